using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.UI;

/// <summary>
/// Keeps a wrapping label inside its box in every language: when its text changes, the text takes its own size
/// again, wraps at the box's width, and shrinks a step at a time only as far as the box needs.
/// </summary>
public class FitBox : Component
{
    /// <summary>The smallest the text may shrink to, as a share of its own size.</summary>
    public const float SMALLEST = 0.5f;
    const float STEP = 0.94f;

    /// <summary>Authored: the box, in world units.</summary>
    public float width = 1f, height = 1f;
    public TextMesh tm;
    /// <summary>Set by a <see cref="FitGroup"/>, which fits this label along with the others of its group.</summary>
    public bool grouped;
    float _size;
    string _fitted;

    protected override void Awake()
    {
        if (tm == null) tm = GetComponent<TextMesh>();
        if (tm == null) return;
        _size = tm.characterSize;
        tm.maxWidth = width;
    }

    protected override void LateUpdate()
    {
        if (grouped || tm == null || ReferenceEquals(tm.text, _fitted)) return;
        _fitted = tm.text;
        Fit();
    }

    /// <summary>Lays the current text out again at the largest size that fits.</summary>
    public void Fit()
    {
        if (tm == null) return;
        float size = _size;
        tm.characterSize = size;
        while (size > _size * SMALLEST && !Fits(tm.blockSize))
        {
            size *= STEP;
            tm.characterSize = size;
        }
    }

    bool Fits(System.Numerics.Vector2 block) => block.X <= width + 1e-4f && block.Y <= height + 1e-4f;
}
