/*
 * Drives the loading screen frame by frame through its hooks: buildScene makes the scene,
 * sceneReady may hold it back, and onReady reports that it shows. Content is made on other threads
 * while the tests step the world, so most tests loop over a step and a short sleep until a flag
 * set by a hook changes. The checks then compare what was uploaded and what was drawn at that
 * moment. With deferred pictures the loader lives on after onReady to upload the shared ones, and
 * is done only when they are up.
 */
using System.Numerics;
using PandaPipes.Content;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Content.Tests.Boot;

public class LoadingScreenTests
{
    [Fact]
    public void Only_the_cover_is_drawn_until_the_scene_is_ready_and_the_scene_comes_up_with_its_pictures_uploaded()
    {
        var h = new Harness();
        // The backend must keep the handles of the quads it draws, or the checks on what was on
        // screen would have nothing to look at.
        h.backend.graphics.keepQuads = true;
        var picture = new Sprite("level part", new Texture2D("level part", 4, 4, new byte[64]), new Vector2(0.5f, 0.5f), 4);
        bool ready = false;
        int built = 0, readyCalls = 0;
        var loading = new SceneObject("Loading").AddComponent<LoadingScreen>();
        loading.buildScene = () =>
        {
            built++;
            new SceneObject("Level part").AddComponent<SpriteRenderer>().sprite = picture;
        };
        loading.sceneReady = () => ready;
        loading.onReady = () => readyCalls++;

        // Stepping lets the loader advance and the sleep gives the content's threads time. The
        // bound of 2000 rounds turns a loader that never builds into a failed assertion instead of
        // a hang.
        for (int i = 0; i < 2000 && built == 0; i++)
        {
            h.Step();
            Thread.Sleep(1);
        }
        Assert.Equal(1, built);
        // The upload happens while the cover is still up, so the scene's first visible frame
        // doesn't have to wait for it.
        Assert.True(picture.texture.isUploaded);
        h.Step(3);

        // Built but not ready: only the cover is drawn; nothing of the scene shows, or costs drawing, under it.
        var quads = h.backend.graphics.quadsDrawn;
        Assert.DoesNotContain(picture.texture.handle, quads);
        // The cover's own sky and beads.
        Assert.Contains(loading.ownPictures[0].handle, quads);
        Assert.Contains(loading.ownPictures[1].handle, quads);
        Assert.NotNull(h.world.Find("Loading"));
        Assert.Equal(0, readyCalls);

        ready = true;
        h.Step(2);
        Assert.Equal(1, readyCalls);
        Assert.Null(h.world.Find("Loading"));
        Assert.All(loading.ownPictures, p => Assert.DoesNotContain(p.handle, h.backend.graphics.quadsDrawn));
        Assert.Contains(picture.texture.handle, h.backend.graphics.quadsDrawn);
        // More frames after the loader has gone show that neither hook is called a second time.
        h.Step(3);
        Assert.Equal(1, readyCalls);
        Assert.Equal(1, built);
    }

    /// <summary>
    /// Each call makes its own texture, so uploads can be told apart by picture. The array holds 4
    /// x 4 pixels of 4 bytes, 64 in all.
    /// </summary>
    static Sprite Picture(string name) => new(name, new Texture2D(name, 4, 4, new byte[64]), new Vector2(0.5f, 0.5f), 4);

    /// <summary>A loader that shows its scene's own picture first and keeps three shared ones for behind it.</summary>
    static (LoadingScreen loading, Sprite own, Sprite[] shared, Func<bool> readyOnce) DeferredLoader(Harness h)
    {
        var own = Picture("consent panel");
        var shared = new[] { Picture("store board"), Picture("pipe"), Picture("panda") };
        bool shown = false;
        var loading = new SceneObject("Loading").AddComponent<LoadingScreen>();
        // This must be set before the first step; with it, onReady comes while the shared pictures
        // still wait.
        loading.deferSharedPictures = true;
        loading.sharedPictures = () => shared.Select(s => s.texture);
        loading.buildScene = () => new SceneObject("Panel").AddComponent<SpriteRenderer>().sprite = own;
        loading.onReady = () =>
        {
            shown = true;
            // What the scene can count on as it first shows: its own picture, not yet the others.
            Assert.True(own.texture.isUploaded);
            Assert.All(shared, s => Assert.False(s.texture.isUploaded));
        };
        // The loop ends with the very step that called onReady, so callers receive the loader
        // before it has gone through the shared pictures.
        for (int i = 0; i < 2000 && !shown; i++)
        {
            h.Step();
            Thread.Sleep(1);
        }
        // The last item is a function over the captured flag, so a caller can assert that the loop
        // ended by showing the scene and not by running out of rounds.
        return (loading, own, shared, () => shown);
    }

