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
public sealed partial class World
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

    readonly ComponentList<SceneObject> _objects = new();
    readonly ComponentList<Component> _updaters = new();
    readonly ComponentList<Component> _lateUpdaters = new();
    readonly ComponentList<Component> _fixedUpdaters = new();
    internal readonly ComponentList<Renderer> rendering = new();
    readonly ComponentList<BoxCollider2D> _colliders = new();
    readonly ComponentList<Rigidbody2D> _bodies = new();
    readonly List<Component> _pendingStart = new();
    readonly List<Component> _startBatch = new();
    readonly List<EngineObject> _destroyQueue = new();
    // Room for the one-shots of a busy passage, so the list does not grow during play.
    readonly List<(EngineObject target, double at)> _delayedDestroys = new(64);
    readonly List<Component> _pendingAwake = new();
    int _buildDepth;
    int _sequence;
    double _fixedAccumulator;
    double _realTimeBase = double.NaN;
    double _lastRealTime = double.NaN;

    /// <summary>The mixer: group volumes and the record of sounds started.</summary>
    public AudioMixer mixer => audio;

    /// <summary>Called at the end of every frame, after drawing (the smoke run uses it).</summary>
    public event Action frameEnded;

    string _screenshotPath;

    public World(IBackend backend)
    {
        this.backend = backend;
        // Services start fresh with the registry; nothing process-wide is left to reset.
        Current = this;
    }

    /// <summary>Makes this world the current one again (tests that juggle two).</summary>
    public void MakeCurrent() => Current = this;

    // ---- registration ----

    internal void Register(SceneObject o)
    {
        o._id = ++_sequence;
        _objects.Add(o);
    }

    internal void ComponentAdded(Component c)
    {
        c._sequence = ++_sequence;
        c._hooks = ComponentHookCache.For(c.GetType());
        if (_buildDepth > 0) { _pendingAwake.Add(c); return; }
        if (c._owner.activeInHierarchy) Activate(c);
    }

    internal void BeginBuild() => _buildDepth++;

    internal void EndBuild()
    {
        if (--_buildDepth > 0) return;
        while (_pendingAwake.Count > 0)
        {
            // Its own copy: an Awake may copy another template or switch objects on, which reuse the scratch lists.
            var batch = _pendingAwake.ToArray();
            _pendingAwake.Clear();
            foreach (var c in batch)
                if (!c._destroyed && c._owner.activeInHierarchy) Activate(c);
        }
    }

    bool IsPendingAwake(Component c) => _buildDepth > 0 && !c._awoken && _pendingAwake.Contains(c);

    void Activate(Component c)
    {
        if (!c._awoken)
        {
            c._awoken = true;
            c.Awake();
            if (c._destroyed || c._destroyQueued && c._owner == null) return;
        }
        if (c.enabled && c._owner.activeInHierarchy && !c._effectivelyEnabled) Enable(c);
    }

    void Enable(Component c)
    {
        c._effectivelyEnabled = true;
        if ((c._hooks & ComponentHooks.Update) != 0) _updaters.Add(c);
        if ((c._hooks & ComponentHooks.LateUpdate) != 0) _lateUpdaters.Add(c);
        if ((c._hooks & ComponentHooks.FixedUpdate) != 0) _fixedUpdaters.Add(c);
        switch (c)
        {
            case Renderer r: rendering.Add(r); break;
            case BoxCollider2D b: _colliders.Add(b); break;
            case Rigidbody2D rb: _bodies.Add(rb); break;
        }
        if (!c._started) _pendingStart.Add(c);
        c.OnEnable();
    }

    void Disable(Component c)
    {
        c._effectivelyEnabled = false;
        _updaters.Remove(c);
        _lateUpdaters.Remove(c);
        _fixedUpdaters.Remove(c);
        switch (c)
        {
            case Renderer r: rendering.Remove(r); break;
            case BoxCollider2D b: _colliders.Remove(b); if (_hovered == b) _hovered = null; break;
            case Rigidbody2D rb: _bodies.Remove(rb); break;
        }
        coroutines.StopAll(c);
        c.OnDisable();
    }

    internal void ObjectActivated(SceneObject o)
    {
        // A copy: Awake may add components, which activate themselves.
        var list = RentCopy(o._components, out int n);
        try
        {
            for (int i = 0; i < n; i++)
            {
                var c = list[i];
                if (!c._destroyed && !IsPendingAwake(c) && o.activeInHierarchy) Activate(c);
            }
        }
        finally { ReturnCopy(list, n); }
    }

    internal void ObjectDeactivated(SceneObject o)
    {
        var list = RentCopy(o._components, out int n);
        try
        {
            for (int i = 0; i < n; i++)
                if (list[i]._effectivelyEnabled) Disable(list[i]);
        }
        finally { ReturnCopy(list, n); }
    }

    internal void ComponentEnabledChanged(Component c)
    {
        if (c._destroyed) return;
        if (c.enabled)
        {
            if (c._owner.activeInHierarchy && !IsPendingAwake(c)) Activate(c);
        }
        else if (c._effectivelyEnabled) Disable(c);
    }

    // ---- destruction ----

    internal void QueueDestroy(EngineObject o)
    {
        if (o._destroyQueued) return;
        o._destroyQueued = true;
        _destroyQueue.Add(o);
    }

    internal void QueueDestroyLater(EngineObject o, float seconds) =>
        _delayedDestroys.Add((o, Time.timeAsDouble + seconds));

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

    void FlushDestroys()
    {
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].at > Time.timeAsDouble) continue;
            QueueDestroy(_delayedDestroys[i].target);
            _delayedDestroys.RemoveAt(i);
        }
        // OnDestroy may destroy more; keep going until nothing is left.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case SceneObject o: DestroyObject(o); break;
                case Component c: DestroyComponent(c); break;
            }
        }
        _destroyQueue.Clear();
    }

    void DestroyObject(SceneObject o)
    {
        if (o._destroyed) return;
        // Everything below stops first, then each part is told it is going, children before parents.
        if (o.activeInHierarchy) DisableSubtree(o);
        DestroyTree(o);
        o.transform.parent?._children.Remove(o.transform);
    }

    // Both walks copy the lists (a callback may change them) into pooled arrays, so the one-shot objects
    // of steady play come and go without garbage.
    void DisableSubtree(SceneObject o)
    {
        var components = RentCopy(o._components, out int n);
        try
        {
            for (int i = 0; i < n; i++)
                if (components[i]._effectivelyEnabled) Disable(components[i]);
        }
        finally { ReturnCopy(components, n); }
        var children = RentCopy(o.transform._children, out int m);
        try
        {
            for (int i = 0; i < m; i++) DisableSubtree(children[i].sceneObject);
        }
        finally { ReturnCopy(children, m); }
    }

    void DestroyTree(SceneObject o)
    {
        var children = RentCopy(o.transform._children, out int m);
        try
        {
            for (int i = 0; i < m; i++) DestroyTree(children[i].sceneObject);
        }
        finally { ReturnCopy(children, m); }
        var components = RentCopy(o._components, out int n);
        try
        {
            for (int i = 0; i < n; i++)
            {
                var c = components[i];
                if (c._destroyed) continue;
                if (c._effectivelyEnabled) Disable(c);
                if (c._awoken) CallOnDestroy(c);
                c._destroyed = true;
            }
        }
        finally { ReturnCopy(components, n); }
        o._destroyed = true;
        _objects.Remove(o);
        if (_pressed == (object)o) _pressed = null;
    }

    void DestroyComponent(Component c)
    {
        if (c._destroyed) return;
        if (c._effectivelyEnabled) Disable(c);
        if (c._awoken) CallOnDestroy(c);
        c._destroyed = true;
        c._owner?.RemoveComponentInternal(c);
    }

    // Called directly rather than through a delegate, which would be a new object at every call.
    static void CallStart(Component c)
    {
        try { c.Start(); }
        catch (Exception e) { Log.Error($"{c.GetType().Name} on '{c.name}' failed: {e}"); }
    }

    static void CallOnDestroy(Component c)
    {
        try { c.OnDestroy(); }
        catch (Exception e) { Log.Error($"{c.GetType().Name} on '{c.name}' failed: {e}"); }
    }

    // ---- look-ups ----

    public T FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o == null || o._destroyed || (!includeInactive && !o.activeInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return list.ToArray();
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o == null || o._destroyed || (!includeInactive && !o.activeInHierarchy)) continue;
            o.GetComponents(results);
        }
    }

    public List<SceneObject> RootObjects()
    {
        var list = new List<SceneObject>();
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o != null && !o._destroyed && o.transform.parent == null) list.Add(o);
        }
        return list;
    }

    /// <summary>The first object with this name, searching every live object.</summary>
    public SceneObject Find(string name)
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o != null && !o._destroyed && o.activeInHierarchy && o.name == name) return o;
        }
        return null;
    }

    public int objectCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _objects.Count; i++) if (_objects[i] != null && !_objects[i]._destroyed) n++;
            return n;
        }
    }

    /// <summary>Writes a screenshot of the next frame drawn to a PNG file.</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;
}
