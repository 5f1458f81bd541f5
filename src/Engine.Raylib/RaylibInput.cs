using System.Numerics;
using PandaPipes.Engine.Backend;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PandaPipes.Engine.Raylib;

/// <summary>
/// The mouse stands for the pointer; keys come from the keyboard. Raylib only keeps the button's state at each
/// poll of the window, so a press and release that arrive inside one poll vanish. Under X the button edges are
/// therefore heard from the server itself, one by one (<see cref="X11RawButtons"/>); elsewhere the backend polls
/// about every millisecond while a frame waits and <see cref="Latch"/> turns each change it sees into an edge.
/// Keys come from raylib's queue of presses, which keeps a key tapped inside one poll.
/// </summary>
public sealed class RaylibInput : IInputBackend
{
    readonly Queue<InputEvent> _events = new();
    readonly X11RawButtons _raw = X11RawButtons.TryOpen();
    bool _down;

    internal RaylibInput() { }

    /// <summary>True when button edges come from the X server one by one rather than from polled states.</summary>
    public bool hearsEveryEdge => _raw != null;

    /// <summary>F11 went down since the backend last asked; the backend toggles full screen on it, the game never sees it.</summary>
    internal bool fullScreenRequested;

    public Vector2 MousePosition => RL.GetMousePosition();
    public bool IsMouseButtonDown => _down;

    public bool IsKeyDown(Key key)
    {
        var k = ToRaylib(key);
        return k != KeyboardKey.Null && RL.IsKeyDown(k) || key == Key.Enter && RL.IsKeyDown(KeyboardKey.KpEnter);
    }

    public bool TryTakeEvent(out InputEvent e) => _events.TryDequeue(out e);

    /// <summary>Records what the poll just made of the window's events. Call after every poll.</summary>
    internal void Latch()
    {
        TakeKeys();
        if (_raw != null) LatchRawEdges();
        else
        {
            bool down = RL.IsMouseButtonDown(MouseButton.Left);
            if (down != _down) Edge(down, RL.GetMousePosition());
        }
    }

    void TakeKeys()
    {
        for (int k = RL.GetKeyPressed(); k != 0; k = RL.GetKeyPressed())
        {
            var raylibKey = (KeyboardKey)k;
            if (raylibKey == KeyboardKey.F11) { fullScreenRequested = true; continue; }
            if (FromRaylib(raylibKey) is Key key) _events.Enqueue(InputEvent.KeyPressed(key));
        }
    }

    // Raw edges come from anywhere on the screen; only those made with the pointer over the window are the
    // player's, and a release always counts once its press did.
    void LatchRawEdges()
    {
        if (!_raw.hasPending) return;
        // The window's own connection may not have read yet the moves the server sent before these edges: one
        // more poll puts the pointer where they happened.
        WindowEvents.Poll();
        TakeKeys();
        var at = RL.GetMousePosition();
        bool over = RL.IsCursorOnScreen();
        while (_raw.TryTakeLeftEdge(out bool down))
            if (down != _down && (over || !down)) Edge(down, at);
    }

    void Edge(bool down, Vector2 at)
    {
        _down = down;
        _events.Enqueue(down ? InputEvent.PointerDown(at) : InputEvent.PointerUp(at));
    }

    internal void Dispose() => _raw?.Dispose();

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

    internal static Key? FromRaylib(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.F11 => Key.F11,
        KeyboardKey.F12 => Key.F12,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        _ => null,
    };
}
