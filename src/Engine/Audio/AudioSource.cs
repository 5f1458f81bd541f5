using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Audio;

/// <summary>
/// Plays clips through the mixer. <see cref="Play"/> plays <see cref="clip"/> (restarting it); <see cref="PlayOneShot"/>
/// layers a clip at a fraction of the source's volume. Every voice of a source follows its later volume changes
/// (so a fade of the source fades its one-shots too); a one-shot keeps the pitch it started with.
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

    AudioMixer.Voice _voice;
    int _generation;

    AudioMixer Mixer => sceneObject._world.audio;

    protected internal override void Start()
    {
        if (playOnAwake) Play();
    }

    public void Play()
    {
        if (clip == null || sceneObject == null || !sceneObject.activeInHierarchy) return;
        if (Owns()) Mixer.Stop(_voice);
        _voice = Mixer.Start(this, clip, 1f, pitch, loop, false);
        _generation = _voice.generation;
    }

    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || sceneObject == null || !sceneObject.activeInHierarchy) return;
        Mixer.Start(this, oneShot, volumeScale, pitch, false, true);
    }

    public void Stop()
    {
        if (Owns()) Mixer.Stop(_voice);
        _voice = null;
    }

    bool Owns() => _voice != null && _voice.generation == _generation && _voice.source == (object)this;

    /// <summary>True while the clip started by <see cref="Play"/> sounds.</summary>
    public bool isPlaying => Owns() && _voice.alive;

    /// <summary>Playback position of the clip started by <see cref="Play"/>, in seconds.</summary>
    public float time
    {
        get => Owns() && clip != null ? (float)(_voice.position / clip.frequency) : 0f;
        set { if (Owns() && clip != null) _voice.position = Math.Clamp(value, 0f, clip.length) * clip.frequency; }
    }

    protected internal override void OnDisable()
    {
        Mixer.StopAllOf(this);
        _voice = null;
    }
}
