using System.Collections;
using System.Globalization;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Raylib;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Bench;

/// <summary>
/// The real sound device under a main loop that misbehaves: a click on every half-second beat, scheduled the
/// way the machine schedules its steps (posted a little ahead, the step itself at the beat), while every few
/// seconds a frame stalls (30 to 200 ms) or a full garbage collection runs. Writes one line per click (beat on
/// the game clock, wall-clock time of the frame that reached the beat, output sample it was given) for
/// comparison with a recording of the device. Needs a display and a sound
/// server:
///
///   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/PandaPipes.Bench -- audio-timing OUT.csv [seconds]
/// </summary>
public static class AudioTiming
{
    public const string COMMAND = "audio-timing";

    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        if (args.Length < 2 || args[0] != COMMAND) return false;
        double seconds = args.Length > 2 && double.TryParse(args[2], CultureInfo.InvariantCulture, out double s) ? s : 30;
        exitCode = Run(args[1], seconds);
        return true;
    }

    sealed class Clicker : Component
    {
        public AudioSource source;
        public AudioClip click;
        public AudioMixer mixer;
        public readonly List<string> lines = new();

        public void Begin() => StartCoroutine(Clicks(Time.timeAsDouble + 1.0));

        IEnumerator Clicks(double beat)
        {
            for (int i = 0; ; i++)
            {
                // As the machine does: the click goes out a little ahead; the step itself comes at the beat.
                yield return Wait.Seconds((float)Math.Max(0, beat - AudioMixer.LOOKAHEAD - Time.timeAsDouble));
                source.PlayOneShotScheduled(click, beat);
                long sample = mixer.SampleOf(beat);
                yield return Wait.Seconds((float)Math.Max(0, beat - Time.timeAsDouble));
                double wall = DateTime.UtcNow.Subtract(DateTime.UnixEpoch).TotalSeconds;
                lines.Add(string.Create(CultureInfo.InvariantCulture, $"{i},{beat:0.000000},{wall:0.000000},{sample}"));
                beat += 0.5;
            }
        }
    }

    static int Run(string path, double seconds)
    {
        var backend = new RaylibBackend(new RaylibBackendOptions { Width = 320, Height = 180 });
        var world = new World(backend);
        var o = new SceneObject("Clicker");
        var clicker = o.AddComponent<Clicker>();
        clicker.source = o.AddComponent<AudioSource>();
        var x = new float[2205];
        x[0] = 0.8f;
        clicker.click = new AudioClip("click", x, AudioMixer.SAMPLE_RATE);
        clicker.mixer = world.mixer;
        clicker.Begin();

        double[] stalls = { 0.03, 0.06, 0.1, 0.15, 0.2 };
        int frame = 0, stall = 0;
        double nextStall = 2.3, nextCollect = 4.1, last = backend.RealTime;
        while (Time.timeAsDouble < seconds && !backend.ShouldClose)
        {
            double now = backend.RealTime;
            world.Frame((float)(now - last));
            last = now;
            frame++;
            if (Time.timeAsDouble > nextStall)
            {
                Thread.Sleep(TimeSpan.FromSeconds(stalls[stall++ % stalls.Length]));
                nextStall += 2.9;
            }
            if (Time.timeAsDouble > nextCollect)
            {
                GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
                nextCollect += 5.3;
            }
        }
        var r = world.mixer.renderer;
        File.WriteAllLines(path, clicker.lines);
        Console.WriteLine($"{clicker.lines.Count} clicks over {frame} frames; {r.lateStarts} started late (at most {r.maxLateSamples / 44.1:0.0} ms); buffers of at most {r.maxFramesPerBuffer} frames");
        backend.Shutdown();
        return 0;
    }
}
