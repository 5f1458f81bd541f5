/*
 * Checks a single pipe from its creation to its end: size and layers, drawing order, hit box,
 * landing in a slot, leaving it and flying home. Simple properties are tested on pipes made
 * directly by PipeFactory, while anything that involves a slot goes through the fixture's Place,
 * followed by Settle so that the landing has finished. A plain pipe is one sprite whose length
 * follows its semitones; a ring has a fixed size and a second sprite behind the first, and both
 * sprites must move, sort and fade together.
 */
using System.Numerics;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Machine;

namespace PandaPipes.Game.Tests.Interaction;

public class PipeTests
{
    [Fact]
    public void A_plain_pipe_is_as_long_as_its_semitones_and_a_special_one_is_a_ring_with_a_back_layer()
    {
        var f = new MachineFixture();
        var plain = PipeFactory.CreatePipe(f.Plain(3));
        // Each semitone adds 0.215, so 3 give 0.645, and the collider takes the same height.
        Assert.Equal(3 * 0.215f, plain.length, 6);
        Assert.Equal(new Vector2(0.4f, 3 * 0.215f), plain.col.size);
        Assert.Null(plain.secondSprite);
        Assert.Null(plain.slot);
        Assert.Equal("Foreground3", plain.sprite.sortingLayerName);
        Assert.Equal(40, plain.sprite.sortingOrder);

        var ring = PipeFactory.CreatePipe(f.LengthMinus);
        Assert.Equal(0f, ring.length);
        Assert.Equal(new Vector2(0.4f, 0.63f), ring.col.size);
        Assert.Same(ring.transform, ring.secondSprite.transform.parent);
        Assert.Equal(Vector3.Zero, ring.secondSprite.transform.localPosition);
        Assert.Same(f.LengthMinus.sprite2, ring.secondSprite.sprite);
        // The back layer has to be in the fade list, or it would stay opaque while the front fades
        // out.
        Assert.Contains(ring.secondSprite, ring.fadeAndDestroy.sr);
        Assert.Equal("Foreground3", ring.secondSprite.sortingLayerName);
        Assert.True(ring.col.enabled);

        // Unlike the ring, a leaf starts with its collider off.
        var leaf = PipeFactory.CreatePipe(f.Leaf);
        Assert.False(leaf.col.enabled);
    }

    [Fact]
    public void Depth_orders_a_ring_front_above_its_back_and_a_plain_pipe_between()
    {
        var f = new MachineFixture();
        var ring = PipeFactory.CreatePipe(f.DualPlus);
        var plain = PipeFactory.CreatePipe(f.Plain(7));
        // One depth gives three sorting orders: the ring's back at depth, a plain pipe at depth +
        // 10 and the ring's front at depth + 20. With 25 that is 25, 35 and 45, so the plain pipe
        // appears to pass through the ring.
        ring.depth = 25;
        plain.depth = 25;
        Assert.Equal(45, ring.sprite.sortingOrder);
        Assert.Equal(25, ring.secondSprite.sortingOrder);
        Assert.Equal(35, plain.sprite.sortingOrder);
        plain.SetToDisplayDepth();
        Assert.Equal(30, plain.sprite.sortingOrder);
        // The dragging order of 40 is also the one a new pipe starts with, and lies above the 30
        // used for display.
        plain.SetToDraggingDepth();
        Assert.Equal(40, plain.sprite.sortingOrder);
        ring.displayOnFront = false;
        Assert.Equal("Foreground2", ring.sprite.sortingLayerName);
        Assert.Equal("Foreground2", ring.secondSprite.sortingLayerName);
    }

    [Fact]
    public void Refreshing_the_hit_box_leaves_the_collider_off_and_tests_points_one_unit_deep()
    {
        var f = new MachineFixture();
        var pipe = PipeFactory.CreatePipe(f.Plain(4));
        pipe.transform.localPosition = new Vector3(1, 2, 0);
        // Bounds are taken from the current position, so the pipe is moved first. Four semitones
        // make it 0.86 high: it spans 0.8 to 1.2 in X, 1.57 to 2.43 in Y and -0.5 to 0.5 in Z, and
        // the points below lie just inside or outside those edges.
        pipe.UpdateBounds();
        Assert.False(pipe.col.enabled);
        Assert.True(pipe.mouseInBounds(new Vector3(1.19f, 2.42f, 0)));
        Assert.True(pipe.mouseInBounds(new Vector3(1, 2, 0.5f)));
        Assert.False(pipe.mouseInBounds(new Vector3(1.21f, 2, 0)));
        Assert.False(pipe.mouseInBounds(new Vector3(1, 2.44f, 0)));
        Assert.False(pipe.mouseInBounds(new Vector3(1, 2, 0.6f)));
        // The collider comes back only when the pipe joins a slot.
        pipe.AddToSlot();
        Assert.True(pipe.col.enabled);
    }

