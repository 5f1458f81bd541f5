/*
 * Tests how a slot turns its stack into a MusicStep of two notes and a length. Plain pipes set the
 * slot's own note, dual pipes fetch a second one from the slot they point to, and length pipes set
 * the length; quantity pipes are counted apart from the step. The values are read right after
 * Place, without Settle, because they depend on which pipes are in the stack and not on where they
 * have landed.
 */
using PandaPipes.Game.Machine;

namespace PandaPipes.Game.Tests.Machine;

public class SlotNoteTests
{
    [Fact]
    public void Empty_slot_sounds_no_note_and_its_stack_top_is_the_first_ring_height()
    {
        var f = new MachineFixture();
        Assert.Equal(0, f.Slot(0).currentNote);
        Assert.Equal(new MusicStep(0, 0, 0), f.Slot(0).currentStep);
        Assert.Equal(0.6f, f.Slot(0).maxY, 5);
    }

    /// <summary>
    /// The sums 12 + 7 = 19 and 12 + 8 = 20 mark the edge: the first leaves the lowest note, 1, the
    /// second leaves 0, which is silence.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, 15)]
    [InlineData(new[] { 3, 4 }, 13)]
    [InlineData(new[] { 12, 7 }, 1)]
    [InlineData(new[] { 12, 8 }, 0)]
    // Rings alone, before they follow the last plain pipe out: nothing to sound.
    [InlineData(new int[] { }, 0)]
    public void Note_is_twenty_less_the_plain_pipes(int[] semitones, int note)
    {
        var f = new MachineFixture();
        foreach (var v in semitones) f.Place(0, f.Plain(v));
        f.Place(0, f.LengthPlus, f.QuantityPlus, f.Third);
        Assert.Equal(note, f.Slot(0).currentNote);
    }

    /// <summary>
    /// Slot 0 gives 20 - 5 = 15. An 8 next door adds 12; an empty neighbour adds nothing, and
    /// neither does another 5, since it would only double the 15.
    /// </summary>
    [Theory]
    [InlineData(8, 15, 12)]
    [InlineData(0, 15, 0)]
    [InlineData(5, 15, 0)]
    public void A_dual_pipe_adds_the_next_slots_note_as_the_second_note_of_the_step(int nextPlain, int a, int b)
    {
        var f = new MachineFixture();
        f.Place(0, f.Plain(5), f.DualPlus);
        if (nextPlain != 0) f.Place(1, f.Plain(nextPlain));
        Assert.Equal(1, f.Slot(0).dualValue);
        var step = f.Slot(0).currentStep;
        Assert.Equal(a, step.a);
        Assert.Equal(b, step.b);
        Assert.Equal(0, step.length);
    }

    [Fact]
    public void Slot_distance_wraps_round_the_machine_both_ways()
    {
        // With four slots, one step back from slot 0 is slot 3, where 6 gives note 14.
        var f = new MachineFixture(boxCount: 4, slotsAvailable: 4);
        f.Place(0, f.Plain(5), f.DualMinus);
        Assert.Same(f.Slot(3), f.Slot(0).relatedSlot);
        f.Place(3, f.Plain(6));
        Assert.Equal(new MusicStep(15, 14), f.Slot(0).currentStep);

        // The backward dual pipe has to go first, or it would count against the four forward ones
        // added next.
        f.Slot(0).RemovePipe(f.Slot(0).pipesOfType(PipeEffectType.dualSlot)[0]);
        f.Place(0, f.DualPlus, f.DualPlus, f.DualPlus, f.DualPlus);
        Assert.Equal(4, f.Slot(0).dualValue);
        Assert.Same(f.Slot(0), f.Slot(0).relatedSlot);
        // Pointing back at itself, the chord of one note twice is that note.
        Assert.Equal(new MusicStep(15, 0), f.Slot(0).currentStep);

        // Slot 2 plus three steps is 5, which wraps to slot 1.
        f.Place(2, f.Plain(1), f.DualPlus, f.DualPlus, f.DualPlus);
        Assert.Same(f.Slot(1), f.Slot(2).relatedSlot);
    }

    [Fact]
    public void A_chord_towards_a_covered_box_is_a_single_note()
    {
        // Slots 0 and 1 are open, so the dual pipe on slot 1 points at a covered box and 20 - 3 =
        // 17 stays alone.
        var f = new MachineFixture(slotsAvailable: 2);
        f.Place(1, f.Plain(3), f.DualPlus);
        Assert.False(f.boxes[2].available);
        Assert.Equal(new MusicStep(17, 0), f.Slot(1).currentStep);
    }

    [Fact]
    public void Length_pipes_set_the_steps_length_even_on_a_silent_slot_whose_dual_pipes_are_not_asked()
    {
        var f = new MachineFixture();
        f.Place(0, f.Plain(4), f.LengthPlus, f.LengthPlus);
        Assert.Equal(new MusicStep(16, 0, 2), f.Slot(0).currentStep);
        Assert.Equal(4f, f.Slot(0).currentStep.lengthToTime);

        // 12 + 8 = 20 silences this slot. Its dual pipe points back at slot 0, which sounds 16,
        // yet the second note stays 0; the length of -1 is still reported.
        f.Place(1, f.Plain(12), f.Plain(8), f.LengthMinus, f.DualMinus);
        Assert.Equal(new MusicStep(0, 0, -1), f.Slot(1).currentStep);
    }

    [Fact]
    public void Quantity_pipes_add_repeats_and_leave_the_step_alone()
    {
        var f = new MachineFixture();
        f.Place(0, f.Plain(6));
        var alone = f.Slot(0).currentStep;
        f.Place(0, f.QuantityPlus, f.QuantityPlus, f.QuantityPlus);
        Assert.Equal(3, f.Slot(0).timesToRepeat);
        Assert.Equal(3, f.boxes[0].timesToRepeat);
        Assert.Equal(alone, f.Slot(0).currentStep);
    }

    [Fact]
    public void Slot_lists_its_pipes_by_kind_in_stack_order()
    {
        var f = new MachineFixture();
        f.Place(0, f.Plain(2), f.LengthPlus, f.Plain(3), f.Third);
        var slot = f.Slot(0);
        Assert.Equal(new[] { slot.pipes[0], slot.pipes[2] }, slot.nonSpecialPipes);
        Assert.Equal(new[] { slot.pipes[1], slot.pipes[3] }, slot.specialPipes);
        Assert.Equal(new[] { slot.pipes[1] }, slot.pipesOfType(PipeEffectType.length));
        Assert.Same(slot.pipes[3], slot.lastPipe);
        Assert.False(slot.isAutotuned);
        // The index counts the whole stack, rings included, so the second plain pipe is at 2; a
        // kind that is absent gives -1.
        Assert.Equal(2, slot.LastIndexOfPipe(f.Plain(3)));
        Assert.Equal(-1, slot.LastIndexOfPipe(f.Plain(4)));
    }
}
