/*
 * Builds the whole store in one pass and wires it to StoreUI, which is added early because the
 * exit, the help bubble and the consumable cards bind to it. Build first picks the sorting layer
 * from the number of open overlays and passes it down to each helper, so the store sorts as one
 * block. Skin cards carry their own StoreUISkinItem and buy through it, while consumable cards
 * send their purchases to StoreUI. Sparkles and Puff hand over templates that make the effects.
 * Button is independent of the rest: it only makes the round button that other screens show.
 */
using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Content.Audio;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Store;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Content;

/// <summary>
/// The store scene, loaded over whatever screen is showing: a veil, the board under a striped awning, the store's own
/// panda on its stage (its help bubble over its head), a row of hat cards and a row of mask cards, each card with the
/// panda's head wearing the skin, its name and its buy, wear or take-off button, the two consumables, the coins and
/// the way out. It rides in front of the camera, on the overlay layer above every overlay open under it.
/// </summary>
public static class StoreBuilder
{
    /// <summary>
    /// Reads the overlays and the camera as they are at the moment of the call, so the store has to
    /// be built after the overlays it should cover are open.
    /// </summary>
    public static void Build()
    {
        // With two overlays in the container the layer's name ends in 2; with none, or with no
        // container at all, it ends in 0.
        int depth = OverlayContainer.current == null ? 0 : OverlayContainer.current.overlays.Count;
        string layer = OverlayContainer.LAYER_PREFIX + depth.ToString(System.Globalization.CultureInfo.InvariantCulture);

        var root = new SceneObject(ScreenManager.STORE);
        // The root is placed by hand before CameraAnchored is added, so the position and scale are
        // right before that component has had a turn.
        PlaceBeforeCamera(root);
        root.AddComponent<CameraAnchored>();
        var t = root.transform;
        var source = root.AddComponent<AudioSource>();
        // Routed to the effects group, so sound from this source follows that group's level.
        source.outputAudioMixerGroup = AudioMixerGroup.Sfx;

        var veil = UiKit.Picture(t, "Veil", SpriteBaker.White, Vector2.Zero, StoreLayout.VEIL_ORDER, layer);
        veil.color = StoreLayout.VEIL_COLOR;
        // The camera's widest half extents are doubled, with one unit to spare, half of it on each
        // side. The root is scaled with the zoom, so the veil keeps covering the view when the
        // camera is closer in.
        veil.transform.localScale = new Vector3(2f * CameraSetup.WIDEST_HALF_WIDTH + 1f, 2f * CameraSetup.WIDEST_SIZE + 1f, 1f);
        UiKit.Picture(t, "Board", ArtLibrary.Get(StoreArt.BOARD), StoreLayout.boardAt, StoreLayout.BOARD_ORDER, layer);
        UiKit.Label(t, "Title", TextKeys.STORE, StoreLayout.titleAt, StoreLayout.TITLE_HEIGHT, StoreLayout.LABEL_ORDER, outline: 0.09f, layer: layer);

        var store = root.AddComponent<StoreUI>();
        // StoreUI's names differ from the catalogue's: its joker item is the autotuner and its
        // time item the leaf, here and in the assignments at the end of Build.
        store.maxJokerItem = StoreCatalogue.MAX_AUTOTUNERS;
        store.maxTimeItem = StoreCatalogue.MAX_LEAVES;
        store.notMoney = SoundLibrary.Effect(SoundEffects.NoMoney);
        store.onBuySound = SoundLibrary.Effect(SoundEffects.Purchase);

        var glow = ArtLibrary.Get("hover_round");
        var exit = UiKit.Button(t, "Exit", ArtLibrary.Get("button_back"), StoreLayout.exitAt, new Vector2(ScreenIconArt.Size, ScreenIconArt.Size),
            StoreLayout.BUTTON_ORDER, glow, layer);
        exit.action = store.OnExit;

        var money = UiKit.Label(t, "Coins", "", StoreLayout.coinsAt, StoreLayout.COINS_HEIGHT, StoreLayout.LABEL_ORDER, color: StoreLayout.COINS_COLOR, layer: layer);
        // The number grows to the right from a fixed left edge, so the coin hung on the label at a
        // fixed offset is not overrun as the sum gets longer.
        LeftAligned(money);
        UiKit.Picture(money.transform, "Coin", ArtLibrary.Get("coin"), StoreLayout.coinIconOffset, StoreLayout.LABEL_ORDER, layer);
        store.moneyText = money.sceneObject;
        // The shake sits on the label, and the coin is its child, so both move together.
        store.moneyTremble = money.sceneObject.AddComponent<Tremble>();

        UiKit.Picture(t, "Stage", ArtLibrary.Get(StoreArt.STAGE), StoreLayout.stageAt, StoreLayout.CARD_ORDER, layer);
        store.panda = PandaBuilder.StorePanda(t, StoreLayout.pandaAt, StoreLayout.PANDA_SCALE, layer);
        // A child of the panda, so the effects' anchor follows its place and scale; it lies 0.2
        // below the point where hats sit, in the panda's own units.
        var head = new SceneObject("Effects", store.panda.transform);
        head.transform.localPosition = new Vector3(0, PandaLayout.HatAnchor.Y - 0.2f, 0);
        store.effectsAnchor = head.transform;
        // Both effects take the layer as an argument because it depends on how many overlays are
        // open; a fixed layer could put them behind the store.
        store.celebration = Sparkles(layer);
        store.puff = Puff(layer);
        BuildHelp(t, store, layer, glow);

        UiKit.Label(t, "Hats", TextKeys.HATS, StoreLayout.hatsHeaderAt, StoreLayout.HEADER_HEIGHT, StoreLayout.LABEL_ORDER, outline: 0.07f, layer: layer)
            .GetComponent<TextMesh>().anchor = TextAnchor.MiddleLeft;
        UiKit.Label(t, "Masks", TextKeys.MASKS, StoreLayout.masksHeaderAt, StoreLayout.HEADER_HEIGHT, StoreLayout.LABEL_ORDER, outline: 0.07f, layer: layer)
            .GetComponent<TextMesh>().anchor = TextAnchor.MiddleLeft;
        // Each row's names read at one size.
        var hats = new SceneObject("Hat items", t);
        // The group sits on the row's parent, so hats and masks are sized separately and a long
        // mask name does not shrink the hats' names.
        hats.AddComponent<FitGroup>();
        // The row's length follows the catalogue. Cards run on to the right at equal steps and
        // never start a second row, so a new offer needs room on the board.
        for (int i = 0; i < StoreCatalogue.hats.Length; i++)
            SkinCard(hats.transform, StoreCatalogue.hats[i], new Vector2(StoreLayout.FIRST_CARD_X + i * StoreLayout.CARD_SPACING, StoreLayout.HATS_Y), layer, glow);
        var masks = new SceneObject("Mask items", t);
        masks.AddComponent<FitGroup>();
        for (int i = 0; i < StoreCatalogue.masks.Length; i++)
            SkinCard(masks.transform, StoreCatalogue.masks[i], new Vector2(StoreLayout.FIRST_CARD_X + i * StoreLayout.CARD_SPACING, StoreLayout.MASKS_Y), layer, glow);

        // Index 0 of boostsAt is the autotuner's place and index 1 the leaf's. The out values are
        // the labels for the number owned, which StoreUI receives apart from the cards.
        store.jokerItem = BoostCard(t, store, ConsumableType.autotuner, StoreLayout.boostsAt[0], layer, glow, out var jokerCount);
        store.timeItem = BoostCard(t, store, ConsumableType.leaf, StoreLayout.boostsAt[1], layer, glow, out var leafCount);
        store.jokerItemCount = jokerCount;
        store.timeItemCount = leafCount;
    }

