namespace PandaPipes.Tools.LevelGen;

/// <summary>One slot's worth of a melody: a pitch (MIDI), its length exponent and how many times it sounds.</summary>
public readonly record struct Run(int midi, int exponent, int count);

/// <summary>A piece of a tune cut to fit one level: one run per slot.</summary>
public sealed class Fragment
{
    public readonly Tune tune;
    public readonly int firstNote;
    public readonly IReadOnlyList<Run> runs;

    public Fragment(Tune tune, int firstNote, IReadOnlyList<Run> runs)
    {
        this.tune = tune;
        this.firstNote = firstNote;
        this.runs = runs;
    }

    public int lowest => runs.Min(r => r.midi);
    public int highest => runs.Max(r => r.midi);
    public int span => highest - lowest;

    public int largestLeap
    {
        get
        {
            int m = 0;
            for (int i = 1; i < runs.Count; i++) m = Math.Max(m, Math.Abs(runs[i].midi - runs[i - 1].midi));
            return m;
        }
    }

    public int repeatedRuns => runs.Count(r => r.count > 1);
    public int lengthenedRuns => runs.Count(r => r.exponent != 0);
    public int distinctPitches => runs.Select(r => r.midi).Distinct().Count();

    /// <summary>Two neighbouring runs that are the same step (a long repeat cut in two).</summary>
    public bool hasSplitRepeat
    {
        get
        {
            for (int i = 1; i < runs.Count; i++)
                if (runs[i].midi == runs[i - 1].midi && runs[i].exponent == runs[i - 1].exponent) return true;
            return false;
        }
    }

    /// <summary>0 when the fragment opens its tune, 1 when it starts a bar, 2 otherwise: lower is easier to know.</summary>
    public int startTier => firstNote == 0 ? 0 : tune.barStarts.Contains(firstNote) ? 1 : 2;

    /// <summary>The same shape in any key gives the same key: intervals, lengths and counts.</summary>
    public string shapeKey => string.Join(",", runs.Select(r => $"{r.midi - runs[0].midi}:{r.exponent}:{r.count}"));
}

/// <summary>Cuts tunes into fragments.</summary>
public static class Fragments
{
    public const int MAX_COUNT = 3;
    public const int MIN_EXPONENT = -1;
    public const int MAX_EXPONENT = 2;

    /// <summary>
    /// Every window of <paramref name="slots"/> consecutive notes, one note per slot, rhythm ignored (each step
    /// one unit long, no repeats).
    /// </summary>
    public static IEnumerable<Fragment> SingleNotes(Tune tune, int slots)
    {
        for (int i = 0; i + slots <= tune.notes.Count; i++)
        {
            var runs = new Run[slots];
            for (int k = 0; k < slots; k++) runs[k] = new Run(tune.notes[i + k].midi, 0, 1);
            yield return new Fragment(tune, i, runs);
        }
    }

    /// <summary>
    /// Every window of <paramref name="slots"/> consecutive runs, where a run is consecutive notes of one pitch
    /// (and, when <paramref name="withRhythm"/>, one duration), at most <see cref="MAX_COUNT"/> long. With rhythm,
    /// durations become length exponents relative to the window's commonest duration; windows whose durations
    /// are not powers of two of it within the exponent range are left out.
    /// </summary>
    public static IEnumerable<Fragment> Runs(Tune tune, int slots, bool withRhythm)
    {
        var groups = new List<(int start, int midi, double beats, int count)>();
        for (int i = 0; i < tune.notes.Count; i++)
        {
            var n = tune.notes[i];
            if (groups.Count > 0)
            {
                var g = groups[^1];
                bool same = g.midi == n.midi && (!withRhythm || g.beats == n.beats);
                if (same && g.count < MAX_COUNT) { groups[^1] = (g.start, g.midi, g.beats, g.count + 1); continue; }
            }
            groups.Add((i, n.midi, n.beats, 1));
        }

        for (int i = 0; i + slots <= groups.Count; i++)
        {
            var window = groups.GetRange(i, slots);
            int[] exps = new int[slots];
            if (withRhythm && !Exponents(window.Select(g => g.beats).ToList(), exps)) continue;
            var runs = new Run[slots];
            for (int k = 0; k < slots; k++) runs[k] = new Run(window[k].midi, exps[k], window[k].count);
            yield return new Fragment(tune, window[0].start, runs);
        }
    }

    static bool Exponents(List<double> beats, int[] exps)
    {
        // The commonest duration is the unit; among equally common ones the longer, so that quick notes show.
        var unit = beats.GroupBy(b => b).OrderByDescending(g => g.Count()).ThenByDescending(g => g.Key).First().Key;
        for (int k = 0; k < beats.Count; k++)
        {
            double e = Math.Log2(beats[k] / unit);
            int r = (int)Math.Round(e);
            if (Math.Abs(e - r) > 1e-9 || r < MIN_EXPONENT || r > MAX_EXPONENT) return false;
            exps[k] = r;
        }
        return true;
    }
}
