using System.Numerics;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Play;

namespace PandaPipes.Game.Tests.Interaction;

/// <summary>
/// Dragging while a tall stack has zoomed the camera out and raised it, with the display scaled under it: the
/// pipe leaves its item where the item is seen, the sign keeps beside the pointer, and pipes fly home to the item.
/// </summary>
public class ZoomedDragTests
{
    static Vector2 At(Vector3 p) => new(p.X, p.Y);

    /// <summary>A level whose box 0 holds 12 + 7 semitones (note 1), the camera at rest, zoomed out and raised.</summary>
    static MachineFixture Zoomed()
    {
        var f = new MachineFixture();
        f.mainCamera.inGameZoomScale = 3.6f;
        f.inventory.levelPipes = new[] { f.Plain(3), f.Plain(3) };
        f.inventory.collidersEnabled = true;
        f.Place(0, f.Plain(12), f.Plain(7));
        f.Settle();
        f.h.Step(3);
        Assert.True(f.h.RunUntil(() => !f.mainCamera.updating, 10f));
        Assert.True(f.h.camera.orthographicSize > 3.3f);
        Assert.True(f.mainCamera.transform.position.Y > 0.9f);
        return f;
    }

    [Fact]
    public void A_pipe_picked_from_the_inventory_starts_where_its_item_is_seen_and_lands_in_the_slot()
    {
        var f = Zoomed();
        var item = f.inventory.ItemOf(f.Plain(3));
        var itemAt = At(item.transform.position);
        f.h.PointerDown(itemAt);
        // Straight up out of the item: the pipe is handed over on leaving it.
        f.h.PointerMove(itemAt + new Vector2(0, 0.5f));
        var pipe = f.hand.pipe;
        Assert.NotNull(pipe);
        Assert.Equal(1, item.number);
        // The pipe has only begun to chase the pointer, which is straight above the item.
        Assert.Equal(itemAt.X, pipe.transform.position.X, 2);
        Assert.InRange(pipe.transform.position.Y, itemAt.Y - 0.01f, itemAt.Y + 0.5f + PipeDragHandler.CARRY_HEIGHT);

        var over = At(f.boxes[2].transform.position) + new Vector2(0, -1f);
        f.h.PointerMove(over, 40);
        Assert.Equal(over.X, pipe.transform.position.X, 2);
        Assert.Equal(over.Y + PipeDragHandler.CARRY_HEIGHT, pipe.transform.position.Y, 2);
        f.h.PointerUp(over);
        f.Settle();
        Assert.Same(pipe, f.Slot(2).lastPipe);
    }

    [Fact]
    public void The_sign_keeps_beside_the_pointer_while_the_display_is_scaled()
    {
        var f = Zoomed();
        var item = f.inventory.ItemOf(f.Plain(3));
        var itemAt = At(item.transform.position);
        f.h.PointerDown(itemAt);
        f.h.PointerMove(itemAt + new Vector2(0, 0.5f));
        // Over no slot the verdict is "home to the inventory", which the sign shows.
        var nowhere = new Vector2(3f, 2.2f);
        f.h.PointerMove(nowhere, 5);
        var sign = Level.gui.errorPipe;
        Assert.True(sign.visible);
        float s = Level.gui.transform.lossyScale.X;
        Assert.True(s > 1.3f);
        Assert.Equal(nowhere.X + sign.offset.X * s, sign.transform.position.X, 3);
        Assert.Equal(nowhere.Y + sign.offset.Y * s, sign.transform.position.Y, 3);
        f.h.PointerUp(nowhere);
    }

    [Fact]
    public void Release_outside_every_slot_sends_pipe_home_to_its_item_under_a_zoomed_camera()
    {
        var f = Zoomed();
        var item = f.inventory.ItemOf(f.Plain(3));
        var itemAt = At(item.transform.position);
        f.h.PointerDown(itemAt);
        f.h.PointerMove(itemAt + new Vector2(0, 0.5f));
        var pipe = f.hand.pipe;
        var nowhere = new Vector2(3f, 2.2f);
        f.h.PointerMove(nowhere, 30);
        f.h.PointerUp(nowhere);
        Assert.Equal(2, item.number);
        Assert.False(f.hand.enabled);

        // The flight home ends 0.4 above the item, as seen on screen, before the pipe sinks in.
        var home = itemAt + new Vector2(0, 0.4f);
        float closest = float.MaxValue;
        f.h.RunUntil(() =>
        {
            if (pipe == null) return true;
            closest = MathF.Min(closest, Vector2.Distance(At(pipe.transform.position), home));
            return false;
        }, 5f);
        Assert.True(closest < 0.02f, $"the pipe came no closer than {closest} to its item");
        Assert.True(pipe == null);
    }
}
