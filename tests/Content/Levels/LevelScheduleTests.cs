/*
 * Reads the shipped level files once, in play order, and checks the course they form. Load fills a
 * static list whose order the tests rely on, since the first match in it is the first level a
 * player meets. The tip tests pair each tip id with a predicate over a level's contents, and the
 * difficulty tests compare averages of two measures across difficulties, regions and halves of a
 * region. The generator is not involved, so these checks hold for the files themselves.
 */
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;

namespace PandaPipes.Content.Tests.Levels;

/// <summary>
/// The shipped levels as a player meets them, in play order (easy region 1 level 1 to hard region 4 level 18):
/// every kind of pipe a level may hold is met, each is introduced by its tip exactly once, where it first
/// appears, and the levels ask for more as the player goes on.
/// </summary>
public class LevelScheduleTests
{
    /// <summary>
    /// One level file with its zero-based place in the course.
    /// </summary>
    sealed record Shipped(int difficulty, int region, int level, LevelFile file)
    {
        /// <summary>
        /// Solution pipes and decoys together, with repeats kept, since each copy is a pipe in the
        /// player's hands. A file without decoys may leave the list out.
        /// </summary>
        public IEnumerable<string> inventory => file.slots.SelectMany(s => s).Concat(file.extraPipes ?? new List<string>());
        public int slotsUsed => file.slots.Count(s => s.Count > 0);
        public int pipesToPlace => inventory.Count();
        public IEnumerable<string> tips => file.tips ?? new List<string>();
        /// <summary>
        /// Makes a failed assertion name the level by its resource path.
        /// </summary>
        public override string ToString() => LevelFile.ResourcePath(difficulty, region, level);
    }

    static readonly List<Shipped> _inPlayOrder = Load();

    static List<Shipped> Load()
    {
        // The harness has to exist before the first resource is read.
        _ = new Harness();
        var list = new List<Shipped>();
        // The nesting gives play order: difficulty outermost, level innermost, 3 × 4 × 18 = 216
        // files. Swapping loops would break the tests that look for a first level.
        for (int d = 0; d < 3; d++)
            for (int r = 0; r < 4; r++)
                for (int l = 0; l < 18; l++)
                {
                    var file = LevelFile.Parse(Resources.LoadText(LevelFile.ResourcePath(d, r, l)));
                    Assert.NotNull(file);
                    list.Add(new Shipped(d, r, l, file));
                }
        return list;
    }

    /// <summary>
    /// Throws on an unknown name, so a misspelt pipe in a file fails the test instead of counting
    /// as some other kind.
    /// </summary>
    static PipeEffectType TypeOf(string name) =>
        PipeNames.TryGetEffect(name, out var e) ? e.type : throw new ArgumentException($"{name} is no pipe");

    /// <summary>
    /// Yields one test case per catalogue entry, leaving out the two types that no level is asked
    /// to hold. A pipe added to the catalogue is tested without a change here.
    /// </summary>
    public static IEnumerable<object[]> KindsALevelMayHold() =>
        PipeCatalogue.entries
            .Where(e => e.type != PipeEffectType.autoTune && e.type != PipeEffectType.leaf)
            .Select(e => new object[] { e.name });

    [Theory]
    [MemberData(nameof(KindsALevelMayHold))]
    public void Every_catalogue_pipe_a_level_may_hold_is_in_some_level(string name)
    {
        Assert.Contains(_inPlayOrder, s => s.inventory.Contains(name));
    }

    // What each introducing tip explains, told from the level file alone.
    static readonly Dictionary<string, Func<Shipped, bool>> _kindOfTip = new()
    {
        ["plainPipes"] = s => s.inventory.Any(n => TypeOf(n) == PipeEffectType.demitones),
        ["stackPipes"] = s => s.file.slots.Any(slot => slot.Count(n => TypeOf(n) == PipeEffectType.demitones) >= 2),
        ["quantityPipe"] = s => s.inventory.Any(n => TypeOf(n) == PipeEffectType.quantity),
        ["lengthPipes"] = s => s.inventory.Any(n => TypeOf(n) == PipeEffectType.length),
        ["dualSlotPipes"] = s => s.inventory.Any(n => TypeOf(n) == PipeEffectType.dualSlot),
        ["thirdPipe"] = s => s.inventory.Any(n => TypeOf(n) == PipeEffectType.third),
        ["extraPipes"] = s => s.file.extraPipes is { Count: > 0 },
    };

