using PandaPipes.Game.Play;

namespace PandaPipes.Game.Tutorials;

/// <summary>
/// The moments of play a level's tutorial steps open and close on. Play code raises them through
/// <see cref="Level.RaiseTutorialEvent"/>; each value says where.
/// </summary>
public enum GameEvent
{
    /// <summary>The teacher begins its melody (<see cref="Teacher"/>, at the level's start or on a tap).</summary>
    teacherPlayed = 0,
    /// <summary>The teacher's melody is over, played through or stopped.</summary>
    teacherFinished = 1,
    /// <summary>A pipe carried by the player lands in a slot (added, exchanged or pushing another out).</summary>
    itemPlaced = 2,
    /// <summary>A slot was tapped to hear it.</summary>
    slotTried = 3,
    /// <summary>The panda starts playing the machine.</summary>
    pandaPlayed = 4,
    /// <summary>One step of the machine starts to sound, as the play rules judge it.</summary>
    itemPlayed = 5,
    /// <summary>The hint bird was tapped and answers (not while the panda plays or the field is paused).</summary>
    birdTapped = 6,
    /// <summary>The player picked a pipe up, from the inventory or out of a slot.</summary>
    itemTouched = 7,
    /// <summary>The machine finished a playing, just before the play rules say how it went.</summary>
    stepFinished = 8,
    /// <summary>Right after <see cref="itemPlaced"/>: the pipe landed at the bottom of an empty slot.</summary>
    lowItemPlaced = 9,
    /// <summary>Right after <see cref="itemPlaced"/>: the pipe landed on top of others, so the slot's stack grew.</summary>
    highItemPlaced = 10,
    /// <summary>The hint bird turns away from the machine to fly home.</summary>
    birdLeft = 11,
    /// <summary>The player's clear (<see cref="Level.Clear"/>); the heads-up display has no clear button yet.</summary>
    pressedClearButton = 12,
    /// <summary>After a placement (and its low or high event) every slot the level uses holds a pipe.</summary>
    allSlotsFilled = 13,
}
