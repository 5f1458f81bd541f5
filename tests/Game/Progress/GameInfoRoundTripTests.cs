/*
 * Guards the stored format of a save against lost fields and against changes that would shut out
 * existing saves. Reflection finds the fields, EveryFieldSet fills them with telling values, and
 * AssertSame compares what was written with what was read. The later tests use a stored profile
 * from the Fixtures folder: one runs the game on a copy of it, the other demands that its texts
 * are written back character for character.
 */
using PandaPipes.Engine.Hosting;
using System.Collections;
using System.Reflection;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Services;
using PandaPipes.Game.UI;
using static PandaPipes.Game.Progress.GamePrefs;

namespace PandaPipes.Game.Tests.Progress;

/// <summary>Every stored field of the record survives being written and read, and saves made before still load.</summary>
public class GameInfoRoundTripTests
{
    // The record's rules read the game's hooks, which live with a world; each test has its own.
    readonly Harness _h = new();

    /// <summary>
    /// Each public instance field counts as stored, so a new field is covered without touching the
    /// tests, while constants and static fields stay out.
    /// </summary>
    static IEnumerable<FieldInfo> StoredFields(Type t) =>
        t.GetFields(BindingFlags.Public | BindingFlags.Instance);

    // A value of the field's type that a new record never holds, different for every field, so that a value read
    // into the wrong field shows too.
    static object Unusual(Type type, int seed) => type switch
    {
        _ when type == typeof(bool) => null,
        _ when type == typeof(int) => 1000 + seed,
        _ when type == typeof(float) => seed + 0.25f,
        _ when type == typeof(List<int>) => new List<int> { seed, seed + 50 },
        _ when type == typeof(List<bool>) => new List<bool> { true, seed % 2 == 0, true },
        _ when type == typeof(List<LevelIndexes>) => new List<LevelIndexes> { new(seed % 3, seed % 4, seed % 18), new(2, 3, 17) },
        _ when type == typeof(List<LevelInfo>) => Enumerable.Range(0, 18).Select(l => new LevelInfo { stars = (seed + l) % 4, status = 2 }).ToList(),
        _ => throw new InvalidOperationException($"the test does not know how to fill a field of type {type}; teach it"),
    };

    static GameInfo EveryFieldSet()
    {
        var g = new GameInfo();
        int seed = 0;
        foreach (var f in StoredFields(typeof(GameInfo)))
        {
            // A bool has just two values, so it is flipped from its default and uses up no seed.
            // The first other field gets seed 1: 1.25 for a float, 1001 for an int. Such values
            // may lie outside the game's ranges, which is fine because reading does not clamp.
            var value = f.FieldType == typeof(bool) ? !(bool)f.GetValue(g) : Unusual(f.FieldType, ++seed);
            f.SetValue(g, value);
        }
        return g;
    }

    /// <summary>
    /// Walks both values together, led by the type of the expected one, and extends the path on the
    /// way down, so a failure names a place such as hard4[17].stars.
    /// </summary>
    static void AssertSame(object expected, object actual, string where)
    {
        if (expected is IList e)
        {
            var a = Assert.IsAssignableFrom<IList>(actual);
            // The counts are compared before any index is used, so a short list fails with a
            // message instead of an exception.
            Assert.True(e.Count == a.Count, $"{where}: {a.Count} entries read back, {e.Count} written");
            for (int i = 0; i < e.Count; i++) AssertSame(e[i], a[i], $"{where}[{i}]");
        }
        else if (expected is LevelInfo or LevelIndexes)
        {
            foreach (var f in StoredFields(expected.GetType())) AssertSame(f.GetValue(expected), f.GetValue(actual), $"{where}.{f.Name}");
        }
        else Assert.True(Equals(expected, actual), $"{where}: read back {actual}, wrote {expected}");
    }

