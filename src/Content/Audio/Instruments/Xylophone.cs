namespace PandaPipes.Content.Audio;

/// <summary>
/// Hard mallets on rosewood bars: a short, bright, dry tone whose first overtone is
/// tuned a twelfth up (three times the fundamental), with a crisp mallet tick.
/// </summary>
public sealed class Xylophone : Instrument
{
    public override string name => "xylophone";
    public override double tail => 0.25;
    public override double setHold => 0.95;
    public override bool sustained => false;

    protected override void RenderInto(float[] buffer, double f, double hold, double velocity, uint seed)
    {
        double t1 = PitchScaled(0.34, f, 262, 0.4, 0.18, 0.6);
        Partials.AddDecaying(buffer, f, 1.0 * velocity, t1, hold, 0.04);
        Partials.AddDecaying(buffer, 3.0 * f, 0.45 * velocity, t1 * 0.33, hold, 0.03);
        Partials.AddDecaying(buffer, 6.12 * f, 0.12 * velocity, t1 * 0.13, hold, 0.02);
        Partials.AddDecaying(buffer, 9.7 * f, 0.05 * velocity, t1 * 0.06, hold, 0.02);
        var noise = new NoiseSource(seed);
        Partials.AddNoiseBurst(buffer, ref noise, 0.3 * velocity, 0.0025, 4200, 0.9);
        ClipTools.FadeIn(buffer, Synth.Samples(0.001));
    }
}
