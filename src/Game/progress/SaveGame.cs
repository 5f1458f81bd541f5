namespace PandaPipes.Game;

/// <summary>Reports to the games service. Every report is dropped while nobody is signed in.</summary>
public static class SaveGame
{
    /// <summary>Reports an achievement as unlocked. There is no sign-in yet, so nothing is reported.</summary>
    public static void UnlockingAchievement(string id)
    {
    }

    public static void IncrementAchievement(string id, int step)
    {
    }

    public static void IncrementEvent(string id)
    {
    }
}
