using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Game;
using PandaPipes.Tools.LevelGen;

namespace PandaPipes.Content.Tests.Levels;

public class LevelGeneratorTests
{
    static readonly List<GeneratedLevel> s_levels = LevelGenerator.GenerateAll();

    [Fact]
    public void Shipped_level_files_are_exactly_what_the_generator_writes()
    {
        _ = new Harness();
        var stale = s_levels
            .Where(g => Resources.LoadText(LevelFile.ResourcePath(g.difficulty, g.region, g.level)) != LevelJson.Write(g.ToFile()))
            .Select(g => g.fileName)
            .ToList();

        Assert.Empty(stale);
    }

    [Fact]
    public void Generating_twice_gives_the_same_levels()
    {
        var again = LevelGenerator.GenerateAll();

        Assert.Equal(s_levels.Select(g => LevelJson.Write(g.ToFile())), again.Select(g => LevelJson.Write(g.ToFile())));
    }

    [Fact]
    public void Every_generated_solution_sounds_the_fragment_it_was_cut_from()
    {
        foreach (var g in s_levels)
        {
            var problems = LevelValidator.Validate(g.ToFile(), PipeNames.TryGetEffect, LevelGenerator.LOWEST_NOTE_ALLOWED, _ => g.melody);
            Assert.True(problems.Count == 0, $"{g.fileName}: {string.Join("; ", problems)}");
        }
    }

    [Fact]
    public void Easy_levels_are_single_plain_pipes_starting_with_two_slots()
    {
        var easy = s_levels.Where(g => g.difficulty == 0).ToList();

        Assert.All(easy, g => Assert.All(Used(g), slot => Assert.Equal(new[] { "plain_" }, slot.Select(Kind))));
        Assert.All(easy, g => Assert.Empty(g.extraPipes));
        Assert.Equal(2, Used(easy[0]).Count);
    }

    [Fact]
    public void Medium_levels_stack_plain_pipes_without_special_ones()
    {
        var medium = s_levels.Where(g => g.difficulty == 1).ToList();

        Assert.All(medium, g => Assert.Contains(Used(g), slot => slot.Count >= 2));
        Assert.All(medium, g => Assert.All(g.slots.SelectMany(s => s), n => Assert.Equal("plain_", Kind(n))));
        Assert.All(medium, g => Assert.Empty(g.extraPipes));
    }

    [Fact]
    public void Hard_regions_bring_repeats_then_lengths_then_chords_with_decoys()
    {
        bool Has(GeneratedLevel g, string name) => g.slots.Any(s => s.Contains(name));
        var hard = s_levels.Where(g => g.difficulty == 2).ToList();

        Assert.All(hard.Where(g => g.region == 0), g => Assert.True(Has(g, PipeNames.QUANTITY), g.fileName));
        Assert.All(hard.Where(g => g.region == 0), g => Assert.False(Has(g, PipeNames.LENGTH_UP) || Has(g, PipeNames.LENGTH_DOWN), g.fileName));
        Assert.All(hard.Where(g => g.region == 1), g => Assert.True(Has(g, PipeNames.LENGTH_UP) || Has(g, PipeNames.LENGTH_DOWN), g.fileName));
        Assert.All(hard.Where(g => g.region >= 2), g => Assert.True(Has(g, PipeNames.DUAL_UP) || Has(g, PipeNames.DUAL_DOWN), g.fileName));
        Assert.All(hard.Where(g => g.region >= 1), g => Assert.NotEmpty(g.extraPipes));
        Assert.Contains(hard.Where(g => g.region == 3), g => g.extraPipes.Any(n => Kind(n) != "plain_"));
    }

    [Fact]
    public void Slot_counts_never_fall_within_a_region_and_each_difficulty_ends_with_five()
    {
        foreach (var region in s_levels.GroupBy(g => (g.difficulty, g.region)))
        {
            var counts = region.OrderBy(g => g.level).Select(g => Used(g).Count).ToList();
            Assert.Equal(counts.OrderBy(c => c), counts);
        }
        Assert.All(s_levels.Where(g => g.region == 3 && g.level == 17), g => Assert.Equal(5, Used(g).Count));
    }

    static List<List<string>> Used(GeneratedLevel g) => g.slots.Where(s => s.Count > 0).ToList();

    static string Kind(string name) => name.StartsWith("plain_", StringComparison.Ordinal) ? "plain_" : name;
}
