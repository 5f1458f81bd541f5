/*
 * Keeps the caller's sample array uncopied, and the mixer passes that same array on in its start
 * commands.
 */
namespace PandaPipes.Engine.Audio;

/// <summary>Mono PCM samples in −1..1 at a sample rate.</summary>
public sealed class AudioClip
{
    public string name { get; }
    public float[] samples { get; }
    public int frequency { get; }

    public AudioClip(string name, float[] samples, int frequency)
    {
        this.name = name;
        // Null becomes an empty array, so the length getters need no null check.
        this.samples = samples ?? Array.Empty<float>();
        this.frequency = frequency;
    }

    public int samplesCount => samples.Length;
    /// <summary>
    /// In seconds: 22050 samples at 44100 give 0.5; a rate of zero or below gives 0.
    /// </summary>
    public float length => frequency > 0 ? (float)samples.Length / frequency : 0f;

    public override string ToString() => $"AudioClip({name})";
}
