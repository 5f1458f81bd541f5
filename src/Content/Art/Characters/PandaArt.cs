/*
 * Paints the panda one part at a time in a shared character space with y up. Paint looks up the
 * part's layout in PandaLayout and has SpriteCanvas make a sprite from it, with Draw as the
 * callback; Draw can also be called directly on a canvas already set to character space. Draw only
 * chooses a painter, and left and right limbs share one painter that takes a side of -1 or 1.
 * Several positions are repeated elsewhere, in the layout pivots and in the masks of PandaSkinArt,
 * so moving a feature here means moving it there too.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>The panda, painted part by part (see <see cref="PandaLayout"/>).</summary>
public static class PandaArt
{
    internal static readonly SKColor Black = new(50, 44, 60);
    internal static readonly SKColor White = new(255, 255, 255);
    internal static readonly SKColor WhiteShade = new(222, 222, 238);

    /// <summary>
    /// The lookup throws KeyNotFoundException for a part that has no layout, so a new PandaPart
    /// needs an entry in PandaLayout.Parts as well as a case in Draw.
    /// </summary>
    public static PaintedSprite Paint(PandaPart part, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.Paint(PandaLayout.Parts[part], ppu, c => Draw(c, part));

    /// <summary>Draws one part in character space.</summary>
    public static void Draw(SKCanvas c, PandaPart part)
    {
        // A part without a case draws nothing. The closed eyes are drawn in white because they lie
        // on the black eye patches.
        switch (part)
        {
            case PandaPart.Body: Body(c); break;
            case PandaPart.Head: Head(c); break;
            case PandaPart.EarLeft: Ear(c, -1); break;
            case PandaPart.EarRight: Ear(c, 1); break;
            case PandaPart.EyesOpen: EyesOpen(c); break;
            case PandaPart.EyesClosed: CharacterInk.EyesClosed(c, 0, 0.94f, 0.13f, 0.045f, White); break;
            case PandaPart.MouthHappy: Mouth(c, true); break;
            case PandaPart.MouthSad: Mouth(c, false); break;
            case PandaPart.ArmLeft: Arm(c, -1); break;
            case PandaPart.ArmRight: Arm(c, 1); break;
        }
    }

    private static SKPaint BlackFur(float cx, float cy, float r) => CharacterInk.Fur(Black, cx, cy, r);

    /// <summary>
    /// The centre of the gradient is moved up and to the left, so the shade gathers at the lower
    /// right. For the torso, with r = 0.33, the centre is about (-0.10, 0.50) and the radius 0.495;
    /// the first half of that stays pure white before the shade begins.
    /// </summary>
    private static SKPaint WhiteFur(float cx, float cy, float r) =>
        Pens.Radial(cx - r * 0.3f, cy + r * 0.35f, r * 1.5f, new[] { White, White, WhiteShade }, new[] { 0f, 0.5f, 1f });

    /// <summary>
    /// The legs come first so that the torso covers their tops. The belly patch and heart go on
    /// last, over the white fur.
    /// </summary>
    private static void Body(SKCanvas c)
    {
        CharacterInk.GroundShadow(c, 0, 0.66f);
        // Legs.
        foreach (float s in new[] { -1f, 1f })
        {
            using var leg = Shapes.Oval(s * 0.15f, 0.1f, 0.12f, 0.1f);
            using var fur = BlackFur(s * 0.15f, 0.1f, 0.12f);
            CharacterInk.Draw(c, leg, fur);
            using var pad = Pens.Fill(new SKColor(255, 170, 190));
            c.DrawOval(Shapes.Box(s * 0.15f, 0.07f, 0.1f, 0.06f), pad);
        }
        // Torso: a round white belly under a black shoulder band.
        using var torso = new SKPath();
        torso.MoveTo(0, 0.68f);
        torso.CubicTo(0.24f, 0.68f, 0.33f, 0.52f, 0.33f, 0.36f);
        torso.CubicTo(0.33f, 0.18f, 0.2f, 0.1f, 0, 0.1f);
        torso.CubicTo(-0.2f, 0.1f, -0.33f, 0.18f, -0.33f, 0.36f);
        torso.CubicTo(-0.33f, 0.52f, -0.24f, 0.68f, 0, 0.68f);
        torso.Close();
        using (var fur = WhiteFur(0, 0.38f, 0.33f))
            CharacterInk.Draw(c, torso, fur);
        // The band is an oval reaching x = ±0.39 and y = 0.79, past the torso's 0.33 and 0.68.
        // Clipping turns it into a shoulder band that follows the body.
        c.Save();
        c.ClipPath(torso, SKClipOperation.Intersect, true);
        using (var band = BlackFur(0, 0.62f, 0.3f))
            c.DrawOval(Shapes.Box(0, 0.66f, 0.78f, 0.26f), band);
        c.Restore();
        // Stroked after the band, which would otherwise cover the inside of the outline.
        using (var line = Pens.Stroke(CharacterInk.Line, CharacterInk.LineWidth))
            c.DrawPath(torso, line);
        // Belly patch and a little heart on it.
        using (var belly = Pens.Fill(Ink.Alpha(WhiteShade, 0.55f)))
            c.DrawOval(Shapes.Box(0, 0.3f, 0.34f, 0.28f), belly);
        using (var heart = Shapes.Heart(0, 0.3f, 0.09f))
        using (var pink = Pens.Fill(new SKColor(255, 140, 170)))
            c.DrawPath(heart, pink);
    }

    private static void Head(SKCanvas c)
    {
        using var head = new SKPath();
        // Box takes a centre and full sizes: 0.93 ± 0.29 gives y = 0.64 to 1.22, which fits the
        // Head bounds of 0.6 to 1.24.
        head.AddOval(Shapes.Box(0, 0.93f, 0.7f, 0.58f));
        using (var fur = WhiteFur(0, 0.95f, 0.34f))
            CharacterInk.Draw(c, head, fur);
        // Eye patches, tilted outward.
        foreach (float s in new[] { -1f, 1f })
        {
            // Moving to the patch centre before turning tilts the oval about its own middle, with
            // its lower end outwards. Save and Restore per side stop the first eye's transform
            // from adding to the second. The patch and its fur are centred on (0, 0) because the
            // canvas has already moved.
            c.Save();
            c.Translate(s * 0.135f, 0.925f);
            c.RotateDegrees(s * 28f);
            using var patch = Shapes.Oval(0, 0, 0.085f, 0.105f);
            using var fur = BlackFur(0, 0, 0.1f);
            c.DrawPath(patch, fur);
            c.Restore();
        }
        CharacterInk.Blush(c, 0, 0.83f, 0.22f, 0.045f);
        // Nose.
        using var nose = new SKPath();
        // The nose ends at y = 0.82, and the moustache in PandaSkinArt is placed to start there.
        nose.MoveTo(-0.045f, 0.865f);
        nose.QuadTo(0, 0.885f, 0.045f, 0.865f);
        nose.QuadTo(0.04f, 0.83f, 0, 0.82f);
        nose.QuadTo(-0.04f, 0.83f, -0.045f, 0.865f);
        nose.Close();
        using (var n = Pens.Fill(Black)) c.DrawPath(nose, n);
        using (var shine = Pens.Fill(Ink.Alpha(SKColors.White, 0.6f))) c.DrawOval(Shapes.Box(-0.012f, 0.865f, 0.03f, 0.012f), shine);
        Shapes.Gloss(c, -0.14f, 1.1f, 0.12f, 0.06f, 0.7f);
    }

    private static void Ear(SKCanvas c, int side)
    {
        // Part of this circle lies behind the head, which has the higher order, so only the outer
        // part shows. The inner disc is shifted 0.01 down and towards the middle.
        float x = side * 0.235f, y = 1.17f;
        using var ear = Shapes.Circle(x, y, 0.1f);
        using var fur = BlackFur(x, y, 0.1f);
        CharacterInk.Draw(c, ear, fur);
        using var inner = Pens.Fill(new SKColor(96, 84, 110));
        c.DrawCircle(x - side * 0.01f, y - 0.01f, 0.05f, inner);
    }

    private static void EyesOpen(SKCanvas c)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            // EyeX and EyeY in PandaSkinArt hold the same centre for the mask holes and lenses, so
            // change them together.
            float x = s * 0.13f, y = 0.935f;
            using var white = Pens.Fill(White);
            c.DrawCircle(x, y, 0.052f, white);
            using var pupil = Pens.Radial(x, y - 0.01f, 0.04f, new[] { new SKColor(90, 70, 110), new SKColor(20, 14, 28) });
            // The pupil is moved outwards and down by 0.01 in all. With its radius of 0.038 it
            // reaches 0.048, still inside the white of 0.052. The shines below are not mirrored,
            // so both eyes seem lit from the same side.
            c.DrawCircle(x + s * 0.008f, y - 0.006f, 0.038f, pupil);
            using var shine = Pens.Fill(White);
            c.DrawCircle(x - 0.012f, y + 0.014f, 0.014f, shine);
            c.DrawCircle(x + 0.014f, y - 0.016f, 0.006f, shine);
        }
    }

    private static void Mouth(SKCanvas c, bool happy)
    {
        using var line = Pens.Stroke(Black, 0.016f);
        if (happy)
        {
            using var open = new SKPath();
            open.MoveTo(-0.05f, 0.8f);
            open.QuadTo(0, 0.81f, 0.05f, 0.8f);
            open.QuadTo(0.045f, 0.735f, 0, 0.73f);
            open.QuadTo(-0.045f, 0.735f, -0.05f, 0.8f);
            open.Close();
            using var dark = Pens.Fill(new SKColor(120, 40, 60));
            c.DrawPath(open, dark);
            using var tongue = Pens.Fill(new SKColor(255, 120, 140));
            c.Save();
            // The tongue reaches down to y = 0.715, below the mouth's floor at 0.73, so it is
            // clipped to the mouth. The outline is stroked after Restore, at full width.
            c.ClipPath(open, SKClipOperation.Intersect, true);
            c.DrawOval(Shapes.Box(0, 0.735f, 0.07f, 0.04f), tongue);
            c.Restore();
            c.DrawPath(open, line);
        }
        else
        {
            using var frown = new SKPath();
            frown.MoveTo(-0.05f, 0.75f);
            // The control point lies above the ends, so the line arches up to y = 0.78 and its
            // corners point down.
            frown.QuadTo(0, 0.81f, 0.05f, 0.75f);
            c.DrawPath(frown, line);
        }
    }

    private static void Arm(SKCanvas c, int side)
    {
        // The limb starts near the shoulder pivot (±0.22, 0.56). The pad below lies close to
        // PandaLayout.RightPaw at (0.36, 0.3), so keep that point in step when changing the arm.
        using var arm = CharacterInk.Limb(side * 0.22f, 0.54f, side * 0.34f, 0.31f, 0.15f);
        using var fur = BlackFur(side * 0.28f, 0.45f, 0.15f);
        CharacterInk.Draw(c, arm, fur);
        using var pad = Pens.Fill(new SKColor(255, 170, 190));
        c.DrawCircle(side * 0.345f, 0.29f, 0.03f, pad);
    }
}
