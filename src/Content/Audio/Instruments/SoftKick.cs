namespace PandaPipes.Content.Audio;

/// <summary>A soft, round kick drum for the themes: a sine thump falling from 140 Hz to 50 Hz. Pitch is ignored.</summary>
public sealed class SoftKick : Instrument
{
    public override string name => "soft kick";
    public override double tail => 0.25;
    public override double setHold => 0.05;
    public override bool sustained => false;

    protected override void RenderInto(float[] buffer, double f, double hold, double velocity, uint seed)
    {
        Tones.AddGlide(buffer, 0, buffer.Length * Synth.DT, 140, 50, velocity, 0.002, 0.09, 1.0, 0.15);
    }
}
