namespace PandaPipes.Content.Audio;

/// <summary>
/// Wooden bars struck with soft mallets over tube resonators: a warm fundamental with
/// a resonator bloom, the bar's overtones tuned two octaves and about three octaves and
/// a third up, dying much faster than the fundamental, and a short felt thump.
/// </summary>
public sealed class Marimba : Instrument
{
    public override string name => "marimba";
    public override double tail => 0.35;
    public override double setHold => 1.3;
    public override bool sustained => false;

    protected override void RenderInto(float[] buffer, double f, double hold, double velocity, uint seed)
    {
        double t1 = PitchScaled(0.5, f, 220, 0.5, 0.22, 1.1);
        double bright = 0.6 + 0.4 * velocity;
        Partials.AddDecaying(buffer, f, 0.75 * velocity, t1, hold, 0.06);
        Partials.AddSwell(buffer, f, 0.35 * velocity, 0.02, t1 * 1.4, hold, 0.06);
        Partials.AddDecaying(buffer, 4.0 * f, 0.26 * velocity * bright, t1 * 0.2, hold, 0.03);
        Partials.AddDecaying(buffer, 9.92 * f, 0.07 * velocity * bright, t1 * 0.07, hold, 0.02);
        var noise = new NoiseSource(seed);
        Partials.AddNoiseBurst(buffer, ref noise, 0.16 * velocity * bright, 0.004, 1800, 1.2);
        ClipTools.FadeIn(buffer, Synth.Samples(0.002));
    }
}
