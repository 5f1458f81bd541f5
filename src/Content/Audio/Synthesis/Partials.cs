namespace PandaPipes.Content.Audio;

/// <summary>
/// Additive building blocks: sine partials with exponential amplitude curves, added
/// into a buffer. Used for struck and plucked voices, whose partials each die away at
/// their own rate.
/// </summary>
public static class Partials
{
    private const double NYQUIST_GUARD = 0.45 * Synth.SAMPLE_RATE;
    private const double INAUDIBLE = 1e-6;

    /// <summary>
    /// Adds amp·e^(−t/decay)·sin(2πft): a partial struck at t = 0. After <paramref name="dampAt"/>
    /// seconds it dies with the faster <paramref name="dampDecay"/> (a hand or felt stops it).
    /// </summary>
    public static void AddDecaying(float[] buffer, double frequency, double amp, double decay,
        double dampAt = double.MaxValue, double dampDecay = 0.05, int offset = 0)
    {
        if (frequency <= 0 || frequency >= NYQUIST_GUARD || amp == 0) return;
        double inc = frequency * Synth.DT;
        double k1 = Synth.DecayFactor(decay);
        double k2 = Synth.DecayFactor(Math.Min(decay, dampDecay));
        long dampIndex = dampAt >= double.MaxValue / 2 ? long.MaxValue : offset + (long)(dampAt * Synth.SAMPLE_RATE);
        double phase = 0;
        for (int i = offset; i < buffer.Length; i++)
        {
            buffer[i] += (float)(amp * SineTable.Wrapped(phase));
            phase += inc;
            if (phase >= 1.0) phase -= 1.0;
            amp *= i < dampIndex ? k1 : k2;
            if (Math.Abs(amp) < INAUDIBLE) break;
        }
    }

    /// <summary>
    /// Adds a partial that swells in over <paramref name="rise"/> seconds and then dies with
    /// <paramref name="decay"/>: amp·(e^(−t/decay) − e^(−t/rise)), the bloom of a resonator.
    /// </summary>
    public static void AddSwell(float[] buffer, double frequency, double amp, double rise, double decay,
        double dampAt = double.MaxValue, double dampDecay = 0.05)
    {
        if (frequency <= 0 || frequency >= NYQUIST_GUARD || amp == 0) return;
        double inc = frequency * Synth.DT;
        double kd = Synth.DecayFactor(decay);
        double kr = Synth.DecayFactor(rise);
        double kDamp = Synth.DecayFactor(Math.Min(decay, dampDecay));
        long dampIndex = dampAt >= double.MaxValue / 2 ? long.MaxValue : (long)(dampAt * Synth.SAMPLE_RATE);
        double slow = amp, fast = amp, phase = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] += (float)((slow - fast) * SineTable.Wrapped(phase));
            phase += inc;
            if (phase >= 1.0) phase -= 1.0;
            slow *= i < dampIndex ? kd : kDamp;
            fast *= kr;
            if (i > 16 && Math.Abs(slow) < INAUDIBLE) break;
        }
    }

    /// <summary>
    /// Adds a burst of filtered noise with an exponential decay: the contact of a mallet,
    /// a pluck or a breath onset. The noise passes a band-pass at <paramref name="centreHz"/>.
    /// </summary>
    public static void AddNoiseBurst(float[] buffer, ref NoiseSource noise, double amp, double decay,
        double centreHz, double q, int offset = 0)
    {
        var filter = new StateVariableFilter(centreHz, q);
        double k = Synth.DecayFactor(decay);
        int end = Math.Min(buffer.Length, offset + Synth.Samples(decay * 12));
        for (int i = offset; i < end; i++)
        {
            buffer[i] += (float)(amp * filter.Band(noise.Next()));
            amp *= k;
        }
    }
}
