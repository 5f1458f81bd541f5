using System.Numerics;
using PandaPipes.Engine.Backend;

namespace PandaPipes.Engine.Rendering;

/// <summary>World-to-window mapping of the frame being drawn.</summary>
internal sealed class RenderContext
{
    public IGraphicsBackend graphics;
    public Vector2 cameraPosition;
    /// <summary>Window pixels per world unit.</summary>
    public float scale;
    /// <summary>Window pixel of the view's centre.</summary>
    public Vector2 viewCentre;

    public Vector2 WorldToWindow(float x, float y) =>
        new(viewCentre.X + (x - cameraPosition.X) * scale, viewCentre.Y - (y - cameraPosition.Y) * scale);
}
