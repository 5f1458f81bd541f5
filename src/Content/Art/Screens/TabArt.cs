/*
 * Paints one difficulty tab in layers from back to front: shadow, darker underside, gradient face,
 * shared outline, gloss and, on a chosen tab, a star. The painters' space has y pointing up, so
 * the Top of an SKRect is its lower edge on the picture and Bottom its upper one.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The difficulty tabs of the regions screen: a rounded ribbon per difficulty (green, orange, red), bright and
/// raised when chosen, softer and lower when not. Pivot at the centre.
/// </summary>
public static class TabArt
{
    public const float Width = 1.7f, Height = 0.5f;

    static readonly uint[] _colors = { 0x62C95B, 0xFFA63D, 0xF0565E };

    public static PaintedSprite Tab(int difficulty, bool chosen, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(Width, Height, ppu, c =>
        {
            // The double remainder wraps any integer into 0 to 2, negatives included: -1 gives -1,
            // then 2, then 2; 3 gives 0.
            var color = Ink.Rgb(_colors[((difficulty % 3) + 3) % 3]);
            // Mixed before anything is drawn, so underside, gradient and outline all take the
            // softened colour.
            if (!chosen) color = Ink.Mix(color, new SKColor(200, 200, 215), 0.45f);
            // The lift moves only the lower edge, from -0.19 to -0.16; the upper edge stays at
            // 0.22.
            float lift = chosen ? 0.03f : 0f;
            var face = new SKRect(-Width / 2 + 0.04f, -Height / 2 + 0.06f + lift, Width / 2 - 0.04f, Height / 2 - 0.03f);
            var under = new SKRect(face.Left, face.Top - 0.04f, face.Right, face.Bottom - 0.04f);
            using var path = Shapes.RoundRect(face, 0.18f);
            Shapes.Shadow(c, path, 0, -0.03f, 0.015f, chosen ? 0.35f : 0.2f);
            using (var dark = Pens.Fill(Ink.Shade(color, 0.68f)))
                c.DrawRoundRect(under, 0.18f, 0.18f, dark);
            using (var fill = Pens.Vertical(face.Top, face.Bottom, color, Ink.Lighten(color, 0.3f)))
                c.DrawPath(path, fill);
            // The outline runs from the underside's lower edge to the face's upper edge, so one
            // contour holds both.
            using (var line = Pens.Stroke(Ink.OutlineOf(color), 0.016f))
                c.DrawRoundRect(new SKRect(face.Left, under.Top, face.Right, face.Bottom), 0.18f, 0.18f, line);
            using var gloss = Pens.Fill(Ink.Alpha(SKColors.White, chosen ? 0.35f : 0.2f));
            c.DrawRoundRect(new SKRect(face.Left + 0.08f, face.MidY + 0.02f, face.Right - 0.08f, face.Bottom - 0.04f), 0.1f, 0.1f, gloss);
            if (!chosen) return;
            using var star = Shapes.Star(face.Left + 0.2f, face.MidY, 0.09f, 0.04f);
            using var starFill = Pens.Fill(new SKColor(255, 240, 150));
            Shapes.FillOutlined(c, star, starFill, Ink.OutlineOf(color), 0.012f);
        });
}
