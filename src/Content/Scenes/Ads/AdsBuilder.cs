/*
 * Builds the advertisement cards in code and hands them to the ads wrapper as two templates,
 * interstitial and rewarded. Each template holds a function that assembles a whole card: poster,
 * tag, one group per feature, region pictures, both buttons and the countdown. Feature makes a
 * group's texts, then calls back into the template for its picture, and some callbacks also fill
 * fields of the AdCard they capture. AdCard receives references to the parts that vary, so a part
 * added here has to be assigned to it as well if it is to change at run time.
 */
using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Services;
using PandaPipes.Game.UI;
using static PandaPipes.Content.OverlayLayout;

namespace PandaPipes.Content;

/// <summary>
/// The cards of the game's own advertisements: a poster filling the view, a headline and a line about the store,
/// practice mode or a region still closed, with its picture; the interstitial's close button in the top corner,
/// the rewarded card's skip button and the countdown at the bottom.
/// </summary>
public static class AdsBuilder
{
    /// <summary>
    /// Centres in the card's own space, since these parts are children of its unscaled root.
    /// </summary>
    public static readonly Vector2 TAG_AT = new(-3.35f, 2.05f), CLOSE_AT = new(3.85f, 2.0f), SKIP_AT = new(3.1f, -1.95f), COUNTDOWN_AT = new(0f, -1.95f);
    public static readonly Vector2 HEADLINE_AT = new(1.05f, 0.85f), TEXT_AT = new(1.05f, 0.05f), PICTURE_AT = new(-2.3f, -0.1f);
    public const float HEADLINE_HEIGHT = 0.4f, TEXT_HEIGHT = 0.22f, TEXT_WIDTH = 4.3f;

    /// <summary>Makes the provider and the wrapper over it; <paramref name="noAds"/> leaves every card unavailable.</summary>
    public static void Install(bool noAds) =>
        AdsController.Initialize(LocalAds.Make(Template(rewarded: false), Template(rewarded: true), noAds));

