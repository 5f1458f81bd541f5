using System.Collections;
using System.Numerics;
using PandaPipes.Content;
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;
using EngineInput = PandaPipes.Engine.Input.Input;

namespace PandaPipes.Smoke;

/// <summary>
/// The whole way through, from a first start on an empty profile, with the pointer and the keyboard as a player
/// has them: accept the consent panel, play the tutorial through to the levels screen, Escape back to the title,
/// title → regions → levels, play level 1, read the results, go on to level
/// 2, then Escape back to the title and leave. Every screen is photographed under its own name.
/// </summary>
public static class GameSmoke
{
    public static IEnumerator WholeWay(SmokeDriver d)
    {
        yield return Consent(d);
        if (d.finished) yield break;
        yield return TutorialSmoke.PlayThrough(d);
        if (d.finished) yield break;
        _clicks = 0;
        yield return Title(d);
        if (d.finished) yield break;
        yield return Regions(d);
        if (d.finished) yield break;
        yield return FirstLevels(d);
        if (d.finished) yield break;
        yield return HardLevelAndTallestStack(d);
        if (d.finished) yield break;
        yield return BirdSmoke.HintAndBalloon(d);
        if (d.finished) yield break;
        yield return TipsSmoke.CardAndHelp(d);
        if (d.finished) yield break;
        yield return OverlaysSmoke.PauseAndSettings(d);
        if (d.finished) yield break;
        yield return StoreSmoke.BuyAndWear(d);
        if (d.finished) yield break;
        yield return OverlaysSmoke.NewRegionSign(d);
        if (d.finished) yield break;
        yield return OverlaysSmoke.CongratulationsSign(d);
        if (d.finished) yield break;
        yield return OverlaysSmoke.PracticePause(d);
        if (d.finished) yield break;
        yield return StatisticsSmoke.AfterPlaying(d);
        if (d.finished) yield break;
        yield return ProfileSmoke.TitleButtons(d);
        if (d.finished) yield break;
        yield return SyncSmoke.CarriedByAScene(d);
        if (d.finished) yield break;
        yield return BackToTitleAndLeave(d);
    }

    static IEnumerator Consent(SmokeDriver d)
    {
        LoadingProgress boot = null;
        yield return WaitUntil(() => (boot = Component.FindObjectOfType<LoadingProgress>()) != null, 30f);
        if (!d.Check(boot != null && boot.waitingForConsent, "the consent panel was not shown on an empty profile")) yield break;
        yield return d.Frames(10);
        yield return d.Screenshot("consent");
        var accept = World.Current.Find(ConsentBuilder.ACCEPT);
        if (!d.Check(accept != null, "the consent panel has no accept button")) yield break;
        yield return ClickOn(d, accept);
        _clicks = 0;
        yield return d.WaitSeconds(0.5f);
        if (!d.Check(Preferences.GetInt(LoadingProgress.PREFS_KEY) == 1, "accepting did not store the consent")) yield break;
        Log.Info("Smoke run: consent accepted");
    }

    static IEnumerator Title(SmokeDriver d)
    {
        yield return ArriveAt(d, ScreenManager.SPLASH);
        if (d.finished) yield break;
        var splash = (SplashScreen)ScreenManager.FindScreen(ScreenManager.SPLASH);
        yield return WaitUntil(() => splash.panda.activeSelf, 5f);
        yield return d.WaitSeconds(0.6f);
        yield return HoverOver(d, splash.buttonPlay.sceneObject);
        yield return d.Screenshot("title");
        if (!d.Check(splash.buttonPlay.GetComponent<HoverHighlight>().hovered, "the play button did not light under the mouse")) yield break;
        yield return ClickOn(d, splash.buttonPlay.sceneObject);
    }

    static IEnumerator Regions(SmokeDriver d)
    {
        yield return ArriveAt(d, ScreenManager.REGIONS);
        if (d.finished) yield break;
        var regions = (RegionsScreen)ScreenManager.FindScreen(ScreenManager.REGIONS);
        if (!d.Check(regions.buttons.Length == 4, $"the regions screen shows {regions.buttons.Length} regions, not 4")) yield break;
        if (!d.Check(regions.buttons[0].unlocked && !regions.buttons[1].unlocked, "on an empty profile only the first region should be open")) yield break;
        yield return d.WaitSeconds(0.4f);
        yield return HoverOver(d, regions.buttons[0].sceneObject);
        yield return d.Screenshot("regions");
        if (!d.Check(regions.buttons[0].GetComponent<HoverHighlight>().hovered, "the first region did not light under the mouse")) yield break;
        yield return ClickOn(d, regions.buttons[0].sceneObject);
        yield return ArriveAt(d, ScreenManager.LEVEL_SELECT);
    }

