/*
 * Turns a GameInfo into JSON text and back, with the key names spelled out by hand on both sides.
 * Write streams the fields through a Utf8JsonWriter; TryRead parses the text, starts from a new
 * GameInfo and lets ReadField overwrite one field per key. The small converters below ReadField
 * check the JSON kind of each value and throw BadRecord on a mismatch, which TryRead turns into a
 * false result with a problem text. A stored field therefore needs a line in Write and a matching
 * case in ReadField. Ranges are not checked here: coins of -5 reads as -5.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;

namespace PandaPipes.Game;

/// <summary>
/// The stored form of the progress record: compact JSON whose keys are the record's field names in declaration
/// order. Reading accepts integers where floats are expected, keeps the new-record default of every key that is
/// missing (or null, for lists), ignores keys it does not know, and refuses values of the wrong type.
/// </summary>
public static class GameInfoJson
{
    /// <summary>
    /// A key's position is the infoIndex that RegionList and SetRegionList take, r + d * 4, so
    /// "medium2" stands at 5 for difficulty 1, region 1. Write and ReadField both rely on it;
    /// reordering the keys would store and load levels under the wrong region.
    /// </summary>
    static readonly string[] s_regionKeys =
    {
        "easy1", "easy2", "easy3", "easy4", "medium1", "medium2", "medium3", "medium4", "hard1", "hard2", "hard3", "hard4",
    };

    /// <summary>
    /// The entries of the lists must not be null, because their members are read directly. A null
    /// list is written as an empty one.
    /// </summary>
    public static string Write(GameInfo g)
    {
        var buffer = new ArrayBufferWriter<byte>(4096);
        // Disposing the writer flushes its pending bytes into the buffer, so the text may only be
        // taken from the buffer after this block has closed.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteBoolean("sfx", g.sfx);
            w.WriteBoolean("music", g.music);
            WriteFloat(w, "volume", g.volume);
            w.WriteNumber("language", g.language);
            w.WriteNumber("notation", g.notation);
            w.WriteNumber("hatID", g.hatID);
            w.WriteNumber("maskID", g.maskID);
            w.WriteNumber("coins", g.coins);
            WriteInts(w, "storeSkins", g.storeSkins);
            w.WriteNumber("autotunerNumber", g.autotunerNumber);
            w.WriteNumber("leafNumber", g.leafNumber);
            w.WriteNumber("lastRegion", g.lastRegion);
            w.WriteNumber("lastDifficulty", g.lastDifficulty);
            WriteInts(w, "pandaSkinLooks", g.pandaSkinLooks);
            w.WriteNumber("secondsInPractice", g.secondsInPractice);
            w.WriteNumber("birdTaps", g.birdTaps);
            w.WriteNumber("coinsFromBallons", g.coinsFromBallons);
            WriteFloat(w, "minutesInPracticeMode", g.minutesInPracticeMode);
            WriteIndexes(w, "levelsWith1Heart", g.levelsWith1Heart);
            WriteIndexes(w, "levelsWith3Hearts", g.levelsWith3Hearts);
            for (int i = 0; i < GameInfo.TOTAL_REGIONS; i++)
            {
                w.WriteStartArray(s_regionKeys[i]);
                // A null region list becomes an empty array, which Levels fills up with new-record
                // entries when the text is read again.
                foreach (var info in g.RegionList(i) ?? new List<LevelInfo>())
                {
                    w.WriteStartObject();
                    w.WriteNumber("stars", info.stars);
                    w.WriteNumber("status", info.status);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            }
            WriteBools(w, "tipsUnlocked", g.tipsUnlocked);
            WriteBools(w, "tipsSeen", g.tipsSeen);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    // JSON has no infinity or NaN; such a value is stored as 0 so the record stays readable.
    static void WriteFloat(Utf8JsonWriter w, string key, float value) => w.WriteNumber(key, float.IsFinite(value) ? value : 0f);

    static void WriteInts(Utf8JsonWriter w, string key, List<int> list)
    {
        w.WriteStartArray(key);
        if (list != null) foreach (var v in list) w.WriteNumberValue(v);
        w.WriteEndArray();
    }

    static void WriteBools(Utf8JsonWriter w, string key, List<bool> list)
    {
        w.WriteStartArray(key);
        if (list != null) foreach (var v in list) w.WriteBooleanValue(v);
        w.WriteEndArray();
    }

    static void WriteIndexes(Utf8JsonWriter w, string key, List<LevelIndexes> list)
    {
        w.WriteStartArray(key);
        if (list != null)
            foreach (var v in list)
            {
                w.WriteStartObject();
                w.WriteNumber("difficulty", v.difficulty);
                w.WriteNumber("region", v.region);
                w.WriteNumber("level", v.level);
                w.WriteEndObject();
            }
        w.WriteEndArray();
    }

    /// <summary>
    /// Carries a refusal from any depth of the converters straight to TryRead, so that they need no
    /// error results of their own. Its message becomes the problem text.
    /// </summary>
    sealed class BadRecord : Exception
    {
        public BadRecord(string message) : base(message) { }
    }

    /// <summary>
    /// On success the record is set and problem is null; on failure it is the other way round. The
    /// record is assigned only after the last field has been read, so a half-filled one never
    /// reaches the caller.
    /// </summary>
    public static bool TryRead(string json, out GameInfo record, out string problem)
    {
        record = null;
        problem = null;
        if (string.IsNullOrWhiteSpace(json)) { problem = "the text is empty"; return false; }
        try
        {
            // The elements are readable only while the document is open. The converters copy their
            // values into plain numbers and lists, so nothing in the record depends on it after
            // disposal.
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new BadRecord("the top level is not an object");
            // The constructor supplies the defaults, for example hatID -1 and volume 1, which
            // remain wherever the text has no key.
            var g = new GameInfo();
            // A key that occurs twice is read twice, and the later value wins.
            foreach (var p in doc.RootElement.EnumerateObject()) ReadField(g, p);
            record = g;
            return true;
        }
        catch (JsonException e) { problem = "it is not JSON: " + e.Message; }
        catch (BadRecord e) { problem = e.Message; }
        return false;
    }

    /// <summary>
    /// Names are compared exactly, including case, so "Coins" counts as an unknown key. List
    /// converters return null for a JSON null, and the ?? then keeps the default list; a null for a
    /// number or flag is refused instead.
    /// </summary>
    static void ReadField(GameInfo g, JsonProperty p)
    {
        var v = p.Value;
        string key = p.Name;
        switch (key)
        {
            case "sfx": g.sfx = Bool(v, key); return;
            case "music": g.music = Bool(v, key); return;
            case "volume": g.volume = Float(v, key); return;
            case "language": g.language = Int(v, key); return;
            case "notation": g.notation = Int(v, key); return;
            case "hatID": g.hatID = Int(v, key); return;
            case "maskID": g.maskID = Int(v, key); return;
            case "coins": g.coins = Int(v, key); return;
            case "storeSkins": g.storeSkins = Ints(v, key) ?? g.storeSkins; return;
            case "autotunerNumber": g.autotunerNumber = Int(v, key); return;
            case "leafNumber": g.leafNumber = Int(v, key); return;
            case "lastRegion": g.lastRegion = Int(v, key); return;
            case "lastDifficulty": g.lastDifficulty = Int(v, key); return;
            case "pandaSkinLooks": g.pandaSkinLooks = Ints(v, key) ?? g.pandaSkinLooks; return;
            case "secondsInPractice": g.secondsInPractice = Int(v, key); return;
            case "birdTaps": g.birdTaps = Int(v, key); return;
            case "coinsFromBallons": g.coinsFromBallons = Int(v, key); return;
            case "minutesInPracticeMode": g.minutesInPracticeMode = Float(v, key); return;
            case "levelsWith1Heart": g.levelsWith1Heart = Indexes(v, key) ?? g.levelsWith1Heart; return;
            case "levelsWith3Hearts": g.levelsWith3Hearts = Indexes(v, key) ?? g.levelsWith3Hearts; return;
            case "tipsUnlocked": g.tipsUnlocked = Bools(v, key) ?? g.tipsUnlocked; return;
            case "tipsSeen": g.tipsSeen = Bools(v, key) ?? g.tipsSeen; return;
        }
        // IndexOf gives -1 for a key that is no region either, and the value is then ignored
        // without being checked.
        int region = Array.IndexOf(s_regionKeys, key);
        if (region >= 0)
        {
            var list = Levels(v, key);
            if (list != null) g.SetRegionList(region, list);
        }
    }

    static bool Bool(JsonElement v, string key) => v.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new BadRecord($"\"{key}\" is {Describe(v)}, not true or false"),
    };

    /// <summary>
    /// TryGetInt32 refuses any number written with a fraction or exponent, so those get a second
    /// try as a double: 3.0 gives 3 and 1e2 gives 100, while 3.5 and 3000000000 are refused. The
    /// bounds are tested before the cast so that it cannot overflow.
    /// </summary>
    static int Int(JsonElement v, string key)
    {
        if (v.ValueKind == JsonValueKind.Number)
        {
            if (v.TryGetInt32(out var i)) return i;
            // 3.0 is an integer too.
            if (v.TryGetDouble(out var d) && d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue) return (int)d;
        }
        throw new BadRecord($"\"{key}\" is {Describe(v)}, not an integer");
    }

    /// <summary>
    /// The check comes after narrowing to float: 1e39 is finite as a double but infinite as a
    /// float, and is refused.
    /// </summary>
    static float Float(JsonElement v, string key)
    {
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && float.IsFinite((float)d)) return (float)d;
        throw new BadRecord($"\"{key}\" is {Describe(v)}, not a number");
    }

    /// <summary>
    /// Null means "keep the default" to ReadField, while an empty array gives an empty list. One
    /// bad item, a null included, refuses the whole record.
    /// </summary>
    static List<int> Ints(JsonElement v, string key)
    {
        if (v.ValueKind == JsonValueKind.Null) return null;
        var list = new List<int>();
        foreach (var item in AsArray(v, key).EnumerateArray()) list.Add(Int(item, key));
        return list;
    }

    static List<bool> Bools(JsonElement v, string key)
    {
        if (v.ValueKind == JsonValueKind.Null) return null;
        var list = new List<bool>();
        foreach (var item in AsArray(v, key).EnumerateArray()) list.Add(Bool(item, key));
        return list;
    }

    /// <summary>
    /// A member missing from an entry counts as 0, so {"level":4} is read as difficulty 0, region
    /// 0, level 4.
    /// </summary>
    static List<LevelIndexes> Indexes(JsonElement v, string key)
    {
        if (v.ValueKind == JsonValueKind.Null) return null;
        var list = new List<LevelIndexes>();
        foreach (var item in AsArray(v, key).EnumerateArray())
        {
            var x = Object(item, key);
            list.Add(new LevelIndexes(IntMember(x, "difficulty", key), IntMember(x, "region", key), IntMember(x, "level", key)));
        }
        return list;
    }

    // A list cut short keeps the new-record entries of the levels it lacks, so every region still has its 18.
    static List<LevelInfo> Levels(JsonElement v, string key)
    {
        if (v.ValueKind == JsonValueKind.Null) return null;
        var list = new List<LevelInfo>();
        foreach (var item in AsArray(v, key).EnumerateArray())
        {
            var x = Object(item, key);
            list.Add(new LevelInfo { stars = IntMember(x, "stars", key), status = IntMember(x, "status", key) });
        }
        var fresh = GameInfo.NewRegion();
        // NewRegion leaves its first level as a plain new entry, and Reset unlocks it separately,
        // so the same is done here. It matters only for an empty array, the one case in which
        // entry 0 is taken from fresh.
        fresh[0].status = (int)playStatus.unlocked;
        // With 5 stored levels, entries 5 to 17 are added. A list longer than a region is kept
        // whole here; GameInfoRanges cuts it.
        for (int i = list.Count; i < fresh.Count; i++) list.Add(fresh[i]);
        return list;
    }

    /// <summary>
    /// The joined name, such as "easy1.stars", shows in the problem text which member was wrong. A
    /// member that is present but null is still refused.
    /// </summary>
    static int IntMember(JsonElement obj, string member, string key) =>
        obj.TryGetProperty(member, out var m) ? Int(m, key + "." + member) : 0;

    /// <summary>
    /// EnumerateArray on another kind would throw InvalidOperationException, which TryRead does not
    /// catch, so the kind is tested first.
    /// </summary>
    static JsonElement AsArray(JsonElement v, string key) =>
        v.ValueKind == JsonValueKind.Array ? v : throw new BadRecord($"\"{key}\" is {Describe(v)}, not a list");

    static JsonElement Object(JsonElement v, string key) =>
        v.ValueKind == JsonValueKind.Object ? v : throw new BadRecord($"an entry of \"{key}\" is {Describe(v)}, not an object");

    /// <summary>
    /// Fills the middle of the refusal messages, as in "coins" is a text, not an integer. Numbers
    /// are quoted as they were written; true and false fall to the last arm and come out as those
    /// words.
    /// </summary>
    static string Describe(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "the number " + v.GetRawText(),
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        JsonValueKind.Null => "null",
        _ => v.ValueKind.ToString().ToLowerInvariant(),
    };
}
