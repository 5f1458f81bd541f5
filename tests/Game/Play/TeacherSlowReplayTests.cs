/*
 * Checks the teacher's slow replay of a melody against the same melody at normal speed. Ready
 * builds an unstarted level, brings in the background and runs a frame; a test then calls Play or
 * PlaySlow, runs simulated time and reads which clips sounded on the two voices and when. Start
 * times are read after Ready, because building the fixture itself runs frames.
 */
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;

namespace PandaPipes.Game.Tests.Play;

public class TeacherSlowReplayTests
{
    static MusicStep S(int a, int b = 0, int length = 0) => new(a, b, length);

    /// <summary>
    /// Covers a plain note, a chord, a long step, a rest, a short step and a last plain note: 1 + 1
    /// + 2 + 0 + 0.5 + 1 = 5.5 units, or 6.6 s at normal speed.
    /// </summary>
    static readonly MusicStep[] s_melody = { S(12), S(14, 16), S(15, 0, 1), S(0), S(13, 0, -1), S(12) };

    static PlayFixture Ready()
    {
        var f = new PlayFixture(false, 5, s_melody);
        f.background.EnterGame();
        f.h.Step();
        return f;
    }

    // Every note heard on either voice, with its time from the start of the melody.
    static List<(string clip, double time)> Heard(PlayFixture f, double t0) =>
        f.m.SoundsOn("Voice 0").Concat(f.m.SoundsOn("Voice 1"))
            .Select(s => (s.clip, s.time - t0)).OrderBy(s => s.Item2).ToList();

    [Fact]
    public void Each_step_of_the_slow_replay_starts_at_its_normal_time_over_0_6_and_sounds_the_same_notes()
    {
        var normal = Ready();
        double n0 = Time.timeAsDouble;
        normal.teacher.Play();
        normal.h.RunSeconds(10f);
        var atSpeed = Heard(normal, n0);

        // The normal run must be finished and read before this line, since the teacher is reached
        // through a static that the second fixture shares.
        var slow = Ready();
        double s0 = Time.timeAsDouble;
        slow.teacher.PlaySlow();
        Assert.True(slow.teacher.slow);
        slow.h.RunSeconds(14f);
        var slowly = Heard(slow, s0);

        Assert.Equal(atSpeed.Select(s => s.clip), slowly.Select(s => s.clip));
        Assert.Equal(new[] { "note 12", "note 16", "note 14", "note 15", "note 13", "note 12" }, slowly.Select(s => s.clip));
        // A voice sounds 0.1 s (second note) or 0.15 s (first note) into its step, at either speed.
        double[] offsets = { 0.15, 0.1, 0.15, 0.15, 0.15, 0.15 };
        for (int i = 0; i < atSpeed.Count; i++)
        {
            // Only step starts stretch, so the fixed delay is taken off before dividing. The
            // chord's step starts at 1.2 s and its note 16 sounds at 1.3 s; slowly it starts at
            // 2.0 s and sounds at 2.1 s.
            double stepStart = atSpeed[i].time - offsets[i];
            Assert.Equal(stepStart / Teacher.SLOW_SPEED, slowly[i].time - offsets[i], 6);
        }
        Assert.False(slow.teacher.playing);
        Assert.False(slow.teacher.slow);
    }

    [Fact]
    public void The_slow_replay_lasts_the_melody_over_0_6()
    {
        var f = Ready();
        f.teacher.PlaySlow();
        // 1 + 1 + 2 + 0 + 0.5 + 1 units of 1.2 s, over 0.6: 11 s.
        f.h.RunSeconds(10.95f);
        Assert.True(f.teacher.playing);
        f.h.RunSeconds(0.1f);
        Assert.False(f.teacher.playing);
    }

    [Fact]
    public void Asked_while_the_melody_plays_it_follows_once_the_current_step_has_run_out()
    {
        var f = Ready();
        double t0 = Time.timeAsDouble;
        f.teacher.Play();
        f.h.RunSeconds(0.5f);
        f.teacher.PlaySlow();
        f.h.RunUntil(() => f.teacher.slow, 2f);
        Assert.True(f.teacher.playing);
        Assert.InRange(Time.timeAsDouble - t0, 1.2, 1.2 + 1.0 / 60 + 1e-6);
        f.h.RunSeconds(1.0f);
        // The first step of the slow replay, after the one note of the stopped melody.
        Assert.Equal(new[] { "note 12", "note 12" }, f.m.SoundsOn("Voice 0").Select(s => s.clip));
        // About 3.0 s have now passed since Play. The second slow step starts only 2 s after the
        // first, near 3.2 s, so a third note on this voice would mean the replay ran at normal
        // speed.
        f.h.RunSeconds(0.8f);
        Assert.Equal(2, f.m.SoundsOn("Voice 0").Count);
    }

    [Fact]
    public void Nothing_happens_while_the_panda_plays_the_machine()
    {
        var f = Ready();
        f.panda.playing = true;
        f.teacher.PlaySlow();
        f.h.RunSeconds(1f);
        Assert.False(f.teacher.playing);
        Assert.Empty(f.m.SoundsOn("Voice 0"));
    }
}
