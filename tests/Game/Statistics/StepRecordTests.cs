/*
 * Follows judged steps from the play rules through StepRecorder into the database file, and checks
 * what becomes of a record that is damaged, full or impossible to open. Playing runs one melody
 * through the rules, the recorder set as StepRecorder.current takes the steps, and Stored opens
 * the folder afresh to read them back. A recorder is disposed or flushed before its file is read
 * that way. StepRecorder.current and LevelManager.isPracticeModeOn are static, so a value set in
 * one test outlives it.
 */
using Microsoft.Data.Sqlite;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Statistics;

namespace PandaPipes.Game.Tests.Statistics;

public sealed class StepRecordTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "pp-steps-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Pooled connections keep the database file open after their store is disposed, and on
        // Windows an open file cannot be deleted.
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    static MusicStep S(int a, int b = 0, int length = 0) => new(a, b, length);

    static void Playing(PlayData rules, params MusicStep[] steps)
    {
        rules.StartListening();
        foreach (var s in steps) rules.EnterPlayerNote(s);
        rules.FinishMelody();
    }

    List<PlayedStep> Stored()
    {
        using var store = StepStore.Open(_folder);
        // ToList finishes the reading before the store is disposed on return.
        return store.ReadAll().ToList();
    }

    [Fact]
    public void A_lost_and_then_a_won_attempt_leave_every_judged_step_with_its_previous_note_and_level()
    {
        var f = new PlayFixture(3, S(12), S(16), S(19));
        using (var recorder = StepRecorder.current = new StepRecorder(_folder))
        {
            // Lost: a wrong second step three times; what follows a wrong step in a playing is not judged.
            for (int i = 0; i < 3; i++) Playing(f.playData, S(12), S(17), S(19));
            Assert.True(PlayData.levelFailed);
            f.playData.LoadLevel();
            // Won, with a silent slot after the melody that asks for nothing.
            Playing(f.playData, S(12), S(16), S(19), S(0));
            Assert.True(f.level.paused);
        }

        var steps = Stored();
        // A lost playing leaves two rows, 12 played right with nothing before it and 17 played for
        // 16; the 19 after the mistake leaves none. Three of those and the three right steps of
        // the won playing make nine rows, and the silent slot adds nothing.
        var lost = (e: 12, p: 12, prev: (int?)null, ok: true);
        var wrong = (e: 16, p: 17, prev: (int?)12, ok: false);
        var expected = new[] { lost, wrong, lost, wrong, lost, wrong, (12, 12, null, true), (16, 16, 12, true), (19, 19, 16, true) };
        Assert.Equal(expected.Select(x => ((int, int, int?, bool))x), steps.Select(s => (s.expected, s.played, s.previous, s.correct)));
        Assert.All(steps, s => Assert.Equal("0_0_00", s.level));
        Assert.All(steps, s => Assert.InRange(s.at, DateTime.UtcNow.AddMinutes(-5), DateTime.UtcNow.AddMinutes(1)));
        // The interval is measured to the expected note, not the played one: the wrong steps give
        // 16 - 12 = 4, where the played 17 would give 5. A step without a previous note has no
        // interval.
        Assert.Equal(new int?[] { null, 4, null, 4, null, 4, null, 4, 3 }, steps.Select(s => s.interval));
    }

    /// <summary>
    /// Each half takes away one condition for recording: first a recorder is open but practice mode
    /// is on, then practice mode is off but there is no recorder. The second half asks that the
    /// level can still be won.
    /// </summary>
    [Fact]
    public void Practice_and_a_game_without_an_open_record_write_nothing()
    {
        var f = new PlayFixture(false, 2, S(12), S(15));
        LevelManager.isPracticeModeOn = true;
        using (StepRecorder.current = new StepRecorder(_folder)) Playing(f.playData, S(12), S(15));
        Assert.Empty(Stored());

        LevelManager.isPracticeModeOn = false;
        StepRecorder.current = null;
        Playing(f.playData, S(12), S(15));
        Assert.True(f.level.paused);
    }

    [Theory]
    [InlineData("text")]
    [InlineData("cut")]
    [InlineData("later")]
    [InlineData("columns")]
    public void A_record_that_cannot_be_read_is_kept_aside_whole_and_a_new_one_started(string damage)
    {
        _ = new Harness();
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, StepStore.FILE_NAME);
        Damage(path, damage);
        // Taken before the recorder touches the file, so the copy set aside can be compared byte
        // for byte.
        var before = File.ReadAllBytes(path);

        using (var recorder = new StepRecorder(_folder))
            recorder.Record(new PlayedStep(5, "0_0_00", 12, 12, null, true));

        var aside = path + ".unreadable";
        Assert.Equal(before, File.ReadAllBytes(aside));
        Assert.Single(Stored());
        Assert.Contains(Log.Lines, l => l.level == LogLevel.Error && l.text.Contains(aside) && l.text.Contains("unreadable"));
    }

    static void Damage(string path, string how)
    {
        switch (how)
        {
            case "text":
                File.WriteAllText(path, "these are not the pages of a database");
                return;
            case "cut":
                // Three thousand steps with differing level names fill many pages, so cutting the
                // file in half loses whole pages and not just the end of one.
                using (var store = StepStore.Open(Path.GetDirectoryName(path)))
                    store.Append(Enumerable.Range(0, 3000).Select(i => new PlayedStep(i, "level " + i, i % 30, i % 30, null, true)).ToArray());
                SqliteConnection.ClearAllPools();
                var bytes = File.ReadAllBytes(path);
                // The header says how many pages there are; the later ones are gone.
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                return;
        }
        // Without pooling the file is closed as soon as the connection is disposed, so nothing
        // holds it when the recorder has to move it.
        using var c = new SqliteConnection($"Data Source={path};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        // Both are sound databases: one carries a user_version of 9, the other a steps table with
        // different columns.
        cmd.CommandText = how == "later" ? "CREATE TABLE steps (id INTEGER PRIMARY KEY); PRAGMA user_version = 9"
            : "CREATE TABLE steps (id INTEGER PRIMARY KEY, when_played TEXT)";
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// With a bound of 200, the steps 1 to 1000 leave 801 to 1000, read back oldest first.
    /// </summary>
    [Fact]
    public void The_record_keeps_only_the_newest_steps_up_to_its_bound()
    {
        _ = new Harness();
        using (var recorder = new StepRecorder(_folder, maxSteps: 200))
            for (int i = 1; i <= 1000; i++) recorder.Record(new PlayedStep(i, "x", 12, 12, null, true));
        var steps = Stored();
        Assert.Equal(Enumerable.Range(801, 200).Select(i => (long)i), steps.Select(s => s.atMs));
    }

    [Fact]
    public void A_profile_folder_that_cannot_hold_the_record_costs_the_steps_and_a_log_line_but_not_the_game()
    {
        _ = new Harness();
        Directory.CreateDirectory(Path.GetDirectoryName(_folder));
        File.WriteAllText(_folder, "a file where the folder should be");
        try
        {
            // Opening fails because a file has the folder's name, yet the constructor must not
            // throw. The recorder is disposed at the end of the try block, before the finally
            // block deletes that file.
            using var recorder = new StepRecorder(_folder);
            recorder.Record(new PlayedStep(1, "x", 12, 12, null, true));
            recorder.Flush();
            Assert.Equal(1, recorder.lost);
            Assert.Single(Log.Lines, l => l.level == LogLevel.Error && l.text.Contains("cannot be opened"));
        }
        finally { File.Delete(_folder); }
    }

    [Fact]
    public async Task Reading_on_a_worker_sees_every_step_recorded_before_it()
    {
        _ = new Harness();
        using var recorder = new StepRecorder(_folder);
        // Every fourth step is wrong, from 0 to 36, which makes 10 of 40 and leaves 30 right. No
        // flush comes before the read: Read itself must wait for what was recorded earlier.
        for (int i = 0; i < 40; i++) recorder.Record(new PlayedStep(i, "x", 12 + i % 3, 12, i == 0 ? null : 12, i % 4 != 0));
        var read = await recorder.Read(store => StepStatistics.From(store, DateTime.UtcNow)).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Equal(new Accuracy(40, 30), read.total);
    }

    [Fact]
    public void Judging_a_step_into_an_open_record_allocates_no_more_on_the_main_thread_than_without_one()
    {
        var f = new PlayFixture(2, S(12), S(15));
        using var recorder = new StepRecorder(_folder);
        // A first playing each way grows what is grown once: the queue's ring, the level's name, the melody.
        long Least(StepRecorder open)
        {
            StepRecorder.current = open;
            long least = long.MaxValue;
            for (int run = 0; run < 4; run++)
            {
                f.playData.LoadLevel();
                // Counts this thread's allocations only, so what other threads allocate to write
                // the steps is left out. LoadLevel runs before the count starts.
                long before = GC.GetAllocatedBytesForCurrentThread();
                Playing(f.playData, S(12), S(14));
                // The first run is thrown away as warm-up, and the least of the other three drops
                // a stray allocation that only one run made.
                if (run > 0) least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            return least;
        }
        long without = Least(null);
        long with = Least(recorder);
        Assert.Equal(without, with);
        recorder.Flush();
        // Only the four runs with the recorder count, and each judges two steps: 12 right, then 14
        // for 15.
        Assert.Equal(8, Stored().Count);
    }
}
