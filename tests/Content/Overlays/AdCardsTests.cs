/*
 * Drives the advertisement cards through the overlay rig, which runs the game's overlays over an
 * opened level. One test follows the whole path from the hint bird through its question to the
 * rewarded card, one shows each feature on a card directly, and one compares how Escape treats the
 * two sorts of card. Taps and keys take effect over frames, so the tests step the harness before
 * they look at the result.
 */
using PandaPipes.Content.Art;
using PandaPipes.Engine.Rendering;
using PandaPipes.Game;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Services;
using PandaPipes.Game.UI;

namespace PandaPipes.Content.Tests.Overlays;

/// <summary>The game's own advertisement cards as the game builds them, over a level.</summary>
public class AdCardsTests : IDisposable
{
    readonly OverlaysRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_hint_bird_s_card_pauses_the_level_and_its_skip_button_gives_no_hint()
    {
        _rig.OpenLevel();
        // As the boot installs them.
        AdsBuilder.Install(noAds: false);
        var ads = Assert.IsType<LocalAds>(AdsController.provider);
        _rig.h.RunSeconds(4f);
        var bird = Level.game.bird;

        bird.Tapped();
        // The bird does not show the card at once: its tap asks a question first, and only yes
        // leads on to the card.
        _rig.Tap(_rig.Top<PopupConfirm>().buttonYes);
        var card = _rig.Top<AdCard>();
        Assert.Same(card, ads.card);
        Assert.True(card.rewarded && Level.current.paused);
        // A rewarded card starts with skip as the only way out; the close button stays hidden.
        Assert.True(card.buttonSkip.sceneObject.activeInHierarchy && !card.buttonClose.sceneObject.activeInHierarchy);
        Assert.Equal(TextManager.GetText(TextKeys.REWARD_IN, "5"), card.countdown.text);

        _rig.Tap(card.buttonSkip);
        _rig.h.Step(2);
        // Skipping must drop the provider's card, leave the bird without a hint and let the level
        // run again. A pause left behind would freeze the game.
        Assert.Null(ads.card);
        Assert.Equal(BirdHint.none, bird.hint);
        Assert.False(Level.current.paused);
    }

    [Fact]
    public void Each_feature_puts_its_own_poster_picture_and_texts_on_the_card()
    {
        _rig.OpenLevel();
        var card = (AdCard)OverlayContainer.current.OpenOverlay(AdsBuilder.Template(rewarded: false));
        var poster = card.transform.Find("Poster").sceneObject.GetComponent<SpriteRenderer>();
        foreach (var feature in new[] { AdFeature.Region, AdFeature.Store, AdFeature.Practice })
        {
            // Only the region feature needs a region index; the others are shown with -1.
            card.Show(feature, feature == AdFeature.Region ? 2 : -1);
            _rig.h.Step();
            Assert.Same(ArtLibrary.Get(AdArt.Card((int)feature)), poster.sprite);
            // The enum's number picks both the poster and the entry in features, so that array
            // must keep the enum's order. Exactly the chosen entry may be active, which also shows
            // that the previous feature was switched off.
            for (int i = 0; i < card.features.Length; i++) Assert.Equal(i == (int)feature, card.features[i].activeSelf);
        }
        card.Show(AdFeature.Region, 3);
        Assert.Same(ArtLibrary.Get(ScreenArt.RegionCard(3)), card.regionPicture.sprite);
        Assert.Equal(TextKeys.REGION_NAMES[3], card.regionName.key);
    }

    [Fact]
    public void Escape_skips_a_rewarded_card_and_closes_an_interstitial_only_once_it_may_be_closed()
    {
        _rig.OpenLevel();
        AdsBuilder.Install(noAds: false);
        var told = new List<bool>();
        AdsController.OnRewardResult += told.Add;
        AdsController.ShowVideoReward();
        _rig.h.Step(2);
        _rig.Escape();
        _rig.h.Step(2);
        // One result, and it is false: Escape counts as a skip, reported once and without a
        // reward.
        Assert.Equal(new[] { false }, told);
        Assert.Null(OverlayContainer.currentOverlay);

        var card = (AdCard)OverlayContainer.current.OpenOverlay(AdsBuilder.Template(rewarded: false));
        _rig.h.Step(2);
        _rig.Escape();
        _rig.h.Step(2);
        // Too early: the interstitial has been up for only a few frames, so Escape must leave it
        // in place.
        Assert.Same(card, OverlayContainer.currentOverlay);
        // Once CLOSABLE_AFTER seconds have run the close button is out, and the same key now
        // closes the card.
        _rig.h.RunSeconds(AdCard.CLOSABLE_AFTER);
        Assert.True(card.buttonClose.sceneObject.activeInHierarchy);
        _rig.Escape();
        _rig.h.Step(2);
        Assert.Null(OverlayContainer.currentOverlay);
    }
}
