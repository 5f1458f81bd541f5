/*
 * Checks how the teacher performs a melody: when each note sounds, which animator triggers fire,
 * and what ends the performance early. Ready prepares a level without starting it, so a test calls
 * Play itself, runs simulated time and compares sounds and triggers with t0, the time read just
 * before Play. A unit step lasts 1.2 s, and the expected times add up from that. The last test
 * goes through StartGame instead, to check the delay before the teacher begins.
 */
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;

namespace PandaPipes.Game.Tests.Play;

public class TeacherTests
{
    const float FRAME = 1f / 60;

    static MusicStep S(int a, int b = 0, int length = 0) => new(a, b, length);

    /// <summary>A level whose teacher stands ready; the test starts the melody itself.</summary>
    static PlayFixture Ready(params MusicStep[] melody)
    {
        var f = new PlayFixture(false, 5, melody);
        f.background.EnterGame();
        f.h.Step();
        return f;
    }

    /// <summary>
    /// Accepts the expected time or up to one frame after it, because what is noticed frame by
    /// frame can only be seen late, not early. The 1e-6 absorbs rounding: for 1.2 the latest pass
    /// is about 1.2167.
    /// </summary>
    static void At(double expected, double actual) => Assert.InRange(actual, expected - 1e-6, expected + FRAME + 1e-6);

    [Fact]
    public void Each_note_sounds_0_15_s_into_its_step_and_a_rest_takes_no_time()
    {
        var f = Ready(S(12), S(0), S(15, 0, 1));
        double t0 = Time.timeAsDouble;
        f.teacher.Play();
        Assert.True(f.teacher.playing);
        Assert.True(f.pandaAnimator.GetBool("listening"));

        // The steps last 1.2, 0 and 2.4 s, so 3.7 s runs just past the end of the melody at 3.6 s.
        var triggers = f.RecordTriggers(f.teacher.animator, PlayFixture.TeacherTriggers, 3.7f);
        Assert.Equal(new[] { "play", "playLong" }, triggers.Select(t => t.trigger));
        // Play sets this trigger at once, but RecordTriggers runs a frame before its first look,
        // so the recorded time is one frame late and that frame is taken off. The next trigger is
        // set during a frame and needs no correction.
        At(t0, triggers[0].time - FRAME);
        At(t0 + 1.2, triggers[1].time);

        var sounds = f.m.SoundsOn("Voice 0");
        Assert.Equal(new[] { "note 12", "note 15" }, sounds.Select(s => s.clip));
        At(t0 + 0.15, sounds[0].time);
        At(t0 + 1.35, sounds[1].time);
        Assert.Empty(f.m.SoundsOn("Voice 1"));
        Assert.False(f.teacher.playing);
        Assert.False(f.pandaAnimator.GetBool("listening"));
    }

    [Theory]
    [InlineData(1f / 60)]
    [InlineData(0.05f)]
    [InlineData(0.09f)]
    public void Notes_are_heard_exactly_on_their_times_however_long_the_frames(float frame)
    {
        // With frames of 0.09 s the first ones end at 0.09 and 0.18 s, so no frame falls on 0.15
        // s. Matching to six decimals therefore demands that sounds keep their own times instead
        // of the frame's.
        var f = Ready(S(12), S(14, 16), S(15, 0, 1));
        f.h.frameTime = frame;
        double t0 = Time.timeAsDouble;
        f.teacher.Play();
        f.h.RunSeconds(5f);

        var first = f.m.SoundsOn("Voice 0");
        Assert.Equal(new[] { "note 12", "note 14", "note 15" }, first.Select(s => s.clip));
        Assert.Equal(t0 + 0.15, first[0].time, 6);
        Assert.Equal(t0 + 1.35, first[1].time, 6);
        Assert.Equal(t0 + 2.55, first[2].time, 6);
        var second = Assert.Single(f.m.SoundsOn("Voice 1"));
        Assert.Equal("note 16", second.clip);
        Assert.Equal(t0 + 1.3, second.time, 6);
    }

    [Fact]
    public void The_melody_ends_after_its_last_step_has_lasted_its_time()
    {
        var f = Ready(S(12), S(0), S(15, 0, 1));
        f.teacher.Play();
        // The melody lasts 1.2 + 0 + 2.4 = 3.6 s, so it is looked at just before that, at 3.55 s,
        // and just after, at 3.65 s.
        f.h.RunSeconds(3.55f);
        Assert.True(f.teacher.playing);
        f.h.RunSeconds(0.1f);
        Assert.False(f.teacher.playing);
    }

    [Fact]
    public void A_chord_sounds_its_second_note_at_0_1_s_on_voice_1_and_its_first_at_0_15_s_on_voice_0()
    {
        var f = Ready(S(12, 16));
        double t0 = Time.timeAsDouble;
        f.teacher.Play();
        f.h.RunSeconds(0.3f);
        var (clip1, time1) = Assert.Single(f.m.SoundsOn("Voice 1"));
        var (clip0, time0) = Assert.Single(f.m.SoundsOn("Voice 0"));
        Assert.Equal("note 16", clip1);
        Assert.Equal("note 12", clip0);
        At(t0 + 0.1, time1);
        At(t0 + 0.15, time0);
        var notes = f.h.world.Find("Teacher notes");
        Assert.NotNull(notes);
        Assert.Equal(f.teacher.audios[0].transform.position, notes.transform.position);
    }

