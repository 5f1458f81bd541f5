/*
 * Runs the level store against real files in a temporary folder that each test makes and removes
 * for itself. The folder holds a profile, which the store is given, and a sibling folder that
 * plays the rest of the disk. Tests save, export, import and list through the store, then check
 * both its answer and the files left behind. A null answer means the level was accepted; otherwise
 * the answer carries a text key for the reason. Two tables feed the refusal tests, one with file
 * texts for import and one with levels for saving.
 */
using System.Text;
using PandaPipes.Game.Editor;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Tests.Editor;

/// <summary>The player's own levels on disk: kept, exported and imported inside the profile only, bad files refused with their reasons.</summary>
public sealed class MyLevelsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the fresh GUID gives every case its own
    /// disk area and parallel runs cannot meet.
    /// </summary>
    readonly string _root = Path.Combine(Path.GetTempPath(), "pp-mylevels-" + Guid.NewGuid().ToString("N"));
    readonly string _profile, _outside;
    readonly MyLevels _store;

    /// <summary>
    /// Makes the profile but not the levels folder inside it. The refusal tests rely on this: they
    /// take the folder's absence as proof that nothing was written.
    /// </summary>
    public MyLevelsTests()
    {
        _profile = Path.Combine(_root, "profile");
        _outside = Path.Combine(_root, "elsewhere");
        Directory.CreateDirectory(_profile);
        Directory.CreateDirectory(_outside);
        _store = new MyLevels(_profile);
    }

    public void Dispose()
    {
        // A file still held open must not turn a passed test into a failed one, so an IOException
        // here only leaves the temporary folder behind.
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }

    // G then E with a third on it; two decoys.
    static LevelFile TwoSlots(float snail = 60f) => new()
    {
        slots = new() { new() { "plain_7" }, new() { "plain_5", PipeNames.THIRD }, new(), new(), new() },
        extraPipes = new() { "plain_6", "plain_8" },
        tips = new(),
        snailArrivalTime = snail,
    };

    /// <summary>
    /// Wraps a level in the shared-file envelope. The name goes through the serializer so that back
    /// slashes and control characters arrive as valid JSON and are judged as names. The level is
    /// pasted in raw, so a caller can pass one of the wrong shape.
    /// </summary>
    static string Shared(string name, string level, int version = SharedLevel.VERSION) =>
        $$"""{ "version": {{version}}, "name": {{System.Text.Json.JsonSerializer.Serialize(name)}}, "level": {{level}} }""";

    /// <summary>
    /// Sound in itself, so a row that wraps it in a bad envelope can fail only for the envelope.
    /// </summary>
    const string GOOD_LEVEL = """{ "slots": [["plain_7"], ["plain_5", "third"], [], [], []], "extraPipes": ["plain_6"], "snailArrivalTime": 50 }""";

    string FileOutside(string fileName, string text)
    {
        var path = Path.Combine(_outside, fileName);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Covers the profile and the folder beside it. Sorting makes two snapshots comparable whatever
    /// order the file system lists them in.
    /// </summary>
    string[] FilesUnderRoot() => Directory.GetFiles(_root, "*", SearchOption.AllDirectories).Select(p => Path.GetRelativePath(_root, p)).OrderBy(p => p).ToArray();

    [Fact]
    public void A_saved_level_is_listed_exported_into_the_profile_and_imported_back_under_a_name_of_its_own()
    {
        Assert.Null(_store.Save("Tune for class 3", TwoSlots(), out var saved));
        // The file name is the level's name in lower case with underscores for spaces; the name
        // shown to the player keeps its own form.
        Assert.Equal(Path.Combine(_profile, MyLevels.FOLDER, "tune_for_class_3.json"), saved.path);

        var exported = _store.Export(saved);
        Assert.Equal(Path.Combine(_profile, MyLevels.EXPORTS), Path.GetDirectoryName(exported));
        // The first level is still kept, so the import cannot reuse its name and gets " 2"
        // appended instead of overwriting it.
        Assert.Null(_store.Import(exported, out var imported));

        Assert.Equal("Tune for class 3 2", imported.name);
        var listed = _store.List();
        Assert.Equal(new[] { "Tune for class 3", "Tune for class 3 2" }, listed.Select(e => e.name).OrderBy(n => n));
        foreach (var e in listed)
        {
            Assert.Equal(TwoSlots().slots, e.level.slots);
            Assert.Equal(TwoSlots().extraPipes, e.level.extraPipes);
            Assert.Equal(60f, e.level.snailArrivalTime);
        }
    }

    /// <summary>
    /// Each row gives a label that also names the file, the file's text and the expected reason.
    /// The first row is cut at 40 characters, before the level's value, so the JSON never closes.
    /// "Gap" fills slots 0 and 2 and leaves slot 1 empty: a readable file can still be refused for
    /// its level.
    /// </summary>
    public static TheoryData<string, string, string> BadFiles => new()
    {
        { "damaged", Shared("Half", GOOD_LEVEL)[..40], TextKeys.IMPORT_NOT_JSON },
        { "not a level", Shared("Odd", """{ "slots": "none", "snailArrivalTime": 40 }"""), TextKeys.IMPORT_NOT_JSON },
        { "later version", Shared("Future", GOOD_LEVEL, version: 2), TextKeys.IMPORT_WRONG_VERSION },
        { "no version", $$"""{ "name": "Old", "level": {{GOOD_LEVEL}} }""", TextKeys.IMPORT_WRONG_VERSION },
        { "climbs out", Shared("../../elsewhere/evil", GOOD_LEVEL), TextKeys.IMPORT_BAD_NAME },
        { "rooted path", Shared("/tmp/evil", GOOD_LEVEL), TextKeys.IMPORT_BAD_NAME },
        { "back slashes", Shared("..\\..\\evil", GOOD_LEVEL), TextKeys.IMPORT_BAD_NAME },
        { "control sign", Shared("bell\u0007", GOOD_LEVEL), TextKeys.IMPORT_BAD_NAME },
        { "unwinnable", Shared("Gap", """{ "slots": [["plain_7"], [], ["plain_5"], [], []], "snailArrivalTime": 50 }"""), TextKeys.EDITOR_GAP },
        { "consumable", Shared("Stock", """{ "slots": [["plain_7", "autoTune"], [], [], [], []], "snailArrivalTime": 50 }"""), TextKeys.EDITOR_NOT_WINNABLE },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_with_its_reason_and_nothing_is_written(string what, string text, string key)
    {
        var file = FileOutside(what.Replace(' ', '-') + ".json", text);
        // Taken after the bad file is written, so any difference later comes from the import
        // alone.
        var before = FilesUnderRoot();

        var refused = _store.Import(file, out var kept);

        Assert.Null(kept);
        Assert.Equal(key, refused?.key);
        Assert.Equal(before, FilesUnderRoot());
    }

    [Fact]
    public void An_oversized_file_is_refused_unread()
    {
        // White space after the closing brace is still valid JSON, so only the size can be at
        // fault: the padding alone equals the limit and the envelope takes the file over it.
        var padding = new string(' ', (int)Engine.Platform.StorageLimits.LEVEL);
        var file = FileOutside("big.json", Shared("Big", GOOD_LEVEL) + padding);

        var refused = _store.Import(file, out _);

        Assert.Equal(new LevelProblem(TextKeys.IMPORT_TOO_BIG, "64 KiB"), refused);
        Assert.False(Directory.Exists(_store.folder));
    }

    [Fact]
    public void Bytes_that_are_not_text_and_a_missing_file_are_refused()
    {
        var file = Path.Combine(_outside, "binary.json");
        // The bytes 0xFF and 0xFE never occur in valid UTF-8, so this must fail as unreadable text
        // and not escape as an exception.
        File.WriteAllBytes(file, new byte[] { 0x7B, 0xFF, 0xFE, 0x7D });
        Assert.Equal(TextKeys.IMPORT_NOT_JSON, _store.Import(file, out _)?.key);
        Assert.Equal(TextKeys.IMPORT_MISSING, _store.Import(Path.Combine(_outside, "none.json"), out _)?.key);
    }

    [Fact]
    public void Whatever_a_saved_name_holds_its_file_lies_in_the_profile_s_levels_folder()
    {
        // Saving cleans a name where importing refuses it: dots and slashes are dropped, so
        // "../../elsewhere/x" becomes "elsewherex" for both the level and its file.
        Assert.Null(_store.Save("../../elsewhere/x", TwoSlots(), out var saved));

        Assert.Equal(Path.Combine(_store.folder, "elsewherex.json"), saved.path);
        Assert.Equal("elsewherex", saved.name);
        Assert.Empty(Directory.GetFiles(_outside));
        Assert.Equal(Path.Combine(_store.exportsFolder, "elsewherex.json"), _store.Export(saved));
    }

    /// <summary>
    /// The expected reason comes first, then the level. The snail row is the usual good level with
    /// only its time changed, to 5, so nothing else can cause the refusal.
    /// </summary>
    public static TheoryData<string, LevelFile> Unwinnable => new()
    {
        { TextKeys.EDITOR_EMPTY, new LevelFile { slots = new() { new(), new(), new(), new(), new() }, snailArrivalTime = 60 } },
        { TextKeys.EDITOR_GAP, new LevelFile { slots = new() { new() { "plain_7" }, new(), new() { "plain_5" }, new(), new() }, snailArrivalTime = 60 } },
        { TextKeys.EDITOR_NOTE_OUT, new LevelFile { slots = new() { new() { "plain_12", "plain_12" }, new(), new(), new(), new() }, snailArrivalTime = 60 } },
        { TextKeys.EDITOR_SNAIL_TIME, TwoSlots(snail: 5f) },
        { TextKeys.EDITOR_NOT_WINNABLE, new LevelFile { slots = new() { new() { "plain_7", "autoTune" }, new(), new(), new(), new() }, snailArrivalTime = 60 } },
    };

    [Theory]
    [MemberData(nameof(Unwinnable))]
    public void A_level_that_cannot_be_won_is_not_saved_and_says_why(string key, LevelFile level)
    {
        var refused = _store.Save("Nope", level, out var saved);

        Assert.Equal(key, refused?.key);
        Assert.Null(saved);
        Assert.False(Directory.Exists(_store.folder));
    }

    [Fact]
    public void New_names_count_past_the_levels_kept()
    {
        // Asking for a name reserves nothing. With no levels kept the count starts at 1; after
        // levels 1 and 2 are saved the next free number is 3. A save that failed would show here
        // as a lower number.
        Assert.Equal("My level 1", _store.NewName("My level"));
        _store.Save("My level 1", TwoSlots(), out _);
        _store.Save("My level 2", TwoSlots(), out _);
        Assert.Equal("My level 3", _store.NewName("My level"));
    }
}
