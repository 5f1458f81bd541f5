/*
 * Pins down what LevelValidator accepts and the wording of its rejections. A level's JSON goes
 * through LevelFile.Parse; Structure then checks slots, extra pipes and snail time without playing
 * anything, while Validate also compares the level's melody with the steps returned by a play
 * callback. The tests pass that callback as a lambda, so no machine is built here and each test
 * decides what was heard.
 */
using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Tests.Progress;

public class LevelValidatorTests
{
    /// <summary>
    /// The rejected cases below show that a note is 20 minus the sum of the plain numbers. Slot 0
    /// therefore gives 20 - 5 = 15, sounded twice through quantity_plus, and slot 1 gives 20 - 4 -
    /// 4 = 12, with 15 as the second note of its chord.
    /// </summary>
    const string GOOD = """
        { "slots": [["plain_5", "quantity_plus"], ["plain_4", "plain_4", "dualSlot_minus"], [], [], []],
          "extraPipes": ["plain_3", "length_plus"], "snailArrivalTime": 45 }
        """;

    static readonly MusicStep[] _goodMelody = { new(15), new(15), new(12, 15) };

    [Fact]
    public void A_good_level_passes_and_its_own_solution_is_what_gets_played()
    {
        var level = LevelFile.Parse(GOOD);
        IReadOnlyList<IReadOnlyList<string>> played = null;

        var problems = LevelValidator.Validate(level, PipeNames.TryGetEffect, 1, solution =>
        {
            played = solution;
            return _goodMelody;
        });

        Assert.Empty(problems);
        Assert.Equal(level.slots, played);
        Assert.Equal(_goodMelody, LevelValidator.Melody(level, PipeNames.TryGetEffect));
    }

    /// <summary>
    /// The named fault only has to be among the problems, since one level may break several rules.
    /// For the notes, plain_12 with plain_8 gives 20 - 12 - 8 = 0, just under the range, and two
    /// plain_12 give -4.
    /// </summary>
    [Theory]
    [InlineData("""{ "slots": [[], ["plain_5"], [], [], []], "snailArrivalTime": 45 }""", "used slots are not first and contiguous")]
    [InlineData("""{ "slots": [["plain_5"], [], ["plain_3"], [], []], "snailArrivalTime": 45 }""", "used slots are not first and contiguous")]
    [InlineData("""{ "slots": [[], [], [], [], []], "snailArrivalTime": 45 }""", "no slot is used")]
    [InlineData("""{ "slots": [["plain_5"], ["plain_3"]], "snailArrivalTime": 45 }""", "needs 5 slot lists")]
    [InlineData("""{ "slots": [["plain_13"], [], [], [], []], "snailArrivalTime": 45 }""", "slot 0: \"plain_13\" is not in the catalogue")]
    [InlineData("""{ "slots": [["plain_5"], [], [], [], []], "extraPipes": ["bigPipe"], "snailArrivalTime": 45 }""", "extra pipe \"bigPipe\" is not in the catalogue")]
    [InlineData("""{ "slots": [["plain_5"], [], [], [], []], "extraPipes": ["leaf"], "snailArrivalTime": 45 }""", "extra pipe leaf is a consumable")]
    [InlineData("""{ "slots": [["length_plus", "plain_5"], [], [], [], []], "snailArrivalTime": 45 }""", "slot 0: starts with the special pipe length_plus")]
    [InlineData("""{ "slots": [["plain_5", "autoTune"], [], [], [], []], "snailArrivalTime": 45 }""", "slot 0: holds the consumable autoTune")]
    [InlineData("""{ "slots": [["plain_12", "plain_8"], [], [], [], []], "snailArrivalTime": 45 }""", "slot 0: note 0 is outside 1..19")]
    [InlineData("""{ "slots": [["plain_3"], ["plain_12", "plain_12"], [], [], []], "snailArrivalTime": 45 }""", "slot 1: note -4 is outside 1..19")]
    [InlineData("""{ "slots": [["plain_5", "quantity_plus", "quantity_plus", "quantity_plus", "quantity_plus"], [], [], [], []], "snailArrivalTime": 45 }""", "slot 0: 4 pipes quantity_plus")]
    [InlineData("""{ "slots": [["plain_5"], [], [], [], []], "snailArrivalTime": 0 }""", "snail time 0 is not a positive number")]
    public void A_faulty_level_is_rejected_with_its_fault_named(string json, string fault)
    {
        bool played = false;

        // The callback records that it ran: a level with structural faults must be turned down
        // before its solution is played.
        var problems = LevelValidator.Validate(LevelFile.Parse(json), PipeNames.TryGetEffect, 1, solution =>
        {
            played = true;
            return Array.Empty<MusicStep>();
        });

        Assert.Contains(problems, p => p.Contains(fault, StringComparison.Ordinal));
        Assert.False(played);
    }

    [Fact]
    public void A_level_whose_machine_sounds_other_steps_than_its_melody_is_rejected()
    {
        // A machine that drops the chord: what the stated melody rule would expect.
        var problems = LevelValidator.Validate(LevelFile.Parse(GOOD), PipeNames.TryGetEffect, 1,
            _ => new MusicStep[] { new(15), new(15), new(12) });

        // A single problem also shows that the level has no structural fault, so only the missing
        // chord note is in dispute. A step is printed as three numbers, with 0 where there is no
        // note.
        var problem = Assert.Single(problems);
        Assert.StartsWith("played, the solution sounds [(15, 0, 0) (15, 0, 0) (12, 0, 0)] but the melody is", problem);
    }

    [Fact]
    public void The_machines_lowest_allowed_note_bounds_the_solution()
    {
        var level = LevelFile.Parse("""{ "slots": [["plain_12", "plain_4"], [], [], [], []], "snailArrivalTime": 45 }""");

        // The note is 20 - 12 - 4 = 4, inside 1..19 but below 5, so the third argument alone
        // decides whether this level passes.
        Assert.Empty(LevelValidator.Structure(level, PipeNames.TryGetEffect, 1));
        Assert.Contains("slot 0: note 4 is outside 5..19", LevelValidator.Structure(level, PipeNames.TryGetEffect, 5));
    }

    [Fact]
    public void Text_that_is_not_a_level_record_is_rejected()
    {
        // The text breaks off inside the object. Parse must not throw on it, and Structure must
        // stop at this one message instead of going on to slots that do not exist.
        Assert.Equal(new[] { "not a level record" }, LevelValidator.Structure(LevelFile.Parse("{ slots: "), PipeNames.TryGetEffect, 1));
    }
}
