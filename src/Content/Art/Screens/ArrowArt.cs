/*
 * Paints a glossy arrow from two copies of one outline, a dark one set low and a bright face 0.045
 * higher, so the strip left showing below reads as thickness.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>The region arrows of the levels screen: a plump candy arrow pointing left or right. Pivot at the centre.</summary>
public static class ArrowArt
{
    public const float Width = 0.62f, Height = 0.72f;

    public static PaintedSprite Arrow(bool right, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(Width, Height, ppu, c =>
        {
            // Shape only knows the right-pointing arrow, so the left one is a mirror image. The
            // flip has to come before the first draw, because it affects only what is drawn after
            // it.
            if (!right) c.Scale(-1, 1);
            var color = new SKColor(255, 170, 40);
            using var lower = Shape(-0.02f);
            Shapes.Shadow(c, lower, 0, -0.012f, 0.014f, 0.35f);
            using (var dark = Pens.Fill(Ink.Shade(color, 0.7f)))
                c.DrawPath(lower, dark);
            using var face = Shape(0.025f);
            using (var fill = Pens.Vertical(-0.3f, 0.33f, Ink.Shade(color, 0.95f), Ink.Lighten(color, 0.35f)))
                c.DrawPath(face, fill);
            using (var line = Pens.Stroke(Ink.OutlineOf(color), 0.022f))
            {
                c.DrawPath(face, line);
                c.DrawPath(lower, line);
            }
            Shapes.Gloss(c, -0.02f, 0.14f, 0.11f, 0.05f, 0.7f);
        });

    // A rounded arrow head pointing right with a short shaft, centred at (0, dy).
    static SKPath Shape(float dy)
    {
        var p = new SKPath();
        p.MoveTo(0.27f, dy);
        p.LineTo(0.0f, dy + 0.29f);
        p.LineTo(0.0f, dy + 0.13f);
        p.LineTo(-0.25f, dy + 0.13f);
        p.LineTo(-0.25f, dy - 0.13f);
        p.LineTo(0.0f, dy - 0.13f);
        p.LineTo(0.0f, dy - 0.29f);
        p.Close();
        using var round = new SKPaint { PathEffect = SKPathEffect.CreateCorner(0.06f) };
        // The paint has the default fill style, so this returns the same outline with its corners
        // rounded instead of a stroke. It is a new path: the sharp one is disposed here and the
        // caller disposes the result.
        var soft = round.GetFillPath(p);
        p.Dispose();
        return soft;
    }
}
