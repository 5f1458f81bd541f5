using PandaPipes.Game.UI;

namespace PandaPipes.Game.Overlays;

/// <summary>The small rating overlay: only a close button. The game's own rating link goes to the store page instead.</summary>
public class Rate : Overlay
{
    public CommonButton buttonClose;

    protected override void Awake()
    {
        base.Awake();
        if (buttonClose != null) buttonClose.action = OverlayContainer.CloseOverlay;
        backAction = OverlayContainer.CloseOverlay;
    }

    public override bool collidersEnabled
    {
        set
        {
            if (buttonClose != null && buttonClose.col != null) buttonClose.col.enabled = value;
        }
    }
}
