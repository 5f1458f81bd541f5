using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;

namespace PandaPipes.Engine.Scene;

/// <summary>What keys and a gamepad can reach: the controls a pointer could press where they stand now.</summary>
internal static class PointerReach
{
    static readonly ConcurrentDictionary<Type, bool> _answersPointer = new();
    static readonly Func<Type, bool> _overrides = Overrides;

    /// <summary>
    /// The enabled colliders inside <paramref name="view"/> (a world rectangle) whose objects answer the pointer,
    /// each only when a press at its middle would reach it (nothing above covers that point), in no set order.
    /// </summary>
    public static void Targets(ComponentList<BoxCollider2D> colliders, PointerDispatch pointer, List<BoxCollider2D> into, RectF view)
    {
        into.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c == null || !c._effectivelyEnabled) continue;
            var b = c.bounds;
            float cx = b.x + b.width / 2, cy = b.y + b.height / 2;
            if (!view.Contains(cx, cy) || !AnswersPointer(c.sceneObject)) continue;
            if (pointer.ColliderAt(new Vector2(cx, cy)) != c) continue;
            into.Add(c);
        }
    }

    static bool AnswersPointer(SceneObject o)
    {
        foreach (var component in o._components)
            if (component != null && component._effectivelyEnabled && _answersPointer.GetOrAdd(component.GetType(), _overrides)) return true;
        return false;
    }

    static bool Overrides(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var name in new[] { "OnPointerPressed", "OnPointerReleased", "OnPointerClick" })
        {
            var m = type.GetMethod(name, flags, Type.EmptyTypes);
            if (m != null && m.DeclaringType != typeof(Component)) return true;
        }
        return false;
    }
}
