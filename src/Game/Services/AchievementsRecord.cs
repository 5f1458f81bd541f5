namespace PandaPipes.Game.Services;

/// <summary>The local games service's file of achievements and event counts, by id.</summary>
public sealed class AchievementsRecord
{
    public Dictionary<string, AchievementProgress> achievements = new(StringComparer.Ordinal);
    public Dictionary<string, int> events = new(StringComparer.Ordinal);
}
