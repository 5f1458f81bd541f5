using System.Numerics;

namespace PandaPipes.Engine.Rendering;

/// <summary>A region of a texture with a pivot (0..1 from the bottom left) and its pixels per world unit.</summary>
public sealed class Sprite
{
    public Texture2D texture { get; }
    /// <summary>Region in texture pixels, y down from the top.</summary>
    public RectF rect { get; }
    /// <summary>Pivot as a fraction of the region, from its bottom-left corner.</summary>
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
    public string name { get; }

    public Sprite(string name, Texture2D texture, RectF rect, Vector2 pivot, float pixelsPerUnit)
    {
        this.name = name;
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public Sprite(string name, Texture2D texture, Vector2 pivot, float pixelsPerUnit)
        : this(name, texture, new RectF(0, 0, texture.width, texture.height), pivot, pixelsPerUnit) { }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 size => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);

    /// <summary>Bounds in the sprite's local space (world units, pivot at the origin).</summary>
    public RectF localBounds
    {
        get
        {
            var s = size;
            return new RectF(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    public override string ToString() => $"Sprite({name})";
}
