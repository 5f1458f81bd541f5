using System.Diagnostics;
using System.Globalization;
using PandaPipes.Content;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;

namespace PandaPipes;

/// <summary>
/// For <c>--measure-startup</c>: notes how long this process took, from its start, to open the window, to have
/// its content ready, to present the first frame on which the first screen (the consent panel, or the title)
/// takes taps and to have everything loaded (pictures still going up behind the first screen included), prints one
/// line with those times and the peak memory once everything is loaded, and ends the run.
/// </summary>
public sealed class StartupProbe
{
    public const string PREFIX = "startup";

    readonly DateTime _processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    double _window = double.NaN;

    public double SinceStart() => (DateTime.UtcNow - _processStart).TotalMilliseconds;

    public void WindowOpen() => _window = SinceStart();

    /// <summary>
    /// Watches the frames from the first one: the first whose end finds <paramref name="takesTaps"/> true (that frame
    /// is presented by then) is the one the first screen takes taps on; its time, its number and the peak memory so
    /// far are taken then, and the line is printed at the end of the first frame after it where
    /// <paramref name="loaded"/> holds.
    /// </summary>
    public void Watch(World world, Func<bool> takesTaps, Func<bool> loaded)
    {
        double ready = double.NaN, readyPeak = 0;
        int readyFrame = 0, frames = 0;
        void Presented()
        {
            frames++;
            if (double.IsNaN(ready))
            {
                if (!takesTaps()) return;
                ready = SinceStart();
                readyPeak = PeakMiB();
                readyFrame = frames;
            }
            if (!loaded()) return;
            world.frameEnded -= Presented;
            Console.WriteLine(Line(_window, ready, readyFrame, ContentLibrary.loadSeconds * 1000, SinceStart(), readyPeak, PeakMiB()));
            Application.Quit();
        }
        world.frameEnded += Presented;
    }

    /// <summary>
    /// The printed line: "startup window=… ready=… frame=… making=… loaded=… readyPeak=… peak=…" (milliseconds, the
    /// frame's number counting from 1, MiB); ready is the frame the first screen takes taps, the peak the process's
    /// highest so far once everything is loaded, readyPeak the same at the frame it takes taps.
    /// </summary>
    public static string Line(double window, double ready, int frame, double making, double loaded, double readyPeakMiB, double peakMiB) =>
        string.Create(CultureInfo.InvariantCulture,
            $"{PREFIX} window={window:0.0} ready={ready:0.0} frame={frame} making={making:0.0} loaded={loaded:0.0} readyPeak={readyPeakMiB:0.0} peak={peakMiB:0.0}");

    /// <summary>Reads such a line back (the benchmark does); false for any other line.</summary>
    public static bool TryParse(string line, out Dictionary<string, double> values)
    {
        values = null;
        if (line == null || !line.StartsWith(PREFIX + " ", StringComparison.Ordinal)) return false;
        var read = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var part in line[(PREFIX.Length + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = part.IndexOf('=');
            if (eq <= 0 || !double.TryParse(part.AsSpan(eq + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out double v)) return false;
            read[part[..eq]] = v;
        }
        values = read;
        return true;
    }

    /// <summary>The most memory this process has held so far (resident set high-water mark; 0 off Linux).</summary>
    public static double PeakMiB()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { }
        return 0;
    }
}
