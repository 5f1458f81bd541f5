using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Audio;

/// <summary>
/// The sound manager: plays one-shot effects from a pool of audio sources that grows when every source is busy,
/// applies the player's sound settings through the mixer, and holds the machine's sample sets.
/// </summary>
public class SoundMaker : Component
{
    public const int CACHE_SIZE = 10;
    /// <summary>The name of every pooled source: what the mixer's record says an effect was played from.</summary>
    public const string POOL_NAME = "Sound";
    public const float SILENT_DB = -80f;

    /// <summary>One pooled audio source and whether it is in use.</summary>
    public sealed class SoundSource
    {
        public bool active;
        public AudioSource audioSource;
    }

    public static SoundMaker current { get => AudioState.current.soundMaker; set => AudioState.current.soundMaker = value; }

    /// <summary>Makes a region's sounds ahead of its levels; the content that synthesises them sets it.</summary>
    public static Action<int> regionPreparer { get => AudioState.current.regionPreparer; set => AudioState.current.regionPreparer = value; }

    /// <summary>Gets a region's sounds ready: the player has chosen the region or one of its levels.</summary>
    public static void PrepareRegion(int region) => regionPreparer?.Invoke(region);

    /// <summary>Every pooled source is a copy of it; without one, a plain effects source is made.</summary>
    public Template audioTemplate;
    /// <summary>Exposes "sfxVolume" and "musicVolume" in decibels; the world's mixer unless set.</summary>
    public AudioMixer mixer;
    /// <summary>The sample set of each region.</summary>
    public AllMachineSets machineSets;
    /// <summary>The set that mirrors the current region's.</summary>
    public DynamicPipesAudio dynamicSet;

    public readonly List<SoundSource> m_cache = new();

    protected override void Awake()
    {
        current = this;
        if (mixer == null) mixer = World.Current.mixer;
        for (int i = 0; i < CACHE_SIZE; i++) m_cache.Add(NewSource(false));
    }

    protected override void Start()
    {
        // The stored volume is where the slider stands; what is heard grows with its square, as the slider sets it.
        AudioListener.volume = GamePrefs.Volume * GamePrefs.Volume;
        sfx = GamePrefs.SFX;
        music = GamePrefs.Music;
    }

    public bool sfx
    {
        set
        {
            GamePrefs.SFX = value;
            mixer.SetFloat(AudioMixer.SFX_VOLUME, value ? 0f : SILENT_DB);
        }
    }

    public bool music
    {
        set
        {
            GamePrefs.Music = value;
            mixer.SetFloat(AudioMixer.MUSIC_VOLUME, value ? 0f : SILENT_DB);
        }
    }

    /// <summary>Plays an effect once at a position, at <paramref name="volume"/> of its own level.</summary>
    public static void Play(AudioClip clip, Vector3 position, float volume = 1f)
    {
        if (current == null || clip == null) return;
        current.PlayPooled(clip, position, volume);
    }

    void PlayPooled(AudioClip clip, Vector3 position, float volume)
    {
        var s = FreeSource();
        s.audioSource.transform.position = position;
        s.audioSource.volume = volume;
        s.audioSource.clip = clip;
        s.audioSource.Play();
        StartCoroutine(Release(s, clip.length));
    }

    SoundSource FreeSource()
    {
        foreach (var s in m_cache)
            if (!s.active)
            {
                s.active = true;
                return s;
            }
        // The pool grows and never shrinks.
        var added = NewSource(true);
        m_cache.Add(added);
        return added;
    }

    IEnumerator Release(SoundSource s, float seconds)
    {
        yield return Wait.Seconds(seconds);
        s.active = false;
        s.audioSource.Stop();
    }

    SoundSource NewSource(bool active)
    {
        SceneObject o;
        if (audioTemplate != null) o = Instantiate(audioTemplate, transform);
        else
        {
            o = new SceneObject(POOL_NAME, transform);
            o.AddComponent<AudioSource>().outputAudioMixerGroup = AudioMixerGroup.Sfx;
        }
        return new SoundSource { active = active, audioSource = o.GetComponent<AudioSource>() };
    }
}
