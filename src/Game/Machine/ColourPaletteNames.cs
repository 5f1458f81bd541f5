namespace PandaPipes.Game.Machine;

/// <summary>The palettes' names, as the command line takes them and the smoke's pictures are called.</summary>
public static class ColourPaletteNames
{
    static readonly string[] _names = { "standard", "red-green", "blue-yellow", "high-contrast" };

    public static IReadOnlyList<string> all => _names;

    public static string Of(ColourPalette palette) => _names[(int)palette];

    /// <summary>The palette of a name, or none.</summary>
    public static ColourPalette? Parse(string name)
    {
        int i = Array.IndexOf(_names, name);
        return i < 0 ? null : (ColourPalette)i;
    }
}
