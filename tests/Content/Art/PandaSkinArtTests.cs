using PandaPipes.Content.Art;
using SkiaSharp;

namespace PandaPipes.Content.Tests.Art;

/// <summary>Each hat and mask, painted in the panda's own space, lands where it belongs on the head at rest.</summary>
public class PandaSkinArtTests
{
    const float PPU = 100f;

    public static IEnumerable<object[]> Hats() => Enum.GetValues<PandaSkin>().Where(PandaSkinArt.IsHat).Select(s => new object[] { s });
    public static IEnumerable<object[]> Masks() => Enum.GetValues<PandaSkin>().Where(s => !PandaSkinArt.IsHat(s)).Select(s => new object[] { s });

    /// <summary>The alpha of the skin's pixel at a point of character space.</summary>
    static float Alpha(PaintedSprite p, PartLayout l, float x, float y)
    {
        int px = (int)((x - l.bounds.Left) * PPU), py = (int)((l.bounds.Bottom - y) * PPU);
        // Outside its sprite a skin covers nothing.
        if (px < 0 || py < 0 || px >= p.bitmap.Width || py >= p.bitmap.Height) return 0f;
        return p.bitmap.GetPixel(px, py).Alpha / 255f;
    }

    /// <summary>The lowest and highest y of the skin's opaque pixels.</summary>
    static (float low, float high) Extent(PaintedSprite p, PartLayout l)
    {
        float low = float.MaxValue, high = float.MinValue;
        for (int row = 0; row < p.bitmap.Height; row++)
            for (int col = 0; col < p.bitmap.Width; col++)
                if (p.bitmap.GetPixel(col, row).Alpha > 128)
                {
                    float y = l.bounds.Bottom - (row + 0.5f) / PPU;
                    low = Math.Min(low, y);
                    high = Math.Max(high, y);
                }
        return (low, high);
    }

    [Theory]
    [MemberData(nameof(Hats))]
    public void A_hat_rests_on_the_crown_of_the_head_clear_of_the_eyes(PandaSkin hat)
    {
        var l = PandaSkinArt.Layout(hat);
        var painted = PandaSkinArt.Paint(hat, PPU);
        var (low, high) = Extent(painted, l);
        // The head's crown is at 1.22: the hat reaches below it (it sits, it does not float) but stays above the
        // eyes' tops (0.99), and it is tall enough to be seen.
        Assert.InRange(low, 1.0f, 1.16f);
        Assert.True(high - low > 0.12f, $"{hat} is only {high - low:0.00} tall");
        Assert.Equal(0f, Alpha(painted, l, -0.13f, 0.94f));
        Assert.Equal(0f, Alpha(painted, l, 0.13f, 0.94f));
    }

    [Theory]
    [MemberData(nameof(Masks))]
    public void A_mask_leaves_the_panda_s_eyes_in_sight(PandaSkin mask)
    {
        var l = PandaSkinArt.Layout(mask);
        var painted = PandaSkinArt.Paint(mask, PPU);
        // Through a hole or a tinted lens: the pupils at (±0.13, 0.935) show.
        Assert.True(Alpha(painted, l, -0.13f, 0.935f) < 0.5f, $"{mask} hides the left eye");
        Assert.True(Alpha(painted, l, 0.13f, 0.935f) < 0.5f, $"{mask} hides the right eye");
        var (low, high) = Extent(painted, l);
        // Within the face: over the mouth's top at the lowest (0.73), under the head's crown (1.22).
        Assert.InRange(low, 0.73f, 1.0f);
        Assert.InRange(high, 0.8f, 1.2f);
    }

    [Theory]
    [InlineData(PandaSkin.FoxMask)]
    [InlineData(PandaSkin.OwlMask)]
    [InlineData(PandaSkin.HeroMask)]
    [InlineData(PandaSkin.StarGlasses)]
    [InlineData(PandaSkin.HeartGlasses)]
    public void A_mask_frames_both_eyes(PandaSkin mask)
    {
        var l = PandaSkinArt.Layout(mask);
        var painted = PandaSkinArt.Paint(mask, PPU);
        // Something of the mask or frame just outside each eye.
        foreach (float x in new[] { -0.13f, 0.13f })
            Assert.True(new[] { (x - 0.08f, 0.935f), (x + 0.08f, 0.935f), (x, 1.015f) }.Any(q => Alpha(painted, l, q.Item1, q.Item2) > 0.5f),
                $"{mask} has nothing round the eye at {x}");
    }

    [Fact]
    public void The_moustache_sits_under_the_nose_over_the_mouth()
    {
        var l = PandaSkinArt.Layout(PandaSkin.Moustache);
        var painted = PandaSkinArt.Paint(PandaSkin.Moustache, PPU);
        var (low, high) = Extent(painted, l);
        Assert.InRange(high, 0.8f, 0.86f);
        Assert.InRange(low, 0.74f, 0.8f);
    }
}
