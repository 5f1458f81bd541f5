using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The coin balloons that drift up behind a level: a shiny balloon with a coin
/// tied to its string, and the burst shown when one pops. Pivots at the
/// balloon's centre and the burst's centre.
/// </summary>
public static class BalloonArt
{
    /// <summary>The picture: the balloon's top and sides fade out inside it, the coin hangs at its foot.</summary>
    public const float Width = 0.54f, Height = 1.1f, BurstSize = 0.7f;

    /// <summary>The colours balloons come in: pink, sky blue, sunflower, mint and lilac.</summary>
    public static readonly uint[] Colours = { 0xFF6F91, 0x5BC0F8, 0xFFC93C, 0x5FD39A, 0xB28DFF };

    /// <summary>A balloon in colour <paramref name="rgb"/> (0xRRGGBB).</summary>
    public static PaintedSprite Balloon(uint rgb, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.Paint(new SKRect(-Width / 2, -0.79f, Width / 2, Height - 0.79f), new SKPoint(0, 0), ppu, c =>
        {
            var color = Ink.Rgb(rgb);
            float r = 0.2f;
            // String with a coin tied on.
            using (var str = Pens.Stroke(new SKColor(120, 110, 130), 0.01f))
            using (var path = new SKPath())
            {
                path.MoveTo(0, -0.26f);
                path.CubicTo(0.05f, -0.36f, -0.05f, -0.46f, 0.01f, -0.58f);
                c.DrawPath(path, str);
            }
            HudArt.DrawCoin(c, 0.01f, -0.66f, 0.085f);
            using var body = new SKPath();
            body.MoveTo(0, -0.25f);
            body.CubicTo(-0.16f, -0.2f, -r * 1.05f, -0.05f, -r, 0.06f);
            body.CubicTo(-r, 0.2f, -0.12f, 0.26f, 0, 0.26f);
            body.CubicTo(0.12f, 0.26f, r, 0.2f, r, 0.06f);
            body.CubicTo(r * 1.05f, -0.05f, 0.16f, -0.2f, 0, -0.25f);
            body.Close();
            using (var fill = Pens.Radial(-0.06f, 0.1f, 0.3f, new[] { Ink.Lighten(color, 0.45f), color, Ink.Shade(color, 0.75f) }, new[] { 0f, 0.5f, 1f }))
                Shapes.FillOutlined(c, body, fill, Ink.OutlineOf(color), 0.014f);
            using var knot = new SKPath();
            knot.MoveTo(0, -0.25f);
            knot.LineTo(-0.03f, -0.29f);
            knot.LineTo(0.03f, -0.29f);
            knot.Close();
            using (var k = Pens.Fill(Ink.Shade(color, 0.8f)))
                Shapes.FillOutlined(c, knot, k, Ink.OutlineOf(color), 0.01f);
            Shapes.Gloss(c, -0.08f, 0.13f, 0.05f, 0.08f, 0.85f);
        });

    /// <summary>The pop: a ring of white flecks and a star burst (tinted by code).</summary>
    public static PaintedSprite Burst(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(BurstSize, BurstSize, ppu, c =>
        {
            using var white = Pens.Fill(SKColors.White);
            using var rim = Pens.Stroke(new SKColor(210, 210, 222), 0.008f);
            using (var star = Shapes.Star(0, 0, 0.16f, 0.07f, 8))
            {
                c.DrawPath(star, white);
                c.DrawPath(star, rim);
            }
            using var fleck = Pens.Stroke(SKColors.White, 0.03f);
            for (int i = 0; i < 10; i++)
            {
                float a = (i * 36f + 18f) * MathF.PI / 180f;
                float r0 = 0.2f, r1 = i % 2 == 0 ? 0.31f : 0.27f;
                c.DrawLine(r0 * MathF.Cos(a), r0 * MathF.Sin(a), r1 * MathF.Cos(a), r1 * MathF.Sin(a), fleck);
            }
        });
}
