/*
 * Damages a stored profile in many ways and checks what the game recovers from it. Profile writes
 * three copies (preferences, previous generation, cloud file), Damage spoils or removes some of
 * them, and a GameRun on the same folder starts, saves and quits. The results are then read back
 * from disk, mostly through AssertProgress. A second test leaves no readable copy and expects a
 * fresh record with the loss reported. The text that names a case is also the switch key in
 * Damage, so Cases and Damage must change together.
 */
using PandaPipes.Engine.Hosting;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Services;
using PandaPipes.Game.UI;
using static PandaPipes.Game.Progress.GamePrefs;

namespace PandaPipes.Game.Tests.Progress;

/// <summary>
/// A signed-in profile holds the same progress (11 passed levels, 33 stars, 123 coins) in its local entry, in the
/// previous generation of the preferences and in the cloud. One thing is damaged or missing; after a start and one
/// save the progress is in every copy that was intact, one line complains for each damaged file, and the game quits cleanly.
/// </summary>
public class LostProgressTests : IDisposable
{
    const string NAME = "GameSave_01-02-2027_10-00-00";
    /// <summary>
    /// STARS is PASSED times 3, because Progress gives each passed level three stars; change one
    /// and the other must follow.
    /// </summary>
    const int COINS = 123, PASSED = 11, STARS = 33;
    readonly string _folder = Path.Combine(Path.GetTempPath(), "pp-lost-" + Guid.NewGuid().ToString("N"));
    readonly Harness _h = new();

    public void Dispose()
    {
        // The folder is missing when a test fails before Profile has made it, and that must not
        // hide the real failure.
        try { Directory.Delete(_folder, true); } catch (DirectoryNotFoundException) { }
    }

    string PrefsFile => Path.Combine(_folder, Preferences.FILE_NAME);
    string PreviousFile => Path.Combine(_folder, Preferences.PREVIOUS_FILE_NAME);
    string CloudFolder => Path.Combine(_folder, LocalGamesService.CLOUD_FOLDER);
    string CloudFile => Path.Combine(CloudFolder, NAME + LocalCloud.EXTENSION);

    static string Progress()
    {
        // Levels 0 to 10 are passed and level 11, at index PASSED, is unlocked without stars. The
        // main test later gives that level its one star.
        var g = new GameInfo { coins = COINS, language = (int)GameLanguage.English };
        for (int l = 0; l < PASSED; l++) { g.easy1[l].status = (int)PlayStatus.passed; g.easy1[l].stars = 3; }
        g.easy1[PASSED].status = (int)PlayStatus.unlocked;
        return g.ToJson();
    }

    /// <summary>
    /// Carries the same save count, 7, as the cloud copy made in Profile, but 600 s of play against
    /// 300 s there.
    /// </summary>
    static string Entry() => new InternalData { description = "", fileName = NAME, data = Progress(), totalTimePlayed = 600f, saveCount = 7 }.ToJson();

    /// <summary>
    /// Builds a new object on each call, so callers may change theirs freely. The save name must
    /// not come last: the replacements in Damage find it by the comma that follows it.
    /// </summary>
    static JsonObject Prefs() => new()
    {
        [SaveGame.FIRST_USE_KEY] = 0,
        [SaveGame.LAST_SAVE_GAME] = NAME,
        [NAME] = Entry(),
        [SaveGame.IS_LOGGED_KEY] = 1,
    };

    /// <summary>
    /// Indented output puts a space after each colon. WithDuplicate searches for that spacing; in
    /// compact JSON it would match nothing and leave the file undamaged.
    /// </summary>
    static readonly JsonSerializerOptions s_indented = new() { WriteIndented = true };

