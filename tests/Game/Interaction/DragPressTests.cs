/*
 * Drives the drag handler through simulated pointer input on a small machine and reads back the
 * hand's state, the slots' contents and the sounds played. A test places pipes, lets them settle,
 * then presses, moves and releases. A press first holds the slot, and turns into a carried pipe
 * only once the pointer has moved far enough. Settling comes first because the pointer is aimed at
 * the pipes' resting positions.
 */
using System.Numerics;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.Interaction;

/// <summary>Presses on slots and pipes: taps, the lifting threshold, which pipe is lifted, sealed slots, lost slots.</summary>
public class DragPressTests
{
    static Vector2 At(Vector3 p) => new(p.X, p.Y);

    /// <summary>
    /// A point low in the box, used to press the box itself and not one of its pipes.
    /// </summary>
    static Vector2 Below(SlotBox box) => At(box.transform.position) + new Vector2(0, -1.2f);

    [Fact]
    public void Tapping_a_slot_plays_it_and_lifts_nothing_while_an_empty_slot_does_nothing()
    {
        var f = new MachineFixture();
        f.Place(1, f.Plain(3));
        f.Settle();
        // Sounds from setting up are already in the list, so later checks look only past this
        // count.
        int before = f.h.sounds.Count;

        f.h.Tap(Below(f.boxes[0]));
        Assert.False(f.hand.enabled);
        Assert.Equal(before, f.h.sounds.Count);

        f.h.Tap(Below(f.boxes[1]));
        Assert.False(f.hand.enabled);
        Assert.Single(f.Slot(1).pipes);
        // A plain 3 lowers the slot from note 20 to note 17.
        Assert.Contains(f.h.sounds.Skip(before), s => s.clip == "note 17");
    }

    [Fact]
    public void A_pipe_is_lifted_only_by_a_move_strictly_beyond_the_threshold()
    {
        var f = new MachineFixture();
        f.Place(2, f.Plain(4));
        f.Settle();
        var pipe = f.Slot(2).pipes[0];
        // Measured in screen pixels, which is why this test sets the mouse position directly and
        // not through world coordinates.
        f.hand.thresholdDistance = 3f;
        var input = f.h.backend.input;

        // Box 2 stands at world x 0, the screen's middle column: whole pixels stay whole.
        f.h.PointerDown(new Vector2(0, pipe.transform.position.Y));
        var pressedAt = input.MousePosition;
        // Exactly 3 pixels is not beyond a threshold of 3: the press stays on the slot and the
        // pipe keeps its place. The fourth pixel, below, lifts it.
        input.MousePosition = pressedAt + new Vector2(3, 0);
        f.h.Step(2);
        Assert.Equal(3f, PipeDragHandler.currentMousePosition.X - 640f);
        Assert.True(f.hand.onSlot);
        Assert.Same(f.Slot(2), pipe.slot);

        input.MousePosition = pressedAt + new Vector2(4, 0);
        f.h.Step();
        Assert.True(f.hand.onPipe);
        Assert.Same(pipe, f.hand.pipe);
        // Lifting unties both sides: the pipe forgets its slot and the slot drops the pipe from
        // its list.
        Assert.Null(pipe.slot);
        Assert.Empty(f.Slot(2).pipes);
    }

    [Fact]
    public void Pressing_a_middle_pipe_lifts_that_pipe_and_pressing_the_box_lifts_the_top_one()
    {
        var f = new MachineFixture();
        f.Place(1, f.Plain(3), f.Plain(2), f.Plain(4));
        f.Settle();
        var middle = f.Slot(1).pipes[1];
        var top = f.Slot(1).pipes[2];

        f.h.PointerDown(At(middle.transform.position));
        f.h.PointerMove(At(middle.transform.position) + new Vector2(0.05f, 0), 2);
        Assert.Same(middle, f.hand.pipe);
        // The pipes above and below the gap stay in the slot in their old order.
        Assert.Equal(new[] { f.Plain(3), f.Plain(4) }, f.Slot(1).pipes.Select(p => p.data));
        f.h.PointerUp(At(middle.transform.position));
        f.Settle();
        // A pipe put back goes on top, not into its former place, so the stack is now 3, 4, 2. The
        // second half depends on this: pressing the box must now lift the same pipe again.
        Assert.Same(middle, f.Slot(1).lastPipe);

        f.h.PointerDown(Below(f.boxes[1]));
        f.h.PointerMove(Below(f.boxes[1]) + new Vector2(0.05f, 0), 2);
        Assert.Same(middle, f.hand.pipe);
        Assert.DoesNotContain(middle, f.Slot(1).pipes);
        Assert.Contains(top, f.Slot(1).pipes);
    }