    /// <summary>The round store button the screens carry (the pause menu's own), with its caption under it; the screen binds it to the store.</summary>
    public static CommonButton Button(Transform parent, Vector2 at, int order = 12)
    {
        float size = ScreenIconArt.Size;
        // At the default order of 12 the glow lies at 11 and the caption at 14, so a caller needs
        // a free order on either side of its button.
        var button = UiKit.Button(parent, "Store", ArtLibrary.Get(OverlayArt.STORE), at, new Vector2(size, size), order, ArtLibrary.Get("hover_round"));
        UiKit.Fit(UiKit.Label(button.transform, "Caption", TextKeys.STORE, new Vector2(0f, -size / 2f - 0.1f), 0.17f, order + 2, outline: 0.08f), 0.9f);
        return button;
    }

    /// <summary>Where the camera looks now, at its zoom: the store is right from its first frame.</summary>
    static void PlaceBeforeCamera(SceneObject root)
    {
        var cam = Camera.main;
        // Without a main camera the root stays at the origin at its normal scale, and the build
        // goes on.
        if (cam == null) return;
        // The store takes the same share of the view at any zoom: a camera at half the reference
        // size gives k = 0.5, and the store is drawn half as large.
        float k = cam.orthographicSize / CameraAnchored.REFERENCE_SIZE;
        var c = cam.transform.position;
        // Only X and Y come from the camera; its Z is its distance from the scene, and copying it
        // would put the store in the camera's own plane.
        root.transform.localPosition = new Vector3(c.X, c.Y, 0f);
        root.transform.localScale = new Vector3(k, k, 1f);
    }

