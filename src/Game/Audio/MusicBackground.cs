using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Game.Audio;

/// <summary>
/// The background music: four themes, one playing at a time. Switching fades the playing theme out (× 0.95 each
/// sixtieth of a second until below 0.01, about 1.5 s) and then starts the new one at full volume. The fade runs
/// on the audio thread's clock, sample by sample, so it is the same curve however fast or slow the frames come;
/// the source's volume follows it for whoever reads it.
/// </summary>
public class MusicBackground : Component
{
    public const float FADE_FACTOR = 0.95f;
    public const float SILENT_VOLUME = 0.01f;

    public static MusicBackground current { get => AudioState.current.musicBackground; set => AudioState.current.musicBackground = value; }
    public static AudioSource source { get => AudioState.current.source; set => AudioState.current.source = value; }

    /// <summary>Menus.</summary>
    public AudioClip mainTheme;
    /// <summary>The stats screen.</summary>
    public AudioClip secondTheme;
    /// <summary>A lost attempt.</summary>
    public AudioClip looseTheme;
    /// <summary>A won attempt.</summary>
    public AudioClip winTheme;
    /// <summary>What to do when the current fade-out ends.</summary>
    public Action cb;

    protected override void Awake()
    {
        current = this;
        source = GetComponent<AudioSource>();
        updating = false;
    }

    public static void PlayMain() => Play(current?.mainTheme);
    public static void PlaySecond() => Play(current?.secondTheme);
    public static void PlayLoose() => Play(current?.looseTheme);
    public static void PlayWin() => Play(current?.winTheme);

    public static void Play(AudioClip clip)
    {
        if (current == null || clip == null) return;
        current.Play2(clip);
    }

    /// <summary>Fades out and stops.</summary>
    public static void Stop()
    {
        if (current == null) return;
        current.FadeOut(null);
    }

    void Play2(AudioClip clip)
    {
        if (!source.isPlaying) StartPlaying(clip);
        else if (source.clip != clip) FadeOut(() => Play2(clip));
    }

    public void StartPlaying(AudioClip clip)
    {
        updating = false;
        source.volume = 1f;
        source.clip = clip;
        source.Play();
    }

    public void FadeOut(Action callback)
    {
        cb = callback;
        // A fade already under way goes on along its curve; only what follows it changes.
        if (updating) return;
        m_fadeStart = Time.timeAsDouble;
        m_fadeFrom = source.volume;
        m_fadeEnd = source.isPlaying ? source.FadeOut(FADE_FACTOR, SILENT_VOLUME) : m_fadeStart;
        updating = true;
    }

    double m_fadeStart, m_fadeEnd;
    float m_fadeFrom;

    protected override void Update()
    {
        // A source that has nothing to fade ends the fade at once.
        double now = Time.timeAsDouble;
        if (m_fadeEnd > m_fadeStart) source.volume = m_fadeFrom * MathF.Pow(FADE_FACTOR, (float)((now - m_fadeStart) * 60.0));
        if (source.isPlaying && now < m_fadeEnd) return;
        source.Stop();
        updating = false;
        var call = cb;
        cb = null;
        call?.Invoke();
    }
}
