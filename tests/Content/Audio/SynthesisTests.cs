/*
 * Checks the building blocks of the synthesizer against numbers known from signal theory: noise,
 * filters, limiter, envelope, sawtooth, struck partials and two ways of closing a loop. The tests
 * render a signal at 44100 Hz, or feed one in, and measure its level, pitch or spectrum. Filters
 * and decays are held to a range, since a measured level is only close to the formula.
 */
using PandaPipes.Content.Audio;

namespace PandaPipes.Content.Tests.Audio;

public class SynthesisTests
{
    private static float[] Sine(double hz, int length, double amp = 1)
        => Enumerable.Range(0, length).Select(i => (float)(amp * Math.Sin(2 * Math.PI * hz * i / 44100))).ToArray();

    [Fact]
    public void Noise_repeats_for_a_seed_and_differs_between_seeds()
    {
        var a = new NoiseSource(7);
        var b = new NoiseSource(7);
        var c = new NoiseSource(8);
        double[] first = Enumerable.Range(0, 64).Select(_ => a.Next()).ToArray();

        Assert.Equal(first, Enumerable.Range(0, 64).Select(_ => b.Next()));
        Assert.NotEqual(first, Enumerable.Range(0, 64).Select(_ => c.Next()));
        Assert.All(first, v => Assert.InRange(v, -1, 1));
    }

    [Theory]
    [InlineData(500, 500, 1.0)]
    [InlineData(500, 2000, 0.0665)]
    [InlineData(2000, 500, 0.0665)]
    public void Band_pass_passes_its_centre_and_rejects_two_octaves_away(double centre, double tone, double expectedGain)
    {
        // With a Q of 4 the gain is 1 / sqrt(1 + 16 (f/f0 - f0/f)²). Two octaves away the bracket
        // is 3.75 in size, which gives 1 / sqrt(226) = 0.0665 on either side.
        var filter = new StateVariableFilter(centre, 4);
        float[] x = Sine(tone, 44100);
        float[] y = x.Select(v => (float)filter.Band(v)).ToArray();

        // The first half second is left out of both levels, so the filter's settling does not
        // count in the gain.
        double gain = ClipTools.Rms(y.AsSpan(22050)) / ClipTools.Rms(x.AsSpan(22050));

        Assert.InRange(gain, expectedGain * 0.85, expectedGain * 1.15);
    }

    [Fact]
    public void One_pole_low_pass_is_three_decibels_down_at_its_cutoff()
    {
        var filter = new OnePoleLowPass(1000);
        float[] x = Sine(1000, 44100);
        float[] y = x.Select(v => (float)filter.Process(v)).ToArray();

        Assert.InRange(ClipTools.Rms(y.AsSpan(22050)) / ClipTools.Rms(x.AsSpan(22050)), 0.68, 0.74);
    }

    [Theory]
    [InlineData(0.5, 0.5)]
    [InlineData(0.8, 0.8)]
    [InlineData(0.9, 0.892)]
    [InlineData(1.5, 0.999)]
    [InlineData(-40, -0.999)]
    public void Limiter_is_transparent_below_its_knee_and_never_reaches_full_scale(double input, double expected)
    {
        // Inputs up to the knee of 0.8 come back unchanged. Larger ones are squeezed into the room
        // left below 1, with their sign kept, so -40 gives -0.999.
        double y = SoftLimiter.Shape(input, 0.8);

        Assert.Equal(expected, y, 3);
        Assert.True(Math.Abs(y) < 1);
    }

    [Fact]
    public void Envelope_rises_from_zero_settles_on_sustain_and_releases()
    {
        // The note is held for 0.5 s, so 0.45 s is still on the sustain, and 0.7 s is one release
        // time of 0.2 s after the hold ends.
        double[] g = new Adsr(0.01, 0.05, 0.5, 0.2).Render(44100, 0.5);

        Assert.Equal(0, g[0]);
        Assert.InRange(g[440], 0.99, 1.0);          // top of the attack at 10 ms
        Assert.InRange(g[(int)(0.45 * 44100)], 0.49, 0.51); // on the sustain
        Assert.InRange(g[(int)(0.7 * 44100)], 0.5 * Math.Exp(-5) * 0.9, 0.5 * Math.Exp(-5) * 1.1); // 43 dB down after the release time
    }

