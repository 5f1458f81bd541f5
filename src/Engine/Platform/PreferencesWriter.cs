using System.Text.Json;
using System.Text.Json.Nodes;

namespace PandaPipes.Engine.Platform;

/// <summary>
/// The preference store's worker side: the copies of the table it is given, written in turn on the world's
/// <see cref="WriteQueue"/> (a newer copy not yet taken replaces an older one, which it holds all of), and how the
/// last write went.
/// </summary>
internal sealed class PreferencesWriter
{
    public readonly WriteQueue queue = WriteQueue.current;
    readonly object _gate = new();
    bool _rotated, _keepPrevious, _hasOutcome, _outcomeRotated;
    string _failure;
    // The newest copy not yet taken by the worker: a newer one replaces it, since it holds every change the older one did.
    (string path, KeyValuePair<string, JsonNode>[] values, string previous)? _next;

    static readonly JsonWriterOptions _indented = new() { Indented = true };

    public void KeepPreviousGeneration()
    {
        lock (_gate) _keepPrevious = true;
    }

    /// <summary>A store opens anew (nothing is left to write): its first write rotates again.</summary>
    public void Reset()
    {
        lock (_gate)
        {
            _rotated = false;
            _keepPrevious = false;
            _hasOutcome = false;
            _failure = null;
        }
    }

    public void Post(string path, KeyValuePair<string, JsonNode>[] values, string previous)
    {
        bool queued;
        lock (_gate)
        {
            // A newer copy only takes over an older one that asked for the rotation: the rotation still happens.
            queued = _next != null;
            _next = (path, values, previous ?? _next?.previous);
        }
        if (!queued) queue.Post(WriteNext);
    }

    void WriteNext()
    {
        (string path, KeyValuePair<string, JsonNode>[] values, string previous) next;
        bool rotate;
        lock (_gate)
        {
            if (_next is not { } taken) return;
            next = taken;
            _next = null;
            rotate = next.previous != null && !_rotated && !_keepPrevious;
        }
        string failure = null;
        try
        {
            var buffer = new System.Buffers.ArrayBufferWriter<byte>(64 * 1024);
            using (var writer = new Utf8JsonWriter(buffer, _indented))
            {
                writer.WriteStartObject();
                foreach (var kv in next.values)
                {
                    writer.WritePropertyName(kv.Key);
                    kv.Value.WriteTo(writer);
                }
                writer.WriteEndObject();
            }
            if (buffer.WrittenCount > StorageLimits.PREFERENCES)
                throw new IOException($"they would take {StorageLimits.Size(buffer.WrittenCount)}, more than the {StorageLimits.Size(StorageLimits.PREFERENCES)} a preference file may hold");
            AtomicFile.WriteAllBytes(next.path, buffer.WrittenSpan, rotate ? next.previous : null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
        }
        lock (_gate)
        {
            if (failure == null && rotate) _rotated = true;
            _failure = failure;
            _outcomeRotated = _rotated;
            _hasOutcome = true;
        }
    }

    /// <summary>How the last write went, once per write; false when none has ended since the last call.</summary>
    public bool TakeOutcome(out string failure, out bool rotated)
    {
        lock (_gate)
        {
            failure = _failure;
            rotated = _outcomeRotated;
            if (!_hasOutcome) return false;
            _hasOutcome = false;
            return true;
        }
    }
}
