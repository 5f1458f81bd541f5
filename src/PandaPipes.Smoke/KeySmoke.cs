/*
 * Plays from level 1's results screen through the levels screen to a second win, using injected
 * key presses and checking the game's state after each stage. WinLevelOneWithKeys is the coroutine
 * that orders the stages and must start while the results are the current screen. It sends keys
 * through Press and moves the ring with TabTo, which reports a miss only through the SmokeDriver,
 * so d.finished is read after each TabTo before going on.
 */
using System.Collections;
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;
using EngineInput = PandaPipes.Engine.Input.Input;
using static PandaPipes.Smoke.LevelSmoke;

namespace PandaPipes.Smoke;

/// <summary>
/// Level 1 again, with the keys alone: from its results the ring goes to the levels button, on the levels
/// screen to level 1, and in the level every pipe is taken with Enter, sent to its box with a digit and
/// dropped with Space; P plays the panda and the results come up won. No pointer is touched.
/// </summary>
public static class KeySmoke
{
    static KeyboardFocus focus => KeyboardFocus.current;

    internal static IEnumerator WinLevelOneWithKeys(SmokeDriver d)
    {
        var results = Screen.current as StatsScreen;
        if (!d.Check(results != null, "level 1's results are not up")) yield break;
        yield return WaitUntil(() => !ScreenManager.inTransition && results.buttonsAreAble, 5f);
        yield return Press(Key.Tab);
        // TabTo reads focus without a null test, so this check has to come before the first call
        // to it.
        if (!d.Check(EngineInput.navigating && focus != null && focus.focused != null, "Tab put no ring on the results screen")) yield break;
        yield return TabTo(d, results.buttonLevels.col, "the results' levels button");
        if (d.finished) yield break;
        yield return Press(Key.Enter);
        yield return GameSmoke.ArriveAt(d, ScreenManager.LEVEL_SELECT);
        var levels = Screen.current as LevelsScreen;
        if (!d.Check(levels != null, "Enter on the levels button did not open the levels")) yield break;
        yield return TabTo(d, levels.ButtonOf(0).GetComponent<BoxCollider2D>(), "level 1's button");
        if (d.finished) yield break;
        yield return Wait.Seconds(0.5f);
        yield return d.Screenshot("focus");
        yield return Press(Key.Enter);
        yield return WaitUntil(() => Screen.current is GameScreen && !ScreenManager.inTransition && Teacher() != null, 10f);
        // WaitUntil also ends quietly when its time runs out, so the outcome is tested again here.
        // Levels count from 0: index 0 is level 1.
        if (!d.Check(Screen.current is GameScreen && LevelManager.currentLevelIndex == 0, "Enter on level 1's button did not start it")) yield break;
        yield return WaitUntil(() => !Teacher().playing, 30f);

        var level = LevelManager.currentLevel;
        var machine = Level.game.machine;
        for (int slot = 0; slot < level.getSlotsAvailable(); slot++)
            foreach (var pipe in level.getExpectedPipes(slot))
            {
                var item = Level.gui.inventory.visibleItems.FirstOrDefault(i => i.data == pipe);
                if (!d.Check(item != null, $"the inventory holds no {pipe.name}")) yield break;
                yield return TabTo(d, item.GetComponent<BoxCollider2D>(), pipe.name);
                if (d.finished) yield break;
                yield return Press(Key.Enter);
                yield return null;
                // Adding the slot to Key.One relies on the digit keys being consecutive in the
                // enum: slot 0 sends One, slot 2 sends Three.
                yield return Press(Key.One + slot);
                if (slot == 0 && pipe == level.getExpectedPipes(0)[0])
                {
                    yield return Wait.Seconds(0.3f);
                    yield return d.Screenshot("focus-carrying");
                }
                // Counted just before Space, so the check measures this drop alone: a box holding
                // 1 pipe must hold 2 afterwards.
                int before = machine.boxes[slot].slot.pipes.Count;
                yield return Press(Key.Space);
                yield return Wait.Seconds(0.7f);
                if (!d.Check(machine.boxes[slot].slot.pipes.Count == before + 1, $"Space did not drop {pipe.name} into box {slot + 1}")) yield break;
            }
        bool statsAsked = false;
        Action<string> onScreen = name => { if (name == "Stats") statsAsked = true; };
        // Subscribed before P is pressed, so a request for the results cannot slip by; the finally
        // takes the handler off the static event even if the wait is cut short.
        ScreenManager.screenRequested += onScreen;
        try
        {
            yield return Press(Key.P);
            yield return WaitUntil(() => statsAsked, 60f);
        }
        finally { ScreenManager.screenRequested -= onScreen; }
        if (!d.Check(statsAsked && StatsScreen.victory, "P did not play level 1 to a win")) yield break;
        yield return GameSmoke.ArriveAt(d, ScreenManager.STATS);
        Log.Info("Smoke run: level 1 won again with the keys alone");
    }

    static IEnumerator Press(Key key)
    {
        EngineInput.InjectKey(key);
        // Two frames pass before the caller looks at what the key did.
        yield return null;
        yield return null;
    }

    static IEnumerator TabTo(SmokeDriver d, BoxCollider2D target, string what)
    {
        // A ring already on the target costs no press, one three stops away costs three; the limit
        // of 40 turns an unreachable target into a failed check instead of an endless loop.
        for (int i = 0; i < 40 && focus.focused != target; i++) yield return Press(Key.Tab);
        d.Check(focus.focused == target, $"Tab never reached {what}; the ring is on {focus.focused?.sceneObject.name}");
    }
}
