/*
 * Exercises ScreenManager's path from a request to a settled screen, along with the overlays and
 * back key that depend on it. A request made while no transition runs exits the old screen, closes
 * overlays, opens the new one and aims the camera within the call; after about a second the old
 * screen is closed and the new one's buttons are enabled. ScreensFixture supplies screens, looked
 * up by name, that count how often they were opened, started, exited and closed. Since a request
 * during a transition is refused, tests run about 1.1 s after the first one before they make
 * another.
 */
using System.Numerics;
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Tests.Screens;

/// <summary>The transition, its wait and its guard, the navigation operations and the back key.</summary>
public class ScreenManagerTests
{
    [Fact]
    public void The_first_transition_at_boot_opens_the_title_with_nothing_to_exit_save_or_close()
    {
        var f = new ScreensFixture();
        ScreenManager.BeginApp();
        var splash = f[ScreenManager.SPLASH];

        Assert.Equal(ScreenManager.SPLASH, ScreenManager.currentScreen);
        // With no previous screen there is nothing to exit or close, which the zero counts below
        // confirm for every registered screen, including the one just opened.
        Assert.True(string.IsNullOrEmpty(ScreenManager.previousScreen));
        Assert.Same(splash, Screen.current);
        Assert.True(ScreenManager.inTransition);
        Assert.True(splash.sceneObject.activeSelf);
        Assert.False(splash.button.enabled);
        // Leaving a screen saves the game and writes a log line that begins with Save; at boot
        // nothing is left, so no such line may appear.
        Assert.DoesNotContain(f.h.logLines, l => l.text.StartsWith("Save", StringComparison.Ordinal));

        // Just long enough to outlast the wait. Until then the screen is visible but its button
        // takes no taps.
        f.h.RunSeconds(1.05f);
        Assert.False(ScreenManager.inTransition);
        Assert.True(splash.button.enabled);
        Assert.All(f.screens.Values, s => Assert.Equal(0, s.closed));
        Assert.All(f.screens.Values, s => Assert.Equal(0, s.exits));
    }

    [Fact]
    public void A_transition_exits_the_old_screen_opens_the_new_one_and_closes_the_old_one_after_the_wait()
    {
        var f = new ScreensFixture();
        ScreenManager.GoToSplash();
        f.h.RunSeconds(1.1f);
        var splash = f[ScreenManager.SPLASH];
        var regions = f[ScreenManager.REGIONS];
        // Taken right before the request, so that the start of the new screen can be measured from
        // it.
        double asked = Engine.Timing.Time.timeAsDouble;

        ScreenManager.GoToRegions();
        // No frame is stepped between the request and these checks, so the exit, the names, the
        // camera's aim and the blocked button are all the work of the call itself.
        Assert.Equal(1, splash.exits);
        Assert.Equal(ScreenManager.REGIONS, ScreenManager.nextScreen);
        Assert.Equal(ScreenManager.SPLASH, ScreenManager.previousScreen);
        Assert.Equal("PLAY", regions.GetComponentInChildren<StandardTextField>().text);
        Assert.Equal(new Vector3(4f, -2.4f, -10f), f.mainCamera.target);
        Assert.False(regions.button.enabled);

        // The screen starts one frame plus its own 0.4 s after opening, while both screens are still up.
        Assert.True(f.h.RunUntil(() => regions.started == 1, 1f));
        // The comparison is rounded to hundredths of a second, since the start can only fall on a
        // frame.
        Assert.Equal(0.4 + f.h.frameTime, regions.startedAt - asked, 2);
        Assert.True(splash.sceneObject.activeSelf);
        Assert.Equal(0, splash.closed);

        // Together with the 0.4 s already run this passes the end of the wait, where the old
        // screen is closed and the new one's button comes on.
        f.h.RunSeconds(0.6f);
        Assert.Equal(1, splash.closed);
        Assert.False(splash.sceneObject.activeSelf);
        Assert.True(regions.button.enabled);
        Assert.False(ScreenManager.inTransition);
    }

    [Fact]
    public void Asking_for_the_current_screen_opens_it_again_and_leaves_it_open()
    {
        var f = new ScreensFixture();
        ScreenManager.GoToRegions();
        f.h.RunSeconds(1.1f);
        var regions = f[ScreenManager.REGIONS];

        // Previous and current screen are now the same object. Closing the previous one after the
        // wait, as usual, would switch off the screen that was just opened.
        ScreenManager.GoToRegions();
        f.h.RunSeconds(1.1f);

        Assert.False(ScreenManager.inTransition);
        Assert.Equal(0, regions.closed);
        Assert.True(regions.sceneObject.activeSelf);
        Assert.True(regions.button.enabled);
        Assert.Same(regions, Screen.current);
    }

