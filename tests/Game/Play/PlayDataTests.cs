/*
 * Checks how an attempt is judged: steps are compared with the melody, hearts are lost, stars are
 * given, and a win or a defeat leads to the results. Most tests skip the machine and feed steps
 * through Playing, which makes the same three calls as a whole playing: StartListening, then
 * EnterPlayerNote for each step, then FinishMelody. A few load pipes and tap the panda to check
 * that the machine leads to the same judgement. Star and failure flags and the interstitial
 * counter are static on PlayData, while hearts and progress belong to the instance. A paused level
 * with hearts left is used as the sign of a win.
 */
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Tests.Play;

public class PlayDataTests
{
    static MusicStep S(int a, int b = 0, int length = 0) => new(a, b, length);

    /// <summary>
    /// The order matters: StartListening goes back to the first step, and a win is only decided by
    /// FinishMelody, because later notes can still spoil it.
    /// </summary>
    static void Playing(PlayData rules, params MusicStep[] steps)
    {
        rules.StartListening();
        foreach (var s in steps) rules.EnterPlayerNote(s);
        rules.FinishMelody();
    }

    [Fact]
    public void The_machine_sounding_the_melody_in_order_wins_and_in_the_wrong_order_costs_one_heart()
    {
        var f = new PlayFixture(2, S(12), S(15));
        // A plain pipe of n semitones sounds 20 - n, so this order plays 15 then 12 while the
        // melody asks for 12 then 15.
        f.m.Place(0, f.m.Plain(5));
        f.m.Place(1, f.m.Plain(8));
        f.m.Settle();
        f.TapPanda();
        f.h.RunSeconds(2.5f);
        Assert.Equal(2, f.playData.hearts);
        Assert.False(PlayData.levelFailed);
        // -1 means that no step is matched. After the correct playing below it is 1, the index of
        // the last of two steps.
        Assert.Equal(-1, f.playData.lastCorrectStep);
        // Both steps are recorded, including the one after the mistake, although only the first
        // cost a heart.
        Assert.Equal(new[] { S(15), S(12) }, f.playData.stepsSoFar);

        f.m.Slot(0).Unload();
        f.m.Slot(1).Unload();
        f.m.Place(0, f.m.Plain(8));
        f.m.Place(1, f.m.Plain(5));
        f.m.Settle();
        f.TapPanda();
        f.h.RunSeconds(2.5f);
        Assert.Equal(1, f.playData.lastCorrectStep);
        Assert.True(f.level.paused);
        // The heart lost in the first playing rules out the heart star, even though this playing
        // was perfect.
        Assert.True(PlayData.heartStar == false && PlayData.snailStar && PlayData.birdStar);
    }

    [Theory]
    [InlineData(12, 16, 16, 12, 0, 0, true)]
    [InlineData(12, 16, 12, 16, 0, 0, true)]
    [InlineData(12, 16, 12, 0, 0, 0, false)]
    [InlineData(12, 0, 12, 0, 1, 0, false)]
    [InlineData(12, 0, 12, 0, -1, -1, true)]
    public void A_step_matches_with_the_chord_in_either_order_and_the_same_length(int ea, int eb, int pa, int pb, int expectedLength, int playedLength, bool matches)
    {
        var f = new PlayFixture(1, S(ea, eb, expectedLength));
        Playing(f.playData, S(pa, pb, playedLength));
        Assert.Equal(matches ? 3 : 2, f.playData.hearts);
        // With a melody of one step, a match gives index 0 and keeps 3 hearts; a mismatch gives -1
        // and 2 hearts. A missing second note or a different length counts as a mismatch.
        Assert.Equal(matches ? 0 : -1, f.playData.lastCorrectStep);
    }

    [Fact]
    public void Silent_steps_after_the_melody_do_no_harm_but_a_note_there_costs_a_heart_and_the_attempt_goes_on()
    {
        var f = new PlayFixture(4, S(12), S(15));
        // Two steps of melody in four slots leave two empty slots at the end, which the machine
        // would play as silence.
        Playing(f.playData, S(12), S(15), S(0), S(0));
        Assert.Equal(3, f.playData.hearts);
        Assert.True(f.level.paused);

        var g = new PlayFixture(4, S(12), S(15));
        Playing(g.playData, S(12), S(15), S(14), S(0));
        Assert.Equal(2, g.playData.hearts);
        Assert.False(g.level.paused);
        Assert.False(PlayData.levelFailed);
        // Five seconds outlast both the 1.8 s from a win to the results and the 3.4 s from a
        // defeat, so no screen can still be on its way.
        g.h.RunSeconds(5f);
        Assert.Empty(g.screens);
    }

