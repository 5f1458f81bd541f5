/*
 * Turns the entries of TipCatalogue into Tip components, each with a card template, and builds the
 * two templates that show such cards: the slide show and the in-game banner. Both offer an empty
 * Slide container and hand its transform to their component, Tutorial or TipCard. The cards have
 * one layout for both uses, set by the constants at the top, so the in-game version shifts its
 * container and banner instead of laying out the words again.
 */
using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Content;

/// <summary>
/// The tip catalogue with a card per tip, the slide show that shows the cards one at a time with its previous,
/// next and skip buttons, and the in-game card: a banner that carries a tip's words down over the level.
/// </summary>
public static class TipsBuilder
{
    public const float PICTURE_SCALE = 1.3f;
    public static readonly Vector2 PICTURE_AT = new(0f, 0.12f), TEXT_AT = new(0f, TEXT_Y);
    public const float TEXT_HEIGHT = 0.24f, TEXT_WIDTH = 4.3f, TEXT_Y = -1.25f;
    public static readonly Vector2 TITLE_AT = new(0f, 1.53f);
    public static readonly Vector2 PREVIOUS_AT = new(-2.95f, -0.1f), NEXT_AT = new(2.95f, -0.1f), SKIP_AT = new(2.45f, 1.62f);
    /// <summary>How far the in-game card's words sit above where the slide show has them: just under the top bar.</summary>
    public const float CARD_RAISE = -0.5f;
    /// <summary>
    /// The banner stands at the height the words get in the shifted container: -1.25 - 0.5 = -1.75,
    /// measured from the slider. Deriving it from TEXT_Y keeps the two together when the text is
    /// moved.
    /// </summary>
    public static readonly Vector2 BANNER_AT = new(0f, TEXT_Y + CARD_RAISE);
    public const float BANNER_WIDTH = TipArt.BannerWidth, BANNER_HEIGHT = TipArt.BannerHeight;
    /// <summary>
    /// A higher order is drawn over a lower one, so words lie over buttons, pictures and the board.
    /// The in-game banner takes 5, one below the text.
    /// </summary>
    const int BOARD_ORDER = 1, PICTURE_ORDER = 3, TEXT_ORDER = 6, BUTTON_ORDER = 4;

    /// <summary>The catalogue, under <paramref name="parent"/>; it reads its flags from the record at once.</summary>
    public static AllTips Build(Transform parent)
    {
        var root = new SceneObject("Tips", parent);
        // The root is switched off while the tips are made, so that no component under it wakes
        // before its fields are set. Switching it on at the end wakes them with their cards, flags
        // and the two special tips in place; without this a Tip would wake inside AddComponent,
        // still holding defaults.
        root.SetActive(false);
        Tip bird = null, snail = null;
        // The children follow the catalogue's order, by which the progress record keeps its flags,
        // so entries must not be sorted or skipped here.
        foreach (var entry in TipCatalogue.All)
        {
            var tip = new SceneObject(entry.id, root.transform).AddComponent<Tip>();
            tip.byDefault = entry.byDefault;
            tip.includeInPracticeMode = entry.inPractice;
            tip.card = Card(entry);
            // The two special tips are matched by id, so their position does not matter here. An
            // id missing from the catalogue would leave its field null.
            if (entry.id == TipCatalogue.BIRD) bird = tip;
            if (entry.id == TipCatalogue.SNAIL) snail = tip;
        }
        var all = root.AddComponent<AllTips>();
        all.birdTip = bird;
        all.snailTip = snail;
        root.SetActive(true);
        return all;
    }

    /// <summary>
    /// The picture is looked up as tip_ followed by the id, so the bird's card asks for tip_bird,
    /// and a new catalogue entry needs art under such a name. Only the picture is scaled; the words
    /// are its sibling and keep their size.
    /// </summary>
    static Template Card(TipCatalogue.Entry entry) => new("Card " + entry.id, () =>
    {
        var card = new SceneObject("Card " + entry.id);
        var picture = UiKit.Picture(card.transform, "Picture", ArtLibrary.Get(TipCatalogue.PictureName(entry.id)), PICTURE_AT, PICTURE_ORDER);
        picture.transform.localScale = new Vector3(PICTURE_SCALE, PICTURE_SCALE, 1f);
        UiKit.Label(card.transform, "Text", entry.textKey, TEXT_AT, TEXT_HEIGHT, TEXT_ORDER, UiKit.DARK_TEXT, 0f, maxWidth: TEXT_WIDTH);
        return card;
    });

    public static Template SlideShowTemplate() => new("Tips slide show", () =>
    {
        var root = new SceneObject("Tips slide show");
        OverlaysBuilder.Veil(root.transform);
        UiKit.Picture(root.transform, "Board", ArtLibrary.Get(OverlayArt.TIPS_BOARD), Vector2.Zero, BOARD_ORDER);
        UiKit.Fit(UiKit.Label(root.transform, "Title", TextKeys.TIPS, TITLE_AT, OverlayLayout.TITLE_HEIGHT, TEXT_ORDER, outline: 0.1f),
            OverlayLayout.TITLE_WIDTH);
        var container = new SceneObject("Slide", root.transform);
        var glow = ArtLibrary.Get("hover_round");
        var previous = UiKit.Button(root.transform, "Previous", ArtLibrary.Get("button_back"), PREVIOUS_AT,
            new Vector2(ScreenIconArt.Size, ScreenIconArt.Size), BUTTON_ORDER, glow);
        var next = UiKit.Button(root.transform, "Next", ArtLibrary.Get("button_next"), NEXT_AT,
            new Vector2(ScreenIconArt.BigSize, ScreenIconArt.BigSize), BUTTON_ORDER, glow);
        var skip = UiKit.Button(root.transform, "Skip", ArtLibrary.Get(OverlayArt.CLOSE), SKIP_AT,
            new Vector2(MenuArt.SmallRound, MenuArt.SmallRound), BUTTON_ORDER, glow);
        UiKit.Fit(UiKit.Label(skip.transform, "Label", TextKeys.SKIP, new Vector2(-0.55f, 0f), 0.2f, TEXT_ORDER, outline: 0.1f), 0.9f);
        var show = root.AddComponent<Tutorial>();
        show.slideContainer = container.transform;
        show.buttonPrevious = previous;
        show.buttonNext = next;
        show.buttonSkip = skip;
        return root;
    });

    public static Template CardTemplate() => new("Tip card", () =>
    {
        var root = new SceneObject("Tip card");
        var slider = new SceneObject("Slider", root.transform);
        // The slider starts at TipCard's own hidden height, so the layout and the component agree
        // on where it waits. The banner and the words are both under it, so the one mover carries
        // them together.
        slider.transform.localPosition = new Vector3(0f, TipCard.HIDDEN_Y, 0f);
        var mover = slider.AddComponent<BasicMover>();
        mover.div = 0.15f;
        var banner = UiKit.Picture(slider.transform, "Banner", ArtLibrary.Get(OverlayArt.TIP_BANNER), BANNER_AT, TEXT_ORDER - 1, "GUI");
        banner.sortingLayerName = "GUI";
        var container = new SceneObject("Slide", slider.transform);
        // Cards put their words at TEXT_Y for the slide show; shifting the container brings them
        // onto the banner without a second card layout.
        container.transform.localPosition = new Vector3(0f, CARD_RAISE, 0f);
        var card = root.AddComponent<TipCard>();
        card.slideContainer = container.transform;
        card.mover = mover;
        return root;
    });
}
