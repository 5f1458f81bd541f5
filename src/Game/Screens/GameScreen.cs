using System.Collections;
using System.Numerics;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Screens;

/// <summary>
/// The screen that holds the level: opening it starts an attempt (and opening it again restarts one), leaving it
/// sends the field off to the left and tidies the heads-up display.
/// </summary>
public class GameScreen : Screen
{
    /// <summary>The x the field moves to when the player leaves the game screen.</summary>
    public float targetWhenLeaving = -6f;

    // The region's carved sign belongs to the results and the screens around the levels: the machine stands
    // where it would be, so it goes the moment a level opens, from whichever screen it was shown on.
    public override void Open()
    {
        base.Open();
        WorldBackground.carvingIsVisible = false;
    }

    public override void StartScreen()
    {
        MusicBackground.Stop();
        var background = WorldBackground.current;
        if (background != null) background.updating = true;
        backAction = OverlayContainer.OpenPause;
        updateStarsDisplay = UpdateCoins;
        StartCoroutine(StartingLevel());
    }

    IEnumerator StartingLevel()
    {
        yield return null;
        yield return null;
        if (Level.current != null) Level.current.StartGame();
    }

    public override void StartExit()
    {
        if (ScreenManager.nextScreen == ScreenManager.SPLASH) return;
        if (WorldBackground.current != null) WorldBackground.current.DetachPanda();
        var game = Level.game;
        if (game != null && game.mover != null) game.mover.TargetX = targetWhenLeaving;
    }

    public override void Close()
    {
        base.Close();
        var gui = Level.gui;
        if (gui != null && Level.current != null)
        {
            gui.transform.SetParent(Level.current.transform, false);
            gui.transform.localPosition = Vector3.Zero;
        }
        if (WorldBackground.current != null) WorldBackground.current.RemoveTeacher();
        foreach (var tip in GetComponentsInChildren<TipCard>(true)) Destroy(tip.sceneObject);
    }

    void UpdateCoins()
    {
        var gui = Level.gui;
        if (gui == null) return;
        if (gui.currentCoins < GamePrefs.Coins && gui.coins != null) gui.coins.Sparkle();
        gui.currentCoins = GamePrefs.Coins;
    }

    /// <summary>The level's own switch: turning the screen's colliders off pauses the attempt.</summary>
    public override bool collidersEnabled
    {
        set { if (Level.current != null) Level.current.collidersEnabled = value; }
    }
}
