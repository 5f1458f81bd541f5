/*
 * Converts a save entry to JSON text and back with a hand-written writer and reader. ToJson turns
 * null strings into empty ones, and TryFromJson starts from Empty, so text fields come back
 * non-null from either direction. Reading is all or nothing: one known key of the wrong kind
 * discards the values already read.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Encodings.Web;

namespace PandaPipes.Game.Saves;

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
    /// <summary>
    /// Lives in memory only: ToJson does not write it and TryFromJson leaves it null.
    /// </summary>
    public Action<string, string> readCallback;

    static readonly JsonWriterOptions s_options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public readonly string ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The block must end before the buffer is read, because disposing the writer flushes its
        // last bytes.
        using (var w = new Utf8JsonWriter(buffer, s_options))
        {
            w.WriteStartObject();
            w.WriteString("description", description ?? "");
            w.WriteString("fileName", fileName ?? "");
            w.WriteString("data", data ?? "");
            // JSON has no NaN or infinity and the writer throws on them, so such a time is stored
            // as 0.
            w.WriteNumber("totalTimePlayed", float.IsFinite(totalTimePlayed) ? totalTimePlayed : 0f);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Reads an entry; missing keys are empty. False for text that is not such an entry.</summary>
    public static bool TryFromJson(string json, out InternalData entry)
    {
        entry = Empty();
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return false;
            // Unknown keys match no case and are skipped; when a key occurs twice, the later value
            // wins.
            foreach (var p in root.EnumerateObject())
            {
                var v = p.Value;
                switch (p.Name)
                {
                    case "description" when v.ValueKind == JsonValueKind.String: entry.description = v.GetString(); break;
                    case "fileName" when v.ValueKind == JsonValueKind.String: entry.fileName = v.GetString(); break;
                    case "data" when v.ValueKind == JsonValueKind.String: entry.data = v.GetString(); break;
                    case "totalTimePlayed" when v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var t) && double.IsFinite(t):
                        entry.totalTimePlayed = (float)t; break;
                    // Reached when a known key failed its typed case above, for example "data": 5
                    // or "fileName": null. It must stay below those cases, or it would reject good
                    // values too.
                    case "description" or "fileName" or "data" or "totalTimePlayed":
                        entry = Empty();
                        return false;
                }
            }
            return true;
        }
        catch (JsonException)
        {
            entry = Empty();
            return false;
        }
    }

    public static InternalData Empty() => new() { description = "", fileName = "", data = "", totalTimePlayed = 0f };
}
