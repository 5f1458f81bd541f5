/*
 * Draws one symbol per achievement index with the caller's paint, as plain shapes or paths built
 * on the spot. Every position and size is a fraction of the radius, so a symbol keeps its
 * proportions at any badge size, and y grows upwards. Star and Note are helpers shared by several
 * symbols. The caller keeps ownership of the paint; paths and extra pens made here are disposed as
 * soon as they are drawn.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>The white symbols in the middle of the achievement badges, each drawn around (0, 0) within radius <c>r</c>.</summary>
internal static class BadgeSymbols
{
    public static void Draw(SKCanvas c, int index, float r, SKPaint ink)
    {
        // Cases 0 to 16 have their own symbol and any other index falls to the three hearts, which
        // is how the last badge, 17, gets its picture. A new badge needs its case here, or it will
        // show the hearts too.
        switch (index)
        {
            case 0: Star(c, 0, 0, r * 0.75f, ink); break;
            case 1: // stacked pipes
                // From the bottom up the widths are 0.9, 0.72 and 0.54 of r. Rows are 0.42 r apart
                // and 0.32 r high, which leaves gaps of 0.1 r.
                for (int i = 0; i < 3; i++) c.DrawRoundRect(Shapes.Box(0, (i - 1) * r * 0.42f, r * (0.9f - i * 0.18f), r * 0.32f), r * 0.06f, r * 0.06f, ink);
                break;
            case 2: // a ring with a plus
                // The ink is a fill, so outlines need a stroke pen of their own in its colour. The
                // stroke lies half on each side of the circle, from 0.41 r to 0.59 r, clear of the
                // plus, whose arms end at 0.25 r.
                using (var ring = Pens.Stroke(ink.Color, r * 0.18f)) c.DrawCircle(0, 0, r * 0.5f, ring);
                c.DrawRect(Shapes.Box(0, 0, r * 0.5f, r * 0.14f), ink);
                c.DrawRect(Shapes.Box(0, 0, r * 0.14f, r * 0.5f), ink);
                break;
            case 3: Note(c, 0, 0, r, ink); break;
            case 4:
                Star(c, -r * 0.45f, -r * 0.15f, r * 0.36f, ink);
                Star(c, r * 0.45f, -r * 0.15f, r * 0.36f, ink);
                Star(c, 0, r * 0.3f, r * 0.42f, ink);
                break;
            case 5: // lightning
                using (var bolt = new SKPath())
                {
                    bolt.MoveTo(r * 0.15f, r * 0.75f);
                    bolt.LineTo(-r * 0.4f, -r * 0.05f);
                    bolt.LineTo(-r * 0.02f, -r * 0.05f);
                    bolt.LineTo(-r * 0.2f, -r * 0.75f);
                    bolt.LineTo(r * 0.42f, r * 0.1f);
                    bolt.LineTo(r * 0.04f, r * 0.1f);
                    bolt.Close();
                    c.DrawPath(bolt, ink);
                }
                break;
            case 6: // leaf
                using (var leaf = new SKPath())
                {
                    // Two curves between the same two corners, bulging to opposite sides; the
                    // second ends at the starting point, so the path needs no Close.
                    leaf.MoveTo(-r * 0.6f, -r * 0.6f);
                    leaf.QuadTo(-r * 0.7f, r * 0.6f, r * 0.6f, r * 0.6f);
                    leaf.QuadTo(r * 0.6f, -r * 0.6f, -r * 0.6f, -r * 0.6f);
                    c.DrawPath(leaf, ink);
                }
                break;
            case 7: // a chord: three note heads on one stem
                // The heads' centres are at -0.46, -0.1 and 0.26 of r. Their right edge, at 0.1 r,
                // falls inside the stem's 0.06 to 0.14, so heads and stem join.
                for (int i = 0; i < 3; i++) c.DrawOval(-r * 0.12f, (i - 1) * r * 0.36f - r * 0.1f, r * 0.22f, r * 0.15f, ink);
                c.DrawRect(new SKRect(r * 0.06f, -r * 0.45f, r * 0.14f, r * 0.7f), ink);
                break;
            case 8: // top hat
                c.DrawRoundRect(Shapes.Box(0, -r * 0.4f, r * 1.3f, r * 0.18f), r * 0.08f, r * 0.08f, ink);
                // The crown's lower edge, at -0.355 r, sits below the brim's upper edge at -0.31
                // r; the overlap keeps a gap from showing between them.
                c.DrawRoundRect(Shapes.Box(0, r * 0.12f, r * 0.8f, r * 0.95f), r * 0.08f, r * 0.08f, ink);
                break;
            case 9: // broken heart
                using (var heart = Shapes.Heart(0, -r * 0.05f, r * 1.3f)) c.DrawPath(heart, ink);
                // Translucent black darkens the heart along the crack rather than cutting it out,
                // so it works on both the coloured and the grey badge. It has to be drawn after
                // the heart.
                using (var crack = Pens.Stroke(SKColors.Black.WithAlpha(90), r * 0.1f))
                {
                    using var zig = new SKPath();
                    zig.MoveTo(0, r * 0.35f);
                    zig.LineTo(-r * 0.15f, r * 0.05f);
                    zig.LineTo(r * 0.12f, -r * 0.15f);
                    zig.LineTo(0, -r * 0.5f);
                    c.DrawPath(zig, crack);
                }
                break;
            case 10: // two peaks
                using (var peaks = new SKPath())
                {
                    peaks.MoveTo(-r * 0.8f, -r * 0.5f);
                    peaks.LineTo(-r * 0.3f, r * 0.45f);
                    peaks.LineTo(0, -r * 0.05f);
                    peaks.LineTo(r * 0.3f, r * 0.6f);
                    peaks.LineTo(r * 0.8f, -r * 0.5f);
                    peaks.Close();
                    c.DrawPath(peaks, ink);
                }
                break;
            case 11: // crescent moon
                // The bite is centred up and to the right and reaches beyond the moon's edge, so
                // the difference is an open crescent, thickest at the lower left, and not a disc
                // with a hole.
                using (var moon = Shapes.Circle(0, 0, r * 0.65f))
                using (var bite = Shapes.Circle(r * 0.32f, r * 0.22f, r * 0.55f))
                using (var crescent = moon.Op(bite, SKPathOp.Difference))
                    c.DrawPath(crescent, ink);
                break;
            case 12: // sparkles
                using (var big = Shapes.Sparkle(-r * 0.15f, r * 0.05f, r * 0.6f)) c.DrawPath(big, ink);
                using (var small = Shapes.Sparkle(r * 0.45f, -r * 0.4f, r * 0.3f)) c.DrawPath(small, ink);
                break;
            case 13: // a bird in flight
                using (var wings = Pens.Stroke(ink.Color, r * 0.16f))
                {
                    // Rounds the wing tips, adding half the pen's width, 0.08 r, at each end. The
                    // path stays open, as closing it would draw a line from tip to tip.
                    wings.StrokeCap = SKStrokeCap.Round;
                    using var v = new SKPath();
                    v.MoveTo(-r * 0.7f, r * 0.25f);
                    v.QuadTo(-r * 0.35f, r * 0.35f, 0, -r * 0.15f);
                    v.QuadTo(r * 0.35f, r * 0.35f, r * 0.7f, r * 0.25f);
                    c.DrawPath(v, wings);
                }
                break;
            case 14: // shopping bag
                c.DrawRoundRect(Shapes.Box(0, -r * 0.15f, r * 1.0f, r * 0.85f), r * 0.1f, r * 0.1f, ink);
                using (var handle = Pens.Stroke(ink.Color, r * 0.12f)) c.DrawArc(new SKRect(-r * 0.3f, r * 0.05f, r * 0.3f, r * 0.65f), 180, 180, false, handle);
                break;
            case 15: // coin
                using (var rim = Pens.Stroke(ink.Color, r * 0.12f)) c.DrawCircle(0, 0, r * 0.62f, rim);
                // The note is scaled to 0.7 so that it fits inside the rim, whose inner edge is at
                // 0.56 r.
                Note(c, 0, 0, r * 0.7f, ink);
                break;
            case 16: using (var one = Shapes.Heart(0, 0, r * 1.3f)) c.DrawPath(one, ink); break;
            default: // three hearts
                using (var a = Shapes.Heart(-r * 0.45f, -r * 0.2f, r * 0.7f)) c.DrawPath(a, ink);
                using (var b = Shapes.Heart(r * 0.45f, -r * 0.2f, r * 0.7f)) c.DrawPath(b, ink);
                using (var top = Shapes.Heart(0, r * 0.3f, r * 0.8f)) c.DrawPath(top, ink);
                break;
        }
    }

    static void Star(SKCanvas c, float x, float y, float size, SKPaint ink)
    {
        // The second radius is tied to the first, so large and small stars have the same shape.
        using var star = Shapes.Star(x, y, size, size * 0.45f);
        c.DrawPath(star, ink);
    }

    static void Note(SKCanvas c, float x, float y, float r, SKPaint ink)
    {
        c.DrawOval(x - r * 0.15f, y - r * 0.35f, r * 0.25f, r * 0.18f, ink);
        // The stem starts at the height of the head's centre and overlaps its right side: the head
        // reaches x + 0.1 r, the stem covers 0.04 r to 0.13 r.
        c.DrawRect(new SKRect(x + r * 0.04f, y - r * 0.35f, x + r * 0.13f, y + r * 0.55f), ink);
        using var flag = new SKPath();
        // The flag leaves the stem's top right corner, swings out to 0.4 r and returns to the same
        // edge lower down, at 0.3 r, so it is wide at the stem and pointed at its tip.
        flag.MoveTo(x + r * 0.13f, y + r * 0.55f);
        flag.QuadTo(x + r * 0.45f, y + r * 0.4f, x + r * 0.4f, y + r * 0.05f);
        flag.QuadTo(x + r * 0.35f, y + r * 0.28f, x + r * 0.13f, y + r * 0.3f);
        flag.Close();
        c.DrawPath(flag, ink);
    }
}
