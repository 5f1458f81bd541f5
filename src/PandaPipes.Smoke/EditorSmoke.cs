/*
 * Drives the level editor and the list of the player's levels with simulated clicks, as one
 * coroutine that the smoke driver steps through frame by frame. Each stage clicks, waits for a
 * screen or a condition, then checks the outcome, and a failed check ends the run there. The
 * stages build on each other: the level saved first is the one exported, its file is the one
 * imported, and that import is the one played. The list's length at the start is the baseline for
 * the later counts.
 */
using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Editor;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;

namespace PandaPipes.Smoke;

/// <summary>
/// From the title: the player's levels, a new level of two slots built in the editor and saved, exported into the
/// profile, imported back through the import list, and the imported copy played to a win.
/// </summary>
public static class EditorSmoke
{
    /// <summary>
    /// Needs a running game, but can begin on a screen other than the title. A nested coroutine
    /// hands no result back, so d.finished is read after each ArriveAt to stop once the run is
    /// over.
    /// </summary>
    public static IEnumerator MakeShareAndWin(SmokeDriver d)
    {
        if (ScreenManager.currentScreen != ScreenManager.SPLASH)
        {
            ScreenManager.GoToSplash();
            yield return GameSmoke.ArriveAt(d, ScreenManager.SPLASH);
            if (d.finished) yield break;
        }
        var splash = (SplashScreen)ScreenManager.FindScreen(ScreenManager.SPLASH);
        if (!d.Check(splash.buttonMyLevels != null, "the title has no button for the player's levels")) yield break;
        yield return d.WaitSeconds(0.6f);
        yield return Click(d, splash.buttonMyLevels.sceneObject);
        yield return GameSmoke.ArriveAt(d, ScreenManager.MY_LEVELS);
        if (d.finished) yield break;
        var screen = (MyLevelsScreen)ScreenManager.FindScreen(ScreenManager.MY_LEVELS);
        // The profile may already hold levels, so later checks count from here: with 3 at the
        // start, saving must give 4 and importing 5.
        int before = screen.shown.Count;
        yield return d.WaitSeconds(0.6f);

        yield return Click(d, screen.buttonNew.sceneObject);
        yield return GameSmoke.ArriveAt(d, ScreenManager.GAME);
        if (d.finished) yield break;
        var board = Level.current.GetComponentInChildren<EditorBoard>(true);
        yield return WaitUntil(() => board.panel.activeSelf, 5f);
        if (!d.Check(board.panel.activeSelf && LevelManager.isEditing, "the editor's board did not open")) yield break;
        var machine = Level.game.machine;
        var catalogue = AllPipesData.current;
        // Two slots: 7 semitones below the top, then a stack of 5 and 3.
        machine.boxes[0].slot.AddPipe(PipeNames.Find(catalogue, PipeNames.Plain(7)));
        yield return Wait.Seconds(0.2f);
        machine.boxes[1].slot.AddPipe(PipeNames.Find(catalogue, PipeNames.Plain(5)));
        yield return Wait.Seconds(0.2f);
        machine.boxes[1].slot.AddPipe(PipeNames.Find(catalogue, PipeNames.Plain(3)));
        yield return Wait.Seconds(0.6f);
        // One click adds one SNAIL_STEP to the default time, which is the sum the check on the
        // composed level expects.
        yield return Click(d, board.snailMore.sceneObject);
        yield return d.WaitSeconds(0.4f);
        yield return Click(d, board.buttonListen.sceneObject);
        // Waits for the start before waiting for the end: playing is still false just after the
        // click, so the second wait alone could pass before a note had sounded.
        yield return WaitUntil(() => machine.playing, 3f);
        if (!d.Check(machine.playing, "Listen did not play the tune")) yield break;
        yield return WaitUntil(() => !machine.playing, 15f);
        yield return d.Screenshot("editor");
        var composed = board.Composed();
        // Only slots holding a pipe are counted, so empty ones in the composed level do not
        // matter.
        if (!d.Check(composed.slots.Count(s => s.Count > 0) == 2 && composed.snailArrivalTime == EditorBoard.DEFAULT_SNAIL + EditorBoard.SNAIL_STEP,
                "the editor did not compose the two slots and the longer snail time")) yield break;

        yield return Click(d, board.buttonSave.sceneObject);
        yield return GameSmoke.ArriveAt(d, ScreenManager.MY_LEVELS);
        if (d.finished) yield break;
        yield return d.WaitSeconds(0.5f);
        if (!d.Check(screen.shown.Count == before + 1, "the saved level is not listed")) yield break;
        // Relies on a new level being listed last; the import below is picked the same way.
        var saved = screen.shown[^1];

        string exported = null;
        var profile = Path.GetFullPath(Application.persistentDataPath);
        // Rows and shown levels share their indexes, so the last level's buttons are in the row at
        // Count - 1.
        int row = screen.shown.Count - 1;
        yield return Click(d, screen.rows[row].export.sceneObject);
        yield return d.WaitSeconds(0.4f);
        var exports = Path.Combine(profile, MyLevels.EXPORTS);
        // Earlier runs may have left exports behind, so the most recently written file is taken. A
        // missing folder or one without a matching file gives null, which the next check reports.
        exported = Directory.Exists(exports) ? Directory.GetFiles(exports, "*" + MyLevels.EXTENSION).OrderBy(File.GetLastWriteTimeUtc).LastOrDefault() : null;
        if (!d.Check(exported != null, "the export button wrote no level file into the profile's exports")) yield break;
        Log.Info($"Smoke run: {saved.name} was exported to {exported}");

        // The exported file is handed over as a player would: put in the import folder and picked from the list.
        var imports = Path.Combine(profile, MyLevelsScreen.IMPORTS);
        Directory.CreateDirectory(imports);
        var handed = Path.Combine(imports, Path.GetFileName(exported));
        // Overwrites, because a file of the same name left in the import folder would otherwise
        // make the copy throw.
        File.Copy(exported, handed, true);
        yield return Click(d, screen.buttonImport.sceneObject);
        yield return d.WaitSeconds(0.4f);
        // The file is looked up by its whole path, and IndexOf gives -1 when it is not offered.
        int offered = screen.offered.IndexOf(handed);
        if (!d.Check(screen.choosing && offered >= 0, "the import list does not offer the exported file")) yield break;
        // While the list is choosing, a row's play button imports that row's file instead of
        // starting a level.
        yield return Click(d, screen.rows[offered].play.sceneObject);
        yield return d.WaitSeconds(0.4f);
        if (!d.Check(!screen.choosing && screen.shown.Count == before + 2, "the imported level is not listed")) yield break;
        var imported = screen.shown[^1];
        yield return d.Screenshot("my-levels");

        yield return Click(d, screen.rows[screen.shown.Count - 1].play.sceneObject);
        yield return GameSmoke.ArriveAt(d, ScreenManager.GAME);
        if (d.finished) yield break;
        var level = LevelManager.currentLevel;
        if (!d.Check(level is PlayerLevel p && p.levelName == imported.name, "the imported level did not start")) yield break;
        // The teacher plays the tune first; the panda listens only after.
        yield return WaitUntil(() => PandaPipes.Game.Play.Game.teacher != null && PandaPipes.Game.Play.Game.teacher.playing, 15f);
        yield return WaitUntil(() => !PandaPipes.Game.Play.Game.teacher.playing, 40f);
        // Fills each box with the pipes the level expects for the slot of the same index, in their
        // given order, placing them directly and not with the pointer.
        for (int i = 0; i < level.getSlotsAvailable(); i++)
            foreach (var pipe in level.getExpectedPipes(i))
            {
                Level.game.machine.boxes[i].slot.AddPipe(pipe);
                yield return Wait.Seconds(0.2f);
            }
        yield return Wait.Seconds(1f);
        yield return d.Screenshot("my-level-filled");
        yield return LevelSmoke.TapPanda(d);
        yield return WaitUntil(() => Level.game.machine.playing || ScreenManager.currentScreen != ScreenManager.GAME, 3f);
        if (!d.Check(Level.game.machine.playing || ScreenManager.currentScreen != ScreenManager.GAME, "tapping the panda did not play the imported level")) yield break;
        yield return WaitUntil(() => ScreenManager.currentScreen == ScreenManager.MY_LEVELS, 40f);
        // This only logs the state of play for diagnosis; the run fails in ArriveAt below, after
        // its own further wait.
        if (ScreenManager.currentScreen != ScreenManager.MY_LEVELS)
            Log.Warning($"Smoke run: the level did not end: machine playing {Level.game.machine.playing}, so far so good {Level.playData?.soFarSoGood}, "
                + $"failed {PlayData.levelFailed}, melody {string.Join(" ", level.getMelody())}");
        yield return GameSmoke.ArriveAt(d, ScreenManager.MY_LEVELS);
        if (d.finished) yield break;
        yield return d.WaitSeconds(0.6f);
        // Coming back to the list does not prove a win, so the status line must match the winning
        // text with the level's name filled in.
        if (!d.Check(screen.statusLine.text == TextManager.GetText(TextKeys.MY_LEVELS_WON, imported.name), $"the imported level was not won: {screen.statusLine.text}")) yield break;
        yield return d.Screenshot("my-levels-won");
        Log.Info($"Smoke run: the imported {imported.name} was won");
        yield return GameSmoke.PressEscape(d);
        yield return GameSmoke.ArriveAt(d, ScreenManager.SPLASH);
    }

    /// <summary>
    /// The position is read once, before the click, so the object should have stopped moving by
    /// then.
    /// </summary>
    static IEnumerator Click(SmokeDriver d, SceneObject o)
    {
        var at = o.transform.position;
        yield return d.Click(new Vector2(at.X, at.Y));
    }

    /// <summary>
    /// Running out of time ends the wait without an error, so callers test the condition again
    /// afterwards. A condition that already holds costs no frame.
    /// </summary>
    static IEnumerator WaitUntil(Func<bool> condition, float seconds)
    {
        double end = Time.realtimeSinceStartupAsDouble + seconds;
        while (!condition() && Time.realtimeSinceStartupAsDouble < end) yield return null;
    }
}
