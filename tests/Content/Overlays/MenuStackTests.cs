/*
 * Drives the pause menu, the settings and the yes/no question with simulated taps and key presses
 * on a fully booted game, then checks the overlay stack, the level's paused state and the stored
 * preferences. Each test calls Rig() once, which boots to the title and leaves the rig in _rig for
 * Dispose to shut down. From there a test opens a level or an overlay, lets some frames run and
 * reads the result from static state such as OverlayContainer, ScreenManager and GamePrefs. That
 * state is shared by the whole process, so the order of opening, stepping and checking matters
 * within each test.
 */
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Headless;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Content.Tests.Overlays;

/// <summary>The pause and settings menus and the question as the game builds them, over a level.</summary>
public class MenuStackTests : IDisposable
{
    /// <summary>
    /// Null until a test calls Rig(), hence the null-conditional call in Dispose. xUnit makes a new
    /// instance of the class for each test case, so a rig is not carried from one to the next.
    /// </summary>
    OverlaysRig _rig;

    public void Dispose() => _rig?.Dispose();

    /// <summary>
    /// Call it once per test: a second call would overwrite _rig, and Dispose would then shut down
    /// only the later world.
    /// </summary>
    OverlaysRig Rig() => _rig = new OverlaysRig();

    [Fact]
    public void The_hud_pause_button_opens_the_pause_menu_and_the_settings_stack_on_top_of_it()
    {
        var r = Rig();
        r.OpenLevel();
        r.Tap(Level.gui.pauseButton);
        var pause = r.Top<Pause>();
        Assert.True(Level.current.paused);
        Assert.Equal("Overlay0", pause.layer);
        // Depth goes with the place in the stack: the first overlay lies at z 9, and the settings
        // opened over it at 8.7, a step of 0.3.
        Assert.Equal(9f, pause.transform.localPosition.Z, 4);

        r.Tap(pause.buttonConfig);
        var config = r.Top<Config>();
        Assert.Equal("Overlay1", config.layer);
        Assert.Equal(8.7f, config.transform.localPosition.Z, 4);
        // The layer has to reach the child sprites too, since one left on Overlay0 would be sorted
        // among the sprites of the menu beneath.
        Assert.All(config.GetComponentsInChildren<SpriteRenderer>(), s => Assert.Equal("Overlay1", s.sortingLayerName));
        // Only the top takes taps.
        Assert.False(pause.enabled);
        // The collider is checked apart from the menu's own enabled flag, because a tap is aimed
        // at a position on the screen and needs a collider there to hit.
        Assert.False(pause.buttonResume.col.enabled);
        Assert.True(config.buttonClose.col.enabled);

        r.Escape();
        Assert.Same(pause, OverlayContainer.currentOverlay);
        Assert.True(pause.enabled && pause.buttonResume.col.enabled && pause.buttonRestart.col.enabled);
        // Half a second is 25 frames of 0.02 s, enough for a delayed resume to show itself. Only
        // the closing of the last overlay may let the level go on.
        r.h.RunSeconds(0.5f);
        Assert.True(Level.current.paused, "closing the settings let the level go on");
        Assert.False(Level.gui.pauseButton.col.enabled);

        r.Escape();
        Assert.Null(OverlayContainer.currentOverlay);
        Assert.False(Level.current.paused);
        Assert.True(Level.gui.pauseButton.col.enabled);
    }

    [Fact]
    public void A_screen_transition_closes_all_three_overlays_before_the_next_screen_opens()
    {
        var r = Rig();
        r.OpenLevel();
        r.Escape();
        r.Tap(r.Top<Pause>().buttonConfig);
        r.Tap(r.Top<Config>().resetGame);
        var popup = r.Top<PopupConfirm>();
        Assert.Equal("Overlay2", popup.layer);
        Assert.Equal(3, OverlayContainer.current.overlays.Count);
        // Starts at -1 so that a callback that never ran can be told from one that ran and found
        // the stack already empty, which would give 0.
        int openWhenAsked = -1;
        // Records the depth of the stack at the moment the screen is asked for. Three here and
        // none after GoToLevels returns pins the order: the request comes first, the closing
        // second.
        ScreenManager.screenRequested = _ => openWhenAsked = OverlayContainer.current.overlays.Count;

        ScreenManager.GoToLevels();
        Assert.Equal(3, openWhenAsked);
        // No frame has run since GoToLevels, so the overlays must be closed within the call itself
        // and not by a later update.
        Assert.Empty(OverlayContainer.current.overlays);
        Assert.True(r.Arrive(ScreenManager.LEVEL_SELECT));
        // Open overlays switch off the colliders beneath them. A level button that can be hit
        // shows that the new screen did not inherit that state from the closed stack.
        Assert.True(ScreenManager.FindScreen(ScreenManager.LEVEL_SELECT).GetComponentInChildren<LevelButton>().GetComponent<Engine.Physics.BoxCollider2D>().enabled);
    }

