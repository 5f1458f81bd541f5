using PandaPipes.Engine.Scene;
using EngineInput = PandaPipes.Engine.Input.Input;

namespace PandaPipes.Game.UI;

/// <summary>The grip of a drag panel: a press hands the pointer to its animator, a release lets the panel glide.</summary>
public class Dragger : Component
{
    public DraggerAnimator dAnimator;

    protected override void Awake()
    {
        if (dAnimator == null) dAnimator = GetComponent<DraggerAnimator>();
    }

    protected override void OnPointerPressed()
    {
        if (dAnimator == null) return;
        dAnimator.updating = true;
        dAnimator.pressed = true;
        dAnimator.previousMousePosition = EngineInput.mousePosition;
    }

    protected override void OnPointerReleased()
    {
        if (dAnimator != null) dAnimator.pressed = false;
    }
}
