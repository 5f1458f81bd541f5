/*
 * Draws ready-made landscape pieces on a canvas the caller supplies, with sizes given as fractions
 * of a size or radius argument so one painter serves many scales. The y axis points up, so adding
 * to y climbs the picture and rectangles are built with their low edge first. Most methods paint
 * straight away and dispose of their own paints and paths. Ridge and CloudShape instead hand back
 * a path that the caller must dispose; Cloud does this with the one from CloudShape. No drawing
 * state is kept between calls, and scattered pieces take a seed. FitCentred differs from the rest
 * because it leaves the canvas transform changed for whatever is drawn next.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>Scenery pieces shared by the region backgrounds (world units, y up).</summary>
public static class SceneryKit
{
    /// <summary>
    /// Alpha 140 of 255 is about 55 percent opaque, so whatever lies below tints the line.
    /// </summary>
    public static readonly SKColor Line = new(60, 50, 80, 140);

    /// <summary>A rolling ridge from x0 to x1: base height plus a few soft waves.</summary>
    public static SKPath Ridge(float x0, float x1, float bottom, float height, float amp, float waves, float phase)
    {
        // Not in a using statement because ownership passes to the caller.
        var p = new SKPath();
        p.MoveTo(x0, bottom);
        // The loop includes both ends, so 120 steps give 121 points and the last one lands exactly
        // on x1.
        int steps = 120;
        for (int i = 0; i <= steps; i++)
        {
            float x = x0 + (x1 - x0) * i / steps;
            // The wave is measured from x = 0, not from x0, so moving both ends slides along the
            // same kind of curve instead of carrying the hills with it. The ends must differ,
            // since their distance is the divisor.
            float t = x / (x1 - x0) * waves * MathF.PI * 2 + phase;
            // The weights 0.7 and 0.3 add up to 1, so the crest stays within amp of bottom +
            // height. With bottom 0, height 1.05 and amp 0.2 it lies between 0.85 and 1.25. The
            // 2.3 multiplier keeps the two waves out of step, so the hills look uneven.
            float y = bottom + height + amp * (MathF.Sin(t) * 0.7f + MathF.Sin(t * 2.3f + 1.1f) * 0.3f);
            p.LineTo(x, y);
        }
        // Drops to the base at the right; Close then runs back along the bottom. A stroke of this
        // path therefore also follows the sides and base.
        p.LineTo(x1, bottom);
        p.Close();
        return p;
    }

    /// <summary>A round "lollipop" tree standing at (x, y).</summary>
    public static void RoundTree(SKCanvas c, float x, float y, float size, SKColor leaf)
    {
        using var trunk = Pens.Fill(new SKColor(150, 100, 70));
        // The trunk reaches 0.6 of size while the crown starts at about 0.39, so the crown,
        // painted later, hides the trunk's top.
        c.DrawRoundRect(new SKRect(x - size * 0.07f, y, x + size * 0.07f, y + size * 0.6f), size * 0.04f, size * 0.04f, trunk);
        using var crown = new SKPath();
        crown.AddCircle(x, y + size * 0.85f, size * 0.38f);
        crown.AddCircle(x - size * 0.25f, y + size * 0.65f, size * 0.26f);
        crown.AddCircle(x + size * 0.26f, y + size * 0.66f, size * 0.27f);
        // Merges the three circles into one silhouette, so the outline does not cross the inside
        // of the crown. Simplify can return null, and then the overlapping circles are used as
        // they are.
        using var shape = crown.Simplify() ?? crown;
        using var fill = Pens.Radial(x - size * 0.15f, y + size * 0.95f, size * 0.7f, new[] { Ink.Lighten(leaf, 0.25f), leaf, Ink.Shade(leaf, 0.82f) });
        Shapes.FillOutlined(c, shape, fill, Ink.Alpha(Ink.Shade(leaf, 0.6f), 0.8f), size * 0.025f);
    }

    /// <summary>A stacked pine tree standing at (x, y), optionally with snow on its tiers.</summary>
    public static void Pine(SKCanvas c, float x, float y, float size, SKColor leaf, bool snow)
    {
        using var trunk = Pens.Fill(new SKColor(120, 80, 60));
        c.DrawRect(new SKRect(x - size * 0.05f, y, x + size * 0.05f, y + size * 0.2f), trunk);
        for (int i = 0; i < 3; i++)
        {
            // Tiers narrow and climb as i grows. For size 1 they span 0.15 to 0.57, 0.40 to 0.82
            // and 0.65 to 1.07, so each covers the tip of the one below and the tree ends slightly
            // above its nominal size.
            float w = size * (0.42f - i * 0.1f), b = y + size * (0.15f + i * 0.25f), t = b + size * 0.42f;
            using var tier = new SKPath();
            tier.MoveTo(x - w, b);
            tier.QuadTo(x, b - size * 0.05f, x + w, b);
            tier.LineTo(x, t);
            tier.Close();
            using var fill = Pens.Linear(x - w, 0, x + w, 0, new[] { Ink.Lighten(leaf, 0.15f), leaf, Ink.Shade(leaf, 0.8f) });
            Shapes.FillOutlined(c, tier, fill, Ink.Alpha(Ink.Shade(leaf, 0.6f), 0.8f), size * 0.02f);
            if (snow)
            {
                // At 0.2 of size below the tip the tier is about 0.48 w to each side, so the cap's
                // 0.45 w keeps the snow just inside the tier's edges.
                using var cap = new SKPath();
                cap.MoveTo(x, t);
                cap.LineTo(x - w * 0.45f, t - size * 0.2f);
                cap.QuadTo(x - w * 0.2f, t - size * 0.16f, x, t - size * 0.22f);
                cap.QuadTo(x + w * 0.2f, t - size * 0.16f, x + w * 0.45f, t - size * 0.2f);
                cap.Close();
                using var white = Pens.Fill(new SKColor(250, 252, 255));
                c.DrawPath(cap, white);
            }
        }
    }

    /// <summary>A small five-petal flower on a stem.</summary>
    public static void Flower(SKCanvas c, float x, float y, float size, SKColor petal)
    {
        using var stem = Pens.Stroke(new SKColor(70, 150, 60), size * 0.12f);
        c.DrawLine(x, y, x, y + size * 0.9f, stem);
        using var fill = Pens.Fill(petal);
        using var edge = Pens.Stroke(Ink.Shade(petal, 0.7f), size * 0.05f);
        for (int i = 0; i < 5; i++)
        {
            // Petals sit 72 degrees apart starting at 90, which puts the first one straight up.
            float a = (90 + i * 72) * MathF.PI / 180f;
            float px = x + size * 0.26f * MathF.Cos(a), py = y + size + size * 0.26f * MathF.Sin(a);
            c.DrawCircle(px, py, size * 0.2f, fill);
            c.DrawCircle(px, py, size * 0.2f, edge);
        }
        using var mid = Pens.Fill(new SKColor(255, 220, 80));
        // Petals stop 0.06 of size short of the centre, so this disc has to come last to cover the
        // hole and their inner edges.
        c.DrawCircle(x, y + size, size * 0.15f, mid);
    }

    /// <summary>A little tuft of grass blades.</summary>
    public static void Tuft(SKCanvas c, float x, float y, float size, SKColor color)
    {
        using var p = new SKPath();
        // One closed outline makes three blades: tips at 1, 1.2 and 0.9 of size, joined by notches
        // at about a third of it.
        p.MoveTo(x - size * 0.5f, y);
        p.QuadTo(x - size * 0.4f, y + size * 0.6f, x - size * 0.55f, y + size);
        p.QuadTo(x - size * 0.2f, y + size * 0.5f, x - size * 0.05f, y + size * 0.3f);
        p.QuadTo(x, y + size * 0.8f, x + size * 0.05f, y + size * 1.2f);
        p.QuadTo(x + size * 0.15f, y + size * 0.6f, x + size * 0.2f, y + size * 0.35f);
        p.QuadTo(x + size * 0.4f, y + size * 0.6f, x + size * 0.6f, y + size * 0.9f);
        p.QuadTo(x + size * 0.5f, y + size * 0.4f, x + size * 0.5f, y);
        p.Close();
        using var fill = Pens.Fill(color);
        c.DrawPath(p, fill);
    }

    /// <summary>A soft sky gradient with a glow near the horizon.</summary>
    public static void Sky(SKCanvas c, float w, float h, SKColor top, SKColor horizon)
    {
        // The horizon colour goes with -h / 2 because that is the low edge when y points up.
        using var sky = Pens.Vertical(-h / 2, h / 2, horizon, top);
        c.DrawRect(new SKRect(-w / 2, -h / 2, w / 2, h / 2), sky);
    }

    /// <summary>A round sun with a soft halo and gentle rays.</summary>
    public static void Sun(SKCanvas c, float x, float y, float r, SKColor color)
    {
        // The gradient reaches zero alpha at the same radius as the circle drawn with it, so the
        // halo has no visible rim.
        using var halo = Pens.Radial(x, y, r * 2.4f, new[] { Ink.Alpha(color, 0.4f), Ink.Alpha(color, 0) });
        c.DrawCircle(x, y, r * 2.4f, halo);
        using var ray = Pens.Stroke(Ink.Alpha(color, 0.4f), r * 0.12f);
        for (int i = 0; i < 12; i++)
        {
            // The 15 degree offset gives 15, 45, 75 and so on, so no ray lies exactly level or
            // upright.
            float a = (i * 30f + 15f) * MathF.PI / 180f;
            c.DrawLine(x + r * 1.22f * MathF.Cos(a), y + r * 1.22f * MathF.Sin(a), x + r * 1.45f * MathF.Cos(a), y + r * 1.45f * MathF.Sin(a), ray);
        }
        using var disc = Pens.Radial(x - r * 0.3f, y + r * 0.3f, r * 1.2f, new[] { new SKColor(255, 252, 220), color });
        c.DrawCircle(x, y, r, disc);
    }

    /// <summary>Scatters twinkling stars over a rectangle.</summary>
    public static void Stars(SKCanvas c, SKRect area, int count, uint seed, float maxSize)
    {
        // Each star takes its numbers in the order x, y, size, alpha. An extra draw in between
        // would shift every later star for a given seed.
        var rnd = new ArtRandom(seed);
        using var white = Pens.Fill(SKColors.White);
        for (int i = 0; i < count; i++)
        {
            float x = rnd.Range(area.Left, area.Right), y = rnd.Range(area.Top, area.Bottom);
            float s = rnd.Range(0.2f, 1f) * maxSize;
            white.Color = Ink.Alpha(new SKColor(255, 250, 220), rnd.Range(0.5f, 1f));
            // Sizes run from 0.2 to 1 times maxSize. With maxSize 0.1, a star of 0.08 becomes a
            // sparkle and one of 0.05 a dot of radius 0.0175.
            if (s > maxSize * 0.7f)
            {
                using var star = Shapes.Sparkle(x, y, s);
                c.DrawPath(star, white);
            }
            else c.DrawCircle(x, y, s * 0.35f, white);
        }
    }

    /// <summary>A puffy cloud centred on (cx, cy), about 2.2 × r wide.</summary>
    public static void Cloud(SKCanvas c, float cx, float cy, float r, uint seed, SKColor top, SKColor bottom, float alpha = 1f)
    {
        using var shape = CloudShape(cx, cy, r, seed);
        using var fill = Pens.Vertical(cy - r * 0.3f, cy + r * 0.7f, Ink.Alpha(bottom, alpha), Ink.Alpha(top, alpha));
        c.DrawPath(shape, fill);
        using var rim = Pens.Stroke(Ink.Alpha(Ink.Shade(bottom, 0.85f), alpha * 0.8f), r * 0.03f);
        c.DrawPath(shape, rim);
    }

    /// <summary>The outline of a cloud: five puffs on a rounded base, centred on (<paramref name="cx"/>, <paramref name="cy"/>).</summary>
    public static SKPath CloudShape(float cx, float cy, float r, uint seed)
    {
        var rnd = new ArtRandom(seed);
        using var path = new SKPath();
        int puffs = 5;
        for (int i = 0; i < puffs; i++)
        {
            float t = i / (puffs - 1f);
            float px = cx - r + t * 2 * r;
            // Before the random 15 percent either way, the sine gives radii of 0.35 r at both ends
            // and 0.65 r in the middle, for a domed top.
            float pr = r * (0.35f + 0.3f * MathF.Sin(t * MathF.PI)) * rnd.Range(0.85f, 1.15f);
            path.AddCircle(px, cy + pr * 0.4f, pr);
        }
        // The bar fills the dips between the puffs' undersides and gives the cloud its full width
        // of 2.4 r.
        path.AddRoundRect(new SKRect(cx - r * 1.2f, cy - r * 0.28f, cx + r * 1.2f, cy + r * 0.25f), r * 0.25f, r * 0.25f);
        // The fallback is a copy because path itself is disposed on return.
        return path.Simplify() ?? new SKPath(path);
    }

    /// <summary>
    /// Moves and shrinks the canvas so that <paramref name="content"/> (plus <paramref name="margin"/> all round)
    /// fits the box centred on the origin; a picture meant to float then never reaches its bitmap's edge.
    /// </summary>
    public static void FitCentred(SKCanvas c, SKRect content, float boxWidth, float boxHeight, float margin)
    {
        float w = content.Width + 2 * margin, h = content.Height + 2 * margin;
        // Capped at 1, so small content is never enlarged. Content of 4 by 2 with margin 0.5 needs
        // 5 by 3; in a 3 by 3 box k is min(0.6, 1) = 0.6.
        float k = MathF.Min(1f, MathF.Min(boxWidth / w, boxHeight / h));
        // Canvas calls apply to points in reverse: content is first moved to the origin, then
        // scaled about it. Swapping the calls would shift by an unscaled distance and miss the
        // centre. The caller must save and restore the canvas to undo this.
        c.Scale(k, k);
        c.Translate(-content.MidX, -content.MidY);
    }
}
