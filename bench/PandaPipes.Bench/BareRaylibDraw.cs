using BenchmarkDotNet.Attributes;
using PandaPipes.Engine.Raylib;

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
    }

    [GlobalCleanup]
    public void CloseWindow()
    {
        BareDrawScene.Unload();
        Backend?.Shutdown();
    }

    [Benchmark(Baseline = true)]
    public void BareFrame() => BareDrawScene.DrawFrame();
}
