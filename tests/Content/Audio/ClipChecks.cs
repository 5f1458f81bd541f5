using PandaPipes.Content.Audio;

namespace PandaPipes.Content.Tests.Audio;

/// <summary>Assertions shared by the clip tests: what every clip of the game must be.</summary>
internal static class ClipChecks
{
    /// <summary>Finite, within full scale, loud enough, centred on zero.</summary>
    public static void AssertSound(SynthClip clip, float minPeak = 0.35f)
    {
        float[] x = clip.samples;
        Assert.Equal(44100, clip.sampleRate);
        Assert.NotEmpty(x);
        Assert.All(x, s => Assert.True(float.IsFinite(s) && Math.Abs(s) <= 1f, $"{clip.name}: sample {s}"));
        Assert.InRange(ClipTools.Peak(x), minPeak, 1f);
        Assert.InRange(x.Average(s => (double)s), -0.003, 0.003);
    }

    /// <summary>As loud as the loudness plan says, played at full volume on both channels.</summary>
    public static void AssertLoudness(SynthClip clip, double target)
    {
        double lufs = LoudnessPlan.Measure(clip.samples, clip.sampleRate);
        Assert.True(Math.Abs(lufs - target) <= LoudnessPlan.TOLERANCE, $"{clip.name}: {lufs:0.0} LUFS against {target:0.0}");
    }

    /// <summary>A one-shot starts at zero, rises over its first millisecond and dies to zero at its end.</summary>
    public static void AssertCleanEdges(SynthClip clip)
    {
        float[] x = clip.samples;
        float peak = ClipTools.Peak(x);
        Assert.InRange(x[0], -1e-4f, 1e-4f);
        Assert.True(ClipTools.Peak(x.AsSpan(0, 44)) <= 0.3f * peak, $"{clip.name} jumps in within its first millisecond");
        Assert.InRange(x[^1], -1e-4f, 1e-4f);
        Assert.True(ClipTools.Peak(x.AsSpan(x.Length - 44)) <= 0.1f * peak, $"{clip.name} is cut off at its end");
    }

    /// <summary>
    /// Played end to start, a loop must not jump: the step from its last sample to its first is
    /// no bigger than nearly all the steps the sound itself takes around the seam, and its level carries on.
    /// </summary>
    public static void AssertSeamless(SynthClip clip)
    {
        float[] x = clip.samples;
        var steps = new List<float>();
        for (int i = 1; i < 4410; i++)
        {
            steps.Add(Math.Abs(x[i] - x[i - 1]));
            steps.Add(Math.Abs(x[^i] - x[^(i + 1)]));
        }
        steps.Sort();
        float usualStep = steps[(int)(0.99 * steps.Count)];
        float seamStep = Math.Abs(x[0] - x[^1]);
        Assert.True(seamStep <= usualStep, $"{clip.name}: seam step {seamStep:0.0000}, 99% of the steps within 0.1 s of it are below {usualStep:0.0000}");

        // Over a second either side, so that a downbeat at the start is not taken for a jump in level.
        int second = Math.Min(44100, x.Length / 2);
        double before = ClipTools.Rms(x.AsSpan(x.Length - second));
        double after = ClipTools.Rms(x.AsSpan(0, second));
        Assert.InRange(after / before, 1 / 3.0, 3.0);
    }
}
