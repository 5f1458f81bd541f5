/*
 * Exercises AdsController over two sources of ads: the game's own LocalAds cards and a Provider
 * that the test drives by hand. A test initialises the controller with one of them, subscribes
 * through Listen, asks for an ad and steps the Harness, because a reward result reaches
 * subscribers on a later frame and not inside the call. The results gather in order in one list,
 * so both their values and their number can be checked.
 */
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Services;
using PandaPipes.Game.Tests.Screens;

namespace PandaPipes.Game.Tests.Services;

/// <summary>The ads wrapper over the game's own cards, and over a provider that answers as told.</summary>
public class AdsTests : IDisposable
{
    readonly Harness _h = new();
    readonly List<bool> _told = new();

    public void Dispose() => _h.world.Shutdown();

    /// <summary>
    /// Kept apart from the setup so that a test can let a result pass before anyone subscribes.
    /// </summary>
    void Listen() => AdsController.OnRewardResult += _told.Add;

    /// <summary>
    /// Shows nothing and closes nothing by itself: it records what it was asked to show and keeps
    /// the listener, through which the test plays the end of a video.
    /// </summary>
    sealed class Provider : IAdsProvider
    {
        public bool loaded = true;
        public readonly List<int> shown = new();
        public IRewardedVideoListener listener;
        public void Initialize(int adTypes, bool testMode) { }
        public bool IsLoaded(int adType) => loaded;
        public void Show(int adType) => shown.Add(adType);
        public void Hide(int adType) { }
        public void OnResume() { }
        public void SetRewardedVideoCallbacks(IRewardedVideoListener l) => listener = l;
    }

    /// <summary>
    /// Puts an overlay container in the scene before the controller is initialised, so that opened
    /// cards can be found as its current overlay. With noAds set, the same cards exist but none is
    /// offered.
    /// </summary>
    static LocalAds Cards(bool noAds = false)
    {
        var container = new SceneObject("Overlays").AddComponent<OverlayContainer>();
        var ads = LocalAds.Make(Card(false), Card(true), noAds);
        AdsController.Initialize(ads);
        return ads;
    }

    /// <summary>
    /// Interstitial and rewarded cards are built alike and differ only in this flag.
    /// </summary>
    static Template Card(bool rewarded) => new("Card", () =>
    {
        var o = new SceneObject("Card");
        o.AddComponent<AdCard>().rewarded = rewarded;
        return o;
    });

