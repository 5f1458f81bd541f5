/*
 * Drives a real World whose audio renderer is pulled by OfflineDevice, then checks the raw samples
 * gathered in device.output. Start builds the pair and runs one frame. Run repeats backend.Frame,
 * which has the device render the buffers that are due before the world's own frame, so a sound
 * asked for between two calls can be heard from the next call on. Level makes clips of one
 * constant value, so a sample reads directly as a gain or a sum of gains. The dither test skips
 * world and device and calls an AudioRenderer alone.
 */
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Engine.Tests.Audio;

/// <summary>
/// How voices end, on the real mixer rendered by a simulated device: releases, fades on the audio thread's
/// clock, the voice limit, the quitting fade, and what reaches the 16-bit output.
/// </summary>
public class VoiceEndingTests
{
    const int RATE = AudioMixer.SAMPLE_RATE;

    /// <summary>
    /// Every sample of the clip holds the same level, so a change in the output comes from the
    /// mixer and not from the sound. The clip is made at the mixer's own rate, and the cast drops
    /// any part of a sample left over.
    /// </summary>
    static AudioClip Level(string name, float level, double seconds)
    {
        var x = new float[(int)(seconds * RATE)];
        Array.Fill(x, level);
        return new AudioClip(name, x, RATE);
    }

    /// <summary>
    /// The SceneObjects below are made without naming a world, so this has to run before the first
    /// of them.
    /// </summary>
    static (OfflineBackend backend, World world) Start()
    {
        var backend = new OfflineBackend();
        var world = new World(backend);
        backend.Frame(world, 1 / 60.0);
        return (backend, world);
    }

    static void Run(OfflineBackend backend, World world, double seconds, double frame)
    {
        // Summed frame lengths carry rounding error: thirty steps of 1/60 may end a hair under
        // 0.5, and without the slack of 1e-9 a whole extra frame would run.
        double end = Time.timeAsDouble + seconds;
        while (Time.timeAsDouble < end - 1e-9) backend.Frame(world, frame);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(240)]
    public void A_theme_fades_to_silence_in_the_same_number_of_samples_at_any_frame_rate(int fps)
    {
        var (backend, world) = Start();
        var music = new SceneObject("Music").AddComponent<AudioSource>();
        music.outputAudioMixerGroup = AudioMixerGroup.Music;
        // Silence is due about 1.8 s after the start and the clip lasts 1 s, so without the loop
        // its end would be taken for the end of the fade.
        music.loop = true;
        music.clip = Level("theme", 0.5f, 1.0);
        music.Play();
        Run(backend, world, 0.3, 1.0 / fps);
        double silentAt = music.FadeOut(0.95f, 0.01f);
        Run(backend, world, 2.0, 1.0 / fps);

        var x = backend.device.output;
        // The clip enters at its full 0.5 without a ramp, so the first sample strictly between 0
        // and 0.5 belongs to the fade.
        int from = x.FindIndex(s => s > 0f && s < 0.5f);
        int to = x.FindIndex(from, s => s == 0f);
        // × 0.95 a sixtieth of a second, down to 0.01: 90 frames' worth at 60 per second, counted in samples.
        int expected = (int)Math.Ceiling(Math.Log(0.01) / Math.Log(Math.Pow(0.95, 60.0 / RATE))) + AudioRenderer.STOP_RAMP;
        // ln 0.01 / ln 0.95 is 89.8 sixtieths of a second, or 1.496 s, and STOP_RAMP adds the
        // samples it then takes to reach exactly zero. One sample either way is left for rounding.
        Assert.InRange(to - from, expected - 1, expected + 1);
        // The run after the fade was asked for took 2.0 s of game time, so the subtraction gives
        // back the moment of the call.
        Assert.InRange(silentAt - (Time.timeAsDouble - 2.0), 1.49, 1.50);
        // Half way through (0.75 s) it stands where the per-frame rule at 60 frames a second puts it.
        Assert.Equal(0.5f * MathF.Pow(0.95f, 45), x[from + RATE * 3 / 4], 3);
        Assert.False(music.isPlaying);
    }

