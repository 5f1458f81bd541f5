using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The game's name in chunky rounded letters on two lines, each letter in one of the notes' colours, with a thick
/// dark outline, a soft drop shadow, a candy gloss and a small bounce from letter to letter. Pivot at the centre.
/// </summary>
public static class TitleArt
{
    /// <summary>The picture: the letters' outlines, the descender of "p" and the shadow all fade out inside it.</summary>
    public const float Width = 5.8f, Height = 2.8f;
    const float LetterHeight = 0.78f;

    // The first line walks up the scale from C, the second carries on; neighbours never share a colour.
    static readonly int[] _firstNotes = { 12, 14, 16, 17, 19 };
    static readonly int[] _secondNotes = { 21, 23, 13, 15, 18 };

    public static PaintedSprite Title(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(Width, Height, ppu, c =>
        {
            Word(c, "Panda", 0.5f, _firstNotes, -4f);
            Word(c, "Pipes", -0.55f, _secondNotes, 4f);
            Sparkles(c);
        });

    static readonly SKTypeface _face =
        SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyleWeight.Black, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright)
        ?? SKTypeface.Default;

    /// <summary>One word centred on <paramref name="y"/>: glyphs keep the font's proportions and spacing.</summary>
    static void Word(SKCanvas c, string word, float y, int[] notes, float tilt)
    {
        using var font = new SKFont(_face, 100f);
        var glyphs = font.GetGlyphs(word);
        var positions = font.GetGlyphPositions(word);
        using var capPath = font.GetTextPath("P", new SKPoint(0, 0));
        // The capital's height sets the scale; glyphs come y-down and are flipped into the painters' y-up space.
        float scale = LetterHeight / capPath.TightBounds.Height;
        float spread = 1.06f;
        float advance = font.MeasureText(word) * spread;
        for (int i = 0; i < glyphs.Length; i++)
        {
            using var path = font.GetGlyphPath(glyphs[i]);
            if (path == null) continue;
            var m = SKMatrix.CreateTranslation(positions[i].X * spread - advance / 2, 0);
            m = m.PostConcat(SKMatrix.CreateScale(scale, -scale));
            float bob = 0.05f * MathF.Sin(i * 1.9f + y * 3f);
            m = m.PostConcat(SKMatrix.CreateTranslation(0, y - LetterHeight / 2 + bob));
            path.Transform(m);
            var b = path.TightBounds;
            float angle = tilt * MathF.Sin(i * 1.3f + 0.7f);
            path.Transform(SKMatrix.CreateRotationDegrees(angle, b.MidX, b.MidY));
            Letter(c, path, Ink.Rgb(ArtPalette.Strong(notes[i % notes.Length])));
        }
    }

    static void Letter(SKCanvas c, SKPath path, SKColor color)
    {
        var bounds = path.TightBounds;
        var outline = new SKColor(58, 36, 72);
        Shapes.Shadow(c, path, 0.02f, -0.07f, 0.035f, 0.35f);
        using (var back = Pens.Stroke(outline, 0.13f))
        {
            back.StrokeJoin = SKStrokeJoin.Round;
            c.DrawPath(path, back);
        }
        using (var rim = Pens.Stroke(SKColors.White, 0.05f))
        {
            rim.StrokeJoin = SKStrokeJoin.Round;
            c.DrawPath(path, rim);
        }
        using (var fill = Pens.Vertical(bounds.Top, bounds.Bottom, Ink.Shade(color, 0.78f), Ink.Lighten(color, 0.35f)))
            c.DrawPath(path, fill);
        // A gloss across the letter's upper half.
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using (var gloss = Pens.Vertical(bounds.MidY, bounds.Bottom, Ink.Alpha(SKColors.White, 0.05f), Ink.Alpha(SKColors.White, 0.55f)))
            c.DrawRect(new SKRect(bounds.Left, bounds.MidY + bounds.Height * 0.08f, bounds.Right, bounds.Bottom), gloss);
        c.Restore();
    }

    static void Sparkles(SKCanvas c)
    {
        using var fill = Pens.Fill(new SKColor(255, 246, 190));
        using var line = Pens.Stroke(new SKColor(230, 170, 60), 0.015f);
        foreach (var (x, y, r) in new[] { (-2.62f, 0.1f, 0.12f), (2.5f, 0.72f, 0.11f), (2.62f, -0.95f, 0.09f), (-2.35f, -0.9f, 0.08f) })
        {
            using var s = Shapes.Sparkle(x, y, r);
            c.DrawPath(s, fill);
            c.DrawPath(s, line);
        }
    }
}
