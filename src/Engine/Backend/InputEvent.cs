using System.Numerics;

namespace PandaPipes.Engine.Backend;

public enum InputEventKind { PointerDown, PointerUp, KeyPressed, PadPressed }

/// <summary>
/// One edge of the device, in the order it happened: the primary button going down or up (with the pointer's
/// position then, window pixels, y down), a key going down, or a gamepad button going down.
/// </summary>
public readonly record struct InputEvent(InputEventKind kind, Vector2 position, Key key = default, PadButton pad = default)
{
    public static InputEvent PointerDown(Vector2 at) => new(InputEventKind.PointerDown, at);
    public static InputEvent PointerUp(Vector2 at) => new(InputEventKind.PointerUp, at);
    public static InputEvent KeyPressed(Key key) => new(InputEventKind.KeyPressed, default, key);
    public static InputEvent PadPressed(PadButton button) => new(InputEventKind.PadPressed, default, default, button);

    public bool isPointer => kind is InputEventKind.PointerDown or InputEventKind.PointerUp;
}
