/*
 * Checks what one attempt at a level sets up and keeps running: the reset at StartGame, the clock,
 * the practice and builder modes, the panda's reactions and the restart. PlayFixture supplies the
 * level, machine, panda, teacher, snail and bird, and the tests change a piece of state, run time
 * and read the result. Tests about the modes build the fixture with false and call StartGame
 * themselves after setting the mode. Mode flags, Level.time and Screen.current are static, so
 * tests that set a mode or the screen put it back at the end.
 */
using PandaPipes.Engine.Animation;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.Play;

public class LevelAttemptTests
{
    static MusicStep S(int a, int b = 0, int length = 0) => new(a, b, length);

    /// <summary>A screen that starts a new attempt when it opens, as the game screen does.</summary>
    sealed class AttemptScreen : Screen
    {
        public int opened;
        public override void Open()
        {
            opened++;
            // Restart opens the current screen and expects the new attempt to come from there, so
            // without this call no new teacher would appear.
            Level.current.StartGame();
        }
    }

    [Fact]
    public void Starting_an_attempt_resets_the_play_rules_the_field_and_the_machine_before_telling_everyone()
    {
        var f = new PlayFixture(2, S(12), S(15));
        f.m.Place(0, f.m.Plain(8));
        f.m.Settle();
        // From here on the state is spoiled on purpose, so that each value checked after StartGame
        // must have been reset and was not right by chance.
        f.playData.hearts = 1;
        PlayData.levelFailed = true;
        f.level.collidersEnabled = false;
        f.h.RunSeconds(1f);
        Level.time = 30f;
        f.game.transform.localPosition = new System.Numerics.Vector3(-6, 0, 0);
        // These pipes should fill the inventory at the start, which the listener checks by asking
        // for the 5-semitone pipe.
        f.current.pipes = new[] { f.m.Plain(8), f.m.Plain(5) };

        // What the bus's listeners find when the attempt is announced.
        (int hearts, bool failed, bool paused, int pipes, bool snail, bool inventory, float time)? seen = null;
        // The values are read inside the announcement, so they show the order of the reset. If no
        // announcement came, seen would stay null and the comparison would fail.
        Hermes.AddListener(HermesEvent.StartGame, () => seen = (f.playData.hearts, PlayData.levelFailed, f.level.paused,
            f.m.Slot(0).pipes.Count, f.snail.updating, f.m.inventory.HasPipe(f.m.Plain(5)), Level.time));
        f.level.StartGame();

        Assert.Equal((3, false, false, 0, true, true, 0f), seen);
        Assert.Equal(System.Numerics.Vector3.Zero, f.game.transform.localPosition);
        Assert.True(f.panda.bCollider.enabled);
        Assert.True(f.m.boxes[0].bCollider.enabled);
        // The level has two slots, so box 2 is beyond its range and must not react to taps.
        Assert.False(f.m.boxes[2].bCollider.enabled);
        Assert.False(f.m.hand.enabled);
        Assert.True(f.teacher != null);
    }

    [Fact]
    public void The_attempt_clock_runs_only_while_the_field_is_not_paused()
    {
        var f = new PlayFixture(1, S(12));
        f.h.RunSeconds(2f);
        Assert.Equal(2f, Level.time, 1);

        // Switching the colliders off is itself what pauses the field; there is no separate call
        // to pause.
        f.level.collidersEnabled = false;
        Assert.True(f.level.paused);
        Assert.False(f.teacher.bCollider.enabled);
        f.h.RunSeconds(3f);
        // Three seconds pass without moving the clock. One more second after unpausing then gives
        // 3, not 6.
        Assert.Equal(2f, Level.time, 1);

        f.level.UnpauseGame();
        Assert.False(f.level.paused);
        Assert.True(f.teacher.bCollider.enabled);
        f.h.RunSeconds(1f);
        Assert.Equal(3f, Level.time, 1);
    }

