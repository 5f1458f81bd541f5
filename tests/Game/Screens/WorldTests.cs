/*
 * Tests the scenery around the screens: camera, parallax layers, clouds, filter, region
 * backgrounds and the sign's zoom. Each test builds a ScreensFixture, adds the objects it needs
 * and steps frames by hand, often checking the first frame's exact change and then the resting
 * state. Objects whose setup reads their fields or children are built inactive and activated last.
 * Parallax and camera tests need an open screen, since the camera holds still without one.
 */
using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;

namespace PandaPipes.Game.Tests.Screens;

/// <summary>The camera's targets on the screen grid, parallax, clouds, the zone filter, the switcher and the sign zoom.</summary>
public class WorldTests
{
    /// <summary>
    /// One grid step is 4 wide and 2.4 high: the regions at (1, -1) give (4, -2.4) and the levels
    /// at (2, 0) give (8, 0). The target changes at once; the camera follows over frames and comes
    /// to rest exactly on it.
    /// </summary>
    [Fact]
    public void Each_screen_s_grid_position_sends_the_camera_to_its_multiple_of_the_scene_offset()
    {
        var f = new ScreensFixture();
        ScreenManager.GoToRegions();
        Assert.Equal(new Vector3(4f, -2.4f, -10f), f.mainCamera.target);
        f.h.RunSeconds(1.1f);
        ScreenManager.GoToLevels();
        Assert.Equal(new Vector3(8f, 0f, -10f), f.mainCamera.target);
        Assert.True(f.h.RunUntil(() => !f.mainCamera.updating && !ScreenManager.inTransition, 10f));
        Assert.Equal(new Vector3(8f, 0f, -10f), f.mainCamera.transform.localPosition);
    }

    [Fact]
    public void Among_the_screens_the_camera_stays_until_one_of_them_is_open()
    {
        var f = new ScreensFixture();
        // No screen has been opened, so neither position nor size may move in 30 frames. Opening
        // the regions then sets a target that replaces this one.
        f.mainCamera.SetTarget(2, 1, 3f, null);
        f.h.Step(30);
        Assert.Equal(new Vector3(0f, 0f, -10f), f.mainCamera.transform.localPosition);
        Assert.Equal(2.4f, f.h.camera.orthographicSize);

        ScreenManager.GoToRegions();
        Assert.True(f.h.RunUntil(() => !ScreenManager.inTransition && !f.mainCamera.updating, 10f));
        Assert.Equal(new Vector3(4f, -2.4f, -10f), f.mainCamera.transform.localPosition);
    }

    /// <summary>
    /// The place is level times 4 over 18: level 17 gives 3.7778, so colours 3 and 4 at 0.7778, and
    /// level 9 gives exactly 2, so colour 2 unmixed.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(17, 3, 0.7778f)]
    [InlineData(9, 2, 0f)]
    [InlineData(4, 0, 0.8889f)]
    public void The_filter_blends_the_two_colours_around_the_level_s_place_in_its_region(int level, int i, float t)
    {
        var f = new ScreensFixture();
        f.filter.UpdateAfterLevel(level);
        var expected = Color.Lerp(ScreensFixture.FilterColors[i], ScreensFixture.FilterColors[i + 1], t);
        Assert.Equal(expected.r, f.filter.cColor.r, 3);
        Assert.Equal(expected.g, f.filter.cColor.g, 3);
        Assert.Equal(expected.b, f.filter.cColor.b, 3);
    }

    [Fact]
    public void The_filter_eases_two_percent_a_frame_and_rests_once_it_stops_changing()
    {
        var f = new ScreensFixture();
        f.h.Step(2);
        f.filter.sr.color = Color.white;
        f.filter.UpdateAfterLevel(17);
        var goal = f.filter.cColor;
        f.h.Step();
        // Each frame covers 2 % of the gap that is left. The goal's blue is about 0.8222, so the
        // first frame goes from 1 to about 0.9964.
        Assert.Equal(1f + (goal.b - 1f) * 0.02f, f.filter.sr.color.b, 5);
        Assert.True(f.h.RunUntil(() => !f.filter.updating, 60f));
        Assert.Equal(goal.b, f.filter.sr.color.b, 3);
    }

