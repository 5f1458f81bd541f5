using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PandaPipes.Bench;

/// <summary>
/// Whole-process timing of start-up, pair by pair in one run: a bare raylib program (this benchmark, opening the
/// game's window with the game's flags and a sound device, and presenting one cleared frame) and the game itself
/// (<c>PandaPipes --measure-startup</c>, as built beside this benchmark), each a fresh process timed from its own
/// start, one right after the other, the bare one first in odd rounds and second in even ones. The game is timed
/// on three ways in, each paired with a bare run of its own:
/// <list type="bullet">
/// <item>a later start: a returning player's profile (consent given, a record saved) and a warm cache, to the
/// title taking taps;</item>
/// <item>the consent path: a new profile and a warm cache, to the consent panel taking taps;</item>
/// <item>a first start: a new profile and an empty cache, everything made, to the consent panel taking taps.</item>
/// </list>
/// The game reports the frame its first screen takes taps and the moment everything is loaded (what goes up behind
/// the first screen included), with its peak memory at both. The OpenGL driver's own shader cache is the
/// machine's for both programs. Start-up cannot repeat inside one process, hence processes rather than
/// BenchmarkDotNet iterations. Needs a display; build the game first:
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

    enum Way { Later, Consent, First }

    static readonly (Way way, string name, double goal)[] _ways =
    {
        (Way.Later, "later start → title takes taps", 2),
        (Way.Consent, "new profile → consent panel takes taps", 2),
        (Way.First, "first start, empty cache → consent panel takes taps", 3),
    };

    const double MEMORY_GOAL_MIB = 300;

    static int Runs(int runs)
    {
        string game = GamePath();
        if (!File.Exists(game)) { Console.Error.WriteLine($"{game} is not built; run dotnet build -c Release first"); return 1; }
        // One folder for the run: the warm cache, the returning player's profile, and a fresh profile (and for a
        // first start a fresh cache) for each start, all removed at the end.
        string run = Directory.CreateTempSubdirectory("pp-bench-startup-").FullName;
        string warmCache = Path.Combine(run, "cache");
        string returning = Path.Combine(run, "returning");
        var pairs = _ways.ToDictionary(w => w.way, _ => new List<(Dictionary<string, double> bare, Dictionary<string, double> game)>());
        try
        {
            // The warm cache is filled, and the returning player's profile made, by starts that are not counted:
            // the first makes the content, the second saves a record on a profile whose consent is given.
            if (Measure(Game(game, Path.Combine(run, "filling")), warmCache) == null) return 1;
            Directory.CreateDirectory(returning);
            File.WriteAllText(Path.Combine(returning, "preferences.json"), "{ \"GAME_ENABLE_GDPR\": 1 }");
            if (Measure(Game(game, returning), warmCache) == null) return 1;

            for (int i = 1; i <= runs; i++)
            {
                foreach (var (way, name, _) in _ways)
                {
                    var (profile, cache) = way switch
                    {
                        Way.Later => (returning, warmCache),
                        Way.Consent => (Path.Combine(run, $"new{i}"), warmCache),
                        _ => (Path.Combine(run, $"first{i}"), Path.Combine(run, $"cache{i}")),
                    };
                    bool bareFirst = i % 2 == 1;
                    Dictionary<string, double> b = null, g = null;
                    if (bareFirst) b = Measure(Self(BARE), null);
                    g = Measure(Game(game, profile), cache);
                    if (!bareFirst) b = Measure(Self(BARE), null);
                    if (b == null || g == null) return 1;
                    if (way == Way.First) TryDelete(cache);
                    pairs[way].Add((b, g));
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"round {i}, {name}: bare {b["ready"]:0} ms (peak {b["peak"]:0} MiB); game window {g["window"]:0} ms, content {g["making"]:0} ms, takes taps {g["ready"]:0} ms at frame {g.GetValueOrDefault("frame"):0} (peak then {g["readyPeak"]:0} MiB), all loaded {g["loaded"]:0} ms (peak {g["peak"]:0} MiB), ratio {g["ready"] / b["ready"]:0.00}"));
                }
            }
        }
        finally
        {
            TryDelete(run);
        }
        Console.WriteLine();
        Console.WriteLine($"| from process start, {runs} pairs per way | median | min | max | goal |");
        Console.WriteLine("|---|---:|---:|---:|---:|");
        void Row(string name, IEnumerable<double> values, string unit, string goal = "")
        {
            var v = values.ToArray();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {name} | {Median(v):0.##} {unit} | {v.Min():0.##} {unit} | {v.Max():0.##} {unit} | {goal} |"));
        }
        Row("bare raylib with a sound device: first frame", pairs.Values.SelectMany(p => p).Select(p => p.bare["ready"]), "ms");
        Row("bare raylib: peak memory", pairs.Values.SelectMany(p => p).Select(p => p.bare["peak"]), "MiB");
        foreach (var (way, name, goal) in _ways)
        {
            var p = pairs[way];
            Row($"{name}: game", p.Select(x => x.game["ready"]), "ms");
            Row($"{name}: ratio game / bare (pair by pair)", p.Select(x => x.game["ready"] / x.bare["ready"]), "×", string.Create(CultureInfo.InvariantCulture, $"≤ {goal}×"));
            Row($"{name}: everything loaded", p.Select(x => x.game["loaded"]), "ms");
            Row($"{name}: peak memory", p.Select(x => x.game["peak"]), "MiB", $"< {MEMORY_GOAL_MIB} MiB");
        }
        return 0;
    }

    static double Median(IEnumerable<double> v)
    {
        var s = v.OrderBy(x => x).ToArray();
        return s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
    }

    static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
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

    /// <summary>
    /// A bare raylib program: the game's window and a sound device (as any program that plays sound opens one), one
    /// cleared frame presented, its time and peak memory printed.
    /// </summary>
    static int Bare()
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        RL.SetTraceLogLevel(TraceLogLevel.None);
        // The game's window flags (RaylibBackend).
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(1280, 720, "Panda Pipes");
        if (!RL.IsWindowReady()) return 1;
        RL.InitAudioDevice();
        RL.BeginDrawing();
        RL.ClearBackground(new Raylib_cs.Color(0x1d, 0x24, 0x33, 0xff));
        RL.EndDrawing();
        double ready = (DateTime.UtcNow - started).TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"startup ready={ready:0.0} peak={PeakMiB():0.0} sound={(RL.IsAudioDeviceReady() ? 1 : 0)}"));
        if (RL.IsAudioDeviceReady()) RL.CloseAudioDevice();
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
