/*
 * Boots a small registered world through LoadingProgress and checks what happens before, during
 * and after its loading. Boot assembles the loader with a consent panel, a camera and one scene to
 * load, then activates it. Without the stored consent flag the loader waits until Confirm is
 * called; with the flag it goes straight on. The tests step the harness by frames and look for a
 * ScreenManager, which exists only once the world has loaded.
 */
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;

namespace PandaPipes.Game.Tests.Screens;

/// <summary>The boot: the consent panel on a first start, the stored flag, the scene loading and the hand-over.</summary>
public class BootTests
{
    const string WORLD = "Boot test world";

    /// <summary>
    /// Registers the world and returns a loader that is already active. Preferences that should
    /// affect the start must therefore be set before this call.
    /// </summary>
    static LoadingProgress Boot(Harness h, Action beforeLoading = null)
    {
        SceneManager.Register(WORLD, () =>
        {
            var cam = new SceneObject("Main Camera");
            cam.AddComponent<Camera>();
            cam.AddComponent<MainCamera>();
            cam.AddComponent<ScreenManager>().wait = 1f;
            new SceneObject("Overlays").AddComponent<OverlayContainer>();
            foreach (var name in ScreensFixture.Names) new SceneObject(name).AddComponent<ProbeScreen>();
            // The tutorial is added apart from the named screens, so a test can require those to
            // be inactive while the tutorial is open.
            new SceneObject(ScreenManager.TUTORIAL).AddComponent<ProbeScreen>();
        });
        var o = new SceneObject("Boot");
        // The object stays inactive while its fields are filled in. Activated earlier, the loader
        // would start without its panel, camera or scene list.
        o.SetActive(false);
        var boot = o.AddComponent<LoadingProgress>();
        boot.m_gdpr = new SceneObject("Consent", o.transform);
        boot.m_gdpr.SetActive(false);
        var cam = new SceneObject("Boot camera", o.transform);
        boot.m_camera = cam.AddComponent<Camera>();
        boot.scenesToLoad = new[] { WORLD };
        boot.URL = "https://example.org/privacy";
        boot.beforeLoading = beforeLoading;
        o.SetActive(true);
        return boot;
    }

    [Fact]
    public void On_a_first_start_the_consent_panel_waits_and_accepting_stores_the_flag_and_opens_the_tutorial()
    {
        var h = new Harness(withCamera: false);
        var boot = Boot(h);
        // The reference is taken now because the test later asks whether this camera still exists.
        var camera = boot.m_camera;
        h.Step(10);
        Assert.True(boot.waitingForConsent);
        Assert.True(camera != null);
        Assert.Null(Component.FindObjectOfType<ScreenManager>());

        boot.Confirm();
        Assert.Equal(1, Preferences.GetInt(LoadingProgress.PREFS_KEY));
        Assert.False(boot.m_gdpr.activeSelf);
        h.Step(5);
        // The local variable is not reassigned, so it equals null only because the engine's
        // comparison treats a destroyed object as null. Assert.Null would look at the reference
        // itself and fail.
        Assert.True(camera == null);
        // A new player is taught first; the levels screen follows the tutorial.
        Assert.Equal(ScreenManager.TUTORIAL, ScreenManager.currentScreen);
        Assert.True(LevelManager.isTutorial);
        Assert.True(boot == null);
        Assert.All(ScreensFixture.Names.Select(ScreenManager.FindScreen), s => Assert.False(s.sceneObject.activeSelf));
    }

    [Fact]
    public void With_the_consent_stored_the_panel_never_shows_and_the_boot_camera_goes_at_once()
    {
        var h = new Harness(withCamera: false);
        // The flag is stored before Boot because the loader acts on it during activation: the
        // panel and camera checks below pass before any frame has run.
        Preferences.SetInt(LoadingProgress.PREFS_KEY, 1);
        var boot = Boot(h);
        var camera = boot.m_camera;
        Assert.False(boot.m_gdpr.activeSelf);
        Assert.Null(boot.m_camera);
        h.Step();
        Assert.True(camera == null);
        h.Step(5);
        Assert.Equal(ScreenManager.SPLASH, ScreenManager.currentScreen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_must_run_before_the_scenes_load_runs_once_before_the_first_of_them(bool consentStored)
    {
        var h = new Harness(withCamera: false);
        if (consentStored) Preferences.SetInt(LoadingProgress.PREFS_KEY, 1);
        var seen = new List<bool>();
        // Each call records whether the world was still absent. The expected list of a single true
        // therefore proves both that it ran once and that it ran before loading.
        var boot = Boot(h, () => seen.Add(Component.FindObjectOfType<ScreenManager>() == null));
        h.Step(5);
        if (!consentStored)
        {
            // The panel waits for the player: nothing loads yet.
            Assert.Empty(seen);
            boot.Confirm();
        }
        h.Step(5);
        Assert.Equal(new[] { true }, seen);
        Assert.NotNull(Component.FindObjectOfType<ScreenManager>());
    }

    [Fact]
    public void The_policy_control_opens_the_address_from_the_settings()
    {
        var h = new Harness(withCamera: false);
        var opened = new List<string>();
        // The hook is static, so the finally block clears it; otherwise later tests would go on
        // adding to this list.
        Application.openUrlHook = opened.Add;
        try
        {
            var boot = Boot(h);
            boot.OpenURL();
            Assert.Equal(new[] { "https://example.org/privacy" }, opened);
        }
        finally { Application.openUrlHook = null; }
    }
}
