namespace PandaPipes.Engine.Backend;

/// <summary>
/// A sound sink fed by the engine's own mixer with interleaved 16-bit stereo frames.
/// When no device opens, <see cref="IsAvailable"/> is false and the game runs silently.
/// </summary>
public interface IAudioBackend
{
    bool IsAvailable { get; }
    int SampleRate { get; }

    /// <summary>How many stereo frames the device can take now (0 when it is full).</summary>
    int FramesWanted { get; }

    /// <summary>Queues interleaved stereo frames (left, right, left, ...).</summary>
    void Submit(ReadOnlySpan<short> interleavedStereo);
}
