using PandaPipes.Content;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Services;
using PandaPipes.Game.UI;

namespace PandaPipes.Bench;

/// <summary>
/// Brings the real level scene up on a world, as the game does after its loading screen: a temporary profile
/// (offline, English), the content made by the library's jobs, the progress holder, the chosen level; then the
/// machine filled with the level's solution. Frames are run at a fixed 1/60 s of game time.
/// </summary>
public static class LevelSetup
{
    public static void UseTemporaryProfile()
    {
        Application.persistentDataPath = Directory.CreateTempSubdirectory("pp-bench-").FullName;
        Preferences.Open(Application.persistentDataPath);
        Resources.root = Path.Combine(AppContext.BaseDirectory, "Resources");
        LocalGamesService.offline = true;
        GamePrefs.commandLineLanguage = GameLanguage.English;
        Log.echo = false;
    }

    /// <summary>The game's camera at the reference view, kept across scene loads.</summary>
    public static void MakeCamera()
    {
        var camera = new SceneObject("Main Camera");
        camera.transform.localPosition = new System.Numerics.Vector3(0, 0, -10);
        var cam = camera.AddComponent<PandaPipes.Engine.Rendering.Camera>();
        cam.orthographicSize = 2.4f;
        Component.DontDestroyOnLoad(camera);
    }

    /// <summary>Makes every sprite and sound on the library's worker jobs (painted once per process, then cached).</summary>
    public static void MakeContent()
    {
        SoundLibrary.AddLoadingJobs();
        ArtLibrary.AddLoadingJobs();
        ContentLibrary.LoadNow();
    }

    /// <summary>Loads the level scene and runs frames until its attempt has begun (the teacher is there).</summary>
    public static void LoadLevel(World world, int difficulty, int region, int level)
    {
        Scenes.RegisterAll();
        if (GamePrefs.current == null) new SceneObject("Game Prefs").AddComponent<GamePrefs>();
        LevelScene.difficulty = difficulty;
        LevelScene.region = region;
        LevelScene.level = level;
        SceneManager.LoadScene(LevelScene.NAME);
        RunUntil(world, () => GamePrefs.recordRead && Level.game != null && LevelManager.currentLevel != null
            && PandaPipes.Game.Play.Game.teacher != null, 1200, "the level did not start");
    }

    /// <summary>Waits for the teacher's melody, puts the solution in the machine and lets everything settle.</summary>
    public static void FillMachine(World world)
    {
        RunUntil(world, () => PandaPipes.Game.Play.Game.teacher.playing, 1200, "the teacher never began");
        RunUntil(world, () => !PandaPipes.Game.Play.Game.teacher.playing, 6000, "the teacher never finished");
        var data = LevelManager.currentLevel;
        var machine = Level.game.machine;
        for (int i = 0; i < data.getSlotsAvailable(); i++)
            foreach (var pipe in data.getExpectedPipes(i))
            {
                machine.boxes[i].slot.AddPipe(pipe);
                Frames(world, 12);
            }
        Frames(world, 180);
    }

    /// <summary>
    /// Runs on until the snail has reached the end of the level's clock (its one-shot burst made and gone), so
    /// what follows is the level's steady idle.
    /// </summary>
    public static void LetTheClockRunOut(World world)
    {
        RunUntil(world, () => PlayData.snailReachedEnd, 60 * 600, "the snail never reached the end");
        Frames(world, 600);
    }

    public static void Frames(World world, int n)
    {
        for (int i = 0; i < n; i++) world.Frame(1f / 60f);
    }

    static void RunUntil(World world, Func<bool> condition, int maxFrames, string failure)
    {
        for (int i = 0; i < maxFrames && !condition(); i++) world.Frame(1f / 60f);
        if (!condition()) throw new InvalidOperationException(failure);
    }
}
