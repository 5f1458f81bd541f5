using System.Diagnostics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Content;

/// <summary>
/// Makes the game's art and sound at start-up, once per run. The jobs run in parallel on worker threads while
/// the loading screen shows their progress. The jobs fill process-wide caches of painted and synthesised
/// content; only their progress belongs to the world that started them (the jobs' flow carries that world).
/// </summary>
public static class ContentLibrary
{
    static List<(string name, float weight, Action job)> s_jobs => s_jobsCell.Value;
    static readonly PerWorld<List<(string name, float weight, Action job)>> s_jobsCell = new(() => new List<(string name, float weight, Action job)>());
    static int s_done { get => s_doneCell.Value; set => s_doneCell.Value = value; }
    static readonly PerWorld<int> s_doneCell = new();
    static float s_doneWeight { get => s_doneWeightCell.Value; set => s_doneWeightCell.Value = value; }
    static readonly PerWorld<float> s_doneWeightCell = new();
    static float s_totalWeight { get => s_totalWeightCell.Value; set => s_totalWeightCell.Value = value; }
    static readonly PerWorld<float> s_totalWeightCell = new();
    static Task s_task { get => s_taskCell.Value; set => s_taskCell.Value = value; }
    static readonly PerWorld<Task> s_taskCell = new();

    /// <summary>Adds a generation job (before <see cref="StartLoading"/>).</summary>
    public static void AddJob(string name, float weight, Action job)
    {
        s_jobs.Add((name, weight, job));
        s_totalWeight += weight;
    }

    public static float progress => s_totalWeight <= 0 ? 1f : Math.Clamp(s_doneWeight / s_totalWeight, 0f, 1f);
    public static bool isLoaded => s_task != null && s_task.IsCompleted;
    public static bool failed => s_task != null && s_task.IsFaulted;

    /// <summary>Seconds the whole generation took, once loaded.</summary>
    public static double loadSeconds { get => loadSecondsCell.Value; private set => loadSecondsCell.Value = value; }
    static readonly PerWorld<double> loadSecondsCell = new();

    public static void StartLoading()
    {
        if (s_task != null) return;
        var watch = Stopwatch.StartNew();
        s_task = Task.Run(() =>
        {
            Parallel.ForEach(s_jobs, j =>
            {
                var w = Stopwatch.StartNew();
                j.job();
                lock (s_jobs)
                {
                    s_done++;
                    s_doneWeight += j.weight;
                }
                Log.Info($"Content: {j.name} made in {w.Elapsed.TotalMilliseconds:0} ms");
            });
            loadSeconds = watch.Elapsed.TotalSeconds;
        });
    }

    /// <summary>Runs every job on the calling thread (tests and tools).</summary>
    public static void LoadNow()
    {
        StartLoading();
        s_task.GetAwaiter().GetResult();
    }

    public static Exception error => s_task?.Exception?.GetBaseException();
}
