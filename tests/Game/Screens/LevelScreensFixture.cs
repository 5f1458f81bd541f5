/*
 * Builds the screens, catalogue and helpers that the levels screen tests share. The constructor
 * first resets static game state, then creates the camera, manager and other services, the
 * catalogue, and last the screens. It runs one frame with everything active and then switches the
 * screens off, ready to be opened through ScreenManager. Tests change the record with SetLevel,
 * open a region with OpenLevels and read the result from shownButtons, At and requested.
 */
using System.Numerics;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.Screens;

/// <summary>
/// The levels and results screens on their own: the main camera with its manager (wait 1 s), the overlay
/// container, a catalogue of three difficulties of four regions (thresholds 0, 30, 66, 108) of eighteen levels
/// on a fresh record, a levels screen with named tile sprites ("zone{z}_{i}", "gold_{i}", "stars_{n}"), grid
/// spacing (1.2, 1.1), arrows and a lock, and a results screen with its stars, counters, markers, panels and
/// buttons, and a background switcher of four empty backgrounds. A probe screen called "Game" stands where a level would be played.
/// </summary>
public sealed class LevelScreensFixture
{
    public static readonly Vector2 DISTANCE = new(1.2f, 1.1f);
    /// <summary>
    /// The height on which the rows of buttons are centred; tests compute the expected positions
    /// from it and the spacing.
    /// </summary>
    public const float Y_CENTER = -0.3f;

    /// <summary>
    /// Field initialisers run before the constructor body, so the harness and its camera already
    /// exist when the body begins.
    /// </summary>
    public readonly Harness h = new();
    public readonly ScreenManager manager;
    public readonly AllRegions catalogue;
    public readonly LevelsScreen levels;
    public readonly StatsScreen stats;
    public readonly ProbeScreen game;
    /// <summary>
    /// Collects the names of requested screens in order, so a test can tell a request from a
    /// finished change of screen.
    /// </summary>
    public readonly List<string> requested = new();
    public readonly AudioClip goSound = new("go", new float[10], 1000), lockedSound = new("locked", new float[10], 1000);

    public LevelScreensFixture()
    {
        // These values are static and outlive a fixture, so without the resets one test would
        // start with the level, stars or record of another.
        LevelManager.isTutorial = false;
        LevelManager.isPracticeModeOn = false;
        LevelManager.isBuilderOn = false;
        LevelManager.m_current = null;
        Level.current = null;
        Level.time = 0f;
        Screen.current = null;
        Stars.previousStars = 0;
        StatsScreen.victory = StatsScreen.firstTime = false;
        PlayData.snailStar = PlayData.heartStar = PlayData.birdStar = false;
        GamePrefs.saveInfo = new GameInfo();
        // Assigning the hook replaces the list of an earlier fixture, which then receives nothing
        // more.
        ScreenManager.screenRequested = requested.Add;

        var cam = h.camera.sceneObject;
        cam.AddComponent<MainCamera>();
        manager = cam.AddComponent<ScreenManager>();
        // The waits in the tests build on this 1 s: OpenLevels runs 1.1 s to get past it.
        manager.wait = 1f;
        new SceneObject("Overlays").AddComponent<OverlayContainer>();
        new SceneObject("Sound").AddComponent<SoundMaker>();
        var switcher = new SceneObject("Backgrounds");
        // The backgrounds are children of the switcher's object and exist before the switcher is
        // added. There are four, one for each region of a difficulty.
        for (int r = 0; r < 4; r++) new SceneObject($"Background {r}", switcher.transform).AddComponent<WorldBackground>();
        switcher.AddComponent<BackgroundSwitcher>();

        // The catalogue is built before the level manager and the screens, which work on its
        // difficulties and regions.
        catalogue = BuildCatalogue().GetComponent<AllRegions>();
        new SceneObject("Level manager").AddComponent<LevelManager>();

        levels = BuildLevels();
        stats = BuildStats();
        var g = new SceneObject(ScreenManager.GAME);
        game = g.AddComponent<ProbeScreen>();
        // One frame lets the new components start while their objects are still active.
        h.Step();
        // The tests work on the first difficulty, which is also the one that easy, LevelAt and
        // SetLevel use.
        Difficulty.current = catalogue.difficulties[0];
        // The star totals are counted from the fresh record, so locks that depend on them start
        // from a known state.
        foreach (var d in catalogue.difficulties) d.UpdateStarsNumber();
        // The screens are closed again, so opening one in a test goes through the normal path of
        // the manager.
        levels.sceneObject.SetActive(false);
        stats.sceneObject.SetActive(false);
        game.sceneObject.SetActive(false);
    }

    public Difficulty easy => catalogue.difficulties[0];

    public LevelData LevelAt(int region, int index) => easy.regions[region].levels[index];

