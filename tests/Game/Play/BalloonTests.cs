/*
 * Plays the balloon bonus frame by frame: the tap that pays coins, the coin's flight to the
 * counter, and the spawner that releases balloons and takes finished ones back for reuse.
 * BalloonLevel builds a one-slot level, and the tests drive it by stepping its harness f.h and
 * calling Tapped directly. Saved coins, the current screen, the open overlay and the random
 * generator are static state shared with the game code, so coin totals are compared with a value
 * read beforehand and Rand is seeded before a spawner is made. The last test stands apart and
 * checks a table of coin rewards.
 */
using System.Numerics;
using PandaPipes.Engine.Animation;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Tests.Screens;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.Play;

public class BalloonTests
{
    /// <summary>A level with a coin counter on its display and a screen that counts its refreshes.</summary>
    sealed class BalloonLevel
    {
        public readonly PlayFixture f = new(1, new MusicStep(12));
        public readonly Transform counter;
        public readonly ProbeScreen screen;
        public int refreshes;

        public BalloonLevel()
        {
            var c = new SceneObject("Coins", Level.gui.transform);
            // The counter sits well away from the default release point (0, -2), so the coin needs
            // time to fly and its arrival can be told apart from the pop.
            c.transform.position = new Vector3(3f, 2f, 0);
            c.AddComponent<TextMesh>();
            c.AddComponent<StandardTextField>();
            Level.gui.coins = c.AddComponent<JumperText>();
            counter = c.transform;
            screen = new SceneObject("Screen").AddComponent<ProbeScreen>();
            // Counting refreshes shows when the display catches up; GamePrefs.Coins cannot show
            // it, because it holds the new total from the tap on.
            screen.updateStarsDisplay = () => refreshes++;
            Screen.current = screen;
        }

        public static Template BalloonTemplate(int coins) => new("Balloon", () =>
        {
            var o = new SceneObject("Balloon");
            o.AddComponent<SpriteRenderer>();
            var anim = o.AddComponent<Animator>();
            var c = new AnimatorController("Balloon");
            c.AddParameter("pop", AnimatorControllerParameterType.Trigger);
            // The clips draw nothing; only their timing matters. Drift loops until the trigger
            // fires, and Pop runs once for 0.3 s.
            var drift = c.AddState("Drift", new AnimationClip("drift", 1f, true, (r, t) => { }));
            var pop = c.AddState("Pop", new AnimationClip("pop", 0.3f, false, (r, t) => { }));
            var gone = c.AddState("Gone");
            c.defaultState = drift;
            drift.AddTransition(pop).AddCondition(AnimatorConditionMode.If, "pop");
            // An exit time of 1 means the whole clip, so Pop lasts its full 0.3 s before Gone
            // takes over.
            pop.AddTransition(gone).ExitTime(1f);
            // The behaviour sits on Pop, which ties the balloon's removal to that state and not to
            // the tap itself.
            pop.AddBehaviour<DestroyBalloon>();
            anim.controller = c;
            var b = o.AddComponent<Balloon>();
            b.coins = coins;
            b.phaseSpeed = 0.01f;
            b.coinTemplate = new Template("Coin", () =>
            {
                var coin = new SceneObject("Coin");
                coin.AddComponent<SpriteRenderer>();
                coin.AddComponent<BasicMover>();
                coin.AddComponent<Coin>();
                return coin;
            });
            return o;
        });

        public Balloon Release(int coins = 5, float x = 0f, float y = -2f)
        {
            var o = EngineObject.Instantiate(BalloonTemplate(coins), f.level.transform);
            // The balloon is placed before the first step, so its first frame already runs from
            // the wanted position; x0 is read only after that step.
            o.transform.position = new Vector3(x, y, 0);
            f.h.Step();
            return o.GetComponent<Balloon>();
        }

        /// <summary>
        /// Passing true counts inactive balloons too, so a hidden one still under the level is not
        /// mistaken for a removed one.
        /// </summary>
        public Balloon[] balloons => f.level.GetComponentsInChildren<Balloon>(true);
    }

