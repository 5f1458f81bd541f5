using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Backend;

namespace PandaPipes.Engine.Raylib;

/// <summary>The sink used when the backend was asked for no sound: takes nothing, says nothing.</summary>
internal sealed class SilentAudio : IAudioBackend
{
    public static readonly SilentAudio Instance = new();

    public bool IsAvailable => false;
    public int SampleRate => AudioMixer.SAMPLE_RATE;
    public double Now => 0;
    public bool Attach(AudioRenderer renderer) => false;
}