    [Theory]
    [InlineData(0.06f)]
    [InlineData(0.25f)]
    public void A_voice_cut_by_its_sources_next_clip_falls_over_its_release_never_faster(float release)
    {
        var (backend, world) = Start();
        var voice = new SceneObject("Violin").AddComponent<AudioSource>();
        voice.release = release;
        voice.clip = Level("note", 0.5f, 3.0);
        voice.Play();
        Run(backend, world, 0.5, 1 / 60.0);
        // The next clip is silent, so after the cut the output holds nothing but the old voice's
        // tail.
        voice.clip = Level("next", 0f, 1.0);
        voice.PlayScheduled(Time.timeAsDouble + 0.1);
        Run(backend, world, 0.8, 1 / 60.0);

        var x = backend.device.output;
        int cut = x.FindIndex(s => s > 0f && s < 0.5f);
        int length = (int)Math.Round(release * RATE);
        // Sample by sample it never drops below its exponential 60 dB fall over the release, nor rises.
        for (int k = 1; k < length; k++)
        {
            // The first sample under full level is the first of the fall.
            float floor = 0.5f * MathF.Pow(AudioRenderer.RELEASE_FLOOR, (float)(k + 1) / length) * 0.999f;
            // Half way through, for example, the floor is 30 dB down, about 0.5 × 0.032 = 0.016.
            // The factor 0.999 leaves a tenth of a percent for float rounding.
            Assert.True(x[cut + k] >= floor, $"{x[cut + k]} at {k} samples into a {length}-sample release, under {floor}");
            Assert.True(x[cut + k] <= x[cut + k - 1], $"rises at {k}");
        }
        Assert.Equal(0f, x[cut + length + AudioRenderer.STOP_RAMP + 1]);
        // A fifth of the way through it has fallen no more than 12 dB.
        Assert.True(x[cut + length / 5] >= 0.5f * 0.25f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_source_played_again_before_it_was_heard_sounds_once_not_on_top_of_itself(bool scheduled)
    {
        var (backend, world) = Start();
        var pipe = new SceneObject("Add on pipe sound").AddComponent<AudioSource>();
        pipe.clip = Level("land", 0.3f, 0.5);
        double at = Time.timeAsDouble + 0.1;
        // No frame runs between the four calls, so the device has rendered nothing of the earlier
        // ones. Four voices on top of each other would add up to 1.2 instead of 0.3.
        for (int i = 0; i < 4; i++)
            if (scheduled) pipe.PlayScheduled(at);
            else pipe.Play();
        Run(backend, world, 0.3, 1 / 60.0);

        Assert.Equal(0.3f, backend.device.output.Max(), 5);
        Assert.True(pipe.isPlaying);
    }

    [Fact]
    public void Quitting_fades_everything_to_zero_within_150_ms()
    {
        var (backend, world) = Start();
        var theme = new SceneObject("Music").AddComponent<AudioSource>();
        theme.clip = Level("theme", 0.3f, 5.0);
        theme.Play();
        new SceneObject("Box").AddComponent<AudioSource>().PlayOneShot(Level("note", 0.2f, 5.0));
        Run(backend, world, 0.5, 1 / 60.0);
        int quit = backend.device.output.Count;
        // From here the device's clock moves alone and no world frame runs, so the fade has to
        // come from the renderer as it fills buffers.
        world.Shutdown();
        backend.device.RunTo(backend.RealTime + 0.3);

        var x = backend.device.output;
        // The two voices add up to 0.3 + 0.2, and both clips last 5 s, so neither ends by itself
        // during the test.
        Assert.Equal(0.5f, x[quit - 1], 4);
        int silent = x.FindIndex(quit, s => s == 0f);
        Assert.InRange(silent - quit, 1, (int)(0.15 * RATE));
        for (int i = quit + 1; i < silent; i++)
        {
            Assert.True(x[i] <= x[i - 1], $"rises at {i - quit}");
            // With steps under 0.001 the fall from 0.5 is spread over some 500 samples or more,
            // where a plain stop would be one step of 0.5.
            Assert.True(x[i - 1] - x[i] < 0.001f, $"jumps by {x[i - 1] - x[i]} at {i - quit}");
        }
        Assert.All(x.Skip(silent), s => Assert.Equal(0f, s));
        Assert.True(world.mixer.renderer.silenced);
    }

    [Fact]
    public void Past_the_voice_limit_the_quietest_voice_gives_way_and_the_newest_sounds()
    {
        var (backend, world) = Start();
        var box = new SceneObject("Box").AddComponent<AudioSource>();
        var voices = new AudioVoice[AudioMixer.VOICE_LIMIT];
        // Voice 7 sounds at 0.01 × 0.1 = 0.001 and the others at 0.01. It stands in the middle of
        // the list, so giving up the oldest or the latest voice instead would fail the test.
        for (int i = 0; i < voices.Length; i++) voices[i] = box.PlayOneShot(Level($"note {i}", 0.01f, 5.0), i == 7 ? 0.1f : 1f);
        Run(backend, world, 0.2, 1 / 60.0);
        int before = backend.device.output.Count;
        var newest = box.PlayOneShot(Level("newest", 0.01f, 5.0));
        Run(backend, world, 0.2, 1 / 60.0);

        Assert.True(newest.isPlaying);
        Assert.False(voices[7].isPlaying);
        Assert.All(voices.Where((_, i) => i != 7), v => Assert.True(v.isPlaying));
        // The quiet one dies away while the newest comes in: 31 voices and the newest at the end.
        Assert.Equal(0.32f, backend.device.output[^1], 4);
        var x = backend.device.output;
        for (int i = before + 1; i < x.Count; i++) Assert.True(Math.Abs(x[i] - x[i - 1]) <= 0.0100001f, $"jumps at {i - before}");
    }

    [Fact]
    public void A_sound_started_now_starts_at_the_next_buffer_the_device_mixes()
    {
        var (backend, world) = Start();
        var box = new SceneObject("Box").AddComponent<AudioSource>();
        Run(backend, world, 0.5, 1 / 60.0);
        // The device has mixed up to here; the game clock's "now" is heard a little after it.
        int next = backend.device.output.Count;
        long clockNow = world.mixer.SampleOf(Time.timeAsDouble);
        box.PlayOneShot(Level("click", 0.5f, 0.1));
        Run(backend, world, 0.1, 1 / 60.0);

        // The device's output is exactly 0 while nothing plays, so the first other value is the
        // onset of the click.
        int onset = backend.device.output.FindIndex(s => s != 0f);
        Assert.Equal(next, onset);
        Assert.True(clockNow > onset, $"the clock's now is at {clockNow}, the sound at {onset}");
        Assert.Equal(0, world.mixer.renderer.lateStarts);
    }

    [Fact]
    public void Silence_reaches_the_16_bit_output_as_dither_whether_the_device_rounds_or_cuts_towards_zero()
    {
        // Both rings are empty, so no voice reaches the renderer; at two floats a frame the array
        // holds one second of stereo.
        var renderer = new AudioRenderer(RATE, new SpscRing<AudioCommand>(16), new SpscRing<AudioRenderer.VoiceEnded>(16));
        var stereo = new float[2 * RATE];
        renderer.RenderStereo(stereo, 0);

        int cut = stereo.Count(s => (short)(s * 32767f) != 0);
        int rounded = stereo.Count(s => MathF.Round(s * 32768f) != 0);
        Assert.InRange(cut / (double)stereo.Length, 0.2, 0.3);
        // A sample of 0.6/32768 would round to 1 but be cut to 0. One of 1.25/32768 gives 1 either
        // way, and the bound of 1.3 stays clear of 1.5, where rounding would begin to give 2.
        Assert.Equal(cut, rounded);
        Assert.All(stereo, s => Assert.InRange(Math.Abs(s), 0f, 1.3f * AudioRenderer.LSB));
        // Both conversions land on the same 16-bit value.
        Assert.All(stereo, s => Assert.Equal(MathF.Round(s * 32768f), (short)(s * 32767f)));
    }
}
