using System.Text;

namespace PandaPipes.Tools.LevelGen;

/// <summary>Counts of levels per difficulty: by slot count, by stacking, and by kind of special pipe.</summary>
public static class LevelTable
{
    static readonly string[] s_difficulties = { "easy", "medium", "hard" };

    public static string Format(IReadOnlyList<(int difficulty, LevelFile level)> levels)
    {
        var rows = new List<(string label, Func<LevelFile, bool> has)>();
        for (int n = 1; n <= LevelFile.SLOT_COUNT; n++)
        {
            int slots = n;
            rows.Add(($"{slots} slot{(slots == 1 ? "" : "s")}", l => l.slots.Count(s => s.Count > 0) == slots));
        }
        rows.Add(("stacked plain pipes", l => Specs(l).Any(s => s.Count(p => p.isPlain) > 1)));
        foreach (var kind in Enum.GetValues<PipeKind>().Where(k => k != PipeKind.demitones))
            rows.Add(($"solution with {kind}", l => Specs(l).Any(s => s.Any(p => p.kind == kind))));
        rows.Add(("plain decoys", l => Extra(l).Any(p => p.isPlain)));
        foreach (var kind in Enum.GetValues<PipeKind>().Where(k => k != PipeKind.demitones))
        {
            var k = kind;
            rows.Add(($"decoy {kind}", l => Extra(l).Any(p => p.kind == k)));
        }

        var sb = new StringBuilder();
        sb.Append($"| {"levels",-24} |");
        foreach (var d in s_difficulties) sb.Append($" {d,6} |");
        sb.Append('\n').Append("|" + new string('-', 26) + "|");
        foreach (var _ in s_difficulties) sb.Append("-------:|");
        sb.Append('\n');
        foreach (var (label, has) in rows)
        {
            sb.Append($"| {label,-24} |");
            for (int d = 0; d < s_difficulties.Length; d++)
                sb.Append($" {levels.Count(x => x.difficulty == d && has(x.level)),6} |");
            sb.Append('\n');
        }
        return sb.ToString();
    }

    static List<List<PipeSpec>> Specs(LevelFile l) =>
        l.slots.Select(s => s.Select(n => PipeNames.TryGet(n, out var p) ? p : default).ToList()).ToList();

    static List<PipeSpec> Extra(LevelFile l) =>
        (l.extraPipes ?? new List<string>()).Select(n => PipeNames.TryGet(n, out var p) ? p : default).ToList();
}
