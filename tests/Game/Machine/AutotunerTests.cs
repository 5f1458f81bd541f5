/*
 * Checks the autotuner, which replaces a slot's contents with the pipes the level expects there.
 * Adding it seals the box, pauses the level and switches off the box colliders; the slot is then
 * cleared, and the expected pipes arrive one by one, followed by the autotuner itself. Pipes come
 * from the inventory or from boxes that are not sealed. The first test follows the whole sequence
 * on the clock, and the others cover a second autotuner during a fill and a pipe that cannot be
 * found.
 */
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Tests.Machine;

public class AutotunerTests
{
    [Fact]
    public void Autotuner_seals_the_box_clears_it_then_brings_the_expected_pipes_from_the_inventory_and_unsealed_boxes()
    {
        var f = new MachineFixture();
        f.levelData.expected[0] = new[] { f.Plain(4), f.Plain(3) };
        f.inventory.levelPipes = new[] { f.Plain(4) };
        f.Place(0, f.Plain(9));
        f.Place(1, f.Plain(3));
        f.Place(2, f.Plain(3), f.Plain(1));
        f.Settle();
        // Boxes 1 and 2 both hold a 3-semitone pipe; sealing box 1 means the fill must take the
        // one from box 2.
        f.boxes[1].isSealed = true;
        var fromBoxTwo = f.Slot(2).pipes[0];
        var slot = f.Slot(0);
        var events = new List<(string what, double at)>();
        double start = Time.timeAsDouble;
        // Times are seconds since the start, rounded to two decimals so that they can be compared
        // exactly with the table below.
        void Note(string what) => events.Add((what, Math.Round(Time.timeAsDouble - start, 2)));

        slot.AddPipe(PipeFactory.CreatePipe(f.AutoTune), false);
        Assert.True(slot.addingAutotune);
        Assert.True(f.boxes[0].isSealed);
        Assert.True(f.level.paused);
        Assert.All(f.boxes, b => Assert.False(b.bCollider.enabled));
        // The stock reads 2 here and again at the end, so the autotuner's return to the slot costs
        // nothing more.
        Assert.Equal(2, GamePrefs.Autotuners);
        Assert.Equal(2, f.catalogue.autotunersAvailable);

        // Counted after the autotuner was added, so the loop reports only later changes, by
        // comparing the slot's size on each frame.
        int count = slot.pipes.Count;
        bool rainbow = false;
        while (Time.timeAsDouble < start + 3)
        {
            f.h.Step();
            if (slot.pipes.Count != count)
            {
                Note(slot.pipes.Count > count ? "in " + slot.lastPipe.data.name : "out");
                count = slot.pipes.Count;
            }
            if (!rainbow && f.machine.transform.Find("Rainbow") != null)
            {
                rainbow = true;
                Note("rainbow");
            }
        }

        // The autotuner left with the clear at once (in the same frame as it came), the wrong pipe 0.25 s later.
        Assert.Equal(new (string, double)[]
        {
            ("out", 0.25), ("in plain_4", 1.0), ("in plain_3", 1.2), ("in autoTune", 1.4), ("rainbow", 1.6),
        }, events);
        Assert.Equal(new[] { f.Plain(4), f.Plain(3), f.AutoTune }, slot.pipes.Select(p => p.data));
        // The very pipe from box 2 is moved over, not a new one of its kind.
        Assert.Same(fromBoxTwo, slot.pipes[1]);
        Assert.Single(f.Slot(1).pipes);
        Assert.Equal(new[] { f.Plain(1) }, f.Slot(2).pipes.Select(p => p.data));
        Assert.Equal(0, f.inventory.ItemOf(f.Plain(4)).number);
        // The wrong pipe that was cleared out has gone back to stock.
        Assert.Equal(1, f.inventory.ItemOf(f.Plain(9)).number);
        Assert.Equal(0, f.inventory.ItemOf(f.AutoTune).number);
        Assert.False(slot.addingAutotune);
        Assert.False(f.level.paused);
        Assert.All(f.boxes, b => Assert.True(b.bCollider.enabled));
        Assert.True(f.boxes[0].isSealed);
        Assert.True(slot.isAutotuned);
        // The stack of 4 + 3 semitones sounds note 13; below, 2 semitones sound note 18, so each
        // semitone lowers the note by one.
        Assert.Equal(13, slot.currentNote);
        Assert.Equal(2, GamePrefs.Autotuners);
    }

    [Fact]
    public void A_second_autotuner_placed_during_a_fill_starts_nothing()
    {
        var f = new MachineFixture();
        f.levelData.expected[1] = new[] { f.Plain(2) };
        f.inventory.levelPipes = new[] { f.Plain(2) };
        f.Place(1, f.Plain(5));
        f.Slot(1).AddPipe(PipeFactory.CreatePipe(f.AutoTune), false);
        // At 0.7 s the slot has been cleared but the first expected pipe, due at about 1 s, has
        // not arrived.
        f.h.RunSeconds(0.7f);

        f.Slot(1).AddPipe(PipeFactory.CreatePipe(f.AutoTune), false);
        Assert.Equal(2, GamePrefs.Autotuners);
        f.h.RunSeconds(2f);
        Assert.False(f.Slot(1).addingAutotune);
        Assert.Equal(18, f.Slot(1).currentNote);
    }

    [Fact]
    public void An_expected_pipe_found_nowhere_is_left_out()
    {
        var f = new MachineFixture();
        // The 11-semitone pipe is in neither the inventory nor a box. The fill must skip it, still
        // finish with the autotuner and let the level run again, instead of waiting for it.
        f.levelData.expected[0] = new[] { f.Plain(6), f.Plain(11) };
        f.inventory.levelPipes = new[] { f.Plain(6) };
        f.Place(0, f.AutoTune);
        f.h.RunSeconds(2.5f);
        Assert.Equal(new[] { f.Plain(6), f.AutoTune }, f.Slot(0).pipes.Select(p => p.data));
        Assert.False(f.level.paused);
    }
}
