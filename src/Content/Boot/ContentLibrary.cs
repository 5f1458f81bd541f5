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
    sealed class Run
    {
        public readonly List<(string name, float weight, Action job)> jobs = new();
        public int done;
        public float doneWeight, totalWeight;
        public Task task;
        public double loadSeconds;
    }

    static readonly object _earlyGate = new();
    static Run _early;
    static readonly PerWorld<Run> _runCell = new(() =>
    {
        lock (_earlyGate)
        {
            var taken = _early ?? new Run();
            _early = null;
            return taken;
        }
    });
    // The run whose jobs are being listed, on its own worker (where no world may be current yet).
    static readonly AsyncLocal<Run> _listing = new();

    static Run run
    {
        get
        {
            if (_listing.Value is { } listing) return listing;
            if (World.Current is { } world) return _runCell.In(world);
            lock (_earlyGate) return _early ??= new Run();
        }
    }

    /// <summary>Adds a generation job (before <see cref="StartLoading"/>, or inside its <c>addJobs</c>).</summary>
    public static void AddJob(string name, float weight, Action job)
    {
        var r = run;
        lock (r)
        {
            r.jobs.Add((name, weight, job));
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
                (string name, float weight, Action job)[] jobs;
                lock (r) jobs = r.jobs.ToArray();
                Parallel.ForEach(jobs, j =>
                {
                    var w = Stopwatch.StartNew();
                    j.job();
                    lock (r)
                    {
                        r.done++;
                        r.doneWeight += j.weight;
                    }
                    Log.Info($"Content: {j.name} made in {w.Elapsed.TotalMilliseconds:0} ms");
                });
                r.loadSeconds = watch.Elapsed.TotalSeconds;
                // Making leaves its scratch memory behind (a first start's painting and synthesis most of all): it is
                // collected now, while the game still loads, rather than by a long collection in the middle of play.
                GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            });
        }
    }

    /// <summary>Runs every job on the calling thread (tests and tools).</summary>
    public static void LoadNow()
    {
        StartLoading();
        run.task.GetAwaiter().GetResult();
    }

    public static Exception error => run.task?.Exception?.GetBaseException();
}
