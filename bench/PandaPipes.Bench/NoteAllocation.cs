using BenchmarkDotNet.Attributes;
using PandaPipes.Engine.Headless;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;

namespace PandaPipes.Bench;

/// <summary>
/// What a note costs on the real level scene, headless (no window, no sound device): the machine holds the
/// level's solution and has played it once. A note start is one box sounding its step (sample, shake, gear,
/// light, sparks, note name), as the machine sounds it, followed by the fifth of a second of frames until the
/// next box's note; the baseline is the same frames without the note. The allocated column gives the bytes per
/// note start and per steady frame.
///
///   dotnet run -c Release --project bench/PandaPipes.Bench -- --filter '*NoteAllocation*'
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class NoteAllocation
{
    const int FRAMES_PER_NOTE = 12;

    World _world;
    MusicMachine _machine;
    int _box, _used;

    [GlobalSetup]
    public void OpenLevel()
    {
        LevelSetup.UseTemporaryProfile();
        _world = new World(new HeadlessBackend());
        LevelSetup.MakeContent();
        LevelSetup.MakeCamera();
        LevelSetup.LoadLevel(_world, 0, 0, 0);
        LevelSetup.FillMachine(_world);
        _machine = Level.game.machine;
        _used = LevelManager.currentLevel.getSlotsAvailable();
        // One whole playing, and the verdict after it, before anything is measured.
        _machine.Play();
        LevelSetup.Frames(_world, 60 * (2 + 4 * _used) + 300);
    }

    /// <summary>The frames between two notes, with no note.</summary>
    [Benchmark(Baseline = true)]
    public void FramesWithoutANote() => LevelSetup.Frames(_world, FRAMES_PER_NOTE);

    /// <summary>The next box sounds its step, then the same frames run; each box sounds about once a second.</summary>
    [Benchmark]
    public void NoteStart()
    {
        _machine.boxes[_box].Play();
        _box = (_box + 1) % _used;
        LevelSetup.Frames(_world, FRAMES_PER_NOTE);
    }

    /// <summary>One frame of the idle, filled level.</summary>
    [Benchmark]
    public void SteadyFrame() => _world.Frame(1f / 60f);
}
