/*
 * Tests how audio sources start, layer, scale and stop their sounds, with no real sound card. Most
 * tests build a Harness, add a source to a scene object, step simulated time and read either the
 * source's state or what the mixer recorded. The last test drives an OfflineBackend instead,
 * because it has to check the rendered samples themselves. Sources report to the mixer of the
 * world made just before them, so the Harness or World must exist first.
 */
using System.Numerics;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Headless;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Engine.Tests.Audio;

public class AudioSourceTests
{
    static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(44100 * seconds)], 44100);

    [Fact]
    public void Play_is_recorded_and_plays_for_the_clip_length_without_a_device()
    {
        var h = new Harness();
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.clip = Clip("beep", 0.5f);
        h.Step();
        // Read before Play with no frame between, so the recorded start must equal it. The 0.5 s
        // clip is then checked on both sides of its end, at about 0.45 s and 0.55 s.
        double started = Time.timeAsDouble;
        source.Play();
        Assert.True(source.isPlaying);
        h.RunSeconds(0.45f);
        Assert.True(source.isPlaying);
        h.RunSeconds(0.1f);
        Assert.False(source.isPlaying);
        var record = Assert.Single(h.sounds);
        Assert.Equal("beep", record.clip);
        Assert.Equal("Speaker", record.source);
        Assert.Equal(started, record.time, 6);
    }

    [Fact]
    public void Looping_clip_keeps_playing_until_stopped_and_pitch_shortens_a_clip()
    {
        var h = new Harness();
        var loop = new SceneObject("Loop").AddComponent<AudioSource>();
        loop.clip = Clip("gears", 0.2f);
        loop.loop = true;
        var fast = new SceneObject("Fast").AddComponent<AudioSource>();
        fast.clip = Clip("note", 1f);
        fast.pitch = 2f;
        loop.Play();
        fast.Play();
        // Three lengths of the 0.2 s loop, and past the end of the 1 s clip, which lasts 0.5 s at
        // pitch 2.
        h.RunSeconds(0.6f);
        Assert.True(loop.isPlaying);
        Assert.False(fast.isPlaying);
        loop.Stop();
        Assert.False(loop.isPlaying);
    }

    [Fact]
    public void One_shots_layer_and_disabling_the_source_silences_everything_it_started()
    {
        var h = new Harness();
        var source = new SceneObject("Fx").AddComponent<AudioSource>();
        source.clip = Clip("long", 2f);
        source.Play();
        source.PlayOneShot(Clip("click", 2f));
        source.PlayOneShot(Clip("click", 2f));
        h.Step();
        Assert.Equal(3, h.world.mixer.activeVoices);
        source.sceneObject.SetActive(false);
        h.Step();
        Assert.Equal(0, h.world.mixer.activeVoices);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Mixer_groups_keep_their_decibels()
    {
        var h = new Harness();
        Assert.True(h.world.mixer.SetFloat(AudioMixer.MUSIC_VOLUME, -12f));
        Assert.True(h.world.mixer.GetFloat("musicVolume", out var db));
        Assert.Equal(-12f, db);
        Assert.False(h.world.mixer.SetFloat("nope", 0));
    }

    [Fact]
    public void A_one_shot_keeps_its_own_volume_while_the_clip_of_play_follows_the_source()
    {
        var backend = new OfflineBackend();
        var world = new World(backend);
        var source = new SceneObject("Box").AddComponent<AudioSource>();
        var dc = new float[44100];
        Array.Fill(dc, 0.5f);
        backend.Frame(world, 1f / 60f);
        source.PlayOneShot(new AudioClip("note", dc, 44100), 0.8f);
        for (int i = 0; i < 6; i++) backend.Frame(world, 1f / 60f);
        Assert.Equal(0.4f, backend.device.output[^1], 3);

        source.volume = 0.25f;
        source.clip = new AudioClip("held", dc, 44100);
        source.Play();
        for (int i = 0; i < 6; i++) backend.Frame(world, 1f / 60f);
        // The held clip adds 0.5 × 0.25 = 0.125, while the one-shot stays at 0.5 × 0.8 = 0.4
        // although the source was turned down after it started.
        Assert.Equal(0.4f + 0.125f, backend.device.output[^1], 3);
        source.volume = 1f;
        for (int i = 0; i < 6; i++) backend.Frame(world, 1f / 60f);
        // At full source volume the sum is 0.4 + 0.5 = 0.9, which the renderer passes through its
        // limiter, so the expected value does too.
        Assert.Equal(AudioRenderer.Limit(0.9f), backend.device.output[^1], 3);
        Assert.Equal(0.8f, world.mixer.started[0].volume, 3);
    }
}
