using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Services;

/// <summary>
/// One saved game of the local cloud as stored on disk: its name, description, played seconds, when it was last
/// written (UTC, round-trip text), its revision and its bytes (base64).
/// </summary>
public sealed class LocalCloudFile
{
    public string name { get; set; }
    public string description { get; set; }
    public double? playedSeconds { get; set; }
    public string modified { get; set; }
    public int revision { get; set; }
    public byte[] data { get; set; }
    /// <summary>The commit's number; absent from saves written before saves were numbered.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public int? saveCount { get; set; }

    public static string Write(SavedGameMetadata s) => JsonSerializer.Serialize(new LocalCloudFile
    {
        name = s.filename,
        description = s.description ?? "",
        playedSeconds = s.totalTimePlayed.TotalSeconds,
        modified = s.lastModifiedTimestamp.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture),
        revision = s.revision,
        data = s.data ?? System.Array.Empty<byte>(),
        saveCount = s.saveCount > 0 ? s.saveCount : null,
    }, CloudJson.Default.LocalCloudFile);

    /// <summary>Reads a stored save; false, with the reason, when the text is not one.</summary>
    public static bool TryRead(string json, out SavedGameMetadata save, out string problem)
    {
        save = null;
        problem = null;
        LocalCloudFile f;
        try { f = JsonSerializer.Deserialize(json, CloudJson.Default.LocalCloudFile); }
        catch (Exception e) when (StorageLimits.IsReadFailure(e))
        {
            problem = "it is not JSON of a saved game: " + e.Message;
            return false;
        }
        if (f == null) { problem = "the top level is not an object"; return false; }
        if (f.playedSeconds is not double seconds) { problem = "no played time"; return false; }
        if (f.data == null) { problem = "no data"; return false; }
        var s = new SavedGameMetadata
        {
            filename = f.name ?? "",
            description = f.description ?? "",
            totalTimePlayed = SafeTime.FromSeconds(seconds),
            revision = f.revision,
            data = f.data,
            saveCount = Math.Max(0, f.saveCount ?? 0),
            exists = true,
        };
        if (!(seconds >= 0 && seconds <= TimeSpan.MaxValue.TotalSeconds))
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Saved game {s.filename} gives a played time of {seconds} s, outside what a clock holds; it counts as {s.totalTimePlayed.TotalSeconds} s."));
        // A time that does not read only orders conflicting copies; it does not make the save unreadable.
        if (f.modified != null && DateTime.TryParse(f.modified, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var when))
            s.lastModifiedTimestamp = when;
        save = s;
        return true;
    }
}

[JsonSourceGenerationOptions(WriteIndented = true, Converters = new[] { typeof(WholeNumberConverter) })]
[JsonSerializable(typeof(LocalCloudFile))]
internal sealed partial class CloudJson : JsonSerializerContext
{
}
