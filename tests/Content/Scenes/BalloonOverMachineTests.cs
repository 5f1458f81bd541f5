using System.Numerics;
using PandaPipes.Engine.Physics;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using static PandaPipes.Content.Tests.Scenes.LevelSceneRig;

namespace PandaPipes.Content.Tests.Scenes;

/// <summary>
/// Balloons drifting past the machine in the real level scene: a tap on one pops it even where a box's tall
/// collider lies under it, a tap beside it still reaches the box, and a pipe let go over a balloon still drops in.
/// </summary>
public class BalloonOverMachineTests
{
    // A level without the guiding hand, whose boxes take any pipe.
    const int LEVEL = 5;

    /// <summary>A balloon held still at a world point, as if it were drifting past there right now.</summary>
    static Balloon HoldBalloonAt(LevelSceneRig rig, Vector2 at)
    {
        var spawner = Level.current.sceneObject.GetComponentInChildren<BalloonSpawner>();
        Assert.NotNull(spawner);
        var balloon = spawner.Spawn();
        Assert.NotNull(balloon);
        balloon.speedY = 0f;
        balloon.amplitude = 0f;
        balloon.transform.position = new Vector3(at, 0f);
        balloon.Release();
        rig.h.Step();
        return balloon;
    }

    /// <summary>A point high in a box's collider, where only the sky and stacked pipes are drawn.</summary>
    static Vector2 AboveBox(SlotBox box)
    {
        var b = box.GetComponent<BoxCollider2D>().bounds;
        return new Vector2(b.x + b.width / 2f, b.y + b.height * 0.75f);
    }

    [Fact]
    public void A_balloon_over_a_box_takes_the_tap_and_beside_it_the_box_still_does()
    {
        using var rig = new LevelSceneRig(0, 0, LEVEL);
        var box = Level.game.machine.boxes[1];
        var at = AboveBox(box);
        Assert.Same(box.sceneObject, rig.h.ColliderAt(at)?.sceneObject);

        var balloon = HoldBalloonAt(rig, at);
        Assert.Same(balloon.sceneObject, rig.h.ColliderAt(at)?.sceneObject);
        int coins = GamePrefs.Coins;
        rig.h.Tap(at);
        Assert.True(balloon.isPopped, "the balloon over the box did not pop");
        Assert.Equal(coins + BalloonBuilder.COINS, GamePrefs.Coins);

        // A balloon's width away the box is reached as if no balloon flew.
        var beside = at + new Vector2(0f, -1.2f);
        Assert.Same(box.sceneObject, rig.h.ColliderAt(beside)?.sceneObject);
        rig.h.RunSeconds(1f);
        Assert.Same(box.sceneObject, rig.h.ColliderAt(at)?.sceneObject);
    }

    [Fact]
    public void A_pipe_let_go_over_a_balloon_in_front_of_a_box_drops_into_the_box_and_leaves_the_balloon_alone()
    {
        using var rig = new LevelSceneRig(0, 0, LEVEL);
        var h = rig.h;
        h.RunSeconds(2f);
        var box = Level.game.machine.boxes[0];
        var at = AboveBox(box);
        var balloon = HoldBalloonAt(rig, at);

        var item = Inventory.current.visibleItems[0];
        var from = Flat(item.transform.position);
        h.PointerDown(from);
        h.PointerMove(from + new Vector2(0, 0.6f), 5);
        Assert.NotNull(Level.game.dragHandler.pipe);
        h.PointerMove(at, 40);
        h.PointerUp(at);
        h.RunSeconds(1f);
        Assert.Single(box.slot.pipes);
        Assert.False(balloon.isPopped, "letting go of a pipe popped the balloon");
    }
}
