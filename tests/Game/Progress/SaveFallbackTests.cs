/*
 * Prepares damaged or odd save data in a scratch folder, starts a GameRun on it and checks which
 * copy of the record is used. Preferences saved in one round become the previous generation in the
 * next, which supplies the local fallback, while LocalCloud or a handwritten file supplies the
 * cloud copy. Distinct coin amounts (77 local, 88 or 55 cloud) tell where a record came from. The
 * last tests cover left-over temporary files, counters at their maximum and stores that cannot be
 * written.
 */
using PandaPipes.Engine.Hosting;
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Services;
using PandaPipes.Game.UI;
using PandaPipes.Testing;
using static PandaPipes.Game.Progress.GamePrefs;

namespace PandaPipes.Game.Tests.Progress;

/// <summary>The order in which a save that cannot be read falls back, and the played times that cannot stop saving.</summary>
public class SaveFallbackTests : IDisposable
{
    const string NAME = "GameSave_12-24-2026_19-00-00";
    readonly ScratchFolder _folder = new("pp-fallback-");

    // A world for what a test prepares before its run of the game starts (each run makes its own).
    readonly Harness _h = new();

    public void Dispose()
    {
        _folder.Dispose();
    }

    string CloudFolder => Path.Combine(_folder, LocalGamesService.CLOUD_FOLDER);

    static string Record(int coins) => new GameInfo { coins = coins, language = (int)GameLanguage.English }.ToJson();

    /// <summary>
    /// Sets no save count, so the entry is one with no number, and its 60 s are what a cloud copy's
    /// played time is measured against.
    /// </summary>
    static string Entry(string record) => new InternalData { description = "", fileName = NAME, data = record, totalTimePlayed = 60f }.ToJson();

    /// <summary>Two runs leave the entry of <paramref name="olderCoins"/> one generation back, then the newest entry is damaged.</summary>
    void PreviousGenerationThenDamage(int olderCoins, string damagedEntry, bool logged)
    {
        Directory.CreateDirectory(_folder);
        // Opening the preferences anew in each round makes the second Save act as a later run's,
        // which keeps the first round's file as the previous generation. With a single round there
        // would be nothing to fall back to.
        foreach (var entry in new[] { Entry(Record(olderCoins)), damagedEntry })
        {
            Preferences.Open(_folder);
            Preferences.SetInt(SaveGame.FIRST_USE_KEY, 0);
            Preferences.SetInt(SaveGame.IS_LOGGED_KEY, logged ? 1 : 0);
            Preferences.SetString(SaveGame.LAST_SAVE_GAME, NAME);
            // Only this value is damaged. The preferences file around it stays valid, so the fault
            // shows when the entry is read and not when the file is opened.
            Preferences.SetString(NAME, entry);
            Preferences.Save();
        }
    }

    [Fact]
    public void Signed_out_a_damaged_record_falls_back_to_the_previous_local_copy()
    {
        // The entry itself parses, but the record inside it breaks off, so the damage lies one
        // level deeper than with "not an entry" below.
        PreviousGenerationThenDamage(olderCoins: 77, Entry("{\"coins\":"), logged: false);

        var run = new GameRun(_folder, offline: true);
        run.Start();

        Assert.Equal(77, Coins);
        var line = Assert.Single(Log.Lines, l => l.level != LogLevel.Info);
        Assert.StartsWith($"Local entry of save {NAME} is unreadable (", line.text);
        Assert.EndsWith("; restored its previous local copy.", line.text);
        Assert.Null(SaveGame.lostRecord);
        // Puts the restored record in the place of the damaged entry; the reads after quitting
        // confirm it on disk.
        Save();
        run.Quit();
        Preferences.Open(_folder);
        Assert.True(GameInfo.TryFromJson(SaveGameLocal.Read(NAME), out var g, out _));
        Assert.Equal(77, g.coins);
        // The file that held the damage never becomes the generation kept back.
        Assert.True(InternalData.TryFromJson(Preferences.GetPreviousString(NAME), out var previous));
        Assert.True(GameInfo.TryFromJson(previous.data, out var kept, out _));
        Assert.Equal(77, kept.coins);
    }

