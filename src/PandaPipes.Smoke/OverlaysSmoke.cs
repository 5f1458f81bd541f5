using System.Collections;
using System.Numerics;
using PandaPipes.Content;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;
using static PandaPipes.Smoke.LevelSmoke;

namespace PandaPipes.Smoke;

/// <summary>
/// The menus and signs with the pointer and the keyboard: in a level, the pause button, the settings on top of
/// the pause menu, the volume and the note names, Escape twice, then the levels button and its question; then
/// the last level of a region on a record prepared for it, with the new-region sign, and the last level of the
/// difficulty, with the congratulations sign sent away by its OK button; last the practice's pause menu and its
/// way back to the title.
/// </summary>
public static class OverlaysSmoke
{
    public static IEnumerator PauseAndSettings(SmokeDriver d)
    {
        var gui = Level.gui;
        if (!d.Check(gui != null && gui.pauseButton != null, "the level has no pause button")) yield break;
        yield return Click(d, gui.pauseButton);
        yield return WaitUntil(() => OverlayContainer.currentOverlay is Pause, 2f);
        var pause = OverlayContainer.currentOverlay as Pause;
        if (!d.Check(pause != null, "the pause button did not open the pause menu")) yield break;
        if (!d.Check(Level.current.paused && pause.layer == "Overlay0", "the pause menu did not pause the level on the first overlay layer")) yield break;
        yield return d.WaitSeconds(0.3f);
        yield return GameSmoke.HoverOver(d, pause.buttonResume.sceneObject);
        yield return d.Screenshot("pause");

        yield return Click(d, pause.buttonConfig);
        yield return WaitUntil(() => OverlayContainer.currentOverlay is Config, 2f);
        var config = OverlayContainer.currentOverlay as Config;
        if (!d.Check(config != null && config.layer == "Overlay1", "the settings did not open on the pause menu's layer above")) yield break;
        yield return d.WaitSeconds(0.3f);
        // Half way along the slider: a quarter of the loudness, and the half kept.
        var middleStep = config.volumeController.steps[config.volumeController.steps.Length / 2 - 1];
        yield return Click(d, middleStep);
        yield return d.Frames(3);
        if (!d.Check(MathF.Abs(GamePrefs.Volume - 0.5f) < 1e-4f && MathF.Abs(AudioListener.volume - 0.25f) < 1e-4f,
                $"the slider's middle stored {GamePrefs.Volume} and set the listener to {AudioListener.volume}")) yield break;
        Log.Info("Smoke run: the volume slider stands half way, the listener at a quarter");

        yield return Click(d, config.btnNotation);
        yield return d.Frames(10);
        if (!d.Check(GamePrefs.EnglishSignature && config.btnNotation.tf.text == TextManager.GetText(TextKeys.NOTES_ENGLISH),
                "the note names switch did not choose English names")) yield break;
        yield return GameSmoke.HoverOver(d, config.btnNotation.sceneObject);
        yield return d.Screenshot("settings");
        yield return Click(d, config.btnNotation);
        yield return d.Frames(10);
        if (!d.Check(!GamePrefs.EnglishSignature, "the note names switch did not go back to Latin names")) yield break;

        yield return GameSmoke.PressEscape(d);
        if (!d.Check(OverlayContainer.currentOverlay == pause && Level.current.paused, "Escape on the settings did not leave the level paused under its pause menu")) yield break;
        yield return d.WaitSeconds(0.3f);
        yield return GameSmoke.PressEscape(d);
        if (!d.Check(OverlayContainer.currentOverlay == null && !Level.current.paused, "Escape on the pause menu did not resume the level")) yield break;
        Log.Info("Smoke run: Escape closed the settings, then the pause menu");

        // The back key opens the menu too; its levels button asks first.
        yield return d.WaitSeconds(0.3f);
        yield return GameSmoke.PressEscape(d);
        pause = OverlayContainer.currentOverlay as Pause;
        if (!d.Check(pause != null, "Escape in the level did not open the pause menu")) yield break;
        yield return d.WaitSeconds(0.3f);
        yield return Click(d, pause.buttonLevels);
        yield return WaitUntil(() => OverlayContainer.currentOverlay is PopupConfirm, 2f);
        var popup = OverlayContainer.currentOverlay as PopupConfirm;
        if (!d.Check(popup != null && popup.label.key == TextKeys.CONFIRM_LEAVE_LEVEL, "the levels button did not ask before leaving the level")) yield break;
        yield return d.WaitSeconds(0.3f);
        yield return GameSmoke.HoverOver(d, popup.buttonYes.sceneObject);
        yield return d.Screenshot("confirm");
        yield return Click(d, popup.buttonYes);
        yield return GameSmoke.ArriveAt(d, ScreenManager.LEVEL_SELECT);
    }

