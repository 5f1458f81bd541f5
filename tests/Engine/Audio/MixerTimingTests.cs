using System.Collections;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Engine.Tests.Audio;

/// <summary>
/// The real mixer rendered offline by a simulated device that keeps its own clock, under main loops with
/// different frame patterns.
/// </summary>
public class MixerTimingTests : IDisposable
{
    const int RATE = AudioMixer.SAMPLE_RATE;

    // Seconds of rendered sound and long clips are big garbage: collected here, so that the full collection
    // they bring on (which also empties the shared array pools) does not fall inside a later test's
    // measurement of steady frames.
    public void Dispose()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    static AudioClip Level(string name, float level, double seconds)
    {
        var x = new float[(int)(seconds * RATE)];
        Array.Fill(x, level);
        return new AudioClip(name, x, RATE);
    }

    /// <summary>Plays a note on every beat, like the machine: each wait ends at the beat's exact time.</summary>
    sealed class Metronome : Component
    {
        public AudioSource source;
        public AudioClip clip;
        public double interval = 0.5;
        public int beats = 6;
        public readonly List<double> times = new();

        public void Begin(double first) => StartCoroutine(Beats(first));

        IEnumerator Beats(double beat)
        {
            for (int i = 0; i < beats; i++)
            {
                yield return Wait.Seconds((float)Math.Max(0, beat - AudioMixer.LOOKAHEAD - Time.timeAsDouble));
                source.PlayOneShotScheduled(clip, beat);
                times.Add(beat);
                beat += interval;
            }
        }
    }

    /// <summary>Frame lengths: steady, with one long stall, or random between 5 and 25 ms.</summary>
    static IEnumerable<double> Frames(string pattern, double stallAt)
    {
        var random = new Random(7);
        double t = 0;
        bool stalled = false;
        while (true)
        {
            double dt = pattern switch
            {
                "random" => 0.005 + 0.020 * random.NextDouble(),
                "stall" when !stalled && t >= stallAt => 0.2,
                _ => 1 / 60.0,
            };
            if (dt == 0.2) stalled = true;
            t += dt;
            yield return dt;
        }
    }

    static List<int> Onsets(List<float> x)
    {
        var onsets = new List<int>();
        for (int i = 1; i < x.Count; i++)
            if (x[i] != 0 && x[i - 1] == 0) onsets.Add(i);
        return onsets;
    }

    [Theory]
    [InlineData("steady")]
    [InlineData("random")]
    [InlineData("stall")]
    public void Notes_start_one_beat_apart_to_the_sample_and_never_fall_silent_whatever_the_frames(string pattern)
    {
        var backend = new OfflineBackend();
        var world = new World(backend);
        var o = new SceneObject("Box");
        var metronome = o.AddComponent<Metronome>();
        metronome.source = o.AddComponent<AudioSource>();
        metronome.clip = Level("note", 0.25f, 0.3);
        var frames = Frames(pattern, stallAt: 1.1).GetEnumerator();
        for (int i = 0; i < 5; i++) { frames.MoveNext(); backend.Frame(world, frames.Current); }

        // The stall falls while the second note sounds, between two beats.
        metronome.Begin(Time.timeAsDouble + 0.5);
        while (Time.timeAsDouble < 4.5) { frames.MoveNext(); backend.Frame(world, frames.Current); }

        var x = backend.device.output;
        var onsets = Onsets(x);
        Assert.Equal(6, onsets.Count);
        for (int i = 1; i < onsets.Count; i++)
        {
            int expected = (int)Math.Round((metronome.times[i] - metronome.times[0]) * RATE);
            Assert.InRange(onsets[i] - onsets[0], expected - 1, expected + 1);
        }
        int length = metronome.clip.samplesCount;
        foreach (int start in onsets)
            for (int i = start; i < start + length; i++)
                Assert.True(x[i] == 0.25f, $"sample {i - start} of the note starting at {start} is {x[i]}");
        Assert.Equal(0, world.mixer.renderer.lateStarts);
    }

