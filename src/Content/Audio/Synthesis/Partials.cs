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
        AddBank(buffer, new[] { frequency }, new[] { amp }, new[] { decay }, dampAt, dampDecay, offset);
    }

    /// <summary>
    /// Adds a set of struck partials in one pass. Each partial is a phasor turned and shrunk by
    /// one complex multiplication per sample (its decay folded into the turn), which is both
    /// exact in pitch and cheap; a partial that has fallen below hearing is dropped.
    /// </summary>
    public static void AddBank(float[] buffer, double[] frequencies, double[] amps, double[] decays,
        double dampAt = double.MaxValue, double dampDecay = 0.05, int offset = 0)
    {
        int count = 0;
        var re = new double[frequencies.Length];
        var im = new double[frequencies.Length];
        var turnRe = new double[frequencies.Length];
        var turnIm = new double[frequencies.Length];
        var dampRe = new double[frequencies.Length];
        var dampIm = new double[frequencies.Length];
        for (int p = 0; p < frequencies.Length; p++)
        {
            if (frequencies[p] <= 0 || frequencies[p] >= NYQUIST_GUARD || amps[p] == 0) continue;
            double w = 2 * Math.PI * frequencies[p] * Synth.DT;
            double k1 = Synth.DecayFactor(decays[p]);
            double k2 = Synth.DecayFactor(Math.Min(decays[p], dampDecay));
            // Phasor starts at amp on the real axis; the sample is its imaginary part, a sine from 0.
            re[count] = amps[p];
            im[count] = 0;
            turnRe[count] = k1 * Math.Cos(w);
            turnIm[count] = k1 * Math.Sin(w);
            dampRe[count] = k2 * Math.Cos(w);
            dampIm[count] = k2 * Math.Sin(w);
            count++;
        }
        if (count == 0) return;

        long dampIndex = dampAt >= double.MaxValue / 2 ? long.MaxValue : offset + (long)(dampAt * Synth.SAMPLE_RATE);
        int switchAt = (int)Math.Clamp(dampIndex, offset, buffer.Length);
        Run(buffer, offset, switchAt, re, im, turnRe, turnIm, count);
        Run(buffer, switchAt, buffer.Length, re, im, dampRe, dampIm, count);
    }

    private static void Run(float[] buffer, int from, int to, double[] re, double[] im, double[] cr, double[] ci, int count)
    {
        const int CHECK_EVERY = 1024;
        for (int block = from; block < to && count > 0; block += CHECK_EVERY)
        {
            int end = Math.Min(to, block + CHECK_EVERY);
            for (int i = block; i < end; i++)
            {
                double sum = 0;
                for (int p = 0; p < count; p++)
                {
                    double r = re[p], m = im[p];
                    re[p] = r * cr[p] - m * ci[p];
                    im[p] = r * ci[p] + m * cr[p];
                    sum += m;
                }
                buffer[i] += (float)sum;
            }
            // Drop partials that have died away (swap the last one into their place).
            for (int p = 0; p < count; p++)
            {
                if (re[p] * re[p] + im[p] * im[p] >= INAUDIBLE * INAUDIBLE) continue;
                count--;
                re[p] = re[count]; im[p] = im[count]; cr[p] = cr[count]; ci[p] = ci[count];
                p--;
            }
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
