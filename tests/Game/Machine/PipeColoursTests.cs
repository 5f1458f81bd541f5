/*
 * Measures how far apart the pipe colours stay, and checks the palette choice that selects them.
 * Closest runs through the pairs of plain pipes, DeltaE gives the distance of one pair, and Lab
 * turns a colour into the coordinates seen with a given vision. The palette tests compare the
 * smallest distance with the limit of 20. The last test needs none of this and exercises the
 * waiting in PaletteChoice.
 */
using PandaPipes.Game.Machine;

namespace PandaPipes.Game.Tests.Machine;

/// <summary>
/// Each palette keeps the ten plain pipes' colours apart for the eyes it is made for: simulated colour-vision
/// deficiency (the full-strength matrices of Machado, Oliveira and Fernandes, 2009, in linear RGB), then
/// CIELAB (D65) and the CIE 1976 colour difference, which must be at least 20 between every pair.
/// </summary>
public class PipeColoursTests
{
    public enum Vision { Normal, Deuteranopia, Protanopia, Tritanopia }

    /// <summary>
    /// A row gives one output channel (red, green, blue) as weights of the three linear inputs. The
    /// weights of a row add up to 1, so greys stay grey under the simulation.
    /// </summary>
    static readonly Dictionary<Vision, double[,]> s_matrices = new()
    {
        [Vision.Normal] = new double[,] { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } },
        [Vision.Protanopia] = new[,] { { 0.152286, 1.052583, -0.204868 }, { 0.114503, 0.786281, 0.099216 }, { -0.003882, -0.048116, 1.051998 } },
        [Vision.Deuteranopia] = new[,] { { 0.367322, 0.860646, -0.227968 }, { 0.280085, 0.672501, 0.047413 }, { -0.011820, 0.042940, 0.968881 } },
        [Vision.Tritanopia] = new[,] { { 1.255528, -0.076749, -0.178779 }, { -0.078411, 0.930809, 0.147602 }, { 0.004733, 0.691367, 0.303900 } },
    };

    /// <summary>
    /// Undoes the sRGB curve, since the matrices hold for linear light only. Channels up to 10 (10
    /// / 255 = 0.039) take the straight part, and 255 gives 1.
    /// </summary>
    static double Linear(int channel)
    {
        double c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    static (double L, double a, double b) Lab(int rgb, Vision vision)
    {
        double[] lin = { Linear((rgb >> 16) & 0xFF), Linear((rgb >> 8) & 0xFF), Linear(rgb & 0xFF) };
        var m = s_matrices[vision];
        var s = new double[3];
        // The matrices have negative weights, so a result can leave the range: pure red under
        // protanopia gives -0.0039 for blue. Clamping brings it back to what a screen can show.
        for (int i = 0; i < 3; i++) s[i] = Math.Clamp(m[i, 0] * lin[0] + m[i, 1] * lin[1] + m[i, 2] * lin[2], 0, 1);
        // x and z are divided by the D65 white, and y needs no division as its white is 1. White
        // thus comes out at about L 100, a 0, b 0.
        double x = (0.4124 * s[0] + 0.3576 * s[1] + 0.1805 * s[2]) / 0.95047;
        double y = 0.2126 * s[0] + 0.7152 * s[1] + 0.0722 * s[2];
        double z = (0.0193 * s[0] + 0.1192 * s[1] + 0.9505 * s[2]) / 1.08883;
        // The cube root is too steep near zero, so small values take a straight line. For black F
        // is 16 / 116, which makes L exactly 0 up to rounding.
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    static double DeltaE(int c1, int c2, Vision vision)
    {
        var (l1, a1, b1) = Lab(c1, vision);
        var (l2, a2, b2) = Lab(c2, vision);
        return Math.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
    }

    /// <summary>
    /// Goes through the 45 pairs with v1 below v2, so no pipe is compared with itself, which would
    /// give 0. The two values are returned along with the distance so that a failure can name the
    /// pair.
    /// </summary>
    static (double least, int v1, int v2) Closest(ColourPalette palette, Vision vision)
    {
        var best = (double.MaxValue, 0, 0);
        for (int v1 = 1; v1 <= 10; v1++)
            for (int v2 = v1 + 1; v2 <= 10; v2++)
            {
                double d = DeltaE(PipeColours.PlainPipe(palette, v1), PipeColours.PlainPipe(palette, v2), vision);
                if (d < best.Item1) best = (d, v1, v2);
            }
        return best;
    }

    /// <summary>
    /// A palette is also tested for normal eyes, because colours moved apart for one kind of vision
    /// may draw together for another.
    /// </summary>
    [Theory]
    [InlineData(ColourPalette.RedGreen, Vision.Deuteranopia)]
    [InlineData(ColourPalette.RedGreen, Vision.Protanopia)]
    [InlineData(ColourPalette.RedGreen, Vision.Normal)]
    [InlineData(ColourPalette.BlueYellow, Vision.Tritanopia)]
    [InlineData(ColourPalette.BlueYellow, Vision.Normal)]
    [InlineData(ColourPalette.HighContrast, Vision.Normal)]
    [InlineData(ColourPalette.HighContrast, Vision.Deuteranopia)]
    [InlineData(ColourPalette.HighContrast, Vision.Protanopia)]
    [InlineData(ColourPalette.HighContrast, Vision.Tritanopia)]
    public void Every_pair_of_plain_pipes_stays_at_least_20_apart(ColourPalette palette, Vision vision)
    {
        var (least, v1, v2) = Closest(palette, vision);
        Assert.True(least >= 20, $"pipes {v1} and {v2} are only {least:0.0} apart for {vision} in {palette}");
    }

    /// <summary>
    /// A control for the test above: if the simulation did nothing, the limit of 20 would say
    /// little about the eyes it is meant for.
    /// </summary>
    [Fact]
    public void The_simulation_tells_what_the_games_own_colours_lose_for_red_green_eyes()
    {
        // The sum itself: red and green apart for normal eyes, together for a deuteranope.
        Assert.True(DeltaE(0xFF0000, 0x00DD00, Vision.Normal) > 80);
        Assert.True(DeltaE(0xCC3300, 0x669900, Vision.Deuteranopia) < 15);
        // The game's own wheel is not made for them: two of its pipes fall within 20.
        Assert.True(Closest(ColourPalette.Standard, Vision.Deuteranopia).least < 20);
    }

    [Fact]
    public void The_games_own_palette_is_its_colour_wheel_and_pale_colours_lie_half_way_to_white_elsewhere()
    {
        Assert.Equal(0xFF0000, PipeColours.Strong(ColourPalette.Standard, 12));
        // Plain pipe 1 is note 19, pitch class 7, so it takes the wheel's colour for that class.
        Assert.Equal(0x0055FF, PipeColours.PlainPipe(ColourPalette.Standard, 1));
        Assert.Equal(0xAA55FF, PipeColours.Pale(ColourPalette.Standard, 19));
        int strong = PipeColours.Strong(ColourPalette.RedGreen, 12);
        int pale = PipeColours.Pale(ColourPalette.RedGreen, 12);
        // The half way is reckoned in whole numbers and rounds down: a channel of 0 becomes 127,
        // and 255 stays 255.
        Assert.Equal(((strong >> 16 & 0xFF) + 255) / 2, pale >> 16 & 0xFF);
        Assert.Equal(((strong & 0xFF) + 255) / 2, pale & 0xFF);
    }

    [Fact]
    public async Task A_deferred_choice_is_waited_for_and_one_that_never_comes_gives_the_games_own()
    {
        var choice = new PaletteChoice();
        // Before Defer is called the choice answers at once with the standard palette.
        Assert.Equal(ColourPalette.Standard, choice.current);
        choice.Defer();
        // Reading current blocks while a choice is deferred, so it runs in a task and the test can
        // go on to call Choose.
        var reader = Task.Run(() => choice.current);
        // The delay must win the race: a reader that finished within 100 ms would not have waited.
        Assert.NotSame(reader, await Task.WhenAny(reader, Task.Delay(100)));
        choice.Choose(ColourPalette.BlueYellow);
        Assert.Same(reader, await Task.WhenAny(reader, Task.Delay(2000)));
        Assert.Equal(ColourPalette.BlueYellow, await reader);

        // Patience limits the wait. No Choose follows here, so after 50 ms the read gives the
        // standard palette instead of hanging.
        var forgotten = new PaletteChoice { patience = TimeSpan.FromMilliseconds(50) };
        forgotten.Defer();
        Assert.Equal(ColourPalette.Standard, forgotten.current);
    }
}
