namespace PandaPipes.Game.Tutorials;

/// <summary>What one line of a tutorial step's script does with the hand.</summary>
public enum TSubstepTypes
{
    pointAtTeacher = 0,
    pointAtPanda = 1,
    pointAtFirstItem = 2,
    pointAtFirstSlot = 3,
    placeAtCenter = 4,
    press = 5,
    release = 6,
    wait = 7,
    /// <summary>The hand goes for the line's time (a pause between two showings).</summary>
    hide = 8,
    pointAtFirstSlotWithItem = 9,
    pointAtBird = 10,
    pointAtLastItem = 11,
    pointAtSnail = 12,
    circle = 13,
    pointAtClearButton = 14,
    pointAtSecondSlot = 15,
    pointAtSecondItem = 16,
    addSignToStage = 17,
    dragPipe = 18,
}
