using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Rendering;

/// <summary>Something drawn by the camera, sorted by layer, then order, then distance (far first).</summary>
public abstract class Renderer : Component
{
    string _sortingLayerName = "Default";
    internal int _layerIndex = 2;

    public string sortingLayerName
    {
        get => _sortingLayerName;
        set { _sortingLayerName = value; _layerIndex = SortingLayers.IndexOf(value); }
    }

    public int sortingOrder { get; set; }

    public int sortingLayerIndex => _layerIndex;

    public Color color = Color.white;

    /// <summary>Submits this renderer's quads.</summary>
    internal abstract void Draw(RenderContext ctx);

    /// <summary>World bounds, used by colliders that fit their renderer and by tests.</summary>
    public abstract RectF bounds { get; }
}
