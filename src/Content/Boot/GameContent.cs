using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game;

namespace PandaPipes.Content;

/// <summary>Start-up of the game's content: the camera, the loading screen and the scenes.</summary>
public static class GameContent
{
    /// <summary>The scene the game opens with once its content is made.</summary>
    public const string START_SCENE = LevelScene.NAME;

    public static GameSettings settings { get => settingsCell.Value; private set => settingsCell.Value = value; }
    static readonly PerWorld<GameSettings> settingsCell = new(() => new GameSettings());

    /// <summary>
    /// Starts making the art and sound on worker threads (or reading them back from <paramref name="cache"/>; null
    /// makes everything afresh), once per run. Needs no window, so the executable calls it before opening one;
    /// the world made after takes the run over.
    /// </summary>
    public static void StartMaking(ContentCache cache)
    {
        ContentLibrary.StartLoading(() =>
        {
            SoundLibrary.AddLoadingJobs(cache);
            ArtLibrary.AddLoadingJobs(cache);
        });
    }

    /// <param name="started">Runs on the first frame the start scene takes input (the smoke run attaches its driver there).</param>
    public static void Boot(World world, GameSettings gameSettings, Action started = null)
    {
        settings = gameSettings ?? new GameSettings();
        Scenes.RegisterAll();
        StartMaking(null);

        var camera = new SceneObject("Main Camera");
        camera.transform.localPosition = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        cam.orthographicSize = 2.4f;
        cam.backgroundColor = Color.FromRgb(0x1d2433);
        var mainCamera = camera.AddComponent<MainCamera>();
        mainCamera.moveFactor = CameraSetup.MOVE_FACTOR;
        mainCamera.moveFactorInGame = CameraSetup.MOVE_FACTOR_IN_GAME;
        mainCamera.inGameZoomScale = CameraSetup.IN_GAME_ZOOM_SCALE;
        Component.DontDestroyOnLoad(camera);

        // The progress holder reads the saved record (signing in to the local games service) and loads the language.
        new SceneObject("Game Prefs").AddComponent<GamePrefs>();

        var loading = new SceneObject("Loading").AddComponent<LoadingScreen>();
        loading.buildScene = () => SceneManager.LoadScene(START_SCENE);
        loading.sceneReady = () => LevelScene.isReady;
        loading.onReady = started;
    }
}
