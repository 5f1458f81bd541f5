namespace PandaPipes.Content.Audio;

/// <summary>First-order low-pass: y += a·(x − y). Gentle (6 dB per octave) smoothing.</summary>
public struct OnePoleLowPass
{
    private double _a;
    private double _y;

    public OnePoleLowPass(double cutoffHz)
    {
        _a = 0;
        _y = 0;
        SetCutoff(cutoffHz);
    }

    public void SetCutoff(double cutoffHz)
    {
        _a = 1.0 - Math.Exp(-2.0 * Math.PI * Math.Clamp(cutoffHz, 1, Synth.SAMPLE_RATE * 0.49) / Synth.SAMPLE_RATE);
    }

    public double Process(double x)
    {
        _y += _a * (x - _y);
        return _y;
    }

    /// <summary>The complementary high-pass of the same cutoff: x minus its low-passed part.</summary>
    public double ProcessHigh(double x) => x - Process(x);
}
