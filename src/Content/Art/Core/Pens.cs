using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>Ready-made paints: every one anti-aliased.</summary>
public static class Pens
{
    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = c };

    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = c,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A fill with a linear gradient from (x0, y0) to (x1, y1).</summary>
    public static SKPaint Linear(float x0, float y0, float x1, float y1, SKColor[] colors, float[] positions = null)
    {
        var p = Fill(SKColors.White);
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), colors, positions, SKShaderTileMode.Clamp);
        return p;
    }

    /// <summary>A fill with a vertical gradient, bottom colour first.</summary>
    public static SKPaint Vertical(float yBottom, float yTop, SKColor bottom, SKColor top) =>
        Linear(0, yBottom, 0, yTop, new[] { bottom, top });

    /// <summary>A fill with a radial gradient around (cx, cy).</summary>
    public static SKPaint Radial(float cx, float cy, float r, SKColor[] colors, float[] positions = null)
    {
        var p = Fill(SKColors.White);
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, colors, positions, SKShaderTileMode.Clamp);
        return p;
    }

    /// <summary>A blurred fill, for soft shadows and glows (sigma in world units).</summary>
    public static SKPaint Soft(SKColor c, float sigma)
    {
        var p = Fill(c);
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return p;
    }

    /// <summary>A dashed stroke (dash and gap in world units).</summary>
    public static SKPaint Dashed(SKColor c, float width, float dash, float gap)
    {
        var p = Stroke(c, width);
        p.StrokeCap = SKStrokeCap.Round;
        p.PathEffect = SKPathEffect.CreateDash(new[] { dash, gap }, 0);
        return p;
    }
}