    /// <summary>
    /// Pins the text's left edge to the label's position and lines up its rows on the left; the
    /// label must already carry its TextMesh, which UiKit.Label adds.
    /// </summary>
    static void LeftAligned(StandardTextField label)
    {
        var tm = label.GetComponent<TextMesh>();
        tm.anchor = TextAnchor.MiddleLeft;
        tm.alignment = TextAlignment.Left;
    }

    /// <summary>The help bubble over the panda's head; a tap on it puts it away.</summary>
    static void BuildHelp(Transform parent, StoreUI store, string layer, Sprite glow)
    {
        var bubble = UiKit.Picture(parent, "Help", ArtLibrary.Get(StoreArt.HELP), StoreLayout.helpAt, StoreLayout.HELP_ORDER, layer);
        bubble.transform.localScale = new Vector3(StoreLayout.HELP_SCALE, StoreLayout.HELP_SCALE, 1f);
        var o = bubble.sceneObject;
        // The tap area is given in the picture's own size, since the bubble's scale shrinks or
        // enlarges it together with the picture.
        o.AddComponent<BoxCollider2D>().size = new Vector2(StoreArt.HelpWidth, StoreArt.HelpHeight);
        o.AddComponent<Tremble>();
        // The bubble is its own button, put together here without UiKit.Button, so it gets the tap
        // and the shake but no halo and no pipe sound.
        var close = o.AddComponent<CommonButton>();
        close.action = store.HideHelp;
        // The text inherits the bubble's scale, so height and width are divided by it first. At a
        // scale of 0.5, a height of 0.14 is set as 0.28 and shows as 0.14 again.
        var text = UiKit.Label(o.transform, "Help text", "", Vector2.Zero, StoreLayout.HELP_TEXT_HEIGHT / StoreLayout.HELP_SCALE, StoreLayout.HELP_TEXT_ORDER,
            color: UiKit.DARK_TEXT, outline: 0f, layer: layer, maxWidth: StoreLayout.HELP_TEXT_WIDTH / StoreLayout.HELP_SCALE);
        store.helpPrompt = o;
        store.helpText = text.sceneObject;
    }

