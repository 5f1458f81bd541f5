namespace PandaPipes.Game;

/// <summary>The language table. Until the language files join, a key reads as itself.</summary>
public static class TextManager
{
    public static string GetText(string key, params string[] replacements) => key ?? "";
}
