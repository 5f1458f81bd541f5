using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>The result screen. Its show of stars and coins joins here with the screens.</summary>
public class StatsScreen : Screen
{
    /// <summary>The attempt was won.</summary>
    public static bool victory { get => victoryCell.Value; set => victoryCell.Value = value; }
    static readonly PerWorld<bool> victoryCell = new();
    /// <summary>The won level had not been passed before.</summary>
    public static bool firstTime { get => firstTimeCell.Value; set => firstTimeCell.Value = value; }
    static readonly PerWorld<bool> firstTimeCell = new();
}
