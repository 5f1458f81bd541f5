/*
 * Checks the sound effects by name against the catalogue in SoundEffects. Each effect goes through
 * the shared ClipChecks rules, with its loop flag choosing between the seam check and the
 * clean-edge check. The remaining tests cover the catalogue as a whole, the rising star pitches,
 * the gear's rhythm and repeatable generation.
 */
using PandaPipes.Content.Audio;

namespace PandaPipes.Content.Tests.Audio;

public class SoundEffectsTests
{
    public static IEnumerable<object[]> EveryEffect() => SoundEffects.names.Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(EveryEffect))]
    public void Effect_is_a_clean_sound_under_its_own_name(string name)
    {
        SynthClip clip = SoundEffects.Get(name);

        Assert.Equal(name, clip.name);
        ClipChecks.AssertSound(clip, 0.02f);
        // The loudness target depends on the effect's class, so moving an effect to another class
        // changes what is expected here.
        ClipChecks.AssertLoudness(clip, LoudnessPlan.Target(LoudnessPlan.ClassOfEffect(name)));
        if (clip.loop)
            ClipChecks.AssertSeamless(clip);
        else
            ClipChecks.AssertCleanEdges(clip);
        Assert.InRange(clip.durationSeconds, 0.03, 3.0);
    }

    [Fact]
    public void The_sounds_the_game_asks_for_are_in_the_catalogue()
    {
        // Written out by hand rather than read from names, so an effect dropped from the catalogue
        // is noticed.
        string[] needed =
        {
            SoundEffects.Click, SoundEffects.PipePickUp, SoundEffects.PipeAddToSlot, SoundEffects.PipeAddOnPipe,
            SoundEffects.PipeRemove, SoundEffects.PipeReturn, SoundEffects.GearLoop, SoundEffects.Error,
            SoundEffects.HeartLost, SoundEffects.Victory, SoundEffects.Star1, SoundEffects.Star2, SoundEffects.Star3,
            SoundEffects.Coin, SoundEffects.CoinSparkle, SoundEffects.BalloonPop, SoundEffects.SnailArrival,
            SoundEffects.BirdChirp, SoundEffects.Whoosh, SoundEffects.NotePreview,
            SoundEffects.BirdSong1, SoundEffects.BirdSong2, SoundEffects.BirdSong3, SoundEffects.WingBeat,
        };

        Assert.Equal(SoundEffects.names.Count, SoundEffects.names.Distinct().Count());
        Assert.All(needed, n => Assert.True(SoundEffects.all.ContainsKey(n), n));
    }

    [Fact]
    public void Only_the_gear_noise_and_the_wing_beat_loop()
    {
        // Sorting both sides makes catalogue order irrelevant, while a missing or an extra loop
        // still fails.
        Assert.Equal(new[] { SoundEffects.GearLoop, SoundEffects.WingBeat }.Order(),
            SoundEffects.all.Values.Where(c => c.loop).Select(c => c.name).Order());
    }

    [Fact]
    public void Each_star_sounds_higher_than_the_one_before()
    {
        // Compares the strongest partial in the first 8192 samples, about 0.19 s, which need not
        // be the fundamental.
        double[] pitch = Enumerable.Range(1, 3)
            .Select(s => PitchMeter.StrongestPeak(SoundEffects.StarAward(s).samples, 0, 8192))
            .ToArray();

        Assert.True(pitch[0] < pitch[1] && pitch[1] < pitch[2], string.Join(" < ", pitch.Select(p => $"{p:0} Hz")));
    }

    [Fact]
    public void Gear_loop_ticks_in_a_steady_rhythm()
    {
        // Twelve teeth in the two-second loop: the loudness envelope repeats six times a second.
        float[] x = SoundEffects.Get(SoundEffects.GearLoop).samples;
        const int HOP = 147; // 1/300 s: a tooth is exactly 50 hops
        // Two seconds are 88200 samples, giving 600 hops; a remainder shorter than a hop would be
        // dropped.
        var envelope = new float[x.Length / HOP];
        for (int i = 0; i < envelope.Length; i++) envelope[i] = (float)ClipTools.Rms(x.AsSpan(i * HOP, HOP));
        // Without removing the mean, the steady part of the level would correlate at every lag and
        // hide the rhythm.
        double mean = envelope.Average(e => (double)e);
        var centred = envelope.Select(e => e - mean).ToArray();

        // The index wraps round because the clip loops, so every lag sums the same number of
        // products.
        double Correlation(int lag) => Enumerable.Range(0, centred.Length).Sum(i => centred[i] * centred[(i + lag) % centred.Length]);

        Assert.True(Correlation(50) > 0.5 * Correlation(0), "the teeth do not come every sixth of a second");
        // Lag 25 is half a tooth. Ticks at twice the rate would also line up at lag 50, but they
        // fail here.
        Assert.True(Correlation(25) < 0.2 * Correlation(0), "the ticks are smeared out between the teeth");
    }

    [Fact]
    public void Generating_again_gives_the_same_sounds()
    {
        IReadOnlyDictionary<string, SynthClip> again = SoundEffects.Generate();

        Assert.All(SoundEffects.names, n => Assert.Equal(SoundEffects.Get(n).samples, again[n].samples));
    }
}
