/*
 * Exercises the ear-training menu: its two switches, the audio offset, the tap-along calibration
 * that measures that offset, and the choice of palette. Tests reach the menu as a player does,
 * through the settings and their ear button, most of them by way of OpenTraining, which also fills
 * _rig. Each result is read from the control on screen, from TrainingSettings or from the raw
 * preference, since a change has to reach them at once and without a save step.
 */
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;

namespace PandaPipes.Content.Tests.Overlays;

/// <summary>The ear-training settings: reached from the settings menu, kept in the preference store.</summary>
public class TrainingMenuTests : IDisposable
{
    OverlaysRig _rig;

    public void Dispose() => _rig?.Dispose();

    [Fact]
    public void The_ear_button_of_the_settings_opens_it_and_its_switches_store_their_settings_at_once()
    {
        var r = _rig = new OverlaysRig();
        var config = (Config)OverlayContainer.OpenConfig();
        r.h.Step(2);
        r.Tap(config.buttonTraining);
        var training = r.Top<TrainingConfig>();
        r.h.Step(2);
        // The words on a wrong step start on, the first note off.
        Assert.Equal(1, training.btnWrongStep.currentIndex);
        Assert.Equal(0, training.btnFirstNote.currentIndex);

        r.Tap(training.btnWrongStep);
        r.Tap(training.btnFirstNote);
        Assert.False(TrainingSettings.wrongStepMessage);
        Assert.True(TrainingSettings.showFirstNote);
        // The fallback is the opposite of the value expected, here and in the next check, so a key
        // that was never written fails the test instead of passing by its default.
        Assert.Equal(0, Preferences.GetInt(TrainingSettings.WRONG_STEP_KEY, 1));
        Assert.Equal(1, Preferences.GetInt(TrainingSettings.FIRST_NOTE_KEY, 0));

        // Escape goes back to the settings; opened again, the switches show what is stored.
        r.Escape();
        Assert.Same(config, OverlayContainer.currentOverlay);
        r.Tap(config.buttonTraining);
        // Taken again from the stack, because the earlier reference belongs to the menu that
        // Escape closed.
        training = r.Top<TrainingConfig>();
        r.h.Step(2);
        Assert.Equal(0, training.btnWrongStep.currentIndex);
        Assert.Equal(1, training.btnFirstNote.currentIndex);
        Assert.Equal("Ear training", training.GetComponentsInChildren<StandardTextField>().First(t => t.key == TextKeys.EAR_TRAINING).text);
    }

    /// <summary>
    /// Boots the game and returns the open menu. It sets _rig on the way, so callers must read _rig
    /// only after this call.
    /// </summary>
    TrainingConfig OpenTraining()
    {
        var r = _rig = new OverlaysRig();
        var config = (Config)OverlayContainer.OpenConfig();
        r.h.Step(2);
        r.Tap(config.buttonTraining);
        var training = r.Top<TrainingConfig>();
        r.h.Step(2);
        return training;
    }

    [Fact]
    public void The_offset_buttons_step_it_by_ten_milliseconds_within_its_range_and_store_it()
    {
        var training = OpenTraining();
        var r = _rig;
        Assert.Equal("0 ms", training.offsetLabel.text);
        r.Tap(training.offsetUp);
        r.Tap(training.offsetUp);
        // Two taps of 10 ms each from zero. The stored number is plain milliseconds; the sign and
        // the unit are added in the label.
        Assert.Equal(20, Preferences.GetInt(TrainingSettings.AUDIO_OFFSET_KEY));
        Assert.Equal("+20 ms", training.offsetLabel.text);
        // Thirty steps down from +20 would end at -280, so the offset must stop at the lower limit
        // of -200. StepOffset is called directly, which needs no frames between the steps.
        for (int i = 0; i < 30; i++) training.StepOffset(-1);
        Assert.Equal(TrainingSettings.MIN_OFFSET_MS, TrainingSettings.audioOffsetMs);
        Assert.Equal("-200 ms", training.offsetLabel.text);
    }

