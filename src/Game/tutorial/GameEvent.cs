namespace PandaPipes.Game;

/// <summary>The moments of play a level's tutorial steps open and close on.</summary>
public enum GameEvent
{
    teacherPlayed = 0,
    teacherFinished = 1,
    itemPlaced = 2,
    slotTried = 3,
    pandaPlayed = 4,
    itemPlayed = 5,
    birdTapped = 6,
    itemTouched = 7,
    stepFinished = 8,
    lowItemPlaced = 9,
    highItemPlaced = 10,
    birdLeft = 11,
    pressedClearButton = 12,
    allSlotsFilled = 13,
}
