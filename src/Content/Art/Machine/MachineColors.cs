/*
 * Holds the palette shared by the frame, boxes, gear and lights, so that separate sprites match
 * when placed together.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>The machine's materials: cream enamel, caramel wood and warm brass.</summary>
internal static class MachineColors
{
    public static readonly SKColor Cream = new(255, 246, 226);
    public static readonly SKColor CreamShade = new(240, 218, 184);
    public static readonly SKColor Wood = new(214, 140, 76);
    public static readonly SKColor WoodDark = new(160, 92, 46);
    public static readonly SKColor Outline = new(110, 62, 40);
    public static readonly SKColor Brass = new(255, 206, 92);
    public static readonly SKColor BrassDark = new(196, 136, 40);
    public static readonly SKColor Hole = new(70, 44, 50);

    /// <summary>
    /// Runs from light at the first point to dark at the second, so callers choose the lit side by
    /// the order of the points. Each call makes a new paint, which the caller must dispose.
    /// </summary>
    public static SKPaint BrassPaint(float x0, float y0, float x1, float y1) =>
        Pens.Linear(x0, y0, x1, y1, new[] { new SKColor(255, 236, 160), Brass, BrassDark }, new[] { 0f, 0.45f, 1f });
}
