/*
 * Tests the geometry of a slot's stack and the ways in which pipes enter and leave it. Plain pipes
 * stand on a base at 0.3 and measure 0.215 per unit; rings form a column of their own, the first
 * centred at 0.6 and the next ones 0.63 apart. Place starts a drop animation and Settle lets it
 * finish, so a test that reads positions before Settle sees pipes in flight. Removals are followed
 * through the slot's list, the inventory counts and the recorded sounds, some of them spread over
 * time.
 */
using System.Numerics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Machine;

namespace PandaPipes.Game.Tests.Machine;

public class SlotStackTests
{
    /// <summary>
    /// The height of the pipe's centre, measured from the slot while the pipe is its child, so it
    /// compares directly with the slot's own stack figures.
    /// </summary>
    static float Y(Pipe p) => p.transform.localPosition.Y;

    [Fact]
    public void New_plain_pipe_drops_in_from_above_the_stack_and_rests_right_on_top()
    {
        var f = new MachineFixture();
        var slot = f.Slot(0);
        f.Place(0, f.Plain(4));
        f.Settle();
        var four = slot.pipes[0];
        Assert.Equal(0.86f, four.length, 5);
        // Plain(4) is 4 × 0.215 = 0.86 long: its centre rests at 0.3 + 0.43 = 0.73 and its top at
        // 1.16.
        Assert.Equal(0.73f, Y(four), 5);
        Assert.Equal(1.16f, slot.maxY, 5);

        f.Place(0, f.Plain(2));
        var two = slot.pipes[1];
        var legs = two.pipeAnimation.Destinations;
        Assert.Equal(2, legs.Count);
        // Plain(2) is 0.43 long and rests at 1.16 + 0.215 = 1.375. The first leg ends 0.2 above
        // that point, the second on it.
        Assert.Equal(new Vector3(0, 1.575f, 0), legs[0].position, new ToleranceComparer(1e-5f));
        Assert.Equal(new Vector3(0, 1.375f, 0), legs[1].position, new ToleranceComparer(1e-5f));
        Assert.Same(slot, two.slot);
        Assert.Same(slot.transform, two.transform.parent);

        f.Settle();
        Assert.Equal(1.375f, Y(two), 5);
        Assert.Equal(0f, two.transform.localPosition.X);
    }

    [Fact]
    public void A_pipe_added_on_one_still_flying_rests_where_that_one_will_land()
    {
        var f = new MachineFixture();
        var slot = f.Slot(0);
        f.Place(0, f.Plain(4));
        // Three frames leave the first pipe in flight, so its present height and its yTarget
        // differ. The next pipe's resting place must come from yTarget, or it would end too high
        // or too low once both have landed.
        f.h.Step(3);
        var four = slot.pipes[0];
        Assert.True(four.pipeAnimation.isOn);
        Assert.NotEqual(0.73f, Y(four));
        Assert.Equal(0.73f, four.yTarget, 5);

        f.Place(0, f.Plain(2));
        var two = slot.pipes[1];
        Assert.Equal(1.375f, two.pipeAnimation.LastDestination.position.Y, 5);
        // The drop-in height is taken from where the stack stands now.
        Assert.Equal(Y(four) + 0.43f + 0.215f + 0.2f, two.pipeAnimation.Destinations[0].position.Y, 4);

        f.Settle();
        Assert.Equal(0.73f, Y(four), 5);
        Assert.Equal(1.375f, Y(two), 5);
    }

    [Fact]
    public void Rings_stack_from_their_own_base_whatever_the_plain_pipes_height()
    {
        var f = new MachineFixture();
        var slot = f.Slot(0);
        // Plain(12) reaches 0.3 + 2.58 = 2.88 and Plain(5) goes on from there, although a ring was
        // added between them. The rings in turn keep to 0.6 and 1.23, as if no plain pipe were
        // present.
        f.Place(0, f.Plain(12), f.LengthPlus, f.Plain(5), f.QuantityPlus);
        f.Settle();
        Assert.Equal(0.6f, Y(slot.pipes[1]), 5);
        Assert.Equal(1.23f, Y(slot.pipes[3]), 5);
        Assert.Equal(0.3f + 12 * 0.215f + 5 * 0.215f / 2, Y(slot.pipes[2]), 4);
        // The plain stack (3.955) stands above the top ring (1.23 + 0.315).
        Assert.Equal(0.3f + 17 * 0.215f, slot.maxY, 4);

        var ring = PipeFactory.CreatePipe(f.DualPlus);
        // Two rings are on the slot, so a third belongs two spacings above the first, at 1.86.
        Assert.Equal(0.6f + 2 * 0.63f, slot.yForNewPipe(ring), 5);
    }

