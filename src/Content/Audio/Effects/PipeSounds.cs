namespace PandaPipes.Content.Audio;

/// <summary>Effects of handling pipes and of the machine running.</summary>
internal static class PipeSounds
{
    /// <summary>A hollow "bloop" going up: a pipe leaves the inventory.</summary>
    public static float[] PickUp(uint seed)
    {
        var buffer = new float[Synth.Samples(0.17)];
        Tones.AddGlide(buffer, 0, 0.16, 260, 540, 1.0, 0.006, 0.06, 1.0, 0.3, 0.08);
        Tones.AddKnock(buffer, 0, (1400, 0.25, 0.004));
        return buffer;
    }

    /// <summary>A wooden tube dropping into an empty slot: a low hollow thunk.</summary>
    public static float[] AddToSlot(uint seed)
    {
        var buffer = new float[Synth.Samples(0.28)];
        Tones.AddGlide(buffer, 0, 0.25, 210, 168, 1.0, 0.002, 0.06, 1.0, 0.25);
        Tones.AddKnock(buffer, 0, (470, 0.55, 0.03), (1130, 0.3, 0.012), (2300, 0.12, 0.005));
        var noise = new NoiseSource(seed);
        Partials.AddNoiseBurst(buffer, ref noise, 0.5, 0.003, 900, 1.0);
        return buffer;
    }

    /// <summary>A tube knocking onto other tubes: a higher clack with a small bounce.</summary>
    public static float[] AddOnPipe(uint seed)
    {
        var buffer = new float[Synth.Samples(0.22)];
        Tones.AddKnock(buffer, 0, (520, 1.0, 0.035), (1310, 0.55, 0.018), (2750, 0.25, 0.008));
        Tones.AddKnock(buffer, 0.045, (540, 0.35, 0.025), (1360, 0.2, 0.012));
        var noise = new NoiseSource(seed);
        Partials.AddNoiseBurst(buffer, ref noise, 0.6, 0.002, 2000, 1.2);
        return buffer;
    }

    /// <summary>A tube pulled out of a slot: a falling "plop" with a little air.</summary>
    public static float[] Remove(uint seed)
    {
        var buffer = new float[Synth.Samples(0.22)];
        Tones.AddGlide(buffer, 0, 0.2, 620, 270, 1.0, 0.01, 0.07, 1.0, 0.25);
        var noise = new NoiseSource(seed);
        Tones.AddNoiseSweep(buffer, ref noise, 0, 0.15, 2500, 1600, 800, 1.5, 0.3);
        return buffer;
    }

    /// <summary>A tube flying home: a soft swish and a light landing tap.</summary>
    public static float[] Return(uint seed)
    {
        var buffer = new float[Synth.Samples(0.36)];
        var noise = new NoiseSource(seed);
        Tones.AddNoiseSweep(buffer, ref noise, 0, 0.26, 2600, 1500, 600, 1.3, 1.0);
        Tones.AddKnock(buffer, 0.24, (900, 0.6, 0.012), (2100, 0.2, 0.004));
        return buffer;
    }

    /// <summary>"Bonk-bonk": two soft, dull notes falling a fifth — that does not fit.</summary>
    public static float[] Error(uint seed)
    {
        var buffer = new float[Synth.Samples(0.36)];
        AddDullNote(buffer, 0, 0.11, 311.13);
        AddDullNote(buffer, 0.12, 0.23, 207.65);
        return buffer;
    }

    private static void AddDullNote(float[] buffer, double start, double duration, double f)
    {
        var osc = new BlepOscillator(0);
        var lp = new StateVariableFilter(1100, 0.7);
        int offset = Synth.Samples(start);
        int n = Math.Min(Synth.Samples(duration), buffer.Length - offset);
        double[] env = new Adsr(0.006, 0.06, 0.5, 0.04).Render(n, duration - 0.04);
        for (int i = 0; i < n; i++)
            buffer[offset + i] += (float)(lp.Low(osc.Pulse(f, 0.5)) * env[i]);
    }

    /// <summary>The machine winding up: a ratchet clicking faster and faster over a rising whirr.</summary>
    public static float[] GearStart(uint seed)
    {
        var buffer = new float[Synth.Samples(0.55)];
        double t = 0, gap = 0.085;
        for (int i = 0; i < 9 && t < 0.48; i++)
        {
            Tick(buffer, t, 0.55 + 0.05 * i, i % 2 == 0 ? 1.0 : 1.12);
            t += gap;
            gap *= 0.85;
        }
        var noise = new NoiseSource(seed);
        Tones.AddNoiseSweep(buffer, ref noise, 0, 0.55, 300, 700, 900, 2.5, 0.25);
        return buffer;
    }

    /// <summary>
    /// The machine running: two seconds of gear teeth ticking twelve times with a tick-tock
    /// lilt, a whirr that pulses with the teeth and a low motor hum, cross-faded into a
    /// seamless loop. Everything periodic repeats exactly every two seconds.
    /// </summary>
    public static float[] GearLoop(uint seed)
    {
        const double LOOP = 2.0, OVERLAP = 0.1, TEETH_PER_SECOND = 6;
        int loopLength = Synth.Samples(LOOP);
        var buffer = new float[loopLength + Synth.Samples(OVERLAP)];
        double duration = buffer.Length * Synth.DT;

        for (int k = 0; k * (1 / TEETH_PER_SECOND) < duration; k++)
            Tick(buffer, k / TEETH_PER_SECOND, k % 2 == 0 ? 0.55 : 0.38, k % 2 == 0 ? 1.0 : 1.19);

        var noise = new NoiseSource(seed);
        var whirr = new StateVariableFilter(700, 2);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = i * Synth.DT;
            double pulse = 0.55 + 0.45 * Math.Abs(SineTable.Cycle(TEETH_PER_SECOND * 0.5 * t));
            double hum = 0.09 * SineTable.Cycle(55 * t) + 0.05 * SineTable.Cycle(110 * t) + 0.02 * SineTable.Cycle(165 * t);
            buffer[i] += (float)(0.22 * pulse * whirr.Band(noise.Next()) + hum);
        }
        return ClipTools.CrossfadeLoop(buffer, loopLength, Synth.Samples(OVERLAP));
    }

    /// <summary>One metallic gear tooth: three bright partials a few milliseconds long.</summary>
    private static void Tick(float[] buffer, double start, double amp, double pitch)
    {
        Tones.AddKnock(buffer, start,
            (2100 * pitch, amp, 0.007), (3420 * pitch, amp * 0.6, 0.004), (5230 * pitch, amp * 0.3, 0.0025),
            (640 * pitch, amp * 0.35, 0.01));
    }
}
