namespace PandaPipes.Content.Tests.Audio;

/// <summary>
/// A rough fingerprint of how a note sounds, comparable across pitches: its spectral
/// balance (energy in octave bands counted from the fundamental, in dB) and its loudness
/// over the first second (in dB); two fingerprints differ by the RMS of their
/// differences in decibels.
/// </summary>
internal static class Timbre
{
    private const double FLOOR_DB = -50;

    public static double Distance(float[] a, double fundamentalA, float[] b, double fundamentalB)
    {
        double spectral = RmsDiff(Bands(a, fundamentalA), Bands(b, fundamentalB));
        double envelope = RmsDiff(Envelope(a), Envelope(b));
        return spectral + envelope;
    }

    private static double[] Bands(float[] x, double fundamental)
    {
        int start = (int)(0.05 * 44100);
        double[] mag = Fft.Magnitudes(x, start, 16384, 16384);
        double binHz = 44100.0 / 16384;
        var bands = new double[7];
        for (int i = 1; i < mag.Length; i++)
        {
            // Band 0 holds the fundamental, band 1 the second and third harmonics, and so on.
            int band = (int)Math.Floor(Math.Log2(i * binHz / fundamental) + 0.5);
            if (band >= 0 && band < bands.Length) bands[band] += mag[i] * mag[i];
        }
        return ToDb(bands);
    }

    private static double[] Envelope(float[] x)
    {
        var energy = new double[10];
        for (int w = 0; w < energy.Length; w++)
            for (int i = w * 4410; i < (w + 1) * 4410 && i < x.Length; i++)
                energy[w] += x[i] * x[i];
        return ToDb(energy);
    }

    private static double[] ToDb(double[] energy)
    {
        double max = energy.Max();
        return energy.Select(e => Math.Max(FLOOR_DB, 10 * Math.Log10(e / max + 1e-30))).ToArray();
    }

    private static double RmsDiff(double[] a, double[] b)
        => Math.Sqrt(a.Zip(b, (x, y) => (x - y) * (x - y)).Average());
}
