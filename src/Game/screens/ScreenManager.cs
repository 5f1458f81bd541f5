using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>The screen flow. Until the screens join, a change of screen is only announced.</summary>
public class ScreenManager : Component
{
    /// <summary>Told the name of each screen asked for.</summary>
    public static Action<string> screenRequested { get => screenRequestedCell.Value; set => screenRequestedCell.Value = value; }
    static readonly PerWorld<Action<string>> screenRequestedCell = new();

    public static void GoTo(string screenName) => screenRequested?.Invoke(screenName);

    /// <summary>The result of a level attempt: the stats screen shows it.</summary>
    public static void GoToStats(bool victory)
    {
        StatsScreen.victory = victory;
        GoTo("Stats");
    }
}
