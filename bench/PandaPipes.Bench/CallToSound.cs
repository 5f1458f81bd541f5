using System.Diagnostics;
using System.Globalization;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Raylib;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Bench;

/// <summary>
/// How long a sound started "now" takes to reach the device's mix, on the real sound device: a click is started
/// at a random moment of a frame every 0.25 s, and a watcher thread notes when each buffer is mixed (the
/// renderer publishes where each one starts and when). A click's time to the mix is from its call to the start of
/// the buffer that holds its first sample. What the sound server still holds after that (its buffer and the
/// sink's latency) is added from the server's own report, passed on the command line in milliseconds:
///
///   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/PandaPipes.Bench -- call-to-sound [seconds] [server ms]
/// </summary>
public static class CallToSound
{
    public const string COMMAND = "call-to-sound";

    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        if (args.Length < 1 || args[0] != COMMAND) return false;
        var c = CultureInfo.InvariantCulture;
        double seconds = args.Length > 1 && double.TryParse(args[1], c, out double s) ? s : 20;
        double serverMs = args.Length > 2 && double.TryParse(args[2], c, out double m) ? m : double.NaN;
        exitCode = Run(seconds, serverMs);
        return true;
    }

    static int Run(double seconds, double serverMs)
    {
        var backend = new RaylibBackend(new RaylibBackendOptions { Width = 320, Height = 180 });
        var world = new World(backend);
        var source = new SceneObject("Clicker").AddComponent<AudioSource>();
        var x = new float[2205];
        x[0] = 0.8f;
        var click = new AudioClip("click", x, AudioMixer.SAMPLE_RATE);
        var renderer = world.mixer.renderer;
        var device = backend.Audio;

        // Every buffer's head and device time, as the renderer publishes them.
        var heads = new List<(long head, double time)>(200000);
        bool watching = true;
        var watcher = new Thread(() =>
        {
            long last = -1;
            while (Volatile.Read(ref watching))
            {
                if (renderer.TryReadClock(out long head, out double time) && head != last)
                {
                    lock (heads) heads.Add((head, time));
                    last = head;
                }
                Thread.SpinWait(200);
            }
        }) { IsBackground = true, Priority = ThreadPriority.Highest };
        watcher.Start();

        var calls = new List<(double at, long sample)>();
        var random = new Random(11);
        double next = 1.0, last = backend.RealTime;
        while (Time.timeAsDouble < seconds && !backend.ShouldClose)
        {
            double now = backend.RealTime;
            world.Frame((float)(now - last));
            last = now;
            if (Time.timeAsDouble < next) continue;
            // Somewhere inside the frame, as a click of the player's would come.
            Thread.Sleep(random.Next(0, 12));
            double at = device.Now;
            source.PlayOneShot(click);
            calls.Add((at, world.mixer.started[^1].sample));
            next += 0.25;
        }
        Volatile.Write(ref watching, false);
        watcher.Join();

        var toMix = new List<double>();
        lock (heads)
            foreach (var (at, sample) in calls)
            {
                int i = heads.FindIndex(h => h.head >= sample);
                if (i >= 0) toMix.Add((heads[i].time - at) * 1000);
            }
        toMix.Sort();
        backend.Shutdown();
        if (toMix.Count == 0) { Console.WriteLine("no click reached the mix"); return 1; }
        double Pick(double q) => toMix[(int)Math.Min(toMix.Count - 1, q * toMix.Count)];
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"{toMix.Count} clicks: call to mix median {Pick(0.5):0.0} ms (p10 {Pick(0.1):0.0}, p90 {Pick(0.9):0.0}, most {toMix[^1]:0.0})"));
        if (!double.IsNaN(serverMs))
            Console.WriteLine(string.Create(c, $"with the server's {serverMs:0.0} ms, call to sound median {Pick(0.5) + serverMs:0.0} ms (p10 {Pick(0.1) + serverMs:0.0}, p90 {Pick(0.9) + serverMs:0.0})"));
        return 0;
    }
}
