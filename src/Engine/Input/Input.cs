using System.Numerics;
using PandaPipes.Engine.Backend;

namespace PandaPipes.Engine.Input;

/// <summary>
/// The pointer and keys of this frame. Positions are window pixels with the origin at the bottom left.
/// Scripted input (tests, the smoke run) replaces the device's for as long as it is injected and goes through
/// exactly the same dispatch as the mouse.
/// </summary>
public static class Input
{
    static Vector2 s_position;
    static bool s_down, s_wasDown;
    static readonly HashSet<Key> s_pressed = new();
    static readonly HashSet<Key> s_held = new();

    static readonly Key[] s_keys = Enum.GetValues<Key>();
    static bool s_injected;
    static Vector2 s_injectPos;
    static bool s_injectDown;
    static readonly HashSet<Key> s_injectKeys = new();

    public static Vector2 mousePosition => s_position;
    public static bool GetMouseButton() => s_down;
    public static bool GetMouseButtonDown() => s_down && !s_wasDown;
    public static bool GetMouseButtonUp() => !s_down && s_wasDown;
    public static bool GetKeyDown(Key key) => s_pressed.Contains(key);
    public static bool GetKey(Key key) => s_held.Contains(key);

    /// <summary>The back key (Escape) went down this frame.</summary>
    public static bool backPressed => s_pressed.Contains(Key.Escape);

    /// <summary>Takes over the pointer: from the next frame on it is at <paramref name="screen"/> with the button as given.</summary>
    public static void InjectPointer(Vector2 screen, bool down)
    {
        s_injected = true;
        s_injectPos = screen;
        s_injectDown = down;
    }

    /// <summary>Gives the pointer back to the device.</summary>
    public static void StopInjecting() => s_injected = false;

    /// <summary>A key press seen on the next frame only.</summary>
    public static void InjectKey(Key key) => s_injectKeys.Add(key);

    internal static void Poll(IInputBackend device, int windowHeight)
    {
        s_wasDown = s_down;
        s_pressed.Clear();
        s_held.Clear();
        if (s_injected)
        {
            s_position = s_injectPos;
            s_down = s_injectDown;
        }
        else if (device != null)
        {
            var m = device.MousePosition;
            s_position = new Vector2(m.X, windowHeight - m.Y);
            s_down = device.IsMouseButtonDown;
        }
        if (device != null)
            foreach (var k in s_keys)
            {
                if (device.IsKeyPressed(k)) s_pressed.Add(k);
                if (device.IsKeyDown(k)) s_held.Add(k);
            }
        foreach (var k in s_injectKeys) { s_pressed.Add(k); s_held.Add(k); }
        s_injectKeys.Clear();
    }

    internal static void Reset()
    {
        s_position = default;
        s_down = s_wasDown = s_injected = s_injectDown = false;
        s_pressed.Clear(); s_held.Clear(); s_injectKeys.Clear();
    }
}
