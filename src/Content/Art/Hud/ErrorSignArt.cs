using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The signs shown beside the pointer while a pipe is carried: "no" (it cannot
/// go there and will go back), "replace" (the pipe under it goes back to the
/// inventory) and "switch" (the two pipes swap slots). Round, each with its own
/// symbol and colour. Pivot at the centre.
/// </summary>
public static class ErrorSignArt
{
    public const float Size = 0.44f;

    public static PaintedSprite No(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(Size, Size, ppu, c =>
        {
            Disc(c, new SKColor(240, 60, 70));
            using var x = Pens.Stroke(SKColors.White, 0.05f);
            // The strokes have round caps, so an arm reaches about 0.106 + 0.025 = 0.131 from the
            // centre, clear of the ring.
            float a = 0.075f;
            c.DrawLine(-a, -a, a, a, x);
            c.DrawLine(-a, a, a, -a, x);
        });

    public static PaintedSprite Replace(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(Size, Size, ppu, c =>
        {
            Disc(c, new SKColor(255, 150, 30));
            // A little pipe hopping out along an arrow, down into the inventory's tray.
            using var white = Pens.Fill(SKColors.White);
            c.DrawRect(new SKRect(-0.11f, 0.025f, -0.05f, 0.125f), white);
            c.DrawRoundRect(new SKRect(-0.125f, 0.11f, -0.035f, 0.14f), 0.01f, 0.01f, white);
            c.DrawRoundRect(new SKRect(-0.125f, 0.01f, -0.035f, 0.04f), 0.01f, 0.01f, white);
            using var arrow = Pens.Stroke(SKColors.White, 0.03f);
            arrow.StrokeCap = SKStrokeCap.Butt;
            using var path = new SKPath();
            path.MoveTo(-0.01f, 0.1f);
            // The control point lies straight above the end point, so the curve arrives heading
            // down, in line with the head's -90 degrees.
            path.QuadTo(0.085f, 0.11f, 0.085f, 0.0f);
            c.DrawPath(path, arrow);
            // ArrowHead puts the tip one size ahead of the given point: -0.035 - 0.05 = -0.085,
            // just above the tray floor, whose stroke tops out at -0.095.
            using var head = Shapes.ArrowHead(0.085f, -0.035f, -90, 0.05f);
            c.DrawPath(head, white);
            using var tray = Pens.Stroke(SKColors.White, 0.03f);
            using var cup = new SKPath();
            cup.MoveTo(-0.125f, -0.045f);
            cup.LineTo(-0.11f, -0.11f);
            cup.LineTo(0.125f, -0.11f);
            cup.LineTo(0.14f, -0.045f);
            c.DrawPath(cup, tray);
        });

    public static PaintedSprite Switch(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(Size, Size, ppu, c =>
        {
            Disc(c, new SKColor(50, 140, 255));
            using var white = Pens.Fill(SKColors.White);
            using var arc = Pens.Stroke(SKColors.White, 0.03f);
            arc.StrokeCap = SKStrokeCap.Butt;
            var oval = Shapes.Box(0, 0, 0.2f, 0.2f);
            // Negative sweeps run clockwise here: this arc goes from 160 over the top to 30
            // degrees, the next from -20 under the bottom to -150. The 50 degree gaps between them
            // hold the heads.
            c.DrawArc(oval, 160, -130, false, arc);
            c.DrawArc(oval, -20, -130, false, arc);
            // A head sits where its arc ends and points along the clockwise tangent, 90 degrees
            // less than its position: 30 gives -60, and 210 gives 120. Change the arcs and heads
            // together.
            using var h1 = Shapes.ArrowHead(0.1f * MathF.Cos(30 * MathF.PI / 180), 0.1f * MathF.Sin(30 * MathF.PI / 180), -60, 0.05f);
            using var h2 = Shapes.ArrowHead(-0.1f * MathF.Cos(30 * MathF.PI / 180), -0.1f * MathF.Sin(30 * MathF.PI / 180), 120, 0.05f);
            c.DrawPath(h1, white);
            c.DrawPath(h2, white);
        });

    /// <summary>The mark a box keeps after a wrong step: an exclamation on deep pink, drawn at half the signs' size.</summary>
    public const float MarkScale = 0.6f;

    public static PaintedSprite WrongStep(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(Size, Size, ppu, c =>
        {
            var pink = new SKColor(230, 40, 110);
            Disc(c, pink);
            Glyphs.Draw(c, "!", 0, 0.005f, 0.2f, SKColors.White, Ink.OutlineOf(pink), 0.02f);
        });

    private static void Disc(SKCanvas c, SKColor color)
    {
        // The white stroke is centred on r = 0.195 and ends at 0.2075, where the thin edge line is
        // centred; that line ends at 0.2125, inside the sprite's half size of 0.22.
        float r = Size / 2 - 0.025f;
        using var disc = Shapes.Circle(0, 0, r);
        Shapes.Shadow(c, disc, 0.005f, -0.012f, 0.012f, 0.35f);
        using var fill = Pens.Radial(-0.05f, 0.06f, r * 1.5f, new[] { Ink.Lighten(color, 0.3f), color, Ink.Shade(color, 0.8f) });
        Shapes.FillOutlined(c, disc, fill, SKColors.White, 0.025f);
        using var edge = Pens.Stroke(Ink.OutlineOf(color), 0.01f);
        c.DrawCircle(0, 0, r + 0.0125f, edge);
        Shapes.Gloss(c, -0.06f, 0.09f, 0.07f, 0.035f, 0.55f);
    }
}
