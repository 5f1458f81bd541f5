/*
 * Plays the real level scene through simulated key and pad presses, checking the focus ring, the
 * carried pipe and the machine's slots along the way. A test gets its rig from Quiet, brings the
 * ring to an inventory item with MoveUntil, lifts the pipe, sends the ring to a box and lets go;
 * the two full playthroughs then start the machine and finish in AssertWon. Focus, level and
 * machine are read through static members, so they are meaningful only while the test's own rig is
 * alive.
 */
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Physics;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;
using EngineInput = PandaPipes.Engine.Input.Input;

namespace PandaPipes.Content.Tests.Scenes;

/// <summary>A level played from the first key press to the results screen with keys only, or the gamepad only.</summary>
public class KeyboardPlayTests
{
    static KeyboardFocus focus => KeyboardFocus.current;

    /// <summary>
    /// Hands the rig over once the teacher is not playing, allowing 15 seconds for it. The caller
    /// owns the rig and must dispose it, which shuts the world down.
    /// </summary>
    static LevelSceneRig Quiet()
    {
        var rig = new LevelSceneRig(0, 1, 3);
        Assert.True(rig.h.RunUntil(() => !PandaPipes.Game.Play.Game.teacher.playing, 15f), "the teacher's first playing did not end");
        return rig;
    }

    /// <summary>
    /// First throws when no visible item holds the pipe, so ask only while the inventory still
    /// shows it.
    /// </summary>
    static BoxCollider2D ItemOf(PipeData pipe) =>
        Level.gui.inventory.visibleItems.First(i => i.data == pipe).GetComponent<BoxCollider2D>();

    /// <summary>Presses <paramref name="move"/> until the ring is on <paramref name="target"/>.</summary>
    static void MoveUntil(LevelSceneRig rig, Action move, Func<bool> there, string what)
    {
        // The condition is tested before each press, so a ring already on its target is not moved
        // off it. The cap of 40 presses turns an unreachable target into a failure that lists what
        // could be reached.
        for (int i = 0; i < 40 && !there(); i++) move();
        Assert.True(there(), $"the ring never reached {what}; it is on {focus.focused?.sceneObject.name}; targets: "
            + string.Join(", ", focus.targets.Select(t => $"{t.sceneObject.name}@{t.bounds.x + t.bounds.width / 2:0.00},{t.bounds.y + t.bounds.height / 2:0.00}")));
    }

    /// <summary>
    /// Reaching the results screen is not taken as proof of a win, so the victory flag is checked
    /// as well.
    /// </summary>
    static void AssertWon(LevelSceneRig rig)
    {
        Assert.True(rig.h.RunUntil(() => Screen.current is StatsScreen, 60f), "the level did not end");
        Assert.True(StatsScreen.victory);
    }

    [Fact]
    public void A_level_is_won_with_keys_only()
    {
        using var rig = Quiet();
        var h = rig.h;
        h.PressKey(Key.Tab);
        Assert.True(EngineInput.navigating);
        Assert.NotNull(focus.focused);
        Assert.True(focus.ring.shown);

        var level = LevelManager.currentLevel;
        var machine = Level.game.machine;
        for (int slot = 0; slot < level.getSlotsAvailable(); slot++)
            foreach (var pipe in level.getExpectedPipes(slot))
            {
                // Looked up again for each pipe, so nothing relies on an item outliving the drop
                // before it.
                var item = ItemOf(pipe);
                MoveUntil(rig, () => h.PressKey(Key.Tab), () => focus.focused == item, pipe.name);
                h.PressKey(Key.Enter);
                h.Step();
                Assert.True(focus.carrying);
                // Counts on the digit keys being consecutive: slot 0 gives Key.One, slot 2 the key
                // two after it. The digit takes the ring straight to the box while the pipe is
                // still carried.
                h.PressKey(Key.One + slot);
                Assert.Same(machine.boxes[slot].bCollider, focus.focused);
                // Taken just before the drop, so the check also holds for a slot that wants
                // several pipes: its second goes from 1 to 2.
                int before = machine.boxes[slot].slot.pipes.Count;
                h.PressKey(Key.Space);
                // The drop needs time to finish before the slot's count and the carrying flag are
                // read.
                h.RunSeconds(0.6f);
                Assert.False(focus.carrying);
                Assert.Equal(before + 1, machine.boxes[slot].slot.pipes.Count);
            }
        h.PressKey(Key.P);
        h.Step(2);
        Assert.True(machine.playing);
        AssertWon(rig);
    }

