namespace PandaPipes.Game;

/// <summary>The player's progress record.</summary>
public class GameInfo
{
    /// <summary>Note-name setting: 1 for English letter names, otherwise Latin syllables.</summary>
    public int notation = 1;
    /// <summary>Autotuner pipes in stock.</summary>
    public int autotunerNumber;
}
