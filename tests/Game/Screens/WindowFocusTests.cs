/*
 * Tests how WindowFocus reacts when Application.isFocused changes between frames. Rig builds a
 * level, names the current screen and lets the component see a focused window first; a test then
 * flips the flag and steps a frame. LOST_LOG among the harness's log lines shows that the loss was
 * noticed, and level.paused shows whether the level was stopped.
 */
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Screens;

namespace PandaPipes.Game.Tests.Screens;

/// <summary>Switching to another window saves and pauses a level being played.</summary>
public class WindowFocusTests
{

    static (PlayFixture f, WindowFocus focus) Rig(string screen)
    {
        var f = new PlayFixture(1, new MusicStep(0, 12));
        // The flag is static and earlier tests may leave it false. It must be true before the two
        // frames below, because a loss counts only after focus has been seen.
        Application.isFocused = true;
        NamedScreen.MakeCurrent(screen);
        ScreenManager.inTransition = false;
        var focus = new SceneObject("Focus").AddComponent<WindowFocus>();
        f.h.Step(2);
        return (f, focus);
    }

    [Fact]
    public void Losing_focus_in_a_level_saves_and_stops_its_clock_and_coming_back_goes_on()
    {
        var (f, _) = Rig(ScreenManager.GAME);
        Application.isFocused = false;
        f.h.Step();
        Assert.Contains(f.h.logLines, l => l.text == WindowFocus.LOST_LOG);
        Assert.True(f.level.paused);
        // The clock must stand exactly still for a whole second, so the two times are compared
        // without tolerance.
        float stopped = Level.time;
        f.h.RunSeconds(1f);
        Assert.Equal(stopped, Level.time);

        Application.isFocused = true;
        f.h.Step();
        Assert.False(f.level.paused);
        f.h.RunSeconds(0.5f);
        Assert.True(Level.time > stopped);
    }

    [Fact]
    public void A_level_paused_before_the_focus_went_stays_paused_when_it_comes_back()
    {
        var (f, _) = Rig(ScreenManager.GAME);
        // Pauses the level by another route than the focus. On return only a pause made by the
        // loss may be lifted, so this one has to survive.
        f.level.collidersEnabled = false;
        Application.isFocused = false;
        f.h.Step();
        Application.isFocused = true;
        f.h.Step();
        Assert.True(f.level.paused);
    }

    [Theory]
    [InlineData(ScreenManager.SPLASH)]
    [InlineData(ScreenManager.STATS)]
    public void Away_from_the_game_screen_losing_focus_only_saves(string screen)
    {
        var (f, _) = Rig(screen);
        Application.isFocused = false;
        f.h.Step();
        Assert.Contains(f.h.logLines, l => l.text == WindowFocus.LOST_LOG);
        Assert.False(f.level.paused);
    }

    [Fact]
    public void A_window_that_never_had_focus_changes_nothing()
    {
        var f = new PlayFixture(1, new MusicStep(0, 12));
        // False before the component exists, so it never sees a change from focused to unfocused,
        // however many frames pass.
        Application.isFocused = false;
        NamedScreen.MakeCurrent(ScreenManager.GAME);
        new SceneObject("Focus").AddComponent<WindowFocus>();
        f.h.Step(30);
        Assert.DoesNotContain(f.h.logLines, l => l.text == WindowFocus.LOST_LOG);
        Assert.False(f.level.paused);
    }
}
