namespace PandaPipes.Content.Audio;

/// <summary>Effects of the characters and things around the machine.</summary>
internal static class WorldSounds
{
    /// <summary>A heart lost: a soft thump and a sad, sighing slide down an octave.</summary>
    public static float[] HeartLost(uint seed)
    {
        var buffer = new float[Synth.Samples(0.75)];
        Tones.AddKnock(buffer, 0, (150, 0.6, 0.05), (320, 0.2, 0.02));
        int n = Synth.Samples(0.7);
        double phase = 0;
        double[] env = new Adsr(0.012, 0.3, 0.6, 0.2).Render(n, 0.5);
        for (int i = 0; i < n; i++)
        {
            double t = i * Synth.DT;
            double x = t / 0.7;
            double vibrato = 1 + 0.012 * x * SineTable.Cycle(7 * t);
            double f = 587.33 * Math.Pow(0.5, Math.Pow(x, 1.4)) * vibrato;
            double v = SineTable.Wrapped(phase) + 0.3 * SineTable.Cycle(2 * phase) + 0.1 * SineTable.Cycle(3 * phase);
            buffer[i] += (float)(0.8 * v * env[i]);
            phase += f * Synth.DT;
            if (phase >= 1) phase -= 1;
        }
        return buffer;
    }

    /// <summary>A balloon bursting: a sharp crack of broadband noise and a rubbery low thump.</summary>
    public static float[] BalloonPop(uint seed)
    {
        var buffer = new float[Synth.Samples(0.25)];
        var noise = new NoiseSource(seed);
        var lp = new OnePoleLowPass(6500);
        var hp = new OnePoleLowPass(300);
        double level = 1, k = Synth.DecayFactor(0.022);
        int n = Synth.Samples(0.2);
        for (int i = 0; i < n; i++)
        {
            buffer[i] += (float)(level * hp.ProcessHigh(lp.Process(noise.Next())));
            level *= k;
        }
        Tones.AddGlide(buffer, 0, 0.12, 160, 70, 0.7, 0.001, 0.035, 1.0);
        return buffer;
    }

    /// <summary>
    /// The snail reaching the end of its track: a muted horn sighing three notes down,
    /// "boo-doo-dooo", its wah mute opening and closing on each.
    /// </summary>
    public static float[] SnailArrival(uint seed)
    {
        var buffer = new float[Synth.Samples(1.25)];
        AddMutedNote(buffer, 0.0, 0.22, 349.23);
        AddMutedNote(buffer, 0.24, 0.22, 311.13);
        AddMutedNote(buffer, 0.48, 0.6, 293.66);
        return buffer;
    }

    private static void AddMutedNote(float[] buffer, double start, double duration, double f)
    {
        var horn = new BlepOscillator(0);
        var mute = new StateVariableFilter(400, 2.5);
        int offset = Synth.Samples(start);
        int n = Math.Min(Synth.Samples(duration + 0.1), buffer.Length - offset);
        double[] env = new Adsr(0.02, 0.2, 0.8, 0.1).Render(n, duration);
        for (int i = 0; i < n; i++)
        {
            double x = Math.Min(1.0, i * Synth.DT / duration);
            if ((i & 7) == 0) mute.Set(350 + 1200 * Math.Sin(Math.PI * x), 2.5);
            double t = i * Synth.DT;
            double wobble = 1 + 0.006 * SineTable.Cycle(6 * t) * x;
            buffer[offset + i] += (float)(mute.Low(horn.Saw(f * wobble)) * env[i]);
        }
    }

    /// <summary>The hint bird: two quick rising chirps and one falling, with a throaty warble.</summary>
    public static float[] BirdChirp(uint seed)
    {
        var buffer = new float[Synth.Samples(0.4)];
        AddChirp(buffer, 0.0, 0.07, 2800, 4300);
        AddChirp(buffer, 0.11, 0.07, 3000, 4500);
        AddChirp(buffer, 0.23, 0.12, 4200, 3000);
        return buffer;
    }

    /// <summary>
    /// One of the hummingbird's songs: a quick run of rising and falling chirps, each song its own tune.
    /// </summary>
    public static float[] BirdSong(int song)
    {
        // (start, length, from Hz, to Hz) per chirp.
        (double, double, double, double)[][] songs =
        {
            new[] { (0.0, 0.06, 3200.0, 4600.0), (0.09, 0.06, 3400.0, 4800.0), (0.18, 0.06, 3600.0, 5000.0), (0.3, 0.16, 5000.0, 3300.0) },
            new[] { (0.0, 0.12, 4800.0, 3000.0), (0.16, 0.05, 3000.0, 4200.0), (0.24, 0.05, 3000.0, 4200.0), (0.32, 0.05, 3000.0, 4200.0), (0.42, 0.14, 4400.0, 3600.0) },
            new[] { (0.0, 0.08, 2600.0, 3900.0), (0.12, 0.2, 3900.0, 5200.0), (0.38, 0.07, 4600.0, 3400.0), (0.5, 0.07, 4600.0, 3400.0) },
        };
        var chirps = songs[((song % songs.Length) + songs.Length) % songs.Length];
        var last = chirps[^1];
        var buffer = new float[Synth.Samples(last.Item1 + last.Item2 + 0.05)];
        foreach (var (start, length, f0, f1) in chirps) AddChirp(buffer, start, length, f0, f1);
        return buffer;
    }

    public const int BIRD_SONGS = 3;

    /// <summary>
    /// The hummingbird's wings as a seamless loop: a soft buzz of band-passed noise throbbing at the wing rate,
    /// over a low hum at the same rate.
    /// </summary>
    public static float[] WingBeat(uint seed)
    {
        const double LOOP = 1.0, OVERLAP = 0.08, BEATS = 48;
        int loopLength = Synth.Samples(LOOP);
        var buffer = new float[loopLength + Synth.Samples(OVERLAP)];
        var noise = new NoiseSource(seed);
        var buzz = new StateVariableFilter(420, 1.6);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = i * Synth.DT;
            double flap = 0.5 + 0.5 * SineTable.Cycle(BEATS * t);
            double hum = 0.25 * SineTable.Cycle(BEATS * 2 * t) + 0.12 * SineTable.Cycle(BEATS * 3 * t);
            buffer[i] += (float)(flap * flap * (0.6 * buzz.Band(noise.Next()) + hum));
        }
        return ClipTools.CrossfadeLoop(buffer, loopLength, Synth.Samples(OVERLAP));
    }

    private static void AddChirp(float[] buffer, double start, double duration, double f0, double f1)
    {
        int offset = Synth.Samples(start);
        int n = Math.Min(Synth.Samples(duration), buffer.Length - offset);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double x = (double)i / n;
            double warble = 1 + 0.03 * SineTable.Cycle(38 * i * Synth.DT);
            double f = f0 * Math.Pow(f1 / f0, x) * warble;
            double s = Math.Sin(Math.PI * x);
            buffer[offset + i] += (float)(s * s * SineTable.Wrapped(phase));
            phase += f * Synth.DT;
            if (phase >= 1) phase -= 1;
        }
    }
}
