/*
 * Checks the game's sound: the pool of effect sources, the settings that drive the mixer, the
 * background music with its fades, voices that are cut short, and the removal of extra listeners.
 * The harness steps time by hand and records every sound started in h.sounds, so the tests can
 * count starts and read their times. MusicBackground is driven through static calls, and its fade
 * advances only as frames are stepped. Each test therefore steps once after building its objects,
 * before it uses them.
 */
using System.Numerics;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Tests.Audio;

public class SoundTests
{
    /// <summary>
    /// At 1000 samples a second the array length equals the duration in milliseconds; the samples
    /// are silent.
    /// </summary>
    static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>
    /// The settings are put in place before the component exists, because it reads them as it
    /// starts; the step then lets it start.
    /// </summary>
    static SoundMaker Maker(Harness h)
    {
        GamePrefs.saveInfo = new GameInfo();
        var maker = new SceneObject("Sound maker").AddComponent<SoundMaker>();
        h.Step();
        return maker;
    }

    /// <summary>
    /// The themes last 30 s, longer than any test here runs, so music that stops was stopped by the
    /// code and did not run out.
    /// </summary>
    static MusicBackground Music(out AudioClip main, out AudioClip win)
    {
        var o = new SceneObject("Music");
        o.AddComponent<AudioSource>().outputAudioMixerGroup = AudioMixerGroup.Music;
        var music = o.AddComponent<MusicBackground>();
        music.mainTheme = main = Clip("main", 30f);
        music.winTheme = win = Clip("win", 30f);
        music.secondTheme = Clip("second", 30f);
        music.looseTheme = Clip("lose", 30f);
        return music;
    }

    [Fact]
    public void The_effects_pool_grows_when_every_source_is_busy_and_frees_and_reuses_its_sources_in_order()
    {
        var h = new Harness();
        var maker = Maker(h);
        Assert.Equal(SoundMaker.CACHE_SIZE, maker.m_cache.Count);

        var click = Clip("click", 0.5f);
        // Twelve plays in one frame find no source free again, so the pool has to grow beyond
        // CACHE_SIZE. Each play has its own x, which shows below that the twelfth source took the
        // twelfth call.
        for (int i = 0; i < 12; i++) SoundMaker.Play(click, new Vector3(i, 0, 0));
        Assert.Equal(12, maker.m_cache.Count);
        Assert.All(maker.m_cache, s => Assert.True(s.active));
        Assert.Equal(new Vector3(11, 0, 0), maker.m_cache[11].audioSource.transform.position);
        Assert.Equal(12, h.sounds.Count(s => s.clip == "click"));

        // Just past the 0.5 s of the clip, so every source has finished and been marked free.
        h.RunSeconds(0.55f);
        Assert.All(maker.m_cache, s => Assert.False(s.active));
        Assert.All(maker.m_cache, s => Assert.False(s.audioSource.isPlaying));

        var pop = Clip("pop", 0.2f);
        SoundMaker.Play(pop, Vector3.Zero);
        SoundMaker.Play(pop, Vector3.Zero);
        Assert.Equal(12, maker.m_cache.Count);
        // Freed sources are taken from the front of the list: the two pops get 0 and 1, and the
        // pool stays at twelve.
        Assert.True(maker.m_cache[0].active && maker.m_cache[1].active);
        Assert.False(maker.m_cache[2].active);
        Assert.Same(pop, maker.m_cache[1].audioSource.clip);
    }

    [Fact]
    public void The_sound_settings_set_the_mixer_groups_and_are_stored()
    {
        var h = new Harness();
        GamePrefs.saveInfo = new GameInfo { sfx = false, music = true, volume = 0.4f };
        var maker = new SceneObject("Sound maker").AddComponent<SoundMaker>();
        h.Step();
        // The stored volume is squared for the listener: 0.4 becomes 0.16.
        Assert.Equal(0.4f * 0.4f, AudioListener.volume);
        h.world.mixer.GetFloat(AudioMixer.SFX_VOLUME, out float sfx);
        h.world.mixer.GetFloat(AudioMixer.MUSIC_VOLUME, out float music);
        // A group that is off sits at -80 dB and one that is on at 0 dB.
        Assert.Equal((-80f, 0f), (sfx, music));

        maker.sfx = true;
        maker.music = false;
        h.world.mixer.GetFloat(AudioMixer.SFX_VOLUME, out sfx);
        h.world.mixer.GetFloat(AudioMixer.MUSIC_VOLUME, out music);
        Assert.Equal((0f, -80f), (sfx, music));
        // The setters write the preferences as well as the mixer.
        Assert.True(GamePrefs.SFX);
        Assert.False(GamePrefs.Music);
        AudioListener.volume = 1f;
    }

    [Fact]
    public void Switching_themes_fades_the_playing_one_out_over_90_frames_then_starts_the_new_one_at_full_volume()
    {
        var h = new Harness();
        var music = Music(out var main, out var win);
        h.Step();
        MusicBackground.PlayMain();
        Assert.Same(main, MusicBackground.source.clip);
        h.Step(5);

        MusicBackground.PlayWin();
        // The volume is multiplied by 0.95 a frame at 60 frames a second. After 89 frames it is
        // about 0.0104, still above the 0.01 at which the theme changes; the 90th brings it to
        // about 0.0099.
        h.Step(89);
        Assert.Same(main, MusicBackground.source.clip);
        Assert.Equal(MathF.Pow(0.95f, 89), MusicBackground.source.volume, 4);
        h.Step();
        Assert.Same(win, MusicBackground.source.clip);
        Assert.Equal(1f, MusicBackground.source.volume);
        Assert.True(MusicBackground.source.isPlaying);
        // Once the new theme has started the component stops updating until it is asked for
        // another change.
        Assert.False(music.updating);
        Assert.Equal(new[] { "main", "win" }, h.sounds.Where(s => s.source == "Music").Select(s => s.clip));
    }

