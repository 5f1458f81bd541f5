namespace PandaPipes.Game.Tutorials;

/// <summary>The steps of the first-run tutorial, in the order the player meets them.</summary>
public enum TutorialSteps
{
    None = 0,
    PlayFox = 1,
    PlayInventory = 2,
    LocatePipes = 3,
    PlayPipes = 4,
    PlayFoxCompletedGame = 5,
    PlayPanda = 6,
}
