namespace PandaPipes.Content.Audio;

/// <summary>
/// A single reed on a cylindrical bore: in the low register mostly odd harmonics
/// (a softened square wave) with a hint of the even ones, a dark tone above a few
/// kilohertz, breath noise and a firm but rounded start. Played straight, no vibrato.
/// </summary>
public sealed class Clarinet : Instrument
{
    private static readonly Adsr _envelope = new(0.05, 0.2, 0.88, 0.15);

    public override string name => "clarinet";
    public override double tail => 0.2;
    public override double setHold => LONGEST_STEP;
    public override bool sustained => true;

    protected override void RenderInto(float[] buffer, double f, double hold, double velocity, uint seed)
    {
        var noise = new NoiseSource(seed);
        var bore = new BlepOscillator(0);
        var even = new BlepOscillator(0);
        var tone = new StateVariableFilter(Math.Min(2400, 7 * f), 0.7);
        var dark = new OnePoleLowPass(4500);
        var breath = new StateVariableFilter(1800, 1);
        double[] env = _envelope.Render(buffer.Length, hold);
        for (int i = 0; i < buffer.Length; i++)
        {
            double x = 0.8 * bore.Pulse(f, 0.5) + 0.1 * even.Saw(f);
            double y = dark.Process(tone.Low(x)) + 0.015 * breath.Band(noise.Next());
            buffer[i] = (float)(y * env[i] * velocity);
        }
    }
}
