using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Util;

/// <summary>
/// What one world keeps for the small shared behaviours: the event bus's table, the particle systems left to
/// finish, the one instance of each singleton kind. The world makes it on first use, so every new world (and every
/// test) starts from these values; the classes that use a field keep their own static name for it as a forward.
/// </summary>
public sealed class UtilState
{
    static readonly PerWorld<UtilState> _cell = new(() => new UtilState());

    /// <summary>The current world's.</summary>
    public static UtilState current => _cell.Value;

    // Hermes
    internal Dictionary<Enum, Delegate> eventTable = new Dictionary<Enum, Delegate>();

    // ParticleDestroyer
    internal List<ParticleSystem> systems = new List<ParticleSystem>();

    // Singleton: the one instance of each kind
    internal readonly Dictionary<Type, object> singletons = new();
}
