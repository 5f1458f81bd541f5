using System.Numerics;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using Verdict = PandaPipes.Game.Interaction.PipeDragHandler.CanBeAdded;

namespace PandaPipes.Game.Tests.Interaction;

/// <summary>What a release would do, judged while the pipe is carried, and what the release then does.</summary>
public class DragVerdictTests
{
    static Vector2 At(Vector3 p) => new(p.X, p.Y);

    static PipeData Named(MachineFixture f, string name) => Array.Find(f.catalogue.list, d => d.name == name);

    /// <summary>Below the stack, inside the box.</summary>
    static Vector2 LowIn(SlotBox box) => At(box.transform.position) + new Vector2(0, -1f);

    static Vector2 PickUp(MachineFixture f, PipeData kind)
    {
        var item = f.inventory.ItemOf(kind);
        var at = At(item.transform.position);
        f.h.PointerDown(at);
        // Down and out of the item, away from every box.
        f.h.PointerMove(at + new Vector2(0, -0.35f));
        return at;
    }

    // The machine allows notes down to 10: a slot of note n takes a plain pipe of v semitones while n − v ≥ 10.
    [Theory]
    [InlineData(new string[0], "plain_5", false, Verdict.Add)]
    [InlineData(new[] { "plain_5" }, "plain_5", false, Verdict.Add)]
    [InlineData(new[] { "plain_5" }, "plain_6", false, Verdict.BackToInventory)]
    [InlineData(new[] { "plain_5" }, "plain_3", true, Verdict.Add)]
    [InlineData(new[] { "plain_5" }, "plain_6", true, Verdict.BackToInventory)]
    [InlineData(new string[0], "length_plus", false, Verdict.BackToInventory)]
    [InlineData(new[] { "plain_5", "length_plus", "length_plus" }, "length_plus", false, Verdict.Add)]
    [InlineData(new[] { "plain_5", "length_plus", "length_plus", "length_plus" }, "length_plus", false, Verdict.BackToInventory)]
    public void A_pipe_from_the_inventory_is_added_on_top_or_refused_never_replacing(string[] inSlot, string carried, bool overThePipe, Verdict expected)
    {
        var f = new MachineFixture();
        f.machine.lowestNoteAllowed = 10;
        f.Place(1, inSlot.Select(n => Named(f, n)).ToArray());
        f.Settle();
        var kind = Named(f, carried);
        f.inventory.levelPipes = new[] { kind };
        f.inventory.collidersEnabled = true;
        var before = f.Slot(1).pipes.ToList();

        PickUp(f, kind);
        Assert.Equal(0, f.inventory.ItemOf(kind).number);
        var pipe = f.hand.pipe;
        var over = overThePipe ? At(f.Slot(1).pipes[0].transform.position) : LowIn(f.boxes[1]);
        f.h.PointerMove(over, 3);
        Assert.Equal(expected, f.hand.addingResult);
        if (overThePipe) Assert.Same(f.Slot(1).pipes[0], f.hand.targetPipe);
        f.h.PointerUp(over);
        f.Settle();

        Assert.False(f.hand.enabled);
        if (expected == Verdict.Add)
        {
            Assert.Equal(before.Append(pipe), f.Slot(1).pipes);
            Assert.Equal(0, f.inventory.ItemOf(kind).number);
        }
        else
        {
            Assert.Equal(before, f.Slot(1).pipes);
            Assert.Equal(1, f.inventory.ItemOf(kind).number);
            Assert.True(pipe == null, "the refused pipe sank into its item");
        }
    }

    // A plain 2 lifted from box 0 (note n_A once it has left) over the plain 5 at the bottom of box 1 (note n_B):
    // it exchanges when n_B + 5 − 2 ≥ 10 and (box 0 is empty or n_A − 5 ≥ 10), pushes the 5 out when only the
    // first holds, and goes back when the first does not.
    [Theory]
    [InlineData(3, 8, Verdict.Switch)]          // n_A 17, n_B 7: 7 + 3 = 10, at the limit
    [InlineData(5, 0, Verdict.Switch)]          // n_A 15: 15 − 5 = 10, at the limit
    [InlineData(0, 0, Verdict.Switch)]          // box 0 left empty
    [InlineData(6, 0, Verdict.Replace)]         // n_A 14: 14 − 5 = 9
    [InlineData(3, 9, Verdict.BackToPrevious)]  // n_B 6: 6 + 3 = 9
    public void A_lifted_pipe_over_a_plain_pipe_switches_replaces_or_goes_back(int underLifted, int onTarget, Verdict expected)
    {
        var f = new MachineFixture();
        f.machine.lowestNoteAllowed = 10;
        if (underLifted > 0) f.Place(0, f.Plain(underLifted));
        f.Place(0, f.Plain(2));
        f.Place(1, f.Plain(5));
        if (onTarget > 0) f.Place(1, f.Plain(onTarget));
        f.Settle();
        f.inventory.levelPipes = Array.Empty<PipeData>();
        var lifted = f.Slot(0).lastPipe;
        var target = f.Slot(1).pipes[0];

        f.h.PointerDown(At(lifted.transform.position));
        f.h.PointerMove(At(lifted.transform.position) + new Vector2(0, 0.2f));
        Assert.True(f.hand.onPipe);
        Assert.Same(f.Slot(0), f.hand.previousSlot);
        var over = At(target.transform.position);
        f.h.PointerMove(over, 3);
        Assert.Equal(expected, f.hand.addingResult);
        Assert.Same(target, f.hand.targetPipe);
        // Only an exchange or a push-out keeps the target dimmed.
        bool dimmed = expected != Verdict.BackToPrevious;
        Assert.Equal(dimmed ? PipeDragHandler.TARGET_ALPHA : 1f, target.sprite.color.a);
        f.h.PointerUp(over);
        Assert.Equal(1f, target.sprite.color.a);
        f.Settle();

        switch (expected)
        {
            case Verdict.Switch:
                Assert.Contains(lifted, f.Slot(1).pipes);
                Assert.DoesNotContain(target, f.Slot(1).pipes);
                Assert.Same(target, f.Slot(0).lastPipe);
                break;
            case Verdict.Replace:
                Assert.Contains(lifted, f.Slot(1).pipes);
                Assert.True(target == null, "the pushed-out pipe sank into the inventory");
                Assert.Equal(1, f.inventory.ItemOf(f.Plain(5)).number);
                break;
            default:
                Assert.Same(lifted, f.Slot(0).lastPipe);
                Assert.Contains(target, f.Slot(1).pipes);
                break;
        }
    }

