/*
 * Sets up tests of the screen machinery with probes in place of real screens. The ScreensFixture
 * constructor clears static state, wires camera, overlays and catalogue, and leaves the probes
 * inactive. A test then calls the static ScreenManager methods, runs frames through the harness h,
 * and reads the counters the probes kept from the manager's calls. Screen names asked for collect
 * in requested through a static hook, so the fixture built last is the one that hears them.
 */
using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.Screens;

/// <summary>A screen that notes what the manager asks of it.</summary>
public sealed class ProbeScreen : Screen
{
    public int opened, started, exits, closed;
    /// <summary>
    /// Stays at -1 until StartScreen runs, so a start at time 0 can be told from no start at all.
    /// </summary>
    public double startedAt = -1;

    public override void Open()
    {
        opened++;
        base.Open();
    }

    /// <summary>
    /// Counts without going on to the base, as StartExit does; Open and Close count first and then
    /// do the base's work.
    /// </summary>
    public override void StartScreen()
    {
        started++;
        startedAt = Engine.Timing.Time.timeAsDouble;
    }

    public override void StartExit() => exits++;

    public override void Close()
    {
        closed++;
        base.Close();
    }

    public BoxCollider2D button => GetComponentInChildren<BoxCollider2D>(true);
}

/// <summary>An overlay that notes how often the back key reached it.</summary>
public sealed class ProbeOverlay : Overlay
{
    public int backs;

    protected override void Awake()
    {
        base.Awake();
        // Set after base.Awake, so that this counter replaces whatever back action the base may
        // have put there.
        backAction = () => backs++;
    }
}

/// <summary>
/// The screen machinery on its own: the main camera with its manager (wait 1 s) and a five-colour zone filter,
/// the overlay container with a confirmation template, a catalogue of three difficulties of four regions
/// (thresholds 0, 30, 60, 90) of eighteen levels, and one probe screen per name at its own grid position, each with
/// a button collider, a label and a fader.
/// </summary>
public sealed class ScreensFixture
{
    /// <summary>
    /// Five colours bound four spans across a region's eighteen levels: the last span, which holds
    /// level 17, blends index 3 into index 4.
    /// </summary>
    public static readonly Color[] FilterColors =
    {
        new(1, 1, 1, 1), new(1, 0.9f, 0.8f, 1), new(0.9f, 0.8f, 1, 1), new(0.8f, 0.7f, 0.9f, 1), new(0.6f, 0.5f, 0.8f, 1),
    };

    /// <summary>
    /// The order matters: an entry's index becomes its screen's grid column in the constructor.
    /// </summary>
    public static readonly string[] Names =
    {
        ScreenManager.SPLASH, ScreenManager.REGIONS, ScreenManager.LEVEL_SELECT, ScreenManager.GAME, ScreenManager.STATS,
    };

    public readonly Harness h = new();
    public readonly ScreenManager manager;
    public readonly MainCamera mainCamera;
    public readonly ZoneFilter filter;
    public readonly OverlayContainer overlays;
    public readonly AllRegions catalogue;
    public readonly Dictionary<string, ProbeScreen> screens = new();
    public readonly List<string> requested = new();

    public ScreensFixture()
    {
        // These statics outlive a test, so what an earlier one left there is cleared before
        // anything is built.
        LevelManager.isTutorial = false;
        LevelManager.isPracticeModeOn = false;
        Level.current = null;
        Screen.current = null;
        // Assigned rather than added, which drops the hook of an earlier fixture.
        ScreenManager.screenRequested = requested.Add;

        var cam = h.camera.sceneObject;
        mainCamera = cam.AddComponent<MainCamera>();
        mainCamera.moveFactor = 0.1f;
        var filterObject = new SceneObject("Zone filter", cam.transform);
        filterObject.AddComponent<SpriteRenderer>();
        filter = filterObject.AddComponent<ZoneFilter>();
        filter.colors = FilterColors;
        manager = cam.AddComponent<ScreenManager>();
        manager.wait = 1f;

        overlays = new SceneObject("Overlays").AddComponent<OverlayContainer>();
        overlays.confirmTemplate = ConfirmTemplate();

        catalogue = BuildCatalogue().GetComponent<AllRegions>();
        new SceneObject("Level manager").AddComponent<LevelManager>();

        for (int i = 0; i < Names.Length; i++)
        {
            var o = new SceneObject(Names[i]);
            o.AddComponent<FadeOutAllSR>();
            var s = o.AddComponent<ProbeScreen>();
            // The minus binds before the remainder, so rows go 0, -1, 0, -1, 0: the regions (i =
            // 1) sit at (1, -1) and the level select (i = 2) at (2, 0).
            s.cameraPosition = new Vector2(i, -i % 2);
            var button = new SceneObject("Button", o.transform);
            button.AddComponent<SpriteRenderer>();
            button.AddComponent<BoxCollider2D>();
            var label = new SceneObject("Label", o.transform);
            label.AddComponent<TextMesh>();
            label.AddComponent<StandardTextField>().key = "PLAY";
            screens[Names[i]] = s;
        }
        // One frame runs while the probes are still active; only then are they switched off, so a
        // test starts with no screen showing.
        h.Step();
        Difficulty.current = catalogue.difficulties[0];
        foreach (var s in screens.Values) s.sceneObject.SetActive(false);
    }

    public ProbeScreen this[string name] => screens[name];

    /// <summary>
    /// The template holds a function, not an object: the popup and its two buttons are built when
    /// that function runs.
    /// </summary>
    public static Template ConfirmTemplate() => new("Confirm", () =>
    {
        var root = new SceneObject("Confirm");
        var popup = root.AddComponent<PopupConfirm>();
        popup.buttonYes = Button("Yes", root.transform);
        popup.buttonNo = Button("No", root.transform);
        var label = new SceneObject("Question", root.transform);
        label.AddComponent<TextMesh>();
        popup.label = label.AddComponent<StandardTextField>();
        return root;
    });

    static CommonButton Button(string name, Transform parent)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<SpriteRenderer>();
        o.AddComponent<BoxCollider2D>();
        var b = o.AddComponent<CommonButton>();
        b.delay = 0f;
        return b;
    }

    static SceneObject BuildCatalogue() => PlayFixture.BuildCatalogue(new[] { 0, 30, 60, 90 });
}