    [Fact]
    public void Band_limited_saw_has_the_harmonics_of_a_saw()
    {
        var osc = new BlepOscillator(0);
        float[] x = Enumerable.Range(0, 1 << 16).Select(_ => (float)osc.Saw(441)).ToArray();
        double[] mag = Fft.Magnitudes(x, 0, x.Length, x.Length);
        double bin = 44100.0 / x.Length;
        // A bin is 44100 / 65536 = 0.673 Hz wide, so the fundamental falls at 655.36 and is read
        // from bin 655. A saw's harmonics fall as 1/k, hence about 0.5 and 0.33 below.
        double Harmonic(int k) => mag[(int)Math.Round(k * 441 / bin)];

        Assert.InRange(Harmonic(2) / Harmonic(1), 0.45, 0.55);
        Assert.InRange(Harmonic(3) / Harmonic(1), 0.30, 0.37);
        // No aliases: between harmonics 1 and 2 the spectrum is far below the fundamental.
        Assert.True(mag[(int)Math.Round(661.5 / bin)] < 0.01 * Harmonic(1));
    }

    [Fact]
    public void Struck_partial_rings_at_its_pitch_and_dies_at_its_rate_until_damped()
    {
        var x = new float[44100];
        Partials.AddDecaying(x, 523.25, 0.5, 0.2, dampAt: 0.6, dampDecay: 0.02);

        // A period of 523.25 Hz is about 84 samples, so a window of 100 holds a whole cycle and
        // its peak does not depend on the phase.
        double Level(double t) => ClipTools.Peak(x.AsSpan((int)(t * 44100), 100));

        Assert.InRange(PitchMeter.Cents(PitchMeter.Fundamental(x, 0, 16384), 523.25), -0.5, 0.5);
        Assert.InRange(Level(0.2) / Level(0.0), Math.Exp(-1) * 0.97, Math.Exp(-1) * 1.03);
        // 0.04 s is two damping times of 0.02 s, hence exp(-2). The damping has to replace the
        // slower decay: with both at work the ratio would be lower by another exp(-0.2) = 0.82 and
        // miss the range.
        Assert.InRange(Level(0.64) / Level(0.6), Math.Exp(-2) * 0.9, Math.Exp(-2) * 1.1);
        Assert.Equal(0f, x[0]);
    }

    [Fact]
    public void Wrapped_tail_continues_at_the_start_of_the_loop()
    {
        // A tone starting from zero and running past the loop's end by half a loop.
        float[] rendered = Sine(300, 1500);
        // Samples 1000 to 1499 are added onto 0 to 499. The sine starts at zero, so loop[0] is
        // rendered[1000] alone, and loop[999] lies beyond the tail and stays as it was.
        float[] loop = ClipTools.WrapTail(rendered, 1000);

        Assert.Equal(1000, loop.Length);
        Assert.Equal(rendered[1000], loop[0]);
        Assert.Equal(rendered[499] + rendered[1499], loop[499]);
        Assert.Equal(rendered[999], loop[999]);
    }

    [Fact]
    public void Cross_faded_loop_leads_from_its_last_sample_into_its_first()
    {
        float[] rendered = Sine(300, 1200);
        float[] loop = ClipTools.CrossfadeLoop(rendered, 1000, 200);

        // Sample 1000 of the rendering would have followed sample 999; the loop's start is exactly it.
        Assert.Equal(rendered[1000], loop[0]);
        Assert.Equal(rendered[999], loop[999]);
        // Three quarters through the 200-sample fade the rendering's own start has mostly taken
        // over from its tail, so the two are only near each other, not equal.
        Assert.Equal(rendered[150], loop[150] * 1.0f, 0.3f);
    }
}
