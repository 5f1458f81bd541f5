using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.UI;

/// <summary>Writes one text into every text mesh among its children, every frame.</summary>
public sealed class ChangeTextMesh : Component
{
    public string text = "";
    TextMesh[] _meshText;

    protected override void Update()
    {
        _meshText ??= GetComponentsInChildren<TextMesh>(true);
        foreach (var mesh in _meshText)
            if (mesh != null) mesh.text = text;
    }
}
