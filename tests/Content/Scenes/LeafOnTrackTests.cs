using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using static PandaPipes.Content.Tests.Scenes.LevelSceneRig;

namespace PandaPipes.Content.Tests.Scenes;

/// <summary>
/// A leaf carried from the inventory and let go above the snail, in the real level scene: it lands on the
/// snail's track, stays there when the camera zooms, and the snail stops in front of it.
/// </summary>
public class LeafOnTrackTests
{
    /// <summary>The camera as the machine asks for it when its lowest note is <paramref name="lowestNote"/> (20: no stack).</summary>
    static void ZoomFor(LevelSceneRig rig, int lowestNote)
    {
        var (rise, widen) = MusicMachine.CameraOffsetFor(lowestNote);
        MainCamera.current.SetTargetOffset(rise, widen);
        rig.h.RunSeconds(3f);
        Assert.Equal(MainCamera.REFERENCE_SIZE + widen * CameraSetup.IN_GAME_ZOOM_SCALE, Camera.main.orthographicSize, 3);
    }

    [Theory]
    [InlineData(20, 20)]
    [InlineData(20, 1)]
    [InlineData(1, 1)]
    [InlineData(1, 20)]
    public void A_leaf_let_go_above_the_snail_lands_on_its_track_and_stays_there(int noteWhenCarried, int noteAfterwards)
    {
        using var rig = new LevelSceneRig(0, 0, 0);
        var h = rig.h;
        var snail = Level.game.snail;
        var hand = Level.game.dragHandler;
        var limit = Level.game.machine.leafLeftLimit;
        Assert.True(limit != null && limit.parent == snail.transform.parent, "the leaf's limit is not on the snail's track");
        ZoomFor(rig, noteWhenCarried);
        GamePrefs.Leaves = 1;
        var inventory = Inventory.current;
        inventory.UpdateForConsumables(true);
        h.RunSeconds(1f);

        var item = Flat(inventory.ItemOf(AllPipesData.current.TypeToData(PipeEffectType.leaf)).transform.position);
        var crawling = Flat(snail.transform.position);
        // The carried leaf rides above the pointer: let go a little under the track, half way to the flag.
        var aim = new Vector2((Flat(limit.position).X + crawling.X) / 2f, crawling.Y - 0.1f);
        h.PointerDown(item);
        h.PointerMove(item + new Vector2(0, 0.8f));
        var leaf = hand.pipe;
        Assert.True(leaf != null, $"nothing carried; under the pointer: {h.ColliderAt(item)?.name}, item at {item}, hand {hand.currentStatus} {hand.enabled}");
        Assert.Equal(PipeEffectType.leaf, leaf.type);
        h.PointerMove(aim, 40);
        Assert.True(leaf.transform.position.Y > snail.transform.position.Y, "the leaf was not carried above the snail");
        h.PointerUp(aim);
        Assert.Same(leaf.transform, snail.leaf);
        Assert.Equal(0, GamePrefs.Leaves);

        h.RunSeconds(3f);
        ZoomFor(rig, noteAfterwards);

        // On the track: at the snail's height, between the flag and the snail, in the track's own frame.
        var onTrack = snail.OnTrack(leaf.transform.position);
        Assert.Equal(snail.transform.localPosition.Y, onTrack.Y, 1e-2f);
        Assert.InRange(onTrack.X, limit.localPosition.X, snail.transform.localPosition.X);
        Assert.Equal(snail.transform.position.Y, leaf.transform.position.Y, 2e-2f);

        Assert.True(h.RunUntil(() => !snail.updating, LevelManager.currentLevel.snailArrivalTime), "the snail never stopped");
        Assert.False(PlayData.snailReachedEnd);
        Assert.InRange(snail.transform.localPosition.X - snail.OnTrack(leaf.transform.position).X, 0f, snail.leafDistance);
    }
}
