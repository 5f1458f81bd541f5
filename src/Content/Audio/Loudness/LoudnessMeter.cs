namespace PandaPipes.Content.Audio;

/// <summary>
/// Programme loudness as ITU-R BS.1770 measures it: the signal K-weighted (a high shelf of +4 dB above about
/// 1.7 kHz, the head's effect, and a high-pass at 38 Hz), its mean square taken over 400 ms blocks that overlap
/// by three quarters, blocks below −70 LUFS dropped, then blocks more than 10 LU under the mean of the rest
/// dropped, and the mean of what is left in LUFS. A sound shorter than a block is measured as one block with
/// silence after it, which is how loud it is in the 400 ms a listener takes it in. Signals are mono; the game
/// plays the same signal on both channels, and <see cref="STEREO"/> says what that adds.
/// </summary>
public static class LoudnessMeter
{
    public const double BLOCK_SECONDS = 0.4;
    public const double ABSOLUTE_GATE = -70.0;
    public const double RELATIVE_GATE = -10.0;
    /// <summary>The same signal on two channels of weight 1 is 3 LU louder than on one.</summary>
    public static readonly double STEREO = 10 * Math.Log10(2);

    /// <summary>The gated loudness of a mono signal in LUFS, as heard on one channel (−∞ for silence).</summary>
    public static double Integrated(ReadOnlySpan<float> samples, int sampleRate, double gain = 1.0)
    {
        double[] power = BlockPowers(samples, sampleRate, gain);
        double sum = 0;
        int n = 0;
        foreach (double p in power)
            if (Lufs(p) > ABSOLUTE_GATE) { sum += p; n++; }
        if (n == 0) return double.NegativeInfinity;
        double relative = Lufs(sum / n) + RELATIVE_GATE;
        sum = 0;
        n = 0;
        foreach (double p in power)
            if (Lufs(p) > ABSOLUTE_GATE && Lufs(p) > relative) { sum += p; n++; }
        return Lufs(sum / n);
    }

    /// <summary>As <see cref="Integrated"/>, for the signal played on both channels as the game plays it.</summary>
    public static double AsPlayed(ReadOnlySpan<float> samples, int sampleRate, double gain = 1.0) =>
        Integrated(samples, sampleRate, gain) + STEREO;

    static double Lufs(double meanSquare) => meanSquare > 0 ? -0.691 + 10 * Math.Log10(meanSquare) : double.NegativeInfinity;

    /// <summary>The K-weighted mean square of each 400 ms block, a block every 100 ms.</summary>
    public static double[] BlockPowers(ReadOnlySpan<float> samples, int sampleRate, double gain = 1.0)
    {
        int block = (int)Math.Round(BLOCK_SECONDS * sampleRate);
        int hop = block / 4;
        // Squares of the weighted signal, summed a hop at a time.
        int hops = Math.Max(4, (samples.Length + hop - 1) / hop);
        var hopSums = new double[hops];
        var shelf = Biquad.HighShelf(sampleRate);
        var highPass = Biquad.HighPass(sampleRate);
        for (int i = 0; i < samples.Length; i++)
        {
            double y = highPass.Process(shelf.Process(samples[i] * gain));
            hopSums[i / hop] += y * y;
        }
        int blocks = hops - 3;
        var power = new double[blocks];
        for (int b = 0; b < blocks; b++)
            power[b] = (hopSums[b] + hopSums[b + 1] + hopSums[b + 2] + hopSums[b + 3]) / block;
        return power;
    }

    /// <summary>One second-order section in direct form I.</summary>
    struct Biquad
    {
        double _b0, _b1, _b2, _a1, _a2;
        double _x1, _x2, _y1, _y2;

        public double Process(double x)
        {
            double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
            _x2 = _x1;
            _x1 = x;
            _y2 = _y1;
            _y1 = y;
            return y;
        }

        // The two stages of the K-weighting, from their analogue design, for any sample rate.
        public static Biquad HighShelf(int sampleRate)
        {
            const double f0 = 1681.974450955533, gainDb = 3.999843853973347, q = 0.7071752369554196;
            double k = Math.Tan(Math.PI * f0 / sampleRate);
            double vh = Math.Pow(10, gainDb / 20);
            double vb = Math.Pow(vh, 0.4996667741545416);
            double a0 = 1 + k / q + k * k;
            return new Biquad
            {
                _b0 = (vh + vb * k / q + k * k) / a0,
                _b1 = 2 * (k * k - vh) / a0,
                _b2 = (vh - vb * k / q + k * k) / a0,
                _a1 = 2 * (k * k - 1) / a0,
                _a2 = (1 - k / q + k * k) / a0,
            };
        }

        public static Biquad HighPass(int sampleRate)
        {
            const double f0 = 38.13547087602444, q = 0.5003270373238773;
            double k = Math.Tan(Math.PI * f0 / sampleRate);
            double a0 = 1 + k / q + k * k;
            return new Biquad { _b0 = 1, _b1 = -2, _b2 = 1, _a1 = 2 * (k * k - 1) / a0, _a2 = (1 - k / q + k * k) / a0 };
        }
    }
}
