using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Statistics;

/// <summary>A workout as it is played: a made level with no region, named as a workout on the level's sign and in the record.</summary>
public sealed class WorkoutLevel : Progress.Builder.Level
{
    public override string title => TextManager.GetText(TextKeys.WORKOUT);

    public override string recordName => Workout.RECORD_NAME;

    /// <summary>The level to play of a workout's record, against the pipe catalogue; null, with the problem, when it cannot be played.</summary>
    public static WorkoutLevel From(LevelFile file, AllPipesData catalogue, out string problem)
    {
        var made = LevelAsset.ToLevel(file, catalogue, out problem);
        if (made == null) return null;
        return new WorkoutLevel { slots = made.slots, extraPipes = made.extraPipes, snailArrivalTime = made.snailArrivalTime };
    }
}
