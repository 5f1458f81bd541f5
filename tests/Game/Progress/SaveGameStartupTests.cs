/*
 * Runs the game on a scratch folder and checks which save a start takes up and where later saves
 * go: the local preferences entry, the cloud, or both. Most tests start a GameRun, change the
 * record through the static members of GamePrefs, call Save, and step frames so that queued cloud
 * work can go on. A second GameRun on the same folder acts as a later start, after the first has
 * quit. Cloud results are read through a separate LocalCloud on the same folder. The last two
 * tests cover only how save names are made from a date.
 */
using PandaPipes.Engine.Hosting;
using System.Globalization;
using System.Text;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Services;
using PandaPipes.Game.UI;
using PandaPipes.Testing;
using static PandaPipes.Game.Progress.GamePrefs;

namespace PandaPipes.Game.Tests.Progress;

public class SaveGameStartupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees the saves of
    /// another.
    /// </summary>
    readonly ScratchFolder _folder = new("pp-start-");

    public void Dispose()
    {
        _folder.Dispose();
    }

    LocalCloud Cloud() => new(Path.Combine(_folder, LocalGamesService.CLOUD_FOLDER));

    static int CoinsIn(SavedGameMetadata save)
    {
        Assert.True(GameInfo.TryFromJson(Encoding.UTF8.GetString(save.data), out var g, out var problem), problem);
        return g.coins;
    }

    [Fact]
    public void First_start_without_a_network_makes_a_save_with_an_empty_entry_and_a_new_record()
    {
        var run = new GameRun(_folder, offline: true);
        run.Start();

        var name = Preferences.GetString(SaveGame.LAST_SAVE_GAME);
        // The fallback of 1 differs from the expected 0, so a key that was never written fails
        // here too.
        Assert.Equal(0, Preferences.GetInt(SaveGame.FIRST_USE_KEY, 1));
        Assert.StartsWith("GameSave_", name);
        Assert.True(Preferences.HasKey(name));
        Assert.Equal("", SaveGameLocal.Read(name));
        Assert.Equal(name, SaveGameLocal.Description(name));
        Assert.True(Preferences.HasKey(SaveGame.IS_LOGGED_KEY));
        Assert.Equal(0, Preferences.GetInt(SaveGame.IS_LOGGED_KEY, 1));
        Assert.True(SaveGame.isSignedOut);
        // Comparing the JSON checks the whole stored content of the record, not just a few fields.
        Assert.Equal(new GameInfo { language = (int)GameLanguage.English }.ToJson(), saveInfo.ToJson());
        Assert.True(Log.Contains("Could not sign in to the local games profile"));
        run.Quit();
    }

    [Fact]
    public void A_later_start_signed_out_reads_the_local_entry_and_restores_the_record()
    {
        var first = new GameRun(_folder, offline: true);
        first.Start();
        Coins = 321;
        SetStarsGiven(0, 0, 0, 2);
        Save();
        var stored = SaveGameLocal.Read(Preferences.GetString(SaveGame.LAST_SAVE_GAME));
        first.Quit();

        var second = new GameRun(_folder, offline: true);
        // With no frame stepped, the record must be there as soon as Start returns: signed out,
        // the local entry is read during the start and the read queue stays empty.
        second.Start(frames: 0);

        Assert.Equal(stored, SaveGame.s_bufferData);
        Assert.Equal(321, Coins);
        Assert.Equal(2, GetStarsGiven(0, 0, 0));
        Assert.Empty(SaveGameManager.Instance.m_readQueue);
        second.Quit();
    }

    [Fact]
    public void A_later_start_signed_in_keeps_its_newer_local_entry_over_a_cloud_copy_only_played_longer()
    {
        var first = new GameRun(_folder);
        first.Start();
        Coins = 50;
        Save();
        // These frames let the cloud write finish, so the cloud holds 50 before the next save.
        first.h.Step(5);
        var name = Preferences.GetString(SaveGame.LAST_SAVE_GAME);
        Assert.Equal(50, CoinsIn(Cloud().Open(name)));
        Coins = 60;
        // No frame follows this save before the quit, so 60 is in the local entry only and the
        // cloud still holds 50.
        Save();
        first.Quit();
        // A copy played far longer but written by an older commit now sits in the cloud.
        var cloud = Cloud();
        var other = new GameInfo { coins = 999 };
        // Five hours is far more than the few frames played above, so a choice by played time
        // would take the 999.
        cloud.Commit(cloud.Open(name), new SavedGameMetadataUpdate(TimeSpan.FromHours(5), "elsewhere"), Encoding.UTF8.GetBytes(other.ToJson()));

        var second = new GameRun(_folder);
        second.Start(frames: 1);
        Assert.True(SaveGame.isSignedIn);
        Assert.Equal(60, Coins);
        // The local 60 is already in use after one frame. The further frames let the cloud copy be
        // dealt with, which must end with 60 written over the 999.
        second.h.Step(10);

        Assert.Equal(60, Coins);
        Assert.Equal(60, CoinsIn(Cloud().Open(name)));
        second.Quit();
    }

    [Fact]
    public void Saves_made_while_a_cloud_write_is_open_are_committed_oldest_first_each_with_its_own_data()
    {
        var run = new GameRun(_folder);
        run.Start();
        var name = Preferences.GetString(SaveGame.LAST_SAVE_GAME);
        var manager = SaveGameManager.Instance;
        Coins = 1;
        Save();
        // One frame opens the write of 1 without finishing it, so the next two saves arrive while
        // it is pending.
        run.h.Step();
        Assert.True(manager.m_writePending);

        Coins = 2;
        Save();
        Coins = 3;
        Save();

        // An open write stays in the queue until it is done, so the pending 1 counts along with 2
        // and 3.
        Assert.Equal(3, manager.m_writeQueue.Count);
        var committed = new List<int>();
        for (int i = 0; i < 20; i++)
        {
            run.h.Step();
            // The commit of an older save never puts its record back over the newest one.
            Assert.Equal(3, JsonCoins(SaveGameLocal.Read(name)));
            var save = Cloud().Open(name);
            // Looks at the cloud after every frame and notes a value only when it differs from the
            // last one noted: 1, 1, 2, 3, 3 becomes 1, 2, 3. A skipped or reordered commit would
            // show in the list.
            if (save.exists && (committed.Count == 0 || committed[^1] != CoinsIn(save))) committed.Add(CoinsIn(save));
        }
        Assert.Equal(new[] { 1, 2, 3 }, committed);
        Assert.Empty(manager.m_writeQueue);
        Assert.False(manager.m_writePending);
        Assert.StartsWith("Save Game At ", SaveGameLocal.Description(name));
        Assert.Equal(3, JsonCoins(SaveGameLocal.Read(name)));
        run.Quit();
    }

    static int JsonCoins(string json)
    {
        Assert.True(GameInfo.TryFromJson(json, out var g, out var problem), problem);
        return g.coins;
    }

    [Fact]
    public void After_signing_out_saves_stay_local()
    {
        var run = new GameRun(_folder);
        run.Start();
        Assert.True(SaveGame.isSignedIn);
        SaveGame.ToggleSignIn();
        Assert.True(SaveGame.isSignedOut);
        Assert.Equal(0, Preferences.GetInt(SaveGame.IS_LOGGED_KEY, 1));

        Coins = 8;
        Save();

        // Checked straight after Save with no frame between, so the queue is empty because nothing
        // was added, not because a write has finished.
        Assert.Empty(SaveGameManager.Instance.m_writeQueue);
        Assert.Equal(8, JsonCoins(SaveGameLocal.Read(Preferences.GetString(SaveGame.LAST_SAVE_GAME))));
        run.Quit();
    }

    [Fact]
    public void Picking_the_new_save_entry_makes_a_save_writes_the_record_under_it_and_reads_it_back()
    {
        var run = new GameRun(_folder);
        run.Start();
        var oldName = Preferences.GetString(SaveGame.LAST_SAVE_GAME);
        Coins = 77;
        Save();
        SavedGameSelection shown = null;
        // Catches the selection the game wants shown, so that the test can pick from it as a
        // player would.
        LocalGamesService.showSavedGames = s => shown = s;
        int reloads = 0;
        Action counted = () => reloads++;
        // The delegate is kept in a variable because removing the handler below needs the same
        // one; a second lambda would not match it.
        SaveGame.saveReload += counted;

        SaveGame.ShowSaveGameUI();
        run.h.Step(2);
        Assert.Equal("Select saved game", shown.title);
        Assert.Equal(200, shown.maxDisplayed);
        var before = saveInfo;
        shown.Pick(SavedGameMetadata.NewSaveEntry());
        run.h.Step();
        SaveGame.saveReload -= counted;

        var newName = Preferences.GetString(SaveGame.LAST_SAVE_GAME);
        Assert.NotEqual(oldName, newName);
        Assert.Equal(newName, SaveGameLocal.Description(newName));
        Assert.Equal(77, JsonCoins(SaveGameLocal.Read(newName)));
        Assert.Equal(1, reloads);
        // A different object with the same 77 coins shows that the record was read back from the
        // new save, not just left in memory.
        Assert.NotSame(before, saveInfo);
        Assert.Equal(77, Coins);
        run.h.Step(8);
        Assert.Equal(77, CoinsIn(Cloud().Open(newName)));
        run.Quit();
    }

    /// <summary>
    /// The dates are fixed texts, so the result depends on neither clock nor culture. Dots stay as
    /// they are, as the second case shows.
    /// </summary>
    [Theory]
    [InlineData("12/23/2026 5:20:23 PM", "GameSave_12-23-2026_5-20-23_PM")]
    [InlineData("23.12.2026 17:20:23", "GameSave_23.12.2026_17-20-23")]
    [InlineData("2026/12/23 17:20", "GameSave_2026-12-23_17-20")]
    public void Save_names_turn_blanks_into_underscores_and_slashes_and_colons_into_hyphens(string date, string name)
    {
        Assert.Equal(name, SaveGame.SaveNameFrom(date));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("ja-JP")]
    public void New_save_names_hold_no_blank_slash_or_colon_in_any_language(string culture)
    {
        _ = new Harness();
        var saved = CultureInfo.CurrentCulture;
        // The current culture decides how a date is written as text. The finally block puts the
        // old one back even when a check fails, so later tests are not affected.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            var name = SaveGame.GetNewNameFile();
            Assert.DoesNotContain(' ', name);
            Assert.DoesNotContain('/', name);
            Assert.DoesNotContain(':', name);
            // The name also becomes a cloud file name, so it has to pass the cloud's own rule as
            // well.
            Assert.True(LocalCloud.IsValidName(name), name);
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }
}
