using System.Collections;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Screens;

/// <summary>
/// Switches screens: the old screen starts its exit and the record is saved, every overlay closes, the next screen
/// opens with its colliders off while the camera glides to it, and <see cref="wait"/> seconds later the old screen
/// closes and the new one takes taps. While that runs every further request is dropped. One instance, on the main
/// camera's object; its navigation operations are static.
/// </summary>
public class ScreenManager : Component
{
    public const string SPLASH = "Splash";
    public const string REGIONS = "Regions";
    public const string LEVEL_SELECT = "LevelSelect";
    public const string TUTORIAL = "Tutorial";
    public const string GAME = "Game";
    public const string STATS = "Stats";
    public const string STORE = "Store";
    public const string STATISTICS = "Statistics";
    public const string MY_LEVELS = "MyLevels";
    public const string UNKNOWN_SCREEN_LOG = "No screen is called ";
    public const string SCREEN_LOG = "Screen: ";

    public static ScreenManager current { get => ScreenFlow.current.screenManager; set => ScreenFlow.current.screenManager = value; }
    /// <summary>The name passed to the last accepted request.</summary>
    public static string nextScreen { get => ScreenFlow.current.nextScreen; set => ScreenFlow.current.nextScreen = value; }
    /// <summary>The name of the screen opened last (<see cref="Screen.current"/>); none before the first transition.</summary>
    public static string currentScreen => Screen.current == null ? null : Screen.current.sceneObject.name;
    public static string previousScreen { get => ScreenFlow.current.previousScreen; set => ScreenFlow.current.previousScreen = value; }
    public static bool inTransition { get => ScreenFlow.current.inTransition; set => ScreenFlow.current.inTransition = value; }
    /// <summary>Told the name of every screen asked for, accepted or not.</summary>
    public static Action<string> screenRequested { get => ScreenFlow.current.screenRequested; set => ScreenFlow.current.screenRequested = value; }

    public MainCamera mainCamera;
    /// <summary>Authored: seconds between opening the next screen and closing the previous one.</summary>
    public float wait = 1f;
    /// <summary>
    /// Authored: the same wait for the boot's transition, which has no screen to close and whose screen the camera
    /// already frames (the boot places it there): nothing is left to wait for but the screen's first frame.
    /// </summary>
    public float bootWait;
    bool m_booting;
    public ZoneFilter zoneFilter;
    public List<Screen> screens;

    protected override void Awake()
    {
        current = this;
        // A new manager is a new run of the game: nothing is open and nothing is moving.
        nextScreen = null;
        Screen.current = null;
        previousScreen = "";
        inTransition = false;
        mainCamera = GetComponent<MainCamera>();
        zoneFilter = GetComponentInChildren<ZoneFilter>(true);
        screens = new List<Screen>();
        updating = false;
    }

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    static void GoTo(string screenName)
    {
        screenRequested?.Invoke(screenName);
        if (current != null) current.Transition(screenName);
    }

    void Transition(string screenName)
    {
        if (inTransition) return;
        // The boot's transition: no screen before it, and the camera already on the new one.
        bool first = m_booting && Screen.current == null;
        m_booting = false;
        var next = FindScreen(screenName);
        if (next == null)
        {
            // The game only asks for its own screens; a stray name changes nothing.
            Log.Error(UNKNOWN_SCREEN_LOG + screenName);
            return;
        }
        nextScreen = screenName;
        if (Screen.current != null)
        {
            Screen.current.StartExit();
            GamePrefs.Save();
        }
        OverlayContainer.CloseAllOverlays();
        previousScreen = currentScreen;
        Log.Info(SCREEN_LOG + screenName);
        if (first) next.startsAtOnce = true;
        next.Open();
        if (mainCamera != null) mainCamera.SetTarget(next.cameraPosition.X, next.cameraPosition.Y, next.cameraSize, null);
        inTransition = true;
        StartCoroutine(Closing(first ? bootWait : wait));
    }

    IEnumerator Closing(float seconds)
    {
        yield return Wait.Seconds(seconds);
        // A screen asked for while it is already current opened again in place: closing the "previous" one would
        // close it under the player.
        if (!string.IsNullOrEmpty(previousScreen) && previousScreen != currentScreen)
        {
            var previous = FindScreen(previousScreen);
            if (previous != null) previous.Close();
        }
        inTransition = false;
        if (Screen.current != null) Screen.current.collidersEnabled = true;
    }

    public static void GoToSplash() => GoTo(SPLASH);

    public static void GoToRegions() => GoTo(REGIONS);

    public static void GoToStatistics() => GoTo(STATISTICS);

    public static void GoToMyLevels() => GoTo(MY_LEVELS);

    /// <summary>Opens the level editor: the practice machine with the editor's board.</summary>
    public static void GoToEditor()
    {
        LevelManager.isPracticeModeOn = true;
        LevelManager.isEditing = true;
        GoTo(GAME);
    }

    public static void GoToLevels() => GoTo(LEVEL_SELECT);

