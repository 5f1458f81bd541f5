/*
 * Paints the panda's wearable skins, six hats and six face pieces, as vector shapes drawn with
 * Skia. Paint takes the box, pivot and order from Layout and hands SpriteCanvas a callback to
 * Draw, which picks one private painter for the skin. Each painter works from back to front in
 * units where y grows upward: shadow, inked shape, flat details, then gloss or shine. Hats are
 * placed relative to Band, while masks and glasses are placed from the shared eye constants, so a
 * change there moves several skins at once. Lit and Inked give the pieces a common light direction
 * and outline.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The hats and masks, painted in the panda's character space (see <see cref="PandaLayout"/>) so that each one sits
/// on the head at rest: hats round the top of the head between the ears, masks over the eyes (their holes let the
/// panda's own eyes show), the moustache under the nose. Each hangs under the head part and turns with it.
/// </summary>
public static class PandaSkinArt
{
    /// <summary>
    /// Doubles as the boundary inside PandaSkin: values below 6 are treated as hats and the rest as
    /// masks. Adding a hat means placing it before the first mask in the enum and raising this
    /// number, or it gets the mask's box, pivot and order.
    /// </summary>
    public const int HatCount = 6;

    /// <summary>Hats turn with the head about the top of the head; masks about the point between the eyes.</summary>
    public static readonly SKPoint HatPivot = PandaLayout.HatAnchor, MaskPivot = new(0, 0.94f);

    /// <summary>In front of the face parts (3) and the arms (4).</summary>
    public const int MaskOrder = 5, HatOrder = 6;

    /// <summary>
    /// Goes by the enum's numeric value alone, so the order of PandaSkin's members matters: value 5
    /// is a hat, value 6 a mask.
    /// </summary>
    public static bool IsHat(PandaSkin skin) => (int)skin < HatCount;

    /// <summary>
    /// One box serves all hats and another all masks, so a new shape has to fit with its outline or
    /// it runs out of the sprite's bounds. The tallest hat is the party hat, whose pompom reaches
    /// 1.13 + 0.41 + 0.045 = 1.585 under the hat limit of 1.62; the hero mask's tails reach x 0.38
    /// of the 0.4 allowed.
    /// </summary>
    public static PartLayout Layout(PandaSkin skin) => IsHat(skin)
        ? PartLayout.Of(skin.ToString(), -0.4f, 1.02f, 0.4f, 1.62f, HatPivot.X, HatPivot.Y, HatOrder)
        : PartLayout.Of(skin.ToString(), -0.4f, 0.72f, 0.4f, 1.12f, MaskPivot.X, MaskPivot.Y, MaskOrder);

    /// <summary>
    /// A higher ppu gives more pixels for the same shape, since the painters work in character
    /// units and never see the scale.
    /// </summary>
    public static PaintedSprite Paint(PandaSkin skin, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.Paint(Layout(skin), ppu, c => Draw(c, skin));

    /// <summary>
    /// Draws straight onto a canvas that must already be in character space. A skin with no case
    /// here draws nothing and raises no error, so a new enum member needs a line in this switch as
    /// well as a painter.
    /// </summary>
    public static void Draw(SKCanvas c, PandaSkin skin)
    {
        switch (skin)
        {
            case PandaSkin.StrawHat: StrawHat(c); break;
            case PandaSkin.TopHat: TopHat(c); break;
            case PandaSkin.PartyHat: PartyHat(c); break;
            case PandaSkin.Crown: Crown(c); break;
            case PandaSkin.Beret: Beret(c); break;
            case PandaSkin.SailorCap: SailorCap(c); break;
            case PandaSkin.FoxMask: FoxMask(c); break;
            case PandaSkin.OwlMask: OwlMask(c); break;
            case PandaSkin.StarGlasses: Glasses(c, star: true); break;
            case PandaSkin.HeroMask: HeroMask(c); break;
            case PandaSkin.HeartGlasses: Glasses(c, star: false); break;
            case PandaSkin.Moustache: Moustache(c); break;
        }
    }

    // The top of the head: the head's oval is centred at (0, 0.93), 0.7 wide and 0.58 tall, so its crown is at
    // y 1.22; a hat's band hugs the head a little below that.
    const float Band = 1.13f;
    static readonly float LineWidth = CharacterInk.LineWidth;

    /// <summary>
    /// Builds a three-stop radial fill whose bright centre sits up and to the left of the shape,
    /// which puts the light on the same side for each piece using it. For the straw brim, r 0.36 at
    /// (0, 1.13) puts the centre at (-0.126, 1.274) with radius 0.576, and the plain colour is
    /// reached 0.55 of the way out, about 0.317. The caller disposes the paint.
    /// </summary>
    static SKPaint Lit(SKColor color, float cx, float cy, float r) =>
        Pens.Radial(cx - r * 0.35f, cy + r * 0.4f, r * 1.6f, new[] { Ink.Lighten(color, 0.3f), color, Ink.Shade(color, 0.8f) }, new[] { 0f, 0.55f, 1f });

    /// <summary>
    /// Holds the ink colour and width in one place so the pieces match. It leaves both the path and
    /// the fill to the caller, who disposes them.
    /// </summary>
    static void Inked(SKCanvas c, SKPath path, SKPaint fill) => Shapes.FillOutlined(c, path, fill, CharacterInk.Line, LineWidth);

    // A crescent of the head's own outline: what a hat's lower edge follows so it hugs the head.
    static void HeadArc(SKPath p, float halfWidth, float y, float bulge)
    {
        // Starts a new open contour, so it suits a stroke. A quadratic curve passes halfway to its
        // control point, so the middle drops by half of bulge: the beret's 0.03 gives a dip of
        // 0.015.
        p.MoveTo(-halfWidth, y);
        p.QuadTo(0, y - bulge, halfWidth, y);
    }

    static void StrawHat(SKCanvas c)
    {
        var straw = new SKColor(238, 200, 110);
        // The brim goes down first so that the crown, painted later, hides its middle and seems to
        // rise out of it.
        using var brim = Shapes.Oval(0, Band + 0.02f, 0.36f, 0.06f);
        Shapes.Shadow(c, brim, 0, -0.02f, 0.015f, 0.3f);
        using (var fill = Lit(straw, 0, Band, 0.36f)) Inked(c, brim, fill);
        using var crown = new SKPath();
        crown.MoveTo(-0.19f, Band + 0.03f);
        // The control points at Band + 0.2 are not reached: the curve tops out at 0.25 × 0.03 +
        // 0.75 × 0.2, about 0.158 above Band.
        crown.CubicTo(-0.2f, Band + 0.2f, 0.2f, Band + 0.2f, 0.19f, Band + 0.03f);
        crown.QuadTo(0, Band, -0.19f, Band + 0.03f);
        crown.Close();
        using (var fill = Lit(Ink.Shade(straw, 0.95f), 0, Band + 0.1f, 0.2f)) Inked(c, crown, fill);
        // The weave: a few soft lines round the brim and the crown.
        using var weave = Pens.Stroke(Ink.Alpha(Ink.Shade(straw, 0.7f), 0.6f), 0.008f);
        // Starts from the brim's full size, 0.72 by 0.12 (twice its radii), and shrinks each pass:
        // 0.58 by 0.095, then 0.44 by 0.07. The lines run over the crown too, and the ribbon
        // painted next covers part of them.
        for (int i = 1; i <= 2; i++) c.DrawOval(Shapes.Box(0, Band + 0.02f, 0.72f - i * 0.14f, 0.12f - i * 0.025f), weave);
        using var ribbon = new SKPath();
        ribbon.MoveTo(-0.19f, Band + 0.04f);
        ribbon.QuadTo(0, Band + 0.01f, 0.19f, Band + 0.04f);
        ribbon.LineTo(0.195f, Band + 0.085f);
        ribbon.QuadTo(0, Band + 0.055f, -0.195f, Band + 0.085f);
        ribbon.Close();
        using (var red = Pens.Fill(new SKColor(226, 70, 80))) c.DrawPath(ribbon, red);
        using (var flower = Pens.Fill(new SKColor(255, 236, 120))) c.DrawCircle(0.13f, Band + 0.06f, 0.03f, flower);
        Shapes.Gloss(c, -0.08f, Band + 0.15f, 0.07f, 0.03f, 0.5f);
    }

    static void TopHat(SKCanvas c)
    {
        var black = new SKColor(56, 48, 70);
        using var brim = Shapes.Oval(0, Band + 0.02f, 0.27f, 0.045f);
        Shapes.Shadow(c, brim, 0, -0.015f, 0.012f, 0.3f);
        using (var fill = Lit(black, 0, Band, 0.27f)) Inked(c, brim, fill);
        // Flares from a half-width of 0.15 at the foot to 0.17 at the top. The sideways gradient
        // below spans that wider 0.17, so the shading runs across the whole tube and makes it look
        // round.
        using var tube = new SKPath();
        tube.MoveTo(-0.15f, Band + 0.03f);
        tube.LineTo(-0.17f, Band + 0.34f);
        tube.QuadTo(0, Band + 0.38f, 0.17f, Band + 0.34f);
        tube.LineTo(0.15f, Band + 0.03f);
        tube.QuadTo(0, Band + 0.0f, -0.15f, Band + 0.03f);
        tube.Close();
        using (var fill = Pens.Linear(-0.17f, 0, 0.17f, 0, new[] { Ink.Lighten(black, 0.25f), black, Ink.Shade(black, 0.75f) }, new[] { 0f, 0.45f, 1f }))
            Inked(c, tube, fill);
        // The band's sides follow the tube's flare: at Band + 0.11 the tube is about 0.155 from
        // the middle and the band 0.157. Changing the tube's slope means changing these points as
        // well, or the band will stick out or fall short.
        using var band = new SKPath();
        band.MoveTo(-0.152f, Band + 0.05f);
        band.QuadTo(0, Band + 0.02f, 0.152f, Band + 0.05f);
        band.LineTo(0.157f, Band + 0.11f);
        band.QuadTo(0, Band + 0.08f, -0.157f, Band + 0.11f);
        band.Close();
        using (var purple = Pens.Fill(new SKColor(170, 90, 220))) c.DrawPath(band, purple);
        // A lighter oval just inside the tube's upper edge stands for the flat top seen from
        // slightly above.
        using (var top = Pens.Fill(Ink.Lighten(black, 0.15f))) c.DrawOval(Shapes.Box(0, Band + 0.345f, 0.32f, 0.05f), top);
        Shapes.Gloss(c, -0.09f, Band + 0.22f, 0.03f, 0.09f, 0.35f);
    }

    static void PartyHat(SKCanvas c)
    {
        var pink = new SKColor(255, 110, 170);
        using var cone = new SKPath();
        cone.MoveTo(-0.16f, Band + 0.03f);
        // The tip is 0.02 right of centre, giving the hat a slight lean; the pompom uses the same
        // x so that it sits on the tip.
        cone.LineTo(0.02f, Band + 0.4f);
        cone.LineTo(0.16f, Band + 0.03f);
        cone.QuadTo(0, Band - 0.01f, -0.16f, Band + 0.03f);
        cone.Close();
        Shapes.Shadow(c, cone, 0, -0.015f, 0.012f, 0.25f);
        using (var fill = Lit(pink, 0, Band + 0.15f, 0.2f)) Inked(c, cone, fill);
        c.Save();
        // The stripes run from -0.2 to 0.2, wider than the cone, and rely on this clip for their
        // slanted ends. It has to be undone by the Restore below before the pompom and the
        // elastic, which lie partly or wholly outside the cone.
        c.ClipPath(cone, SKClipOperation.Intersect, true);
        using (var stripe = Pens.Stroke(new SKColor(255, 236, 110), 0.035f))
            for (int i = 0; i < 3; i++)
            {
                // Stripe centres fall at 0.08, 0.18 and 0.28 above Band, and each line climbs 0.06
                // from left to right.
                float y = Band + 0.08f + i * 0.1f;
                c.DrawLine(-0.2f, y - 0.03f, 0.2f, y + 0.03f, stripe);
            }
        using (var dot = Pens.Fill(new SKColor(110, 200, 255)))
            foreach (var (x, y) in new[] { (-0.07f, 0.14f), (0.07f, 0.2f), (0.0f, 0.3f) })
                c.DrawCircle(x, Band + y, 0.018f, dot);
        c.Restore();
        using var pompom = Shapes.Circle(0.02f, Band + 0.41f, 0.045f);
        using (var fill = Lit(new SKColor(255, 236, 110), 0.02f, Band + 0.41f, 0.045f)) Inked(c, pompom, fill);
        // The elastic under the chin would hide the face: a short string at each side shows it is there.
        using var elastic = Pens.Stroke(Ink.Alpha(CharacterInk.Line, 0.5f), 0.006f);
        c.DrawLine(-0.155f, Band + 0.035f, -0.2f, Band - 0.06f, elastic);
        c.DrawLine(0.155f, Band + 0.035f, 0.2f, Band - 0.06f, elastic);
    }

    static void Crown(SKCanvas c)
    {
        var gold = new SKColor(255, 200, 60);
        using var crown = new SKPath();
        crown.MoveTo(-0.18f, Band + 0.02f);
        float[] tips = { -0.18f, -0.09f, 0f, 0.09f, 0.18f };
        // The first tip is placed before the loop and leans out to -0.2, beyond the foot at -0.18,
        // so the crown widens upward. The loop's last point goes to 0.2 to match.
        crown.LineTo(-0.2f, Band + 0.22f);
        // Each pass adds a valley halfway between two tips and then the right-hand tip. For i = 0
        // the valley is at x -0.135, the middle of -0.18 and -0.09. Four passes after the first
        // tip make five points in all.
        for (int i = 0; i < tips.Length - 1; i++)
        {
            float mid = (tips[i] + tips[i + 1]) / 2f;
            crown.LineTo(mid, Band + 0.12f);
            crown.LineTo(i == tips.Length - 2 ? 0.2f : tips[i + 1], Band + (i == 1 ? 0.27f : 0.22f) + (i == 2 ? 0.05f : 0f));
        }
        crown.LineTo(0.18f, Band + 0.02f);
        crown.QuadTo(0, Band - 0.01f, -0.18f, Band + 0.02f);
        crown.Close();
        using var round = new SKPaint { PathEffect = SKPathEffect.CreateCorner(0.015f) };
        // Turns the corner effect into real geometry, so the shadow, fill and outline all share
        // the same rounded points. Using the sharp path for any of them would let its corners show
        // past the others.
        using var soft = round.GetFillPath(crown);
        Shapes.Shadow(c, soft, 0, -0.015f, 0.012f, 0.25f);
        using (var fill = Pens.Vertical(Band, Band + 0.28f, Ink.Shade(gold, 0.85f), Ink.Lighten(gold, 0.35f))) Inked(c, soft, fill);
        using var rim = new SKPath();
        rim.MoveTo(-0.182f, Band + 0.03f);
        rim.QuadTo(0, Band, 0.182f, Band + 0.03f);
        rim.LineTo(0.186f, Band + 0.08f);
        rim.QuadTo(0, Band + 0.05f, -0.186f, Band + 0.08f);
        rim.Close();
        using (var band = Pens.Fill(Ink.Shade(gold, 0.8f))) c.DrawPath(rim, band);
        foreach (var (x, color) in new[] { (-0.11f, new SKColor(80, 170, 255)), (0f, new SKColor(240, 60, 90)), (0.11f, new SKColor(90, 210, 120)) })
        {
            using var gem = Pens.Fill(color);
            c.DrawCircle(x, Band + 0.048f, 0.022f, gem);
            // The shine is moved up and left of the gem's centre, in keeping with the light used
            // by Lit.
            using var shine = Pens.Fill(Ink.Alpha(SKColors.White, 0.7f));
            c.DrawCircle(x - 0.007f, Band + 0.055f, 0.007f, shine);
        }
        using (var pearl = Pens.Fill(new SKColor(255, 250, 235)))
            foreach (var (x, y) in new[] { (-0.2f, 0.22f), (0f, 0.32f), (0.2f, 0.22f), (-0.1f, 0.27f), (0.1f, 0.27f) })
                c.DrawCircle(x, Band + y, 0.016f, pearl);
    }

    static void Beret(SKCanvas c)
    {
        var red = new SKColor(214, 60, 78);
        c.Save();
        // Tilts the entire beret 10 degrees about a point inside it, lowering the right side. The
        // shapes below are written as if level, and the rim, stalk and gloss tilt with the cap
        // because they come before Restore; without that call, later drawing on this canvas would
        // stay tilted.
        c.RotateDegrees(-10f, 0.02f, Band + 0.1f);
        using var cap = new SKPath();
        cap.MoveTo(-0.2f, Band + 0.03f);
        cap.CubicTo(-0.34f, Band + 0.1f, -0.22f, Band + 0.24f, 0.04f, Band + 0.22f);
        cap.CubicTo(0.3f, Band + 0.21f, 0.34f, Band + 0.08f, 0.2f, Band + 0.03f);
        cap.QuadTo(0, Band - 0.01f, -0.2f, Band + 0.03f);
        cap.Close();
        Shapes.Shadow(c, cap, 0, -0.015f, 0.012f, 0.25f);
        using (var fill = Lit(red, 0, Band + 0.14f, 0.28f)) Inked(c, cap, fill);
        using var rim = new SKPath();
        HeadArc(rim, 0.19f, Band + 0.045f, 0.03f);
        using (var line = Pens.Stroke(Ink.Shade(red, 0.65f), 0.02f)) c.DrawPath(rim, line);
        // The stalk starts at Band + 0.22, about the height of the cap's top there, and is painted
        // after the cap so that its foot covers the cap's outline.
        using var stalk = CharacterInk.Limb(0.03f, Band + 0.22f, 0.05f, Band + 0.27f, 0.025f);
        using (var fill = Pens.Fill(Ink.Shade(red, 0.8f))) Inked(c, stalk, fill);
        Shapes.Gloss(c, -0.1f, Band + 0.17f, 0.08f, 0.03f, 0.45f);
        c.Restore();
    }

    static void SailorCap(SKCanvas c)
    {
        var white = new SKColor(250, 250, 255);
        var navy = new SKColor(40, 60, 130);
        // The dome's lower edge is hidden by the rim, which is drawn later and is wider, 0.22
        // against 0.18 from the middle, so it reads as folded up around the dome.
        using var dome = new SKPath();
        dome.MoveTo(-0.18f, Band + 0.04f);
        dome.CubicTo(-0.2f, Band + 0.26f, 0.2f, Band + 0.26f, 0.18f, Band + 0.04f);
        dome.QuadTo(0, Band + 0.01f, -0.18f, Band + 0.04f);
        dome.Close();
        Shapes.Shadow(c, dome, 0, -0.015f, 0.012f, 0.25f);
        using (var fill = Pens.Radial(-0.06f, Band + 0.18f, 0.26f, new[] { white, Ink.Shade(white, 0.86f) })) Inked(c, dome, fill);
        // The turned-up rim all round.
        using var rim = new SKPath();
        rim.MoveTo(-0.22f, Band + 0.01f);
        rim.QuadTo(0, Band - 0.03f, 0.22f, Band + 0.01f);
        rim.LineTo(0.21f, Band + 0.09f);
        rim.QuadTo(0, Band + 0.05f, -0.21f, Band + 0.09f);
        rim.Close();
        using (var fill = Pens.Fill(white)) Inked(c, rim, fill);
        using var stripe = new SKPath();
        stripe.MoveTo(-0.215f, Band + 0.045f);
        stripe.QuadTo(0, Band + 0.005f, 0.215f, Band + 0.045f);
        using (var line = Pens.Stroke(navy, 0.022f)) c.DrawPath(stripe, line);
        // A little anchor on the front.
        using var anchor = Pens.Stroke(navy, 0.014f);
        // The anchor is built around this point so that it moves as one. It has to fit the bare
        // front of the dome: at x 0 the rim ends at about Band + 0.07 and the dome at about Band +
        // 0.205, and the anchor spans Band + 0.115 to Band + 0.195.
        float ax = 0.0f, ay = Band + 0.155f;
        c.DrawLine(ax, ay + 0.04f, ax, ay - 0.04f, anchor);
        c.DrawLine(ax - 0.025f, ay + 0.02f, ax + 0.025f, ay + 0.02f, anchor);
        using var hook = new SKPath();
        hook.MoveTo(ax - 0.035f, ay - 0.015f);
        hook.QuadTo(ax, ay - 0.06f, ax + 0.035f, ay - 0.015f);
        c.DrawPath(hook, anchor);
    }

    // ---- masks ----

    // The panda's eyes: centres at (±0.13, 0.935), 0.052 across; holes a little larger keep them in sight.
    const float EyeX = 0.13f, EyeY = 0.935f, HoleR = 0.066f;

    /// <summary>
    /// Rewrites the path it is given: the difference is computed into a separate path, then the
    /// mask is emptied and refilled from it. Call it once the silhouette is finished and before any
    /// shadow or ink, since those are made from the path as it stands at that moment.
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
        // The outline runs from the bottom middle up the left side, across the brow and back down
        // the right. The right half repeats the left with x negated, so an edit to one side needs
        // the same edit on the other.
        mask.MoveTo(0, 0.87f);
        mask.CubicTo(-0.08f, 0.86f, -0.2f, 0.84f, -0.27f, 0.88f);
        mask.LineTo(-0.31f, 1.07f);
        mask.LineTo(-0.19f, 1.0f);
        mask.QuadTo(0, 1.04f, 0.19f, 1.0f);
        mask.LineTo(0.31f, 1.07f);
        mask.LineTo(0.27f, 0.88f);
        mask.CubicTo(0.2f, 0.84f, 0.08f, 0.86f, 0, 0.87f);
        mask.Close();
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
                // This corner lies on the ear's inner edge: halfway from (0.31, 1.07) to (0.19,
                // 1.0) is (0.25, 1.035). Moving the ear points in the mask means moving the tip as
                // well.
                tip.LineTo(s * 0.25f, 1.035f);
                tip.Close();
                c.DrawPath(tip, dark);
            }
        using var rim = Pens.Stroke(Ink.Shade(orange, 0.6f), 0.01f);
        // Uses the same radius that CutEyeHoles takes by default, so the line lies on the edge of
        // the hole. Passing another radius to the cut would need the same one here.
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
        mask.AddCircle(EyeX, EyeY, 0.105f);
        // The two discs do not touch: each stops 0.13 - 0.105 = 0.025 short of the middle. The
        // brow bridges them, and the union below removes the inner edges so that the outline runs
        // once around the whole mask.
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
        // The stroke is centred 0.016 outside the hole and is 0.022 wide, so it covers radii 0.071
        // to 0.093 and leaves a thin line of brown next to the hole.
        c.DrawCircle(-EyeX, EyeY, HoleR + 0.016f, ring);
        c.DrawCircle(EyeX, EyeY, HoleR + 0.016f, ring);
        using var feather = Pens.Stroke(Ink.Shade(brown, 0.7f), 0.007f);
        foreach (float s in new[] { -1f, 1f })
            for (int i = 0; i < 8; i++)
            {
                // Eight ticks at 45 degree steps around each eye, so i = 2 points straight up.
                // They start at 0.096, just outside the pale ring.
                float a = i / 8f * MathF.PI * 2f;
                float r0 = HoleR + 0.03f, r1 = 0.1f;
                c.DrawLine(s * EyeX + r0 * MathF.Cos(a), EyeY + r0 * MathF.Sin(a), s * EyeX + r1 * MathF.Cos(a), EyeY + r1 * MathF.Sin(a), feather);
            }
        // A small hooked beak between the eyes, above the panda's nose.
        using var beak = new SKPath();
        // Kept to 0.03 either side of the middle, clear of the pale rings, whose inner sides come
        // to 0.13 - 0.093 = 0.037.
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
        // The holes are ovals, about 0.145 wide and 0.119 high, so the circle-cutting helper is
        // not used. They leave only slim strips of mask: a hole spans y 0.876 to 0.994, while the
        // mask runs from about 0.87 to 1.0 there. Larger factors could break through its edge.
        holes.AddOval(Shapes.Box(-EyeX, EyeY, HoleR * 2.2f, HoleR * 1.8f));
        holes.AddOval(Shapes.Box(EyeX, EyeY, HoleR * 2.2f, HoleR * 1.8f));
        using var cut = mask.Op(holes, SKPathOp.Difference);
        // The knot's tails flutter out behind the head on the right.
        using var tails = new SKPath();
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
        // The tails are painted before the mask so that it covers their starting ends at x 0.24,
        // just inside its own edge at 0.25. Both tails are contours of one path and share a fill.
        using (var fill = Lit(Ink.Shade(blue, 0.85f), 0.3f, 0.9f, 0.1f)) Inked(c, tails, fill);
        Shapes.Shadow(c, cut, 0, -0.01f, 0.01f, 0.25f);
        using (var fill = Lit(blue, 0, 0.95f, 0.28f)) Inked(c, cut, fill);
        Shapes.Gloss(c, -0.16f, 0.99f, 0.06f, 0.015f, 0.5f);
    }

    static void Glasses(SKCanvas c, bool star)
    {
        var frame = star ? new SKColor(255, 196, 40) : new SKColor(236, 56, 100);
        var lens = star ? new SKColor(255, 120, 200) : new SKColor(255, 90, 130);
        foreach (float s in new[] { -1f, 1f })
        {
            // The flag changes only the colours and this outline; the rounding, tint, edges,
            // bridge and arms are common to both kinds of glasses.
            using var rim = star
                ? Shapes.Star(s * EyeX, EyeY, 0.1f, 0.055f)
                : Shapes.Heart(s * EyeX, EyeY - 0.005f, 0.19f);
            using var round = new SKPaint { PathEffect = SKPathEffect.CreateCorner(0.012f) };
            using var soft = round.GetFillPath(rim);
            // Tinted, see-through lenses: the panda's eyes show through them.
            using (var glass = Pens.Fill(Ink.Alpha(lens, 0.35f))) c.DrawPath(soft, glass);
            // The dark stroke goes first and the narrower frame colour on top, leaving (0.036 -
            // 0.022) / 2 = 0.007 of ink on each side. The bridge's widths, 0.03 and 0.016, leave
            // the same margin.
            using (var edge = Pens.Stroke(CharacterInk.Line, 0.036f)) c.DrawPath(soft, edge);
            using (var edge = Pens.Stroke(frame, 0.022f)) c.DrawPath(soft, edge);
            using var shine = Pens.Stroke(Ink.Alpha(SKColors.White, 0.75f), 0.01f);
            // The offsets are not multiplied by s, so the glint sits at the upper left of both
            // lenses, as from one light, instead of being mirrored.
            c.DrawLine(s * EyeX - 0.035f, EyeY + 0.02f, s * EyeX - 0.015f, EyeY + 0.04f, shine);
        }
        using var bridge = new SKPath();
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
        // Traced along the top of the left half, around its curled end and back underneath, then
        // the same on the right with x negated. The halves meet at x 0 between y 0.8 and 0.822,
        // and both sides must be edited together to stay even.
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
