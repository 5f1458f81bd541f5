using System.Text;
using System.Text.Json;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Editor;

/// <summary>
/// The player's own levels, one file each in the profile's <c>levels</c> folder: saved from the editor, exported as a
/// single file into <c>exports</c>, imported from a file anywhere. Every level is checked before it is kept (size,
/// JSON, version, the validator), and every file name is made here from a plain, sanitised level name, so nothing a
/// file says decides where anything is written and nothing is written outside the profile folder.
/// </summary>
public sealed class MyLevels
{
    public const string FOLDER = "levels";
    public const string EXPORTS = "exports";
    public const string EXTENSION = ".json";
    public const int LONGEST_NAME = 32;
    /// <summary>The most levels kept; a further save or import is refused with a message.</summary>
    public const int MOST_LEVELS = 60;

    static readonly UTF8Encoding _strictUtf8 = new(false, true);

    readonly string _profile;

    public MyLevels(string profileFolder) => _profile = Path.GetFullPath(profileFolder);

    public string folder => Path.Combine(_profile, FOLDER);
    public string exportsFolder => Path.Combine(_profile, EXPORTS);

    /// <summary>A kept level: its name, its record and its file.</summary>
    public sealed record Entry(string name, LevelFile level, string path);

    /// <summary>The kept levels, oldest first; a file that no longer reads is left out with a log line.</summary>
    public List<Entry> List()
    {
        var list = new List<Entry>();
        if (!Directory.Exists(folder)) return list;
        foreach (var path in Directory.GetFiles(folder, "*" + EXTENSION).OrderBy(File.GetLastWriteTimeUtc).ThenBy(p => p, StringComparer.Ordinal))
        {
            var shared = Read(path, out var problem);
            if (shared == null) Log.Warning($"My level {Path.GetFileName(path)} was left out: {problem}");
            else list.Add(new Entry(shared.name, shared.level, path));
        }
        return list;
    }

    /// <summary>A name no kept level has yet: "{prefix} 1", "{prefix} 2", ...</summary>
    public string NewName(string prefix)
    {
        var taken = List().Select(e => e.name).ToHashSet(StringComparer.OrdinalIgnoreCase);
        for (int i = 1; ; i++)
        {
            var name = Sanitised($"{prefix} {i}");
            if (!taken.Contains(name) && !File.Exists(PathOf(name))) return name;
        }
    }

    /// <summary>Keeps a level under a name; the problem that refused it, or null once it is written.</summary>
    public LevelProblem? Save(string name, LevelFile level, out Entry saved)
    {
        saved = null;
        if (Check(level) is LevelProblem wrong) return wrong;
        name = Sanitised(name);
        if (name.Length == 0) return new LevelProblem(TextKeys.EDITOR_BAD_NAME);
        if (!File.Exists(PathOf(name)) && List().Count >= MOST_LEVELS) return new LevelProblem(TextKeys.EDITOR_TOO_MANY, MOST_LEVELS.ToString());
        var path = PathOf(name);
        Directory.CreateDirectory(folder);
        AtomicFile.WriteAllText(path, Json(name, level));
        saved = new Entry(name, level, path);
        return null;
    }

    /// <summary>Writes a kept level as one file into the profile's exports folder and returns its path.</summary>
    public string Export(Entry entry)
    {
        Directory.CreateDirectory(exportsFolder);
        var stem = FileStem(entry.name);
        var path = Path.Combine(exportsFolder, stem + EXTENSION);
        for (int i = 2; File.Exists(path); i++) path = Path.Combine(exportsFolder, $"{stem}-{i}{EXTENSION}");
        AtomicFile.WriteAllText(path, Json(entry.name, entry.level));
        return path;
    }

    /// <summary>
    /// Reads a shared level and keeps it (under a name of its own when its name is taken); the problem that refused
    /// it, named for the player, or null once it is kept.
    /// </summary>
    public LevelProblem? Import(string file, out Entry kept)
    {
        kept = null;
        var shared = Read(file, out var problem);
        if (shared == null)
        {
            Log.Warning($"The level {file} was not imported: {problem}");
            return problem;
        }
        var name = shared.name;
        var taken = List().Select(e => e.name).ToHashSet(StringComparer.OrdinalIgnoreCase);
        for (int i = 2; taken.Contains(name) || File.Exists(PathOf(name)); i++) name = Sanitised($"{shared.name} {i}");
        var refused = Save(name, shared.level, out kept);
        if (refused is LevelProblem p) Log.Warning($"The level {file} was not imported: {p}");
        else Log.Info($"The level {file} was imported as {kept.path}");
        return refused;
    }

