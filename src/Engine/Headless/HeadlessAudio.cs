using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Backend;

namespace PandaPipes.Engine.Headless;

/// <summary>No sound card: the mixer advances its voices by game time and records what started.</summary>
public sealed class HeadlessAudio : IAudioBackend
{
    public bool IsAvailable => false;
    public int SampleRate => AudioMixer.SAMPLE_RATE;
    public double Now => 0;
    public bool Attach(AudioRenderer renderer) => false;
}
