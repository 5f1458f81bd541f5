namespace PandaPipes.Game;

/// <summary>
/// Where the progress holder reaches parts of the game that are not built yet: the tips catalogue's flags, the
/// store's skin count, the panda's skins and the ads. Each of those parts sets its hook when it is created; until
/// then nothing happens (and the store counts no skins).
/// </summary>
public static class GameHooks
{
    /// <summary>`AllTips.Init`: the catalogue reads its flags from the record.</summary>
    public static Action initTips;

    /// <summary>`AllTips.ResetTips`: every tip locked and unseen again.</summary>
    public static Action resetTips;

    /// <summary>`StoreUI.totalSkins`: 0 until the store has counted its skins.</summary>
    public static Func<int> totalSkins = () => 0;

    /// <summary>`SkinManager.UpdateHat` / `UpdateMask`: every panda puts on the record's hat or mask.</summary>
    public static Action updateHat, updateMask;

    /// <summary>Starts the ads provider.</summary>
    public static Action initAds;

    /// <summary>Puts every hook back to its default (tests).</summary>
    public static void Reset()
    {
        initTips = null;
        resetTips = null;
        totalSkins = () => 0;
        updateHat = null;
        updateMask = null;
        initAds = null;
    }
}
