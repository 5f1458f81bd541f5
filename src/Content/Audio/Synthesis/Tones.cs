namespace PandaPipes.Content.Audio;

/// <summary>
/// Small sound-design gestures for effects: gliding tones, FM bells and swept noise,
/// each added into a buffer at a start time in seconds.
/// </summary>
public static class Tones
{
    /// <summary>
    /// Adds a tone gliding exponentially from <paramref name="f0"/> to <paramref name="f1"/> over
    /// <paramref name="duration"/> s. Its level rises over <paramref name="attack"/> s, then falls
    /// with time constant <paramref name="decay"/>, and closes with a 5 ms fade at the end.
    /// <paramref name="harmonics"/> gives the relative levels of harmonics 1, 2, 3 ...
    /// </summary>
    public static void AddGlide(float[] buffer, double start, double duration, double f0, double f1,
        double amp, double attack, double decay, params double[] harmonics)
    {
        if (harmonics.Length == 0) harmonics = new[] { 1.0 };
        int offset = Synth.Samples(start);
        int n = Math.Min(Synth.Samples(duration), buffer.Length - offset);
        int attackN = Math.Max(1, Synth.Samples(attack));
        int fadeN = Math.Min(n, Synth.Samples(0.005));
        double k = Synth.DecayFactor(decay);
        double ratio = Math.Log(f1 / f0);
        double phase = 0, level = 1;
        for (int i = 0; i < n; i++)
        {
            double x = (double)i / Math.Max(1, n - 1);
            double freq = f0 * Math.Exp(ratio * x);
            double gain = i < attackN ? Square(Math.Sin(0.5 * Math.PI * i / attackN)) : level;
            if (i >= attackN) level *= k;
            if (i >= n - fadeN) gain *= Square(Math.Sin(0.5 * Math.PI * (n - 1 - i) / Math.Max(1, fadeN)));
            double v = 0;
            for (int h = 0; h < harmonics.Length; h++)
            {
                if ((h + 1) * freq >= 0.45 * Synth.SAMPLE_RATE) break;
                double p = (h + 1) * phase;
                v += harmonics[h] * SineTable.Wrapped(p - Math.Floor(p));
            }
            buffer[offset + i] += (float)(amp * gain * v);
            phase += freq * Synth.DT;
            if (phase >= 1.0) phase -= 1.0;
        }
    }

    /// <summary>
    /// Adds an FM bell: a carrier at <paramref name="frequency"/> modulated at
    /// <paramref name="ratio"/> times it, the modulation index dying faster than the tone, so
    /// the strike is bright and the ring is pure.
    /// </summary>
    public static void AddBell(float[] buffer, double start, double frequency, double amp, double decay,
        double ratio = 3.5, double index = 2.0)
    {
        int offset = Synth.Samples(start);
        int n = Math.Min(Synth.Samples(decay * 7), buffer.Length - offset);
        double k = Synth.DecayFactor(decay);
        double kIndex = Synth.DecayFactor(decay * 0.3);
        int attackN = Synth.Samples(0.002);
        double pc = 0, pm = 0, level = amp, idx = index;
        for (int i = 0; i < n; i++)
        {
            double ramp = i < attackN ? (double)i / attackN : 1.0;
            double mod = idx * SineTable.Wrapped(pm);
            buffer[offset + i] += (float)(level * ramp * SineTable.Cycle(pc + mod / (2 * Math.PI)));
            pc += frequency * Synth.DT;
            if (pc >= 1.0) pc -= 1.0;
            pm += frequency * ratio * Synth.DT;
            if (pm >= 1.0) pm -= 1.0;
            level *= k;
            idx *= kIndex;
        }
    }

    /// <summary>
    /// Adds noise through a band-pass whose centre moves from <paramref name="f0"/> through
    /// <paramref name="fMid"/> (at the middle) to <paramref name="f1"/>, under a smooth swell:
    /// air moving past, a swish.
    /// </summary>
    public static void AddNoiseSweep(float[] buffer, ref NoiseSource noise, double start, double duration,
        double f0, double fMid, double f1, double q, double amp)
    {
        int offset = Synth.Samples(start);
        int n = Math.Min(Synth.Samples(duration), buffer.Length - offset);
        var filter = new StateVariableFilter(f0, q);
        for (int i = 0; i < n; i++)
        {
            double x = (double)i / n;
            double f = x < 0.5
                ? f0 * Math.Pow(fMid / f0, x * 2)
                : fMid * Math.Pow(f1 / fMid, (x - 0.5) * 2);
            if ((i & 15) == 0) filter.Set(f, q);
            double swell = Square(Math.Sin(Math.PI * x));
            buffer[offset + i] += (float)(amp * swell * filter.Band(noise.Next()));
        }
    }

    /// <summary>Adds a short struck object: a few partials (Hz, level, decay s) starting together.</summary>
    public static void AddKnock(float[] buffer, double start, params (double hz, double amp, double decay)[] partials)
    {
        int offset = Synth.Samples(start);
        foreach (var (hz, a, d) in partials)
            Partials.AddDecaying(buffer, hz, a, d, offset: offset);
    }

    private static double Square(double x) => x * x;
}