    [Fact]
    public void A_silent_step_inside_the_melody_is_wrong()
    {
        var f = new PlayFixture(3, S(12), S(15));
        // Silence is only forgiven after the melody. Here the second step is compared with 15 and
        // fails, and the 15 that follows does not repair it.
        Playing(f.playData, S(12), S(0), S(15));
        Assert.Equal(2, f.playData.hearts);
    }

    [Fact]
    public void A_correct_prefix_neither_wins_nor_costs_and_the_next_playing_starts_from_the_first_step()
    {
        var f = new PlayFixture(3, S(12), S(15), S(17));
        Playing(f.playData, S(12), S(15));
        Assert.Equal(3, f.playData.hearts);
        Assert.False(f.level.paused);
        // After two of three steps the expected step is the third, which shows that FinishMelody
        // does not rewind; the next StartListening does.
        Assert.Equal(S(17), f.playData.nextExpectedStep);

        f.playData.StartListening();
        Assert.Equal(S(12), f.playData.nextExpectedStep);
        f.playData.EnterPlayerNote(S(15));
        Assert.Equal(2, f.playData.hearts);
    }

    [Fact]
    public void A_wrong_step_ignores_the_rest_of_the_playing_and_the_next_playing_is_matched_from_the_start()
    {
        var f = new PlayFixture(2, S(12), S(15));
        f.playData.StartListening();
        f.playData.EnterPlayerNote(S(12));
        // This is the mistake that ends the matching. The 12 and 16 after it are ignored, so one
        // playing costs one heart however many notes are wrong.
        f.playData.EnterPlayerNote(S(14));
        Assert.Equal(-1, f.playData.lastCorrectStep);
        f.playData.EnterPlayerNote(S(12));
        f.playData.EnterPlayerNote(S(16));
        f.playData.FinishMelody();
        Assert.Equal(2, f.playData.hearts);
        Assert.False(f.level.paused);
        Assert.Single(Component.FindObjectsOfType<Engine.Particles.ParticleSystem>(), p => p.sceneObject.name == "Heart burst");

        Playing(f.playData, S(12), S(15));
        Assert.True(f.level.paused);
        Assert.Equal(2, f.playData.hearts);
    }

    [Fact]
    public void Losing_the_first_heart_brings_up_the_bird_tip()
    {
        var f = new PlayFixture(1, S(12));
        Playing(f.playData, S(13));
        Assert.Equal(2, f.m.level.GetComponentInChildren<GUI>().currentHearts);
        // Assert.Single returns the one pending tip, so this checks both that nothing else is
        // waiting and that it is the bird tip.
        Assert.Same(AllTips.current.birdTip, Assert.Single(TipCard.pending));
        Assert.True(AllTips.current.birdTip.unlocked);
    }

    [Fact]
    public void The_third_wrong_step_freezes_the_field_lets_the_machine_finish_then_plays_the_defeat_and_goes_to_the_results()
    {
        var f = new PlayFixture(2, S(12), S(15));
        // With one heart left a single wrong step ends the attempt, which stands for the third
        // mistake without playing the first two.
        f.playData.hearts = 1;
        // 7 semitones sound note 13 where 12 is expected, so the very first box is wrong.
        f.m.Place(0, f.m.Plain(7));
        f.m.Place(1, f.m.Plain(5));
        f.m.Settle();
        f.h.RunSeconds(0.5f);
        // Triggers left over from the opening melody are taken away, so that the next ones seen
        // come from this playing.
        PlayFixture.TakeTriggers(f.teacher.animator, PlayFixture.TeacherTriggers);

        f.TapPanda();
        var entered = f.m.RecordEnteredSteps(1.05f);
        Assert.Single(entered);
        Assert.Equal(0, f.playData.hearts);
        Assert.True(PlayData.levelFailed);
        Assert.True(f.level.paused);
        Assert.False(f.panda.bCollider.enabled);
        Assert.False(f.m.boxes[0].bCollider.enabled);
        // The teacher reacts twice: once at the wrong step itself, and again 0.4 s after the
        // machine has finished, as the defeat begins.
        Assert.Equal(new[] { "wrongNote" }, PlayFixture.TakeTriggers(f.teacher.animator, PlayFixture.TeacherTriggers));

        // The machine plays its remaining box, which is ignored, then the defeat begins.
        Assert.True(f.h.RunUntil(() => !f.m.machine.playing, 2f));
        double finished = Engine.Timing.Time.timeAsDouble;
        // The second step is still recorded after the defeat was decided, but there is no further
        // heart to lose.
        Assert.Equal(2, f.playData.stepsSoFar.Count);
        var teacherTriggers = f.RecordTriggers(f.teacher.animator, PlayFixture.TeacherTriggers, 0.5f);
        Assert.Equal("wrongNote", Assert.Single(teacherTriggers).trigger);
        Assert.Equal(finished + 0.4, Assert.Single(teacherTriggers).time, 2);
        Assert.True(f.pandaAnimator.IsTriggerSet("lose"));
        Assert.Same(f.music.looseTheme, MusicBackground.source.clip);
        Assert.Empty(f.screens);

        // With the 0.5 s recorded above this makes 3.5 s, just past the results screen due 3.4 s
        // after the machine finished.
        f.h.RunSeconds(3.0f);
        var (screen, time) = Assert.Single(f.screens);
        Assert.Equal("Stats", screen);
        Assert.Equal(finished + 3.4, time, 2);
        Assert.False(StatsScreen.victory);
        Assert.Equal(0, PlayData.stars);
    }

