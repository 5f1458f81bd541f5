namespace PandaPipes.Game.Machine;

/// <summary>What a pipe does in a slot. Every kind but <see cref="demitones"/> is special.</summary>
public enum PipeEffectType
{
    /// <summary>A plain pipe: lowers the slot's note by its value in semitones.</summary>
    demitones = 0,
    /// <summary>The slot also sounds the note of the slot this many places away.</summary>
    dualSlot = 1,
    /// <summary>Adds to the step's length exponent.</summary>
    length = 2,
    /// <summary>Extra repetitions of the slot's step.</summary>
    quantity = 3,
    /// <summary>Consumable: the slot fills itself with the level's expected pipes.</summary>
    autoTune = 4,
    third = 5,
    /// <summary>Consumable dropped in front of the snail; never enters a slot.</summary>
    leaf = 6,
}
