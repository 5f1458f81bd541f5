using PandaPipes.Engine.Scene;
using PandaPipes.Game.Screens;

namespace PandaPipes.Game.Tests.Screens;

/// <summary>A screen that is only its name, for tests that need some screen to be the one opened last.</summary>
sealed class NamedScreen : Screen
{
    /// <summary>Makes a screen of that name the current one, as opening it would.</summary>
    public static void MakeCurrent(string name) => current = new SceneObject(name).AddComponent<NamedScreen>();
}
