using System.Collections;
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using EngineInput = PandaPipes.Engine.Input.Input;
using static PandaPipes.Smoke.LevelSmoke;

namespace PandaPipes.Smoke;

/// <summary>The help for an ear in training, as a player meets it: the slow replay, and the words on a wrong step.</summary>
public static class EarSmoke
{
    /// <summary>S plays the melody slowly: it must last the melody's time over the slow speed.</summary>
    internal static IEnumerator SlowReplay(SmokeDriver d)
    {
        yield return WaitUntil(() => Teacher() != null && !Teacher().playing, 30f);
        var teacher = Teacher();
        var melody = LevelManager.currentLevel.getMelody();
        double expected = 0;
        foreach (var step in melody)
            if (step.a != 0) expected += teacher.secondsBetweenNotes * step.lengthToTime / PandaPipes.Game.Play.Teacher.SLOW_SPEED;
        EngineInput.InjectKey(Key.S);
        yield return WaitUntil(() => teacher.playing, 2f);
        if (!d.Check(teacher.playing && teacher.slow, "S did not start the slow replay")) yield break;
        double start = Time.timeAsDouble;
        yield return Wait.Seconds(1.2f);
        yield return d.Screenshot("slow-replay");
        yield return WaitUntil(() => !teacher.playing, (float)expected + 5f);
        double lasted = Time.timeAsDouble - start;
        Log.Info($"Smoke run: the slow replay lasted {lasted:0.00} s for a melody of {expected * PandaPipes.Game.Play.Teacher.SLOW_SPEED:0.00} s");
        d.Check(!teacher.playing && Math.Abs(lasted - expected) < 0.25, $"the slow replay lasted {lasted:0.00} s, not {expected:0.00} s");
    }

    /// <summary>Just after a wrong step: the words over its box name the melody's note, and the box is marked.</summary>
    internal static IEnumerator WrongStep(SmokeDriver d)
    {
        var machine = Level.game.machine;
        var sign = machine.wrongStepSign;
        if (!d.Check(sign != null && sign.showing, "no words came up over the wrong step")) yield break;
        var melody = LevelManager.currentLevel.getMelody();
        bool latin = !GamePrefs.EnglishSignature;
        bool named = melody.Any(s => s.a != 0 && sign.text.Contains(NoteNames.OfStep(s, latin), StringComparison.Ordinal));
        if (!d.Check(named, $"the words \"{sign.text}\" name no note of the melody")) yield break;
        bool marked = machine.boxes.Any(b => b.GetComponentInChildren<WrongStepMark>(true)?.marked == true);
        if (!d.Check(marked, "no box kept the wrong step's mark")) yield break;
        yield return Wait.Seconds(0.3f);
        yield return d.Screenshot("wrong-step");
        Log.Info($"Smoke run: the wrong step said \"{sign.text}\"");
    }

    /// <summary>
    /// From the settings, the ear-training menu: "show the first note" switched on and kept; back on the settings,
    /// and the first note's name seen over the first box once the menus are closed (then switched off again).
    /// </summary>
    internal static IEnumerator TrainingMenu(SmokeDriver d, Config config)
    {
        yield return OverlaysSmoke.Click(d, config.buttonTraining);
        yield return WaitUntil(() => OverlayContainer.currentOverlay is TrainingConfig, 2f);
        var training = OverlayContainer.currentOverlay as TrainingConfig;
        if (!d.Check(training != null, "the ear button did not open the ear-training settings")) yield break;
        yield return Wait.Seconds(0.3f);
        bool wasOn = TrainingSettings.showFirstNote;
        yield return OverlaysSmoke.Click(d, training.btnFirstNote);
        yield return d.Frames(10);
        if (!d.Check(TrainingSettings.showFirstNote != wasOn && Preferences.GetInt(TrainingSettings.FIRST_NOTE_KEY) == (wasOn ? 0 : 1),
                "the first note switch did not store its setting")) yield break;
        yield return GameSmoke.HoverOver(d, training.btnFirstNote.sceneObject);
        yield return d.Screenshot("ear-training");
        yield return GameSmoke.PressEscape(d);
        if (!d.Check(OverlayContainer.currentOverlay == config, "Escape on the ear-training settings did not go back to the settings")) yield break;
        if (!TrainingSettings.showFirstNote) yield break;
        var label = Level.game.machine.firstNoteLabel;
        if (!d.Check(label.shown, "the first note's name is not over the first box")) yield break;
        Log.Info($"Smoke run: over the first box: \"{label.tm.text}\"");
    }

    static bool _paletteShown { get => SmokeState.current.paletteShown; set => SmokeState.current.paletteShown = value; }

    /// <summary>A filled machine of the hard level with every plain pipe in the inventory, in the run's colours (the command line's --palette chooses them).</summary>
    internal static IEnumerator PaletteOnce(SmokeDriver d)
    {
        if (_paletteShown) yield break;
        _paletteShown = true;
        yield return d.Screenshot("palette-" + ColourPaletteNames.Of(PipeColours.current));
    }
}
