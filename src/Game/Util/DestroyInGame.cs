using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Util;

/// <summary>Marks objects that are removed when a tutorial slide is shown during a level.</summary>
public sealed class DestroyInGame : Component
{
}
