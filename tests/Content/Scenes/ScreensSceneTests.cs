/*
 * Boots the game as a player would meet it and walks through its screens with taps and keys. Boot
 * starts the harness and the game, with consent given or still to be asked for; without it no
 * screen is current until the player accepts. Arrived then waits until a named screen is settled,
 * and At turns a control into the point to tap. The world is kept in a field so that Dispose can
 * shut it down after a test, whether it passed or failed.
 */
using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;

namespace PandaPipes.Content.Tests.Scenes;

/// <summary>
/// The boot, the world and every screen as the game builds them, on the headless world: what a new player can
/// reach with the pointer, and that every control of every screen lies inside that screen's own view.
/// </summary>
public class ScreensSceneTests : IDisposable
{
    Harness _h;

    public void Dispose()
    {
        // Nothing to shut down if the test failed before a harness was made.
        if (_h == null) return;
        // The shutdown runs with this test's own world as the current one.
        _h.world.MakeCurrent();
        _h.world.Shutdown();
    }

    Harness Boot(bool consentGiven)
    {
        // The harness brings no camera of its own, so MainCamera.current may be null until the
        // game has made one; Arrived allows for that.
        var h = _h = new Harness(withCamera: false);
        GameBoot.Start("pp-screens-", GameLanguage.English, consentGiven);
        return h;
    }

    /// <summary>
    /// The null checks come first because the screen manager and camera may not exist early in the
    /// boot. The end of the transition is not enough, as the camera can still be moving and a tap
    /// is aimed at a world position. Gives false when the limit runs out.
    /// </summary>
    bool Arrived(Harness h, string screen) =>
        h.RunUntil(() => ScreenManager.current != null && MainCamera.current != null && ScreenManager.currentScreen == screen
            && !ScreenManager.inTransition && !MainCamera.current.updating, 15f);

    static Vector2 At(Component c) => new(c.transform.position.X, c.transform.position.Y);

    [Fact]
    public void A_new_player_accepts_the_consent_is_taught_and_reaches_level_one_in_one_click_after()
    {
        var h = Boot(consentGiven: false);
        h.Step(3);
        var accept = World.Current.Find(ConsentBuilder.ACCEPT);
        Assert.NotNull(accept);
        // While the consent waits for an answer, no screen may have opened behind it.
        Assert.Null(ScreenManager.current);
        h.Tap(new Vector2(accept.transform.position.X, accept.transform.position.Y));
        Assert.True(h.RunUntil(() => ScreenManager.currentScreen == ScreenManager.TUTORIAL && !ScreenManager.inTransition, 10f),
            "the tutorial did not open after the consent");
        // The acceptance must be written to the preferences.
        Assert.Equal(1, Preferences.GetInt(LoadingProgress.PREFS_KEY));

        var skip = World.Current.Find("Skip");
        h.Tap(new Vector2(skip.transform.position.X, skip.transform.position.Y));
        Assert.True(Arrived(h, ScreenManager.LEVEL_SELECT), "the tutorial did not hand over to the levels screen");
        var levels = (LevelsScreen)ScreenManager.FindScreen(ScreenManager.LEVEL_SELECT);
        h.Tap(At(levels.ButtonOf(0)));
        Assert.True(Arrived(h, ScreenManager.GAME));
        // Difficulty, region and level are all at their first index, so one tap on the levels
        // screen was enough.
        Assert.Equal((0, 0, 0), (Difficulty.currentIndex, LevelManager.currentRegionIndex, LevelManager.currentLevelIndex));
    }

