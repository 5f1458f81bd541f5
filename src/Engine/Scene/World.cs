using System.Numerics;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Engine.Scene;

/// <summary>
/// The running game world: every scene object, the frame loop and the services under it.
/// One frame: input → starts → physics steps → pointer events → updates → timed sequences → late updates →
/// destroys → drawing → audio → preferences written.
/// </summary>
public sealed class World
{
    // The world of each flow of execution: the game's main loop has one; each test has its own, and the value
    // follows a test from its class's constructor into its body (and into tasks it starts), not into other tests.
    static readonly AsyncLocal<World> _current = new();

    /// <summary>The world of the calling flow (null where none was made, as on the audio device's thread).</summary>
    public static World Current
    {
        get => _current.Value;
        private set => _current.Value = value;
    }

    /// <summary>Everything that would otherwise be process-wide: see <see cref="PerWorld{T}"/>.</summary>
    internal readonly WorldRegistry registry = new();

    public readonly IBackend backend;
    internal readonly AudioMixer audio = new();
    internal readonly CoroutineScheduler coroutines = new();
    internal string sceneBeingLoaded = "Main";

    /// <summary>How many scenes have been loaded into this world so far (a frame that changes it is a loading frame).</summary>
    public int scenesLoaded { get; internal set; }

    double _realTimeBase = double.NaN;
    double _lastRealTime = double.NaN;
    volatile bool _quitAsked;
    volatile string _quitReason;

    /// <summary>The mixer: group volumes and the record of sounds started.</summary>
    public AudioMixer mixer => audio;

    /// <summary>Called at the end of every frame, after drawing (the smoke run uses it).</summary>
    public event Action frameEnded;

    // What a frame is made of, each in a type of its own.
    /// <summary>Every object and enabled component, in the lists the frame walks.</summary>
    internal readonly Roster roster;
    internal readonly PointerDispatch pointer;
    readonly DestroyQueue _destroys;
    readonly DrawQueue _draws = new();
    readonly Screenshots _screenshots = new();
    readonly TextureUploads _uploads = new();

    public World(IBackend backend)
    {
        this.backend = backend;
        roster = new Roster(this);
        pointer = new PointerDispatch(this, roster.colliders);
        _destroys = new DestroyQueue(this);
        // Services start fresh with the registry; nothing process-wide is left to reset.
        Current = this;
    }

    /// <summary>Makes this world the current one again (tests that juggle two).</summary>
    public void MakeCurrent() => Current = this;

    // ---- the frame ----

    /// <summary>
    /// Asks the running world to end after the frame under way, as closing its window does (every object hears
    /// that it is destroyed, so what is pending is saved). Safe from any thread: a signal handler calls it.
    /// </summary>
    public void RequestQuit(string reason = null)
    {
        _quitReason = reason;
        _quitAsked = true;
    }

    /// <summary>Runs frames at the backend's pace until the window closes or the game quits.</summary>
    public void Run()
    {
        while (!backend.ShouldClose && !Application.quitRequested && !_quitAsked)
        {
            double now = backend.RealTime;
            float dt = double.IsNaN(_lastRealTime) ? 1f / 60f : (float)(now - _lastRealTime);
            _lastRealTime = now;
            Frame(dt);
        }
        if (_quitReason != null) Log.Info(_quitReason);
        Shutdown();
    }

    /// <summary>
    /// Ends the world as the game quits: every object is destroyed, so each component hears <c>OnDestroy</c>
    /// (where the game saves what it holds), and the preference store is written.
    /// </summary>
    public void Shutdown()
    {
        Current = this;
        // The sound fades out over a tenth of a second rather than being cut by the sources going away.
        audio.BeginQuit();
        foreach (var o in RootObjects()) QueueDestroy(o);
        _destroys.Flush();
        roster.CompactLists();
        Preferences.Save();
    }

    internal static void LogFailure(Component c, Exception e) => Log.Error($"{c.GetType().Name} on '{c.name}' failed: {e}");

