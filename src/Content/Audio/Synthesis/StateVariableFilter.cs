namespace PandaPipes.Content.Audio;

/// <summary>
/// Two-pole state-variable filter in trapezoidal form (stable under fast cutoff
/// changes). One call gives low-, band- and high-pass outputs at once; the band-pass
/// output has unit gain at the centre frequency.
/// </summary>
public struct StateVariableFilter
{
    private double _g, _k, _a1, _a2, _a3;
    private double _ic1, _ic2;

    public StateVariableFilter(double cutoffHz, double q)
    {
        _g = _k = _a1 = _a2 = _a3 = 0;
        _ic1 = _ic2 = 0;
        Set(cutoffHz, q);
    }

    public void Set(double cutoffHz, double q)
    {
        double fc = Math.Clamp(cutoffHz, 5, Synth.SAMPLE_RATE * 0.45);
        _g = Math.Tan(Math.PI * fc / Synth.SAMPLE_RATE);
        _k = 1.0 / Math.Max(0.05, q);
        _a1 = 1.0 / (1.0 + _g * (_g + _k));
        _a2 = _g * _a1;
        _a3 = _g * _a2;
    }

    public void Process(double x, out double low, out double band, out double high)
    {
        double v3 = x - _ic2;
        double v1 = _a1 * _ic1 + _a2 * v3;
        double v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        low = v2;
        band = v1;
        high = x - _k * v1 - v2;
    }

    public double Low(double x)
    {
        Process(x, out double l, out _, out _);
        return l;
    }

    /// <summary>Band-pass normalised to unit gain at the centre.</summary>
    public double Band(double x)
    {
        Process(x, out _, out double b, out _);
        return b * _k;
    }

    public double High(double x)
    {
        Process(x, out _, out _, out double h);
        return h;
    }
}