    [Fact]
    public void A_sealed_slot_plays_when_tapped_but_gives_up_no_pipe()
    {
        var f = new MachineFixture();
        f.Place(1, f.Plain(3));
        f.Settle();
        f.boxes[1].isSealed = true;
        var pipe = f.Slot(1).pipes[0];
        int before = f.h.sounds.Count;

        f.h.PointerDown(At(pipe.transform.position));
        // Far beyond the threshold, so only the seal can keep the press from becoming a lift.
        f.h.PointerMove(new Vector2(0, 2.2f), 3);
        Assert.True(f.hand.onSlot);
        Assert.Same(f.Slot(1), pipe.slot);
        f.h.PointerUp(new Vector2(0, 2.2f));

        Assert.False(f.hand.enabled);
        // Counted from before the press, so the check holds whether the note sounds on pressing or
        // on release.
        Assert.Contains(f.h.sounds.Skip(before), s => s.clip == "note 17");
    }

    [Fact]
    public void A_press_whose_pipe_loses_its_slot_ends_and_later_presses_work()
    {
        var f = new MachineFixture();
        f.Place(0, f.Plain(3));
        f.Place(1, f.Plain(5));
        f.Settle();
        var pressed = f.Slot(0).pipes[0];

        f.h.PointerDown(At(pressed.transform.position));
        Assert.True(f.hand.enabled);
        // The pipe is taken out from under the press, as a clear or an autotuner does.
        Inventory.current.Add(f.Slot(0).RemovePipe(pressed));
        // The hand notices the loss on its next update, so one frame has to pass before it lets
        // go.
        f.h.Step();
        Assert.False(f.hand.enabled);
        Assert.Null(f.hand.pipe);
        // The button comes up after the press has already ended; this late release must not upset
        // the next press.
        f.h.PointerUp(At(pressed.transform.position));

        var other = f.Slot(1).pipes[0];
        f.h.PointerDown(At(other.transform.position));
        f.h.PointerMove(At(other.transform.position) + new Vector2(0.05f, 0), 2);
        Assert.True(f.hand.onPipe);
        Assert.Same(other, f.hand.pipe);
    }

    [Fact]
    public void While_a_pipe_is_carried_the_machine_light_is_on_and_other_pipes_take_no_presses()
    {
        var f = new MachineFixture();
        int on = 0, off = 0;
        // Listening starts before the pipes are placed, so the later count of (1, 0) also shows
        // that placing and settling do not switch the light.
        Hermes.AddListener(HermesEvent.EnableMachineLight, () => on++);
        Hermes.AddListener(HermesEvent.DisableMachineLight, () => off++);
        f.Place(0, f.Plain(3));
        f.Place(1, f.Plain(5));
        f.Settle();
        var pipe = f.Slot(0).pipes[0];

        f.h.PointerDown(At(pipe.transform.position));
        f.h.PointerMove(At(pipe.transform.position) + new Vector2(0.05f, 0), 2);
        Assert.Equal((1, 0), (on, off));
        // With its collider off, a resting pipe cannot catch the pointer while another is carried.
        // The release must turn it on again, or the pipe could not be pressed any more.
        Assert.False(f.Slot(1).pipes[0].col.enabled);
        Assert.True(pipe.squashAndStretch.enabled);
        f.h.PointerUp(At(pipe.transform.position));

        Assert.Equal((1, 1), (on, off));
        Assert.True(f.Slot(1).pipes[0].col.enabled);
        Assert.False(pipe.squashAndStretch.enabled);
    }

    [Fact]
    public void A_carried_pipe_chases_a_point_above_the_pointer_and_the_slot_shows_where_it_lands()
    {
        var f = new MachineFixture();
        f.inventory.levelPipes = new[] { f.Plain(3) };
        f.inventory.collidersEnabled = true;
        var item = At(f.inventory.ItemOf(f.Plain(3)).transform.position);
        f.h.PointerDown(item);
        // Moves down out of the item, which turns the press into a carried pipe.
        f.h.PointerMove(item + new Vector2(0, -0.35f));
        var pipe = f.hand.pipe;
        var over = At(f.boxes[3].transform.position) + new Vector2(0, -1f);

        // The pipe closes in on its point over several frames; 40 are enough for it to agree to
        // two decimals.
        f.h.PointerMove(over, 40);
        Assert.Equal(over.X, pipe.transform.position.X, 2);
        Assert.Equal(over.Y + PipeDragHandler.CARRY_HEIGHT, pipe.transform.position.Y, 2);
        var ghost = f.Slot(3).GetComponentInChildren<GhostImage>();
        Assert.NotNull(ghost);
        // The slot is empty, so the pipe would stand on the floor at Y0 and its centre lies half
        // its length above that. The position is local to the slot.
        Assert.Equal(Slot.Y0 + pipe.length / 2f, ghost.transform.localPosition.Y, 4);
        f.h.PointerUp(over);
        f.Settle();
        Assert.Same(pipe, f.Slot(3).lastPipe);
    }
}
