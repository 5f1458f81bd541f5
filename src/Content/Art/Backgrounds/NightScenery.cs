/*
 * Paints the five layers of the night region and hands them out as delegates through one static
 * RegionScenery, so nothing is drawn until a caller invokes a layer with a canvas. Within a layer,
 * later calls cover earlier ones, which makes statement order the depth order. Scattered items get
 * their places from an ArtRandom created inside the call with a literal seed, so no state passes
 * between layers. Fireflies serves both Far and Near, and Mushroom serves both Near and Stage.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>Region 3: a starry forest at night, with fireflies and glowing mushrooms.</summary>
public static class NightScenery
{
    public static RegionScenery Scenery { get; } = new(Sky, Far, Near, Stage, Emblem);

    private static void Sky(SKCanvas c)
    {
        SceneryKit.Sky(c, BackgroundLayout.SkyWidth, BackgroundLayout.SkyHeight, new SKColor(22, 26, 78), new SKColor(104, 70, 150));
        // With y pointing up, the rectangle's Top holds the lower y (-1.5) and its Bottom the
        // higher one (3.5).
        SceneryKit.Stars(c, new SKRect(-6, -1.5f, 6, 3.5f), 150, 42, 0.06f);
        Moon(c, 3.7f, 1.25f, 0.4f);
    }

    private static void Moon(SKCanvas c, float x, float y, float r)
    {
        // The gradient reaches zero alpha at the same radius as the circle it fills, so the glow
        // has no visible rim.
        using var glow = Pens.Radial(x, y, r * 3, new[] { Ink.Alpha(new SKColor(255, 240, 190), 0.35f), Ink.Alpha(new SKColor(255, 240, 190), 0) });
        c.DrawCircle(x, y, r * 3, glow);
        using var moon = new SKPath();
        moon.AddCircle(x, y, r);
        using var bite = new SKPath();
        bite.AddCircle(x + r * 0.45f, y + r * 0.25f, r * 0.85f);
        // Op returns null when the path operation fails, and the full disc is drawn instead. The
        // bite's centre lies about 0.51r up and to the right with radius 0.85r, so the lit part
        // stays at the lower left.
        using var crescent = moon.Op(bite, SKPathOp.Difference) ?? moon;
        using var fill = Pens.Radial(x - r * 0.4f, y, r, new[] { new SKColor(255, 250, 220), new SKColor(255, 226, 140) });
        c.DrawPath(crescent, fill);
        using var face = Pens.Stroke(new SKColor(200, 160, 90), r * 0.06f);
        // The sweep runs from 200 to 340 degrees through 270, which is the lowest point when y
        // points up, so the curve sags in the middle.
        c.DrawArc(Shapes.Box(x - r * 0.55f, y - r * 0.15f, r * 0.18f, r * 0.12f), 200, 140, false, face);
    }

    private static void Far(SKCanvas c)
    {
        float hw = BackgroundLayout.FarWidth / 2;
        var rnd = new ArtRandom(77);
        using (var back = SceneryKit.Ridge(-hw, hw, 0, 1.3f, 0.25f, 1.4f, 0.2f))
        using (var fill = Pens.Fill(new SKColor(52, 52, 118)))
            c.DrawPath(back, fill);
        // One generator feeds base height, size and then the gap to the next tree, so an added or
        // reordered Range call moves the trees after it. The gap is at least 0.35, which is what
        // lets the loop end.
        for (float x = -hw + 0.2f; x < hw; x += rnd.Range(0.35f, 0.6f))
            SceneryKit.Pine(c, x, 1.05f + rnd.Range(-0.1f, 0.25f), rnd.Range(0.7f, 1.1f), new SKColor(46, 60, 120), false);
        // Drawn after the back pines so that it overlaps their lower parts. Its crest stays within
        // 0.9 ± 0.15, that is 0.75 to 1.05.
        using (var front = SceneryKit.Ridge(-hw, hw, 0, 0.9f, 0.15f, 2.2f, 1.4f))
        using (var fill = Pens.Fill(new SKColor(34, 48, 96)))
            c.DrawPath(front, fill);
        for (float x = -hw + 0.1f; x < hw; x += rnd.Range(0.5f, 0.9f))
            SceneryKit.Pine(c, x, 0.75f + rnd.Range(-0.05f, 0.15f), rnd.Range(0.8f, 1.3f), new SKColor(30, 56, 92), false);
        Fireflies(c, new SKRect(-hw, 0.5f, hw, 2.6f), 28, 5);
    }

    internal static void Fireflies(SKCanvas c, SKRect area, int count, uint seed)
    {
        var rnd = new ArtRandom(seed);
        for (int i = 0; i < count; i++)
        {
            // Top must be the smaller y and Bottom the larger. Far passes 0.5 and 2.6, for
            // example.
            float x = rnd.Range(area.Left, area.Right), y = rnd.Range(area.Top, area.Bottom);
            using var glow = Pens.Radial(x, y, 0.09f, new[] { Ink.Alpha(new SKColor(255, 250, 150), 0.9f), Ink.Alpha(new SKColor(200, 255, 120), 0) });
            c.DrawCircle(x, y, 0.09f, glow);
            using var dot = Pens.Fill(new SKColor(255, 255, 210));
            c.DrawCircle(x, y, 0.015f, dot);
        }
    }

    private static void Near(SKCanvas c)
    {
        float hw = BackgroundLayout.NearWidth / 2, g = BackgroundLayout.GroundLine;
        using (var ground = SceneryKit.Ridge(-hw, hw, 0, g, 0.06f, 3f, 0.5f))
        using (var fill = Pens.Vertical(0, g, new SKColor(24, 62, 76), new SKColor(46, 100, 100)))
        {
            c.DrawPath(ground, fill);
            using var rim = Pens.Stroke(new SKColor(90, 160, 140, 160), 0.03f);
            c.DrawPath(ground, rim);
        }
        var rnd = new ArtRandom(91);
        for (int i = 0; i < 60; i++)
            SceneryKit.Tuft(c, rnd.Range(-hw, hw), rnd.Range(0.15f, g - 0.05f), rnd.Range(0.06f, 0.13f), new SKColor(70, 130, 120, 170));
        foreach (float s in new[] { -1f, 1f })
            for (int i = 0; i < 5; i++)
            {
                // The random distance is mirrored by s, which keeps the band within ClearHalfWidth
                // + 0.5 of the centre free of mushroom positions. This needs hw - 0.3 to stay
                // above that bound.
                float x = s * rnd.Range(BackgroundLayout.ClearHalfWidth + 0.5f, hw - 0.3f), y = rnd.Range(0.4f, g - 0.05f);
                // With five per side, the even indexes 0, 2 and 4 are pink, while 1 and 3 are
                // blue.
                Mushroom(c, x, y, rnd.Range(0.14f, 0.26f), i % 2 == 0 ? new SKColor(255, 110, 190) : new SKColor(110, 200, 255));
            }
        Fireflies(c, new SKRect(-hw, g, hw, 2.5f), 14, 8);
    }

    /// <summary>
    /// Takes (x, y) as the foot of the stem and scales all measurements by size, so a size of 0.2
    /// gives a cap 0.2 wide.
    /// </summary>
    internal static void Mushroom(SKCanvas c, float x, float y, float size, SKColor cap)
    {
        using var glow = Pens.Radial(x, y + size * 0.6f, size * 1.4f, new[] { Ink.Alpha(cap, 0.45f), Ink.Alpha(cap, 0) });
        c.DrawCircle(x, y + size * 0.6f, size * 1.4f, glow);
        using var stem = Pens.Fill(new SKColor(240, 236, 220));
        c.DrawRoundRect(new SKRect(x - size * 0.13f, y, x + size * 0.13f, y + size * 0.6f), size * 0.08f, size * 0.08f, stem);
        using var head = new SKPath();
        // The cap starts at 0.55 of size, just under the stem's top at 0.6, and so hides the
        // stem's end. The curve peaks at 0.925 of size, not at the 1.05 of its control points.
        head.MoveTo(x - size * 0.5f, y + size * 0.55f);
        head.CubicTo(x - size * 0.45f, y + size * 1.05f, x + size * 0.45f, y + size * 1.05f, x + size * 0.5f, y + size * 0.55f);
        head.Close();
        using var fill = Pens.Vertical(y + size * 0.55f, y + size, Ink.Shade(cap, 0.85f), Ink.Lighten(cap, 0.3f));
        Shapes.FillOutlined(c, head, fill, Ink.Shade(cap, 0.6f), size * 0.05f);
        using var spot = Pens.Fill(Ink.Alpha(SKColors.White, 0.85f));
        c.DrawCircle(x - size * 0.2f, y + size * 0.75f, size * 0.07f, spot);
        c.DrawCircle(x + size * 0.15f, y + size * 0.82f, size * 0.06f, spot);
    }

    /// <summary>A mossy log slice ringed with little glowing mushrooms; the teacher stands on its top.</summary>
    private static void Stage(SKCanvas c)
    {
        float w = 0.62f;
        using var side = Pens.Linear(-w, 0, w, 0, new[] { new SKColor(80, 60, 70), new SKColor(120, 90, 90), new SKColor(70, 50, 60) });
        using var body = new SKPath();
        body.MoveTo(-w, 0);
        body.LineTo(-w - 0.03f, -0.42f);
        body.LineTo(w + 0.03f, -0.42f);
        body.LineTo(w, 0);
        body.Close();
        Shapes.FillOutlined(c, body, side, new SKColor(50, 36, 50), 0.02f);
        using var moss = Pens.Fill(new SKColor(70, 150, 110));
        // The moss oval is wider than the wood oval painted over it (about 1.27 against 1.12), so
        // it remains visible as a green ring.
        c.DrawOval(Shapes.Box(0, 0, w * 2.05f, 0.2f), moss);
        using var top = Pens.Fill(new SKColor(160, 125, 110));
        c.DrawOval(Shapes.Box(0, 0.005f, w * 1.8f, 0.14f), top);
        Mushroom(c, -w + 0.02f, -0.35f, 0.2f, new SKColor(255, 110, 190));
        Mushroom(c, w - 0.08f, -0.38f, 0.16f, new SKColor(110, 200, 255));
    }

    private static void Emblem(SKCanvas c, float cx, float cy, float r)
    {
        using var moon = new SKPath();
        moon.AddCircle(cx, cy, r * 0.8f);
        using var bite = new SKPath();
        bite.AddCircle(cx + r * 0.4f, cy + r * 0.2f, r * 0.7f);
        using var crescent = moon.Op(bite, SKPathOp.Difference) ?? moon;
        using var gold = Pens.Fill(new SKColor(255, 214, 90));
        Shapes.FillOutlined(c, crescent, gold, new SKColor(170, 120, 40), r * 0.06f);
        // The star fits wholly inside the bite: its centre is about 0.16r from the bite's centre
        // and its points reach 0.3r, against a bite radius of 0.7r.
        using var star = Shapes.Star(cx + r * 0.45f, cy + r * 0.35f, r * 0.3f, r * 0.13f);
        c.DrawPath(star, gold);
    }
}
