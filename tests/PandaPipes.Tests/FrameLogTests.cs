using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Scene;
using PandaPipes.Smoke;

namespace PandaPipes.Tests;

public class FrameLogTests
{
    // A scene loaded from a component's update, as the boot loads the game's scenes after the consent.
    sealed class LoadsOnFrame : Component
    {
        public int frame;
        int _seen;

        protected override void Update()
        {
            if (++_seen == frame) SceneManager.LoadScene("Late");
        }
    }

    [Fact]
    public void The_frame_that_loads_a_scene_is_a_load_frame_and_not_play()
    {
        var h = new Harness();
        try
        {
            SceneManager.Register("Late", () => new SceneObject("Built late"));
            new SceneObject("Loader").AddComponent<LoadsOnFrame>().frame = 3;
            var log = new FrameLog(h.world);
            h.Step(5);

            Assert.Equal(new[] { "", "", "load", "", "" }, log.frames.Select(f => f.tag));
            // The summary counts the frames of play only: five frames, the first is the log's own start, one loads.
            Assert.StartsWith("5 frames, 3 of play;", log.Summary().First());
        }
        finally
        {
            h.world.Shutdown();
        }
    }

    [Fact]
    public void The_sounds_the_run_started_are_written_beside_the_frames_with_their_sample_and_whether_they_were_scheduled()
    {
        var h = new Harness();
        var folder = Directory.CreateTempSubdirectory("pp-frames-").FullName;
        try
        {
            var log = new FrameLog(h.world);
            var box = new SceneObject("Box, left").AddComponent<PandaPipes.Engine.Audio.AudioSource>();
            var clip = new PandaPipes.Engine.Audio.AudioClip("note", new float[441], 44100);
            h.Step();
            box.PlayOneShot(clip);
            box.PlayOneShotScheduled(clip, PandaPipes.Engine.Timing.Time.timeAsDouble + 0.5);
            h.Step();
            log.Finish(folder);

            var lines = File.ReadAllLines(Path.Combine(folder, "sounds.csv"));
            Assert.Equal("clip,source,time_s,volume,pitch,sample,scheduled", lines[0]);
            Assert.Equal(3, lines.Length);
            var now = lines[1].Split(',');
            var later = lines[2].Split(',');
            // A comma in a source's name does not break the columns.
            Assert.Equal(7, now.Length);
            Assert.Equal(("note", "Box  left", "0"), (now[0], now[1], now[6]));
            Assert.Equal("1", later[6]);
            Assert.Equal(22050, long.Parse(later[5]) - long.Parse(now[5]));
        }
        finally
        {
            h.world.Shutdown();
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Frames_while_pictures_go_up_behind_a_shown_scene_are_loading_and_not_play()
    {
        var h = new Harness();
        try
        {
            int behindFrames = 2;
            var log = new FrameLog(h.world) { loadingBehind = () => behindFrames-- > 0 };
            h.Step(4);

            Assert.Equal(new[] { "behind", "behind", "", "" }, log.frames.Select(f => f.tag));
            // The first frame is the log's own start; of the three after it, one still loads behind.
            Assert.StartsWith("4 frames, 2 of play;", log.Summary().First());
        }
        finally
        {
            h.world.Shutdown();
        }
    }

    [Fact]
    public void A_tagged_frame_keeps_its_tag_when_it_also_loads()
    {
        var h = new Harness();
        try
        {
            SceneManager.Register("Late", () => new SceneObject("Built late"));
            new SceneObject("Loader").AddComponent<LoadsOnFrame>().frame = 2;
            var log = new FrameLog(h.world);
            h.Step(1);
            log.Tag("screenshot", 2);
            h.Step(3);

            Assert.Equal(new[] { "", "screenshot", "screenshot", "" }, log.frames.Select(f => f.tag));
        }
        finally
        {
            h.world.Shutdown();
        }
    }

    // A slow frame with a collection in it is the collector's: the table says which frames had one.
    sealed class CollectsOnFrame : Component
    {
        public int frame;
        int _seen;

        protected override void Update()
        {
            if (++_seen == frame) GC.Collect();
        }
    }

    [Fact]
    public void A_frame_with_a_garbage_collection_in_it_is_marked_in_the_table()
    {
        var h = new Harness();
        string folder = Directory.CreateTempSubdirectory("pp-frames-").FullName;
        try
        {
            new SceneObject("Collector").AddComponent<CollectsOnFrame>().frame = 2;
            var log = new FrameLog(h.world);
            h.Step(3);
            log.Finish(folder);

            Assert.True(log.frames[1].collections >= 1, $"frame 1 shows {log.frames[1].collections} collections");
            var lines = File.ReadAllLines(Path.Combine(folder, "frames.csv"));
            int column = Array.IndexOf(lines[0].Split(','), "collections");
            Assert.True(column >= 0, $"the table has no collections column: {lines[0]}");
            Assert.Equal(log.frames[1].collections.ToString(System.Globalization.CultureInfo.InvariantCulture), lines[2].Split(',')[column]);
        }
        finally
        {
            h.world.Shutdown();
            Directory.Delete(folder, true);
        }
    }

    // One frame's work: the main thread burns CPU, sleeps, allocates, or waits for a worker that allocates.
    sealed class WorksOnFrame : Component
    {
        int _frame, _seen;
        Action _work;

        public void Set(int frame, Action work)
        {
            _frame = frame;
            _work = work;
        }

        protected override void Update()
        {
            if (++_seen == _frame) _work();
        }
    }

    [Fact]
    public void A_frame_counts_the_main_threads_own_cpu_and_not_the_time_it_spent_waiting()
    {
        var h = new Harness();
        try
        {
            new SceneObject("Sleeper").AddComponent<WorksOnFrame>().Set(2, () => Thread.Sleep(60));
            // Spins until the thread itself has used 30 ms of CPU, however long a busy machine makes that take.
            new SceneObject("Burner").AddComponent<WorksOnFrame>().Set(3, () =>
            {
                double start = Engine.Timing.ThreadClock.CpuSeconds();
                while (Engine.Timing.ThreadClock.CpuSeconds() - start < 0.030) { }
            });
            var log = new FrameLog(h.world);
            h.Step(3);

            // Slept: 60 ms went by, next to none of it on the CPU.
            Assert.True(log.frames[1].frameMs >= 55, $"the sleeping frame lasted {log.frames[1].frameMs:0.0} ms");
            Assert.True(log.frames[1].cpuMs < 20, $"the sleeping frame shows {log.frames[1].cpuMs:0.0} ms of CPU");
            // Spun: its 30 ms of CPU are the frame's.
            Assert.True(log.frames[2].cpuMs >= 30, $"the busy frame shows {log.frames[2].cpuMs:0.0} ms of CPU");
            Assert.True(log.frames[2].cpuMs <= log.frames[2].frameMs + 1, "CPU beyond the frame's own time");
        }
        finally
        {
            h.world.Shutdown();
        }
    }

    [Fact]
    public void A_frame_counts_what_the_main_thread_allocated_apart_from_what_workers_did()
    {
        var h = new Harness();
        object kept = null;
        try
        {
            new SceneObject("Allocator").AddComponent<WorksOnFrame>().Set(2, () => kept = new byte[2 << 20]);
            new SceneObject("Waiter").AddComponent<WorksOnFrame>().Set(3, () =>
            {
                // A thread of its own: a task waited for could be run on the waiting thread.
                var worker = new Thread(() => kept = new byte[8 << 20]);
                worker.Start();
                worker.Join();
            });
            var log = new FrameLog(h.world);
            h.Step(3);

            Assert.True(log.frames[1].allocatedBytes >= 2 << 20, $"frame 1 shows {log.frames[1].allocatedBytes} B of its own");
            Assert.True(log.frames[2].allocatedBytes < 1 << 20, $"frame 2 shows {log.frames[2].allocatedBytes} B of its own, a worker's among them");
            Assert.True(log.frames[2].processAllocatedBytes >= 6 << 20, $"frame 2 shows {log.frames[2].processAllocatedBytes} B in the process");
        }
        finally
        {
            GC.KeepAlive(kept);
            h.world.Shutdown();
        }
    }
}
