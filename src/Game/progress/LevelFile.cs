using System.Globalization;
using System.Text.Json;

namespace PandaPipes.Game;

/// <summary>
/// A level asset as stored in "Levels/level_D_R_LL.json": five slots of catalogue pipe names (<see cref="PipeNames"/>),
/// bottom first, an empty slot being one the level does not use; the decoy pipes added to the inventory; the
/// snail's time in seconds; optional tip names.
/// </summary>
public sealed class LevelFile
{
    public const int SLOT_COUNT = 5;

    public List<List<string>> slots { get; set; }
    public List<string> extraPipes { get; set; }
    public float snailArrivalTime { get; set; }
    public List<string> tips { get; set; }

    /// <summary>The resource path of a level: difficulty and region with one digit, level index (0–17) with two.</summary>
    public static string ResourcePath(int difficulty, int region, int level) =>
        string.Format(CultureInfo.InvariantCulture, "Levels/level_{0:D1}_{1:D1}_{2:D2}", difficulty, region, level);

    /// <summary>The level in a JSON text; null when the text is not a level record.</summary>
    public static LevelFile Parse(string json)
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        try { return JsonSerializer.Deserialize<LevelFile>(json, s_options); }
        catch (JsonException) { return null; }
    }

    static readonly JsonSerializerOptions s_options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };
}
