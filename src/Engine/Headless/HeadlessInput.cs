using System.Numerics;
using PandaPipes.Engine.Backend;

namespace PandaPipes.Engine.Headless;

/// <summary>A scripted mouse and keyboard (window pixels, y down).</summary>
public sealed class HeadlessInput : IInputBackend
{
    readonly HashSet<Key> _pressedNext = new();
    readonly HashSet<Key> _pressed = new();

    public Vector2 MousePosition { get; set; }
    public bool IsMouseButtonDown { get; set; }

    public void PressKey(Key key) => _pressedNext.Add(key);

    internal void BeginFrame()
    {
        _pressed.Clear();
        foreach (var k in _pressedNext) _pressed.Add(k);
        _pressedNext.Clear();
    }

    public bool IsKeyPressed(Key key) => _pressed.Contains(key);
    public bool IsKeyDown(Key key) => _pressed.Contains(key);
}
