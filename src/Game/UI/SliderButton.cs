using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.UI;

/// <summary>
/// The up or down button of a slider: a press moves it one step, and holding it slides the value on by
/// <see cref="speed"/> every frame.
/// </summary>
public class SliderButton : Component
{
    public bool positive;
    public Slider slider;
    /// <summary>Change of the value per frame while held.</summary>
    public float speed = 0.005f;

    protected override void Awake()
    {
        if (slider == null) slider = GetComponentInParent<Slider>();
        updating = false;
    }

    protected override void OnPointerPressed()
    {
        updating = true;
        if (slider != null) slider.Step(positive ? 1 : -1);
    }

    protected override void OnPointerReleased() => updating = false;

    protected override void Update()
    {
        if (slider == null) return;
        slider.realValue = Math.Clamp(slider.realValue + (positive ? speed : -speed), 0f, 1f);
    }
}