    [Fact]
    public void The_back_key_on_a_question_closes_it_without_either_answer_and_no_answers_no()
    {
        var r = Rig();
        int yes = 0, no = 0;
        OverlayContainer.OpenConfirm(() => yes++, () => no++, TextKeys.HINT_VIDEO);
        // Time moves only when the harness steps, so the new question gets two frames of its own
        // before the key arrives.
        r.h.Step(2);
        r.Escape();
        Assert.Null(OverlayContainer.currentOverlay);
        // Escape is a third outcome beside yes and no: neither callback runs, so a caller can't
        // count on being told that the question has gone.
        Assert.Equal((0, 0), (yes, no));

        OverlayContainer.OpenConfirm(() => yes++, () => no++, TextKeys.HINT_VIDEO);
        r.h.Step(2);
        r.Tap(r.Top<PopupConfirm>().buttonNo);
        Assert.Null(OverlayContainer.currentOverlay);
        // A count of exactly one for no also shows that the first question, closed by Escape, did
        // not answer late.
        Assert.Equal((0, 1), (yes, no));
    }

    [Fact]
    public void Restart_asks_first_and_yes_closes_the_menu_and_starts_a_new_attempt()
    {
        var r = Rig();
        r.OpenLevel();
        int attempts = 0;
        // Added after OpenLevel has returned, so the start of the first attempt is not counted and
        // a count of 1 can only come from the restart.
        Hermes.AddListener(HermesEvent.StartGame, () => attempts++);
        r.Escape();
        r.Tap(r.Top<Pause>().buttonRestart);
        var popup = r.Top<PopupConfirm>();
        Assert.Equal(TextKeys.CONFIRM_RESTART, popup.label.key);
        r.Tap(popup.buttonYes);
        // A null current overlay means that yes took away both the question and the pause menu
        // under it, not just the top one.
        Assert.Null(OverlayContainer.currentOverlay);
        // The tap only sets the restart going, so the new attempt is awaited for up to 3 s of game
        // time.
        Assert.True(r.h.RunUntil(() => attempts == 1, 3f));
        Assert.False(Level.current.paused);
    }

    /// <summary>
    /// Runs the same checks for both kinds of play. A level shows restart and levels and hides
    /// menu; practice does the reverse, which is why the expected values are practice or its
    /// negation.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pause_menu_shows_the_buttons_of_a_level_or_of_the_practice(bool practice)
    {
        var r = Rig();
        r.OpenLevel(practice);
        r.Escape();
        var pause = r.Top<Pause>();
        r.h.Step(2);
        Assert.Equal(!practice, pause.buttonRestart.sceneObject.activeInHierarchy);
        Assert.Equal(!practice, pause.buttonLevels.sceneObject.activeInHierarchy);
        Assert.Equal(practice, pause.buttonMenu.sceneObject.activeInHierarchy);
        // These four belong to both variants, so they must be active and able to take a tap
        // whatever the value of practice.
        foreach (var shown in new[] { pause.buttonResume, pause.buttonConfig, pause.buttonTutorial, pause.buttonStore })
            Assert.True(shown.sceneObject.activeInHierarchy && shown.col.enabled, $"{shown.name} is not there to tap");
        var label = pause.buttonResume.GetComponentInChildren<StandardTextField>();
        Assert.Equal(practice ? TextKeys.CONTINUE : TextKeys.RESUME, label.key);
        Assert.Equal(practice ? Pause.PRACTICE_RESUME_FONT_SIZE : OverlayLayout.RESUME_FONT_SIZE, label.tm.fontSize);
        // Compares two truth values, so it checks both ways: in practice the resume button sits at
        // its parent's origin, and in a level it must sit somewhere else.
        Assert.Equal(practice, pause.buttonResume.transform.localPosition == System.Numerics.Vector3.Zero);

        // Closing a menu above it switches the pause menu's own list back on: hidden buttons stay off.
        r.Tap(pause.buttonConfig);
        r.Escape();
        // isActiveAndEnabled joins the collider's own flag with the active state of its object, so
        // a hidden button counts as off even if its flag was switched on with the others.
        Assert.Equal(practice, pause.buttonMenu.col.isActiveAndEnabled);
        Assert.Equal(!practice, pause.buttonRestart.col.isActiveAndEnabled);
        Assert.True(pause.buttonStore.col.isActiveAndEnabled);
    }

