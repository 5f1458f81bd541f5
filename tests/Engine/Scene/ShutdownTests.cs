/*
 * Checks that shutting a world down destroys its objects and that what they store in OnDestroy
 * still reaches the disk. A component records its name in a static list and in the preferences as
 * it is destroyed, and the test reads both afterwards.
 */
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Testing;

namespace PandaPipes.Engine.Tests.Scene;

public class ShutdownTests : IDisposable
{
    readonly ScratchFolder _folder = new("pp-shutdown-");

    sealed class SavesOnDestroy : Component
    {
        public static readonly List<string> destroyed = new();
        protected override void OnDestroy()
        {
            destroyed.Add(name);
            Preferences.SetString("saved by", name);
        }
    }

    public void Dispose()
    {
        _folder.Dispose();
    }

    [Fact]
    public void Shutdown_destroys_every_object_and_writes_what_their_destruction_stored()
    {
        var h = new Harness();
        Preferences.Open(_folder);
        // The list is static and outlives a test, so it is emptied before use.
        SavesOnDestroy.destroyed.Clear();
        var root = new SceneObject("Root");
        new SceneObject("Child", root.transform).AddComponent<SavesOnDestroy>();
        var keeper = new SceneObject("Keeper");
        keeper.AddComponent<SavesOnDestroy>();
        Component.DontDestroyOnLoad(keeper);
        h.Step();

        h.world.Shutdown();

        // Sorted, because the order of destruction is not part of the check.
        Assert.Equal(new[] { "Child", "Keeper" }, SavesOnDestroy.destroyed.OrderBy(n => n));
        Assert.True(root == null);
        Preferences.Open(_folder);
        // Both objects write the same key and the later one wins, so only a non-empty value is
        // asked for.
        Assert.False(string.IsNullOrEmpty(Preferences.GetString("saved by")));
    }
}
