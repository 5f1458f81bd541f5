using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.UI;

/// <summary>One step of a slider: pressing it starts the drag, passing over it while dragging makes it current.</summary>
public class SliderPoint : Component
{
    public Slider slider;
    public SpriteRenderer sr;
    public int index;

    protected override void Awake()
    {
        sr = GetComponent<SpriteRenderer>();
        if (slider == null) slider = GetComponentInParent<Slider>();
    }

    protected override void OnPointerPressed() => slider?.StartDragging(this);

    protected override void OnPointerEnter()
    {
        if (slider != null && slider.dragging) slider.currentStep = this;
    }

    // Wherever the pointer is let go.
    protected override void OnPointerReleased() => slider?.StopDragging();

    public bool stepOn
    {
        set { if (sr != null) sr.color = value ? Slider.LIT : Slider.DIMMED; }
    }
}
