namespace PandaPipes.Game.Statistics;

/// <summary>How many steps of a kind were played and how many of them were right.</summary>
public readonly record struct Accuracy(long steps, long correct)
{
    /// <summary>Right steps over all steps, 0 to 1; 0 when none was played.</summary>
    public double ratio => steps == 0 ? 0 : (double)correct / steps;
}
