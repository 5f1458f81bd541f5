/*
 * Band-passes seeded noise and shapes it with a short linear rise and an exponential fall; hold
 * counts only through the buffer's length.
 */
namespace PandaPipes.Content.Audio;

/// <summary>A seed shaker: a quick hiss of high noise. Pitch is ignored.</summary>
public sealed class Shaker : Instrument
{
    public override string name => "shaker";
    public override double tail => 0.08;
    public override double setHold => 0.02;
    public override bool sustained => false;

    protected override void RenderInto(float[] buffer, double f, double hold, double velocity, uint seed)
    {
        var noise = new NoiseSource(seed);
        var band = new StateVariableFilter(7000, 1.2);
        int attackN = Synth.Samples(0.008);
        double level = 1, k = Synth.DecayFactor(0.025);
        for (int i = 0; i < buffer.Length; i++)
        {
            // While the ramp climbs from 0, level stays at 1, so the decay starts from full gain
            // once i reaches attackN.
            double gain = i < attackN ? (double)i / attackN : (level *= k);
            buffer[i] = (float)(velocity * gain * band.Band(noise.Next()));
        }
    }
}
