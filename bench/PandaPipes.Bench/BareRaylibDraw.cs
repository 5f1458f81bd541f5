using System.Numerics;
using BenchmarkDotNet.Attributes;
using PandaPipes.Engine.Raylib;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Bench;

/// <summary>
/// One frame of 500 sprites: the baseline draws them with bare raylib calls; the engine's counterpart (same
/// window, same sprites from <see cref="BareDrawScene"/>) goes beside it here, so the ratio is the engine's
/// overhead. Frame rate limit and vsync are off. Needs a display; on a machine without one:
///
///   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/PandaPipes.Bench -- --filter '*Frame*'
///
/// Under Xvfb the GPU is Mesa's software rasteriser, so absolute times are the CPU's, and only the ratio
/// between the two sides carries over to a real machine.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class BareRaylibDraw
{
    /// <summary>The window both sides draw into, opened as the game opens it but without frame limits.</summary>
    protected RaylibBackend Backend { get; private set; }

    [GlobalSetup]
    public void OpenWindow()
    {
        Backend = new RaylibBackend(new RaylibBackendOptions { TargetFps = 0, VSync = false, Audio = false });
        BareDrawScene.Load();
        BuildEngineScene();
    }

    World _world;

    /// <summary>The same picture as 500 scene objects with sprite renderers under a camera of size 2.4.</summary>
    void BuildEngineScene()
    {
        _world = new World(Backend);
        var camera = new SceneObject("Camera");
        camera.transform.localPosition = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        cam.orthographicSize = 2.4f;
        cam.backgroundColor = new Color(159 / 255f, 214 / 255f, 240 / 255f);
        const float pxPerUnit = 720f / 4.8f;
        var sprites = new Sprite[BareDrawScene.TEXTURES];
        for (int t = 0; t < sprites.Length; t++)
        {
            var texture = new Texture2D("bench" + t, BareDrawScene.TEXTURE_SIZE, BareDrawScene.TEXTURE_SIZE, BareDrawScene.PaintTexture(t));
            sprites[t] = new Sprite("bench" + t, texture, new Vector2(0.5f, 0.5f), BareDrawScene.TEXTURE_SIZE);
        }
        foreach (var q in BareDrawScene.Sprites)
        {
            var o = new SceneObject("sprite");
            o.transform.localPosition = new Vector3((q.position.X - 640f) / pxPerUnit, (360f - q.position.Y) / pxPerUnit, 0);
            o.transform.localRotation = -q.rotationDegrees;
            var r = o.AddComponent<SpriteRenderer>();
            r.sprite = sprites[q.texture];
            r.size = q.size / pxPerUnit;
            r.color = q.tint;
        }
        for (int i = 0; i < 10; i++) _world.Frame(1f / 60f); // uploads the textures, warms the lists
    }

    /// <summary>One whole engine frame: input, updates, sorting, draw submission, present.</summary>
    [Benchmark]
    public void EngineFrame() => _world.Frame(1f / 60f);

    [GlobalCleanup]
    public void CloseWindow()
    {
        BareDrawScene.Unload();
        Backend?.Shutdown();
    }

    [Benchmark(Baseline = true)]
    public void BareFrame() => BareDrawScene.DrawFrame();
}
