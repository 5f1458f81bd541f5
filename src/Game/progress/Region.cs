using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>One region of levels.</summary>
public class Region : Component
{
    /// <summary>The region the player is in; −1 until a region's background has been loaded.</summary>
    public static int currentIndex = -1;
}
