/*
 * Draws a harp-playing bear as separate movable parts and describes how they fit together. Rig
 * gives each part a box, a turning point and a stacking order, and carries Draw, which paints just
 * the part it is asked for. All parts use one coordinate space with the feet at the origin, so a
 * part's numbers can be compared directly with its neighbours' and with the layout table. Within a
 * part, shapes go from back to front. Moving a joint means changing both the drawing and its Rig
 * entry.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The snowy mountains' teacher: a bear in a knitted scarf with a golden harp.
///
/// | part        | pivot (offset)   | turns about               | order |
/// |-------------|------------------|---------------------------|-------|
/// | Body        | (0, 0)           | feet (scarf included)     | 0     |
/// | Head        | (0, 0.7)         | neck                      | 2     |
/// | EyesOpen    | (0, 1.0)         | between the eyes          | 3     |
/// | EyesClosed  | (0, 1.0)         | between the eyes          | 3     |
/// | Instrument  | (0.56, 0)        | foot of the harp          | 4     |
/// | ArmLeft     | (−0.24, 0.6)     | shoulder                  | 5     |
/// | ArmRight    | (0.24, 0.6)      | shoulder (plucks)         | 5     |
///
/// Bird perch (0.74, 1.1) on top of the harp; voice at the strings (0.56, 0.55).
/// </summary>
public static class BearTeacher
{
    private static readonly SKColor _fur = new(156, 102, 72);
    private static readonly SKColor _muzzle = new(246, 226, 200);
    private static readonly SKColor _scarf = new(232, 64, 80);

    /// <summary>
    /// After the name come the box's left, bottom, right and top, then the pivot and the order. Art
    /// must fit its box with room for the outline: the ears reach 1.285 and the head box ends at
    /// 1.32. The two points after the table are in the same space as the art.
    /// </summary>
    public static TeacherRig Rig { get; } = new(
        TeacherKind.Bear,
        new Dictionary<TeacherPart, PartLayout>
        {
            [TeacherPart.Body] = PartLayout.Of("Body", -0.4f, -0.06f, 0.4f, 0.8f, 0, 0, 0),
            [TeacherPart.Head] = PartLayout.Of("Head", -0.4f, 0.66f, 0.4f, 1.32f, 0, 0.7f, 2),
            [TeacherPart.EyesOpen] = PartLayout.Of("EyesOpen", -0.18f, 0.94f, 0.18f, 1.06f, 0, 1.0f, 3),
            [TeacherPart.EyesClosed] = PartLayout.Of("EyesClosed", -0.18f, 0.94f, 0.18f, 1.06f, 0, 1.0f, 3),
            [TeacherPart.Instrument] = PartLayout.Of("Instrument", 0.26f, -0.04f, 0.96f, 1.16f, 0.56f, 0, 4),
            [TeacherPart.ArmLeft] = PartLayout.Of("ArmLeft", -0.46f, 0.28f, -0.1f, 0.7f, -0.24f, 0.6f, 5),
            [TeacherPart.ArmRight] = PartLayout.Of("ArmRight", 0.1f, 0.36f, 0.6f, 0.7f, 0.24f, 0.6f, 5),
        },
        new SKPoint(0.74f, 1.1f),
        new SKPoint(0.56f, 0.55f),
        Draw);

    private static void Draw(SKCanvas c, TeacherPart part)
    {
        switch (part)
        {
            case TeacherPart.Body: Body(c); break;
            case TeacherPart.Head: Head(c); break;
            // Shares its centre and its 0.11 argument with the closed eyes, so a blink does not
            // shift the face.
            case TeacherPart.EyesOpen: CharacterInk.EyesOpen(c, 0, 1.0f, 0.11f, 0.034f, new SKColor(90, 60, 40)); break;
            case TeacherPart.EyesClosed: CharacterInk.EyesClosed(c, 0, 1.0f, 0.11f, 0.038f, CharacterInk.Line); break;
            case TeacherPart.Instrument: Harp(c); break;
            case TeacherPart.ArmLeft: ArmLeft(c); break;
            case TeacherPart.ArmRight: ArmRight(c); break;
        }
    }

    private static void Body(SKCanvas c)
    {
        CharacterInk.GroundShadow(c, 0, 0.72f);
        // The factor s mirrors one set of numbers: -1 gives the left leg and 1 the right. Legs
        // precede the torso so that it covers their upper parts.
        foreach (float s in new[] { -1f, 1f })
        {
            using var leg = Shapes.Oval(s * 0.15f, 0.09f, 0.12f, 0.09f);
            using var fur = CharacterInk.Fur(Ink.Shade(_fur, 0.9f), s * 0.15f, 0.09f, 0.12f);
            CharacterInk.Draw(c, leg, fur);
            using var pad = Pens.Fill(_muzzle);
            c.DrawOval(Shapes.Box(s * 0.15f, 0.07f, 0.1f, 0.06f), pad);
        }
        // The outline comes from the fox, so a change to its Torso method reshapes the bear too.
        using var torso = FoxTeacher.Torso(0.33f, 0.1f, 0.74f);
        using (var fur = CharacterInk.Fur(_fur, 0, 0.42f, 0.34f))
            CharacterInk.Draw(c, torso, fur);
        using (var belly = Pens.Fill(_muzzle))
            c.DrawOval(Shapes.Box(0, 0.34f, 0.34f, 0.32f), belly);
        // Scarf round the neck with a striped tail hanging down.
        using (var tail = new SKPath())
        {
            // The tail's top at 0.66 lies behind the neck wrap, which starts at 0.62 and is
            // painted afterwards to hide the join.
            tail.AddRoundRect(new SKRect(-0.2f, 0.3f, -0.08f, 0.66f), 0.03f, 0.03f);
            using var red = Pens.Fill(_scarf);
            CharacterInk.Draw(c, tail, red, 0.014f);
            using var white = Pens.Stroke(SKColors.White, 0.03f);
            // The stripes run exactly from edge to edge of the tail. A round or square cap would
            // stick out by half the line width, 0.015, on both sides.
            white.StrokeCap = SKStrokeCap.Butt;
            c.DrawLine(-0.2f, 0.5f, -0.08f, 0.5f, white);
            c.DrawLine(-0.2f, 0.4f, -0.08f, 0.4f, white);
            using var fringe = Pens.Stroke(_scarf, 0.012f);
            // Four threads hang from the hem at x = -0.19, -0.157, -0.124 and -0.091, all within
            // the tail's width.
            for (int i = 0; i < 4; i++) c.DrawLine(-0.19f + i * 0.033f, 0.3f, -0.19f + i * 0.033f, 0.26f, fringe);
        }
        using (var wrap = new SKPath())
        {
            // The corner radius is half the 0.14 height, so the ends are fully round.
            wrap.AddRoundRect(new SKRect(-0.3f, 0.62f, 0.3f, 0.76f), 0.07f, 0.07f);
            using var red = Pens.Vertical(0.62f, 0.76f, Ink.Shade(_scarf, 0.85f), _scarf);
            CharacterInk.Draw(c, wrap, red, 0.016f);
            using var knit = Pens.Stroke(Ink.Alpha(SKColors.White, 0.8f), 0.012f);
            // Gives seven slanted marks, from -0.24 to 0.24. The limit of 0.26 lies clear of both
            // 0.24 and the next step at 0.32, so rounding errors in the float sum cannot add or
            // drop a mark.
            for (float x = -0.24f; x < 0.26f; x += 0.08f)
                c.DrawLine(x, 0.65f, x + 0.03f, 0.73f, knit);
        }
    }

    private static void Head(SKCanvas c)
    {
        // Ears come first so that the face overlaps their lower edges and they appear to grow from
        // behind the head.
        foreach (float s in new[] { -1f, 1f })
        {
            using var ear = Shapes.Circle(s * 0.24f, 1.2f, 0.085f);
            using var fur = CharacterInk.Fur(_fur, s * 0.24f, 1.2f, 0.085f);
            CharacterInk.Draw(c, ear, fur);
            using var inner = Pens.Fill(new SKColor(230, 170, 150));
            c.DrawCircle(s * 0.235f, 1.19f, 0.045f, inner);
        }
        using var face = Shapes.Oval(0, 0.98f, 0.33f, 0.28f);
        using (var fur = CharacterInk.Fur(_fur, 0, 1.0f, 0.32f))
            CharacterInk.Draw(c, face, fur);
        // The muzzle must precede the nose and mouth, which lie on top of it.
        using (var muzzle = Shapes.Oval(0, 0.87f, 0.13f, 0.09f))
        using (var fill = Pens.Fill(_muzzle))
            CharacterInk.Draw(c, muzzle, fill, 0.012f);
        CharacterInk.Blush(c, 0, 0.9f, 0.21f, 0.04f);
        using (var nose = Pens.Fill(new SKColor(60, 36, 36)))
            c.DrawOval(Shapes.Box(0, 0.9f, 0.08f, 0.05f), nose);
        using (var mouth = Pens.Stroke(CharacterInk.Line, 0.013f))
        using (var smile = new SKPath())
        {
            smile.MoveTo(0, 0.875f);
            smile.LineTo(0, 0.85f);
            // A second MoveTo starts a separate stroke, so the line under the nose is not joined
            // to the smile. The curve's handle at 0.81 lies below its ends, turning the corners
            // up; its lowest point is 0.825.
            smile.MoveTo(-0.045f, 0.84f);
            smile.QuadTo(0, 0.81f, 0.045f, 0.84f);
            c.DrawPath(smile, mouth);
        }
        Shapes.Gloss(c, -0.12f, 1.14f, 0.1f, 0.04f, 0.45f);
    }

    private static void Harp(SKCanvas c)
    {
        var gold = new SKColor(240, 184, 60);
        var line = new SKColor(130, 80, 30);
        // Strings between the sound box (left, slanted) and the neck (top).
        using (var str = Pens.Stroke(new SKColor(255, 250, 230), 0.009f))
        using (var red = Pens.Stroke(new SKColor(230, 70, 70), 0.009f))
        using (var blue = Pens.Stroke(new SKColor(70, 110, 230), 0.009f))
            for (int i = 0; i < 10; i++)
            {
                // Runs from 0 to 1 over ten strings. The first stands at x = 0.42 from 0.14 to
                // 0.98, the last at 0.78 from 0.76 to 1.0: the feet climb with the slanted box, so
                // the strings get shorter. The sine lowers the tops by up to 0.1 to follow the dip
                // in the neck.
                float t = i / 9f;
                float x = 0.42f + t * 0.36f;
                float yb = 0.14f + t * 0.62f;
                float yt = 0.98f - 0.1f * MathF.Sin(t * MathF.PI) + t * 0.02f;
                // Colours repeat every three strings, red first, so strings 0, 3, 6 and 9 are red.
                c.DrawLine(x, yb, x, yt, i % 3 == 0 ? red : i % 3 == 1 ? str : blue);
            }
        using var frame = new SKPath();
        // Sound box.
        frame.MoveTo(0.34f, 0.04f);
        frame.LineTo(0.46f, 0.02f);
        frame.LineTo(0.84f, 0.86f);
        frame.LineTo(0.76f, 0.9f);
        frame.Close();
        using (var fill = Pens.Linear(0.34f, 0, 0.84f, 0, new[] { Ink.Lighten(gold, 0.35f), gold, Ink.Shade(gold, 0.8f) }))
            Shapes.FillOutlined(c, frame, fill, line, 0.014f);
        // Neck curve and front pillar.
        using var neck = new SKPath();
        neck.MoveTo(0.36f, 0.96f);
        neck.CubicTo(0.5f, 1.1f, 0.62f, 0.9f, 0.74f, 0.98f);
        neck.CubicTo(0.82f, 1.04f, 0.86f, 1.08f, 0.9f, 1.02f);
        // An open curve has no fill to outline, so a wide dark stroke goes under a narrower gold
        // one. The difference leaves a border of (0.09 - 0.062) / 2 = 0.014, the same as the sound
        // box's line. The pillar uses the same method.
        using (var thick = Pens.Stroke(line, 0.09f)) c.DrawPath(neck, thick);
        using (var goldStroke = Pens.Stroke(gold, 0.062f)) c.DrawPath(neck, goldStroke);
        using (var pillarLine = Pens.Stroke(line, 0.065f)) c.DrawLine(0.38f, 0.04f, 0.36f, 0.96f, pillarLine);
        using (var pillar = Pens.Stroke(Ink.Lighten(gold, 0.2f), 0.04f)) c.DrawLine(0.38f, 0.04f, 0.36f, 0.96f, pillar);
        // The knobs cover the stroke ends, including the corner where neck and pillar meet at
        // (0.36, 0.96).
        using (var knob = Pens.Fill(gold))
        using (var knobLine = Pens.Stroke(line, 0.012f))
        {
            c.DrawCircle(0.36f, 0.99f, 0.04f, knob);
            c.DrawCircle(0.36f, 0.99f, 0.04f, knobLine);
            c.DrawCircle(0.9f, 1.03f, 0.03f, knob);
            c.DrawCircle(0.9f, 1.03f, 0.03f, knobLine);
        }
        // Last, so that it hides the lower ends of both the pillar and the sound box.
        using (var foot = Pens.Fill(Ink.Shade(gold, 0.75f)))
            c.DrawRoundRect(new SKRect(0.3f, -0.01f, 0.52f, 0.05f), 0.02f, 0.02f, foot);
    }

    /// <summary>
    /// Called after the limb is drawn, so the paw covers the open end of the arm.
    /// </summary>
    private static void Paw(SKCanvas c, float x, float y)
    {
        using var paw = Shapes.Circle(x, y, 0.06f);
        using var fur = CharacterInk.Fur(_fur, x, y, 0.06f);
        CharacterInk.Draw(c, paw, fur, 0.014f);
        using var pad = Pens.Fill(_muzzle);
        c.DrawCircle(x, y - 0.01f, 0.025f, pad);
    }

    private static void ArmLeft(SKCanvas c)
    {
        // The limb starts at (-0.24, 0.6), the pivot given in Rig. If the two drift apart, the arm
        // swings about a point away from its shoulder.
        using var arm = CharacterInk.Limb(-0.24f, 0.6f, -0.34f, 0.38f, 0.13f);
        using var fur = CharacterInk.Fur(_fur, -0.3f, 0.5f, 0.13f);
        CharacterInk.Draw(c, arm, fur);
        Paw(c, -0.34f, 0.36f);
    }

    private static void ArmRight(SKCanvas c)
    {
        // Reaches across to the strings, with the same match between shoulder and pivot. Its order
        // of 5 against the harp's 4 puts the paw in front of the strings.
        using var arm = CharacterInk.Limb(0.24f, 0.6f, 0.5f, 0.5f, 0.13f);
        using var fur = CharacterInk.Fur(_fur, 0.36f, 0.56f, 0.13f);
        CharacterInk.Draw(c, arm, fur);
        Paw(c, 0.52f, 0.49f);
    }
}