    [Fact]
    public void The_top_ring_sets_the_stack_top_over_a_short_plain_stack()
    {
        var f = new MachineFixture();
        var slot = f.Slot(0);
        f.Place(0, f.Plain(1), f.LengthPlus, f.LengthPlus);
        f.Settle();
        // The plain pipe ends at 0.515, so the upper ring decides: its centre at 1.23 plus half a
        // ring, 0.315, makes 1.545.
        Assert.Equal(1.23f + 0.315f, slot.maxY, 5);
    }

    [Fact]
    public void Depths_follow_the_stack_and_the_landed_pipes_show_their_outline()
    {
        var f = new MachineFixture();
        var slot = f.Slot(0);
        f.Place(0, f.Plain(3), f.DualPlus, f.Plain(2));
        // Read before Settle: the pipe has a separate order, 35, while it drops in and takes its
        // place in the stack's order on landing.
        Assert.Equal(35, slot.pipes[2].sprite.sortingOrder);
        Assert.Equal(new[] { slot.pipes[0], slot.pipes[2] }, slot.pipes[2].pipesForOutline);
        // The ring carries the plain pipes that were on the slot when it arrived, without itself.
        // Landing uses the list up, which is why it is null after Settle.
        Assert.Equal(new[] { slot.pipes[0] }, slot.pipes[1].pipesForOutline);
        f.Settle();
        // At rest the order is the stack index plus 10 for a plain pipe and plus 20 for a ring:
        // 10, 21 and 12 for indexes 0, 1 and 2.
        Assert.Equal(10, slot.pipes[0].sprite.sortingOrder);
        Assert.Equal(21, slot.pipes[1].sprite.sortingOrder);
        Assert.Equal(12, slot.pipes[2].sprite.sortingOrder);
        Assert.Equal("Foreground2", slot.pipes[2].sprite.sortingLayerName);
        Assert.Null(slot.pipes[2].pipesForOutline);
        Assert.NotEmpty(Component.FindObjectsOfType<SlotOutline>());
    }

    [Fact]
    public void Removing_the_bottom_plain_pipe_brings_the_next_plain_pipe_to_the_bottom_and_leaves_rings_in_place()
    {
        var f = new MachineFixture();
        var slot = f.Slot(0);
        f.Place(0, f.Plain(4), f.LengthPlus, f.Plain(2));
        f.Settle();
        var a = slot.pipes[0];
        var ring = slot.pipes[1];
        var b = slot.pipes[2];
        // Emptied so that the message checked below can only come from this removal.
        Log.Clear();

        Assert.Same(a, slot.RemovePipe(a));
        Assert.True(Log.Contains("Mandar común al principio"));
        // Taking out the bottom pipe would leave the ring first, so the slot moves the next plain
        // pipe in front of it.
        Assert.Equal(new[] { b, ring }, slot.pipes);
        Assert.Null(a.slot);
        Assert.False(a.col.enabled);
        Assert.Same(f.game.transform, a.transform.parent);
        Assert.Equal("Foreground3", a.sprite.sortingLayerName);

        f.Settle();
        Assert.Equal(0.3f + 0.215f, Y(b), 5);
        Assert.Equal(0.6f, Y(ring), 5);
        Assert.Equal(10, b.sprite.sortingOrder);
        Assert.Equal(21, ring.sprite.sortingOrder);
        Assert.Equal(18, slot.currentNote);
    }

    [Fact]
    public void Removing_the_only_plain_pipe_sends_its_rings_home_a_quarter_second_apart()
    {
        var f = new MachineFixture();
        var slot = f.Slot(0);
        f.Place(0, f.Plain(3), f.LengthPlus, f.QuantityPlus);
        f.Settle();
        double start = Time.timeAsDouble;

        slot.RemovePipe(slot.pipes[0]);
        // Two sounds at once, one for the plain pipe and one for the top ring; the lower ring
        // follows 0.25 s later.
        Assert.Equal(new[] { start, start }, f.SoundsOn("Remove sound").Select(s => s.time));
        Assert.Equal(1, f.inventory.ItemOf(f.QuantityPlus).number);
        Assert.Equal(0, f.inventory.ItemOf(f.LengthPlus).number);

        f.h.RunSeconds(0.3f);
        var removals = f.SoundsOn("Remove sound");
        Assert.Equal(3, removals.Count);
        Assert.Equal(start + 0.25, removals[2].time, 2);
        Assert.Equal(1, f.inventory.ItemOf(f.LengthPlus).number);
        Assert.Empty(slot.pipes);
        // RemovePipe hands the pipe itself to the caller, so it is not counted in the inventory,
        // unlike the rings that were sent home after it.
        Assert.Equal(0, f.inventory.ItemOf(f.Plain(3)).number);
    }