    [Fact]
    public void A_layer_takes_its_factor_of_the_camera_s_way_from_where_it_was_made()
    {
        var f = new ScreensFixture();
        var layer = new SceneObject("Far").AddComponent<ParallaxModifier>();
        layer.factor = 0.5f;
        // Opens a screen first, because without one the camera would ignore the target set below.
        ScreenManager.GoToSplash();
        f.h.Step();
        f.mainCamera.SetTarget(2, 1, 2.4f, null);
        f.h.Step(3);
        Assert.True(f.h.RunUntil(() => !f.mainCamera.updating, 10f));
        // Grid (2, 1) puts the camera at (8, 2.4); half of that way from the origin is (4, 1.2).
        Assert.Equal(4f, layer.transform.localPosition.X, 4);
        Assert.Equal(1.2f, layer.transform.localPosition.Y, 4);

        EngineObject.Destroy(layer.sceneObject);
        f.h.Step();
        // The static list must let go of a destroyed layer, or it would go on being moved with the
        // camera.
        Assert.DoesNotContain(layer, ParallaxModifier.allPM);
    }

    [Fact]
    public void A_cloud_that_drifts_past_the_spacing_of_the_first_two_comes_round_on_the_other_side()
    {
        var f = new ScreensFixture();
        var o = new SceneObject("Clouds");
        o.SetActive(false);
        var a = new SceneObject("A", o.transform).transform;
        var b = new SceneObject("B", o.transform).transform;
        a.localPosition = new Vector3(10.5f, 1f, 0f);
        b.localPosition = new Vector3(0.5f, 1f, 0f);
        var clouds = o.AddComponent<BackgroundClouds>();
        clouds.items = new[] { a, b };
        // No drift, so the only movement left to see is the wrap.
        clouds.speed = 0f;
        o.SetActive(true);
        Assert.Equal(10f, clouds.difference, 4);
        f.h.Step();
        // The spacing is 10.5 - 0.5 = 10. Cloud A lies beyond it and moves back by twice that, to
        // -9.5; B at 0.5 is within it and stays.
        Assert.Equal(-9.5f, a.position.X, 4);
        Assert.Equal(0.5f, b.position.X, 4);
    }

    [Fact]
    public void Clouds_on_a_layer_that_follows_the_camera_drift_by_the_rest_of_its_speed()
    {
        var f = new ScreensFixture();
        var o = new SceneObject("Clouds");
        o.SetActive(false);
        o.AddComponent<ParallaxModifier>().factor = 0.75f;
        var a = new SceneObject("A", o.transform).transform;
        var b = new SceneObject("B", o.transform).transform;
        b.localPosition = new Vector3(6f, 0f, 0f);
        var clouds = o.AddComponent<BackgroundClouds>();
        clouds.items = new[] { a, b };
        clouds.speed = 0.04f;
        o.SetActive(true);
        // The layer already takes 0.75 of the camera's way, so a quarter of the speed remains:
        // 0.04 times 0.25 is 0.01.
        Assert.Equal(0.01f, clouds.speed, 5);
        f.h.Step();
        // The speed is meant per sixtieth of a second, and scaling by the frame time keeps the
        // drift the same at other frame rates.
        Assert.Equal(0.01f * 60f * f.h.frameTime, a.position.X, 5);
    }

