using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Services;

namespace PandaPipes.Smoke;

/// <summary>
/// The game's own advertisement cards: the interstitial that follows every fourth finished attempt, closed with
/// the pointer once it allows it, and the rewarded card that pays for the hint bird's help, skipped once (no
/// hint) and watched to its end once (the hint comes).
/// </summary>
public static class AdsSmoke
{
    static bool s_interstitialSeen;

    static LocalAds Ads => AdsController.provider as LocalAds;

    /// <summary>On the results screen: an interstitial that was asked for opens over it and is closed once it may be.</summary>
    public static IEnumerator Interstitial(SmokeDriver d)
    {
        var ads = Ads;
        if (ads == null || !ads.interstitialWaiting && ads.card == null) yield break;
        yield return WaitUntil(() => ads.card != null, 10f);
        var card = ads.card;
        if (!d.Check(card != null && !card.rewarded, "the interstitial that was asked for never opened")) yield break;
        if (!d.Check(!card.buttonClose.sceneObject.activeSelf, "the interstitial could be closed at once")) yield break;
        yield return d.WaitSeconds(0.6f);
        if (!s_interstitialSeen) yield return d.Screenshot("interstitial");
        s_interstitialSeen = true;
        yield return WaitUntil(() => card.closable && card.buttonClose.sceneObject.activeInHierarchy, AdCard.CLOSABLE_AFTER + 2f);
        if (!d.Check(card.closable, "the interstitial never let itself be closed")) yield break;
        yield return d.WaitSeconds(0.2f);
        yield return ClickOn(d, card.buttonClose.sceneObject);
        yield return WaitUntil(() => ads.card == null, 2f);
        if (!d.Check(ads.card == null && !(OverlayContainer.currentOverlay is AdCard), "the interstitial's close button did not close it")) yield break;
        Log.Info($"Smoke run: an interstitial advertising the {card.feature} was closed after {card.elapsed:0.0} s");
    }

    /// <summary>
    /// The bird at home, tapped: the question, yes, the rewarded card skipped (no hint, the bird stays home); tapped
    /// again, yes, the card watched to its end: the bird takes off with the hint, paid without the star.
    /// </summary>
    public static IEnumerator PayForHint(SmokeDriver d, Hummingbird bird)
    {
        if (!d.Check(AdsController.AvailableVideoReward(), "no rewarded card is available for the hint")) yield break;
        int taps = GamePrefs.saveInfo.birdTaps;
        yield return AskForVideo(d, bird);
        if (d.finished) yield break;
        var card = Ads.card;
        yield return d.WaitSeconds(1.2f);
        yield return d.Screenshot("reward");
        if (!d.Check(card.countdown.text.Length > 0 && card.buttonSkip.sceneObject.activeInHierarchy, "the rewarded card shows no countdown or skip button")) yield break;
        if (!d.Check(Level.current.paused, "the level plays on under the rewarded card")) yield break;
        yield return ClickOn(d, card.buttonSkip.sceneObject);
        yield return WaitUntil(() => Ads.card == null, 2f);
        if (!d.Check(Ads.card == null, "the skip button did not close the rewarded card")) yield break;
        if (!d.Check(bird.hint == BirdHint.none && GamePrefs.saveInfo.birdTaps == taps, "a skipped card still gave the hint")) yield break;
        Log.Info("Smoke run: the rewarded card was skipped and gave no hint");
        yield return d.WaitSeconds(0.5f);

        yield return AskForVideo(d, bird);
        if (d.finished) yield break;
        card = Ads.card;
        yield return WaitUntil(() => Ads.card == null, AdCard.REWARD_SECONDS + 2f);
        yield return d.Frames(2);
        if (!d.Check(Ads.card == null, "the rewarded card did not end by itself")) yield break;
        if (!d.Check(bird.paidWithVideo && bird.hint == BirdHint.pointing && GamePrefs.saveInfo.birdTaps == taps + 1,
                $"the card watched to its end gave no hint ({bird.hint})")) yield break;
        Log.Info($"Smoke run: the rewarded card advertising the {card.feature} was watched for {card.elapsed:0.0} s and paid for the hint");
    }

    static IEnumerator AskForVideo(SmokeDriver d, Hummingbird bird)
    {
        var home = bird.transform.position;
        yield return d.Click(new Vector2(home.X, home.Y));
        yield return WaitUntil(() => OverlayContainer.currentOverlay is PopupConfirm, 2f);
        var popup = OverlayContainer.currentOverlay as PopupConfirm;
        if (!d.Check(popup != null, "the bird did not ask whether to watch a card")) yield break;
        yield return d.WaitSeconds(0.4f);
        yield return ClickOn(d, popup.buttonYes.sceneObject);
        yield return WaitUntil(() => Ads.card != null, 2f);
        if (!d.Check(Ads.card != null && Ads.card.rewarded, "saying yes did not open the rewarded card")) yield break;
    }

    static IEnumerator ClickOn(SmokeDriver d, SceneObject o)
    {
        var at = o.transform.position;
        yield return d.Click(new Vector2(at.X, at.Y));
    }

    static IEnumerator WaitUntil(Func<bool> condition, float seconds)
    {
        double end = Time.realtimeSinceStartupAsDouble + seconds;
        while (!condition() && Time.realtimeSinceStartupAsDouble < end) yield return null;
    }
}
