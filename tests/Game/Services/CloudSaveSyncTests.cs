/*
 * Exercises CloudSaveSync by loading a test scene that carries it and checking where a record ends
 * up: in the synchroniser, in its local file, and among the profile's cloud saves. Start prepares
 * the run and the setting before loading the scene, and calling it again on the same folder acts
 * as a restart. Cloud work is queued and done over several frames, so tests step the run before
 * looking at the cloud.
 */
using System.Text.Json;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Services;
using PandaPipes.Game.Services.Sync;
using PandaPipes.Game.Tests.Progress;

namespace PandaPipes.Game.Tests.Services;

/// <summary>The cloud synchroniser, started by a test scene that carries it, on the local profile.</summary>
public class CloudSaveSyncTests : IDisposable
{
    const string SCENE = "Cloud sync test";
    readonly string _folder = Path.Combine(Path.GetTempPath(), "pp-sync-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Null until a test starts a run, which is why quitting it is conditional.
    /// </summary>
    GameRun _run;

    public void Dispose()
    {
        _run?.Quit();
        try { Directory.Delete(_folder, true); } catch (DirectoryNotFoundException) { }
    }

    /// <summary>
    /// Any earlier run quits first, so its files are left for the next one. Passing 0 for
    /// useService turns the games service off, and offline makes its sign-in fail.
    /// </summary>
    CloudSaveSync Start(bool offline = false, int useService = 1)
    {
        _run?.Quit();
        _run = new GameRun(_folder, offline);
        // Stored before the scene is loaded, because the synchroniser takes the setting when it
        // starts.
        Preferences.SetInt(CloudSaveSync.GAMES_SERVICE_SETTINGS_ID, useService);
        SceneManager.Register(SCENE, () => new SceneObject("Cloud sync").AddComponent<CloudSaveSync>());
        // Makes sure no synchroniser is left from an earlier run, so the one found below was made
        // by this scene.
        Assert.Null(CloudSaveSync.instance);
        SceneManager.LoadScene(SCENE);
        // These frames let the scene load and the sign-in be answered; tests read the login status
        // as soon as this method returns.
        _run.h.Step(3);
        Assert.NotNull(CloudSaveSync.instance);
        return CloudSaveSync.instance;
    }

    static GameInfo Record(int coins) => new() { coins = coins };

    [Fact]
    public void No_game_scene_carries_it_so_a_game_alone_never_starts_it()
    {
        _run = new GameRun(_folder);
        _run.Start(10);
        Assert.Null(CloudSaveSync.instance);
        Assert.False(File.Exists(CloudSaveSync.localPath));
    }

    [Fact]
    public void Signed_in_a_set_record_goes_to_its_local_file_and_to_its_cloud_save()
    {
        var sync = Start();
        Assert.True(sync.useGamesService);
        Assert.Equal(GamesProfileLogin.State.Connect, GamesProfileLogin.Status);

        sync.Set(Record(77));
        // Setting a record only queues its cloud write. The steps that follow empty the queue and
        // let the request finish.
        Assert.Equal(1, sync.queued);
        _run.h.Step(6);

        Assert.Equal(0, sync.queued);
        Assert.False(sync.eventInProcess);
        Assert.Equal(77, JsonSerializer.Deserialize(File.ReadAllText(CloudSaveSync.localPath), SaveJson.Default.GameInfo).coins);
        // Single fails on a missing save and also on a duplicate under the same name.
        var saved = _run.service.cloud.List(10).Single(s => s.filename == sync.fileName);
        Assert.Equal(77, JsonSerializer.Deserialize(saved.data, SaveJson.Default.GameInfo).coins);

        // Started again, it reads its own copy back.
        var again = Start();
        Assert.Equal(77, again.Get().coins);
        // The file name survives the restart too, so the new run goes on with the same cloud save
        // instead of beginning another.
        Assert.Equal(sync.fileName, again.fileName);
    }

    [Fact]
    public void A_save_picked_on_the_board_is_read_into_the_synchroniser()
    {
        var sync = Start();
        sync.Set(Record(5));
        _run.h.Step(6);
        // The local record now says 1 while the cloud still holds 5, so reading 5 at the end
        // proves that the picked save was loaded.
        sync.LocalSet(Record(1));
        int reloads = 0;
        sync.onReload += () => reloads++;
        // Plays the player's part on the board by choosing the synchroniser's own save as soon as
        // the list is shown.
        LocalGamesService.showSavedGames = selection => selection.Pick(selection.saves.Single(s => s.filename == sync.fileName));

        CloudSaves.ShowUI("Pick", 5);
        _run.h.Step(8);

        Assert.Equal(5, sync.Get().coins);
        Assert.Equal(1, reloads);
        // Counted again from the read: less than the frames since the first write.
        Assert.InRange(sync.playedTime, 0f, 8f / 60f);
    }

    [Fact]
    public void With_the_setting_off_nothing_is_queued_or_connected_and_no_time_is_counted()
    {
        var sync = Start(useService: 0);

        sync.Set(Record(3));
        // A full second is long enough for played time to show if it were being counted.
        _run.h.RunSeconds(1f);

        Assert.False(sync.useGamesService);
        Assert.Equal(0, sync.queued);
        Assert.Equal(0f, sync.playedTime);
        Assert.Equal(GamesProfileLogin.State.Disconnect, GamesProfileLogin.Status);
        Assert.Empty(_run.service.cloud.List(10));
        // The setting governs only the cloud: the record is still written to the local file.
        Assert.Equal(3, JsonSerializer.Deserialize(File.ReadAllText(CloudSaveSync.localPath), SaveJson.Default.GameInfo).coins);
    }

    [Fact]
    public void A_failed_connection_keeps_the_setting_as_read_and_writes_reach_no_cloud()
    {
        var sync = Start(offline: true);

        Assert.Equal(GamesProfileLogin.State.Disconnect, GamesProfileLogin.Status);
        Assert.True(sync.useGamesService);
        sync.Set(Record(9));
        _run.h.Step(4);

        // Offline, the queue must still empty and no request may stay in process, or later writes
        // would pile up behind it.
        Assert.Equal(0, sync.queued);
        Assert.False(sync.eventInProcess);
        Assert.Empty(_run.service.cloud.List(10));
        // A failed connection is not written back as a choice to turn the service off.
        Assert.Equal(1, Preferences.GetInt(CloudSaveSync.GAMES_SERVICE_SETTINGS_ID));
    }

    [Fact]
    public void A_damaged_local_copy_is_kept_aside_and_a_new_record_stands_in()
    {
        var sync = Start(useService: 0);
        sync.LocalSet(Record(40));
        _run.Quit();
        // The file is cut short only after the run has quit, so that run cannot replace it with a
        // good copy.
        File.WriteAllText(CloudSaveSync.localPath, "{\"coins\": ");

        sync = Start(useService: 0);

        // Zero is the value of a new record; 40 would mean the earlier one had somehow been kept.
        Assert.Equal(0, sync.Get().coins);
        Assert.Equal("{\"coins\": ", File.ReadAllText(CloudSaveSync.localPath + ".unreadable"));
    }
}
