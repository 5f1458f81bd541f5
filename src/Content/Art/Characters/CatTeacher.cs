/*
 * Paints the sailor cat as separately layered parts and records where each one sits and turns. Rig
 * bundles the layout table, two anchor points and Draw as a callback; a caller asks Draw for one
 * part, and Draw hands the canvas to the method that paints it. The parts share one coordinate
 * system, with the feet at y 0 and y growing upward, so each lands in its place on the figure
 * without an extra offset. Inside a method the order of calls is the stacking order, because later
 * paint covers earlier paint. Outlines, fur and eyes come from CharacterInk, and the torso shape
 * from FoxTeacher.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The seaside's teacher: a sailor cat with a xylophone on a stand.
///
/// | part        | pivot (offset)   | turns about               | order |
/// |-------------|------------------|---------------------------|-------|
/// | Body        | (0, 0)           | feet (tail included)      | 0     |
/// | Head        | (0, 0.68)        | neck (cap included)       | 2     |
/// | EyesOpen    | (0, 0.99)        | between the eyes          | 3     |
/// | EyesClosed  | (0, 0.99)        | between the eyes          | 3     |
/// | Instrument  | (0, 0)           | foot of the stand         | 4     |
/// | ArmLeft     | (−0.2, 0.6)      | shoulder (mallet in paw)  | 5     |
/// | ArmRight    | (0.2, 0.6)       | shoulder (mallet in paw)  | 5     |
///
/// Bird perch (0.5, 0.52) on the right end of the xylophone; voice at the bars (0, 0.45).
/// </summary>
public static class CatTeacher
{
    /// <summary>
    /// Static initialisers run from top to bottom, so the colours are set before the rig below is
    /// built.
    /// </summary>
    private static readonly SKColor _fur = new(168, 176, 206);
    private static readonly SKColor _stripe = new(118, 126, 172);
    private static readonly SKColor _white = new(255, 252, 248);
    private static readonly SKColor _navy = new(48, 70, 140);

    /// <summary>
    /// The first four numbers of each layout frame the part (left, lowest y, right, highest y),
    /// then come the pivot and the layer. The frame encloses what the part's method paints: the
    /// tail reaches x -0.545, within Body's -0.62. Both eye parts have the same frame, pivot and
    /// layer, so one can replace the other in place.
    /// </summary>
    public static TeacherRig Rig { get; } = new(
        TeacherKind.Cat,
        new Dictionary<TeacherPart, PartLayout>
        {
            [TeacherPart.Body] = PartLayout.Of("Body", -0.62f, -0.06f, 0.36f, 0.78f, 0, 0, 0),
            [TeacherPart.Head] = PartLayout.Of("Head", -0.4f, 0.64f, 0.4f, 1.42f, 0, 0.68f, 2),
            [TeacherPart.EyesOpen] = PartLayout.Of("EyesOpen", -0.2f, 0.92f, 0.2f, 1.06f, 0, 0.99f, 3),
            [TeacherPart.EyesClosed] = PartLayout.Of("EyesClosed", -0.2f, 0.92f, 0.2f, 1.06f, 0, 0.99f, 3),
            [TeacherPart.Instrument] = PartLayout.Of("Instrument", -0.54f, -0.04f, 0.54f, 0.56f, 0, 0, 4),
            [TeacherPart.ArmLeft] = PartLayout.Of("ArmLeft", -0.42f, 0.38f, -0.04f, 0.68f, -0.2f, 0.6f, 5),
            [TeacherPart.ArmRight] = PartLayout.Of("ArmRight", 0.04f, 0.38f, 0.42f, 0.68f, 0.2f, 0.6f, 5),
        },
        new SKPoint(0.5f, 0.52f),
        new SKPoint(0, 0.45f),
        Draw);

    private static void Draw(SKCanvas c, TeacherPart part)
    {
        // There is no default case, so a part without an entry here paints nothing and raises no
        // error.
        switch (part)
        {
            case TeacherPart.Body: Body(c); break;
            case TeacherPart.Head: Head(c); break;
            case TeacherPart.EyesOpen: CharacterInk.EyesOpen(c, 0, 0.99f, 0.12f, 0.04f, new SKColor(70, 160, 110)); break;
            case TeacherPart.EyesClosed: CharacterInk.EyesClosed(c, 0, 0.99f, 0.12f, 0.042f, CharacterInk.Line); break;
            case TeacherPart.Instrument: Xylophone(c); break;
            // The side factor multiplies the x values in Arm, so -1 gives the mirror image of 1.
            case TeacherPart.ArmLeft: Arm(c, -1); break;
            case TeacherPart.ArmRight: Arm(c, 1); break;
        }
    }

    private static void Body(SKCanvas c)
    {
        CharacterInk.GroundShadow(c, -0.05f, 0.66f);
        using (var tail = CharacterInk.Limb(-0.18f, 0.18f, -0.45f, 0.3f, 0.09f))
        using (var curl = CharacterInk.Limb(-0.45f, 0.3f, -0.5f, 0.62f, 0.09f))
        {
            // Joining the two limbs first gives the tail one outline, with no ink line across the
            // bend at (-0.45, 0.3). Op returns null when it fails, and then only the lower limb is
            // drawn.
            using var both = tail.Op(curl, SKPathOp.Union) ?? tail;
            using var fur = CharacterInk.Fur(_fur, -0.4f, 0.4f, 0.2f);
            CharacterInk.Draw(c, both, fur);
            using var band = Pens.Stroke(_stripe, 0.03f);
            band.StrokeCap = SKStrokeCap.Butt;
            c.Save();
            // The bands run from x -0.56 to -0.42, past both edges of the tail, and the clip trims
            // them to its width.
            c.ClipPath(both, SKClipOperation.Intersect, true);
            c.DrawLine(-0.56f, 0.5f, -0.42f, 0.52f, band);
            c.DrawLine(-0.56f, 0.4f, -0.42f, 0.42f, band);
            c.Restore();
            using var tip = Pens.Fill(_white);
            // This needs no clip: the radius of 0.04 is less than half the limb's thickness,
            // 0.045.
            c.DrawCircle(-0.5f, 0.62f, 0.04f, tip);
        }
        foreach (float s in new[] { -1f, 1f })
        {
            // The feet go before the torso, which then covers their upper edge; they reach y 0.16
            // and the torso starts at 0.1.
            using var leg = Shapes.Oval(s * 0.12f, 0.08f, 0.1f, 0.08f);
            using var fill = Pens.Fill(_white);
            CharacterInk.Draw(c, leg, fill);
        }
        using var torso = FoxTeacher.Torso(0.27f, 0.1f, 0.72f);
        using (var fur = CharacterInk.Fur(_fur, 0, 0.4f, 0.3f))
            CharacterInk.Draw(c, torso, fur);
        using (var belly = Pens.Fill(_white))
            c.DrawOval(Shapes.Box(0, 0.34f, 0.28f, 0.34f), belly);
        // Sailor collar and neckerchief.
        c.Save();
        // The collar is cut wider than the body, 0.3 against a half width of 0.27, so the clip
        // gives it the curve of the shoulders. Save and Restore keep the clip from affecting the
        // knot.
        c.ClipPath(torso, SKClipOperation.Intersect, true);
        using (var collar = new SKPath())
        {
            collar.MoveTo(-0.3f, 0.72f);
            collar.LineTo(0.3f, 0.72f);
            collar.LineTo(0.3f, 0.56f);
            collar.LineTo(0, 0.46f);
            collar.LineTo(-0.3f, 0.56f);
            collar.Close();
            using var navy = Pens.Fill(_navy);
            c.DrawPath(collar, navy);
            using var stripe = Pens.Stroke(_white, 0.014f);
            c.DrawLine(-0.28f, 0.53f, 0, 0.43f + 0.06f, stripe);
            c.DrawLine(0.28f, 0.53f, 0, 0.43f + 0.06f, stripe);
        }
        c.Restore();
        // The collar has painted over the inner half of the torso's outline, so the outline is
        // drawn again, after the clip is gone.
        using (var line = Pens.Stroke(CharacterInk.Line, CharacterInk.LineWidth))
            c.DrawPath(torso, line);
        using var knot = new SKPath();
        // The knot goes last and hides the point where the collar's two sides meet at y 0.46.
        knot.MoveTo(0, 0.52f);
        knot.LineTo(-0.07f, 0.4f);
        knot.LineTo(0, 0.43f);
        knot.LineTo(0.07f, 0.4f);
        knot.Close();
        using var red = Pens.Fill(new SKColor(235, 70, 70));
        CharacterInk.Draw(c, knot, red, 0.012f);
    }

    private static void Head(SKCanvas c)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            using var ear = new SKPath();
            // Both base corners of the ear, (0.31, 1.02) and (0.08, 1.18), lie inside the face
            // oval. The face is painted afterwards and hides the base line, so the ear seems to
            // grow out of the head; move the corners outward and the line shows.
            ear.MoveTo(s * 0.31f, 1.02f);
            ear.LineTo(s * 0.3f, 1.3f);
            ear.LineTo(s * 0.08f, 1.18f);
            ear.Close();
            using var fur = CharacterInk.Fur(_fur, s * 0.24f, 1.18f, 0.12f);
            CharacterInk.Draw(c, ear, fur);
            using var inner = new SKPath();
            inner.MoveTo(s * 0.27f, 1.08f);
            inner.LineTo(s * 0.27f, 1.24f);
            inner.LineTo(s * 0.14f, 1.17f);
            inner.Close();
            using var pink = Pens.Fill(new SKColor(255, 170, 190));
            c.DrawPath(inner, pink);
        }
        using var face = Shapes.Oval(0, 0.96f, 0.34f, 0.27f);
        using (var fur = CharacterInk.Fur(_fur, 0, 0.98f, 0.32f))
            CharacterInk.Draw(c, face, fur);
        using (var stripe = Pens.Stroke(_stripe, 0.026f))
        {
            // Three strokes mark the forehead and two the cheeks. The cheek strokes start at x
            // 0.34, where the face ends at that height.
            c.DrawLine(0, 1.2f, 0, 1.12f, stripe);
            c.DrawLine(-0.07f, 1.19f, -0.06f, 1.13f, stripe);
            c.DrawLine(0.07f, 1.19f, 0.06f, 1.13f, stripe);
            c.DrawLine(-0.34f, 0.98f, -0.27f, 0.97f, stripe);
            c.DrawLine(0.34f, 0.98f, 0.27f, 0.97f, stripe);
        }
        using (var muzzle = Pens.Fill(_white))
        {
            // The two ovals overlap by 0.04 around the middle and have no outline, so they read as
            // one muzzle with two lobes.
            c.DrawOval(Shapes.Box(-0.06f, 0.86f, 0.16f, 0.11f), muzzle);
            c.DrawOval(Shapes.Box(0.06f, 0.86f, 0.16f, 0.11f), muzzle);
        }
        CharacterInk.Blush(c, 0, 0.88f, 0.21f, 0.04f);
        using (var nose = new SKPath())
        {
            nose.MoveTo(-0.035f, 0.905f);
            nose.LineTo(0.035f, 0.905f);
            nose.LineTo(0, 0.87f);
            nose.Close();
            using var pink = Pens.Fill(new SKColor(255, 120, 150));
            CharacterInk.Draw(c, nose, pink, 0.01f);
        }
        using (var mouth = Pens.Stroke(CharacterInk.Line, 0.013f))
        using (var smile = new SKPath())
        {
            smile.MoveTo(-0.05f, 0.85f);
            // The control points lie below the ends, and as y grows upward the two halves sag into
            // a smile that meets under the nose.
            smile.QuadTo(-0.025f, 0.825f, 0, 0.865f);
            smile.QuadTo(0.025f, 0.825f, 0.05f, 0.85f);
            c.DrawPath(smile, mouth);
        }
        // Each side gets three whiskers that fan out: the roots are 0.02 apart and the tips 0.045,
        // so for i = 1 the line rises from y 0.89 to 0.925. They end at x 0.36, just beyond the
        // face.
        using (var whisker = Pens.Stroke(Ink.Alpha(CharacterInk.Line, 0.7f), 0.008f))
            foreach (float s in new[] { -1f, 1f })
                for (int i = -1; i <= 1; i++)
                    c.DrawLine(s * 0.16f, 0.87f + i * 0.02f, s * 0.36f, 0.88f + i * 0.045f, whisker);
        // A little sailor cap, tipped to one side.
        c.Save();
        // The move comes before the turn, so the cap rotates about its own origin at (0.1, 1.22)
        // and not about the feet. With y upward, -14 degrees lowers the right end. The cap's
        // shapes below use this local origin.
        c.Translate(0.1f, 1.22f);
        c.RotateDegrees(-14);
        using (var cap = new SKPath())
        {
            cap.AddRoundRect(Shapes.Box(0, 0.03f, 0.26f, 0.07f), 0.03f, 0.03f);
            using var white = Pens.Vertical(-0.01f, 0.07f, new SKColor(225, 230, 245), SKColors.White);
            CharacterInk.Draw(c, cap, white, 0.014f);
            using var top = Shapes.Oval(0, 0.075f, 0.12f, 0.035f);
            CharacterInk.Draw(c, top, white, 0.014f);
            using var band = Pens.Fill(_navy);
            c.DrawRect(Shapes.Box(0, 0.015f, 0.24f, 0.025f), band);
        }
        c.Restore();
        // The gloss is given in head coordinates, so it has to follow the Restore that ends the
        // cap's transform.
        Shapes.Gloss(c, -0.13f, 1.12f, 0.1f, 0.04f, 0.5f);
    }

    private static void Xylophone(SKCanvas c)
    {
        var wood = new SKColor(190, 120, 70);
        using (var leg = Pens.Stroke(Ink.Shade(wood, 0.75f), 0.03f))
        {
            c.DrawLine(-0.36f, 0.3f, -0.42f, 0.02f, leg);
            c.DrawLine(0.36f, 0.3f, 0.42f, 0.02f, leg);
            c.DrawLine(-0.4f, 0.12f, 0.4f, 0.12f, leg);
        }
        using (var rail = Pens.Fill(wood))
        using (var railLine = Pens.Stroke(CharacterInk.Line, 0.012f))
        {
            // The stacking makes the bars lie in the frame: the back rail is painted before them
            // and the front rail after them.
            var back = new SKRect(-0.47f, 0.44f, 0.47f, 0.47f);
            var front = new SKRect(-0.5f, 0.28f, 0.5f, 0.32f);
            c.DrawRoundRect(back, 0.012f, 0.012f, rail);
            c.DrawRoundRect(back, 0.012f, 0.012f, railLine);
            // Bars, long on the left, in note colours from low to high.
            int bars = 8;
            for (int i = 0; i < bars; i++)
            {
                // Bars are 0.117 apart and 0.095 wide, which leaves gaps of 0.022. The length
                // falls from 0.26 at i = 0 to 0.162 at i = 7.
                float x = -0.41f + i * 0.117f, len = 0.26f - i * 0.014f, y = 0.38f;
                // The array holds the semitone steps of a major scale, so the argument runs from
                // 12 to 24. It has one entry per bar; raising bars above 8 would index past its
                // end.
                var color = Ink.Rgb(ArtPalette.Strong(12 + new[] { 0, 2, 4, 5, 7, 9, 11, 12 }[i]));
                // The centre rises by 0.3 of the lost length, so a bar shortens mostly from below.
                // From first to last the upper end drops only from 0.51 to 0.49.
                var bar = Shapes.Box(x, y + (0.26f - len) * 0.3f, 0.095f, len);
                using var fill = Pens.Linear(bar.Left, 0, bar.Right, 0, new[] { Ink.Lighten(color, 0.35f), color, Ink.Shade(color, 0.8f) });
                using var outline = Pens.Stroke(Ink.OutlineOf(color), 0.01f);
                c.DrawRoundRect(bar, 0.02f, 0.02f, fill);
                c.DrawRoundRect(bar, 0.02f, 0.02f, outline);
                using var nail = Pens.Fill(new SKColor(220, 220, 230));
                // Bottom is the larger y of the rectangle and therefore the upper end on this
                // upward axis; Top is the lower one.
                c.DrawCircle(x, bar.Bottom - 0.025f, 0.01f, nail);
                c.DrawCircle(x, bar.Top + 0.025f, 0.01f, nail);
            }
            c.DrawRoundRect(front, 0.015f, 0.015f, rail);
            c.DrawRoundRect(front, 0.015f, 0.015f, railLine);
        }
    }

    private static void Arm(SKCanvas c, int side)
    {
        // The mallet first; the paw holds it.
        float px = side * 0.3f, py = 0.5f;
        using (var stick = Pens.Stroke(new SKColor(200, 160, 110), 0.016f))
            c.DrawLine(px, py, side * 0.1f, 0.44f, stick);
        using (var head = Shapes.Circle(side * 0.09f, 0.44f, 0.035f))
        using (var red = Pens.Radial(side * 0.08f, 0.45f, 0.04f, new[] { new SKColor(255, 140, 140), new SKColor(220, 50, 70) }))
            CharacterInk.Draw(c, head, red, 0.01f);
        // The limb starts at the shoulder, (0.2, 0.6) times side, which is also the pivot in Rig.
        // Move both together, or the arm will swing about a point beside its joint.
        using var arm = CharacterInk.Limb(side * 0.2f, 0.6f, px, py, 0.1f);
        using var fur = CharacterInk.Fur(_fur, side * 0.25f, 0.56f, 0.1f);
        CharacterInk.Draw(c, arm, fur);
        // The paw's radius equals half the arm's thickness, so it caps the limb and hides the end
        // of the stick.
        using var paw = Shapes.Circle(px, py, 0.05f);
        using var white = Pens.Fill(_white);
        CharacterInk.Draw(c, paw, white, 0.014f);
    }
}
