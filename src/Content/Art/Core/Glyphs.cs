using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// Digits and short labels turned into paths with the system's sans typeface
/// (DejaVu Sans Bold, or the default typeface when it is missing), so they can be
/// filled and outlined like any other shape.
/// </summary>
public static class Glyphs
{
    private static readonly SKTypeface _face =
        SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyleWeight.Bold, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright)
        ?? SKTypeface.Default;

    /// <summary>
    /// The text as a path whose ink is centred on (cx, cy) with the given ink
    /// height in world units (y up).
    /// </summary>
    public static SKPath Text(string text, float cx, float cy, float height)
    {
        using var font = new SKFont(_face, 100f);
        var path = font.GetTextPath(text, new SKPoint(0, 0));
        var b = path.TightBounds;
        if (b.Height <= 0) return path;
        float s = height / b.Height;
        // Glyphs come y-down; flip them into the painters' y-up space.
        var m = SKMatrix.CreateTranslation(-b.MidX, -b.MidY);
        m = m.PostConcat(SKMatrix.CreateScale(s, -s));
        m = m.PostConcat(SKMatrix.CreateTranslation(cx, cy));
        path.Transform(m);
        return path;
    }

    /// <summary>Draws text filled in <paramref name="fill"/> with an outline behind it.</summary>
    public static void Draw(SKCanvas c, string text, float cx, float cy, float height, SKColor fill, SKColor outline, float outlineWidth)
    {
        using var path = Text(text, cx, cy, height);
        if (outlineWidth > 0)
        {
            using var s = Pens.Stroke(outline, outlineWidth);
            c.DrawPath(path, s);
        }
        using var f = Pens.Fill(fill);
        c.DrawPath(path, f);
    }
}
