/*
 * Keeps one world's objects and components and runs their lifecycle callbacks. SceneObject hands
 * in new objects and components and reports changes of the active flag. These lead to Activate,
 * which runs Awake once and goes on to Enable, which enters the component in the lists it needs;
 * Disable takes it out again. RunStarts, RunPhysics, Update and LateUpdate walk those lists.
 * Between BeginBuild and EndBuild new components wait in _pendingAwake, so the two calls must pair
 * up even when a builder throws.
 */
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Engine.Scene;

/// <summary>
/// A world's objects and components, in the lists the frame walks: registration, the lifecycle of each component
/// (creation, first activation, enable and disable, firing only on a real change), the starts, the per-frame and
/// physics walks, and the look-ups. Lists are changed only through <see cref="ComponentList{T}"/>, which is safe
/// to change while walked.
/// </summary>
internal sealed class Roster
{
    readonly World _world;
    readonly ComponentList<SceneObject> _objects = new();
    readonly ComponentList<Component> _updaters = new();
    readonly ComponentList<Component> _lateUpdaters = new();
    readonly ComponentList<Component> _fixedUpdaters = new();
    public readonly ComponentList<Renderer> rendering = new();
    public readonly ComponentList<BoxCollider2D> colliders = new();
    readonly ComponentList<Rigidbody2D> _bodies = new();
    readonly List<Component> _pendingStart = new();
    readonly List<Component> _startBatch = new();
    readonly List<Component> _pendingAwake = new();
    /// <summary>
    /// Builds nest, as when a scene's builder copies a template; above zero, new components wait
    /// for the outermost EndBuild.
    /// </summary>
    int _buildDepth;
    /// <summary>
    /// One counter numbers objects and components alike, so a higher number means made later;
    /// pointer and draw order use it to break ties.
    /// </summary>
    int _sequence;
    /// <summary>
    /// Game time not yet used up by fixed steps, carried from one call of RunPhysics to the next.
    /// </summary>
    double _fixedAccumulator;

    public Roster(World world) => _world = world;

    public void Remove(SceneObject o) => _objects.Remove(o);


    public void Register(SceneObject o)
    {
        o._id = ++_sequence;
        _objects.Add(o);
    }

    /// <summary>
    /// Outside a build, on an active object, Awake and OnEnable run inside this call, before the
    /// caller can set any value on the component.
    /// </summary>
    public void ComponentAdded(Component c)
    {
        c._sequence = ++_sequence;
        c._hooks = ComponentHookCache.For(c.GetType());
        if (_buildDepth > 0) { _pendingAwake.Add(c); return; }
        if (c._owner.activeInHierarchy) Activate(c);
    }

    public void BeginBuild() => _buildDepth++;

    /// <summary>
    /// Only the outermost call wakes the waiting components. The loop repeats because an Awake can
    /// open a build of its own or leave more components waiting.
    /// </summary>
    public void EndBuild()
    {
        if (--_buildDepth > 0) return;
        while (_pendingAwake.Count > 0)
        {
            // Its own copy: an Awake may copy another template or switch objects on, which reuse the scratch lists.
            var batch = _pendingAwake.ToArray();
            // Cleared before any Awake runs, so that a nested build's EndBuild finds only its own
            // components here and not this batch again.
            _pendingAwake.Clear();
            foreach (var c in batch)
                if (!c._destroyed && c._owner.activeInHierarchy) Activate(c);
        }
    }

    /// <summary>
    /// True for a component whose Awake must wait for EndBuild, so switching it or its object on
    /// inside a builder doesn't wake it before its values are set.
    /// </summary>
    bool IsPendingAwake(Component c) => _buildDepth > 0 && !c._awoken && _pendingAwake.Contains(c);