    [Fact]
    public void A_pop_credits_the_coins_at_once_and_the_coin_flies_to_the_counter_which_catches_up_on_arrival()
    {
        var b = new BalloonLevel();
        int coins = GamePrefs.Coins, fromBalloons = GamePrefs.saveInfo.coinsFromBallons;
        var balloon = b.Release(coins: 7);

        balloon.Tapped();
        // No frame runs between the tap and these checks, so the credit has to happen inside
        // Tapped and not when the coin lands.
        Assert.Equal(coins + 7, GamePrefs.Coins);
        Assert.Equal(fromBalloons + 7, GamePrefs.saveInfo.coinsFromBallons);
        // The coin is looked for under the counter, its parent during the flight, and not under
        // the balloon, which is about to go.
        var coin = b.counter.sceneObject.GetComponentInChildren<Coin>(true);
        Assert.NotNull(coin);
        Assert.Equal(0, b.refreshes);

        b.f.h.RunSeconds(0.4f);
        Assert.Equal(0, b.refreshes);
        Assert.True(b.f.h.RunUntil(() => b.refreshes > 0, 5f), "the coin never reached the counter");
        Assert.Equal(1, b.refreshes);
        // The refresh comes first and the coin is gone by the next frame, hence one more step
        // before looking for it.
        b.f.h.Step();
        Assert.Null(b.counter.sceneObject.GetComponentInChildren<Coin>(true));
    }

    [Fact]
    public void A_second_tap_on_a_popped_balloon_gives_nothing()
    {
        var b = new BalloonLevel();
        int coins = GamePrefs.Coins;
        var balloon = b.Release(coins: 5);
        balloon.Tapped();
        balloon.Tapped();
        Assert.Equal(coins + 5, GamePrefs.Coins);
        Assert.Single(b.counter.sceneObject.GetComponentsInChildren<Coin>(true));
        Assert.True(balloon.isPopped);
    }

    [Fact]
    public void A_popped_balloon_is_gone_when_its_pop_animation_ends()
    {
        var b = new BalloonLevel();
        var balloon = b.Release();
        balloon.Tapped();
        // At 0.2 s the 0.3 s pop is still running; the next wait brings the total to 0.5 s, past
        // its end.
        b.f.h.RunSeconds(0.2f);
        Assert.Single(b.balloons);
        b.f.h.RunSeconds(0.3f);
        Assert.Empty(b.balloons);
    }

    [Fact]
    public void A_tap_while_an_overlay_is_open_does_nothing()
    {
        var b = new BalloonLevel();
        var overlays = new SceneObject("Overlays").AddComponent<OverlayContainer>();
        overlays.confirmTemplate = ScreensFixture.ConfirmTemplate();
        int coins = GamePrefs.Coins;
        var balloon = b.Release();

        OverlayContainer.OpenConfirm(() => { }, "Are you sure?");
        Assert.NotNull(OverlayContainer.currentOverlay);
        balloon.Tapped();
        Assert.Equal(coins, GamePrefs.Coins);
        Assert.False(balloon.isPopped);

        // The same balloon is tapped again once the overlay is closed, which shows that the
        // refused tap did not use it up.
        OverlayContainer.CloseAllOverlays();
        b.f.h.Step();
        balloon.Tapped();
        Assert.Equal(coins + 5, GamePrefs.Coins);
    }

    [Fact]
    public void A_balloon_rises_swaying_about_its_line_and_is_gone_above_the_top()
    {
        var b = new BalloonLevel();
        var balloon = b.Release(x: 1f, y: 5.9f);
        float x0 = balloon.x0;
        // x0 is in the level's own space: the world x of 1 less the level's x. The sway is
        // therefore checked against localPosition further down.
        Assert.Equal(1f - b.f.level.transform.position.X, x0, 4);
        float y = balloon.transform.position.Y;
        b.f.h.RunSeconds(0.2f);
        Assert.True(balloon.transform.position.Y > y);
        Assert.InRange(balloon.transform.localPosition.X, x0 - 0.5f, x0 + 0.5f);
        Assert.True(b.f.h.RunUntil(() => b.balloons.Length == 0, 60f), "the balloon never left");
    }

