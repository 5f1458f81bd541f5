using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Engine.Audio;

/// <summary>
/// Plays clips through the mixer. <see cref="Play"/> plays <see cref="clip"/> (restarting it) and that voice
/// follows the source's later <see cref="volume"/>; <see cref="PlayOneShot"/> layers a clip at a fraction of the
/// source's volume of the moment, and that voice keeps its own volume from then on (see <see cref="AudioVoice"/>).
/// The scheduled forms start the voice on the output sample of a given game time, which may already have
/// passed in this frame: a step that began between two frames is heard exactly when it began.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool mute;
    public bool playOnAwake;
    public AudioMixerGroup outputAudioMixerGroup = AudioMixerGroup.Sfx;
    /// <summary>
    /// Seconds over which a voice of this source dies away when it must give way (its next clip, a stop): tens
    /// of milliseconds for struck and plucked sounds, longer for held ones.
    /// </summary>
    public float release = AudioMixer.DEFAULT_RELEASE;

    AudioVoice _voice;

    AudioMixer Mixer => sceneObject._world.audio;

    protected internal override void Start()
    {
        if (playOnAwake) Play();
    }

    /// <summary>Plays <see cref="clip"/> now, the clip this source was playing dying away over its release.</summary>
    public AudioVoice Play() => Start(Time.timeAsDouble, true);

    /// <summary>
    /// Plays <see cref="clip"/> from game time <paramref name="time"/>; the clip this source was playing goes on,
    /// at the volume it has, until then.
    /// </summary>
    public AudioVoice PlayScheduled(double time) => Start(time, false);

    AudioVoice Start(double time, bool now)
    {
        if (clip == null || sceneObject == null || !sceneObject.activeInHierarchy) return default;
        _voice.StopAt(time);
        _voice = Mixer.Start(this, clip, 1f, pitch, loop, true, time, now);
        return _voice;
    }

    public AudioVoice PlayOneShot(AudioClip oneShot, float volumeScale = 1f) => StartOneShot(oneShot, Time.timeAsDouble, volumeScale, true);

    /// <summary>Layers <paramref name="oneShot"/> from game time <paramref name="time"/>.</summary>
    public AudioVoice PlayOneShotScheduled(AudioClip oneShot, double time, float volumeScale = 1f) =>
        StartOneShot(oneShot, time, volumeScale, false);

    AudioVoice StartOneShot(AudioClip oneShot, double time, float volumeScale, bool now)
    {
        if (oneShot == null || sceneObject == null || !sceneObject.activeInHierarchy) return default;
        return Mixer.Start(this, oneShot, volumeScale, pitch, false, false, time, now);
    }

    /// <summary>
    /// Fades the clip started by <see cref="Play"/> out on the audio thread's clock (see
    /// <see cref="AudioVoice.FadeOut"/>); returns the game time at which it is silent.
    /// </summary>
    public double FadeOut(float factorPerFrame, float floor) => _voice.FadeOut(factorPerFrame, floor);

    public void Stop()
    {
        _voice.Stop();
        _voice = default;
    }

    /// <summary>True while the clip started by <see cref="Play"/> sounds.</summary>
    public bool isPlaying => _voice.isPlaying;

    /// <summary>Playback position of the clip started by <see cref="Play"/>, in seconds.</summary>
    public float time => _voice.isPlaying ? _voice.time : 0f;

    protected internal override void OnDisable()
    {
        Mixer.StopAllOf(this);
        _voice = default;
    }
}
