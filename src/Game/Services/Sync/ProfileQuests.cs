using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Services.Sync;

/// <summary>The local profile's quests: there are none, so nothing ever tells <see cref="onQuestCompleted"/>.</summary>
public static class ProfileQuests
{
    public static event Action<string> onQuestCompleted { add => onQuestCompletedCell.Value += value; remove => onQuestCompletedCell.Value -= value; }
    static readonly PerWorld<Action<string>> onQuestCompletedCell = new();

    public static void IncrementEvent(string id) { }

    public static void ShowUI() { }

    /// <summary>Tells the subscribers that a quest is done (the local profile never does).</summary>
    internal static void Complete(string reward) => onQuestCompletedCell.Value?.Invoke(reward);
}
