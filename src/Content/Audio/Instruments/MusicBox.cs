namespace PandaPipes.Content.Audio;

/// <summary>
/// Steel tines plucked by pins: a pure, long fundamental, the tine's bright bending
/// modes (6.27 and 17.5 times the fundamental, as for a clamped bar) with a slight
/// shimmer, and a tiny metallic tick at the pluck.
/// </summary>
public sealed class MusicBox : Instrument
{
    public override string name => "music box";
    public override double tail => 0.5;
    public override double setHold => 1.7;
    public override bool sustained => false;

    protected override void RenderInto(float[] buffer, double f, double hold, double velocity, uint seed)
    {
        double t1 = PitchScaled(0.62, f, 220, 0.35, 0.35, 1.2);
        Partials.AddDecaying(buffer, f, 1.0 * velocity, t1, hold, 0.08);
        Partials.AddDecaying(buffer, 2.0 * f, 0.08 * velocity, t1 * 0.45, hold, 0.05);
        Partials.AddDecaying(buffer, 6.27 * f, 0.2 * velocity, t1 * 0.22, hold, 0.03);
        Partials.AddDecaying(buffer, 6.27 * 1.0025 * f, 0.08 * velocity, t1 * 0.26, hold, 0.03);
        Partials.AddDecaying(buffer, 17.55 * f, 0.045 * velocity, t1 * 0.06, hold, 0.02);
        var noise = new NoiseSource(seed);
        Partials.AddNoiseBurst(buffer, ref noise, 0.05 * velocity, 0.0015, 6500, 1.5);
        ClipTools.FadeIn(buffer, Synth.Samples(0.001));
    }
}
