using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Services;

/// <summary>
/// What one world keeps of the services: the local games service and the ads.
/// </summary>
public sealed class ServicesState : WorldState<ServicesState>
{
    // AdsController
    internal AdsController.IRewardedVideos rewardedVideos;
    internal List<Action<bool>> rewardSubscribers = new List<Action<bool>>();

    // LocalGamesService
    internal bool offline;
    internal Action<SavedGameSelection> showSavedGames;
    internal Action showAchievements;
    internal LocalGamesService localGamesService;
}
