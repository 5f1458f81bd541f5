/*
 * Runs the tutorial inside the real level scene and checks its guide, its hand and its signs. Each
 * test opens its own LevelSceneRig, advances that world frame by frame or until a condition holds,
 * then reads Level.tutorial and the current guide. Tests that need another attempt set the level's
 * state first, call StartGame and step one frame before looking.
 */
using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Tutorials;

namespace PandaPipes.Content.Tests.Scenes;

/// <summary>The real level scene on an empty profile: which attempts get a tutorial, and what its layer shows.</summary>
public class LevelTutorialSceneTests
{
    /// <summary>
    /// Read from the current level at each use, so after StartGame it gives the new attempt's
    /// guide, not the earlier one.
    /// </summary>
    static TutorialGuide guide => Level.current.guide;

    [Fact]
    public void Level_one_teaches_a_new_player_with_the_hand_and_signs_over_the_level()
    {
        using var rig = new LevelSceneRig(0, 0, 0);
        var layer = Level.tutorial;
        Assert.NotNull(guide);
        Assert.Same(layer.hand, guide.hand);

        // The teacher's melody opens the first step: its sign is up and the hand is on show.
        Assert.True(rig.h.RunUntil(() => guide.openStep != null, 2f), "no step opened as the teacher played");
        Assert.Same(ArtLibrary.Get(TutorialArt.SignName(TutorialSignArt.Sign.Listen)), layer.sr.sprite);
        Assert.NotNull(layer.hand.picture);

        // Once the melody is over the hand goes to the first pipe of the inventory.
        Assert.True(rig.h.RunUntil(() => guide.nextIndex == 1, 10f), "the melody's end did not move the tutorial on");
        var item = Level.gui.inventory.visibleItems[0];
        // Flat drops the depth, so only the distance on screen counts; the hand has two seconds to
        // come within 0.06.
        Assert.True(rig.h.RunUntil(() => Vector2.Distance(LevelSceneRig.Flat(layer.hand.transform.position), LevelSceneRig.Flat(item.transform.position)) < 0.06f, 2f),
            $"the hand stayed at {layer.hand.transform.position}, away from the first pipe at {item.transform.position}");
        Assert.Same(ArtLibrary.Get(TutorialArt.SignName(TutorialSignArt.Sign.Drag)), layer.sr.sprite);
        // The pipe the hand shows first is the one the first slot wants.
        Assert.Equal(LevelManager.currentLevel.getExpectedPipes(0)[0], item.data);

        // Drawn over the level and its display, under every menu.
        Assert.Equal("GUI", layer.sr.sortingLayerName);
        Assert.True(layer.hand.sr.sortingOrder > layer.sr.sortingOrder);
    }

    [Fact]
    public void A_sign_left_on_the_stage_fades_in_stays_its_time_and_goes()
    {
        using var rig = new LevelSceneRig(0, 0, 0);
        var layer = Level.tutorial;
        // A step built by hand, so the sign and its time are the test's own and do not depend on a
        // level's script.
        var step = new SceneObject("Step").AddComponent<TutorialStep>();
        step.sign = ArtLibrary.Get(TutorialArt.SignName(TutorialSignArt.Sign.Decoys));
        step.signTime = 2f;
        // The baseline for both ends of the sign's life: one child more while it is up, the same
        // count once it has gone.
        int before = layer.transform.childCount;

        layer.AddSign(step);
        rig.h.Step();
        var copy = layer.transform.GetChild(layer.transform.childCount - 1);
        var sr = copy.sceneObject.GetComponent<SpriteRenderer>();
        Assert.Equal(before + 1, layer.transform.childCount);
        Assert.Same(step.sign, sr.sprite);
        Assert.Equal(new Vector3(0f, step.signY, 0f), copy.localPosition);
        // Must be read after a single frame, while the fade is still under way; one second later
        // the alpha is exactly 1.
        Assert.True(sr.color.a < 1f, "the sign did not fade in");
        rig.h.RunSeconds(1f);
        Assert.Equal(1f, sr.color.a);

        // Runs 3 more seconds, so about 4 have passed since the sign went up, against a signTime
        // of 2; the rest leaves room for the fades.
        rig.h.RunSeconds(step.signTime + 1f);
        Assert.Equal(before, layer.transform.childCount);
    }

    [Fact]
    public void Practice_starts_without_a_guide()
    {
        using var rig = new LevelSceneRig(0, 0, 0);
        LevelManager.isPracticeModeOn = true;

        // The rig has already begun an ordinary attempt, so the practice flag takes effect only
        // through a new start.
        Level.current.StartGame();
        rig.h.Step();

        Assert.Null(guide);
        Assert.Empty(Component.FindObjectsOfType<TutorialGuide>());
        Assert.Null(Level.tutorial.hand.picture);
    }

    [Theory]
    [InlineData(0, 0, 0, true, true)]
    [InlineData(0, 0, 0, false, false)]
    [InlineData(0, 0, 4, true, false)]
    public void An_attempt_gets_a_guide_only_at_a_level_with_a_script_not_yet_passed(int d, int r, int l, bool fresh, bool teaches)
    {
        using var rig = new LevelSceneRig(d, r, l);
        if (!fresh)
        {
            // Kept before StartGame, since the property would afterwards answer for the next
            // attempt.
            var first = guide;
            LevelManager.currentLevel.currentPlayStatus = PlayStatus.passed;
            Level.current.StartGame();
            rig.h.Step();
            Assert.True(first == null, "the guide of the attempt before was left behind");
        }
        Assert.Equal(teaches, guide != null);
        // Counts guides in the whole scene, so one left over from an earlier attempt fails the
        // test even when the level's own reference is right.
        Assert.Equal(teaches ? 1 : 0, Component.FindObjectsOfType<TutorialGuide>().Length);
    }
}
