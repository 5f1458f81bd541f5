namespace PandaPipes.Content.Tests.Audio;

/// <summary>
/// Measures the fundamental of a note in two steps. The coarse value comes from YIN
/// (cumulative mean normalised difference) when the waveform is clearly periodic: YIN
/// picks the period at which the whole wave repeats, so it does not jump to a strong
/// upper harmonic or an octave. A bell's partials are not harmonic, so its wave does not
/// repeat and YIN may settle on a period that no partial supports; then the coarse value
/// is the lowest spectral peak that is at least a fifth of the strongest. The exact frequency comes from the Hann-windowed, zero-padded spectrum:
/// the largest peak within 4% of the coarse value, refined by a parabola through the log
/// magnitudes of its three bins.
/// </summary>
internal static class PitchMeter
{
    public const int SAMPLE_RATE = 44100;
    private const int FFT_SIZE = 1 << 17;
    private const double PERIODIC = 0.15;

    public static double Fundamental(float[] x, int start, int length, double fMin = 60, double fMax = 1500)
    {
        double[] mag = Fft.Magnitudes(x, start, length, FFT_SIZE);
        double coarse = Yin(x, start, fMin, fMax, out double aperiodicity);
        // A bell can fake a period that no partial supports: trust YIN only when the spectrum has a real peak there.
        if (aperiodicity > PERIODIC || !HasPeakNear(mag, coarse, 0.01, 0.1))
            coarse = LowestStrongPeak(mag, fMin, fMax, 0.2);
        return RefinedPeak(mag, coarse * 0.96, coarse * 1.04);
    }

    public static double Cents(double measured, double expected) => 1200 * Math.Log2(measured / expected);

    /// <summary>
    /// YIN estimate of the fundamental over a 2048-sample frame from <paramref name="start"/>;
    /// <paramref name="aperiodicity"/> is the normalised difference at the chosen period (near 0
    /// for a wave that repeats).
    /// </summary>
    public static double Yin(float[] x, int start, double fMin, double fMax, out double aperiodicity)
    {
        const int W = 2048;
        int tauMin = (int)(SAMPLE_RATE / fMax);
        int tauMax = (int)(SAMPLE_RATE / fMin);
        if (start + W + tauMax + 2 > x.Length) throw new ArgumentException("clip too short for the pitch frame");
        var d = new double[tauMax + 2];
        for (int tau = 1; tau <= tauMax + 1; tau++)
        {
            double sum = 0;
            for (int j = 0; j < W; j++)
            {
                double diff = x[start + j] - x[start + j + tau];
                sum += diff * diff;
            }
            d[tau] = sum;
        }
        var cmnd = new double[tauMax + 2];
        cmnd[0] = 1;
        double running = 0;
        for (int tau = 1; tau <= tauMax + 1; tau++)
        {
            running += d[tau];
            cmnd[tau] = running > 0 ? d[tau] * tau / running : 1;
        }
        int best = -1;
        for (int tau = tauMin; tau <= tauMax; tau++)
        {
            if (cmnd[tau] < PERIODIC)
            {
                while (tau + 1 <= tauMax && cmnd[tau + 1] < cmnd[tau]) tau++;
                best = tau;
                break;
            }
        }
        if (best < 0)
        {
            best = tauMin;
            for (int tau = tauMin; tau <= tauMax; tau++)
                if (cmnd[tau] < cmnd[best]) best = tau;
        }
        aperiodicity = cmnd[best];
        return SAMPLE_RATE / (best + ParabolaShift(cmnd[best - 1], cmnd[best], cmnd[best + 1]));
    }

    private static double ParabolaShift(double a, double b, double c)
    {
        double denom = a - 2 * b + c;
        return Math.Abs(denom) > 1e-12 ? 0.5 * (a - c) / denom : 0;
    }

    private static bool HasPeakNear(double[] mag, double hz, double tolerance, double share)
    {
        double binHz = (double)SAMPLE_RATE / FFT_SIZE;
        double max = mag.Max();
        int from = Math.Max(1, (int)(hz * (1 - tolerance) / binHz));
        int to = Math.Min(mag.Length - 2, (int)(hz * (1 + tolerance) / binHz) + 1);
        for (int i = from; i <= to; i++)
            if (mag[i] >= share * max && mag[i] >= mag[i - 1] && mag[i] >= mag[i + 1])
                return true;
        return false;
    }

    /// <summary>The lowest local maximum between the bounds whose magnitude is at least <paramref name="share"/> of the strongest.</summary>
    public static double LowestStrongPeak(double[] mag, double low, double high, double share)
    {
        double binHz = (double)SAMPLE_RATE / FFT_SIZE;
        int from = Math.Max(2, (int)(low / binHz));
        int to = Math.Min(mag.Length - 2, (int)(high / binHz));
        double max = 0;
        for (int i = from; i <= to; i++) max = Math.Max(max, mag[i]);
        for (int i = from; i <= to; i++)
            if (mag[i] >= share * max && mag[i] >= mag[i - 1] && mag[i] >= mag[i + 1])
                return i * binHz;
        return to * binHz;
    }

    /// <summary>Frequency of the largest spectral peak between <paramref name="low"/> and <paramref name="high"/> Hz.</summary>
    public static double RefinedPeak(double[] mag, double low, double high)
    {
        double binHz = (double)SAMPLE_RATE / FFT_SIZE;
        int from = Math.Max(2, (int)(low / binHz));
        int to = Math.Min(mag.Length - 2, (int)(high / binHz) + 1);
        int peak = from;
        for (int i = from; i <= to; i++)
            if (mag[i] > mag[peak]) peak = i;
        double shift = ParabolaShift(Math.Log(mag[peak - 1] + 1e-30), Math.Log(mag[peak] + 1e-30), Math.Log(mag[peak + 1] + 1e-30));
        return (peak + shift) * binHz;
    }

    /// <summary>Frequency of the strongest spectral peak over the whole range, for sounds with no clear period.</summary>
    public static double StrongestPeak(float[] x, int start, int length)
        => RefinedPeak(Fft.Magnitudes(x, start, length, FFT_SIZE), 20, SAMPLE_RATE * 0.45);
}
