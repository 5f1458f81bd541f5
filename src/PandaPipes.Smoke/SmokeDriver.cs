using System.Collections;
using System.Numerics;
using PandaPipes.Content;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using EngineInput = PandaPipes.Engine.Input.Input;

namespace PandaPipes.Smoke;

/// <summary>
/// Plays a scripted run in the real window: moves, presses and releases the pointer through the same input path
/// as the mouse, takes screenshots, and quits with a verdict. A run that takes too long fails.
/// </summary>
public sealed class SmokeDriver : Component
{
    public string folder;
    public Func<SmokeDriver, IEnumerator> script;
    public float realTimeLimit = 420f;

    /// <summary>0 once the script has passed; 1 while running or after a failure.</summary>
    public int exitCode { get; private set; } = 1;

    /// <summary>The verdict of the last run, kept after the world (and the driver) is gone.</summary>
    public static int verdict { get => SmokeState.current.verdict; private set => SmokeState.current.verdict = value; }
    public bool finished { get; private set; }

    int _shot;
    FrameLog _frames;

    protected override void Start()
    {
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Fail($"the screenshot folder {folder} cannot be made: {e.Message}");
            return;
        }
        _frames = new FrameLog(World.Current) { loadingBehind = () => !GameContent.loaded };
        PandaPipes.Game.Screens.ScreenManager.screenRequested += _ => _frames.ScreenChanged();
        StartCoroutine(Run());
    }

    /// <summary>Marks the next frames as a scene load in the frame log (the script is about to load one).</summary>
    public void NoteLoading(int frames = 2) => _frames?.Tag("load", frames);

    IEnumerator Run()
    {
        Log.Info($"Smoke run: writing screenshots to {folder}");
        yield return script(this);
        if (!finished) Pass();
    }

    protected override void Update()
    {
        if (!finished && Time.realtimeSinceStartup > realTimeLimit) Fail($"the run took more than {realTimeLimit} s");
    }

    public void Pass()
    {
        if (finished) return;
        finished = true;
        exitCode = verdict = 0;
        _frames?.Finish(folder);
        Log.Info("Smoke run passed.");
        EngineInput.StopInjecting();
        Application.Quit();
    }

    /// <summary>
    /// The last step quits the game itself (the player leaves from the title): if the game does quit before the
    /// time limit, the run has passed.
    /// </summary>
    public void PassWhenTheGameQuits() => _passOnQuit = true;

    bool _passOnQuit;

    protected override void OnDestroy()
    {
        if (finished || !_passOnQuit) return;
        if (Application.quitRequested)
        {
            finished = true;
            exitCode = verdict = 0;
            _frames?.Finish(folder);
            Log.Info("Smoke run passed: the game quit from the title.");
            EngineInput.StopInjecting();
        }
        else Log.Error("Smoke run failed: the world ended without the game quitting.");
    }

    public void Fail(string reason)
    {
        if (finished) return;
        finished = true;
        exitCode = verdict = 1;
        _frames?.Finish(folder);
        Log.Error($"Smoke run failed: {reason}");
        var camera = Game.Screens.MainCamera.current;
        if (camera != null)
            Log.Info($"Smoke run: at the failure the screen was {Game.Screens.ScreenManager.currentScreen}, the camera at {camera.transform.localPosition} " +
                $"aiming at {camera.target} (size {camera.targetSize}, in a level: {camera.inGame}, moving: {camera.updating})");
        EngineInput.StopInjecting();
        Application.Quit();
    }

    /// <summary>True when the condition holds; otherwise fails the run with the reason.</summary>
    public bool Check(bool condition, string reason)
    {
        if (!condition) Fail(reason);
        return condition;
    }

    public IEnumerator Screenshot(string name)
    {
        var path = Path.Combine(folder, $"{++_shot:D2}-{name}.png");
        World.Current.RequestScreenshot(path);
        _frames?.Tag("screenshot", 2);
        yield return null;
        yield return null;
        // A run whose pictures are missing has not shown what it claims.
        if (!File.Exists(path) || new FileInfo(path).Length == 0)
        {
            Fail($"screenshot {path} was not written");
            yield break;
        }
        Log.Info($"Smoke run: screenshot {path}");
    }

    public IEnumerator Frames(int n)
    {
        for (int i = 0; i < n; i++) yield return null;
    }

    static Vector2 ScreenOf(Vector2 world)
    {
        var s = Camera.main.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    public IEnumerator PointerTo(Vector2 world, bool down)
    {
        EngineInput.InjectPointer(ScreenOf(world), down);
        yield return null;
    }

    public IEnumerator Click(Vector2 world)
    {
        yield return PointerTo(world, false);
        yield return PointerTo(world, true);
        yield return null;
        yield return PointerTo(world, false);
        yield return null;
    }

    /// <summary>
    /// Press at one world point, glide to another over the given frames (easing in and out), hold there for
    /// <paramref name="hold"/> frames, release. <paramref name="midway"/> runs two thirds of the way,
    /// <paramref name="beforeRelease"/> while held at the end.
    /// </summary>
    public IEnumerator Drag(Vector2 from, Vector2 to, int frames = 30, Func<IEnumerator> midway = null, int hold = 1, Func<IEnumerator> beforeRelease = null)
    {
        yield return PointerTo(from, false);
        yield return PointerTo(from, true);
        for (int i = 1; i <= frames; i++)
        {
            float t = i / (float)frames;
            float eased = t * t * (3 - 2 * t);
            yield return PointerTo(Vector2.Lerp(from, to, eased), true);
            if (i == frames * 2 / 3 && midway != null) yield return midway();
        }
        for (int i = 0; i < hold; i++) yield return PointerTo(to, true);
        if (beforeRelease != null) yield return beforeRelease();
        yield return PointerTo(to, false);
        yield return null;
    }

    public IEnumerator WaitSeconds(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }
}
