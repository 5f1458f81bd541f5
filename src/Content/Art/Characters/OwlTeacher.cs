/*
 * Paints the owl and its clarinet in layers that can be placed and turned separately. Draw
 * receives a part from whoever uses Rig and calls the matching method, with Wing serving both
 * sides through a sign. Coordinates are measured from the feet with y upward. Several drawings
 * have to agree on positions: the eyes sit on the discs painted by Head, the clarinet starts at
 * the beak, and the wings close in on it from both sides.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The starry forest's teacher: an owl with a clarinet (the wind instrument).
///
/// | part        | pivot (offset)   | turns about               | order |
/// |-------------|------------------|---------------------------|-------|
/// | Body        | (0, 0)           | feet                      | 0     |
/// | Head        | (0, 0.72)        | neck                      | 2     |
/// | EyesOpen    | (0, 1.03)        | between the eyes          | 3     |
/// | EyesClosed  | (0, 1.03)        | between the eyes          | 3     |
/// | Instrument  | (0, 0.9)         | mouthpiece at the beak    | 4     |
/// | ArmLeft     | (−0.26, 0.66)    | wing root                 | 5     |
/// | ArmRight    | (0.26, 0.66)     | wing root                 | 5     |
///
/// Bird perch (−0.3, 1.3) on the left ear tuft; voice at the bell (0.04, 0.3).
/// </summary>
public static class OwlTeacher
{
    private static readonly SKColor _plum = new(128, 96, 168);
    private static readonly SKColor _belly = new(214, 196, 236);
    private static readonly SKColor _disc = new(250, 236, 214);
    private static readonly SKColor _beak = new(255, 170, 50);

    /// <summary>
    /// The wings are on layer 5, above the clarinet on 4, so that they lie over the instrument they
    /// hold. The perch point is on the left ear tuft drawn in Head and has to move with it.
    /// </summary>
    public static TeacherRig Rig { get; } = new(
        TeacherKind.Owl,
        new Dictionary<TeacherPart, PartLayout>
        {
            [TeacherPart.Body] = PartLayout.Of("Body", -0.38f, -0.06f, 0.38f, 0.84f, 0, 0, 0),
            [TeacherPart.Head] = PartLayout.Of("Head", -0.46f, 0.68f, 0.46f, 1.44f, 0, 0.72f, 2),
            [TeacherPart.EyesOpen] = PartLayout.Of("EyesOpen", -0.26f, 0.92f, 0.26f, 1.14f, 0, 1.03f, 3),
            [TeacherPart.EyesClosed] = PartLayout.Of("EyesClosed", -0.26f, 0.92f, 0.26f, 1.14f, 0, 1.03f, 3),
            [TeacherPart.Instrument] = PartLayout.Of("Instrument", -0.12f, 0.18f, 0.16f, 0.96f, 0, 0.9f, 4),
            [TeacherPart.ArmLeft] = PartLayout.Of("ArmLeft", -0.42f, 0.3f, -0.02f, 0.72f, -0.26f, 0.66f, 5),
            [TeacherPart.ArmRight] = PartLayout.Of("ArmRight", 0.02f, 0.3f, 0.42f, 0.72f, 0.26f, 0.66f, 5),
        },
        new SKPoint(-0.3f, 1.3f),
        new SKPoint(0.04f, 0.3f),
        Draw);

    private static void Draw(SKCanvas c, TeacherPart part)
    {
        switch (part)
        {
            case TeacherPart.Body: Body(c); break;
            case TeacherPart.Head: Head(c); break;
            case TeacherPart.EyesOpen: CharacterInk.EyesOpen(c, 0, 1.03f, 0.13f, 0.06f, new SKColor(255, 170, 40)); break;
            case TeacherPart.EyesClosed: CharacterInk.EyesClosed(c, 0, 1.03f, 0.13f, 0.06f, CharacterInk.Line); break;
            case TeacherPart.Instrument: Clarinet(c); break;
            case TeacherPart.ArmLeft: Wing(c, -1); break;
            case TeacherPart.ArmRight: Wing(c, 1); break;
        }
    }

    private static void Body(SKCanvas c)
    {
        CharacterInk.GroundShadow(c, 0, 0.64f);
        // With these values the torso is widest at 0.06 + 0.76 * 0.45, about y 0.40.
        using var body = FoxTeacher.Torso(0.31f, 0.06f, 0.82f);
        using (var fur = CharacterInk.Fur(_plum, 0, 0.44f, 0.34f))
            CharacterInk.Draw(c, body, fur);
        using var belly = Shapes.Oval(0, 0.36f, 0.21f, 0.26f);
        using (var fill = Pens.Fill(_belly)) c.DrawPath(belly, fill);
        // Scalloped feathers on the belly.
        c.Save();
        // The rows of feathers are wider than the belly, with arcs reaching x 0.27 against its
        // 0.21, so the clip gives them their rounded border.
        c.ClipPath(belly, SKClipOperation.Intersect, true);
        using (var scallop = Pens.Stroke(Ink.Shade(_belly, 0.8f), 0.012f))
            for (int row = 0; row < 4; row++)
                for (int i = -2; i <= 2; i++)
                {
                    // Odd rows shift by 0.045, half the spacing, so each arc hangs below the gap
                    // between two arcs above. The rows step down from y 0.52 to 0.25; angles 200
                    // to 340 trace the lower side of the oval on this upward axis.
                    float x = i * 0.09f + (row % 2) * 0.045f, y = 0.52f - row * 0.09f;
                    c.DrawArc(Shapes.Box(x, y, 0.09f, 0.07f), 200, 140, false, scallop);
                }
        c.Restore();
        foreach (float s in new[] { -1f, 1f })
            for (int t = -1; t <= 1; t++)
            {
                // The toes are 0.035 apart but 0.044 wide, so they overlap and each outline
                // separates a toe from the one before. They come after the body to stand in front
                // of its lower edge.
                using var toe = Shapes.Oval(s * 0.1f + t * 0.035f, 0.05f, 0.022f, 0.035f);
                using var fill = Pens.Fill(_beak);
                CharacterInk.Draw(c, toe, fill, 0.01f);
            }
    }

    private static void Head(SKCanvas c)
    {
        using var head = new SKPath();
        // The oval and both tufts go into one path, so a single fur gradient runs across the whole
        // head.
        head.AddOval(Shapes.Box(0, 1.04f, 0.78f, 0.6f));
        foreach (float s in new[] { -1f, 1f })
        {
            // Feathery ear tufts.
            head.MoveTo(s * 0.16f, 1.3f);
            head.QuadTo(s * 0.3f, 1.33f, s * 0.4f, 1.42f);
            head.QuadTo(s * 0.36f, 1.36f, s * 0.37f, 1.33f);
            head.QuadTo(s * 0.41f, 1.33f, s * 0.44f, 1.34f);
            head.QuadTo(s * 0.4f, 1.24f, s * 0.34f, 1.2f);
            head.Close();
        }
        // Simplify returns null when it fails; the path as built is then painted.
        using var shape = head.Simplify() ?? head;
        using (var fur = CharacterInk.Fur(_plum, 0, 1.06f, 0.38f))
            CharacterInk.Draw(c, shape, fur);
        using (var disc = Pens.Fill(_disc))
        {
            // The discs have the same centres as the eyes in Draw, 0.13 to each side at y 1.03.
            // Change them together, or the eyes slide off.
            c.DrawCircle(-0.13f, 1.03f, 0.12f, disc);
            c.DrawCircle(0.13f, 1.03f, 0.12f, disc);
        }
        using (var brow = Pens.Stroke(Ink.Shade(_plum, 0.7f), 0.022f))
        {
            // The arcs follow the upper rim of each disc at a radius of 0.125. The start angles
            // differ because the right arc mirrors the left: 40 to 150 degrees becomes 30 to 140.
            c.DrawArc(Shapes.Box(-0.13f, 1.03f, 0.25f, 0.25f), 40, 110, false, brow);
            c.DrawArc(Shapes.Box(0.13f, 1.03f, 0.25f, 0.25f), 30, 110, false, brow);
        }
        using var beak = new SKPath();
        // The tip at y 0.88 reaches below the top of the clarinet at 0.92, so the mouthpiece
        // overlaps the beak.
        beak.MoveTo(-0.04f, 0.96f);
        beak.LineTo(0.04f, 0.96f);
        beak.LineTo(0, 0.88f);
        beak.Close();
        using (var fill = Pens.Fill(_beak)) CharacterInk.Draw(c, beak, fill, 0.012f);
        CharacterInk.Blush(c, 0, 0.92f, 0.24f, 0.04f);
        Shapes.Gloss(c, -0.15f, 1.22f, 0.1f, 0.04f, 0.45f);
    }

    private static void Clarinet(SKCanvas c)
    {
        var black = new SKColor(44, 40, 56);
        using var tube = new SKPath();
        // The tube drifts to the right on its way down, from a centre of x 0 at y 0.92 to 0.025 at
        // y 0.32, and then flares into the bell.
        tube.MoveTo(-0.02f, 0.92f);
        tube.LineTo(0.02f, 0.92f);
        tube.LineTo(0.045f, 0.32f);
        tube.LineTo(0.1f, 0.22f);
        tube.LineTo(-0.04f, 0.22f);
        tube.LineTo(0.005f, 0.32f);
        tube.Close();
        // This calls Shapes directly because CharacterInk.Draw fixes the line colour, and the
        // black tube uses a darker one.
        using (var fill = Pens.Linear(-0.04f, 0, 0.1f, 0, new[] { Ink.Lighten(black, 0.25f), black, Ink.Shade(black, 0.7f) }))
            Shapes.FillOutlined(c, tube, fill, new SKColor(20, 16, 26), 0.01f);
        // The oval is slightly wider than the tube's flat lower edge and hides it, which makes the
        // bell look round.
        using (var bell = Pens.Fill(Ink.Lighten(black, 0.15f)))
            c.DrawOval(Shapes.Box(0.03f, 0.22f, 0.15f, 0.04f), bell);
        using (var silver = Pens.Fill(new SKColor(215, 220, 235)))
        {
            // The rings move right as y falls, to follow the lean of the tube: at y 0.38 the
            // centre is 0.015 + 0.54 * 0.04, about 0.037.
            foreach (float y in new[] { 0.82f, 0.6f, 0.38f })
                c.DrawRect(Shapes.Box(0.015f + (0.92f - y) * 0.04f, y, 0.06f, 0.018f), silver);
            for (int i = 0; i < 5; i++)
                c.DrawCircle(0.012f + (0.3f - i * 0.08f) * 0.0f + 0.02f, 0.74f - i * 0.085f, 0.011f, silver);
        }
        using (var reed = Pens.Fill(new SKColor(240, 220, 160)))
            c.DrawRect(new SKRect(-0.015f, 0.9f, 0.015f, 0.95f), reed);
    }

    private static void Wing(SKCanvas c, int side)
    {
        using var wing = new SKPath();
        // The wing's root is just above its pivot at y 0.66, so turning the part keeps it attached
        // at the shoulder. The inner tip stops 0.04 from the middle, beside the tube.
        wing.MoveTo(side * 0.26f, 0.68f);
        wing.CubicTo(side * 0.4f, 0.6f, side * 0.36f, 0.38f, side * 0.2f, 0.34f);
        wing.QuadTo(side * 0.1f, 0.36f, side * 0.04f, 0.48f);
        wing.CubicTo(side * 0.12f, 0.56f, side * 0.16f, 0.66f, side * 0.26f, 0.68f);
        wing.Close();
        // The darker shade of plum sets the wing apart from the body behind it.
        using var fur = CharacterInk.Fur(Ink.Shade(_plum, 0.9f), side * 0.22f, 0.52f, 0.18f);
        CharacterInk.Draw(c, wing, fur);
        using var feather = Pens.Stroke(Ink.Lighten(_plum, 0.3f), 0.012f);
        // Each feather line starts further in and lower than the last, and gets shorter: the first
        // runs from (0.3, 0.58) to (0.2, 0.42), the third from (0.2, 0.5) to (0.12, 0.38).
        for (int i = 0; i < 3; i++)
            c.DrawLine(side * (0.3f - i * 0.05f), 0.58f - i * 0.04f, side * (0.2f - i * 0.04f), 0.42f - i * 0.02f, feather);
    }
}
