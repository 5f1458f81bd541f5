using System.Numerics;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using EngineInput = PandaPipes.Engine.Input.Input;

namespace PandaPipes.Game.UI;

/// <summary>
/// A row of step points holding a value from 0 to 1: <see cref="intValue"/> steps are lit. Dragging over the
/// points sets the value; its up and down buttons step and slide it. Every change calls <see cref="callback"/>.
/// </summary>
public class Slider : Component
{
    public static readonly Color LIT = new(1f, 1f, 1f, 1f);
    public static readonly Color DIMMED = new(1f, 1f, 1f, 0.3f);

    public SliderButton up, down;
    public Action callback;
    public SliderPoint[] steps = Array.Empty<SliderPoint>();
    /// <summary>The step under the pointer while dragging.</summary>
    public SliderPoint currentStep;
    public BoxCollider2D[] allColliders = Array.Empty<BoxCollider2D>();
    public float factor = 1f;

    float _realValue;
    int _intValue;

    protected override void Awake()
    {
        allColliders = GetComponentsInChildren<BoxCollider2D>(true);
        steps = GetComponentsInChildren<SliderPoint>(true);
        for (int i = 0; i < steps.Length; i++)
        {
            steps[i].index = i;
            steps[i].slider = this;
        }
        factor = steps.Length == 0 ? 1f : 1f / steps.Length;
        updating = false;
    }

    /// <summary>Dragging: per frame, the step under the pointer and whether the pointer is past its middle.</summary>
    protected override void Update()
    {
        if (currentStep == null) return;
        var cam = Camera.main;
        if (cam == null) return;
        float x = cam.ScreenToWorldPoint(new Vector3(EngineInput.mousePosition, 0f)).X;
        intValue = currentStep.index + (x < currentStep.transform.position.X ? 0 : 1);
    }

    public void StartDragging(SliderPoint point)
    {
        currentStep = point;
        updating = true;
    }

    public void StopDragging()
    {
        updating = false;
        currentStep = null;
    }

    public bool dragging => updating;

    /// <summary>The number of lit steps, kept within 0 and the number of steps.</summary>
    public int intValue
    {
        get => _intValue;
        set
        {
            _intValue = Math.Clamp(value, 0, steps.Length);
            _realValue = factor * _intValue;
            callback?.Invoke();
            UpdateDisplay();
        }
    }

    /// <summary>The value from 0 to 1; the lit steps follow it, rounded to the nearest step (halves to even).</summary>
    public float realValue
    {
        get => _realValue;
        set
        {
            // Only 0 to 1 means anything: a setting read from elsewhere must not light more steps than there are.
            _realValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            _intValue = (int)MathF.Round(_realValue / factor, MidpointRounding.ToEven);
            callback?.Invoke();
            UpdateDisplay();
        }
    }

    public void Step(int difference) => intValue += difference;

    public void UpdateDisplay()
    {
        for (int i = 0; i < steps.Length; i++) steps[i].stepOn = i < _intValue;
    }

    public bool collidersEnabled
    {
        set
        {
            foreach (var c in allColliders)
                if (c != null) c.enabled = value;
        }
    }
}