    /// <summary>
    /// Both kinds get the same parts, close and skip buttons included; only the object's name and
    /// the card's rewarded flag differ.
    /// </summary>
    public static Template Template(bool rewarded) => new(rewarded ? "Rewarded card" : "Interstitial card", () =>
    {
        var root = new SceneObject(rewarded ? "Rewarded card" : "Interstitial card");
        var card = root.AddComponent<AdCard>();
        card.rewarded = rewarded;
        // The poster blocks every tap on what lies under it.
        var poster = UiKit.Picture(root.transform, "Poster", ArtLibrary.Get(AdArt.Card(0)), Vector2.Zero, BOARD_ORDER);
        poster.transform.localScale = new Vector3(AdArt.SHOWN_SCALE, AdArt.SHOWN_SCALE, 1f);
        // The collider sits on the scaled poster object, so it takes the art's unscaled size and
        // SHOWN_SCALE applies to it too.
        poster.sceneObject.AddComponent<Engine.Physics.BoxCollider2D>().size = new Vector2(AdArt.Width, AdArt.Height);
        UiKit.Label(root.transform, "Tag", TextKeys.AD_BREAK, TAG_AT, 0.17f, TEXT_ORDER, outline: 0.06f);
        card.features = new[]
        {
            Feature(root.transform, poster, AdFeature.Store, TextKeys.AD_STORE_TITLE, TextKeys.AD_STORE_TEXT, g =>
            {
                var bag = UiKit.Picture(g, "Store", ArtLibrary.Get(OverlayArt.STORE), PICTURE_AT + new Vector2(0.45f, 0.35f), BUTTON_ORDER);
                bag.transform.localScale = new Vector3(2.2f, 2.2f, 1f);
                PandaBuilder.StorePanda(g, PICTURE_AT + new Vector2(-0.55f, -0.9f), 0.8f, UiKit.LAYER);
            }),
            Feature(root.transform, poster, AdFeature.Practice, TextKeys.AD_PRACTICE_TITLE, TextKeys.AD_PRACTICE_TEXT, g =>
            {
                // Gives plain_3, plain_6 and plain_9, 0.36 apart, with x at -2.35, -1.99 and
                // -1.63.
                for (int i = 0; i < 3; i++)
                {
                    var pipe = UiKit.Picture(g, $"Pipe {i}", ArtLibrary.Get($"plain_{3 + i * 3}"), PICTURE_AT + new Vector2(-0.05f + i * 0.36f, 0.3f), BUTTON_ORDER);
                    pipe.transform.localScale = new Vector3(0.95f, 0.95f, 1f);
                }
                PandaBuilder.Figure(g, PICTURE_AT + new Vector2(-0.75f, -0.8f), 0.9f);
            }),
            Feature(root.transform, poster, AdFeature.Region, TextKeys.AD_REGION_TITLE, TextKeys.AD_REGION_TEXT, g =>
            {
                // Region 1's card and the empty name below are only starting values; the card
                // keeps both references, set while Feature runs this callback.
                card.regionPicture = UiKit.Picture(g, "Region", ArtLibrary.Get(ScreenArt.RegionCard(1)), PICTURE_AT, BUTTON_ORDER);
                card.regionPicture.transform.localScale = new Vector3(1.25f, 1.25f, 1f);
                card.regionName = UiKit.Fit(UiKit.Label(g, "Region name", "", PICTURE_AT + new Vector2(0f, -1.45f), 0.26f, TEXT_ORDER, outline: 0.08f), 2.6f);
            }),
        };
        // Indexed by region, 0 to 3, so the order must stay that of ScreenArt.RegionCard.
        card.regionPictures = new Sprite[4];
        for (int r = 0; r < 4; r++) card.regionPictures[r] = ArtLibrary.Get(ScreenArt.RegionCard(r));
        var glow = ArtLibrary.Get("hover_round");
        float small = MenuArt.SmallRound * 1.3f;
        // The size is divided by 1.3 because the next line scales the whole button by 1.3, which
        // brings it back to small.
        card.buttonClose = UiKit.Button(root.transform, "Close", ArtLibrary.Get(OverlayArt.CLOSE), CLOSE_AT, new Vector2(small, small) / 1.3f, BUTTON_ORDER + 2, glow);
        card.buttonClose.transform.localScale = new Vector3(1.3f, 1.3f, 1f);
        var skip = UiKit.Button(root.transform, "Skip", ArtLibrary.Get(ScreenArt.LINK), SKIP_AT, new Vector2(ScreenArt.WideWidth, ScreenArt.WideHeight), BUTTON_ORDER + 2,
            ArtLibrary.Get("hover_tile"));
        skip.transform.localScale = new Vector3(0.7f, 0.7f, 1f);
        // As a child of the skip button the label shrinks with it: a height of 0.26 shows as 0.26
        // × 0.7 = 0.182. The width limit is likewise in the button's unscaled units.
        UiKit.Fit(UiKit.Label(skip.transform, "Label", TextKeys.SKIP, new Vector2(0f, 0.03f), 0.26f, TEXT_ORDER + 2, outline: 0.08f), ScreenArt.WideWidth - 0.3f);
        card.buttonSkip = skip;
        card.countdown = UiKit.Label(root.transform, "Countdown", "", COUNTDOWN_AT, 0.22f, TEXT_ORDER, outline: 0.07f);
        return root;
    });

    // One feature's texts and picture; the poster takes the feature's colours when the group is shown.
    static SceneObject Feature(Transform parent, SpriteRenderer poster, AdFeature feature, string title, string text, Action<Transform> picture)
    {
        var g = new SceneObject(feature.ToString(), parent);
        // The headline is fitted to 4.3 + 0.4 = 4.7 units, while the text below it gets a maximum
        // width of 4.3.
        UiKit.Fit(UiKit.Label(g.transform, "Headline", title, HEADLINE_AT, HEADLINE_HEIGHT, TEXT_ORDER, outline: 0.1f), TEXT_WIDTH + 0.4f);
        UiKit.Label(g.transform, "Text", text, TEXT_AT, TEXT_HEIGHT, TEXT_ORDER, UiKit.DARK_TEXT, 0f, maxWidth: TEXT_WIDTH);
        picture(g.transform);
        // The enum's number picks the poster, so the values of AdFeature must match the indexes
        // AdArt.Card takes. All groups share one poster renderer.
        g.AddComponent<PosterColours>().Set(poster, ArtLibrary.Get(AdArt.Card((int)feature)));
        return g;
    }
}
