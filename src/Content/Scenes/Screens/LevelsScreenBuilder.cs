/*
 * Assembles the levels screen once and returns its LevelsScreen component with the fields filled
 * in. Build first gathers the tile and star pictures into one LevelSprites component, then passes
 * it to ButtonTemplate, whose lambda makes a complete level button on each run and hands it that
 * same component. No level button is made here: the screen receives the template, the empty parent
 * for the buttons and the grid's spacing. Texts that depend on the region or the player start
 * empty. Places and sizes come from LevelsLayout, in the screen's own frame.
 */
using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Content.Audio;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Content;

/// <summary>
/// The levels screen: the region's name and difficulty, the grid of level buttons made from one template, the
/// region arrows with the next region's lock and hint, the way back, and the stars and coins counters.
/// </summary>
public static class LevelsScreenBuilder
{
    /// <summary>
    /// Shared by the screen's fixed labels, buttons and icons. The level buttons take their orders
    /// from LevelsLayout instead, where the topmost piece, the lock, is also at 10.
    /// </summary>
    const int ORDER = 10;

    public static LevelsScreen Build()
    {
        var o = UiKit.ScreenObject(ScreenManager.LEVEL_SELECT, ScreenGrid.LEVEL_SELECT);
        // Must come before ButtonTemplate, which captures the component for the buttons it makes.
        var sprites = Sprites(o.transform);
        // Left empty here; it reaches the screen as buttonsTransform, which keeps the level
        // buttons apart from the fixed pieces under the screen object.
        var buttons = new SceneObject("Buttons", o.transform);
        var screen = o.AddComponent<LevelsScreen>();
        screen.cameraPosition = ScreenGrid.LEVEL_SELECT;
        screen.distance = LevelsLayout.GRID_DISTANCE;
        screen.yCenter = LevelsLayout.GRID_Y_CENTER;
        screen.buttonsTransform = buttons.transform;
        screen.levelButtonTemplate = ButtonTemplate(sprites);

        screen.regionTitle = UiKit.Label(o.transform, "Region title", "", LevelsLayout.titleAt, LevelsLayout.TITLE_HEIGHT, ORDER, outline: 0.08f);
        screen.regionTitleKeys = TextKeys.REGION_NAMES;
        screen.difficultyTitle = UiKit.Label(o.transform, "Difficulty", "", LevelsLayout.difficultyAt, LevelsLayout.DIFFICULTY_HEIGHT, ORDER,
            color: new Color(1f, 0.95f, 0.7f, 1f));

        var glow = ArtLibrary.Get("hover_round");
        float icon = ScreenIconArt.Size;
        screen.buttonBack = UiKit.Button(o.transform, "Back", ArtLibrary.Get("button_back"), LevelsLayout.backAt, new Vector2(icon, icon), ORDER, glow);
        var arrow = new Vector2(ArrowArt.Width, ArrowArt.Height);
        screen.previousRegionButton = UiKit.Button(o.transform, "Previous region", ArtLibrary.Get("arrow_left"), LevelsLayout.previousAt, arrow, ORDER, glow);
        screen.nextRegionButton = UiKit.Button(o.transform, "Next region", ArtLibrary.Get("arrow_right"), LevelsLayout.nextAt, arrow, ORDER, glow);
        // A child of the arrow, so the offset counts from the arrow's centre and the lock follows
        // the arrow when it is moved or hidden. ORDER + 2 draws it over the arrow's picture.
        var nextLock = UiKit.Picture(screen.nextRegionButton.transform, "Next region lock", ArtLibrary.Get(ScreenArt.LOCK), LevelsLayout.nextLockOffset, ORDER + 2);
        nextLock.transform.localScale = new Vector3(LevelsLayout.NEXT_LOCK_SCALE, LevelsLayout.NEXT_LOCK_SCALE, 1f);
        // The screen gets the whole object and not the renderer, so the lock can be switched on
        // and off without touching the arrow.
        screen.nextRegionLock = nextLock.sceneObject;
        screen.nextRegionHint = UiKit.Label(o.transform, "Next region hint", "", LevelsLayout.nextHintAt, LevelsLayout.HINT_HEIGHT, ORDER);

        screen.buttonStore = StoreBuilder.Button(o.transform, LevelsLayout.storeAt, ORDER);
        // The first region's way back to the first-run tutorial.
        screen.buttonTutorial = UiKit.Button(o.transform, "Tutorial", ArtLibrary.Get(OverlayArt.TIPS), LevelsLayout.tutorialAt, new Vector2(icon, icon), ORDER, glow);
        screen.starsDisplay = Counter<StarsDisplay>(o.transform, "Stars", ArtLibrary.Get("star_full"), LevelsLayout.starsAt);
        screen.coinsDisplay = Counter<CoinsDisplay>(o.transform, "Coins", ArtLibrary.Get("coin"), LevelsLayout.coinsAt);
        return screen;
    }

    static LevelSprites Sprites(Transform parent)
    {
        var sprites = new SceneObject("Level sprites", parent).AddComponent<LevelSprites>();
        // Zones count from 0 here but from 1 in the field names, so zone1 holds Zone(0) and zone5
        // holds Zone(4). ToArray does the lookups at once; left as a lazy query, they would run
        // again on each pass over it.
        Sprite[] Zone(int z) => Enumerable.Range(0, LevelButtonArt.TilesPerZone).Select(i => ArtLibrary.Get(LevelScreensArt.ZoneTile(z, i))).ToArray();
        sprites.zone1 = Zone(0);
        sprites.zone2 = Zone(1);
        sprites.zone3 = Zone(2);
        sprites.zone4 = Zone(3);
        sprites.zone5 = Zone(4);
        sprites.gold = Enumerable.Range(0, LevelButtonArt.TilesPerZone).Select(i => ArtLibrary.Get(LevelScreensArt.GoldTile(i))).ToArray();
        // Four pictures, for 0 to 3 stars, so a star count can serve directly as the index.
        sprites.stars = Enumerable.Range(0, 4).Select(n => ArtLibrary.Get(LevelScreensArt.TileStars(n))).ToArray();
        return sprites;
    }

