/*
 * Tests the real SplashScreen inside the fixture's otherwise faked set of screens. Rig swaps the
 * title probe for a SplashScreen with its panda, sign-in switch and save warning, and leaves it
 * closed; the tests then open it with ScreenManager.GoToSplash and run frames past the manager's
 * one-second wait. Sign-in status, preferences and the quit request are static, so tests that
 * change the sign-in status or the preferences' storage put them back at the end.
 */
using PandaPipes.Engine.Backend;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.Screens;

/// <summary>The title screen's question on leaving, the sign-in switch and the panda.</summary>
public class SplashScreenTests
{
    sealed class Rig
    {
        public readonly ScreensFixture f = new();
        public readonly SplashScreen screen;

        public Rig()
        {
            // The title from the fixture is replaced by a real one.
            Destroy(f[ScreenManager.SPLASH]);
            // A frame passes so that the probe's destruction takes effect before a second screen
            // of the same name is made.
            f.h.Step();
            var o = new SceneObject(ScreenManager.SPLASH);
            // Kept inactive while it is built, so the screen wakes only at SetActive(true) below,
            // when its fields and children are in place.
            o.SetActive(false);
            o.AddComponent<FadeOutAllSR>();
            screen = o.AddComponent<SplashScreen>();
            screen.timeToShowPanda = 0.5f;
            screen.panda = new SceneObject("Panda", o.transform);
            var sw = new SceneObject("Sign in", o.transform);
            sw.AddComponent<SpriteRenderer>();
            sw.AddComponent<BoxCollider2D>();
            screen.buttonGoogle = sw.AddComponent<SwitcherButton>();
            // Two states, because the switch uses index 0 for signed out and index 1 for signed
            // in.
            screen.buttonGoogle.status = new[] { new SwitcherState(), new SwitcherState() };
            screen.saveWarning = new SceneObject("Save warning", o.transform);
            var text = new SceneObject("Text", screen.saveWarning.transform);
            text.AddComponent<TextMesh>();
            text.AddComponent<StandardTextField>().key = TextKeys.SAVE_FAILING;
            o.SetActive(true);
            // The screen gets a frame to wake and is then switched off, the closed state in which
            // the fixture leaves its probes.
            f.h.Step();
            o.SetActive(false);
        }

        static void Destroy(Screen s) => EngineObject.Destroy(s.sceneObject);
    }

    [Fact]
    public void The_back_key_on_the_title_asks_before_leaving_and_leaves_on_yes()
    {
        var r = new Rig();
        // The 1.1 s outlast the manager's wait of 1 s, so the title is open when the key arrives.
        ScreenManager.GoToSplash();
        r.f.h.RunSeconds(1.1f);

        r.f.h.PressKey(Key.Escape);
        var popup = Assert.IsType<PopupConfirm>(OverlayContainer.currentOverlay);
        Assert.Equal(SplashScreen.LEAVE_KEY, popup.label.key);
        Assert.False(Application.quitRequested);
        popup.ClickYes();
        Assert.True(Application.quitRequested);
    }

    [Fact]
    public void The_panda_comes_a_moment_after_the_start_and_goes_when_the_screen_closes()
    {
        var r = new Rig();
        ScreenManager.GoToSplash();
        Assert.False(r.screen.panda.activeSelf);
        // The panda's 0.5 s do not count from the request: at 0.7 s it is still hidden and at 1.0
        // s it is out, so the count begins between 0.2 and 0.5 s after GoToSplash.
        r.f.h.RunSeconds(0.4f + 0.3f);
        Assert.False(r.screen.panda.activeSelf);
        r.f.h.RunSeconds(0.3f);
        Assert.True(r.screen.panda.activeSelf);

        ScreenManager.GoToRegions();
        r.f.h.RunSeconds(1.1f);
        Assert.False(r.screen.sceneObject.activeSelf);
        Assert.False(r.screen.panda.activeSelf);
    }

    [Fact]
    public void A_title_opened_while_signed_in_shows_the_switch_at_signed_in_from_the_start()
    {
        var r = new Rig();
        SaveGame.Login.status = SaveGame.Login.Status.SignIn;
        // The status is static, so the finally block signs out again even when an assertion
        // throws.
        try
        {
            ScreenManager.GoToSplash();
            r.f.h.RunSeconds(1.1f);
            Assert.Equal(1, r.screen.buttonGoogle.index);
        }
        finally { SaveGame.Login.status = SaveGame.Login.Status.SignOut; }
    }

    [Fact]
    public void Tapping_the_sign_in_switch_while_signed_in_asks_and_a_no_keeps_it_at_signed_in()
    {
        var r = new Rig();
        SaveGame.Login.status = SaveGame.Login.Status.SignIn;
        try
        {
            ScreenManager.GoToSplash();
            r.f.h.RunSeconds(1.1f);
            // Refreshing the switch while signed in must leave it at 1 and raise no question.
            SplashScreen.UpdateGoogleButton();
            Assert.Equal(1, r.screen.buttonGoogle.index);

            // Setting currentIndex stands for the tap. The switch is back at 1 while the question
            // is still open, so a no has nothing to undo.
            r.screen.buttonGoogle.currentIndex = 0;
            var popup = Assert.IsType<PopupConfirm>(OverlayContainer.currentOverlay);
            Assert.Equal(SplashScreen.LOG_OUT_KEY, popup.label.key);
            Assert.Equal(1, r.screen.buttonGoogle.index);
            popup.ClickNo();
            Assert.Equal(1, r.screen.buttonGoogle.index);
            Assert.True(SaveGame.isSignedIn);
        }
        finally { SaveGame.Login.status = SaveGame.Login.Status.SignOut; }
    }

    [Fact]
    public void The_title_says_while_progress_cannot_be_saved_and_stops_once_it_can()
    {
        var r = new Rig();
        var folder = Directory.CreateTempSubdirectory("pp-splash-").FullName;
        // Real storage on disk, in a folder of its own, because preferences held in memory have no
        // file whose write could be blocked.
        Preferences.Open(folder);
        ScreenManager.GoToSplash();
        r.f.h.RunSeconds(1.1f);
        Assert.False(r.screen.saveWarning.activeSelf);

        // A folder where the write's temporary file goes makes every write fail, even for root.
        var blocker = Directory.CreateDirectory(Preferences.path + ".tmp-" + Environment.ProcessId);
        // A changed value makes a write due, and the two frames let it run and the title react to
        // the failure.
        Preferences.SetInt("coins", 1);
        r.f.h.Step(2);
        Assert.True(Preferences.writeFailing);
        Assert.True(r.screen.saveWarning.activeSelf);
        Assert.NotEqual("", r.screen.saveWarning.GetComponentInChildren<StandardTextField>().text);

        // Delete removes only an empty folder, which the blocker still is. The warning goes after
        // a later write succeeds, hence the second SetInt with a new value.
        blocker.Delete();
        Preferences.SetInt("coins", 2);
        r.f.h.Step(2);
        Assert.False(Preferences.writeFailing);
        Assert.False(r.screen.saveWarning.activeSelf);
        // Back to memory, so that later tests do not write into this folder.
        Preferences.OpenInMemory();
    }

    [Fact]
    public void Before_any_title_screen_has_started_the_switch_update_does_nothing()
    {
        // The button reference is static, so it must be null here whatever test ran before; a
        // fresh harness with no title is made first.
        _ = new Engine.Hosting.Harness();
        SplashScreen.UpdateGoogleButton();
        Assert.Null(SplashScreen.googleServicesButton);
    }
}