    /// <summary>
    /// Level 1 from the levels screen, won with the pointer: three stars and the coins of a first pass; the next
    /// button to level 2, where wrong pipes cost hearts until the level is lost and retried, then won.
    /// </summary>
    static IEnumerator FirstLevels(SmokeDriver d)
    {
        yield return ScreensSmoke.ChooseLevel(d, 0);
        if (d.finished) yield break;
        // Play, the region, and the level's own button.
        int clicks = _clicks + 1;
        Log.Info($"Smoke run: level 1 reached with {clicks} clicks from the title");
        if (!d.Check(clicks <= 4, $"a new player needed {clicks} clicks to reach level 1, more than four")) yield break;
        yield return ScreensSmoke.ShowGame(d);
        // A new player's level 1 teaches itself: its tutorial is followed step by step.
        yield return LevelSmoke.WinWithThePointer(d, null, tutorial: true);
        if (d.finished) yield break;
        if (!d.Check(PlayData.stars == 3 && GamePrefs.Coins == ScreensSmoke.ExpectedCoins(true, 0, 3),
                $"level 1 gave {PlayData.stars} stars and {GamePrefs.Coins} coins, not three stars and a first pass's coins")) yield break;
        yield return KeySmoke.WinLevelOneWithKeys(d);
        if (d.finished) yield break;
        yield return ScreensSmoke.NextLevel(d);
        if (d.finished) yield break;
        if (!d.Check(LevelManager.currentLevelIndex == 1, "the next button did not lead to level 2")) yield break;
        yield return ScreensSmoke.ShowGame(d, "game-level-2");
        yield return LevelSmoke.Mistakes(d);
        if (d.finished) yield break;
        yield return LevelSmoke.WinWithThePointer(d, null);
    }

    /// <summary>
    /// From the results: a hard level opened as its button would open it (its region is far from open for a new
    /// player), its chord and repeat; then the level after it, where the tallest stack zooms the camera out.
    /// </summary>
    static IEnumerator HardLevelAndTallestStack(SmokeDriver d)
    {
        yield return LevelSmoke.HardLevel(d, OpenTheHardLevel);
        if (d.finished) yield break;
        yield return LevelSmoke.TallestStack(d);
        if (d.finished) yield break;
        yield return d.WaitSeconds(0.5f);
    }

    static IEnumerator OpenTheHardLevel()
    {
        var (difficulty, region, level) = LevelSmoke.HARD;
        Difficulty.current = AllRegions.current.difficulties[difficulty];
        yield return OverlaysSmoke.PrepareRegion(region);
        if (BackgroundSwitcher.Instance != null) BackgroundSwitcher.Instance.LoadRegionBackground(region);
        ScreenManager.GoToGame(AllRegions.GetLevel(difficulty, region, level));
        yield return null;
    }

    /// <summary>Escape on every screen goes one step back; on the title it asks before leaving, and yes leaves.</summary>
    static IEnumerator BackToTitleAndLeave(SmokeDriver d)
    {
        for (int step = 0; step < 4 && ScreenManager.currentScreen != ScreenManager.SPLASH; step++)
        {
            if (!_wayBack.TryGetValue(ScreenManager.currentScreen, out var back))
            {
                d.Fail($"no way back from {ScreenManager.currentScreen}");
                yield break;
            }
            yield return d.WaitSeconds(0.3f);
            yield return PressEscape(d);
            yield return ArriveAt(d, back);
            if (d.finished) yield break;
            Log.Info($"Smoke run: Escape led back to {back}");
        }
        if (!d.Check(ScreenManager.currentScreen == ScreenManager.SPLASH, "Escape did not lead back to the title")) yield break;
        yield return d.WaitSeconds(0.8f);
        yield return PressEscape(d);
        var popup = OverlayContainer.currentOverlay as PopupConfirm;
        if (!d.Check(popup != null && popup.label.key == TextKeys.CONFIRM_LEAVE, "Escape on the title did not ask before leaving")) yield break;
        yield return d.Frames(20);
        yield return HoverOver(d, popup.buttonYes.sceneObject);
        yield return d.Screenshot("title-leave");
        Log.Info("Smoke run: every step happened; leaving from the title");
        // The yes button quits the game: the run has passed if the game ends there.
        d.PassWhenTheGameQuits();
        yield return ClickOn(d, popup.buttonYes.sceneObject);
        yield return d.WaitSeconds(2f);
        d.Fail("answering yes on the title did not leave the game");
    }

    /// <summary>Where each Escape leads, from the deepest screen the run reaches.</summary>
    static readonly Dictionary<string, string> _wayBack = new()
    {
        [ScreenManager.STATS] = ScreenManager.LEVEL_SELECT,
        [ScreenManager.LEVEL_SELECT] = ScreenManager.REGIONS,
        [ScreenManager.REGIONS] = ScreenManager.SPLASH,
    };

    /// <summary>Waits for the screen to be current, its transition over and the camera at rest.</summary>
    internal static IEnumerator ArriveAt(SmokeDriver d, string screen)
    {
        yield return WaitUntil(() => ScreenManager.currentScreen == screen && !ScreenManager.inTransition
            && MainCamera.current != null && !MainCamera.current.updating, 20f);
        d.Check(ScreenManager.currentScreen == screen && !ScreenManager.inTransition, $"the {screen} screen did not come up (now {ScreenManager.currentScreen})");
    }

    internal static IEnumerator HoverOver(SmokeDriver d, SceneObject o)
    {
        var at = o.transform.position;
        yield return d.PointerTo(new Vector2(at.X, at.Y), false);
        yield return d.Frames(3);
    }

    // Clicks of the way from the title to level 1.
    static int _clicks;

    static IEnumerator ClickOn(SmokeDriver d, SceneObject o)
    {
        var at = o.transform.position;
        _clicks++;
        yield return d.Click(new Vector2(at.X, at.Y));
    }

    internal static IEnumerator PressEscape(SmokeDriver d)
    {
        EngineInput.InjectKey(Key.Escape);
        yield return null;
        yield return null;
    }

    static IEnumerator WaitUntil(Func<bool> condition, float seconds)
    {
        double end = Time.realtimeSinceStartupAsDouble + seconds;
        while (!condition() && Time.realtimeSinceStartupAsDouble < end) yield return null;
    }
}
