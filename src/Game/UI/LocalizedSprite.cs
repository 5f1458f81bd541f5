using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.UI;

/// <summary>A sprite that takes the picture of the language current when it first becomes active.</summary>
public sealed class LocalizedSprite : Component
{
    public ImageLocalizer image;
    SpriteRenderer _sr;

    protected override void Awake() => _sr = GetComponent<SpriteRenderer>();

    protected override void Start() => LanguageUpdated();

    public void LanguageUpdated()
    {
        if (image != null && _sr != null) _sr.sprite = image.image;
    }
}
