namespace PandaPipes.Content.Audio;

/// <summary>Effects of winning, rewards and the store.</summary>
internal static class RewardSounds
{
    /// <summary>A short fanfare: four horn notes up the major chord and the chord held, with a harp sweep.</summary>
    public static float[] Victory(uint seed)
    {
        var buffer = new float[Synth.Samples(1.6)];
        var horn = new Brass();
        double[] run = { 67, 72, 76 };
        for (int i = 0; i < run.Length; i++)
            ClipTools.MixInto(buffer, horn.Render(Synth.MidiToFrequency(run[i]), 0.09, 0.8, seed), Synth.Samples(0.1 * i), 0.5);
        foreach (double midi in new double[] { 72, 76, 79, 84 })
            ClipTools.MixInto(buffer, horn.Render(Synth.MidiToFrequency(midi), 0.9, 0.9, seed), Synth.Samples(0.3), 0.32);
        var harp = new Harp();
        double[] sweep = { 72, 76, 79, 84, 88, 91, 96 };
        for (int i = 0; i < sweep.Length; i++)
            ClipTools.MixInto(buffer, harp.Render(Synth.MidiToFrequency(sweep[i]), 0.8, 0.6, seed + (uint)i), Synth.Samples(0.3 + 0.035 * i), 0.22);
        return buffer;
    }

    /// <summary>A star landing: a bell that rises with each star (E, G, then the high C), with a glitter of pings.</summary>
    public static float[] Star(int star, uint seed)
    {
        double[] pitch = { 1318.51, 1567.98, 2093.0 };
        double f = pitch[Math.Clamp(star, 1, 3) - 1];
        var buffer = new float[Synth.Samples(0.8)];
        Tones.AddBell(buffer, 0, f, 1.0, 0.18, 2.0, 1.5);
        Tones.AddBell(buffer, 0, f * 2, 0.25, 0.1, 3.5, 1.0);
        var noise = new NoiseSource(seed);
        for (int i = 0; i < 4 + star; i++)
        {
            double t = 0.04 + 0.05 * i + 0.02 * noise.NextUnit();
            Tones.AddBell(buffer, t, 3000 + 3500 * noise.NextUnit(), 0.18 * (1 - 0.1 * i), 0.03, 1.41, 0.5);
        }
        return buffer;
    }

    /// <summary>A coin: a grace note and a bright ringing chime a fifth above.</summary>
    public static float[] Coin(uint seed)
    {
        var buffer = new float[Synth.Samples(0.6)];
        Tones.AddBell(buffer, 0, 1046.5, 0.55, 0.03, 2.0, 1.2);
        Tones.AddBell(buffer, 0.045, 1567.98, 1.0, 0.13, 2.0, 1.8);
        Tones.AddBell(buffer, 0.045, 3135.96, 0.3, 0.06, 1.5, 0.8);
        return buffer;
    }

    /// <summary>A coin popping out: a soft pop and a few glittering pings, scattered by the seed.</summary>
    public static float[] CoinSparkle(uint seed)
    {
        var buffer = new float[Synth.Samples(0.5)];
        Tones.AddGlide(buffer, 0, 0.04, 300, 120, 0.8, 0.001, 0.012, 1.0);
        var noise = new NoiseSource(seed);
        for (int i = 0; i < 7; i++)
        {
            double t = 0.02 + 0.055 * i + 0.02 * noise.NextUnit();
            Tones.AddBell(buffer, t, 2500 + 3500 * noise.NextUnit(), 0.9 - 0.1 * i, 0.035, 1.41, 0.6);
        }
        return buffer;
    }

    /// <summary>Something opens: bells climbing the major chord, a little glitter on top.</summary>
    public static float[] Unlock(uint seed)
    {
        var buffer = new float[Synth.Samples(1.0)];
        double[] climb = { 1046.5, 1318.51, 1567.98, 2093.0 };
        for (int i = 0; i < climb.Length; i++)
            Tones.AddBell(buffer, 0.07 * i, climb[i], 0.7, 0.16 + 0.04 * i, 2.0, 1.2);
        var noise = new NoiseSource(seed);
        for (int i = 0; i < 6; i++)
            Tones.AddBell(buffer, 0.25 + 0.06 * i + 0.02 * noise.NextUnit(), 4000 + 3000 * noise.NextUnit(), 0.12, 0.03, 1.41, 0.5);
        return buffer;
    }

    /// <summary>A purchase: two bright strikes of a till bell and coins settling.</summary>
    public static float[] Purchase(uint seed)
    {
        var buffer = new float[Synth.Samples(0.95)];
        Tones.AddBell(buffer, 0, 2000, 0.7, 0.06, 1.55, 2.0);
        Tones.AddBell(buffer, 0.08, 2600, 1.0, 0.2, 1.55, 2.5);
        var noise = new NoiseSource(seed);
        for (int i = 0; i < 6; i++)
            Tones.AddBell(buffer, 0.18 + 0.05 * i + 0.02 * noise.NextUnit(), 3200 + 2500 * noise.NextUnit(), 0.25, 0.02, 2.3, 1.0);
        return buffer;
    }
}
