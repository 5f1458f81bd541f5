namespace PandaPipes.Content.Art;

/// <summary>The special pipes the art knows how to paint, one icon each.</summary>
public enum RingPipeKind
{
    /// <summary>Chord with the next slot to the right (dualSlot +1).</summary>
    DualSlotPlus,
    /// <summary>Chord with the previous slot (dualSlot −1).</summary>
    DualSlotMinus,
    /// <summary>Twice as long a note (length +1).</summary>
    LengthPlus,
    /// <summary>Half as long a note (length −1).</summary>
    LengthMinus,
    /// <summary>The slot plays once more (quantity +1).</summary>
    QuantityPlus,
    /// <summary>The third.</summary>
    Third,
    /// <summary>The autotuner consumable.</summary>
    AutoTune,
    /// <summary>The leaf consumable (dropped in front of the snail).</summary>
    Leaf,
}
