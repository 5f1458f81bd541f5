/*
 * Checks that the ring pipe kinds can be told apart and that the two halves of a ring are painted
 * where they belong. Plus and minus variants are held to a stricter rule: same ring colour,
 * opposite signs, and no differing pixel outside the medallion. The pictures are compared pixel by
 * pixel at the default resolution.
 */
using PandaPipes.Content.Art;

namespace PandaPipes.Content.Tests.Art;

public class RingPipeArtTests
{
    [Fact]
    public void Every_kind_has_a_front_that_looks_different_from_every_other_kind()
    {
        var kinds = Enum.GetValues<RingPipeKind>();
        var fronts = kinds.ToDictionary(k => k, k => RingPipeArt.Front(k).bitmap);
        // Taking only kinds b greater than a tests each pair once and never a kind against itself.
        foreach (var a in kinds)
            foreach (var b in kinds.Where(b => b > a))
            {
                int changed = SpritePixels.CountDifferent(fronts[a], fronts[b], 40);
                Assert.True(changed > 250, $"{a} and {b} look alike: {changed} pixels differ");
            }
    }

    [Theory]
    [InlineData(RingPipeKind.DualSlotPlus, RingPipeKind.DualSlotMinus)]
    [InlineData(RingPipeKind.LengthPlus, RingPipeKind.LengthMinus)]
    public void Plus_and_minus_of_one_kind_share_a_colour_but_not_an_icon(RingPipeKind plus, RingPipeKind minus)
    {
        Assert.Equal(RingPipeStyle.RingColor(plus), RingPipeStyle.RingColor(minus));
        Assert.Equal(1, RingPipeStyle.Sign(plus));
        Assert.Equal(-1, RingPipeStyle.Sign(minus));
        // The difference is confined to the medallion: the middle of the sprite.
        var a = RingPipeArt.Front(plus).bitmap;
        var b = RingPipeArt.Front(minus).bitmap;
        int changed = 0, changedOutsideMedallion = 0;
        float ppu = SpriteCanvas.DefaultPpu;
        // Rows grow downwards, so MedallionY, measured upwards from the sprite's centre, is
        // subtracted.
        float cx = a.Width / 2f, cy = a.Height / 2f - RingPipeArt.MedallionY * ppu;
        // The circle is 45% wider than the medallion's radius, so changes close round its rim
        // still count as inside.
        float r = RingPipeArt.MedallionR * ppu * 1.45f;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
                if (a.GetPixel(x, y) != b.GetPixel(x, y))
                {
                    changed++;
                    // Comparing squared distances gives the same answer as comparing distances,
                    // without a square root.
                    if ((x - cx) * (x - cx) + (y - cy) * (y - cy) > r * r) changedOutsideMedallion++;
                }
        Assert.True(changed > 100, "the icons are the same");
        // Both halves matter: over 100 changed pixels prove the icons differ, and zero outside
        // proves the rest of the ring is the same.
        Assert.Equal(0, changedOutsideMedallion);
    }

    [Fact]
    public void Ring_back_is_drawn_behind_the_opening_and_front_below_it()
    {
        // The back shows the inside of the ring's top; the front its band: the back's ink sits higher.
        var front = RingPipeArt.Front(RingPipeKind.QuantityPlus).bitmap;
        var back = RingPipeArt.Back(RingPipeKind.QuantityPlus).bitmap;
        // Row 0 is the top, so the smaller mean row is the higher picture.
        Assert.True(MeanInkRow(back) < MeanInkRow(front), "the back's ink is not above the front's");
    }

    private static double MeanInkRow(SkiaSharp.SKBitmap b)
    {
        double sum = 0, n = 0;
        for (int y = 0; y < b.Height; y++)
            for (int x = 0; x < b.Width; x++)
                if (b.GetPixel(x, y).Alpha > 128) { sum += y; n++; }
        // The count is a double, so a bitmap without ink gives NaN instead of an exception, and
        // the comparison in the test above then fails.
        return sum / n;
    }
}
