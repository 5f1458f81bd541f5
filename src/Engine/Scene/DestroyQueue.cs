using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Engine.Scene;

/// <summary>
/// Destroys what was asked to go at the end of the frame, never in the middle of a walk over the world's lists:
/// everything below an object stops first, then each part hears that it is destroyed, children before parents.
/// </summary>
internal sealed class DestroyQueue
{
    readonly World _world;
    readonly List<EngineObject> _queue = new();
    // Destroys asked for after a delay, with the game time each is due; room for the one-shots of a busy passage,
    // so the list does not grow during play.
    readonly List<(EngineObject target, double at)> _delayed = new(64);

    public DestroyQueue(World world) => _world = world;

    public void Queue(EngineObject o)
    {
        if (o._destroyQueued) return;
        o._destroyQueued = true;
        _queue.Add(o);
    }

    public void QueueLater(EngineObject o, float seconds) => _delayed.Add((o, Time.timeAsDouble + seconds));

    public void Flush()
    {
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].at > Time.timeAsDouble) continue;
            Queue(_delayed[i].target);
            _delayed.RemoveAt(i);
        }
        // OnDestroy may destroy more; keep going until nothing is left.
        for (int i = 0; i < _queue.Count; i++)
        {
            switch (_queue[i])
            {
                case SceneObject o: DestroyObject(o); break;
                case Component c: DestroyComponent(c); break;
            }
        }
        _queue.Clear();
    }

    void DestroyObject(SceneObject o)
    {
        if (o._destroyed) return;
        if (o.activeInHierarchy) DisableSubtree(o);
        DestroyTree(o);
        o.transform.parent?._children.Remove(o.transform);
    }

    // Both walks copy the lists (a callback may change them) into pooled arrays, so the one-shot objects
    // of steady play come and go without garbage.
    void DisableSubtree(SceneObject o)
    {
        var components = ListCopies.Rent(_world, o._components, out int n);
        try
        {
            for (int i = 0; i < n; i++)
                if (components[i]._effectivelyEnabled) _world.roster.Disable(components[i]);
        }
        finally { ListCopies.Return(_world, components, n); }
        var children = ListCopies.Rent(_world, o.transform._children, out int m);
        try
        {
            for (int i = 0; i < m; i++) DisableSubtree(children[i].sceneObject);
        }
        finally { ListCopies.Return(_world, children, m); }
    }

    void DestroyTree(SceneObject o)
    {
        var children = ListCopies.Rent(_world, o.transform._children, out int m);
        try
        {
            for (int i = 0; i < m; i++) DestroyTree(children[i].sceneObject);
        }
        finally { ListCopies.Return(_world, children, m); }
        var components = ListCopies.Rent(_world, o._components, out int n);
        try
        {
            for (int i = 0; i < n; i++)
            {
                var c = components[i];
                if (c._destroyed) continue;
                if (c._effectivelyEnabled) _world.roster.Disable(c);
                if (c._awoken) CallOnDestroy(c);
                c._destroyed = true;
            }
        }
        finally { ListCopies.Return(_world, components, n); }
        o._destroyed = true;
        _world.Forget(o);
    }

    void DestroyComponent(Component c)
    {
        if (c._destroyed) return;
        if (c._effectivelyEnabled) _world.roster.Disable(c);
        if (c._awoken) CallOnDestroy(c);
        c._destroyed = true;
        c._owner?.RemoveComponentInternal(c);
    }

    // Called directly rather than through a delegate, which would be a new object at every call.
    static void CallOnDestroy(Component c)
    {
        try { c.OnDestroy(); }
        catch (Exception e) { World.LogFailure(c, e); }
    }
}
