using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Tests.Scene;

public class SteadyFrameTests
{
    sealed class Spinner : Component
    {
        protected override void Update() => transform.localRotation += 1f;
    }

    [Fact]
    public void Frames_of_a_500_sprite_scene_allocate_nothing_once_warm()
    {
        var h = new Harness();
        var texture = new Texture2D("white", 4, 4, new byte[4 * 4 * 4]);
        var sprite = new Sprite("white", texture, new Vector2(0.5f, 0.5f), 100);
        var layers = new[] { "Background", "Foreground2", "GUI" };
        for (int i = 0; i < 500; i++)
        {
            var o = new SceneObject("s" + i);
            o.transform.localPosition = new Vector3(i % 25 * 0.3f - 4, i / 25 * 0.2f - 2, 0);
            var r = o.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.sortingLayerName = layers[i % 3];
            r.sortingOrder = i % 7;
            if (i % 2 == 0) o.AddComponent<Spinner>();
        }
        h.Step(30);
        Assert.Equal(500, h.backend.graphics.quadsLastFrame);

        long before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
