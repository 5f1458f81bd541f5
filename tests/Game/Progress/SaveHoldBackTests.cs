/*
 * Starts the game signed in with no local entry, saves while the cloud read is still queued, and
 * checks what becomes of that save when the read answers. SignedInStartWithoutLocalEntry prepares
 * this state through the preferences and, if asked, a cloud copy. A record from the cloud wins
 * over the held save; if the read brings none, the held save is written. The last test covers a
 * start that has a local entry but has not read it yet.
 */
using System.Text;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Services;
using PandaPipes.Testing;
using static PandaPipes.Game.Progress.GamePrefs;

namespace PandaPipes.Game.Tests.Progress;

/// <summary>
/// A signed-in start with no local entry reads the save from the cloud; until that read answers the game runs on
/// a stand-in new record, whose saves must not replace the copy being read.
/// </summary>
public class SaveHoldBackTests : IDisposable
{
    const string NAME = "GameSave_12-01-2026_10-00-00";
    readonly ScratchFolder _folder = new("pp-hold-");

    public void Dispose()
    {
        _folder.Dispose();
    }

    LocalCloud Cloud() => new(Path.Combine(_folder, LocalGamesService.CLOUD_FOLDER));

    GameRun SignedInStartWithoutLocalEntry(int cloudCoins)
    {
        var run = new GameRun(_folder);
        // These keys must be set between building the run and starting it, because the start goes
        // by them. Nothing is stored under NAME itself, so only the cloud can supply the record.
        Preferences.SetInt(SaveGame.FIRST_USE_KEY, 0);
        Preferences.SetInt(SaveGame.IS_LOGGED_KEY, 1);
        Preferences.SetString(SaveGame.LAST_SAVE_GAME, NAME);
        if (cloudCoins > 0)
        {
            var cloud = Cloud();
            var record = new GameInfo { coins = cloudCoins };
            cloud.Commit(cloud.Open(NAME), new SavedGameMetadataUpdate(TimeSpan.FromSeconds(100), "played elsewhere"), Encoding.UTF8.GetBytes(record.ToJson()));
        }
        // One frame queues the read but does not answer it; the two checks below make sure each
        // test begins inside that gap.
        run.Start(frames: 1);
        Assert.True(SaveGame.isSignedIn);
        Assert.Single(SaveGameManager.Instance.m_readQueue);
        return run;
    }

    static int CoinsOf(string json)
    {
        Assert.True(GameInfo.TryFromJson(json, out var g, out var problem), problem);
        return g.coins;
    }

    [Fact]
    public void A_save_during_the_cloud_read_is_held_back_and_the_cloud_record_is_restored_unharmed()
    {
        var run = SignedInStartWithoutLocalEntry(cloudCoins: 500);
        Assert.Equal(0, Coins);

        Coins = 7;
        Save();
        Save();

        Assert.True(SaveGameManager.Instance.IsHeld(NAME));
        // The held save must reach neither the local entry nor the write queue, or the 7 could
        // later pass for real progress.
        Assert.False(Preferences.HasKey(NAME));
        Assert.Empty(SaveGameManager.Instance.m_writeQueue);
        Assert.True(run.h.RunUntil(() => SaveGameManager.Instance.m_readQueue.Count == 0, 1f));
        // More frames after the answer give a wrongly released save time to reach the cloud before
        // the checks.
        run.h.Step(6);

        Assert.Equal(500, Coins);
        var cloudSave = Cloud().Open(NAME);
        Assert.Equal(500, CoinsOf(Encoding.UTF8.GetString(cloudSave.data)));
        Assert.Equal(100, cloudSave.totalTimePlayed.TotalSeconds);
        Assert.False(SaveGameManager.Instance.IsHeld(NAME));
        Assert.True(Log.Contains($"Save of {NAME} is held back until its cloud read answers."));
        Assert.True(Log.Contains("was dropped: the record read replaced the one it held"));

        // With the hold over, Save works again and stores the 500 that was read, not the 7 that
        // was held.
        Save();
        Assert.Equal(500, CoinsOf(SaveGameLocal.Read(NAME)));
        run.Quit();
    }

    [Theory]
    [InlineData(false)]   // the cloud has no such save: the read gives nothing
    [InlineData(true)]    // the read fails: the player signed out meanwhile
    public void A_save_held_during_a_read_that_brings_nothing_is_written_once_the_read_answers(bool signOutDuringRead)
    {
        var run = SignedInStartWithoutLocalEntry(cloudCoins: 0);
        Coins = 7;
        Save();
        if (signOutDuringRead) run.service.SignOut();

        Assert.True(run.h.RunUntil(() => SaveGameManager.Instance.m_readQueue.Count == 0, 1f));

        // No record was read, so the 7 stays in memory. The test does not call Save again, so the
        // local entry below can only come from the held save.
        Assert.Equal(7, Coins);
        Assert.Equal(7, CoinsOf(SaveGameLocal.Read(NAME)));
        Assert.True(Log.Contains($"Save of {NAME} held back during its cloud read is written now."));
        run.Quit();
    }

    [Fact]
    public void Nothing_is_saved_before_the_first_read_of_the_run_has_answered()
    {
        var first = new GameRun(_folder);
        first.Start();
        Coins = 40;
        Save();
        first.Quit();
        var name = Preferences.GetString(SaveGame.LAST_SAVE_GAME);

        var second = new GameRun(_folder);
        // Signed in and with no frame stepped, the run has not read its record yet, although a
        // local entry with 40 coins exists.
        second.Start(frames: 0);
        Assert.False(recordRead);
        Save();
        // The entry still holds 40: a save at this point would have stored a record that does not
        // contain the player's progress.
        Assert.Equal(40, CoinsOf(SaveGameLocal.Read(name)));
        second.h.Step();

        Assert.True(recordRead);
        Assert.Equal(40, Coins);
        Assert.True(Log.Contains("Save skipped: the saved record has not been read yet."));
        second.Quit();
    }
}
