using System.Collections;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game;

namespace PandaPipes.Content;

/// <summary>
/// Until the screens exist, the level scene starts an attempt at the chosen level once it is up, and when an
/// attempt ends it starts a fresh one: the next level after a victory, the same level after a defeat.
/// </summary>
public sealed class LevelStarter : Component
{
    public const float PAUSE_BETWEEN_ATTEMPTS = 2.5f;

    /// <summary>Attempts finished in this scene, and how the last one ended.</summary>
    public static int attemptsFinished { get => attemptsFinishedCell.Value; set => attemptsFinishedCell.Value = value; }
    static readonly PerWorld<int> attemptsFinishedCell = new();
    public static bool lastVictory { get => lastVictoryCell.Value; set => lastVictoryCell.Value = value; }
    static readonly PerWorld<bool> lastVictoryCell = new();

    Level _level;

    /// <summary>True once the first attempt has begun: the scene is whole and takes input.</summary>
    public bool started { get; private set; }

    protected override void Start()
    {
        updating = false;
        StartCoroutine(FirstAttempt());
    }

    // The saved record answers a frame or more after start-up; the attempt waits for it, so the level's
    // statuses, the settings and the language are the player's own.
    IEnumerator FirstAttempt()
    {
        while (!GamePrefs.recordRead) yield return null;
        _level = GetComponent<Level>();
        Difficulty.current = AllRegions.current.difficulties[LevelScene.difficulty];
        Region.currentIndex = LevelScene.region;
        if (LevelScene.level < 0) LevelManager.SelectLevel(LevelScene.region);
        else LevelManager.SelectLevel(LevelScene.difficulty, LevelScene.region, LevelScene.level);
        ScreenManager.screenRequested += OnScreenRequested;
        Log.Info($"Playing {LevelManager.levelTitle}");
        MusicBackground.PlaySecond();
        // As the way to the game screen would: the camera frames the level at the standard size.
        if (MainCamera.current != null) MainCamera.current.SetTarget(0f, 0f, MainCamera.REFERENCE_SIZE, null);
        _level.StartGame();
        started = true;
    }

    protected override void OnDestroy() => ScreenManager.screenRequested -= OnScreenRequested;

    void OnScreenRequested(string screen)
    {
        if (screen != "Stats") return;
        attemptsFinished++;
        // As a change of screen would: the result is saved before anything else happens.
        GamePrefs.Save();
        lastVictory = StatsScreen.victory;
        StartCoroutine(NextAttempt(StatsScreen.victory));
    }

    IEnumerator NextAttempt(bool victory)
    {
        yield return Wait.Seconds(PAUSE_BETWEEN_ATTEMPTS);
        if (victory && !LevelManager.currentLevelIsLastInRegion) LevelManager.GotoNextLevel();
        Log.Info($"Next attempt: {LevelManager.levelTitle}");
        if (WorldBackground.current != null) WorldBackground.current.RemoveTeacher();
        MusicBackground.PlaySecond();
        _level.StartGame();
        // The emptied machine needs no extra room: the camera comes back down with the display under it.
        Level.game.machine.UpdateCameraDestination();
    }
}
