using System.Collections;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>A voice that plays a note and, when asked, cuts it quickly (× 0.55 per frame) after 0.8 of a given time.</summary>
public class AudioFader : Component
{
    public const float CUT_AT = 0.8f;
    public const float FADE_FACTOR = 0.55f;

    public AudioSource source;

    protected override void Awake()
    {
        source = GetComponent<AudioSource>();
        updating = false;
    }

    /// <summary>Plays at full volume; with <paramref name="time"/> above 0 the note is cut from 0.8 × time seconds.</summary>
    public void Play(AudioClip clip, float time)
    {
        source.volume = 1f;
        source.clip = clip;
        source.Play();
        updating = false;
        if (time > 0f) StartCoroutine(CutAfter(CUT_AT * time));
    }

    IEnumerator CutAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        updating = true;
    }

    // The source keeps running, silent, until its clip ends.
    protected override void Update()
    {
        source.volume *= FADE_FACTOR;
        if (source.volume < 0.0001f) updating = false;
    }
}
