namespace PandaPipes.Engine.Timing;

/// <summary>
/// The one time source of the game: frame time, fixed physics step, game time (scaled), real time and frame count.
/// The world sets these at the start of each frame.
/// </summary>
public static class Time
{
    /// <summary>The physics step, 0.02 s of game time.</summary>
    public const float FIXED_STEP = 0.02f;

    /// <summary>Longest game time one frame may advance, so a stall does not run physics for ever.</summary>
    public const float MAXIMUM_DELTA = 1f / 3f;

    /// <summary>Game seconds of the current frame (scaled by <see cref="timeScale"/>).</summary>
    public static float deltaTime { get; internal set; }

    /// <summary>Real seconds of the current frame.</summary>
    public static float unscaledDeltaTime { get; internal set; }

    /// <summary>Inside a physics step, the step; otherwise the frame time.</summary>
    public static float fixedDeltaTime => FIXED_STEP;

    /// <summary>Game seconds since the world started.</summary>
    public static float time => (float)timeAsDouble;
    public static double timeAsDouble { get; internal set; }

    /// <summary>Game time of the physics step being run (or last run).</summary>
    public static double fixedTimeAsDouble { get; internal set; }

    public static float realtimeSinceStartup => (float)realtimeSinceStartupAsDouble;
    public static double realtimeSinceStartupAsDouble { get; internal set; }

    public static int frameCount { get; internal set; }

    /// <summary>Scale of game time against real time (0 pauses game time).</summary>
    public static float timeScale { get; set; } = 1f;

    internal static void Reset()
    {
        deltaTime = unscaledDeltaTime = 0;
        timeAsDouble = fixedTimeAsDouble = realtimeSinceStartupAsDouble = 0;
        frameCount = 0;
        timeScale = 1f;
    }
}
