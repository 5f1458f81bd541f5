namespace PandaPipes.Game.Machine;

/// <summary>
/// The colours the pipes and notes are painted in: the game's own, one that red-green colour blindness
/// (deuteranopia, protanopia) tells apart, one for blue-yellow colour blindness (tritanopia), and one of strong
/// contrasts that every kind tells apart.
/// </summary>
public enum ColourPalette
{
    Standard,
    RedGreen,
    BlueYellow,
    HighContrast,
}
