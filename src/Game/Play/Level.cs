using System.Collections;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Store;
using PandaPipes.Game.Tutorials;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Play;

/// <summary>
/// The root of the playing field on the game screen. Starts a level attempt, pauses and unpauses the field
/// through its colliders, and keeps the attempt's clock.
/// </summary>
public class Level : Component
{
    public static Level current { get => PlaySession.current.level; set => PlaySession.current.level = value; }
    /// <summary>Seconds of unpaused play in the current attempt.</summary>
    public static float time { get => PlaySession.current.time; set => PlaySession.current.time = value; }

    Game _game;
    GUI _gui;
    TutorialLayer _tutorial;
    PlayData _playData;

    /// <summary>No collider of the field answers and the attempt's clock stands still.</summary>
    public bool paused;
    /// <summary>The in-level tutorial of this attempt, or none.</summary>
    public TutorialGuide guide;
    /// <summary>The tutorial script of a level, or none: the level's content decides which levels teach.</summary>
    public Func<LevelBase, Template> guideFor;

    public static Game game => current == null ? null : current._game;
    public static GUI gui => current == null ? null : current._gui;
    public static TutorialLayer tutorial => current == null ? null : current._tutorial;
    public static PlayData playData => current == null ? null : current._playData;

    protected override void Awake()
    {
        current = this;
        _game = GetComponentInChildren<Game>(true);
        _gui = GetComponentInChildren<GUI>(true);
        _tutorial = GetComponentInChildren<TutorialLayer>(true);
        _playData = GetComponent<PlayData>();
    }

    // A display that rides under the camera is not among the level's children any more; it closes with the level.
    protected override void OnDestroy()
    {
        if (MainCamera.current != null) MainCamera.current.LevelClosed(this);
    }

    protected override void Update()
    {
        if (!paused) time += Time.deltaTime;
    }

    /// <summary>Starts an attempt at the current level.</summary>
    public void StartGame()
    {
        time = 0f;
        _playData.LoadLevel();
        collidersEnabled = true;
        paused = false;
        if (_gui != null) _gui.StartLevel();
        if (_tutorial != null) _tutorial.StartLevel();
        BuildGuide();
        _game.StartLevel();
        SkinManager.Open();
        foreach (var tip in AllTips.newUnlocked) TipCard.Add(tip);
        Hermes.Broadcast(HermesEvent.StartGame);
    }

    // A level teaches only until it is passed; a new attempt gets a fresh guide from its first step.
    void BuildGuide()
    {
        if (guide != null) Destroy(guide.sceneObject);
        guide = null;
        // Practice and the builder teach nothing, and their level has no place in the catalogue to be passed in.
        if (_tutorial == null || guideFor == null || LevelManager.isPracticeModeOrBuilderOn) return;
        var level = LevelManager.currentLevel;
        if (level == null || level.region == null || level.isPassed) return;
        var script = guideFor(level);
        if (script == null) return;
        guide = Instantiate<TutorialGuide>(script, _tutorial.transform);
        if (guide != null) guide.hand = _tutorial.hand;
    }

    /// <summary>A moment of play the tutorial may be waiting for; nothing happens when the attempt has no guide.</summary>
    public static void RaiseTutorialEvent(GameEvent evt)
    {
        var level = current;
        if (level != null && level.guide != null) level.guide.OnGameEvent(evt);
    }

    /// <summary>Pauses (false) or unpauses (true) the field by switching its colliders.</summary>
    public bool collidersEnabled
    {
        set
        {
            paused = !value;
            if (_gui != null) _gui.collidersEnabled = value;
            if (_game != null) _game.collidersEnabled = value;
        }
    }

    /// <summary>The player's clear: the machine empties its boxes into the inventory.</summary>
    public void Clear()
    {
        _game.machine.ClearAll();
        RaiseTutorialEvent(GameEvent.pressedClearButton);
    }

    public void UnpauseGame() => collidersEnabled = true;

    /// <summary>A new attempt: the teacher goes, and opening the screen again starts the attempt.</summary>
    public void Restart()
    {
        if (WorldBackground.current != null) WorldBackground.current.RemoveTeacher();
        if (Screen.current != null) Screen.current.Open();
    }

    /// <summary>Shows the newly unlocked tips over a paused field; the teacher plays when they close.</summary>
    public void OpenTutorial() => StartCoroutine(OpeningTutorial());

    IEnumerator OpeningTutorial()
    {
        paused = true;
        collidersEnabled = false;
        yield return Wait.Seconds(0.5f);
        var overlay = OverlayContainer.OpenTutorial(AllTips.newUnlocked.ToArray());
        if (overlay != null) overlay.teacherPlayOnExit = true;
    }
}
