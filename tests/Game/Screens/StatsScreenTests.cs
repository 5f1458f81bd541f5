/*
 * Tests the results screen: stars, coins, signs, time label, the news of a new region, and where
 * its buttons lead. Most tests call Result, which stores the level's old and new stars, fills the
 * static play data and opens the screen through ScreenManager.GoToStats; they then run frames and
 * read f.stats. Time matters throughout, because the screen plays its result as a sequence and
 * sets resultShown at the end. The order of setup matters too: Stars.previousStars has to hold the
 * count from before the win.
 */
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using System.Numerics;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Tests.Screens;

public class StatsScreenTests
{
    const int LEVEL = 4;

    /// <summary>
    /// An attempt at easy region 0 level 4 has just ended: the level held <paramref name="before"/> stars and the
    /// result gives <paramref name="won"/> (none after a loss); the results screen opens on it.
    /// </summary>
    static LevelScreensFixture Result(bool victory, int before, int won, bool firstTime, int coins = 100, float time = 30f)
    {
        var f = new LevelScreensFixture();
        // A level that held no stars is left as the fixture made it, so a first pass starts from
        // an unpassed level.
        if (before > 0) f.SetLevel(0, LEVEL, PlayStatus.passed, before);
        f.SetLevel(0, 0, PlayStatus.passed, 2);
        // Taken after the old stars are stored and before the new ones are, since the gain is the
        // difference: from 0 to 3 stars on this level gives a deltaStars of 3.
        Stars.previousStars = f.easy.stars;
        LevelManager.m_current = f.LevelAt(0, LEVEL);
        Region.currentIndex = 0;
        // The level keeps its better result: a replay with 1 star over a held 2 stores 2 and so
        // gains nothing.
        if (victory) f.SetLevel(0, LEVEL, PlayStatus.passed, Math.Max(before, won));
        // The three flags fill in a fixed order, so won = 2 sets snail and heart but not bird.
        PlayData.snailStar = won >= 1;
        PlayData.heartStar = won >= 2;
        PlayData.birdStar = won >= 3;
        StatsScreen.firstTime = firstTime;
        GamePrefs.Coins = coins;
        Level.time = time;
        // Comes last, because the screen opens on the values set above.
        ScreenManager.GoToStats(victory);
        return f;
    }

    static bool[] Full(LevelScreensFixture f) => f.stats.stars.stars.Select(s => s.GetComponent<BinaryRenderer>().Full).ToArray();

    /// <summary>
    /// Rewards follow the number of merits, not their kind. A win, a first pass and each new star
    /// count one apiece, and the n-th merit pays the n-th of 25, 50, 75, 150, 200. So (1, 3, false)
    /// has three merits, the win and two new stars, and pays 150, the same as (0, 1, true).
    /// firstJumper is the index of the first new star, or 3 when there is none.
    /// </summary>
    [Theory]
    // First pass with three stars: every star is new, five rewards (25 + 50 + 75 + 150 + 200).
    [InlineData(0, 3, true, 3, 0, 500)]
    // Replaying a three-star level with three stars: nothing new, only the win's reward.
    [InlineData(3, 3, false, 0, 3, 25)]
    // From one star to three: stars 1 and 2 count, after the win's reward (25 + 50 + 75).
    [InlineData(1, 3, false, 2, 1, 150)]
    // First pass with one star: the win, the first pass, the one new star (25 + 50 + 75).
    [InlineData(0, 1, true, 1, 0, 150)]
    // A replay with fewer stars than held: only the win's reward.
    [InlineData(2, 1, false, 0, 3, 25)]
    public void A_win_hands_out_the_rewards_by_merit_and_counts_only_newly_won_stars(int before, int won, bool firstTime, int delta, int firstJumper, int reward)
    {
        var f = Result(true, before, won, firstTime, coins: 100);
        // Read after Result has stored the win, so it includes the new stars. The label starts
        // delta below it and has counted up to it by the end.
        int total = f.easy.stars;
        f.h.RunSeconds(0.6f);
        Assert.Equal(delta, Stars.deltaStars);
        Assert.Equal(firstJumper, f.stats.stars.firstJumper);
        Assert.Equal(total - delta, f.stats.stars.totalStars.number);
        f.h.RunSeconds(4f);
        Assert.True(f.stats.resultShown);
        Assert.Equal(won, f.stats.starsShown);
        Assert.Equal(reward, f.stats.coinsEarned);
        Assert.Equal(100 + reward, GamePrefs.Coins);
        Assert.Equal(100 + reward, f.stats.coinsDisplay.number);
        Assert.Equal(total, f.stats.stars.totalStars.number);
        // The stars light by this attempt, not by what the level holds: for (2, 1) only the first
        // is full.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < won), Full(f));
    }

