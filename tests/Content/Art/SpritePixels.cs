using SkiaSharp;

namespace PandaPipes.Content.Tests.Art;

/// <summary>Reads a painted bitmap's pixels for the art tests.</summary>
internal static class SpritePixels
{
    public static SKColor At(SKBitmap b, int x, int y) => b.GetPixel(x, y);

    /// <summary>Counts fully transparent, partly transparent and opaque pixels.</summary>
    public static (int clear, int partial, int opaque) AlphaCounts(SKBitmap b)
    {
        int clear = 0, partial = 0, opaque = 0;
        var span = b.GetPixelSpan();
        int bpp = b.BytesPerPixel;
        for (int i = 3; i < span.Length; i += bpp)
        {
            byte a = span[i];
            if (a == 0) clear++;
            else if (a == 255) opaque++;
            else partial++;
        }
        return (clear, partial, opaque);
    }

    public static bool SameBytes(SKBitmap a, SKBitmap b) =>
        a.Width == b.Width && a.Height == b.Height && a.GetPixelSpan().SequenceEqual(b.GetPixelSpan());

    /// <summary>Mean absolute difference of the RGBA bytes of two same-sized bitmaps (0..255).</summary>
    public static double MeanDifference(SKBitmap a, SKBitmap b)
    {
        var x = a.GetPixelSpan();
        var y = b.GetPixelSpan();
        long sum = 0;
        for (int i = 0; i < x.Length; i++) sum += Math.Abs(x[i] - y[i]);
        return (double)sum / x.Length;
    }

    /// <summary>How many pixels differ by more than <paramref name="tolerance"/> in some channel.</summary>
    public static int CountDifferent(SKBitmap a, SKBitmap b, int tolerance)
    {
        int n = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                if (Math.Abs(p.Red - q.Red) > tolerance || Math.Abs(p.Green - q.Green) > tolerance ||
                    Math.Abs(p.Blue - q.Blue) > tolerance || Math.Abs(p.Alpha - q.Alpha) > tolerance) n++;
            }
        return n;
    }

    public static float Luma(SKColor c) => 0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue;
}
