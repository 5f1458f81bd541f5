using System.Numerics;
using System.Text.Json;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Services;
using PandaPipes.Game.UI;

namespace PandaPipes.Content;

/// <summary>
/// Start-up of the game's content: a progress bar while the art and sounds are made, then the boot with its
/// consent panel, which loads the world and the screens and hands over to the title.
/// </summary>
public static class GameContent
{
    /// <summary>The scenes the boot loads, in order: the world (with the screen manager) before the screens.</summary>
    public static readonly string[] SCENES = { WorldScene.NAME, ScreensScene.NAME };
    /// <summary>The scene the smoke run's script is chosen by.</summary>
    public const string START_SCENE = ScreensScene.NAME;

    public static GameSettings settings { get => ContentState.current.settings; private set => ContentState.current.settings = value; }

    /// <summary>
    /// True on a frame where the first screen takes taps: the consent panel is up with the cover gone, or the
    /// screen the boot opened has its controls on.
    /// </summary>
    public static bool firstScreenTakesTaps =>
        ContentState.current.loading is { coverGone: true } && (FindBoot() is { waitingForConsent: true } || ScreenManager.takesTaps);

    static LoadingProgress FindBoot() => Component.FindObjectOfType<LoadingProgress>();

    /// <summary>True once the boot's loading screen has made and uploaded everything (false before <see cref="Boot"/>).</summary>
    public static bool loaded => ContentState.current.loading is { done: true };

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
            // A new player's first screen, the consent panel, shows once its own pictures are made.
            ArtLibrary.AddLoadingJobs(cache, ConsentBuilder.PICTURES);
        });
    }

    /// <summary>
    /// Runs once, in a world of its own with no window, the first use of what the boot then does on the main thread:
    /// the JSON readers and writers (their set-up is most of what reading a small file costs the first time), the
    /// saved record's, its local entry's and the settings file's, and a language file. Meant for a worker while the window opens; nothing it makes is
    /// kept and nothing is written.
    /// </summary>
    public static void WarmUp()
    {
        new World(new Engine.Headless.HeadlessBackend());
        Log.echo = false;
        SettingsFile.Load(new GameSettings());
        var record = JsonSerializer.Deserialize("{}", SaveJson.Default.GameInfo);
        var entry = Game.Progress.InternalData.Empty();
        entry.data = JsonSerializer.Serialize(record, SaveJson.Default.GameInfo);
        Game.Progress.InternalData.TryFromJson(entry.ToJson(), out _);
        TextManager.LoadLanguage(GameLanguage.English);
    }

    /// <param name="started">Runs on the first frame the boot is up and the loading cover gone (the smoke run attaches its driver there).</param>
    public static void Boot(World world, GameSettings gameSettings, Action started = null)
    {
        settings = gameSettings ?? new GameSettings();
        Scenes.RegisterAll();
        StartMaking(null);
        OverlayContainer.storePage = settings.storePage;
        OverlayContainer.moreGamesPage = settings.moreGamesPage;
        Config.ApplyStoredFullScreen();

        var camera = new SceneObject("Loading camera");
        camera.transform.localPosition = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        cam.orthographicSize = MainCamera.REFERENCE_SIZE;
        cam.backgroundColor = Color.FromRgb(0x1d2433);

        AdsController.installer = () => AdsBuilder.Install(settings.noAds);
        // The progress holder reads the saved record (signing in to the local games service) and loads the language.
        new SceneObject("Game Prefs").AddComponent<GamePrefs>();

        var loading = ContentState.current.loading = new SceneObject("Loading").AddComponent<LoadingScreen>();
        // The first screen (the consent panel, or the title) shows only its own pictures: it comes up at once and the
        // rest go up behind it while the player reads it; whatever the player asks for next waits for them.
        loading.deferSharedPictures = true;
        // The consent panel needs only its own pictures: it comes up while the rest is still being made (a first
        // start makes everything). The title needs the whole world, so a later start waits for all of it.
        loading.showBeforeMade = LoadingProgress.consentNeeded;
        // The consent panel's board shows only until the player accepts, once: a later start never puts it up.
        if (!LoadingProgress.consentNeeded)
            loading.sharedPictures = () => ArtLibrary.sharedPictures.Where(t => t.name != Art.ScreenArt.CONSENT);
        LoadingProgress boot = null;
        bool teachFirst = LoadingProgress.consentNeeded;
        loading.buildScene = () =>
        {
            // The boot brings its own camera, and the world the main camera.
            EngineObject.Destroy(camera);
            boot = ConsentBuilder.Build(SCENES, settings.privacyPolicyUrl, () =>
            {
                loading.FinishUploads();
                // A new player is taught first: the tutorial's region (its fox's voice) is read on a worker as the
                // game's scenes load after the consent, not while the panel waits.
                if (teachFirst) SoundLibrary.PrepareRegion(TutorialBuilder.REGION);
            });
        };
        // The cover stays until the first screen is up: the consent panel, or the screen the boot opened.
        loading.sceneReady = () => boot != null && boot.waitingForConsent || Screen.current != null;
        // The regions not shown keep their backdrops until the player heads for one (the switcher puts them up then).
        loading.uploadedWhenShown = () => BackgroundSwitcher.Instance is { } switcher
            ? Enumerable.Range(0, switcher.transform.childCount).Select(i => switcher.transform.GetChild(i).sceneObject).Where(o => !o.activeSelf)
            : Array.Empty<SceneObject>();
        loading.firstScreen = () => boot != null && boot.waitingForConsent ? boot.m_gdpr : Screen.current?.sceneObject;
        loading.onReady = started;

        loading.AdvanceNow();
    }
}
