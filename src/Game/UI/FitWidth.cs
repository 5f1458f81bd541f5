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
    float m_size;
    string m_fitted;

    protected override void Awake()
    {
        if (tm == null) tm = GetComponent<TextMesh>();
        if (tm != null) m_size = tm.characterSize;
    }

    protected override void LateUpdate()
    {
        if (tm == null || ReferenceEquals(tm.text, m_fitted)) return;
        m_fitted = tm.text;
        tm.characterSize = m_size;
        float w = tm.blockSize.X;
        if (w > width && w > 0f) tm.characterSize = m_size * width / w;
    }
}
