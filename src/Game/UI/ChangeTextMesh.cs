using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.UI;

/// <summary>Writes one text into every text mesh among its children, every frame.</summary>
public sealed class ChangeTextMesh : Component
{
    public string text = "";
    TextMesh[] m_meshText;

    protected override void Update()
    {
        m_meshText ??= GetComponentsInChildren<TextMesh>(true);
        foreach (var mesh in m_meshText)
            if (mesh != null) mesh.text = text;
    }
}
