using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace PandaPipes.Tools.LevelGen;

/// <summary>
/// A level as stored in Levels/level_D_R_LL.json: five slots of catalogue pipe names (bottom first; an empty
/// slot is not used by the level), the decoy pipes added to the inventory, the snail's time and optional tips.
/// </summary>
public sealed class LevelFile
{
    public const int SLOT_COUNT = 5;

    public List<List<string>> slots { get; set; }
    public List<string> extraPipes { get; set; }
    public float snailArrivalTime { get; set; }
    public List<string> tips { get; set; }

    /// <summary>The file name of a level: difficulty and region with one digit, level index (0–17) with two.</summary>
    public static string FileName(int difficulty, int region, int level) =>
        string.Format(CultureInfo.InvariantCulture, "level_{0:D1}_{1:D1}_{2:D2}.json", difficulty, region, level);

    public static LevelFile Parse(string json) =>
        JsonSerializer.Deserialize<LevelFile>(json, new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip });

    /// <summary>Readable JSON: one line per slot.</summary>
    public string ToJson()
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"slots\": [\n");
        for (int i = 0; i < slots.Count; i++)
        {
            sb.Append("    ").Append(List(slots[i]));
            sb.Append(i + 1 < slots.Count ? ",\n" : "\n");
        }
        sb.Append("  ],\n");
        sb.Append("  \"extraPipes\": ").Append(List(extraPipes ?? new List<string>())).Append(",\n");
        sb.Append("  \"snailArrivalTime\": ").Append(snailArrivalTime.ToString(CultureInfo.InvariantCulture));
        if (tips != null && tips.Count > 0) sb.Append(",\n  \"tips\": ").Append(List(tips));
        sb.Append("\n}\n");
        return sb.ToString();
    }

    static string List(List<string> names) =>
        "[" + string.Join(", ", names.Select(n => "\"" + JsonEncodedText.Encode(n, JavaScriptEncoder.UnsafeRelaxedJsonEscaping) + "\"")) + "]";
}
