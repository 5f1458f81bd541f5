using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Content;

/// <summary>Puts its feature's poster on the card whenever the feature's group is shown.</summary>
public sealed class PosterColours : Component
{
    SpriteRenderer _poster;
    Sprite _sprite;

    public void Set(SpriteRenderer poster, Sprite sprite)
    {
        _poster = poster;
        _sprite = sprite;
    }

    protected override void OnEnable()
    {
        if (_poster != null) _poster.sprite = _sprite;
    }
}
