namespace PandaPipes.Content.Audio;

/// <summary>
/// Sine by table look-up with linear interpolation. Phase is in cycles; the
/// interpolation error of the 8192-entry table is below 1e-7.
/// </summary>
public static class SineTable
{
    private const int SIZE = 8192;
    private static readonly double[] _table = Build();

    private static double[] Build()
    {
        var t = new double[SIZE + 1];
        for (int i = 0; i <= SIZE; i++)
            t[i] = Math.Sin(2.0 * Math.PI * i / SIZE);
        return t;
    }

    /// <summary>sin(2π·phase) for a phase already wrapped into [0, 1).</summary>
    public static double Wrapped(double phase)
    {
        double x = phase * SIZE;
        int i = (int)x;
        double frac = x - i;
        double a = _table[i];
        return a + (_table[i + 1] - a) * frac;
    }

    /// <summary>sin(2π·phase) for any phase.</summary>
    public static double Cycle(double phase) => Wrapped(phase - Math.Floor(phase));
}