    [Fact]
    public void On_the_levels_screen_the_open_level_glows_under_the_mouse_and_a_locked_one_does_not()
    {
        var h = Boot(consentGiven: true);
        Assert.True(Arrived(h, ScreenManager.SPLASH));
        ScreenManager.GoToLevels(0);
        Assert.True(Arrived(h, ScreenManager.LEVEL_SELECT));
        var levels = (LevelsScreen)ScreenManager.FindScreen(ScreenManager.LEVEL_SELECT);
        var open = levels.ButtonOf(0);
        var locked = levels.ButtonOf(5);
        // Confirms the starting point: on a new profile the first level is open and the sixth
        // locked. Otherwise the glow checks would prove nothing.
        Assert.True(locked.level.isLocked && !open.level.isLocked);
        h.PointerMove(At(open), 3);
        Assert.True(open.GetComponent<HoverHighlight>().glow.enabled, "the open level does not light up");
        // Moving straight from the open button to the locked one also checks that the first glow
        // goes out when the pointer leaves.
        h.PointerMove(At(locked), 3);
        Assert.False(open.GetComponent<HoverHighlight>().glow.enabled);
        Assert.False(locked.GetComponent<HoverHighlight>().glow.enabled, "a locked level lights up as if it could be pressed");
    }

    [Theory]
    [InlineData(GameLanguage.English)]
    [InlineData(GameLanguage.Spanish)]
    [InlineData(GameLanguage.Portuguese)]
    [InlineData(GameLanguage.French)]
    public void A_privacy_policy_no_browser_opens_gives_its_address_on_the_panel_inside_its_frame(GameLanguage language)
    {
        var h = _h = new Harness(withCamera: false);
        // Text is measured with the game's own font, so the bounds checked at the end follow the
        // real widths of each language's words. It is set before the boot, ahead of the first
        // text.
        h.backend.graphics.measure = Text.GameFont.Measure;
        GameBoot.Start("pp-screens-", language, consentGiven: false);
        // The command "false" exits with a failure, so opening the link fails without starting a
        // browser.
        Application.linkOpener = "false";
        h.Step(3);
        var panel = World.Current.Find(ConsentBuilder.PANEL);
        var text = panel.GetComponentsInChildren<StandardTextField>().First(l => l.key == TextKeys.CONSENT);
        // Kept to detect the moment the panel changes its message.
        string before = text.text;
        h.Tap(At(World.Current.Find(ConsentBuilder.POLICY).GetComponent<CommonButton>()));
        // The opener answers in its own time, not the game's.
        for (int i = 0; i < 300 && text.text == before; i++)
        {
            Thread.Sleep(10);
            h.Step();
        }
        Assert.True(text.text != before, "the panel said nothing when no browser opened the page");
        Assert.Contains("https://pandapipes.example/privacy", text.text);
        Assert.Contains(h.logLines, l => l.text == LoadingProgress.LINK_FAILED_LOG + "https://pandapipes.example/privacy");
        var frame = panel.GetComponentsInChildren<SpriteRenderer>().First(r => r.name == "Panel").bounds;
        var r = text.GetComponent<TextMesh>().bounds;
        // The comparison is strict on all four sides: text that only touches the edge of the frame
        // fails.
        Assert.True(r.x > frame.x && r.xMax < frame.xMax && r.y > frame.y && r.yMax < frame.yMax,
            $"\"{text.text}\" at [{r.x:0.00}, {r.y:0.00}, {r.xMax:0.00}, {r.yMax:0.00}] leaves its frame");
        // The panel still waits for the player's answer.
        Assert.Null(ScreenManager.current);
    }

    [Fact]
    public void Escape_walks_back_from_the_levels_to_the_title_which_asks_before_leaving()
    {
        var h = Boot(consentGiven: true);
        Assert.True(Arrived(h, ScreenManager.SPLASH));
        ScreenManager.GoToLevels(0);
        Assert.True(Arrived(h, ScreenManager.LEVEL_SELECT));
        // Each Escape goes up one level, from the levels to the regions and from there to the
        // title.
        foreach (var back in new[] { ScreenManager.REGIONS, ScreenManager.SPLASH })
        {
            h.PressKey(Engine.Backend.Key.Escape);
            Assert.True(Arrived(h, back), $"Escape did not lead to {back}");
        }
        h.RunSeconds(1f);
        h.PressKey(Engine.Backend.Key.Escape);
        var popup = Assert.IsType<PopupConfirm>(OverlayContainer.currentOverlay);
        Assert.Equal(TextKeys.CONFIRM_LEAVE, popup.label.key);
        Assert.Equal("Are you sure you want to leave?", popup.label.text);
        // A second Escape answers the question with no: the popup closes and no quit is requested.
        h.PressKey(Engine.Backend.Key.Escape);
        Assert.Null(OverlayContainer.currentOverlay);
        Assert.False(Application.quitRequested);
    }

