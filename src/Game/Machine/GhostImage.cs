using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Machine;

/// <summary>The blinking preview of where a dragged pipe would land: fades in, blinks, and fades out when removed.</summary>
public class GhostImage : Component
{
    public FadeAndDestroy fadeAndDestroy;
    public Twinkle titilator;
    public SpriteRenderer sr;

    protected override void Awake()
    {
        fadeAndDestroy = GetComponent<FadeAndDestroy>();
        titilator = GetComponent<Twinkle>();
        sr = GetComponent<SpriteRenderer>();
    }

    protected override void Start() => fadeAndDestroy.FadeIn(StartTitilating);

    void StartTitilating()
    {
        fadeAndDestroy.enabled = false;
        titilator.enabled = true;
    }

    public Sprite sprite
    {
        set => sr.sprite = value;
    }

    /// <summary>Stops blinking and fades out from the current alpha, then destroys the preview.</summary>
    public void Remove()
    {
        titilator.enabled = false;
        fadeAndDestroy.enabled = true;
        fadeAndDestroy.alpha = titilator.alpha;
        fadeAndDestroy.FadeOutAndDestroy();
    }
}
