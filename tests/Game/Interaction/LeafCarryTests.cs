/*
 * Checks where a leaf dragged out of the inventory may be dropped, and what each drop does to the
 * snail, the stock and the leaf itself. LeafLevel adds a snail and a track limit to the fixture
 * and fills the leaf item from the stored stock; CarryLeafTo then performs the whole gesture and
 * returns the leaf. One test drops it in the allowed area, the other just outside each bound or
 * with a leaf already there. Either way the hand must let go and the machine light must be
 * switched off once.
 */
using System.Numerics;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.Interaction;

/// <summary>The leaf carried from the inventory to the snail's track.</summary>
public class LeafCarryTests
{
    // The snail stands at (2, 1.2) and crawls left; the track's left limit is at (−1.5, 1).
    static (MachineFixture f, Snail snail, Transform limit) LeafLevel()
    {
        var f = new MachineFixture();
        var snailObject = new SceneObject("Snail", f.game.transform);
        snailObject.transform.localPosition = new Vector3(2f, 1.2f, 0);
        var snail = snailObject.AddComponent<Snail>();
        f.game.snail = snail;
        var limit = new SceneObject("Leaf left limit", f.machine.transform).transform;
        limit.localPosition = new Vector3(-1.5f, 1f, 0);
        // The limit is a child of the machine, as a placed leaf is, so their local positions can
        // be compared directly.
        f.machine.leafLeftLimit = limit;

        // The stock must be stored before UpdateForConsumables, which copies it into the leaf
        // item's count; the empty level list leaves no other pipes.
        GamePrefs.Leaves = 2;
        f.inventory.levelPipes = Array.Empty<PipeData>();
        f.inventory.UpdateForConsumables(true);
        f.inventory.collidersEnabled = true;
        return (f, snail, limit);
    }

    static Pipe CarryLeafTo(MachineFixture f, Vector2 pointer)
    {
        var item = f.inventory.ItemOf(f.Leaf).transform.position;
        f.h.PointerDown(new Vector2(item.X, item.Y));
        f.h.PointerMove(new Vector2(item.X, item.Y - 0.35f));
        // Taken while the hand still holds the leaf, so the caller can follow it after the
        // release.
        var leaf = f.hand.pipe;
        Assert.Equal(PipeDragHandler.Status.OnLeaf, f.hand.currentStatus);
        // The leaf trails the pointer, so the move is spread over 40 steps to let it catch up
        // before the release.
        f.h.PointerMove(pointer, 40);
        f.h.PointerUp(pointer);
        return leaf;
    }

    [Fact]
    public void A_leaf_released_above_the_track_between_its_limit_and_the_snail_is_placed_before_the_snail()
    {
        var (f, snail, limit) = LeafLevel();
        int lightOff = 0;
        Hermes.AddListener(HermesEvent.DisableMachineLight, () => lightOff++);

        // The leaf rides 0.4 above the pointer: it is let go at about (0.5, 1.7).
        var leaf = CarryLeafTo(f, new Vector2(0.5f, 1.3f));

        Assert.False(f.hand.enabled);
        Assert.Equal(1, lightOff);
        Assert.Same(leaf.transform, snail.leaf);
        Assert.Same(f.machine.transform, leaf.transform.parent);
        // The stored stock and the item's count must drop together, from 2 to 1, as soon as the
        // leaf is placed.
        Assert.Equal(1, GamePrefs.Leaves);
        Assert.Equal(1, f.inventory.ItemOf(f.Leaf).number);
        Assert.False(leaf.col.enabled);

        float x = leaf.transform.localPosition.X;
        // Only the height changes while it settles: the leaf falls from about 1.7 to the limit's
        // height of 1 and keeps its X.
        f.Settle();
        Assert.Equal(x, leaf.transform.localPosition.X, 4);
        Assert.InRange(leaf.transform.localPosition.Y, limit.localPosition.Y - 0.01f, limit.localPosition.Y + 0.01f);
    }

    /// <summary>
    /// The leaf's own position counts, 0.4 above the pointer: a pointer at 0.3 puts it at 0.7,
    /// below the snail's 1.2, while 1.3 puts it at 1.7.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 1.3f, false)]  // right of the snail
    [InlineData(0.5f, 0.3f, false)]  // below the snail
    [InlineData(-2.0f, 1.3f, false)] // left of the track's limit
    [InlineData(0.5f, 1.3f, true)]   // the snail already has a leaf before it
    public void A_leaf_released_anywhere_else_flies_home_and_the_stock_stays(float x, float y, bool snailHasLeaf)
    {
        var (f, snail, _) = LeafLevel();
        int lightOff = 0;
        Hermes.AddListener(HermesEvent.DisableMachineLight, () => lightOff++);
        var earlier = new SceneObject("Earlier leaf", f.machine.transform).transform;
        if (snailHasLeaf) snail.leaf = earlier;

        var leaf = CarryLeafTo(f, new Vector2(x, y));

        Assert.False(f.hand.enabled);
        Assert.Equal(1, lightOff);
        // A refused leaf must not replace the earlier one or fill an empty place.
        Assert.Equal(snailHasLeaf ? earlier : null, snail.leaf);
        Assert.Equal(2, GamePrefs.Leaves);
        Assert.Equal(2, f.inventory.ItemOf(f.Leaf).number);
        f.Settle();
        Assert.True(leaf == null, "the leaf sank into its item");
    }
}
