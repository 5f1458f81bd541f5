/*
 * Paints each hat or mask as a sprite that hangs under the panda's head. Paint asks Layout for the
 * skin's box, pivot and drawing order, then has SpriteCanvas run Draw, which picks the painter for
 * that skin. The painters share the panda's own y-up coordinates, so a shape needs no moving to
 * land on the head; the hats measure their heights from Band. Within a hat the order of calls is
 * the stacking order: shadow first, then the inked body, then trimmings over it.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The hats and masks, painted in the panda's character space (see <see cref="PandaLayout"/>) so that each one sits
/// on the head at rest: hats round the top of the head between the ears, masks over the eyes (their holes let the
/// panda's own eyes show), the moustache under the nose. Each hangs under the head part and turns with it.
/// </summary>
public static partial class PandaSkinArt
{
    /// <summary>
    /// Must equal the number of hats at the front of PandaSkin, because IsHat compares ids against
    /// it. A hat added before FoxMask raises this to 7, and also shifts the id of each mask, which
    /// the store and the record use.
    /// </summary>
    public const int HatCount = 6;

    /// <summary>Hats turn with the head about the top of the head; masks about the point between the eyes.</summary>
    public static readonly SKPoint HatPivot = PandaLayout.HatAnchor, MaskPivot = new(0, 0.94f);

    /// <summary>In front of the face parts (3) and the arms (4).</summary>
    public const int MaskOrder = 5, HatOrder = 6;

    /// <summary>
    /// Rests on hats coming first in the enum: SailorCap is 5 and counts as a hat, FoxMask is 6 and
    /// does not. There is no range check, so a number outside the enum also gets an answer.
    /// </summary>
    public static bool IsHat(PandaSkin skin) => (int)skin < HatCount;

    /// <summary>
    /// The box is given as left, bottom, right, top, followed by the pivot and the order. The party
    /// hat's pompom comes close to the hat box's top: its centre is at 1.54 and its radius 0.045,
    /// so it ends at 1.585 before its outline, under the limit of 1.62. Check this sum when making
    /// a hat taller.
    /// </summary>
    public static PartLayout Layout(PandaSkin skin) => IsHat(skin)
        ? PartLayout.Of(skin.ToString(), -0.4f, 1.02f, 0.4f, 1.62f, HatPivot.X, HatPivot.Y, HatOrder)
        : PartLayout.Of(skin.ToString(), -0.4f, 0.72f, 0.4f, 1.12f, MaskPivot.X, MaskPivot.Y, MaskOrder);

    /// <summary>
    /// The sprite's box and the painter's coordinates come from the same space, so the layout and
    /// the drawing have to be changed together.
    /// </summary>
    public static PaintedSprite Paint(PandaSkin skin, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.Paint(Layout(skin), ppu, c => Draw(c, skin));

    /// <summary>
    /// Expects a canvas already set to character space. A value without a case paints nothing and
    /// raises no error, so a new skin needs a case here as well as its enum entry. The two pairs of
    /// glasses share one painter and differ only in the flag.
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
    static readonly float _lineWidth = CharacterInk.LineWidth;

    /// <summary>
    /// Places the light up and to the left of the shape's centre, since y grows upward. The far
    /// side of a circle of radius r is about 1.53r from that point, so a gradient radius of 1.6r
    /// brings the edge almost to the darkest colour. The straw brim, with r 0.36, is lit from
    /// (-0.126, Band + 0.144). The caller disposes the paint.
    /// </summary>
    static SKPaint Lit(SKColor color, float cx, float cy, float r) =>
        Pens.Radial(cx - r * 0.35f, cy + r * 0.4f, r * 1.6f, new[] { Ink.Lighten(color, 0.3f), color, Ink.Shade(color, 0.8f) }, new[] { 0f, 0.55f, 1f });

    /// <summary>
    /// Gives the hats one outline colour and width. The path and the fill still belong to the
    /// caller, which disposes both.
    /// </summary>
    static void Inked(SKCanvas c, SKPath path, SKPaint fill) => Shapes.FillOutlined(c, path, fill, CharacterInk.Line, _lineWidth);

    // A crescent of the head's own outline: what a hat's lower edge follows so it hugs the head.
    static void HeadArc(SKPath p, float halfWidth, float y, float bulge)
    {
        // A quadratic curve goes only halfway to its control point, so the middle drops by half of
        // bulge. The beret passes y Band + 0.045 and bulge 0.03, and its arc dips to Band + 0.03.
        // The path is left open, for stroking.
        p.MoveTo(-halfWidth, y);
        p.QuadTo(0, y - bulge, halfWidth, y);
    }

    static void StrawHat(SKCanvas c)
    {
        var straw = new SKColor(238, 200, 110);
        using var brim = Shapes.Oval(0, Band + 0.02f, 0.36f, 0.06f);
        // The shadow is shifted down and drawn before the brim, so the brim covers it except along
        // the lower edge.
        Shapes.Shadow(c, brim, 0, -0.02f, 0.015f, 0.3f);
        using (var fill = Lit(straw, 0, Band, 0.36f)) Inked(c, brim, fill);
        using var crown = new SKPath();
        crown.MoveTo(-0.19f, Band + 0.03f);
        // The control points at Band + 0.2 only pull the curve: the crown really peaks near Band +
        // 0.158.
        crown.CubicTo(-0.2f, Band + 0.2f, 0.2f, Band + 0.2f, 0.19f, Band + 0.03f);
        crown.QuadTo(0, Band, -0.19f, Band + 0.03f);
        crown.Close();
        using (var fill = Lit(Ink.Shade(straw, 0.95f), 0, Band + 0.1f, 0.2f)) Inked(c, crown, fill);
        // The weave: a few soft lines round the brim and the crown.
        using var weave = Pens.Stroke(Ink.Alpha(Ink.Shade(straw, 0.7f), 0.6f), 0.008f);
        // Box takes full sizes where Oval takes radii, so the 0.72 by 0.12 brim gives rings of
        // 0.58 by 0.095 and 0.44 by 0.07.
        for (int i = 1; i <= 2; i++) c.DrawOval(Shapes.Box(0, Band + 0.02f, 0.72f - i * 0.14f, 0.12f - i * 0.025f), weave);
        using var ribbon = new SKPath();
        // Comes after the weave to hide the back of both rings where they cross the crown: at the
        // middle they reach Band + 0.0675 and Band + 0.055, below the ribbon's upper edge at Band
        // + 0.07.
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
        using var tube = new SKPath();
        tube.MoveTo(-0.15f, Band + 0.03f);
        tube.LineTo(-0.17f, Band + 0.34f);
        tube.QuadTo(0, Band + 0.38f, 0.17f, Band + 0.34f);
        tube.LineTo(0.15f, Band + 0.03f);
        tube.QuadTo(0, Band + 0.0f, -0.15f, Band + 0.03f);
        tube.Close();
        // Both ends have the same y, so the shade changes only from left to right, which makes the
        // flat outline look like a round tube.
        using (var fill = Pens.Linear(-0.17f, 0, 0.17f, 0, new[] { Ink.Lighten(black, 0.25f), black, Ink.Shade(black, 0.75f) }, new[] { 0f, 0.45f, 1f }))
            Inked(c, tube, fill);
        using var band = new SKPath();
        // The half width grows from 0.152 to 0.157 to follow the tube's flare; if the tube's slope
        // changes, these numbers must follow.
        band.MoveTo(-0.152f, Band + 0.05f);
        band.QuadTo(0, Band + 0.02f, 0.152f, Band + 0.05f);
        band.LineTo(0.157f, Band + 0.11f);
        band.QuadTo(0, Band + 0.08f, -0.157f, Band + 0.11f);
        band.Close();
        using (var purple = Pens.Fill(new SKColor(170, 90, 220))) c.DrawPath(band, purple);
        // Drawn after the tube so that it covers the inked top edge in the middle: the edge peaks
        // at Band + 0.36 and this oval reaches Band + 0.37.
        using (var top = Pens.Fill(Ink.Lighten(black, 0.15f))) c.DrawOval(Shapes.Box(0, Band + 0.345f, 0.32f, 0.05f), top);
        Shapes.Gloss(c, -0.09f, Band + 0.22f, 0.03f, 0.09f, 0.35f);
    }

    static void PartyHat(SKCanvas c)
    {
        var pink = new SKColor(255, 110, 170);
        using var cone = new SKPath();
        cone.MoveTo(-0.16f, Band + 0.03f);
        cone.LineTo(0.02f, Band + 0.4f);
        cone.LineTo(0.16f, Band + 0.03f);
        cone.QuadTo(0, Band - 0.01f, -0.16f, Band + 0.03f);
        cone.Close();
        Shapes.Shadow(c, cone, 0, -0.015f, 0.012f, 0.25f);
        using (var fill = Lit(pink, 0, Band + 0.15f, 0.2f)) Inked(c, cone, fill);
        c.Save();
        // The stripes run out to 0.2 on each side, past the cone's 0.16, and rely on this clip to
        // end at its slanted sides.
        c.ClipPath(cone, SKClipOperation.Intersect, true);
        using (var stripe = Pens.Stroke(new SKColor(255, 236, 110), 0.035f))
            for (int i = 0; i < 3; i++)
            {
                float y = Band + 0.08f + i * 0.1f;
                c.DrawLine(-0.2f, y - 0.03f, 0.2f, y + 0.03f, stripe);
            }
        using (var dot = Pens.Fill(new SKColor(110, 200, 255)))
            foreach (var (x, y) in new[] { (-0.07f, 0.14f), (0.07f, 0.2f), (0.0f, 0.3f) })
                c.DrawCircle(x, Band + y, 0.018f, dot);
        // The clip has to be lifted before the pompom, which sits on the tip and mostly outside
        // the cone.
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
        crown.LineTo(-0.2f, Band + 0.22f);
        for (int i = 0; i < tips.Length - 1; i++)
        {
            // Each pass adds the valley halfway to the next tip and then that tip, so five tips
            // take four passes; the first valley is at x -0.135. The first tip is placed before
            // the loop, and both outer tips stand at 0.2 rather than 0.18 so the sides flare.
            float mid = (tips[i] + tips[i + 1]) / 2f;
            crown.LineTo(mid, Band + 0.12f);
            crown.LineTo(i == tips.Length - 2 ? 0.2f : tips[i + 1], Band + (i == 1 ? 0.27f : 0.22f) + (i == 2 ? 0.05f : 0f));
        }
        crown.LineTo(0.18f, Band + 0.02f);
        crown.QuadTo(0, Band - 0.01f, -0.18f, Band + 0.02f);
        crown.Close();
        using var round = new SKPaint { PathEffect = SKPathEffect.CreateCorner(0.015f) };
        // Turns the corner rounding into a real path, so that the shadow, the fill and the outline
        // all follow the same softened points.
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
        // With y up, a negative angle turns clockwise, so the beret tips down toward the viewer's
        // right. The shapes below are written as if it sat level and all turn together until
        // Restore.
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
        using var stalk = CharacterInk.Limb(0.03f, Band + 0.22f, 0.05f, Band + 0.27f, 0.025f);
        using (var fill = Pens.Fill(Ink.Shade(red, 0.8f))) Inked(c, stalk, fill);
        Shapes.Gloss(c, -0.1f, Band + 0.17f, 0.08f, 0.03f, 0.45f);
        c.Restore();
    }

    static void SailorCap(SKCanvas c)
    {
        var white = new SKColor(250, 250, 255);
        var navy = new SKColor(40, 60, 130);
        using var dome = new SKPath();
        dome.MoveTo(-0.18f, Band + 0.04f);
        dome.CubicTo(-0.2f, Band + 0.26f, 0.2f, Band + 0.26f, 0.18f, Band + 0.04f);
        dome.QuadTo(0, Band + 0.01f, -0.18f, Band + 0.04f);
        dome.Close();
        Shapes.Shadow(c, dome, 0, -0.015f, 0.012f, 0.25f);
        // White can hardly be lightened, so the dome gets its roundness from a slight darkening
        // away from the upper left.
        using (var fill = Pens.Radial(-0.06f, Band + 0.18f, 0.26f, new[] { white, Ink.Shade(white, 0.86f) })) Inked(c, dome, fill);
        // The turned-up rim all round.
        using var rim = new SKPath();
        // Wider than the dome and drawn over it, so it hides the dome's lower edge: at the middle
        // the rim covers Band - 0.01 to Band + 0.07, and the dome ends at Band + 0.025.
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
        // The anchor is measured from this centre, so it can be moved as one piece. The hook's
        // curve bottoms out at ay - 0.0375, close to the shank's foot at ay - 0.04, which joins
        // the two.
        float ax = 0.0f, ay = Band + 0.155f;
        c.DrawLine(ax, ay + 0.04f, ax, ay - 0.04f, anchor);
        c.DrawLine(ax - 0.025f, ay + 0.02f, ax + 0.025f, ay + 0.02f, anchor);
        using var hook = new SKPath();
        hook.MoveTo(ax - 0.035f, ay - 0.015f);
        hook.QuadTo(ax, ay - 0.06f, ax + 0.035f, ay - 0.015f);
        c.DrawPath(hook, anchor);
    }

}