    /// <summary>One level button: its tile, number, stars row, lock, tap area, the push it takes and its glow.</summary>
    static Template ButtonTemplate(LevelSprites sprites)
    {
        // Looked up outside the lambda, so the lookups happen once when the template is made, and
        // the buttons share these pictures and sounds.
        var lockSprite = ArtLibrary.Get(ScreenArt.LOCK);
        var glow = ArtLibrary.Get("hover_tile");
        var go = SoundLibrary.Effect(SoundEffects.Whoosh);
        var locked = SoundLibrary.Effect(SoundEffects.Error);
        return new Template("Level button", () =>
        {
            var o = new SceneObject("Level button");
            var background = o.AddComponent<SpriteRenderer>();
            background.sortingLayerName = UiKit.LAYER;
            background.sortingOrder = LevelsLayout.TILE_ORDER;
            var col = o.AddComponent<BoxCollider2D>();
            col.size = LevelsLayout.buttonCollider;
            var body = o.AddComponent<Rigidbody2D>();
            // Drag makes a pushed button lose its speed again; without it, a body keeps the speed
            // a push gave it.
            body.drag = LevelsLayout.BUTTON_DRAG;

            var numberObject = new SceneObject("Number", o.transform);
            numberObject.transform.localPosition = new Vector3(LevelsLayout.numberAt, 0);
            var tm = numberObject.AddComponent<TextMesh>();
            tm.characterSize = LevelsLayout.NUMBER_HEIGHT;
            tm.outlineWidth = LevelsLayout.NUMBER_OUTLINE;
            tm.outlineColor = LevelButton.NUMBER_OUTLINE;
            numberObject.AddComponent<LevelButtonLabel>();
            var number = numberObject.AddComponent<StandardTextField>();

            // The stars row and the lock start without a picture. Their renderers go to the button
            // below, together with the lock sprite and the shared sprites they can be filled from.
            var stars = UiKit.Picture(o.transform, "Stars", null, LevelsLayout.starsRowAt, LevelsLayout.STARS_ORDER);
            var levelLock = UiKit.Picture(o.transform, "Lock", null, LevelsLayout.lockAt, LevelsLayout.LOCK_ORDER);
            levelLock.transform.localScale = new Vector3(LevelsLayout.LOCK_SCALE, LevelsLayout.LOCK_SCALE, 1f);

            var button = o.AddComponent<LevelButton>();
            button.background = background;
            button.number = number;
            button.stars = stars;
            button.levelLock = levelLock;
            button.lockSprite = lockSprite;
            button.sprites = sprites;
            button.soundGo = go;
            button.soundLocked = locked;
            button.lockedTint = LevelsLayout.LOCKED_TINT;
            // One below the tile, so only the rim of the glow shows around it. From back to front
            // a button is drawn as next mark 3, glow 4, tile 5, number 8, stars 9 and lock 10.
            UiKit.Glow(o, col, glow, LevelsLayout.buttonCollider, LevelsLayout.TILE_ORDER - 1);
            button.nextMark = NextMark(o.transform, glow);
            return o;
        });
    }

    // A warm halo breathing behind the level to play next.
    static SceneObject NextMark(Transform button, Sprite glow)
    {
        // Uses the hover glow's picture again, enlarged by 1.22 and tinted, one order further back
        // than the hover glow so that the two can show together.
        var mark = UiKit.Picture(button, "Next mark", glow, Vector2.Zero, LevelsLayout.TILE_ORDER - 2);
        float s = LevelsLayout.NEXT_MARK_SCALE;
        mark.transform.localScale = new Vector3(s, s, 1f);
        mark.color = LevelsLayout.NEXT_MARK_COLOR;
        var pulse = mark.sceneObject.AddComponent<Twinkle>();
        pulse.amplitude = LevelsLayout.NEXT_MARK_PULSE;
        pulse.speed = LevelsLayout.NEXT_MARK_SPEED;
        // Starts switched off, so a new button carries no halo until its nextMark is activated.
        // Returning the object rather than the renderer lets one SetActive call stop the picture
        // and its pulse together.
        mark.sceneObject.SetActive(false);
        return mark.sceneObject;
    }

    /// <summary>
    /// The constraint lets one method build both counters: CoinsDisplay can be passed only because
    /// it derives from StarsDisplay. The display component goes on the label's own object, beside
    /// the text it belongs to.
    /// </summary>
    static T Counter<T>(Transform parent, string name, Sprite icon, Vector2 at) where T : StarsDisplay, new()
    {
        var label = UiKit.Label(parent, name, "", at, LevelsLayout.COUNTER_HEIGHT, ORDER, color: new Color(1f, 0.93f, 0.55f, 1f));
        // Anchored on the left, the number grows to the right as it gains digits. Centred, a long
        // number would spread left into the icon, which sits 0.3 to the left of the anchor.
        label.GetComponent<TextMesh>().anchor = TextAnchor.MiddleLeft;
        label.GetComponent<TextMesh>().alignment = TextAlignment.Left;
        UiKit.Picture(label.transform, name + " icon", icon, LevelsLayout.counterIconOffset, ORDER);
        return label.sceneObject.AddComponent<T>();
    }
}
