using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PandaPipes.Bench;

/// <summary>
/// Whole-process timing of start-up, pair by pair in one run: a bare raylib program (this benchmark, opening the
/// game's window with the game's flags and presenting one cleared frame) and then the game itself
/// (<c>PandaPipes --measure-startup</c>, as built beside this benchmark, on a new temporary profile), each a fresh
/// process timed from its own start. The game reports its window, its content, its first frame that takes input
/// and the moment everything is loaded (what goes up behind the first screen included), with its peak memory at
/// the first interactive frame and once everything is loaded. All runs share one new cache folder: the first game run makes the content and
/// keeps it (reported apart, as "cold"), the runs after it read it back, as every start after a player's first
/// does. The OpenGL driver's own shader cache is the machine's for both programs. Start-up cannot repeat inside
/// one process, hence processes rather than BenchmarkDotNet iterations.
/// Needs a display; build the game first:
///
///   dotnet build -c Release
///   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --no-build --project bench/PandaPipes.Bench -- startup 5
/// </summary>
public static class StartupTiming
{
    public const string COMMAND = "startup";
    const string BARE = "startup-bare";

    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        if (args.Length == 0) return false;
        if (args[0] == BARE) { exitCode = Bare(); return true; }
        if (args[0] != COMMAND) return false;
        int runs = args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : 5;
        exitCode = Runs(runs);
        return true;
    }

    /// <summary>The game's executable as built by the same configuration as this benchmark.</summary>
    static string GamePath()
    {
        string folder = typeof(StartupTiming).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .First(a => a.Key == "GameOutput").Value;
        return Path.Combine(folder, OperatingSystem.IsWindows() ? "PandaPipes.exe" : "PandaPipes");
    }

    static int Runs(int runs)
    {
        string game = GamePath();
        if (!File.Exists(game)) { Console.Error.WriteLine($"{game} is not built; run dotnet build -c Release first"); return 1; }
        // One folder for the run: the shared cache, and a fresh profile for each start, all removed at the end.
        string run = Directory.CreateTempSubdirectory("pp-bench-startup-").FullName;
        string cache = Path.Combine(run, "cache");
        var bare = new List<Dictionary<string, double>>();
        var warm = new List<Dictionary<string, double>>();
        try
        {
            // Run 0 fills the cache; runs 1..N read it.
            for (int i = 0; i <= runs; i++)
            {
                var b = Measure(Self(BARE), null);
                var g = Measure(Game(game, Path.Combine(run, $"profile{i}")), cache);
                if (b == null || g == null) return 1;
                double ratio = g["ready"] / b["ready"];
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{(i == 0 ? "cold run" : $"run {i}")}: bare raylib first frame {b["ready"]:0} ms (peak {b["peak"]:0} MiB); game window {g["window"]:0} ms, content {g["making"]:0} ms, first interactive frame {g["ready"]:0} ms (peak then {g["readyPeak"]:0} MiB), all loaded {g["loaded"]:0} ms (peak {g["peak"]:0} MiB), ratio {ratio:0.00}"));
                if (i == 0) continue;
                bare.Add(b);
                warm.Add(g);
            }
        }
        finally
        {
            try { Directory.Delete(run, true); } catch (IOException) { }
        }
        double Median(IEnumerable<double> v)
        {
            var s = v.OrderBy(x => x).ToArray();
            return s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
        }
        Console.WriteLine();
        Console.WriteLine($"| from process start, {runs} runs after the cold one | median | min | max |");
        Console.WriteLine("|---|---:|---:|---:|");
        void Row(string name, IEnumerable<double> values, string unit)
        {
            var v = values.ToArray();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {name} | {Median(v):0.##} {unit} | {v.Min():0.##} {unit} | {v.Max():0.##} {unit} |"));
        }
        Row("bare raylib: first frame", bare.Select(b => b["ready"]), "ms");
        Row("game: window open", warm.Select(g => g["window"]), "ms");
        Row("game: content made (jobs)", warm.Select(g => g["making"]), "ms");
        Row("game: first interactive frame", warm.Select(g => g["ready"]), "ms");
        Row("ratio game / bare (pair by pair)", warm.Zip(bare, (g, b) => g["ready"] / b["ready"]), "×");
        Row("game: everything loaded (behind the first screen)", warm.Select(g => g["loaded"]), "ms");
        Row("game: peak memory at the first interactive frame", warm.Select(g => g["readyPeak"]), "MiB");
        Row("game: peak memory once everything is loaded", warm.Select(g => g["peak"]), "MiB");
        Row("bare raylib: peak memory", bare.Select(b => b["peak"]), "MiB");
        return 0;
    }

    static ProcessStartInfo Self(string mode)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!);
        // Under "dotnet run" the process path is the app host; under "dotnet Bench.dll" it is dotnet itself.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(StartupTiming).Assembly.Location);
        start.ArgumentList.Add(mode);
        return start;
    }

    static ProcessStartInfo Game(string path, string profile)
    {
        var start = new ProcessStartInfo(path);
        foreach (var a in new[] { "--measure-startup", "--offline", "--lang", "en", "--profile", profile })
            start.ArgumentList.Add(a);
        return start;
    }

    /// <summary>Runs one child to its "startup …" line; a run that fails is tried again a moment later.</summary>
    static Dictionary<string, double> Measure(ProcessStartInfo start, string cache)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        if (cache != null) start.Environment["XDG_CACHE_HOME"] = cache;
        // The OpenGL driver keeps compiled shaders in a cache of its own, under the cache folder unless told
        // otherwise: both programs use the machine's, as the bare one does, so that moving the game's cache folder
        // does not also make the driver compile every shader afresh for the game alone.
        start.Environment["MESA_SHADER_CACHE_DIR"] = DriverShaderCache();
        for (int attempt = 0; attempt < 4; attempt++)
        {
            using var child = Process.Start(start)!;
            child.ErrorDataReceived += (_, _) => { };
            child.BeginErrorReadLine();
            Dictionary<string, double> values = null;
            string l;
            while ((l = child.StandardOutput.ReadLine()) != null)
                if (TryParse(l, out var v)) values = v;
            child.WaitForExit();
            if (child.ExitCode == 0 && values != null) return values;
            // Xvfb resets itself when its last client leaves and refuses windows meanwhile.
            Console.Error.WriteLine($"{Path.GetFileName(start.FileName)} failed (exit {child.ExitCode}); trying again");
            Thread.Sleep(1000);
        }
        return null;
    }

    /// <summary>Where Mesa keeps compiled shaders for this user when nothing moves it.</summary>
    static string DriverShaderCache()
    {
        string set = Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DIR");
        if (!string.IsNullOrEmpty(set)) return set;
        string xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        string root = string.IsNullOrEmpty(xdg) ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache") : xdg;
        return Path.Combine(root, "mesa_shader_cache");
    }

    // The same line format as the game's probe: "startup key=value …".
    static bool TryParse(string line, out Dictionary<string, double> values)
    {
        values = null;
        if (!line.StartsWith("startup ", StringComparison.Ordinal)) return false;
        values = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var part in line[8..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = part.IndexOf('=');
            if (eq > 0 && double.TryParse(part.AsSpan(eq + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out double v)) values[part[..eq]] = v;
        }
        return values.ContainsKey("ready");
    }

    /// <summary>A bare raylib program: the game's window, one cleared frame presented, its time and peak memory printed.</summary>
    static int Bare()
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // The game's window flags (RaylibBackend).
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(1280, 720, "Panda Pipes");
        if (!RL.IsWindowReady()) return 1;
        RL.BeginDrawing();
        RL.ClearBackground(new Raylib_cs.Color(0x1d, 0x24, 0x33, 0xff));
        RL.EndDrawing();
        double ready = (DateTime.UtcNow - started).TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"startup ready={ready:0.0} peak={PeakMiB():0.0}"));
        RL.CloseWindow();
        return 0;
    }

    static double PeakMiB()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) / 1024.0;
        return 0;
    }
}
