/*
 * Checks by pixel statistics that the level selection and results pictures can be told apart at a
 * glance. MeanOpaque reduces a picture to its average colour, which the zone, gold and panel tests
 * compare; tiles, markers and arrows are compared picture against picture. All of them are painted
 * at the one low resolution in PPU, which keeps the many GetPixel loops short.
 */
using PandaPipes.Content.Art;
using SkiaSharp;

namespace PandaPipes.Content.Tests.Art;

public class LevelScreensArtTests
{
    const float PPU = 60f;

    // Mean colour of the opaque pixels.
    static (double r, double g, double b) MeanOpaque(SKBitmap bitmap)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
            {
                var c = bitmap.GetPixel(x, y);
                // Transparent surroundings and soft edges are left out, as they would pull the
                // mean away from the picture's own colour.
                if (c.Alpha < 250) continue;
                r += c.Red; g += c.Green; b += c.Blue;
                n++;
            }
        // With no opaque pixel this is 0/0, which is NaN for doubles; comparisons with NaN are
        // false, so the asserts that use it fail rather than pass.
        return (r / n, g / n, b / n);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_twelve_tiles_of_a_zone_all_differ(int zone)
    {
        var tiles = Enumerable.Range(0, 12).Select(i => LevelButtonArt.Zone(zone, i, PPU).bitmap).ToList();
        // Starting j after i compares each pair once, 66 pairs for twelve tiles.
        for (int i = 0; i < tiles.Count; i++)
            for (int j = i + 1; j < tiles.Count; j++)
                Assert.True(SpritePixels.MeanDifference(tiles[i], tiles[j]) > 1, $"tiles {i} and {j} of zone {zone} look alike");
    }

    [Fact]
    public void Each_zone_has_its_own_colour_and_gold_stands_apart_from_all()
    {
        // Tile 5 is used for each zone and for gold, so the means differ through the zone's
        // colours and not through the tile's index.
        var means = Enumerable.Range(0, 5).Select(z => MeanOpaque(LevelButtonArt.Zone(z, 5, PPU).bitmap)).ToList();
        var gold = MeanOpaque(LevelButtonArt.Gold(5, PPU).bitmap);
        // Straight-line distance in RGB: (10, 20, 30) and (30, 40, 40) are the root of 400 + 400 +
        // 100, or 30, apart, which is just too close to pass.
        static double Distance((double r, double g, double b) a, (double r, double g, double b) b) =>
            Math.Sqrt((a.r - b.r) * (a.r - b.r) + (a.g - b.g) * (a.g - b.g) + (a.b - b.b) * (a.b - b.b));
        for (int i = 0; i < means.Count; i++)
        {
            for (int j = i + 1; j < means.Count; j++) Assert.True(Distance(means[i], means[j]) > 30, $"zones {i} and {j} share a colour");
            Assert.True(Distance(means[i], gold) > 30, $"zone {i} looks gold");
        }
        Assert.True(gold.r > gold.g && gold.g > gold.b, "gold tiles are not golden");
    }

    [Fact]
    public void A_stars_row_shows_more_gold_for_each_star_won()
    {
        static int GoldPixels(SKBitmap b)
        {
            int n = 0;
            for (int y = 0; y < b.Height; y++)
                for (int x = 0; x < b.Width; x++)
                {
                    var c = b.GetPixel(x, y);
                    // Gold means strong red, fair green and little blue: (255, 200, 50) counts,
                    // while white fails on its blue.
                    if (c.Alpha > 200 && c.Red > 200 && c.Green > 140 && c.Blue < 110) n++;
                }
            return n;
        }
        var counts = Enumerable.Range(0, 4).Select(n => GoldPixels(LevelButtonArt.Stars(n, PPU).bitmap)).ToList();
        // A row with no star won must have no gold pixel at all, so the empty stars have to stay
        // clear of these thresholds.
        Assert.Equal(0, counts[0]);
        // Each further star must add more than ten gold pixels, so a few stray edge pixels are not
        // enough.
        for (int n = 1; n < 4; n++) Assert.True(counts[n] > counts[n - 1] + 10, $"{n} stars show no more gold than {n - 1}");
    }

    [Fact]
    public void The_win_panel_is_warm_and_the_lose_panel_cool_at_a_glance()
    {
        var win = MeanOpaque(ResultsArt.Panel(true, PPU).bitmap);
        var lose = MeanOpaque(ResultsArt.Panel(false, PPU).bitmap);
        // Warm is judged by red leading blue by more than 40, cool by blue leading red by more
        // than 20.
        Assert.True(win.r > win.b + 40, $"the win panel is not warm: {win}");
        Assert.True(lose.b > lose.r + 20, $"the lose panel is not cool: {lose}");
    }

    [Fact]
    public void The_three_markers_and_the_two_arrows_differ()
    {
        var markers = new[] { ResultsArt.TimeMarker(PPU).bitmap, ResultsArt.HeartMarker(PPU).bitmap, ResultsArt.BirdMarker(PPU).bitmap };
        for (int i = 0; i < 3; i++)
            for (int j = i + 1; j < 3; j++)
                Assert.True(SpritePixels.MeanDifference(markers[i], markers[j]) > 5, $"markers {i} and {j} look alike");
        Assert.True(SpritePixels.MeanDifference(ArrowArt.Arrow(false, PPU).bitmap, ArrowArt.Arrow(true, PPU).bitmap) > 5);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(5, 0)]
    [InlineData(0, 12)]
    [InlineData(0, -1)]
    public void A_tile_out_of_the_catalogue_is_refused(int zone, int index)
    {
        // Each case puts one argument just outside its range, zones 0 to 4 or tiles 0 to 11, and
        // keeps the other valid.
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelButtonArt.Zone(zone, index, PPU));
    }
}
