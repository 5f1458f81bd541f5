namespace PandaPipes.Game.Statistics;

/// <summary>
/// What the statistics screen shows, worked out from the step record: accuracy per pitch class, per interval (in
/// semitones) and per week over the last weeks, and the intervals the player gets wrong most often.
/// </summary>
public sealed class StepStatistics
{
    public const int WEEKS = 8;
    /// <summary>How many weak intervals are named.</summary>
    public const int WEAKEST = 5;
    /// <summary>An interval is named weak only once it has been played this often.</summary>
    public const int MIN_STEPS = 3;
    const long WEEK_MS = 7L * 24 * 3600 * 1000;

    public Accuracy total { get; private set; }
    /// <summary>By pitch class, 0 (C) to 11 (B), of the expected note.</summary>
    public Accuracy[] notes { get; } = new Accuracy[12];
    /// <summary>By semitones from the previous note, lowest first.</summary>
    public SortedDictionary<int, Accuracy> intervals { get; } = new();
    /// <summary>The last <see cref="WEEKS"/> weeks, oldest first; the last one ends now.</summary>
    public Accuracy[] weeks { get; } = new Accuracy[WEEKS];
    /// <summary>Up to <see cref="WEAKEST"/> note-to-note moves, the least often right first.</summary>
    public List<WeakInterval> weakest { get; } = new();

    public static StepStatistics From(StepStore store, DateTime nowUtc)
    {
        var s = new StepStatistics();
        foreach (var r in store.Rows("SELECT COUNT(*), COALESCE(SUM(correct), 0) FROM steps"))
            s.total = new Accuracy(r[0], r[1]);
        foreach (var r in store.Rows("SELECT (expected % 12 + 12) % 12 AS k, COUNT(*), SUM(correct) FROM steps GROUP BY k"))
            s.notes[r[0]] = new Accuracy(r[1], r[2]);
        foreach (var r in store.Rows("SELECT expected - previous AS k, COUNT(*), SUM(correct) FROM steps WHERE previous IS NOT NULL GROUP BY k"))
            s.intervals[(int)r[0]] = new Accuracy(r[1], r[2]);
        long now = PlayedStep.ToMs(nowUtc), since = now - WEEKS * WEEK_MS;
        // A step played at this very moment belongs to the last week; one dated after now (a clock put back) to none.
        foreach (var r in store.Rows("SELECT (at - $since) / $week AS k, COUNT(*), SUM(correct) FROM steps WHERE at >= $since AND at <= $now GROUP BY k",
                     ("$since", since), ("$week", WEEK_MS), ("$now", now)))
        {
            int k = (int)Math.Min(r[0], WEEKS - 1);
            s.weeks[k] = new Accuracy(s.weeks[k].steps + r[1], s.weeks[k].correct + r[2]);
        }
        var pairs = store.Rows("SELECT previous, expected, COUNT(*), SUM(correct) FROM steps WHERE previous IS NOT NULL " +
                               "GROUP BY previous, expected HAVING COUNT(*) >= $min", ("$min", MIN_STEPS));
        var moves = new List<WeakInterval>(pairs.Count);
        foreach (var r in pairs) moves.Add(new WeakInterval((int)r[0], (int)r[1], new Accuracy(r[2], r[3])));
        // Least often right first; of two equally weak, the one played more (its weakness is surer), then by notes.
        moves.Sort((x, y) =>
        {
            int c = x.accuracy.ratio.CompareTo(y.accuracy.ratio);
            if (c == 0) c = y.accuracy.steps.CompareTo(x.accuracy.steps);
            if (c == 0) c = x.from.CompareTo(y.from);
            return c == 0 ? x.to.CompareTo(y.to) : c;
        });
        foreach (var m in moves)
        {
            if (s.weakest.Count == WEAKEST) break;
            if (m.accuracy.correct < m.accuracy.steps) s.weakest.Add(m);
        }
        return s;
    }
}
