/*
 * Runs the same checks over the whole art catalogue, so an entry added to ArtCatalogue.All is
 * covered without a new test. Names feeds the theories plain strings, which lets the runner list
 * one case per picture, and Entry turns the name back into its entry. That lookup needs unique
 * names, which the last test checks on its own.
 */
using PandaPipes.Content.Art;

namespace PandaPipes.Content.Tests.Art;

public class ArtCatalogueTests
{
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var e in ArtCatalogue.All) data.Add(e.name);
        return data;
    }

    /// <summary>
    /// Single throws when a name is missing or occurs twice, so a duplicate fails the theories here
    /// before anything is painted.
    /// </summary>
    private static ArtEntry Entry(string name) => ArtCatalogue.All.Single(e => e.name == name);

    [Theory]
    [MemberData(nameof(Names))]
    public void Sprite_size_follows_its_world_size_at_any_resolution(string name)
    {
        var entry = Entry(name);
        foreach (float ppu in new[] { 40f, 100f })
        {
            var s = entry.paint(ppu);
            Assert.Equal(ppu, s.pixelsPerUnit);
            // One pixel either way leaves room for rounding: a width of 1.5 units at 40 pixels per
            // unit must give 59 to 61 pixels.
            Assert.InRange(s.bitmap.Width, entry.worldWidth * ppu - 1, entry.worldWidth * ppu + 1);
            Assert.InRange(s.bitmap.Height, entry.worldHeight * ppu - 1, entry.worldHeight * ppu + 1);
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Sprite_is_painted_with_soft_edges_and_the_same_pixels_every_time(string name)
    {
        var entry = Entry(name);
        var first = entry.paint(SpriteCanvas.DefaultPpu);
        var second = entry.paint(SpriteCanvas.DefaultPpu);

        var (clear, partial, opaque) = SpritePixels.AlphaCounts(first.bitmap);
        if (entry.opaque)
            Assert.Equal(first.bitmap.Width * first.bitmap.Height, opaque);
        else
        {
            Assert.True(partial + opaque > 0, "nothing was painted");
            Assert.True(partial > 0, "no anti-aliased (partly transparent) pixel");
            Assert.True(clear > 0, "no transparent surround: the picture fills its whole rectangle");
        }
        // Equal bytes from two calls rule out a painter that draws on unseeded randomness or on
        // state left by the call before.
        Assert.True(SpritePixels.SameBytes(first.bitmap, second.bitmap), "two paintings differ");
        Assert.InRange(first.pivotX, 0f, 1f);
        Assert.InRange(first.pivotY, 0f, 1f);
        Assert.Equal(first.pivotX, second.pivotX);
        Assert.Equal(first.pivotY, second.pivotY);
    }

    [Fact]
    public void Catalogue_names_are_unique()
    {
        var duplicates = ArtCatalogue.All.GroupBy(e => e.name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(duplicates);
    }
}
