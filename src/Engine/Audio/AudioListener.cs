namespace PandaPipes.Engine.Audio;

/// <summary>The master volume of everything heard.</summary>
public static class AudioListener
{
    static float s_volume = 1f;

    public static float volume
    {
        get => s_volume;
        set => s_volume = Math.Clamp(value, 0f, 1f);
    }
}
