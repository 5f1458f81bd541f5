/*
 * Assembles the statistics screen once as scene objects and hands the parts that change later to
 * the StatisticsScreen component; the builder keeps no state of its own. Build lays down the fixed
 * titles, boards and captions, leaves the three plots without a sprite, and gives the screen Paint
 * as a delegate. Paint later turns one StepStatistics reading into three sprites by way of Baked.
 * TitleButton stands apart: it makes the button on the title and returns it with no action bound,
 * which is the caller's job.
 */
using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Statistics;
using PandaPipes.Game.UI;

namespace PandaPipes.Content;

/// <summary>The statistics screen, left of the title on the sky band, and its round button on the title.</summary>
public static class StatisticsBuilder
{
    /// <summary>
    /// A button draws its glow one order below itself, so a button at 14 has its halo at 13, still
    /// above the plots at 12 and the boards at 10. Keep that gap when changing these.
    /// </summary>
    const int BOARD_ORDER = 10, PLOT_ORDER = 12, TEXT_ORDER = 14;

    public static StatisticsScreen Build()
    {
        var o = UiKit.ScreenObject(ScreenManager.STATISTICS, ScreenGrid.STATISTICS);
        var t = o.transform;
        var glow = ArtLibrary.Get("hover_round");
        float icon = ScreenIconArt.Size;
        var screen = o.AddComponent<StatisticsScreen>();
        screen.cameraPosition = ScreenGrid.STATISTICS;

        UiKit.Label(t, "Title", TextKeys.STATISTICS_TITLE, StatisticsLayout.TITLE_AT, StatisticsLayout.TITLE_HEIGHT, TEXT_ORDER, outline: 0.1f);
        screen.statusLine = UiKit.Label(t, "Status", "", StatisticsLayout.STATUS_AT, StatisticsLayout.STATUS_HEIGHT, TEXT_ORDER, outline: 0.06f,
            maxWidth: StatisticsLayout.STATUS_WIDTH);
        screen.buttonBack = UiKit.Button(t, "Back", ArtLibrary.Get("button_back"), StatisticsLayout.BACK_AT, new Vector2(icon, icon), TEXT_ORDER, glow);
        screen.buttonExport = UiKit.Button(t, "Export", ArtLibrary.Get(StatisticsArt.EXPORT), StatisticsLayout.EXPORT_AT, new Vector2(icon, icon), TEXT_ORDER, glow);
        // The caption is a child of the button, so its place counts from the button's centre: half
        // an icon plus 0.08 to the left. An icon 0.6 wide would put it at -0.38.
        var exportCaption = UiKit.Label(screen.buttonExport.transform, "Caption", TextKeys.STATISTICS_EXPORT, new Vector2(-icon / 2 - 0.08f, 0f), 0.17f,
            TEXT_ORDER, outline: 0.08f);
        RightAligned(exportCaption);
        screen.buttonWorkout = UiKit.Button(t, "Workout", ArtLibrary.Get(StatisticsArt.WORKOUT), StatisticsLayout.WORKOUT_AT, new Vector2(icon, icon), TEXT_ORDER, glow);
        RightAligned(UiKit.Label(screen.buttonWorkout.transform, "Caption", TextKeys.WORKOUT, new Vector2(-icon / 2 - 0.08f, 0f), 0.17f, TEXT_ORDER, outline: 0.08f));
        // The caption and the glow are children of the button, so they are hidden with it and come
        // back when it is activated.
        screen.buttonWorkout.sceneObject.SetActive(false);

        UiKit.Picture(t, "Wide board", ArtLibrary.Get(StatisticsArt.BOARD_WIDE), StatisticsLayout.WIDE_AT, BOARD_ORDER);
        UiKit.Picture(t, "Narrow board", ArtLibrary.Get(StatisticsArt.BOARD_NARROW), StatisticsLayout.NARROW_AT, BOARD_ORDER);
        // This caption shrinks earlier than the one below it: at 4.4 - 0.9 = 3.5 units instead of
        // 4.4.
        Caption(t, "Notes caption", TextKeys.STATISTICS_NOTES, StatisticsLayout.NOTES_CAPTION_AT, StatisticsLayout.WIDE_TEXT_WIDTH - 0.9f);
        Caption(t, "Intervals caption", TextKeys.STATISTICS_INTERVALS, StatisticsLayout.INTERVALS_CAPTION_AT, StatisticsLayout.WIDE_TEXT_WIDTH);
        Caption(t, "Weeks caption", TextKeys.STATISTICS_WEEKS, StatisticsLayout.WEEKS_CAPTION_AT, StatisticsLayout.BETWEEN_NOTES_WIDTH);
        Caption(t, "Weakest caption", TextKeys.STATISTICS_WEAKEST, StatisticsLayout.WEAKEST_CAPTION_AT, StatisticsLayout.NARROW_TEXT_WIDTH);
        // The plots hold only their place and order here; Paint's sprites bring their own pivot,
        // which decides how they lie around these points.
        screen.notesPlot = UiKit.Picture(t, "Notes plot", null, StatisticsLayout.NOTES_AT, PLOT_ORDER);
        screen.intervalsPlot = UiKit.Picture(t, "Intervals plot", null, StatisticsLayout.INTERVALS_AT, PLOT_ORDER);
        screen.weeksPlot = UiKit.Picture(t, "Weeks plot", null, StatisticsLayout.WEEKS_AT, PLOT_ORDER);
        screen.totalLine = UiKit.Fit(Line(t, "Total", StatisticsLayout.TOTAL_AT, StatisticsLayout.LINE_HEIGHT), StatisticsLayout.NARROW_TEXT_WIDTH);
        screen.weakLines = new StandardTextField[StepStatistics.WEAKEST];
        for (int i = 0; i < screen.weakLines.Length; i++)
            screen.weakLines[i] = Line(t, $"Weak {i}", new Vector2(StatisticsLayout.NARROW_AT.X, StatisticsLayout.WEAK_TOP - i * StatisticsLayout.WEAK_STEP),
                StatisticsLayout.WEAK_HEIGHT);
        // Paint runs on a worker, so whatever is added to it must keep away from the scene's
        // objects.
        screen.paint = Paint;
        return screen;
    }

