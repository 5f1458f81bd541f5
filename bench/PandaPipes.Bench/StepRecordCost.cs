using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using PandaPipes.Engine.Headless;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Statistics;

namespace PandaPipes.Bench;

/// <summary>
/// The record of played steps at 100,000 steps spread over the last eight weeks: what the statistics screen asks
/// of it (every bar, the weekly line and the weakest moves). Reported as the time per reading.
///
///   dotnet run -c Release --project bench/PandaPipes.Bench -- --filter '*StepRecordCost*'
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class StepRecordCost
{
    public const int STEPS = 100_000;

    string _folder;
    StepStore _store;
    DateTime _now;

    [GlobalSetup]
    public void FillRecord()
    {
        _ = new World(new HeadlessBackend());
        _folder = Path.Combine(Path.GetTempPath(), "pp-bench-steps-" + Guid.NewGuid().ToString("N"));
        _now = DateTime.UtcNow;
        _store = StepStore.Open(_folder);
        var random = new Random(25);
        var steps = new PlayedStep[STEPS];
        long start = PlayedStep.ToMs(_now.AddDays(-56));
        int previous = 12;
        for (int i = 0; i < STEPS; i++)
        {
            int expected = 10 + random.Next(25);
            bool right = random.NextDouble() < 0.8;
            steps[i] = new PlayedStep(start + (long)i * 48_000, $"{i % 3}_{i % 4}_{i % 18:00}", expected, right ? expected : expected + 1,
                i % 5 == 0 ? null : previous, right);
            previous = expected;
        }
        _store.Append(steps);
    }

    [GlobalCleanup]
    public void Remove()
    {
        _store.Dispose();
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, true);
    }

    /// <summary>Everything the statistics screen shows, from 100,000 steps.</summary>
    [Benchmark]
    public StepStatistics StatisticsData() => StepStatistics.From(_store, _now);
}
