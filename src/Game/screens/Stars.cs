using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>The result stars with the totals. Their animation joins here with the stats screen.</summary>
public class Stars : Component
{
    /// <summary>The current difficulty's star total when the attempt started.</summary>
    public static int previousStars { get => previousStarsCell.Value; set => previousStarsCell.Value = value; }
    static readonly PerWorld<int> previousStarsCell = new();
}
