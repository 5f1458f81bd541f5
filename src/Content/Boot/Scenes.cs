/*
 * Hands SceneManager one build method per scene name; three builders supply their own NAME, while
 * the store's name is taken from ScreenManager.STORE.
 */
using PandaPipes.Engine.Scene;

namespace PandaPipes.Content;

/// <summary>Registers every scene builder of the game by name.</summary>
public static class Scenes
{
    public static void RegisterAll()
    {
        SceneManager.Register(LevelScene.NAME, LevelScene.Build);
        SceneManager.Register(WorldScene.NAME, WorldScene.Build);
        SceneManager.Register(ScreensScene.NAME, ScreensScene.Build);
        SceneManager.Register(Game.Screens.ScreenManager.STORE, StoreBuilder.Build);
    }
}
