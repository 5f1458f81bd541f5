/*
 * Paints the snail's parts and the things around it, each as its own sprite through a callback
 * given to SpriteCanvas. Paint takes box and pivot from SnailLayout and hands over to Eyes, Body
 * or Shell, which all draw in the snail's shared coordinates so the parts meet when placed at
 * their offsets. The trail, track, mark and flag instead set their own box, with the pivot at (0,
 * 0). Since y is up, the Top of a rectangle here is its lower edge.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The snail, the level's clock: its parts (see <see cref="SnailLayout"/>), its
/// trail (white so code can tint it per section), its track, the marks on the
/// track and the finish flag.
/// </summary>
public static class SnailArt
{
    /// <summary>
    /// Used for both the eye stalks and the body, so the two match where they meet although they
    /// are separate sprites.
    /// </summary>
    private static readonly SKColor _skin = new(255, 214, 130);
    private static readonly SKColor _shellA = new(255, 128, 170);
    private static readonly SKColor _shellB = new(170, 100, 220);

    /// <summary>
    /// The trail and the track scale their drawing from their heights. The mark is drawn with fixed
    /// numbers, so MarkHeight changes only its box; its knob ends at 0.231 with the outline, inside
    /// 0.24.
    /// </summary>
    public const float TrailHeight = 0.09f, TrackHeight = 0.14f, MarkWidth = 0.12f, MarkHeight = 0.24f;
    public const float FlagWidth = 0.34f, FlagHeight = 0.48f;

    /// <summary>
    /// A part missing from SnailLayout.Parts throws at the lookup, before any painting. A part with
    /// a layout but no case here would give a blank sprite, so a new part needs both.
    /// </summary>
    public static PaintedSprite Paint(SnailPart part, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.Paint(SnailLayout.Parts[part], ppu, c =>
        {
            switch (part)
            {
                case SnailPart.Eyes: Eyes(c); break;
                case SnailPart.Body: Body(c); break;
                case SnailPart.Shell: Shell(c); break;
            }
        });

    /// <summary>A soft white streak <paramref name="length"/> long that fades toward both ends; pivot at its left end.</summary>
    public static PaintedSprite Trail(float length = 1f, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.Paint(new SKRect(0, -TrailHeight / 2, length, TrailHeight / 2), new SKPoint(0, 0), ppu, c =>
        {
            // The right end fades over the last 20 percent and the left over the first 12, since
            // the right is the older end behind a snail crawling left. The clear stops are white
            // with no alpha, which keeps the fade from turning grey and spoiling the tint.
            using var fade = Pens.Linear(0, 0, length, 0, new[]
            {
                Ink.Alpha(SKColors.White, 0), Ink.Alpha(SKColors.White, 0.85f), Ink.Alpha(SKColors.White, 0.85f), Ink.Alpha(SKColors.White, 0),
            }, new[] { 0f, 0.12f, 0.8f, 1f });
            fade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.007f);
            // The streak fills only 44 percent of the box height. That leaves about 0.025 above
            // and below, enough for the blur of 0.007 to die out before the edge.
            c.DrawRoundRect(new SKRect(0.01f, -TrailHeight * 0.22f, length - 0.01f, TrailHeight * 0.22f), 0.02f, 0.02f, fade);
            using var shine = Pens.Fill(Ink.Alpha(SKColors.White, 0.7f));
            // The fixed seed gives the same specks on each painting. Each speck draws its x shift
            // before its y shift, so changing the order of the calls changes the pattern.
            var rnd = new ArtRandom(7);
            // A length of 1 gives seven specks, from 0.1 to 0.88 before their shifts. Shifts of up
            // to 0.03 keep neighbours at least 0.07 apart. A trail shorter than 0.2 gets none.
            for (float x = 0.1f; x < length - 0.1f; x += 0.13f)
                c.DrawCircle(x + rnd.Range(-0.03f, 0.03f), rnd.Range(-0.012f, 0.012f), 0.008f, shine);
        });

    /// <summary>The track the snail crawls along, <paramref name="length"/> long; pivot at its left end.</summary>
    public static PaintedSprite Track(float length, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.Paint(new SKRect(0, -TrackHeight / 2, length, TrackHeight / 2), new SKPoint(0, 0), ppu, c =>
        {
            // The inset leaves room for the outline. What remains is 0.11 high, and rounding by
            // half of that makes the ends full half circles.
            var r = new SKRect(0.01f, -TrackHeight / 2 + 0.015f, length - 0.01f, TrackHeight / 2 - 0.015f);
            using var fill = Pens.Vertical(r.Top, r.Bottom, new SKColor(205, 160, 110), new SKColor(236, 200, 150));
            using var path = Shapes.RoundRect(r, r.Height / 2);
            Shapes.FillOutlined(c, path, fill, new SKColor(140, 95, 60), 0.014f);
            using var dash = Pens.Dashed(Ink.Alpha(SKColors.White, 0.8f), 0.016f, 0.06f, 0.06f);
            // Starts 0.08 in, just past the rounded end, which finishes at 0.065.
            c.DrawLine(0.08f, 0, length - 0.08f, 0, dash);
        });

    /// <summary>A mark on the track (a little signpost); pivot at the foot of its post.</summary>
    public static PaintedSprite Mark(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.Paint(new SKRect(-MarkWidth / 2, 0, MarkWidth / 2, MarkHeight), new SKPoint(0, 0), ppu, c =>
        {
            using var post = Pens.Fill(new SKColor(170, 110, 70));
            using var line = Pens.Stroke(new SKColor(100, 60, 40), 0.012f);
            var p = new SKRect(-0.016f, 0.005f, 0.016f, 0.17f);
            c.DrawRoundRect(p, 0.01f, 0.01f, post);
            c.DrawRoundRect(p, 0.01f, 0.01f, line);
            using var knob = Pens.Radial(-0.01f, 0.19f, 0.05f, new[] { SKColors.White, new SKColor(220, 220, 235) });
            // Drawn after the post to hide its top: the knob reaches down to 0.135 and the post
            // goes up to 0.17.
            c.DrawCircle(0, 0.18f, 0.045f, knob);
            c.DrawCircle(0, 0.18f, 0.045f, line);
        });

    /// <summary>The finish flag at the end of the track; pivot at the foot of its pole.</summary>
    public static PaintedSprite FinishFlag(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.Paint(new SKRect(-0.06f, 0, FlagWidth - 0.06f, FlagHeight), new SKPoint(0, 0), ppu, c =>
        {
            using var pole = Pens.Stroke(new SKColor(120, 110, 130), 0.03f);
            c.DrawLine(0, 0.01f, 0, FlagHeight - 0.04f, pole);
            using var top = Pens.Fill(new SKColor(255, 200, 60));
            c.DrawCircle(0, FlagHeight - 0.035f, 0.025f, top);
            using var flag = new SKPath();
            // The cloth starts at x 0.015, which is the right edge of the 0.03 wide pole centred
            // on 0.
            float fx = 0.015f, fy = FlagHeight - 0.07f, fw = 0.24f, fh = 0.16f;
            flag.MoveTo(fx, fy);
            // The top and bottom edges bend by the same amount, so the cloth seems to wave while
            // staying 0.16 high all along. The bend is 0.015 at the middle, half the control
            // point's 0.03.
            flag.QuadTo(fx + fw * 0.5f, fy + 0.03f, fx + fw, fy);
            flag.LineTo(fx + fw, fy - fh);
            flag.QuadTo(fx + fw * 0.5f, fy - fh + 0.03f, fx, fy - fh);
            flag.Close();
            using var white = Pens.Fill(SKColors.White);
            c.DrawPath(flag, white);
            c.Save();
            c.ClipPath(flag, SKClipOperation.Intersect, true);
            using var dark = Pens.Fill(new SKColor(60, 50, 80));
            float cell = fw / 5;
            // Five square cells of 0.048 make a grid 0.24 high, more than the cloth needs. It
            // starts 0.02 below the lower corners, so the waved edges are covered, and the clip
            // trims the rest.
            for (int i = 0; i < 5; i++)
                for (int j = 0; j < 5; j++)
                    if ((i + j) % 2 == 0) c.DrawRect(new SKRect(fx + i * cell, fy - fh - 0.02f + j * cell, fx + (i + 1) * cell, fy - fh - 0.02f + (j + 1) * cell), dark);
            // Lifts the clip before the outline, which would otherwise lose the half of its width
            // outside the cloth.
            c.Restore();
            using var line = Pens.Stroke(new SKColor(60, 50, 80), 0.012f);
            c.DrawPath(flag, line);
        });

    private static void Eyes(SKCanvas c)
    {
        // Both stalks start from one root at (-0.21, 0.16). The body is drawn in front of the eyes
        // and its head rises to about 0.2 there, so the root is hidden.
        foreach (var (tx, ty) in new[] { (-0.29f, 0.34f), (-0.16f, 0.36f) })
        {
            using var stalk = Pens.Stroke(CharacterInk.Line, 0.036f);
            c.DrawLine(-0.21f, 0.16f, tx, ty, stalk);
            // A skin line half as wide over the dark one leaves 0.009 of ink on each side, an
            // outline without building a path.
            using var inner = Pens.Stroke(_skin, 0.018f);
            c.DrawLine(-0.21f, 0.16f, tx, ty, inner);
            using var ball = Shapes.Circle(tx, ty, 0.032f);
            using var white = Pens.Fill(SKColors.White);
            CharacterInk.Draw(c, ball, white, 0.01f);
            using var pupil = Pens.Fill(new SKColor(30, 20, 40));
            // Set toward the left, the way the snail crawls. Shift and radius add up to about
            // 0.026, so the pupil stays inside the 0.032 eyeball.
            c.DrawCircle(tx - 0.008f, ty - 0.002f, 0.018f, pupil);
            using var shine = Pens.Fill(SKColors.White);
            c.DrawCircle(tx - 0.014f, ty + 0.007f, 0.007f, shine);
        }
    }

    private static void Body(SKCanvas c)
    {
        using (var shadow = Pens.Soft(new SKColor(40, 30, 60, 70), 0.02f))
            c.DrawOval(Shapes.Box(0, 0.0f, 0.6f, 0.06f), shadow);
        using var body = new SKPath();
        body.MoveTo(0.3f, 0.01f);
        body.LineTo(-0.2f, 0.01f);
        body.CubicTo(-0.3f, 0.01f, -0.32f, 0.06f, -0.31f, 0.12f);
        // This curve is the head's dome; it peaks near y 0.2, well below its control points.
        body.CubicTo(-0.3f, 0.22f, -0.12f, 0.24f, -0.12f, 0.12f);
        body.LineTo(-0.1f, 0.08f);
        body.LineTo(0.2f, 0.08f);
        body.QuadTo(0.28f, 0.07f, 0.3f, 0.01f);
        body.Close();
        using var fill = Pens.Vertical(0.0f, 0.2f, Ink.Shade(_skin, 0.88f), Ink.Lighten(_skin, 0.2f));
        CharacterInk.Draw(c, body, fill);
        using (var belly = Pens.Stroke(Ink.Shade(_skin, 0.8f), 0.01f))
            c.DrawLine(-0.2f, 0.03f, 0.22f, 0.03f, belly);
        using (var mouth = Pens.Stroke(CharacterInk.Line, 0.012f))
            c.DrawArc(Shapes.Box(-0.265f, 0.115f, 0.05f, 0.04f), 200, 140, false, mouth);
        CharacterInk.Blush(c, -0.21f, 0.1f, 0.0f, 0.025f);
        Shapes.Gloss(c, -0.24f, 0.17f, 0.04f, 0.02f, 0.6f);
    }

    private static void Shell(SKCanvas c)
    {
        // The circle's lowest point is y 0.05, below the body's back at 0.08, so the shell
        // overlaps the back and leaves no gap.
        float cx = 0.07f, cy = 0.22f, r = 0.17f;
        using var shell = Shapes.Circle(cx, cy, r);
        using (var fill = Pens.Radial(cx - 0.05f, cy + 0.06f, r * 1.5f, new[] { Ink.Lighten(_shellA, 0.35f), _shellA, _shellB }))
            CharacterInk.Draw(c, shell, fill);
        // Spiral.
        using var spiral = new SKPath();
        for (int i = 0; i <= 80; i++)
        {
            float t = i / 80f;
            // The angle falls from 0.4 through 4.2π, which is 2.1 clockwise turns from the rim
            // inward.
            float a = -t * MathF.PI * 4.2f + 0.4f;
            // The radius shrinks from 0.82 to 0.04 of the shell's, about 0.139 to 0.007, so the
            // line begins clear of the outline and stops just short of the centre.
            float rr = r * (0.82f - 0.78f * t);
            float x = cx + rr * MathF.Cos(a), y = cy + rr * MathF.Sin(a);
            if (i == 0) spiral.MoveTo(x, y); else spiral.LineTo(x, y);
        }
        using (var line = Pens.Stroke(Ink.Alpha(Ink.Shade(_shellB, 0.75f), 0.9f), 0.02f))
            c.DrawPath(spiral, line);
        Shapes.Gloss(c, cx - 0.06f, cy + 0.08f, 0.06f, 0.035f, 0.7f);
    }
}
