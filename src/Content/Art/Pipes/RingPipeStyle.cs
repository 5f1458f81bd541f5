namespace PandaPipes.Content.Art;

/// <summary>The ring colour of each special pipe kind (0xRRGGBB).</summary>
public static class RingPipeStyle
{
    public static uint RingColor(RingPipeKind kind) => kind switch
    {
        RingPipeKind.DualSlotPlus or RingPipeKind.DualSlotMinus => 0x8A5CFF,
        RingPipeKind.LengthPlus or RingPipeKind.LengthMinus => 0xFF8A1F,
        RingPipeKind.QuantityPlus => 0x1E9BFF,
        RingPipeKind.Third => 0xFF4F9A,
        RingPipeKind.AutoTune => 0xFFC21A,
        RingPipeKind.Leaf => 0x3DBE4E,
        _ => 0x999999,
    };

    /// <summary>+1, −1 or 0 (no sign) shown in the corner badge of the icon.</summary>
    public static int Sign(RingPipeKind kind) => kind switch
    {
        RingPipeKind.DualSlotPlus or RingPipeKind.LengthPlus or RingPipeKind.QuantityPlus => 1,
        RingPipeKind.DualSlotMinus or RingPipeKind.LengthMinus => -1,
        _ => 0,
    };
}