    /// <summary>Gives a level its status and stars in the record and counts the difficulty's stars again.</summary>
    public void SetLevel(int region, int index, PlayStatus status, int stars = 0)
    {
        // The leading 0 is the first difficulty, the same one that easy refers to.
        GamePrefs.SetPlayStatus(0, region, index, (int)status);
        GamePrefs.SetStarsGiven(0, region, index, stars);
        // The total is a stored count and does not follow the record by itself. Without this call
        // a region's lock would be judged by the old number of stars. Buttons already on show
        // change only when the screen is refreshed.
        easy.UpdateStarsNumber();
    }

    /// <summary>Goes to the levels screen of a region and waits until it takes taps.</summary>
    public void OpenLevels(int region)
    {
        ScreenManager.GoToLevels(region);
        // The extra 0.1 s puts the end of the 1 s transition safely behind.
        h.RunSeconds(1.1f);
    }

    /// <summary>
    /// Filters by the active flag because the screen can hold more buttons than the region has
    /// levels.
    /// </summary>
    public LevelButton[] shownButtons => levels.buttons.Where(b => b.sceneObject.activeSelf).ToArray();

    /// <summary>
    /// Gives the world position without its depth, in the form the harness takes for taps.
    /// </summary>
    public Vector2 At(Component c) => new(c.transform.position.X, c.transform.position.Y);

    /// <summary>
    /// The 64 zero bytes are a 4 by 4 picture at four bytes a pixel. Tests compare sprites by name,
    /// so the picture itself does not matter.
    /// </summary>
    static Sprite Named(string name) => new(name, new Texture2D(name, 4, 4, new byte[64]), new Vector2(0.5f, 0.5f), 4);

    /// <summary>
    /// Makes the screen with everything it refers to. The sprite set is created first because the
    /// button template captures it.
    /// </summary>
    LevelsScreen BuildLevels()
    {
        var o = new SceneObject(ScreenManager.LEVEL_SELECT);
        o.AddComponent<FadeOutAllSR>();
        var spritesObject = new SceneObject("Level sprites", o.transform);
        var sprites = spritesObject.AddComponent<LevelSprites>();
        // There are twelve tiles for eighteen levels, so the tile index has to stop at 11 for the
        // later levels. Names carry zone and index, so a test can read from a button which tile
        // was chosen.
        sprites.zone1 = Enumerable.Range(0, 12).Select(i => Named($"zone1_{i}")).ToArray();
        sprites.zone2 = Enumerable.Range(0, 12).Select(i => Named($"zone2_{i}")).ToArray();
        sprites.zone3 = Enumerable.Range(0, 12).Select(i => Named($"zone3_{i}")).ToArray();
        sprites.zone4 = Enumerable.Range(0, 12).Select(i => Named($"zone4_{i}")).ToArray();
        sprites.zone5 = Enumerable.Range(0, 12).Select(i => Named($"zone5_{i}")).ToArray();
        sprites.gold = Enumerable.Range(0, 12).Select(i => Named($"gold_{i}")).ToArray();
        // Four pictures, for zero to three stars.
        sprites.stars = Enumerable.Range(0, 4).Select(i => Named($"stars_{i}")).ToArray();
        var lockSprite = Named("lock");

        var buttonsParent = new SceneObject("Buttons", o.transform);
        var s = o.AddComponent<LevelsScreen>();
        s.distance = DISTANCE;
        s.buttonsTransform = buttonsParent.transform;
        // The delegate runs for each button made, so each gets its own objects, body and collider,
        // while the sprites and sounds are shared.
        s.levelButtonTemplate = new Template("Level button", () =>
        {
            var b = new SceneObject("Level button");
            var bg = b.AddComponent<SpriteRenderer>();
            // At 0.9 the box is smaller than the grid spacing of 1.2 by 1.1, so a tap at one
            // button's centre misses its neighbours.
            b.AddComponent<BoxCollider2D>().size = new Vector2(0.9f, 0.9f);
            b.AddComponent<Rigidbody2D>().drag = 2f;
            var label = new SceneObject("Number", b.transform);
            label.AddComponent<TextMesh>();
            var field = label.AddComponent<StandardTextField>();
            var starsRow = new SceneObject("Stars", b.transform).AddComponent<SpriteRenderer>();
            var lockRenderer = new SceneObject("Lock", b.transform).AddComponent<SpriteRenderer>();
            var button = b.AddComponent<LevelButton>();
            button.background = bg;
            button.number = field;
            button.stars = starsRow;
            button.levelLock = lockRenderer;
            button.lockSprite = lockSprite;
            button.sprites = sprites;
            button.soundGo = goSound;
            button.soundLocked = lockedSound;
            button.nextMark = new SceneObject("Next mark", b.transform);
            return b;
        });
        s.previousRegionButton = Button(o.transform, "Previous", new Vector2(-4f, -0.3f));
        s.nextRegionButton = Button(o.transform, "Next", new Vector2(4f, -0.3f));
        s.buttonTutorial = Button(o.transform, "Tutorial", new Vector2(3.5f, 2f));
        s.buttonBack = Button(o.transform, "Back", new Vector2(-3.5f, 2f));
        // The lock hangs under the next arrow and so disappears with it when the last region hides
        // the arrow.
        s.nextRegionLock = new SceneObject("Next lock", s.nextRegionButton.transform);
        return s;
    }