    [Fact]
    public void A_short_step_triggers_playShort_and_lasts_half_a_unit()
    {
        var f = Ready(S(12, 0, -1), S(14));
        double t0 = Time.timeAsDouble;
        f.teacher.Play();
        var triggers = f.RecordTriggers(f.teacher.animator, PlayFixture.TeacherTriggers, 1f);
        Assert.Equal(new[] { "playShort", "play" }, triggers.Select(t => t.trigger));
        // A length of -1 halves the step, so the second one begins at 0.5 × 1.2 = 0.6 s.
        At(t0 + 0.6, triggers[1].time);
    }

    [Fact]
    public void A_wind_instrument_animates_once_for_the_melody_and_cuts_each_note_from_four_fifths_of_its_step()
    {
        var f = Ready(S(12), S(14, 0, 1));
        f.teacher.hasWindInstrument = true;
        var voice = f.teacher.audios[0];
        double t0 = Time.timeAsDouble;
        f.teacher.Play();
        // Taking the trigger here also clears it, so the recording further down shows only what
        // comes later: no new one for the second, long step, just the stop at 1.2 + 2.4 = 3.6 s.
        Assert.Equal(new[] { "play" }, PlayFixture.TakeTriggers(f.teacher.animator, PlayFixture.TeacherTriggers));

        // The first note sounds at 0.15 s and is cut from 0.15 + 0.8 × 1.2 s.
        f.h.RunSeconds(1.1f - FRAME);
        Assert.Equal(1f, voice.source.volume);
        // The cut is due at 1.11 s. The volume was still full at about 1.083 s and must have begun
        // to fall by about 1.133 s.
        f.h.RunSeconds(0.05f);
        Assert.True(voice.source.volume < 1f);

        var triggers = f.RecordTriggers(f.teacher.animator, PlayFixture.TeacherTriggers, 2.6f);
        Assert.Equal("stopPlaying", Assert.Single(triggers).trigger);
        At(t0 + 3.6, triggers[0].time);
        Assert.True(voice.source.volume < 0.001f);
    }

    [Fact]
    public void A_tap_while_it_plays_stops_it_when_the_current_step_runs_out_and_a_new_tap_starts_again()
    {
        var f = Ready(S(12), S(14), S(15));
        // Ready does not start the level, so the colliders are switched on here before the teacher
        // is tapped.
        f.level.collidersEnabled = true;
        double t0 = Time.timeAsDouble;
        f.teacher.Play();
        f.h.RunSeconds(0.5f);
        f.TapTeacher();
        Assert.True(f.teacher.stopping);
        Assert.True(f.teacher.playing);
        f.h.RunUntil(() => !f.teacher.playing, 2f);
        At(t0 + 1.2, Time.timeAsDouble);
        Assert.Single(f.m.SoundsOn("Voice 0"));

        // The earlier request to stop must not linger: this tap starts from the first step again,
        // which gives a second note 12 and not note 14.
        f.TapTeacher();
        Assert.True(f.teacher.playing);
        f.h.RunSeconds(0.3f);
        Assert.Equal(new[] { "note 12", "note 12" }, f.m.SoundsOn("Voice 0").Select(s => s.clip));
    }

    [Fact]
    public void The_panda_starting_to_play_stops_the_teacher_at_its_next_step()
    {
        var f = Ready(S(12), S(14), S(15));
        f.teacher.Play();
        f.h.RunSeconds(0.5f);
        f.panda.playing = true;
        // This runs to 1.5 s, past the 1.35 s at which note 14 would have sounded, so its absence
        // shows that the teacher stopped at the 1.2 s step.
        f.h.RunSeconds(1f);
        Assert.False(f.teacher.playing);
        Assert.Equal(new[] { "note 12" }, f.m.SoundsOn("Voice 0").Select(s => s.clip));
    }

    [Fact]
    public void A_melody_of_rests_ends_at_once()
    {
        var f = Ready(S(0), S(0, 0, 2));
        f.teacher.Play();
        // No frame has run since Play, so the rests were passed over inside that call, even the
        // one given a length of 2.
        Assert.False(f.teacher.playing);
        Assert.Empty(PlayFixture.TakeTriggers(f.teacher.animator, PlayFixture.TeacherTriggers));
    }

    [Fact]
    public void Quitting_at_a_step_logs_it_and_ends_the_melody()
    {
        var f = Ready(S(12), S(14));
        f.teacher.Play();
        // Set once the first step is under way, so it is acted on at the next step, 1.2 s in. The
        // teacher clears the flag as it quits.
        f.teacher.quitLevel = true;
        f.h.RunSeconds(1.3f);
        Assert.False(f.teacher.playing);
        Assert.False(f.teacher.quitLevel);
        Assert.True(Engine.Platform.Log.Contains(Teacher.QUIT_LOG));
        Assert.Single(f.m.SoundsOn("Voice 0"));
    }

    [Fact]
    public void The_game_starts_the_teacher_0_2_s_after_the_level_loads()
    {
        var f = new PlayFixture(false, 5, S(12));
        double t0 = Time.timeAsDouble;
        f.level.StartGame();
        f.h.RunSeconds(0.5f);
        // The 0.2 s wait and the 0.15 s into the first step add up to 0.35 s.
        At(t0 + 0.35, Assert.Single(f.m.SoundsOn("Voice 0")).time);
    }
}
