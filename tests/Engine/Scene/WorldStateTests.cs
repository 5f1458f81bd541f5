/*
 * Checks that state derived from WorldState belongs to one world: current follows the world in
 * use, and In reaches the state of a given world.
 */
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Tests.Scene;

public class WorldStateTests
{
    sealed class Tally : WorldState<Tally>
    {
        public int count = 7;
        public readonly List<string> seen = new();
    }

    [Fact]
    public void Each_world_makes_its_own_owner_once_with_its_first_values()
    {
        var first = new Harness();
        Tally.current.count++;
        Tally.current.seen.Add("first");
        Assert.Same(Tally.current, Tally.In(first.world));

        // Creating a harness makes its world the current one, so current now gives a fresh Tally
        // with count 7, while the first world's stays at 8.
        var second = new Harness();
        Assert.Equal(7, Tally.current.count);
        Assert.Empty(Tally.current.seen);
        Assert.NotSame(Tally.In(first.world), Tally.current);

        // The first world's owner is kept as it was.
        Assert.Equal(8, Tally.In(first.world).count);
        first.world.MakeCurrent();
        Assert.Equal(new[] { "first" }, Tally.current.seen);
        GC.KeepAlive(second);
    }
}
