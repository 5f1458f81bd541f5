using System.Text;
using PandaPipes.Engine.Scene;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace PandaPipes.Engine.Platform;

/// <summary>
/// The preference store: ints, floats and strings by key, kept in one JSON file in the player's config folder.
/// At the end of a frame in which something changed, the values are copied (a copy of the table, not of the values
/// themselves, which are never changed in place) and a worker writes that copy atomically and flushes it, one write
/// after another in the order they were made, so a frame never waits for the disk and a kill at any moment leaves
/// a readable file. <see cref="Save"/> writes and waits for every write to be done (the game does as it quits).
/// The file as it was when the run began is kept one generation back (<see cref="PREVIOUS_FILE_NAME"/>). A damaged file is kept aside whole as <c>*.unreadable</c> with one log
/// line, and what can still be read of it (or else of the previous generation) is used.
/// </summary>
public static class Preferences
{
    public const string FILE_NAME = "preferences.json";
    public const string PREVIOUS_FILE_NAME = "preferences.previous.json";

    static readonly UTF8Encoding _strictUtf8 = new(false, true);
    static Dictionary<string, JsonNode> s_values => _valuesCell.Value;
    static readonly PerWorld<Dictionary<string, JsonNode>> _valuesCell = new(() => new(StringComparer.Ordinal));
    static Dictionary<string, JsonNode> s_previous => _previousCell.Value;
    static readonly PerWorld<Dictionary<string, JsonNode>> _previousCell = new(() => new(StringComparer.Ordinal));
    static HashSet<string> s_wrongTypeLogged => _wrongTypeLoggedCell.Value;
    static readonly PerWorld<HashSet<string>> _wrongTypeLoggedCell = new(() => new(StringComparer.Ordinal));
    static string s_path { get => _pathCell.Value; set => _pathCell.Value = value; }
    static readonly PerWorld<string> _pathCell = new();
    static bool s_dirty { get => _dirtyCell.Value; set => _dirtyCell.Value = value; }
    static readonly PerWorld<bool> _dirtyCell = new();
    static bool s_rotated { get => _rotatedCell.Value; set => _rotatedCell.Value = value; }
    static readonly PerWorld<bool> _rotatedCell = new();
    static bool s_writeFailing { get => _writeFailingCell.Value; set => _writeFailingCell.Value = value; }
    static readonly PerWorld<bool> _writeFailingCell = new();
    static bool s_changedSinceFailure { get => _changedSinceFailureCell.Value; set => _changedSinceFailureCell.Value = value; }
    static readonly PerWorld<bool> _changedSinceFailureCell = new();
    static bool s_copyKept { get => _copyKeptCell.Value; set => _copyKeptCell.Value = value; }
    static readonly PerWorld<bool> _copyKeptCell = new();
    static PreferencesWriter s_writer => _writerCell.Value;
    static readonly PerWorld<PreferencesWriter> _writerCell = new(() => new PreferencesWriter());

    /// <summary>The file in use (null until <see cref="Open"/>; then changes stay in memory only).</summary>
    public static string path => s_path;

    /// <summary>True when the file held something that could not be read when it was opened.</summary>
    public static bool damagedAtOpen { get => _damagedAtOpenCell.Value; private set => _damagedAtOpenCell.Value = value; }
    static readonly PerWorld<bool> _damagedAtOpenCell = new();

    /// <summary>True while the last write failed; the next change tries again.</summary>
    public static bool writeFailing => s_writeFailing;

    /// <summary>Told when writing starts to fail (true) and when it works again (false).</summary>
    public static event Action<bool> writeFailingChanged { add => _writeFailingChangedCell.Value += value; remove => _writeFailingChangedCell.Value -= value; }
    static readonly PerWorld<Action<bool>> _writeFailingChangedCell = new();

    /// <summary>Opens the store of a profile folder, reading what it holds.</summary>
    public static void Open(string folder)
    {
        // What an earlier store of this world still had to write is on disk before anything is read.
        WaitForWrites();
        s_writer.Reset();
        s_values.Clear();
        s_previous.Clear();
        s_wrongTypeLogged.Clear();
        s_dirty = false;
        s_rotated = false;
        s_writeFailing = false;
        s_changedSinceFailure = false;
        s_copyKept = false;
        damagedAtOpen = false;
        Directory.CreateDirectory(folder);
        AtomicFile.RemoveLeftovers(folder);
        s_path = Path.Combine(folder, FILE_NAME);
        var previousPath = Path.Combine(folder, PREVIOUS_FILE_NAME);
        bool previousReadable = Read(previousPath, s_previous, out var previousProblem, out _);
        if (!previousReadable)
        {
            s_previous.Clear();
            if (File.Exists(previousPath) || Directory.Exists(previousPath))
                Log.Warning($"The previous copy of the preferences, {previousPath}, is unreadable ({previousProblem}); kept it as {KeepAside(previousPath)}.");
        }

        if (Directory.Exists(s_path))
        {
            damagedAtOpen = true;
            var aside = KeepAside(s_path);
            Log.Error($"Preferences file {s_path} is a folder, not a file; kept it as {aside} and {Restore(previousReadable)}.");
            return;
        }
        if (!File.Exists(s_path))
        {
            // A write interrupted between keeping the old file back and putting the new one in place.
            if (previousReadable) foreach (var kv in s_previous) s_values[kv.Key] = kv.Value.DeepClone();
            return;
        }
        if (Read(s_path, s_values, out var problem, out bool partly)) return;

        damagedAtOpen = true;
        var kept = KeepAside(s_path);
        if (partly && s_values.Count > 0)
        {
            // What the damage took is taken from the previous copy, when it has it.
            int restored = 0;
            if (previousReadable)
                foreach (var kv in s_previous)
                    if (!s_values.ContainsKey(kv.Key)) { s_values[kv.Key] = kv.Value.DeepClone(); restored++; }
            Log.Error($"Preferences file {s_path} is damaged ({problem}); kept it as {kept} and used the {s_values.Count - restored} value(s) it still holds"
                + (restored > 0 ? $" and {restored} from the previous copy, {PREVIOUS_FILE_NAME}." : "."));
            return;
        }
        s_values.Clear();
        Log.Error($"Preferences file {s_path} is unreadable ({problem}); kept it as {kept} and {Restore(previousReadable)}.");
    }