    [Fact]
    public void Clear_empties_the_slot_from_the_top_one_pipe_every_quarter_second_then_calls_back()
    {
        var f = new MachineFixture();
        var slot = f.Slot(0);
        f.Place(0, f.Plain(5), f.Plain(2), f.DualPlus);
        f.Settle();
        var order = slot.pipes.ToArray();
        var left = new List<Pipe>();
        double start = Time.timeAsDouble, calledBack = -1;

        slot.Clear(() => calledBack = Time.timeAsDouble);
        // Looks at the pipes before each frame, so `left` records the order in which they lose
        // their slot. The 2 s limit ends the loop if the callback never comes.
        while (calledBack < 0 && Time.timeAsDouble < start + 2)
        {
            foreach (var p in order)
                if (p.slot == null && !left.Contains(p)) left.Add(p);
            f.h.Step();
        }
        Assert.Equal(new[] { order[2], order[1], order[0] }, left);
        // Three pipes at a quarter second each put the callback at 0.75 s.
        Assert.Equal(start + 0.75, calledBack, 2);
        Assert.Equal(1, f.inventory.ItemOf(f.Plain(5)).number);
        Assert.Equal(1, f.inventory.ItemOf(f.Plain(2)).number);
        Assert.Equal(1, f.inventory.ItemOf(f.DualPlus).number);
        Assert.Equal(0, slot.currentNote);
    }

    [Fact]
    public void Clear_on_an_empty_slot_calls_back_at_once()
    {
        var f = new MachineFixture();
        bool called = false;
        f.Slot(2).Clear(() => called = true);
        // No frame has been stepped, so the callback must have run inside Clear itself.
        Assert.True(called);
    }

    [Fact]
    public void A_plain_pipe_dropped_while_lone_rings_are_leaving_goes_to_the_bottom()
    {
        var f = new MachineFixture();
        var slot = f.Slot(0);
        f.Place(0, f.Plain(3), f.LengthPlus, f.QuantityPlus);
        f.Settle();
        slot.RemovePipe(slot.pipes[0]);
        // The top ring has left at once and the other still waits its turn. It does not hold the
        // newcomer up: Plain(2) gets the base position, 0.3 + 0.215.
        Assert.Single(slot.pipes);

        var newcomer = PipeFactory.CreatePipe(f.Plain(2));
        Assert.Equal(0.3f + 0.215f, slot.yForNewPipe(newcomer), 5);
    }

    [Fact]
    public void ReplaceFirstCommonPipe_puts_the_new_pipe_on_and_sends_the_bottom_one_home()
    {
        var f = new MachineFixture();
        var slot = f.Slot(0);
        // Without Settle both pipes are still dropping in, and the replacement has to work all the
        // same.
        f.Place(0, f.Plain(4), f.Plain(1));
        var bottom = slot.pipes[0];
        slot.ReplaceFirstCommonPipe(PipeFactory.CreatePipe(f.Plain(6)));
        Assert.DoesNotContain(bottom, slot.pipes);
        Assert.Equal(1, f.inventory.ItemOf(f.Plain(4)).number);
        // The 4 has gone home, so 1 and 6 remain: note 13.
        Assert.Equal(20 - 1 - 6, slot.currentNote);
    }

    [Fact]
    public void Unload_destroys_every_pipe_and_the_rainbow_at_once_and_unseals_the_box()
    {
        var f = new MachineFixture();
        var slot = f.Slot(1);
        f.Place(1, f.Plain(4), f.LengthPlus);
        slot.AddRainbow();
        f.boxes[1].isSealed = true;
        f.Settle();
        var pipes = slot.pipes.ToArray();
        // Counted beforehand because Unload must add no removal sounds, in contrast to RemovePipe.
        int sounds = f.h.sounds.Count;

        slot.Unload();
        f.h.Step();
        Assert.Empty(slot.pipes);
        Assert.All(pipes, p => Assert.True(p == null));
        Assert.Null(f.h.world.Find("Rainbow(Clone)") ?? f.h.world.Find("Rainbow"));
        Assert.False(f.boxes[1].isSealed);
        Assert.Equal(sounds, f.h.sounds.Count);
        // Unloaded pipes are destroyed and not sent home, so the inventory count stays at 0.
        Assert.Equal(0, f.inventory.ItemOf(f.Plain(4)).number);
    }

    [Fact]
    public void Rainbow_stands_above_the_slot_as_a_child_of_the_machine_and_only_one_at_a_time()
    {
        var f = new MachineFixture();
        var slot = f.Slot(2);
        slot.AddRainbow();
        // Called twice on purpose: after one frame a single rainbow may be left.
        slot.AddRainbow();
        f.h.Step();
        var rainbows = f.machine.transform.children.Where(c => c.name == "Rainbow").ToList();
        var rainbow = Assert.Single(rainbows);
        // Compared in world space, since the rainbow is a child of the machine and its local
        // position would not be relative to the slot.
        Assert.Equal(slot.transform.position + new Vector3(0, 1.5f, 0), rainbow.position);
    }

    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal but would hash differently, so one constant
        /// hash keeps Equals and GetHashCode consistent.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