    [Fact]
    public void Tapping_along_a_tenth_of_a_second_late_with_one_stray_tap_sets_the_offset_to_the_median()
    {
        var training = OpenTraining();
        var r = _rig;
        r.Tap(training.tapAlong);
        var calibrator = training.calibrator;
        Assert.True(calibrator.running);
        // The menu takes no presses while the clicks sound.
        Assert.False(training.offsetUp.col.enabled);
        // Answers each click 0.1 s late, except the fifth at 0.26 s. Sorted, the stray comes last
        // and the middle values stay near 0.1, whereas the mean would be (7 x 0.1 + 0.26) / 8 =
        // 0.12 before any frame delay.
        for (int i = 0; i < OffsetCalibrator.CLICKS; i++)
        {
            // The fifth click is answered far too late: the median leaves it out.
            double late = i == 4 ? 0.26 : 0.1;
            double due = calibrator.clicks[i] + late;
            // Stops a frame before the due time, because the press is only seen on the frame after
            // it.
            Assert.True(r.h.RunUntil(() => Engine.Timing.Time.timeAsDouble >= due - 0.02, 3f));
            r.h.PressKey(Engine.Backend.Key.Space);
        }
        // The stray tap is recorded with the others, so it is the median that disarms it and not a
        // filter on what is taken in.
        Assert.Equal(8, calibrator.taps.Count);
        // The run ends by itself after the last click; only then is the offset written and the
        // menu given back its buttons.
        Assert.True(r.h.RunUntil(() => !calibrator.running, 3f));
        // Taps are seen on the frame after the press, a frame being 0.02 s here.
        Assert.InRange(TrainingSettings.audioOffsetMs, 100, 120);
        Assert.Equal(TrainingSettings.audioOffsetMs, Preferences.GetInt(TrainingSettings.AUDIO_OFFSET_KEY));
        Assert.Equal($"Offset set from your taps: +{TrainingSettings.audioOffsetMs} ms", training.tapLine.text);
        Assert.True(training.offsetUp.col.enabled);
        // The clicks were posted on their own times.
        var clicks = r.h.sounds.Where(s => s.source == "Tap along clicks").Select(s => s.time).ToArray();
        // Compared exactly, without a tolerance: the sounds must carry the planned times and not
        // those of the frames that posted them.
        Assert.Equal(calibrator.clicks.ToArray(), clicks);
    }

    [Fact]
    public void Escape_stops_a_tap_along_and_leaves_the_offset_as_it_was()
    {
        var training = OpenTraining();
        var r = _rig;
        // A value other than the initial 0, so that a stop which cleared the offset would be
        // noticed.
        TrainingSettings.audioOffsetMs = 30;
        r.Tap(training.tapAlong);
        r.h.RunSeconds(1.5f);
        r.Escape();
        Assert.False(training.calibrator.running);
        // During a run Escape ends the run and nothing more; the menu stays on top.
        Assert.Same(training, OverlayContainer.currentOverlay);
        Assert.Equal(30, TrainingSettings.audioOffsetMs);
        // Leaves time for a run that was not truly stopped to finish and write its own offset.
        r.h.RunSeconds(5f);
        Assert.Equal(30, TrainingSettings.audioOffsetMs);
    }

    [Fact]
    public void The_colours_switch_goes_round_the_palettes_and_keeps_the_choice_for_the_next_start()
    {
        var training = OpenTraining();
        var r = _rig;
        Assert.Equal(0, training.btnPalette.currentIndex);
        r.Tap(training.btnPalette);
        Assert.Equal(Game.Machine.ColourPalette.RedGreen, TrainingSettings.palette);
        // From index 0 the taps lead to RedGreen, then one more palette, then HighContrast. The
        // fourth tap further down comes round to Standard, so the switch has four places.
        r.Tap(training.btnPalette);
        r.Tap(training.btnPalette);
        Assert.Equal(Game.Machine.ColourPalette.HighContrast, TrainingSettings.palette);
        // The palette is stored as the number of its enum value, so changing the order of the enum
        // would change what a stored choice means.
        Assert.Equal((int)Game.Machine.ColourPalette.HighContrast, Preferences.GetInt(TrainingSettings.PALETTE_KEY));
        Assert.Equal("High contrast", training.btnPalette.tf.text);
        // This run's pictures stay as they were painted.
        Assert.Equal(Game.Machine.ColourPalette.Standard, Game.Machine.PipeColours.current);
        r.Tap(training.btnPalette);
        Assert.Equal(Game.Machine.ColourPalette.Standard, TrainingSettings.palette);
        // A stored value the game does not know is its own palette.
        Preferences.SetInt(TrainingSettings.PALETTE_KEY, 42);
        Assert.Equal(Game.Machine.ColourPalette.Standard, TrainingSettings.palette);
    }
}
