using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>The overlay stack. Its overlays join here with the menus.</summary>
public class OverlayContainer : Component
{
    /// <summary>Opens the tips slide show; nothing for an empty list. Returns the overlay, or none.</summary>
    public static Tutorial OpenTutorial(Tip[] tips) => null;

    /// <summary>Opens the pause menu over the level.</summary>
    public static void OpenPause() { }
}
