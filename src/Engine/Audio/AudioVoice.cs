using PandaPipes.Engine.Timing;

namespace PandaPipes.Engine.Audio;

/// <summary>
/// One voice a source started: a handle that stays valid (and harmless) after the voice has ended. Its volume is
/// its own: a later change of the source's volume does not touch a one-shot, so a faded note stays faded.
/// </summary>
public readonly struct AudioVoice
{
    readonly AudioMixer _mixer;
    readonly int _index;
    readonly int _generation;

    internal AudioVoice(AudioMixer mixer, int index, int generation)
    {
        _mixer = mixer;
        _index = index;
        _generation = generation;
    }

    /// <summary>True from the call until the clip has played out (scheduled voices count from the call).</summary>
    public bool isPlaying => _mixer != null && _mixer.IsPlaying(_index, _generation);

    /// <summary>The voice's own volume (0..1); a change ramps in over the frame it was made in.</summary>
    public float volume
    {
        get => _mixer == null ? 0f : _mixer.VolumeOf(_index, _generation);
        set => _mixer?.SetVolume(_index, _generation, value);
    }

    /// <summary>Seconds into its clip at the current game time.</summary>
    public float time => _mixer == null ? 0f : _mixer.TimeOf(_index, _generation);

    /// <summary>Stops the voice: it dies away over its source's release.</summary>
    public void Stop() => _mixer?.Stop(_index, _generation);

    /// <summary>
    /// Fades the voice out on the audio thread's clock, by <paramref name="factorPerFrame"/> every sixtieth of a
    /// second, until it is below <paramref name="floor"/> and ends; the curve is the same at every frame rate.
    /// Returns the game time at which it is silent (now, for a voice that is over).
    /// </summary>
    public double FadeOut(float factorPerFrame, float floor) =>
        _mixer?.FadeOut(_index, _generation, factorPerFrame, floor) ?? Time.timeAsDouble;

    /// <summary>Stops the voice at game time <paramref name="time"/>, keeping its volume of now until then.</summary>
    public void StopAt(double time) => _mixer?.StopAt(_index, _generation, time);
}
