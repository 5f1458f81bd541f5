namespace PandaPipes.Content.Audio;

/// <summary>
/// A plucked gut string: harmonic partials shaped by the pluck point (a quarter of the
/// way along, so every fourth harmonic is weak), the higher ones dying sooner, so the
/// note starts bright and mellows.
/// </summary>
public sealed class Harp : Instrument
{
    private const double PLUCK_POINT = 0.27;

    public override string name => "harp";
    public override double tail => 0.45;
    public override double setHold => 1.8;
    public override bool sustained => false;

    protected override void RenderInto(float[] buffer, double f, double hold, double velocity, uint seed)
    {
        double t1 = PitchScaled(1.0, f, 200, 0.5, 0.35, 2.2);
        int count = Math.Clamp((int)(7000 / f), 1, 24);
        double tilt = 1.5 - 0.3 * velocity;
        var frequencies = new double[count];
        var amps = new double[count];
        var decays = new double[count];
        for (int k = 1; k <= count; k++)
        {
            frequencies[k - 1] = k * f;
            amps[k - 1] = 0.9 * velocity * Math.Abs(Math.Sin(k * Math.PI * PLUCK_POINT)) / Math.Pow(k, tilt);
            decays[k - 1] = t1 / (1.0 + 0.55 * (k - 1));
        }
        Partials.AddBank(buffer, frequencies, amps, decays, hold, 0.1);
        var noise = new NoiseSource(seed);
        Partials.AddNoiseBurst(buffer, ref noise, 0.04 * velocity, 0.003, 2500, 0.8);
        ClipTools.FadeIn(buffer, Synth.Samples(0.0015));
    }
}
