namespace PandaPipes.Content.Audio;

/// <summary>
/// A bright little horn for fanfares: a saw wave through a low-pass that opens with the
/// breath and settles, the lips sliding up into the note from a few cents flat.
/// </summary>
public sealed class Brass : Instrument
{
    private static readonly Adsr _envelope = new(0.03, 0.2, 0.8, 0.15);

    public override string name => "brass";
    public override double tail => 0.2;
    public override double setHold => 1.0;
    public override bool sustained => true;

    protected override void RenderInto(float[] buffer, double f, double hold, double velocity, uint seed)
    {
        var horn = new BlepOscillator(0);
        var bell = new StateVariableFilter(f * 3, 0.8);
        double[] env = _envelope.Render(buffer.Length, hold);
        double bright = 1.0, brightK = Synth.DecayFactor(0.15);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = i * Synth.DT;
            double scoop = t < 0.035 ? -0.012 * (1 - t / 0.035) : 0;
            if ((i & 7) == 0) bell.Set(f * (2.5 + 4.0 * velocity * (0.35 + 0.65 * bright) * env[i]), 0.8);
            bright *= brightK;
            double y = bell.Low(horn.Saw(f * (1 + scoop)));
            buffer[i] = (float)(0.8 * y * env[i] * velocity);
        }
    }
}
