/*
 * Checks how RaylibColor.From turns float channels into bytes.
 */
using PandaPipes.Engine.Raylib;

namespace PandaPipes.Engine.Raylib.Tests;

public class RaylibColorTests
{
    /// <summary>
    /// A channel is scaled by 255 and rounded: 0.5 gives 127.5, hence 128. Values out of range are
    /// clamped, and NaN becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(0.2f, 51)]
    [InlineData(-0.3f, 0)]
    [InlineData(1.7f, 255)]
    [InlineData(float.NaN, 0)]
    public void Channels_are_rounded_and_clamped_to_bytes(float channel, int expected)
    {
        var c = RaylibColor.From(new Rendering.Color(channel, channel, channel, channel));

        Assert.Equal(new Raylib_cs.Color((byte)expected, (byte)expected, (byte)expected, (byte)expected), c);
    }

    [Fact]
    public void Channels_keep_their_places()
    {
        // Four different values, so that swapped channels would show.
        var c = RaylibColor.From(new Rendering.Color(1f, 0.2f, 0f, 0.5f));

        Assert.Equal((255, 51, 0, 128), (c.R, c.G, c.B, c.A));
    }
}
