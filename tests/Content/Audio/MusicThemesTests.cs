/*
 * Checks the music both as rendered clips from MusicThemes.Get and as note lists from
 * MusicThemes.Score. General sound, loudness and edge rules are delegated to ClipChecks, while the
 * rules about the seam's zero crossing, relative level and notes are asserted here. Looping themes
 * must join end to start, whereas the jingles must rise from and fall back to zero.
 */
using PandaPipes.Content.Audio;

namespace PandaPipes.Content.Tests.Audio;

public class MusicThemesTests
{
    [Theory]
    [InlineData(MusicThemes.Main, true, 20, 30)]
    [InlineData(MusicThemes.Second, true, 20, 30)]
    [InlineData(MusicThemes.Win, false, 2, 4)]
    [InlineData(MusicThemes.Lose, false, 2, 4)]
    public void Theme_has_its_length_and_loops_as_it_should(string name, bool loops, double minSeconds, double maxSeconds)
    {
        SynthClip clip = MusicThemes.Get(name);

        Assert.Equal(loops, clip.loop);
        Assert.InRange(clip.durationSeconds, minSeconds, maxSeconds);
        // The peak floor drops from the default 0.35 to 0.02, which leaves the level to be judged
        // by the loudness check that follows.
        ClipChecks.AssertSound(clip, 0.02f);
        ClipChecks.AssertLoudness(clip, LoudnessPlan.ThemeTarget(name));
    }

    [Theory]
    [InlineData(MusicThemes.Main)]
    [InlineData(MusicThemes.Second)]
    public void Looping_theme_joins_its_end_to_its_start_without_a_jump(string name)
    {
        ClipChecks.AssertSeamless(MusicThemes.Get(name));
    }

    [Theory]
    [InlineData(MusicThemes.Main)]
    [InlineData(MusicThemes.Second)]
    public void Looping_theme_starts_and_ends_at_a_zero_crossing(string name)
    {
        float[] x = MusicThemes.Get(name).samples;
        float peak = ClipTools.Peak(x);

        // Last sample below zero and first at or above it means the wave crosses upwards exactly
        // at the seam; a last sample of 0 fails.
        Assert.True(x[^1] < 0 && x[0] >= 0, $"{name}: ends on {x[^1]:0.0000}, starts on {x[0]:0.0000}");
        Assert.True(x[0] <= 0.02f * peak, $"{name}: starts on {x[0]:0.0000} against a peak of {peak:0.000}");
    }

    [Theory]
    [InlineData(MusicThemes.Win)]
    [InlineData(MusicThemes.Lose)]
    public void Jingle_starts_and_ends_in_silence(string name)
    {
        ClipChecks.AssertCleanEdges(MusicThemes.Get(name));
    }

    [Fact]
    public void Second_theme_sits_well_below_the_main_theme()
    {
        double main = ClipTools.Rms(MusicThemes.Get(MusicThemes.Main).samples);
        double second = ClipTools.Rms(MusicThemes.Get(MusicThemes.Second).samples);

        // A ratio of 0.7 is about 3.1 dB down, taken from unweighted RMS over the whole clips.
        Assert.True(second < 0.7 * main, $"second {second:0.000} against main {main:0.000}");
    }

    [Theory]
    [InlineData(MusicThemes.Main)]
    [InlineData(MusicThemes.Second)]
    [InlineData(MusicThemes.Win)]
    [InlineData(MusicThemes.Lose)]
    public void Every_note_of_a_theme_starts_inside_it(string name)
    {
        Theme theme = MusicThemes.Score(name);

        Assert.All(theme.tracks.SelectMany(t => t.notes), n =>
        {
            // InRange accepts both ends, so the small subtraction rejects a note starting exactly
            // at lengthBeats.
            Assert.InRange(n.start, 0, theme.lengthBeats - 1e-9);
            Assert.True(n.beats > 0);
            Assert.InRange(n.midi, 24, 108);
        });
    }

    [Fact]
    public void Main_theme_keeps_its_tune_in_c_major()
    {
        int[] scale = { 0, 2, 4, 5, 7, 9, 11 };
        Theme main = MusicThemes.Score(MusicThemes.Main);

        // Assumes the tune is track 0. Modulo 12 drops the octave: 76 gives 4 and passes, 73 gives
        // 1 and fails.
        Assert.All(main.tracks[0].notes, n => Assert.Contains(n.midi % 12, scale));
        Assert.Equal(72, main.tracks[0].notes[^1].midi); // it closes on C, ready to start again
    }
}
