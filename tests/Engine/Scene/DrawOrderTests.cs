using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Tests.Scene;

public class DrawOrderTests
{
    [Fact]
    public void Sprites_draw_by_layer_then_order_then_far_first_then_creation()
    {
        var h = new Harness();
        h.backend.graphics.keepQuads = true;
        string[] layers = { "Overlay1", "GUI", "Background", "Overlay0", "Foreground2", "Bird1", "Bird2", "Foreground3" };
        var rng = new Random(3);
        var expected = new List<(int layer, int order, float z, int seq, Texture2D tex)>();
        for (int i = 0; i < 200; i++)
        {
            var tex = new Texture2D("t" + i, 1, 1, new byte[4]);
            var o = new SceneObject("s" + i);
            string layer = layers[rng.Next(layers.Length)];
            int order = rng.Next(-3, 4);
            float z = rng.Next(0, 3);
            o.transform.localPosition = new Vector3(0, 0, z);
            var r = o.AddComponent<SpriteRenderer>();
            r.sprite = new Sprite("s", tex, new Vector2(0.5f, 0.5f), 1);
            r.sortingLayerName = layer;
            r.sortingOrder = order;
            expected.Add((SortingLayers.IndexOf(layer), order, z, i, tex));
        }
        h.Step(2);
        var sorted = expected.OrderBy(e => e.layer).ThenBy(e => e.order).ThenByDescending(e => e.z).ThenBy(e => e.seq);
        Assert.Equal(sorted.Select(e => e.tex.handle), h.backend.graphics.quadsDrawn);
    }
}
