using PandaPipes.Engine.Rendering;

namespace PandaPipes.Engine.Tests.Rendering;

public class AlphaBleedTests
{
    // One row of pixels: R = opaque red, B = opaque blue, h = half-transparent green, . = transparent black.
    static byte[] Row(string pixels)
    {
        var rgba = new byte[pixels.Length * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            (byte r, byte g, byte b, byte a) = pixels[i] switch
            {
                'R' => ((byte)255, (byte)0, (byte)0, (byte)255),
                'B' => ((byte)0, (byte)0, (byte)255, (byte)255),
                'h' => ((byte)0, (byte)200, (byte)0, (byte)128),
                _ => ((byte)0, (byte)0, (byte)0, (byte)0),
            };
            rgba[i * 4] = r; rgba[i * 4 + 1] = g; rgba[i * 4 + 2] = b; rgba[i * 4 + 3] = a;
        }
        return rgba;
    }

    [Theory]
    // Each transparent pixel takes the colour of the nearest visible ones; equally near ones are averaged.
    [InlineData("R..", "255,0,0 255,0,0 255,0,0")]
    [InlineData("R.B", "255,0,0 128,0,128 0,0,255")]
    [InlineData("R...B", "255,0,0 255,0,0 128,0,128 0,0,255 0,0,255")]
    [InlineData(".h.", "0,200,0 0,200,0 0,200,0")]
    [InlineData("...", "0,0,0 0,0,0 0,0,0")]
    public void Transparent_pixels_take_the_colour_of_the_nearest_visible_ones(string pixels, string expectedRgb)
    {
        var rgba = Row(pixels);
        var alphaBefore = Enumerable.Range(0, pixels.Length).Select(i => rgba[i * 4 + 3]).ToArray();

        AlphaBleed.Apply(rgba, pixels.Length, 1);

        var rgb = string.Join(" ", Enumerable.Range(0, pixels.Length).Select(i => $"{rgba[i * 4]},{rgba[i * 4 + 1]},{rgba[i * 4 + 2]}"));
        Assert.Equal(expectedRgb, rgb);
        Assert.Equal(alphaBefore, Enumerable.Range(0, pixels.Length).Select(i => rgba[i * 4 + 3]).ToArray());
    }

    [Fact]
    public void Visible_pixels_keep_their_colour_and_alpha()
    {
        var rgba = Row("h.R");
        AlphaBleed.Apply(rgba, 3, 1);
        Assert.Equal(new byte[] { 0, 200, 0, 128 }, rgba[0..4]);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, rgba[8..12]);
    }

    [Fact]
    public void Colour_spreads_diagonally_and_across_rows()
    {
        // 3×3 with one red pixel in a corner: every other pixel is transparent and ends up red.
        var rgba = new byte[3 * 3 * 4];
        rgba[0] = 255; rgba[3] = 255;

        AlphaBleed.Apply(rgba, 3, 3);

        for (int i = 1; i < 9; i++)
        {
            Assert.Equal(255, rgba[i * 4]);
            Assert.Equal(0, rgba[i * 4 + 3]);
        }
    }
}
