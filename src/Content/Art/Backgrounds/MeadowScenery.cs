/*
 * Paints the meadow region by handing five drawing methods to a RegionScenery. BackgroundArt picks
 * that object when the region number wraps to 0, then runs one method per sprite: sky, far or near
 * layer, stage, or the emblem on the carved sign. Coordinates are world units with y growing
 * upwards; the sky is drawn around its centre, the far and near layers from their bottom edge.
 * Within a method later shapes cover earlier ones, so statement order is depth order. Scatter
 * comes from a fixed seed or from sines of x, so repeated paints place things alike.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>Region 0: a green meadow under a sunny sky, with a cottage on the hills.</summary>
public static class MeadowScenery
{
    /// <summary>
    /// The first four methods have the same signature, so only their position here tells sky, far,
    /// near and stage apart.
    /// </summary>
    public static RegionScenery Scenery { get; } = new(Sky, Far, Near, Stage, Emblem);

    private static void Sky(SKCanvas c)
    {
        SceneryKit.Sky(c, BackgroundLayout.SkyWidth, BackgroundLayout.SkyHeight, new SKColor(96, 178, 250), new SKColor(214, 238, 255));
        SceneryKit.Sun(c, -2.2f, 1.5f, 0.3f, new SKColor(255, 214, 80));
        SceneryKit.Cloud(c, 2.6f, 2.6f, 0.5f, 3, SKColors.White, new SKColor(225, 235, 250), 0.6f);
        SceneryKit.Cloud(c, -1.2f, 1.8f, 0.35f, 9, SKColors.White, new SKColor(225, 235, 250), 0.45f);
    }

    /// <summary>
    /// Works from back to front: pale ridge, distant trees, cottage, then the front ridge, which
    /// hides the feet of whatever it rises above, and last the nearer trees.
    /// </summary>
    private static void Far(SKCanvas c)
    {
        float hw = BackgroundLayout.FarWidth / 2;
        using (var back = SceneryKit.Ridge(-hw, hw, 0, 1.75f, 0.28f, 1.3f, 0.6f))
        using (var fill = Pens.Vertical(0, 2.1f, new SKColor(150, 205, 150), new SKColor(186, 228, 176)))
            c.DrawPath(back, fill);
        // The sine of x, in radians, varies the height without a random source and keeps it
        // between 1.35 and 1.75. For x = -2.6 it is about -0.52, which puts the tree at about
        // 1.45.
        foreach (float x in new[] { -5.6f, -2.6f, 3.4f, 5.9f })
            SceneryKit.RoundTree(c, x, 1.55f + 0.2f * MathF.Sin(x), 0.45f, new SKColor(110, 185, 110));
        Cottage(c, 4.6f, 1.32f);
        using (var front = SceneryKit.Ridge(-hw, hw, 0, 1.2f, 0.22f, 2.1f, 2.2f))
        using (var fill = Pens.Vertical(0, 1.5f, new SKColor(92, 180, 88), new SKColor(132, 208, 104)))
        {
            c.DrawPath(front, fill);
            using var rim = Pens.Stroke(new SKColor(70, 150, 70, 120), 0.025f);
            c.DrawPath(front, rim);
        }
        // The same trick with a faster wave keeps these trees between 0.92 and 1.28; x = -0.9
        // lands almost exactly on the lower limit.
        foreach (var (x, s) in new[] { (-6.2f, 0.7f), (-4.7f, 0.55f), (-0.9f, 0.5f), (1.7f, 0.62f), (6.3f, 0.75f) })
            SceneryKit.RoundTree(c, x, 1.1f + 0.18f * MathF.Sin(x * 1.7f), s, new SKColor(70, 170, 80));
    }

    /// <summary>
    /// The point (x, y) is the middle of the wall's foot, and all parts are offsets from it, so the
    /// cottage moves as a whole. The roof starts 0.02 below the wall's top and is drawn after it,
    /// which covers the wall's upper edge; it overhangs by 0.1 on each side.
    /// </summary>
    private static void Cottage(SKCanvas c, float x, float y)
    {
        using var wall = Pens.Fill(new SKColor(255, 240, 210));
        using var line = Pens.Stroke(new SKColor(150, 100, 80), 0.02f);
        var body = new SKRect(x - 0.32f, y, x + 0.32f, y + 0.36f);
        c.DrawRect(body, wall);
        c.DrawRect(body, line);
        using var roof = new SKPath();
        roof.MoveTo(x - 0.42f, y + 0.34f);
        roof.LineTo(x, y + 0.68f);
        roof.LineTo(x + 0.42f, y + 0.34f);
        roof.Close();
        using var red = Pens.Fill(new SKColor(235, 90, 80));
        Shapes.FillOutlined(c, roof, red, new SKColor(150, 50, 50), 0.02f);
        using var door = Pens.Fill(new SKColor(180, 110, 70));
        c.DrawRoundRect(new SKRect(x - 0.07f, y, x + 0.07f, y + 0.2f), 0.05f, 0.05f, door);
        using var window = Pens.Fill(new SKColor(130, 200, 250));
        c.DrawRect(new SKRect(x + 0.14f, y + 0.14f, x + 0.26f, y + 0.25f), window);
        c.DrawRect(new SKRect(x - 0.26f, y + 0.14f, x - 0.14f, y + 0.25f), window);
    }

    private static void Near(SKCanvas c)
    {
        float hw = BackgroundLayout.NearWidth / 2, g = BackgroundLayout.GroundLine;
        using (var ground = SceneryKit.Ridge(-hw, hw, 0, g, 0.05f, 3f, 0.3f))
        using (var fill = Pens.Vertical(0, g, new SKColor(80, 170, 70), new SKColor(124, 204, 92)))
        {
            c.DrawPath(ground, fill);
            using var rim = Pens.Stroke(new SKColor(60, 140, 60, 140), 0.03f);
            c.DrawPath(ground, rim);
        }
        // All the scatter below draws from this one seeded sequence, in order. Adding, removing or
        // reordering a draw shifts the tufts and flowers that come after it.
        var rnd = new ArtRandom(11);
        for (int i = 0; i < 70; i++)
        {
            float x = rnd.Range(-hw, hw), y = rnd.Range(0.15f, g - 0.1f);
            SceneryKit.Tuft(c, x, y, rnd.Range(0.06f, 0.12f), Ink.Alpha(new SKColor(60, 150, 60), 0.7f));
        }
        // Bushes and flowers at the sides, clear of the machine in the middle.
        foreach (float s in new[] { -1f, 1f })
        {
            // The sign s mirrors the bushes to x = -5.6 and 5.6. The flowers go to the same two
            // sides but take fresh random numbers, so they are not mirror images.
            float bx = s * 5.6f;
            Bush(c, bx, g - 0.05f, 0.6f);
            for (int i = 0; i < 9; i++)
            {
                // Distances run from 2.9 + 0.4 = 3.3 to 7 - 0.2 = 6.8 from the middle, which keeps
                // the flowers out of the strip reserved for the machine. Raising ClearHalfWidth
                // pushes them outwards.
                float x = s * rnd.Range(BackgroundLayout.ClearHalfWidth + 0.4f, hw - 0.2f), y = rnd.Range(0.4f, g - 0.05f);
                SceneryKit.Flower(c, x, y, rnd.Range(0.12f, 0.19f), Ink.Rgb(ArtPalette.Decor(i * 5)));
            }
        }
        // These taller tufts sit along the ground's upper edge and break up its line. They range
        // over the full width, including the middle strip.
        for (int i = 0; i < 12; i++)
        {
            float x = rnd.Range(-hw, hw);
            SceneryKit.Tuft(c, x, g - 0.03f, rnd.Range(0.1f, 0.16f), new SKColor(70, 160, 70));
        }
    }

    private static void Bush(SKCanvas c, float x, float y, float size)
    {
        using var bush = new SKPath();
        bush.AddCircle(x - size * 0.45f, y + size * 0.28f, size * 0.32f);
        bush.AddCircle(x, y + size * 0.42f, size * 0.42f);
        bush.AddCircle(x + size * 0.45f, y + size * 0.3f, size * 0.33f);
        bush.AddRect(new SKRect(x - size * 0.75f, y, x + size * 0.75f, y + size * 0.3f));
        // Simplify merges the overlapping circles and rectangle into one contour, so the outline
        // follows the outside of the bush instead of crossing it. It returns null when it fails,
        // and then the unmerged path is drawn.
        using var shape = bush.Simplify() ?? bush;
        using var fill = Pens.Vertical(y, y + size * 0.8f, new SKColor(50, 150, 70), new SKColor(100, 200, 100));
        Shapes.FillOutlined(c, shape, fill, new SKColor(40, 110, 60, 180), 0.025f);
        using var berry = Pens.Fill(new SKColor(255, 90, 110));
        c.DrawCircle(x - size * 0.3f, y + size * 0.4f, size * 0.05f, berry);
        c.DrawCircle(x + size * 0.2f, y + size * 0.6f, size * 0.05f, berry);
        c.DrawCircle(x + size * 0.5f, y + size * 0.3f, size * 0.05f, berry);
    }

    /// <summary>A tree stump; the teacher stands on its top.</summary>
    private static void Stage(SKCanvas c)
    {
        // Half the stump's width at its top, where y = 0 is the surface stood on. The root flare
        // below curves out to 0.74 and half the 0.02 outline adds 0.01, which just reaches the
        // sprite's half-width of 0.75, so a larger value would be cut off at the sides.
        float w = 0.62f;
        using var side = Pens.Linear(-w, 0, w, 0, new[] { new SKColor(150, 95, 60), new SKColor(190, 130, 80), new SKColor(130, 80, 50) });
        using var line = Pens.Stroke(new SKColor(100, 60, 40), 0.02f);
        using var body = new SKPath();
        body.MoveTo(-w, 0);
        body.LineTo(-w - 0.04f, -0.36f);
        body.QuadTo(-w - 0.16f, -0.42f, -w - 0.1f, -0.45f);
        body.LineTo(w + 0.1f, -0.45f);
        body.QuadTo(w + 0.16f, -0.42f, w + 0.04f, -0.36f);
        body.LineTo(w, 0);
        body.Close();
        Shapes.FillOutlined(c, body, side, new SKColor(100, 60, 40), 0.02f);
        // Drawn after the body so that the oval covers its straight top edge, and centred on y = 0
        // so that the pivot falls in the middle of the cut face.
        using var top = Pens.Fill(new SKColor(240, 200, 140));
        c.DrawOval(Shapes.Box(0, 0, w * 2, 0.18f), top);
        c.DrawOval(Shapes.Box(0, 0, w * 2, 0.18f), line);
        using var ring = Pens.Stroke(new SKColor(200, 150, 95), 0.012f);
        c.DrawOval(Shapes.Box(0, 0, w * 1.3f, 0.11f), ring);
        c.DrawOval(Shapes.Box(0, 0, w * 0.6f, 0.05f), ring);
    }

    /// <summary>
    /// Places the flower 0.9 r below the given centre and sizes it by the same amount. The sign
    /// passes cy = 0.8 and r = 0.2, which gives y = 0.62 and size 0.18.
    /// </summary>
    private static void Emblem(SKCanvas c, float cx, float cy, float r) =>
        SceneryKit.Flower(c, cx, cy - r * 0.9f, r * 0.9f, new SKColor(255, 120, 150));
}
