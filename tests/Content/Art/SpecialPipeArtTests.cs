/*
 * Compares the painted sprites of the special pipes pixel by pixel. Fronts are compared in pairs,
 * first across all kinds for a minimum number of differing pixels, then between the plus and minus
 * of one kind, where the differences must lie within a circle round the medallion. A front and a
 * back are compared by where their opaque pixels sit. The sprites are used as painted, so a change
 * of size, medallion place or colour in the art code shows up here.
 */
using PandaPipes.Content.Art;

namespace PandaPipes.Content.Tests.Art;

public class SpecialPipeArtTests
{
    [Fact]
    public void Every_kind_has_a_front_that_looks_different_from_every_other_kind()
    {
        var kinds = Enum.GetValues<SpecialPipeKind>();
        var fronts = kinds.ToDictionary(k => k, k => SpecialPipeArt.Front(k).bitmap);
        // The b > a filter compares each pair of kinds once and never a kind with itself, which
        // would differ in 0 pixels.
        foreach (var a in kinds)
            foreach (var b in kinds.Where(b => b > a))
            {
                int changed = SpritePixels.CountDifferent(fronts[a], fronts[b], 40);
                Assert.True(changed > 250, $"{a} and {b} look alike: {changed} pixels differ");
            }
    }

    [Theory]
    [InlineData(SpecialPipeKind.DualSlotPlus, SpecialPipeKind.DualSlotMinus)]
    [InlineData(SpecialPipeKind.LengthPlus, SpecialPipeKind.LengthMinus)]
    public void Plus_and_minus_of_one_kind_share_a_colour_but_not_an_icon(SpecialPipeKind plus, SpecialPipeKind minus)
    {
        Assert.Equal(SpecialPipeStyle.RingColor(plus), SpecialPipeStyle.RingColor(minus));
        Assert.Equal(1, SpecialPipeStyle.Sign(plus));
        Assert.Equal(-1, SpecialPipeStyle.Sign(minus));
        // The difference is confined to the medallion: the middle of the sprite.
        var a = SpecialPipeArt.Front(plus).bitmap;
        var b = SpecialPipeArt.Front(minus).bitmap;
        int changed = 0, changedOutsideMedallion = 0;
        float ppu = SpriteCanvas.DefaultPpu;
        // Bitmap rows count downwards, so subtracting MedallionY puts a positive value above the
        // middle of the sprite.
        float cx = a.Width / 2f, cy = a.Height / 2f - SpecialPipeArt.MedallionY * ppu;
        // The circle is 45% wider than the medallion's radius, so pixels just past its edge still
        // count as inside.
        float r = SpecialPipeArt.MedallionR * ppu * 1.45f;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
                if (a.GetPixel(x, y) != b.GetPixel(x, y))
                {
                    changed++;
                    if ((x - cx) * (x - cx) + (y - cy) * (y - cy) > r * r) changedOutsideMedallion++;
                }
        Assert.True(changed > 100, "the icons are the same");
        Assert.Equal(0, changedOutsideMedallion);
    }

    [Fact]
    public void Ring_back_is_drawn_behind_the_opening_and_front_below_it()
    {
        // The back shows the inside of the ring's top; the front its band: the back's ink sits higher.
        var front = SpecialPipeArt.Front(SpecialPipeKind.QuantityPlus).bitmap;
        var back = SpecialPipeArt.Back(SpecialPipeKind.QuantityPlus).bitmap;
        Assert.True(MeanInkRow(back) < MeanInkRow(front), "the back's ink is not above the front's");
    }

    private static double MeanInkRow(SkiaSharp.SKBitmap b)
    {
        // A bitmap with no pixel above alpha 128 gives 0/0, which is NaN; the caller's comparison
        // is then false and the test fails.
        double sum = 0, n = 0;
        for (int y = 0; y < b.Height; y++)
            for (int x = 0; x < b.Width; x++)
                if (b.GetPixel(x, y).Alpha > 128) { sum += y; n++; }
        return sum / n;
    }
}
