using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Util;

/// <summary>
/// What one world keeps for the small shared behaviours: the event bus's table, the particle systems left to
/// finish, the one instance of each singleton kind.
/// </summary>
public sealed class UtilState : WorldState<UtilState>
{
    // Hermes
    internal Dictionary<Enum, Delegate> eventTable = new Dictionary<Enum, Delegate>();

    // ParticleDestroyer
    internal List<ParticleSystem> systems = new List<ParticleSystem>();

    // Singleton: the one instance of each kind
    internal readonly Dictionary<Type, object> singletons = new();
}
