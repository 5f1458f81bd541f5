/*
 * Drives the statistics screen with injected clicks and checks what it shows and exports, as a
 * coroutine that a smoke run yields to. AfterPlaying goes from the title to the screen, compares
 * the exported table with the step count on display, and leaves by Escape. A failed check ends the
 * run inside the driver, so the coroutine only has to break off. At least one step must have been
 * recorded beforehand, since a total of zero fails the run.
 */
using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Statistics;

namespace PandaPipes.Smoke;

/// <summary>
/// After the levels the run has played: the title's statistics button opens the statistics of the steps it
/// played, the export button writes them as a table into the profile, and Escape leads back to the title.
/// </summary>
public static class StatisticsSmoke
{
    public static IEnumerator AfterPlaying(SmokeDriver d)
    {
        if (ScreenManager.currentScreen != ScreenManager.SPLASH)
        {
            ScreenManager.GoToSplash();
            yield return GameSmoke.ArriveAt(d, ScreenManager.SPLASH);
            // ArriveAt hands back no result, so a failure on the way is seen only through
            // d.finished.
            if (d.finished) yield break;
        }
        var splash = (SplashScreen)ScreenManager.FindScreen(ScreenManager.SPLASH);
        if (!d.Check(splash.buttonStatistics != null, "the title has no statistics button")) yield break;
        yield return d.WaitSeconds(0.6f);
        yield return Click(d, splash.buttonStatistics.sceneObject);
        yield return GameSmoke.ArriveAt(d, ScreenManager.STATISTICS);
        if (d.finished) yield break;
        var screen = (StatisticsScreen)ScreenManager.FindScreen(ScreenManager.STATISTICS);
        yield return WaitUntil(() => screen.shown != null, 10f);
        // WaitUntil also returns when its time is up, so the condition is tested again to tell
        // success from a timeout.
        if (!d.Check(screen.shown != null, "the statistics were never shown")) yield break;
        long steps = screen.shown.total.steps;
        if (!d.Check(steps > 0, "the statistics show no step after the levels the run played")) yield break;
        if (!d.Check(screen.notesPlot.sprite != null && screen.intervalsPlot.sprite != null && screen.weeksPlot.sprite != null,
                "a plot of the statistics screen is missing")) yield break;
        yield return d.WaitSeconds(0.3f);
        yield return d.Screenshot("statistics");
        Log.Info($"Smoke run: the statistics show {steps} steps, {screen.shown.total.ratio:P0} right, {screen.shown.weakest.Count} weak intervals");

        yield return Click(d, screen.buttonExport.sceneObject);
        yield return WaitUntil(() => screen.exportedTo != null, 10f);
        if (!d.Check(screen.exportedTo != null && File.Exists(screen.exportedTo), "the export button wrote no table")) yield break;
        int lines = File.ReadAllLines(screen.exportedTo).Length;
        // One line per step plus the header: 12 steps must give 13 lines. The count was read from
        // the screen before the export, which ties the file to what was displayed.
        if (!d.Check(lines == steps + 1, $"the exported table has {lines} lines for {steps} steps and its header")) yield break;
        if (!d.Check(Path.GetDirectoryName(screen.exportedTo) == Path.Combine(Application.persistentDataPath, StepCsv.FOLDER),
                $"the table went to {screen.exportedTo}, outside the profile's exports folder")) yield break;
        yield return d.WaitSeconds(0.3f);
        yield return d.Screenshot("statistics-exported");
        yield return GameSmoke.PressEscape(d);
        yield return GameSmoke.ArriveAt(d, ScreenManager.SPLASH);
    }

    /// <summary>
    /// Z is dropped because the driver projects a flat world point to the screen.
    /// </summary>
    static IEnumerator Click(SmokeDriver d, SceneObject o)
    {
        var at = o.transform.position;
        yield return d.Click(new Vector2(at.X, at.Y));
    }

    /// <summary>
    /// Polls once a frame against real time; a condition that already holds costs no frame.
    /// </summary>
    static IEnumerator WaitUntil(Func<bool> condition, float seconds)
    {
        double end = Time.realtimeSinceStartupAsDouble + seconds;
        while (!condition() && Time.realtimeSinceStartupAsDouble < end) yield return null;
    }
}