    [Fact]
    public void Of_two_requests_in_one_frame_only_the_first_is_carried_out()
    {
        var f = new ScreensFixture();
        ScreenManager.GoToSplash();
        ScreenManager.GoToRegions();
        // Both requests are announced, even the refused one, so a listener can't take an
        // announcement as proof that the screen will change.
        Assert.Equal(new[] { ScreenManager.SPLASH, ScreenManager.REGIONS }, f.requested);
        Assert.Equal(ScreenManager.SPLASH, ScreenManager.currentScreen);
        Assert.Equal(ScreenManager.SPLASH, ScreenManager.nextScreen);

        // Two seconds outlast the wait, which shows that the second request is dropped and not
        // queued for later.
        f.h.RunSeconds(2f);
        Assert.Equal(0, f[ScreenManager.REGIONS].opened);
        Assert.Same(f[ScreenManager.SPLASH], Screen.current);
    }

    [Fact]
    public void A_restart_opens_the_game_screen_again_without_a_transition_or_a_camera_move()
    {
        var f = new ScreensFixture();
        ScreenManager.GoToGame();
        // Lets both the transition and the camera's glide finish, so that the position noted below
        // is one of rest.
        f.h.RunSeconds(3f);
        var game = f[ScreenManager.GAME];
        var aim = f.mainCamera.target;
        var at = f.mainCamera.transform.localPosition;

        // Opens the screen directly, bypassing the manager: the screen is started again after its
        // own delay, while the camera keeps its aim and place.
        game.Open();
        Assert.False(ScreenManager.inTransition);
        Assert.Equal(2, game.opened);
        f.h.RunSeconds(1f);
        Assert.Equal(aim, f.mainCamera.target);
        Assert.Equal(at, f.mainCamera.transform.localPosition);
        Assert.Equal(2, game.started);
    }

    [Fact]
    public void Next_level_on_a_region_s_last_level_goes_to_the_regions_not_to_the_next_region()
    {
        var f = new ScreensFixture();
        LevelManager.SelectLevel(0, 1, AllRegions.LEVELS_IN_REGIONS - 1);
        // Kept in step with the region passed to SelectLevel, because the region index is held in
        // two places.
        Region.currentIndex = 1;

        ScreenManager.NextLevel();
        Assert.Equal(ScreenManager.REGIONS, ScreenManager.currentScreen);
        // The selection stays on the last level, index 17 of 18; it neither wraps to 0 nor moves
        // into region 2.
        Assert.Equal(AllRegions.LEVELS_IN_REGIONS - 1, LevelManager.currentLevelIndex);
        Assert.Equal(1, LevelManager.currentRegionIndex);
    }

    [Fact]
    public void Next_level_inside_a_region_plays_the_following_level()
    {
        var f = new ScreensFixture();
        LevelManager.SelectLevel(0, 1, 4);
        Region.currentIndex = 1;

        ScreenManager.NextLevel();
        Assert.Equal(ScreenManager.GAME, ScreenManager.currentScreen);
        // Level index 4 becomes 5 within the same region, and the game screen is requested in the
        // same call.
        Assert.Equal(5, LevelManager.currentLevelIndex);
        Assert.Equal(1, LevelManager.currentRegionIndex);
    }

    [Fact]
    public void Practice_leaves_the_zone_filter_and_a_refused_game_request_still_tints_it_for_the_level()
    {
        var f = new ScreensFixture();
        // Gives the filter time to finish any colour change, so that a later difference could only
        // come from the practice request.
        f.h.RunSeconds(5f);
        var settled = f.filter.sr.color;
        LevelManager.SelectLevel(0, 0, 17);

        ScreenManager.GoToPractice();
        Assert.True(LevelManager.isPracticeModeOn);
        // Half a second is less than the wait, so the transition is still running and the game
        // request that follows will be refused.
        f.h.RunSeconds(0.5f);
        Assert.Equal(settled, f.filter.sr.color);
        Assert.True(ScreenManager.inTransition);

        ScreenManager.GoToGame();
        // The refusal stops the screen change, not the rest of the call: practice mode is off and
        // the filter is tinted. The game screen was opened by the practice request, hence the
        // count of 1.
        Assert.False(LevelManager.isPracticeModeOn);
        Assert.Equal(ScreenManager.GAME, ScreenManager.currentScreen);
        Assert.Equal(1, f[ScreenManager.GAME].opened);
        // The level's place among the filter colours is 17 * 4 / 18 = 3.78, so the tint lies 0.78
        // of the way from colour 3 to colour 4.
        Assert.Equal(Engine.Rendering.Color.Lerp(ScreensFixture.FilterColors[3], ScreensFixture.FilterColors[4], 17 * 4 / 18f - 3), f.filter.cColor);
    }

