/*
 * Exercises the static services, such as time, log, preferences, scenes and resources, to show
 * that they answer for the current world and that the current world follows the flow of execution
 * that made it. Harnesses are built in turn, on parallel tasks and, in the last test, not on the
 * thread concerned at all. MakeCurrent brings an earlier world back.
 */
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Engine.Tests.Scene;

/// <summary>Each world has services of its own: nothing set in one is seen in another, whichever flow made it.</summary>
public class WorldIsolationTests
{
    /// <summary>
    /// A field initialiser runs before the test method, and xUnit makes a new instance for each
    /// test, so each one starts with its own world.
    /// </summary>
    readonly Harness _made = new();

    [Fact]
    public void The_world_made_in_the_constructor_is_the_current_one_in_the_test()
    {
        Assert.Same(_made.world, World.Current);
    }

    [Fact]
    public void Two_worlds_made_one_after_the_other_share_nothing()
    {
        var first = new Harness();
        Time.timeScale = 0.5f;
        // Moves the first world's frame count and time off zero; otherwise the zero checks on the
        // second world would say nothing.
        first.Step(3);
        Log.Warning("from the first world");
        Preferences.SetInt("First Use", 1);
        SceneManager.Register("Only in the first", () => { });
        Application.persistentDataPath = "/first";
        Resources.root = "/first/content";
        Rigidbody2D.gravity = default;
        Application.Quit();
        new SceneObject("A camera").AddComponent<Camera>();
        Assert.NotNull(Camera.main);

        // Made without a camera, so one found through Camera.main could only have come from the
        // first world.
        var second = new Harness(withCamera: false);

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0, Time.frameCount);
        Assert.Equal(0.0, Time.timeAsDouble);
        Assert.Empty(Log.Lines);
        Assert.False(Preferences.HasKey("First Use"));
        Assert.False(SceneManager.IsRegistered("Only in the first"));
        Assert.NotEqual("/first", Application.persistentDataPath);
        Assert.NotEqual("/first/content", Resources.root);
        Assert.NotEqual(0f, Rigidbody2D.gravity.Y);
        Assert.False(Application.quitRequested);
        Assert.Null(Camera.main);

        // Going back shows that the first world's values were kept apart, not reset when the
        // second was made.
        first.world.MakeCurrent();
        Assert.Equal(0.5f, Time.timeScale);
        Assert.True(Preferences.HasKey("First Use"));
    }

    [Fact]
    public async Task Worlds_made_on_flows_running_side_by_side_each_see_only_their_own()
    {
        // Holds each task until both have made a world and stored a name; with shared storage, one
        // write would replace the other and show up in the results.
        using var bothMade = new Barrier(2);
        string Run(string name)
        {
            var h = new Harness();
            Preferences.SetString("name", name);
            bothMade.SignalAndWait();
            h.Step();
            return World.Current == h.world ? Preferences.GetString("name") : "another world";
        }

        var seen = await Task.WhenAll(Task.Run(() => Run("a")), Task.Run(() => Run("b")));

        // WhenAll gives results in the order of the tasks, whichever ends first, so "a" comes
        // before "b".
        Assert.Equal(new[] { "a", "b" }, seen);
        // After the awaits the test is still in the world its constructor made.
        Assert.Same(_made.world, World.Current);
    }

    [Fact]
    public void Where_no_world_was_made_a_service_says_so_plainly()
    {
        string seen = null;
        // A thread that carries no flow with it, as the audio device's own thread.
        var bare = new Thread(() =>
        {
            // Caught on the thread itself, because an exception left unhandled there would end the
            // process.
            try { _ = Time.deltaTime; seen = "no error"; }
            catch (InvalidOperationException e) { seen = e.Message; }
        });
        // UnsafeStart does not pass on the caller's execution context, whereas Start would bring
        // the current world along.
        bare.UnsafeStart();
        bare.Join();

        Assert.Contains("No world is current", seen);
    }
}
