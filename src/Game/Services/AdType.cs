namespace PandaPipes.Game.Services;

/// <summary>The kinds of advertisement, as bits of one set.</summary>
public static class AdType
{
    public const int INTERSTITIAL = 3;
    /// <summary>Any banner: asks whether one is loaded, hides them all.</summary>
    public const int BANNER = 4;
    public const int BANNER_BOTTOM = 8;
    public const int BANNER_TOP = 16;
    public const int REWARDED_VIDEO = 128;
    /// <summary>What the game asks the provider to prepare: interstitials, both banners and rewarded videos.</summary>
    public const int GAME_TYPES = INTERSTITIAL + BANNER_BOTTOM + BANNER_TOP + REWARDED_VIDEO;
}