    static string Restore(bool previousReadable)
    {
        if (!previousReadable || s_previous.Count == 0) return "started with empty preferences";
        foreach (var kv in s_previous) s_values[kv.Key] = kv.Value.DeepClone();
        return $"started from the previous copy, {PREVIOUS_FILE_NAME}";
    }

    /// <summary>
    /// Reads a file into the table. False, with the problem, when any of it is damaged; <paramref name="partly"/>
    /// then says whether the readable values were kept in the table.
    /// </summary>
    static bool Read(string file, Dictionary<string, JsonNode> into, out string problem, out bool partly)
    {
        problem = null;
        partly = false;
        byte[] bytes;
        try
        {
            if (!File.Exists(file)) { problem = "there is no file"; return false; }
            long length = new FileInfo(file).Length;
            if (length > StorageLimits.PREFERENCES)
            {
                problem = $"it holds {StorageLimits.Size(length)}, more than the {StorageLimits.Size(StorageLimits.PREFERENCES)} preferences may";
                return false;
            }
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (StorageLimits.IsReadFailure(e))
        {
            problem = e.Message;
            return false;
        }
        string text;
        bool badText = false;
        try { text = _strictUtf8.GetString(bytes); }
        catch (DecoderFallbackException)
        {
            // Salvage: every value that does not touch the damaged bytes is still good.
            text = Encoding.UTF8.GetString(bytes);
            badText = true;
            problem = "it is not valid UTF-8";
        }
        var dropped = new List<string>();
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object) { problem ??= "the top level is not an object"; return false; }
            // A key given twice has no one value: neither is taken, and the file counts as damaged.
            var seen = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var p in document.RootElement.EnumerateObject()) seen[p.Name] = seen.GetValueOrDefault(p.Name) + 1;
            foreach (var p in document.RootElement.EnumerateObject())
            {
                if (seen[p.Name] == 0) continue;
                if (seen[p.Name] > 1)
                {
                    dropped.Add($"\"{p.Name}\" (given {seen[p.Name]} times)");
                    seen[p.Name] = 0;
                    continue;
                }
                var node = JsonNode.Parse(p.Value.GetRawText());
                if (IsIntact(p.Name, node, badText)) into[p.Name] = node;
                else dropped.Add(p.Name.Contains(REPLACED) ? "(a damaged key)" : $"\"{p.Name}\"");
            }
        }
        catch (Exception e) when (StorageLimits.IsReadFailure(e))
        {
            problem ??= "it is not JSON: " + e.Message;
            into.Clear();
            return false;
        }
        if (dropped.Count == 0 && !badText) return true;
        if (dropped.Count > 0)
            problem = (problem != null ? problem + "; " : "") + "the value(s) of " + string.Join(", ", dropped) + " are damaged or not a number or a text";
        partly = true;
        return false;
    }

    // What a lenient decoder puts in place of bytes that are not UTF-8.
    const char REPLACED = '\uFFFD';

    /// <summary>A number or a text, untouched by bytes that were not UTF-8.</summary>
    static bool IsIntact(string key, JsonNode node, bool badText)
    {
        if (node is not JsonValue v) return false;
        if (badText && key.Contains(REPLACED)) return false;
        if (v.TryGetValue<string>(out var text)) return !(badText && text.Contains(REPLACED));
        return v.TryGetValue<double>(out _);
    }

    static string KeepAside(string file)
    {
        try { return AtomicFile.KeepAside(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"(nowhere: it could not be moved aside: {e.Message})";
        }
    }

    /// <summary>
    /// The file as it was read holds something damaged: it must not become the previous generation, which stays
    /// as it is for this run.
    /// </summary>
    public static void KeepPreviousGeneration()
    {
        s_rotated = true;
        s_writer.KeepPreviousGeneration();
    }

    /// <summary>Uses an in-memory store with no file (tests).</summary>
    public static void OpenInMemory()
    {
        WaitForWrites();
        s_writer.Reset();
        s_values.Clear();
        s_previous.Clear();
        s_wrongTypeLogged.Clear();
        s_path = null;
        s_dirty = false;
        s_writeFailing = false;
        s_changedSinceFailure = false;
        damagedAtOpen = false;
    }

    public static bool HasKey(string key) => s_values.ContainsKey(key);

    /// <summary>Every key stored now.</summary>
    public static List<string> Keys() => new(s_values.Keys);

    public static void DeleteKey(string key)
    {
        if (s_values.Remove(key)) Changed();
    }

    public static void DeleteAll()
    {
        s_values.Clear();
        Changed();
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        if (!s_values.TryGetValue(key, out var n) || n is not JsonValue v) return defaultValue;
        if (v.TryGetValue<int>(out var i)) return i;
        if (v.TryGetValue<double>(out var d)) return (int)Math.Clamp(d, int.MinValue, int.MaxValue);
        WrongType(key, v, "a number");
        return defaultValue;
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        if (!s_values.TryGetValue(key, out var n) || n is not JsonValue v) return defaultValue;
        if (v.TryGetValue<double>(out var d)) return (float)Math.Clamp(d, float.MinValue, float.MaxValue);
        WrongType(key, v, "a number");
        return defaultValue;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        if (!s_values.TryGetValue(key, out var n) || n is not JsonValue v) return defaultValue;
        if (v.TryGetValue<string>(out var s)) return s;
        WrongType(key, v, "a text");
        return defaultValue;
    }

    /// <summary>The string the previous generation of the file held under a key; empty when none.</summary>
    public static string GetPreviousString(string key) =>
        s_previous.TryGetValue(key, out var n) && n is JsonValue v && v.TryGetValue<string>(out var s) ? s : "";

    // Logged once per key; the file as it is is copied aside once, so the value is never lost when it is replaced.
    static void WrongType(string key, JsonValue v, string expected)
    {
        damagedAtOpen = true;
        if (!s_wrongTypeLogged.Add(key)) return;
        string kept = "";
        if (!s_copyKept && s_path != null && File.Exists(s_path))
        {
            s_copyKept = true;
            try { kept = "; kept a copy of the file as " + AtomicFile.KeepCopyAside(s_path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { kept = $"; no copy could be kept ({e.Message})"; }
        }
        Log.Error($"Preference \"{key}\" holds {v.ToJsonString()}, not {expected}; it counts as not set{kept}.");
    }

    public static void SetInt(string key, int value) { s_values[key] = JsonValue.Create(value); Changed(); }
    public static void SetFloat(string key, float value) { s_values[key] = JsonValue.Create(float.IsFinite(value) ? (double)value : 0.0); Changed(); }
    public static void SetString(string key, string value) { s_values[key] = JsonValue.Create(value ?? ""); Changed(); }

    static void Changed()
    {
        s_dirty = true;
        s_changedSinceFailure = true;
    }

    /// <summary>Writes the store now if anything changed, and waits until every write made so far is on disk.</summary>
    public static void Save()
    {
        Post();
        WaitForWrites();
    }

    /// <summary>Waits until every write made so far (the saved games' too) is done, and takes in how the last one of the store went.</summary>
    public static void WaitForWrites()
    {
        s_writer.queue.WaitUntilIdle();
        TakeOutcome();
    }

    /// <summary>Copies the table and hands the copy to the worker, if anything changed.</summary>
    static void Post()
    {
        if (!s_dirty || s_path == null) { s_dirty = false; return; }
        var values = new KeyValuePair<string, JsonNode>[s_values.Count];
        int i = 0;
        foreach (var kv in s_values) values[i++] = kv;
        s_changedSinceFailure = false;
        s_dirty = false;
        // The file the run began with (read whole) becomes the previous generation, once per run.
        string keepPrevious = !s_rotated && !damagedAtOpen ? Path.Combine(Path.GetDirectoryName(s_path), PREVIOUS_FILE_NAME) : null;
        s_writer.Post(s_path, values, keepPrevious);
    }

    /// <summary>How the last write done went: the failing state, its log line and its event follow it here, on the main thread.</summary>
    static void TakeOutcome()
    {
        if (!s_writer.TakeOutcome(out var failure, out bool rotated)) return;
        if (rotated) s_rotated = true;
        if (failure == null)
        {
            if (!s_writeFailing) return;
            s_writeFailing = false;
            Log.Info($"Preferences are written to {s_path} again.");
            _writeFailingChangedCell.Value?.Invoke(false);
            return;
        }
        // Still to be written: the next change tries again.
        s_dirty = true;
        if (s_writeFailing) return;
        s_writeFailing = true;
        Log.Error($"Preferences could not be written to {s_path}: {failure}. Progress is kept in memory and written at the next save that can.");
        _writeFailingChangedCell.Value?.Invoke(true);
    }

    // End of frame: a write that failed waits for the next change rather than being tried every frame.
    internal static void FlushIfDirty()
    {
        TakeOutcome();
        if (s_dirty && (!s_writeFailing || s_changedSinceFailure)) Post();
    }
}
