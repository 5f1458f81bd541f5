using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// Where one part of a character sits. Character space is world units with the
/// character's root (between its feet, on the ground) at the origin, y up.
/// <c>pivot</c> is the part's pivot in character space, which is also the part's
/// offset from the root when the character is assembled at rest; <c>bounds</c> is
/// the region the part's sprite covers (SKRect kept sorted: Top is the lower y).
/// Parts with a higher <c>order</c> are drawn in front.
/// </summary>
public sealed record PartLayout(string name, SKRect bounds, SKPoint pivot, int order)
{
    /// <summary>Offset of the part's pivot from the character's root, in world units.</summary>
    public float offsetX => pivot.X;

    /// <summary>Offset of the part's pivot from the character's root, in world units.</summary>
    public float offsetY => pivot.Y;

    /// <summary>Pivot as a fraction of the sprite, from its bottom-left corner.</summary>
    public float pivotX => (pivot.X - bounds.Left) / bounds.Width;

    /// <summary>Pivot as a fraction of the sprite, from its bottom-left corner.</summary>
    public float pivotY => (pivot.Y - bounds.Top) / bounds.Height;

    /// <summary>A part covering x in [left, right], y in [bottom, top], pivot at (px, py).</summary>
    public static PartLayout Of(string name, float left, float bottom, float right, float top, float px, float py, int order) =>
        new(name, new SKRect(left, bottom, right, top), new SKPoint(px, py), order);
}