    [Fact]
    public void A_level_is_won_with_the_gamepad_only_its_cross_pad_finding_the_boxes()
    {
        using var rig = Quiet();
        var h = rig.h;
        h.PressPad(PadButton.Select);
        Assert.True(EngineInput.padUsed);

        var level = LevelManager.currentLevel;
        var machine = Level.game.machine;
        for (int slot = 0; slot < level.getSlotsAvailable(); slot++)
            foreach (var pipe in level.getExpectedPipes(slot))
            {
                var item = ItemOf(pipe);
                MoveUntil(rig, () => h.PressPad(PadButton.Select), () => focus.focused == item, pipe.name);
                h.PressPad(PadButton.South);
                h.Step();
                Assert.True(focus.carrying);
                var box = machine.boxes[slot];
                // Up from the inventory, then along the machine to the box.
                h.PressPad(PadButton.Up);
                // Asserts only that the ring left the item; which box it reached does not matter,
                // since the steering below works from either side.
                Assert.NotEqual(item, focus.focused);
                MoveUntil(rig, () =>
                {
                    // Read anew at each press, because the ring has moved since. For slot 1, a
                    // ring on box 2 goes left and one on box 0 goes right; a target without a
                    // SlotBox also goes right.
                    var on = focus.focused.GetComponent<SlotBox>();
                    h.PressPad(on != null && on.index > slot ? PadButton.Left : PadButton.Right);
                }, () => focus.focused == box.bCollider, $"box {slot}");
                int before = box.slot.pipes.Count;
                h.PressPad(PadButton.South);
                h.RunSeconds(0.6f);
                Assert.Equal(before + 1, box.slot.pipes.Count);
            }
        h.PressPad(PadButton.West);
        AssertWon(rig);
    }

    [Fact]
    public void A_pipe_carried_back_onto_the_inventory_goes_home_and_the_mouse_takes_over_from_the_ring()
    {
        using var rig = Quiet();
        var h = rig.h;
        var pipe = LevelManager.currentLevel.getExpectedPipes(0)[0];
        h.PressKey(Key.Tab);
        var item = ItemOf(pipe);
        MoveUntil(rig, () => h.PressKey(Key.Tab), () => focus.focused == item, pipe.name);
        // Noted before the pipe is lifted, so the equality at the end shows that the stock is
        // whole again.
        int count = Level.gui.inventory.visibleItems.First(i => i.data == pipe).number;
        h.PressKey(Key.Enter);
        h.Step();
        Assert.True(focus.carrying);
        // The ring has not been moved since the pipe was lifted, so this second Enter lets go over
        // the inventory.
        h.PressKey(Key.Enter);
        h.RunSeconds(1f);
        Assert.False(focus.carrying);
        Assert.All(Level.game.machine.boxes, b => Assert.Empty(b.slot.pipes));
        Assert.Equal(count, Level.gui.inventory.visibleItems.First(i => i.data == pipe).number);

        // The mouse moving hands the game back to it: the ring goes.
        h.backend.input.MousePosition += new System.Numerics.Vector2(40, 40);
        h.Step();
        Assert.False(EngineInput.navigating);
        Assert.False(focus.ring.shown);
    }

    [Fact]
    public void Enter_on_a_box_takes_its_top_pipe_and_a_digit_and_Space_move_it_to_another_box()
    {
        using var rig = Quiet();
        var h = rig.h;
        var machine = Level.game.machine;
        var pipes = LevelManager.currentLevel.getExpectedPipes(0);
        // Fills the slot directly, without the inventory, and the second that follows lets the
        // pipe settle before it is picked up.
        machine.boxes[0].slot.AddPipe(pipes[0]);
        h.RunSeconds(1f);
        var top = machine.boxes[0].slot.lastPipe;

        h.PressKey(Key.One);
        Assert.Same(machine.boxes[0].bCollider, focus.focused);
        // The ring goes round the box and its pipes, not round the tall area that catches drops.
        var frame = KeyboardFocus.Frame(focus.focused);
        Assert.True(frame.height < focus.focused.bounds.height, $"the ring's frame {frame} is as tall as the tap area");
        // The small tolerance absorbs float rounding where the two top edges coincide.
        Assert.True(frame.yMax >= top.sprite.bounds.yMax - 1e-4f);
        h.PressKey(Key.Enter);
        h.Step(2);
        Assert.True(focus.carrying);
        Assert.Empty(machine.boxes[0].slot.pipes);
        h.PressKey(Key.Two);
        h.PressKey(Key.Space);
        h.RunSeconds(1f);
        // Single fails on an empty box and on a doubled pipe; Same shows that the very object
        // lifted from the first box arrived.
        Assert.Same(top, Assert.Single(machine.boxes[1].slot.pipes));
    }
}
