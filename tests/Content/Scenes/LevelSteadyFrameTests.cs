using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;

namespace PandaPipes.Content.Tests.Scenes;

/// <summary>
/// The real level scene on the headless world, with the content the library's jobs make: once the machine holds
/// the level's solution and everything has settled, a frame allocates nothing on the managed heap.
/// </summary>
public class LevelSteadyFrameTests : IDisposable
{
    const int FRAMES = 120;
    LevelSceneRig _rig;

    public void Dispose() => _rig?.Dispose();

    /// <summary>Opens the level on a fresh world with a temporary profile and fills the machine with its solution.</summary>
    (Harness h, MusicMachine machine) OpenFilledLevel(int difficulty, int region, int level)
    {
        _rig = new LevelSceneRig(difficulty, region, level);
        return (_rig.h, FillOnceTheTeacherHasPlayed(_rig.h));
    }

    static MusicMachine FillOnceTheTeacherHasPlayed(Harness h)
    {
        Assert.True(h.RunUntil(() => PandaPipes.Game.Play.Game.teacher.playing, 20f), "the teacher never began");
        Assert.True(h.RunUntil(() => !PandaPipes.Game.Play.Game.teacher.playing, 60f), "the teacher never finished");

        var data = LevelManager.currentLevel;
        var machine = Level.game.machine;
        for (int i = 0; i < data.getSlotsAvailable(); i++)
            foreach (var pipe in data.getExpectedPipes(i))
            {
                machine.boxes[i].slot.AddPipe(pipe);
                h.RunSeconds(0.2f);
            }
        h.RunSeconds(3f);
        // A new level's tip cards come and go first: making a card is an event of its own, not a playing's frame.
        Assert.True(h.RunUntil(() => TipCard.current == null && TipCard.pending.Count == 0, 40f), "the level's tip cards never left");
        for (int i = 0; i < data.getSlotsAvailable(); i++)
            Assert.Equal(data.getExpectedPipes(i).Length, machine.boxes[i].slot.pipes.Count);
        return machine;
    }

    /// <summary>Bytes allocated on this thread by each of the next frames.</summary>
    static long[] MeasureFrames(Harness h, int frames, List<int> soundsPerFrame = null, Func<bool> condition = null, List<bool> conditionPerFrame = null)
    {
        var bytes = new long[frames];
        for (int f = 0; f < frames; f++)
        {
            int soundsBefore = h.sounds.Count;
            double from = PandaPipes.Engine.Timing.Time.timeAsDouble;
            long before = GC.GetAllocatedBytesForCurrentThread();
            h.Step();
            bytes[f] = GC.GetAllocatedBytesForCurrentThread() - before;
            // A note is posted a little ahead of its time and shown when its time comes: both frames are its own.
            double to = PandaPipes.Engine.Timing.Time.timeAsDouble;
            int reached = 0;
            for (int i = Math.Max(0, soundsBefore - 64); i < soundsBefore; i++)
                if (h.sounds[i].time > from && h.sounds[i].time <= to) reached++;
            soundsPerFrame?.Add(h.sounds.Count - soundsBefore + reached);
            if (condition != null) conditionPerFrame?.Add(condition());
        }
        return bytes;
    }