    static BalloonSpawner Spawner(int period, Transform parent = null)
    {
        // Without a parent the spawner stands outside the level, so finding its balloons under the
        // level proves that it puts them there itself.
        var o = new SceneObject("Spawner", parent);
        o.transform.position = new Vector3(-1f, -3f, 0);
        var s = o.AddComponent<BalloonSpawner>();
        s.period = period;
        s.balloonTemplate = BalloonLevel.BalloonTemplate(5);
        s.order = 7;
        return s;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_spawner_releases_one_balloon_every_period_the_first_within_one_period(int seed)
    {
        var b = new BalloonLevel();
        Rand.Seed(seed);
        Spawner(600);
        int first = -1, second = -1;
        // 1300 frames are enough for the latest allowed case: a first balloon at frame 600 and a
        // second at 1200. The loop ends as soon as the second appears.
        for (int frame = 1; frame <= 1300 && second < 0; frame++)
        {
            b.f.h.Step();
            int n = b.balloons.Length;
            if (n >= 1 && first < 0) first = frame;
            if (n >= 2) second = frame;
        }
        Assert.InRange(first, 1, 600);
        // The gap is exact: a first balloon at frame 240, say, requires the second at frame 840.
        Assert.Equal(first + 600, second);
        var balloon = b.balloons[0];
        Assert.Same(b.f.level.transform, balloon.transform.parent);
        Assert.All(balloon.GetComponentsInChildren<SpriteRenderer>(true), r =>
        {
            Assert.Equal("Background", r.sortingLayerName);
            Assert.Equal(7, r.sortingOrder);
        });
    }

    [Fact]
    public void A_spawner_uses_its_finished_balloons_again_whole_and_ready_to_pop()
    {
        var b = new BalloonLevel();
        Rand.Seed(4);
        var s = Spawner(1000);
        // One balloon is to be made ahead. After a step it counts as kept, and Spawn below takes
        // it out again, so kept goes from 1 to 0.
        s.prepared = 1;
        b.f.h.Step();
        Assert.Equal(1, s.kept);
        var first = s.Spawn();
        Assert.Equal(0, s.kept);
        b.f.h.Step();
        first.Tapped();
        Assert.True(b.f.h.RunUntil(() => s.kept == 1, 2f), "the popped balloon did not go back to its spawner");
        // A kept balloon is switched off, not destroyed, which is what lets the next Spawn hand
        // out the same object.
        Assert.False(first.sceneObject.activeSelf);

        int coins = GamePrefs.Coins;
        var again = s.Spawn();
        Assert.Same(first, again);
        Assert.False(again.isPopped);
        Assert.Equal(s.transform.position.Y, again.transform.position.Y, 1);
        b.f.h.Step();
        again.Tapped();
        Assert.Equal(coins + 5, GamePrefs.Coins);
    }

    [Fact]
    public void No_balloon_is_released_while_no_level_is_up()
    {
        var b = new BalloonLevel();
        Rand.Seed(1);
        Spawner(60);
        b.f.level.sceneObject.SetActive(false);
        // 200 steps cover more than three periods of 60. The count includes inactive children, so
        // the empty result is not just an effect of the level being switched off.
        b.f.h.Step(200);
        Assert.Empty(b.balloons);

        b.f.level.sceneObject.SetActive(true);
        b.f.h.Step(61);
        Assert.NotEmpty(b.balloons);
    }

    [Theory]
    [InlineData(0, 25)]
    [InlineData(1, 50)]
    [InlineData(2, 75)]
    [InlineData(3, 150)]
    [InlineData(4, 200)]
    public void Merit_rewards_are_multiples_of_the_smallest_coin_unit(int index, int coins)
    {
        // With 25 as the unit, the five rewards are 1, 2, 3, 6 and 8 units, so the steps between
        // them are not even.
        Assert.Equal(coins, CoinsManager.GetCoinsByMerit(index));
    }
}
