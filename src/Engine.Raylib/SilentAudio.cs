using PandaPipes.Engine.Backend;

namespace PandaPipes.Engine.Raylib;

/// <summary>The sink used when the backend was asked for no sound: takes nothing, says nothing.</summary>
internal sealed class SilentAudio : IAudioBackend
{
    public static readonly SilentAudio Instance = new();

    public bool IsAvailable => false;
    public int SampleRate => RaylibAudio.SAMPLE_RATE;
    public int FramesWanted => 0;
    public void Submit(ReadOnlySpan<short> interleavedStereo) { }
}
