using PandaPipes.Engine.Timing;

namespace PandaPipes.Game;

/// <summary>The clock of play time since the last cloud commit (or since the save layer started).</summary>
public static class PlayedTime
{
    public static float s_lastRealtimeSinceStartup;

    public static void Clear() => s_lastRealtimeSinceStartup = Time.realtimeSinceStartup;

    /// <summary>Real seconds since the last <see cref="Clear"/>, never negative.</summary>
    public static float deltaTime => MathF.Max(0f, Time.realtimeSinceStartup - s_lastRealtimeSinceStartup);
}
