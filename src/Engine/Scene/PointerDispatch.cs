using System.Numerics;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;

namespace PandaPipes.Engine.Scene;

/// <summary>
/// Hands the pointer to the world's objects once a frame: the topmost enabled collider under it hears the pointer
/// enter and leave and is pressed; the release goes to the object on which the press began, wherever the pointer
/// is, and counts as a click when it ends over that object.
/// </summary>
internal sealed class PointerDispatch
{
    readonly World _world;
    readonly ComponentList<BoxCollider2D> _colliders;
    BoxCollider2D _hovered;
    SceneObject _pressed;
    Component _capture;

    public PointerDispatch(World world, ComponentList<BoxCollider2D> colliders)
    {
        _world = world;
        _colliders = colliders;
    }

    /// <summary>The object on which the current press began, if the pointer is held.</summary>
    public SceneObject pressed => _pressed;

    /// <summary>The topmost enabled collider under a world point that <paramref name="accept"/> takes (every one when
    /// it is null), or null.</summary>
    public BoxCollider2D ColliderAt(Vector2 world, Predicate<BoxCollider2D> accept = null)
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

    /// <summary>The release of the current press goes to <paramref name="c"/> as well.</summary>
    public void Capture(Component c) => _capture = c;

    /// <summary>A collider switched off is no longer under the pointer.</summary>
    public void ColliderDisabled(BoxCollider2D b)
    {
        if (_hovered == b) _hovered = null;
    }

    /// <summary>A destroyed object hears no release.</summary>
    public void ObjectDestroyed(SceneObject o)
    {
        if (_pressed == (object)o) _pressed = null;
    }

    public void Dispatch()
    {
        var cam = Camera.main;
        if (cam == null) return;
        var p = Input.Input.mousePosition;
        var wp = cam.ScreenToWorldPoint(new Vector3(p, 0));
        var top = ColliderAt(new Vector2(wp.X, wp.Y));

        if (top != _hovered)
        {
            var old = _hovered;
            _hovered = top;
            if (old != null) Send(old.sceneObject, PointerEvent.Exit);
            if (top != null) Send(top.sceneObject, PointerEvent.Enter);
        }
        if (Input.Input.GetMouseButtonDown())
        {
            _pressed = top?.sceneObject;
            _capture = null;
            if (_pressed != null) Send(_pressed, PointerEvent.Pressed);
        }
        else if (Input.Input.GetMouseButtonUp())
        {
            var pressed = _pressed;
            var capture = _capture;
            _pressed = null;
            _capture = null;
            if (pressed != null && !pressed._destroyed)
            {
                Send(pressed, PointerEvent.Released);
                if (top != null && top.sceneObject == pressed) Send(pressed, PointerEvent.Click);
            }
            if (capture != null && !capture._destroyed && capture._effectivelyEnabled && (pressed == null || capture._owner != pressed))
            {
                try { capture.OnPointerReleased(); }
                catch (Exception e) { World.LogFailure(capture, e); }
            }
        }
    }

    enum PointerEvent { Pressed, Released, Click, Exit, Enter }

    void Send(SceneObject o, PointerEvent kind)
    {
        if (o == null) return;
        var list = ListCopies.Rent(_world, o._components, out int n);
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
            catch (Exception e) { World.LogFailure(c, e); }
        }
        ListCopies.Return(_world, list, n);
    }
}
