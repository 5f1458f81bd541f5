/*
 * Runs two steps of a smoke run as coroutines that act through the driver's pointer and keyboard
 * and then check the game's state. AutotunerToast needs an open level with an autotuner in its
 * inventory and the achievement still locked. TitleButtons can start from any screen but expects
 * that achievement to be unlocked already, so it belongs after AutotunerToast on the same profile.
 * Waits only give the game time and never fail by themselves. The check that follows decides, and
 * a failed one ends the coroutine.
 */
using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Services;
using PandaPipes.Game.UI;

namespace PandaPipes.Smoke;

/// <summary>
/// The games profile as a player meets it: an autotuner dragged into a slot unlocks an achievement in play and
/// its toast slides in clear of the slots and the inventory; on the title, the achievements screen in English
/// and in French (with its second page), the quests board and the saved-games board.
/// </summary>
public static class ProfileSmoke
{
    /// <summary>In a level whose inventory holds autotuners: one goes into the first slot.</summary>
    public static IEnumerator AutotunerToast(SmokeDriver d, PipeData autotuner)
    {
        // With no games service the book is null. The next check then ends the step before
        // anything reads from it.
        var book = LocalGamesService.current?.achievements;
        if (!d.Check(book != null && SaveGame.isSignedIn, "the smoke run is not signed in to the local profile")) yield break;
        // Guards the later unlock check: on a profile that already holds the achievement, that
        // check would pass without the drag having done anything.
        if (!d.Check(!book.Get(GamesServiceID.achievement_high_tech).unlocked, "the autotuner's achievement was unlocked before its first use")) yield break;
        // The drag starts only once the teacher's melody and the machine have stopped and the
        // level is not paused.
        yield return LevelSmoke.WaitUntil(() => !LevelSmoke.Teacher().playing && !Level.game.machine.playing && !Level.current.paused, 20f);
        yield return d.WaitSeconds(0.5f);
        var slot = Level.game.machine.boxes[0].slot;
        // A ring sits on a pipe: the slot's first pipe goes in, then the autotuner on it.
        if (slot.pipes.Count == 0)
        {
            yield return LevelSmoke.DragFromInventory(d, LevelManager.currentLevel.getExpectedPipes(0)[0], 0, screenshot: null);
            // A nested coroutine hands back no result, so the driver's finished flag tells whether
            // the run ended inside the drag.
            if (d.finished) yield break;
        }
        // Counted after the base pipe is in, so a larger count afterwards can only come from the
        // autotuner's drag.
        int before = slot.pipes.Count;
        yield return LevelSmoke.DragFromInventory(d, autotuner, 0, screenshot: null);
        if (d.finished) yield break;
        // Either sign is enough: a longer pipe list or the slot reporting itself autotuned. The
        // message adds the hand's status and the pause state, which help explain a drag that did
        // not land.
        if (!d.Check(slot.pipes.Count > before || slot.isAutotuned, $"the autotuner did not go into the first slot (the hand is {Level.game.dragHandler.currentStatus}, paused {Level.current.paused})")) yield break;
        var toast = AchievementToast.current;
        // The toast is looked up once, before the wait. If it is null the condition stays false
        // for the full three seconds, and the checks below then report the unlock and the toast
        // separately.
        yield return WaitUntil(() => toast != null && toast.showing?.id == GamesServiceID.achievement_high_tech, 3f);
        if (!d.Check(book.Get(GamesServiceID.achievement_high_tech).unlocked, "an autotuner in a slot did not unlock its achievement")) yield break;
        if (!d.Check(toast != null && toast.showing?.id == GamesServiceID.achievement_high_tech, "no toast showed the unlocked achievement")) yield break;
        // The card is at rest when its local X reaches 0. Measuring its bounds earlier would
        // compare a position it is only sliding through.
        yield return WaitUntil(() => Math.Abs(toast.card.localPosition.X) < 0.01f, 2f);
        yield return d.Screenshot("toast");
        var card = toast.card.sceneObject.GetComponent<SpriteRenderer>().bounds;
        foreach (var (what, r) in Covered())
            if (!d.Check(!Overlaps(card, r), $"the toast covers {what}")) yield break;
        Log.Info($"Smoke run: the toast of {toast.showing.id} shows at ({card.x:0.00}, {card.y:0.00}) clear of the slots and the inventory");
    }