    /// <summary>
    /// Builds one card that sells and wears a skin by itself: the item holds the price, the sounds
    /// and the three buttons. Those buttons share one spot and none is switched off here, so the
    /// card relies on the item to choose which one shows.
    /// </summary>
    static void SkinCard(Transform parent, StoreCatalogue.SkinOffer offer, Vector2 at, string layer, Sprite glow)
    {
        var card = UiKit.Picture(parent, offer.skin.ToString(), ArtLibrary.Get(StoreArt.CARD), at, StoreLayout.CARD_ORDER, layer);
        var o = card.sceneObject;
        Preview(o.transform, offer.skin, layer);
        UiKit.FitInBox(UiKit.Label(o.transform, "Name", offer.nameKey, StoreLayout.nameAt, StoreLayout.NAME_HEIGHT, StoreLayout.LABEL_ORDER,
            color: UiKit.DARK_TEXT, outline: 0f, layer: layer, maxWidth: StoreLayout.NAME_WIDTH), StoreLayout.NAME_WIDTH, StoreLayout.NAME_BOX_HEIGHT);

        var item = o.AddComponent<StoreUISkinItem>();
        // The id is the skin's enum value, so renumbering PandaSkin changes the ids the cards
        // carry.
        item.id = (int)offer.skin;
        // The type comes from the skin, not from the row it stands in; whatever is not a hat
        // counts as a mask.
        item.type = PandaSkinArt.IsHat(offer.skin) ? SkinType.Hat : SkinType.Mask;
        item.price = offer.price;
        item.noMoney = SoundLibrary.Effect(SoundEffects.NoMoney);
        item.onBuySong = SoundLibrary.Effect(SoundEffects.Purchase);
        item.onEquipSong = SoundLibrary.Effect(SoundEffects.Wear);
        item.onUnEquipSong = SoundLibrary.Effect(SoundEffects.TakeOff);

        // The price is not a translated word, so no text key is passed; the label is there for the
        // number.
        item.buyButton = SmallButton(o.transform, "Buy", StoreArt.BUY, "", layer, glow);
        UiKit.Picture(item.buyButton.transform, "Coin", ArtLibrary.Get("coin"), StoreLayout.priceIconOffset, StoreLayout.LABEL_ORDER, layer)
            .transform.localScale = new Vector3(StoreLayout.PRICE_ICON_SCALE, StoreLayout.PRICE_ICON_SCALE, 1f);
        // The price label is the only TextMesh under the button at this point, so the search finds
        // it. Another text added to the button earlier could be moved in its place.
        item.buyButton.GetComponentInChildren<TextMesh>().transform.localPosition = new Vector3(StoreLayout.priceTextOffset, 0);
        item.buyButton.action = item.OnBuy;
        item.selectButton = SmallButton(o.transform, "Wear", StoreArt.WEAR, TextKeys.WEAR, layer, glow);
        item.selectButton.action = item.OnSelect;
        item.removeButton = SmallButton(o.transform, "Take off", StoreArt.TAKE_OFF, TextKeys.TAKE_OFF, layer, glow);
        item.removeButton.action = item.OnRemove;
    }

    /// <summary>
    /// The tap area equals the size of the art, and the label is fitted inside it. The action is
    /// left unbound; SkinCard sets it once it has the button.
    /// </summary>
    static CommonButton SmallButton(Transform card, string name, string art, string key, string layer, Sprite glow)
    {
        var size = new Vector2(StoreArt.SmallButtonWidth, StoreArt.SmallButtonHeight);
        var button = UiKit.Button(card, name, ArtLibrary.Get(art), StoreLayout.buttonAt, size, StoreLayout.BUTTON_ORDER, glow, layer);
        var label = UiKit.Label(button.transform, "Label", key, Vector2.Zero, StoreLayout.BUTTON_TEXT_HEIGHT, StoreLayout.LABEL_ORDER, outline: 0.05f, layer: layer);
        // The price shares its button with the coin; a word has the button to itself.
        UiKit.Fit(label, key == "" ? StoreArt.SmallButtonWidth * 0.55f : StoreArt.SmallButtonWidth - 0.12f);
        return button;
    }

