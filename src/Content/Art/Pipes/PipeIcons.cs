/*
 * Paints the small pictures that tell special pipe kinds apart. Draw chooses one painter by kind
 * and then, where RingPipeStyle.Sign gives a nonzero sign, lays a plus or minus badge over the
 * upper right. The painters keep no state: each gets a centre, a radius and an ink colour, and
 * expresses its offsets and stroke widths as multiples of r, so an icon keeps its proportions at
 * any size. Coordinates have y going up, so adding to cy moves a part towards the top.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The icon of each special pipe kind, drawn inside a circle of radius r around
/// (cx, cy) in ink colour. Shared by the rings, the inventory and the HUD.
/// </summary>
public static class PipeIcons
{
    /// <summary>
    /// A kind without a case paints no picture, yet still gets a badge if its sign is nonzero.
    /// </summary>
    public static void Draw(SKCanvas c, RingPipeKind kind, float cx, float cy, float r, SKColor ink)
    {
        switch (kind)
        {
            case RingPipeKind.DualSlotPlus: DualSlot(c, cx, cy, r, ink, 1); break;
            case RingPipeKind.DualSlotMinus: DualSlot(c, cx, cy, r, ink, -1); break;
            // The note icons are shifted left as a whole, stretch bar included, which leaves more
            // room for the badge on the right.
            case RingPipeKind.LengthPlus: HalfNote(c, cx - 0.1f * r, cy, r, ink); break;
            case RingPipeKind.LengthMinus: EighthNote(c, cx - 0.12f * r, cy, r, ink); break;
            case RingPipeKind.QuantityPlus: Repeat(c, cx, cy, r, ink); break;
            case RingPipeKind.Third: Third(c, cx, cy, r, ink); break;
            case RingPipeKind.AutoTune: Wand(c, cx, cy, r, ink); break;
            // The leaf has its own fixed greens and ignores ink. At a length of 1.7r its tip lies
            // 0.85r from the centre and its stalk ends about r away.
            case RingPipeKind.Leaf: LeafArt.DrawLeaf(c, cx, cy, r * 1.7f, 35f); break;
        }
        // The badge comes last so that it covers the icon. Its centre is about 1.06r from the
        // icon's, so it sticks out beyond the circle of radius r and the canvas needs spare room
        // there.
        int sign = RingPipeStyle.Sign(kind);
        if (sign != 0) SignBadge(c, cx + 0.76f * r, cy + 0.74f * r, 0.4f * r, ink, sign);
    }

    /// <summary>
    /// Two little pipes side by side, this slot's solid and its partner's pale,
    /// over a bold arrow pointing to the partner (right for +1, left for −1).
    /// </summary>
    private static void DualSlot(SKCanvas c, float cx, float cy, float r, SKColor ink, int sign)
    {
        using var fill = Pens.Fill(ink);
        using var pale = Pens.Fill(Ink.Lighten(ink, 0.6f));
        using var edge = Pens.Stroke(ink, 0.08f * r);
        float pw = 0.34f * r, ph = 0.72f * r, py = cy + 0.2f * r;
        for (int i = -1; i <= 1; i += 2)
        {
            // The loop visits only -1 (left) and 1 (right), so comparing with sign finds the
            // partner's side: for sign 1 the right pipe is pale and the left one solid.
            bool partner = i == sign;
            var tube = Shapes.Box(cx + i * 0.36f * r, py, pw, ph);
            c.DrawRoundRect(tube, 0.06f * r, 0.06f * r, partner ? pale : fill);
            c.DrawRoundRect(tube, 0.06f * r, 0.06f * r, edge);
            var collar = Shapes.Box(cx + i * 0.36f * r, py + ph / 2 - 0.05f * r, pw + 0.12f * r, 0.12f * r);
            c.DrawRoundRect(collar, 0.04f * r, 0.04f * r, partner ? pale : fill);
            c.DrawRoundRect(collar, 0.04f * r, 0.04f * r, edge);
        }
        float ay = cy - 0.55f * r;
        using var shaft = Pens.Stroke(ink, 0.17f * r);
        // Flat caps make the shaft stop exactly 0.3r towards the partner, before the arrowhead's
        // position at 0.52r.
        shaft.StrokeCap = SKStrokeCap.Butt;
        // Multiplying by sign mirrors the arrow: for -1 the shaft runs from cx + 0.62r to cx -
        // 0.3r and the head is turned 180 degrees.
        c.DrawLine(cx - sign * 0.62f * r, ay, cx + sign * 0.3f * r, ay, shaft);
        using var head = Shapes.ArrowHead(cx + sign * 0.52f * r, ay, sign > 0 ? 0f : 180f, 0.34f * r);
        c.DrawPath(head, fill);
    }

    /// <summary>
    /// Callers pass an enlarged r, such as 1.25r, to get a bigger head without touching the rest of
    /// the icon.
    /// </summary>
    private static void NoteHead(SKCanvas c, float x, float y, float r, SKColor ink, bool hollow)
    {
        using var head = new SKPath();
        head.AddOval(Shapes.Box(0, 0, 0.56f * r, 0.4f * r));
        // The oval is built around the origin, tilted, and only then moved. Rotating after the
        // move would swing it around the canvas origin instead.
        head.Transform(SKMatrix.CreateRotationDegrees(22).PostConcat(SKMatrix.CreateTranslation(x, y)));
        using var fill = Pens.Fill(ink);
        c.DrawPath(head, fill);
        if (hollow)
        {
            // The hole is painted white rather than cut out, so it stays white on any background.
            using var hole = new SKPath();
            hole.AddOval(Shapes.Box(0, 0, 0.34f * r, 0.16f * r));
            hole.Transform(SKMatrix.CreateRotationDegrees(30).PostConcat(SKMatrix.CreateTranslation(x, y)));
            using var white = Pens.Fill(SKColors.White);
            c.DrawPath(hole, white);
        }
    }

    /// <summary>A half note: the long one.</summary>
    private static void HalfNote(SKCanvas c, float cx, float cy, float r, SKColor ink)
    {
        float hx = cx - 0.12f * r, hy = cy - 0.45f * r;
        NoteHead(c, hx, hy, r * 1.25f, ink, true);
        using var stem = Pens.Stroke(ink, 0.12f * r);
        // At 0.3r the stem overlaps the right edge of the head, which reaches about 0.34r, and
        // stays clear of the hole.
        c.DrawLine(hx + 0.3f * r, hy + 0.05f * r, hx + 0.3f * r, cy + 0.62f * r, stem);
        // A long stretch bar under it.
        using var bar = Pens.Stroke(ink, 0.1f * r);
        c.DrawLine(cx - 0.55f * r, cy - 0.82f * r, cx + 0.55f * r, cy - 0.82f * r, bar);
    }

    /// <summary>An eighth note: the short one.</summary>
    private static void EighthNote(SKCanvas c, float cx, float cy, float r, SKColor ink)
    {
        float hx = cx - 0.12f * r, hy = cy - 0.45f * r;
        NoteHead(c, hx, hy, r * 1.25f, ink, false);
        float sx = hx + 0.3f * r, top = cy + 0.62f * r;
        using var stem = Pens.Stroke(ink, 0.12f * r);
        c.DrawLine(sx, hy + 0.05f * r, sx, top, stem);
        using var flag = new SKPath();
        flag.MoveTo(sx, top);
        // The flag curves out from the stem's top to a tip 0.7r lower, then returns to the stem
        // 0.3r below the top.
        flag.CubicTo(sx + 0.1f * r, top - 0.25f * r, sx + 0.5f * r, top - 0.3f * r, sx + 0.38f * r, top - 0.7f * r);
        flag.CubicTo(sx + 0.38f * r, top - 0.42f * r, sx + 0.1f * r, top - 0.38f * r, sx, top - 0.3f * r);
        flag.Close();
        using var fill = Pens.Fill(ink);
        c.DrawPath(flag, fill);
        using var bar = Pens.Stroke(ink, 0.1f * r);
        // This bar is 0.35r long against 1.1r under the half note, so the pair contrasts short
        // with long.
        c.DrawLine(cx - 0.25f * r, cy - 0.82f * r, cx + 0.1f * r, cy - 0.82f * r, bar);
    }

    /// <summary>Round repeat arrows around a small note.</summary>
    private static void Repeat(SKCanvas c, float cx, float cy, float r, SKColor ink)
    {
        using var arc = Pens.Stroke(ink, 0.15f * r);
        arc.StrokeCap = SKStrokeCap.Butt;
        var oval = Shapes.Box(cx, cy, 1.22f * r, 1.22f * r);
        using var fill = Pens.Fill(ink);
        for (int i = 0; i < 2; i++)
        {
            // The arcs start at 110 and 290 degrees and sweep 125 counter-clockwise, leaving gaps
            // of 55 degrees for the arrowheads.
            float start = 110 + i * 180;
            using var p = new SKPath();
            p.AddArc(oval, start, 125);
            c.DrawPath(p, arc);
            float end = (start + 125) * MathF.PI / 180f;
            // 0.61r is half the oval's 1.22r box, which puts the head on the arc's end; adding 90
            // degrees turns it along the sweep. The first arc ends at 235, so its head points to
            // 325, down and right.
            float ex = cx + 0.61f * r * MathF.Cos(end), ey = cy + 0.61f * r * MathF.Sin(end);
            using var head = Shapes.ArrowHead(ex, ey, (start + 125) + 90, 0.3f * r);
            c.DrawPath(head, fill);
        }
        Glyphs.Draw(c, "2", cx + 0.02f * r, cy, 0.5f * r, ink, ink, 0);
    }

    /// <summary>Two note heads a third apart on three staff lines, sharing a stem.</summary>
    private static void Third(SKCanvas c, float cx, float cy, float r, SKColor ink)
    {
        using var staff = Pens.Stroke(Ink.Alpha(ink, 0.55f), 0.06f * r);
        for (int i = -1; i <= 1; i++)
            c.DrawLine(cx - 0.78f * r, cy - 0.1f * r + i * 0.34f * r, cx + 0.78f * r, cy - 0.1f * r + i * 0.34f * r, staff);
        float hx = cx - 0.1f * r;
        // The heads sit at -0.44r and -0.1r, the heights of the lower two staff lines, so staff
        // spacing and heads must change together.
        NoteHead(c, hx, cy - 0.44f * r, r * 1.1f, ink, false);
        NoteHead(c, hx, cy - 0.1f * r, r * 1.1f, ink, false);
        using var stem = Pens.Stroke(ink, 0.11f * r);
        c.DrawLine(hx + 0.27f * r, cy - 0.42f * r, hx + 0.27f * r, cy + 0.68f * r, stem);
        Glyphs.Draw(c, "3", cx + 0.5f * r, cy + 0.48f * r, 0.36f * r, ink, ink, 0);
    }

    /// <summary>A magic wand with a golden star and sparkles.</summary>
    private static void Wand(SKCanvas c, float cx, float cy, float r, SKColor ink)
    {
        using var stick = Pens.Stroke(ink, 0.2f * r);
        c.DrawLine(cx - 0.62f * r, cy - 0.62f * r, cx + 0.1f * r, cy + 0.1f * r, stick);
        using var band = Pens.Stroke(SKColors.White, 0.2f * r);
        // Flat caps keep the band to its own short length across the stick.
        band.StrokeCap = SKStrokeCap.Butt;
        c.DrawLine(cx - 0.42f * r, cy - 0.42f * r, cx - 0.32f * r, cy - 0.32f * r, band);
        using var star = Shapes.Star(cx + 0.22f * r, cy + 0.22f * r, 0.5f * r, 0.22f * r, 5, -10);
        using var gold = Pens.Radial(cx + 0.15f * r, cy + 0.3f * r, 0.5f * r, new[] { new SKColor(255, 250, 190), new SKColor(255, 200, 30) });
        Shapes.FillOutlined(c, star, gold, ink, 0.08f * r);
        // This paint carries the ink colour, so the sparkles match the stick and not the golden
        // star.
        using var white = Pens.Fill(ink);
        using var s1 = Shapes.Sparkle(cx + 0.7f * r, cy - 0.3f * r, 0.2f * r);
        using var s2 = Shapes.Sparkle(cx - 0.5f * r, cy + 0.55f * r, 0.16f * r);
        c.DrawPath(s1, white);
        c.DrawPath(s2, white);
    }

    /// <summary>A small round badge with + or −.</summary>
    public static void SignBadge(SKCanvas c, float x, float y, float r, SKColor ink, int sign)
    {
        using var fill = Pens.Fill(ink);
        using var edge = Pens.Stroke(SKColors.White, 0.25f * r);
        c.DrawCircle(x, y, r, fill);
        c.DrawCircle(x, y, r, edge);
        using var bar = Pens.Stroke(SKColors.White, 0.3f * r);
        c.DrawLine(x - 0.5f * r, y, x + 0.5f * r, y, bar);
        // Anything not above zero shows a minus; Draw filters out zero beforehand.
        if (sign > 0) c.DrawLine(x, y - 0.5f * r, x, y + 0.5f * r, bar);
    }
}
