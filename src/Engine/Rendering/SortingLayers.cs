namespace PandaPipes.Engine.Rendering;

/// <summary>
/// The named sorting layers, back to front: "Background", "Bird1", "Foreground2", "Foreground3", "Bird2", "GUI",
/// then "Overlay0", "Overlay1", … one per depth of the overlay stack. Unknown names sort with "Default" (just
/// before "GUI").
/// </summary>
public static class SortingLayers
{
    static readonly string[] _named = { "Background", "Bird1", "Default", "Foreground2", "Foreground3", "Bird2", "GUI" };

    public static int IndexOf(string name)
    {
        if (string.IsNullOrEmpty(name)) return 2;
        for (int i = 0; i < _named.Length; i++)
            if (_named[i] == name) return i;
        if (name.StartsWith("Overlay", StringComparison.Ordinal) && int.TryParse(name.AsSpan(7), out int depth) && depth >= 0)
            return _named.Length + depth;
        return 2;
    }
}
