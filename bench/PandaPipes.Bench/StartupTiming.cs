using System.Diagnostics;
using System.Globalization;
using PandaPipes.Content;
using PandaPipes.Engine.Raylib;
using PandaPipes.Engine.Scene;
using PandaPipes.Game;

namespace PandaPipes.Bench;

/// <summary>
/// Whole-process timing of start-up: each run is a fresh process that boots as the game boots (window, loading
/// screen, content generation on the worker jobs, the level scene) on a new temporary profile, and reports the
/// times from its own process start to the window being open, to the content being made and to the first
/// interactive frame of the level. Start-up cannot repeat inside one process (the content is made once per run),
/// hence processes rather than BenchmarkDotNet iterations. Needs a display:
///
///   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/PandaPipes.Bench -- startup 5
/// </summary>
public static class StartupTiming
{
    public const string COMMAND = "startup";
    const string ONCE = "startup-once";

    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        if (args.Length == 0) return false;
        if (args[0] == ONCE) { exitCode = Once(); return true; }
        if (args[0] != COMMAND) return false;
        int runs = args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : 5;
        exitCode = Runs(runs);
        return true;
    }

    static int Runs(int runs)
    {
        var results = new List<double[]>();
        int failures = 0;
        for (int i = 0; i < runs; i++)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
            // Under "dotnet run" the process path is the app host; under "dotnet Bench.dll" it is dotnet itself.
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(StartupTiming).Assembly.Location);
            start.ArgumentList.Add(ONCE);
            using var child = Process.Start(start)!;
            string line = null, l;
            while ((l = child.StandardOutput.ReadLine()) != null)
                if (l.StartsWith("startup ", StringComparison.Ordinal)) line = l;
            child.WaitForExit();
            if (child.ExitCode != 0 || line == null)
            {
                // Xvfb resets itself when its last client leaves and refuses windows meanwhile; such a run is
                // tried again a moment later.
                Console.Error.WriteLine($"run {i + 1} failed (exit {child.ExitCode}); trying again");
                if (++failures > 3 * runs) return 1;
                Thread.Sleep(1000);
                i--;
                continue;
            }
            var values = line.Split(' ').Skip(1).Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            results.Add(values);
            Console.WriteLine($"run {i + 1}: window open {values[0]:0} ms, content made {values[1]:0} ms (generation {values[2]:0} ms), first interactive level frame {values[3]:0} ms");
        }
        string[] names = { "window open", "content made", "content generation alone", "first interactive level frame" };
        Console.WriteLine();
        Console.WriteLine($"| from process start ({runs} runs) | mean ms | min ms | max ms |");
        Console.WriteLine("|---|---:|---:|---:|");
        for (int k = 0; k < names.Length; k++)
        {
            var column = results.Select(r => r[k]).ToArray();
            Console.WriteLine($"| {names[k]} | {column.Average():0} | {column.Min():0} | {column.Max():0} |");
        }
        return 0;
    }

    /// <summary>One boot, as the game's executable does it, until the level scene takes input.</summary>
    static int Once()
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        double Since() => (DateTime.UtcNow - started).TotalMilliseconds;

        var backend = new RaylibBackend(new RaylibBackendOptions { TargetFps = 0, VSync = false, Audio = false });
        double window = Since();
        var world = new World(backend);
        LevelSetup.UseTemporaryProfile();
        GameContent.Boot(world, new GameSettings());

        double contentMade = double.NaN, last = backend.RealTime;
        var watch = Stopwatch.StartNew();
        while (!(Level.game != null && Level.gui != null && LevelManager.currentLevel != null))
        {
            if (watch.Elapsed.TotalSeconds > 120) { Console.Error.WriteLine("the level never came up"); return 1; }
            double now = backend.RealTime;
            world.Frame((float)(now - last));
            last = now;
            if (double.IsNaN(contentMade) && ContentLibrary.isLoaded) contentMade = Since();
        }
        double firstFrame = Since();
        if (ContentLibrary.failed) { Console.Error.WriteLine(ContentLibrary.error); return 1; }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"startup {window:0.0} {contentMade:0.0} {ContentLibrary.loadSeconds * 1000:0.0} {firstFrame:0.0}"));
        world.Shutdown();
        backend.Shutdown();
        return 0;
    }
}
