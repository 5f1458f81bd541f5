namespace PandaPipes.Game.Statistics;

/// <summary>A move from one note of a melody to the next, and how well the player has played it.</summary>
public readonly record struct WeakInterval(int from, int to, Accuracy accuracy)
{
    /// <summary>Semitones up (positive) or down (negative).</summary>
    public int semitones => to - from;
}
