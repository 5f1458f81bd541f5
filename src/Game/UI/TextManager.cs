using System.Collections;
using System.Text;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.UI;

/// <summary>
/// The table of texts of the current language, read from "Lang/" + code + ".po". The files use a one-line
/// subset of the PO format: a line <c>msgid "…"</c> gives the key, the next <c>msgstr "…"</c> its text, in which
/// <c>\n</c> is a line break; every other line is skipped.
/// </summary>
public static class TextManager
{
    const string KEY_LINE = "msgid \"";
    const string VALUE_LINE = "msgstr \"";

    public static GameLanguage language { get => InterfaceState.current.language; set => InterfaceState.current.language = value; }
    public static Hashtable textTable { get => InterfaceState.current.textTable; set => InterfaceState.current.textTable = value; }

    public static void LoadLanguage(GameLanguage newLanguage)
    {
        language = newLanguage;
        LoadLanguage(languageString);
    }

    public static void LoadLanguage() => LoadLanguage(languageString);

    public static bool LoadLanguage(string filename)
    {
        var path = "Lang/" + filename + ".po";
        var bytes = Resources.LoadBytes(path, StorageLimits.LANGUAGE);
        textTable ??= new Hashtable();
        textTable.Clear();
        if (bytes == null)
        {
            if (Resources.Find(path) == null) Log.Error("[TextManager] " + path + " file not found.");
        }
        else
        {
            var damage = Read(bytes, path, textTable);
            if (damage.Count > 0) Mend(damage, filename, path);
        }
        FillFromEnglish(filename, path);
        return bytes != null;
    }

    /// <summary>
    /// A file that gives no text at all (missing, empty or damaged past reading) shows the English texts, with one
    /// line naming it; English itself with no text is said too. (A file that reads but lacks a key shows the key.)
    /// </summary>
    static void FillFromEnglish(string filename, string path)
    {
        if (textTable.Count > 0) return;
        if (filename == CodeOf(GameLanguage.English))
        {
            Log.Error($"[TextManager] {path} holds no text; the keys are shown in their place.");
            return;
        }
        var bytes = Resources.LoadBytes("Lang/" + CodeOf(GameLanguage.English) + ".po", StorageLimits.LANGUAGE);
        if (bytes == null) return;
        var english = new Hashtable();
        Read(bytes, "Lang/en.po", english);
        int filled = 0;
        foreach (DictionaryEntry e in english)
            if (!textTable.ContainsKey(e.Key)) { textTable[e.Key] = e.Value; filled++; }
        if (filled > 0) Log.Warning($"[TextManager] {path} holds no text the game can use (it is missing, empty or damaged); the English texts are shown.");
    }

    /// <summary>A damaged entry of a language file: where, what, and the key when it could be read.</summary>
    readonly record struct Damage(int line, string key, string what);

    /// <summary>Reads the entries of a language file into a table (text already decoded).</summary>
    public static void Parse(string text, string path, Hashtable table)
    {
        var damage = new List<Damage>();
        int lineNumber = 0;
        string lastKey = null;
        foreach (var line in Lines(text)) Entry(line, ++lineNumber, path, table, damage, ref lastKey);
        foreach (var d in damage) Log.Warning(Line(path, d, "it is shown as far as it goes"));
    }

    // Each line is decoded on its own and strictly, so one damaged entry costs only that entry.
    static List<Damage> Read(byte[] bytes, string path, Hashtable table)
    {
        var damage = new List<Damage>();
        string lastKey = null;
        int lineNumber = 0;
        int start = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        for (int i = start; i <= bytes.Length; i++)
        {
            if (i < bytes.Length && bytes[i] != '\n' && bytes[i] != '\r') continue;
            var raw = bytes.AsSpan(start, i - start);
            if (i < bytes.Length && bytes[i] == '\r' && i + 1 < bytes.Length && bytes[i + 1] == '\n') i++;
            start = i + 1;
            if (i >= bytes.Length && raw.Length == 0) break;
            lineNumber++;
            string line;
            try { line = _strictUtf8.GetString(raw); }
            catch (DecoderFallbackException)
            {
                if (raw.StartsWith("msgid \""u8)) { lastKey = _dAMAGED_KEY; damage.Add(new Damage(lineNumber, null, "is not valid UTF-8")); }
                else if (raw.StartsWith("msgstr \""u8))
                {
                    if (lastKey != _dAMAGED_KEY) damage.Add(new Damage(lineNumber, lastKey, "is not valid UTF-8"));
                    if (lastKey != null && lastKey != _dAMAGED_KEY) table.Remove(lastKey);
                }
                continue;
            }
            Entry(line, lineNumber, path, table, damage, ref lastKey);
        }
        return damage;
    }

