using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using PandaPipes.Engine.Platform;

namespace PandaPipes.Game.Progress;

/// <summary>
/// A local entry of a save (stored as JSON with the keys description, fileName, data, totalTimePlayed) and an
/// item of the cloud queues (which may carry a read callback, never stored).
/// </summary>
public struct InternalData
{
    public string description;
    public string fileName;
    public string data;
    public float totalTimePlayed;
    /// <summary>The number of the commit that wrote this entry (see <see cref="SaveCopies"/>); 0, and not stored, before entries were numbered.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)] public int saveCount;
    [JsonIgnore] public Action<string, string> readCallback;

    // The record inside is JSON too: its quotes are escaped, the rest is kept as it is, as it always was stored.
    static readonly JsonWriterOptions _options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public readonly string ToJson()
    {
        var stored = this;
        stored.description ??= "";
        stored.fileName ??= "";
        stored.data ??= "";
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer, _options)) JsonSerializer.Serialize(w, stored, SaveJson.Default.InternalData);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Reads an entry; missing keys are empty. False for text that is not such an entry.</summary>
    public static bool TryFromJson(string json, out InternalData entry) => TryFromJson(json, out entry, out _);

    public static bool TryFromJson(string json, out InternalData entry, out string problem)
    {
        problem = null;
        try
        {
            entry = JsonSerializer.Deserialize(json ?? "", SaveJson.Default.InternalData);
            entry.description ??= "";
            entry.fileName ??= "";
            entry.data ??= "";
            entry.totalTimePlayed = Math.Max(0f, entry.totalTimePlayed);
            entry.saveCount = Math.Max(0, entry.saveCount);
            return true;
        }
        catch (Exception e) when (StorageLimits.IsReadFailure(e))
        {
            problem = e.Message;
            entry = Empty();
            return false;
        }
    }

    public static InternalData Empty() => new() { description = "", fileName = "", data = "", totalTimePlayed = 0f };
}
