using System.Diagnostics;
using System.Globalization;

namespace PandaPipes.Bench;

/// <summary>
/// The level frame against its bare replay (see <see cref="LevelFrame"/>), both sides in one process and one
/// window, alternating: each round times a block of engine frames and a block of bare frames, the engine first in
/// odd rounds and second in even ones, so that whatever else the machine is doing falls on both alike. Prints each
/// round's ratio, then their median and range, and the managed bytes the engine's frames allocated.
///
///   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/PandaPipes.Bench -- levelframe 20
/// </summary>
public static class LevelFramePairs
{
    public const string COMMAND = "levelframe";
    const int FRAMES_PER_BLOCK = 60;
    const int WARM_FRAMES = 120;

    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        if (args.Length == 0 || args[0] != COMMAND) return false;
        int rounds = args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : 20;
        exitCode = Run(rounds);
        return true;
    }

    static int Run(int rounds)
    {
        var frame = new LevelFrame();
        frame.OpenLevel();
        try
        {
            for (int i = 0; i < WARM_FRAMES; i++)
            {
                frame.EngineLevelFrame();
                frame.BareLevelFrame();
            }
            var ratios = new List<double>();
            var engineMs = new List<double>();
            var bareMs = new List<double>();
            long allocated = 0;
            for (int r = 1; r <= rounds; r++)
            {
                double engine = 0, bare = 0;
                if (r % 2 == 1) { engine = Block(frame.EngineLevelFrame, ref allocated); bare = Block(frame.BareLevelFrame); }
                else { bare = Block(frame.BareLevelFrame); engine = Block(frame.EngineLevelFrame, ref allocated); }
                engineMs.Add(engine);
                bareMs.Add(bare);
                ratios.Add(engine / bare);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"round {r}: engine {engine:0.000} ms, bare {bare:0.000} ms per frame, ratio {engine / bare:0.00}"));
            }
            Console.WriteLine();
            Console.WriteLine($"| level frame, {rounds} rounds of {FRAMES_PER_BLOCK} frames a side | median | min | max |");
            Console.WriteLine("|---|---:|---:|---:|");
            Row("engine frame", engineMs, "ms");
            Row("bare replay", bareMs, "ms");
            Row("ratio engine / bare (round by round)", ratios, "×");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"managed bytes allocated by the engine's frames: {allocated} over {rounds * FRAMES_PER_BLOCK} frames ({allocated / (double)(rounds * FRAMES_PER_BLOCK):0.#} B a frame)"));
        }
        finally
        {
            frame.CloseWindow();
        }
        return 0;
    }

    static double Block(Action one)
    {
        long ignored = 0;
        return Block(one, ref ignored);
    }

    /// <summary>Milliseconds per frame over one block; adds the calling thread's allocations to <paramref name="allocated"/>.</summary>
    static double Block(Action one, ref long allocated)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        long started = Stopwatch.GetTimestamp();
        for (int i = 0; i < FRAMES_PER_BLOCK; i++) one();
        double ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds / FRAMES_PER_BLOCK;
        allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        return ms;
    }

    static void Row(string name, List<double> values, string unit)
    {
        var s = values.OrderBy(v => v).ToArray();
        double median = s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {name} | {median:0.###} {unit} | {s[0]:0.###} {unit} | {s[^1]:0.###} {unit} |"));
    }
}
