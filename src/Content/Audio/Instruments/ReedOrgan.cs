namespace PandaPipes.Content.Audio;

/// <summary>
/// Free reeds fed by bellows: a bright reed wave (saw plus a narrow pulse), an octave
/// rank an octave above, a soft formant, gently low-passed, with the slow tremulant of
/// the bellows and a little wind noise.
/// </summary>
public sealed class ReedOrgan : Instrument
{
    private static readonly Adsr _envelope = new(0.04, 0.15, 0.9, 0.2);

    public override string name => "reed organ";
    public override double tail => 0.25;
    public override double setHold => LONGEST_STEP;
    public override bool sustained => true;

    protected override void RenderInto(float[] buffer, double f, double hold, double velocity, uint seed)
    {
        var noise = new NoiseSource(seed);
        var reed = new BlepOscillator(0);
        var pulse = new BlepOscillator(0);
        var octave = new BlepOscillator(0);
        var tone = new StateVariableFilter(Math.Min(3200, 9 * f), 0.6);
        var formant = new StateVariableFilter(1150, 2);
        var wind = new StateVariableFilter(2200, 1);
        var bass = new OnePoleLowPass(70);
        double[] env = _envelope.Render(buffer.Length, hold);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = i * Synth.DT;
            double x = 0.6 * reed.Saw(f) + 0.3 * pulse.Pulse(f, 0.28) + 0.2 * octave.Saw(2 * f);
            double shaped = tone.Low(x) + 0.35 * formant.Band(x) + 0.012 * wind.Band(noise.Next());
            shaped = bass.ProcessHigh(shaped);
            double tremulant = 1.0 + 0.05 * SineTable.Cycle(5.3 * t);
            buffer[i] = (float)(shaped * tremulant * env[i] * velocity);
        }
    }
}
