namespace PandaPipes.Engine.Rendering;

/// <summary>
/// The characters the window font is loaded with: printable ASCII, Latin-1 and the few typographic marks and
/// symbols the game's texts use. A glyph outside this set draws as a placeholder, so every text the game shows
/// (language files included) must keep to it.
/// </summary>
public static class FontCharacters
{
    /// <summary>Characters beyond ASCII 32–126 and Latin-1 160–255.</summary>
    public const string EXTRA = "ŒœŸ‘’‚“”„…–—•€♪♫★→♯↑↓";

    static readonly int[] _codepoints = Build();
    static readonly HashSet<int> _set = new(_codepoints);

    /// <summary>Every code point of the set, in ascending order (what the backend asks the font for).</summary>
    public static IReadOnlyList<int> Codepoints => _codepoints;

    public static bool Contains(int codepoint) => _set.Contains(codepoint);

    /// <summary>The characters of a text that the font does not have (line breaks are not glyphs and never count).</summary>
    public static List<char> Missing(string text)
    {
        var missing = new List<char>();
        foreach (var c in text)
            if (c != '\n' && c != '\r' && !Contains(c) && !missing.Contains(c)) missing.Add(c);
        return missing;
    }

    static int[] Build()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        foreach (var c in EXTRA) list.Add(c);
        list.Sort();
        return list.ToArray();
    }
}
