using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Editor;

/// <summary>A level the player made or was given, as it is played: no region, its own name on the level's sign and in the record.</summary>
public sealed class PlayerLevel : Progress.Builder.Level
{
    /// <summary>The record's names of such levels start so.</summary>
    public const string RECORD_PREFIX = "own:";

    public string levelName = "";

    public override string title => levelName;

    public override string recordName => RECORD_PREFIX + levelName;

    /// <summary>The level to play of a kept level, against the pipe catalogue; null, with the problem, when it cannot be played.</summary>
    public static PlayerLevel From(MyLevels.Entry entry, AllPipesData catalogue, out string problem)
    {
        var made = LevelAsset.ToLevel(entry.level, catalogue, out problem);
        if (made == null) return null;
        return new PlayerLevel { levelName = entry.name, slots = made.slots, extraPipes = made.extraPipes, snailArrivalTime = made.snailArrivalTime };
    }
}
