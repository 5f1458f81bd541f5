using PandaPipes.Content.Audio;

namespace PandaPipes.Content.Tests.Audio;

/// <summary>The meter against what the loudness standard's own figures say of plain signals.</summary>
public class LoudnessMeterTests
{
    const int RATE = 44100;

    static float[] Tone(double hz, double amplitude, double seconds, double silenceAfter = 0)
    {
        var x = new float[(int)((seconds + silenceAfter) * RATE)];
        for (int i = 0; i < (int)(seconds * RATE); i++) x[i] = (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / RATE));
        return x;
    }

    // The standard's own figure: a full-scale 1 kHz tone on one channel reads −3.01 LUFS.
    [Theory]
    [InlineData(1.0, -3.01)]
    [InlineData(0.1, -23.01)]
    public void A_1_kHz_tone_reads_as_the_standard_says(double amplitude, double lufs)
    {
        Assert.Equal(lufs, LoudnessMeter.Integrated(Tone(997, amplitude, 3), RATE), 0.05);
    }

    // The weighting's shelf lifts the treble towards +4 dB (1 kHz already sits 0.7 dB up it, which the −0.691 of
    // the standard's formula takes back) and its high-pass takes the deep bass away.
    [Theory]
    [InlineData(4000.0, 2.5, 3.8)]
    [InlineData(10000.0, 2.8, 3.8)]
    [InlineData(100.0, -2.5, -1.0)]
    [InlineData(30.0, -12.0, -5.0)]
    public void The_weighting_lifts_the_treble_and_cuts_the_deep_bass(double hz, double least, double most)
    {
        double lift = LoudnessMeter.Integrated(Tone(hz, 0.1, 3), RATE) - LoudnessMeter.Integrated(Tone(997, 0.1, 3), RATE);
        Assert.InRange(lift, least, most);
    }

    [Fact]
    public void Silence_after_a_sound_is_gated_out_and_a_quiet_tail_does_not_pull_it_down()
    {
        double alone = LoudnessMeter.Integrated(Tone(997, 0.1, 2), RATE);
        double withSilence = LoudnessMeter.Integrated(Tone(997, 0.1, 2, silenceAfter: 4), RATE);
        var tail = Tone(997, 0.1, 2, silenceAfter: 4);
        for (int i = 2 * RATE; i < tail.Length; i++) tail[i] = (float)(0.002 * Math.Sin(2 * Math.PI * 997 * i / RATE));

        // Of the blocks that pass the gates, 17 lie in the tone and three straddle its end with three
        // quarters, a half and a quarter of it; the silent ones and the −34 dB tail count for nothing.
        double straddling = 10 * Math.Log10((17 + 0.75 + 0.5 + 0.25) / 20.0);
        Assert.Equal(alone + straddling, withSilence, 0.02);
        Assert.Equal(withSilence, LoudnessMeter.Integrated(tail, RATE), 0.02);
        Assert.Equal(double.NegativeInfinity, LoudnessMeter.Integrated(new float[RATE], RATE));
    }

    [Fact]
    public void A_click_shorter_than_a_block_is_measured_over_one_block_and_played_stereo_adds_three()
    {
        var click = Tone(997, 0.5, 0.04);
        // 40 ms of a −9 LUFS tone spread over a 400 ms block: 10 dB less.
        Assert.Equal(-19.0, LoudnessMeter.Integrated(click, RATE), 0.3);
        Assert.Equal(LoudnessMeter.Integrated(click, RATE) + 3.01, LoudnessMeter.AsPlayed(click, RATE), 0.01);
    }
}
