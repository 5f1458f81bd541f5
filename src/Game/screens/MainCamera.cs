using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>The camera that glides between screens and, in a level, zooms out for tall stacks of pipes.</summary>
public class MainCamera : Component
{
    /// <summary>Reference half-height of the view.</summary>
    public const float REFERENCE_SIZE = 2.4f;

    public float targetSize = REFERENCE_SIZE;
    public bool inGame;
    public float inGameOffsetY;

    /// <summary>In a level: raise by <paramref name="y"/> and zoom out by <paramref name="offset"/>.</summary>
    public void SetTargetOffset(float y, float offset)
    {
        inGame = true;
        inGameOffsetY = y;
        targetSize = REFERENCE_SIZE + offset;
    }
}
