using PandaPipes.Game.Machine;

namespace PandaPipes.Game.Progress;

/// <summary>
/// The rules every made level follows, the catalogue's levels and a workout alike: how a note becomes a stack of
/// plain pipes (a slot sounds <see cref="StepRule.TOP_NOTE"/> less the sum of its plain pipes), and how long
/// the snail takes for what there is to place and to hear.
/// </summary>
public static class LevelMaking
{
    /// <summary>The lowest note a made level asks for: the lowest the machine plays.</summary>
    public const int LOWEST_NOTE = 1;

    /// <summary>The teacher's time unit, as the snail's time counts the listening.</summary>
    public const float TEACHER_SECONDS_BETWEEN_NOTES = 1.2f;

    /// <summary>The fewest plain pipes that sound <paramref name="note"/>.</summary>
    public static int FewestPlainPipes(int note) => (StepRule.TOP_NOTE - note + PipeNames.HIGHEST_PLAIN - 1) / PipeNames.HIGHEST_PLAIN;

    /// <summary>
    /// <paramref name="count"/> plain pipe values that together sound <paramref name="note"/>, largest first; each
    /// value is chosen by <paramref name="pick"/> from the range (both ends included) that leaves the rest possible.
    /// </summary>
    public static int[] PlainStack(int note, int count, Func<int, int, int> pick)
    {
        int rest = StepRule.TOP_NOTE - note;
        var parts = new int[count];
        for (int k = 0; k < parts.Length; k++)
        {
            int left = parts.Length - k - 1;
            int lo = Math.Max(PipeNames.LOWEST_PLAIN, rest - PipeNames.HIGHEST_PLAIN * left);
            int hi = Math.Min(PipeNames.HIGHEST_PLAIN, rest - PipeNames.LOWEST_PLAIN * left);
            parts[k] = pick(lo, hi);
            rest -= parts[k];
        }
        Array.Sort(parts, (x, y) => y.CompareTo(x));
        return parts;
    }

    /// <summary>
    /// Seconds for the snail: a base, plus time per used slot, per pipe to place (special pipes weigh more, decoys
    /// cost time to rule out) and for listening to the melody, rounded up to five seconds, at least thirty.
    /// </summary>
    public static int SnailTime(IEnumerable<IEnumerable<PipeEffect>> slots, int usedSlots, int decoys, IEnumerable<MusicStep> melody)
    {
        var effects = slots.SelectMany(s => s).ToList();
        int plain = effects.Count(e => e.type == PipeEffectType.demitones), special = effects.Count - plain;
        double listening = melody.Sum(s => Math.Pow(2, s.length) * TEACHER_SECONDS_BETWEEN_NOTES);
        double t = 10 + 5 * usedSlots + 3 * plain + 4 * special + 2 * decoys + 1.5 * listening;
        return Math.Max(30, (int)Math.Ceiling(t / 5) * 5);
    }

    /// <summary>
    /// Up to <paramref name="count"/> plain pipes a semitone or two from the plain pipes of a solution, which tempt
    /// an ear that is not yet sure; none of them is a value the solution uses.
    /// </summary>
    public static List<string> NearDecoys(IEnumerable<int> usedValues, int count, Random random)
    {
        var used = usedValues.Distinct().ToList();
        var near = new List<int>();
        foreach (int v in used)
            foreach (int d in new[] { -2, -1, 1, 2 })
                if (v + d >= PipeNames.LOWEST_PLAIN && v + d <= PipeNames.HIGHEST_PLAIN && !used.Contains(v + d) && !near.Contains(v + d)) near.Add(v + d);
        near.Sort();
        var decoys = new List<string>();
        for (int k = 0; k < count && near.Count > 0; k++)
        {
            int i = random.Next(near.Count);
            decoys.Add(PipeNames.Plain(near[i]));
            near.RemoveAt(i);
        }
        return decoys;
    }
}
