using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>Paths and drawing moves used all over the art (y up, world units).</summary>
public static class Shapes
{
    /// <summary>A rectangle centred on (cx, cy).</summary>
    public static SKRect Box(float cx, float cy, float w, float h) => new(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2);

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(Box(cx, cy, rx * 2, ry * 2));
        return p;
    }

    /// <summary>A star with softly rounded points; the first point looks straight up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDeg = 0)
    {
        var p = new SKPath();
        int n = points * 2;
        for (int i = 0; i < n; i++)
        {
            float a = (90f + rotationDeg + i * 360f / n) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            float x = cx + r * MathF.Cos(a), y = cy + r * MathF.Sin(a);
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        return p;
    }

    /// <summary>A plump heart of the given width, centred on (cx, cy).</summary>
    public static SKPath Heart(float cx, float cy, float width)
    {
        float s = width / 2f;
        var p = new SKPath();
        p.MoveTo(cx, cy - 0.78f * s);
        p.CubicTo(cx - 0.35f * s, cy - 0.45f * s, cx - 1.0f * s, cy - 0.1f * s, cx - 1.0f * s, cy + 0.32f * s);
        p.CubicTo(cx - 1.0f * s, cy + 0.78f * s, cx - 0.42f * s, cy + 0.98f * s, cx, cy + 0.55f * s);
        p.CubicTo(cx + 0.42f * s, cy + 0.98f * s, cx + 1.0f * s, cy + 0.78f * s, cx + 1.0f * s, cy + 0.32f * s);
        p.CubicTo(cx + 1.0f * s, cy - 0.1f * s, cx + 0.35f * s, cy - 0.45f * s, cx, cy - 0.78f * s);
        p.Close();
        return p;
    }

    /// <summary>A four-pointed twinkle with pinched sides.</summary>
    public static SKPath Sparkle(float cx, float cy, float r, float pinch = 0.18f)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + r);
        p.QuadTo(cx + r * pinch, cy + r * pinch, cx + r, cy);
        p.QuadTo(cx + r * pinch, cy - r * pinch, cx, cy - r);
        p.QuadTo(cx - r * pinch, cy - r * pinch, cx - r, cy);
        p.QuadTo(cx - r * pinch, cy + r * pinch, cx, cy + r);
        p.Close();
        return p;
    }

    /// <summary>Fills a path, then strokes its outline on top.</summary>
    public static void FillOutlined(SKCanvas c, SKPath path, SKPaint fill, SKColor outline, float width)
    {
        c.DrawPath(path, fill);
        using var s = Pens.Stroke(outline, width);
        c.DrawPath(path, s);
    }

    /// <summary>A soft shadow of a path, offset and blurred, drawn before the path itself.</summary>
    public static void Shadow(SKCanvas c, SKPath path, float dx, float dy, float sigma, float alpha = 0.25f)
    {
        using var p = Pens.Soft(new SKColor(40, 20, 60, (byte)(alpha * 255)), sigma);
        c.Save();
        c.Translate(dx, dy);
        c.DrawPath(path, p);
        c.Restore();
    }

    /// <summary>A glossy highlight: a white, fading oval in the upper-left of a shape.</summary>
    public static void Gloss(SKCanvas c, float cx, float cy, float rx, float ry, float alpha = 0.55f)
    {
        using var p = Pens.Radial(cx, cy, Math.Max(rx, ry),
            new[] { Ink.Alpha(SKColors.White, alpha), Ink.Alpha(SKColors.White, 0) });
        c.Save();
        c.Translate(cx, cy);
        c.Scale(1, ry / rx);
        c.Translate(-cx, -cy);
        c.DrawCircle(cx, cy, rx, p);
        c.Restore();
    }

    /// <summary>An arrow head (filled triangle) at (x, y) pointing along angle degrees.</summary>
    public static SKPath ArrowHead(float x, float y, float angleDeg, float size)
    {
        float a = angleDeg * MathF.PI / 180f;
        float bx = MathF.Cos(a), by = MathF.Sin(a);
        float nx = -by, ny = bx;
        var p = new SKPath();
        p.MoveTo(x + bx * size, y + by * size);
        p.LineTo(x - bx * size * 0.4f + nx * size * 0.75f, y - by * size * 0.4f + ny * size * 0.75f);
        p.LineTo(x - bx * size * 0.4f - nx * size * 0.75f, y - by * size * 0.4f - ny * size * 0.75f);
        p.Close();
        return p;
    }
}