    /// <summary>The last level of the first region, on a record one star short of the second region.</summary>
    public static IEnumerator NewRegionSign(SmokeDriver d)
    {
        var easy = AllRegions.current.difficulties[0];
        Difficulty.current = easy;
        int needed = easy.regions[1].starsNeeded;
        int last = AllRegions.LEVELS_IN_REGIONS - 1;
        // One star short of the second region, over the first region's other levels.
        int left = needed - 1;
        for (int l = 0; l < last; l++)
        {
            int stars = Math.Min(3, left);
            GamePrefs.SetPlayStatus(0, 0, l, (int)PlayStatus.passed);
            GamePrefs.SetStarsGiven(0, 0, l, stars);
            left -= stars;
        }
        GamePrefs.SetPlayStatus(0, 0, last, (int)PlayStatus.unlocked);
        GamePrefs.SetStarsGiven(0, 0, last, 0);
        for (int r = 1; r < easy.regions.Length; r++) GamePrefs.SetPlayStatus(0, r, 0, (int)PlayStatus.locked);
        easy.UpdateStarsNumber();
        if (!d.Check(Difficulty.StarsToLastRegionUnlockedIndex(easy.stars) == 0, $"the prepared record has {easy.stars} stars, enough for the second region")) yield break;

        yield return PlayToTheEnd(d, 0, last);
        if (d.finished) yield break;
        yield return WaitUntil(() => OverlayContainer.currentOverlay is NewRegion, 6f);
        var sign = OverlayContainer.currentOverlay as NewRegion;
        if (!d.Check(sign != null, "finishing the region brought no new-region sign")) yield break;
        // At the top of its swing, the burst still in the air.
        yield return WaitUntil(() => !sign.going || sign.phase >= MathF.PI / 2f, 3f);
        yield return d.Screenshot("new-region");
        if (!d.Check(easy.regions[1].levels[0].isUnlocked, "the new region's first level is not open")) yield break;
        yield return WaitUntil(() => OverlayContainer.currentOverlay == null, 5f);
        if (!d.Check(OverlayContainer.currentOverlay == null, "the new-region sign did not close itself")) yield break;
        Log.Info("Smoke run: the new-region sign rose, burst and closed itself");
    }

    /// <summary>The difficulty's last level on a record with every other level passed: the congratulations sign.</summary>
    public static IEnumerator CongratulationsSign(SmokeDriver d)
    {
        var easy = AllRegions.current.difficulties[0];
        int lastRegion = easy.regions.Length - 1, last = AllRegions.LEVELS_IN_REGIONS - 1;
        for (int r = 0; r < easy.regions.Length; r++)
            for (int l = 0; l < AllRegions.LEVELS_IN_REGIONS; l++)
            {
                bool open = r == lastRegion && l == last;
                GamePrefs.SetPlayStatus(0, r, l, (int)(open ? PlayStatus.unlocked : PlayStatus.passed));
                GamePrefs.SetStarsGiven(0, r, l, open ? 0 : 3);
            }
        easy.UpdateStarsNumber();
        yield return PlayToTheEnd(d, lastRegion, last);
        if (d.finished) yield break;
        yield return WaitUntil(() => OverlayContainer.currentOverlay is Congratulations, 6f);
        var sign = OverlayContainer.currentOverlay as Congratulations;
        if (!d.Check(sign != null && Congratulations.currentMode == CongratsMode.difficulty, "finishing the difficulty brought no congratulations")) yield break;
        yield return WaitUntil(() => sign.phase >= MathF.PI / 2f, 3f);
        yield return d.WaitSeconds(0.3f);
        // Too early: OK does nothing while the board has just come to rest.
        yield return Click(d, sign.okButton);
        yield return d.WaitSeconds(0.3f);
        if (!d.Check(OverlayContainer.currentOverlay == sign && !sign.okButtonIsAble, "OK answered before the board had rested two seconds")) yield break;
        yield return WaitUntil(() => sign.okButtonIsAble, 3f);
        yield return GameSmoke.HoverOver(d, sign.okButton.sceneObject);
        yield return d.Screenshot("congratulations");
        yield return Click(d, sign.okButton);
        yield return WaitUntil(() => OverlayContainer.currentOverlay == null, 4f);
        if (!d.Check(OverlayContainer.currentOverlay == null, "OK did not send the congratulations away")) yield break;
        Log.Info("Smoke run: the congratulations sign came down, waited, and left on OK");
    }