    [Fact]
    public void The_practice_menu_button_asks_and_leaves_for_the_title()
    {
        var r = Rig();
        r.OpenLevel(practice: true);
        r.Escape();
        r.Tap(r.Top<Pause>().buttonMenu);
        var popup = r.Top<PopupConfirm>();
        Assert.Equal(TextKeys.CONFIRM_LEAVE_PRACTICE, popup.label.key);
        r.Tap(popup.buttonYes);
        // Yes only begins the transition. Arrive waits until the title is current, the transition
        // is over and the camera is at rest.
        Assert.True(r.Arrive(ScreenManager.SPLASH));
    }

    [Fact]
    public void The_slider_half_way_gives_a_quarter_of_the_loudness_and_stores_the_half()
    {
        var r = Rig();
        var config = (Config)OverlayContainer.OpenConfig();
        r.h.Step(2);
        var slider = config.volumeController;
        Assert.Equal(1f, slider.realValue);
        // Index 4 is the fifth step, so intValue becomes 5 and the stored setting 0.5. The
        // loudness is the square of the setting: 0.5 x 0.5 = 0.25.
        r.Tap(slider.steps[4]);
        Assert.Equal(5, slider.intValue);
        Assert.Equal(0.25f, AudioListener.volume, 5);
        Assert.Equal(0.5f, GamePrefs.Volume, 5);
        // Lit steps are told by full alpha: the five up to the tapped one, and none beyond it.
        Assert.Equal(5, slider.steps.Count(s => s.sr.color.a == 1f));

        r.Escape();
        config = (Config)OverlayContainer.OpenConfig();
        r.h.Step(2);
        // The slider must be filled from the stored 0.5 and not from the loudness. Read back from
        // the loudness it would show 0.25, and the volume would sink with each opening of the
        // menu.
        Assert.Equal(0.5f, config.volumeController.realValue, 5);
        Assert.Equal(0.25f, AudioListener.volume, 5);
        // The listener's volume is static and outlives this world, so it is set back to full for
        // whatever runs next.
        AudioListener.volume = 1f;
    }

    [Fact]
    public void Opening_the_settings_loads_the_stored_language_again_and_refreshes_every_label()
    {
        var r = Rig();
        var splash = (SplashScreen)ScreenManager.FindScreen(ScreenManager.SPLASH);
        // A label of the title screen, which stays beneath the settings. It shows whether the
        // refresh reaches texts outside the menu being opened.
        var play = splash.buttonPlay.GetComponentInChildren<StandardTextField>();
        Assert.Equal("Play", play.text);
        // The table and the stored choice disagree, as after a language file was read in place of another.
        GamePrefs.Language = GameLanguage.Spanish;
        var config = (Config)OverlayContainer.OpenConfig();
        r.h.Step(2);
        Assert.Equal(GameLanguage.Spanish, TextManager.language);
        Assert.Equal(TextManager.GetText(TextKeys.PLAY), play.text);
        // Needed beside the comparison with the table: if the table were still English, label and
        // table would agree on "Play" and the check before this one would pass for nothing.
        Assert.NotEqual("Play", play.text);
        Assert.Equal(1, config.btnLanguage.currentIndex);
        // Looks at a label inside the menu itself, where the play label covers the screen below.
        Assert.Equal("Ajustes", config.GetComponentsInChildren<StandardTextField>().First(t => t.key == TextKeys.SETTINGS).text);
    }

    [Fact]
    public void The_switches_apply_and_store_each_setting_at_once()
    {
        var r = Rig();
        var config = (Config)OverlayContainer.OpenConfig();
        r.h.Step(2);
        r.Tap(config.btnSFX);
        r.Tap(config.btnNotation);
        r.Tap(config.btnLanguage);
        r.Tap(config.btnFullScreen);
        // The sound switch is followed to its effect as well as to its preference: off puts the
        // mixer's volume for effects at -80.
        r.h.world.mixer.GetFloat(AudioMixer.SFX_VOLUME, out float sfx);
        Assert.Equal(-80f, sfx);
        Assert.False(GamePrefs.SFX);
        Assert.True(GamePrefs.EnglishSignature);
        Assert.Equal(GameLanguage.Spanish, GamePrefs.Language);
        // The music switch was not tapped. Its Spanish caption shows that changing the language
        // also rewrites the captions of the other switches at once.
        Assert.Equal("Activado", config.btnMusic.tf.text);
        // Full screen is checked in two places: on the backend, where it takes effect, and in the
        // store, where it is kept as 1 or 0.
        Assert.True(((HeadlessBackend)r.h.world.backend).IsFullScreen);
        Assert.Equal(1, Preferences.GetInt(Config.FULL_SCREEN_KEY));

        r.Tap(config.btnFullScreen);
        Assert.False(Display.fullScreen);
        Assert.Equal(0, Preferences.GetInt(Config.FULL_SCREEN_KEY));
    }

