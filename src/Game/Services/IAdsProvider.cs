namespace PandaPipes.Game.Services;

/// <summary>Where advertisements come from. The game's own is <see cref="LocalAds"/>, which shows cards of the game.</summary>
public interface IAdsProvider
{
    /// <summary>Prepares the kinds in <paramref name="adTypes"/> (a set of <see cref="AdType"/> bits).</summary>
    void Initialize(int adTypes, bool testMode);
    bool IsLoaded(int adType);
    void Show(int adType);
    void Hide(int adType);
    /// <summary>The game came back to the foreground.</summary>
    void OnResume();
    /// <summary>Who is told what happens to rewarded videos.</summary>
    void SetRewardedVideoCallbacks(IRewardedVideoListener listener);
}