    void Profile()
    {
        Directory.CreateDirectory(CloudFolder);
        File.WriteAllText(PrefsFile, Prefs().ToJsonString(s_indented));
        File.WriteAllText(PreviousFile, Prefs().ToJsonString(s_indented));
        // LocalCloud writes the cloud copy itself, so Damage later edits a file in the real
        // format.
        var cloud = new LocalCloud(CloudFolder);
        cloud.Commit(cloud.Open(NAME), new SavedGameMetadataUpdate(TimeSpan.FromSeconds(300), "Save Game At noon", 7), Encoding.UTF8.GetBytes(Progress()));
    }

    /// <summary>
    /// Works on the text because a JsonObject cannot hold one key twice. The second value differs
    /// from the first, so the two cannot be merged without choosing.
    /// </summary>
    static string WithDuplicate(string json) => json.Replace("\"First Use\": 0", "\"First Use\": 0,\n  \"First Use\": 1");

    // Each case with the number of lines that complain: one per damaged file, none when files are only missing.
    public static TheoryData<string, int> Cases => new()
    {
        { "preferences: a key given twice", 1 },
        { "previous preferences: a key given twice", 1 },
        { "both generations: a key given twice", 2 },
        { "save name: a number", 1 },
        { "save name: one byte that is not UTF-8", 1 },
        { "local entry missing, cloud file not JSON", 1 },
        { "local entry missing, cloud file invalid UTF-8", 1 },
        { "local entry missing, cloud data not base64", 1 },
        { "local entry missing, cloud file no played time", 1 },
        { "local entry missing, cloud file a folder", 1 },
        { "local entry missing, cloud record cut short", 1 },
        { "local entry missing, cloud record coins as text", 1 },
        { "local entry missing, cloud file over its size limit", 1 },
        { "both generations gone", 0 },
        { "both generations gone, save name empty", 0 },
        { "both generations gone, save name unknown", 0 },
        { "preferences over their size limit", 1 },
        { "local entry: record over its size limit", 1 },
    };

