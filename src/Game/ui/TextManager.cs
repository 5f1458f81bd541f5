using System.Collections;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>
/// The table of texts of the current language, read from "Lang/" + code + ".po". The files use a one-line
/// subset of the PO format: a line <c>msgid "…"</c> gives the key, the next <c>msgstr "…"</c> its text, in which
/// <c>\n</c> is a line break; every other line is skipped.
/// </summary>
public static class TextManager
{
    const string KEY_LINE = "msgid \"";
    const string VALUE_LINE = "msgstr \"";

    public static GameLanguage language { get => languageCell.Value; set => languageCell.Value = value; }
    static readonly PerWorld<GameLanguage> languageCell = new(() => GameLanguage.None);
    public static Hashtable textTable { get => textTableCell.Value; set => textTableCell.Value = value; }
    static readonly PerWorld<Hashtable> textTableCell = new();

    public static void LoadLanguage(GameLanguage newLanguage)
    {
        language = newLanguage;
        LoadLanguage(languageString);
    }

    public static void LoadLanguage() => LoadLanguage(languageString);

    public static bool LoadLanguage(string filename)
    {
        var path = "Lang/" + filename + ".po";
        var text = Resources.LoadText(path);
        if (text == null)
        {
            Log.Error("[TextManager] " + path + " file not found.");
            return false;
        }
        textTable ??= new Hashtable();
        textTable.Clear();
        Parse(text, path, textTable);
        return true;
    }

    /// <summary>Reads the entries of a language file into a table.</summary>
    public static void Parse(string text, string path, Hashtable table)
    {
        string lastKey = null;
        int lineNumber = 0;
        foreach (var line in Lines(text))
        {
            lineNumber++;
            if (line.StartsWith(KEY_LINE, StringComparison.Ordinal))
            {
                lastKey = Quoted(line, KEY_LINE.Length, path, lineNumber);
            }
            else if (line.StartsWith(VALUE_LINE, StringComparison.Ordinal))
            {
                var value = Quoted(line, VALUE_LINE.Length, path, lineNumber).Replace("\\n", "\n");
                if (lastKey == null)
                {
                    Log.Warning($"[TextManager] {path} line {lineNumber}: a text with no key before it was skipped.");
                    continue;
                }
                if (table.ContainsKey(lastKey))
                    Log.Warning($"[TextManager] {path} line {lineNumber}: the key \"{lastKey}\" is there twice; the later text is used.");
                table[lastKey] = value;
            }
        }
    }

    // Everything after the opening quote up to the closing one, which is the line's last character. A line cut
    // short (with no closing quote) keeps all it has.
    static string Quoted(string line, int start, string path, int lineNumber)
    {
        if (line.Length > start && line[^1] == '"') return line.Substring(start, line.Length - start - 1);
        Log.Warning($"[TextManager] {path} line {lineNumber} does not end with a closing quote.");
        return line.Substring(start);
    }

    static IEnumerable<string> Lines(string text)
    {
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c != '\n' && c != '\r') continue;
            yield return text.Substring(start, i - start);
            if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n') i++;
            start = i + 1;
        }
        if (start < text.Length) yield return text.Substring(start);
    }

    /// <summary>
    /// The text of a key, with "{0}", "{1}"… replaced by the replacements; the key in upper case when there is no
    /// table, no such key or an empty text.
    /// </summary>
    public static string GetText(string key, params string[] replacements)
    {
        if (key == null) return "";
        if (textTable != null && textTable[key] is string value)
        {
            if (replacements != null && replacements.Length > 0)
            {
                try { value = string.Format(value, replacements); }
                catch (FormatException)
                {
                    Log.Warning($"[TextManager] The text of \"{key}\" has placeholders that do not fit {replacements.Length} replacement(s); it is shown as written.");
                }
            }
            if (!string.IsNullOrEmpty(value)) return value;
        }
        return key.ToUpperInvariant();
    }

    static string languageString => CodeOf(language);

    /// <summary>The language file's code: "en", "es", "po", "fr"; English for None and any other value.</summary>
    public static string CodeOf(GameLanguage l) => l switch
    {
        GameLanguage.Spanish => "es",
        GameLanguage.Portuguese => "po",
        GameLanguage.French => "fr",
        _ => "en",
    };

    /// <summary>
    /// The language of an ISO 639-1 code ("fr", "pt", "es", "en", and the file code "po"); None for any other.
    /// </summary>
    public static GameLanguage FromCode(string code) => code?.ToLowerInvariant() switch
    {
        "en" => GameLanguage.English,
        "es" => GameLanguage.Spanish,
        "pt" or "po" => GameLanguage.Portuguese,
        "fr" => GameLanguage.French,
        _ => GameLanguage.None,
    };

    /// <summary>The language chosen for a system language: French, Portuguese, Spanish, or else English.</summary>
    public static GameLanguage FromSystemLanguage(string systemLanguage)
    {
        var l = FromCode(systemLanguage);
        return l == GameLanguage.None ? GameLanguage.English : l;
    }
}
