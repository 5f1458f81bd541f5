/*
 * Runs the game on a profile in which one stored file has been spoiled, and checks what is left on
 * disk afterwards. Profile writes intact preferences and a cloud copy, then Damage spoils one of
 * them by its kind and returns the file with the damaged bytes. The theory starts a GameRun on
 * that folder, saves, quits, and reads both copies back through AssertProgress. The damage must
 * come after Profile and before the run, and its search texts depend on the exact format that
 * Profile and the ToJson methods write.
 */
using PandaPipes.Engine.Hosting;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Services;
using PandaPipes.Game.UI;
using PandaPipes.Testing;
using static PandaPipes.Game.Progress.GamePrefs;

namespace PandaPipes.Game.Tests.Progress;

/// <summary>
/// A profile whose local entry and cloud copy both hold the same progress (11 passed levels, 123 coins) is
/// damaged in one place; the game starts, says so in one line, keeps the damaged text aside, plays on and ends with
/// that progress still on disk.
/// </summary>
public class DamagedSaveTests : IDisposable
{
    const string NAME = "GameSave_12-24-2026_18-00-00";
    const int COINS = 123;
    const int PASSED = 11;
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so the damage of one case can't reach
    /// the next.
    /// </summary>
    readonly ScratchFolder _folder = new("pp-damage-");

    // A world for what a test prepares before its run of the game starts (each run makes its own).
    readonly Harness _h = new();

    public void Dispose()
    {
        _folder.Dispose();
    }

    string PrefsFile => Path.Combine(_folder, Preferences.FILE_NAME);
    string CloudFolder => Path.Combine(_folder, LocalGamesService.CLOUD_FOLDER);
    string CloudFile => Path.Combine(CloudFolder, NAME + LocalCloud.EXTENSION);

    /// <summary>
    /// Levels 0 to 10 are passed and level 11 is unlocked. Damage calls this again to build its
    /// spoiled records, so the result must be the same text on each call.
    /// </summary>
    static string Progress()
    {
        var g = new GameInfo { coins = COINS, language = (int)GameLanguage.English };
        for (int l = 0; l < PASSED; l++) { g.easy1[l].status = (int)PlayStatus.passed; g.easy1[l].stars = 2; }
        g.easy1[PASSED].status = (int)PlayStatus.unlocked;
        return g.ToJson();
    }

    static string Entry(string record) =>
        new InternalData { description = "", fileName = NAME, data = record, totalTimePlayed = 600f }.ToJson();

