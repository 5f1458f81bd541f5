/*
 * Paints the seaside region's layers and exposes them as delegates in one static RegionScenery;
 * the drawing runs only when a caller invokes one. A layer works from back to front, so moving a
 * statement changes what covers what. Far hangs its objects on the sea's height, while Near places
 * its objects from the ground line. Small props are separate methods that take an anchor point,
 * and some are shared: Palm appears in Far and Near, and Shell in Near, Stage and Emblem.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>Region 1: the seaside — sea and lighthouse far off, a sandy beach underfoot.</summary>
public static class SeasideScenery
{
    public static RegionScenery Scenery { get; } = new(Sky, Far, Near, Stage, Emblem);

    private static void Sky(SKCanvas c)
    {
        SceneryKit.Sky(c, BackgroundLayout.SkyWidth, BackgroundLayout.SkyHeight, new SKColor(70, 170, 245), new SKColor(255, 226, 196));
        SceneryKit.Sun(c, 3.75f, 1.15f, 0.44f, new SKColor(255, 196, 70));
        using var gull = Pens.Stroke(new SKColor(70, 80, 110), 0.03f);
        // The third value is half the wingspan, so 0.14 gives a gull 0.28 wide. Two arcs meet at
        // (x, y), and their tops rise only 0.3s because a quadratic curve goes half way to its
        // control point.
        foreach (var (x, y, s) in new[] { (-3.2f, 2.2f, 0.14f), (-2.8f, 2.45f, 0.1f), (0.8f, 2.0f, 0.12f) })
        {
            using var p = new SKPath();
            p.MoveTo(x - s, y);
            p.QuadTo(x - s * 0.5f, y + s * 0.6f, x, y);
            p.QuadTo(x + s * 0.5f, y + s * 0.6f, x + s, y);
            c.DrawPath(p, gull);
        }
    }

    private static void Far(SKCanvas c)
    {
        // The sea value is the height of the horizon, and the island, palm, lighthouse and boat
        // are placed relative to it. Changing it moves them together.
        float hw = BackgroundLayout.FarWidth / 2, sea = 1.5f;
        using (var water = Pens.Vertical(0, sea, new SKColor(30, 140, 210), new SKColor(110, 205, 240)))
            c.DrawRect(new SKRect(-hw, 0, hw, sea), water);
        using (var horizon = Pens.Stroke(new SKColor(220, 245, 255), 0.025f))
            c.DrawLine(-hw, sea, hw, sea, horizon);
        // Island with a palm, far left.
        using (var island = Shapes.Oval(-4.4f, sea, 0.8f, 0.16f))
        using (var sand = Pens.Fill(new SKColor(240, 214, 150)))
            c.DrawPath(island, sand);
        Palm(c, -4.3f, sea + 0.08f, 0.7f);
        // Lighthouse on its rocks, right.
        Lighthouse(c, 4.9f, sea - 0.05f);
        // A sailboat on the horizon.
        Sailboat(c, 1.6f, sea + 0.01f, 0.45f);
        // Wave glints.
        var rnd = new ArtRandom(21);
        using var glint = Pens.Stroke(Ink.Alpha(SKColors.White, 0.75f), 0.022f);
        for (int i = 0; i < 45; i++)
        {
            // The 0.1 margins keep the glints' centres off the bottom edge and the horizon, which
            // gives y values from 0.1 to 1.4.
            float x = rnd.Range(-hw, hw), y = rnd.Range(0.1f, sea - 0.1f), s = rnd.Range(0.05f, 0.12f) * (0.5f + y / sea * 0.0f + 0.5f);
            // With y pointing up, 200 to 340 degrees is the lower part of the oval, so the glint
            // is a shallow dip.
            c.DrawArc(Shapes.Box(x, y, s * 2, s), 200, 140, false, glint);
        }
    }

    /// <summary>
    /// Anchors the palm at the foot of its trunk and scales it by size, which lets the same drawing
    /// serve at 0.7 on the far island and at 1.4 on the beach.
    /// </summary>
    internal static void Palm(SKCanvas c, float x, float y, float size)
    {
        using var trunk = new SKPath();
        trunk.MoveTo(x - size * 0.04f, y);
        trunk.QuadTo(x + size * 0.05f, y + size * 0.5f, x + size * 0.18f, y + size * 0.9f);
        trunk.LineTo(x + size * 0.24f, y + size * 0.88f);
        trunk.QuadTo(x + size * 0.12f, y + size * 0.5f, x + size * 0.05f, y);
        trunk.Close();
        using var wood = Pens.Fill(new SKColor(170, 120, 70));
        Shapes.FillOutlined(c, trunk, wood, new SKColor(110, 70, 40), size * 0.02f);
        using var leaf = Pens.Fill(new SKColor(60, 170, 90));
        using var line = Pens.Stroke(new SKColor(30, 110, 60), size * 0.02f);
        // The crown sits at the middle of the trunk's top edge, which runs from 0.18 to 0.24 of
        // size. Fronds and coconuts are measured from here, so a change to the trunk's lean needs
        // a matching change here.
        float tx = x + size * 0.21f, ty = y + size * 0.9f;
        foreach (float a in new[] { 160f, 120f, 60f, 20f, -20f, 200f })
        {
            float rad = a * MathF.PI / 180f;
            // Each tip is half of size from the crown and then lowered by 0.12 of size to make it
            // droop. At 60 degrees it ends 0.25 to the right and about 0.31 up, in units of size.
            float ex = tx + size * 0.5f * MathF.Cos(rad), ey = ty + size * 0.5f * MathF.Sin(rad) - size * 0.12f;
            using var frond = new SKPath();
            frond.MoveTo(tx, ty);
            // The first curve is the arched upper edge, lifted by 0.16 of size. The second returns
            // close to the straight line, leaving a leaf shape between them.
            frond.QuadTo((tx + ex) / 2 - size * 0.06f * MathF.Sin(rad), (ty + ey) / 2 + size * 0.16f, ex, ey);
            frond.QuadTo((tx + ex) / 2 + size * 0.02f, (ty + ey) / 2 + size * 0.02f, tx, ty);
            frond.Close();
            c.DrawPath(frond, leaf);
            c.DrawPath(frond, line);
        }
        using var coconut = Pens.Fill(new SKColor(130, 85, 50));
        // The coconuts come last so that they cover the point where the fronds join.
        c.DrawCircle(tx - size * 0.04f, ty - size * 0.05f, size * 0.05f, coconut);
        c.DrawCircle(tx + size * 0.05f, ty - size * 0.06f, size * 0.05f, coconut);
    }

    private static void Lighthouse(SKCanvas c, float x, float y)
    {
        using var rocks = new SKPath();
        rocks.AddOval(Shapes.Box(x - 0.3f, y + 0.05f, 0.6f, 0.3f));
        rocks.AddOval(Shapes.Box(x + 0.25f, y + 0.02f, 0.5f, 0.22f));
        // The two ovals are merged so that the outline runs around both without crossing the
        // inside. If Simplify fails and returns null, the unmerged path is used.
        using var rockShape = rocks.Simplify() ?? rocks;
        using var stone = Pens.Vertical(y - 0.1f, y + 0.2f, new SKColor(110, 110, 140), new SKColor(160, 160, 185));
        Shapes.FillOutlined(c, rockShape, stone, new SKColor(80, 80, 110), 0.02f);
        using var tower = new SKPath();
        tower.MoveTo(x - 0.18f, y + 0.12f);
        tower.LineTo(x - 0.12f, y + 1.05f);
        tower.LineTo(x + 0.12f, y + 1.05f);
        tower.LineTo(x + 0.18f, y + 0.12f);
        tower.Close();
        using var white = Pens.Fill(new SKColor(250, 250, 255));
        c.DrawPath(tower, white);
        c.Save();
        // The red bands are plain rectangles 0.6 wide, while the tower is at most 0.36 wide, so
        // the clip trims them to its sloping sides.
        c.ClipPath(tower, SKClipOperation.Intersect, true);
        using var red = Pens.Fill(new SKColor(235, 70, 70));
        for (int i = 0; i < 3; i++) c.DrawRect(new SKRect(x - 0.3f, y + 0.22f + i * 0.3f, x + 0.3f, y + 0.36f + i * 0.3f), red);
        // Must come before the outline, lamp, roof and beam. Under the clip the outline would lose
        // its outer half, and the parts outside the tower would vanish.
        c.Restore();
        using var line = Pens.Stroke(new SKColor(90, 70, 100), 0.02f);
        c.DrawPath(tower, line);
        using var lamp = Pens.Fill(new SKColor(255, 230, 120));
        c.DrawRect(new SKRect(x - 0.1f, y + 1.05f, x + 0.1f, y + 1.2f), lamp);
        c.DrawRect(new SKRect(x - 0.1f, y + 1.05f, x + 0.1f, y + 1.2f), line);
        using var cap = new SKPath();
        cap.MoveTo(x - 0.15f, y + 1.2f);
        cap.LineTo(x, y + 1.34f);
        cap.LineTo(x + 0.15f, y + 1.2f);
        cap.Close();
        Shapes.FillOutlined(c, cap, red, new SKColor(150, 40, 40), 0.02f);
        using var beam = Pens.Fill(Ink.Alpha(new SKColor(255, 240, 170), 0.35f));
        using var ray = new SKPath();
        // The beam starts near the middle of the lamp, which spans 1.05 to 1.2 above y, and widens
        // to 0.4 at its left end. It is translucent, so what lies beneath still shows.
        ray.MoveTo(x, y + 1.13f);
        ray.LineTo(x - 1.4f, y + 1.35f);
        ray.LineTo(x - 1.4f, y + 0.95f);
        ray.Close();
        c.DrawPath(ray, beam);
    }

    /// <summary>
    /// Takes (x, y) as the middle of the hull's bottom edge. At size 0.45 the boat is 0.36 wide and
    /// about 0.4 high.
    /// </summary>
    private static void Sailboat(SKCanvas c, float x, float y, float size)
    {
        using var hull = new SKPath();
        hull.MoveTo(x - size * 0.4f, y + size * 0.12f);
        hull.LineTo(x + size * 0.4f, y + size * 0.12f);
        hull.LineTo(x + size * 0.28f, y);
        hull.LineTo(x - size * 0.28f, y);
        hull.Close();
        using var wood = Pens.Fill(new SKColor(200, 110, 70));
        Shapes.FillOutlined(c, hull, wood, new SKColor(120, 60, 40), size * 0.03f);
        using var sail = new SKPath();
        sail.MoveTo(x, y + size * 0.16f);
        sail.LineTo(x, y + size * 0.9f);
        sail.LineTo(x + size * 0.32f, y + size * 0.2f);
        sail.Close();
        using var cloth = Pens.Fill(SKColors.White);
        Shapes.FillOutlined(c, sail, cloth, new SKColor(120, 120, 150), size * 0.025f);
        using var sail2 = new SKPath();
        // The second sail's upright edge stands 0.03 of size left of the main sail's, which leaves
        // a narrow gap where a mast would be.
        sail2.MoveTo(x - size * 0.03f, y + size * 0.2f);
        sail2.LineTo(x - size * 0.03f, y + size * 0.75f);
        sail2.LineTo(x - size * 0.26f, y + size * 0.2f);
        sail2.Close();
        using var stripe = Pens.Fill(new SKColor(255, 200, 80));
        Shapes.FillOutlined(c, sail2, stripe, new SKColor(120, 120, 150), size * 0.025f);
    }

    private static void Near(SKCanvas c)
    {
        float hw = BackgroundLayout.NearWidth / 2, g = BackgroundLayout.GroundLine;
        // The sea's edge behind the sand, then the sand with a line of foam.
        using (var shallow = Pens.Fill(new SKColor(120, 210, 235)))
            c.DrawRect(new SKRect(-hw, g - 0.1f, hw, g + 0.08f), shallow);
        // The sand's crest stays within g ± 0.06, while the water strip behind it spans g - 0.1 to
        // g + 0.08. The strip's lower edge is therefore hidden, and 0.02 to 0.14 of water rises
        // above the crest before the foam is drawn.
        using (var sand = SceneryKit.Ridge(-hw, hw, 0, g, 0.06f, 4f, 1.2f))
        using (var fill = Pens.Vertical(0, g, new SKColor(240, 200, 130), new SKColor(255, 228, 170)))
        {
            c.DrawPath(sand, fill);
            using var foam = Pens.Stroke(Ink.Alpha(SKColors.White, 0.9f), 0.05f);
            c.DrawPath(sand, foam);
        }
        var rnd = new ArtRandom(5);
        using (var dot = Pens.Fill(new SKColor(220, 180, 110, 150)))
            for (int i = 0; i < 160; i++)
                c.DrawCircle(rnd.Range(-hw, hw), rnd.Range(0.05f, g - 0.1f), rnd.Range(0.008f, 0.018f), dot);
        foreach (float s in new[] { -1f, 1f })
            for (int i = 0; i < 4; i++)
            {
                // Mirroring by s puts four items on each side and keeps their centres out of the
                // middle. The range needs hw - 0.3 to be larger than ClearHalfWidth + 0.4.
                float x = s * rnd.Range(BackgroundLayout.ClearHalfWidth + 0.4f, hw - 0.3f), y = rnd.Range(0.3f, g - 0.2f);
                // Even indexes give a starfish and odd ones a shell. The starfish takes two random
                // values here and the shell one, so changing this choice also moves the items that
                // follow.
                if (i % 2 == 0) Starfish(c, x, y, rnd.Range(0.1f, 0.14f), rnd.Range(0, 60));
                else Shell(c, x, y, rnd.Range(0.08f, 0.12f));
            }
        // The foot is 0.1 below the ground line, deeper than the crest's lowest dip of 0.06, so
        // the trunk stands in the sand and not above it.
        Palm(c, 5.9f, g - 0.1f, 1.4f);
        Umbrella(c, -5.6f, g - 0.15f);
    }

    internal static void Starfish(SKCanvas c, float x, float y, float r, float rot)
    {
        using var star = Shapes.Star(x, y, r, r * 0.45f, 5, rot);
        // This paint never touches the canvas. It carries the corner effect so that GetFillPath
        // can return the star with its points rounded, which both the fill and the outline then
        // follow.
        using var corner = new SKPaint { PathEffect = SKPathEffect.CreateCorner(r * 0.3f) };
        using var soft = corner.GetFillPath(star);
        using var fill = Pens.Radial(x, y, r, new[] { new SKColor(255, 170, 110), new SKColor(250, 110, 80) });
        Shapes.FillOutlined(c, soft, fill, new SKColor(180, 70, 60), r * 0.08f);
        using var dot = Pens.Fill(new SKColor(255, 220, 180));
        c.DrawCircle(x, y, r * 0.1f, dot);
    }

    internal static void Shell(SKCanvas c, float x, float y, float r)
    {
        using var shell = new SKPath();
        shell.MoveTo(x - r * 0.2f, y - r * 0.5f);
        shell.LineTo(x - r, y + r * 0.2f);
        // The fan's edge peaks at 0.8r, half way between its ends at 0.2r and the control point at
        // 1.4r. The shell thus spans -0.5r to 0.8r around y and is not centred on it.
        shell.QuadTo(x, y + r * 1.4f, x + r, y + r * 0.2f);
        shell.LineTo(x + r * 0.2f, y - r * 0.5f);
        shell.Close();
        using var fill = Pens.Vertical(y - r * 0.5f, y + r, new SKColor(255, 180, 190), new SKColor(255, 230, 230));
        Shapes.FillOutlined(c, shell, fill, new SKColor(200, 110, 130), r * 0.08f);
        using var rib = Pens.Stroke(new SKColor(220, 130, 150), r * 0.07f);
        for (int i = -2; i <= 2; i++)
            c.DrawLine(x, y - r * 0.4f, x + i * r * 0.38f, y + r * 0.6f - MathF.Abs(i) * r * 0.15f, rib);
    }

    private static void Umbrella(SKCanvas c, float x, float y)
    {
        using var pole = Pens.Stroke(new SKColor(240, 240, 250), 0.05f);
        c.DrawLine(x, y, x + 0.15f, y + 1.0f, pole);
        using var canopy = new SKPath();
        float cx = x + 0.16f, cy = y + 1.0f;
        canopy.MoveTo(cx - 0.7f, cy - 0.05f);
        // The canopy's top is at cy + 0.3, since the curve rises half way to its control point.
        canopy.QuadTo(cx, cy + 0.65f, cx + 0.7f, cy - 0.05f);
        canopy.Close();
        using var white = Pens.Fill(SKColors.White);
        c.DrawPath(canopy, white);
        c.Save();
        // The wedges reach above the canopy's top and below its edge, and the clip cuts them to
        // its shape. It is lifted before the outline so that the stroke keeps its full width.
        c.ClipPath(canopy, SKClipOperation.Intersect, true);
        using var red = Pens.Fill(new SKColor(250, 90, 100));
        // Steps of two centre the red wedges at -0.6, -0.2, 0.2 and 0.6 from cx, leaving white
        // canopy between them.
        for (int i = -3; i <= 3; i += 2)
        {
            using var wedge = new SKPath();
            wedge.MoveTo(cx, cy + 0.4f);
            wedge.LineTo(cx + i * 0.2f - 0.1f, cy - 0.1f);
            wedge.LineTo(cx + i * 0.2f + 0.1f, cy - 0.1f);
            wedge.Close();
            c.DrawPath(wedge, red);
        }
        c.Restore();
        using var line = Pens.Stroke(new SKColor(150, 60, 70), 0.02f);
        c.DrawPath(canopy, line);
    }

    /// <summary>A smooth rock with a shell on it; the teacher stands on its top.</summary>
    private static void Stage(SKCanvas c)
    {
        using var rock = new SKPath();
        rock.MoveTo(-0.66f, -0.45f);
        rock.QuadTo(-0.72f, -0.05f, -0.45f, 0.02f);
        // The top curve peaks at 0.06, so the rock rises slightly above the origin where the
        // teacher's feet go.
        rock.QuadTo(0, 0.1f, 0.5f, 0.02f);
        rock.QuadTo(0.74f, -0.05f, 0.68f, -0.45f);
        rock.Close();
        using var stone = Pens.Vertical(-0.45f, 0.05f, new SKColor(130, 130, 160), new SKColor(185, 185, 205));
        Shapes.FillOutlined(c, rock, stone, new SKColor(90, 90, 120), 0.02f);
        Shapes.Gloss(c, -0.25f, -0.05f, 0.22f, 0.05f, 0.5f);
        Shell(c, 0.45f, -0.25f, 0.09f);
    }

    /// <summary>
    /// The downward shift offsets the shell's uneven reach around its anchor: it spans about -0.55r
    /// to 0.49r around cy, close to centred in the circle.
    /// </summary>
    private static void Emblem(SKCanvas c, float cx, float cy, float r) => Shell(c, cx, cy - r * 0.15f, r * 0.8f);
}
