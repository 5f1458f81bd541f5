/*
 * Paints the sandbox's pictures in code with SkiaSharp, so it loads no image files. The ball,
 * button and star each get a transparent bitmap from Canvas, are painted from back to front, and
 * go to SpriteBaker.ToSprite with the same scale they were painted at. Colours arrive packed as
 * 0xRRGGBB, and Darker and Lighter derive the shades for rims and gradients from them. Sky makes
 * its own small bitmap at its own scale. Nothing is cached, so each call paints a new picture.
 */
using PandaPipes.Content;
using PandaPipes.Engine.Rendering;
using SkiaSharp;

namespace PandaPipes.Smoke;

/// <summary>The few shapes the sandbox shows, painted at 200 pixels per world unit.</summary>
public static class SandboxArt
{
    /// <summary>
    /// Used twice for each shape, to turn world units into pixels and again in ToSprite, and the
    /// two must agree for the sprite to keep its size. Blurs, rim widths and shadow offsets are
    /// plain pixels and do not follow it.
    /// </summary>
    const float PPU = 200f;

    /// <summary>
    /// The size is cut down to whole pixels, so 0.8 by 0.8 units gives 160 by 160. The caller owns
    /// the canvas and disposes it before baking the bitmap.
    /// </summary>
    static SKBitmap Canvas(float w, float h, out SKCanvas canvas)
    {
        var bmp = new SKBitmap((int)(w * PPU), (int)(h * PPU), SKColorType.Rgba8888, SKAlphaType.Premul);
        canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        return bmp;
    }

    public static Sprite Ball(uint rgb)
    {
        var bmp = Canvas(0.8f, 0.8f, out var c);
        using (c)
        {
            // A radius of 72 pixels around a centre at 80 leaves 8 pixels on each side for the rim
            // and the shifted shadow.
            float r = 0.36f * PPU, cx = 0.4f * PPU;
            using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 60), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
            c.DrawCircle(cx + 4, cx + 6, r, shadow);
            // The byte casts keep the low eight bits after each shift: 0xff6b6b gives 255, 107,
            // 107. Bits above the lowest 24 are ignored.
            var colour = new SKColor((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
            // The gradient starts up and to the left of the centre, which makes the flat disc look
            // round and lit from there.
            using var fill = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cx - r * 0.4f), r * 1.5f,
                    new[] { colour.WithAlpha(255), Darker(colour) }, SKShaderTileMode.Clamp),
            };
            c.DrawCircle(cx, cx, r, fill);
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Darker(Darker(colour)) };
            c.DrawCircle(cx, cx, r, rim);
            using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 150) };
            c.DrawOval(cx - r * 0.35f, cx - r * 0.45f, r * 0.3f, r * 0.18f, shine);
        }
        return SpriteBaker.ToSprite("ball", bmp, 0.5f, 0.5f, PPU);
    }

    public static Sprite Button(float w, float h, uint rgb)
    {
        var bmp = Canvas(w + 0.1f, h + 0.1f, out var c);
        using (c)
        {
            // The bitmap is 0.1 units larger than the button: 0.05 is left at each side, but 0.03
            // above and 0.07 below, because the shadow falls downwards.
            var rect = new SKRect(0.05f * PPU, 0.03f * PPU, (w + 0.05f) * PPU, (h + 0.03f) * PPU);
            float radius = h * 0.45f * PPU;
            var colour = new SKColor((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
            using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
            // SKRect is a struct, so this is a copy and moving it leaves the button's own
            // rectangle in place.
            var shadowRect = rect; shadowRect.Offset(0, 8);
            c.DrawRoundRect(shadowRect, radius, radius, shadow);
            using var fill = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
                    new[] { Lighter(colour), colour }, SKShaderTileMode.Clamp),
            };
            c.DrawRoundRect(rect, radius, radius, fill);
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Darker(colour) };
            c.DrawRoundRect(rect, radius, radius, rim);
        }
        return SpriteBaker.ToSprite("button", bmp, 0.5f, 0.5f, PPU);
    }

    public static Sprite Star(uint rgb)
    {
        var bmp = Canvas(0.6f, 0.6f, out var c);
        using (c)
        {
            using var path = new SKPath();
            float cx = 0.3f * PPU, outer = 0.27f * PPU, inner = 0.12f * PPU;
            for (int i = 0; i < 10; i++)
            {
                // Ten points 36 degrees apart, alternating between the outer and inner radius,
                // make five tips. Y grows downwards, so starting at minus 90 degrees puts the
                // first tip on top, at (60, 6).
                double a = -Math.PI / 2 + i * Math.PI / 5;
                float r = i % 2 == 0 ? outer : inner;
                var p = new SKPoint(cx + r * (float)Math.Cos(a), cx + r * (float)Math.Sin(a));
                if (i == 0) path.MoveTo(p); else path.LineTo(p);
            }
            // Without closing, the rim would lack the edge from the last point back to the first.
            path.Close();
            var colour = new SKColor((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
            using var fill = new SKPaint { IsAntialias = true, Color = colour };
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeJoin = SKStrokeJoin.Round, Color = Darker(colour) };
            c.DrawPath(path, fill);
            c.DrawPath(path, rim);
        }
        return SpriteBaker.ToSprite("star", bmp, 0.5f, 0.5f, PPU);
    }

    public static Sprite Sky()
    {
        var bmp = new SKBitmap(256, 144, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var c = new SKCanvas(bmp);
        using var fill = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 144),
                new[] { new SKColor(0x8e, 0xd1, 0xfc), new SKColor(0xd9, 0xf2, 0xc2) }, SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, 256, 144, fill);
        using var hill = new SKPaint { IsAntialias = true, Color = new SKColor(0x7c, 0xc5, 0x6b) };
        // Both ovals are centred below the bitmap's bottom edge at 144, so only their tops show,
        // as hills.
        c.DrawOval(60, 150, 140, 50, hill);
        hill.Color = new SKColor(0x5f, 0xaf, 0x55);
        c.DrawOval(210, 160, 120, 55, hill);
        // 256 pixels over 8.6 units makes the sky 8.6 units wide and about 4.8 high.
        return SpriteBaker.ToSprite("sky", bmp, 0.5f, 0.5f, 256f / 8.6f);
    }

    /// <summary>
    /// Scales each channel and drops the fraction, so 255 becomes 183; alpha is kept.
    /// </summary>
    static SKColor Darker(SKColor c) => new((byte)(c.Red * 0.72f), (byte)(c.Green * 0.72f), (byte)(c.Blue * 0.72f), c.Alpha);
    /// <summary>
    /// Moves each channel 35% of the way to 255, so 66 becomes 132 and no channel can overflow its
    /// byte.
    /// </summary>
    static SKColor Lighter(SKColor c) => new((byte)(c.Red + (255 - c.Red) * 0.35f), (byte)(c.Green + (255 - c.Green) * 0.35f), (byte)(c.Blue + (255 - c.Blue) * 0.35f), c.Alpha);
}