    /// <summary>
    /// May be called again for the same component: the _awoken and _effectivelyEnabled flags make a
    /// repeat do nothing. Awake runs even if the component is not enabled, as long as its object is
    /// active.
    /// </summary>
    void Activate(Component c)
    {
        if (!c._awoken)
        {
            // Set before the call, so an Awake that switches its own object or component off and
            // on isn't run a second time.
            c._awoken = true;
            c.Awake();
            if (c._destroyed || c._destroyQueued && c._owner == null) return;
        }
        // Read afresh after Awake, which may have disabled the component, deactivated the object
        // or already led to Enable.
        if (c.enabled && c._owner.activeInHierarchy && !c._effectivelyEnabled) Enable(c);
    }

    void Enable(Component c)
    {
        // Set first, so that an OnEnable which disables its own component is seen as a real change
        // and goes through Disable.
        c._effectivelyEnabled = true;
        if ((c._hooks & ComponentHooks.Update) != 0) _updaters.Add(c);
        if ((c._hooks & ComponentHooks.LateUpdate) != 0) _lateUpdaters.Add(c);
        if ((c._hooks & ComponentHooks.FixedUpdate) != 0) _fixedUpdaters.Add(c);
        switch (c)
        {
            case Renderer r: rendering.Add(r); break;
            case BoxCollider2D b: colliders.Add(b); break;
            case Rigidbody2D rb: _bodies.Add(rb); break;
        }
        // A component switched off and on again before its first Start is listed twice; RunStarts
        // skips the second entry because _started is set by then.
        if (!c._started) _pendingStart.Add(c);
        c.OnEnable();
    }

    /// <summary>
    /// Leaves _pendingStart alone: RunStarts passes over a disabled component, and Enable lists it
    /// again if it has still not started.
    /// </summary>
    public void Disable(Component c)
    {
        c._effectivelyEnabled = false;
        _updaters.Remove(c);
        _lateUpdaters.Remove(c);
        _fixedUpdaters.Remove(c);
        switch (c)
        {
            case Renderer r: rendering.Remove(r); break;
            case BoxCollider2D b: colliders.Remove(b); _world.pointer.ColliderDisabled(b); break;
            case Rigidbody2D rb: _bodies.Remove(rb); break;
        }
        // Coroutines stop before OnDisable is called, and the component is already out of the
        // lists by then.
        _world.coroutines.StopAll(c);
        c.OnDisable();
    }

    public void ObjectActivated(SceneObject o)
    {
        // A copy: Awake may add components, which activate themselves.
        var list = ListCopies.Rent(_world, o._components, out int n);
        try
        {
            for (int i = 0; i < n; i++)
            {
                var c = list[i];
                // Checked anew for each component, since the Awake of an earlier one may destroy a
                // later one or deactivate the object.
                if (!c._destroyed && !IsPendingAwake(c) && o.activeInHierarchy) Activate(c);
            }
        }
        finally { ListCopies.Return(_world, list, n); }
    }

    public void ObjectDeactivated(SceneObject o)
    {
        var list = ListCopies.Rent(_world, o._components, out int n);
        try
        {
            for (int i = 0; i < n; i++)
                if (list[i]._effectivelyEnabled) Disable(list[i]);
        }
        finally { ListCopies.Return(_world, list, n); }
    }

    public void ComponentEnabledChanged(Component c)
    {
        if (c._destroyed) return;
        if (c.enabled)
        {
            // On an inactive object nothing happens yet; ObjectActivated picks the component up
            // when the object becomes active.
            if (c._owner.activeInHierarchy && !IsPendingAwake(c)) Activate(c);
        }
        else if (c._effectivelyEnabled) Disable(c);
    }

    // One method per entry point, called directly: a delegate would be a new object at every call.
    static void CallUpdate(Component c)
    {
        try { c.Update(); }
        catch (Exception e) { World.LogFailure(c, e); }
    }

    static void CallLateUpdate(Component c)
    {
        try { c.LateUpdate(); }
        catch (Exception e) { World.LogFailure(c, e); }
    }