    // The previous local copy was written before copies were numbered and counts 60 s of play.
    [Theory]
    [InlineData(5, 30.0, 88)]     // a numbered cloud copy is newer than any copy with no number, however long played
    [InlineData(0, 30.0, 77)]     // two copies with no number: the longer played wins
    [InlineData(0, 90.0, 88)]
    public void Signed_in_the_newest_of_the_cloud_copy_and_the_previous_local_copy_is_taken(int cloudSaveCount, double cloudSeconds, int expectedCoins)
    {
        PreviousGenerationThenDamage(olderCoins: 77, "not an entry", logged: true);
        var cloud = new LocalCloud(CloudFolder);
        cloud.Commit(cloud.Open(NAME), new SavedGameMetadataUpdate(TimeSpan.FromSeconds(cloudSeconds), "", cloudSaveCount), Encoding.UTF8.GetBytes(Record(88)));

        var run = new GameRun(_folder, offline: false);
        run.Start();
        // The winner is copied to the place that lost, and that can take some frames after Start.
        run.h.Step(10);

        Assert.Equal(expectedCoins, Coins);
        // Whichever won is in both places now.
        Assert.True(GameInfo.TryFromJson(SaveGameLocal.Read(NAME), out var local, out _));
        Assert.Equal(expectedCoins, local.coins);
        var save = new LocalCloud(CloudFolder).Open(NAME);
        Assert.True(GameInfo.TryFromJson(Encoding.UTF8.GetString(save.data), out var inCloud, out _));
        Assert.Equal(expectedCoins, inCloud.coins);
        run.Quit();
    }

    [Fact]
    public void Signed_in_with_no_cloud_copy_the_previous_local_copy_is_taken_and_saves_held_meanwhile_are_dropped()
    {
        // An array is valid JSON but not a record, so it has to count as damaged too.
        PreviousGenerationThenDamage(olderCoins: 77, Entry("[]"), logged: true);

        var run = new GameRun(_folder, offline: false);
        run.Start();
        // The stand-in record is saved while the cloud is asked; it must not replace the copy found.
        Save();
        // The local copy is taken only after the cloud is found to hold none, so the coins may
        // reach 77 some frames after Start.
        Assert.True(run.h.RunUntil(() => Coins == 77, 1f), $"runs on {Coins} coins");
        run.h.Step(10);
        Assert.True(GameInfo.TryFromJson(SaveGameLocal.Read(NAME), out var g, out _));
        Assert.Equal(77, g.coins);
        run.Quit();
    }

    [Fact]
    public void With_no_intact_copy_anywhere_a_new_record_starts_and_the_player_is_told_once()
    {
        Directory.CreateDirectory(_folder);
        Preferences.Open(_folder);
        Preferences.SetInt(SaveGame.FIRST_USE_KEY, 0);
        Preferences.SetString(SaveGame.LAST_SAVE_GAME, NAME);
        // The value true is valid JSON but the wrong type for coins. Only one generation is
        // written here, so no previous copy exists.
        Preferences.SetString(NAME, Entry("{\"coins\":true}"));
        Preferences.Save();
        var told = new List<string>();
        Action<string> listener = told.Add;
        var run = new GameRun(_folder, offline: true);
        // Heard in the run's world, the one that reads the record.
        SaveGame.recordLost += listener;
        // The finally block removes the listener even when an assertion fails, so it does not
        // outlive this test.
        try
        {
            run.Start();

            Assert.Equal(0, Coins);
            Assert.Equal(new[] { NAME }, told);
            Assert.Equal(NAME, SaveGame.lostRecord);
            var line = Assert.Single(Log.Lines, l => l.level != LogLevel.Info);
            Assert.StartsWith($"Local entry of save {NAME} is unreadable (", line.text);
            Assert.EndsWith("; no intact copy of it was found, so a new record starts under that name.", line.text);
            // The unreadable entry is kept word for word in a file of its own, because the new
            // record takes over its name in the preferences.
            Assert.Equal(Entry("{\"coins\":true}"), File.ReadAllText(Path.Combine(_folder, NAME + ".unreadable")));
            run.Quit();
        }
        finally { SaveGame.recordLost -= listener; }
    }

