namespace PandaPipes.Content.Audio;

/// <summary>Effects of the store's wardrobe: a skin put on, a skin taken off, a price the coins do not cover.</summary>
internal static class StoreSounds
{
    /// <summary>A skin goes on: a quick rising swish and a bright little pop as it lands.</summary>
    public static float[] Wear(uint seed)
    {
        var buffer = new float[Synth.Samples(0.45)];
        var noise = new NoiseSource(seed);
        Tones.AddNoiseSweep(buffer, ref noise, 0, 0.2, 700, 2200, 4200, 2.2, 0.6);
        Tones.AddGlide(buffer, 0.02, 0.16, 520, 1180, 0.55, 0.01, 0.08, 1.0, 0.25);
        Tones.AddBell(buffer, 0.18, 1567.98, 0.8, 0.12, 2.0, 1.4);
        Tones.AddBell(buffer, 0.24, 2093.0, 0.45, 0.1, 2.0, 1.0);
        return buffer;
    }

    /// <summary>A skin comes off: a falling swish and a soft wooden tock.</summary>
    public static float[] TakeOff(uint seed)
    {
        var buffer = new float[Synth.Samples(0.4)];
        var noise = new NoiseSource(seed);
        Tones.AddNoiseSweep(buffer, ref noise, 0, 0.22, 3800, 1800, 600, 2.0, 0.6);
        Tones.AddGlide(buffer, 0.02, 0.18, 900, 380, 0.5, 0.01, 0.08, 1.0, 0.2);
        Tones.AddKnock(buffer, 0.2, (700, 0.8, 0.02), (1800, 0.25, 0.008));
        return buffer;
    }

    /// <summary>Not enough coins: two low, muffled buzzes, the second lower.</summary>
    public static float[] NoMoney(uint seed)
    {
        var buffer = new float[Synth.Samples(0.42)];
        Tones.AddGlide(buffer, 0, 0.15, 220, 205, 0.9, 0.006, 0.09, 1.0, 0.5, 0.35, 0.2);
        Tones.AddGlide(buffer, 0.19, 0.2, 175, 150, 0.9, 0.006, 0.11, 1.0, 0.5, 0.35, 0.2);
        return buffer;
    }
}
