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
    public static Func<int> currentDifficultyIndex { get => _currentDifficultyIndexCell.Value; set => _currentDifficultyIndexCell.Value = value; }
    static readonly PerWorld<Func<int>> _currentDifficultyIndexCell = new(() => () => 0);

    /// <summary>`Region.currentIndex`: the region the player is in.</summary>
    public static Func<int> currentRegionIndex { get => _currentRegionIndexCell.Value; set => _currentRegionIndexCell.Value = value; }
    static readonly PerWorld<Func<int>> _currentRegionIndexCell = new(() => () => 0);

    /// <summary>Gets a region's sounds ready ahead of its levels (the player has chosen the region or one of its levels).</summary>
    public static Action<int> prepareRegion { get => _prepareRegionCell.Value; set => _prepareRegionCell.Value = value; }
    static readonly PerWorld<Action<int>> _prepareRegionCell = new();

    /// <summary>`LevelManager.ResetProgress`: every level of the catalogue back to its first state.</summary>
    public static Action resetLevelProgress { get => _resetLevelProgressCell.Value; set => _resetLevelProgressCell.Value = value; }
    static readonly PerWorld<Action> _resetLevelProgressCell = new();

    /// <summary>`LevelManager.levelTitle`: the title the level title label shows.</summary>
    public static Func<string> levelTitle { get => _levelTitleCell.Value; set => _levelTitleCell.Value = value; }
    static readonly PerWorld<Func<string>> _levelTitleCell = new();

    /// <summary>Number of tips in the tips catalogue, or null while there is no catalogue.</summary>
    public static Func<int> tipsCount { get => _tipsCountCell.Value; set => _tipsCountCell.Value = value; }
    static readonly PerWorld<Func<int>> _tipsCountCell = new();

    /// <summary>`AllTips.Init`: the catalogue reads its flags from the record.</summary>
    public static Action initTips { get => _initTipsCell.Value; set => _initTipsCell.Value = value; }
    static readonly PerWorld<Action> _initTipsCell = new();

    /// <summary>`AllTips.ResetTips`: every tip locked and unseen again.</summary>
    public static Action resetTips { get => _resetTipsCell.Value; set => _resetTipsCell.Value = value; }
    static readonly PerWorld<Action> _resetTipsCell = new();

    /// <summary>`StoreUI.totalSkins`: 0 until the store has counted its skins.</summary>
    public static Func<int> totalSkins { get => _totalSkinsCell.Value; set => _totalSkinsCell.Value = value; }
    static readonly PerWorld<Func<int>> _totalSkinsCell = new(() => () => 0);

    /// <summary>`SkinManager.UpdateHat` / `UpdateMask`: every panda puts on the record's hat or mask.</summary>
    public static Action updateHat { get => _updateHatCell.Value; set => _updateHatCell.Value = value; }
    static readonly PerWorld<Action> _updateHatCell = new();
    public static Action updateMask { get => _updateMaskCell.Value; set => _updateMaskCell.Value = value; }
    static readonly PerWorld<Action> _updateMaskCell = new();

    /// <summary>Starts the ads provider.</summary>
    public static Action initAds { get => _initAdsCell.Value; set => _initAdsCell.Value = value; }
    static readonly PerWorld<Action> _initAdsCell = new();
}
