/*
 * Tests the ghost image that shows where a carried pipe would land. HighLight creates it as a
 * child of the slot; Unhighlight, AddPipe, a newer HighLight or the DisableGameGhost broadcast
 * makes it go. Fading takes frames, so the tests step the harness before they expect a ghost to be
 * gone. The error sign belongs to the level's GUI: Unhighlight hides it, the broadcast does not.
 */
using System.Numerics;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.Machine;

public class SlotPreviewTests
{
    static GhostImage[] Ghosts() => Component.FindObjectsOfType<GhostImage>();

    [Fact]
    public void Highlight_shows_the_landing_preview_fading_in_then_blinking_and_refreshes_the_plain_pipes_hit_boxes()
    {
        var f = new MachineFixture();
        var slot = f.Slot(0);
        f.Place(0, f.Plain(4), f.DualPlus);
        f.Settle();
        var carried = PipeFactory.CreatePipe(f.Plain(2));

        slot.HighLight(carried);
        var ghost = Assert.Single(Ghosts());
        Assert.Same(slot.transform, ghost.transform.parent);
        // Plain(4) ends at 0.3 + 4 × 0.215 = 1.16 and half of Plain(2) is 0.215, so the ghost's
        // centre is at 1.375. The ring on the slot does not raise it.
        Assert.Equal(new Vector3(0, 1.375f, 0), ghost.transform.localPosition);
        Assert.Same(f.Plain(2).ghostSprite, ghost.sr.sprite);
        // HighLight leaves the plain pipe's collider off, though mouseInBounds still finds a point
        // on the pipe; the ring keeps its collider.
        Assert.False(slot.pipes[0].col.enabled);
        Assert.True(slot.pipes[0].mouseInBounds(slot.pipes[0].transform.position));
        Assert.True(slot.pipes[1].col.enabled);

        f.h.Step(12);
        Assert.False(ghost.fadeAndDestroy.enabled);
        Assert.True(ghost.titilator.enabled);
    }

    [Fact]
    public void A_second_highlight_replaces_the_preview_at_once()
    {
        var f = new MachineFixture();
        var slot = f.Slot(0);
        slot.HighLight(PipeFactory.CreatePipe(f.Plain(2)));
        var first = Assert.Single(Ghosts());
        slot.HighLight(PipeFactory.CreatePipe(f.LengthPlus));
        f.h.Step();
        // The engine's == treats a destroyed component as null while the variable still holds a
        // reference, so Assert.Null would not do here.
        Assert.True(first == null);
        var second = Assert.Single(Ghosts());
        // A ring on an empty slot is previewed at the first ring height, not on the base of the
        // plain pipes.
        Assert.Equal(0.6f, second.transform.localPosition.Y, 5);
    }

    [Fact]
    public void Unhighlight_fades_the_preview_out_and_hides_the_error_sign()
    {
        var f = new MachineFixture();
        var slot = f.Slot(0);
        var sign = Level.gui.errorPipe;
        slot.HighLight(PipeFactory.CreatePipe(f.Plain(2)));
        // Twenty frames take the ghost past its fade-in into blinking, so the check below shows
        // that Unhighlight stops the blinking.
        f.h.Step(20);
        sign.status = PipeDragHandler.CanBeAdded.Replace;
        Assert.True(sign.visible);

        slot.Unhighlight();
        Assert.False(sign.visible);
        var ghost = Assert.Single(Ghosts());
        Assert.False(ghost.titilator.enabled);
        Assert.True(f.h.RunUntil(() => ghost == null, 2f));
    }

    [Fact]
    public void The_bus_event_fades_every_preview_out_and_leaves_the_error_sign_alone()
    {
        var f = new MachineFixture();
        var sign = Level.gui.errorPipe;
        f.Slot(0).HighLight(PipeFactory.CreatePipe(f.Plain(2)));
        f.Slot(3).HighLight(PipeFactory.CreatePipe(f.Plain(5)));
        sign.status = PipeDragHandler.CanBeAdded.Switch;

        Hermes.Broadcast(HermesEvent.DisableGameGhost);
        Assert.True(sign.visible);
        Assert.True(f.h.RunUntil(() => Ghosts().Length == 0, 2f));
    }

    [Fact]
    public void Adding_a_pipe_removes_the_preview()
    {
        var f = new MachineFixture();
        var carried = PipeFactory.CreatePipe(f.Plain(2));
        f.Slot(1).HighLight(carried);
        f.Slot(1).AddPipe(carried, false);
        Assert.True(f.h.RunUntil(() => Ghosts().Length == 0, 2f));
    }
}
