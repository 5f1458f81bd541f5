/*
 * Checks the geometry, colour and markings of painted plain pipes. A pipe's value is its length in
 * semitones, each 0.215 units tall, and the tests derive expected heights and groove counts from
 * that. Colours are probed at places chosen as fractions of the bitmap, so these probes depend on
 * where the painter puts collars, shine and number; moving those may mean moving the probes.
 */
using PandaPipes.Content.Art;
using SkiaSharp;

namespace PandaPipes.Content.Tests.Art;

public class PlainPipeArtTests
{
    public static TheoryData<int, float> ValuesAndResolutions()
    {
        var data = new TheoryData<int, float>();
        // Twelve values at three resolutions give 36 cases.
        for (int v = 1; v <= 12; v++)
            foreach (float ppu in new[] { 100f, 200f, 256f })
                data.Add(v, ppu);
        return data;
    }

    [Theory]
    [MemberData(nameof(ValuesAndResolutions))]
    public void Pipe_is_as_tall_as_its_semitones_and_pivots_at_its_centre(int value, float ppu)
    {
        var s = PlainPipeArt.Paint(value, 0x00DD00, ppu);

        // For value 4 at 100 pixels per unit this is 0.215 * 4 * 100 = 86, so 85 to 87 rows pass.
        Assert.InRange(s.bitmap.Height, 0.215f * value * ppu - 1, 0.215f * value * ppu + 1);
        Assert.InRange(s.bitmap.Width, PipeLayout.PlainWidth * ppu - 1, PipeLayout.PlainWidth * ppu + 1);
        Assert.Equal(0.5f, s.pivotX, 3);
        Assert.Equal(0.5f, s.pivotY, 3);
    }

    [Theory]
    [InlineData(0xFF0000u)]
    [InlineData(0x0055FFu)]
    [InlineData(0xFFDD00u)]
    public void Tube_is_painted_in_the_colour_it_is_given(uint rgb)
    {
        // In a pipe of value 4 each semitone is a quarter of the height, so the middle of the
        // lowest one lies 0.125 above the bottom.
        var s = PlainPipeArt.Paint(4, rgb);
        // Right half of the tube, halfway up the first semitone: clear of grooves, shine and the number.
        var px = SpritePixels.At(s.bitmap, (int)(s.bitmap.Width * 0.62f), (int)(s.bitmap.Height * (1 - 0.125f)));
        var want = Ink.Rgb(rgb);

        // The wide tolerance allows for shading on the tube: a green of 0x55, or 85, may come out
        // between 40 and 130.
        Assert.InRange(px.Red, want.Red - 45, want.Red + 45);
        Assert.InRange(px.Green, want.Green - 45, want.Green + 45);
        Assert.InRange(px.Blue, want.Blue - 45, want.Blue + 45);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(12)]
    public void Pipe_shows_one_groove_at_every_semitone_boundary(int value)
    {
        var s = PlainPipeArt.Paint(value, 0x00DDFF);
        var b = s.bitmap;
        int x = (int)(b.Width * 0.78f);
        float ppu = s.pixelsPerUnit;
        // Skips the collar at each end plus three pixels, so that its edge is not counted as a
        // groove.
        int margin = (int)(PipeLayout.CollarHeight * ppu) + 3;
        // The reference brightness is taken from the same column just above the bottom margin, so
        // the test for dark below is relative and works for any tube colour.
        float baseLuma = SpritePixels.Luma(b.GetPixel(x, b.Height - margin - 2));

        int grooves = 0;
        bool inDark = false;
        for (int y = margin; y < b.Height - margin; y++)
        {
            bool dark = SpritePixels.Luma(b.GetPixel(x, y)) < baseLuma * 0.85f;
            // Only the step from light to dark counts, so a groove several rows thick is one
            // groove.
            if (dark && !inDark) grooves++;
            inDark = dark;
        }

        // Grooves lie between semitones: value 1 has none, value 12 has eleven.
        Assert.Equal(value - 1, grooves);
    }

    [Fact]
    public void Pipes_of_different_values_print_different_numbers()
    {
        // Same colour and size region: the centre disc must differ between 6 and 8 (the digit).
        var six = PlainPipeArt.Paint(6, 0x888888).bitmap;
        var eight = PlainPipeArt.Paint(8, 0x888888).bitmap;
        int cx = six.Width / 2;
        int diff = 0;
        // Compares a square of 25 by 25 pixels round each pipe's own centre, since the two bitmaps
        // differ in height; more than 20 of the 625 must differ.
        for (int dy = -12; dy <= 12; dy++)
            for (int dx = -12; dx <= 12; dx++)
                if (six.GetPixel(cx + dx, six.Height / 2 + dy) != eight.GetPixel(cx + dx, eight.Height / 2 + dy)) diff++;

        Assert.True(diff > 20, $"only {diff} pixels differ around the number");
    }
}
