namespace PandaPipes.Content.Audio;

/// <summary>Shared constants and conversions of the synthesiser.</summary>
public static class Synth
{
    public const int SAMPLE_RATE = 44100;

    public const double DT = 1.0 / SAMPLE_RATE;

    public static int Samples(double seconds) => (int)Math.Ceiling(Math.Max(0, seconds) * SAMPLE_RATE - 1e-6);

    /// <summary>Equal-tempered frequency of a MIDI note (69 = A 440 Hz); fractional notes allowed.</summary>
    public static double MidiToFrequency(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    /// <summary>Per-sample multiplier that makes a level fall by 1/e every <paramref name="seconds"/>.</summary>
    public static double DecayFactor(double seconds) => seconds <= 0 ? 0 : Math.Exp(-DT / seconds);

    /// <summary>
    /// A stable 32-bit hash of a name (FNV-1a), so that noise seeds do not change between runs
    /// the way <see cref="string.GetHashCode()"/> does.
    /// </summary>
    public static uint StableHash(string text)
    {
        uint h = 2166136261;
        foreach (char c in text)
        {
            h ^= c;
            h *= 16777619;
        }
        return h;
    }
}