    [Fact]
    public void The_switcher_shows_only_the_region_asked_for_and_makes_its_background_current()
    {
        var f = new ScreensFixture();
        var root = new SceneObject("Backgrounds");
        root.SetActive(false);
        var backgrounds = new WorldBackground[4];
        for (int i = 0; i < 4; i++) backgrounds[i] = new SceneObject($"Region {i}", root.transform).AddComponent<WorldBackground>();
        var switcher = root.AddComponent<BackgroundSwitcher>();
        root.SetActive(true);
        // Activating the switcher turns every region off, so nothing shows until one is asked for.
        Assert.All(backgrounds, b => Assert.False(b.sceneObject.activeSelf));

        switcher.LoadRegionBackground(2);
        Assert.Equal(2, Region.currentIndex);
        Assert.Same(backgrounds[2], WorldBackground.current);
        Assert.Equal(new[] { false, false, true, false }, backgrounds.Select(b => b.sceneObject.activeSelf));
        switcher.LoadRegionBackground(0);
        Assert.Equal(new[] { true, false, false, false }, backgrounds.Select(b => b.sceneObject.activeSelf));
    }

    [Fact]
    public void A_region_s_backdrops_go_up_over_the_frames_after_it_is_chosen_and_the_others_stay_off_the_GPU()
    {
        var f = new ScreensFixture();
        var root = new SceneObject("Backgrounds");
        root.SetActive(false);
        var layers = new Sprite[4];
        for (int i = 0; i < 4; i++)
        {
            var region = new SceneObject($"Region {i}", root.transform);
            region.AddComponent<WorldBackground>();
            // The 64 bytes are 4 by 4 pixels of four bytes. Each region gets its own texture, so
            // uploads can be told apart.
            layers[i] = new Sprite($"backdrop {i}", new Texture2D($"backdrop {i}", 4, 4, new byte[64]), new Vector2(0.5f, 0.5f), 4);
            new SceneObject("Sky", region.transform).AddComponent<SpriteRenderer>().sprite = layers[i];
        }
        var switcher = root.AddComponent<BackgroundSwitcher>();
        root.SetActive(true);

        switcher.LoadRegionBackground(1);
        // Queued at once, to go up before any frame draws it.
        Assert.True(f.h.world.uploadingSoon);
        f.h.Step(2);

        Assert.Equal(new[] { false, true, false, false }, layers.Select(l => l.texture.isUploaded));
    }

    [Fact]
    public void The_carving_shows_fully_opaque_and_hides_at_once()
    {
        var f = new ScreensFixture();
        var o = new SceneObject("Background");
        o.SetActive(false);
        var carving = new SceneObject("Carving", o.transform).AddComponent<SpriteRenderer>();
        carving.color = Color.white.WithAlpha(0.3f);
        var b = o.AddComponent<WorldBackground>();
        b.carving = carving;
        o.SetActive(true);
        Assert.False(carving.enabled);
        // The switch is static and reaches this background after no more than its activation. The
        // 0.3 alpha set above must give way to full white.
        WorldBackground.carvingIsVisible = true;
        Assert.True(carving.enabled);
        Assert.Equal(Color.white, carving.color);
        WorldBackground.carvingIsVisible = false;
        Assert.False(carving.enabled);
    }

    [Fact]
    public void A_sign_zooms_in_and_fades_in_then_rests_at_full_size()
    {
        var f = new ScreensFixture();
        var o = new SceneObject("Sign");
        var sr = o.AddComponent<SpriteRenderer>();
        // Added after the renderer, and sets the starting size and alpha at once, before any
        // frame.
        var fly = o.AddComponent<ScreenFly>();
        Assert.Equal(0.1f, o.transform.localScale.X, 5);
        Assert.Equal(0f, sr.color.a);
        f.h.Step();
        // A frame covers a tenth of the gap: 0.1 + 0.9 times 0.1 is 0.19. Such steps alone would
        // only come near 1, so the exact values at the end mean that it settles on them when it
        // stops.
        Assert.Equal(0.19f, o.transform.localScale.X, 4);
        Assert.Equal(0.05f, sr.color.a, 4);
        Assert.True(f.h.RunUntil(() => !fly.updating, 10f));
        Assert.Equal(Vector3.One, o.transform.localScale);
        Assert.Equal(1f, sr.color.a);
    }
}