    [Theory]
    [InlineData(3, false, false, true, true, true)]
    [InlineData(2, false, false, true, false, true)]
    [InlineData(3, true, false, false, true, true)]
    [InlineData(3, false, true, true, true, false)]
    [InlineData(1, true, true, false, false, false)]
    public void A_win_sets_one_star_flag_each_for_the_snail_the_hearts_and_the_bird(int hearts, bool snailArrived, bool hintTaken, bool snailStar, bool heartStar, bool birdStar)
    {
        var f = new PlayFixture(1, S(12));
        f.playData.hearts = hearts;
        // The flags are set after the fixture is built, because starting a level clears them.
        PlayData.snailReachedEnd = snailArrived;
        PlayData.hummingBird = hintTaken;
        Playing(f.playData, S(12));
        Assert.Equal(snailStar, PlayData.snailStar);
        Assert.Equal(heartStar, PlayData.heartStar);
        Assert.Equal(birdStar, PlayData.birdStar);
        // The total is the number of flags set. With one heart, the snail arrived and a hint
        // taken, it is 0, and the level is still won.
        Assert.Equal((snailStar ? 1 : 0) + (heartStar ? 1 : 0) + (birdStar ? 1 : 0), PlayData.stars);
        Assert.Equal(PlayData.stars, f.current.starsGiven);
    }

    [Fact]
    public void A_win_records_the_level_then_celebrates_after_0_8_s_and_shows_the_results_a_second_later()
    {
        var f = new PlayFixture(1, S(12));
        f.h.RunSeconds(0.5f);
        // Clearing the triggers of the opening melody leaves just those caused by the win in the
        // recording below.
        PlayFixture.TakeTriggers(f.teacher.animator, PlayFixture.TeacherTriggers);
        double start = Engine.Timing.Time.timeAsDouble;
        Playing(f.playData, S(12));

        Assert.True(f.level.paused);
        // Progress is saved within FinishMelody: the level is passed, the next one unlocked and
        // the stars added before any celebration has begun.
        Assert.True(StatsScreen.firstTime);
        Assert.Equal(PlayStatus.passed, f.current.currentPlayStatus);
        Assert.Equal(PlayStatus.unlocked, f.difficulty.regions[0].levels[1].currentPlayStatus);
        Assert.Equal(3, f.difficulty.stars);

        // The accepted step made the teacher listen at once; the win follows 0.8 s later.
        var teacher = f.RecordTriggers(f.teacher.animator, PlayFixture.TeacherTriggers, 0.85f);
        Assert.Equal(new[] { "startListening", "win" }, teacher.Select(t => t.trigger));
        Assert.Equal(start + 0.8, teacher[1].time, 2);
        Assert.True(f.pandaAnimator.IsTriggerSet("win"));
        Assert.Same(f.music.winTheme, MusicBackground.source.clip);
        Assert.Empty(f.screens);

        f.h.RunSeconds(1f);
        Assert.Equal("Stats", Assert.Single(f.screens).screen);
        Assert.Equal(start + 1.8, f.screens[0].time, 2);
        Assert.True(StatsScreen.victory);
    }

    [Fact]
    public void Winning_a_level_passed_before_keeps_its_best_stars_and_is_not_a_first_time()
    {
        var f = new PlayFixture(1, S(12));
        f.current.currentPlayStatus = PlayStatus.passed;
        f.current.starsGiven = 3;
        f.playData.hearts = 1;
        Playing(f.playData, S(12));
        Assert.False(StatsScreen.firstTime);
        Assert.Equal(3, f.current.starsGiven);
        // This attempt earns the snail and bird stars but not the heart star, so it scores 2 while
        // the level keeps its earlier 3.
        Assert.Equal(2, PlayData.stars);
    }

