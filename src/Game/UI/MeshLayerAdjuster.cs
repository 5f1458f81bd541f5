using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.UI;

/// <summary>Holds the sorting layer and order of a text's renderer, applying them every frame.</summary>
public sealed class MeshLayerAdjuster : Component
{
    public Renderer ms;
    public string layerName = "GUI";
    public int order = 3;

    protected override void Update()
    {
        if (ms == null) ms = GetComponent<Renderer>();
        if (ms == null) return;
        ms.sortingLayerName = layerName;
        ms.sortingOrder = order;
    }
}
