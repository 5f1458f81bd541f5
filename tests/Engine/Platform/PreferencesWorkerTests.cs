using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;

namespace PandaPipes.Engine.Tests.Platform;

/// <summary>
/// The store's writes go to a worker: a frame that changed something only copies the table, and the worker writes
/// the copies one after another; quitting waits for the last. The worker is held up here by a write of the test's
/// own posted before the game's, so the frame is seen not to wait for the disk.
/// </summary>
public class PreferencesWorkerTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "pp-prefs-worker-" + Guid.NewGuid().ToString("N"));
    readonly Harness _h = new();
    readonly ManualResetEventSlim _disk = new(false);

    string File_ => Path.Combine(_folder, Preferences.FILE_NAME);

    public void Dispose()
    {
        _disk.Set();
        WriteQueue.current.WaitUntilIdle();
        try { Directory.Delete(_folder, true); } catch (DirectoryNotFoundException) { }
    }

    // The disk is slow until the test lets it go: every write queued after this one waits.
    void HoldTheDisk() => WriteQueue.current.Post(() => _disk.Wait(TimeSpan.FromSeconds(30)));

    string OnDisk(string key)
    {
        var probe = new Harness();
        Preferences.Open(_folder);
        var value = Preferences.GetString(key);
        _h.world.MakeCurrent();
        return value;
    }

    [Fact]
    public void A_frame_that_saves_does_not_wait_for_the_disk_and_the_worker_writes_it_whole_after()
    {
        Preferences.Open(_folder);
        var big = new string('x', 150_000);
        HoldTheDisk();
        Preferences.SetString("record", big);

        // A frame of the world itself, as the game runs it (the harness would wait for the disk).
        _h.world.Frame(1f / 60f);
        Assert.False(WriteQueue.current.isIdle);
        Assert.False(File.Exists(File_));

        _disk.Set();
        WriteQueue.current.WaitUntilIdle();
        Assert.Equal(big, OnDisk("record"));
    }

    [Fact]
    public void Saves_queued_while_the_disk_is_busy_reach_it_in_order_and_the_last_one_stays()
    {
        Preferences.Open(_folder);
        HoldTheDisk();
        for (int i = 1; i <= 5; i++)
        {
            Preferences.SetString("save", "save " + i);
            _h.world.Frame(1f / 60f);
        }
        // Something the worker writes after them (the saved games share the worker) sees the last one on disk.
        string seenAfter = null;
        WriteQueue.current.Post(() => seenAfter = File.ReadAllText(File_));
        _disk.Set();
        WriteQueue.current.WaitUntilIdle();

        Assert.Contains("\"save 5\"", seenAfter);
        Assert.Equal("save 5", OnDisk("save"));
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp-*"));
    }

    [Fact]
    public void Quitting_right_after_a_save_waits_for_the_disk()
    {
        Preferences.Open(_folder);
        HoldTheDisk();
        Preferences.SetString("save", "the last one");
        _h.world.Frame(1f / 60f);
        // The disk lets go a moment after the world starts to shut down.
        var release = Task.Run(async () =>
        {
            await Task.Delay(150);
            _disk.Set();
        });

        _h.world.Shutdown();

        Assert.True(release.IsCompleted, "the world ended before the disk had written its last save");
        Assert.Equal("the last one", OnDisk("save"));
    }

    [Fact]
    public void A_write_that_fails_is_said_on_the_main_thread_and_tried_again_with_the_next_change()
    {
        Directory.CreateDirectory(_folder);
        Preferences.Open(_folder);
        var told = new List<(bool failing, int thread)>();
        Preferences.writeFailingChanged += failing => told.Add((failing, Environment.CurrentManagedThreadId));
        // A folder where the file belongs: the write cannot rename over it.
        Directory.CreateDirectory(File_);
        Preferences.SetString("save", "one");
        _h.Step(2);
        Assert.True(Preferences.writeFailing);
        Assert.Single(_h.logLines, l => l.level == LogLevel.Error && l.text.Contains("could not be written"));

        Directory.Delete(File_);
        Preferences.SetString("save", "two");
        _h.Step(2);
        Assert.False(Preferences.writeFailing);
        Assert.Equal(new[] { (true, Environment.CurrentManagedThreadId), (false, Environment.CurrentManagedThreadId) }, told);
        Assert.Equal("two", OnDisk("save"));
    }
}
