using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Services;

/// <summary>
/// What one world keeps of the services: the local games service and the ads. The world makes it on first use, so
/// every new world (and every test) starts from these values; the classes that use a field keep their own static
/// name for it as a forward.
/// </summary>
public sealed class ServicesState
{
    static readonly PerWorld<ServicesState> _cell = new(() => new ServicesState());

    /// <summary>The current world's.</summary>
    public static ServicesState current => _cell.Value;

    // AdsController
    internal AdsController.IRewardedVideos rewardedVideos;
    internal List<Action<bool>> rewardSubscribers = new List<Action<bool>>();

    // LocalGamesService
    internal bool offline;
    internal Action<SavedGameSelection> showSavedGames;
    internal Action showAchievements;
    internal LocalGamesService localGamesService;
}
