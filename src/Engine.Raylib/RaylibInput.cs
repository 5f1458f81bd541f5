using System.Numerics;
using PandaPipes.Engine.Backend;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PandaPipes.Engine.Raylib;

/// <summary>The mouse stands for the pointer; keys come from the keyboard. Raylib updates both as it presents a frame.</summary>
public sealed class RaylibInput : IInputBackend
{
    internal RaylibInput() { }

    public Vector2 MousePosition => RL.GetMousePosition();
    public bool IsMouseButtonDown => RL.IsMouseButtonDown(MouseButton.Left);

    public bool IsKeyPressed(Key key)
    {
        var k = ToRaylib(key);
        return k != KeyboardKey.Null && RL.IsKeyPressed(k) || key == Key.Enter && RL.IsKeyPressed(KeyboardKey.KpEnter);
    }

    public bool IsKeyDown(Key key)
    {
        var k = ToRaylib(key);
        return k != KeyboardKey.Null && RL.IsKeyDown(k) || key == Key.Enter && RL.IsKeyDown(KeyboardKey.KpEnter);
    }

    internal static KeyboardKey ToRaylib(Key key) => key switch
    {
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Space => KeyboardKey.Space,
        Key.F11 => KeyboardKey.F11,
        Key.F12 => KeyboardKey.F12,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        _ => KeyboardKey.Null,
    };
}
