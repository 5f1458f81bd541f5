/*
 * Assembles the regions screen and returns its RegionsScreen component with the fields filled in.
 * Build makes the home button, the tabs, an empty scaled container and the two counters at once,
 * but no region card: the screen receives CardTemplate, whose lambda makes one blank card on each
 * run. A card is a button with its parts wired into a RegionButton, and it carries a second,
 * nested template for the coming-soon label. Tab, Counter, Icon and Count are helpers that keep
 * repeated pieces alike.
 */
using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;

namespace PandaPipes.Content;

/// <summary>
/// The regions screen: a tab per difficulty along the top, the difficulty's star total and the coins in the top
/// right, the way home in the top left, and the region cards in a row, each a window onto its world with its
/// counters, and a lock with the stars it needs while it is closed.
/// </summary>
public static class RegionsBuilder
{
    /// <summary>
    /// Applied to the container, so it enlarges whatever is parented there. Sizes and offsets
    /// inside CardTemplate are in unscaled card units: 0.1 there shows as 0.125 on the screen.
    /// </summary>
    public const float CARD_SCALE = 1.25f;
    public static readonly Vector2 CONTAINER_AT = new(0f, -0.25f);
    public const float TABS_Y = 1.8f, TAB_SPACING = 1.8f;
    public static readonly Vector2 HOME_CORNER = new(-1.25f, 0.97f);
    public static readonly Vector2 STORE_AT = new(3.75f, -1.72f);
    public static readonly Vector2 STARS_AT = new(3.3f, 1.95f), COINS_AT = new(3.3f, 1.48f);
    public const float COUNTER_HEIGHT = 0.3f;
    /// <summary>
    /// The base of a card's drawing order, from back to front: glow 4, card 5, strip icons and
    /// counts 6, locked veil 7, lock 8, region name and needed stars 9, coming-soon label 11. A new
    /// piece has to fit into this ladder, or the veil may cover it.
    /// </summary>
    public const int CARD_ORDER = 5;
    /// <summary>The lock sits in the window, under the medallion: it covers no emblem.</summary>
    public const float LOCK_SCALE = 0.52f;

    public static RegionsScreen Build()
    {
        var o = UiKit.ScreenObject(ScreenManager.REGIONS, ScreenGrid.REGIONS);
        var t = o.transform;
        var glowRound = ArtLibrary.Get("hover_round");

        // Made at zero because its place is given by onCorner and corner just below, not by a
        // fixed point in the screen's frame as for the store button.
        var home = UiKit.Button(t, "Home", ArtLibrary.Get("button_home"), Vector2.Zero, new Vector2(0.56f, 0.56f), 5, glowRound);
        home.onCorner = true;
        home.corner = HOME_CORNER;

        // One tab for each title, so the length of DIFFICULTY_TITLES sets the number of tabs. Each
        // index also needs an idle and a selected picture from ScreenArt.Tab.
        for (int d = 0; d < TextKeys.DIFFICULTY_TITLES.Length; d++) Tab(t, d);

        var container = new SceneObject("Regions", t);
        container.transform.localPosition = new Vector3(CONTAINER_AT, 0);
        container.transform.localScale = new Vector3(CARD_SCALE, CARD_SCALE, 1f);

        var screen = o.AddComponent<RegionsScreen>();
        screen.cameraPosition = ScreenGrid.REGIONS;
        screen.buttonMenu = home;
        screen.buttonStore = StoreBuilder.Button(t, STORE_AT);
        screen.container = container.transform;
        screen.regionButtonTemplate = CardTemplate();
        screen.starsDisplay = Counter(t, "Stars total", "star_full", STARS_AT).sceneObject.AddComponent<StarsDisplay>();
        screen.coinsDisplay = Counter(t, "Coins", "coin", COINS_AT).sceneObject.AddComponent<CoinsDisplay>();
        return screen;
    }