    [Theory]
    [InlineData(2.4f, 1f)]
    [InlineData(4.8f, 0.5f)]
    [InlineData(1.2f, 2f)]
    public void The_screen_zoom_is_the_standard_size_over_the_camera_s_target_size(float targetSize, float zoom)
    {
        var f = new ScreensFixture();
        f.mainCamera.SetTarget(0, 0, targetSize, null);
        // Read before a frame has run, so the zoom follows the size the camera is heading for, not
        // its present one: 2.4 / 4.8 = 0.5 at once.
        Assert.Equal(zoom, ScreenManager.screenZoom, 5);
    }

    [Fact]
    public void A_transition_closes_every_open_overlay_before_the_next_screen_opens()
    {
        var f = new ScreensFixture();
        ScreenManager.GoToSplash();
        f.h.RunSeconds(1.1f);
        for (int i = 0; i < 3; i++) OverlayContainer.OpenConfirm(() => { }, "Are you sure you want to leave?");
        Assert.Equal(3, f.overlays.overlays.Count);
        Assert.False(f[ScreenManager.SPLASH].button.enabled);

        // The stack is empty as soon as the call returns. An overlay that stayed open would keep
        // the next screen's buttons blocked.
        ScreenManager.GoToRegions();
        Assert.Empty(f.overlays.overlays);
        Assert.Null(OverlayContainer.currentOverlay);
    }

    [Fact]
    public void The_back_key_goes_to_the_top_overlay_and_else_to_the_current_screen()
    {
        var f = new ScreensFixture();
        ScreenManager.GoToSplash();
        f.h.RunSeconds(1.1f);
        int screenBacks = 0;
        f[ScreenManager.SPLASH].backAction = () => screenBacks++;

        f.h.PressKey(Key.Escape);
        Assert.Equal(1, screenBacks);

        bool yes = false, no = false;
        OverlayContainer.OpenConfirm(() => yes = true, () => no = true, "Are you sure you want to leave?");
        // The key dismisses the question without answering it: neither callback runs, and the
        // press doesn't go on to the screen below.
        f.h.PressKey(Key.Escape);
        Assert.Equal(1, screenBacks);
        Assert.Empty(f.overlays.overlays);
        Assert.False(yes);
        Assert.False(no);
        // The screen's button is looked at one frame after the overlay has gone, and the next
        // press reaches the screen again.
        f.h.Step();
        Assert.True(f[ScreenManager.SPLASH].button.enabled);

        f.h.PressKey(Key.Escape);
        Assert.Equal(2, screenBacks);
    }

    [Fact]
    public void Opening_overlays_stacks_them_a_layer_up_and_closer_and_only_the_top_one_takes_taps()
    {
        var f = new ScreensFixture();
        ScreenManager.GoToSplash();
        f.h.RunSeconds(1.1f);
        var first = OverlayContainer.OpenConfirm(() => { }, "Are you sure you want to leave?");
        var second = OverlayContainer.OpenConfirm(() => { }, "Are you sure you want to leave?");

        Assert.Equal("Overlay0", first.layer);
        Assert.Equal("Overlay1", second.layer);
        Assert.Equal(8.7f, second.transform.localPosition.Z, 4);
        Assert.False(first.buttonYes.col.enabled);
        Assert.True(second.buttonYes.col.enabled);

        // Closing the top overlay hands taps to the one beneath it, not to the screen, which stays
        // blocked while any overlay is open.
        OverlayContainer.CloseOverlay();
        Assert.True(first.buttonYes.col.enabled);
        Assert.False(f[ScreenManager.SPLASH].button.enabled);
    }

    [Fact]
    public void Asking_for_a_screen_nobody_registered_is_logged_and_changes_nothing()
    {
        var f = new ScreensFixture();
        ScreenManager.GoToSplash();
        f.h.RunSeconds(1.1f);
        ScreenManager.GoTutorial();
        // The flag is static and holds the camera still while it is on, so it is cleared here to
        // keep it out of later tests.
        LevelManager.isTutorial = false;

        Assert.Contains(f.h.logLines, l => l.text == ScreenManager.UNKNOWN_SCREEN_LOG + ScreenManager.TUTORIAL);
        Assert.Equal(ScreenManager.SPLASH, ScreenManager.currentScreen);
        Assert.False(ScreenManager.inTransition);
        // The name is looked up before the old screen is touched; otherwise an unknown name would
        // leave the player on a screen already exited.
        Assert.Equal(0, f[ScreenManager.SPLASH].exits);
    }

    [Fact]
    public void Disabling_the_screen_s_colliders_stops_its_taps_and_does_nothing_without_a_screen()
    {
        var f = new ScreensFixture();
        // Called before a screen has been opened; the test passes this line only if the call copes
        // with having no current screen.
        ScreenManager.DisableScreenColliders();
        ScreenManager.GoToSplash();
        // The button is off during a transition anyway, so it has to be enabled first for the
        // final check to prove anything.
        f.h.RunSeconds(1.1f);
        ScreenManager.DisableScreenColliders();
        Assert.False(f[ScreenManager.SPLASH].button.enabled);
    }
}
