/*
 * Builds the results screen once, with both outcomes in it, and wires the pieces into a
 * StatsScreen component. What differs between winning and losing hangs under a win or a lose
 * panel; the stars, markers, sign, time and counters are shared and hang beside the panels under
 * one parallax parent. Build creates the panels first, then the stars, then the component and its
 * fields, using helpers for stars, counters, caption rows and captioned buttons. The texts, star
 * states and choice of panel are left to the component.
 */
using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Content.Audio;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;

namespace PandaPipes.Content;

/// <summary>
/// The results screen: a win panel (green ribbon, sunburst) and a lose panel (slate ribbon, drizzle) each with its
/// own buttons, the sign on the ribbon, the three stars with a marker under each, the time, the star total and
/// the coins, the levels button and the way home.
/// </summary>
public static class StatsScreenBuilder
{
    /// <summary>
    /// Drawing order from back to front: panel, then stars and markers, then texts and buttons.
    /// Keep the three increasing, or the panel covers its contents.
    /// </summary>
    const int PANEL_ORDER = 10, ITEM_ORDER = 12, TEXT_ORDER = 14;

    public static StatsScreen Build()
    {
        var o = UiKit.ScreenObject(ScreenManager.STATS, ScreenGrid.STATS);
        var items = new SceneObject("Items", o.transform);
        // What hangs under Items moves with this modifier. The home and store buttons and the
        // new-region line are children of the root instead, so it does not shift them.
        var parallax = items.AddComponent<ParallaxModifier>();
        var glow = ArtLibrary.Get("hover_round");
        float small = ScreenIconArt.Size, big = ScreenIconArt.BigSize;

        // Both panels are left active here; StatsScreen receives both and has to pick one, since
        // they occupy the same place.
        var win = new SceneObject("Win panel", items.transform);
        UiKit.Picture(win.transform, "Panel", ArtLibrary.Get("results_panel_win"), StatsLayout.panelAt, PANEL_ORDER);
        var lose = new SceneObject("Lose panel", items.transform);
        UiKit.Picture(lose.transform, "Panel", ArtLibrary.Get("results_panel_lose"), StatsLayout.panelAt, PANEL_ORDER);

        // The stars are made left to right as children before Stars is added to their parent.
        // Build passes Stars no list of them, so keep their number and order when editing.
        var starsObject = new SceneObject("Stars", items.transform);
        for (int i = 0; i < 3; i++) Star(starsObject.transform, i);
        var stars = starsObject.AddComponent<Stars>();

        var screen = o.AddComponent<StatsScreen>();
        screen.cameraPosition = ScreenGrid.STATS;
        screen.itemsParallax = parallax;
        screen.panelWin = win;
        screen.panelLose = lose;
        screen.stars = stars;
        screen.winColor = StatsLayout.WIN_COLOR;
        screen.loseColor = StatsLayout.LOSE_COLOR;
        // Created with the winning text; the component also gets both colours, so it can restyle
        // this one label for either outcome.
        screen.sign1 = UiKit.Label(items.transform, "Sign", TextKeys.YOU_WIN, StatsLayout.signAt, StatsLayout.SIGN_HEIGHT, TEXT_ORDER, outline: 0.1f);
        // Markers 0, 1 and 2 stand for time, heart and bird, each at the x of the star with the
        // same index.
        screen.starMarker = UiKit.Picture(items.transform, "Time marker", ArtLibrary.Get("marker_time"), StatsLayout.markersAt[0], ITEM_ORDER);
        screen.heartMarker = UiKit.Picture(items.transform, "Heart marker", ArtLibrary.Get("marker_heart"), StatsLayout.markersAt[1], ITEM_ORDER);
        screen.birdMarker = UiKit.Picture(items.transform, "Bird marker", ArtLibrary.Get("marker_bird"), StatsLayout.markersAt[2], ITEM_ORDER);

        // Each panel has its own caption so that the colour can suit its background, while the
        // time value below is one label shared by both.
        Row(win.transform, StatsLayout.ROW_COLOR);
        Row(lose.transform, StatsLayout.ROW_COLOR_LOSE);
        screen.timeLabel = UiKit.Label(items.transform, "Time", "", StatsLayout.timeAt, StatsLayout.ROW_HEIGHT, TEXT_ORDER);
        LeftAligned(screen.timeLabel);
        stars.totalStars = Counter(items.transform, "Star total", ArtLibrary.Get("star_full"), StatsLayout.totalStarsAt);
        // The screen and Stars hold the same coin counter, so a change made through either shows
        // on one display. The star total goes to Stars alone.
        screen.coinsDisplay = stars.coinsDisplay = Counter(items.transform, "Coins", ArtLibrary.Get("coin"), StatsLayout.coinsAt);

        screen.buttonLevels = CaptionedButton(items.transform, "Levels", "button_levels", StatsLayout.levelsAt, small, TextKeys.LEVELS, glow);
        screen.buttonTryAgain = CaptionedButton(win.transform, "Retry", "button_retry", StatsLayout.retryAt, small, TextKeys.RETRY, glow);
        screen.buttonContinue = CaptionedButton(win.transform, "Next", "button_next", StatsLayout.nextAt, big, TextKeys.NEXT, glow);
        // Takes the place and size that Next has on the win panel, so the main button stays at the
        // same spot for both outcomes. The two would overlap if both panels were shown.
        screen.buttonTryAgain2 = CaptionedButton(lose.transform, "Try again", "button_retry_big", StatsLayout.nextAt, big, TextKeys.RETRY, glow);
        screen.buttonMenu = UiKit.Button(o.transform, "Home", ArtLibrary.Get("button_home"), StatsLayout.menuAt, new Vector2(small, small), TEXT_ORDER, glow);

        screen.buttonStore = StoreBuilder.Button(o.transform, StatsLayout.storeAt, TEXT_ORDER);

        screen.newRegionLine = UiKit.Label(o.transform, "New region", TextKeys.NEW_REGION, StatsLayout.newRegionAt, StatsLayout.NEW_REGION_HEIGHT, TEXT_ORDER,
            color: StatsLayout.WIN_COLOR, outline: 0.1f);
        // Starts hidden and is handed to the screen, which can show it when a region has opened.
        screen.newRegionLine.sceneObject.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Each star starts with the empty sprite and carries both sprites in its BinaryRenderer, so
    /// filling it is a swap on the same object. The scale comes from the layout: 1, 1.15, 1.
    /// </summary>
    static void Star(Transform parent, int i)
    {
        var full = ArtLibrary.Get("results_star_full");
        var empty = ArtLibrary.Get("results_star_empty");
        var r = UiKit.Picture(parent, $"Star {i}", empty, StatsLayout.starsAt[i], ITEM_ORDER);
        float s = StatsLayout.starScales[i];
        r.transform.localScale = new Vector3(s, s, 1f);
        var o = r.sceneObject;
        var binary = o.AddComponent<BinaryRenderer>();
        binary.spriteFull = full;
        binary.spriteEmpty = empty;
        o.AddComponent<Jumper>();
        var voice = o.AddComponent<AudioSource>();
        // Each star has its own source and clip, so one star's sound need not cut off another's.
        // The last arm catches index 2, and would also catch any higher one.
        voice.clip = SoundLibrary.Effect(i switch { 0 => SoundEffects.Star1, 1 => SoundEffects.Star2, _ => SoundEffects.Star3 });
        voice.outputAudioMixerGroup = AudioMixerGroup.Sfx;
        o.AddComponent<Heart>();
    }

    // The caption of the time: its value follows, left-aligned.
    static void Row(Transform panel, Color color)
    {
        // Right-aligned at x -1.52 while the value starts at -1.42, so the gap stays 0.1 however
        // long the translated word or the time is.
        var caption = UiKit.Label(panel, "Time caption", TextKeys.TIME, StatsLayout.timeCaptionAt, StatsLayout.CAPTION_HEIGHT, TEXT_ORDER, color: color, outline: 0f);
        caption.GetComponent<TextMesh>().anchor = TextAnchor.MiddleRight;
        caption.GetComponent<TextMesh>().alignment = TextAlignment.Right;
    }

    /// <summary>
    /// Pins the left edge, so changing digits make the text grow to the right and do not shift its
    /// start.
    /// </summary>
    static void LeftAligned(StandardTextField label)
    {
        label.GetComponent<TextMesh>().anchor = TextAnchor.MiddleLeft;
        label.GetComponent<TextMesh>().alignment = TextAlignment.Left;
    }

    /// <summary>
    /// The icon is a child of the label, 0.3 left of its fixed left edge. For the coins at x 1.2 it
    /// sits at 0.9, and stays there as the number gains digits. The text starts empty until a value
    /// is set.
    /// </summary>
    static JumperText Counter(Transform parent, string name, Sprite icon, Vector2 at)
    {
        var label = UiKit.Label(parent, name, "", at, StatsLayout.ROW_HEIGHT, TEXT_ORDER, color: new Color(1f, 0.93f, 0.55f, 1f));
        LeftAligned(label);
        UiKit.Picture(label.transform, name + " icon", icon, StatsLayout.iconOffset, TEXT_ORDER);
        var counter = label.sceneObject.AddComponent<JumperText>();
        counter.particles = HudEffects.CoinSparkle(ArtLibrary.Get("sparkle"));
        return counter;
    }

    /// <summary>
    /// The caption's drop follows the button's size, half of it plus 0.1, so captions of small and
    /// big buttons in one row sit at different heights.
    /// </summary>
    static CommonButton CaptionedButton(Transform parent, string name, string art, Vector2 at, float size, string key, Sprite glow)
    {
        var button = UiKit.Button(parent, name, ArtLibrary.Get(art), at, new Vector2(size, size), TEXT_ORDER, glow);
        var captionAt = new Vector2(0f, -size / 2f - 0.1f);
        UiKit.Label(button.transform, name + " caption", key, captionAt, StatsLayout.CAPTION_HEIGHT, TEXT_ORDER, outline: 0.1f);
        return button;
    }
}