    [Fact]
    public void The_markers_and_stars_light_one_by_one_in_order_and_each_new_star_counts_up_with_its_reward()
    {
        var f = Result(true, 0, 3, true, coins: 0);
        var markers = new[] { f.stats.starMarker, f.stats.heartMarker, f.stats.birdMarker };
        var lit = new double[3];
        var hidden = new bool[3];
        var coinsAt = new List<(double time, int coins)>();
        double start = Engine.Timing.Time.timeAsDouble;
        int lastCoins = 0;
        // Steps frame by frame and notes when things change, since the test is about moments and
        // not just the end state.
        while (Engine.Timing.Time.timeAsDouble - start < 4.0)
        {
            f.h.Step();
            for (int i = 0; i < 3; i++)
            {
                // A marker may be opaque before the screen hides it, so it counts as lit only
                // after it has been seen at alpha 0, and only the first time.
                if (markers[i].color.a == 0f) hidden[i] = true;
                if (hidden[i] && lit[i] == 0 && markers[i].color.a == 1f) lit[i] = Engine.Timing.Time.timeAsDouble - start;
            }
            // The assignment inside the tuple also moves lastCoins on, so a balance is recorded
            // once, when it changes.
            if (GamePrefs.Coins != lastCoins) coinsAt.Add((Engine.Timing.Time.timeAsDouble - start, lastCoins = GamePrefs.Coins));
        }
        Assert.All(lit, t => Assert.True(t > 0));
        // The last argument rounds to one decimal, which leaves room for times that fall on whole
        // frames.
        Assert.Equal(0.4, lit[1] - lit[0], 1);
        Assert.Equal(0.4, lit[2] - lit[1], 1);
        // The win's two rewards and the first star's come in one frame (25 + 50 + 75); each next star's an interval later.
        Assert.Equal(new[] { 150, 300, 500 }, coinsAt.Select(c => c.coins));
        Assert.True(coinsAt[0].time > lit[2], "the coins came before the last marker");
        Assert.Equal(0.3, coinsAt[1].time - coinsAt[0].time, 1);
        Assert.Equal(0.3, coinsAt[2].time - coinsAt[1].time, 1);
    }

    [Fact]
    public void A_second_result_counts_as_shown_only_once_its_own_sequence_has_run()
    {
        var f = Result(true, 0, 3, true, coins: 0);
        f.h.RunSeconds(4f);
        Assert.True(f.stats.resultShown);
        // Leaves the results so that the same screen object is opened a second time with its old
        // values still in it.
        ScreenManager.GoToLevels();
        f.h.RunSeconds(1.2f);
        GamePrefs.Coins = 700;
        PlayData.snailStar = PlayData.heartStar = PlayData.birdStar = false;
        ScreenManager.GoToStats(false);
        // No frame has run since GoToStats, so the old result must be cleared by the opening
        // itself and not by a later update.
        Assert.False(f.stats.resultShown);
        Assert.Equal(0, f.stats.coinsEarned);
        f.h.RunSeconds(0.2f);
        Assert.False(f.stats.resultShown);
        Assert.True(f.h.RunUntil(() => f.stats.resultShown, 3f));
        Assert.Equal(0, f.stats.starsShown);
        Assert.Equal(0, f.stats.coinsEarned);
    }

