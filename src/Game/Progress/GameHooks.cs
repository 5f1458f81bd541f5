using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Progress;

/// <summary>
/// Where the progress holder reaches parts of the game that live elsewhere: the level catalogue, the tips, the
/// store, the panda's skins and the ads. Each of those parts sets its hook when it is created; until then the
/// defaults stand in (no catalogue, no tips, no store, nothing to dress).
/// </summary>
public static class GameHooks
{
    /// <summary>`Difficulty.currentIndex`: the difficulty the player is browsing.</summary>
    public static Func<int> currentDifficultyIndex { get => currentDifficultyIndexCell.Value; set => currentDifficultyIndexCell.Value = value; }
    static readonly PerWorld<Func<int>> currentDifficultyIndexCell = new(() => () => 0);

    /// <summary>`Region.currentIndex`: the region the player is in.</summary>
    public static Func<int> currentRegionIndex { get => currentRegionIndexCell.Value; set => currentRegionIndexCell.Value = value; }
    static readonly PerWorld<Func<int>> currentRegionIndexCell = new(() => () => 0);

    /// <summary>Gets a region's sounds ready ahead of its levels (the player has chosen the region or one of its levels).</summary>
    public static Action<int> prepareRegion { get => prepareRegionCell.Value; set => prepareRegionCell.Value = value; }
    static readonly PerWorld<Action<int>> prepareRegionCell = new();

    /// <summary>`LevelManager.ResetProgress`: every level of the catalogue back to its first state.</summary>
    public static Action resetLevelProgress { get => resetLevelProgressCell.Value; set => resetLevelProgressCell.Value = value; }
    static readonly PerWorld<Action> resetLevelProgressCell = new();

    /// <summary>`LevelManager.levelTitle`: the title the level title label shows.</summary>
    public static Func<string> levelTitle { get => levelTitleCell.Value; set => levelTitleCell.Value = value; }
    static readonly PerWorld<Func<string>> levelTitleCell = new();

    /// <summary>Number of tips in the tips catalogue, or null while there is no catalogue.</summary>
    public static Func<int> tipsCount { get => tipsCountCell.Value; set => tipsCountCell.Value = value; }
    static readonly PerWorld<Func<int>> tipsCountCell = new();

    /// <summary>`AllTips.Init`: the catalogue reads its flags from the record.</summary>
    public static Action initTips { get => initTipsCell.Value; set => initTipsCell.Value = value; }
    static readonly PerWorld<Action> initTipsCell = new();

    /// <summary>`AllTips.ResetTips`: every tip locked and unseen again.</summary>
    public static Action resetTips { get => resetTipsCell.Value; set => resetTipsCell.Value = value; }
    static readonly PerWorld<Action> resetTipsCell = new();

    /// <summary>`StoreUI.totalSkins`: 0 until the store has counted its skins.</summary>
    public static Func<int> totalSkins { get => totalSkinsCell.Value; set => totalSkinsCell.Value = value; }
    static readonly PerWorld<Func<int>> totalSkinsCell = new(() => () => 0);

    /// <summary>`SkinManager.UpdateHat` / `UpdateMask`: every panda puts on the record's hat or mask.</summary>
    public static Action updateHat { get => updateHatCell.Value; set => updateHatCell.Value = value; }
    static readonly PerWorld<Action> updateHatCell = new();
    public static Action updateMask { get => updateMaskCell.Value; set => updateMaskCell.Value = value; }
    static readonly PerWorld<Action> updateMaskCell = new();

    /// <summary>Starts the ads provider.</summary>
    public static Action initAds { get => initAdsCell.Value; set => initAdsCell.Value = value; }
    static readonly PerWorld<Action> initAdsCell = new();
}
