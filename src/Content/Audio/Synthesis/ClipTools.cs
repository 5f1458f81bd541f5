namespace PandaPipes.Content.Audio;

/// <summary>Whole-buffer operations: levels, fades, mixing and making loops.</summary>
public static class ClipTools
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float s in samples)
        {
            float a = Math.Abs(s);
            if (a > peak) peak = a;
        }
        return peak;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) return 0;
        double sum = 0;
        foreach (float s in samples) sum += (double)s * s;
        return Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Seconds over which a note's loudness is taken (see <see cref="LoudnessPlan"/>): one step of the machine.</summary>
    public const double LOUDNESS_WINDOW = 1.0;

    public static double ToDecibels(double level) => 20 * Math.Log10(Math.Max(level, 1e-12));

    public static void Scale(float[] buffer, double gain)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] = (float)(buffer[i] * gain);
    }

    public static void NormalisePeak(float[] buffer, double target)
    {
        float peak = Peak(buffer);
        if (peak > 0) Scale(buffer, target / peak);
    }

    /// <summary>Raised-cosine fade from exactly 0 at the first sample.</summary>
    public static void FadeIn(float[] buffer, int length)
    {
        length = Math.Min(length, buffer.Length);
        for (int i = 0; i < length; i++)
        {
            double s = Math.Sin(0.5 * Math.PI * i / length);
            buffer[i] = (float)(buffer[i] * s * s);
        }
    }

    /// <summary>Raised-cosine fade that reaches exactly 0 at the last sample.</summary>
    public static void FadeOut(float[] buffer, int length)
    {
        length = Math.Min(length, buffer.Length);
        int n = buffer.Length;
        for (int j = 0; j < length; j++)
        {
            double s = Math.Sin(0.5 * Math.PI * j / length);
            buffer[n - 1 - j] = (float)(buffer[n - 1 - j] * s * s);
        }
    }

    /// <summary>Removes any DC offset with a 10 Hz high-pass (inaudible, keeps a silent start silent).</summary>
    public static void RemoveDc(float[] buffer)
    {
        var lp = new OnePoleLowPass(10);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = (float)lp.ProcessHigh(buffer[i]);
    }

    /// <summary>
    /// Shortens a clip whose last part has fallen below <paramref name="floor"/> of its peak,
    /// keeping <paramref name="keep"/> samples after the last louder sample for the fade.
    /// </summary>
    public static float[] TrimTail(float[] buffer, double floor, int keep)
    {
        float limit = (float)(Peak(buffer) * floor);
        int last = buffer.Length - 1;
        while (last > 0 && Math.Abs(buffer[last]) < limit) last--;
        int length = Math.Min(buffer.Length, last + 1 + keep);
        return length == buffer.Length ? buffer : buffer[..length];
    }

    /// <summary>
    /// The usual last steps of a one-shot clip: no DC, peak at <paramref name="peak"/>,
    /// a short fade-in from 0 (no click at the start) and a fade-out to 0 at the end.
    /// </summary>
    public static void Finish(float[] buffer, double peak, double fadeInSeconds = 0.003, double fadeOutSeconds = 0.03)
    {
        RemoveDc(buffer);
        FadeIn(buffer, Synth.Samples(fadeInSeconds));
        NormalisePeak(buffer, peak);
        SoftLimiter.Process(buffer, 0.9);
        FadeOut(buffer, Synth.Samples(fadeOutSeconds));
    }

    /// <summary>
    /// The last steps of a note clip: no DC, a short fade-in from 0, the melody's loudness over the note's first
    /// second (every note of every voice shares it), a soft limit on the odd sharp attack, and a fade-out to 0
    /// at the end.
    /// </summary>
    public static void FinishNote(float[] buffer, double lufs, double fadeInSeconds, double fadeOutSeconds)
    {
        RemoveDc(buffer);
        FadeIn(buffer, Synth.Samples(fadeInSeconds));
        LoudnessPlan.MakeTo(buffer, Synth.SAMPLE_RATE, lufs, LOUDNESS_WINDOW);
        SoftLimiter.Process(buffer, 0.5);
        FadeOut(buffer, Synth.Samples(fadeOutSeconds));
    }

    /// <summary>Adds <paramref name="source"/>·gain into <paramref name="target"/> from sample <paramref name="offset"/>, clipped to its length.</summary>
    public static void MixInto(float[] target, float[] source, int offset, double gain = 1.0)
    {
        int start = Math.Max(0, -offset);
        int end = Math.Min(source.Length, target.Length - offset);
        for (int i = start; i < end; i++)
            target[offset + i] += (float)(source[i] * gain);
    }

    /// <summary>
    /// Folds everything after <paramref name="loopLength"/> back onto the start, as many times as
    /// it reaches: notes that ring past the end of a loop go on ringing at its start. If the
    /// rendering starts from silence, the loop's end joins its start exactly.
    /// </summary>
    public static float[] WrapTail(float[] rendered, int loopLength)
    {
        var loop = new float[loopLength];
        for (int i = 0; i < rendered.Length; i++)
            loop[i % loopLength] += rendered[i];
        return loop;
    }

    /// <summary>
    /// Makes a seamless loop of <paramref name="loopLength"/> samples from a rendering at least
    /// <paramref name="loopLength"/> + <paramref name="fadeLength"/> long: the first
    /// <paramref name="fadeLength"/> samples cross-fade from what follows the loop's end into the
    /// start, so the last sample leads straight on to the first.
    /// </summary>
    public static float[] CrossfadeLoop(float[] rendered, int loopLength, int fadeLength)
    {
        if (rendered.Length < loopLength + fadeLength)
            throw new ArgumentException("rendering too short for the cross-fade", nameof(rendered));
        var loop = new float[loopLength];
        Array.Copy(rendered, loop, loopLength);
        for (int i = 0; i < fadeLength; i++)
        {
            double w = (double)i / fadeLength;
            loop[i] = (float)(rendered[i] * w + rendered[loopLength + i] * (1.0 - w));
        }
        return loop;
    }

    /// <summary>
    /// The same loop turned to begin at the rising zero crossing within <paramref name="searchSamples"/> that
    /// comes closest to zero: the first sample is at or just above zero and the last below, so starting the loop does not click
    /// and its seam is untouched (a seamless loop stays seamless when rotated).
    /// </summary>
    public static float[] StartAtZeroCrossing(float[] loop, int searchSamples)
    {
        int n = loop.Length;
        if (n < 2) return loop;
        int best = -1;
        float bestSize = float.MaxValue;
        for (int k = 0; k < Math.Min(searchSamples, n); k++)
        {
            float before = loop[(k - 1 + n) % n], at = loop[k];
            if (!(before < 0 && at >= 0)) continue;
            if (at < bestSize) { bestSize = at; best = k; }
        }
        if (best <= 0) return loop;
        var turned = new float[n];
        Array.Copy(loop, best, turned, 0, n - best);
        Array.Copy(loop, 0, turned, n - best, best);
        return turned;
    }

    /// <summary>
    /// Last steps of a loop: its mean removed and its peak set. Both are the same for every
    /// sample, so the seam stays as smooth as it was (no fade, no filter state to wrap).
    /// </summary>
    public static void FinishLoop(float[] buffer, double peak)
    {
        double mean = 0;
        foreach (float s in buffer) mean += s;
        mean /= Math.Max(1, buffer.Length);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = (float)(buffer[i] - mean);
        NormalisePeak(buffer, peak);
        SoftLimiter.Process(buffer, 0.9);
    }
}
