using System.Numerics;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Overlays;

/// <summary>
/// The pause menu over a level: resume, restart, the settings, the levels, the tips and the store; in practice
/// mode a centred continue button and the way back to the title instead of restart and levels. Leaving and
/// restarting ask first. The back key resumes.
/// </summary>
public class Pause : Overlay
{
    /// <summary>The resume button's label size in practice mode, where it stands alone in the middle.</summary>
    public const int PRACTICE_RESUME_FONT_SIZE = 38;

    public CommonButton buttonRestart, buttonResume, buttonConfig, buttonLevels, buttonMenu, buttonTutorial, buttonStore;

    protected override void Awake()
    {
        base.Awake();
        Bind(buttonRestart, () => OverlayContainer.OpenConfirm(Restart, TextKeys.CONFIRM_RESTART));
        Bind(buttonResume, Unpause);
        Bind(buttonConfig, () => OverlayContainer.OpenConfig());
        Bind(buttonLevels, () => OverlayContainer.OpenConfirm(LeaveLevel, TextKeys.CONFIRM_LEAVE_LEVEL));
        Bind(buttonMenu, () => OverlayContainer.OpenConfirm(LeavePractice, TextKeys.CONFIRM_LEAVE_PRACTICE));
        Bind(buttonTutorial, () => OverlayContainer.OpenTutorial(AllTips.allUnlocked));
        Bind(buttonStore, ScreenManager.OpenStore);
        backAction = Unpause;
        defaultButton = buttonResume;
    }

    static void Bind(CommonButton button, Action action)
    {
        if (button != null) button.action = action;
    }

    protected override void Start()
    {
        base.Start();
        if (!LevelManager.isPracticeModeOn)
        {
            Hide(buttonMenu);
            return;
        }
        Hide(buttonLevels);
        Hide(buttonRestart);
        if (buttonResume == null) return;
        buttonResume.SetLabel(TextKeys.CONTINUE);
        buttonResume.SetFontsize(PRACTICE_RESUME_FONT_SIZE);
        buttonResume.transform.localPosition = Vector3.Zero;
    }

    static void Hide(CommonButton button)
    {
        if (button != null) button.sceneObject.SetActive(false);
    }

    /// <summary>The level plays on (its clock too) and the menu goes.</summary>
    public void Unpause()
    {
        if (Level.current != null) Level.current.collidersEnabled = true;
        OverlayContainer.CloseOverlay();
    }

    static void Restart()
    {
        OverlayContainer.CloseOverlay();
        if (Level.current != null) Level.current.Restart();
    }

    static void LeaveLevel()
    {
        OverlayContainer.CloseOverlay();
        ScreenManager.GoToLevels();
    }

    static void LeavePractice()
    {
        OverlayContainer.CloseOverlay();
        ScreenManager.GoToSplash();
    }

    public override bool collidersEnabled
    {
        set
        {
            Switch(buttonResume, value);
            Switch(buttonConfig, value);
            Switch(buttonTutorial, value);
            Switch(buttonStore, value);
            if (LevelManager.isPracticeModeOn) Switch(buttonMenu, value);
            else
            {
                Switch(buttonLevels, value);
                Switch(buttonRestart, value);
            }
        }
    }

    static void Switch(CommonButton button, bool on)
    {
        if (button != null && button.col != null) button.col.enabled = on;
    }
}
