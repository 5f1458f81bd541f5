/*
 * Puts a question on top of the overlay stack and runs one of two callbacks for the answer.
 * OverlayContainer.OpenConfirm instantiates it, then sets the text and callbacks, which may stay
 * null. Either button closes the popup before its callback runs, while the back key only closes
 * it.
 */
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Overlays;

/// <summary>A yes/no question over everything else. The back key dismisses it without an answer.</summary>
public class PopupConfirm : Overlay
{
    public CommonButton buttonYes, buttonNo;
    public StandardTextField label;
    public SpriteRenderer frame;
    public Sprite warningFrame;
    public Action callbackYes, callbackNo;

    protected override void Awake()
    {
        base.Awake();
        if (buttonYes != null) buttonYes.action = ClickYes;
        if (buttonNo != null) buttonNo.action = ClickNo;
        backAction = Close;
        defaultButton = buttonYes;
    }

    public const string QUESTION_LOG = "Question: ", ANSWER_LOG = "Answer: ";

    public void ClickYes()
    {
        Log.Info(ANSWER_LOG + "yes");
        // Close takes whatever is on top of the stack, so it must come before the callback:
        // Pause.Restart closes the pause menu the same way and would otherwise hit this popup.
        Close();
        callbackYes?.Invoke();
    }

    public void ClickNo()
    {
        Log.Info(ANSWER_LOG + "no");
        Close();
        callbackNo?.Invoke();
    }

    public override string layer
    {
        get => base.layer;
        set
        {
            base.layer = value;
            // The base setter reaches only the sprites and mesh adjusters gathered in Awake, so
            // the label is moved separately.
            if (label != null) label.layer = value;
        }
    }

    /// <summary>A question whose yes cannot be undone: its frame warns, and Enter or Space answer no.</summary>
    public void UseWarningFrame()
    {
        if (frame != null && warningFrame != null) frame.sprite = warningFrame;
        defaultButton = buttonNo;
    }

    public string text
    {
        set
        {
            if (label != null) label.UpdateLabel(value);
        }
    }

    public override bool collidersEnabled
    {
        set
        {
            if (buttonYes != null && buttonYes.col != null) buttonYes.col.enabled = value;
            if (buttonNo != null && buttonNo.col != null) buttonNo.col.enabled = value;
        }
    }
}
