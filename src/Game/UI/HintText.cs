using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.UI;

/// <summary>
/// A line of hint that rises from below fading in, creeps upwards while it is read, then leaves upwards fading
/// out. Its steps are per frame, as the numbers are; it does nothing while waiting.
/// </summary>
public class HintText : Component
{
    public float yTrigger = 0.1f;
    /// <summary>World units per frame while the text is read.</summary>
    public float showingSpeed = 0.0003f;
    public TextMesh tm;
    public SignStatus status = SignStatus.waiting;

    protected override void Awake()
    {
        tm = GetComponent<TextMesh>();
        updating = false;
    }

    public void Play(string text)
    {
        tm.text = text;
        alpha = 0f;
        transform.position = new Vector3(0f, -2f, 0f);
        status = SignStatus.entering;
        updating = true;
    }

    float alpha
    {
        get => tm.color.a;
        set => tm.color = tm.color.WithAlpha(value);
    }

    void MoveBy(float dy) => transform.position += new Vector3(0f, dy, 0f);

    protected override void Update()
    {
        switch (status)
        {
            case SignStatus.entering:
            {
                float dy = (-yTrigger - transform.localPosition.Y) * 0.3f;
                MoveBy(dy);
                alpha += (1f - alpha) * 0.2f;
                if (MathF.Abs(dy) < 0.001f) status = SignStatus.showing;
                break;
            }
            case SignStatus.showing:
                MoveBy(showingSpeed);
                if (MathF.Abs(yTrigger - transform.localPosition.Y) < showingSpeed) status = SignStatus.exiting;
                break;
            case SignStatus.exiting:
            {
                MoveBy((1f - transform.position.Y) * 0.3f);
                float da = (0f - alpha) * 0.2f;
                alpha += da;
                if (MathF.Abs(da) < 0.01f) status = SignStatus.waiting;
                break;
            }
            default:
                updating = false;
                break;
        }
    }
}
