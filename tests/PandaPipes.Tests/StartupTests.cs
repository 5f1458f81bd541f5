/*
 * Runs the game's own executable and checks its exit code and output, and also calls StartupProbe
 * directly for the line that reports start-up times and memory. Run takes the display away and
 * points the cache and config folders into the test's own folder, so a start that gets past its
 * arguments ends at the display check.
 */
using System.Diagnostics;

namespace PandaPipes.Tests;

/// <summary>The executable as a player starts it: a fresh process, its exit code and what it prints.</summary>
[Collection(StartupProcesses.NAME)]
public sealed class StartupTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("pp-startup-test-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    (int exitCode, string output, string errors) Run(params string[] args)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "PandaPipes.exe" : "PandaPipes"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        // No window can open here, and nothing of the player's own is touched.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(_folder, "cache");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(_folder, "config");
        using var process = Process.Start(start)!;
        // Both reads begin before the wait, because a child blocked on a full pipe would never
        // exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "the game did not exit");
        return (process.ExitCode, output.Result, errors.Result);
    }

    [Fact]
    public void Help_lists_every_option_and_exits_without_a_window()
    {
        var (exitCode, output, _) = Run("--help");
        Assert.Equal(0, exitCode);
        foreach (var option in new[] { "--profile DIR", "--lang CODE", "--offline", "--no-ads", "--smoke DIR", "--measure-startup", "--help" })
            Assert.Contains(option, output);
    }

    [Fact]
    public void A_malformed_value_is_reported_and_the_start_goes_on()
    {
        // The start goes on to the display, which this test has none of.
        var (exitCode, _, errors) = Run("--lang", "de", "--profile", Path.Combine(_folder, "profile"), "--offline");
        // The display's code, not the one for an unknown option, proves that the bad language did
        // not stop the start.
        Assert.Equal((int)ExitCode.Display, exitCode);
        Assert.Contains("Language 'de' is not one of en, es, pt, fr", errors);
    }

    [Fact]
    public void The_start_up_line_reads_back_as_it_was_written()
    {
        // Times are written with one decimal, so 655.25 becomes 655.3 and 1210.04 becomes 1210.0.
        // Reading back gives these rounded values, not the ones passed in.
        string line = StartupProbe.Line(412.5, 655.25, 3, 140, 1210.04, 231.5, 296.4);
        Assert.Equal("startup window=412.5 ready=655.3 frame=3 making=140.0 loaded=1210.0 readyPeak=231.5 peak=296.4", line);
        Assert.True(StartupProbe.TryParse(line, out var values));
        Assert.Equal(412.5, values["window"]);
        Assert.Equal(655.3, values["ready"]);
        Assert.Equal(3, values["frame"]);
        Assert.Equal(1210.0, values["loaded"]);
        Assert.Equal(231.5, values["readyPeak"]);
        Assert.Equal(296.4, values["peak"]);
    }

    [Theory]
    [InlineData("Content ready in 0.14 s")]
    [InlineData("startup window=abc")]
    [InlineData("startup")]
    [InlineData(null)]
    public void Other_lines_are_not_start_up_lines(string line)
    {
        Assert.False(StartupProbe.TryParse(line, out _));
    }

    [Fact]
    public void Peak_memory_is_read_from_the_process_itself()
    {
        double peak = StartupProbe.PeakMiB();
        // Both bounds are in MiB. The lower one is half the current working set, which leaves room
        // for memory gained after the peak was read; the upper one, 1048576 MiB, would catch a
        // result given in bytes.
        Assert.InRange(peak, Environment.WorkingSet / 1048576.0 * 0.5, 1 << 20);
    }
}
