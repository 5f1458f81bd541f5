/*
 * Assembles the title screen as a tree of scene objects and hands the pieces to a SplashScreen
 * component. Build makes the root in its cell of the screen grid, hangs the title and the main
 * buttons on it, then adds SplashScreen and fills its fields, with helpers for the captioned round
 * buttons, the sign-in switch and the save warning. Taps are not handled here: the component that
 * receives the references does that. The art, the sound maker and the store page are read while
 * Build runs, so they have to be set up before it.
 */
using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Content;

/// <summary>
/// The title screen: the game's name over the cloud floor, play and practice under it, the panda waving from the
/// clouds, the leave button in the top corner and the games-profile switch in the bottom one.
/// </summary>
public static class SplashBuilder
{
    /// <summary>
    /// Offsets from the screen's root. The title, the two main buttons and the notice share x 0.35,
    /// so shifting that column means changing four values together.
    /// </summary>
    public static readonly Vector2 TITLE_AT = new(0.35f, 1.2f);
    public static readonly Vector2 PLAY_AT = new(0.35f, -0.45f);
    public static readonly Vector2 PRACTICE_AT = new(0.35f, -1.32f);
    public static readonly Vector2 PANDA_AT = new(-3.05f, -2.2f);
    public static readonly Vector2 LEAVE_CORNER = new(1.27f, 0.97f);
    public static readonly Vector2 PROFILE_AT = new(3.4f, -1.6f);
    public static readonly Vector2 NOTICE_AT = new(0.35f, -2.05f);
    public const float PANDA_SCALE = 1.15f;
    public static readonly Vector2 STORE_AT = new(2.45f, -1.6f);
    /// <summary>The settings gear, beside the leave button in the top corner.</summary>
    public static readonly Vector2 SETTINGS_AT = new(2.85f, 1.94f);
    /// <summary>The games profile's buttons and the rating, two by two over the store and the sign-in switch.</summary>
    public static readonly Vector2 ACHIEVEMENTS_AT = new(2.45f, 0.42f), SAVES_AT = new(3.4f, 0.42f), QUESTS_AT = new(2.45f, -0.58f), RATE_AT = new(3.4f, -0.58f);
    public const float TITLE_SCALE = 0.94f;
    public const float TIME_TO_SHOW_PANDA = 0.5f;
    public static readonly Color SIGNED_IN_COLOR = Color.FromRgb(0xFFFFFF), SIGNED_OUT_COLOR = Color.FromRgb(0xE8ECF6);

    public static SplashScreen Build()
    {
        var o = UiKit.ScreenObject(ScreenManager.SPLASH, ScreenGrid.SPLASH);
        var t = o.transform;
        var title = UiKit.Picture(t, "Title", ArtLibrary.Get(ScreenArt.TITLE), TITLE_AT, 4);
        title.transform.localScale = new Vector3(TITLE_SCALE, TITLE_SCALE, 1f);
        title.sceneObject.AddComponent<Wobbler>().amplitude = 1.2f;
        var glowRect = ArtLibrary.Get("hover_tile");
        var glowRound = ArtLibrary.Get("hover_round");

        var play = UiKit.Button(t, "Play", ArtLibrary.Get(ScreenArt.PLAY), PLAY_AT, new Vector2(ScreenArt.PlayWidth, ScreenArt.PlayHeight), 5, glowRect);
        // The label is held to the button's width less 0.3, which leaves 0.15 at each end, so a
        // longer translation does not run over the edge.
        UiKit.Fit(UiKit.Label(play.transform, "Label", TextKeys.PLAY, new Vector2(0, 0.03f), 0.44f, 7, outline: 0.07f), ScreenArt.PlayWidth - 0.3f);
        var practice = UiKit.Button(t, "Practice", ArtLibrary.Get(ScreenArt.PRACTICE), PRACTICE_AT,
            new Vector2(ScreenArt.PracticeWidth, ScreenArt.PracticeHeight), 5, glowRect);
        UiKit.Fit(UiKit.Label(practice.transform, "Label", TextKeys.PRACTICE, new Vector2(0, 0.03f), 0.32f, 7, outline: 0.06f), ScreenArt.PracticeWidth - 0.3f);

        // The position passed is zero because this button is placed through its corner fields, set
        // just below, and not by an offset from the root.
        var leave = UiKit.Button(t, "Leave", ArtLibrary.Get(ScreenArt.LEAVE), Vector2.Zero, new Vector2(PanelArt.RoundSize, PanelArt.RoundSize), 5, glowRound);
        leave.onCorner = true;
        leave.corner = LEAVE_CORNER;

        // The component comes after the main buttons, but a helper can still add children later;
        // what matters is that each reference is assigned before Build returns the screen.
        var screen = o.AddComponent<SplashScreen>();
        screen.cameraPosition = ScreenGrid.SPLASH;
        screen.timeToShowPanda = TIME_TO_SHOW_PANDA;
        screen.buttonPlay = play;
        screen.buttonPractice = practice;
        screen.buttonQuit = leave;
        screen.buttonGoogle = ProfileSwitch(t, glowRound);
        screen.panda = PandaBuilder.Figure(t, PANDA_AT, PANDA_SCALE);
        screen.buttonStore = StoreBuilder.Button(t, STORE_AT);
        screen.buttonConfig = UiKit.Button(t, "Settings", ArtLibrary.Get(OverlayArt.GEAR), SETTINGS_AT,
            new Vector2(ScreenIconArt.Size, ScreenIconArt.Size), 5, glowRound);
        screen.buttonAchievements = RoundButton(t, "Achievements", TitleIconArt.ACHIEVEMENTS, ACHIEVEMENTS_AT, TextKeys.ACHIEVEMENTS, glowRound);
        screen.buttonGoogleSaves = RoundButton(t, "Saved games", TitleIconArt.SAVES, SAVES_AT, TextKeys.SAVED_GAMES, glowRound);
        screen.buttonQuest = RoundButton(t, "Quests", TitleIconArt.QUESTS, QUESTS_AT, TextKeys.QUESTS, glowRound);
        // The condition below is evaluated once, during Build, so a store page set afterwards does
        // not bring the button back by itself.
        screen.buttonRate = RoundButton(t, "Rate", TitleIconArt.RATE, RATE_AT, TextKeys.RATE, glowRound);
        // A game that is in no store has no page to be rated on: the button would do nothing.
        screen.buttonRate.sceneObject.SetActive(!string.IsNullOrEmpty(OverlayContainer.storePage));
        screen.saveWarning = SaveWarning(t);
        screen.buttonStatistics = StatisticsBuilder.TitleButton(t);
        screen.buttonMyLevels = EditorBuilder.TitleButton(t);
        return screen;
    }

