/*
 * Holds the level generator to its promises: the shipped files match its output, it gives the same
 * levels on each run, its solutions validate, and each difficulty and region keeps to its own mix
 * of pipes. The levels are generated once into a static list that the tests share and only read.
 * Difficulty, region and level count from zero, so difficulty 1 is medium and level 17 is the last
 * of a region. Used and Kind reduce a level to its filled slots and its pipe names to kinds for
 * the content tests.
 */
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;
using PandaPipes.Tools.LevelGen;

namespace PandaPipes.Content.Tests.Levels;

public class LevelGeneratorTests
{
    /// <summary>
    /// Shared by the tests of this class, so a test that changed a level would alter what the
    /// others see.
    /// </summary>
    static readonly List<GeneratedLevel> _levels = LevelGenerator.GenerateAll();

    [Fact]
    public void Shipped_level_files_are_exactly_what_the_generator_writes()
    {
        // Made only for its effect: the resource lookup below needs a harness set up first.
        _ = new Harness();
        // The comparison is on the exact text, so even a change of formatting in LevelJson makes
        // files stale. Collecting the names first lets one failure list them all.
        var stale = _levels
            .Where(g => Resources.LoadText(LevelFile.ResourcePath(g.difficulty, g.region, g.level)) != LevelJson.Write(g.ToFile()))
            .Select(g => g.fileName)
            .ToList();

        Assert.Empty(stale);
    }

    [Fact]
    public void Generating_twice_gives_the_same_levels()
    {
        var again = LevelGenerator.GenerateAll();

        Assert.Equal(_levels.Select(g => LevelJson.Write(g.ToFile())), again.Select(g => LevelJson.Write(g.ToFile())));
    }

    [Fact]
    public void Every_generated_solution_sounds_the_fragment_it_was_cut_from()
    {
        foreach (var g in _levels)
        {
            // The last argument answers any melody lookup with the fragment the generator
            // recorded, so the solution is judged against that.
            var problems = LevelValidator.Validate(g.ToFile(), PipeNames.TryGetEffect, LevelGenerator.LOWEST_NOTE_ALLOWED, _ => g.melody);
            Assert.True(problems.Count == 0, $"{g.fileName}: {string.Join("; ", problems)}");
        }
    }

    [Fact]
    public void The_snail_waits_out_every_tip_card_a_level_opens_with_and_the_snail_s_own_on_the_guided_levels()
    {
        foreach (var g in _levels)
        {
            // Counts the cards that take reading time: the level's tips, plus the snail's own card
            // on the first GUIDED_LEVELS levels of the first easy region.
            int cards = g.tips.Count + (g.difficulty == 0 && g.region == 0 && g.level < LevelGenerator.GUIDED_LEVELS ? 1 : 0);
            float reading = cards * Tip.DEFAULT_TIME_IN_GAME;
            Assert.True(g.snailArrivalTime - reading >= LevelGenerator.PuzzleSeconds(g),
                $"{g.fileName}: {g.snailArrivalTime} s leave less than the puzzle's {LevelGenerator.PuzzleSeconds(g)} s after {cards} card(s)");
            // Nor more than the cards need, rounded up to five seconds.
            Assert.True(g.snailArrivalTime - reading < LevelGenerator.PuzzleSeconds(g) + 5, $"{g.fileName}: {g.snailArrivalTime} s");
        }
        // The very first level opens with two cards and brings the snail's: it gives them their 21 s.
        var first = _levels.First(g => g.difficulty == 0 && g.region == 0 && g.level == 0);
        Assert.Equal(2, first.tips.Count);
        // Two tips and the snail's card make three cards and 21 s of reading; rounded up to a
        // multiple of five that is 25 s on top of the puzzle's time.
        Assert.Equal(LevelGenerator.PuzzleSeconds(first) + 25, first.snailArrivalTime);
    }

    [Fact]
    public void The_first_easy_levels_are_two_slots_of_single_plain_pipes_with_nothing_else()
    {
        var first = _levels.Where(g => g.difficulty == 0 && g.region == 0 && g.level < 6).ToList();

        Assert.All(first, g => Assert.Equal(2, Used(g).Count));
        // Comparing whole sequences also fixes the count: a slot with two plain pipes would give
        // two entries and fail.
        Assert.All(first, g => Assert.All(Used(g), slot => Assert.Equal(new[] { "plain_" }, slot.Select(Kind))));
        Assert.All(first, g => Assert.Empty(g.extraPipes));
    }

