/*
 * Checks how a solved level is turned into a melody and into an inventory of pipes. LevelOf builds
 * a level from arrays of pipes, getMelody gives its steps in slot order, and S writes the expected
 * ones. In these examples a slot's note is 20 minus the sum of its plain pipes, so 3 and 2 give
 * 15, while the other pipes change the length, the repeats or the second note. One test also plays
 * the same solution on the machine and compares the two results.
 */
using PandaPipes.Game.Machine;
using Builder = PandaPipes.Game.Progress.Builder;

namespace PandaPipes.Game.Tests.Progress;

public class BuilderLevelTests
{
    static MusicStep S(int a, int b = 0, int length = 0) => new(a, b, length);

    static Builder.Level LevelOf(params PipeData[][] slots)
    {
        // The level gets five slots however many the test passes: missing ones hold an empty
        // array, not null, and arrays past the fifth are ignored.
        var all = new Builder.Slot[5];
        for (int i = 0; i < 5; i++) all[i] = new Builder.Slot(i < slots.Length ? slots[i] : Array.Empty<PipeData>());
        return new Builder.Level { slots = all };
    }

    [Fact]
    public void A_slot_of_plain_pipes_with_a_length_and_two_repeats_gives_its_step_three_times()
    {
        var f = new MachineFixture();
        var level = LevelOf(new[] { f.Plain(3), f.Plain(2), f.LengthPlus, f.QuantityPlus, f.QuantityPlus });
        Assert.Equal(new[] { S(15, 0, 1), S(15, 0, 1), S(15, 0, 1) }, level.getMelody());
    }

    [Fact]
    public void Repeats_are_the_sum_of_the_quantity_values_not_the_number_of_quantity_pipes()
    {
        var f = new MachineFixture();
        // One pipe of value 2 adds two steps to the slot's own, so note 14 sounds 1 + 2 = 3 times;
        // counting pipes would give 2.
        var twice = new Engine.Scene.SceneObject("quantity_2").AddComponent<PipeData>();
        twice.effect = new PipeEffect(PipeEffectType.quantity, 2);
        var level = LevelOf(new[] { f.Plain(6), twice }, new[] { f.Plain(4) });
        Assert.Equal(new[] { S(14), S(14), S(14), S(16) }, level.getMelody());
    }

    [Fact]
    public void A_chord_pipe_takes_the_note_of_the_solved_slot_it_points_to_wrapping_round_the_machine()
    {
        var f = new MachineFixture();
        var level = LevelOf(
            new[] { f.Plain(5), f.DualPlus },
            new[] { f.Plain(8), f.DualMinus, f.DualMinus },
            new[] { f.Plain(2), f.DualMinus, f.DualPlus, f.DualPlus });
        // Slot 1 points two places left: slot 4, unused, so it sounds alone; slot 2's distance +1 hits unused slot 3.
        Assert.Equal(new[] { S(15, 12), S(12), S(18) }, level.getMelody());

        // One place left of slot 0 wraps to slot 4, whose plain 7 gives 20 - 7 = 13. Both orders
        // are asserted because steps with the same two notes count as equal.
        var wrap = LevelOf(new[] { f.Plain(5), f.DualMinus }, new[] { f.Plain(2) }, new[] { f.Plain(1) }, new[] { f.Plain(3) }, new[] { f.Plain(7) });
        Assert.Equal(S(15, 13), wrap.getMelody()[0]);
        Assert.Equal(S(13, 15), wrap.getMelody()[0]);
    }

    [Fact]
    public void A_chord_towards_the_same_note_is_a_single_note_and_a_slot_without_plain_pipes_adds_no_step()
    {
        var f = new MachineFixture();
        var level = LevelOf(new[] { f.Plain(5), f.DualPlus }, new[] { f.Plain(5) }, new[] { f.LengthPlus });
        Assert.Equal(new[] { S(15), S(15) }, level.getMelody());
    }

    [Fact]
    public void The_melody_is_exactly_what_the_machine_sounds_when_it_holds_the_solution()
    {
        var f = new MachineFixture(slotsAvailable: 4);
        var solution = new[]
        {
            new[] { f.Plain(5), f.Plain(3), f.DualPlus, f.QuantityPlus },
            new[] { f.Plain(8), f.LengthPlus },
            new[] { f.Plain(4), f.DualMinus, f.LengthMinus, f.QuantityPlus, f.QuantityPlus },
            new[] { f.Plain(1) },
        };
        // The steps by slot are 2 + 1 + 3 + 1 = 7, one plus the slot's quantity pipes. Slot 0
        // points at slot 1, but both sound 20 - 8 = 12, so it stays a single note; slot 2 sounds
        // 16 with 12.
        var level = LevelOf(solution);
        for (int i = 0; i < solution.Length; i++) f.Place(i, solution[i]);
        f.Settle();

        f.machine.Play();
        Assert.True(f.h.RunUntil(() => !f.machine.playing, 20f));
        Assert.Equal(level.getMelody(), f.playData.stepsSoFar);
        Assert.Equal(7, f.playData.stepsSoFar.Count);
    }

    [Fact]
    public void Expected_notes_skip_unused_slots_and_the_inventory_is_every_solution_pipe_then_the_decoys()
    {
        var f = new MachineFixture();
        var level = LevelOf(new[] { f.Plain(3), f.Plain(2), f.DualPlus }, new[] { f.Plain(7) });
        level.extraPipes = new[] { f.Plain(1), f.LengthPlus };
        Assert.Equal(new[] { 15, 13 }, level.getExpectedLengths());
        // Pipes come slot by slot with the decoys last. The comparison needs f.Plain(n) to give
        // equal pipes on repeated calls.
        Assert.Equal(new[] { f.Plain(3), f.Plain(2), f.DualPlus, f.Plain(7), f.Plain(1), f.LengthPlus }, level.getPipes());
        Assert.Equal(2, level.getSlotsAvailable());
        Assert.Same(level.slots[1].pipes, level.getExpectedPipes(1));
        Assert.True(level.stacksPipes);
        Assert.True(level.hasSpecialPipes);

        var plain = LevelOf(new[] { f.Plain(3) }, new[] { f.Plain(7) });
        Assert.False(plain.stacksPipes);
        Assert.False(plain.hasSpecialPipes);
    }
}
