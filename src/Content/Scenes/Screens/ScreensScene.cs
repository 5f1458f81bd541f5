using PandaPipes.Engine.Scene;

namespace PandaPipes.Content;

/// <summary>
/// Every screen of the game, each at its place on the screen grid. Loaded after the world: a screen registers
/// with the screen manager when it is made.
/// </summary>
public static class ScreensScene
{
    public const string NAME = "Screens";

    public static void Build()
    {
        SplashBuilder.Build();
        RegionsBuilder.Build();
        LevelsScreenBuilder.Build();
        GameScreenBuilder.Build(WorldScene.catalogue, WorldScene.buttonSound);
        StatsScreenBuilder.Build();
        TutorialBuilder.Build();
        StatisticsBuilder.Build();
        EditorBuilder.Build();
    }
}
