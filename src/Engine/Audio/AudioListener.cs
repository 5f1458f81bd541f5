using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Audio;

/// <summary>The master volume of everything heard.</summary>
public static class AudioListener
{
    static float s_volume { get => volumeCell.Value; set => volumeCell.Value = value; }
    static readonly PerWorld<float> volumeCell = new(() => 1f);

    public static float volume
    {
        get => s_volume;
        set => s_volume = Math.Clamp(value, 0f, 1f);
    }
}
