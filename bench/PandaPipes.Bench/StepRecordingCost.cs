using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using PandaPipes.Engine.Headless;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Statistics;

namespace PandaPipes.Bench;

/// <summary>
/// What recording one played step costs the frame that judges it: the step is handed to the recorder, whose worker
/// writes it meanwhile; between iterations the worker catches up, outside the measurement, so the queue holds at
/// most one iteration's steps. Reported as the time and bytes per step.
///
///   dotnet run -c Release --project bench/PandaPipes.Bench -- --filter '*StepRecordingCost*'
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
[InvocationCount(RECORDS_PER_ITERATION)]
public class StepRecordingCost
{
    const int RECORDS_PER_ITERATION = 20_000;

    string _folder;
    StepRecorder _recorder;
    PlayedStep _step;

    [GlobalSetup]
    public void OpenRecord()
    {
        _ = new World(new HeadlessBackend());
        _folder = Path.Combine(Path.GetTempPath(), "pp-bench-recorder-" + Guid.NewGuid().ToString("N"));
        _recorder = new StepRecorder(_folder);
        _step = new PlayedStep(PlayedStep.ToMs(DateTime.UtcNow), "0_0_00", 12, 14, 16, false);
    }

    [IterationCleanup]
    public void CatchUp() => _recorder.Flush();

    [GlobalCleanup]
    public void Remove()
    {
        _recorder.Dispose();
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, true);
    }

    [Benchmark]
    public void RecordOneStep() => _recorder.Record(_step);
}