    [Fact]
    public void A_record_with_every_field_set_reads_back_field_by_field()
    {
        var g = EveryFieldSet();
        var fresh = new GameInfo();
        // Makes sure that the filled record differs from a new one, or a field that is never
        // written would pass unseen. Lists are exempt because their ToString gives the type name
        // and is the same for both.
        foreach (var f in StoredFields(typeof(GameInfo)))
            Assert.False(f.GetValue(fresh)?.ToString() == f.GetValue(g)?.ToString() && f.FieldType.IsValueType, $"{f.Name} is still at its default");

        Assert.True(GameInfo.TryFromJson(g.ToJson(), out var back, out var problem), problem);

        foreach (var f in StoredFields(typeof(GameInfo))) AssertSame(f.GetValue(g), f.GetValue(back), f.Name);
    }

    [Fact]
    public void Nested_entries_with_every_field_set_read_back()
    {
        var g = new GameInfo();
        g.levelsWith1Heart = new List<LevelIndexes> { new(2, 3, 17) };
        g.hard4[17] = new LevelInfo { stars = 2, status = 1 };
        // Zero is what a dropped int field would read back as, so no field of the nested entries
        // may hold it here. A field added to either type fails at this point until the test gives
        // it a value.
        foreach (var f in StoredFields(typeof(LevelIndexes))) Assert.NotEqual(0, f.GetValue(g.levelsWith1Heart[0]));
        foreach (var f in StoredFields(typeof(LevelInfo))) Assert.NotEqual(0, f.GetValue(g.hard4[17]));

        Assert.True(GameInfo.TryFromJson(g.ToJson(), out var back, out _));

        AssertSame(g.levelsWith1Heart, back.levelsWith1Heart, "levelsWith1Heart");
        AssertSame(g.hard4, back.hard4, "hard4");
    }

    /// <summary>
    /// The fixtures are read from beside the test assembly, so the build must copy them to its
    /// output.
    /// </summary>
    static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Progress", "Fixtures", name);

    [Fact]
    public void A_profile_stored_by_an_earlier_version_loads_with_its_progress()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pp-old-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The game writes to its folder, so it runs on a copy and the fixture stays unchanged
            // for the other test.
            CopyFolder(Fixture("StoredProfile"), folder);
            var run = new GameRun(folder, offline: true);
            run.Start();

            Assert.Equal(GameLanguage.English, Language);
            Assert.Equal(new[] { 2, 2, 1 }, saveInfo.easy1.Take(3).Select(i => i.status));
            Assert.Equal(3, saveInfo.easy1[1].stars);
            Assert.Equal(1, saveInfo.hard3.Count(i => i.status == (int)PlayStatus.passed));
            // The indexes are difficulty, region and level, all from zero: (2, 2, 4) is the fifth
            // level of hard3.
            Assert.Equal(new LevelIndexes(2, 2, 4), Assert.Single(saveInfo.levelsWith3Hearts));
            Assert.Empty(Directory.GetFiles(folder, "*.unreadable", SearchOption.AllDirectories));
            Assert.False(Log.Contains("unreadable"));
            run.Quit();
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void The_stored_cloud_file_and_local_entry_of_an_earlier_version_are_written_back_as_they_were()
    {
        // Equality of the whole text catches what a comparison of values would miss, such as
        // another key order, spacing or number format.
        var cloudText = File.ReadAllText(Path.Combine(Fixture("StoredProfile"), "cloud", "GameSave_12-25-2026_07-24-55.save"));
        Assert.True(LocalCloud.TryFromJson(cloudText, out var save, out var problem), problem);
        Assert.Equal(cloudText, LocalCloud.ToJson(save));

        using var prefs = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(Fixture("StoredProfile"), "preferences.json")));
        // The record is nested twice: the preferences hold the entry as a string, and the entry
        // holds the record as a string in its data. GetString removes the outer escaping, so each
        // layer can be compared with its own ToJson.
        var entryText = prefs.RootElement.GetProperty("GameSave_12-25-2026_07-24-55").GetString();
        Assert.True(PandaPipes.Game.Progress.InternalData.TryFromJson(entryText, out var entry));
        Assert.Equal(entryText, entry.ToJson());
        Assert.True(GameInfo.TryFromJson(entry.data, out var record, out problem), problem);
        Assert.Equal(entry.data, record.ToJson());
    }

    internal static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        // Folders are made first, since File.Copy does not create them. It does not overwrite
        // either, so the target must not hold the same files yet.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
