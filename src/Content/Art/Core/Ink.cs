using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>Small colour helpers shared by every painter.</summary>
public static class Ink
{
    /// <summary>A 24-bit 0xRRGGBB value as an opaque colour.</summary>
    public static SKColor Rgb(uint rgb) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, 255);

    /// <summary>Multiplies red, green and blue by <paramref name="factor"/> (below 1 darkens).</summary>
    public static SKColor Shade(SKColor c, float factor) =>
        new(Clamp(c.Red * factor), Clamp(c.Green * factor), Clamp(c.Blue * factor), c.Alpha);

    /// <summary>Blends toward white by <paramref name="t"/> (0 = unchanged, 1 = white).</summary>
    public static SKColor Lighten(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    /// <summary>Linear blend of two colours, alpha included.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        Clamp(a.Red + (b.Red - a.Red) * t),
        Clamp(a.Green + (b.Green - a.Green) * t),
        Clamp(a.Blue + (b.Blue - a.Blue) * t),
        Clamp(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>The same colour with alpha <paramref name="a"/> from 0 to 1.</summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha(Clamp(a * 255f));

    /// <summary>
    /// A darker, slightly warmer outline colour for a fill colour, so that
    /// outlines read as "the same thing, in shade" rather than black.
    /// </summary>
    public static SKColor OutlineOf(SKColor c) => Mix(Shade(c, 0.55f), new SKColor(60, 30, 60), 0.25f);

    private static byte Clamp(float v) => (byte)Math.Clamp(MathF.Round(v), 0f, 255f);
}
