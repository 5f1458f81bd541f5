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

    bool m_seenFocus;
    bool m_wasFocused;
    bool m_pausedHere;

    protected override void Update()
    {
        bool focused = Application.isFocused;
        if (!m_seenFocus && !focused) return;
        m_seenFocus = true;
        if (m_wasFocused && !focused) Lost();
        else if (!m_wasFocused && focused) Regained();
        m_wasFocused = focused;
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
        m_pausedHere = true;
    }

    void Regained()
    {
        if (!m_pausedHere) return;
        m_pausedHere = false;
        var level = Level.current;
        if (level != null && OverlayContainer.currentOverlay == null && ScreenManager.currentScreen == ScreenManager.GAME) level.collidersEnabled = true;
    }
}
