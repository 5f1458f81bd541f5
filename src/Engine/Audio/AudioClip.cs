namespace PandaPipes.Engine.Audio;

/// <summary>Mono PCM samples in −1..1 at a sample rate.</summary>
public sealed class AudioClip
{
    /// <summary>Samples per step of <see cref="LevelAt"/>'s outline, about 23 ms at 44.1 kHz.</summary>
    const int OUTLINE_STEP = 1024;

    public string name { get; }
    public float[] samples { get; }
    public int frequency { get; }

    // The clip's peak in each step: how loud it is where a voice plays it, for choosing which voice gives way.
    readonly float[] _outline;

    public AudioClip(string name, float[] samples, int frequency)
    {
        this.name = name;
        this.samples = samples ?? Array.Empty<float>();
        this.frequency = frequency;
        _outline = new float[(this.samples.Length + OUTLINE_STEP - 1) / OUTLINE_STEP];
        for (int i = 0; i < this.samples.Length; i++)
        {
            float a = Math.Abs(this.samples[i]);
            ref float o = ref _outline[i / OUTLINE_STEP];
            if (a > o) o = a;
        }
    }

    public int samplesCount => samples.Length;
    /// <summary>
    /// In seconds: 22050 samples at 44100 give 0.5; a rate of zero or below gives 0.
    /// </summary>
    public float length => frequency > 0 ? (float)samples.Length / frequency : 0f;

    /// <summary>The clip's peak around <paramref name="seconds"/> into it; 0 past its end.</summary>
    public float LevelAt(double seconds)
    {
        if (frequency <= 0 || seconds < 0) return 0f;
        double step = seconds * frequency / OUTLINE_STEP;
        return step < _outline.Length ? _outline[(int)step] : 0f;
    }

    public override string ToString() => $"AudioClip({name})";
}
