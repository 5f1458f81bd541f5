using System.Collections;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.UI;

/// <summary>
/// What one world keeps of the interface: the language table and the labels that show it, the coins display. The
/// world makes it on first use, so every new world (and every test) starts from these values; the classes that use
/// a field keep their own static name for it as a forward.
/// </summary>
public sealed class InterfaceState
{
    static readonly PerWorld<InterfaceState> _cell = new(() => new InterfaceState());

    /// <summary>The current world's.</summary>
    public static InterfaceState current => _cell.Value;

    // CoinsDisplay
    internal CoinsDisplay coinsDisplay;

    // StandardTextField
    internal List<StandardTextField> allSTF = new List<StandardTextField>();

    // TextManager
    internal GameLanguage language = GameLanguage.None;
    internal Hashtable textTable;
}
