using System.Numerics;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Headless;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Engine.Hosting;

/// <summary>
/// A world on the headless backend for tests: frames of a fixed duration, a scripted pointer at world or screen
/// points, key presses, and the records of sounds started and log lines.
/// </summary>
public sealed class Harness
{
    public readonly HeadlessBackend backend = new();
    public readonly World world;
    public float frameTime;

    public Harness(float frameTime = 1f / 60f, bool withCamera = true)
    {
        this.frameTime = frameTime;
        // A new world starts every service fresh (an empty log, preferences in memory); only the choices of a
        // test run are made here.
        world = new World(backend);
        Log.echo = false;
        Rand.Seed(12345);
        if (withCamera)
        {
            var cam = new SceneObject("Main Camera");
            cam.transform.localPosition = new Vector3(0, 0, -10);
            camera = cam.AddComponent<Camera>();
        }
    }

    public Camera camera { get; }

    public IReadOnlyList<SoundStart> sounds => world.mixer.started;
    public List<LogLine> logLines => Log.Lines;

    /// <summary>
    /// Runs whole frames. The game writes on a worker; here each frame starts with every write asked for before it
    /// done (a saved game asked for answers in the next frame, as it does when the disk keeps up) and ends with what
    /// it saved on disk, so a test reads the disk (or kills the process) as of the frame it stepped to.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Preferences.WaitForWrites();
            backend.Advance(frameTime);
            world.Frame(frameTime);
            Preferences.WaitForWrites();
        }
    }

    /// <summary>
    /// Bytes allocated on this thread by <paramref name="frames"/> frames, the least of several runs of that many.
    /// Code that allocates every frame shows in every run; a one-off of the runtime (a shared pool refilled after
    /// a collection trimmed it, a method compiled anew) shows in one run only.
    /// </summary>
    public long LeastBytesAllocated(int frames, int runs = 3)
    {
        long least = long.MaxValue;
        for (int r = 0; r < runs; r++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Step(frames);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of game time have gone by.</summary>
    public void RunSeconds(float seconds)
    {
        double end = Time.timeAsDouble + seconds - 1e-9;
        while (Time.timeAsDouble < end) Step();
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the time given.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        double end = Time.timeAsDouble + maxSeconds;
        while (!condition())
        {
            if (Time.timeAsDouble >= end) return false;
            Step();
        }
        return true;
    }

    // ---- pointer, in world coordinates ----

    public Vector2 ScreenOf(Vector2 worldPoint)
    {
        var s = (Camera.main ?? camera).WorldToScreenPoint(new Vector3(worldPoint, 0));
        return new Vector2(s.X, s.Y);
    }

    void SetPointer(Vector2 worldPoint, bool down)
    {
        var s = ScreenOf(worldPoint);
        backend.input.MousePosition = new Vector2(s.X, backend.graphics.WindowHeight - s.Y);
        backend.input.IsMouseButtonDown = down;
    }

    public void PointerMove(Vector2 worldPoint, int frames = 1)
    {
        SetPointer(worldPoint, backend.input.IsMouseButtonDown);
        Step(frames);
    }

    public void PointerDown(Vector2 worldPoint)
    {
        SetPointer(worldPoint, false);
        Step();
        SetPointer(worldPoint, true);
        Step();
    }

    public void PointerUp(Vector2 worldPoint)
    {
        SetPointer(worldPoint, false);
        Step();
    }

    public void Tap(Vector2 worldPoint)
    {
        PointerDown(worldPoint);
        PointerUp(worldPoint);
    }

    /// <summary>Press at one point, move in even steps to the other over <paramref name="frames"/> frames, release.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 20)
    {
        PointerDown(from);
        for (int i = 1; i <= frames; i++)
            PointerMove(Vector2.Lerp(from, to, i / (float)frames));
        PointerUp(to);
    }

    // ---- edges between two frames ----

    /// <summary>A press and a release at one point that both fall between two frames, as a quick click or a touchpad tap; then one frame.</summary>
    public void QuickTap(Vector2 worldPoint) => QuickDrag(worldPoint, worldPoint);

    /// <summary>A press at one point, a move and a release at another, all between two frames; then one frame.</summary>
    public void QuickDrag(Vector2 from, Vector2 to)
    {
        var h = backend.graphics.WindowHeight;
        var a = ScreenOf(from);
        var b = ScreenOf(to);
        backend.input.Press(new Vector2(a.X, h - a.Y));
        backend.input.Release(new Vector2(b.X, h - b.Y));
        Step();
    }

    public void PressKey(Key key)
    {
        backend.input.PressKey(key);
        Step();
    }

    public BoxCollider2D ColliderAt(Vector2 worldPoint) => world.ColliderAt(worldPoint);
}
