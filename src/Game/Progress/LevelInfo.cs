namespace PandaPipes.Game.Progress;

/// <summary>One level in the record: the best stars given and its `PlayStatus` value.</summary>
public sealed class LevelInfo
{
    public int stars;
    public int status;
}
