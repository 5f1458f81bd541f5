using PandaPipes.Engine.Audio;

namespace PandaPipes.Engine.Backend;

/// <summary>
/// A sound device that pulls the engine's mix on its own thread. When no device opens, <see cref="IsAvailable"/>
/// is false, the mixer runs by game time and the game plays on silently.
/// </summary>
public interface IAudioBackend
{
    bool IsAvailable { get; }

    /// <summary>The device's own rate (the mixer's output is converted to it when they differ).</summary>
    int SampleRate { get; }

    /// <summary>The clock the device stamps its buffers with, in seconds (any fixed origin).</summary>
    double Now { get; }

    /// <summary>
    /// From now on the device fills every buffer from <paramref name="renderer"/>, on its own thread, passing
    /// <see cref="Now"/> at each buffer. False when it cannot (the mixer then runs without it).
    /// </summary>
    bool Attach(AudioRenderer renderer);
}
