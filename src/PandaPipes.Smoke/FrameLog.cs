using System.Diagnostics;
using System.Globalization;
using System.Text;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Raylib;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Smoke;

/// <summary>
/// The time of every frame of the smoke run: from one frame's end to the next, the part spent presenting and
/// waiting for the frame to be due, the rest (the frame's work, with the uploads in it), and the CPU the main
/// thread itself used on that work (not counting the time other programs had the core) with the managed bytes it
/// allocated itself. Frames that write a screenshot or load a scene are marked, since they are allowed to be slow.
/// Written to <c>frames.csv</c> beside the screenshots, and summed up in the log: the worst frames of play by the
/// main thread's CPU and the most a frame of play spent uploading.
/// </summary>
public sealed class FrameLog
{
    /// <summary>A frame of play should take less CPU than this (60 frames a second).</summary>
    public const double CPU_TARGET_MS = 16;
    /// <summary>A frame of play should spend less than this on uploads.</summary>
    public const double UPLOAD_TARGET_MS = 5;
    /// <summary>A frame that changes screens (and saves) should take less main-thread CPU than this.</summary>
    public const double CHANGE_TARGET_MS = 8;
    public const string CHANGE = "change";

    /// <param name="cpuMs">The main thread's own CPU time on the frame's work (presenting and waiting left out).</param>
    /// <param name="allocatedBytes">Managed bytes the main thread allocated in the frame.</param>
    /// <param name="processAllocatedBytes">Managed bytes every thread of the process allocated in it (workers and the driver included).</param>
    public readonly record struct Frame(int index, double at, double frameMs, double presentMs, double waitMs, double uploadMs, int uploads, string tag,
        int collections = 0, long allocatedBytes = 0, double cpuMs = 0, long processAllocatedBytes = 0)
    {
        /// <summary>Wall time of the frame's work: it also holds the time other threads and programs had the core.</summary>
        public double workMs => Math.Max(0, frameMs - presentMs - waitMs);
    }

    readonly List<Frame> _frames = new();
    readonly World _world;
    long _last = Stopwatch.GetTimestamp();
    readonly long _start = Stopwatch.GetTimestamp();
    string _nextTag;
    int _tagFrames;
    int _scenesLoaded;
    bool _changed;
    int _collections = GC.CollectionCount(0);
    long _allocated = GC.GetTotalAllocatedBytes();
    long _ownAllocated = GC.GetAllocatedBytesForCurrentThread();
    double _cpu = ThreadClock.CpuSeconds();

    public IReadOnlyList<Frame> frames => _frames;

    /// <summary>True while the game is still loading behind a scene already shown (its pictures going up a slice a frame): such frames are loading, not play.</summary>
    public Func<bool> loadingBehind;

    public FrameLog(World world)
    {
        _world = world;
        _scenesLoaded = world.scenesLoaded;
        world.frameEnded += OnFrameEnded;
    }

    /// <summary>The current frame changes screens (the game saves in it): it is tagged as such unless it loads a scene or is tagged already.</summary>
    public void ScreenChanged() => _changed = true;

    /// <summary>Marks the next <paramref name="count"/> frames (a screenshot is drawn and written in the two after its request).</summary>
    public void Tag(string tag, int count)
    {
        _nextTag = tag;
        _tagFrames = count;
    }

    void OnFrameEnded()
    {
        long now = Stopwatch.GetTimestamp();
        var costs = (_world.backend.Graphics as RaylibGraphics)?.Costs ?? default;
        // The wait that ended the previous frame lies inside this frame's interval.
        double waited = (_world.backend as RaylibBackend)?.LastWaitSeconds ?? 0;
        string tag = _tagFrames-- > 0 ? _nextTag : "";
        // A frame that loaded a scene uploaded its pictures too: that is loading, not play.
        if (_world.scenesLoaded != _scenesLoaded && tag == "") tag = "load";
        else if (tag == "" && loadingBehind != null && loadingBehind()) tag = "behind";
        else if (tag == "" && _changed) tag = CHANGE;
        _changed = false;
        _scenesLoaded = _world.scenesLoaded;
        // Garbage collections that ran in the frame (every one counts as a generation-0 collection), and the managed
        // bytes allocated in it by the game and this run's driver alike, which bring them on: a slow frame of play
        // with a collection is the collector's, not the game's frame work.
        int collections = GC.CollectionCount(0);
        long allocated = GC.GetTotalAllocatedBytes();
        long ownAllocated = GC.GetAllocatedBytesForCurrentThread();
        // The frame is ended on the main thread: its clock is the main thread's. The present and the wait before
        // it used some of it too; what is left is the frame's own work.
        double cpu = ThreadClock.CpuSeconds();
        double waitCpu = (_world.backend as RaylibBackend)?.LastWaitCpuSeconds ?? 0;
        double presentCpu = double.IsNaN(costs.presentCpuSeconds) ? 0 : costs.presentCpuSeconds;
        double workCpu = Math.Max(0, (cpu - _cpu - presentCpu - waitCpu) * 1000);
        _frames.Add(new Frame(_frames.Count, Stopwatch.GetElapsedTime(_start, now).TotalSeconds, Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds,
            costs.presentSeconds * 1000, waited * 1000, costs.uploadSeconds * 1000, costs.uploads, tag, collections - _collections, ownAllocated - _ownAllocated,
            double.IsNaN(workCpu) ? 0 : workCpu, allocated - _allocated));
        _collections = collections;
        _allocated = allocated;
        _ownAllocated = ownAllocated;
        _cpu = cpu;
        _last = now;
    }

