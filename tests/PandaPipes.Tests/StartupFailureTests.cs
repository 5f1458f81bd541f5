/*
 * Launches the built game as a child process with something wrong in its arguments or environment,
 * then compares its exit code and printed lines with what is expected. RunGame does the launching
 * and collecting; the tests differ in the faults they set up. Several set two faults at once, and
 * the code that comes back shows which check runs first. The OpenGL cases start an X server of
 * their own on a number from FreeDisplay.
 */
using System.Diagnostics;

namespace PandaPipes.Tests;

/// <summary>
/// Test classes that name this collection run one after another and not beside other collections,
/// so their child processes do not compete with the rest of the suite while the time limits run.
/// </summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class StartupProcesses
{
    public const string NAME = "Start-up processes";
}

/// <summary>
/// The game is started as a process with one thing wrong at a time; it ends with that check's exit code and
/// one line naming what failed, never a stack trace.
/// </summary>
[Collection(StartupProcesses.NAME)]
public class StartupFailureTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees files left by another.
    /// </summary>
    readonly string _temp = Directory.CreateTempSubdirectory("pp-startup-").FullName;

    public void Dispose()
    {
        // A folder that cannot be removed because of an I/O error does not turn a passed test into
        // a failed one.
        try { Directory.Delete(_temp, true); } catch (IOException) { }
    }

    static (int code, string[] lines) RunGame(IDictionary<string, string> environment, params string[] args)
    {
        // The dotnet command sets DOTNET_HOST_PATH to its own executable, so the game runs on the
        // same host as the tests; otherwise dotnet is looked up on the PATH.
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PandaPipes.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (k, v) in environment)
        {
            // The child starts with a copy of this process's environment, so a variable has to be
            // removed to be absent; null in the dictionary asks for that.
            if (v == null) psi.Environment.Remove(k);
            else psi.Environment[k] = v;
        }
        using var p = Process.Start(psi);
        // Both streams are drained while the game runs. Left unread, a full pipe would block the
        // game on its next write and it would never exit.
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEndAsync();
        Assert.True(p.WaitForExit(60_000), "the game did not end");
        // Content is made while the window opens, and a job that finishes before the window fails says so: those
        // progress lines come and go with timing, and are not what the player is told.
        var lines = (stderr.Result + stdout.Result).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(l => !(l.StartsWith("Content: ", StringComparison.Ordinal) && l.Contains(" made in ", StringComparison.Ordinal))).ToArray();
        // Lines from standard error come before those from standard output, whatever order they
        // were printed in.
        return (p.ExitCode, lines);
    }

    static Dictionary<string, string> NoDisplay() => new() { ["DISPLAY"] = null };

    public static TheoryData<string, string> BadProfiles => new()
    {
        { "a file", "it is a file, not a folder" },
        { "/dev/null", "it is a file, not a folder" },
        { "under a file", "" },
    };

    [Theory]
    [MemberData(nameof(BadProfiles))]
    public void A_profile_that_is_no_folder_ends_with_its_code_before_the_display_is_asked(string kind, string reason)
    {
        var file = Path.Combine(_temp, "plain-file");
        File.WriteAllText(file, "x");
        // The last kind is a path below a plain file, where no folder can be made. Its expected
        // reason is empty, so the StartsWith check accepts whatever wording follows the colon.
        var profile = kind switch { "a file" => file, "/dev/null" => "/dev/null", _ => Path.Combine(file, "profile") };

        // The display is missing too, so getting the profile's code shows that the folder is
        // checked first.
        var (code, lines) = RunGame(NoDisplay(), "--profile", profile);

        Assert.Equal((int)ExitCode.ProfileFolder, code);
        var line = Assert.Single(lines);
        Assert.StartsWith($"[Error] The profile folder {profile} cannot be used: {reason}", line);
    }

    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("-x")]
    public void An_unknown_option_is_named_and_ends_the_game_with_code_two_before_anything_else(string option)
    {
        // Three things are wrong here: the option, the profile and the display. Only the option
        // may be reported, so the arguments must be read in full before the profile folder is
        // tried.
        var (code, lines) = RunGame(NoDisplay(), "--profile", "/dev/null", option);

        Assert.Equal((int)ExitCode.UnknownOption, code);
        Assert.Equal($"Unknown option '{option}' (see --help).", Assert.Single(lines));
    }

    [Fact]
    public void A_profile_option_without_its_folder_ends_the_game_with_code_two_before_anything_else()
    {
        // The option comes last, so no argument is left to serve as its folder.
        var (code, lines) = RunGame(NoDisplay(), "--profile");

        Assert.Equal((int)ExitCode.UnknownOption, code);
        Assert.Equal("Option '--profile' needs a folder (see --help).", Assert.Single(lines));
    }

    [Theory]
    [InlineData("--help", "--version")]
    [InlineData("--version", "Panda Pipes 1.0.0")]
    public void Help_and_version_print_and_end_with_code_zero_without_a_display(string option, string printed)
    {
        var (code, lines) = RunGame(NoDisplay(), option);

        Assert.Equal(0, code);
        Assert.Contains(lines, l => l.Contains(printed, StringComparison.Ordinal));
    }

    [Fact]
    public void With_no_display_the_game_ends_with_its_code_and_says_so()
    {
        // The profile folder does not exist yet but can be made, which leaves the display as the
        // only fault.
        var (code, lines) = RunGame(NoDisplay(), "--profile", Path.Combine(_temp, "profile"));

        Assert.Equal((int)ExitCode.Display, code);
        Assert.Equal("[Error] No display: DISPLAY is not set (run under a desktop session or xvfb-run).", Assert.Single(lines));
    }

    [Fact]
    public void A_display_that_does_not_answer_ends_with_the_display_code()
    {
        // DISPLAY is set here but nothing listens on that number, which takes the game past the
        // check for a missing variable to the attempt to connect.
        var (code, lines) = RunGame(new Dictionary<string, string> { ["DISPLAY"] = ":" + FreeDisplay() }, "--profile", Path.Combine(_temp, "profile"));

        Assert.Equal((int)ExitCode.Display, code);
        Assert.Contains("does not answer", Assert.Single(lines));
    }

    [Theory]
    [InlineData("-extension GLX", null, "has no GLX extension")]
    [InlineData("", "2.1", "refuses an OpenGL 3.3 core context")]
    public void A_display_without_the_OpenGL_the_game_draws_with_ends_with_the_context_code(string serverOptions, string glVersion, string reason)
    {
        // The first case starts the server without GLX and leaves the Mesa override unset; the
        // second keeps GLX but caps OpenGL at 2.1, below the 3.3 the game asks for.
        int n = FreeDisplay();
        using var xvfb = Process.Start(new ProcessStartInfo("Xvfb", $":{n} -screen 0 640x480x24 -nolisten tcp {serverOptions}")
        {
            RedirectStandardError = true,
            UseShellExecute = false,
        });
        try
        {
            var socket = $"/tmp/.X11-unix/X{n}";
            // The socket file appears once the server is up, so it is polled every 20 ms for up to
            // 20 s; starting the game sooner would give the display code instead.
            var patience = Stopwatch.StartNew();
            while (!File.Exists(socket) && patience.Elapsed < TimeSpan.FromSeconds(20)) Thread.Sleep(20);
            Assert.True(File.Exists(socket), "Xvfb did not start");

            // Mesa can be told to offer no more than an older OpenGL, as an old driver would.
            var (code, lines) = RunGame(new Dictionary<string, string> { ["DISPLAY"] = ":" + n, ["MESA_GL_VERSION_OVERRIDE"] = glVersion },
                "--profile", Path.Combine(_temp, "profile"));

            Assert.Equal((int)ExitCode.GlContext, code);
            Assert.Equal($"[Error] No OpenGL context: the X display :{n} {reason}.", Assert.Single(lines));
        }
        finally
        {
            // Runs after a failed assertion as well, so the server does not outlive the test and
            // hold its display number.
            xvfb.Kill();
            xvfb.WaitForExit();
        }
    }

    [Fact]
    public void A_smoke_folder_that_cannot_be_written_ends_at_once_with_its_code()
    {
        var file = Path.Combine(_temp, "not-a-folder");
        File.WriteAllText(file, "x");

        // With no display either, the smoke folder's code shows that this folder is tried before
        // the display.
        var (code, lines) = RunGame(NoDisplay(), "--profile", Path.Combine(_temp, "profile"), "--smoke", file);

        Assert.Equal((int)ExitCode.SmokeFolder, code);
        Assert.StartsWith($"[Error] The smoke run's folder {file} cannot be used: it is a file, not a folder", Assert.Single(lines));
    }

    // A display number no server uses.
    static int FreeDisplay()
    {
        // Drawn from a wide band: other test runs on the same machine start servers of their own, and two runs that
        // counted up from nearby numbers could find the same one free and one of them would then answer.
        while (true)
        {
            int n = 1000 + Random.Shared.Next(30000);
            // Gives 1000 to 30999. Both the socket and the lock file must be absent, since either
            // one marks a number as taken.
            if (!File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock")) return n;
        }
    }
}
