/*
 * Feeds synthetic tones of known pitch to the pitch meter and requires an answer within half a
 * cent. The signals go from a single sine to a weak fundamental under a stronger harmonic and then
 * to a decaying, inharmonic bell.
 */
namespace PandaPipes.Content.Tests.Audio;

// The note tests lean on this meter, so it is checked first on signals whose pitch is known.
public class PitchMeterTests
{
    private static float[] Tone(double seconds, params (double hz, double amp, double decay)[] partials)
    {
        var x = new float[(int)(seconds * PitchMeter.SAMPLE_RATE)];
        foreach (var (hz, amp, decay) in partials)
            for (int i = 0; i < x.Length; i++)
            {
                double t = (double)i / PitchMeter.SAMPLE_RATE;
                // The decay is the time in seconds for a partial to fall to 1/e of its level. The
                // phase term depends on hz, so the partials do not all start at phase zero.
                x[i] += (float)(amp * Math.Exp(-t / decay) * Math.Sin(2 * Math.PI * hz * t + 0.3 * hz));
            }
        return x;
    }

    [Theory]
    [InlineData(138.59, 0)]
    [InlineData(261.63, 3)]
    [InlineData(392.0, -7)]
    [InlineData(523.25, 10)]
    public void Measures_a_pure_tone_to_a_fraction_of_a_cent(double nominal, double detuneCents)
    {
        // An octave has 1200 cents, so 261.63 Hz raised by 3 cents is about 262.08 Hz.
        double hz = nominal * Math.Pow(2, detuneCents / 1200);
        float[] x = Tone(1.0, (hz, 0.8, 10));

        double measured = PitchMeter.Fundamental(x, 2000, 32768);

        // Measured against the nominal pitch, the result should be the detuning itself.
        Assert.InRange(PitchMeter.Cents(measured, nominal), detuneCents - 0.5, detuneCents + 0.5);
    }

    [Fact]
    public void Finds_the_fundamental_under_a_stronger_second_harmonic()
    {
        float[] x = Tone(1.0, (200, 0.3, 10), (400, 1.0, 10), (600, 0.5, 10), (800, 0.3, 10));

        double measured = PitchMeter.Fundamental(x, 2000, 32768);

        Assert.InRange(PitchMeter.Cents(measured, 200), -0.5, 0.5);
    }

    [Fact]
    public void Finds_the_fundamental_of_a_decaying_bell_with_inharmonic_partials()
    {
        float[] x = Tone(1.5, (246.94, 1.0, 0.6), (246.94 * 2.76, 0.6, 0.2), (246.94 * 5.4, 0.4, 0.08), (246.94 * 6.27, 0.3, 0.1));

        double measured = PitchMeter.Fundamental(x, 2000, 32768);

        Assert.InRange(PitchMeter.Cents(measured, 246.94), -0.5, 0.5);
    }
}
