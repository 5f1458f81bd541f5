namespace PandaPipes.Game;

/// <summary>The result screen. Its show of stars and coins joins here with the screens.</summary>
public class StatsScreen : Screen
{
    /// <summary>The attempt was won.</summary>
    public static bool victory;
    /// <summary>The won level had not been passed before.</summary>
    public static bool firstTime;
}
