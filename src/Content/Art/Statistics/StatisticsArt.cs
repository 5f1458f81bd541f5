/*
 * Paints the three round buttons and two boards of the statistics screen and lists them as
 * catalogue entries. The buttons pass a disc colour and a symbol callback to ScreenIconArt.Round,
 * with coordinates as fractions of s and y pointing up. The boards share one painter that differs
 * only by size; the plots themselves come from StatisticsPlots.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The statistics screen's own pictures (family "statistics"): the title's round button with three rising bars,
/// the export button with an arrow into a tray, the workout button with a dumbbell, and the two cream boards the
/// plots lie on. Pivots at the centre.
/// </summary>
public static class StatisticsArt
{
    public const string BUTTON = "button_statistics", EXPORT = "button_export", WORKOUT = "button_workout", BOARD_WIDE = "statistics_board_wide", BOARD_NARROW = "statistics_board_narrow";
    /// <summary>
    /// The note and interval plots of StatisticsPlots are 4.6 wide and fit only the wide board; the
    /// 2.7 wide week plot fits the narrow one too.
    /// </summary>
    public const float WideWidth = 5.05f, WideHeight = 4.1f, NarrowWidth = 3.2f, NarrowHeight = 4.1f;

    public static IEnumerable<ArtEntry> Entries()
    {
        const float icon = ScreenIconArt.Size;
        yield return new ArtEntry("statistics", BUTTON, icon, icon, Button);
        yield return new ArtEntry("statistics", EXPORT, icon, icon, Export);
        yield return new ArtEntry("statistics", WORKOUT, icon, icon, Workout);
        yield return new ArtEntry("statistics", BOARD_WIDE, WideWidth, WideHeight, ppu => Board(WideWidth, WideHeight, ppu));
        yield return new ArtEntry("statistics", BOARD_NARROW, NarrowWidth, NarrowHeight, ppu => Board(NarrowWidth, NarrowHeight, ppu));
    }

    public static PaintedSprite Button(float ppu = SpriteCanvas.DefaultPpu) => ScreenIconArt.Round(ScreenIconArt.Size, new SKColor(60, 190, 200), ppu, (c, s) =>
    {
        using var white = Pens.Fill(SKColors.White);
        // The bars stand at -0.15, 0 and 0.15 of s. From the bottom at -0.2 the tallest, 0.4 high,
        // ends at 0.2, which centres the group vertically.
        float w = s * 0.11f, gap = s * 0.04f, bottom = -s * 0.2f;
        float[] heights = { 0.18f, 0.28f, 0.4f };
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * (w + gap);
            c.DrawRoundRect(new SKRect(x - w / 2, bottom, x + w / 2, bottom + s * heights[i]), s * 0.02f, s * 0.02f, white);
        }
    });

    public static PaintedSprite Export(float ppu = SpriteCanvas.DefaultPpu) => ScreenIconArt.Round(ScreenIconArt.Size, new SKColor(90, 170, 255), ppu, (c, s) =>
    {
        using var white = Pens.Fill(SKColors.White);
        using var shaft = Pens.Stroke(SKColors.White, s * 0.1f);
        c.DrawLine(0, s * 0.24f, 0, -s * 0.02f, shaft);
        // With y pointing up, 270 degrees points the head down into the tray.
        using var head = Shapes.ArrowHead(0, -s * 0.06f, 270, s * 0.2f);
        c.DrawPath(head, white);
        using var tray = Pens.Stroke(SKColors.White, s * 0.07f);
        tray.StrokeCap = SKStrokeCap.Round;
        tray.StrokeJoin = SKStrokeJoin.Round;
        using var path = new SKPath();
        // The path stays open, so the stroke draws two sides and a floor with no line across the
        // top.
        path.MoveTo(-s * 0.24f, -s * 0.1f);
        path.LineTo(-s * 0.24f, -s * 0.24f);
        path.LineTo(s * 0.24f, -s * 0.24f);
        path.LineTo(s * 0.24f, -s * 0.1f);
        c.DrawPath(path, tray);
    });

    /// <summary>A dumbbell: the workout of the weakest intervals.</summary>
    public static PaintedSprite Workout(float ppu = SpriteCanvas.DefaultPpu) => ScreenIconArt.Round(ScreenIconArt.Size, new SKColor(255, 150, 60), ppu, (c, s) =>
    {
        using var white = Pens.Fill(SKColors.White);
        c.DrawRoundRect(new SKRect(-s * 0.2f, -s * 0.035f, s * 0.2f, s * 0.035f), s * 0.02f, s * 0.02f, white);
        foreach (float side in new[] { -1f, 1f })
        {
            // The side's sign moves only the plate's centre; the half width is subtracted and
            // added without it, so left stays smaller than right on both sides.
            c.DrawRoundRect(new SKRect(side * s * 0.2f - s * 0.05f, -s * 0.15f, side * s * 0.2f + s * 0.05f, s * 0.15f), s * 0.03f, s * 0.03f, white);
            // The outer plate spans 0.26 to 0.32 of s and the inner one ends at 0.25, which leaves
            // a thin gap between them.
            c.DrawRoundRect(new SKRect(side * s * 0.29f - s * 0.03f, -s * 0.09f, side * s * 0.29f + s * 0.03f, s * 0.09f), s * 0.02f, s * 0.02f, white);
        }
    });

    /// <summary>
    /// The width and height go both to the canvas and to the panel painter, so the board is drawn
    /// for the same size as its picture.
    /// </summary>
    static PaintedSprite Board(float width, float height, float ppu) =>
        SpriteCanvas.PaintCentred(width, height, ppu, c => PanelArt.Board(c, width, height, false));
}
