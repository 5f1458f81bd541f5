using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Audio;

/// <summary>The master volume of everything heard (the current world's mixer keeps it).</summary>
public static class AudioListener
{
    public static float volume
    {
        get => Mixer.masterVolume;
        set => Mixer.masterVolume = Math.Clamp(value, 0f, 1f);
    }

    static AudioMixer Mixer => (World.Current ?? throw WorldRegistry.NoWorld()).mixer;
}