    // Everything a toast must leave in view: each box with the pipes stacked on it, and each inventory item.
    static IEnumerable<(string, RectF)> Covered()
    {
        // Yields a name with each rectangle so that a failed check can say what was covered.
        // Inactive boxes, disabled renderers and missing sprites are left out, since they show
        // nothing a toast could hide.
        var machine = Level.game.machine;
        for (int i = 0; i < machine.boxes.Length; i++)
        {
            var box = machine.boxes[i];
            if (!box.sceneObject.activeInHierarchy) continue;
            foreach (var r in box.GetComponentsInChildren<SpriteRenderer>())
                if (r.enabled && r.sprite != null) yield return ($"slot {i}", r.bounds);
            foreach (var pipe in box.slot.pipes)
                if (pipe.sprite != null) yield return ($"a pipe in slot {i}", pipe.sprite.bounds);
        }
        foreach (var item in Level.gui.inventory.visibleItems)
            if (item.sr != null) yield return ($"the inventory item {item.data.name}", item.sr.bounds);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: with a
    /// ending at x = 2 and b starting at x = 2, the test 2 &lt; 2 fails.
    /// </summary>
    static bool Overlaps(RectF a, RectF b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    /// <summary>From wherever the run is, to the title and through its profile buttons.</summary>
    public static IEnumerator TitleButtons(SmokeDriver d)
    {
        // A request made while the last screen still settles is dropped, as the screen manager does for a player's.
        yield return WaitUntil(() => !ScreenManager.inTransition, 5f);
        ScreenManager.GoToSplash();
        yield return GameSmoke.ArriveAt(d, ScreenManager.SPLASH);
        if (d.finished) yield break;
        var splash = (SplashScreen)ScreenManager.FindScreen(ScreenManager.SPLASH);
        yield return d.WaitSeconds(0.8f);
        yield return d.Screenshot("title-profile-buttons");

        yield return ClickOn(d, splash.buttonAchievements.sceneObject);
        yield return WaitUntil(() => OverlayContainer.currentOverlay is AchievementsBoard, 2f);
        var board = OverlayContainer.currentOverlay as AchievementsBoard;
        if (!d.Check(board != null, "the achievements button did not open the achievements screen")) yield break;
        // One index picks both the row and its unlocked badge, so the rows and unlockedBadges must
        // keep the order of Achievements. The badge is expected to be the unlocked one because of
        // the autotuner used earlier.
        int highTech = Achievements.IndexOf(GamesServiceID.achievement_high_tech);
        if (!d.Check(board.rows[highTech].badge.sprite == board.unlockedBadges[highTech], "the achievements screen shows the autotuner's achievement locked")) yield break;
        yield return d.WaitSeconds(0.5f);
        yield return d.Screenshot("achievements");

        // Holds whichever language was set, to be put back further down. A switch takes the
        // preference, the loaded texts and the labels, in that order, and page 0 is shown again
        // before its rows are read.
        var english = GamePrefs.Language;
        GamePrefs.Language = GameLanguage.French;
        TextManager.LoadLanguage(GameLanguage.French);
        StandardTextField.UpdateAllLabels();
        board.ShowPage(0);
        yield return d.Frames(3);
        // The second comparison catches a title that shows its bare text key, which the first
        // would let through if the lookup itself returned the key.
        if (!d.Check(board.rows[0].title.text == TextManager.GetText(TextKeys.ACH_GOOD_START) && board.rows[0].title.text != TextKeys.ACH_GOOD_START,
                $"in French the first achievement reads \"{board.rows[0].title.text}\"")) yield break;
        yield return d.Screenshot("achievements-fr");
        yield return ClickOn(d, board.buttonNext.sceneObject);
        yield return WaitUntil(() => board.page == 1, 1f);
        yield return d.Frames(2);
        if (!d.Check(board.page == 1, "the next arrow did not turn the achievements page")) yield break;
        yield return d.Screenshot("achievements-fr-2");
        // The language goes back before the screen closes, so the title and the boards opened next
        // are again in the starting language.
        GamePrefs.Language = english;
        TextManager.LoadLanguage(english);
        StandardTextField.UpdateAllLabels();
        yield return GameSmoke.PressEscape(d);
        yield return WaitUntil(() => OverlayContainer.currentOverlay == null, 2f);
        if (!d.Check(OverlayContainer.currentOverlay == null, "Escape did not close the achievements screen")) yield break;

        // The title gets a moment to settle after a board closes, before its next button is
        // clicked.
        yield return d.WaitSeconds(0.4f);
        yield return ClickOn(d, splash.buttonQuest.sceneObject);
        yield return WaitUntil(() => OverlayContainer.currentOverlay is NoticeBoard, 2f);
        var quests = OverlayContainer.currentOverlay as NoticeBoard;
        if (!d.Check(quests != null, "the quests button did not open the quests board")) yield break;
        yield return d.WaitSeconds(0.4f);
        yield return d.Screenshot("quests");
        yield return ClickOn(d, quests.buttonClose.sceneObject);
        yield return WaitUntil(() => OverlayContainer.currentOverlay == null, 2f);

        yield return d.WaitSeconds(0.4f);
        yield return ClickOn(d, splash.buttonGoogleSaves.sceneObject);
        yield return WaitUntil(() => OverlayContainer.currentOverlay is SavedGamesBoard, 3f);
        var saves = OverlayContainer.currentOverlay as SavedGamesBoard;
        if (!d.Check(saves != null, "the saved-games button did not open the saved-games board")) yield break;
        // Needs a profile with at least one save; an empty list fails the step even though the
        // board opened.
        if (!d.Check(saves.saves.Count >= 1, "the saved-games board lists none of the profile's saves")) yield break;
        yield return d.WaitSeconds(0.4f);
        yield return d.Screenshot("saved-games");
        yield return ClickOn(d, saves.buttonClose.sceneObject);
        yield return WaitUntil(() => OverlayContainer.currentOverlay == null, 2f);
        if (!d.Check(OverlayContainer.currentOverlay == null, "the saved-games board did not close")) yield break;
        Log.Info("Smoke run: the title's achievements, quests and saved-games buttons opened their boards");
    }

    /// <summary>
    /// Clicks at the object's own position, dropping Z, so the object's clickable area has to cover
    /// its origin.
    /// </summary>
    static IEnumerator ClickOn(SmokeDriver d, SceneObject o)
    {
        var at = o.transform.position;
        yield return d.Click(new Vector2(at.X, at.Y));
    }

    /// <summary>
    /// Tests the condition before the first yield, so one that already holds costs no frame. On
    /// timeout it ends quietly, just as on success, and the caller must check the state again.
    /// </summary>
    static IEnumerator WaitUntil(Func<bool> condition, float seconds)
    {
        // The deadline uses the real-time clock, not game time, so a paused or slowed game cannot
        // stretch the wait.
        double end = Time.realtimeSinceStartupAsDouble + seconds;
        while (!condition() && Time.realtimeSinceStartupAsDouble < end) yield return null;
    }
}