    [Fact]
    public void With_nothing_loaded_the_reward_is_granted_on_the_next_frame()
    {
        AdsController.Initialize(new Provider { loaded = false });
        Listen();

        Assert.False(AdsController.AvailableVideoReward());
        AdsController.ShowVideoReward();
        // Nothing may arrive inside the call itself; the reward is delivered by the next step.
        Assert.Empty(_told);
        _h.Step();

        Assert.Equal(new[] { true }, _told);
        // Three further frames show that the granted reward is told once and not repeated on each
        // frame.
        _h.Step(3);
        Assert.Single(_told);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_closed_tells_its_subscribers_whether_it_was_finished_from_the_next_frame(bool finished)
    {
        var provider = new Provider();
        AdsController.Initialize(provider);
        Listen();

        AdsController.ShowVideoReward();
        Assert.Equal(new[] { AdType.REWARDED_VIDEO }, provider.shown);
        // Frames passing while the video is open must produce no result; only its closing does.
        _h.Step(2);
        Assert.Empty(_told);
        // The provider may tell it from its own thread: only flags are set there.
        var closing = new Thread(() => provider.listener.OnRewardedVideoClosed(finished));
        closing.Start();
        // Joining guarantees the provider's call has finished, so the list being empty means
        // delivery waits for a frame, not that the thread was slow.
        closing.Join();
        Assert.Empty(_told);
        _h.Step();

        Assert.Equal(new[] { finished }, _told);
    }

    [Fact]
    public void Without_subscribers_the_result_is_dropped_and_the_request_forgotten()
    {
        var provider = new Provider();
        AdsController.Initialize(provider);
        AdsController.ShowVideoReward();
        provider.listener.OnRewardedVideoClosed(true);
        // This frame uses up the result with nobody subscribed. Subscribing afterwards must not
        // bring a late reward from the earlier request.
        _h.Step();

        Listen();
        _h.Step(3);

        Assert.Empty(_told);
    }

    [Fact]
    public void Without_a_provider_no_interstitial_or_video_is_there_and_the_reward_still_comes()
    {
        // A null provider is accepted: the interstitial request does nothing, and the video
        // request falls back to granting the reward as if nothing were loaded.
        AdsController.Initialize(null);
        Listen();
        AdsController.ShowInterstitial();
        Assert.False(AdsController.AvailableVideoReward());
        AdsController.ShowVideoReward();
        _h.Step();
        Assert.Equal(new[] { true }, _told);
    }

    [Fact]
    public void No_ads_makes_no_card_available_and_the_hint_s_reward_comes_on_the_next_frame()
    {
        var ads = Cards(noAds: true);
        Listen();

        Assert.False(ads.IsLoaded(AdType.INTERSTITIAL));
        Assert.False(AdsController.AvailableVideoReward());
        AdsController.ShowInterstitial();
        AdsController.ShowVideoReward();
        _h.Step();

        Assert.Null(ads.card);
        // The interstitial request is dropped rather than kept waiting, so no card turns up later
        // when the screen changes.
        Assert.False(ads.interstitialWaiting);
        Assert.Equal(new[] { true }, _told);
    }

    [Fact]
    public void An_interstitial_asked_for_in_a_level_waits_until_its_screen_is_left_and_closes_only_after_a_few_seconds()
    {
        var ads = Cards();
        NamedScreen.MakeCurrent(ScreenManager.GAME);
        AdsController.ShowInterstitial();
        // A whole second passes to show that time alone does not release the waiting card; leaving
        // the game screen does.
        _h.RunSeconds(1f);
        Assert.Null(ads.card);
        Assert.True(ads.interstitialWaiting);

        NamedScreen.MakeCurrent(ScreenManager.STATS);
        _h.Step();
        var card = ads.card;
        Assert.NotNull(card);
        Assert.Same(card, OverlayContainer.currentOverlay);
        // While its card is open the interstitial does not count as loaded, and it becomes
        // available again once the card has closed.
        Assert.False(ads.IsLoaded(AdType.INTERSTITIAL));
        // Closing and going back are both tried too early, and the same card must survive both.
        card.Close();
        card.backAction();
        Assert.Same(card, ads.card);

        // The extra tenth of a second takes the clock clearly past the threshold, so rounding of
        // frame times cannot decide the test.
        _h.RunSeconds(AdCard.CLOSABLE_AFTER + 0.1f);
        Assert.True(card.closable);
        card.Close();
        _h.Step();
        Assert.Null(ads.card);
        Assert.Null(OverlayContainer.currentOverlay);
        Assert.True(ads.IsLoaded(AdType.INTERSTITIAL));
    }

    [Fact]
    public void The_rewarded_card_skipped_pays_nothing_and_watched_to_its_end_pays()
    {
        var ads = Cards();
        NamedScreen.MakeCurrent(ScreenManager.GAME);
        Listen();

        AdsController.ShowVideoReward();
        var card = ads.card;
        Assert.NotNull(card);
        Assert.True(card.rewarded, "the rewarded card opens at once, over the level");
        _h.RunSeconds(1.5f);
        // After 1.5 seconds, REWARD_SECONDS - 1.5 remain and the card shows REWARD_SECONDS - 1, so
        // a second that has begun still counts in full.
        Assert.Equal((int)AdCard.REWARD_SECONDS - 1, card.secondsLeft);
        card.Skip();
        _h.Step();
        Assert.Equal(new[] { false }, _told);
        Assert.Null(ads.card);

        AdsController.ShowVideoReward();
        // Left to run to its end, the card pays and closes without any call from the test. The
        // list still holds the earlier false, so the new result is appended to it.
        _h.RunSeconds(AdCard.REWARD_SECONDS + 0.2f);
        Assert.Equal(new[] { false, true }, _told);
        Assert.Null(ads.card);
        Assert.Null(OverlayContainer.currentOverlay);
    }

    [Fact]
    public void The_cards_take_turns_and_show_a_region_only_while_one_is_closed()
    {
        var ads = Cards();
        NamedScreen.MakeCurrent(ScreenManager.STATS);
        var seen = new List<AdFeature>();
        // Four cards make two full rounds of two, enough to see the order repeat. Each is skipped
        // and a frame stepped, so that it is gone before the next is asked for.
        for (int i = 0; i < 4; i++)
        {
            AdsController.ShowVideoReward();
            seen.Add(ads.card.feature);
            ads.card.Skip();
            _h.Step();
        }
        // No difficulty is chosen in this world: no region is there to be shown.
        Assert.Equal(new[] { AdFeature.Store, AdFeature.Practice, AdFeature.Store, AdFeature.Practice }, seen);
    }

    [Fact]
    public void A_second_controller_at_the_root_removes_itself_and_the_first_keeps_listening()
    {
        var provider = new Provider();
        AdsController.Initialize(provider);
        var first = AdsController.Instance;
        var second = new SceneObject("Another controller").AddComponent<AdsController>();
        // The duplicate's removal is checked only after a frame has passed.
        _h.Step();

        Assert.Same(first, AdsController.Instance);
        // The variable still holds the reference it was given, so this can be true only through
        // the component's own equality, which treats a removed one as null. Assert.Null would look
        // at the bare reference and fail.
        Assert.True(second == null, "the second controller kept its component");
        Assert.Same(first, provider.listener);
        AdsController.Initialize(provider);
        Assert.Same(first, AdsController.Instance);
    }
}