    // The fade is timed, not counted in frames: at 20 frames a second 90 frames would be 4.5 s.
    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(240)]
    public void The_next_theme_starts_when_the_fade_has_run_its_time_at_any_frame_rate(int fps)
    {
        var h = new Harness(1f / fps);
        Music(out _, out _);
        h.Step();
        MusicBackground.PlayMain();
        h.RunSeconds(0.5f);
        double asked = Time.timeAsDouble;
        MusicBackground.PlayWin();
        // The limit of 6 s is longer than the 4.5 s that a fade counted in frames would take at 20
        // a second, so such a fade would be caught by the range below.
        Assert.True(h.RunUntil(() => MusicBackground.source.clip.name == "win", 6f));

        // The time in which 0.95 to the power of 60 t falls to 0.01: about 1.496 s.
        double fade = Math.Log(0.01) / (60 * Math.Log(0.95));
        var win = h.sounds.Single(s => s.clip == "win");
        // The change can only happen on a frame, so it may come up to one frame late: 0.05 s at 20
        // frames a second.
        Assert.InRange(win.time - asked, fade, fade + 1.0 / fps + 1e-6);
    }

    [Fact]
    public void Asking_for_the_theme_that_is_playing_changes_nothing()
    {
        var h = new Harness();
        var music = Music(out var main, out _);
        h.Step();
        MusicBackground.PlayMain();
        h.Step(10);
        MusicBackground.PlayMain();
        h.Step(10);
        Assert.False(music.updating);
        Assert.Equal(1f, MusicBackground.source.volume);
        // A single start is recorded, so the second request did not restart the clip.
        Assert.Single(h.sounds, s => s.source == "Music");
    }

    [Fact]
    public void Stopping_fades_the_theme_out_and_stops_it_and_with_nothing_playing_ends_at_the_next_frame()
    {
        var h = new Harness();
        var music = Music(out _, out _);
        h.Step();
        MusicBackground.Stop();
        // Stop turns updating on even with no theme playing; the next frame finds nothing to fade
        // and turns it off.
        Assert.True(music.updating);
        h.Step();
        Assert.False(music.updating);

        MusicBackground.PlaySecond();
        MusicBackground.Stop();
        // The fade needs about 1.5 s, so 3 s is ample.
        Assert.True(h.RunUntil(() => !MusicBackground.source.isPlaying, 3f));
        Assert.True(MusicBackground.source.volume < 0.01f);
        Assert.False(music.updating);
        Assert.Single(h.sounds, s => s.source == "Music");
    }

    [Fact]
    public void A_voice_cut_after_2_4_s_fades_from_1_92_s_and_one_not_cut_plays_its_clip_out()
    {
        var h = new Harness();
        var cut = new SceneObject("Voice 0");
        cut.AddComponent<AudioSource>();
        var fader = cut.AddComponent<AudioFader>();
        var whole = new SceneObject("Voice 1");
        whole.AddComponent<AudioSource>();
        var full = whole.AddComponent<AudioFader>();
        h.Step();
        double t0 = Time.timeAsDouble;
        // The second argument is the time of the cut in seconds; the -1 below means no cut.
        fader.Play(Clip("long", 5f), 2.4f);
        full.Play(Clip("long", 5f), -1f);

        Assert.True(h.RunUntil(() => fader.source.volume < 1f, 3f));
        // The fade begins at 80 % of the cut time: 2.4 × 0.8 = 1.92 s. The margin of two and a
        // half frames allows for the step at which the change is seen.
        Assert.InRange(Time.timeAsDouble - t0, 1.92, 1.92 + 2.5 / 60);
        Assert.Equal(0.55f, fader.source.volume, 4);
        Assert.True(h.RunUntil(() => !fader.updating, 1f));
        Assert.True(fader.source.volume < 0.0001f);
        // The cut only silences the source; the 5 s clip goes on playing unheard.
        Assert.True(fader.source.isPlaying);

        h.RunSeconds(2f);
        Assert.Equal(1f, full.source.volume);
        // At most about 4.96 s have passed since both started, so the 5 s clip has not ended yet.
        Assert.True(full.source.isPlaying);

        // A new note starts at full volume and ends a running cut.
        fader.Play(Clip("again", 1f), -1f);
        Assert.Equal(1f, fader.source.volume);
        // Checked without a step in between: Play itself resets the volume and ends the fade.
        Assert.False(fader.updating);
    }

    [Fact]
    public void A_second_audio_listener_brought_by_a_scene_is_removed()
    {
        var h = new Harness();
        var first = new SceneObject("Main Camera listener").AddComponent<Listener>();
        var second = new SceneObject("Scene camera").AddComponent<Listener>();
        new SceneObject("Guard").AddComponent<AutoRemoveAudioListener>();
        h.Step();
        Assert.True(first != null);
        // The variable still holds its reference; a destroyed engine object compares equal to
        // null.
        Assert.True(second == null);

        // With one listener left, a further guard must leave it alone.
        new SceneObject("Guard 2").AddComponent<AutoRemoveAudioListener>();
        h.Step();
        Assert.True(first != null);
    }
}