    static void CallFixedUpdate(Component c)
    {
        try { c.FixedUpdate(); }
        catch (Exception e) { World.LogFailure(c, e); }
    }


    public void Update()
    {
        // The count is read once, so entries added beyond it during the walk wait for the next
        // one.
        for (int i = 0, n = _updaters.Count; i < n; i++)
        {
            var c = _updaters[i];
            if (c != null && c._effectivelyEnabled && c.updating) CallUpdate(c);
        }
    }

    public void LateUpdate()
    {
        for (int i = 0, n = _lateUpdaters.Count; i < n; i++)
        {
            var c = _lateUpdaters[i];
            if (c != null && c._effectivelyEnabled && c.updating) CallLateUpdate(c);
        }
    }

    /// <summary>
    /// Runs until nothing is waiting: a component enabled by another's Start gets its own Start in
    /// a later round of the same call. Working from a batch lets _pendingStart grow meanwhile.
    /// </summary>
    public void RunStarts()
    {
        while (_pendingStart.Count > 0)
        {
            _startBatch.Clear();
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var c in _startBatch)
            {
                if (c._started || c._destroyed || !c._effectivelyEnabled) continue;
                // Set before the call, so a Start that throws is logged and not tried again.
                c._started = true;
                CallStart(c);
            }
        }
        _startBatch.Clear();
    }

    /// <summary>
    /// Runs as many whole steps as the gathered time holds. With a step of 0.02, for example, 0.05
    /// seconds would give two steps and carry 0.01 over; no game time gives no new step.
    /// </summary>
    public void RunPhysics()
    {
        _fixedAccumulator += Time.deltaTime;
        // Lets a step run when rounding leaves the sum a hair short; the remainder may then dip
        // just below zero, and the next call makes up for it.
        const double eps = 1e-7;
        while (_fixedAccumulator + eps >= Time.FIXED_STEP)
        {
            _fixedAccumulator -= Time.FIXED_STEP;
            Time.fixedTimeAsDouble += Time.FIXED_STEP;
            for (int i = 0, n = _fixedUpdaters.Count; i < n; i++)
            {
                var c = _fixedUpdaters[i];
                if (c != null && c._effectivelyEnabled) CallFixedUpdate(c);
            }
            // Bodies move after all the FixedUpdate calls of the same step, so what those calls
            // set takes effect in that step.
            for (int i = 0, n = _bodies.Count; i < n; i++)
            {
                var b = _bodies[i];
                if (b != null && b._effectivelyEnabled) b.Step(Time.FIXED_STEP);
            }
        }
    }

    public void CompactLists()
    {
        _objects.Compact();
        _updaters.Compact();
        _lateUpdaters.Compact();
        _fixedUpdaters.Compact();
        rendering.Compact();
        colliders.Compact();
        _bodies.Compact();
    }
    // Called directly rather than through a delegate, which would be a new object at every call.
    static void CallStart(Component c)
    {
        try { c.Start(); }
        catch (Exception e) { World.LogFailure(c, e); }
    }


    // ---- look-ups ----


    public T FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        // Goes by the object's active flag only, so a disabled component on an active object is
        // found too.
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o == null || o._destroyed || (!includeInactive && !o.activeInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// Adds to the list without clearing it, so the caller empties it when reusing one.
    /// </summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o == null || o._destroyed || (!includeInactive && !o.activeInHierarchy)) continue;
            o.GetComponents(results);
        }
    }

    /// <summary>
    /// A new list that includes inactive roots, so the caller may destroy or reparent objects while
    /// walking it.
    /// </summary>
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
        // Inactive objects are passed over, and where names repeat the first match in list order
        // wins.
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
            // Counted by a full walk at every read, inactive objects included.
            int n = 0;
            for (int i = 0; i < _objects.Count; i++) if (_objects[i] != null && !_objects[i]._destroyed) n++;
            return n;
        }
    }
}