    static void Tab(Transform parent, int difficulty)
    {
        // Difficulty 1 sits in the middle: 0, 1 and 2 land at x = -1.8, 0 and 1.8. The row is
        // centred only with three tabs; a fourth would stand at 3.6 and need a new offset.
        var at = new Vector2((difficulty - 1) * TAB_SPACING, TABS_Y);
        var r = UiKit.Picture(parent, $"Tab {difficulty}", ArtLibrary.Get(ScreenArt.Tab(difficulty, false)), at, 0);
        var o = r.sceneObject;
        var col = o.AddComponent<BoxCollider2D>();
        // Slightly smaller than the picture, so the tap area ends 0.05 inside the left and right
        // edges and 0.03 inside the top and bottom.
        col.size = new Vector2(TabArt.Width - 0.1f, TabArt.Height - 0.06f);
        var tab = o.AddComponent<DifficultyTab>();
        tab.idleSprite = ArtLibrary.Get(ScreenArt.Tab(difficulty, false));
        tab.selectedSprite = ArtLibrary.Get(ScreenArt.Tab(difficulty, true));
        tab.label = UiKit.Fit(UiKit.Label(o.transform, "Label", TextKeys.DIFFICULTY_TITLES[difficulty], new Vector2(0.08f, 0.03f), 0.26f, 3, outline: 0.05f),
            TabArt.Width - 0.5f);
        // The tab's picture is at order 0, so -1 puts the glow behind it. The glow takes the full
        // tab size, not the trimmed tap area.
        UiKit.Glow(o, col, ArtLibrary.Get("hover_tile"), new Vector2(TabArt.Width, TabArt.Height), -1);
    }

    static StandardTextField Counter(Transform parent, string name, string icon, Vector2 at)
    {
        var field = UiKit.Label(parent, name, "", at, COUNTER_HEIGHT, 5, Color.FromRgb(0xFFF3B0), 0.07f);
        var tm = field.GetComponent<TextMesh>();
        // The left anchor fixes where the number starts, so more digits extend it to the right,
        // away from the icon at -0.3.
        tm.anchor = TextAnchor.MiddleLeft;
        tm.alignment = TextAlignment.Left;
        var iconRenderer = UiKit.Picture(field.transform, "Icon", ArtLibrary.Get(icon), new Vector2(-0.3f, 0), 5);
        iconRenderer.transform.localScale = new Vector3(0.85f, 0.85f, 1f);
        return field;
    }

