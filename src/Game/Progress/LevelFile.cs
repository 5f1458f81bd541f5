using PandaPipes.Engine.Platform;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace PandaPipes.Game.Progress;

/// <summary>
/// A level asset as stored in "Levels/level_D_R_LL.json": five slots of catalogue pipe names (<see cref="PipeNames"/>),
/// bottom first, an empty slot being one the level does not use; the decoy pipes added to the inventory; the
/// snail's time in seconds; optional tip names. This is the one reader of the format: the game, the validator and
/// the level generator all read levels through it.
/// </summary>
public sealed partial class LevelFile
{
    public const int SLOT_COUNT = 5;

    public List<List<string>> slots { get; set; }
    public List<string> extraPipes { get; set; }
    [JsonRequired] public float snailArrivalTime { get; set; }
    public List<string> tips { get; set; }

    /// <summary>The resource path of a level: difficulty and region with one digit, level index (0–17) with two.</summary>
    public static string ResourcePath(int difficulty, int region, int level) =>
        string.Format(CultureInfo.InvariantCulture, "Levels/level_{0:D1}_{1:D1}_{2:D2}", difficulty, region, level);

    /// <summary>The level in a JSON text; null when the text is not a level record.</summary>
    public static LevelFile Parse(string json) => TryParse(json, out var level, out _) ? level : null;

    /// <summary>
    /// Reads a level; false, with the entry that is wrong in words, when the text is not a level record. Lists that
    /// hold null are refused here, so that every reader gets whole lists.
    /// </summary>
    public static bool TryParse(string json, out LevelFile level, out string problem)
    {
        level = null;
        problem = null;
        if (string.IsNullOrWhiteSpace(json)) { problem = "the file is empty"; return false; }
        try
        {
            level = JsonSerializer.Deserialize(json, LevelJsonContext.Default.LevelFile);
        }
        catch (Exception e) when (StorageLimits.IsReadFailure(e))
        {
            problem = e is JsonException je ? Describe(je) : e.Message;
            return false;
        }
        if (level == null) { problem = "the level is not a JSON object"; return false; }
        problem = Holes(level);
        if (problem == null) return true;
        level = null;
        return false;
    }

    static string Holes(LevelFile level)
    {
        if (level.slots == null) return "\"slots\" is missing";
        for (int i = 0; i < level.slots.Count; i++)
        {
            if (level.slots[i] == null) return $"slot {i} is null, not a list of pipe names";
            if (level.slots[i].Contains(null)) return $"slot {i} holds null, not a pipe name";
        }
        if (level.extraPipes != null && level.extraPipes.Contains(null)) return "extraPipes holds null, not a pipe name";
        if (level.tips != null && level.tips.Contains(null)) return "tips holds null, not a tip name";
        return null;
    }

    // The serializer names the place in the text; the message names the entry as the level's author knows it.
    static string Describe(JsonException e)
    {
        var path = e.Path ?? "$";
        if (e.Message.Contains("missing required properties", StringComparison.Ordinal)) return "\"snailArrivalTime\" is missing";
        var m = SlotPath().Match(path);
        if (m.Success)
            return m.Groups[2].Success ? $"slot {m.Groups[1].Value} holds something that is not a pipe name" : $"slot {m.Groups[1].Value} is not a list of pipe names";
        if (path.StartsWith("$.slots", StringComparison.Ordinal)) return "\"slots\" is not a list of slots";
        if (path.StartsWith("$.extraPipes", StringComparison.Ordinal)) return "extraPipes is not a list of pipe names";
        if (path.StartsWith("$.tips", StringComparison.Ordinal)) return "\"tips\" is not a list of tip names";
        if (path.StartsWith("$.snailArrivalTime", StringComparison.Ordinal)) return "\"snailArrivalTime\" is not a number";
        if (path == "$" && e.LineNumber == 0 && e.BytePositionInLine <= 1) return "the level is not a JSON object";
        return $"it is not JSON of a level ({e.Message})";
    }

    [GeneratedRegex(@"^\$\.slots\[(\d+)\](\[\d+\])?")]
    private static partial Regex SlotPath();
}

[JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(LevelFile))]
internal sealed partial class LevelJsonContext : JsonSerializerContext
{
}
