/*
 * Checks how a list of weak intervals becomes a practice level. Workout.Notes chooses and chains
 * the moves, Workout.Make builds pipes that sound them, and LevelValidator reads the melody back
 * out of the finished level, so the pipes are tested and not only the choice of notes.
 */
using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Statistics;

namespace PandaPipes.Game.Tests.Statistics;

public sealed class WorkoutTests
{
    static WeakInterval W(int from, int to, int steps = 6, int right = 2) => new(from, to, new Accuracy(steps, right));

    /// <summary>
    /// The order matters: moves are taken from the front until the five slots are full.
    /// </summary>
    static readonly WeakInterval[] s_weak = { W(16, 19), W(19, 12), W(9, 7), W(12, 14), W(14, 17) };

    [Fact]
    public void The_weakest_moves_are_chained_where_they_meet_up_to_the_machine_s_five_slots()
    {
        // E → G, then G → C goes on from G; A → G needs two more slots; C → D has no room left.
        Assert.Equal(new[] { 16, 19, 12, 9, 7 }, Workout.Notes(s_weak, LevelMaking.LOWEST_NOTE));
    }

    [Fact]
    public void The_workout_of_a_fixture_of_weak_moves_is_a_valid_level_that_holds_every_move_it_took()
    {
        var level = Workout.Make(s_weak, LevelMaking.LOWEST_NOTE, out var problem);

        Assert.Null(problem);
        Assert.Empty(LevelValidator.Validate(level, PipeNames.TryGetEffect, LevelMaking.LOWEST_NOTE, _ => LevelValidator.Melody(level, PipeNames.TryGetEffect)));
        var melody = LevelValidator.Melody(level, PipeNames.TryGetEffect).Select(s => s.a).ToList();
        Assert.Equal(new[] { 16, 19, 12, 9, 7 }, melody);
        var moves = melody.Zip(melody.Skip(1)).ToList();
        // Only the first three moves fit. The step 12 → 9 in the melody is just the join between
        // two of them, not a weak move.
        foreach (var w in s_weak.Take(3)) Assert.Contains((w.from, w.to), moves);
        // Its own pipes and two decoys that are not among them.
        Assert.Equal(2, level.extraPipes.Count);
        Assert.All(level.extraPipes, d => Assert.DoesNotContain(d, level.slots.SelectMany(s => s)));
        Assert.True(level.snailArrivalTime >= 30);
        // The same weak moves make the same workout.
        var again = Workout.Make(s_weak, LevelMaking.LOWEST_NOTE, out _);
        Assert.Equal(level.slots, again.slots);
        Assert.Equal(level.extraPipes, again.extraPipes);
    }

    [Fact]
    public void Moves_the_machine_cannot_sound_are_left_out_and_too_little_makes_no_workout()
    {
        // 22 is above the highest note a slot sounds; 0 below the lowest.
        Assert.Equal(new[] { 12, 16 }, Workout.Notes(new[] { W(22, 19), W(12, 16), W(0, 3) }, LevelMaking.LOWEST_NOTE));
        // With its only move out of range there is nothing to build, so the level is null and
        // problem says why.
        Assert.Null(Workout.Make(new[] { W(22, 19) }, LevelMaking.LOWEST_NOTE, out var problem));
        Assert.Equal("no weak interval to work on", problem);
        Assert.Null(Workout.Make(Array.Empty<WeakInterval>(), LevelMaking.LOWEST_NOTE, out _));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(19)]
    public void Every_note_a_slot_can_sound_is_made_of_plain_pipes_that_sound_it(int note)
    {
        // The second note is computed to lie between 8 and 19, so only the first one puts the
        // range to the test: 1 gives 19 - 4 = 15, 19 gives 19 - 10 = 9, and 8 gives 8 again.
        var level = Workout.Make(new[] { W(note, 19 - (note + 3) % 12) }, LevelMaking.LOWEST_NOTE, out var problem);
        Assert.Null(problem);
        Assert.Equal(note, LevelValidator.Melody(level, PipeNames.TryGetEffect)[0].a);
    }
}
