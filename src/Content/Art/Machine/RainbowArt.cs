/*
 * Paints six concentric half rings from the outside in, a pale edge along the outermost, then
 * clouds and sparkles on top. The clouds come after the bands because they hide the bands' cut
 * ends.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>The rainbow over an autotuned slot: an arc in the note colours with a cloud at each foot. Pivot at the centre.</summary>
public static class RainbowArt
{
    public const float Width = 1.1f, Height = 0.66f;

    public static PaintedSprite Rainbow(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(Width, Height, ppu, Draw);

    private static void Draw(SKCanvas c)
    {
        uint[] bands = { 0xFF4D4D, 0xFF8A2B, 0xFFD93B, 0x6CD44A, 0x3AA8FF, 0x9B6BFF };
        float cy = -Height / 2 + 0.1f, outer = 0.46f, bandW = 0.042f;
        for (int i = 0; i < bands.Length; i++)
        {
            // A stroke is centred on its radius, so each band is set in by half a width: the first
            // is drawn at 0.46 - 0.021 = 0.439 and the last at 0.229.
            float r = outer - bandW * (i + 0.5f);
            // The extra 0.002 makes neighbouring bands overlap, so no background shows through
            // between them.
            using var p = Pens.Stroke(Ink.Rgb(bands[i]), bandW + 0.002f);
            p.StrokeCap = SKStrokeCap.Butt;
            c.DrawArc(Shapes.Box(0, cy, r * 2, r * 2), 180, -180, false, p);
        }
        using (var edge = Pens.Stroke(Ink.Alpha(SKColors.White, 0.7f), 0.01f))
        {
            edge.StrokeCap = SKStrokeCap.Butt;
            c.DrawArc(Shapes.Box(0, cy, outer * 2, outer * 2), 180, -180, false, edge);
        }
        Shapes.Gloss(c, -0.18f, cy + 0.36f, 0.14f, 0.05f, 0.5f);
        // The bands' feet lie 0.208 to 0.46 from the middle. A cloud centred at 0.34 and reaching
        // 1.25 * 0.13 = 0.16 each way covers them.
        Cloud(c, -outer + 0.12f, cy + 0.01f, 0.13f);
        Cloud(c, outer - 0.12f, cy + 0.01f, 0.13f);
        using var sparkle = Pens.Fill(SKColors.White);
        foreach (var (x, y, r) in new[] { (0.0f, cy + 0.52f, 0.04f), (-0.42f, cy + 0.4f, 0.03f), (0.44f, cy + 0.36f, 0.035f) })
        {
            using var s = Shapes.Sparkle(x, y, r);
            c.DrawPath(s, sparkle);
        }
    }

    internal static void Cloud(SKCanvas c, float cx, float cy, float r)
    {
        using var path = new SKPath();
        path.AddCircle(cx - r * 0.7f, cy, r * 0.55f);
        path.AddCircle(cx, cy + r * 0.3f, r * 0.7f);
        path.AddCircle(cx + r * 0.7f, cy, r * 0.55f);
        path.AddRoundRect(new SKRect(cx - r * 1.2f, cy - r * 0.5f, cx + r * 1.2f, cy + r * 0.1f), r * 0.4f, r * 0.4f);
        // Merges the overlapping puffs into one shape; otherwise the outline would also trace the
        // edges inside the cloud.
        using var union = path.Simplify() ?? path;
        using var fill = Pens.Vertical(cy - r * 0.5f, cy + r, new SKColor(220, 228, 250), SKColors.White);
        Shapes.FillOutlined(c, union, fill, new SKColor(150, 160, 205), r * 0.1f);
    }
}