    [Fact]
    public void In_practice_there_is_no_melody_no_snail_no_bird_and_the_teacher_cannot_be_tapped()
    {
        var f = new PlayFixture(false, 5, S(12));
        // The mode has to be set before StartGame, which decides by it about the snail, the bird
        // and the melody.
        LevelManager.isPracticeModeOn = true;
        f.level.StartGame();
        // The screen manager switches the field's colliders on once the game screen has arrived.
        f.level.collidersEnabled = true;
        f.h.RunSeconds(1f);
        Assert.False(f.teacher.playing);
        Assert.Empty(f.m.SoundsOn("Voice 0"));
        Assert.False(f.snail.sceneObject.activeSelf);
        Assert.False(f.bird.sceneObject.activeSelf);
        Assert.False(f.teacher.bCollider.enabled);
        Assert.Equal(5, LevelManager.currentSlotsAvailable);

        float before = GamePrefs.MinutesInPracticeMode;
        // Practice time is saved in steps of 0.1 minute, which is 6 s. The checks fall at 5.9 s
        // (nothing yet), 6.05 s (0.1) and 12.05 s (0.2).
        f.h.RunSeconds(5.9f - 1f);
        Assert.Equal(before, GamePrefs.MinutesInPracticeMode);
        f.h.RunSeconds(0.15f);
        Assert.Equal(before + 0.1f, GamePrefs.MinutesInPracticeMode, 5);
        f.h.RunSeconds(6f);
        Assert.Equal(before + 0.2f, GamePrefs.MinutesInPracticeMode, 5);
        LevelManager.isPracticeModeOn = false;
    }

    [Fact]
    public void In_builder_mode_there_is_no_melody_and_no_snail_but_the_bird_is_there()
    {
        var f = new PlayFixture(false, 5, S(12));
        // Builder mode differs from practice in keeping the bird active, so the two tests check
        // the bird in opposite ways.
        LevelManager.isBuilderOn = true;
        f.level.StartGame();
        f.h.RunSeconds(1f);
        Assert.False(f.teacher.playing);
        Assert.False(f.snail.sceneObject.activeSelf);
        Assert.True(f.bird.sceneObject.activeSelf);
        LevelManager.isBuilderOn = false;
    }

    [Fact]
    public void Tapping_the_panda_twice_quickly_starts_one_playing()
    {
        var f = new PlayFixture(1, S(12));
        f.m.Place(0, f.m.Plain(8));
        f.m.Settle();
        f.TapPanda();
        // The second tap comes before any frame has run, so the first must already have claimed
        // the playing.
        f.TapPanda();
        f.h.RunSeconds(2f);
        Assert.Single(f.m.SoundsOn("Box 0"));
        // The pipe sounds note 12 as expected, so the playing wins and the field ends up paused.
        Assert.True(f.level.paused);
    }

    [Fact]
    public void The_panda_freezes_the_buttons_and_listens_as_the_machine_and_teacher_say()
    {
        var f = new PlayFixture(1, S(12));
        f.h.RunSeconds(0.25f);
        Assert.True(f.teacher.playing);
        Assert.True(f.pandaAnimator.GetBool("listening"));

        f.panda.playing = true;
        Assert.True(f.pandaAnimator.GetBool("playing"));
        // Both the animator's parameter and the frozen buttons follow from the playing setter at
        // once, without a step.
        Assert.True(Level.gui.buttonsFrozen);
        f.panda.playing = false;
        Assert.False(Level.gui.buttonsFrozen);
    }

    [Fact]
    public void The_panda_invites_a_tap_every_10_s_once_every_pipe_is_in_the_machine()
    {
        var f = new PlayFixture(false, 2, S(12), S(15));
        f.current.pipes = new[] { f.m.Plain(8), f.m.Plain(5) };
        // Consumables in stock show in the inventory too, and keep the invitation away.
        GamePrefs.Autotuners = 0;
        GamePrefs.Leaves = 0;
        f.level.StartGame();
        var completed = f.RecordTriggers(f.pandaAnimator, new[] { "completed" }, 2f);
        // Both pipes are still in the inventory, so the first of the two conditions fails.
        Assert.Empty(completed);

        // The inventory is empty but box 1 is still empty: no invitation either.
        f.m.inventory.Remove(f.m.Plain(8));
        f.m.inventory.Remove(f.m.Plain(5));
        f.m.Place(0, f.m.Plain(8));
        Assert.Empty(f.RecordTriggers(f.pandaAnimator, new[] { "completed" }, 2f));

        f.m.Place(1, f.m.Plain(5));
        double placed = Time.timeAsDouble;
        completed = f.RecordTriggers(f.pandaAnimator, new[] { "completed" }, 21f);
        // The window of 21 s holds three invitations, at about 0, 10 and 20 s after the last pipe
        // is placed.
        Assert.Equal(3, completed.Count);
        Assert.Equal(placed, completed[0].time, 1);
        Assert.Equal(10, completed[1].time - completed[0].time, 1);
        Assert.Equal(10, completed[2].time - completed[1].time, 1);
    }