    /// <summary>Enters region <paramref name="index"/> of the current difficulty.</summary>
    public static void GoToLevels(int index)
    {
        if (BackgroundSwitcher.Instance != null) BackgroundSwitcher.Instance.LoadRegionBackground(index);
        LevelManager.SelectLevel(index);
        GoToLevels();
    }

    public static void GoToGame()
    {
        LevelManager.isPracticeModeOn = false;
        LevelManager.isEditing = false;
        GoTo(GAME);
        // Even a refused request tints the world for the level chosen.
        if (current != null && current.zoneFilter != null) current.zoneFilter.UpdateAfterLevel(LevelManager.currentLevelIndex);
    }

    public static void GoToGame(LevelBase level)
    {
        LevelManager.SelectLevel(level.difficultyIndex, level.regionIndex, level.index);
        GoToGame();
    }

    public static void GoToPractice()
    {
        LevelManager.isPracticeModeOn = true;
        LevelManager.isEditing = false;
        GoTo(GAME);
    }

    public static void GoTutorial()
    {
        if (MusicBackground.source != null) MusicBackground.source.Stop();
        LevelManager.isTutorial = true;
        GoTo(TUTORIAL);
    }

    public static void GoLevelStart()
    {
        LevelManager.SelectLevel(Difficulty.currentIndex, 0, 0);
        LevelManager.isTutorial = false;
        GoTo(LEVEL_SELECT);
    }

    /// <summary>The next level of the region; after its last level, back to the regions.</summary>
    public static void NextLevel()
    {
        if (LevelManager.currentLevelIsLastInRegion)
        {
            GoToRegions();
            return;
        }
        LevelManager.GotoNextLevel();
        GoToGame();
    }

    /// <summary>The result of a level attempt: the stats screen shows it.</summary>
    public static void GoToStats(bool victory)
    {
        StatsScreen.victory = victory;
        GoTo(STATS);
    }

    /// <summary>The store lies over the current screen like an overlay; the screen and the camera stay.</summary>
    public static void OpenStore()
    {
        // One store at a time: a second one would wake the screen under it twice on the way out.
        if (SceneManager.IsLoaded(STORE)) return;
        SceneManager.LoadScene(STORE);
        OverlayContainer.AddingOverlay();
    }

    public static void CloseStore()
    {
        if (!SceneManager.IsLoaded(STORE)) return;
        SceneManager.UnloadScene(STORE);
        s_storeClosedFrame = Time.frameCount;
        OverlayContainer.RemovingOverlay();
    }

    static int s_storeClosedFrame { get => ScreenFlow.current.storeClosedFrame; set => ScreenFlow.current.storeClosedFrame = value; }

    /// <summary>
    /// True while the store is open and in the frame it closed: the store answers the back key itself, and the
    /// same press must not go on to the screen under it.
    /// </summary>
    public static bool storeHasBackKey => SceneManager.IsLoaded(STORE) || s_storeClosedFrame == Time.frameCount;

    public static Screen FindScreen(string screenName)
    {
        if (current == null) return null;
        foreach (var s in current.screens)
            if (s != null && s.sceneObject.name == screenName) return s;
        return null;
    }

    /// <summary>Nothing on the current screen takes taps until the next screen is up.</summary>
    public static void DisableScreenColliders()
    {
        if (Screen.current != null) Screen.current.collidersEnabled = false;
    }

    /// <summary>How much bigger than the standard view things look: overlays scale by its inverse.</summary>
    public static float screenZoom =>
        current != null && current.mainCamera != null ? MainCamera.REFERENCE_SIZE / current.mainCamera.targetSize : 1f;

    /// <summary>
    /// True while the current screen takes taps: its transition is over, its colliders are on and its controls are
    /// bound, and no overlay lies over it.
    /// </summary>
    public static bool takesTaps =>
        current != null && !inTransition && Screen.current is { isStarted: true, isActiveAndEnabled: true } && OverlayContainer.currentOverlay == null;

    /// <summary>The camera starts framed on the title, so the title is framed the moment it opens and takes taps a frame later.</summary>
    public static void BeginApp()
    {
        var splash = FindScreen(SPLASH);
        if (splash != null && current.mainCamera != null) current.mainCamera.PlaceAt(splash.cameraPosition.X, splash.cameraPosition.Y, splash.cameraSize);
        if (current != null) current.m_booting = true;
        GoToSplash();
        if (BackgroundSwitcher.Instance != null) BackgroundSwitcher.Instance.LoadRegionBackground(0);
    }

    /// <summary>A new player's first start: the tutorial teaches the game, then hands over to the first levels.</summary>
    public static void BeginFirstRun()
    {
        if (current != null) current.m_booting = true;
        if (BackgroundSwitcher.Instance != null) BackgroundSwitcher.Instance.LoadRegionBackground(0);
        if (Difficulty.current != null) LevelManager.SelectLevel(0);
        GoTutorial();
    }
}
