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
/// next box's note; the baseline is the same frames without the note. The set-up has already started well over
/// the notes it takes the effects' pools to grow to what a playing needs, so the allocated column gives the steady
/// bytes per note start and per steady frame, not the pools' first growth.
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
        // The world first: the profile and the settings belong to it.
        _world = new World(new HeadlessBackend());
        LevelSetup.UseTemporaryProfile();
        LevelSetup.MakeContent();
        LevelSetup.MakeCamera();
        LevelSetup.LoadLevel(_world, 0, 0, 0);
        LevelSetup.FillMachine(_world);
        _machine = Level.game.machine;
        _used = LevelManager.currentLevel.getSlotsAvailable();
        // No whole playing: its verdict would end the attempt and close the level, and effects played under a closed
        // level never finish, so their pools would grow by a copy a note for as long as the benchmark ran. The
        // effects' pools grow over the first few dozen notes to what a playing needs; after that a note takes what
        // its pools hold.
        for (int i = 0; i < WARM_NOTES; i++) NoteStart();
        if (!_machine.isActiveAndEnabled) throw new InvalidOperationException("the level closed while its notes warmed up");
    }

    const int WARM_NOTES = 200;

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