    /// <summary>Stops listening, writes the table and logs the summary.</summary>
    public void Finish(string folder)
    {
        _world.frameEnded -= OnFrameEnded;
        var csv = new StringBuilder("frame,at_s,frame_ms,work_ms,cpu_ms,present_ms,wait_ms,upload_ms,uploads,tag,collections,allocated_kb,process_allocated_kb\n");
        foreach (var f in _frames)
            csv.Append(string.Create(CultureInfo.InvariantCulture, $"{f.index},{f.at:0.000},{f.frameMs:0.00},{f.workMs:0.00},{f.cpuMs:0.00},{f.presentMs:0.00},{f.waitMs:0.00},{f.uploadMs:0.00},{f.uploads},{f.tag},{f.collections},{f.allocatedBytes / 1024.0:0.0},{f.processAllocatedBytes / 1024.0:0.0}\n"));
        string path = Path.Combine(folder, "frames.csv");
        try { File.WriteAllText(path, csv.ToString()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"Smoke run: {path} could not be written ({e.Message})"); }
        foreach (var line in Summary()) Log.Info("Smoke run: " + line);
        WriteSounds(folder);
    }

    /// <summary>
    /// <c>sounds.csv</c>: every sound the run started, with the output sample the mixer gave it, so that a
    /// recording of the device can be laid against what the game meant to play.
    /// </summary>
    void WriteSounds(string folder)
    {
        var csv = new StringBuilder("clip,source,time_s,volume,pitch,sample,scheduled\n");
        foreach (var s in _world.mixer.started)
            csv.Append(string.Create(CultureInfo.InvariantCulture, $"{s.clip},{s.source.Replace(',', ' ')},{s.time:0.000000},{s.volume:0.0000},{s.pitch:0.0000},{s.sample},{(s.scheduled ? 1 : 0)}\n"));
        string path = Path.Combine(folder, "sounds.csv");
        try { File.WriteAllText(path, csv.ToString()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"Smoke run: {path} could not be written ({e.Message})"); }
    }

    /// <summary>The summary lines: the worst frames of play by CPU, and the most any frame of play spent uploading.</summary>
    public IEnumerable<string> Summary()
    {
        // The first frame is the driver's own start; its interval began before the log did.
        var play = _frames.Skip(1).Where(f => f.tag == "").ToList();
        if (play.Count == 0) yield break;
        var worst = play.OrderByDescending(f => f.cpuMs).Take(5).ToList();
        var cpu = play.Select(f => f.cpuMs).OrderBy(v => v).ToList();
        yield return string.Create(CultureInfo.InvariantCulture,
            $"{_frames.Count} frames, {play.Count} of play; main-thread CPU per frame of play: median {cpu[cpu.Count / 2]:0.0} ms, worst {string.Join(", ", worst.Select(f => $"{f.cpuMs:0.0} ms (frame {f.index})"))}; {play.Count(f => f.cpuMs >= CPU_TARGET_MS)} at {CPU_TARGET_MS} ms or more");
        var changes = _frames.Where(f => f.tag == CHANGE).ToList();
        if (changes.Count > 0)
        {
            var worstChange = changes.OrderByDescending(f => f.cpuMs).First();
            yield return string.Create(CultureInfo.InvariantCulture,
                $"{changes.Count} frames change screens; main-thread CPU worst {worstChange.cpuMs:0.0} ms (frame {worstChange.index}); {changes.Count(f => f.cpuMs >= CHANGE_TARGET_MS)} at {CHANGE_TARGET_MS} ms or more");
        }
        var upload = play.OrderByDescending(f => f.uploadMs).First();
        yield return string.Create(CultureInfo.InvariantCulture,
            $"uploads in frames of play: {play.Sum(f => f.uploads)}, the most in one frame {upload.uploadMs:0.0} ms ({upload.uploads} textures, frame {upload.index}); {play.Count(f => f.uploadMs > UPLOAD_TARGET_MS)} frames over {UPLOAD_TARGET_MS} ms");
    }
}
