namespace PandaPipes.Game;

/// <summary>
/// The ear-training settings, opened from the settings menu: the words on a wrong step and the first note's
/// name. Each switch applies and stores its setting at once; a level under the menu shows the change at once.
/// </summary>
public class TrainingConfig : Overlay
{
    public CommonButton buttonClose;
    public SwitcherButton btnWrongStep, btnFirstNote;

    protected override void Awake()
    {
        base.Awake();
        if (buttonClose != null) buttonClose.action = OverlayContainer.CloseOverlay;
        backAction = OverlayContainer.CloseOverlay;
        if (btnWrongStep != null) btnWrongStep.cb = UpdateWrongStep;
        if (btnFirstNote != null) btnFirstNote.cb = UpdateFirstNote;
    }

    protected override void Start()
    {
        base.Start();
        if (btnWrongStep != null) btnWrongStep.currentIndex = TrainingSettings.wrongStepMessage ? 1 : 0;
        if (btnFirstNote != null) btnFirstNote.currentIndex = TrainingSettings.showFirstNote ? 1 : 0;
    }

    public void UpdateWrongStep() => TrainingSettings.wrongStepMessage = btnWrongStep.currentIndex == 1;

    public void UpdateFirstNote()
    {
        TrainingSettings.showFirstNote = btnFirstNote.currentIndex == 1;
        var machine = Level.game == null ? null : Level.game.machine;
        if (machine != null) machine.RefreshFirstNote();
    }
}
