using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Screens;

/// <summary>
/// A player who switches to another window finds the game as they left it: the record is saved at once, and a
/// level being played is paused (its pause menu when there is one, else its clock and taps stop until the window
/// comes back). Only a real loss counts: a window that never had focus (a headless display) changes nothing.
/// </summary>
public class WindowFocus : Component
{
    public const string LOST_LOG = "The window lost focus: the game is saved";

    bool _seenFocus;
    bool _wasFocused;
    bool _pausedHere;

    protected override void Update()
    {
        bool focused = Application.isFocused;
        if (!_seenFocus && !focused) return;
        _seenFocus = true;
        if (_wasFocused && !focused) Lost();
        else if (!_wasFocused && focused) Regained();
        _wasFocused = focused;
    }

    void Lost()
    {
        Log.Info(LOST_LOG);
        GamePrefs.Save();
        var level = Level.current;
        if (ScreenManager.currentScreen != ScreenManager.GAME || ScreenManager.inTransition || level == null || level.paused) return;
        if (OverlayContainer.currentOverlay != null) return;
        OverlayContainer.OpenPause();
        if (OverlayContainer.currentOverlay != null) return;
        level.collidersEnabled = false;
        _pausedHere = true;
    }

    void Regained()
    {
        if (!_pausedHere) return;
        _pausedHere = false;
        var level = Level.current;
        if (level != null && OverlayContainer.currentOverlay == null && ScreenManager.currentScreen == ScreenManager.GAME) level.collidersEnabled = true;
    }
}
