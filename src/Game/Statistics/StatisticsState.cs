using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Statistics;

/// <summary>What one world keeps of the step record: the recorder that writes the world's played steps.</summary>
public sealed class StatisticsState : WorldState<StatisticsState>
{
    internal StepRecorder recorder;
}
