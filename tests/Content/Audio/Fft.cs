/*
 * Turns a stretch of samples into a magnitude spectrum for the pitch measurements. The samples are
 * windowed and copied into a zeroed buffer, transformed in place, and reduced to one magnitude per
 * bin.
 */
namespace PandaPipes.Content.Tests.Audio;

/// <summary>In-place radix-2 complex FFT, for measuring spectra in tests.</summary>
internal static class Fft
{
    /// <summary>
    /// Both arrays must have the same power-of-two length; the result overwrites them.
    /// </summary>
    public static void Transform(double[] re, double[] im)
    {
        int n = re.Length;
        // Reorders the input by reversed index bits, with j counting in reverse: for n = 8, i = 1,
        // 2, 3 gives j = 4, 2, 6. Swapping only when i < j keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            double angle = -2 * Math.PI / len;
            double wr = Math.Cos(angle), wi = Math.Sin(angle);
            for (int i = 0; i < n; i += len)
            {
                double cr = 1, ci = 0;
                for (int k = 0; k < len / 2; k++)
                {
                    int a = i + k, b = i + k + len / 2;
                    double tr = re[b] * cr - im[b] * ci;
                    double ti = re[b] * ci + im[b] * cr;
                    re[b] = re[a] - tr;
                    im[b] = im[a] - ti;
                    re[a] += tr;
                    im[a] += ti;
                    // The new real part waits in a temporary because the next line still needs the
                    // old cr.
                    double next = cr * wr - ci * wi;
                    ci = cr * wi + ci * wr;
                    cr = next;
                }
            }
        }
    }

    /// <summary>
    /// Magnitude spectrum of <paramref name="length"/> samples from <paramref name="start"/>
    /// under a Hann window, zero-padded to <paramref name="size"/> (a power of two).
    /// </summary>
    public static double[] Magnitudes(float[] x, int start, int length, int size)
    {
        var re = new double[size];
        var im = new double[size];
        length = Math.Min(length, Math.Min(size, x.Length - start));
        for (int i = 0; i < length; i++)
        {
            double w = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (length - 1));
            re[i] = x[start + i] * w;
        }
        Transform(re, im);
        // For real input the upper half mirrors the lower, so half the bins suffice.
        var mag = new double[size / 2];
        for (int i = 0; i < mag.Length; i++) mag[i] = Math.Sqrt(re[i] * re[i] + im[i] * im[i]);
        return mag;
    }
}
