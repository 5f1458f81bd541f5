using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>The advertising wrapper. No ad provider is there yet, so no interstitial is ever loaded.</summary>
public class AdsController : Component
{
    /// <summary>Shows an interstitial when one is loaded; otherwise nothing.</summary>
    public static void ShowInterstitial() { }
}
