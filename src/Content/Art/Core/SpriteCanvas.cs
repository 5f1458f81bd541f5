using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// Makes the bitmap of a sprite and hands the painter a canvas whose units are
/// world units with y going up, so painters think in the game's own sizes.
/// </summary>
public static class SpriteCanvas
{
    /// <summary>Default painting resolution: 200 pixels per world unit.</summary>
    public const float DefaultPpu = 200f;

    /// <summary>
    /// Paints a sprite covering <paramref name="bounds"/> (world units, y up: Left/Right
    /// are x, Top is the lower y and Bottom the higher y, as SKRect keeps them sorted)
    /// with its pivot at world point <paramref name="pivot"/>.
    /// </summary>
    public static PaintedSprite Paint(SKRect bounds, SKPoint pivot, float ppu, Action<SKCanvas> draw)
    {
        if (ppu <= 0) throw new ArgumentOutOfRangeException(nameof(ppu));
        int w = Math.Max(1, (int)MathF.Round(bounds.Width * ppu));
        int h = Math.Max(1, (int)MathF.Round(bounds.Height * ppu));
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(ppu, -ppu);
            canvas.Translate(-bounds.Left, -bounds.Bottom);
            draw(canvas);
            canvas.Flush();
        }
        float px = (pivot.X - bounds.Left) / bounds.Width;
        float py = (pivot.Y - bounds.Top) / bounds.Height;
        return new PaintedSprite(bitmap, px, py, ppu);
    }

    /// <summary>
    /// Paints a sprite of the given world size. The canvas origin is the sprite's
    /// bottom-left corner; the pivot is given as fractions (0..1, y up).
    /// </summary>
    public static PaintedSprite Paint(float width, float height, float pivotX, float pivotY, float ppu, Action<SKCanvas> draw) =>
        Paint(new SKRect(0, 0, width, height), new SKPoint(width * pivotX, height * pivotY), ppu, draw);

    /// <summary>
    /// Paints a sprite of the given world size whose canvas origin is its centre
    /// (pivot at the centre too): handy for round things.
    /// </summary>
    public static PaintedSprite PaintCentred(float width, float height, float ppu, Action<SKCanvas> draw) =>
        Paint(new SKRect(-width / 2, -height / 2, width / 2, height / 2), new SKPoint(0, 0), ppu, draw);

    /// <summary>Paints one part of a character from its layout entry, in character space.</summary>
    public static PaintedSprite Paint(PartLayout part, float ppu, Action<SKCanvas> draw) =>
        Paint(part.bounds, part.pivot, ppu, draw);
}
