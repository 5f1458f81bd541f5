using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>Shared bits of the characters: eyes, blush, fur fills, ground shadow.</summary>
public static class CharacterInk
{
    public static readonly SKColor Line = new(52, 36, 58);
    public const float LineWidth = 0.018f;

    /// <summary>A pair of open, shiny bead eyes at (±dx from cx, cy).</summary>
    public static void EyesOpen(SKCanvas c, float cx, float cy, float dx, float r, SKColor iris)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            float x = cx + s * dx;
            using var white = Pens.Fill(SKColors.White);
            c.DrawOval(Shapes.Box(x, cy, r * 2.1f, r * 2.3f), white);
            using var eye = Pens.Radial(x, cy - r * 0.3f, r, new[] { Ink.Lighten(iris, 0.25f), iris });
            c.DrawOval(Shapes.Box(x + s * r * 0.08f, cy - r * 0.05f, r * 1.65f, r * 1.9f), eye);
            using var pupil = Pens.Fill(new SKColor(25, 18, 30));
            c.DrawOval(Shapes.Box(x + s * r * 0.08f, cy - r * 0.05f, r * 0.95f, r * 1.15f), pupil);
            using var shine = Pens.Fill(SKColors.White);
            c.DrawCircle(x - r * 0.28f, cy + r * 0.38f, r * 0.34f, shine);
            c.DrawCircle(x + r * 0.3f, cy - r * 0.35f, r * 0.15f, shine);
            using var rim = Pens.Stroke(Line, r * 0.16f);
            c.DrawOval(Shapes.Box(x, cy, r * 2.1f, r * 2.3f), rim);
        }
    }

    /// <summary>A pair of happily closed eyes (upward arcs).</summary>
    public static void EyesClosed(SKCanvas c, float cx, float cy, float dx, float r, SKColor ink)
    {
        using var p = Pens.Stroke(ink, r * 0.42f);
        foreach (float s in new[] { -1f, 1f })
        {
            float x = cx + s * dx;
            c.DrawArc(Shapes.Box(x, cy - r * 0.35f, r * 1.9f, r * 1.5f), 20, 140, false, p);
        }
    }

    public static void Blush(SKCanvas c, float cx, float cy, float dx, float r)
    {
        using var p = Pens.Soft(new SKColor(255, 120, 150, 150), r * 0.35f);
        c.DrawOval(Shapes.Box(cx - dx, cy, r * 2.2f, r * 1.3f), p);
        c.DrawOval(Shapes.Box(cx + dx, cy, r * 2.2f, r * 1.3f), p);
    }

    /// <summary>A soft shadow on the ground under a character.</summary>
    public static void GroundShadow(SKCanvas c, float cx, float width)
    {
        using var p = Pens.Soft(new SKColor(40, 30, 60, 80), width * 0.06f);
        c.DrawOval(Shapes.Box(cx, 0.01f, width, width * 0.16f), p);
    }

    /// <summary>A fur fill: the colour lit from the upper left.</summary>
    public static SKPaint Fur(SKColor color, float cx, float cy, float r) =>
        Pens.Radial(cx - r * 0.35f, cy + r * 0.4f, r * 1.6f, new[] { Ink.Lighten(color, 0.22f), color, Ink.Shade(color, 0.85f) }, new[] { 0f, 0.55f, 1f });

    public static void Draw(SKCanvas c, SKPath path, SKPaint fill, float width = LineWidth)
    {
        Shapes.FillOutlined(c, path, fill, Line, width);
    }

    /// <summary>A capsule (rounded limb) from (x0, y0) to (x1, y1) with the given thickness.</summary>
    public static SKPath Limb(float x0, float y0, float x1, float y1, float thickness)
    {
        using var stroke = new SKPath();
        stroke.MoveTo(x0, y0);
        stroke.LineTo(x1, y1);
        using var paint = Pens.Stroke(SKColors.Black, thickness);
        var outline = paint.GetFillPath(stroke);
        return outline;
    }
}