    [Fact]
    public void Full_screen_switched_by_the_window_while_the_settings_are_up_moves_the_switch_and_a_tap_goes_back()
    {
        var r = Rig();
        var config = (Config)OverlayContainer.OpenConfig();
        r.h.Step(2);
        Assert.Equal(0, config.btnFullScreen.index);
        // What F11 does: the window changes under the menu.
        ((HeadlessBackend)r.h.world.backend).SetFullScreen(true);
        // The switch catches up only while frames run, so this step is what carries the window's
        // change into the menu.
        r.h.Step(2);
        Assert.Equal(1, config.btnFullScreen.index);
        r.Tap(config.btnFullScreen);
        // The tap has to start from what the window shows: index 1 goes to 0. Had the switch
        // stayed at 0, the same tap would have asked for full screen again.
        Assert.False(Display.fullScreen);
        Assert.Equal(0, config.btnFullScreen.index);
        Assert.Equal(0, Preferences.GetInt(Config.FULL_SCREEN_KEY));
    }

    [Fact]
    public void Resetting_from_the_levels_screen_asks_with_the_warning_frame_and_yes_clears_the_progress_for_the_regions()
    {
        var r = Rig();
        // Gives the reset something to clear. Without a passed level and 120 coins, the checks
        // after it would hold even if yes did nothing.
        GamePrefs.SetPlayStatus(0, 0, 0, (int)PlayStatus.passed);
        GamePrefs.SetStarsGiven(0, 0, 0, 3);
        GamePrefs.Coins = 120;
        ScreenManager.GoToLevels(0);
        Assert.True(r.Arrive(ScreenManager.LEVEL_SELECT));
        var config = (Config)OverlayContainer.OpenConfig();
        r.h.Step(2);
        r.Tap(config.resetGame);
        var popup = r.Top<PopupConfirm>();
        Assert.Equal(TextKeys.CONFIRM_RESET, popup.label.key);
        Assert.Equal(PandaPipes.Content.Art.ScreenArt.POPUP_WARNING, popup.frame.sprite.name);
        r.Tap(popup.buttonYes);
        // Read before the screen change is awaited, so the clearing has to come with the answer
        // and not with the arrival at the regions.
        Assert.Equal(0, GamePrefs.Coins);
        Assert.Equal((int)PlayStatus.unlocked, GamePrefs.GetPlayStatus(0, 0, 0, 0));
        Assert.True(r.Arrive(ScreenManager.REGIONS));
    }

    /// <summary>
    /// The case name picks the overlay to open. A name that matches none of the three opens
    /// nothing, and the test then stops at the null check.
    /// </summary>
    [Theory]
    [InlineData("pause")]
    [InlineData("settings")]
    [InlineData("congratulations")]
    public void Every_control_of_a_menu_or_sign_lies_inside_the_view_even_in_a_zoomed_level(string which)
    {
        var r = Rig();
        r.OpenLevel();
        MainCamera.current.SetTarget(MainCamera.current.target.X, MainCamera.current.target.Y, 3.6f, null);
        // The overlay is opened only once the zoom has ended, so that its scale is measured
        // against a view that no longer changes.
        r.h.RunUntil(() => !MainCamera.current.updating, 5f);
        if (which == "pause") OverlayContainer.OpenPause();
        if (which == "settings") OverlayContainer.OpenConfig();
        if (which == "congratulations") OverlayContainer.OpenCongratulations();
        // The congratulations board needs 32 frames, 0.64 s, to come down; after one second its
        // controls are measured where they rest.
        r.h.RunSeconds(1f);

        var overlay = OverlayContainer.currentOverlay;
        Assert.NotNull(overlay);
        // Its size on the display is the same as in a view of the standard size.
        Assert.Equal(3.6f / MainCamera.REFERENCE_SIZE, overlay.transform.localScale.X, 3);
        var view = Engine.Rendering.Camera.main;
        var c = view.transform.position;
        // orthographicSize is half the height of the view. At 3.6 the half width for a 16:9
        // display is 3.6 x 16 / 9 = 6.4.
        float halfHeight = view.orthographicSize, halfWidth = halfHeight * 16f / 9f;
        var colliders = overlay.GetComponentsInChildren<Engine.Physics.BoxCollider2D>();
        // Without this an overlay with no colliders would pass, since the loop below would have
        // nothing to check.
        Assert.NotEmpty(colliders);
        foreach (var col in colliders)
        {
            var b = col.bounds;
            Assert.True(b.x >= c.X - halfWidth && b.xMax <= c.X + halfWidth && b.y >= c.Y - halfHeight && b.yMax <= c.Y + halfHeight,
                $"{col.sceneObject.name} of the {which} reaches outside the view: {b}");
        }
    }
}
