namespace PandaPipes.Game.Services;

/// <summary>How far the player has come with one achievement, as the profile keeps it.</summary>
public sealed class AchievementProgress
{
    public int steps;
    public bool unlocked;
    /// <summary>When it was unlocked (UTC, round-trip text); empty while locked.</summary>
    public string unlockedAt = "";
}