    [Fact]
    public void Restarting_removes_the_teacher_and_the_new_attempt_s_teacher_plays()
    {
        var f = new PlayFixture(1, S(12));
        var screen = new SceneObject("Game screen").AddComponent<AttemptScreen>();
        Screen.current = screen;
        var first = f.teacher;
        f.h.RunSeconds(1.5f);

        f.level.Restart();
        Assert.Equal(1, screen.opened);
        Assert.True(f.teacher != null);
        // NotSame compares references, so it holds even though the old teacher has not been
        // removed yet.
        Assert.NotSame(first, f.teacher);
        f.h.Step();
        // A destroyed component compares equal to null, but only once the frame has ended, hence
        // the step before this check.
        Assert.True(first == null);
        f.h.RunSeconds(0.4f);
        Assert.True(f.teacher.playing);
        Screen.current = null;
    }

    [Fact]
    public void The_panda_s_playing_state_starts_the_gear_noise_on_the_beat_of_its_cranking()
    {
        var f = new PlayFixture(1, S(12));
        var controller = new AnimatorController("Cranking");
        controller.AddParameter("playing", AnimatorControllerParameterType.Bool);
        var idle = controller.AddState("Idle");
        var playing = controller.AddState("Playing", new AnimationClip("Crank", 1f, true, null));
        playing.AddBehaviour<PandaPlayingStatus>();
        idle.AddTransition(playing).AddCondition(AnimatorConditionMode.If, "playing");
        // A small controller replaces the usual one, so that entering Playing is the only thing
        // that can start the gears.
        f.pandaAnimator.controller = controller;
        f.m.Place(0, f.m.Plain(8));
        f.m.Settle();

        f.m.machine.Play();
        f.h.RunSeconds(0.05f);
        // The noise waits for a moment within the cranking: silent at 0.05 s, running by 0.15 s.
        // Both gear sources must have started by then.
        Assert.False(f.m.machine.gearSound.isPlaying);
        f.h.RunSeconds(0.1f);
        Assert.True(f.m.machine.gearSound.isPlaying);
        Assert.True(f.m.machine.gearSound2.isPlaying);
    }

    [Fact]
    public void Leaving_an_idle_state_picks_the_next_variation_at_random()
    {
        var f = new PlayFixture(1, S(12));
        var controller = new AnimatorController("Idles");
        controller.AddParameter("next", AnimatorControllerParameterType.Bool);
        controller.AddParameter("go", AnimatorControllerParameterType.Trigger);
        var a = controller.AddState("Idle A");
        var b = controller.AddState("Idle B");
        a.AddBehaviour<PandaIdleAnimation>();
        a.AddTransition(b).AddCondition(AnimatorConditionMode.If, "go");
        f.pandaAnimator.controller = controller;
        f.h.Step();
        var idle = f.pandaAnimator.GetBehaviour<PandaIdleAnimation>();
        Assert.NotNull(idle);

        var outcomes = new HashSet<bool>();
        for (int seed = 1; seed <= 6; seed++)
        {
            Rand.Seed(seed);
            bool expected = Rand.value > 0.5f;
            // Seeding again with the same number makes the state's own draw repeat the one just
            // taken, so the expected result is known beforehand.
            Rand.Seed(seed);
            idle.OnStateExit(f.pandaAnimator);
            Assert.Equal(expected, f.pandaAnimator.GetBool("next"));
            outcomes.Add(expected);
        }
        // Both results must turn up among the six seeds; otherwise a fixed answer could pass.
        Assert.Equal(2, outcomes.Count);
    }
}
