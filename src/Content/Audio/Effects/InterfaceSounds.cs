namespace PandaPipes.Content.Audio;

/// <summary>Effects of buttons, switches, popups and screen changes.</summary>
internal static class InterfaceSounds
{
    /// <summary>A soft wooden click: a small hollow "tok" with a breath of contact noise.</summary>
    public static float[] Click(uint seed)
    {
        var buffer = new float[Synth.Samples(0.07)];
        Tones.AddKnock(buffer, 0, (1650, 1.0, 0.006), (3900, 0.35, 0.003), (430, 0.35, 0.012));
        var noise = new NoiseSource(seed);
        Partials.AddNoiseBurst(buffer, ref noise, 0.5, 0.0015, 2500, 1.5);
        return buffer;
    }

    /// <summary>A switch flipping: two tiny ticks, the second higher.</summary>
    public static float[] Toggle(uint seed)
    {
        var buffer = new float[Synth.Samples(0.09)];
        Tones.AddKnock(buffer, 0, (1200, 1.0, 0.005), (2900, 0.3, 0.002));
        Tones.AddKnock(buffer, 0.03, (1650, 0.8, 0.005), (3800, 0.25, 0.002));
        return buffer;
    }

    /// <summary>A bubble rising: a popup opens.</summary>
    public static float[] PopupOpen(uint seed)
    {
        var buffer = new float[Synth.Samples(0.16)];
        Tones.AddGlide(buffer, 0, 0.15, 380, 920, 1.0, 0.008, 0.05, 1.0, 0.2);
        return buffer;
    }

    /// <summary>The bubble falling back: a popup closes.</summary>
    public static float[] PopupClose(uint seed)
    {
        var buffer = new float[Synth.Samples(0.16)];
        Tones.AddGlide(buffer, 0, 0.15, 820, 340, 1.0, 0.008, 0.05, 1.0, 0.2);
        return buffer;
    }

    /// <summary>Air sweeping past as the camera moves to another screen.</summary>
    public static float[] Whoosh(uint seed)
    {
        var buffer = new float[Synth.Samples(0.5)];
        var noise = new NoiseSource(seed);
        Tones.AddNoiseSweep(buffer, ref noise, 0, 0.48, 320, 2800, 900, 1.2, 1.0);
        Tones.AddNoiseSweep(buffer, ref noise, 0.02, 0.44, 900, 5200, 1800, 2.0, 0.35);
        return buffer;
    }

    /// <summary>A short round blip.</summary>
    public static float[] NotePreview(uint seed)
    {
        var buffer = new float[Synth.Samples(0.1)];
        Tones.AddGlide(buffer, 0, 0.095, 880, 880, 1.0, 0.003, 0.03, 1.0, 0.2, 0.05);
        return buffer;
    }
}