    [Fact]
    public void A_note_due_during_a_stall_starts_as_the_loop_wakes_and_the_next_beat_is_on_time_again()
    {
        var backend = new OfflineBackend();
        var world = new World(backend);
        var o = new SceneObject("Box");
        var metronome = o.AddComponent<Metronome>();
        metronome.source = o.AddComponent<AudioSource>();
        metronome.clip = Level("note", 0.25f, 0.1);
        metronome.beats = 3;
        for (int i = 0; i < 5; i++) backend.Frame(world, 1 / 60.0);
        double first = Time.timeAsDouble + 0.5;
        metronome.Begin(first);
        while (Time.timeAsDouble < first + 0.4) backend.Frame(world, 1 / 60.0);
        // The second beat (at first + 0.5) comes in the middle of this frame.
        backend.Frame(world, 0.2);
        while (Time.timeAsDouble < first + 1.5) backend.Frame(world, 1 / 60.0);

        var onsets = Onsets(backend.device.output);
        Assert.Equal(3, onsets.Count);
        Assert.Equal(1, world.mixer.renderer.lateStarts);
        Assert.InRange(onsets[1] - onsets[0], 0.5 * RATE, 0.7 * RATE);
        Assert.InRange(onsets[2] - onsets[0], RATE - 1, RATE + 1);
    }

    [Fact]
    public void A_fade_and_a_stop_change_the_gain_a_little_every_sample()
    {
        var backend = new OfflineBackend();
        var world = new World(backend);
        var source = new SceneObject("Music").AddComponent<AudioSource>();
        source.clip = Level("theme", 0.5f, 5);
        backend.Frame(world, 1 / 60.0);
        source.Play();
        for (int i = 0; i < 10; i++) backend.Frame(world, 1 / 60.0);
        int fadeFrom = backend.device.output.Count;
        for (int i = 0; i < 40; i++)
        {
            source.volume *= 0.95f;
            backend.Frame(world, 1 / 60.0);
        }
        source.Stop();
        for (int i = 0; i < 10; i++) backend.Frame(world, 1 / 60.0);

        var x = backend.device.output;
        float largest = 0;
        for (int i = fadeFrom; i < x.Count; i++) largest = Math.Max(largest, Math.Abs(x[i] - x[i - 1]));
        // Stepped once a frame the fade would jump by 0.025 and the stop by the whole 0.06 left.
        Assert.True(largest < 0.0005f, $"largest step {largest}");
        Assert.Equal(0f, x[^1]);
        // The fade arrives where the frames took it before the stop takes it to silence.
        float faded = 0.5f * MathF.Pow(0.95f, 40);
        Assert.Contains(x.Skip(fadeFrom), s => Math.Abs(s - faded) < 1e-4f);
    }

    [Fact]
    public void A_faded_note_stays_faded_when_its_source_is_turned_up_for_the_next_one()
    {
        var backend = new OfflineBackend();
        var world = new World(backend);
        var box = new SceneObject("Box").AddComponent<AudioSource>();
        backend.Frame(world, 1 / 60.0);
        var first = box.PlayOneShot(Level("first", 0.2f, 3));
        for (int i = 0; i < 20; i++)
        {
            first.volume *= 0.8f;
            backend.Frame(world, 1 / 60.0);
        }
        box.volume = 0.3f;
        backend.Frame(world, 1 / 60.0);
        box.volume = 1f;
        var second = box.PlayOneShot(Level("second", 0.4f, 3));
        for (int i = 0; i < 20; i++) backend.Frame(world, 1 / 60.0);

        float faded = 0.2f * MathF.Pow(0.8f, 20);
        Assert.Equal(faded + 0.4f, backend.device.output[^1], 4);
        Assert.Equal(MathF.Pow(0.8f, 20), first.volume, 4);
        Assert.Equal(1f, second.volume);
    }

