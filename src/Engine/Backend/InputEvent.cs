using System.Numerics;

namespace PandaPipes.Engine.Backend;

public enum InputEventKind { PointerDown, PointerUp, KeyPressed }

/// <summary>
/// One edge of the device, in the order it happened: the primary button going down or up (with the pointer's
/// position then, window pixels, y down), or a key going down.
/// </summary>
public readonly record struct InputEvent(InputEventKind kind, Vector2 position, Key key = default)
{
    public static InputEvent PointerDown(Vector2 at) => new(InputEventKind.PointerDown, at);
    public static InputEvent PointerUp(Vector2 at) => new(InputEventKind.PointerUp, at);
    public static InputEvent KeyPressed(Key key) => new(InputEventKind.KeyPressed, default, key);

    public bool isPointer => kind != InputEventKind.KeyPressed;
}
