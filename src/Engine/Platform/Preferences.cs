using PandaPipes.Engine.Scene;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace PandaPipes.Engine.Platform;

/// <summary>
/// The preference store: ints, floats and strings by key, kept in one JSON file in the player's config folder.
/// Changes are written atomically at the end of the frame in which they were made (and by <see cref="Save"/>),
/// so a kill at any moment leaves a readable file. A damaged file is kept aside as <c>*.unreadable</c>, logged,
/// and the game starts with empty preferences.
/// </summary>
public static class Preferences
{
    public const string FILE_NAME = "preferences.json";

    static Dictionary<string, JsonNode> s_values => valuesCell.Value;
    static readonly PerWorld<Dictionary<string, JsonNode>> valuesCell = new(() => new(StringComparer.Ordinal));
    static string s_path { get => pathCell.Value; set => pathCell.Value = value; }
    static readonly PerWorld<string> pathCell = new();
    static bool s_dirty { get => dirtyCell.Value; set => dirtyCell.Value = value; }
    static readonly PerWorld<bool> dirtyCell = new();

    /// <summary>The file in use (null until <see cref="Open"/>; then changes stay in memory only).</summary>
    public static string path => s_path;

    /// <summary>Opens the store of a profile folder, reading what it holds.</summary>
    public static void Open(string folder)
    {
        s_values.Clear();
        s_dirty = false;
        Directory.CreateDirectory(folder);
        s_path = Path.Combine(folder, FILE_NAME);
        if (!File.Exists(s_path)) return;
        try
        {
            var text = File.ReadAllText(s_path);
            var root = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("the top level is not an object");
            foreach (var kv in root)
            {
                if (kv.Value is not JsonValue v) throw new JsonException($"the value of \"{kv.Key}\" is not a number or a string");
                if (!v.TryGetValue<string>(out _) && !v.TryGetValue<double>(out _))
                    throw new JsonException($"the value of \"{kv.Key}\" is not a number or a string");
                s_values[kv.Key] = v.DeepClone();
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or System.Text.DecoderFallbackException)
        {
            s_values.Clear();
            string aside;
            try { aside = AtomicFile.KeepAside(s_path); }
            catch (Exception moveError) { aside = $"(could not move it aside: {moveError.Message})"; }
            Log.Error($"Preferences file {s_path} is unreadable ({e.Message}); kept it as {aside} and started with empty preferences.");
        }
    }

    /// <summary>Uses an in-memory store with no file (tests).</summary>
    public static void OpenInMemory()
    {
        s_values.Clear();
        s_path = null;
        s_dirty = false;
    }

    public static bool HasKey(string key) => s_values.ContainsKey(key);

    public static void DeleteKey(string key)
    {
        if (s_values.Remove(key)) s_dirty = true;
    }

    public static void DeleteAll()
    {
        s_values.Clear();
        s_dirty = true;
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        if (s_values.TryGetValue(key, out var n) && n is JsonValue v)
        {
            if (v.TryGetValue<int>(out var i)) return i;
            if (v.TryGetValue<double>(out var d)) return (int)d;
        }
        return defaultValue;
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        if (s_values.TryGetValue(key, out var n) && n is JsonValue v && v.TryGetValue<double>(out var d)) return (float)d;
        return defaultValue;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        if (s_values.TryGetValue(key, out var n) && n is JsonValue v && v.TryGetValue<string>(out var s)) return s;
        return defaultValue;
    }

    public static void SetInt(string key, int value) { s_values[key] = JsonValue.Create(value); s_dirty = true; }
    public static void SetFloat(string key, float value) { s_values[key] = JsonValue.Create((double)value); s_dirty = true; }
    public static void SetString(string key, string value) { s_values[key] = JsonValue.Create(value ?? ""); s_dirty = true; }

    /// <summary>Writes the store now if anything changed.</summary>
    public static void Save()
    {
        if (!s_dirty || s_path == null) { s_dirty = false; return; }
        var root = new JsonObject();
        foreach (var kv in s_values) root[kv.Key] = kv.Value.DeepClone();
        try
        {
            AtomicFile.WriteAllText(s_path, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            s_dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be written to {s_path}: {e.Message}");
        }
    }

    internal static void FlushIfDirty()
    {
        if (s_dirty) Save();
    }
}
