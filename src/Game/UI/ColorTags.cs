using System.Text.RegularExpressions;

namespace PandaPipes.Game.UI;

/// <summary>Removing the colour tags of rich text, as labels and interface texts do.</summary>
public static class ColorTags
{
    const string OPEN = "<color=";
    const string CLOSE = "</color>";
    static readonly Regex _tags = new("(<color=[^>]*>|</color>)", RegexOptions.Compiled);

    /// <summary>
    /// Pair by pair from the first: each "&lt;color=…&gt;text&lt;/color&gt;" becomes "text". An opening tag with no
    /// closing one stops the removal, and it stays in the text with everything after it.
    /// </summary>
    public static string RemovePairs(string text)
    {
        if (text == null) return null;
        while (text.Contains(OPEN, StringComparison.Ordinal))
        {
            int open = text.IndexOf(OPEN, StringComparison.Ordinal);
            int end = text.IndexOf('>', open + OPEN.Length);
            if (end < 0) break;
            int close = text.IndexOf(CLOSE, end + 1, StringComparison.Ordinal);
            if (close < 0) break;
            text = text[..open] + text[(end + 1)..close] + text[(close + CLOSE.Length)..];
        }
        return text;
    }

    /// <summary>Every opening and closing colour tag removed, wherever it stands.</summary>
    public static string RemoveAll(string text) => text == null ? null : _tags.Replace(text, "");
}
