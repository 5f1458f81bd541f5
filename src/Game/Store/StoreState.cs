using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Store;

/// <summary>
/// What one world keeps of the store: the store screen, its count of skins, and the pandas that wear them.
/// </summary>
public sealed class StoreState : WorldState<StoreState>
{
    // SkinManager
    internal List<SkinManager> allManagers = new List<SkinManager>();

    // StoreUI
    internal int totalSkins;
    internal StoreUI storeUI;
}
