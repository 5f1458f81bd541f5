using System.Numerics;
using PandaPipes.Game.Machine;

namespace PandaPipes.Game.Tests.Interaction;

/// <summary>
/// Gestures whose press and release both fall between two frames, as a quick click or a touchpad tap gives them:
/// the hand sees the press and then the release, and never keeps a pipe once the button is up.
/// </summary>
public class QuickGestureTests
{
    static Vector2 At(Vector3 p) => new(p.X, p.Y);

    static Vector2 Below(SlotBox box) => At(box.transform.position) + new Vector2(0, -1.2f);

    [Fact]
    public void A_quick_tap_on_a_slot_plays_it_and_lifts_nothing()
    {
        var f = new MachineFixture();
        f.Place(1, f.Plain(3));
        f.Settle();
        var pipe = f.Slot(1).pipes[0];
        int before = f.h.sounds.Count;

        f.h.QuickTap(Below(f.boxes[1]));
        f.h.Step(2);

        Assert.False(f.hand.enabled);
        Assert.Same(f.Slot(1), pipe.slot);
        Assert.Contains(f.h.sounds.Skip(before), s => s.clip == "note 17");
    }

    [Fact]
    public void A_quick_tap_on_a_placed_pipe_plays_its_slot_and_leaves_the_pipe_where_it_is()
    {
        var f = new MachineFixture();
        f.Place(2, f.Plain(4));
        f.Settle();
        var pipe = f.Slot(2).pipes[0];
        int before = f.h.sounds.Count;

        f.h.QuickTap(At(pipe.transform.position));
        f.h.Step(2);

        Assert.False(f.hand.enabled);
        Assert.Same(f.Slot(2), pipe.slot);
        Assert.Contains(f.h.sounds.Skip(before), s => s.clip == "note 16");
    }

    public enum Where { OverAnotherSlot, OutsideTheMachine }

    [Theory]
    [InlineData(Where.OverAnotherSlot)]
    [InlineData(Where.OutsideTheMachine)]
    public void A_press_a_move_past_the_threshold_and_a_release_inside_one_frame_leave_no_pipe_carried(Where where)
    {
        var f = new MachineFixture();
        f.Place(1, f.Plain(3));
        f.Settle();
        var pipe = f.Slot(1).pipes[0];
        int inventoryBefore = f.inventory.ItemOf(f.Plain(3)).number;
        var to = where == Where.OverAnotherSlot ? Below(f.boxes[3]) : new Vector2(0, 2.2f);

        f.h.QuickDrag(At(pipe.transform.position), to);
        f.h.Step(2);

        Assert.False(f.hand.enabled);
        Assert.Null(f.hand.pipe);
        if (where == Where.OverAnotherSlot)
        {
            Assert.Same(f.Slot(3), pipe.slot);
            Assert.Empty(f.Slot(1).pipes);
        }
        else
        {
            Assert.Null(pipe.slot);
            Assert.Equal(inventoryBefore + 1, f.inventory.ItemOf(f.Plain(3)).number);
        }
        // The pipe no longer follows the pointer: moving it moves nothing.
        f.Settle();
        var rest = pipe.transform.position;
        f.h.PointerMove(new Vector2(-3f, 1.5f), 10);
        Assert.Equal(rest, pipe.transform.position);
    }
}
