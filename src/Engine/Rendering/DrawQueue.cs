using System.Numerics;
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Rendering;

/// <summary>
/// Draws a frame: the enabled renderers of the layers the camera shows, sorted by sorting layer, then order, then
/// far before near, then the order they were made in, into the letterboxed view.
/// </summary>
internal sealed class DrawQueue
{
    DrawItem[] _items = new DrawItem[256];
    readonly RenderContext _ctx = new();

    /// <summary>
    /// One renderer's place in the frame's draw order. The last key is unique, so the order is total and the same
    /// every frame.
    /// </summary>
    struct DrawItem : IComparable<DrawItem>
    {
        public Renderer renderer;
        public int layer, order, sequence;
        public float z;

        public readonly int CompareTo(DrawItem other)
        {
            if (layer != other.layer) return layer < other.layer ? -1 : 1;
            if (order != other.order) return order < other.order ? -1 : 1;
            // Far first; CompareTo keeps the order total even for a NaN depth.
            int byDepth = other.z.CompareTo(z);
            return byDepth != 0 ? byDepth : sequence.CompareTo(other.sequence);
        }
    }

    public void Draw(IGraphicsBackend g, ComponentList<Renderer> renderers, Screenshots screenshots)
    {
        var cam = Camera.main;
        var view = Camera.ViewRect(g.WindowWidth, g.WindowHeight);
        g.BeginDraw(Color.black, cam != null ? cam.backgroundColor : Color.black, view);
        if (cam != null)
        {
            int n = 0;
            for (int i = 0; i < renderers.Count; i++)
            {
                var r = renderers[i];
                if (r == null || !r._effectivelyEnabled || r._layerIndex < cam.lowestLayerDrawn) continue;
                if (n == _items.Length) Array.Resize(ref _items, n * 2);
                _items[n++] = new DrawItem { renderer = r, layer = r._layerIndex, order = r.sortingOrder, sequence = r._sequence, z = r.transform.position.Z };
            }
            // A struct key sorts through its own CompareTo: no comparer object, no garbage.
            _items.AsSpan(0, n).Sort();
            var cp = cam.transform.position;
            _ctx.graphics = g;
            _ctx.cameraPosition = new Vector2(cp.X, cp.Y);
            _ctx.scale = view.height / (2f * cam.orthographicSize);
            _ctx.viewCentre = new Vector2(view.x + view.width / 2f, view.y + view.height / 2f);
            for (int i = 0; i < n; i++)
            {
                try { _items[i].renderer.Draw(_ctx); }
                catch (Exception e) { Log.Error($"Drawing {_items[i].renderer} failed: {e.Message}"); }
                _items[i].renderer = null;
            }
        }
        screenshots.TakeIfAsked(g);
        g.EndDraw();
    }
}
