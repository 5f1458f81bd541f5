namespace PandaPipes.Content.Audio;

/// <summary>
/// A bowed string: the bow's stick-slip saw wave with a vibrato that grows in after
/// the attack, coloured by the resonances of a wooden body (band-passes around 290 Hz,
/// 450 Hz and 1.1 kHz) and by the bright "bridge hill" around 2.5 to 3.5 kHz that gives
/// a fiddle its edge, with a little bow noise, strongest at the start of the stroke.
/// </summary>
public sealed class Violin : Instrument
{
    private static readonly Adsr _envelope = new(0.09, 0.3, 0.85, 0.22);
    private static readonly (double hz, double q, double gain)[] _body =
    {
        (290, 5, 1.0), (450, 4, 0.5), (1100, 3, 0.7), (2500, 1.5, 1.6), (3500, 2, 1.0),
    };

    public override string name => "violin";
    public override double tail => 0.25;
    public override double setHold => LONGEST_STEP;
    public override bool sustained => true;

    protected override void RenderInto(float[] buffer, double f, double hold, double velocity, uint seed)
    {
        var noise = new NoiseSource(seed);
        var bow = new BlepOscillator(0);
        var resonances = new StateVariableFilter[_body.Length];
        for (int r = 0; r < _body.Length; r++) resonances[r] = new StateVariableFilter(_body[r].hz, _body[r].q);
        var scratch = new StateVariableFilter(3000, 0.8);
        var air = new OnePoleLowPass(8000);
        double[] env = _envelope.Render(buffer.Length, hold);
        double scratchAmp = 0.06, scratchK = Synth.DecayFactor(0.12);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = i * Synth.DT;
            double depth = 0.006 * Math.Clamp((t - 0.18) / 0.4, 0, 1);
            double freq = f * (1.0 + depth * SineTable.Cycle(5.6 * t));
            double x = bow.Saw(freq) + (scratchAmp + 0.012) * scratch.Band(noise.Next());
            scratchAmp *= scratchK;
            double y = 0.25 * x;
            for (int r = 0; r < resonances.Length; r++) y += _body[r].gain * resonances[r].Band(x);
            buffer[i] = (float)(air.Process(y) * env[i] * velocity * 0.5);
        }
    }
}