    /// <summary>
    /// Makes the results screen; the star row comes first because the screen and its counters refer
    /// to it.
    /// </summary>
    StatsScreen BuildStats()
    {
        var o = new SceneObject(ScreenManager.STATS);
        var starsObject = new SceneObject("Stars", o.transform);
        for (int i = 0; i < 3; i++)
        {
            var star = new SceneObject($"Star {i}", starsObject.transform);
            star.AddComponent<SpriteRenderer>();
            var binary = star.AddComponent<BinaryRenderer>();
            binary.spriteFull = Named("full");
            binary.spriteEmpty = Named("empty");
            star.AddComponent<Jumper>();
            // Each star has a sound of its own name, so the harness could tell which one played.
            star.AddComponent<AudioSource>().clip = new AudioClip($"star {i}", new float[10], 1000);
            star.AddComponent<Heart>();
        }
        // Added after the loop, so the three stars are already its children.
        var stars = starsObject.AddComponent<Stars>();
        stars.totalStars = Counter(o.transform, "Total stars");
        var s = o.AddComponent<StatsScreen>();
        s.stars = stars;
        // The screen and the star row share one coin counter, so both write to the same display.
        s.coinsDisplay = stars.coinsDisplay = Counter(o.transform, "Coins");
        s.timeLabel = Label(o.transform, "Time");
        s.sign1 = Label(o.transform, "Sign");
        s.winColor = new Color(1f, 0.8f, 0.2f, 1f);
        s.loseColor = new Color(0.4f, 0.5f, 0.9f, 1f);
        s.starMarker = new SceneObject("Time marker", o.transform).AddComponent<SpriteRenderer>();
        s.heartMarker = new SceneObject("Heart marker", o.transform).AddComponent<SpriteRenderer>();
        s.birdMarker = new SceneObject("Bird marker", o.transform).AddComponent<SpriteRenderer>();
        s.panelWin = new SceneObject("Win panel", o.transform);
        s.panelLose = new SceneObject("Lose panel", o.transform);
        s.buttonContinue = Button(s.panelWin.transform, "Next", new Vector2(2f, -1.6f));
        // There are two retry buttons because each panel needs its own: this one is under the win
        // panel, the next under the lose panel. The levels and menu buttons sit on the screen
        // itself and do not depend on the result.
        s.buttonTryAgain = Button(s.panelWin.transform, "Retry", new Vector2(0f, -1.6f));
        s.buttonTryAgain2 = Button(s.panelLose.transform, "Try again", new Vector2(2f, -1.6f));
        s.buttonLevels = Button(o.transform, "Levels", new Vector2(-2f, -1.6f));
        s.buttonMenu = Button(o.transform, "Menu", new Vector2(-3.5f, 2f));
        return s;
    }

    /// <summary>
    /// Adds the text mesh and the text field before the counter that works on them.
    /// </summary>
    static JumperText Counter(Transform parent, string name)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<TextMesh>();
        o.AddComponent<StandardTextField>();
        return o.AddComponent<JumperText>();
    }

    static StandardTextField Label(Transform parent, string name)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<TextMesh>();
        return o.AddComponent<StandardTextField>();
    }

    /// <summary>
    /// Makes a tappable button at a place given relative to its parent.
    /// </summary>
    static CommonButton Button(Transform parent, string name, Vector2 at)
    {
        var o = new SceneObject(name, parent);
        o.transform.localPosition = new Vector3(at, 0);
        o.AddComponent<SpriteRenderer>();
        o.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.6f);
        var b = o.AddComponent<CommonButton>();
        // With no delay the button's action need not be waited for in a test.
        b.delay = 0f;
        return b;
    }

    /// <summary>
    /// Builds three difficulties of four regions with eighteen levels each, 216 levels in all.
    /// </summary>
    static SceneObject BuildCatalogue() => EngineObject.Instantiate(new Template("Catalogue", () =>
    {
        var root = new SceneObject("All regions");
        root.AddComponent<AllRegions>();
        // A region gives at most 18 × 3 = 54 stars. The second region opens within the first at
        // 30, the third needs 66 and so stars from two regions, and the fourth needs 108, which is
        // two full regions.
        int[] thresholds = { 0, 30, 66, 108 };
        foreach (var title in new[] { "Easy", "Medium", "Hard" })
        {
            var d = new SceneObject(title, root.transform).AddComponent<Difficulty>();
            d.titleKey = title;
            for (int r = 0; r < 4; r++)
            {
                var region = new SceneObject($"Region {r}", d.transform).AddComponent<Region>();
                region.index = r;
                // Only the index and the threshold are set here; the status and stars of a level
                // are kept in the record and written by SetLevel.
                region.starsNeeded = thresholds[r];
                for (int l = 0; l < AllRegions.LEVELS_IN_REGIONS; l++)
                    new SceneObject($"Level {r} {l}", region.transform).AddComponent<LevelData>();
            }
        }
        return root;
    }));
}
