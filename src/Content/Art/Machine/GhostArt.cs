using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// Ghost previews of where a dragged pipe would land: a translucent pipe
/// silhouette with a dashed white edge and a thin dark rim so it shows on light
/// and dark backgrounds. Pivot at the centre. Code blinks them.
/// </summary>
public static class GhostArt
{
    /// <summary>The ghost of a plain pipe <paramref name="height"/> world units tall.</summary>
    public static PaintedSprite Plain(float height, float ppu = SpriteCanvas.DefaultPpu)
    {
        float w = PipeLayout.PlainWidth;
        return SpriteCanvas.Paint(new SKRect(-w / 2, -height / 2, w / 2, height / 2), new SKPoint(0, 0), ppu, c =>
        {
            using var path = Silhouette(height);
            Draw(c, path);
        });
    }

    /// <summary>The ghost of a special pipe's ring.</summary>
    public static PaintedSprite Ring(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(PipeLayout.SpecialWidth, PipeLayout.SpecialHeight, ppu, c =>
        {
            using var band = RingPipeArt.BandPath();
            band.AddOval(Shapes.Box(0, RingPipeArt.TopY, RingPipeArt.HalfWidth * 2, RingPipeArt.EllipseY * 2));
            using var union = band.Simplify() ?? band;
            Draw(c, union);
            using var rim = Pens.Dashed(Ink.Alpha(SKColors.White, 0.9f), 0.014f, 0.035f, 0.025f);
            c.DrawOval(Shapes.Box(0, RingPipeArt.TopY - 0.004f, RingPipeArt.HalfWidth * 2 - 0.08f, RingPipeArt.EllipseY * 2 - 0.04f), rim);
        });

    /// <summary>The outline of a plain pipe of the given height: collars and tube, centred on the origin.</summary>
    internal static SKPath Silhouette(float h)
    {
        float tw = PipeLayout.TubeWidth / 2, cw = PipeLayout.CollarWidth / 2 - 0.008f, ch = Math.Min(PipeLayout.CollarHeight, h * 0.2f);
        float b = -h / 2 + 0.01f, t = h / 2 - 0.01f;
        var p = new SKPath();
        p.AddRoundRect(new SKRect(-tw, b, tw, t), 0.01f, 0.01f);
        p.AddRoundRect(new SKRect(-cw, b, cw, b + ch), 0.015f, 0.015f);
        p.AddRoundRect(new SKRect(-cw, t - ch, cw, t), 0.015f, 0.015f);
        return p.Simplify() ?? p;
    }

    private static void Draw(SKCanvas c, SKPath path)
    {
        using var fill = Pens.Fill(Ink.Alpha(SKColors.White, 0.38f));
        c.DrawPath(path, fill);
        using var rim = Pens.Stroke(Ink.Alpha(new SKColor(40, 30, 70), 0.35f), 0.024f);
        c.DrawPath(path, rim);
        using var dash = Pens.Dashed(SKColors.White, 0.014f, 0.04f, 0.028f);
        c.DrawPath(path, dash);
    }
}
