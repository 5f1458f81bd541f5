using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;

namespace PandaPipes.Game.Services;

/// <summary>
/// The game's own advertisements: full-screen cards that show off the store, practice mode or a region not yet
/// open. An interstitial asked for during a level waits until the level's screen has been left; a rewarded card
/// opens at once over the paused level. With <see cref="noAds"/> nothing is ever loaded. No banner exists.
/// </summary>
public sealed class LocalAds : Component, IAdsProvider
{
    public Template interstitialTemplate, rewardedTemplate;
    /// <summary>Set by <c>--no-ads</c>.</summary>
    public bool noAds;

    IRewardedVideoListener _listener;
    int _types;
    bool _interstitialWaiting;
    int _shown;

    /// <summary>The card on screen, or none.</summary>
    public AdCard card { get; private set; }
    public bool interstitialWaiting => _interstitialWaiting;

    public static LocalAds Make(Template interstitial, Template rewarded, bool noAds)
    {
        var o = new SceneObject("Local Ads");
        DontDestroyOnLoad(o);
        var ads = o.AddComponent<LocalAds>();
        ads.interstitialTemplate = interstitial;
        ads.rewardedTemplate = rewarded;
        ads.noAds = noAds;
        return ads;
    }

    public void Initialize(int adTypes, bool testMode)
    {
        _types = adTypes;
        if (noAds) Log.Info("No advertisement cards this run.");
    }

    public bool IsLoaded(int adType)
    {
        if (noAds || card != null || (_types & adType) != adType) return false;
        return adType switch
        {
            AdType.INTERSTITIAL => interstitialTemplate != null && !_interstitialWaiting,
            AdType.REWARDED_VIDEO => rewardedTemplate != null,
            _ => false,
        };
    }

    public void Show(int adType)
    {
        if (!IsLoaded(adType)) return;
        if (adType == AdType.INTERSTITIAL) _interstitialWaiting = true;
        else if (adType == AdType.REWARDED_VIDEO) Open(rewardedTemplate, rewarded: true);
    }

    public void Hide(int adType) { }

    public void OnResume() { }

    public void SetRewardedVideoCallbacks(IRewardedVideoListener listener) => _listener = listener;

    protected override void Update()
    {
        if (_interstitialWaiting && card == null && MayInterrupt()) Open(interstitialTemplate, rewarded: false);
    }

    // Never in a level's play: only once a screen other than the game's is settled.
    static bool MayInterrupt() =>
        OverlayContainer.current != null && !ScreenManager.inTransition && ScreenManager.currentScreen != null &&
        ScreenManager.currentScreen != ScreenManager.GAME && !ScreenManager.storeHasBackKey;

    void Open(Template template, bool rewarded)
    {
        _interstitialWaiting = false;
        if (OverlayContainer.current == null)
        {
            if (rewarded) _listener?.OnRewardedVideoClosed(false);
            return;
        }
        var opened = (AdCard)OverlayContainer.current.OpenOverlay(template);
        opened.rewarded = rewarded;
        var (feature, region) = NextFeature();
        opened.Show(feature, region);
        opened.closed = finished => Closed(opened, finished);
        card = opened;
        if (rewarded) _listener?.OnRewardedVideoShown();
    }

    void Closed(AdCard closedCard, bool finished)
    {
        if (card == closedCard) card = null;
        if (!closedCard.rewarded) return;
        if (finished) _listener?.OnRewardedVideoFinished(1, "hint");
        _listener?.OnRewardedVideoClosed(finished);
    }

    /// <summary>The cards take turns: the store, practice, and a region of the difficulty still closed (when there is one).</summary>
    (AdFeature, int) NextFeature()
    {
        int region = ClosedRegion();
        int kinds = region < 0 ? 2 : 3;
        var feature = (AdFeature)(_shown++ % kinds);
        return (feature, feature == AdFeature.Region ? region : -1);
    }

    /// <summary>The first region of the current difficulty that is not open yet; -1 when all are.</summary>
    public static int ClosedRegion()
    {
        var d = Difficulty.current;
        if (d == null || d.regions == null) return -1;
        foreach (var r in d.regions)
            if (r != null && r.difficulty != null && !r.comingSoon && !r.unlocked) return r.index;
        return -1;
    }
}
