/*
 * Paints two halo sprites whose middle stays clear, leaving only a glowing rim.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>The soft white halos that light a control under the mouse: round and rounded-square. Pivots at the centre.</summary>
public static class HoverArt
{
    public const float Size = 1f;

    public static PaintedSprite Round(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(Size, Size, ppu, c =>
        {
            // The stops are fractions of the 0.5 radius: clear out to 0.31, brightest at 0.4 and
            // faded out again at 0.5, the sprite's edge.
            using var halo = Pens.Radial(0, 0, 0.5f, new[] { new SKColor(255, 255, 230, 0), new SKColor(255, 255, 230, 0), new SKColor(255, 255, 220, 220), new SKColor(255, 255, 220, 0) }, new[] { 0f, 0.62f, 0.8f, 1f });
            c.DrawCircle(0, 0, 0.5f, halo);
        });

    public static PaintedSprite Tile(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(Size, Size, ppu, c =>
        {
            using var glow = Pens.Soft(new SKColor(255, 255, 225, 235), 0.045f);
            using var ring = Pens.Stroke(new SKColor(255, 255, 225, 235), 0.07f);
            ring.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.03f);
            // The stroke reaches 0.42 + 0.035 = 0.455 from the centre, which leaves 0.045 for the
            // blur to fade before the edge at 0.5.
            c.DrawRoundRect(Shapes.Box(0, 0, 0.84f, 0.84f), 0.22f, 0.22f, ring);
        });
}
