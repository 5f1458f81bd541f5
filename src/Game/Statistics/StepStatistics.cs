using System.Runtime.InteropServices;
using PandaPipes.Game.Machine;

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

    /// <summary>The statistics of a record that holds no step.</summary>
    public static StepStatistics Empty() => new();

    /// <summary>Works the statistics out in one reading of the record, oldest step first.</summary>
    public static StepStatistics From(StepStore store, DateTime nowUtc)
    {
        var s = new StepStatistics();
        long steps = 0, right = 0;
        var notes = new long[12, 2];
        var weeks = new long[WEEKS, 2];
        var intervals = new Dictionary<int, (long steps, long right)>();
        var pairs = new Dictionary<(int, int), (long steps, long right)>();
        store.Scan(PlayedStep.ToMs(nowUtc), WEEK_MS, WEEKS, (week, expected, previous, correct) =>
        {
            int r = correct ? 1 : 0;
            steps++;
            right += r;
            int pc = Notes.IntIn12(expected);
            notes[pc, 0]++;
            notes[pc, 1] += r;
            // A step played at this very moment belongs to the last week; one dated after now (a clock put back) to none.
            if (week >= 0)
            {
                weeks[week, 0]++;
                weeks[week, 1] += r;
            }
            if (previous is not int p) return;
            ref var i = ref CollectionsMarshal.GetValueRefOrAddDefault(intervals, expected - p, out _);
            i = (i.steps + 1, i.right + r);
            ref var m = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, (p, expected), out _);
            m = (m.steps + 1, m.right + r);
        });
        s.total = new Accuracy(steps, right);
        for (int i = 0; i < 12; i++) s.notes[i] = new Accuracy(notes[i, 0], notes[i, 1]);
        for (int i = 0; i < WEEKS; i++) s.weeks[i] = new Accuracy(weeks[i, 0], weeks[i, 1]);
        foreach (var (k, v) in intervals) s.intervals[k] = new Accuracy(v.steps, v.right);
        var moves = new List<WeakInterval>(pairs.Count);
        foreach (var ((from, to), v) in pairs)
            if (v.steps >= MIN_STEPS) moves.Add(new WeakInterval(from, to, new Accuracy(v.steps, v.right)));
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