    static readonly UTF8Encoding _strictUtf8 = new(false, true);
    // Stands for a key line that could not be read: its text has no key to go under.
    static readonly string _dAMAGED_KEY = new('\0', 1);

    static void Entry(string line, int lineNumber, string path, Hashtable table, List<Damage> damage, ref string lastKey)
    {
        if (line.StartsWith(KEY_LINE, StringComparison.Ordinal))
        {
            if (Quoted(line, KEY_LINE.Length, out var key)) lastKey = key;
            else
            {
                lastKey = _dAMAGED_KEY;
                damage.Add(new Damage(lineNumber, key, "does not end with a closing quote"));
            }
        }
        else if (line.StartsWith(VALUE_LINE, StringComparison.Ordinal))
        {
            bool whole = Quoted(line, VALUE_LINE.Length, out var value);
            value = value.Replace("\\n", "\n");
            if (lastKey == null)
            {
                Log.Warning($"[TextManager] {path} line {lineNumber}: a text with no key before it was skipped.");
                return;
            }
            if (lastKey == _dAMAGED_KEY) return;
            if (table.ContainsKey(lastKey))
                Log.Warning($"[TextManager] {path} line {lineNumber}: the key \"{lastKey}\" is there twice; the later text is used.");
            table[lastKey] = value;
            if (!whole) damage.Add(new Damage(lineNumber, lastKey, "does not end with a closing quote"));
        }
    }

    /// <summary>
    /// Damaged entries of another language show the English text; when a key itself could not be read, every key
    /// the file lacks takes the English text, since any of them may be the one that was lost.
    /// </summary>
    static void Mend(List<Damage> damage, string filename, string path)
    {
        Hashtable english = null;
        if (filename != CodeOf(GameLanguage.English))
        {
            var bytes = Resources.LoadBytes("Lang/" + CodeOf(GameLanguage.English) + ".po");
            if (bytes != null)
            {
                english = new Hashtable();
                Read(bytes, "Lang/en.po", english);
            }
        }
        foreach (var d in damage)
        {
            string outcome;
            if (english == null) outcome = d.key != null && textTable.ContainsKey(d.key) ? "it is shown as far as it goes" : "the entry is left out";
            else if (d.key == null)
            {
                int filled = 0;
                foreach (DictionaryEntry e in english)
                    if (!textTable.ContainsKey(e.Key)) { textTable[e.Key] = e.Value; filled++; }
                outcome = $"the English text stands in for the {filled} key(s) the file lacks";
            }
            else if (english[d.key] is string text) { textTable[d.key] = text; outcome = "the English text is shown"; }
            else outcome = "English has no text for it either";
            Log.Warning(Line(path, d, outcome));
        }
    }

    static string Line(string path, Damage d, string outcome) =>
        $"[TextManager] {path} line {d.line} {d.what} ({(d.key == null ? "its key is lost" : $"entry \"{d.key}\"")}); {outcome}.";

    // Everything after the opening quote up to the closing one, which is the line's last character. A line cut
    // short (with no closing quote) gives all it has, and false.
    static bool Quoted(string line, int start, out string text)
    {
        if (line.Length > start && line[^1] == '"') { text = line.Substring(start, line.Length - start - 1); return true; }
        text = line.Substring(start);
        return false;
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
