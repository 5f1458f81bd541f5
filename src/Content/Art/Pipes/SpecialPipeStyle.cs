namespace PandaPipes.Content.Art;

/// <summary>The ring colour of each special pipe kind (0xRRGGBB).</summary>
public static class SpecialPipeStyle
{
    public static uint RingColor(SpecialPipeKind kind) => kind switch
    {
        SpecialPipeKind.DualSlotPlus or SpecialPipeKind.DualSlotMinus => 0x8A5CFF,
        SpecialPipeKind.LengthPlus or SpecialPipeKind.LengthMinus => 0xFF8A1F,
        SpecialPipeKind.QuantityPlus => 0x1E9BFF,
        SpecialPipeKind.Third => 0xFF4F9A,
        SpecialPipeKind.AutoTune => 0xFFC21A,
        SpecialPipeKind.Leaf => 0x3DBE4E,
        _ => 0x999999,
    };

    /// <summary>+1, −1 or 0 (no sign) shown in the corner badge of the icon.</summary>
    public static int Sign(SpecialPipeKind kind) => kind switch
    {
        SpecialPipeKind.DualSlotPlus or SpecialPipeKind.LengthPlus or SpecialPipeKind.QuantityPlus => 1,
        SpecialPipeKind.DualSlotMinus or SpecialPipeKind.LengthMinus => -1,
        _ => 0,
    };
}
