using PandaPipes.Game.Overlays;
using PandaPipes.Game.Services;

namespace PandaPipes.Game.Progress;

// Achievement and event reports; each does nothing unless the player is signed in.
public static partial class SaveGame
{
    public static bool hasGPAndIsSignedIn => LocalGamesService.current != null && Login.status == Login.Status.SignIn;

    public static void UnlockingAchievement(string id)
    {
        if (Login.status != Login.Status.SignIn) return;
        LocalGamesService.current?.ReportProgress(id, 100.0);
    }

    /// <summary>Asks for an incremental achievement to reach <paramref name="step"/> steps in all.</summary>
    public static void IncrementAchievement(string id, int step)
    {
        if (!hasGPAndIsSignedIn) return;
        LocalGamesService.current.ReportTotal(id, step);
    }

    public static void IncrementEvent(string id)
    {
        if (!hasGPAndIsSignedIn) return;
        LocalGamesService.current.IncrementEvent(id, 1);
    }

    public static void ShowAchievements()
    {
        if (Login.status != Login.Status.SignIn) return;
        LocalGamesService.current?.ShowAchievementsUI();
    }

    /// <summary>The quests board of the signed-in profile (the local profile has no quests to offer).</summary>
    public static void ShowQuestUI()
    {
        if (Login.status != Login.Status.SignIn) return;
        OverlayContainer.OpenQuests();
    }
}
