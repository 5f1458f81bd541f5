namespace PandaPipes.Game;

/// <summary>Ids of the items configured in the games service.</summary>
public static class GooglePlayID
{
    public const string achievement_high_tech = "achievement_high_tech";
}
