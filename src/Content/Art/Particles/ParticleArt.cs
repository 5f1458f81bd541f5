using PandaPipes.Game.Machine;
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// Particle pictures. All are near white with a faint grey shading so that the
/// particle system's start colour tints them; pivots at their centres.
/// </summary>
public static class ParticleArt
{
    public const float SparkleSize = 0.24f, SoftSize = 0.3f, StarSize = 0.26f, HeartSize = 0.26f, NoteSize = 0.26f;

    /// <summary>A four-pointed twinkle with a soft halo.</summary>
    public static PaintedSprite Sparkle(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(SparkleSize, SparkleSize, ppu, c =>
        {
            float r = SparkleSize / 2 - 0.01f;
            using var halo = Pens.Radial(0, 0, r * 0.6f, new[] { Ink.Alpha(SKColors.White, 0.7f), Ink.Alpha(SKColors.White, 0) });
            c.DrawCircle(0, 0, r * 0.6f, halo);
            using var star = Shapes.Sparkle(0, 0, r, 0.14f);
            using var white = Pens.Fill(SKColors.White);
            c.DrawPath(star, white);
            using var small = Shapes.Sparkle(0, 0, r * 0.55f, 0.14f);
            c.Save();
            c.RotateDegrees(45);
            using var dim = Pens.Fill(Ink.Alpha(SKColors.White, 0.8f));
            c.DrawPath(small, dim);
            c.Restore();
        });

    /// <summary>A soft round blob: bright centre fading to nothing.</summary>
    public static PaintedSprite Soft(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(SoftSize, SoftSize, ppu, c =>
        {
            using var p = Pens.Radial(0, 0, SoftSize / 2, new[] { SKColors.White, Ink.Alpha(SKColors.White, 0.6f), Ink.Alpha(SKColors.White, 0) }, new[] { 0f, 0.4f, 1f });
            c.DrawCircle(0, 0, SoftSize / 2, p);
        });

    /// <summary>A chubby five-pointed star.</summary>
    public static PaintedSprite Star(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(StarSize, StarSize, ppu, c => Tintable(c, Shapes.Star(0, -0.008f, StarSize * 0.48f, StarSize * 0.22f)));

    /// <summary>A heart.</summary>
    public static PaintedSprite Heart(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(HeartSize, HeartSize, ppu, c => Tintable(c, Shapes.Heart(0, -0.01f, HeartSize * 0.9f)));

    /// <summary>A beamed pair of music notes.</summary>
    public static PaintedSprite Note(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(NoteSize, NoteSize, ppu, c =>
        {
            using var notes = new SKPath();
            notes.AddOval(Shapes.Box(-0.055f, -0.07f, 0.075f, 0.055f));
            notes.AddOval(Shapes.Box(0.06f, -0.045f, 0.075f, 0.055f));
            notes.AddRect(new SKRect(-0.03f, -0.07f, -0.012f, 0.09f));
            notes.AddRect(new SKRect(0.085f, -0.045f, 0.103f, 0.11f));
            using var beam = new SKPath();
            beam.MoveTo(-0.03f, 0.09f);
            beam.LineTo(0.103f, 0.115f);
            beam.LineTo(0.103f, 0.075f);
            beam.LineTo(-0.03f, 0.05f);
            beam.Close();
            using var both = notes.Op(beam, SKPathOp.Union) ?? notes;
            Tintable(c, new SKPath(both));
        });

    /// <summary>
    /// The name of a pitch class on a white pill, lettered in the note's strong colour:
    /// English letter names (C, C♯, D …) or Latin syllables (Do, Do♯, Re …).
    /// </summary>
    public static PaintedSprite NoteName(int pitchClass, bool latin, float ppu = SpriteCanvas.DefaultPpu)
    {
        string name = NoteNames.Name(pitchClass, latin);
        float w = 0.16f + 0.1f * name.Length;
        return SpriteCanvas.PaintCentred(w, 0.28f, ppu, c =>
        {
            var color = Ink.Rgb(ArtPalette.Strong(pitchClass));
            var pill = Shapes.Box(0, 0, w - 0.03f, 0.24f);
            using var path = Shapes.RoundRect(pill, 0.12f);
            Shapes.Shadow(c, path, 0.006f, -0.01f, 0.01f, 0.3f);
            using var white = Pens.Fill(SKColors.White);
            Shapes.FillOutlined(c, path, white, Ink.Shade(color, 0.8f), 0.02f);
            Glyphs.Draw(c, name, 0, 0, 0.13f, Ink.Mix(color, new SKColor(40, 20, 60), 0.25f), Ink.Mix(color, new SKColor(40, 20, 60), 0.25f), 0.004f);
        });
    }

    /// <summary>Fills a shape near white with a faint lower shade and a thin pale rim.</summary>
    private static void Tintable(SKCanvas c, SKPath path)
    {
        using (path)
        {
            var b = path.Bounds;
            using var fill = Pens.Vertical(b.Top, b.Bottom, new SKColor(225, 225, 232), SKColors.White);
            c.DrawPath(path, fill);
            using var rim = Pens.Stroke(new SKColor(200, 200, 212), 0.008f);
            c.DrawPath(path, rim);
            Shapes.Gloss(c, b.Left + b.Width * 0.32f, b.Top + b.Height * 0.7f, b.Width * 0.14f, b.Height * 0.08f, 0.9f);
        }
    }
}
