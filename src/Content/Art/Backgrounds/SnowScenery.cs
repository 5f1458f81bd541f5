/*
 * Paints a snowy region as five separate layers, handed out together through one RegionScenery
 * whose delegates point at the private methods here. Each layer works back to front, so later
 * shapes hide the feet and joints of earlier ones. The distant and close layers share the
 * snow-capped pines and ridge of SceneryKit, while the mountains and snowman are built here.
 * Random scatter uses fixed seeds, and layer sizes come from BackgroundLayout.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>Region 2: snowy mountains, snowy pines and a snowman.</summary>
public static class SnowScenery
{
    /// <summary>
    /// Static initialisers run in textual order, so _pine is not yet set here. That works because
    /// only method references are stored; the painters read the colour when they are called later.
    /// </summary>
    public static RegionScenery Scenery { get; } = new(Sky, Far, Near, Stage, Emblem);

    private static readonly SKColor _pine = new(50, 125, 105);

    private static void Sky(SKCanvas c)
    {
        SceneryKit.Sky(c, BackgroundLayout.SkyWidth, BackgroundLayout.SkyHeight, new SKColor(130, 168, 235), new SKColor(236, 236, 252));
        SceneryKit.Sun(c, -2.1f, 1.5f, 0.34f, new SKColor(255, 236, 190));
        // A fixed seed, with x, y and radius drawn in that order for each flake; changing the
        // order rearranges the snowfall.
        var rnd = new ArtRandom(33);
        using var flake = Pens.Fill(Ink.Alpha(SKColors.White, 0.85f));
        for (int i = 0; i < 90; i++)
            c.DrawCircle(rnd.Range(-6, 6), rnd.Range(-3.5f, 3.5f), rnd.Range(0.012f, 0.035f), flake);
    }

    private static void Far(SKCanvas c)
    {
        float hw = BackgroundLayout.FarWidth / 2;
        // Each entry is centre x, peak height, half width and shade. Neighbours overlap: the first
        // spans -6.8 to -2.4 and the second -3.9 to 1.3, so the later one stands in front.
        foreach (var (x, h, w, shade) in new[] { (-4.6f, 2.9f, 2.2f, 0.9f), (-1.3f, 3.2f, 2.6f, 1f), (2.4f, 2.7f, 2.2f, 0.92f), (5.6f, 3.0f, 2.4f, 0.97f) })
            Mountain(c, x, h, w, shade);
        // Comes after the mountains to bury their flat bases. The crest runs between 0.85 and
        // 1.25, just under the gradient's end at 1.3.
        using (var hills = SceneryKit.Ridge(-hw, hw, 0, 1.05f, 0.2f, 1.8f, 0.4f))
        using (var snow = Pens.Vertical(0, 1.3f, new SKColor(205, 218, 245), new SKColor(240, 246, 255)))
        {
            c.DrawPath(hills, snow);
            using var rim = Pens.Stroke(new SKColor(170, 185, 225), 0.025f);
            c.DrawPath(hills, rim);
        }
        // The sine varies the trees' feet between 0.8 and 1.1 so that they do not stand in a
        // straight row. The lighter green sets them apart from the close pines.
        foreach (var (x, s) in new[] { (-6.1f, 0.8f), (-5.5f, 0.6f), (-3.2f, 0.7f), (0.6f, 0.55f), (3.6f, 0.75f), (4.2f, 0.55f), (6.4f, 0.7f) })
            SceneryKit.Pine(c, x, 0.95f + 0.15f * MathF.Sin(x * 1.3f), s, Ink.Lighten(_pine, 0.15f), true);
    }

    private static void Mountain(SKCanvas c, float x, float h, float w, float shade)
    {
        using var m = new SKPath();
        m.MoveTo(x - w, 0);
        m.LineTo(x - w * 0.12f, h - 0.12f);
        // The control point is not reached: the rounded summit peaks halfway, at h - 0.05.
        m.QuadTo(x, h + 0.02f, x + w * 0.12f, h - 0.12f);
        m.LineTo(x + w, 0);
        m.Close();
        using var rock = Pens.Linear(x - w, 0, x + w, 0, new[] { Ink.Shade(new SKColor(170, 175, 225), shade), Ink.Shade(new SKColor(140, 148, 205), shade) });
        Shapes.FillOutlined(c, m, rock, new SKColor(120, 125, 180), 0.025f);
        using var cap = new SKPath();
        // Starts with the same curve as the summit, so the two must be changed together or rock
        // shows above the snow. The jagged lower edge scales sideways with w but hangs at fixed
        // depths of 0.78 to 1.0 below h.
        cap.MoveTo(x - w * 0.12f, h - 0.12f);
        cap.QuadTo(x, h + 0.02f, x + w * 0.12f, h - 0.12f);
        cap.LineTo(x + w * 0.42f, h - 0.95f);
        cap.LineTo(x + w * 0.25f, h - 0.8f);
        cap.LineTo(x + w * 0.1f, h - 1.0f);
        cap.LineTo(x - w * 0.08f, h - 0.78f);
        cap.LineTo(x - w * 0.25f, h - 0.98f);
        cap.LineTo(x - w * 0.42f, h - 0.95f);
        cap.Close();
        using var snow = Pens.Fill(new SKColor(250, 252, 255));
        c.DrawPath(cap, snow);
    }

    private static void Near(SKCanvas c)
    {
        float hw = BackgroundLayout.NearWidth / 2, g = BackgroundLayout.GroundLine;
        using (var ground = SceneryKit.Ridge(-hw, hw, 0, g, 0.08f, 2.5f, 0.9f))
        using (var fill = Pens.Vertical(0, g, new SKColor(206, 220, 248), new SKColor(248, 250, 255)))
        {
            c.DrawPath(ground, fill);
            using var rim = Pens.Stroke(new SKColor(175, 190, 230), 0.03f);
            c.DrawPath(ground, rim);
        }
        // Drift centres stay at least 0.2 below g, while the ridge dips only 0.08 below it, which
        // keeps them under the crest.
        var rnd = new ArtRandom(17);
        using (var drift = Pens.Fill(new SKColor(220, 230, 250)))
            for (int i = 0; i < 14; i++)
                c.DrawOval(Shapes.Box(rnd.Range(-hw, hw), rnd.Range(0.2f, g - 0.2f), rnd.Range(0.5f, 1.2f), rnd.Range(0.06f, 0.12f)), drift);
        // The ridge never falls below g - 0.08, so a foot at g - 0.12 is always sunk into the
        // snow. No pine stands between -4.6 and 4.4, leaving the middle open.
        foreach (var (x, s) in new[] { (-6.3f, 1.3f), (-4.6f, 0.9f), (4.4f, 1.1f), (6.2f, 1.4f) })
            SceneryKit.Pine(c, x, g - 0.12f, s, _pine, true);
        Snowman(c, -5.5f, g - 0.2f);
    }

    private static void Snowman(SKCanvas c, float x, float y)
    {
        // One gradient spans the whole figure, so the three balls are lit as a single body rather
        // than each getting its own highlight.
        using var snow = Pens.Radial(x - 0.1f, y + 0.5f, 0.6f, new[] { SKColors.White, new SKColor(215, 225, 248) });
        using var line = Pens.Stroke(new SKColor(150, 160, 210), 0.02f);
        // Balls go from the bottom up, each overlapping the one below. The lowest reaches y -
        // 0.04, slightly under the given foot.
        foreach (var (cy, r) in new[] { (y + 0.22f, 0.26f), (y + 0.6f, 0.19f), (y + 0.88f, 0.14f) })
        {
            c.DrawCircle(x, cy, r, snow);
            c.DrawCircle(x, cy, r, line);
        }
        using var coal = Pens.Fill(new SKColor(50, 45, 60));
        c.DrawCircle(x - 0.05f, y + 0.92f, 0.02f, coal);
        c.DrawCircle(x + 0.05f, y + 0.92f, 0.02f, coal);
        foreach (float b in new[] { 0.55f, 0.65f }) c.DrawCircle(x, y + b, 0.022f, coal);
        using var carrot = new SKPath();
        carrot.MoveTo(x, y + 0.885f);
        carrot.LineTo(x + 0.14f, y + 0.86f);
        carrot.LineTo(x, y + 0.855f);
        carrot.Close();
        using var orange = Pens.Fill(new SKColor(255, 140, 40));
        c.DrawPath(carrot, orange);
        using var scarf = Pens.Stroke(new SKColor(80, 150, 240), 0.05f);
        // Lies across the joint where the head, starting at y + 0.74, meets the middle ball,
        // ending at y + 0.79.
        c.DrawLine(x - 0.14f, y + 0.76f, x + 0.14f, y + 0.76f, scarf);
        c.DrawLine(x + 0.1f, y + 0.76f, x + 0.14f, y + 0.62f, scarf);
        using var hat = Pens.Fill(new SKColor(60, 55, 80));
        c.DrawRect(new SKRect(x - 0.1f, y + 1.0f, x + 0.1f, y + 1.16f), hat);
        // The brim spans y + 0.99 to y + 1.03 and so covers the top of the head at y + 1.02.
        c.DrawRect(new SKRect(x - 0.15f, y + 0.99f, x + 0.15f, y + 1.03f), hat);
    }

    /// <summary>A rounded snow mound; the teacher stands on its top.</summary>
    private static void Stage(SKCanvas c)
    {
        using var mound = new SKPath();
        mound.MoveTo(-0.72f, -0.45f);
        // Both curves meet at the crest with level handles, so the top has no kink. It rises 0.04
        // above the origin, where the feet go.
        mound.CubicTo(-0.7f, -0.1f, -0.4f, 0.04f, 0, 0.04f);
        mound.CubicTo(0.4f, 0.04f, 0.7f, -0.1f, 0.72f, -0.45f);
        mound.Close();
        using var snow = Pens.Vertical(-0.45f, 0.05f, new SKColor(200, 214, 246), SKColors.White);
        Shapes.FillOutlined(c, mound, snow, new SKColor(160, 175, 225), 0.02f);
        using var ice = Pens.Fill(new SKColor(180, 225, 255));
        c.DrawRoundRect(Shapes.Box(0.4f, -0.3f, 0.18f, 0.1f), 0.03f, 0.03f, ice);
    }

    private static void Emblem(SKCanvas c, float cx, float cy, float r)
    {
        using var arm = Pens.Stroke(new SKColor(90, 150, 230), r * 0.16f);
        // Six arms, 60 degrees apart, form a snowflake. Each forks at 0.6 r into two branches of
        // 0.3 r, turned 0.7 radians (about 40 degrees) to either side. Branch tips end about 0.85
        // r from the centre, inside the arm's own reach.
        for (int i = 0; i < 6; i++)
        {
            float a = i * 60f * MathF.PI / 180f;
            float ex = cx + r * MathF.Cos(a), ey = cy + r * MathF.Sin(a);
            c.DrawLine(cx, cy, ex, ey, arm);
            float mx = cx + r * 0.6f * MathF.Cos(a), my = cy + r * 0.6f * MathF.Sin(a);
            float b1 = a + 0.7f, b2 = a - 0.7f;
            c.DrawLine(mx, my, mx + r * 0.3f * MathF.Cos(b1), my + r * 0.3f * MathF.Sin(b1), arm);
            c.DrawLine(mx, my, mx + r * 0.3f * MathF.Cos(b2), my + r * 0.3f * MathF.Sin(b2), arm);
        }
    }
}
