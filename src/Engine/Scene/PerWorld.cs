namespace PandaPipes.Engine.Scene;

/// <summary>
/// One value per world where a plain static field would be one per process. Every new world starts with fresh
/// values, so a test never resets state by hand and tests running side by side never see each other's.
/// The game keeps its per-world state in plain fields of a few owner objects, one per subsystem, each a
/// <see cref="WorldState{T}"/> (which holds it in one cell); a static the game reads keeps its name as a forward:
/// <c>Level.current { get =&gt; PlaySession.current.level; ... }</c>.
/// The value belongs to <see cref="World.Current"/>, the world of the calling flow. The audio device's thread has
/// no world and must never read a cell. Only what never changes stays truly static: constants, read-only tables,
/// and caches of pure functions that are safe across threads.
/// </summary>
public sealed class PerWorld<T>
{
    readonly int _slot = WorldRegistry.NewSlot();
    readonly Func<T> _make;

    public PerWorld(Func<T> make = null) => _make = make;

    /// <summary>The current world's value (a reference, so <c>cell.Value++</c> works).</summary>
    public ref T Value => ref In(World.Current ?? throw WorldRegistry.NoWorld());

    /// <summary>The value of a given world.</summary>
    public ref T In(World world) => ref world.registry.Cell(_slot, _make).value;
}
