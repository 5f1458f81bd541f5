namespace PandaPipes.Content.Audio;

/// <summary>
/// Memoryless soft limiter: linear below the knee, a tanh curve above it that
/// approaches but never reaches full scale. Being memoryless it keeps a loop's seam
/// continuous and a silent start silent.
/// </summary>
public static class SoftLimiter
{
    public static double Shape(double x, double knee)
    {
        double a = Math.Abs(x);
        if (a <= knee) return x;
        double room = 1.0 - knee;
        double y = knee + room * Math.Tanh((a - knee) / room);
        return Math.Sign(x) * Math.Min(y, 0.999);
    }

    public static void Process(float[] buffer, double knee = 0.8)
    {
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] = (float)Shape(buffer[i], knee);
    }
}
