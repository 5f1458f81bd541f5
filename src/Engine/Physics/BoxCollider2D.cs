using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Physics;

/// <summary>
/// An axis-aligned box (in its object's rotated space) that catches the pointer. The topmost enabled collider under
/// the pointer gets it: by the sorting layer and order of the renderer on its object (or of <see cref="sortingLayerName"/>
/// when set), then the nearest z.
/// </summary>
public sealed class BoxCollider2D : Component
{
    public Vector2 size = Vector2.One;
    public Vector2 offset;

    /// <summary>Overrides the layer taken from the object's renderer.</summary>
    public string sortingLayerName;
    public int? sortingOrder;

    Renderer _renderer;
    bool _rendererLooked;

    internal void SortKey(out int layer, out int order)
    {
        if (!_rendererLooked || _renderer == null)
        {
            _renderer = GetComponent<Renderer>();
            _rendererLooked = true;
        }
        layer = sortingLayerName != null ? SortingLayers.IndexOf(sortingLayerName) : _renderer?._layerIndex ?? 2;
        order = sortingOrder ?? _renderer?.sortingOrder ?? 0;
    }

    /// <summary>True when the world point lies inside the box.</summary>
    public bool OverlapPoint(Vector2 world)
    {
        var local = transform.InverseTransformPoint(new Vector3(world, 0));
        float hx = MathF.Abs(size.X) / 2, hy = MathF.Abs(size.Y) / 2;
        return MathF.Abs(local.X - offset.X) <= hx && MathF.Abs(local.Y - offset.Y) <= hy;
    }

    /// <summary>Axis-aligned world bounds of the box.</summary>
    public RectF bounds
    {
        get
        {
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            for (int i = 0; i < 4; i++)
            {
                float cx = offset.X + ((i & 1) == 0 ? -size.X / 2 : size.X / 2);
                float cy = offset.Y + ((i & 2) == 0 ? -size.Y / 2 : size.Y / 2);
                var p = transform.TransformPoint(new Vector3(cx, cy, 0));
                minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
                minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
            }
            return new RectF(minX, minY, maxX - minX, maxY - minY);
        }
    }
}
