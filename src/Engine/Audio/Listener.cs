using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Audio;

/// <summary>
/// Marks the object the game is heard from; a scene should carry exactly one. The mixer is mono, so where it
/// stands changes nothing; <see cref="AudioListener.volume"/> is the master volume of everything heard.
/// </summary>
public sealed class Listener : Component
{
}
