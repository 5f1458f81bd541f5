using System.Numerics;

namespace PandaPipes.Engine.Backend;

/// <summary>
/// Raw input, in window pixels (origin top left, y down): the state now, and every edge since the last frame took
/// them, so a press and release that both fall between two frames are still seen, in order.
/// </summary>
public interface IInputBackend
{
    Vector2 MousePosition { get; }
    bool IsMouseButtonDown { get; }
    bool IsKeyDown(Key key);

    /// <summary>The oldest edge not yet taken; false when there is none.</summary>
    bool TryTakeEvent(out InputEvent e);
}