    [Fact]
    public void Deferred_the_scene_shows_with_its_own_pictures_and_the_shared_ones_go_up_behind_it()
    {
        var h = new Harness();
        h.backend.graphics.keepQuads = true;
        var (loading, own, shared, shown) = DeferredLoader(h);
        Assert.True(shown());
        Assert.True(loading.uploadingBehind);

        h.Step();
        // The cover went with the first frame of the scene, and the rest went up behind it.
        Assert.Contains(own.texture.handle, h.backend.graphics.quadsDrawn);
        Assert.All(loading.ownPictures, p => Assert.DoesNotContain(p.handle, h.backend.graphics.quadsDrawn));
        h.Step(2);
        Assert.All(shared, s => Assert.True(s.texture.isUploaded));
        Assert.True(loading.done);
        Assert.Null(h.world.Find("Loading"));
    }

    [Fact]
    public void Finishing_the_uploads_puts_up_every_picture_left_at_once()
    {
        var h = new Harness();
        var (loading, _, shared, shown) = DeferredLoader(h);
        Assert.True(shown());

        // No frame is stepped after this call, so the uploads checked below must have happened
        // inside it.
        loading.FinishUploads();

        Assert.All(shared, s => Assert.True(s.texture.isUploaded));
        Assert.True(loading.done);
        Assert.False(loading.uploadingBehind);
    }

    [Fact]
    public void With_the_content_made_the_scene_is_built_before_the_first_frame_and_that_frame_shows_it_started()
    {
        var h = new Harness();
        h.backend.graphics.keepQuads = true;
        var own = Picture("consent panel");
        var started = new List<string>();
        int readyCalls = 0;
        var loading = new SceneObject("Loading").AddComponent<LoadingScreen>();
        // Waits without stepping: the content gets made on its own threads while the loader has
        // had no frame in which to build anything.
        for (int i = 0; i < 2000 && !ContentLibrary.isLoaded; i++) Thread.Sleep(1);
        loading.buildScene = () =>
        {
            var panel = new SceneObject("Panel");
            panel.AddComponent<SpriteRenderer>().sprite = own;
            panel.AddComponent<StartProbe>().started = started;
        };
        loading.onReady = () =>
        {
            readyCalls++;
            // The scene's components have started by the time it first shows.
            Assert.Equal(new[] { "Panel" }, started);
        };

        // Builds the scene and uploads its picture outside any frame, but onReady is held back
        // until a frame runs, because the components have not started yet.
        loading.AdvanceNow();
        Assert.NotNull(h.world.Find("Panel"));
        Assert.True(own.texture.isUploaded);
        Assert.Equal(0, readyCalls);

        h.Step();
        Assert.Equal(1, readyCalls);
        Assert.Contains(own.texture.handle, h.backend.graphics.quadsDrawn);
        Assert.All(loading.ownPictures, p => Assert.DoesNotContain(p.handle, h.backend.graphics.quadsDrawn));
    }

    /// <summary>
    /// Notes the name of its scene object when Start runs, which lets onReady check that starting
    /// came before showing.
    /// </summary>
    sealed class StartProbe : Component
    {
        public List<string> started;
        protected override void Start() => started.Add(name);
    }

