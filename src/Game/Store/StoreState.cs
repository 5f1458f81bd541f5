using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Store;

/// <summary>
/// What one world keeps of the store: the store screen, its count of skins, and the pandas that wear them. The
/// world makes it on first use, so every new world (and every test) starts from these values; the classes that use
/// a field keep their own static name for it as a forward.
/// </summary>
public sealed class StoreState
{
    static readonly PerWorld<StoreState> _cell = new(() => new StoreState());

    /// <summary>The current world's.</summary>
    public static StoreState current => _cell.Value;

    // SkinManager
    internal List<SkinManager> allManagers = new List<SkinManager>();

    // StoreUI
    internal int totalSkins;
    internal StoreUI storeUI;
}
