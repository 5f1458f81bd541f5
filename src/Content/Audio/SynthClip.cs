namespace PandaPipes.Content.Audio;

/// <summary>
/// One synthesised sound: mono samples in [-1, 1] at <see cref="sampleRate"/>.
/// A looping clip is meant to be played end to start without a seam.
/// </summary>
public sealed record SynthClip(string name, float[] samples, int sampleRate, bool loop)
{
    public double durationSeconds => samples.Length / (double)sampleRate;

    public bool isSilent => samples.Length == 0;

    public static SynthClip Silent(string name) => new(name, Array.Empty<float>(), Synth.SAMPLE_RATE, false);
}