    [Fact]
    public void Easy_levels_hold_one_plain_pipe_per_slot_with_at_most_a_third_ring_and_plain_decoys()
    {
        var easy = _levels.Where(g => g.difficulty == 0).ToList();

        // Order within a slot matters here: the first pipe must be plain, and whatever follows it
        // must be the third ring.
        Assert.All(easy, g => Assert.All(Used(g), slot =>
        {
            Assert.Equal("plain_", Kind(slot[0]));
            Assert.All(slot.Skip(1), n => Assert.Equal(PipeNames.THIRD, n));
        }));
        Assert.All(easy, g => Assert.All(g.extraPipes, n => Assert.Equal("plain_", Kind(n))));
    }

    // Each medium region from the second on brings one kind of special pipe, and every level of it holds that kind.
    [Theory]
    [InlineData(1, 1, PipeNames.QUANTITY, PipeNames.QUANTITY)]
    [InlineData(1, 2, PipeNames.LENGTH_UP, PipeNames.LENGTH_DOWN)]
    [InlineData(1, 3, PipeNames.DUAL_UP, PipeNames.DUAL_DOWN)]
    public void A_region_brings_its_special_pipe_into_every_level(int difficulty, int region, string up, string down)
    {
        var levels = _levels.Where(g => g.difficulty == difficulty && g.region == region).ToList();
        // And binds tighter than or, so this is everything earlier in play order. For difficulty
        // 1, region 2 it holds the easy levels and medium regions 0 and 1.
        var before = _levels.Where(g => g.difficulty < difficulty || g.difficulty == difficulty && g.region < region);

        // A new kind must be part of the solution, so only slots are searched here; the check on
        // earlier levels adds the decoys, since meeting the pipe there would also spoil its
        // introduction. The quantity pipe has no opposite and is passed for both names.
        Assert.All(levels, g => Assert.True(g.slots.Any(s => s.Contains(up) || s.Contains(down)), g.fileName));
        Assert.DoesNotContain(before, g => g.slots.Concat(new[] { g.extraPipes }).Any(s => s.Contains(up) || s.Contains(down)));
    }

    [Fact]
    public void Every_medium_level_stacks_plain_pipes()
    {
        var medium = _levels.Where(g => g.difficulty == 1).ToList();

        // One slot with two or more plain pipes is enough for a level to pass.
        Assert.All(medium, g => Assert.Contains(Used(g), slot => slot.Count(n => Kind(n) == "plain_") >= 2));
    }

    [Fact]
    public void Every_hard_level_combines_stacks_repeats_chords_and_both_kinds_of_decoy()
    {
        var hard = _levels.Where(g => g.difficulty == 2).ToList();
        // Looks in the slots only, so a pipe present merely as a decoy does not count as used.
        bool Has(GeneratedLevel g, string name) => g.slots.Any(s => s.Contains(name));

        Assert.All(hard, g => Assert.True(Has(g, PipeNames.QUANTITY), g.fileName));
        Assert.All(hard, g => Assert.True(Has(g, PipeNames.DUAL_UP) || Has(g, PipeNames.DUAL_DOWN), g.fileName));
        Assert.All(hard, g => Assert.Contains(Used(g), slot => slot.Count(n => Kind(n) == "plain_") >= 3));
        Assert.All(hard, g => Assert.Contains(g.extraPipes, n => Kind(n) == "plain_"));
        Assert.All(hard, g => Assert.Contains(g.extraPipes, n => Kind(n) != "plain_"));
    }

    [Fact]
    public void Slot_counts_never_fall_within_a_region_and_each_difficulty_ends_with_five()
    {
        foreach (var region in _levels.GroupBy(g => (g.difficulty, g.region)))
        {
            var counts = region.OrderBy(g => g.level).Select(g => Used(g).Count).ToList();
            // A list equal to its own sorted copy never falls: 2, 2, 3 passes, 3, 2 does not.
            Assert.Equal(counts.OrderBy(c => c), counts);
        }
        Assert.All(_levels.Where(g => g.region == 3 && g.level == 17), g => Assert.Equal(5, Used(g).Count));
    }

    /// <summary>
    /// Drops empty slots, so the counts above are of slots the solution fills.
    /// </summary>
    static List<List<string>> Used(GeneratedLevel g) => g.slots.Where(s => s.Count > 0).ToList();

    /// <summary>
    /// Plain pipes carry a varying suffix and are folded into one kind; other names are their own
    /// kind.
    /// </summary>
    static string Kind(string name) => name.StartsWith("plain_", StringComparison.Ordinal) ? "plain_" : name;
}
