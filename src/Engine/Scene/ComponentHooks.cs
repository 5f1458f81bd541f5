/*
 * Reflects over a component type once to learn which per-frame methods it overrides, then caches
 * the answer as combinable flags shared by all threads.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace PandaPipes.Engine.Scene;

/// <summary>Which per-frame entry points a component type overrides, found once per type.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    Pointer = 8,
}

internal static class ComponentHookCache
{
    static readonly ConcurrentDictionary<Type, ComponentHooks> _cache = new();

    /// <summary>
    /// Threads racing on a new type may both run Find; they compute equal flags and one result is
    /// kept.
    /// </summary>
    public static ComponentHooks For(Type type) => _cache.GetOrAdd(type, Find);

    static ComponentHooks Find(Type type)
    {
        var hooks = ComponentHooks.None;
        if (Overrides(type, "Update")) hooks |= ComponentHooks.Update;
        if (Overrides(type, "LateUpdate")) hooks |= ComponentHooks.LateUpdate;
        if (Overrides(type, "FixedUpdate")) hooks |= ComponentHooks.FixedUpdate;
        return hooks;
    }

    static bool Overrides(Type type, string method)
    {
        // NonPublic is needed because the entry points are protected internal. An override
        // inherited from an intermediate base counts too, as its declaring type is not Component.
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
