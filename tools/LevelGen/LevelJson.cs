/*
 * Assembles a level's JSON by hand: Write lays out the object and its commas, passing each list of
 * names to List for quoting and escaping, while FileName derives the name separately and nothing
 * here touches the disk.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using PandaPipes.Game.Progress;

namespace PandaPipes.Tools.LevelGen;

/// <summary>Writes level files as readable JSON, one line per slot.</summary>
public static class LevelJson
{
    /// <summary>
    /// Keeps only what follows the last separator of the resource path, so file names follow the
    /// path scheme.
    /// </summary>
    public static string FileName(int difficulty, int region, int level) =>
        Path.GetFileName(LevelFile.ResourcePath(difficulty, region, level)) + ".json";

    public static string Write(LevelFile level)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"slots\": [\n");
        for (int i = 0; i < level.slots.Count; i++)
        {
            sb.Append("    ").Append(List(level.slots[i]));
            sb.Append(i + 1 < level.slots.Count ? ",\n" : "\n");
        }
        sb.Append("  ],\n");
        sb.Append("  \"extraPipes\": ").Append(List(level.extraPipes ?? new List<string>())).Append(",\n");
        // Invariant culture keeps the decimal separator a point; a comma would break the JSON.
        sb.Append("  \"snailArrivalTime\": ").Append(level.snailArrivalTime.ToString(CultureInfo.InvariantCulture));
        // This optional property brings its own leading comma, so leaving it out still ends the
        // object validly.
        if (level.tips != null && level.tips.Count > 0) sb.Append(",\n  \"tips\": ").Append(List(level.tips));
        sb.Append("\n}\n");
        return sb.ToString();
    }

    /// <summary>
    /// An empty list gives [], which is how an unused slot is written.
    /// </summary>
    static string List(List<string> names) =>
        "[" + string.Join(", ", names.Select(n => "\"" + JsonEncodedText.Encode(n, JavaScriptEncoder.UnsafeRelaxedJsonEscaping) + "\"")) + "]";
}
