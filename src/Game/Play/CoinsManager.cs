namespace PandaPipes.Game.Play;

/// <summary>The coin rewards the results screen hands out, one after another, for a won level and its stars.</summary>
public static class CoinsManager
{
    public const int minimumUnit = 25;
    static readonly int[] _ammounts = { 1, 2, 3, 6, 8 };

    public static int rewards => _ammounts.Length;

    /// <summary>Reward <paramref name="index"/> of the table: 25, 50, 75, 150, 200.</summary>
    public static int GetCoinsByMerit(int index) => minimumUnit * _ammounts[Math.Clamp(index, 0, _ammounts.Length - 1)];
}
