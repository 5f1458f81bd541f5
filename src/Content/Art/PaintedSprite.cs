using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// A picture painted by one of the art painters, ready to become a texture.
/// The pivot is a fraction of the bitmap's size measured from its bottom-left
/// corner with y going up; <c>pixelsPerUnit</c> says how many bitmap pixels
/// make one world unit.
/// </summary>
public sealed record PaintedSprite(SKBitmap bitmap, float pivotX, float pivotY, float pixelsPerUnit)
{
    /// <summary>Width of the picture in world units.</summary>
    public float worldWidth => bitmap.Width / pixelsPerUnit;

    /// <summary>Height of the picture in world units.</summary>
    public float worldHeight => bitmap.Height / pixelsPerUnit;
}
