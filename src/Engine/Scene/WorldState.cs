namespace PandaPipes.Engine.Scene;

/// <summary>
/// The base of an object that owns one subsystem's per-world state in plain fields. The world makes one the first
/// time it is asked for, so every new world (and every test) starts from the fields' first values; the classes that
/// use a field keep their familiar static name for it as a one-line forward.
/// </summary>
public abstract class WorldState<T> where T : WorldState<T>, new()
{
    static readonly PerWorld<T> _cell = new(() => new T());

    /// <summary>The current world's.</summary>
    public static T current => _cell.Value;

    /// <summary>A given world's.</summary>
    public static T In(World world) => _cell.In(world);
}
