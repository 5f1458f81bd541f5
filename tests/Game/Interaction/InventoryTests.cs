/*
 * Checks on the fixture's own inventory that assigning levelPipes turns a list with repeats into
 * counts per kind, and that HasPipe, Remove and visibility follow those counts.
 */
namespace PandaPipes.Game.Tests.Interaction;

public class InventoryTests
{
    [Fact]
    public void A_levels_pipe_list_counts_each_kind_and_hides_the_kinds_it_lacks()
    {
        var f = new MachineFixture();
        f.inventory.levelPipes = new[] { f.Plain(3), f.Plain(5), f.Plain(3) };
        var three = f.inventory.ItemOf(f.Plain(3));
        Assert.Equal(2, three.number);
        Assert.True(three.visible);
        Assert.Equal(1, f.inventory.ItemOf(f.Plain(5)).number);
        Assert.False(f.inventory.ItemOf(f.Plain(4)).visible);
        Assert.Same(f.Plain(3).inventoryIcon, three.sr.sprite);
        // The shown row is packed: the 3-semitone item is the first of the two shown.
        Assert.Equal(f.inventory.IndexToPosition(0), new System.Numerics.Vector2(three.transform.localPosition.X, three.y0));

        Assert.True(f.inventory.HasPipe(f.Plain(5)));
        // Remove hands back the kind's item after lowering its count; here it goes from 1 to 0, so
        // HasPipe turns false and the item hides.
        Assert.Same(f.inventory.ItemOf(f.Plain(5)), f.inventory.Remove(f.Plain(5)));
        Assert.False(f.inventory.HasPipe(f.Plain(5)));
        Assert.False(f.inventory.ItemOf(f.Plain(5)).visible);
    }
}