    [Fact]
    public void Leaving_a_slot_switches_the_collider_off_and_forgets_the_slot()
    {
        var f = new MachineFixture();
        f.Place(1, f.Plain(2), f.Plain(5));
        var pipe = f.Slot(1).pipes[0];
        // Called on the pipe itself, this must also take it off the slot's list, so that neither
        // side still refers to the other.
        pipe.RemoveFromSlot();
        Assert.False(pipe.col.enabled);
        Assert.Null(pipe.slot);
        Assert.DoesNotContain(pipe, f.Slot(1).pipes);
    }

    [Fact]
    public void The_first_pipe_in_a_slot_lands_with_the_add_to_slot_sound_and_any_later_one_with_the_add_on_pipe_sound()
    {
        var f = new MachineFixture();
        f.Place(2, f.Plain(5));
        f.Settle();
        var outline = Assert.Single(Component.FindObjectsOfType<SlotOutline>());
        var first = f.Slot(2).pipes[0];
        Assert.True(outline.topSprite.enabled);
        // The top sprite sits 0.135 below the pipe's upper edge, while the bottom one sits exactly
        // on the lower edge.
        Assert.Equal(first.col.bounds.y + first.col.bounds.height - 0.135f, outline.topSprite.transform.position.Y, 4);
        Assert.Equal(first.col.bounds.y, outline.bottomSprite.transform.position.Y, 4);
        f.Place(2, f.LengthPlus);
        f.Settle();
        f.Place(2, f.QuantityPlus);
        f.Settle();
        Assert.Equal(new[] { "Add to slot sound", "Add on pipe sound", "Add on pipe sound" },
            f.h.sounds.Where(s => s.source.StartsWith("Add")).Select(s => s.source));
        // A ring comes forward as it lands; a plain pipe shows the outline instead.
        Assert.Equal(-0.1f, f.Slot(2).pipes[1].transform.localPosition.Z, 5);
        Assert.Equal(0f, f.Slot(2).pipes[0].transform.localPosition.Z);
    }

    [Fact]
    public void A_pipe_sent_home_flies_above_its_item_then_sinks_in_fading_and_is_gone()
    {
        var f = new MachineFixture();
        f.Place(0, f.Plain(6));
        f.Settle();
        var pipe = f.Slot(0).RemovePipe();
        // Moved under the inventory first, so that its local positions and flight destinations are
        // in the same space as the item's.
        pipe.transform.SetParent(f.inventory.transform, true);
        f.inventory.Add(pipe);
        var item = f.inventory.ItemOf(f.Plain(6));
        // The count rises as soon as the pipe is added, before it has flown anywhere.
        Assert.Equal(1, item.number);
        Assert.Equal(30, pipe.sprite.sortingOrder);
        var home = item.transform.localPosition;
        Assert.Equal(new Vector3(home.X, home.Y + 0.4f, 0), pipe.pipeAnimation.LastDestination.position);

        // Fading marks the change from the first leg, which ends 0.4 above the item, to the
        // second, which sinks into it.
        Assert.True(f.h.RunUntil(() => pipe.fadeAndDestroy.alpha < 1f, 3f));
        Assert.Equal(home.Y + 0.4f, pipe.transform.localPosition.Y, 2);
        Assert.Equal(new Vector3(home.X, home.Y, 0), pipe.pipeAnimation.LastDestination.position, new Near());
        // The variable still holds the object; comparing with null becomes true once the engine
        // has destroyed it.
        Assert.True(f.h.RunUntil(() => pipe == null, 3f));
    }

    /// <summary>
    /// Compares by distance, so equal points can differ in every coordinate; a constant hash is
    /// what keeps equal values from hashing differently.
    /// </summary>
    sealed class Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 0.011f;
        public int GetHashCode(Vector3 v) => 0;
    }
}
