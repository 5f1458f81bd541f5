/*
 * Checks the order in which sprites reach the graphics backend. Each sprite in the ordering tests
 * has its own texture, so the texture handles that the backend records in quadsDrawn tell which
 * sprite was drawn when. The expected order is worked out separately with LINQ or taken from
 * creation order, then compared with that record after stepping.
 */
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
        // The fixed seed gives the same scene on each run, so a failure can be repeated.
        var rng = new Random(3);
        var expected = new List<(int layer, int order, float z, int seq, Texture2D tex)>();
        for (int i = 0; i < 200; i++)
        {
            var tex = new Texture2D("t" + i, 1, 1, new byte[4]);
            var o = new SceneObject("s" + i);
            string layer = layers[rng.Next(layers.Length)];
            // Orders run from -3 to 3 and depths from 0 to 2. With 8 layers that makes 8 × 7 × 3 =
            // 168 combinations for 200 sprites, so some are sure to tie and fall back to creation
            // order.
            int order = rng.Next(-3, 4);
            float z = rng.Next(0, 3);
            o.transform.localPosition = new Vector3(0, 0, z);
            var r = o.AddComponent<SpriteRenderer>();
            r.sprite = new Sprite("s", tex, new Vector2(0.5f, 0.5f), 1);
            r.sortingLayerName = layer;
            r.sortingOrder = order;
            // Keeps the texture and not its handle, which is not assigned until the texture is
            // first drawn.
            expected.Add((SortingLayers.IndexOf(layer), order, z, i, tex));
        }
        h.Step(2);
        // Larger z is farther from the camera and is drawn first, so nearer sprites cover it. The
        // query runs lazily, inside the assertion below.
        var sorted = expected.OrderBy(e => e.layer).ThenBy(e => e.order).ThenByDescending(e => e.z).ThenBy(e => e.seq);
        Assert.Equal(sorted.Select(e => e.tex.handle), h.backend.graphics.quadsDrawn);
    }

    [Fact]
    public void Sprites_that_tie_on_every_key_draw_in_creation_order_in_every_frame()
    {
        var h = new Harness();
        h.backend.graphics.keepQuads = true;
        var renderers = new List<SpriteRenderer>();
        // The number matters: .NET's built-in sort is unstable but uses insertion sort on 16 items
        // or fewer, which keeps ties in place, so a short list could pass by luck.
        for (int i = 0; i < 300; i++)
        {
            var tex = new Texture2D("t" + i, 1, 1, new byte[4]);
            var r = new SceneObject("s" + i).AddComponent<SpriteRenderer>();
            r.sprite = new Sprite("s", tex, new Vector2(0.5f, 0.5f), 1);
            renderers.Add(r);
        }
        h.Step(2);
        // A texture's handle comes with its first draw.
        var textures = renderers.Select(r => r.sprite.texture.handle).ToList();
        Assert.Equal(textures, h.backend.graphics.quadsDrawn);

        // Switched off and on again, last first: they rejoin the renderers in another order, and draw as before.
        for (int i = renderers.Count - 1; i >= 0; i -= 3) renderers[i].enabled = false;
        // A frame has to run while every third sprite is off, so that they really leave the
        // drawing before they come back.
        h.Step();
        for (int i = renderers.Count - 1; i >= 0; i -= 3) renderers[i].enabled = true;
        for (int frame = 0; frame < 3; frame++)
        {
            // Cleared so that each frame is compared by itself.
            h.backend.graphics.quadsDrawn.Clear();
            h.Step();
            Assert.Equal(textures, h.backend.graphics.quadsDrawn);
        }
    }

    [Fact]
    public void A_sprite_at_no_depth_at_all_neither_breaks_nor_hides_the_others()
    {
        var h = new Harness();
        for (int i = 0; i < 50; i++)
        {
            var o = new SceneObject("s" + i);
            // NaN is neither less than, greater than nor equal to any number, so a plain depth
            // comparison gives a sort contradictory answers. The other sprites share depths 0 to
            // 3.
            o.transform.localPosition = new Vector3(0, 0, i == 20 ? float.NaN : i % 4);
            o.AddComponent<SpriteRenderer>().sprite = new Sprite("s", new Texture2D("t", 1, 1, new byte[4]), new Vector2(0.5f, 0.5f), 1);
        }
        h.Step(2);
        // The count includes the sprite with the NaN depth; where it falls in the order is not
        // checked.
        Assert.Equal(50, h.backend.graphics.quadsLastFrame);
    }
}
