/*
 * Paints the heart, star and coin in two layers. Heart, Star and Coin make a centred bitmap
 * through SpriteCanvas and call the matching Draw method, which can also paint straight onto a
 * caller's canvas at a chosen place and size. That canvas must have y going up, or the pictures
 * come out upside down. The Draw methods scale their details from the width or radius they are
 * given, and leave the canvas transform as they found it.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>The HUD's small pictures: hearts, stars, the coin. Pivots at their centres.</summary>
public static class HudArt
{
    public const float HeartSize = 0.42f, StarSize = 0.44f;
    /// <summary>The coin's disc, and its picture: wide enough for its shadow to fade out inside it.</summary>
    public const float CoinRadius = 0.1656f, CoinSize = 0.44f;

    /// <summary>
    /// Drawn at 0.378 wide, so half the width plus half the outline is about 0.2, inside the
    /// picture's 0.21.
    /// </summary>
    public static PaintedSprite Heart(bool full, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(HeartSize, HeartSize, ppu, c => DrawHeart(c, 0, 0, HeartSize * 0.9f, full));

    /// <summary>
    /// A five-pointed star reaches r above its centre but only about 0.81r below, so it is lowered
    /// by 0.01 to sit nearer the middle.
    /// </summary>
    public static PaintedSprite Star(bool full, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(StarSize, StarSize, ppu, c => DrawStar(c, 0, -0.01f, StarSize * 0.47f, full));

    /// <summary>
    /// The shadow's lowest edge is 1.08 radii down, about 0.179. Three sigmas of blur add 0.03,
    /// giving 0.209 inside the picture's 0.22. A larger CoinRadius needs a larger CoinSize.
    /// </summary>
    public static PaintedSprite Coin(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(CoinSize, CoinSize, ppu, c => DrawCoin(c, 0, 0, CoinRadius));

    public static void DrawHeart(SKCanvas c, float cx, float cy, float width, bool full)
    {
        using var heart = Shapes.Heart(cx, cy - width * 0.04f, width);
        if (full)
        {
            Shapes.Shadow(c, heart, 0, -width * 0.04f, width * 0.03f, 0.3f);
            // The light centre sits up and to the left, in line with the gloss, and the stops keep
            // the darkest red for the far edge.
            using var fill = Pens.Radial(cx - width * 0.15f, cy + width * 0.15f, width * 0.75f, new[] { new SKColor(255, 130, 150), new SKColor(240, 50, 80), new SKColor(200, 30, 70) }, new[] { 0f, 0.55f, 1f });
            Shapes.FillOutlined(c, heart, fill, new SKColor(130, 20, 50), width * 0.055f);
            Shapes.Gloss(c, cx - width * 0.22f, cy + width * 0.18f, width * 0.14f, width * 0.08f, 0.85f);
        }
        else
        {
            // The empty heart gets no shadow or gloss, so it looks flat beside a full one.
            using var fill = Pens.Vertical(cy - width / 2, cy + width / 2, new SKColor(190, 184, 210), new SKColor(222, 218, 236));
            Shapes.FillOutlined(c, heart, fill, new SKColor(130, 122, 160), width * 0.055f);
            using var crack = Pens.Stroke(new SKColor(150, 142, 178), width * 0.04f);
            using var zig = new SKPath();
            zig.MoveTo(cx, cy + width * 0.22f);
            zig.LineTo(cx - width * 0.06f, cy + width * 0.06f);
            zig.LineTo(cx + width * 0.05f, cy - width * 0.06f);
            zig.LineTo(cx - width * 0.02f, cy - width * 0.2f);
            c.DrawPath(zig, crack);
        }
    }

    public static void DrawStar(SKCanvas c, float cx, float cy, float r, bool full)
    {
        using var star = Shapes.Star(cx, cy, r, r * 0.5f);
        // This paint never draws. GetFillPath applies its corner effect and returns the rounded
        // outline as a path, so that shadow, fill and outline share the same shape.
        using var rounded = new SKPaint { PathEffect = SKPathEffect.CreateCorner(r * 0.12f) };
        using var soft = rounded.GetFillPath(star);
        if (full)
        {
            Shapes.Shadow(c, soft, 0, -r * 0.08f, r * 0.06f, 0.3f);
            using var fill = Pens.Radial(cx - r * 0.2f, cy + r * 0.3f, r * 1.3f, new[] { new SKColor(255, 250, 180), new SKColor(255, 210, 40), new SKColor(240, 150, 20) }, new[] { 0f, 0.5f, 1f });
            Shapes.FillOutlined(c, soft, fill, new SKColor(170, 90, 20), r * 0.1f);
            Shapes.Gloss(c, cx - r * 0.25f, cy + r * 0.3f, r * 0.22f, r * 0.12f, 0.8f);
        }
        else
        {
            using var fill = Pens.Vertical(cy - r, cy + r, new SKColor(180, 174, 205), new SKColor(212, 208, 230));
            Shapes.FillOutlined(c, soft, fill, new SKColor(128, 120, 160), r * 0.1f);
            // Same centre at 0.55 of the radius, and built without the rounding, so its points
            // stay sharp.
            using var inner = Shapes.Star(cx, cy, r * 0.55f, r * 0.28f);
            using var dim = Pens.Fill(new SKColor(165, 158, 194));
            c.DrawPath(inner, dim);
        }
    }

    public static void DrawCoin(SKCanvas c, float cx, float cy, float r)
    {
        using var coin = Shapes.Circle(cx, cy, r);
        Shapes.Shadow(c, coin, 0, -r * 0.08f, r * 0.06f, 0.3f);
        using var rim = Pens.Linear(cx - r, cy + r, cx + r, cy - r, new[] { new SKColor(255, 236, 140), new SKColor(250, 190, 40), new SKColor(210, 130, 20) });
        Shapes.FillOutlined(c, coin, rim, new SKColor(150, 85, 20), r * 0.1f);
        using var face = Pens.Radial(cx - r * 0.2f, cy + r * 0.25f, r, new[] { new SKColor(255, 244, 170), new SKColor(255, 204, 50) });
        // Covers the middle of the rim-coloured disc and leaves a band 0.26r wide showing as the
        // rim. The ring drawn next hides the join.
        c.DrawCircle(cx, cy, r * 0.74f, face);
        using var ring = Pens.Stroke(new SKColor(220, 150, 30), r * 0.06f);
        c.DrawCircle(cx, cy, r * 0.74f, ring);
        // An embossed note.
        using var note = Pens.Fill(new SKColor(215, 140, 25));
        c.DrawOval(Shapes.Box(cx - r * 0.12f, cy - r * 0.28f, r * 0.34f, r * 0.26f), note);
        using var stem = Pens.Stroke(new SKColor(215, 140, 25), r * 0.1f);
        // The stem covers x from -0.02r to 0.08r and the note head ends at 0.05r, so they overlap.
        // The next line starts at the stem's top to form the flag.
        c.DrawLine(cx + r * 0.03f, cy - r * 0.25f, cx + r * 0.03f, cy + r * 0.38f, stem);
        c.DrawLine(cx + r * 0.03f, cy + r * 0.38f, cx + r * 0.25f, cy + r * 0.2f, stem);
        Shapes.Gloss(c, cx - r * 0.35f, cy + r * 0.4f, r * 0.25f, r * 0.12f, 0.8f);
    }
}
