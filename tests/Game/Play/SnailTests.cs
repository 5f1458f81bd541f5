/*
 * Checks the crawling snail of a level against simulated time: its speed, its freezes, the leaf
 * that halts it, the marks on its way, its reset and the modes that leave it out. Crawling builds
 * a one-note level, sets the arrival time and starts the attempt; the tests then run the harness
 * forward and read the snail's fields and the static PlayData flags. The practice and builder test
 * sets its mode flags before it starts the level itself.
 */
using System.Numerics;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Tests.Play;

public class SnailTests
{
    static PlayFixture Crawling(float snailTime = 45f)
    {
        // Built unstarted, so that the arrival time is in place when StartGame sets the snail
        // going. With 45 s the speed comes out at -0.1, which makes the whole way 4.5 units.
        var f = new PlayFixture(false, 1, new MusicStep(12));
        f.current.snailArrivalTime = snailTime;
        f.level.StartGame();
        return f;
    }

    [Fact]
    public void The_snail_crawls_at_a_speed_that_brings_it_to_the_end_in_the_level_s_time()
    {
        var f = Crawling(45f);
        Assert.Equal(6.26f, f.snail.startX);
        Assert.Equal(-0.1f, f.snail.crawlSpeed, 5);

        // 44.9 s stops just short of the 45 s and the next 0.15 s passes them, so the arrival is
        // pinned between two close readings.
        f.h.RunSeconds(44.9f);
        Assert.False(PlayData.snailReachedEnd);
        Assert.True(f.snail.updating);
        f.h.RunSeconds(0.15f);
        Assert.True(PlayData.snailReachedEnd);
        Assert.False(f.snail.updating);
        Assert.True(f.snail.GetComponent<Engine.Animation.Animator>().IsTriggerSet("stop"));
        var arrival = f.h.world.Find("Arrival");
        Assert.NotNull(arrival);
        Assert.Equal(f.snail.transform.position, arrival.transform.position);
    }

    [Fact]
    public void Pauses_and_the_panda_s_playing_freeze_the_snail_and_delay_its_arrival()
    {
        var f = Crawling(10f);
        f.h.RunSeconds(2f);
        float x = f.snail.transform.localPosition.X;

        f.level.collidersEnabled = false;
        f.h.RunSeconds(5f);
        Assert.Equal(x, f.snail.transform.localPosition.X);
        f.level.collidersEnabled = true;

        f.panda.playing = true;
        f.h.RunSeconds(10f);
        Assert.Equal(x, f.snail.transform.localPosition.X);
        Assert.True(f.snail.updating);
        f.panda.playing = false;

        // The snail had crawled 2 s of its 10 s before the freezes, so 7.9 s more makes 9.9 s and
        // the last 0.15 s makes 10.05 s. The 15 s spent frozen count for nothing.
        f.h.RunSeconds(7.9f);
        Assert.False(PlayData.snailReachedEnd);
        f.h.RunSeconds(0.15f);
        Assert.True(PlayData.snailReachedEnd);
    }

    [Fact]
    public void A_leaf_in_front_stops_the_snail_for_good_and_keeps_the_snail_star()
    {
        var f = Crawling(45f);
        var leaf = new SceneObject("Leaf");
        leaf.transform.position = new Vector3(3.0f, -2f, 0);
        f.snail.leaf = leaf.transform;

        // At 0.1 units a second the way from 6.26 to 3.4, which is 0.4 short of the leaf, takes
        // about 28.6 s, well inside the 40 s limit.
        Assert.True(f.h.RunUntil(() => !f.snail.updating, 40f));
        float x = f.snail.transform.position.X;
        Assert.InRange(x, 3.39f, 3.4f);
        f.h.RunSeconds(60f);
        Assert.Equal(x, f.snail.transform.position.X);
        Assert.False(PlayData.snailReachedEnd);

        f.playData.StartListening();
        f.playData.EnterPlayerNote(new MusicStep(12));
        f.playData.FinishMelody();
        Assert.True(PlayData.snailStar);
    }

    [Fact]
    public void Marks_recolour_the_trail_and_the_third_brings_up_the_snail_tip()
    {
        var f = Crawling(10f);
        var colours = f.snail.colors;
        Assert.Equal(colours[0], f.snail.particles.startColor);

        Assert.True(f.h.RunUntil(() => f.snail.currentSection == 2, 10f));
        Assert.Equal(colours[2], f.snail.particles.startColor);
        Assert.Empty(TipCard.pending);
        Assert.True(f.snail.transform.localPosition.X < 4f);

        // The speed here is -0.45, so the mark at 3 is met after 3.26 / 0.45, about 7.2 s. One
        // frame moves the snail 0.0075, hence a position just under 3.
        Assert.True(f.h.RunUntil(() => f.snail.currentSection == 3, 10f));
        Assert.Equal(colours[3], f.snail.particles.startColor);
        Assert.Same(AllTips.current.snailTip, Assert.Single(TipCard.pending));
        Assert.InRange(f.snail.transform.localPosition.X, 2.98f, 3f);
    }

    [Fact]
    public void A_new_attempt_removes_the_old_leaf_and_puts_the_snail_back_at_its_start()
    {
        var f = Crawling(45f);
        var leaf = new SceneObject("Leaf");
        leaf.transform.position = new Vector3(5.5f, -2f, 0);
        f.snail.leaf = leaf.transform;
        Assert.True(f.h.RunUntil(() => !f.snail.updating, 20f));

        f.level.StartGame();
        Assert.Null(f.snail.leaf);
        Assert.Equal(6.26f, f.snail.transform.localPosition.X);
        Assert.Equal(0, f.snail.currentSection);
        Assert.True(f.snail.updating);
        f.h.Step();
        // The local variable still holds its reference, so this relies on the engine's own
        // equality, which treats a destroyed object as null once a frame has run.
        Assert.True(leaf == null);
        f.h.RunSeconds(2f);
        Assert.True(f.snail.updating);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_snail_is_left_out_in_practice_and_builder_mode(bool practice, bool builder)
    {
        var f = new PlayFixture(false, 1, new MusicStep(12));
        LevelManager.isPracticeModeOn = practice;
        LevelManager.isBuilderOn = builder;
        f.level.StartGame();
        Assert.False(f.snail.sceneObject.activeSelf);
        // These flags are static and the fixture does not reset them, so they are cleared here for
        // the tests that follow.
        LevelManager.isPracticeModeOn = LevelManager.isBuilderOn = false;
    }
}