    /// <summary>
    /// The caption hangs from the button, 0.1 under its lower edge, and is fitted to 0.8. The two
    /// columns stand at x 2.45 and 3.4, 0.95 apart, so neighbouring captions keep a gap of about
    /// 0.15; a wider caption or closer columns would make them touch.
    /// </summary>
    static CommonButton RoundButton(Transform parent, string name, string art, Vector2 at, string key, Sprite glow)
    {
        float size = TitleIconArt.Size;
        var button = UiKit.Button(parent, name, ArtLibrary.Get(art), at, new Vector2(size, size), 5, glow);
        UiKit.Fit(UiKit.Label(button.transform, "Caption", key, new Vector2(0f, -size / 2f - 0.1f), 0.15f, 7, outline: 0.07f), 0.8f);
        return button;
    }

    /// <summary>A line over the clouds, with the error sign, saying the progress cannot be saved.</summary>
    static SceneObject SaveWarning(Transform parent)
    {
        // Sign and text share this parent, so one SetActive shows or hides both, and moving it
        // moves the whole line.
        var o = new SceneObject("Save warning", parent);
        o.transform.localPosition = new Vector3(NOTICE_AT, 0);
        var sign = UiKit.Picture(o.transform, "Sign", ArtLibrary.Get("sign_no"), new Vector2(-2.05f, 0), 8);
        sign.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        var label = UiKit.Label(o.transform, "Text", TextKeys.SAVE_FAILING, new Vector2(0.15f, 0), 0.17f, 8, Color.FromRgb(0xFFE08A), 0.05f,
            maxWidth: 4.1f);
        // Hidden from the start; SplashScreen gets the object through saveWarning and can show it
        // when saving fails.
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Put together by hand, collider, tremble and glow included, because the object needs a
    /// SwitcherButton with two looks where the other buttons here are made by UiKit.Button.
    /// </summary>
    static SwitcherButton ProfileSwitch(Transform parent, Sprite glow)
    {
        var size = new Vector2(PanelArt.RoundSize, PanelArt.RoundSize);
        var r = UiKit.Picture(parent, "Profile", ArtLibrary.Get(ScreenArt.Profile(false)), PROFILE_AT, 5);
        var o = r.sceneObject;
        var col = o.AddComponent<Engine.Physics.BoxCollider2D>();
        col.size = size;
        o.AddComponent<Tremble>();
        var sw = o.AddComponent<SwitcherButton>();
        // With no sound maker the switch is still built, and its pipesAudio is left as it was.
        if (SoundMaker.current != null) sw.pipesAudio = SoundMaker.current.dynamicSet;
        sw.tf = UiKit.Label(o.transform, "Label", TextKeys.SIGN_IN, new Vector2(0, -0.47f), 0.2f, 6, outline: 0.05f);
        // Index 0 is signed out and index 1 signed in. The picture and label above are created in
        // the look of index 0, so the switch reads correctly before its state is first set.
        sw.status = new[]
        {
            new SwitcherState { sprite = ArtLibrary.Get(ScreenArt.Profile(false)), key = TextKeys.SIGN_IN, color = SIGNED_OUT_COLOR },
            new SwitcherState { sprite = ArtLibrary.Get(ScreenArt.Profile(true)), key = TextKeys.SIGNED_IN, color = SIGNED_IN_COLOR },
        };
        // Order 4 puts the glow behind the picture at 5 and the label at 6.
        UiKit.Glow(o, col, glow, size, 4);
        return sw;
    }
}
