using System.Globalization;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Overlays;

/// <summary>
/// The ear-training settings, opened from the settings menu: the words on a wrong step, the first note's name,
/// and the audio offset with its step buttons and the tap-along that measures it. Each control applies and
/// stores its setting at once; a level under the menu shows the change at once.
/// </summary>
public class TrainingConfig : Overlay
{
    public CommonButton buttonClose;
    public SwitcherButton btnWrongStep, btnFirstNote;
    public CommonButton offsetDown, offsetUp, tapAlong;
    /// <summary>The colour palette, painted from the next start: its states in the order of <see cref="ColourPalette"/>.</summary>
    public SwitcherButton btnPalette;
    /// <summary>The offset as it stands, and the line under the tap-along that says what it does or did.</summary>
    public StandardTextField offsetLabel, tapLine;
    public OffsetCalibrator calibrator;

    string _tapKey = TextKeys.TAP_ALONG_HELP;
    int? _proposed;

    protected override void Awake()
    {
        base.Awake();
        if (buttonClose != null) buttonClose.action = OverlayContainer.CloseOverlay;
        backAction = Back;
        if (btnWrongStep != null) btnWrongStep.cb = UpdateWrongStep;
        if (btnFirstNote != null) btnFirstNote.cb = UpdateFirstNote;
        if (btnPalette != null) btnPalette.cb = UpdatePalette;
        if (offsetDown != null) offsetDown.action = () => StepOffset(-1);
        if (offsetUp != null) offsetUp.action = () => StepOffset(1);
        if (tapAlong != null) tapAlong.action = BeginTapAlong;
        if (calibrator != null) calibrator.finished = TapAlongFinished;
        if (offsetLabel != null)
        {
            offsetLabel.useSpecialKey = true;
            offsetLabel.keyMaker = () => TextManager.GetText(TextKeys.OFFSET_MS, Signed(TrainingSettings.audioOffsetMs));
        }
        if (tapLine != null)
        {
            tapLine.useSpecialKey = true;
            tapLine.keyMaker = TapLineText;
        }
    }

    protected override void Start()
    {
        base.Start();
        if (btnWrongStep != null) btnWrongStep.currentIndex = TrainingSettings.wrongStepMessage ? 1 : 0;
        if (btnFirstNote != null) btnFirstNote.currentIndex = TrainingSettings.showFirstNote ? 1 : 0;
        if (btnPalette != null) btnPalette.currentIndex = (int)TrainingSettings.palette;
        RefreshLabels();
    }

    public static string Signed(int ms) => ms > 0 ? "+" + ms.ToString(CultureInfo.InvariantCulture) : ms.ToString(CultureInfo.InvariantCulture);

    public void UpdateWrongStep() => TrainingSettings.wrongStepMessage = btnWrongStep.currentIndex == 1;

    public void UpdateFirstNote()
    {
        TrainingSettings.showFirstNote = btnFirstNote.currentIndex == 1;
        var machine = Level.game == null ? null : Level.game.machine;
        if (machine != null) machine.RefreshFirstNote();
    }

    public void UpdatePalette() => TrainingSettings.palette = (ColourPalette)btnPalette.currentIndex;

    public void StepOffset(int direction)
    {
        TrainingSettings.audioOffsetMs += direction * TrainingSettings.OFFSET_STEP_MS;
        RefreshLabels();
    }

    /// <summary>The clicks start; until they are over, a tap anywhere is a tap along, not a press of the menu.</summary>
    public void BeginTapAlong()
    {
        if (calibrator == null || calibrator.running) return;
        collidersEnabled = false;
        _tapKey = TextKeys.TAP_ALONG_NOW;
        calibrator.Begin();
        RefreshLabels();
        updating = true;
    }

    void TapAlongFinished(int? proposed)
    {
        _proposed = proposed;
        if (proposed is int ms)
        {
            TrainingSettings.audioOffsetMs = ms;
            _tapKey = TextKeys.TAP_PROPOSED;
        }
        else _tapKey = TextKeys.TAP_TOO_FEW;
        collidersEnabled = true;
        RefreshLabels();
    }

    // The back key stops a tap-along before it closes the menu.
    void Back()
    {
        if (calibrator != null && calibrator.running)
        {
            calibrator.Cancel();
            _tapKey = TextKeys.TAP_ALONG_HELP;
            collidersEnabled = true;
            RefreshLabels();
            return;
        }
        OverlayContainer.CloseOverlay();
    }

    string TapLineText() => _tapKey switch
    {
        TextKeys.TAP_ALONG_NOW => TextManager.GetText(_tapKey, calibrator == null ? "0" : calibrator.clicksDone.ToString(CultureInfo.InvariantCulture)),
        TextKeys.TAP_PROPOSED => TextManager.GetText(_tapKey, Signed(_proposed ?? 0)),
        _ => TextManager.GetText(_tapKey),
    };

    void RefreshLabels()
    {
        if (offsetLabel != null) offsetLabel.UpdateLabel();
        if (tapLine != null) tapLine.UpdateLabel();
    }

    // While the clicks sound, the line counts them.
    int _shownClicks = -1;

    protected override void Update()
    {
        if (calibrator == null || !calibrator.running)
        {
            _shownClicks = -1;
            return;
        }
        int done = calibrator.clicksDone;
        if (done == _shownClicks) return;
        _shownClicks = done;
        if (tapLine != null) tapLine.UpdateLabel();
    }
}
