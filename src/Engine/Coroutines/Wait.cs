using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Coroutines;

/// <summary>Yield instructions of timed sequences.</summary>
public sealed class Wait
{
    internal float seconds;
    internal bool realTime;

    static Stack<Wait> s_pool => _poolCell.Value;
    static readonly PerWorld<Stack<Wait>> _poolCell = new(() => new Stack<Wait>());

    Wait() { }

    /// <summary>Resumes on the first frame at or after <paramref name="seconds"/> of game time from now.</summary>
    public static Wait Seconds(float seconds) => Rent(seconds, false);

    /// <summary>Resumes on the first frame at or after <paramref name="seconds"/> of real time from now.</summary>
    public static Wait RealSeconds(float seconds) => Rent(seconds, true);

    static Wait Rent(float seconds, bool real)
    {
        var w = s_pool.Count > 0 ? s_pool.Pop() : new Wait();
        w.seconds = seconds;
        w.realTime = real;
        return w;
    }

    internal static void Return(Wait w)
    {
        if (s_pool.Count < 256) s_pool.Push(w);
    }
}
