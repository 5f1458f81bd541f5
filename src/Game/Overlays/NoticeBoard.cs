using PandaPipes.Game.UI;

namespace PandaPipes.Game.Overlays;

/// <summary>A small board with a title, one message and a close button (the quests board says there are none).</summary>
public class NoticeBoard : Overlay
{
    public CommonButton buttonClose;

    protected override void Awake()
    {
        base.Awake();
        if (buttonClose != null) buttonClose.action = OverlayContainer.CloseOverlay;
        backAction = OverlayContainer.CloseOverlay;
    }
}