    [Fact]
    public void A_clip_replaced_ahead_of_time_keeps_its_faded_volume_until_the_new_one_starts()
    {
        var backend = new OfflineBackend();
        var world = new World(backend);
        var voice = new SceneObject("Voice 0").AddComponent<AudioSource>();
        voice.clip = Level("held", 0.5f, 3);
        backend.Frame(world, 1 / 60.0);
        voice.Play();
        for (int i = 0; i < 10; i++)
        {
            voice.volume *= 0.55f;
            backend.Frame(world, 1 / 60.0);
        }
        // The teacher's next note goes out 60 ms ahead: the source is turned up for it at once.
        double next = Time.timeAsDouble + AudioMixer.LOOKAHEAD;
        voice.volume = 1f;
        voice.clip = Level("next", 0.25f, 3);
        voice.PlayScheduled(next);
        int from = backend.device.output.Count;
        while (Time.timeAsDouble < next + 0.1) backend.Frame(world, 1 / 60.0);

        var x = backend.device.output;
        float faded = 0.5f * MathF.Pow(0.55f, 10);
        int onset = x.FindIndex(from, s => s > 0.2f);
        Assert.True(onset > from, "the next note never started");
        // Up to the stop ramp just before the new note, the old one only goes on down to where its fade left it:
        // turning the source up for the new note does not bring it back.
        for (int i = from + 1; i < onset - AudioRenderer.STOP_RAMP; i++) Assert.True(x[i] <= x[i - 1] + 1e-7f, $"rises at {i - from}: {x[i]}");
        Assert.Equal(faded, x[onset - AudioRenderer.STOP_RAMP - 1], 5);
        Assert.Equal(0.25f, x[^1], 5);
    }

    [Fact]
    public void A_note_stopped_before_its_time_never_sounds()
    {
        var backend = new OfflineBackend();
        var world = new World(backend);
        var box = new SceneObject("Box").AddComponent<AudioSource>();
        backend.Frame(world, 1 / 60.0);
        var later = box.PlayOneShotScheduled(Level("later", 0.3f, 0.5), Time.timeAsDouble + 0.5);
        Assert.True(later.isPlaying);
        for (int i = 0; i < 10; i++) backend.Frame(world, 1 / 60.0);
        later.Stop();
        for (int i = 0; i < 60; i++) backend.Frame(world, 1 / 60.0);

        Assert.False(later.isPlaying);
        Assert.All(backend.device.output, s => Assert.Equal(0f, s));
        Assert.Equal(0, world.mixer.activeVoices);
    }

    [Fact]
    public void Rendering_a_busy_mix_allocates_nothing()
    {
        var backend = new OfflineBackend();
        var world = new World(backend);
        var sources = new AudioSource[16];
        for (int i = 0; i < sources.Length; i++) sources[i] = new SceneObject($"Box {i}").AddComponent<AudioSource>();
        var clip = Level("note", 0.01f, 10);
        backend.Frame(world, 1 / 60.0);
        foreach (var s in sources) s.PlayOneShot(clip);
        for (int i = 0; i < 5; i++) backend.Frame(world, 1 / 60.0);
        foreach (var s in sources) { s.volume = 0.5f; s.PlayOneShotScheduled(clip, Time.timeAsDouble + 0.01); }
        world.mixer.Pump(backend.device, 1 / 60f);
        var buffer = new float[512];
        var stereo = new float[1024];
        // The first call compiles; after that nothing may allocate.
        world.mixer.renderer.Render(buffer, 0);
        world.mixer.renderer.RenderStereo(stereo, 0);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            world.mixer.renderer.Render(buffer, i * 0.0116);
            world.mixer.renderer.RenderStereo(stereo, i * 0.0116);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(16 * 0.01f + 16 * 0.005f, buffer[^1], 4);
    }
}
