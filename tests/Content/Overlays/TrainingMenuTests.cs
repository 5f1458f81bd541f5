using PandaPipes.Engine.Platform;
using PandaPipes.Game;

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
        Assert.Equal(0, Preferences.GetInt(TrainingSettings.WRONG_STEP_KEY, 1));
        Assert.Equal(1, Preferences.GetInt(TrainingSettings.FIRST_NOTE_KEY, 0));

        // Escape goes back to the settings; opened again, the switches show what is stored.
        r.Escape();
        Assert.Same(config, OverlayContainer.currentOverlay);
        r.Tap(config.buttonTraining);
        training = r.Top<TrainingConfig>();
        r.h.Step(2);
        Assert.Equal(0, training.btnWrongStep.currentIndex);
        Assert.Equal(1, training.btnFirstNote.currentIndex);
        Assert.Equal("Ear training", training.GetComponentsInChildren<StandardTextField>().First(t => t.key == TextKeys.EAR_TRAINING).text);
    }
}