    /// <summary>Runs one frame that lasted <paramref name="dt"/> real seconds.</summary>
    public void Frame(float dt)
    {
        Current = this;
        backend.BeginFrame();
        if (double.IsNaN(_realTimeBase)) _realTimeBase = backend.RealTime;

        Time.unscaledDeltaTime = dt;
        Time.deltaTime = MathF.Min(dt, Time.MAXIMUM_DELTA) * Time.timeScale;
        Time.timeAsDouble += Time.deltaTime;
        Time.realtimeSinceStartupAsDouble = backend.RealTime - _realTimeBase;
        Time.frameCount++;
        audio.BeginFrame(backend.Audio);

        Input.Input.Poll(backend.Input, backend.Graphics?.WindowHeight ?? 720);

        roster.RunStarts();
        roster.RunPhysics();
        pointer.Dispatch();
        roster.RunStarts();
        roster.Update();
        coroutines.Tick();
        roster.LateUpdate();
        _destroys.Flush();
        roster.CompactLists();

        _uploads.UploadSoonSlice(backend.Graphics);
        if (backend.Graphics != null) _draws.Draw(backend.Graphics, roster.rendering, _screenshots);
        audio.Pump(backend.Audio, Time.deltaTime);
        Preferences.FlushIfDirty();
        frameEnded?.Invoke();
        backend.EndFrame();
    }

    // ---- destruction ----

    internal void QueueDestroy(EngineObject o) => _destroys.Queue(o);

    internal void QueueDestroyLater(EngineObject o, float seconds) => _destroys.QueueLater(o, seconds);

    /// <summary>A destroyed object leaves the world's list and the pointer.</summary>
    internal void Forget(SceneObject o)
    {
        roster.Remove(o);
        pointer.ObjectDestroyed(o);
    }

    public void DontDestroyOnLoad(SceneObject o)
    {
        var root = o.transform.root.sceneObject;
        SetScene(root, SceneManager.DONT_DESTROY);
    }

    internal static void SetScene(SceneObject o, string scene)
    {
        o.scene = scene;
        foreach (var child in o.transform._children) SetScene(child.sceneObject, scene);
    }

    // ---- look-ups ----

    public T FindObjectOfType<T>(bool includeInactive = false) where T : class => roster.FindObjectOfType<T>(includeInactive);

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        roster.FindObjectsOfType(list, includeInactive);
        return list.ToArray();
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class => roster.FindObjectsOfType(results, includeInactive);

    public List<SceneObject> RootObjects() => roster.RootObjects();

    /// <summary>The first object with this name, searching every live object.</summary>
    public SceneObject Find(string name) => roster.Find(name);

    public int objectCount => roster.objectCount;

    /// <summary>Writes a screenshot of the next frame drawn to a PNG file.</summary>
    public void RequestScreenshot(string path) => _screenshots.Request(path);

    // ---- uploads ----

    /// <summary>Upload time per frame for <see cref="UploadSoon"/>: well inside a frame of a screen change.</summary>
    public const double SOON_UPLOAD_BUDGET_SECONDS = TextureUploads.SOON_BUDGET_SECONDS;

    /// <summary>
    /// While set, a scene that loads leaves its pictures to whoever loads it (the boot puts up only what its first
    /// screen shows, and the rest behind it); otherwise loading is the time for uploads.
    /// </summary>
    public bool deferSceneUploads;

    /// <inheritdoc cref="TextureUploads.UploadPending(World, bool)"/>
    public int UploadPendingTextures(bool shownOnly = false) => _uploads.UploadPending(this, shownOnly);

    /// <inheritdoc cref="TextureUploads.UploadPending(World, SceneObject)"/>
    public int UploadPendingTextures(SceneObject root) => _uploads.UploadPending(this, root);

    /// <inheritdoc cref="TextureUploads.UploadSoon"/>
    public void UploadSoon(SceneObject root) => _uploads.UploadSoon(root);

    /// <inheritdoc cref="TextureUploads.uploadingSoon"/>
    public bool uploadingSoon => _uploads.uploadingSoon;

    /// <inheritdoc cref="TextureUploads.PendingTextures"/>
    public void PendingTextures(List<Texture2D> into) => _uploads.PendingTextures(this, into);

    // ---- pointer ----

    /// <summary>The topmost enabled collider under a world point, or null.</summary>
    public BoxCollider2D ColliderAt(Vector2 world) => pointer.ColliderAt(world);

    /// <summary>The topmost enabled collider under a world point that <paramref name="accept"/> takes (every one when
    /// it is null), or null: what lies under a collider that should not count.</summary>
    public BoxCollider2D ColliderAt(Vector2 world, Predicate<BoxCollider2D> accept) => pointer.ColliderAt(world, accept);

    /// <summary>The object on which the current press began, if the pointer is held.</summary>
    public SceneObject pressedObject => pointer.pressed;
}
