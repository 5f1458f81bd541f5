using System.Numerics;

namespace PandaPipes.Engine.Backend;

/// <summary>Raw input of this frame, in window pixels (origin top left, y down).</summary>
public interface IInputBackend
{
    Vector2 MousePosition { get; }
    bool IsMouseButtonDown { get; }
    bool IsKeyPressed(Key key);
    bool IsKeyDown(Key key);
}
