/*
 * Checks that HUD pictures a player must tell apart really differ, and that pictures sized by
 * their caller come out at that size. Most checks compare bitmaps in pairs through SpritePixels.
 * The inventory icon check instead looks for the top of the pipe in one column of pixels.
 */
using PandaPipes.Content.Art;

namespace PandaPipes.Content.Tests.Art;

public class HudArtTests
{
    [Fact]
    public void Count_badges_from_two_to_nine_all_differ()
    {
        // Range takes a start and a count, so this is 2 to 9; the failure message adds 2 to an
        // index to get the badge's number back.
        var badges = Enumerable.Range(2, 8).Select(n => BadgeArt.Count(n).bitmap).ToList();
        for (int i = 0; i < badges.Count; i++)
            for (int j = i + 1; j < badges.Count; j++)
                Assert.False(SpritePixels.SameBytes(badges[i], badges[j]), $"badges {i + 2} and {j + 2} are the same");
    }

    [Fact]
    public void The_three_error_signs_differ()
    {
        var signs = new[] { ErrorSignArt.No().bitmap, ErrorSignArt.Replace().bitmap, ErrorSignArt.Switch().bitmap };
        // A minimum mean difference asks for more than unequal bytes, which a single changed pixel
        // would already give.
        Assert.True(SpritePixels.MeanDifference(signs[0], signs[1]) > 5);
        Assert.True(SpritePixels.MeanDifference(signs[0], signs[2]) > 5);
        Assert.True(SpritePixels.MeanDifference(signs[1], signs[2]) > 5);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Full_and_empty_hearts_and_stars_differ(bool heart)
    {
        var full = heart ? HudArt.Heart(true).bitmap : HudArt.Star(true).bitmap;
        var empty = heart ? HudArt.Heart(false).bitmap : HudArt.Star(false).bitmap;
        Assert.True(SpritePixels.MeanDifference(full, empty) > 10);
    }

    [Theory]
    [InlineData(1.0f, 0.5f)]
    [InlineData(2.4f, 0.8f)]
    public void Generic_button_and_panel_take_their_size_from_the_caller(float w, float h)
    {
        var button = ButtonArt.Button(w, h, 0x4FC36B, 100);
        var panel = ButtonArt.Panel(w, h, 100);
        // Sizes must match exactly after rounding, with no pixel of tolerance: 2.4 by 0.8 units at
        // 100 pixels per unit is 240 by 80.
        Assert.Equal((int)MathF.Round(w * 100), button.bitmap.Width);
        Assert.Equal((int)MathF.Round(h * 100), button.bitmap.Height);
        Assert.Equal((int)MathF.Round(w * 100), panel.bitmap.Width);
        Assert.Equal((int)MathF.Round(h * 100), panel.bitmap.Height);
    }

    [Fact]
    public void Plain_inventory_icons_show_taller_pipes_for_bigger_values()
    {
        // The topmost pipe-coloured row rises with the value.
        int Top(int v)
        {
            var b = InventoryArt.PlainIcon(v, 0xFF0000).bitmap;
            int x = b.Width / 2 + (int)(0.06f * 200);
            // The scan starts 30% of the way down, so red pixels above that row are ignored, and
            // it returns the first row that is clearly red.
            for (int y = (int)(b.Height * 0.3f); y < b.Height; y++)
            {
                var p = b.GetPixel(x, y);
                if (p.Red > 150 && p.Green < 90 && p.Blue < 90) return y;
            }
            // With no red found the result is the bitmap's height, one past its last row.
            return b.Height;
        }
        // Rows count downwards, so a taller pipe gives a smaller row number.
        Assert.True(Top(1) > Top(6));
        Assert.True(Top(6) > Top(12));
    }
}
