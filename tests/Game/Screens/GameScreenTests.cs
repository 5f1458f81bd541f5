/*
 * Runs a real level under a GameScreen and checks how opening, restarting, leaving and closing the
 * screen act on the level, the field and the coin display. Each test builds a Rig, opens the game
 * with GoToGame and lets enough simulated time pass for the attempt to begin. Probe screens stand
 * in for the stats and title screens, so leaving has somewhere to go. Attempts are counted from
 * the StartGame event, and the level's display and clock are static.
 */
using System.Numerics;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.Screens;

public class GameScreenTests
{
    /// <summary>
    /// Makes a step from its first value alone and leaves the other two at zero.
    /// </summary>
    static MusicStep S(int a) => new(a, 0, 0);

    /// <summary>A level (not started) under a game screen, with a stats and a title screen beside it and the field's mover.</summary>
    sealed class Rig
    {
        public readonly PlayFixture f;
        public readonly ScreenManager manager;
        public readonly GameScreen screen;
        public readonly ProbeScreen stats, splash;
        public int attempts;

        public Rig()
        {
            f = new PlayFixture(false, 2, S(12), S(15));
            manager = f.m.mainCamera.sceneObject.AddComponent<ScreenManager>();
            manager.wait = 1f;
            var requested = ScreenManager.screenRequested;
            var o = new SceneObject(ScreenManager.GAME);
            screen = o.AddComponent<GameScreen>();
            // The level is placed under the screen's object, so it is opened and closed together
            // with the screen.
            f.level.transform.SetParent(o.transform, false);
            f.game.mover = f.game.sceneObject.AddComponent<BasicMover>();
            stats = new SceneObject(ScreenManager.STATS).AddComponent<ProbeScreen>();
            splash = new SceneObject(ScreenManager.SPLASH).AddComponent<ProbeScreen>();
            // The listener is added before any test opens the screen, so the first attempt is
            // counted too.
            Hermes.AddListener(HermesEvent.StartGame, () => attempts++);
            // One frame runs with the screens active before the two probes are switched off, so
            // they can start up and later be opened by name.
            f.h.Step();
            stats.sceneObject.SetActive(false);
            splash.sceneObject.SetActive(false);
        }
    }

    [Fact]
    public void Opening_the_game_screen_starts_an_attempt_two_frames_after_the_screen_starts()
    {
        var r = new Rig();
        double opened = Engine.Timing.Time.timeAsDouble;
        ScreenManager.GoToGame(r.f.current);
        Assert.True(r.f.h.RunUntil(() => r.attempts > 0, 2f));
        // The screen starts one frame plus its wait after opening; the attempt two frames later.
        double after = Engine.Timing.Time.timeAsDouble - opened;
        // The lower bound is the 0.4 s wait plus one frame and two more: 0.4 + 3/60 = 0.45 s. The
        // upper bound allows two further frames, about 0.483 s, and 1e-6 absorbs rounding.
        Assert.InRange(after, 0.4 + 3 / 60.0 - 1e-6, 0.4 + 5 / 60.0 + 1e-6);
        Assert.Equal(1, r.attempts);
        Assert.Equal(OverlayContainer.OpenPause, r.screen.backAction);
    }

    [Fact]
    public void A_restart_opens_the_game_screen_again_without_a_transition_and_starts_a_new_attempt()
    {
        var r = new Rig();
        ScreenManager.GoToGame(r.f.current);
        // The manager's wait is 1 s, so 1.5 s gets past the transition and into the running
        // attempt.
        r.f.h.RunSeconds(1.5f);
        Assert.Equal(1, r.attempts);
        var cameraTarget = r.f.m.mainCamera.target;
        r.f.level.Restart();
        Assert.False(ScreenManager.inTransition);
        r.f.h.RunSeconds(1f);
        Assert.Equal(2, r.attempts);
        // An unchanged camera target shows that the restart did not travel to another screen and
        // back.
        Assert.Equal(cameraTarget, r.f.m.mainCamera.target);
        Assert.Equal(ScreenManager.GAME, ScreenManager.currentScreen);
    }