    /// <summary>The panda's head wearing the skin, as the real panda wears it.</summary>
    static void Preview(Transform card, PandaSkin skin, string layer)
    {
        var head = new SceneObject("Preview", card);
        head.transform.localPosition = new Vector3(StoreLayout.previewAt, 0);
        head.transform.localScale = new Vector3(StoreLayout.PREVIEW_SCALE, StoreLayout.PREVIEW_SCALE, 1f);
        // Only these five parts make the head; the stacking comes from each part's own order in
        // PandaLayout, not from its place in this list.
        foreach (var part in new[] { PandaPart.EarLeft, PandaPart.EarRight, PandaPart.Head, PandaPart.EyesOpen, PandaPart.MouthHappy })
        {
            var l = PandaLayout.Parts[part];
            // The picture's name is put together from the part's name, as in panda_Head, so
            // renaming a part also changes the art that is looked up.
            UiKit.Picture(head.transform, part.ToString(), ArtLibrary.Get($"panda_{part}"), new Vector2(l.offsetX, l.offsetY), StoreLayout.PREVIEW_ORDER + l.order, layer);
        }
        var s = PandaSkinArt.Layout(skin);
        // The skin's order counts from the same base as the parts' orders, so its layout alone
        // decides which parts of the head it covers and which cover it.
        UiKit.Picture(head.transform, skin.ToString(), ArtLibrary.Get(StoreArt.Skin(skin)), new Vector2(s.offsetX, s.offsetY), StoreLayout.PREVIEW_ORDER + s.order, layer);
    }

    /// <summary>
    /// Builds a consumable's card and gives back its item, with the label for the owned number
    /// through the out parameter. One test picks the name, icon, price, pack and help, and each
    /// type other than the autotuner gets the leaf's; a third consumable needs its own case in all
    /// of them.
    /// </summary>
    static StoreUIBoostItem BoostCard(Transform parent, StoreUI store, ConsumableType type, Vector2 at, string layer, Sprite glow, out SceneObject owned)
    {
        bool autotuner = type == ConsumableType.autotuner;
        var card = UiKit.Picture(parent, autotuner ? "Autotuners" : "Leaves", ArtLibrary.Get(StoreArt.BOOST_CARD), at, StoreLayout.CARD_ORDER, layer);
        var t = card.transform;
        UiKit.Picture(t, "Icon", ArtLibrary.Get(autotuner ? "icon_AutoTune" : "icon_Leaf"), StoreLayout.boostIconAt, StoreLayout.PREVIEW_ORDER + 1, layer);
        var name = UiKit.Label(t, "Name", autotuner ? TextKeys.AUTOTUNER : TextKeys.LEAF, StoreLayout.boostNameAt, StoreLayout.BOOST_NAME_HEIGHT,
            StoreLayout.LABEL_ORDER, color: UiKit.DARK_TEXT, outline: 0f, layer: layer, maxWidth: StoreLayout.BOOST_NAME_WIDTH);
        var pack = UiKit.Label(t, "Pack", "", StoreLayout.packAt, StoreLayout.PACK_HEIGHT, StoreLayout.LABEL_ORDER, color: UiKit.DARK_TEXT, outline: 0f, layer: layer);
        var times = UiKit.Label(t, "Times", "", StoreLayout.packAt + new Vector2(-0.2f, 0f), StoreLayout.PACK_HEIGHT, StoreLayout.LABEL_ORDER,
            color: UiKit.DARK_TEXT, outline: 0f, layer: layer);
        // The sign is the same in every language, so it goes straight into the TextMesh. It has a
        // label of its own, 0.2 left of the pack's number, and stays put when that number is
        // written.
        times.GetComponent<TextMesh>().text = "×";
        // One order above the other labels, so the owned number stays readable where it overlaps
        // them.
        var count = UiKit.Label(t, "Owned", "", StoreLayout.ownedAt, StoreLayout.OWNED_HEIGHT, StoreLayout.LABEL_ORDER + 1, outline: 0.06f, layer: layer);
        owned = count.sceneObject;

        var item = card.sceneObject.AddComponent<StoreUIBoostItem>();
        item.type = type;
        item.price = autotuner ? StoreCatalogue.AUTOTUNER_PRICE : StoreCatalogue.LEAF_PRICE;
        item.pack = autotuner ? StoreCatalogue.AUTOTUNER_PACK : StoreCatalogue.LEAF_PACK;
        // This is the size of the pack bought, not the number owned, which leaves by the out
        // parameter.
        item.countText = pack.sceneObject;

        var buy = UiKit.Button(t, "Buy", ArtLibrary.Get(StoreArt.BUY), StoreLayout.boostBuyAt, new Vector2(StoreArt.SmallButtonWidth, StoreArt.SmallButtonHeight),
            StoreLayout.BUTTON_ORDER, glow, layer);
        var price = UiKit.Label(buy.transform, "Price", "", StoreLayout.priceTextOffset, StoreLayout.BUTTON_TEXT_HEIGHT, StoreLayout.LABEL_ORDER, outline: 0.05f, layer: layer);
        UiKit.Picture(buy.transform, "Coin", ArtLibrary.Get("coin"), StoreLayout.priceIconOffset, StoreLayout.LABEL_ORDER, layer)
            .transform.localScale = new Vector3(StoreLayout.PRICE_ICON_SCALE, StoreLayout.PRICE_ICON_SCALE, 1f);
        item.priceText = price.sceneObject;
        item.buyButton = buy;
        // The closure passes this very card, so StoreUI learns type, price and pack from the item;
        // that is why the item is filled in before the button is bound.
        buy.action = () => store.OnBuyConsumable(item);

        var help = UiKit.Button(t, "Help", ArtLibrary.Get("button_help"), StoreLayout.boostHelpAt, new Vector2(ButtonArt.RoundSize, ButtonArt.RoundSize),
            StoreLayout.BUTTON_ORDER, glow, layer);
        // Scaling the button's object also scales its tap area and its halo, so the three keep
        // matching.
        help.transform.localScale = new Vector3(StoreLayout.BOOST_HELP_SCALE, StoreLayout.BOOST_HELP_SCALE, 1f);
        string helpKey = autotuner ? TextKeys.AUTOTUNER_HELP : TextKeys.LEAF_HELP;
        // The key is handed over rather than a finished text, and both cards share the one bubble
        // StoreUI holds.
        help.action = () => store.ShowHelp(helpKey);
        _ = name;
        return item;
    }

