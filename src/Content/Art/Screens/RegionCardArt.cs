using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// A region's card on the regions screen: a window onto the region's own world (its sky, hills, ground and the
/// teacher's stage, painted by the same scenery painters as the level) in a rounded frame of the region's colour,
/// with its emblem on a medallion at the top and a cream strip below for the counters. Pivot at the centre.
/// </summary>
public static class RegionCardArt
{
    public const float Width = 1.28f, Height = 1.76f;
    /// <summary>
    /// Room round the card in its picture: the medallion stands up over the card's top edge and the shadow falls
    /// below it, and both fade out before the picture's edge.
    /// </summary>
    public const float Margin = 0.12f;
    public const float PaintedWidth = Width + 2 * Margin, PaintedHeight = Height + 2 * Margin;
    public const float WindowWidth = 1.1f, WindowHeight = 0.98f;
    /// <summary>Centre of the picture window above the card's centre.</summary>
    public const float WindowY = 0.22f;
    /// <summary>Centre of the counters' strip below the card's centre.</summary>
    public const float StripY = -0.58f;
    const float Corner = 0.16f;

    static readonly uint[] _frames = { 0x5DBB63, 0x3FA7D6, 0x8FA8C8, 0x6A5ACD };

    public static SKColor FrameColor(int region) => Ink.Rgb(_frames[((region % 4) + 4) % 4]);

    public static PaintedSprite Card(int region, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(PaintedWidth, PaintedHeight, ppu, c =>
        {
            var color = FrameColor(region);
            var outer = new SKRect(-Width / 2 + 0.04f, -Height / 2 + 0.05f, Width / 2 - 0.04f, Height / 2 - 0.07f);
            using var body = Shapes.RoundRect(outer, Corner);
            Shapes.Shadow(c, body, 0, -0.035f, 0.03f, 0.35f);
            var under = new SKRect(outer.Left, outer.Top - 0.035f, outer.Right, outer.Bottom - 0.035f);
            using (var dark = Pens.Fill(Ink.Shade(color, 0.65f)))
                c.DrawRoundRect(under, Corner, Corner, dark);
            using (var fill = Pens.Vertical(outer.Top, outer.Bottom, Ink.Shade(color, 0.9f), Ink.Lighten(color, 0.3f)))
                c.DrawPath(body, fill);
            using (var line = Pens.Stroke(Ink.OutlineOf(color), 0.02f))
                c.DrawRoundRect(new SKRect(outer.Left, under.Top, outer.Right, outer.Bottom), Corner, Corner, line);

            Window(c, region);

            var strip = Shapes.Box(0, StripY, WindowWidth, 0.46f);
            using (var cream = Pens.Vertical(strip.Top, strip.Bottom, new SKColor(255, 240, 214), new SKColor(255, 251, 240)))
                c.DrawRoundRect(strip, 0.1f, 0.1f, cream);
            using (var line = Pens.Stroke(Ink.Shade(color, 0.7f), 0.014f))
                c.DrawRoundRect(strip, 0.1f, 0.1f, line);

            Medallion(c, region, color);
            Shapes.Gloss(c, -0.36f, 0.7f, 0.2f, 0.06f, 0.45f);
        });

    static void Window(SKCanvas c, int region)
    {
        var s = BackgroundArt.Scenery(region);
        var window = Shapes.Box(0, WindowY, WindowWidth, WindowHeight);
        c.Save();
        using (var clip = Shapes.RoundRect(window, 0.1f))
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        // A view of the level's world around the teacher's stage, as the camera would frame it but smaller.
        const float worldWidth = 6.4f;
        float k = WindowWidth / worldWidth;
        c.Translate(0, window.Top);
        c.Scale(k, k);
        // World x −1.6 (between the stage and the machine) at the window's middle; the near layer's foot at its bottom.
        c.Translate(1.6f, -BackgroundLayout.NearY);
        s.sky(c);
        c.Save();
        c.Translate(0, BackgroundLayout.FarY);
        s.far(c);
        c.Restore();
        c.Save();
        c.Translate(0, BackgroundLayout.NearY);
        s.near(c);
        c.Restore();
        c.Save();
        c.Translate(-3.62f, -0.92f);
        s.stage(c);
        c.Restore();
        c.Restore();
        using var rim = Pens.Stroke(new SKColor(255, 255, 255, 200), 0.03f);
        c.DrawRoundRect(window, 0.1f, 0.1f, rim);
    }

    static void Medallion(SKCanvas c, int region, SKColor color)
    {
        float cy = Height / 2 - 0.12f, r = 0.17f;
        using var disc = Shapes.Circle(0, cy, r);
        Shapes.Shadow(c, disc, 0, -0.015f, 0.012f, 0.35f);
        using (var fill = Pens.Radial(-0.04f, cy + 0.05f, r * 1.3f, new[] { new SKColor(255, 250, 230), new SKColor(246, 222, 170) }))
            Shapes.FillOutlined(c, disc, fill, Ink.OutlineOf(color), 0.02f);
        BackgroundArt.Scenery(region).emblem(c, 0, cy, r * 0.72f);
    }

    /// <summary>The veil over a locked region's window.</summary>
    public static PaintedSprite LockedVeil(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(WindowWidth, WindowHeight, ppu, c =>
        {
            var window = Shapes.Box(0, 0, WindowWidth, WindowHeight);
            using var veil = Pens.Vertical(window.Top, window.Bottom, new SKColor(40, 30, 70, 170), new SKColor(70, 60, 110, 120));
            c.DrawRoundRect(window, 0.1f, 0.1f, veil);
        });
}
