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

    public static GameSettings settings { get; private set; } = new();

    /// <param name="started">Runs once the start scene is loaded (the smoke run attaches its driver there).</param>
    public static void Boot(World world, GameSettings gameSettings, Action started = null)
    {
        settings = gameSettings ?? new GameSettings();
        Scenes.RegisterAll();
        SoundLibrary.AddLoadingJobs();
        ArtLibrary.AddLoadingJobs();

        var camera = new SceneObject("Loading camera");
        camera.transform.localPosition = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        cam.orthographicSize = MainCamera.REFERENCE_SIZE;
        cam.backgroundColor = Color.FromRgb(0x1d2433);

        // The progress holder reads the saved record (signing in to the local games service) and loads the language.
        new SceneObject("Game Prefs").AddComponent<GamePrefs>();

        var loading = new SceneObject("Loading").AddComponent<LoadingScreen>();
        loading.onLoaded = () =>
        {
            // The world brings the main camera.
            EngineObject.Destroy(camera);
            SceneManager.LoadScene(START_SCENE);
            started?.Invoke();
        };
    }
}
