using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Timing;

/// <summary>
/// The one time source of the game: frame time, fixed physics step, game time (scaled), real time and frame count.
/// The world sets these at the start of each frame.
/// </summary>
public static class Time
{
    sealed class Clock
    {
        public float deltaTime, unscaledDeltaTime, timeScale = 1f;
        public double timeAsDouble, fixedTimeAsDouble, realtimeSinceStartupAsDouble;
        public int frameCount;
    }

    static readonly PerWorld<Clock> _clockCell = new(() => new Clock());
    static Clock clock => _clockCell.Value;

    /// <summary>The physics step, 0.02 s of game time.</summary>
    public const float FIXED_STEP = 0.02f;

    /// <summary>Longest game time one frame may advance, so a stall does not run physics for ever.</summary>
    public const float MAXIMUM_DELTA = 1f / 3f;

    /// <summary>Game seconds of the current frame (scaled by <see cref="timeScale"/>).</summary>
    public static float deltaTime { get => clock.deltaTime; internal set => clock.deltaTime = value; }

    /// <summary>Real seconds of the current frame.</summary>
    public static float unscaledDeltaTime { get => clock.unscaledDeltaTime; internal set => clock.unscaledDeltaTime = value; }

    /// <summary>Inside a physics step, the step; otherwise the frame time.</summary>
    public static float fixedDeltaTime => FIXED_STEP;

    /// <summary>Game seconds since the world started.</summary>
    public static float time => (float)timeAsDouble;
    public static double timeAsDouble { get => clock.timeAsDouble; internal set => clock.timeAsDouble = value; }

    /// <summary>Game time of the physics step being run (or last run).</summary>
    public static double fixedTimeAsDouble { get => clock.fixedTimeAsDouble; internal set => clock.fixedTimeAsDouble = value; }

    public static float realtimeSinceStartup => (float)realtimeSinceStartupAsDouble;
    public static double realtimeSinceStartupAsDouble { get => clock.realtimeSinceStartupAsDouble; internal set => clock.realtimeSinceStartupAsDouble = value; }

    public static int frameCount { get => clock.frameCount; internal set => clock.frameCount = value; }

    /// <summary>Scale of game time against real time (0 pauses game time).</summary>
    public static float timeScale { get => clock.timeScale; set => clock.timeScale = value; }
}
