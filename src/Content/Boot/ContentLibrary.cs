using System.Diagnostics;
using System.Runtime;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Content;

/// <summary>
/// Makes the game's art and sound at start-up, once per run. The jobs run in parallel on worker threads while
/// the loading screen shows their progress. The jobs fill process-wide caches of painted and synthesised
/// content; only their progress belongs to the world that started them. The executable starts making before
/// its window (and so its world) exists: such a run is taken over by the first world that asks about it.
/// </summary>
public static class ContentLibrary
{
    internal sealed class Run
    {
        public readonly List<(string name, float weight, Action job)> jobs = new();
        public readonly List<(string name, float weight, Action job)> firstJobs = new();
        public volatile bool firstDone;
        // Set while the rest waits for the first screen to show: a first start paints everything, on every core.
        public volatile bool holdRest;
        public readonly ManualResetEventSlim restReleased = new(false);
        public int done;
        public float doneWeight, totalWeight;
        public Task task;
        public double loadSeconds;
    }

    static readonly object _earlyGate = new();
    static Run _early;
    // A world's run is the one started before it existed, if any.
    internal static Run TakeEarlyRun()
    {
        lock (_earlyGate)
        {
            var taken = _early ?? new Run();
            _early = null;
            return taken;
        }
    }
    // The run whose jobs are being listed, on its own worker (where no world may be current yet).
    static readonly AsyncLocal<Run> _listing = new();

    static Run run
    {
        get
        {
            if (_listing.Value is { } listing) return listing;
            if (World.Current is { } world) return ContentState.In(world).run;
            lock (_earlyGate) return _early ??= new Run();
        }
    }

    /// <summary>Adds a generation job (before <see cref="StartLoading"/>, or inside its <c>addJobs</c>).</summary>
    public static void AddJob(string name, float weight, Action job) => Add(name, weight, job, first: false);

    /// <summary>
    /// Adds a job that runs before every other: what the first screen shows, which can come up once these are done
    /// (<see cref="isFirstReady"/>) while the rest is still being made.
    /// </summary>
    public static void AddFirstJob(string name, float weight, Action job) => Add(name, weight, job, first: true);

    static void Add(string name, float weight, Action job, bool first)
    {
        var r = run;
        lock (r)
        {
            (first ? r.firstJobs : r.jobs).Add((name, weight, job));
            r.totalWeight += weight;
        }
    }

    public static float progress
    {
        get
        {
            var r = run;
            lock (r) return r.totalWeight <= 0 ? 1f : Math.Clamp(r.doneWeight / r.totalWeight, 0f, 1f);
        }
    }

    public static bool isLoaded => run.task is { IsCompleted: true };

    /// <summary>
    /// The jobs after the first ones wait until <see cref="ReleaseRest"/> (called once the first screen shows, or when
    /// everything is needed before it can): making everything takes every core, and the first screen's frames, its
    /// window and its driver need some. Called while the jobs are listed.
    /// </summary>
    public static void HoldRest()
    {
        run.holdRest = true;
        _collectWhileMaking = true;
    }

    // Set by a first start's making (process-wide: its jobs run on workers that belong to no world) until it ends.
    static volatile bool _collectWhileMaking;

    /// <summary>Lets the jobs after the first ones run (at once if nothing holds them).</summary>
    public static void ReleaseRest() => run.restReleased.Set();

    /// <summary>How long the rest waits at most for <see cref="ReleaseRest"/>: a screen that never says it showed does not hold the making for good.</summary>
    public static readonly TimeSpan REST_HOLD_LIMIT = TimeSpan.FromSeconds(5);

    /// <summary>True once the first jobs are done (and so once everything is).</summary>
    public static bool isFirstReady => run is var r && (r.firstDone || r.task is { IsCompleted: true });

    /// <summary>Waits until everything is made (at once when it is).</summary>
    public static void WaitUntilLoaded()
    {
        ReleaseRest();
        try { run.task?.Wait(); }
        catch (AggregateException) { }
    }
    public static bool failed => run.task is { IsFaulted: true };

    /// <summary>Seconds the whole generation took, once loaded.</summary>
    public static double loadSeconds => run.loadSeconds;

    /// <summary>
    /// Starts the jobs on worker threads (once). <paramref name="addJobs"/>, when given, adds them there first, so
    /// that even listing the content costs the calling thread nothing.
    /// </summary>
    public static void StartLoading(Action addJobs = null)
    {
        var r = run;
        lock (r)
        {
            if (r.task != null) return;
            var watch = Stopwatch.StartNew();
            r.task = Task.Run(() =>
            {
                _listing.Value = r;
                addJobs?.Invoke();
                _listing.Value = null;
                (string name, float weight, Action job)[] first, jobs;
                lock (r)
                {
                    first = r.firstJobs.ToArray();
                    jobs = r.jobs.ToArray();
                }
                void Do((string name, float weight, Action job) j)
                {
                    var w = Stopwatch.StartNew();
                    j.job();
                    lock (r)
                    {
                        r.done++;
                        r.doneWeight += j.weight;
                    }
                    Log.Info($"Content: {j.name} made in {w.Elapsed.TotalMilliseconds:0} ms");
                    CollectIfGrown();
                }
                Parallel.ForEach(first, Do);
                r.firstDone = true;
                if (r.holdRest && !r.restReleased.Wait(REST_HOLD_LIMIT)) Log.Info("Content: the first screen did not say it showed; the rest is made now");
                Parallel.ForEach(jobs, Do);
                r.loadSeconds = watch.Elapsed.TotalSeconds;
                _collectWhileMaking = false;
                // Making leaves its scratch memory behind (a first start's painting and synthesis most of all): it is
                // collected now, while the game still loads, rather than by a long collection in the middle of play.
                GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            });
        }
    }

    /// <summary>Managed memory beyond which a first start's making collects what its jobs left behind.</summary>
    public const long COLLECT_ABOVE_BYTES = 16L << 20;

    /// <summary>
    /// A first start paints and synthesises everything, and what each picture or voice leaves behind (canvases,
    /// scratch, the big arrays already on disk) waits for a full collection that the collector, left alone, runs
    /// late: the heap grew past 700 MiB. While the making runs and the heap holds more than
    /// <see cref="COLLECT_ABOVE_BYTES"/>, it is collected after each job and each picture, on the worker (the first
    /// screen is a still panel meanwhile, and play has not begun); the collector then keeps its heap small too.
    /// </summary>
    public static void CollectIfGrown()
    {
        if (!_collectWhileMaking || GC.GetTotalMemory(false) < COLLECT_ABOVE_BYTES) return;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    /// <summary>Runs every job on the calling thread (tests and tools).</summary>
    public static void LoadNow()
    {
        ReleaseRest();
        StartLoading();
        run.task.GetAwaiter().GetResult();
    }

    public static Exception error => run.task?.Exception?.GetBaseException();
}
