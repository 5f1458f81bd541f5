using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Services;

/// <summary>
/// The advertising wrapper: one instance that outlives scene loads and listens to the provider's rewarded videos.
/// The provider's callbacks only set flags; the result of a rewarded video reaches its subscribers from this
/// component's frame, on the main thread, at most one frame after the video closed.
/// </summary>
public sealed class AdsController : Singleton<AdsController>, IRewardedVideoListener
{
    /// <summary>The provider; none means no advertisement is ever loaded.</summary>
    public static IAdsProvider provider { get => ServicesState.current.provider; private set => ServicesState.current.provider = value; }

    /// <summary>Told whether the reward of the last rewarded video is granted.</summary>
    public static event Action<bool> OnRewardResult
    {
        add => rewardSubscribers.Add(value);
        remove => rewardSubscribers.Remove(value);
    }
    static List<Action<bool>> rewardSubscribers => ServicesState.current.rewardSubscribers;

    /// <summary>Installs the provider the settings ask for; the content that makes the ad cards sets it.</summary>
    public static Action installer { get => ServicesState.current.adsInstaller; set => ServicesState.current.adsInstaller = value; }

    /// <summary>Starts the ads provider: the progress holder does it as the game starts.</summary>
    public static void Install() => installer?.Invoke();

    volatile bool m_rewardResult;
    volatile bool m_isVideoRewardStart;
    volatile bool m_closeVideoReward;

    /// <summary>
    /// Prepares the provider for interstitials, banners and rewarded videos (test mode in a debug build) and
    /// makes the controller that listens to it.
    /// </summary>
    public static void Initialize(IAdsProvider adsProvider)
    {
        provider = adsProvider;
#if DEBUG
        adsProvider?.Initialize(AdType.GAME_TYPES, testMode: true);
#else
        adsProvider?.Initialize(AdType.GAME_TYPES, testMode: false);
#endif
        if (Instance == null) new SceneObject("Ads Controller").AddComponent<AdsController>();
        else adsProvider?.SetRewardedVideoCallbacks(Instance);
    }

    protected override void OnSingleInstance() => provider?.SetRewardedVideoCallbacks(this);

    protected override void OnDestroy()
    {
        if (m_instance == this) m_instance = null;
    }

    // A world that never initialised the ads still settles a rewarded video.
    static AdsController instance => Instance ?? new SceneObject("Ads Controller").AddComponent<AdsController>();

    /// <summary>Shows an interstitial when one is loaded; otherwise nothing.</summary>
    public static void ShowInterstitial()
    {
        if (provider != null && provider.IsLoaded(AdType.INTERSTITIAL)) provider.Show(AdType.INTERSTITIAL);
    }

    public static bool AvailableVideoReward() => provider != null && provider.IsLoaded(AdType.REWARDED_VIDEO);

    /// <summary>Shows a rewarded video; without one loaded, the reward is granted on the next frame.</summary>
    public static void ShowVideoReward()
    {
        var c = instance;
        if (AvailableVideoReward())
        {
            c.m_rewardResult = false;
            c.m_closeVideoReward = false;
            c.m_isVideoRewardStart = true;
            provider.Show(AdType.REWARDED_VIDEO);
            return;
        }
        c.m_rewardResult = true;
        c.m_closeVideoReward = true;
        c.m_isVideoRewardStart = true;
    }

    public static void ShowBanner(bool top)
    {
        if (provider != null && provider.IsLoaded(AdType.BANNER)) provider.Show(top ? AdType.BANNER_TOP : AdType.BANNER_BOTTOM);
    }

    public static void HideBanner() => provider?.Hide(AdType.BANNER);

    public static void Resume() => provider?.OnResume();

    protected override void Update()
    {
        if (!m_isVideoRewardStart || !m_closeVideoReward) return;
        m_isVideoRewardStart = false;
        bool result = m_rewardResult;
        // A subscriber usually unsubscribes while being told.
        foreach (var s in rewardSubscribers.ToArray())
        {
            try { s(result); }
            catch (Exception e) { Log.Error($"A rewarded video's subscriber failed: {e}"); }
        }
    }

    public void OnRewardedVideoClosed(bool finished)
    {
        m_rewardResult = finished;
        m_closeVideoReward = true;
        m_isVideoRewardStart = true;
    }

    public void OnRewardedVideoLoaded(bool precache) { }
    public void OnRewardedVideoFailedToLoad() { }
    public void OnRewardedVideoShown() { }
    public void OnRewardedVideoFinished(double amount, string name) { }
    public void OnRewardedVideoExpired() { }
}
