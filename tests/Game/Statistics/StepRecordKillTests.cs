/*
 * Starts a child process that writes steps into a profile folder, kills it after a short random
 * wait and then opens the record in this process, for eight rounds on the same folder. The child
 * reports how far it has come through a progress file beside the folder; WaitFor polls that
 * number, and the record is held to it afterwards. The child must be gone before the store is
 * opened, and the count of steps found becomes part of the next round's lower bound.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Statistics;
using PandaPipes.Game.Tests.Progress;

namespace PandaPipes.Game.Tests.Statistics;

/// <summary>
/// A game process recording steps as fast as it can is killed at an unforeseen moment, again and again on the same
/// profile; each time the record must open without being set aside, hold every step the process had seen
/// written, and hold only whole steps.
/// </summary>
[Collection(SaveProcesses.NAME)]
public sealed class StepRecordKillTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "pp-steps-kill-" + Guid.NewGuid().ToString("N"));
    static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
        File.Delete(_folder + ".progress");
    }

    static Process StartChild(string folder, string progress)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "PandaPipes.StepChild.dll");
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(dll);
        psi.ArgumentList.Add(folder);
        psi.ArgumentList.Add(progress);
        return Process.Start(psi);
    }

    static string Progress(string progress)
    {
        try
        {
            // The sharing flags let the child go on writing, or replace the file, while it is
            // being read here.
            using var f = new FileStream(progress, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(f).ReadToEnd();
        }
        catch (FileNotFoundException) { return ""; }
    }

    static long WaitFor(Process child, string progress, long atLeast)
    {
        var patience = Stopwatch.StartNew();
        while (patience.Elapsed < s_patience)
        {
            // Text that does not parse, such as the empty text of a file not there yet, counts as
            // no progress. The number returned may be well above atLeast.
            if (long.TryParse(Progress(progress), out var n) && n >= atLeast) return n;
            if (child.HasExited) Assert.Fail($"the step process ended with {child.ExitCode}: {child.StandardError.ReadToEnd()}");
            Thread.Sleep(1);
        }
        Assert.Fail("the step process went quiet");
        return 0;
    }

    [Fact]
    public void Kills_in_the_middle_of_writes_never_leave_a_damaged_record_or_lose_a_written_step()
    {
        _ = new Harness();
        var random = new Random(2511);
        var progress = _folder + ".progress";
        // Counts what the store really held after the last round, which can be more than was
        // reported: steps written between the last report and the kill count too.
        long seenBefore = 0;
        for (int round = 0; round < 8; round++)
        {
            File.Delete(progress);
            long reported;
            using (var child = StartChild(_folder, progress))
            {
                reported = WaitFor(child, progress, 500);
                // Somewhere inside the next transactions.
                Thread.Sleep(random.Next(0, 40));
                // Kill only asks for the end; without the wait the child could still hold the
                // database when it is opened below.
                child.Kill();
                child.WaitForExit();
            }

            using var store = StepStore.Open(_folder);
            Assert.Null(store.keptAside);
            var steps = store.ReadAll().ToList();
            // Every round starts counting at 1 again, on top of what the earlier rounds left.
            Assert.True(steps.Count >= seenBefore + reported, $"round {round}: {steps.Count} steps, {seenBefore} + {reported} seen written");
            foreach (var s in steps)
            {
                long n = s.atMs;
                // The other fields follow from atMs, so a row mixed from two steps shows up. For
                // 81 the level is "L81", expected is 81 % 40 = 1, correct is false as 81 is odd,
                // and played is 2.
                Assert.Equal(("L" + n, (int)(n % 40), n % 2 == 0), (s.level, s.expected, s.correct));
                Assert.Equal(s.expected + (s.correct ? 0 : 1), s.played);
            }
            seenBefore = steps.Count;
        }
        Assert.DoesNotContain(Log.Lines, l => l.level == LogLevel.Error);
    }
}
