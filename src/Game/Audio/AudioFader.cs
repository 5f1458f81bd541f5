using System.Collections;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Game.Audio;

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
    public void Play(AudioClip clip, float time) => Play(clip, time, Time.timeAsDouble);

    /// <summary>As <see cref="Play(AudioClip, float)"/>, for a note heard from game time <paramref name="at"/>.</summary>
    public void Play(AudioClip clip, float time, double at)
    {
        source.volume = 1f;
        source.clip = clip;
        source.PlayScheduled(at);
        updating = false;
        // A cut still waiting for an earlier note must not fall on this one.
        StopCoroutine(_cut);
        _cut = time > 0f ? StartCoroutine(CutAt(at + CUT_AT * time)) : null;
    }

    Coroutine _cut;

    IEnumerator CutAt(double time)
    {
        yield return Wait.Seconds((float)Math.Max(0, time - Time.timeAsDouble));
        _cut = null;
        updating = true;
    }

    // The source keeps running, silent, until its clip ends.
    protected override void Update()
    {
        source.volume *= FADE_FACTOR;
        if (source.volume < 0.0001f) updating = false;
    }
}
