using System.Numerics;
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Input;

/// <summary>
/// The pointer and keys of this frame. Positions are window pixels with the origin at the bottom left.
/// No edge is lost: the device's edges queue up, and each frame takes at most one pointer edge (with the position
/// it happened at) and each key once, so a press and a release that both fall inside one frame reach every reader
/// in order, the press on this frame and the release on the next. Scripted input (tests, the smoke run) replaces
/// the device's pointer for as long as it is injected and goes through exactly the same path.
/// </summary>
public static class Input
{
    sealed class State
    {
        public Vector2 position;
        public bool down, wasDown;
        public readonly HashSet<Key> pressed = new();
        public readonly HashSet<Key> held = new();
        // Edges not yet given to a frame, oldest first (window pixels, y down).
        public readonly List<InputEvent> pending = new(16);
        public bool injected, injectDown;
        public Vector2 injectPos;
    }

    static readonly Key[] _keys = Enum.GetValues<Key>();
    static readonly PerWorld<State> _stateCell = new(() => new State());
    static State state => _stateCell.Value;

    public static Vector2 mousePosition => state.position;
    public static bool GetMouseButton() => state.down;
    public static bool GetMouseButtonDown() { var s = state; return s.down && !s.wasDown; }
    public static bool GetMouseButtonUp() { var s = state; return !s.down && s.wasDown; }
    public static bool GetKeyDown(Key key) => state.pressed.Contains(key);
    public static bool GetKey(Key key) => state.held.Contains(key);

    /// <summary>Enter or Space went down this frame: the keys that press a panel's default button.</summary>
    public static bool confirmPressed => state.pressed.Contains(Key.Enter) || state.pressed.Contains(Key.Space);

    /// <summary>The back key (Escape) went down this frame.</summary>
    public static bool backPressed => state.pressed.Contains(Key.Escape);

    /// <summary>Takes over the pointer: from the next frame on it is at <paramref name="screen"/> with the button as given.</summary>
    public static void InjectPointer(Vector2 screen, bool down)
    {
        var s = state;
        s.injected = true;
        s.injectPos = screen;
        s.injectDown = down;
    }

    /// <summary>Gives the pointer back to the device.</summary>
    public static void StopInjecting() => state.injected = false;

    /// <summary>A key press seen on the next frame.</summary>
    public static void InjectKey(Key key) => state.pending.Add(InputEvent.KeyPressed(key));

    internal static void Poll(IInputBackend device, int windowHeight)
    {
        var s = state;
        s.wasDown = s.down;
        s.pressed.Clear();
        s.held.Clear();
        if (device != null)
            while (device.TryTakeEvent(out var e))
                // While the pointer is scripted the mouse's own edges are not the player's.
                if (!(s.injected && e.isPointer)) s.pending.Add(e);

        bool pointerTaken = TakeEdges(s, windowHeight);
        bool pointerWaiting = HasPointerEdge(s.pending);
        if (!pointerTaken && !pointerWaiting)
        {
            // No edge to replay: the pointer is where the device (or the script) says, and a button state that
            // changed without an edge (a script, a device that missed one) becomes an edge here.
            bool down;
            if (s.injected) { s.position = s.injectPos; down = s.injectDown; }
            else if (device != null)
            {
                var m = device.MousePosition;
                s.position = new Vector2(m.X, windowHeight - m.Y);
                down = device.IsMouseButtonDown;
            }
            else down = s.down;
            s.down = down;
        }
        if (device != null)
            foreach (var k in _keys)
                if (device.IsKeyDown(k)) s.held.Add(k);
        foreach (var k in s.pressed) s.held.Add(k);
    }

    // Takes the edges this frame can hold, in order: one pointer edge and each key once. The first edge that
    // would be a second of its kind waits, with everything behind it, for the next frame.
    static bool TakeEdges(State s, int windowHeight)
    {
        bool pointerTaken = false;
        int taken = 0;
        for (; taken < s.pending.Count; taken++)
        {
            var e = s.pending[taken];
            if (e.isPointer)
            {
                if (pointerTaken) break;
                pointerTaken = true;
                s.position = new Vector2(e.position.X, windowHeight - e.position.Y);
                s.down = e.kind == InputEventKind.PointerDown;
            }
            else if (!s.pressed.Add(e.key)) break;
        }
        s.pending.RemoveRange(0, taken);
        return pointerTaken;
    }

    static bool HasPointerEdge(List<InputEvent> events)
    {
        for (int i = 0; i < events.Count; i++)
            if (events[i].isPointer) return true;
        return false;
    }
}
