/*
 * Paints a round bubble with a play triangle as one sprite whose origin is the tail's tip: Bubble
 * fixes the bounds and Draw, working with y upward, lays the layers from back to front.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>The "tap the panda" hint: a round bubble with a play triangle. Pivot at the tip of its tail.</summary>
public static class TapHintArt
{
    public const float Width = 0.5f, Height = 0.56f;

    public static PaintedSprite Bubble(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.Paint(new SKRect(-Width / 2, 0, Width / 2, Height), new SKPoint(0, 0), ppu, Draw);

    private static void Draw(SKCanvas c)
    {
        float cy = 0.32f, r = 0.2f;
        using var bubble = new SKPath();
        bubble.AddCircle(0, cy, r);
        bubble.MoveTo(-0.07f, cy - r + 0.03f);
        bubble.LineTo(0, 0.015f);
        bubble.LineTo(0.07f, cy - r + 0.03f);
        bubble.Close();
        // The tail's base lies at y 0.15, inside the circle, so the two contours overlap. Simplify
        // merges them and keeps the outline from crossing the join; if it returns null, the
        // unmerged path is used.
        using var shape = bubble.Simplify() ?? bubble;
        Shapes.Shadow(c, shape, 0.01f, -0.015f, 0.012f, 0.3f);
        using var fill = Pens.Vertical(0, cy + r, new SKColor(236, 242, 255), SKColors.White);
        Shapes.FillOutlined(c, shape, fill, new SKColor(70, 80, 150), 0.018f);
        using var play = new SKPath();
        play.MoveTo(-0.06f, cy + 0.095f);
        play.LineTo(0.1f, cy);
        play.LineTo(-0.06f, cy - 0.095f);
        play.Close();
        using var green = Pens.Vertical(cy - 0.1f, cy + 0.1f, new SKColor(40, 175, 90), new SKColor(110, 225, 120));
        using var round = Pens.Stroke(new SKColor(30, 130, 70), 0.03f);
        // The fill goes over the stroke and hides its inner half, leaving a rim of 0.015.
        c.DrawPath(play, round);
        c.DrawPath(play, green);
        Shapes.Gloss(c, -0.08f, cy + 0.1f, 0.06f, 0.035f, 0.8f);
    }
}