    [Fact]
    public void A_loss_shows_the_lose_panel_and_sign_and_gives_no_marker_star_or_coin()
    {
        var f = Result(false, 0, 0, false, coins: 40);
        f.h.RunSeconds(5f);
        // A loss also ends its sequence with resultShown, so code waiting for that flag gets on
        // after either outcome.
        Assert.True(f.stats.resultShown);
        Assert.Equal(0, f.stats.starsShown);
        Assert.Equal(0, f.stats.coinsEarned);
        Assert.True(f.stats.panelLose.activeSelf);
        Assert.False(f.stats.panelWin.activeSelf);
        Assert.Equal(TextKeys.TRY_AGAIN, f.stats.sign1.key);
        Assert.Equal(f.stats.loseColor, f.stats.sign1.color);
        Assert.All(new[] { f.stats.starMarker, f.stats.heartMarker, f.stats.birdMarker }, m => Assert.Equal(0f, m.color.a));
        Assert.Equal(new[] { false, false, false }, Full(f));
        Assert.Equal(40, GamePrefs.Coins);
    }

    [Fact]
    public void A_win_shows_the_win_panel_and_sign()
    {
        var f = Result(true, 0, 2, true);
        f.h.RunSeconds(1f);
        Assert.True(f.stats.panelWin.activeSelf);
        Assert.False(f.stats.panelLose.activeSelf);
        Assert.Equal(TextKeys.YOU_WIN, f.stats.sign1.key);
        Assert.Equal(f.stats.winColor, f.stats.sign1.color);
    }

    /// <summary>
    /// Seconds are cut, not rounded, so 59.9 gives 0:59. Minutes run on past an hour: 3725.2 is 62
    /// times 60 plus 5, shown as 62:05.
    /// </summary>
    [Theory]
    [InlineData(65.7f, "1:05")]
    [InlineData(9f, "0:09")]
    [InlineData(59.9f, "0:59")]
    [InlineData(60f, "1:00")]
    [InlineData(600f, "10:00")]
    [InlineData(0f, "0:00")]
    [InlineData(3725.2f, "62:05")]
    public void The_time_shows_whole_minutes_and_two_digit_seconds(float seconds, string shown)
    {
        Assert.Equal(shown, StatsScreen.TimeText(seconds));
    }

    [Fact]
    public void The_time_label_shows_the_attempt_time()
    {
        var f = Result(true, 0, 3, true, time: 65.7f);
        f.h.RunSeconds(1f);
        Assert.Equal("1:05", f.stats.timeLabel.text);
    }

