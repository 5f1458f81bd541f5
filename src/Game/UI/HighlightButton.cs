using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.UI;

/// <summary>A button that lights up while pressed and runs its callback when released over it.</summary>
public class HighlightButton : Component
{
    public Action callback;
    /// <summary>The highlight.</summary>
    public SpriteRenderer sRenderer;

    protected override void Awake()
    {
        if (sRenderer == null) sRenderer = GetComponent<SpriteRenderer>();
    }

    protected override void OnPointerPressed() => Light(true);

    protected override void OnPointerExit() => Light(false);

    protected override void OnPointerClick()
    {
        Light(false);
        callback?.Invoke();
    }

    void Light(bool on)
    {
        if (sRenderer != null) sRenderer.enabled = on;
    }
}
