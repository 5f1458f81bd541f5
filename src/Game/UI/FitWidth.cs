using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.UI;

/// <summary>
/// Keeps a one-line label inside its button in every language: when its text changes, the text takes its own
/// size again and shrinks only as far as the width needs.
/// </summary>
public class FitWidth : Component
{
    /// <summary>Authored: the widest the text may be, in world units.</summary>
    public float width = 1f;
    public TextMesh tm;
    float _size;
    string _fitted;

    protected override void Awake()
    {
        if (tm == null) tm = GetComponent<TextMesh>();
        if (tm != null) _size = tm.characterSize;
    }

    protected override void LateUpdate()
    {
        if (tm == null || ReferenceEquals(tm.text, _fitted)) return;
        _fitted = tm.text;
        tm.characterSize = _size;
        float w = tm.blockSize.X;
        if (w > width && w > 0f) tm.characterSize = _size * width / w;
    }
}
