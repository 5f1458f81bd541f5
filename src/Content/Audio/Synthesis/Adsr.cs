namespace PandaPipes.Content.Audio;

/// <summary>
/// Attack, decay, sustain, release envelope. The attack is a smooth rise from 0
/// (sin² shape, no corner at the start); decay and release are exponential, as a
/// real string, reed or pipe settles. Times are in seconds; the release time is the
/// time to fall about 43 dB (five time constants).
/// </summary>
public readonly struct Adsr
{
    public readonly double attack;
    public readonly double decay;
    public readonly double sustain;
    public readonly double release;

    public Adsr(double attack, double decay, double sustain, double release)
    {
        this.attack = Math.Max(attack, Synth.DT);
        this.decay = decay;
        this.sustain = sustain;
        this.release = release;
    }

    /// <summary>Multiplies <paramref name="buffer"/> by the envelope, with the note let go after <paramref name="hold"/> s.</summary>
    public void Apply(float[] buffer, double hold)
    {
        double[] gain = Render(buffer.Length, hold);
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] = (float)(buffer[i] * gain[i]);
    }

    /// <summary>The envelope's gain for <paramref name="length"/> samples.</summary>
    public double[] Render(int length, double hold)
    {
        var gain = new double[length];
        int attackEnd = Math.Max(1, (int)(attack * Synth.SAMPLE_RATE));
        int releaseAt = Math.Clamp((int)(hold * Synth.SAMPLE_RATE), 0, length);
        double decayK = Synth.DecayFactor(decay);
        double releaseK = Synth.DecayFactor(release / 5.0);

        double level = 0;
        double excess = 1.0 - sustain;
        for (int i = 0; i < releaseAt; i++)
        {
            if (i < attackEnd)
            {
                double s = Math.Sin(0.5 * Math.PI * i / attackEnd);
                level = s * s;
            }
            else
            {
                level = sustain + excess;
                excess *= decayK;
            }
            gain[i] = level;
        }
        for (int i = releaseAt; i < length; i++)
        {
            gain[i] = level;
            level *= releaseK;
        }
        return gain;
    }
}