    [Fact]
    public void The_title_s_gear_opens_the_settings_and_Escape_closes_them()
    {
        var h = Boot(consentGiven: true);
        Assert.True(Arrived(h, ScreenManager.SPLASH));
        var splash = (SplashScreen)ScreenManager.FindScreen(ScreenManager.SPLASH);
        h.RunSeconds(1f);
        h.Tap(At(splash.buttonConfig));
        Assert.True(h.RunUntil(() => OverlayContainer.currentOverlay is Config, 2f), "the gear opened no settings");
        h.PressKey(Engine.Backend.Key.Escape);
        Assert.True(h.RunUntil(() => OverlayContainer.currentOverlay == null, 2f));
        // The settings are an overlay, so the title stays the current screen throughout.
        Assert.Equal(ScreenManager.SPLASH, ScreenManager.currentScreen);
    }

    [Fact]
    public void Practice_from_the_title_opens_the_machine_with_all_five_boxes_and_no_melody()
    {
        var h = Boot(consentGiven: true);
        Assert.True(Arrived(h, ScreenManager.SPLASH));
        var splash = (SplashScreen)ScreenManager.FindScreen(ScreenManager.SPLASH);
        h.RunSeconds(1f);
        h.Tap(At(splash.buttonPractice));
        Assert.True(Arrived(h, ScreenManager.GAME));
        Assert.True(LevelManager.isPracticeModeOn);
        // Practice has its own shared level object, which is how it is told apart from a level of
        // the regions.
        Assert.Same(PracticeLevel.Instance, LevelManager.currentLevel);
        // All five boxes of the machine are usable.
        Assert.Equal(5, LevelManager.currentSlotsAvailable);
        Assert.False(splash.panda.activeSelf);
    }

    [Theory]
    [InlineData(ScreenManager.SPLASH)]
    [InlineData(ScreenManager.REGIONS)]
    [InlineData(ScreenManager.LEVEL_SELECT)]
    public void Every_control_of_a_screen_lies_inside_its_own_view(string name)
    {
        var h = Boot(consentGiven: true);
        Assert.True(Arrived(h, ScreenManager.SPLASH));
        // The title needs no move, since the boot already ends there.
        if (name == ScreenManager.REGIONS) ScreenManager.GoToRegions();
        if (name == ScreenManager.LEVEL_SELECT) ScreenManager.GoToLevels(0);
        Assert.True(Arrived(h, name));
        h.RunSeconds(1f);

        var screen = ScreenManager.FindScreen(name);
        var c = MainCamera.current.transform.position;
        // The view is 16:9 around the camera: a half height of 9 would give a half width of 16.
        float halfHeight = MainCamera.REFERENCE_SIZE, halfWidth = halfHeight * 16f / 9f;
        var colliders = screen.sceneObject.GetComponentsInChildren<BoxCollider2D>();
        // Without this, a screen with no colliders would pass the loop unchecked.
        Assert.NotEmpty(colliders);
        foreach (var col in colliders)
        {
            var b = col.bounds;
            // Bounds that lie exactly on the edge of the view still count as inside.
            Assert.True(b.x >= c.X - halfWidth && b.xMax <= c.X + halfWidth && b.y >= c.Y - halfHeight && b.yMax <= c.Y + halfHeight,
                $"{col.sceneObject.name} on {name} reaches outside the view: {b}");
        }
    }
}
