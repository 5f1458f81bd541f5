using PandaPipes.Engine.Scene;
using PandaPipes.Game.Services.Sync;

namespace PandaPipes.Game.Services;

/// <summary>
/// What one world keeps of the services: the local games service, its cloud saves and sign-in, the ads.
/// </summary>
public sealed class ServicesState : WorldState<ServicesState>
{
    // AdsController
    internal IAdsProvider provider;
    internal Action adsInstaller;
    internal List<Action<bool>> rewardSubscribers = new List<Action<bool>>();

    // LocalGamesService
    internal bool offline;
    internal Action<SavedGameSelection> showSavedGames;
    internal Action showAchievements;
    internal Action<Achievement> achievementUnlocked;
    internal LocalGamesService localGamesService;

    // CloudSaveSync, CloudSaves
    internal CloudSaveSync cloudSaveSync;
    internal CloudSaves.Cell cloudSaves = new();

    // GamesProfileLogin
    internal GamesProfileLogin.State profileStatus = GamesProfileLogin.State.Disconnect;
    internal bool profileAvailable;
    internal Action<bool> onConnect;
    internal Action onDisconnect;

    // ProfileQuests
    internal Action<string> onQuestCompleted;
}
