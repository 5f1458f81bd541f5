/*
 * Checks painted ghost pipes and glyph outlines by measuring them (bitmap height, alpha counts,
 * tight bounds), and checks that note names wrap round the octave.
 */
using PandaPipes.Content.Art;
using PandaPipes.Game.Machine;

namespace PandaPipes.Content.Tests.Art;

public class GhostAndGlyphTests
{
    [Theory]
    [InlineData(0.215f)]
    [InlineData(1.29f)]
    public void Ghost_pipe_is_see_through_and_as_tall_as_asked(float height)
    {
        var s = GhostArt.Plain(height);
        // The bitmap holds 200 pixels a unit, give or take one pixel: a height of 1.29 must come
        // out 257 to 259 rows tall.
        Assert.InRange(s.bitmap.Height, height * 200 - 1, height * 200 + 1);
        var (_, partial, opaque) = SpritePixels.AlphaCounts(s.bitmap);
        // Mostly translucent: only the thin dashed edge is solid.
        Assert.True(partial > opaque * 2, $"partial {partial}, opaque {opaque}");
    }

    [Theory]
    [InlineData("♯")]
    [InlineData("7")]
    [InlineData("Sol")]
    public void Glyph_paths_have_ink_of_the_asked_height(string text)
    {
        using var path = Glyphs.Text(text, 1f, 2f, 0.3f);
        var b = path.TightBounds;
        Assert.Equal(0.3f, b.Height, 3);
        Assert.Equal(2f, b.MidY, 3);
        Assert.Equal(1f, b.MidX, 3);
    }

    [Fact]
    public void Note_names_cover_twelve_pitch_classes_in_both_spellings()
    {
        Assert.Equal("C", NoteNames.Name(0, false));
        // Numbers outside 0 to 11 wrap in both directions: 12 is named like 0, and -1 like 11.
        Assert.Equal("Do", NoteNames.Name(12, true));
        Assert.Equal("B", NoteNames.Name(-1, false));
        Assert.Equal("Sol", NoteNames.Name(7, true));
        Assert.Equal(12, Enumerable.Range(0, 12).Select(i => NoteNames.Name(i, true)).Distinct().Count());
    }
}