    [Fact]
    public void Every_fourth_finished_attempt_shows_an_interstitial_and_the_counter_starts_again()
    {
        var f = new PlayFixture(1, S(12));
        // The log line stands in for the advert, so counting such lines counts how often one was
        // shown.
        int Shown() => Log.Lines.Count(l => l.text == PlayData.INTERSTITIAL_LOG);
        for (int i = 1; i <= 3; i++)
        {
            f.playData.UpdateAdds();
            Assert.Equal(i, PlayData.s_continueWinsCount);
        }
        Assert.Equal(0, Shown());
        // The fourth call shows the advert and puts the counter back to 0, so the next one is
        // again four attempts away.
        f.playData.UpdateAdds();
        Assert.Equal(1, Shown());
        Assert.Equal(0, PlayData.s_continueWinsCount);

        // A level load does not reset it.
        f.playData.UpdateAdds();
        f.playData.LoadLevel();
        Assert.Equal(1, PlayData.s_continueWinsCount);
    }

    [Fact]
    public void Each_won_or_lost_attempt_counts_towards_the_interstitial()
    {
        var f = new PlayFixture(1, S(12));
        // Starting from 2, the win makes 3 and the defeat makes the fourth, which shows the advert
        // and resets the counter.
        PlayData.s_continueWinsCount = 2;
        Playing(f.playData, S(12));
        f.h.RunSeconds(2f);
        Assert.Equal(3, PlayData.s_continueWinsCount);

        f.level.StartGame();
        // Three wrong playings use up the three hearts that StartGame has just restored.
        for (int i = 0; i < 3; i++) Playing(f.playData, S(13));
        // 3.5 s covers the 3.4 s a defeat takes to reach the results, as the 2 s above covers the
        // 1.8 s of a win.
        f.h.RunSeconds(3.5f);
        Assert.Equal(0, PlayData.s_continueWinsCount);
        Assert.Contains(Log.Lines, l => l.text == PlayData.INTERSTITIAL_LOG);
    }

    [Theory]
    [InlineData(new[] { 5, 9, 12, 16, 19 }, true)]
    [InlineData(new[] { 5, 8, 12, 15, 18 }, true)]
    [InlineData(new[] { 4, 8, 11, 14, 16 }, false)]
    [InlineData(new[] { 2, 5, 9, 12, 16, 19 }, true)]
    [InlineData(new[] { 9, 12, 16, 19 }, false)]
    public void In_practice_a_rising_ninth_chord_is_logged_and_nothing_else_is_judged(int[] notes, bool ninth)
    {
        var f = new PlayFixture(5);
        LevelManager.isPracticeModeOn = true;
        f.playData.StartListening();
        foreach (var n in notes) f.playData.EnterPlayerNote(S(n));
        f.playData.FinishMelody();
        // The accepted rows climb by 3 or 4 semitones at each step, as 5, 9, 12, 16, 19 does with
        // 4, 3, 4, 3. The third row ends with a step of 2, and the last has only four notes.
        Assert.Equal(ninth, Log.Contains(PlayData.NINTH_CHORD_LOG));
        Assert.Equal(3, f.playData.hearts);
        Assert.False(f.level.paused);
        LevelManager.isPracticeModeOn = false;
    }

    [Fact]
    public void In_builder_mode_steps_are_not_even_recorded()
    {
        var f = new PlayFixture(1, S(12));
        LevelManager.isBuilderOn = true;
        Playing(f.playData, S(13), S(14));
        // Practice records and inspects the notes, while builder mode drops them on entry, so even
        // wrong ones leave no trace.
        Assert.Empty(f.playData.stepsSoFar);
        Assert.Equal(3, f.playData.hearts);
        LevelManager.isBuilderOn = false;
    }

    [Fact]
    public void Loading_a_level_resets_hearts_and_flags_and_remembers_the_stars_before_the_attempt()
    {
        var f = new PlayFixture(1, S(12));
        var tip = new SceneObject("Level tip").AddComponent<Tip>();
        tip.index = 1;
        f.current.tips = new[] { tip };
        // The total before the attempt is copied to Stars.previousStars on loading, so it can
        // later be compared with the total after a win.
        f.difficulty.stars = 17;
        f.playData.hearts = 1;
        // The flags are all set to true and the hearts lowered first, so each check after
        // LoadLevel proves a reset.
        PlayData.levelFailed = PlayData.hummingBird = PlayData.snailReachedEnd = true;
        PlayData.snailStar = PlayData.heartStar = PlayData.birdStar = true;
        f.playData.lastCorrectStep = 4;

        f.playData.LoadLevel();
        Assert.Equal(3, f.playData.hearts);
        Assert.Equal(3, Level.gui.currentHearts);
        Assert.False(PlayData.levelFailed || PlayData.hummingBird || PlayData.snailReachedEnd);
        Assert.Equal(0, PlayData.stars);
        Assert.Equal(-1, f.playData.lastCorrectStep);
        Assert.Equal(17, Stars.previousStars);
        // The level's own tip carries index 1, and loading unlocks the matching entry in AllTips,
        // not just the level's copy.
        Assert.True(AllTips.current.snailTip.unlocked);
    }
}