    [Fact]
    public void A_special_pipe_lifted_from_a_slot_is_sent_to_the_inventory_where_it_cannot_enter()
    {
        var f = new MachineFixture();
        f.Place(0, f.Plain(3), f.LengthPlus);
        f.Settle();
        f.inventory.levelPipes = Array.Empty<PipeData>();
        var ring = f.Slot(0).lastPipe;

        f.h.PointerDown(At(ring.transform.position));
        f.h.PointerMove(At(ring.transform.position) + new Vector2(0, 0.2f));
        f.h.PointerMove(LowIn(f.boxes[1]), 3);
        Assert.Equal(Verdict.BackToInventory, f.hand.addingResult);
        f.h.PointerUp(LowIn(f.boxes[1]));
        f.Settle();

        Assert.Empty(f.Slot(1).pipes);
        Assert.Equal(1, f.inventory.ItemOf(f.LengthPlus).number);
    }

    [Fact]
    public void Release_outside_every_slot_sends_a_lifted_pipe_to_the_inventory_though_the_sign_said_back()
    {
        var f = new MachineFixture();
        f.Place(0, f.Plain(3), f.Plain(4));
        f.Settle();
        f.inventory.levelPipes = Array.Empty<PipeData>();
        var lifted = f.Slot(0).lastPipe;
        var outside = new Vector2(0, 2.2f);

        f.h.PointerDown(At(lifted.transform.position));
        // The first pixel of movement lifts the pipe; the box under it then knows the pointer is there.
        f.h.PointerMove(At(lifted.transform.position) + new Vector2(0.05f, 0), 2);
        f.h.PointerMove(outside, 3);
        Assert.Null(f.hand.slot);
        Assert.Equal(Verdict.BackToPrevious, f.hand.addingResult);
        Assert.True(Level.gui.errorPipe.visible);
        f.h.PointerUp(outside);
        Assert.False(Level.gui.errorPipe.visible);
        f.Settle();

        Assert.Equal(new[] { f.Plain(3) }, f.Slot(0).pipes.Select(p => p.data));
        Assert.Equal(1, f.inventory.ItemOf(f.Plain(4)).number);
        Assert.True(lifted == null, "the pipe sank into its item");
    }

    [Fact]
    public void The_verdict_survives_between_drags_so_the_sign_hears_only_of_changes()
    {
        var f = new MachineFixture();
        f.inventory.levelPipes = new[] { f.Plain(3), f.Plain(3) };
        f.inventory.collidersEnabled = true;
        var sign = Level.gui.errorPipe;
        var outside = new Vector2(3.5f, 2.2f);

        // The first carry starts from the initial verdict, so going outside is a change and shows the no sign.
        var item = PickUp(f, f.Plain(3));
        f.h.PointerMove(outside, 2);
        Assert.Equal(Verdict.BackToInventory, f.hand.addingResult);
        Assert.True(sign.visible);
        f.h.PointerUp(outside);
        Assert.False(sign.visible);
        f.Settle();

        // The second carry outside finds the same verdict: nothing is said and the sign stays hidden.
        PickUp(f, f.Plain(3));
        f.h.PointerMove(outside, 2);
        Assert.Equal(Verdict.BackToInventory, f.hand.addingResult);
        Assert.False(sign.visible);
        f.h.PointerUp(outside);
    }

    [Fact]
    public void Asking_whether_a_missing_pipe_can_replace_logs_the_error_and_refuses()
    {
        var f = new MachineFixture();
        f.Place(0, f.Plain(3));
        f.Settle();

        Assert.False(PipeDragHandler.CanReplace(null, f.Slot(0).pipes[0]));
        Assert.True(Engine.Platform.Log.Contains(PipeDragHandler.MISSING_PIPE_LOG));
        Assert.False(PipeDragHandler.CanReplace(f.Slot(0).pipes[0], null));
    }
}
