using System.Numerics;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Rendering;

/// <summary>
/// An orthographic camera looking at the world from its object's position. <see cref="orthographicSize"/> is half
/// the view's height in world units; the view keeps 16:9 and is letterboxed into the window.
/// </summary>
public sealed class Camera : Component
{
    public const float ASPECT = 16f / 9f;

    public float orthographicSize = 2.4f;
    public Color backgroundColor = Color.FromRgb(0x20242c);

    /// <summary>
    /// Renderers on sorting layers below this one (<see cref="SortingLayers.IndexOf"/>) are not drawn: set while
    /// something opaque covers the whole view, so that what lies under it costs nothing to draw.
    /// </summary>
    public int lowestLayerDrawn = int.MinValue;

    static Camera s_main { get => _mainCell.Value; set => _mainCell.Value = value; }
    static readonly PerWorld<Camera> _mainCell = new();

    /// <summary>The first enabled camera of the current world.</summary>
    public static Camera main => World.Current == null ? null : IsMainOfCurrentWorld(s_main) ? s_main : FindMain();

    // A camera left enabled in an earlier world (tests make one world after another) is not this world's.
    static bool IsMainOfCurrentWorld(Camera c) =>
        c is not null && !c._destroyed && c.isActiveAndEnabled && c.sceneObject._world == World.Current;

    static Camera FindMain()
    {
        s_main = null;
        var world = World.Current;
        if (world == null) return null;
        foreach (var c in world.FindObjectsOfType<Camera>())
            if (c.isActiveAndEnabled) { s_main = c; break; }
        return s_main;
    }

    protected internal override void OnEnable()
    {
        if (!IsMainOfCurrentWorld(s_main)) s_main = this;
    }

    protected internal override void OnDisable()
    {
        if (s_main == (object)this) s_main = null;
    }

    /// <summary>The 16:9 area of a window of the given size, centred, in window pixels (y down).</summary>
    public static RectI ViewRect(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new RectI(0, 0, 1, 1);
        int w = windowWidth, h = (int)MathF.Round(windowWidth / ASPECT);
        if (h > windowHeight) { h = windowHeight; w = (int)MathF.Round(windowHeight * ASPECT); }
        return new RectI((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    RectI CurrentView()
    {
        var g = sceneObject._world.backend?.Graphics;
        return g == null ? new RectI(0, 0, 1280, 720) : ViewRect(g.WindowWidth, g.WindowHeight);
    }

    int WindowHeight => sceneObject._world.backend?.Graphics?.WindowHeight ?? 720;

    /// <summary>
    /// World point under a screen point (window pixels with the origin at the bottom left, as pointer positions are).
    /// </summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var view = CurrentView();
        float scale = view.height / (2f * orthographicSize);
        float wx = screen.X, wy = WindowHeight - screen.Y; // to window pixels, y down
        var cam = transform.position;
        float x = cam.X + (wx - (view.x + view.width / 2f)) / scale;
        float y = cam.Y - (wy - (view.y + view.height / 2f)) / scale;
        return new Vector3(x, y, 0);
    }

    /// <summary>Screen point (origin bottom left) of a world point.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = CurrentView();
        float scale = view.height / (2f * orthographicSize);
        var cam = transform.position;
        float wx = view.x + view.width / 2f + (world.X - cam.X) * scale;
        float wy = view.y + view.height / 2f - (world.Y - cam.Y) * scale;
        return new Vector3(wx, WindowHeight - wy, 0);
    }

    /// <summary>Half the view's width in world units.</summary>
    public float halfWidth => orthographicSize * ASPECT;
}
