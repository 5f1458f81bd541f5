using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Game.UI;

/// <summary>
/// The words over a box that sounded a wrong step: they fade in, stay a few seconds and fade out. A newer
/// wrong step takes the sign over. It does nothing while hidden.
/// </summary>
public class WrongStepSign : Component
{
    /// <summary>Seconds the words stay at full strength.</summary>
    public float showSeconds = 3.5f;
    public float fadeSeconds = 0.3f;
    /// <summary>How high over the box's origin the words stand.</summary>
    public float rise = 1.45f;
    /// <summary>The words' middle stays between these, in the machine's frame, so that they never leave the view.</summary>
    public float minX = -3.3f, maxX = 0.8f;
    public TextMesh tm;

    float _age = float.PositiveInfinity;

    protected override void Awake()
    {
        tm = GetComponent<TextMesh>();
        alpha = 0f;
        updating = false;
    }

    public bool showing => updating;
    public string text => tm == null ? "" : tm.text;

    /// <summary>Shows <paramref name="words"/> over <paramref name="box"/>, a box of the machine the sign belongs to.</summary>
    public void Show(string words, Transform box)
    {
        if (tm == null) return;
        tm.text = words;
        var at = box.localPosition;
        transform.localPosition = new Vector3(Math.Clamp(at.X, minX, maxX), at.Y + rise, transform.localPosition.Z);
        _age = 0f;
        alpha = 0f;
        updating = true;
    }

    public void Hide()
    {
        _age = float.PositiveInfinity;
        alpha = 0f;
        updating = false;
    }

    float alpha
    {
        get => tm == null ? 0f : tm.color.a;
        set { if (tm != null) tm.color = tm.color.WithAlpha(value); }
    }

    protected override void Update()
    {
        _age += Time.deltaTime;
        float total = fadeSeconds + showSeconds + fadeSeconds;
        if (_age >= total)
        {
            Hide();
            return;
        }
        if (_age < fadeSeconds) alpha = _age / fadeSeconds;
        else if (_age < fadeSeconds + showSeconds) alpha = 1f;
        else alpha = (total - _age) / fadeSeconds;
    }
}
