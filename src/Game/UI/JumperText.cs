using System.Numerics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.UI;

/// <summary>A number label that pops each time it changes and can sparkle.</summary>
public class JumperText : Jumper
{
    public float particlesScale = 1f;
    public int n;
    public Template particles;
    public StandardTextField textField;

    protected override void Awake()
    {
        base.Awake();
        textField = GetComponent<StandardTextField>();
    }

    /// <summary>Shows the number and pops one unit above the present scale, settling back to 1.</summary>
    public int number
    {
        get => n;
        set
        {
            n = value;
            if (textField != null) textField.text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            SetScaleJump(currentScale + 1f, 1f);
        }
    }

    /// <summary>A burst of particles somewhere within 0.1 of the label.</summary>
    public void Sparkle()
    {
        if (particles == null) return;
        var o = Instantiate(particles);
        var jitter = new Vector3(Rand.value - 0.5f, Rand.value - 0.5f, 0f) * 0.2f;
        o.transform.position = transform.position + jitter;
        o.transform.rotation = 0f;
        o.transform.SetParent(transform, true);
        o.transform.localScale = Vector3.One * particlesScale;
    }
}
