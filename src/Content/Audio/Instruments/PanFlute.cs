namespace PandaPipes.Content.Audio;

/// <summary>
/// Breath across a stopped cane pipe: an almost pure, round tone with a few soft
/// harmonics, pitched breath noise around the note, a little air hiss, a breathy
/// "chiff" at the onset and a slow, shallow vibrato that grows in.
/// </summary>
public sealed class PanFlute : Instrument
{
    private static readonly double[] _harmonics = { 1.0, 0.16, 0.09, 0.035, 0.015 };
    private static readonly Adsr _envelope = new(0.07, 0.25, 0.82, 0.3);

    public override string name => "pan flute";
    public override double tail => 0.35;
    public override double setHold => LONGEST_STEP;
    public override bool sustained => true;

    protected override void RenderInto(float[] buffer, double f, double hold, double velocity, uint seed)
    {
        var noise = new NoiseSource(seed);
        var breath = new StateVariableFilter(f, 6);
        var air = new StateVariableFilter(4200, 0.7);
        var chiff = new StateVariableFilter(2.5 * f, 2);
        var soften = new OnePoleLowPass(6500);
        double[] env = _envelope.Render(buffer.Length, hold);
        double chiffAmp = 0.22, chiffK = Synth.DecayFactor(0.025);
        double phase = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = i * Synth.DT;
            double vibratoDepth = 0.0035 * Math.Clamp((t - 0.3) / 0.5, 0, 1);
            double freq = f * (1.0 + vibratoDepth * SineTable.Cycle(4.8 * t));
            double tone = 0;
            for (int k = 0; k < _harmonics.Length; k++)
            {
                double p = (k + 1) * phase;
                tone += _harmonics[k] * SineTable.Wrapped(p - Math.Floor(p));
            }
            double n = noise.Next();
            double hiss = 0.1 * breath.Band(n) + 0.025 * air.Band(n) + chiffAmp * chiff.Band(n);
            chiffAmp *= chiffK;
            buffer[i] = (float)(soften.Process(tone + hiss) * env[i] * velocity);
            phase += freq * Synth.DT;
            if (phase >= 1.0) phase -= 1.0;
        }
    }
}
