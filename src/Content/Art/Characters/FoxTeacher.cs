/*
 * Paints the violin-playing fox in layers and supplies the torso outline that the cat and the owl
 * build on too. Rig ties the part layouts and the perch and voice points to Draw, which picks one
 * painting method per requested part. The methods work in figure coordinates with the feet at y 0
 * and y upward; only Violin switches to a local system and restores the canvas afterwards. The
 * arms sit on either side of the violin in the layer order, so the two paws and the bow depend on
 * the violin's placement and have to be moved with it.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The meadow's teacher: a fox with a violin.
///
/// | part        | pivot (offset)   | turns about              | order |
/// |-------------|------------------|--------------------------|-------|
/// | Body        | (0, 0)           | feet (tail included)     | 0     |
/// | Head        | (0, 0.68)        | neck                     | 2     |
/// | EyesOpen    | (0, 0.98)        | between the eyes         | 3     |
/// | EyesClosed  | (0, 0.98)        | between the eyes         | 3     |
/// | ArmRight    | (0.18, 0.56)     | shoulder (holds the neck)| 4     |
/// | Instrument  | (0.14, 0.66)     | chin rest                | 5     |
/// | ArmLeft     | (−0.19, 0.56)    | shoulder (draws the bow) | 6     |
///
/// Bird perch (0.6, 0.78) on the tail tip; voice at the violin (0.3, 0.6).
/// </summary>
public static class FoxTeacher
{
    private static readonly SKColor _orange = new(244, 132, 52);
    private static readonly SKColor _cream = new(255, 247, 236);
    private static readonly SKColor _brown = new(110, 58, 48);

    /// <summary>
    /// The right arm is on layer 4, behind the violin on 5, and the left arm with the bow is on 6,
    /// in front of it. The voice point repeats the origin that Violin moves to, so change the two
    /// together.
    /// </summary>
    public static TeacherRig Rig { get; } = new(
        TeacherKind.Fox,
        new Dictionary<TeacherPart, PartLayout>
        {
            [TeacherPart.Body] = PartLayout.Of("Body", -0.36f, -0.06f, 0.78f, 0.8f, 0, 0, 0),
            [TeacherPart.Head] = PartLayout.Of("Head", -0.4f, 0.64f, 0.4f, 1.4f, 0, 0.68f, 2),
            [TeacherPart.EyesOpen] = PartLayout.Of("EyesOpen", -0.18f, 0.92f, 0.18f, 1.04f, 0, 0.98f, 3),
            [TeacherPart.EyesClosed] = PartLayout.Of("EyesClosed", -0.18f, 0.92f, 0.18f, 1.04f, 0, 0.98f, 3),
            [TeacherPart.ArmRight] = PartLayout.Of("ArmRight", 0.1f, 0.3f, 0.66f, 0.64f, 0.18f, 0.56f, 4),
            [TeacherPart.Instrument] = PartLayout.Of("Instrument", 0.0f, 0.28f, 0.84f, 0.84f, 0.14f, 0.66f, 5),
            [TeacherPart.ArmLeft] = PartLayout.Of("ArmLeft", -0.44f, 0.24f, 0.6f, 0.84f, -0.19f, 0.56f, 6),
        },
        new SKPoint(0.6f, 0.78f),
        new SKPoint(0.3f, 0.6f),
        Draw);

    private static void Draw(SKCanvas c, TeacherPart part)
    {
        switch (part)
        {
            case TeacherPart.Body: Body(c); break;
            case TeacherPart.Head: Head(c); break;
            case TeacherPart.EyesOpen: CharacterInk.EyesOpen(c, 0, 0.98f, 0.11f, 0.036f, new SKColor(150, 90, 40)); break;
            case TeacherPart.EyesClosed: CharacterInk.EyesClosed(c, 0, 0.98f, 0.11f, 0.04f, CharacterInk.Line); break;
            case TeacherPart.Instrument: Violin(c); break;
            case TeacherPart.ArmRight: ArmRight(c); break;
            case TeacherPart.ArmLeft: ArmLeft(c); break;
        }
    }

    private static void Body(SKCanvas c)
    {
        CharacterInk.GroundShadow(c, 0.1f, 0.7f);
        using (var tail = new SKPath())
        {
            // The tail's root lies between y 0.16 and 0.32 near the middle of the body, where the
            // torso painted later covers it.
            tail.MoveTo(0.12f, 0.16f);
            tail.CubicTo(0.5f, 0.02f, 0.8f, 0.36f, 0.64f, 0.74f);
            tail.CubicTo(0.56f, 0.52f, 0.4f, 0.34f, 0.16f, 0.32f);
            tail.Close();
            using var fur = CharacterInk.Fur(_orange, 0.45f, 0.4f, 0.3f);
            CharacterInk.Draw(c, tail, fur);
            c.Save();
            // The cream circle is larger than the tail's tip; the clip cuts it to the tail's
            // shape, so only the part above about y 0.59 turns cream.
            c.ClipPath(tail, SKClipOperation.Intersect, true);
            using var tip = Pens.Fill(_cream);
            c.DrawCircle(0.66f, 0.72f, 0.13f, tip);
            c.Restore();
            // The circle has covered the inner half of the ink line. The second stroke must follow
            // Restore, since the clip would cut away its outer half.
            using var line = Pens.Stroke(CharacterInk.Line, CharacterInk.LineWidth);
            c.DrawPath(tail, line);
        }
        foreach (float s in new[] { -1f, 1f })
        {
            using var leg = Shapes.Oval(s * 0.12f, 0.08f, 0.1f, 0.08f);
            using var fur = CharacterInk.Fur(_brown, s * 0.12f, 0.08f, 0.1f);
            CharacterInk.Draw(c, leg, fur);
        }
        using var torso = Torso(0.27f, 0.1f, 0.7f);
        using (var fur = CharacterInk.Fur(_orange, 0, 0.4f, 0.3f))
            CharacterInk.Draw(c, torso, fur);
        using var chest = Pens.Fill(_cream);
        // The chest patch spans x -0.15 to 0.15 and y 0.17 to 0.59, well inside the torso, so it
        // needs neither a clip nor a second outline.
        c.DrawOval(Shapes.Box(0, 0.38f, 0.3f, 0.42f), chest);
    }

    /// <summary>A rounded torso, widest a little below the middle.</summary>
    internal static SKPath Torso(float halfWidth, float bottom, float top)
    {
        // The widest point lies 45 percent of the way up. For this fox, with bottom 0.1 and top
        // 0.7, that is y 0.37. The formula expects top to be greater than bottom.
        float mid = bottom + (top - bottom) * 0.45f;
        var p = new SKPath();
        p.MoveTo(0, top);
        // The curves leave the top level and reach the side upright, so neighbouring curves join
        // without a corner.
        p.CubicTo(halfWidth * 0.8f, top, halfWidth, mid + (top - mid) * 0.5f, halfWidth, mid);
        p.CubicTo(halfWidth, bottom + (mid - bottom) * 0.3f, halfWidth * 0.6f, bottom, 0, bottom);
        // The left half repeats the right one with negated x and its control points in reverse
        // order, because the path now runs upward. A change to one half needs the same change
        // here.
        p.CubicTo(-halfWidth * 0.6f, bottom, -halfWidth, bottom + (mid - bottom) * 0.3f, -halfWidth, mid);
        p.CubicTo(-halfWidth, mid + (top - mid) * 0.5f, -halfWidth * 0.8f, top, 0, top);
        p.Close();
        // The caller owns the new path and has to dispose of it.
        return p;
    }

    private static void Head(SKCanvas c)
    {
        // Ears.
        foreach (float s in new[] { -1f, 1f })
        {
            using var ear = new SKPath();
            // The ear's base corners fall inside the face, which is painted next and covers them.
            ear.MoveTo(s * 0.3f, 1.06f);
            ear.QuadTo(s * 0.34f, 1.3f, s * 0.3f, 1.37f);
            ear.QuadTo(s * 0.16f, 1.28f, s * 0.06f, 1.18f);
            ear.Close();
            using var fur = CharacterInk.Fur(_orange, s * 0.24f, 1.2f, 0.12f);
            CharacterInk.Draw(c, ear, fur);
            using var inner = new SKPath();
            inner.MoveTo(s * 0.27f, 1.12f);
            inner.QuadTo(s * 0.3f, 1.27f, s * 0.28f, 1.31f);
            inner.QuadTo(s * 0.18f, 1.24f, s * 0.12f, 1.18f);
            inner.Close();
            using var dark = Pens.Fill(new SKColor(90, 50, 50));
            c.DrawPath(inner, dark);
        }
        using var face = new SKPath();
        // The outline runs down the right side to the chin at y 0.7 and back up the left with the
        // same numbers mirrored. The short curves near x 0.36 form the pointed cheeks.
        face.MoveTo(0, 1.22f);
        face.CubicTo(0.22f, 1.22f, 0.32f, 1.12f, 0.33f, 0.98f);
        face.QuadTo(0.4f, 0.86f, 0.36f, 0.84f);
        face.CubicTo(0.22f, 0.8f, 0.1f, 0.7f, 0, 0.7f);
        face.CubicTo(-0.1f, 0.7f, -0.22f, 0.8f, -0.36f, 0.84f);
        face.QuadTo(-0.4f, 0.86f, -0.33f, 0.98f);
        face.CubicTo(-0.32f, 1.12f, -0.22f, 1.22f, 0, 1.22f);
        face.Close();
        using (var fur = CharacterInk.Fur(_orange, 0, 1.0f, 0.32f))
            CharacterInk.Draw(c, face, fur);
        // White muzzle and cheeks.
        c.Save();
        // The muzzle shape below extends to x 0.4 and down to y 0.6, beyond the cheeks and the
        // chin, and relies on this clip for its lower edge.
        c.ClipPath(face, SKClipOperation.Intersect, true);
        using (var muzzle = new SKPath())
        {
            muzzle.MoveTo(-0.4f, 0.86f);
            muzzle.CubicTo(-0.2f, 0.96f, -0.08f, 0.96f, 0, 0.9f);
            muzzle.CubicTo(0.08f, 0.96f, 0.2f, 0.96f, 0.4f, 0.86f);
            muzzle.LineTo(0.4f, 0.6f);
            muzzle.LineTo(-0.4f, 0.6f);
            muzzle.Close();
            using var cream = Pens.Fill(_cream);
            c.DrawPath(muzzle, cream);
        }
        c.Restore();
        // The muzzle has covered part of the face's ink line, so it is drawn once more without the
        // clip.
        using (var line = Pens.Stroke(CharacterInk.Line, CharacterInk.LineWidth))
            c.DrawPath(face, line);
        // Blush, nose and mouth lie on the cream area and would vanish under it if they were
        // painted earlier.
        CharacterInk.Blush(c, 0, 0.88f, 0.2f, 0.04f);
        using (var nose = Pens.Fill(new SKColor(45, 30, 40)))
            c.DrawOval(Shapes.Box(0, 0.87f, 0.075f, 0.05f), nose);
        using (var mouth = Pens.Stroke(CharacterInk.Line, 0.014f))
        using (var smile = new SKPath())
        {
            smile.MoveTo(-0.05f, 0.82f);
            smile.QuadTo(-0.025f, 0.795f, 0, 0.82f);
            smile.QuadTo(0.025f, 0.795f, 0.05f, 0.82f);
            c.DrawPath(smile, mouth);
        }
        Shapes.Gloss(c, -0.12f, 1.14f, 0.1f, 0.04f, 0.5f);
    }

    private static void Violin(SKCanvas c)
    {
        c.Save();
        // Points are scaled first, then turned, then moved, the reverse of the order of these
        // calls. The scroll at local (0.42, 0) becomes (0.483, 0), then about (0.43, -0.23), and
        // ends near (0.73, 0.37), so the neck points down to the right. The chin rest at (-0.15,
        // 0) ends near (0.15, 0.68), close to the pivot in Rig.
        c.Translate(0.3f, 0.6f);
        c.RotateDegrees(-28);
        c.Scale(1.15f);
        var wood = new SKColor(200, 100, 40);
        using var body = new SKPath();
        body.AddOval(Shapes.Box(-0.08f, 0, 0.2f, 0.2f));
        body.AddOval(Shapes.Box(0.08f, 0, 0.17f, 0.17f));
        body.AddRect(Shapes.Box(0, 0, 0.12f, 0.12f));
        // Simplify merges the two ovals and the waist into one contour, so no ink runs through the
        // wood where they overlap. It returns null on failure, and the unmerged path is used
        // instead.
        using var shape = body.Simplify() ?? body;
        // Neck and scroll first, so the body sits on them.
        using (var neck = Pens.Fill(new SKColor(60, 36, 36)))
        {
            // The neck starts at x 0.1, inside the body, which ends at 0.165, so no gap can show
            // at the joint.
            c.DrawRoundRect(new SKRect(0.1f, -0.018f, 0.4f, 0.018f), 0.01f, 0.01f, neck);
            c.DrawCircle(0.42f, 0, 0.03f, neck);
        }
        using (var fill = Pens.Radial(-0.05f, 0.04f, 0.22f, new[] { new SKColor(240, 150, 70), wood, Ink.Shade(wood, 0.7f) }))
            CharacterInk.Draw(c, shape, fill, 0.014f);
        using (var hole = Pens.Stroke(new SKColor(70, 35, 25), 0.012f))
        {
            // The two arcs are mirror images and both bow towards the strings at y 0.
            c.DrawArc(Shapes.Box(0, 0.035f, 0.05f, 0.04f), 200, 140, false, hole);
            c.DrawArc(Shapes.Box(0, -0.035f, 0.05f, 0.04f), 20, 140, false, hole);
        }
        using (var bridge = Pens.Fill(new SKColor(250, 230, 190)))
            c.DrawRect(Shapes.Box(-0.04f, 0, 0.015f, 0.07f), bridge);
        using (var strings = Pens.Stroke(new SKColor(250, 240, 220), 0.004f))
        {
            // The strings draw closer together towards the scroll, from 0.012 to 0.008 off the
            // centre line, and pass over the bridge painted before them.
            c.DrawLine(-0.12f, 0.012f, 0.4f, 0.008f, strings);
            c.DrawLine(-0.12f, -0.012f, 0.4f, -0.008f, strings);
        }
        using (var chin = Pens.Fill(new SKColor(60, 36, 36)))
            c.DrawOval(Shapes.Box(-0.15f, 0, 0.04f, 0.09f), chin);
        Shapes.Gloss(c, -0.1f, 0.05f, 0.05f, 0.025f, 0.6f);
        c.Restore();
    }

    private static void Paw(SKCanvas c, float x, float y)
    {
        // Its radius is half the thickness of both arms, so the dark paw closes the end of the
        // limb.
        using var paw = Shapes.Circle(x, y, 0.055f);
        using var fur = CharacterInk.Fur(_brown, x, y, 0.055f);
        CharacterInk.Draw(c, paw, fur, 0.014f);
    }

    private static void ArmRight(SKCanvas c)
    {
        using var arm = CharacterInk.Limb(0.18f, 0.54f, 0.56f, 0.4f, 0.11f);
        using var fur = CharacterInk.Fur(_orange, 0.3f, 0.5f, 0.12f);
        CharacterInk.Draw(c, arm, fur);
        // The paw lies just under the violin's neck, which passes near (0.6, 0.44) after its
        // transform.
        Paw(c, 0.58f, 0.4f);
    }

    private static void ArmLeft(SKCanvas c)
    {
        // The bow, held across the strings.
        using (var stick = Pens.Stroke(new SKColor(90, 50, 40), 0.018f))
        using (var hair = Pens.Stroke(new SKColor(255, 250, 235), 0.008f))
        {
            // At x 0.3 the stick is at y 0.62 and the hair at 0.58, on either side of the violin's
            // centre. The bow belongs to this part and so swings with the arm about the shoulder.
            c.DrawLine(-0.3f, 0.33f, 0.56f, 0.74f, stick);
            c.DrawLine(-0.27f, 0.305f, 0.56f, 0.71f, hair);
        }
        using var arm = CharacterInk.Limb(-0.19f, 0.54f, -0.28f, 0.36f, 0.11f);
        using var fur = CharacterInk.Fur(_orange, -0.23f, 0.45f, 0.12f);
        CharacterInk.Draw(c, arm, fur);
        // The paw comes last and covers the lower ends of both the stick and the hair, so it
        // appears to grip the bow.
        Paw(c, -0.28f, 0.34f);
    }
}
