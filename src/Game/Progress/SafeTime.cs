namespace PandaPipes.Game.Progress;

/// <summary>Played-time arithmetic that saturates at what a clock can hold instead of throwing.</summary>
public static class SafeTime
{
    static readonly double _maxSeconds = TimeSpan.MaxValue.TotalSeconds;

    /// <summary>Seconds as a time span: negative and NaN count as 0, beyond the largest span as the largest.</summary>
    public static TimeSpan FromSeconds(double seconds)
    {
        if (!(seconds > 0)) return TimeSpan.Zero;
        if (seconds >= _maxSeconds) return TimeSpan.MaxValue;
        return TimeSpan.FromSeconds(seconds);
    }

    public static TimeSpan Add(TimeSpan a, TimeSpan b)
    {
        if (b > TimeSpan.Zero && a > TimeSpan.MaxValue - b) return TimeSpan.MaxValue;
        if (b < TimeSpan.Zero && a < TimeSpan.MinValue - b) return TimeSpan.MinValue;
        return a + b;
    }

    /// <summary>A float sum of seconds that stops at the largest float.</summary>
    public static float AddSeconds(float a, float b) => (float)Math.Clamp((double)a + b, 0.0, float.MaxValue);

    /// <summary>A counter that stops at the largest int instead of turning negative.</summary>
    public static int AddCount(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
