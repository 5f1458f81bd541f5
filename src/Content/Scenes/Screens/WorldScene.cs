using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;

namespace PandaPipes.Content;

/// <summary>
/// The world every screen lies in: the main camera with the screen manager and the zone filter, the level's
/// services, the four regions' backgrounds under the switcher, the clouds of the sky band and the overlay
/// container with its question. Loaded before the screens, which register with the manager as they are made.
/// </summary>
public static class WorldScene
{
    public const string NAME = "World";
    public const string CAMERA = "Main Camera";

    /// <summary>The zone filter's colours through a region: clear morning light to a warm late afternoon.</summary>
    public static readonly Color[] FILTER_COLORS =
    {
        new(1f, 0.85f, 0.6f, 0f), new(1f, 0.8f, 0.55f, 0.06f), new(1f, 0.7f, 0.45f, 0.12f), new(0.95f, 0.55f, 0.45f, 0.18f),
    };
    public const int FILTER_ORDER = 40;

    /// <summary>The level's services, kept for the game screen's builder.</summary>
    public static AllPipesData catalogue { get => ContentState.current.catalogue; private set => ContentState.current.catalogue = value; }
    public static DynamicPipesAudio buttonSound { get => ContentState.current.buttonSound; private set => ContentState.current.buttonSound = value; }

    public static void Build()
    {
        BuildCamera();
        var services = LevelScene.BuildServices(out var pipes, out var sound);
        PaintRegions(services.transform);
        catalogue = pipes;
        buttonSound = sound;
        BuildBackgrounds();
        SkyBuilder.Build();
        OverlaysBuilder.Build();
    }

    /// <summary>Each region of every difficulty shows its own card on the regions screen.</summary>
    static void PaintRegions(Transform services)
    {
        foreach (var region in services.sceneObject.GetComponentsInChildren<Region>(true))
            region.sprite = ArtLibrary.Get(ScreenArt.RegionCard(region.index));
    }

    static void BuildCamera()
    {
        var camera = new SceneObject(CAMERA);
        camera.transform.localPosition = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        cam.orthographicSize = MainCamera.REFERENCE_SIZE;
        cam.backgroundColor = Color.FromRgb(0x8FD3FF);
        var mainCamera = camera.AddComponent<MainCamera>();
        mainCamera.sceneOffset = ScreenGrid.SCENE_OFFSET;
        mainCamera.moveFactor = CameraSetup.MOVE_FACTOR;
        mainCamera.moveFactorInGame = CameraSetup.MOVE_FACTOR_IN_GAME;
        mainCamera.inGameZoomScale = CameraSetup.IN_GAME_ZOOM_SCALE;

        var filterObject = new SceneObject("Zone filter", camera.transform);
        filterObject.transform.localPosition = new Vector3(0, 0, 10f);
        filterObject.transform.localScale = new Vector3(2f * CameraSetup.WIDEST_HALF_WIDTH + 1f, 2f * CameraSetup.WIDEST_SIZE + 1f, 1f);
        var filterRenderer = filterObject.AddComponent<SpriteRenderer>();
        filterRenderer.sprite = SpriteBaker.White;
        filterRenderer.sortingLayerName = "Background";
        filterRenderer.sortingOrder = FILTER_ORDER;
        filterRenderer.color = FILTER_COLORS[0];
        filterObject.AddComponent<ZoneFilter>().colors = FILTER_COLORS;

        var manager = camera.AddComponent<ScreenManager>();
        manager.wait = ScreenGrid.TRANSITION_WAIT;
        manager.bootWait = ScreenGrid.BOOT_WAIT;
        camera.AddComponent<WindowFocus>();
    }

    static void BuildBackgrounds()
    {
        var root = new SceneObject("Backgrounds");
        for (int r = 0; r < BackgroundArt.Regions; r++) BackgroundBuilder.Build(root.transform, r);
        root.AddComponent<BackgroundSwitcher>();
    }
}