    /// <summary>One region card; the screen fills it with its region's picture, counters and lock.</summary>
    public static Template CardTemplate() => new("Region button", () =>
    {
        var o = new SceneObject("Region button");
        var r = o.AddComponent<SpriteRenderer>();
        // Card 0 only gives the renderer a picture to start with; the region's own picture
        // replaces it later.
        r.sprite = ArtLibrary.Get(ScreenArt.RegionCard(0));
        r.sortingLayerName = UiKit.LAYER;
        r.sortingOrder = CARD_ORDER;
        var col = o.AddComponent<BoxCollider2D>();
        col.size = new Vector2(RegionCardArt.Width - 0.1f, RegionCardArt.Height - 0.12f);
        o.AddComponent<Rigidbody2D>();
        var button = o.AddComponent<RegionButton>();
        button.soundGo = SoundLibrary.Effect(Audio.SoundEffects.Whoosh);
        button.soundLocked = SoundLibrary.Effect(Audio.SoundEffects.Error);
        var t = o.transform;
        // The window's lower edge, half its height below its centre. The name's foot stands 0.05
        // above it.
        float windowBottom = RegionCardArt.WindowY - RegionCardArt.WindowHeight / 2;
        // Anchored at its foot: a name of two lines grows upward over the picture.
        button.regionName = UiKit.Label(t, "Name", "", new Vector2(0, windowBottom + 0.05f), 0.15f, CARD_ORDER + 4, outline: 0.045f,
            maxWidth: RegionCardArt.WindowWidth - 0.08f);
        button.regionName.GetComponent<TextMesh>().anchor = TextAnchor.LowerCenter;
        button.regionNameKeys = TextKeys.REGION_NAMES;

        // Two rows 0.21 apart within the strip: stars above, passed levels below. In both, the
        // icon is at x = -0.33 and its count starts at -0.18, which keeps the columns in line.
        float row1 = RegionCardArt.StripY + 0.1f, row2 = RegionCardArt.StripY - 0.11f;
        Icon(t, "Star icon", "star_full", new Vector2(-0.33f, row1), 0.42f);
        button.starsWon = Count(t, "Stars won", new Vector2(-0.18f, row1));
        Icon(t, "Levels icon", "note", new Vector2(-0.33f, row2), 0.75f);
        button.levelsCompleted = Count(t, "Levels passed", new Vector2(-0.18f, row2));

        // Groups the veil, the needed-stars icon and its number, so that one switch shows or hides
        // all three.
        var locked = new SceneObject("Locked", t);
        UiKit.Picture(locked.transform, "Veil", ArtLibrary.Get(ScreenArt.REGION_VEIL), new Vector2(0, RegionCardArt.WindowY), CARD_ORDER + 2);
        float neededY = RegionCardArt.WindowY - 0.06f;
        Icon(locked.transform, "Needed icon", "star_full", new Vector2(-0.2f, neededY), 0.45f, CARD_ORDER + 4);
        button.lockedDecor = locked;
        // Parented to the card and not to the Locked group, so switching lockedDecor off does not
        // hide it; spriteLocked has to be handled as well when a region opens.
        button.spriteLocked = UiKit.Picture(t, "Lock", ArtLibrary.Get(ScreenArt.LOCK), new Vector2(0, RegionCardArt.WindowY + 0.2f), CARD_ORDER + 3);
        button.spriteLocked.transform.localScale = new Vector3(LOCK_SCALE, LOCK_SCALE, 1f);
        var needed = UiKit.Label(locked.transform, "Stars needed", "", new Vector2(-0.06f, neededY), 0.19f, CARD_ORDER + 4,
            Color.FromRgb(0xFFF3B0), 0.05f);
        needed.GetComponent<TextMesh>().anchor = TextAnchor.MiddleLeft;
        needed.GetComponent<TextMesh>().alignment = TextAlignment.Left;
        button.starsNeeded = needed;

        // A separate template, so a card carries this label only if one is made from it. The label
        // is built with no parent and at zero, so whoever creates it must attach it to the card.
        button.comingSoonTemplate = new Template("Coming soon", () =>
        {
            var label = UiKit.Label(null, "Coming soon", TextKeys.COMING_SOON, Vector2.Zero, 0.2f, CARD_ORDER + 6, outline: 0.05f,
                maxWidth: RegionCardArt.WindowWidth);
            return label.sceneObject;
        });
        UiKit.Glow(o, col, ArtLibrary.Get("hover_tile"), new Vector2(RegionCardArt.Width, RegionCardArt.Height), CARD_ORDER - 1);
        return o;
    });

    /// <summary>
    /// The default order suits icons lying directly on the card. The needed-stars icon passes
    /// CARD_ORDER + 4 instead, since at the default of 6 the veil at 7 would cover it.
    /// </summary>
    static void Icon(Transform parent, string name, string sprite, Vector2 at, float scale, int order = CARD_ORDER + 1)
    {
        var r = UiKit.Picture(parent, name, ArtLibrary.Get(sprite), at, order);
        r.transform.localScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>
    /// Starts empty and is returned so that the card can keep it and fill in the number. The left
    /// anchor holds the first digit beside its icon whatever the number's length.
    /// </summary>
    static StandardTextField Count(Transform parent, string name, Vector2 at)
    {
        var field = UiKit.Label(parent, name, "", at, 0.17f, CARD_ORDER + 1, UiKit.DARK_TEXT, 0f);
        var tm = field.GetComponent<TextMesh>();
        tm.anchor = TextAnchor.MiddleLeft;
        tm.alignment = TextAlignment.Left;
        return field;
    }
}