    /// <summary>Practice: its pause menu's own layout, and its way back to the title after the question.</summary>
    public static IEnumerator PracticePause(SmokeDriver d)
    {
        ScreenManager.GoToPractice();
        yield return WaitUntil(() => Screen.current is GameScreen && !ScreenManager.inTransition && Level.game != null && Level.gui != null, 20f);
        if (!d.Check(Screen.current is GameScreen && LevelManager.isPracticeModeOn, "the practice did not open")) yield break;
        yield return d.WaitSeconds(1f);
        yield return GameSmoke.PressEscape(d);
        var pause = OverlayContainer.currentOverlay as Pause;
        if (!d.Check(pause != null && pause.buttonMenu.sceneObject.activeInHierarchy && !pause.buttonRestart.sceneObject.activeInHierarchy,
                "the practice's pause menu does not show its own buttons")) yield break;
        yield return d.WaitSeconds(0.3f);
        yield return GameSmoke.HoverOver(d, pause.buttonMenu.sceneObject);
        yield return d.Screenshot("pause-practice");
        yield return Click(d, pause.buttonMenu);
        yield return WaitUntil(() => OverlayContainer.currentOverlay is PopupConfirm, 2f);
        var popup = OverlayContainer.currentOverlay as PopupConfirm;
        if (!d.Check(popup != null && popup.label.key == TextKeys.CONFIRM_LEAVE_PRACTICE, "the menu button did not ask before leaving the practice")) yield break;
        yield return d.WaitSeconds(0.2f);
        yield return Click(d, popup.buttonYes);
        yield return GameSmoke.ArriveAt(d, ScreenManager.SPLASH);
    }

    // Opens the level of the first difficulty, fills its machine with the level's own pipes and taps the panda.
    /// <summary>
    /// The run jumps into a region without its regions screen, where the game gets a region's sounds ready while
    /// the player chooses: it does the same and waits for them, as a player's choosing would.
    /// </summary>
    public static IEnumerator PrepareRegion(int region)
    {
        SoundMaker.PrepareRegion(region);
        yield return WaitUntil(() => SoundLibrary.IsRegionReady(region), 5f);
    }

    static IEnumerator PlayToTheEnd(SmokeDriver d, int region, int index)
    {
        yield return PrepareRegion(region);
        if (BackgroundSwitcher.Instance != null) BackgroundSwitcher.Instance.LoadRegionBackground(region);
        ScreenManager.GoToGame(AllRegions.GetLevel(0, region, index));
        yield return WaitUntil(() => Screen.current is GameScreen && !ScreenManager.inTransition && Level.game != null && Teacher() != null, 20f);
        if (!d.Check(LevelManager.currentLevelIndex == index && LevelManager.currentRegionIndex == region, $"level {index + 1} of region {region + 1} did not open")) yield break;
        yield return WaitUntil(() => !Teacher().playing, 60f);
        var level = LevelManager.currentLevel;
        for (int i = 0; i < level.getSlotsAvailable(); i++)
            foreach (var pipe in level.getExpectedPipes(i)) Level.game.machine.boxes[i].slot.AddPipe(pipe);
        yield return d.WaitSeconds(0.5f);
        yield return TapPanda(d);
        yield return WaitUntil(() => Screen.current is StatsScreen, 90f);
        if (!d.Check(Screen.current is StatsScreen && StatsScreen.victory, $"level {index + 1} of region {region + 1} was not won")) yield break;
    }

    static IEnumerator Click(SmokeDriver d, Component c)
    {
        var at = c.transform.position;
        yield return d.Click(new Vector2(at.X, at.Y));
    }
}
