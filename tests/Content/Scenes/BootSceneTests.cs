using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Services;
using PandaPipes.Game.UI;

namespace PandaPipes.Content.Tests.Scenes;

/// <summary>
/// The executable's boot (the loading cover, then the consent panel or the title) on the headless world: the first
/// screen takes a tap within a few frames of showing, and a save made as the player leaves a screen is on disk
/// once the game has quit.
/// </summary>
public class BootSceneTests : IDisposable
{
    readonly Harness _h = new(withCamera: false);
    string _profile;

    public void Dispose()
    {
        _h.world.MakeCurrent();
        _h.world.Shutdown();
        try { Directory.Delete(_profile, true); } catch (DirectoryNotFoundException) { }
    }

    void Boot(bool consentGiven)
    {
        LocalGamesService.offline = true;
        GamePrefs.commandLineLanguage = GameLanguage.English;
        _profile = Directory.CreateTempSubdirectory("pp-boot-").FullName;
        Application.persistentDataPath = _profile;
        Preferences.Open(_profile);
        Resources.root = Path.Combine(AppContext.BaseDirectory, "Resources");
        SoundLibrary.AddLoadingJobs();
        ArtLibrary.AddLoadingJobs();
        ContentLibrary.LoadNow();
        if (consentGiven) Preferences.SetInt(LoadingProgress.PREFS_KEY, 1);
        GameContent.Boot(_h.world, new GameSettings());
    }

    /// <summary>Frames from the first until the cover goes, then until the first screen takes taps.</summary>
    (int shown, int takesTaps) FramesToTaps()
    {
        int frames = 0, shown = -1;
        while (frames < 600)
        {
            _h.Step();
            frames++;
            if (shown < 0 && World.Current.Find("Cover") == null) shown = frames;
            if (GameContent.firstScreenTakesTaps) return (shown, frames);
        }
        return (shown, -1);
    }

    void Tap(string name)
    {
        var o = World.Current.Find(name);
        Assert.NotNull(o);
        _h.Tap(new Vector2(o.transform.position.X, o.transform.position.Y));
    }

    [Fact]
    public void A_returning_players_title_takes_a_tap_on_play_within_a_few_frames_of_showing()
    {
        Boot(consentGiven: true);
        var (shown, taps) = FramesToTaps();

        Assert.True(taps > 0, "the title never took taps");
        Assert.True(taps - shown <= 2, $"the title showed at frame {shown} and took taps at frame {taps}");
        Assert.Equal(ScreenManager.SPLASH, ScreenManager.currentScreen);
        // Framed from the start: the camera does not glide to the title.
        var splash = ScreenManager.FindScreen(ScreenManager.SPLASH);
        Assert.Equal(ScreenGrid.WorldOf(splash.cameraPosition).X, MainCamera.current.transform.position.X, 3);

        var play = ((SplashScreen)splash).buttonPlay;
        _h.Tap(new Vector2(play.transform.position.X, play.transform.position.Y));
        Assert.True(_h.RunUntil(() => ScreenManager.currentScreen == ScreenManager.REGIONS, 0.5f), "Play did not answer at once");
    }

    [Fact]
    public void A_new_players_consent_panel_takes_a_tap_on_accept_within_a_few_frames_of_showing()
    {
        Boot(consentGiven: false);
        var (shown, taps) = FramesToTaps();

        Assert.True(taps > 0, "the consent panel never took taps");
        Assert.True(taps - shown <= 2, $"the consent panel showed at frame {shown} and took taps at frame {taps}");

        Tap(ConsentBuilder.ACCEPT);
        Assert.True(_h.RunUntil(() => Preferences.GetInt(LoadingProgress.PREFS_KEY) == 1, 0.5f), "Accept did not answer at once");
        Assert.True(_h.RunUntil(() => ScreenManager.currentScreen == ScreenManager.TUTORIAL, 2f), "the tutorial did not follow the consent");
    }

    [Fact]
    public void A_save_made_by_a_screen_change_is_on_disk_whole_when_the_game_quits_at_once()
    {
        Boot(consentGiven: true);
        Assert.True(FramesToTaps().takesTaps > 0);
        GamePrefs.saveInfo.coins = 4321;
        // The disk is slow: the save is still waiting for it when the game quits.
        var disk = new ManualResetEventSlim(false);
        WriteQueue.current.Post(() => disk.Wait(TimeSpan.FromSeconds(30)));
        ScreenManager.GoToRegions();
        _h.world.Frame(1f / 60f);
        var release = Task.Run(async () =>
        {
            await Task.Delay(150);
            disk.Set();
        });

        _h.world.Shutdown();

        Assert.True(release.IsCompleted, "the game ended before its last save was written");
        var saveName = Preferences.GetString(SaveGame.LAST_SAVE_GAME);
        var reader = new Harness();
        Preferences.Open(_profile);
        Assert.True(SaveGameLocal.Check(saveName, out var problem) == LocalEntryState.Readable, problem);
        Assert.True(GameInfo.TryFromJson(SaveGameLocal.Read(saveName), out var record, out problem), problem);
        Assert.Equal(4321, record.coins);
        reader.world.Shutdown();
    }
}
