using PandaPipes.Engine.Scene;
using PandaPipes.Game.Services;

namespace PandaPipes.Game.Services.Sync;

/// <summary>The local profile's quests: there are none, so nothing ever tells <see cref="onQuestCompleted"/>.</summary>
public static class ProfileQuests
{
    public static event Action<string> onQuestCompleted { add => ServicesState.current.onQuestCompleted += value; remove => ServicesState.current.onQuestCompleted -= value; }

    public static void IncrementEvent(string id) { }

    public static void ShowUI() { }

    /// <summary>Tells the subscribers that a quest is done (the local profile never does).</summary>
    internal static void Complete(string reward) => ServicesState.current.onQuestCompleted?.Invoke(reward);
}
