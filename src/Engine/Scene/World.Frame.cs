using System.Numerics;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Engine.Scene;

public sealed partial class World
{
    /// <summary>
    /// Disabling this collider clears the field, so it gets no Exit from DispatchPointer and gets
    /// Enter again if it comes back under the pointer.
    /// </summary>
    BoxCollider2D _hovered;
    /// <summary>
    /// Set on press and cleared on release, or when the object is destroyed while held.
    /// </summary>
    SceneObject _pressed;
    /// <summary>
    /// Kept between frames and only ever grown, so steady play sorts without allocating.
    /// </summary>
    DrawItem[] _drawItems = new DrawItem[256];
    readonly RenderContext _ctx = new();

    volatile bool _quitAsked;
    volatile string _quitReason;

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
        FlushDestroys();
        CompactLists();
        Preferences.Save();
    }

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

        RunStarts();
        RunPhysics();
        DispatchPointer();
        RunStarts();
        for (int i = 0, n = _updaters.Count; i < n; i++)
        {
            var c = _updaters[i];
            if (c != null && c._effectivelyEnabled && c.updating) CallUpdate(c);
        }
        coroutines.Tick();
        for (int i = 0, n = _lateUpdaters.Count; i < n; i++)
        {
            var c = _lateUpdaters[i];
            if (c != null && c._effectivelyEnabled && c.updating) CallLateUpdate(c);
        }
        FlushDestroys();
        CompactLists();

        UploadSoonSlice();
        Render();
        audio.Pump(backend.Audio, Time.deltaTime);
        Preferences.FlushIfDirty();
        frameEnded?.Invoke();
        backend.EndFrame();
    }

    // One method per entry point, called directly: a delegate would be a new object at every call.
    static void CallUpdate(Component c)
    {
        try { c.Update(); }
        catch (Exception e) { LogFailure(c, e); }
    }

    static void CallLateUpdate(Component c)
    {
        try { c.LateUpdate(); }
        catch (Exception e) { LogFailure(c, e); }
    }

    static void CallFixedUpdate(Component c)
    {
        try { c.FixedUpdate(); }
        catch (Exception e) { LogFailure(c, e); }
    }

    static void LogFailure(Component c, Exception e) => Log.Error($"{c.GetType().Name} on '{c.name}' failed: {e}");

    void RunStarts()
    {
        // Repeats because a Start may enable further components, which land in _pendingStart.
        // Moving the entries to a batch first keeps the list being walked unchanged.
        while (_pendingStart.Count > 0)
        {
            _startBatch.Clear();
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var c in _startBatch)
            {
                // A component switched off and on before its Start is queued twice, and _started
                // stops the second call. One that is disabled now is dropped, and Enable queues it
                // again later.
                if (c._started || c._destroyed || !c._effectivelyEnabled) continue;
                // Set before the call, so a Start that throws is not retried and one that toggles
                // its own component does not queue it again.
                c._started = true;
                CallStart(c);
            }
        }
        _startBatch.Clear();
    }

    void RunPhysics()
    {
        // Unused time carries over: a delta of 2.5 steps runs two steps and leaves half a step for
        // later frames.
        _fixedAccumulator += Time.deltaTime;
        const double eps = 1e-7;
        // The small tolerance lets a sum that rounding left just short of a full step still count;
        // the remainder may then dip slightly below zero.
        while (_fixedAccumulator + eps >= Time.FIXED_STEP)
        {
            _fixedAccumulator -= Time.FIXED_STEP;
            Time.fixedTimeAsDouble += Time.FIXED_STEP;
            // Every FixedUpdate comes before the bodies move, so changes made there take effect in
            // the same step.
            for (int i = 0, n = _fixedUpdaters.Count; i < n; i++)
            {
                var c = _fixedUpdaters[i];
                if (c != null && c._effectivelyEnabled) CallFixedUpdate(c);
            }
            for (int i = 0, n = _bodies.Count; i < n; i++)
            {
                var b = _bodies[i];
                if (b != null && b._effectivelyEnabled) b.Step(Time.FIXED_STEP);
            }
        }
    }

    /// <summary>
    /// Called after FlushDestroys, when no loop is walking these lists by index.
    /// </summary>
    void CompactLists()
    {
        _objects.Compact();
        _updaters.Compact();
        _lateUpdaters.Compact();
        _fixedUpdaters.Compact();
        rendering.Compact();
        _colliders.Compact();
        _bodies.Compact();
    }

    // ---- pointer ----

    /// <summary>The topmost enabled collider under a world point, or null.</summary>
    public BoxCollider2D ColliderAt(Vector2 world) => ColliderAt(world, null);

    /// <summary>The topmost enabled collider under a world point that <paramref name="accept"/> takes (every one when
    /// it is null), or null: what lies under a collider that should not count.</summary>
    public BoxCollider2D ColliderAt(Vector2 world, Predicate<BoxCollider2D> accept)
    {
        BoxCollider2D best = null;
        int bestLayer = int.MinValue, bestOrder = int.MinValue;
        float bestZ = float.MaxValue;
        int bestSeq = int.MinValue;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c == null || !c._effectivelyEnabled || !c.OverlapPoint(world)) continue;
            if (accept != null && !accept(c)) continue;
            c.SortKey(out int layer, out int order);
            float z = c.transform.position.Z;
            bool better = layer != bestLayer ? layer > bestLayer
                : order != bestOrder ? order > bestOrder
                : z != bestZ ? z < bestZ
                : c._sequence > bestSeq;
            if (!better) continue;
            best = c; bestLayer = layer; bestOrder = order; bestZ = z; bestSeq = c._sequence;
        }
        return best;
    }

    /// <summary>The object on which the current press began, if the pointer is held.</summary>
    public SceneObject pressedObject => _pressed;

    void DispatchPointer()
    {
        var cam = Camera.main;
        // Without a camera there is no world point, so hover and press stay as they were.
        if (cam == null) return;
        var p = Input.Input.mousePosition;
        var wp = cam.ScreenToWorldPoint(new Vector3(p, 0));
        var top = ColliderAt(new Vector2(wp.X, wp.Y));

        if (top != _hovered)
        {
            var old = _hovered;
            // Updated before the callbacks, so that a handler which disables the new collider can
            // clear the field and have it stay cleared.
            _hovered = top;
            if (old != null) Send(old.sceneObject, PointerEvent.Exit);
            if (top != null) Send(top.sceneObject, PointerEvent.Enter);
        }
        if (Input.Input.GetMouseButtonDown())
        {
            // A press on empty space stores null, so the matching release sends nothing.
            _pressed = top?.sceneObject;
            if (_pressed != null) Send(_pressed, PointerEvent.Pressed);
        }
        else if (Input.Input.GetMouseButtonUp())
        {
            var pressed = _pressed;
            // Cleared first, so pressedObject is already null while the handlers run.
            _pressed = null;
            if (pressed != null && !pressed._destroyed)
            {
                Send(pressed, PointerEvent.Released);
                // Released goes to the pressed object wherever the pointer is now; Click also
                // needs that object to be topmost still.
                if (top != null && top.sceneObject == pressed) Send(pressed, PointerEvent.Click);
            }
        }
    }

    enum PointerEvent { Pressed, Released, Click, Exit, Enter }

    void Send(SceneObject o, PointerEvent kind)
    {
        if (o == null) return;
        // Handlers may add or remove components, so a copy is walked and the enabled check is made
        // just before each call.
        var list = RentCopy(o._components, out int n);
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (!c._effectivelyEnabled) continue;
            try
            {
                switch (kind)
                {
                    case PointerEvent.Pressed: c.OnPointerPressed(); break;
                    case PointerEvent.Released: c.OnPointerReleased(); break;
                    case PointerEvent.Click: c.OnPointerClick(); break;
                    case PointerEvent.Exit: c.OnPointerExit(); break;
                    case PointerEvent.Enter: c.OnPointerEnter(); break;
                }
            }
            catch (Exception e) { LogFailure(c, e); }
        }
        ReturnCopy(list, n);
    }

    // ---- drawing ----

    /// <summary>
    /// One renderer's place in the frame's draw order: sorting layer, then order, then far before near, then the
    /// order renderers were made in. The last is unique, so the order is total and the same every frame.
    /// </summary>
    struct DrawItem : IComparable<DrawItem>
    {
        public Renderer renderer;
        public int layer, order, sequence;
        public float z;

        /// <summary>
        /// Negative means this item is drawn first, so beneath. For a depth of 5 against 1,
        /// 1.CompareTo(5) is negative and the farther item goes first.
        /// </summary>
        public readonly int CompareTo(DrawItem other)
        {
            if (layer != other.layer) return layer < other.layer ? -1 : 1;
            if (order != other.order) return order < other.order ? -1 : 1;
            // Far first; CompareTo keeps the order total even for a NaN depth.
            int byDepth = other.z.CompareTo(z);
            return byDepth != 0 ? byDepth : sequence.CompareTo(other.sequence);
        }
    }

    void Render()
    {
        var g = backend.Graphics;
        // With no graphics nothing is drawn, and a requested screenshot stays pending.
        if (g == null) return;
        var cam = Camera.main;
        var view = Camera.ViewRect(g.WindowWidth, g.WindowHeight);
        g.BeginDraw(Color.black, cam != null ? cam.backgroundColor : Color.black, view);
        if (cam != null)
        {
            int n = 0;
            for (int i = 0; i < rendering.Count; i++)
            {
                var r = rendering[i];
                if (r == null || !r._effectivelyEnabled || r._layerIndex < cam.lowestLayerDrawn) continue;
                if (n == _drawItems.Length) Array.Resize(ref _drawItems, n * 2);
                _drawItems[n++] = new DrawItem { renderer = r, layer = r._layerIndex, order = r.sortingOrder, sequence = r._sequence, z = r.transform.position.Z };
            }
            // A struct key sorts through its own CompareTo: no comparer object, no garbage.
            _drawItems.AsSpan(0, n).Sort();
            var cp = cam.transform.position;
            _ctx.graphics = g;
            _ctx.cameraPosition = new Vector2(cp.X, cp.Y);
            // View units per world unit, as orthographicSize is half the visible height: a view
            // 720 high with size 5 gives 72.
            _ctx.scale = view.height / (2f * cam.orthographicSize);
            _ctx.viewCentre = new Vector2(view.x + view.width / 2f, view.y + view.height / 2f);
            for (int i = 0; i < n; i++)
            {
                try { _drawItems[i].renderer.Draw(_ctx); }
                catch (Exception e) { Log.Error($"Drawing {_drawItems[i].renderer} failed: {e.Message}"); }
                // The array outlives the frame, so leftover references would keep destroyed
                // renderers in memory.
                _drawItems[i].renderer = null;
            }
        }
        if (_screenshotPath != null)
        {
            var path = _screenshotPath;
            // Cleared before the attempt, so a failing path is logged once and not retried every
            // frame. The shot is taken after the renderers have drawn and before EndDraw.
            _screenshotPath = null;
            try { g.TakeScreenshot(path); }
            catch (Exception e) { Log.Error($"Screenshot {path} failed: {e.Message}"); }
        }
        g.EndDraw();
    }
}