    [Theory]
    [InlineData(1e300)]
    [InlineData(-5.0)]
    [InlineData(1.7976931348623157e308)]
    public void A_cloud_save_with_a_played_time_beyond_any_clock_is_read_and_saving_goes_on(double seconds)
    {
        Directory.CreateDirectory(CloudFolder);
        // Written by hand because Commit takes a TimeSpan, which cannot hold 1e300 seconds.
        var save = new JsonObject
        {
            ["name"] = NAME,
            ["description"] = "",
            ["playedSeconds"] = seconds,
            ["modified"] = "2026-12-24T18:00:00.0000000Z",
            ["revision"] = 3,
            ["data"] = Convert.ToBase64String(Encoding.UTF8.GetBytes(Record(55))),
        };
        File.WriteAllText(Path.Combine(CloudFolder, NAME + LocalCloud.EXTENSION), save.ToJsonString());
        var run = new GameRun(_folder, offline: false);
        // Set after the run is made, because each run has its own world, and before Start, so that
        // the run begins with these values.
        Preferences.SetInt(SaveGame.FIRST_USE_KEY, 0);
        Preferences.SetInt(SaveGame.IS_LOGGED_KEY, 1);
        Preferences.SetString(SaveGame.LAST_SAVE_GAME, NAME);
        run.Start();

        Assert.True(run.h.RunUntil(() => Coins == 55, 1f), $"runs on {Coins} coins");
        Coins = 56;
        Save();
        run.h.Step(10);

        var stored = new LocalCloud(CloudFolder).Open(NAME);
        // Revision 3 plus one save gives 4, so the odd played time caused neither a refused write
        // nor an additional one.
        Assert.Equal(4, stored.revision);
        Assert.True(GameInfo.TryFromJson(Encoding.UTF8.GetString(stored.data), out var g, out _));
        Assert.Equal(56, g.coins);
        Assert.InRange(stored.totalTimePlayed, TimeSpan.Zero, TimeSpan.MaxValue);
        // TimeSpan.MaxValue is about 9.2e11 s. The two values above 1e12 do not fit and must be
        // named in the log; for -5 no such line is required.
        if (seconds > 1e12) Assert.True(Log.Contains(string.Create(CultureInfo.InvariantCulture, $"gives a played time of {seconds} s")));
        run.Quit();
    }

    [Fact]
    public void Temporary_files_left_in_the_cloud_folder_are_removed_at_start()
    {
        Directory.CreateDirectory(CloudFolder);
        // Broken JSON under a temporary name: the start has to delete it. The run is offline, so
        // the clean-up cannot depend on signing in.
        File.WriteAllText(Path.Combine(CloudFolder, NAME + LocalCloud.EXTENSION + ".tmp-4999999"), "{\"na");

        var run = new GameRun(_folder, offline: true);
        run.Start();

        Assert.Empty(Directory.GetFiles(CloudFolder));
        run.Quit();
    }

    [Fact]
    public void Counters_and_played_time_stop_at_their_largest_values()
    {
        // The sum would pass the maximum by nine seconds, where plain TimeSpan addition throws;
        // the helper stops at the maximum instead. NaN has no nearest time and becomes zero.
        Assert.Equal(TimeSpan.MaxValue, SafeTime.Add(TimeSpan.MaxValue - TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(10)));
        Assert.Equal(TimeSpan.MaxValue, SafeTime.FromSeconds(1e300));
        Assert.Equal(TimeSpan.Zero, SafeTime.FromSeconds(double.NaN));
        Assert.Equal(float.MaxValue, SafeTime.AddSeconds(float.MaxValue, 1e30f));
        Assert.Equal(int.MaxValue, SafeTime.AddCount(int.MaxValue, 1));

        var run = new GameRun(_folder, offline: true);
        run.Start();
        saveInfo.birdTaps = int.MaxValue;
        // One below the maximum plus 5 would wrap round to a negative count in plain int
        // arithmetic.
        saveInfo.coinsFromBallons = int.MaxValue - 1;
        TappedBird();
        GotCoinsFromBalloons(5);
        Assert.Equal(int.MaxValue, saveInfo.birdTaps);
        Assert.Equal(int.MaxValue, saveInfo.coinsFromBallons);
        run.Quit();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_profile_that_cannot_be_written_says_so_once_per_store_in_a_thousand_saved_frames(bool offline)
    {
        var run = new GameRun(_folder, offline);
        run.Start();
        // Folders where the writes' temporary files go make every write fail, even for root.
        var name = Preferences.GetString(SaveGame.LAST_SAVE_GAME);
        Directory.CreateDirectory(Path.Combine(_folder, Preferences.FILE_NAME + ".tmp-" + Environment.ProcessId));
        Directory.CreateDirectory(Path.Combine(CloudFolder, name + LocalCloud.EXTENSION + ".tmp-" + Environment.ProcessId));
        // Drops the lines logged while starting, so the counts below cover the thousand frames and
        // nothing before them.
        Log.Clear();

        for (int frame = 0; frame < 1000; frame++)
        {
            // A different amount in each frame gives each save something new to write, so the
            // failure is met again and again.
            Coins = frame;
            Save();
            run.h.Step();
        }

        var errors = Log.Lines.Where(l => l.level == LogLevel.Error).Select(l => l.text).ToList();
        Assert.Single(errors, e => e.StartsWith("Preferences could not be written"));
        // Offline only the preferences fail to be written; signed in, the cloud file fails as
        // well, which makes two lines.
        Assert.Equal(offline ? 1 : 2, errors.Count);
        if (!offline) Assert.Single(errors, e => e.StartsWith($"Could not write saved game {name}"));
        Assert.True(Preferences.writeFailing);
        run.Quit();
    }
}