    [Fact]
    public void A_win_that_opens_a_region_keeps_the_buttons_inert_until_its_sign_opens_and_unlocks_its_first_level_at_once()
    {
        var f = new LevelScreensFixture();
        // Nine levels with 3 stars and one with 1 make 28. Raising the last to 3 brings 30, the
        // count that opens region 1.
        for (int i = 0; i < 9; i++) f.SetLevel(0, i, PlayStatus.passed, 3);
        f.SetLevel(0, 9, PlayStatus.passed, 1);
        // Locked beforehand, so that finding it unlocked later proves this win did it.
        GamePrefs.SetPlayStatus(0, 1, 0, (int)PlayStatus.locked);
        Stars.previousStars = f.easy.stars;
        Assert.Equal(28, Stars.previousStars);
        LevelManager.m_current = f.LevelAt(0, 9);
        Region.currentIndex = 0;
        f.SetLevel(0, 9, PlayStatus.passed, 3);
        PlayData.snailStar = PlayData.heartStar = PlayData.birdStar = true;
        StatsScreen.firstTime = false;
        int signs = 0;
        // The factory counts its calls, which shows both that no sign has come too early and that
        // only one is made.
        OverlayContainer.current.newRegion = new Template("New region", () =>
        {
            signs++;
            var root = new SceneObject("New region");
            new SceneObject("Board", root.transform);
            var sign = root.AddComponent<NewRegion>();
            sign.sign = root.transform.GetChild(0);
            return root;
        });
        var line = new SceneObject("New region line", f.stats.transform);
        line.AddComponent<TextMesh>();
        f.stats.newRegionLine = line.AddComponent<StandardTextField>();
        ScreenManager.GoToStats(true);
        // At this point the region is known and its first level unlocked, but the sign is still to
        // come and the buttons are held.
        f.h.RunSeconds(1.1f);
        Assert.True(f.stats.newRegionAvailable);
        Assert.True(line.activeSelf, "the panel does not say a region waits");
        Assert.Equal(1, f.stats.lastRegionNow);
        Assert.True(f.LevelAt(1, 0).isUnlocked);
        Assert.False(f.stats.buttonsAreAble);
        // A tap while the buttons are held must request nothing, now or after the wait.
        f.h.Tap(f.At(f.stats.buttonLevels));
        f.h.RunSeconds(0.3f);
        Assert.DoesNotContain(ScreenManager.LEVEL_SELECT, f.requested);
        Assert.Equal(0, signs);
        // The sign opens within this stretch; the line on the panel goes off and the buttons
        // become able again.
        f.h.RunSeconds(1.2f);
        Assert.Equal(1, signs);
        Assert.IsType<NewRegion>(OverlayContainer.currentOverlay);
        Assert.False(line.activeSelf, "the news is written on the panel and on the sign at once");
        Assert.True(f.stats.buttonsAreAble);
        // The sign closes itself; then the buttons answer.
        Assert.True(f.h.RunUntil(() => OverlayContainer.currentOverlay == null, 3f));
        f.h.Tap(f.At(f.stats.buttonLevels));
        f.h.RunSeconds(0.2f);
        Assert.Contains(ScreenManager.LEVEL_SELECT, f.requested);
    }

    [Fact]
    public void A_win_that_opens_no_region_leaves_the_buttons_able()
    {
        var f = Result(true, 0, 3, true);
        f.h.RunSeconds(1.2f);
        Assert.False(f.stats.newRegionAvailable);
        Assert.True(f.stats.buttonsAreAble);
    }

    [Fact]
    public void Next_plays_the_following_level_and_after_the_last_of_a_region_goes_to_the_regions()
    {
        var f = Result(true, 0, 3, true);
        f.h.RunSeconds(1.2f);
        f.h.Tap(f.At(f.stats.buttonContinue));
        f.h.RunSeconds(0.2f);
        Assert.Equal(ScreenManager.GAME, f.requested.Last());
        Assert.Equal(LEVEL + 1, LevelManager.currentLevelIndex);
        // Choosing a button makes them all inert again while the screen changes.
        Assert.False(f.stats.buttonsAreAble);

        // A new fixture takes over the static state. Index 17 is the last of eighteen levels, so
        // there is no next one to play, and previousStars equals the present count, so no region
        // opens.
        var g = new LevelScreensFixture();
        LevelManager.m_current = g.LevelAt(0, 17);
        Region.currentIndex = 0;
        Stars.previousStars = g.easy.stars;
        ScreenManager.GoToStats(true);
        g.h.RunSeconds(1.2f);
        g.stats.NextLevel();
        Assert.Equal(ScreenManager.REGIONS, g.requested.Last());
    }

    [Fact]
    public void Retry_plays_the_same_level_again_and_back_goes_to_the_levels()
    {
        var f = Result(false, 0, 0, false);
        f.h.RunSeconds(1.2f);
        // Two delegates to the same static method are equal, so this checks where back leads
        // without going there.
        Assert.Equal(ScreenManager.GoToLevels, f.stats.backAction);
        f.h.Tap(f.At(f.stats.buttonTryAgain2));
        f.h.RunSeconds(0.2f);
        Assert.Equal(ScreenManager.GAME, f.requested.Last());
        Assert.Equal(LEVEL, LevelManager.currentLevelIndex);
    }
}
