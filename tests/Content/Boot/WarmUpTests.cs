/*
 * Runs the content warm-up on a pool thread and checks that it leaves the world, text table, log
 * and components untouched.
 */
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.UI;

namespace PandaPipes.Content.Tests.Boot;

public class WarmUpTests
{
    [Fact]
    public async Task Warming_up_on_a_worker_runs_through_and_leaves_the_game_s_world_as_it_was()
    {
        var h = new Harness(withCamera: false);
        // Counted after the harness is made, so its own lines don't matter.
        int logged = h.logLines.Count;

        // Run as the executable does; a failure inside would come back here.
        await Task.Run(GameContent.WarmUp);

        Assert.Same(h.world, World.Current);
        Assert.Null(TextManager.textTable);
        Assert.Equal(logged, h.logLines.Count);
        Assert.Empty(Component.FindObjectsOfType<Component>());
    }
}
