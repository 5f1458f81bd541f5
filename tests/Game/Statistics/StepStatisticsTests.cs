using Microsoft.Data.Sqlite;
using PandaPipes.Game.Statistics;

namespace PandaPipes.Game.Tests.Statistics;

public sealed class StepStatisticsTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "pp-stats-" + Guid.NewGuid().ToString("N"));
    static readonly DateTime s_now = new(2026, 3, 20, 12, 0, 0, DateTimeKind.Utc);

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    // A move from one note to the next, played n times of which `right` were right, `daysAgo` days before now.
    static IEnumerable<PlayedStep> Moves(int from, int to, int n, int right, double daysAgo = 1)
    {
        long at = PlayedStep.ToMs(s_now.AddDays(-daysAgo));
        for (int i = 0; i < n; i++) yield return new PlayedStep(at, "0_0_00", to, i < right ? to : to + 1, from, i < right);
    }

    StepStatistics Of(params IEnumerable<PlayedStep>[] groups)
    {
        using var store = StepStore.Open(_folder);
        store.Append(groups.SelectMany(g => g).ToArray());
        return StepStatistics.From(store, s_now);
    }

    [Fact]
    public void Accuracy_is_counted_per_pitch_class_per_interval_and_per_week()
    {
        var s = Of(
            Moves(12, 16, 10, 9),                  // C → E, a major third up
            Moves(28, 24, 4, 1, daysAgo: 10),      // E → C an octave higher, a major third down
            Moves(19, 23, 5, 5, daysAgo: 20),      // G → B, a major third up again
            Moves(14, 26, 2, 0, daysAgo: 200),     // an octave, long ago
            [new PlayedStep(PlayedStep.ToMs(s_now), "0_0_01", 21, 21, null, true)]);

        Assert.Equal(new Accuracy(22, 16), s.total);
        Assert.Equal(new Accuracy(4, 1), s.notes[0]);      // C
        Assert.Equal(new Accuracy(10, 9), s.notes[4]);     // E
        Assert.Equal(new Accuracy(5, 5), s.notes[11]);     // B
        Assert.Equal(new Accuracy(1, 1), s.notes[9]);      // A, the first step of a playing
        Assert.Equal(new Accuracy(2, 0), s.notes[2]);      // D
        Assert.Equal([-4, 4, 12], s.intervals.Keys);
        Assert.Equal(new Accuracy(15, 14), s.intervals[4]);
        Assert.Equal(new Accuracy(4, 1), s.intervals[-4]);
        Assert.Equal(0.25, s.intervals[-4].ratio);
        // Oldest week first; the step of 200 days ago is before them all.
        var weeks = new Accuracy[StepStatistics.WEEKS];
        weeks[^1] = new Accuracy(11, 10);
        weeks[^2] = new Accuracy(4, 1);
        weeks[^3] = new Accuracy(5, 5);
        Assert.Equal(weeks, s.weeks);
    }

    [Fact]
    public void The_weakest_moves_are_the_least_often_right_of_those_played_often_enough_and_never_the_flawless()
    {
        var s = Of(
            Moves(12, 16, 10, 9),
            Moves(16, 19, 4, 1),
            Moves(19, 12, 8, 2),      // as weak as the one above, and surer
            Moves(12, 14, 2, 0),      // too few to tell
            Moves(14, 17, 6, 3),
            Moves(17, 21, 5, 4),
            Moves(21, 24, 6, 6),      // never wrong
            Moves(24, 23, 3, 2),
            Moves(23, 24, 20, 19));

        Assert.Equal(new[] { (19, 12), (16, 19), (14, 17), (24, 23), (17, 21) }, s.weakest.Select(w => (w.from, w.to)));
        Assert.Equal(-7, s.weakest[0].semitones);
        Assert.Equal(new Accuracy(8, 2), s.weakest[0].accuracy);
    }

    [Fact]
    public void An_empty_record_gives_empty_statistics()
    {
        var s = Of();
        Assert.Equal(new Accuracy(0, 0), s.total);
        Assert.Empty(s.intervals);
        Assert.Empty(s.weakest);
        Assert.All(s.weeks, w => Assert.Equal(0, w.steps));
    }

    [Theory]
    [InlineData(12, true, "C")]
    [InlineData(13, false, "Do♯")]
    [InlineData(31, false, "Sol")]
    [InlineData(-1, true, "B")]
    [InlineData(23, false, "Si")]
    public void Notes_are_named_by_pitch_class_in_either_notation(int note, bool english, string name) =>
        Assert.Equal(name, NoteNames.Name(note, english));
}