    /// <summary>Damages the profile; true when the previous generation is still intact afterwards.</summary>
    bool Damage(string kind)
    {
        string prefs = File.ReadAllText(PrefsFile);
        switch (kind)
        {
            case "preferences: a key given twice": File.WriteAllText(PrefsFile, WithDuplicate(prefs)); return true;
            case "previous preferences: a key given twice": File.WriteAllText(PreviousFile, WithDuplicate(prefs)); return false;
            case "both generations: a key given twice":
                File.WriteAllText(PrefsFile, WithDuplicate(prefs));
                File.WriteAllText(PreviousFile, WithDuplicate(prefs));
                return false;
            // Quotes and comma together match only the value: as a key the name is followed by a
            // colon, and inside the entry its quotes are escaped.
            case "save name: a number": File.WriteAllText(PrefsFile, prefs.Replace($"\"{NAME}\",", "12,")); return true;
            case "save name: one byte that is not UTF-8":
                var bytes = File.ReadAllBytes(PrefsFile);
                // A character index can serve as a byte index because the text up to here is
                // ASCII. Adding 5 skips the quote and "Game", so the byte hit lies inside the
                // name; 0xFF never occurs in UTF-8.
                int at = Encoding.UTF8.GetString(bytes).IndexOf("\"" + NAME + "\",", StringComparison.Ordinal) + 5;
                bytes[at] = 0xFF;
                File.WriteAllBytes(PrefsFile, bytes);
                return true;
            case "both generations gone":
                File.Delete(PrefsFile);
                File.Delete(PreviousFile);
                return false;
            case "both generations gone, save name empty":
            case "both generations gone, save name unknown":
                File.Delete(PreviousFile);
                // Neither an entry nor the signed-in flag is left, so the run has to find both the
                // record and its name in the cloud.
                var left = new JsonObject { [SaveGame.FIRST_USE_KEY] = 0, [SaveGame.LAST_SAVE_GAME] = kind.EndsWith("empty") ? "" : "GameSave_never" };
                File.WriteAllText(PrefsFile, left.ToJsonString());
                return false;
            case "preferences over their size limit":
                var big = Prefs();
                // The padding alone is as long as the limit, so the rest of the object takes the
                // file over it.
                big["padding"] = new string('x', (int)StorageLimits.PREFERENCES);
                File.WriteAllText(PrefsFile, big.ToJsonString());
                return true;
            case "local entry: record over its size limit":
                var huge = Prefs();
                // Joining n ones with commas gives 2n - 1 characters. With n at half the limit the
                // list almost fills it, and the rest of the record goes past it, while the
                // preferences file around the entry stays valid JSON.
                huge[NAME] = new InternalData { fileName = NAME, description = "", saveCount = 8, data = Progress().Replace("\"storeSkins\":[]", "\"storeSkins\":[" + string.Join(",", Enumerable.Repeat("1", StorageLimits.RECORD / 2)) + "]") }.ToJson();
                File.WriteAllText(PrefsFile, huge.ToJsonString());
                return true;
        }
        // The rest lose the local entry and damage the cloud file.
        var withoutEntry = Prefs();
        // The previous generation keeps its entry, which is why these cases return true: the run
        // can recover from there whatever the cloud file holds.
        withoutEntry.Remove(NAME);
        File.WriteAllText(PrefsFile, withoutEntry.ToJsonString(s_indented));
        var cloud = File.ReadAllText(CloudFile);
        var record = JsonSerializer.Serialize(Progress());
        switch (kind)
        {
            case "local entry missing, cloud file not JSON": File.WriteAllText(CloudFile, cloud[..40]); break;
            // U+FFFF is encoded as EF BF BF. Turning EF into FF leaves a byte that no UTF-8 text
            // can contain.
            case "local entry missing, cloud file invalid UTF-8": File.WriteAllBytes(CloudFile, Encoding.UTF8.GetBytes(cloud.Replace("noon", "\uFFFF")).Select(b => b == 0xEF ? (byte)0xFF : b).ToArray()); break;
            // An asterisk is outside the base64 alphabet, while the file around it stays valid
            // JSON.
            case "local entry missing, cloud data not base64": File.WriteAllText(CloudFile, cloud.Replace("\"data\": \"", "\"data\": \"*not base64*")); break;
            case "local entry missing, cloud file no played time": File.WriteAllText(CloudFile, cloud.Replace("\"playedSeconds\"", "\"playedTime\"")); break;
            case "local entry missing, cloud file a folder": File.Delete(CloudFile); Directory.CreateDirectory(CloudFile); break;
            // Here and in the next case the cloud file is well formed and only the record inside
            // it is damaged, so the fault shows one step later, when the record is parsed.
            case "local entry missing, cloud record cut short": CloudRecord(Progress()[..200]); break;
            case "local entry missing, cloud record coins as text": CloudRecord(Progress().Replace($"\"coins\":{COINS}", "\"coins\":\"many\"")); break;
            case "local entry missing, cloud file over its size limit": File.WriteAllText(CloudFile, cloud.Replace("noon", new string('n', (int)StorageLimits.CLOUD_FILE))); break;
            default: throw new ArgumentException(kind);
        }
        return true;
    }

    void CloudRecord(string record)
    {
        var cloud = new LocalCloud(CloudFolder);
        cloud.Commit(cloud.Open(NAME), new SavedGameMetadataUpdate(TimeSpan.FromSeconds(300), "Save Game At noon", 7), Encoding.UTF8.GetBytes(record));
    }