    /// <summary>The title's way to the statistics: a round button with its caption under it.</summary>
    public static CommonButton TitleButton(Transform parent)
    {
        float size = ScreenIconArt.Size;
        // With the button at order 5 its glow falls to 4, and the caption at 7 stays over both.
        var button = UiKit.Button(parent, "Statistics", ArtLibrary.Get(StatisticsArt.BUTTON), StatisticsLayout.TITLE_BUTTON_AT, new Vector2(size, size), 5,
            ArtLibrary.Get("hover_round"));
        UiKit.Fit(UiKit.Label(button.transform, "Caption", TextKeys.STATISTICS, new Vector2(0f, -size / 2f - 0.1f), 0.17f, 7, outline: 0.08f), 1.2f);
        return button;
    }

    // On a worker: the plots of one reading, baked into sprites the screen can draw at once.
    static StatisticsPictures Paint(StepStatistics s, bool english) => new(
        Baked("statistics_notes", StatisticsPlots.Notes(s, english)),
        Baked("statistics_intervals", StatisticsPlots.Intervals(s)),
        Baked("statistics_weeks", StatisticsPlots.Weeks(s)));

    /// <summary>
    /// Takes over the painted bitmap and disposes it on return, so a PaintedSprite is good for one
    /// call. Pivot and scale are passed on unchanged.
    /// </summary>
    static Sprite Baked(string name, PaintedSprite p)
    {
        using var bitmap = p.bitmap;
        return SpriteBaker.ToSprite(name, bitmap, p.pivotX, p.pivotY, p.pixelsPerUnit, mipmapped: false);
    }

    /// <summary>
    /// Stays on one line and shrinks to the width: no wrap width is passed to Label.
    /// </summary>
    static void Caption(Transform t, string name, string key, Vector2 at, float width) =>
        UiKit.Fit(UiKit.Label(t, name, key, at, StatisticsLayout.CAPTION_HEIGHT, TEXT_ORDER, StatisticsLayout.INK, outline: 0f), width);

    // A weak interval's line is short; the line that says there is none yet wraps onto the empty lines under it.
    static StandardTextField Line(Transform t, string name, Vector2 at, float height) =>
        UiKit.Label(t, name, "", at, height, TEXT_ORDER, StatisticsLayout.INK, outline: 0f, maxWidth: StatisticsLayout.NARROW_TEXT_WIDTH);

    /// <summary>
    /// Pins the text's right edge to the label's position, so a longer translation grows leftwards,
    /// away from the button at its right.
    /// </summary>
    static void RightAligned(StandardTextField label)
    {
        var tm = label.GetComponent<TextMesh>();
        tm.anchor = TextAnchor.MiddleRight;
        tm.alignment = TextAlignment.Right;
    }
}
