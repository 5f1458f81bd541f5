/*
 * Builds a Markdown table from pairs of difficulty and level. Format first lists the rows as a
 * label with a test, then runs each test over the levels once per difficulty column. The tests
 * overlap, so one level can count in several rows and columns need not add up.
 */
using System.Text;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;

namespace PandaPipes.Tools.LevelGen;

/// <summary>Counts of levels per difficulty: by slot count, by stacking, and by kind of special pipe.</summary>
public static class LevelTable
{
    /// <summary>
    /// Indexed by a level's difficulty number; a level numbered outside 0 to 2 is counted in no
    /// column.
    /// </summary>
    static readonly string[] _difficulties = { "easy", "medium", "hard" };

    public static string Format(IReadOnlyList<(int difficulty, LevelFile level)> levels)
    {
        var specials = Enum.GetValues<PipeEffectType>().Where(k => k != PipeEffectType.demitones).ToList();
        var rows = new List<(string label, Func<LevelFile, bool> has)>();
        for (int n = 1; n <= LevelFile.SLOT_COUNT; n++)
        {
            // The tests run after this loop ends, so each needs its own copy; capturing n would
            // leave them all comparing with SLOT_COUNT + 1.
            int slots = n;
            rows.Add(($"{slots} slot{(slots == 1 ? "" : "s")}", l => l.slots.Count(s => s.Count > 0) == slots));
        }
        rows.Add(("stacked plain pipes", l => Slots(l).Any(s => s.Count(e => e.type == PipeEffectType.demitones) > 1)));
        foreach (var kind in specials)
            rows.Add(($"solution with {kind}", l => Slots(l).Any(s => s.Any(e => e.type == kind))));
        rows.Add(("plain decoys", l => Extra(l).Any(e => e.type == PipeEffectType.demitones)));
        foreach (var kind in specials)
            rows.Add(($"decoy {kind}", l => Extra(l).Any(e => e.type == kind)));

        var sb = new StringBuilder();
        sb.Append($"| {"levels",-24} |");
        foreach (var d in _difficulties) sb.Append($" {d,6} |");
        // 26 dashes span the 24-character label and its two spaces.
        sb.Append('\n').Append("|" + new string('-', 26) + "|");
        foreach (var _ in _difficulties) sb.Append("-------:|");
        sb.Append('\n');
        foreach (var (label, has) in rows)
        {
            sb.Append($"| {label,-24} |");
            for (int d = 0; d < _difficulties.Length; d++)
                sb.Append($" {levels.Count(x => x.difficulty == d && has(x.level)),6} |");
            sb.Append('\n');
        }
        return sb.ToString();
    }

    static List<List<PipeEffect>> Slots(LevelFile l) => l.slots.Select(Effects).ToList();

    static List<PipeEffect> Extra(LevelFile l) => Effects(l.extraPipes ?? new List<string>());

    /// <summary>
    /// An unknown name keeps its place as kind -1, which no row tests for, instead of throwing.
    /// </summary>
    static List<PipeEffect> Effects(List<string> names) =>
        names.Select(n => PipeNames.TryGetEffect(n, out var e) ? e : new PipeEffect((PipeEffectType)(-1), 0)).ToList();
}