    /// <summary>Preferences signed in to the save, its entry, and the cloud copy, all intact.</summary>
    void Profile()
    {
        Directory.CreateDirectory(CloudFolder);
        var prefs = new JsonObject
        {
            [SaveGame.FIRST_USE_KEY] = 0,
            [SaveGame.LAST_SAVE_GAME] = NAME,
            [NAME] = Entry(Progress()),
            [SaveGame.IS_LOGGED_KEY] = 1,
        };
        // Indented output puts a space after the colon, and the "First Use" damage searches for
        // that very spacing.
        File.WriteAllText(PrefsFile, prefs.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        var cloud = new LocalCloud(CloudFolder);
        // The cloud copy holds the same progress as the entry but 300 seconds played against 600.
        // The word "noon" in its description is what the cloud-utf8 damage looks for.
        cloud.Commit(cloud.Open(NAME), new SavedGameMetadataUpdate(TimeSpan.FromSeconds(300), "Save Game At noon"), Encoding.UTF8.GetBytes(Progress()));
    }

    /// <summary>
    /// Splices raw bytes in place of the first match. The text is cut around the match and encoded
    /// again, because the new bytes may be invalid UTF-8, which a string can't carry. A missing
    /// match fails at once, so a changed file format can't leave a case without its damage.
    /// </summary>
    static byte[] Replace(byte[] bytes, string find, byte[] with)
    {
        var text = Encoding.UTF8.GetString(bytes);
        int at = text.IndexOf(find, StringComparison.Ordinal);
        Assert.True(at >= 0, $"the fixture has no {find}");
        var before = Encoding.UTF8.GetBytes(text[..at]);
        var after = Encoding.UTF8.GetBytes(text[(at + find.Length)..]);
        return before.Concat(with).Concat(after).ToArray();
    }

    static byte[] Text(string s) => Encoding.UTF8.GetBytes(s);

    // Each damage turns the bytes of one stored file into others.
    public static TheoryData<string, string> Damages => new()
    {
        { "preferences: invalid UTF-8 inside the save's entry", "prefs-utf8" },
        { "preferences: \"First Use\" stored as text", "prefs-first-use-text" },
        { "preferences: cut short", "prefs-cut" },
        { "preferences: not an object", "prefs-array" },
        { "preferences: a folder where the file belongs", "prefs-folder" },
        { "local entry: not JSON", "entry-not-json" },
        { "local entry: data is a number", "entry-data-number" },
        { "local entry: played time is text", "entry-time-text" },
        { "record: cut short", "record-cut" },
        { "record: coins as text", "record-coins-text" },
        { "record: a list where a number belongs", "record-volume-list" },
        { "cloud file: not JSON", "cloud-not-json" },
        { "cloud file: invalid UTF-8 in the description", "cloud-utf8" },
        { "cloud file: data is not base64", "cloud-base64" },
        { "cloud file: a folder where the file belongs", "cloud-folder" },
        { "cloud file: no played time", "cloud-no-time" },
    };

    /// <summary>Damages the profile; returns the damaged text as it was written, and the file it was in.</summary>
    (string file, byte[] damaged) Damage(string kind)
    {
        var prefs = File.ReadAllBytes(PrefsFile);
        var cloud = File.ReadAllBytes(CloudFile);
        var entryJson = JsonSerializer.Serialize(Entry(Progress()));
        switch (kind)
        {
            // The entry is a string inside the preferences, so its quotes are escaped in the file
            // and the search is for the bare word. 0xC3 opens a two-byte character that 0x28 can't
            // continue, and 0xFF occurs nowhere in UTF-8.
            case "prefs-utf8": return Write(PrefsFile, Replace(prefs, "coins", new byte[] { 0xC3, 0x28, 0xFF }));
            case "prefs-first-use-text": return Write(PrefsFile, Replace(prefs, "\"First Use\": 0", Text("\"First Use\": \"no\"")));
            case "prefs-cut": return Write(PrefsFile, prefs[..(prefs.Length / 2)]);
            // The brackets leave valid JSON whose root is a list, so a parser accepts it and the
            // check of the root's kind has to catch it.
            case "prefs-array": return Write(PrefsFile, Text("[" + Encoding.UTF8.GetString(prefs) + "]"));
            case "prefs-folder":
                // The file has to go first, since a folder can't be created under the name of an
                // existing file. There are no damaged bytes to look for, hence the null.
                File.Delete(PrefsFile);
                Directory.CreateDirectory(PrefsFile);
                return (PrefsFile, null);
            case "entry-not-json": return WriteEntry("GameSave v1: coins=123");
            case "entry-data-number": return WriteEntry("{\"description\":\"\",\"fileName\":\"" + NAME + "\",\"data\":5,\"totalTimePlayed\":600}");
            case "entry-time-text": return WriteEntry(Entry(Progress()).Replace("\"totalTimePlayed\":600", "\"totalTimePlayed\":\"long\""));
            // From here the entry itself is valid and the fault lies one level deeper, in the
            // record held as text in its data.
            case "record-cut": return WriteEntry(Entry(Progress()[..200]));
            case "record-coins-text": return WriteEntry(Entry(Progress().Replace($"\"coins\":{COINS}", "\"coins\":\"many\"")));
            // The literals in these replacements must match the compact form ToJson writes, where
            // a volume of 1f is "1". Without a match the profile would stay intact and the check
            // for one complaint would fail.
            case "record-volume-list": return WriteEntry(Entry(Progress().Replace("\"volume\":1", "\"volume\":[1]")));
            case "cloud-not-json": return Write(CloudFile, cloud[..40]);
            case "cloud-utf8": return Write(CloudFile, Replace(cloud, "noon", new byte[] { 0xFF, 0xFE }));
            // The text goes in front of the real data, and "*" is no base64 character, so decoding
            // fails while the JSON around it still parses.
            case "cloud-base64": return Write(CloudFile, Replace(cloud, "\"data\": \"", Text("\"data\": \"*not base64*")));
            case "cloud-no-time": return Write(CloudFile, Replace(cloud, "\"playedSeconds\"", Text("\"playedTime\"")));
            case "cloud-folder":
                File.Delete(CloudFile);
                Directory.CreateDirectory(CloudFile);
                return (CloudFile, null);
        }
        throw new ArgumentException(kind);
    }

    static (string, byte[]) Write(string file, byte[] bytes)
    {
        File.WriteAllBytes(file, bytes);
        return (file, bytes);
    }

    (string, byte[]) WriteEntry(string entry)
    {
        // Swaps the one entry and keeps the other keys. It returns the entry as plain text, not
        // the file's bytes, where its quotes are escaped; the copy kept aside is therefore
        // expected to hold the entry unescaped.
        var prefs = JsonNode.Parse(File.ReadAllText(PrefsFile)).AsObject();
        prefs[NAME] = entry;
        File.WriteAllText(PrefsFile, prefs.ToJsonString());
        return (PrefsFile, Text(entry));
    }

    static void AssertProgress(string record, string where)
    {
        Assert.True(GameInfo.TryFromJson(record, out var g, out var problem), $"{where}: {problem}");
        Assert.True(g.coins == COINS && g.levelsPassed.Count == PASSED, $"{where} holds {g.levelsPassed.Count} passed levels and {g.coins} coins");
    }

    /// <summary>
    /// Lists folders as well as files, because a folder that stood in a file's place is kept aside
    /// as a folder, and searches below the root to reach the cloud folder.
    /// </summary>
    static IEnumerable<string> AsideFiles(string folder) =>
        Directory.GetFileSystemEntries(folder, "*.unreadable", SearchOption.AllDirectories);

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_game_starts_says_so_once_keeps_the_damage_and_ends_with_the_progress_on_disk(string damage, string kind)
    {
        Profile();
        var (file, damaged) = Damage(kind);

        var run = new GameRun(_folder, offline: false);
        run.Start();
        Assert.True(run.h.RunUntil(() => Coins == COINS, 1f), $"{damage}: the game runs on {Coins} coins");
        Assert.Equal(PASSED, saveInfo.levelsPassed.Count);
        // Play on: a save goes locally and to the cloud.
        SetStarsGiven(0, 0, 0, 3);
        Save();
        run.h.Step(10);
        run.Quit();

        // Any line above Info counts, so an unrelated warning during start, save or quit would
        // fail the case too.
        var complaints = Log.Lines.Where(l => l.level != LogLevel.Info).Select(l => l.text).ToList();
        Assert.True(complaints.Count == 1, $"{damage}: {complaints.Count} lines: {string.Join(" | ", complaints)}");
        var aside = AsideFiles(_folder).ToList();
        Assert.NotEmpty(aside);
        // The damaged bytes must appear in one unbroken run, but the file kept aside may hold more
        // around them.
        if (damaged != null)
            Assert.Contains(aside, a => File.Exists(a) && File.ReadAllBytes(a).AsSpan().IndexOf(damaged) >= 0);
        else
            Assert.Contains(aside, Directory.Exists);

        // The preferences are opened again so that the entry is read from what the run left in the
        // folder.
        Preferences.Open(_folder);
        AssertProgress(SaveGameLocal.Read(NAME), "the local entry");
        Assert.True(LocalCloud.TryFromJson(File.ReadAllText(CloudFile), out var save, out var problem), problem);
        AssertProgress(Encoding.UTF8.GetString(save.data), "the cloud copy");
        // The profile is still signed in to the same save, so recovery did not move it to a new
        // name.
        Assert.Equal(NAME, Preferences.GetString(SaveGame.LAST_SAVE_GAME));
    }
}