    [Fact]
    public void A_scene_that_never_gets_ready_is_shown_after_the_timeout_with_a_log_line()
    {
        var h = new Harness();
        int readyCalls = 0;
        var loading = new SceneObject("Loading").AddComponent<LoadingScreen>();
        loading.buildScene = () => new SceneObject("Stuck scene");
        // The scene never reports itself ready, so only the timeout can end the wait.
        loading.sceneReady = () => false;
        loading.onReady = () => readyCalls++;
        // Kept short so that the loop below outlasts it; 2000 rounds sleep for at least two
        // seconds.
        loading.readyTimeoutSeconds = 0.05;

        for (int i = 0; i < 2000 && readyCalls == 0; i++)
        {
            h.Step();
            Thread.Sleep(1);
        }

        Assert.Equal(1, readyCalls);
        Assert.NotNull(h.world.Find("Stuck scene"));
        Assert.Null(h.world.Find("Loading"));
        Assert.Contains(h.logLines, l => l.text.StartsWith("Loading: the scene is not ready", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("screen")]
    [InlineData("overlay")]
    public void Deferred_a_built_scene_shows_what_its_first_screen_holds_and_the_rest_is_up_before_the_player_reaches_it(string asked)
    {
        var h = new Harness();
        Sprite shown = Picture("title"), later = Picture("title's panda"), elsewhere = Picture("regions board"), shared = Picture("store board");
        // Filled in when the scene is built. The firstScreen hook reads the variable at the time
        // it is called, so it can be assigned before the object exists.
        SceneObject first = null;
        bool up = false;
        SceneManager.Register("Screens under test", () =>
        {
            first = new SceneObject("First screen");
            first.AddComponent<SpriteRenderer>().sprite = shown;
            var panda = new SceneObject("Panda", first.transform);
            panda.AddComponent<SpriteRenderer>().sprite = later;
            // Hidden, but a child of the first screen, so its picture must be up when that screen
            // shows. The other screen below is a separate root and can wait.
            panda.SetActive(false);
            var other = new SceneObject("Other screen");
            other.AddComponent<SpriteRenderer>().sprite = elsewhere;
            other.SetActive(false);
        });
        var loading = new SceneObject("Loading").AddComponent<LoadingScreen>();
        loading.deferSharedPictures = true;
        loading.sharedPictures = () => new[] { shared.texture };
        loading.buildScene = () => SceneManager.LoadScene("Screens under test");
        loading.firstScreen = () => first;
        loading.onReady = () =>
        {
            up = true;
            // The first screen's pictures, hidden ones included, and nothing else.
            Assert.True(shown.texture.isUploaded);
            Assert.True(later.texture.isUploaded);
            Assert.False(elsewhere.texture.isUploaded);
            Assert.False(shared.texture.isUploaded);
        };
        for (int i = 0; i < 2000 && !up; i++)
        {
            h.Step();
            Thread.Sleep(1);
        }
        Assert.True(up);
        Assert.True(loading.uploadingBehind);

        // The player asks for more before the slices are done: all of it goes up there and then.
        if (asked == "screen") Game.Screens.ScreenManager.GoToRegions();
        else Game.Overlays.OverlayContainer.AddingOverlay();
        Assert.True(elsewhere.texture.isUploaded);
        Assert.True(shared.texture.isUploaded);
        Assert.True(loading.done);
        // The world's own deferral has to end with the loader's.
        Assert.False(h.world.deferSceneUploads);
    }

    [Fact]
    public void A_first_screen_that_needs_only_its_own_pictures_shows_before_the_rest_is_made_which_waits_for_it()
    {
        var h = new Harness();
        var own = Picture("consent panel");
        var later = Picture("made behind");
        // A gate that keeps the second job unfinished for as long as the test wants, so the state
        // between the two jobs can be inspected.
        using var restMayEnd = new ManualResetEventSlim(false);
        bool restStarted = false, restStartedBeforeShown = false, shown = false;
        ContentLibrary.AddFirstJob("first screen", 1, () => { });
        ContentLibrary.AddJob("the rest", 9, () =>
        {
            // The flag is written on the content's thread and read on the test's, hence the
            // volatile access on both sides.
            Volatile.Write(ref restStarted, true);
            // The time limit lets the worker go even if the test fails before it opens the gate.
            restMayEnd.Wait(TimeSpan.FromSeconds(30));
        });
        // Holds back the second job until the loader lets it go, which it must do only once the
        // first screen shows.
        ContentLibrary.HoldRest();
        var loading = new SceneObject("Loading").AddComponent<LoadingScreen>();
        loading.deferSharedPictures = true;
        loading.showBeforeMade = true;
        // The list grows once the gate is open, so a loader that asked for the shared pictures
        // only at the start would miss the later one.
        loading.sharedPictures = () => Volatile.Read(ref restStarted) && restMayEnd.IsSet ? new[] { own.texture, later.texture } : new[] { own.texture };
        loading.buildScene = () => new SceneObject("Panel").AddComponent<SpriteRenderer>().sprite = own;
        loading.onReady = () =>
        {
            shown = true;
            // Taken at the moment of showing, because the job is free to start right afterwards.
            restStartedBeforeShown = Volatile.Read(ref restStarted);
            Assert.True(own.texture.isUploaded);
        };
        for (int i = 0; i < 2000 && !shown; i++)
        {
            h.Step();
            Thread.Sleep(1);
        }

        Assert.True(shown, "the first screen waited for everything");
        // The second job is still unstarted or blocked at the gate, so the content as a whole
        // can't count as loaded.
        Assert.False(ContentLibrary.isLoaded);
        Assert.False(restStartedBeforeShown, "the rest was made while the first screen was still to show");
        for (int i = 0; i < 2000 && !Volatile.Read(ref restStarted); i++) Thread.Sleep(1);
        Assert.True(Volatile.Read(ref restStarted), "the rest was never made once the first screen showed");

        // Opening the gate lets the job end; the loader then needs further frames to upload what
        // was added.
        restMayEnd.Set();
        for (int i = 0; i < 2000 && !loading.done; i++)
        {
            h.Step();
            Thread.Sleep(1);
        }
        Assert.True(loading.done);
        Assert.True(later.texture.isUploaded, "what was made behind the first screen did not go up");
    }
}
