using System.Numerics;
using PandaPipes.Engine.Backend;

namespace PandaPipes.Engine.Headless;

/// <summary>
/// A scripted mouse and keyboard (window pixels, y down). Setting the button makes an edge at the pointer's
/// position, as a device would; several edges may be queued between two frames.
/// </summary>
public sealed class HeadlessInput : IInputBackend
{
    readonly Queue<InputEvent> _events = new();
    readonly HashSet<Key> _held = new();
    bool _down;

    public Vector2 MousePosition { get; set; }

    public bool IsMouseButtonDown
    {
        get => _down;
        set
        {
            if (value == _down) return;
            _down = value;
            _events.Enqueue(value ? InputEvent.PointerDown(MousePosition) : InputEvent.PointerUp(MousePosition));
        }
    }

    /// <summary>Moves the pointer to <paramref name="at"/> and presses there.</summary>
    public void Press(Vector2 at)
    {
        MousePosition = at;
        IsMouseButtonDown = true;
    }

    /// <summary>Moves the pointer to <paramref name="at"/> and releases there.</summary>
    public void Release(Vector2 at)
    {
        MousePosition = at;
        IsMouseButtonDown = false;
    }

    /// <summary>A key pressed and let go before the next frame.</summary>
    public void PressKey(Key key) => _events.Enqueue(InputEvent.KeyPressed(key));

    /// <summary>A gamepad button pressed and let go before the next frame.</summary>
    public void PressPad(PadButton button) => _events.Enqueue(InputEvent.PadPressed(button));

    /// <summary>A key held down until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key)
    {
        if (_held.Add(key)) _events.Enqueue(InputEvent.KeyPressed(key));
    }

    public void ReleaseKey(Key key) => _held.Remove(key);

    public bool IsKeyDown(Key key) => _held.Contains(key);

    public bool TryTakeEvent(out InputEvent e) => _events.TryDequeue(out e);
}
