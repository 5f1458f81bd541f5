/*
 * Checks that a warmed-up frame loop allocates no managed memory beyond the objects a scene itself
 * creates. Each test builds a scene, steps it until caches and pools have grown to their working
 * size, and then measures the bytes allocated over a run of frames. The small components here
 * provide the work to be measured: turning, playing bursts, and toggling, finding and replacing
 * objects. The warm-up has to come first, as first-time growth would otherwise be counted.
 */
using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Particles;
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
            // A grid of 25 columns and 20 rows, with x from -4 to 3.2 and y from -2 to 1.8.
            o.transform.localPosition = new Vector3(i % 25 * 0.3f - 4, i / 25 * 0.2f - 2, 0);
            var r = o.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            // Three layers and seven orders are interleaved, so creation order is not draw order
            // and the frame has real sorting to do.
            r.sortingLayerName = layers[i % 3];
            r.sortingOrder = i % 7;
            // Half of the objects turn every frame, so their transforms keep changing while
            // measured.
            if (i % 2 == 0) o.AddComponent<Spinner>();
        }
        h.Step(30);
        // Proves that all 500 sprites are drawn; a scene that drew less would make the zero below
        // worth little.
        Assert.Equal(500, h.backend.graphics.quadsLastFrame);

        Assert.Equal(0, h.LeastBytesAllocated(100));
    }

    sealed class Drummer : Component
    {
        public ParticlePool pool;
        public int plays;
        int _frame;

        // A burst every fifteenth frame, wandering, as notes start on the boxes of a machine.
        protected override void Update()
        {
            // The test uses the value before the increment, so bursts come at 0, 15, 30 and so on.
            // The position below uses the value after it: 1, 16 and 31 give x = 0.5, 1 and 1.5.
            if (_frame++ % 15 != 0) return;
            pool.Play(new Vector3(_frame % 7 * 0.5f, 0f, 0f));
            plays++;
        }
    }

    [Fact]
    public void Bursts_played_from_a_warm_pool_allocate_nothing()
    {
        var h = new Harness();
        var texture = new Texture2D("white", 4, 4, new byte[4 * 4 * 4]);
        var sprite = new Sprite("white", texture, new Vector2(0.5f, 0.5f), 100);
        var o = new SceneObject("Box");
        var pool = new ParticlePool(new Template("Sparks", () =>
        {
            var s = new SceneObject("Sparks");
            var ps = s.AddComponent<ParticleSystem>();
            ps.loop = false;
            ps.duration = 0.1f;
            ps.rateOverTime = 0f;
            ps.bursts.Add(new ParticleBurst(0f, 8));
            // At 60 frames a second a burst starts every 0.25 s and lives up to 0.6 s, so as many
            // as three overlap.
            ps.startLifetime = new FloatRange(0.4f, 0.6f);
            ps.sprite = sprite;
            ps.maxParticles = 8;
            return s;
        }), o.transform, 2);
        var drummer = o.AddComponent<Drummer>();
        drummer.pool = pool;
        h.Step(60);
        // Read after the warm-up, when the pool has met its overlapping bursts and should need no
        // more copies.
        int copies = pool.count, plays = drummer.plays;

        // This counter covers the calling thread only, which is the one that steps the world.
        long before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(150);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // 150 frames / 15 = 10 bursts, which shows that the pool was in use while measured.
        Assert.Equal(10, drummer.plays - plays);
        Assert.Equal(copies, pool.count);
        Assert.Equal(0, allocated);
    }

    sealed class Blinker : Component
    {
        public SceneObject spark;

        // Every frame: finds a part by path, shows or hides it, and destroys a one-shot made the frame before.
        protected override void Update()
        {
            var found = transform.Find("Head/Eyes");
            found.sceneObject.SetActive(!found.sceneObject.activeSelf);
            // There is no spark yet in the first frame.
            if (spark != null) Destroy(spark);
            spark = new SceneObject("Spark", transform);
            spark.AddComponent<SpriteRenderer>();
        }
    }

    [Fact]
    public void Path_look_ups_showing_hiding_and_destroying_allocate_only_the_new_objects()
    {
        var h = new Harness();
        var root = new SceneObject("Rig");
        var head = new SceneObject("Head", root.transform);
        var eyes = new SceneObject("Eyes", head.transform);
        eyes.AddComponent<SpriteRenderer>();
        eyes.AddComponent<Spinner>();
        var blinker = root.AddComponent<Blinker>();
        h.Step(30);

        // What making the one-shot costs by itself, measured the same way outside the frame loop.
        long made = GC.GetAllocatedBytesForCurrentThread();
        var probe = new SceneObject("Spark", root.transform);
        probe.AddComponent<SpriteRenderer>();
        // The probe has the same name, parent and component as the sparks of Blinker, so its cost
        // matches theirs byte for byte.
        made = GC.GetAllocatedBytesForCurrentThread() - made;
        EngineObject.Destroy(probe);
        // Lets the probe's destruction finish before the measured frames.
        h.Step(2);

        bool shownBefore = eyes.activeSelf;
        long allocated = h.LeastBytesAllocated(10);

        // Ten frames toggle the eyes an even number of times, which leaves them as they were.
        Assert.Equal(shownBefore, eyes.activeSelf);
        Assert.Same(eyes.transform, root.transform.Find("Head/Eyes"));
        // One new spark a frame accounts for every byte, so the look-up, the toggling and the
        // destruction add nothing.
        Assert.Equal(10 * made, allocated);
    }
}
