using System.Collections;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.UI;

/// <summary>
/// What one world keeps of the interface: the language table and the labels that show it, the coins display.
/// </summary>
public sealed class InterfaceState : WorldState<InterfaceState>
{
    // CoinsDisplay
    internal CoinsDisplay coinsDisplay;

    // StandardTextField
    internal List<StandardTextField> allSTF = new List<StandardTextField>();

    // TextManager
    internal GameLanguage language = GameLanguage.None;
    internal Hashtable textTable;

    // AchievementToast
    internal AchievementToast achievementToast;

    // KeyboardFocus
    internal KeyboardFocus keyboardFocus;
}
