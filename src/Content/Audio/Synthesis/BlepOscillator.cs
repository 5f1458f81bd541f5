namespace PandaPipes.Content.Audio;

/// <summary>
/// Saw and pulse oscillators with polynomial band-limited steps, so their edges do not
/// alias into audible whistles. Frequency may change every sample (vibrato).
/// </summary>
public struct BlepOscillator
{
    private double _phase;

    public BlepOscillator(double startPhase) { _phase = startPhase - Math.Floor(startPhase); }

    public double phase => _phase;

    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0.0;
    }

    /// <summary>Next sample of a falling saw in [-1, 1] (all harmonics, amplitude 1/k).</summary>
    public double Saw(double frequency)
    {
        double dt = frequency * Synth.DT;
        double v = 2.0 * _phase - 1.0 - Blep(_phase, dt);
        Advance(dt);
        return -v;
    }

    /// <summary>Next sample of a pulse of the given duty cycle (0.5 = square, odd harmonics only).</summary>
    public double Pulse(double frequency, double duty)
    {
        double dt = frequency * Synth.DT;
        double v = _phase < duty ? 1.0 : -1.0;
        v += Blep(_phase, dt);
        double t2 = _phase - duty;
        if (t2 < 0) t2 += 1.0;
        v -= Blep(t2, dt);
        Advance(dt);
        // Remove the pulse's own DC so that narrow pulses stay centred.
        return v - (2.0 * duty - 1.0);
    }

    private void Advance(double dt)
    {
        _phase += dt;
        if (_phase >= 1.0) _phase -= 1.0;
    }
}