    static void AssertProgress(string record, string where)
    {
        Assert.True(GameInfo.TryFromJson(record, out var g, out var problem), $"{where}: {problem}");
        // The expected total is 33 + 1 = 34 stars. The level that gets the extra star stays merely
        // unlocked, so the passed count remains 11.
        int stars = g.levelsWhich(_ => true).Sum(i => i.stars);
        Assert.True(g.coins == COINS && g.levelsPassed.Count == PASSED && stars == STARS + 1,
            $"{where} holds {g.levelsPassed.Count} passed levels, {stars} stars and {g.coins} coins");
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void After_a_start_and_a_save_the_progress_is_in_every_copy_that_was_intact(string kind, int lines)
    {
        Profile();
        bool previous = Damage(kind);

        var run = new GameRun(_folder, offline: false);
        run.Start();
        // The record may come from the cloud some steps after Start, so the test waits for the
        // coins and the sign-in before it changes anything.
        Assert.True(run.h.RunUntil(() => Coins == COINS && SaveGame.isSignedIn, 1f), $"{kind}: the game runs on {Coins} coins");
        // One more star, so that what is on disk afterwards is this run's save.
        SetStarsGiven(0, 0, PASSED, 1);
        Save();
        run.h.Step(10);
        Assert.Null(SaveGame.lostRecord);
        run.Quit();

        // Collected after Quit, so a complaint made while shutting down counts too.
        var complaints = Log.Lines.Where(l => l.level != LogLevel.Info).Select(l => l.text).ToList();
        Assert.True(complaints.Count == lines, $"{kind}: {complaints.Count} lines: {string.Join(" | ", complaints)}");
        // Reopening reads the preferences from disk, so the checks see what was written and not
        // what the run held in memory.
        Preferences.Open(_folder);
        AssertProgress(SaveGameLocal.Read(Preferences.GetString(SaveGame.LAST_SAVE_GAME)), "the local entry");
        // Where the name was lost or spoilt, the run must have found the old one again and not
        // gone on under another.
        Assert.Equal(NAME, Preferences.GetString(SaveGame.LAST_SAVE_GAME));
        Assert.True(LocalCloud.TryFromJson(File.ReadAllText(CloudFile), out var save, out var problem), problem);
        AssertProgress(Encoding.UTF8.GetString(save.data), "the cloud copy");
        // The previous generation, where it was intact, still holds the progress (it may be the run before's).
        if (previous)
        {
            // Taken straight from the file, so no fallback inside Preferences can stand in for it.
            // The stars are not compared, because this generation may predate the extra one.
            var before = JsonNode.Parse(File.ReadAllText(PreviousFile))![NAME]!.GetValue<string>();
            Assert.True(InternalData.TryFromJson(before, out var entry));
            Assert.True(GameInfo.TryFromJson(entry.data, out var g, out _) && g.coins == COINS && g.levelsPassed.Count == PASSED, $"{kind}: the previous generation lost the progress");
        }
    }

    [Theory]
    [InlineData(true)]    // the preferences are gone too: no save name is left
    [InlineData(false)]   // the save name is there, with no local entry in either generation
    public void With_no_intact_copy_anywhere_a_new_record_starts_and_the_log_and_the_title_say_so(bool prefsGone)
    {
        Profile();
        File.Delete(PreviousFile);
        if (prefsGone) File.Delete(PrefsFile);
        else
        {
            var withoutEntry = Prefs();
            withoutEntry.Remove(NAME);
            File.WriteAllText(PrefsFile, withoutEntry.ToJsonString());
        }
        // The first 40 characters are not a complete JSON document, so the cloud file exists but
        // cannot be read.
        File.WriteAllText(CloudFile, File.ReadAllText(CloudFile)[..40]);

        var run = new GameRun(_folder, offline: false);
        run.Start();
        run.h.Step(10);

        Assert.Equal(0, Coins);
        // Compared with the current name and not with NAME, because once the preferences are gone
        // nothing readable holds the old name.
        Assert.Equal(Preferences.GetString(SaveGame.LAST_SAVE_GAME), SaveGame.lostRecord);
        var complaints = Log.Lines.Where(l => l.level != LogLevel.Info).Select(l => l.text).ToList();
        Assert.True(complaints.Count == 2, string.Join(" | ", complaints));
        Assert.Contains(complaints, l => l.Contains("new record"));
        // The damaged cloud file must be set aside under another name, not simply overwritten by
        // the new record.
        Assert.Single(Directory.GetFiles(CloudFolder, "*.unreadable"));
        run.Quit();
    }
}
