/*
 * Proves that the shipped level files can be played, by building each level's solution in a
 * simulated machine and letting LevelValidator judge the outcome. The validator gets a name
 * lookup, the lowest note allowed and a callback; the callback places the pipes, taps the panda,
 * waits for the machine to finish and returns the steps that were played. On the way it checks the
 * sounds heard against those steps. A second test feeds LevelAsset.Parse levels that must be
 * refused.
 */
using PandaPipes.Engine.Hosting;
using System.Numerics;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Tests.Progress;

/// <summary>Every shipped level, loaded by its resource path, validated and played in a machine.</summary>
public class LevelAssetsTests
{
    /// <summary>
    /// Yields 3 difficulties × 4 regions × 18 levels = 216 cases, also used by ShippedLevelTests.
    /// </summary>
    public static IEnumerable<object[]> AllLevels()
    {
        for (int d = 0; d < 3; d++)
            for (int r = 0; r < 4; r++)
                for (int l = 0; l < 18; l++)
                    yield return new object[] { d, r, l };
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Level_asset_passes_the_validator_with_its_solution_played_in_the_machine(int d, int r, int l)
    {
        var h = new Harness();
        var level = LevelFile.Parse(Resources.LoadText(LevelFile.ResourcePath(d, r, l)));
        Assert.NotNull(level);
        int used = level.slots.Count(s => s.Count > 0);
        var f = new MachineFixture(5, used);

        // Answers false with a default effect for a name the catalogue lacks, so an unknown pipe
        // reaches the validator as a finding and not as an exception.
        bool InCatalogue(string name, out PipeEffect effect)
        {
            var pd = PipeNames.Find(f.catalogue, name);
            effect = pd == null ? default : pd.effect;
            return pd != null;
        }

        var problems = LevelValidator.Validate(level, InCatalogue, f.machine.lowestNoteAllowed, solution =>
        {
            // Each pipe through the slot's own operation, bottom first; then the player taps the panda.
            for (int box = 0; box < solution.Count; box++)
                f.Place(box, solution[box].Select(n => PipeNames.Find(f.catalogue, n)).ToArray());
            // The pipes must have come to rest before the panda is tapped.
            f.Settle();
            var tap = f.panda.transform.position;
            f.h.Tap(new Vector2(tap.X, tap.Y));
            Assert.True(f.h.RunUntil(() => f.machine.playing, 1f), "the panda did not start the machine");
            Assert.True(f.h.RunUntil(() => !f.machine.playing, 120f), "the machine did not finish");

            // What the play rules were handed, and what the boxes let out at those moments.
            var steps = f.playData.stepsSoFar;
            var heard = f.h.sounds.Where(s => s.clip.StartsWith("note ", StringComparison.Ordinal)).ToList();
            // A step whose b is 0 sounds one note, any other step sounds two.
            Assert.Equal(steps.Sum(s => s.b == 0 ? 1 : 2), heard.Count);
            int k = 0;
            foreach (var step in steps)
            {
                // Both sides are sorted by name, since the two notes of a step may be heard in
                // either order.
                var notes = new[] { step.a, step.b }.Where(n => n != 0).Select(n => $"note {n}").OrderBy(n => n);
                int count = step.b == 0 ? 1 : 2;
                var together = heard.Skip(k).Take(count).ToList();
                Assert.All(together, s => Assert.Equal(together[0].time, s.time));
                Assert.Equal(notes, together.Select(s => s.clip).OrderBy(n => n));
                k += count;
            }
            return steps;
        });

        Assert.Empty(problems);
    }

    /// <summary>
    /// A slot's note is 20 minus the sum of its plain lengths: five plain_12 give 20 - 60 = -40,
    /// and two give 20 - 24 = -4.
    /// </summary>
    [Theory]
    [InlineData("[\"plain_12\", \"plain_12\", \"plain_12\", \"plain_12\", \"plain_12\"]", "note -40")]
    [InlineData("[\"plain_12\", \"plain_12\"]", "note -4")]
    [InlineData("[\"quantity_plus\", \"plain_5\"]", "starts with the special pipe quantity_plus")]
    public void A_level_the_teacher_or_the_machine_cannot_play_is_refused_with_a_line(string slot, string why)
    {
        var h = new Harness();
        var f = new MachineFixture(5, 2);
        var json = "{ \"slots\": [" + slot + ", [\"plain_1\"], [], [], []], \"extraPipes\": [], \"snailArrivalTime\": 30 }";

        Assert.Null(LevelAsset.Parse(json, f.catalogue, "Levels/level_test"));

        Assert.Contains(Log.Lines, l => l.level == LogLevel.Error && l.text.Contains("Levels/level_test") && l.text.Contains(why));
        // The same slot played as a level that can be played is taken.
        Assert.NotNull(LevelAsset.Parse("{ \"slots\": [[\"plain_5\"], [\"plain_1\"], [], [], []], \"extraPipes\": [], \"snailArrivalTime\": 30 }", f.catalogue, "Levels/level_good"));
    }
}
