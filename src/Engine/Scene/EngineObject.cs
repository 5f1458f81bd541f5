namespace PandaPipes.Engine.Scene;

/// <summary>
/// Base of scene objects and components. A destroyed object compares equal to null through <c>==</c>,
/// so game code can keep references to things that may vanish and test them with <c>== null</c>.
/// </summary>
public abstract class EngineObject
{
    internal bool _destroyed;
    internal bool _destroyQueued;

    /// <summary>True once the object has been destroyed (at the end of the frame in which it was asked).</summary>
    public bool IsDestroyed => _destroyed;

    public abstract string name { get; set; }

    public static bool operator ==(EngineObject x, EngineObject y)
    {
        bool xNull = x is null || x._destroyed;
        bool yNull = y is null || y._destroyed;
        if (xNull || yNull) return xNull && yNull;
        return ReferenceEquals(x, y);
    }

    public static bool operator !=(EngineObject x, EngineObject y) => !(x == y);

    public static implicit operator bool(EngineObject o) => !(o is null) && !o._destroyed;

    public override bool Equals(object obj) => obj is EngineObject o ? this == o : obj is null && _destroyed;
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>Destroys an object or component at the end of the frame.</summary>
    public static void Destroy(EngineObject o)
    {
        if (o is null || o._destroyed) return;
        World.Current?.QueueDestroy(o);
    }

    /// <summary>Destroys an object or component after a delay in game seconds.</summary>
    public static void Destroy(EngineObject o, float seconds)
    {
        if (o is null || o._destroyed) return;
        if (seconds <= 0f) { Destroy(o); return; }
        World.Current?.QueueDestroyLater(o, seconds);
    }

    /// <summary>Copies a template: runs its builder and returns the root of the new tree.</summary>
    public static SceneObject Instantiate(Template template) => template.Build(null);

    public static SceneObject Instantiate(Template template, Transform parent) => template.Build(parent);

    public static T Instantiate<T>(Template template, Transform parent = null) where T : Component =>
        template.Build(parent).GetComponent<T>();
}