    [Theory]
    [InlineData("plainPipes")]
    [InlineData("stackPipes")]
    [InlineData("quantityPipe")]
    [InlineData("lengthPipes")]
    [InlineData("dualSlotPipes")]
    [InlineData("thirdPipe")]
    [InlineData("extraPipes")]
    public void A_kind_s_tip_is_named_by_the_first_level_holding_it_and_by_no_other(string tip)
    {
        var first = _inPlayOrder.FirstOrDefault(_kindOfTip[tip]);
        Assert.NotNull(first);

        // Expecting a list of exactly one level checks two things: no other level names the tip,
        // and the one that does is the first to hold its kind. A tip repeated later gives two
        // entries and fails.
        Assert.Equal(new[] { first }, _inPlayOrder.Where(s => s.tips.Contains(tip)));
    }

    // Where a special pipe is met first, nothing in the inventory is there to trick.
    [Theory]
    [InlineData("quantityPipe")]
    [InlineData("lengthPipes")]
    [InlineData("dualSlotPipes")]
    [InlineData("thirdPipe")]
    public void The_level_that_brings_a_special_pipe_holds_no_decoy(string tip)
    {
        // Fails unless exactly one level names the tip, and returns that level.
        var introducing = Assert.Single(_inPlayOrder, s => s.tips.Contains(tip));

        Assert.Empty(introducing.file.extraPipes);
    }

    [Fact]
    public void Every_tip_a_level_names_is_in_the_tip_catalogue_once_per_level()
    {
        var ids = TipCatalogue.All.Select(e => e.id).ToHashSet();

        Assert.All(_inPlayOrder, s => Assert.All(s.tips, t => Assert.Contains(t, ids)));
        // Distinct keeps the first of each id in order, so the two lists are equal only when
        // nothing repeats.
        Assert.All(_inPlayOrder, s => Assert.Equal(s.tips.Distinct(), s.tips));
    }

    public static IEnumerable<object[]> Measures() => new[] { new object[] { "slots used" }, new object[] { "pipes to place" } };

    /// <summary>
    /// Any name other than "slots used" counts pipes, so a new measure needs its own case here as
    /// well as a row in Measures.
    /// </summary>
    static double Measure(string measure, Shipped s) => measure == "slots used" ? s.slotsUsed : s.pipesToPlace;

    [Theory]
    [MemberData(nameof(Measures))]
    public void On_average_the_levels_ask_no_less_region_after_region_and_difficulty_after_difficulty(string measure)
    {
        // Groups come out in order of first appearance, so the averages stand in play order.
        // Equality with the sorted copy allows ties but no drop.
        var byDifficulty = _inPlayOrder.GroupBy(s => s.difficulty).Select(g => g.Average(s => Measure(measure, s))).ToList();
        Assert.Equal(byDifficulty.OrderBy(x => x), byDifficulty);

        foreach (var difficulty in _inPlayOrder.GroupBy(s => s.difficulty))
        {
            // Regions are compared within one difficulty only: a new difficulty's first region may
            // ask less than the region before it.
            var byRegion = difficulty.GroupBy(s => s.region).Select(g => g.Average(s => Measure(measure, s))).ToList();
            Assert.True(byRegion.SequenceEqual(byRegion.OrderBy(x => x)), $"difficulty {difficulty.Key}: {string.Join(", ", byRegion)}");
        }
    }

    [Theory]
    [MemberData(nameof(Measures))]
    public void Within_a_region_the_second_half_asks_at_least_as_much_as_the_first(string measure)
    {
        foreach (var region in _inPlayOrder.GroupBy(s => (s.difficulty, s.region)))
        {
            // Levels 0 to 8 against 9 to 17, nine on each side. Single levels may dip as long as
            // the half's average does not.
            double first = region.Where(s => s.level < 9).Average(s => Measure(measure, s));
            double second = region.Where(s => s.level >= 9).Average(s => Measure(measure, s));
            Assert.True(first <= second, $"{region.Key}: {first} then {second}");
        }
    }

    [Fact]
    public void Medium_levels_hold_special_pipes_and_decoys()
    {
        var medium = _inPlayOrder.Where(s => s.difficulty == 1).ToList();

        // Each kind must be part of some medium solution; decoys do not count here.
        foreach (var kind in new[] { PipeEffectType.quantity, PipeEffectType.length, PipeEffectType.dualSlot })
            Assert.Contains(medium, s => s.file.slots.SelectMany(x => x).Any(n => TypeOf(n) == kind));
        // Plain and special decoys are each wanted somewhere in medium, not necessarily in the
        // same level.
        Assert.Contains(medium, s => s.file.extraPipes.Any(n => TypeOf(n) == PipeEffectType.demitones));
        Assert.Contains(medium, s => s.file.extraPipes.Any(n => TypeOf(n) != PipeEffectType.demitones));
    }
}