    /// <summary>A shared level read and checked whole; null, with what is wrong, when it cannot be kept.</summary>
    public static SharedLevel Read(string file, out LevelProblem problem)
    {
        problem = default;
        byte[] bytes;
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists) { problem = new LevelProblem(TextKeys.IMPORT_MISSING, Path.GetFileName(file)); return null; }
            if (info.Length > StorageLimits.LEVEL) { problem = new LevelProblem(TextKeys.IMPORT_TOO_BIG, StorageLimits.Size(StorageLimits.LEVEL)); return null; }
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = new LevelProblem(TextKeys.IMPORT_UNREADABLE, e.Message);
            return null;
        }
        if (bytes.Length > StorageLimits.LEVEL) { problem = new LevelProblem(TextKeys.IMPORT_TOO_BIG, StorageLimits.Size(StorageLimits.LEVEL)); return null; }
        string text;
        try { text = _strictUtf8.GetString(bytes); }
        catch (DecoderFallbackException) { problem = new LevelProblem(TextKeys.IMPORT_NOT_JSON, "not UTF-8"); return null; }
        return Parse(text, out problem);
    }

    static SharedLevel Parse(string text, out LevelProblem problem)
    {
        problem = default;
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { problem = new LevelProblem(TextKeys.IMPORT_NOT_JSON, "not an object"); return null; }
            if (!root.TryGetProperty("version", out var v) || v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int version))
            {
                problem = new LevelProblem(TextKeys.IMPORT_WRONG_VERSION, "?");
                return null;
            }
            if (version != SharedLevel.VERSION) { problem = new LevelProblem(TextKeys.IMPORT_WRONG_VERSION, version.ToString()); return null; }
            if (!root.TryGetProperty("name", out var n) || n.ValueKind != JsonValueKind.String) { problem = new LevelProblem(TextKeys.EDITOR_BAD_NAME); return null; }
            var name = n.GetString();
            if (!IsPlainName(name)) { problem = new LevelProblem(TextKeys.IMPORT_BAD_NAME, Sanitised(name)); return null; }
            if (!root.TryGetProperty("level", out var l)) { problem = new LevelProblem(TextKeys.IMPORT_NOT_JSON, "\"level\" is missing"); return null; }
            if (!LevelFile.TryParse(l.GetRawText(), out var level, out var why)) { problem = new LevelProblem(TextKeys.IMPORT_NOT_JSON, why); return null; }
            if (Check(level) is LevelProblem wrong) { problem = wrong; return null; }
            return new SharedLevel { version = version, name = Sanitised(name), level = level };
        }
        catch (JsonException e)
        {
            problem = new LevelProblem(TextKeys.IMPORT_NOT_JSON, $"line {e.LineNumber + 1}");
            return null;
        }
    }

    /// <summary>What keeps a level from being won, for the player: the first problem, or null for a good level.</summary>
    public static LevelProblem? Check(LevelFile level) => LevelCheck.First(level);

    /// <summary>A name the player would write: no path, no control characters, not too long.</summary>
    public static bool IsPlainName(string name) =>
        !string.IsNullOrWhiteSpace(name) && name.Length <= LONGEST_NAME && name.Trim() == name && !name.Contains("..", StringComparison.Ordinal)
        && name.All(c => !char.IsControl(c) && c != '/' && c != '\\' && c != ':' && Array.IndexOf(Path.GetInvalidFileNameChars(), c) < 0);

    /// <summary>Letters, digits, blanks, dashes and underscores of a name, at most <see cref="LONGEST_NAME"/> of them.</summary>
    public static string Sanitised(string name)
    {
        var sb = new StringBuilder();
        foreach (char c in name ?? "")
            if (char.IsLetterOrDigit(c) || c == ' ' || c == '-' || c == '_') sb.Append(c);
        var s = sb.ToString().Trim();
        return s.Length > LONGEST_NAME ? s[..LONGEST_NAME].TrimEnd() : s;
    }

    // The file of a name lies in the levels folder whatever the name holds.
    string PathOf(string name) => Path.Combine(folder, FileStem(name) + EXTENSION);

    static string FileStem(string name)
    {
        var stem = Sanitised(name).Replace(' ', '_').ToLowerInvariant();
        return stem.Length == 0 ? "level" : stem;
    }

    static string Json(string name, LevelFile level) =>
        JsonSerializer.Serialize(new SharedLevel { version = SharedLevel.VERSION, name = name, level = level }, SharedLevelJsonContext.Default.SharedLevel);
}
