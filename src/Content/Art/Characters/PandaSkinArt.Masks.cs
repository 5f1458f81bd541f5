/*
 * Draws the face wear of PandaSkinArt straight onto the panda's head, in the same character space
 * as PandaArt. The constants EyeX and EyeY repeat the eye centres from PandaArt.EyesOpen, and the
 * masks and glasses are built around them. The eyes are kept in view in two ways: the fox, owl and
 * hero masks have holes cut out of their path before it is shaded and filled, while the glasses
 * use translucent lenses. The moustache sits below the eyes and needs neither.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>The masks: over the eyes, with holes that let the panda's own eyes show, and the moustache.</summary>
public static partial class PandaSkinArt
{
    // The panda's eyes: centres at (±0.13, 0.935), 0.052 across; holes a little larger keep them in sight.
    const float EyeX = 0.13f, EyeY = 0.935f, HoleR = 0.066f;

    /// <summary>
    /// Changes the given path in place, and the caller still owns it. The cut result is a separate
    /// path made before Reset, because the mask is both the source and the target. The default
    /// radius of 0.066 leaves a margin of 0.014 round the eye white, whose radius is 0.052.
    /// </summary>
    static void CutEyeHoles(SKPath mask, float r = HoleR)
    {
        using var holes = new SKPath();
        holes.AddCircle(-EyeX, EyeY, r);
        holes.AddCircle(EyeX, EyeY, r);
        using var cut = mask.Op(holes, SKPathOp.Difference);
        mask.Reset();
        mask.AddPath(cut);
    }

    static void FoxMask(SKCanvas c)
    {
        var orange = new SKColor(244, 132, 52);
        using var mask = new SKPath();
        // Traced from the bottom middle round the viewer's left and back with mirrored x. The
        // corners at (±0.31, 1.07) are the ears, and the dark tips below reuse those points, so
        // move them together.
        mask.MoveTo(0, 0.87f);
        mask.CubicTo(-0.08f, 0.86f, -0.2f, 0.84f, -0.27f, 0.88f);
        mask.LineTo(-0.31f, 1.07f);
        mask.LineTo(-0.19f, 1.0f);
        mask.QuadTo(0, 1.04f, 0.19f, 1.0f);
        mask.LineTo(0.31f, 1.07f);
        mask.LineTo(0.27f, 0.88f);
        mask.CubicTo(0.2f, 0.84f, 0.08f, 0.86f, 0, 0.87f);
        mask.Close();
        // The holes must be cut before the shadow and the fill, since both use this path and would
        // otherwise cover the eyes.
        CutEyeHoles(mask);
        Shapes.Shadow(c, mask, 0, -0.01f, 0.01f, 0.25f);
        using (var fill = Lit(orange, 0, 0.95f, 0.3f)) Inked(c, mask, fill);
        // White cheek tufts and dark ear tips.
        using (var white = Pens.Fill(new SKColor(255, 246, 236)))
            foreach (float s in new[] { -1f, 1f })
            {
                using var tuft = new SKPath();
                tuft.MoveTo(s * 0.27f, 0.885f);
                tuft.QuadTo(s * 0.22f, 0.86f, s * 0.2f, 0.89f);
                tuft.QuadTo(s * 0.24f, 0.9f, s * 0.27f, 0.885f);
                tuft.Close();
                c.DrawPath(tuft, white);
            }
        using (var dark = Pens.Fill(new SKColor(90, 50, 40)))
            foreach (float s in new[] { -1f, 1f })
            {
                using var tip = new SKPath();
                tip.MoveTo(s * 0.31f, 1.07f);
                tip.LineTo(s * 0.285f, 1.02f);
                tip.LineTo(s * 0.25f, 1.035f);
                tip.Close();
                c.DrawPath(tip, dark);
            }
        using var rim = Pens.Stroke(Ink.Shade(orange, 0.6f), 0.01f);
        // The rims follow the edge of the holes, so their radius has to match the one used by
        // CutEyeHoles.
        c.DrawCircle(-EyeX, EyeY, HoleR, rim);
        c.DrawCircle(EyeX, EyeY, HoleR, rim);
    }

    static void OwlMask(SKCanvas c)
    {
        var brown = new SKColor(170, 112, 70);
        var cream = new SKColor(250, 226, 180);
        using var mask = new SKPath();
        // Two feathered discs round the eyes, joined over the nose, with tufts at the brow.
        mask.AddCircle(-EyeX, EyeY, 0.105f);
        // The discs have radius 0.105 and so stop 0.025 short of the middle line. The brow shape,
        // merged in below, is what joins them into one piece.
        mask.AddCircle(EyeX, EyeY, 0.105f);
        using var brow = new SKPath();
        brow.MoveTo(-0.24f, 0.99f);
        brow.LineTo(-0.26f, 1.1f);
        brow.LineTo(-0.13f, 1.03f);
        brow.LineTo(0, 1.0f);
        brow.LineTo(0.13f, 1.03f);
        brow.LineTo(0.26f, 1.1f);
        brow.LineTo(0.24f, 0.99f);
        brow.Close();
        using var joined = mask.Op(brow, SKPathOp.Union);
        using var whole = new SKPath();
        whole.AddPath(joined);
        CutEyeHoles(whole);
        Shapes.Shadow(c, whole, 0, -0.01f, 0.01f, 0.25f);
        using (var fill = Lit(brown, 0, 0.96f, 0.3f)) Inked(c, whole, fill);
        // Pale rings of feathers just round the holes.
        using var ring = Pens.Stroke(cream, 0.022f);
        // The ring runs at radius 0.082 with a width of 0.022, covering 0.071 to 0.093, so it
        // stays clear of the hole at 0.066.
        c.DrawCircle(-EyeX, EyeY, HoleR + 0.016f, ring);
        c.DrawCircle(EyeX, EyeY, HoleR + 0.016f, ring);
        using var feather = Pens.Stroke(Ink.Shade(brown, 0.7f), 0.007f);
        foreach (float s in new[] { -1f, 1f })
            for (int i = 0; i < 8; i++)
            {
                // Eight strokes stand 45 degrees apart, from 0 to 315, so none is drawn twice.
                // They are short ticks outside the ring, from radius 0.096 to 0.1.
                float a = i / 8f * MathF.PI * 2f;
                float r0 = HoleR + 0.03f, r1 = 0.1f;
                c.DrawLine(s * EyeX + r0 * MathF.Cos(a), EyeY + r0 * MathF.Sin(a), s * EyeX + r1 * MathF.Cos(a), EyeY + r1 * MathF.Sin(a), feather);
            }
        // A small hooked beak between the eyes, above the panda's nose.
        using var beak = new SKPath();
        // The beak ends at y = 0.885, level with the top of the panda's nose, so the nose stays
        // visible.
        beak.MoveTo(-0.03f, 0.945f);
        beak.QuadTo(0, 0.96f, 0.03f, 0.945f);
        beak.QuadTo(0.015f, 0.9f, 0, 0.885f);
        beak.QuadTo(-0.015f, 0.9f, -0.03f, 0.945f);
        beak.Close();
        using (var fill = Pens.Fill(new SKColor(255, 190, 60))) Inked(c, beak, fill);
    }

    static void HeroMask(SKCanvas c)
    {
        var blue = new SKColor(60, 90, 200);
        using var mask = new SKPath();
        mask.MoveTo(-0.25f, 0.9f);
        mask.CubicTo(-0.26f, 1.0f, -0.16f, 1.02f, 0, 0.99f);
        mask.CubicTo(0.16f, 1.02f, 0.26f, 1.0f, 0.25f, 0.9f);
        mask.CubicTo(0.2f, 0.86f, 0.08f, 0.86f, 0, 0.9f);
        mask.CubicTo(-0.08f, 0.86f, -0.2f, 0.86f, -0.25f, 0.9f);
        mask.Close();
        using var holes = new SKPath();
        // These holes are wide ovals instead of circles, so CutEyeHoles is not used. Their half
        // sizes are about 0.073 by 0.059, still larger than the eye white's 0.052.
        holes.AddOval(Shapes.Box(-EyeX, EyeY, HoleR * 2.2f, HoleR * 1.8f));
        holes.AddOval(Shapes.Box(EyeX, EyeY, HoleR * 2.2f, HoleR * 1.8f));
        using var cut = mask.Op(holes, SKPathOp.Difference);
        // The knot's tails flutter out behind the head on the right.
        using var tails = new SKPath();
        // The tails start at about x = 0.24, just inside the mask's edge at 0.25. They are inked
        // before the mask, which then covers their roots.
        tails.MoveTo(0.24f, 0.95f);
        tails.QuadTo(0.32f, 0.98f, 0.38f, 0.93f);
        tails.LineTo(0.35f, 0.9f);
        tails.QuadTo(0.3f, 0.93f, 0.245f, 0.91f);
        tails.Close();
        tails.MoveTo(0.24f, 0.92f);
        tails.QuadTo(0.31f, 0.89f, 0.36f, 0.83f);
        tails.LineTo(0.33f, 0.81f);
        tails.QuadTo(0.29f, 0.87f, 0.24f, 0.895f);
        tails.Close();
        using (var fill = Lit(Ink.Shade(blue, 0.85f), 0.3f, 0.9f, 0.1f)) Inked(c, tails, fill);
        Shapes.Shadow(c, cut, 0, -0.01f, 0.01f, 0.25f);
        using (var fill = Lit(blue, 0, 0.95f, 0.28f)) Inked(c, cut, fill);
        Shapes.Gloss(c, -0.16f, 0.99f, 0.06f, 0.015f, 0.5f);
    }

    /// <summary>
    /// The flag chooses both the colours and the lens shape: a gold star with pink glass, or a red
    /// heart.
    /// </summary>
    static void Glasses(SKCanvas c, bool star)
    {
        var frame = star ? new SKColor(255, 196, 40) : new SKColor(236, 56, 100);
        var lens = star ? new SKColor(255, 120, 200) : new SKColor(255, 90, 130);
        foreach (float s in new[] { -1f, 1f })
        {
            using var rim = star
                ? Shapes.Star(s * EyeX, EyeY, 0.1f, 0.055f)
                : Shapes.Heart(s * EyeX, EyeY - 0.005f, 0.19f);
            using var round = new SKPaint { PathEffect = SKPathEffect.CreateCorner(0.012f) };
            // GetFillPath builds the rounded corners into a new path, so the glass and both
            // strokes below follow the same soft outline.
            using var soft = round.GetFillPath(rim);
            // Tinted, see-through lenses: the panda's eyes show through them.
            using (var glass = Pens.Fill(Ink.Alpha(lens, 0.35f))) c.DrawPath(soft, glass);
            // A wide dark stroke goes under a narrower coloured one, which leaves a dark border of
            // (0.036 - 0.022) / 2 = 0.007 on either side of the frame. The bridge below works the
            // same way, with the same border.
            using (var edge = Pens.Stroke(CharacterInk.Line, 0.036f)) c.DrawPath(soft, edge);
            using (var edge = Pens.Stroke(frame, 0.022f)) c.DrawPath(soft, edge);
            using var shine = Pens.Stroke(Ink.Alpha(SKColors.White, 0.75f), 0.01f);
            c.DrawLine(s * EyeX - 0.035f, EyeY + 0.02f, s * EyeX - 0.015f, EyeY + 0.04f, shine);
        }
        using var bridge = new SKPath();
        // Drawn after both lenses so that its ends lie over the rims. The raised control point
        // makes it arch.
        bridge.MoveTo(-0.05f, EyeY + 0.015f);
        bridge.QuadTo(0, EyeY + 0.045f, 0.05f, EyeY + 0.015f);
        using (var line = Pens.Stroke(CharacterInk.Line, 0.03f)) c.DrawPath(bridge, line);
        using (var line = Pens.Stroke(frame, 0.016f)) c.DrawPath(bridge, line);
        // The arms run back to the ears.
        using var arms = Pens.Stroke(frame, 0.016f);
        c.DrawLine(-0.22f, EyeY + 0.02f, -0.31f, EyeY + 0.05f, arms);
        c.DrawLine(0.22f, EyeY + 0.02f, 0.31f, EyeY + 0.05f, arms);
    }

    static void Moustache(SKCanvas c)
    {
        var brown = new SKColor(92, 58, 44);
        // Under the nose (its tip is at y 0.82), over the top of the mouth, curling up at both ends.
        using var m = new SKPath();
        // The left half is traced along its top edge to the raised tip at (-0.185, 0.82) and back
        // underneath, and the right half mirrors it. In the middle it is only 0.022 thick, from y
        // = 0.822 down to 0.8, so most of the mouth below stays visible.
        m.MoveTo(0, 0.822f);
        m.CubicTo(-0.04f, 0.84f, -0.1f, 0.84f, -0.13f, 0.8f);
        m.CubicTo(-0.15f, 0.78f, -0.18f, 0.79f, -0.185f, 0.82f);
        m.CubicTo(-0.2f, 0.79f, -0.16f, 0.755f, -0.12f, 0.775f);
        m.CubicTo(-0.08f, 0.79f, -0.03f, 0.79f, 0, 0.8f);
        m.CubicTo(0.03f, 0.79f, 0.08f, 0.79f, 0.12f, 0.775f);
        m.CubicTo(0.16f, 0.755f, 0.2f, 0.79f, 0.185f, 0.82f);
        m.CubicTo(0.18f, 0.79f, 0.15f, 0.78f, 0.13f, 0.8f);
        m.CubicTo(0.1f, 0.84f, 0.04f, 0.84f, 0, 0.822f);
        m.Close();
        using (var fill = Lit(brown, 0, 0.81f, 0.18f)) Inked(c, m, fill);
        using var shine = Pens.Stroke(Ink.Alpha(SKColors.White, 0.3f), 0.008f);
        c.DrawLine(-0.1f, 0.815f, -0.05f, 0.82f, shine);
        c.DrawLine(0.05f, 0.82f, 0.1f, 0.815f, shine);
    }
}
