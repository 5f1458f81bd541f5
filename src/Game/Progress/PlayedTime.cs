using PandaPipes.Engine.Timing;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Progress;

/// <summary>The clock of play time since the last cloud commit (or since the save layer started).</summary>
public static class PlayedTime
{
    public static float s_lastRealtimeSinceStartup { get => ProgressState.current.lastRealtimeSinceStartup; set => ProgressState.current.lastRealtimeSinceStartup = value; }

    public static void Clear() => s_lastRealtimeSinceStartup = Time.realtimeSinceStartup;

    /// <summary>Real seconds since the last <see cref="Clear"/>, never negative.</summary>
    public static float deltaTime => MathF.Max(0f, Time.realtimeSinceStartup - s_lastRealtimeSinceStartup);
}
