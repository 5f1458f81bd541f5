/*
 * Checks the chain of ever smaller copies of an image: how many levels it has, how many bytes they
 * take, and how their pixels are averaged. Build returns one array with the full-size image first
 * and each smaller level straight after it, so the tests find a level by its byte offset.
 */
using PandaPipes.Engine.Rendering;

namespace PandaPipes.Engine.Tests.Rendering;

public class MipChainTests
{
    /// <summary>
    /// The longer side decides. For 300×17 it goes 300, 150, 75, 37, 18, 9, 4, 2, 1, which is nine
    /// levels; the shorter side reaches 1 sooner and stays there.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(256, 256, 9)]
    [InlineData(300, 17, 9)]
    [InlineData(5, 1000, 10)]
    public void A_full_chain_goes_down_to_one_pixel(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
    }

    [Theory]
    // 5×3, 2×1, 1×1
    [InlineData(5, 3, 4, (15 + 2 + 1) * 4)]
    [InlineData(5, 3, 2, (15 + 2 + 1) * 2)]
    [InlineData(4, 4, 4, (16 + 4 + 1) * 4)]
    public void The_chain_holds_each_level_after_the_one_before(int width, int height, int channels, int bytes)
    {
        Assert.Equal(bytes, MipChain.ByteCount(width, height, MipChain.LevelCount(width, height), channels));
    }

    [Fact]
    public void Each_smaller_pixel_is_the_rounded_average_of_the_four_it_covers()
    {
        // 2×2 opaque: red, green / blue, white.
        byte[] rgba = { 255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255 };
        var chain = MipChain.Build(rgba, 2, 2);
        Assert.Equal(rgba, chain[..16]);
        // Each colour channel is 255 in two of the four pixels, so the average is 510 / 4 = 127.5,
        // rounded up to 128.
        Assert.Equal(new byte[] { 128, 128, 128, 255 }, chain[16..20]);
    }

    [Fact]
    public void An_odd_edge_repeats_its_last_column_rather_than_reading_past_it()
    {
        // 3×1 of gray alpha: the second level's one pixel covers columns 0 and 1 only.
        byte[] pixels = { 255, 0, 255, 100, 255, 250 };
        // Two channels a pixel, so the first level fills bytes 0 to 5 and the second starts at 6.
        // Its alpha is (0 + 100) / 2 = 50; the third column's 250 plays no part.
        var chain = MipChain.Build(pixels, 3, 1, 2);
        Assert.Equal(new byte[] { 255, 50 }, chain[6..8]);
    }

    [Fact]
    public void Transparent_pixels_take_their_neighbours_colour_so_no_dark_fringe_reaches_smaller_levels()
    {
        // Opaque orange beside transparent black.
        byte[] rgba = { 255, 128, 0, 255, 0, 0, 0, 0 };
        var chain = MipChain.Build(rgba, 2, 1);
        Assert.Equal(new byte[] { 255, 128, 0, 0 }, chain[4..8]);
        // Alpha averages to 127.5 and rounds to 128, while the colour stays full orange. Averaged
        // with the black instead, it would come out near 128, 64, 0.
        Assert.Equal(new byte[] { 255, 128, 0, 128 }, chain[8..12]);
        // The caller's pixels are left as they were.
        Assert.Equal(0, rgba[4]);
    }
}
