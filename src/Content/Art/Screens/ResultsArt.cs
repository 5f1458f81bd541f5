/*
 * Paints the win and lose panels, the result stars and the condition badges, in units around a
 * centre origin with y pointing up. Panel layers the body, then Sunburst or Drizzle clipped to it,
 * then the well, and after lifting the clip adds Confetti (win only) and Ribbon, which both reach
 * past the body. The marker methods supply only an icon, which Badge draws between its disc and
 * its gloss. Stars and hearts come from HudArt. Positions are mostly fixed numbers, so changing a
 * size constant does not rescale the pictures.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The results screen's pictures: the win panel (warm cream, a green ribbon, a sunburst behind the stars and
/// confetti), the lose panel (cool dusk blue, a slate ribbon, drizzle), the big result stars, and the three
/// markers of the star conditions: beating the snail, keeping every heart, not calling the hint bird.
/// Pivots at the centre; the ribbon's middle is at <see cref="RibbonY"/>.
/// </summary>
public static class ResultsArt
{
    /// <summary>
    /// StarsY is also the centre of Sunburst, so moving it moves the glow and the rays on the win
    /// panel.
    /// </summary>
    public const float PanelWidth = 5.6f, PanelHeight = 4.4f, RibbonY = 1.72f, StarsY = 0.72f;
    public const float BigStarSize = 0.98f, MarkerSize = 0.46f;

    public static PaintedSprite Panel(bool win, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(PanelWidth, PanelHeight, ppu, c =>
        {
            // Smaller than the 5.6 by 4.4 canvas, whose edges lie at 2.8 and 2.2, to leave room
            // for the ribbon: its tails end at x 2.65 and its band peaks at about y 2.10.
            var body = new SKRect(-2.45f, -1.95f, 2.45f, 1.6f);
            using var path = Shapes.RoundRect(body, 0.32f);
            Shapes.Shadow(c, path, 0, -0.05f, 0.04f, 0.35f);
            // The first colour belongs to the lower edge: y points up, so body.Top is the lowest y
            // and the gradient starts there.
            var (bottom, top, edge, stitch) = win
                ? (new SKColor(255, 228, 186), new SKColor(255, 249, 234), new SKColor(176, 112, 64), new SKColor(226, 172, 116))
                : (new SKColor(178, 194, 226), new SKColor(222, 230, 246), new SKColor(84, 96, 140), new SKColor(140, 154, 196));
            using (var fill = Pens.Vertical(body.Top, body.Bottom, bottom, top))
                Shapes.FillOutlined(c, path, fill, edge, 0.04f);
            using (var dashes = Pens.Dashed(stitch, 0.018f, 0.06f, 0.045f))
                c.DrawRoundRect(new SKRect(body.Left + 0.09f, body.Top + 0.09f, body.Right - 0.09f, body.Bottom - 0.09f), 0.24f, 0.24f, dashes);

            c.Save();
            // The rays are 3.2 long and the slanted drops can end at y -2.04, both past the body,
            // so the clip is what keeps them inside the rounded corners.
            c.ClipPath(path, SKClipOperation.Intersect, true);
            if (win) Sunburst(c); else Drizzle(c);
            // The well of the time, stars and coins row.
            using (var well = Pens.Fill(Ink.Alpha(win ? new SKColor(214, 150, 90) : new SKColor(90, 104, 150), 0.16f)))
                c.DrawRoundRect(new SKRect(-2.1f, -0.92f, 2.1f, -0.34f), 0.2f, 0.2f, well);
            // The clip must be gone before the confetti and the ribbon, or their parts outside the
            // body would be cut off. The ribbon comes last and so covers any confetti behind it.
            c.Restore();
            if (win) Confetti(c);
            Ribbon(c, win ? new SKColor(80, 196, 106) : new SKColor(122, 120, 168));
        });

    /// <summary>
    /// The star's measure follows BigStarSize, so here the canvas and the star do scale together.
    /// </summary>
    public static PaintedSprite BigStar(bool full, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(BigStarSize, BigStarSize, ppu, c => HudArt.DrawStar(c, 0, -0.02f, BigStarSize * 0.46f, full));

    /// <summary>The snail's shell: the clock was beaten.</summary>
    public static PaintedSprite TimeMarker(float ppu = SpriteCanvas.DefaultPpu) => Badge(new SKColor(120, 200, 90), ppu, c =>
    {
        using var shell = Pens.Radial(-0.02f, 0.03f, 0.14f, new[] { new SKColor(255, 190, 220), new SKColor(230, 110, 170) });
        using var outline = Pens.Stroke(new SKColor(120, 40, 90), 0.016f);
        c.DrawCircle(0.01f, 0.02f, 0.11f, shell);
        c.DrawCircle(0.01f, 0.02f, 0.11f, outline);
        using var spiral = new SKPath();
        for (int i = 0; i <= 40; i++)
        {
            // As t goes from 0 to 1 the angle grows to 3.4 pi, which is 1.7 turns, while the
            // radius shrinks from 0.095 to 0.01. Halfway, at i = 20, the radius is 0.0525. The
            // start stays inside the shell's 0.11 because both share the centre (0.01, 0.02).
            float t = i / 40f, a = t * MathF.PI * 3.4f, r = 0.085f * (1 - t) + 0.01f;
            float x = 0.01f + r * MathF.Cos(a), y = 0.02f + r * MathF.Sin(a);
            if (i == 0) spiral.MoveTo(x, y); else spiral.LineTo(x, y);
        }
        c.DrawPath(spiral, outline);
        using var foot = Pens.Fill(new SKColor(255, 226, 150));
        // Drawn after the shell, whose lowest point is y -0.09, so the foot's upper edge at -0.07
        // covers it and the shell seems to rest on the foot.
        c.DrawRoundRect(new SKRect(-0.15f, -0.12f, 0.15f, -0.07f), 0.025f, 0.025f, foot);
        using var footLine = Pens.Stroke(new SKColor(150, 100, 40), 0.012f);
        c.DrawRoundRect(new SKRect(-0.15f, -0.12f, 0.15f, -0.07f), 0.025f, 0.025f, footLine);
    });

    /// <summary>A whole heart: no heart was lost.</summary>
    public static PaintedSprite HeartMarker(float ppu = SpriteCanvas.DefaultPpu) =>
        Badge(new SKColor(255, 140, 170), ppu, c => HudArt.DrawHeart(c, 0, 0.005f, 0.27f, true));

    /// <summary>The hint bird, left alone.</summary>
    public static PaintedSprite BirdMarker(float ppu = SpriteCanvas.DefaultPpu) => Badge(new SKColor(80, 196, 214), ppu, c =>
    {
        var feather = new SKColor(60, 180, 120);
        using var body = Shapes.Oval(0.0f, -0.01f, 0.1f, 0.075f);
        // One gradient fixed in canvas coordinates serves the tail, the body and the head, so they
        // share a single highlight and it does not restart in each shape.
        using var bodyFill = Pens.Radial(-0.02f, 0.02f, 0.12f, new[] { new SKColor(130, 230, 160), feather });
        using var line = Pens.Stroke(new SKColor(30, 90, 70), 0.014f);
        using var tail = new SKPath();
        tail.MoveTo(0.07f, -0.03f);
        tail.LineTo(0.17f, -0.1f);
        tail.LineTo(0.15f, -0.02f);
        tail.Close();
        // The tail goes first because its root at (0.07, -0.03) lies inside the body's oval and is
        // hidden when the body is painted over it.
        c.DrawPath(tail, bodyFill);
        c.DrawPath(tail, line);
        c.DrawPath(body, bodyFill);
        c.DrawPath(body, line);
        using var head = Shapes.Circle(-0.08f, 0.04f, 0.05f);
        c.DrawPath(head, bodyFill);
        c.DrawPath(head, line);
        using var beak = Pens.Stroke(new SKColor(60, 40, 40), 0.014f);
        c.DrawLine(-0.125f, 0.045f, -0.2f, 0.03f, beak);
        using var wing = new SKPath();
        wing.MoveTo(-0.01f, 0.0f);
        wing.QuadTo(0.04f, 0.15f, 0.13f, 0.14f);
        wing.QuadTo(0.07f, 0.04f, -0.01f, 0.0f);
        using var wingFill = Pens.Fill(new SKColor(200, 250, 220));
        c.DrawPath(wing, wingFill);
        c.DrawPath(wing, line);
        using var eye = Pens.Fill(new SKColor(30, 30, 40));
        c.DrawCircle(-0.09f, 0.05f, 0.011f, eye);
    });

    /// <summary>
    /// Callbacks draw in fixed units around the centre and must stay within the disc's radius of
    /// 0.205. The beak's tip, about 0.202 out, is close to that limit, and a smaller MarkerSize
    /// would shrink the disc but not the icons.
    /// </summary>
    static PaintedSprite Badge(SKColor color, float ppu, Action<SKCanvas> icon) =>
        SpriteCanvas.PaintCentred(MarkerSize, MarkerSize, ppu, c =>
        {
            float r = MarkerSize / 2 - 0.025f;
            using var disc = Shapes.Circle(0, 0, r);
            Shapes.Shadow(c, disc, 0, -0.01f, 0.01f, 0.3f);
            using var fill = Pens.Radial(-0.05f, 0.06f, r * 1.4f, new[] { Ink.Lighten(color, 0.5f), color });
            Shapes.FillOutlined(c, disc, fill, SKColors.White, 0.022f);
            // The white outline ends 0.011 outside r, and this ring is centred at 0.012, so it
            // edges the white with no gap. Its outer side, about 0.223, still fits the half canvas
            // of 0.23.
            using var ring = Pens.Stroke(Ink.OutlineOf(color), 0.012f);
            c.DrawCircle(0, 0, r + 0.012f, ring);
            icon(c);
            Shapes.Gloss(c, -0.06f, 0.09f, 0.07f, 0.035f, 0.5f);
        });

    /// <summary>A ribbon banner with folded tails, its band <paramref name="w"/> wide and centred at height <paramref name="y"/>.</summary>
    internal static void Ribbon(SKCanvas c, SKColor color, float y = RibbonY, float w = 4.3f)
    {
        // The height is fixed, so w changes only the length of the band and the place of the
        // tails.
        float h = 0.62f;
        var dark = Ink.Shade(color, 0.68f);
        // The tails, folded behind the band.
        foreach (float side in new[] { -1f, 1f })
        {
            using var tail = new SKPath();
            // The tail starts 0.15 inside the band's end, so the band hides the join. Multiplying
            // by side mirrors the shape: for w = 4.3 the right tail runs from x 2.0 to 2.65 and
            // its notch cuts back to 2.49.
            float x0 = side * (w / 2 - 0.15f), x1 = side * (w / 2 + 0.5f);
            tail.MoveTo(x0, y - 0.18f);
            tail.LineTo(x1, y - 0.18f);
            tail.LineTo(x1 - side * 0.16f, y - 0.18f - h * 0.4f);
            tail.LineTo(x1, y - 0.18f - h * 0.8f);
            tail.LineTo(x0, y - 0.18f - h * 0.8f);
            tail.Close();
            using var tailFill = Pens.Fill(dark);
            Shapes.FillOutlined(c, tail, tailFill, Ink.OutlineOf(color), 0.022f);
        }
        using var band = new SKPath();
        band.MoveTo(-w / 2, y + h / 2);
        // A quadratic curve passes halfway to its control point, so 0.14 lifts the middle by 0.07.
        // The lower edge uses the same lift, which keeps the band 0.62 high along its length.
        band.QuadTo(0, y + h / 2 + 0.14f, w / 2, y + h / 2);
        band.LineTo(w / 2, y - h / 2);
        band.QuadTo(0, y - h / 2 + 0.14f, -w / 2, y - h / 2);
        band.Close();
        Shapes.Shadow(c, band, 0, -0.03f, 0.025f, 0.3f);
        using var fill = Pens.Vertical(y - h / 2, y + h / 2, Ink.Shade(color, 0.9f), Ink.Lighten(color, 0.3f));
        Shapes.FillOutlined(c, band, fill, Ink.OutlineOf(color), 0.026f);
        using var stitch = Pens.Dashed(Ink.Alpha(SKColors.White, 0.6f), 0.014f, 0.05f, 0.04f);
        using var top = new SKPath();
        top.MoveTo(-w / 2 + 0.08f, y + h / 2 - 0.07f);
        // The control point is again 0.14 above the ends, so the stitches run parallel to the
        // band's edge; the lower row follows the same rule.
        top.QuadTo(0, y + h / 2 + 0.07f, w / 2 - 0.08f, y + h / 2 - 0.07f);
        c.DrawPath(top, stitch);
        using var bottom = new SKPath();
        bottom.MoveTo(-w / 2 + 0.08f, y - h / 2 + 0.07f);
        bottom.QuadTo(0, y - h / 2 + 0.21f, w / 2 - 0.08f, y - h / 2 + 0.07f);
        c.DrawPath(bottom, stitch);
    }

    static void Sunburst(SKCanvas c)
    {
        float cy = StarsY;
        using var glow = Pens.Radial(0, cy, 2.0f, new[] { new SKColor(255, 240, 150, 200), new SKColor(255, 240, 150, 0) });
        c.DrawCircle(0, cy, 2.0f, glow);
        using var ray = Pens.Fill(new SKColor(255, 214, 110, 70));
        for (int i = 0; i < 16; i++)
        {
            // Rays start every 22.5 degrees and are 11.25 degrees wide, so light and gap alternate
            // evenly. Ray 0 covers 0 to 11.25 degrees and ray 1 covers 22.5 to 33.75.
            float a0 = i * MathF.PI / 8f, a1 = a0 + MathF.PI / 16f;
            using var p = new SKPath();
            p.MoveTo(0, cy);
            p.LineTo(MathF.Cos(a0) * 3.2f, cy + MathF.Sin(a0) * 3.2f);
            p.LineTo(MathF.Cos(a1) * 3.2f, cy + MathF.Sin(a1) * 3.2f);
            p.Close();
            c.DrawPath(p, ray);
        }
    }

    static void Drizzle(SKCanvas c)
    {
        var rng = new ArtRandom(7);
        using var drop = Pens.Stroke(new SKColor(255, 255, 255, 90), 0.02f);
        for (int i = 0; i < 34; i++)
        {
            // The number and order of Range calls decide where the drops fall, so an extra call in
            // this loop shifts the ones after it.
            float x = rng.Range(-2.4f, 2.4f), y = rng.Range(-1.9f, 1.5f);
            c.DrawLine(x, y, x - 0.05f, y - 0.14f, drop);
        }
    }

    static void Confetti(SKCanvas c)
    {
        var rng = new ArtRandom(11);
        uint[] colors = { 0xFF6F91, 0xFFC83D, 0x4FC3F7, 0x7ED957, 0xB388FF };
        for (int i = 0; i < 26; i++)
        {
            // Around the panel's rim, where they do not cover the stars or the numbers.
            float a = rng.Range(0f, MathF.PI * 2f);
            // The two radii are drawn separately, giving a loose oval band around (0, 0.2). At its
            // sides x lies 2.3 to 2.7 out, and at its top y lies between 1.9 and 2.15.
            float x = MathF.Cos(a) * rng.Range(2.3f, 2.7f), y = 0.2f + MathF.Sin(a) * rng.Range(1.7f, 1.95f);
            using var p = Pens.Fill(Ink.Rgb(colors[i % colors.Length]));
            c.Save();
            c.Translate(x, y);
            // Round pieces take a turn as well, though it does not show on them, so the random
            // sequence is the same whichever shape is drawn.
            c.RotateDegrees(rng.Range(0f, 180f));
            if (i % 3 == 0) c.DrawCircle(0, 0, 0.035f, p);
            else c.DrawRoundRect(Shapes.Box(0, 0, 0.1f, 0.045f), 0.015f, 0.015f, p);
            c.Restore();
        }
    }
}
