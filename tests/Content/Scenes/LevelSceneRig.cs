using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Services;
using PandaPipes.Game.UI;

namespace PandaPipes.Content.Tests.Scenes;

/// <summary>
/// The real level scene on a fresh headless world, with the content the library's jobs make (painted once per
/// process, then cached) and a temporary profile, run until its attempt has begun. Dispose shuts the world down,
/// as quitting would.
/// </summary>
public sealed class LevelSceneRig : IDisposable
{
    public readonly Harness h;

    /// <summary>The level scene brings the world, and with it the game's own main camera, zoom and glide.</summary>
    /// <param name="signedIn">Signs in to the local games profile, so that achievements are reported.</param>
    public LevelSceneRig(int difficulty, int region, int level, bool signedIn = false)
    {
        h = new Harness(withCamera: false);
        // Balloons rise at random moments and catch the pointer where they pass: one seed makes every run of a
        // test meet the same scene, so a drag that works once works always.
        Rand.Seed(20261225);
        LocalGamesService.offline = !signedIn;
        GamePrefs.commandLineLanguage = GameLanguage.English;
        Application.persistentDataPath = Directory.CreateTempSubdirectory("pp-level-").FullName;
        Resources.root = Path.Combine(AppContext.BaseDirectory, "Resources");
        MakeContent();
        PandaPipes.Content.Scenes.RegisterAll();
        new SceneObject("Game Prefs").AddComponent<GamePrefs>();

        LevelScene.difficulty = difficulty;
        LevelScene.region = region;
        LevelScene.level = level;
        SceneManager.LoadScene(LevelScene.NAME);
        Assert.True(h.RunUntil(() => GamePrefs.recordRead && Level.game != null && LevelManager.currentLevel != null
            && PandaPipes.Game.Play.Game.teacher != null, 20f), "the level did not start");
        Assert.Equal((region, level), (LevelManager.currentLevel.regionIndex, LevelManager.currentLevel.index));
    }

    /// <summary>Makes the content, as the loading screen would (what is already made comes from the caches).</summary>
    static void MakeContent()
    {
        SoundLibrary.AddLoadingJobs();
        ArtLibrary.AddLoadingJobs();
        ContentLibrary.LoadNow();
    }

    public static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    public void Dispose()
    {
        h.world.MakeCurrent();
        h.world.Shutdown();
    }
}
