namespace PandaPipes.Game;

/// <summary>One level in the record: the best stars given and its `playStatus` value.</summary>
public sealed class LevelInfo
{
    public int stars;
    public int status;
}