    [Fact]
    public void Leaving_for_any_screen_but_the_title_sends_the_field_off_to_the_left()
    {
        var r = new Rig();
        ScreenManager.GoToGame(r.f.current);
        r.f.h.RunSeconds(1.5f);
        ScreenManager.GoToStats(true);
        // The target is set in the call itself, before any frame runs; half a second later the
        // field must be more than halfway there.
        Assert.Equal(-6f, r.f.game.mover.TargetX);
        r.f.h.RunSeconds(0.5f);
        Assert.True(r.f.game.transform.localPosition.X < -3f);
    }

    [Fact]
    public void Leaving_for_the_title_keeps_the_field_where_it_is()
    {
        var r = new Rig();
        ScreenManager.GoToGame(r.f.current);
        r.f.h.RunSeconds(1.5f);
        // The position is noted before leaving, so any later drift shows up in the exact
        // comparison.
        var at = r.f.game.transform.localPosition;
        ScreenManager.GoToSplash();
        r.f.h.RunSeconds(0.5f);
        Assert.False(r.f.game.mover.updating);
        Assert.Equal(at, r.f.game.transform.localPosition);
    }

    [Fact]
    public void The_screens_colliders_are_the_levels_own_switch_so_turning_them_off_pauses_the_attempt()
    {
        var r = new Rig();
        ScreenManager.GoToGame(r.f.current);
        r.f.h.RunSeconds(1.5f);
        Assert.False(r.f.level.paused);
        r.screen.isCurrent = false;
        Assert.True(r.f.level.paused);
        float t = Level.time;
        r.f.h.RunSeconds(0.5f);
        // The level clock must stand still while half a second of frames goes by, which shows that
        // the pause stops play and does not merely set a flag.
        Assert.Equal(t, Level.time);
        r.screen.isCurrent = true;
        Assert.False(r.f.level.paused);
    }

    [Fact]
    public void Closing_puts_the_display_back_under_the_level_and_sends_the_teacher_away()
    {
        var r = new Rig();
        ScreenManager.GoToGame(r.f.current);
        r.f.h.RunSeconds(1.5f);
        // The teacher must be there first, or finding none after closing would prove nothing.
        Assert.NotNull(r.f.teacher);
        // The display is moved away from the level on purpose, so that closing has something to
        // put back.
        Level.gui.transform.SetParent(r.f.m.mainCamera.transform, false);
        ScreenManager.GoToStats(false);
        // The screen closes only after the manager's 1 s wait, hence 1.1 s.
        r.f.h.RunSeconds(1.1f);
        Assert.False(r.screen.sceneObject.activeSelf);
        Assert.Same(r.f.level.transform, Level.gui.transform.parent);
        Assert.Equal(Vector3.Zero, Level.gui.transform.localPosition);
        Assert.Null(r.f.teacher);
    }

    [Fact]
    public void The_coin_refresh_counts_the_display_up_to_the_stored_coins()
    {
        var r = new Rig();
        var counter = new SceneObject("Coins", Level.gui.transform);
        counter.AddComponent<Engine.Rendering.TextMesh>();
        counter.AddComponent<StandardTextField>();
        Level.gui.coins = counter.AddComponent<JumperText>();
        ScreenManager.GoToGame(r.f.current);
        r.f.h.RunSeconds(1.5f);
        // Thirty more than is shown guarantees a difference for the refresh to make up.
        GamePrefs.Coins = Level.gui.currentCoins + 30;
        r.screen.UpdateStarsDisplay();
        // No frame runs after the refresh, so the current count must already be the stored total
        // when the call returns.
        Assert.Equal(GamePrefs.Coins, Level.gui.currentCoins);
    }
}
