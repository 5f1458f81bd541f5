using System.Diagnostics;
using PandaPipes.Engine.Platform;

namespace PandaPipes.Content;

/// <summary>
/// Makes the game's art and sound at start-up, once per run. The jobs run in parallel on worker threads while
/// the loading screen shows their progress; nothing here touches the world.
/// </summary>
public static class ContentLibrary
{
    static readonly List<(string name, float weight, Action job)> s_jobs = new();
    static int s_done;
    static float s_doneWeight, s_totalWeight;
    static Task s_task;

    /// <summary>Adds a generation job (before <see cref="StartLoading"/>, or inside its <c>addJobs</c>).</summary>
    public static void AddJob(string name, float weight, Action job)
    {
        s_jobs.Add((name, weight, job));
        s_totalWeight += weight;
    }

    public static float progress => s_totalWeight <= 0 ? 1f : Math.Clamp(s_doneWeight / s_totalWeight, 0f, 1f);
    public static bool isLoaded => s_task != null && s_task.IsCompleted;
    public static bool failed => s_task != null && s_task.IsFaulted;

    /// <summary>Seconds the whole generation took, once loaded.</summary>
    public static double loadSeconds { get; private set; }

    /// <summary>
    /// Starts the jobs on worker threads (once). <paramref name="addJobs"/>, when given, adds them there first, so
    /// that even listing the content costs the calling thread nothing.
    /// </summary>
    public static void StartLoading(Action addJobs = null)
    {
        if (s_task != null) return;
        var watch = Stopwatch.StartNew();
        s_task = Task.Run(() =>
        {
            addJobs?.Invoke();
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
