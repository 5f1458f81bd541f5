using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;

namespace PandaPipes.Smoke;

/// <summary>
/// Steps of a smoke run through the levels and results screens, played with the pointer: choosing a level on the
/// levels screen, reading the results (stars, coins, time) and going on with the next button.
/// </summary>
public static class ScreensSmoke
{
    /// <summary>Coins a win hands out: the win, the first pass, then one reward per newly won star, in the table's order.</summary>
    public static int ExpectedCoins(bool firstPass, int starsBefore, int starsWon)
    {
        int rewards = 1 + (firstPass ? 1 : 0) + Math.Max(0, starsWon - starsBefore);
        int coins = 0;
        for (int i = 0; i < rewards; i++) coins += CoinsManager.GetCoinsByMerit(i);
        return coins;
    }

    static T Current<T>() where T : Screen => Screen.current as T;

    /// <summary>Waits for the levels screen to take taps, screenshots it, and clicks the button of level <paramref name="index"/>.</summary>
    public static IEnumerator ChooseLevel(SmokeDriver d, int index, string screenshot = "levels")
    {
        yield return WaitUntil(() => Current<LevelsScreen>() != null && !ScreenManager.inTransition && Current<LevelsScreen>().ButtonOf(index) != null, 10f);
        var screen = Current<LevelsScreen>();
        if (!d.Check(screen != null && !ScreenManager.inTransition, "the levels screen did not come up")) yield break;
        var button = screen.ButtonOf(index);
        if (!d.Check(button != null, $"the levels screen shows no button for level {index + 1}")) yield break;
        yield return d.WaitSeconds(0.4f);
        if (screenshot != null) yield return d.Screenshot(screenshot);
        var at = button.transform.position;
        yield return d.Click(new Vector2(at.X, at.Y));
        yield return WaitUntil(() => Screen.current is GameScreen && Level.current != null && Level.game != null, 5f);
        if (!d.Check(Screen.current is GameScreen, $"level {index + 1}'s button did not open the game")) yield break;
        if (!d.Check(LevelManager.currentLevelIndex == index, $"the game opened level {LevelManager.currentLevelIndex + 1}, not {index + 1}")) yield break;
        Log.Info($"Smoke run: level {index + 1} chosen on the levels screen");
    }

    /// <summary>
    /// Waits for the results screen to show all of a result, screenshots it and checks what it shows: the outcome,
    /// the stars lit and the coins handed out.
    /// </summary>
    public static IEnumerator ReadResults(SmokeDriver d, bool victory, int stars, int coins, string screenshot = "stats")
    {
        yield return WaitUntil(() => Current<StatsScreen>() != null, 20f);
        var screen = Current<StatsScreen>();
        if (!d.Check(screen != null, "the results screen did not open")) yield break;
        yield return AdsSmoke.Interstitial(d);
        if (d.finished) yield break;
        yield return WaitUntil(() => screen.resultShown, 10f);
        yield return d.WaitSeconds(0.5f);
        if (screenshot != null) yield return d.Screenshot(screenshot);
        if (!d.Check(screen.resultShown, $"the results screen never finished showing the result (in transition {ScreenManager.inTransition}, " +
                $"stars still showing {screen.stars?.showing})")) yield break;
        if (!d.Check(StatsScreen.victory == victory && screen.panelWin.activeSelf == victory && screen.panelLose.activeSelf != victory,
                $"the results screen shows a {(screen.panelWin.activeSelf ? "win" : "loss")} for a {(victory ? "win" : "loss")}")) yield break;
        if (!d.Check(screen.starsShown == stars, $"the results screen lit {screen.starsShown} stars, not {stars}")) yield break;
        if (!d.Check(screen.coinsEarned == coins, $"the results screen handed out {screen.coinsEarned} coins, not {coins}")) yield break;
        if (!d.Check(screen.coinsDisplay.number == GamePrefs.Coins, $"the coin counter shows {screen.coinsDisplay.number} of {GamePrefs.Coins}")) yield break;
        Log.Info($"Smoke run: the results screen shows {stars} stars, {coins} coins and the time {screen.timeLabel.text}");
        // It waits for the player: nothing moves on by itself.
        yield return d.WaitSeconds(1f);
        if (!d.Check(Screen.current == screen, "the results screen did not wait for the player")) yield break;
    }

    /// <summary>Clicks the results screen's next button and waits for the next level's attempt to begin.</summary>
    public static IEnumerator NextLevel(SmokeDriver d)
    {
        var screen = Current<StatsScreen>();
        if (!d.Check(screen != null && screen.buttonContinue != null, "there is no next button to press")) yield break;
        int before = LevelManager.currentLevelIndex;
        yield return WaitUntil(() => !ScreenManager.inTransition && screen.buttonsAreAble, 5f);
        var at = screen.buttonContinue.transform.position;
        yield return d.Click(new Vector2(at.X, at.Y));
        yield return WaitUntil(() => Screen.current is GameScreen && !ScreenManager.inTransition, 5f);
        if (!d.Check(Screen.current is GameScreen && LevelManager.currentLevelIndex == before + 1,
                $"the next button did not start level {before + 2}")) yield break;
    }

    /// <summary>A screenshot of the game screen once its attempt runs and the camera has arrived.</summary>
    public static IEnumerator ShowGame(SmokeDriver d, string screenshot = "game")
    {
        yield return WaitUntil(() => Screen.current is GameScreen && !ScreenManager.inTransition && PandaPipes.Game.Play.Game.teacher != null, 10f);
        yield return d.WaitSeconds(0.8f);
        yield return d.Screenshot(screenshot);
    }

    static IEnumerator WaitUntil(Func<bool> condition, float seconds)
    {
        double end = Time.timeAsDouble + seconds;
        while (!condition() && Time.timeAsDouble < end) yield return null;
    }
}
