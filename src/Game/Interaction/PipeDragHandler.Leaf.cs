using System.Numerics;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Services;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Interaction;

/// <summary>The leaf: carried to the snail's track and laid there, or sent home.</summary>
public partial class PipeDragHandler
{
    void UpOnLeaf()
    {
        var snail = Level.game.snail;
        var limit = machine.leafLeftLimit;
        var at = pipe.transform.position;
        bool placed = snail != null && snail.sceneObject.activeInHierarchy && limit != null &&
            at.Y > snail.transform.position.Y && at.X < snail.transform.position.X &&
            snail.leaf == null && at.X > limit.position.X;
        if (placed) PlaceLeaf(snail, limit);
        else DropLeaf();
        // The carry switched the machine light on; it goes off as after a pipe.
        Hermes.Broadcast(HermesEvent.DisableMachineLight);
    }

    void PlaceLeaf(Snail snail, Transform limit)
    {
        var leaf = pipe;
        // The marker gives the track's height in its own frame; the leaf joins that frame, so it lands on the
        // track and stays on it however the track is carried.
        leaf.transform.SetParent(limit.parent, true);
        snail.leaf = leaf.transform;
        var track = new Vector2(leaf.transform.localPosition.X, limit.localPosition.Y);
        leaf.pipeAnimation.OnlyDestination = new LeafDestination(track) { speed = LEAF_SPEED };
        StopDrag();
        GamePrefs.Leaves -= 1;
        SaveGame.UnlockingAchievement(GamesServiceID.achievement_sloth);
    }

    void DropLeaf()
    {
        Inventory.current.Add(pipe);
        StopDrag();
    }
}
