using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The outline that frames the pipes of a slot after one lands: one "lines"
/// sprite per plain pipe (two glowing rails along its sides, as tall as the pipe,
/// pivot at its centre), a top cap and a bottom cap that close the frame, and a
/// soft column for a drop target. All are white so code can tint them.
/// </summary>
public static class SlotOutlineArt
{
    public const float Width = 0.62f;
    internal const float RailX = 0.275f, RailWidth = 0.022f, Glow = 0.018f;

    /// <summary>The rails beside a plain pipe of <paramref name="value"/> semitones.</summary>
    public static PaintedSprite Lines(int value, float ppu = SpriteCanvas.DefaultPpu)
    {
        float h = PipeLayout.PlainHeight(value);
        return SpriteCanvas.Paint(new SKRect(-Width / 2, -h / 2, Width / 2, h / 2), new SKPoint(0, 0), ppu, c =>
        {
            using var glow = Pens.Soft(Ink.Alpha(SKColors.White, 0.6f), Glow);
            using var rail = Pens.Fill(SKColors.White);
            foreach (float x in new[] { -RailX, RailX })
            {
                c.DrawRect(new SKRect(x - RailWidth, -h / 2, x + RailWidth, h / 2), glow);
                c.DrawRect(new SKRect(x - RailWidth / 2, -h / 2, x + RailWidth / 2, h / 2), rail);
            }
        });
    }

    /// <summary>The cap over the top of the stack: an arch whose legs end at the pivot (bottom centre).</summary>
    public static PaintedSprite TopCap(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.Paint(new SKRect(-Width / 2, 0, Width / 2, 0.2f), new SKPoint(0, 0), ppu, c => DrawCap(c, 1));

    /// <summary>The cap under the bottom of the stack: a cup whose legs end at the pivot (top centre).</summary>
    public static PaintedSprite BottomCap(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.Paint(new SKRect(-Width / 2, -0.2f, Width / 2, 0), new SKPoint(0, 0), ppu, c => DrawCap(c, -1));

    /// <summary>A soft highlight column for a slot that can take the dragged pipe; pivot at its bottom centre.</summary>
    public static PaintedSprite Column(float height, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.Paint(new SKRect(-Width / 2, 0, Width / 2, height), new SKPoint(0, 0), ppu, c =>
        {
            var r = new SKRect(-Width / 2 + 0.03f, 0.02f, Width / 2 - 0.03f, height - 0.02f);
            using var fill = Pens.Vertical(r.Top, r.Bottom, Ink.Alpha(SKColors.White, 0.45f), Ink.Alpha(SKColors.White, 0.05f));
            c.DrawRoundRect(r, 0.12f, 0.12f, fill);
            using var edge = Pens.Linear(0, r.Top, 0, r.Bottom, new[] { Ink.Alpha(SKColors.White, 0.9f), Ink.Alpha(SKColors.White, 0.1f) });
            edge.Style = SKPaintStyle.Stroke;
            edge.StrokeWidth = 0.02f;
            c.DrawRoundRect(r, 0.12f, 0.12f, edge);
        });

    private static void DrawCap(SKCanvas c, int dir)
    {
        float reach = 0.15f * dir, round = 0.13f;
        using var path = new SKPath();
        path.MoveTo(-RailX, 0);
        path.LineTo(-RailX, reach - round * dir);
        path.QuadTo(-RailX, reach, -RailX + round, reach);
        path.LineTo(RailX - round, reach);
        path.QuadTo(RailX, reach, RailX, reach - round * dir);
        path.LineTo(RailX, 0);
        using var glow = Pens.Stroke(Ink.Alpha(SKColors.White, 0.6f), RailWidth * 2);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Glow);
        glow.StrokeCap = SKStrokeCap.Butt;
        c.DrawPath(path, glow);
        using var rail = Pens.Stroke(SKColors.White, RailWidth);
        rail.StrokeCap = SKStrokeCap.Butt;
        c.DrawPath(path, rail);
        // A twinkle on the top cap.
        if (dir > 0)
        {
            using var star = Shapes.Sparkle(RailX - 0.02f, reach, 0.04f);
            using var white = Pens.Fill(SKColors.White);
            c.DrawPath(star, white);
        }
    }
}
