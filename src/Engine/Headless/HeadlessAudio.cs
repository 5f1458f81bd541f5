using PandaPipes.Engine.Backend;

namespace PandaPipes.Engine.Headless;

/// <summary>No sound card: the mixer advances voices by time and records what started.</summary>
public sealed class HeadlessAudio : IAudioBackend
{
    public bool IsAvailable => false;
    public int SampleRate => 44100;
    public int FramesWanted => 0;
    public void Submit(ReadOnlySpan<short> interleavedStereo) { }
}