    /// <summary>
    /// The two sprites are fetched once, when the template is made, and the factory captures them
    /// with the layer. Each run of the factory makes a new object with its own particle settings.
    /// </summary>
    static Template Sparkles(string layer)
    {
        var sparkle = ArtLibrary.Get("sparkle");
        var star = ArtLibrary.Get("star");
        return new Template("Store sparkles", () =>
        {
            var o = new SceneObject("Store sparkles");
            var ps = OneShotBurst.Add(o, sparkle, 18, 0.9f, layer, StoreLayout.EFFECTS_ORDER);
            ps.shape = ParticleShape.Circle(0.25f);
            ps.startSpeed = new FloatRange(0.6f, 1.6f);
            ps.startSize = new FloatRange(0.1f, 0.24f);
            ps.startColor = new Color(1f, 0.92f, 0.5f, 1f);
            // The stars are a child of the sparkles' object, so the returned root carries both
            // bursts and they are placed and removed as one.
            var stars = OneShotBurst.Add(new SceneObject("Stars", o.transform), star, 8, 1.1f, layer, StoreLayout.EFFECTS_ORDER);
            stars.shape = ParticleShape.Circle(0.2f);
            stars.startSpeed = new FloatRange(0.5f, 1.2f);
            stars.startSize = new FloatRange(0.12f, 0.22f);
            // Gravity is set for the stars alone, so they sink while the sparkles fly straight
            // out.
            stars.gravityModifier = 0.4f;
            return o;
        });
    }

    /// <summary>
    /// Works like Sparkles with a single burst: slower, larger, soft specks for a quieter effect.
    /// </summary>
    static Template Puff(string layer)
    {
        var soft = ArtLibrary.Get("soft");
        return new Template("Store puff", () =>
        {
            var o = new SceneObject("Store puff");
            var ps = OneShotBurst.Add(o, soft, 12, 0.6f, layer, StoreLayout.EFFECTS_ORDER);
            ps.shape = ParticleShape.Circle(0.2f);
            ps.startSpeed = new FloatRange(0.3f, 0.8f);
            ps.startSize = new FloatRange(0.15f, 0.3f);
            // White leaves the sprite's own colour as it is; the alpha of 0.8 lets a little of
            // what lies behind show through.
            ps.startColor = new Color(1f, 1f, 1f, 0.8f);
            return o;
        });
    }
}