    static string Describe(long[] bytes) =>
        string.Join(", ", bytes.Select((b, f) => (b, f)).Where(x => x.b != 0).Select(x => $"frame {x.f}: {x.b} B"));

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 2, 4)]
    public void An_idle_filled_level_allocates_nothing_per_frame(int difficulty, int region, int level)
    {
        var (h, machine) = OpenFilledLevel(difficulty, region, level);
        Assert.False(machine.playing);
        Assert.False(PandaPipes.Game.Play.Game.teacher.playing);

        // The least of three runs: a frame that allocates every time shows in each, a one-off of the process
        // (something made once for all tests, on whichever test's thread gets there first) in one only.
        var bytes = Enumerable.Range(0, 3).Select(_ => MeasureFrames(h, FRAMES)).MinBy(run => run.Count(b => b != 0));

        Assert.True(bytes.All(b => b == 0), "allocations in idle frames: " + Describe(bytes));
        Assert.False(machine.playing);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 2, 4)]
    public void While_the_panda_plays_only_frames_that_start_a_sound_allocate(int difficulty, int region, int level)
    {
        var (h, machine) = OpenFilledLevel(difficulty, region, level);
        machine.Play();
        h.RunSeconds(machine.startingDelay + 0.1f);
        Assert.True(machine.playing);

        var sounds = new List<int>();
        // The verdict that follows the playing makes its own one-shot effects; only the playing itself is judged.
        var playing = new List<bool>();
        var bytes = MeasureFrames(h, FRAMES, sounds, () => machine.playing, playing);

        Assert.True(h.sounds.Skip(h.sounds.Count - sounds.Sum()).Any(s => s.clip.StartsWith("machine", StringComparison.Ordinal)),
            "no note of the machine started in the measured frames");
        Assert.True(playing.Count(p => p) >= FRAMES / 4, $"the machine played in only {playing.Count(p => p)} of the measured frames");
        var steady = bytes.Where((_, f) => sounds[f] == 0 && playing[f]).ToArray();
        var onNotes = bytes.Where((_, f) => sounds[f] > 0).ToArray();
        Console.WriteLine($"playing {difficulty}/{region}/{level}: {steady.Length} frames without a sound start allocate {steady.Sum()} B; "
            + $"{onNotes.Length} frames that start one allocate {onNotes.Sum()} B");
        Assert.True(steady.All(b => b == 0), "allocations in playing frames that start no sound: "
            + Describe(bytes.Select((b, f) => sounds[f] == 0 && playing[f] ? b : 0).ToArray()));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 1, 5)]
    [InlineData(2, 2, 4)]
    [InlineData(1, 3, 12)]
    public void Once_warm_a_playing_allocates_nothing_even_as_its_notes_start(int difficulty, int region, int level)
    {
        // One attempt played to its victory warms what a first playing grows (the mixer's voices among them);
        // the attempts after it, on the same level, are the ones measured. A note start that allocates does so in
        // every attempt; the cleanest of three is judged, so a one-off of the process (something made once for
        // all tests, on whichever test's thread reaches it first) does not count against the playing.
        var (h, machine) = OpenFilledLevel(difficulty, region, level);
        machine.Play();
        Assert.True(h.RunUntil(() => machine.playing, 2f));
        Assert.True(h.RunUntil(() => !machine.playing, 120f), "the first playing never ended");
        Assert.True(h.RunUntil(() => PlayData.snailStar || PlayData.heartStar, 5f), "the first attempt was not won");

        long[] judged = null;
        int notes = 0;
        List<long> bytes = null;
        List<bool> playing = null;
        for (int attempt = 0; attempt < 3 && (judged == null || judged.Any(b => b != 0)); attempt++)
        {
            // The results screen follows the win; its retry opens the game screen on the same level again.
            Assert.True(h.RunUntil(() => ScreenManager.currentScreen == ScreenManager.STATS && !ScreenManager.inTransition, 10f), "no results after the win");
            ScreenManager.GoToGame();
            Assert.True(h.RunUntil(() => Screen.current is GameScreen && !ScreenManager.inTransition, 10f), "the retry did not open the game");
            machine = FillOnceTheTeacherHasPlayed(h);
            machine.Play();
            h.Step();

            var sounds = new List<int>();
            playing = new List<bool>();
            bytes = new List<long>();
            // Every frame of the playing; its last note shares a frame with the verdict, which ends the playing.
            while (bytes.Count < 60 * 120 && machine.playing)
                bytes.Add(MeasureFrames(h, 1, sounds, () => machine.playing, playing)[0]);
            var framesPlaying = playing;
            judged = bytes.Where((_, f) => framesPlaying[f]).ToArray();
            notes = sounds.Where((_, f) => framesPlaying[f]).Sum();
            Assert.True(h.RunUntil(() => PlayData.snailStar || PlayData.heartStar, 5f), "a measured attempt was not won");
        }

        Console.WriteLine($"warm playing {difficulty}/{region}/{level}: {judged.Length} frames with {notes} note starts allocate {judged.Sum()} B");
        Assert.True(notes >= 1, "no note started while the machine played");
        var lastPlaying = playing;
        Assert.True(judged.All(b => b == 0), "allocations in the playing: "
            + Describe(bytes.Select((b, f) => lastPlaying[f] ? b : 0).ToArray()));
    }
}
