/*
 * Guards the application icon in its two forms, the PNG packaged for the Linux desktop and the raw
 * pixels for the window, along with the desktop entry that refers to it. The packaging tests read
 * files from the source tree, which Repo finds from the folder the tests run in.
 */
using PandaPipes.Content.Art;
using SkiaSharp;

namespace PandaPipes.Content.Tests.Art;

public class IconArtTests
{
    static string Repo()
    {
        // Climbs from the test output folder until a folder holds the solution file; past the root
        // Parent is null, which the assertion turns into a failure.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "PandaPipes.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return dir.FullName;
    }

    [Fact]
    public void The_desktop_entry_s_icon_is_the_one_the_painter_paints_now()
    {
        var path = Path.Combine(Repo(), "packaging", "linux", "panda-pipes.png");
        using var shipped = SKBitmap.Decode(path);
        Assert.NotNull(shipped);
        using var painted = SKBitmap.Decode(IconArt.Png());
        Assert.Equal(IconArt.PIXELS, shipped.Width);
        Assert.Equal(IconArt.PIXELS, shipped.Height);
        int differing = 0;
        // Sampling each fourth column of each fourth row compares one pixel in sixteen, which
        // keeps the slow GetPixel calls down.
        for (int y = 0; y < shipped.Height; y += 4)
            for (int x = 0; x < shipped.Width; x += 4)
                if (shipped.GetPixel(x, y) != painted.GetPixel(x, y)) differing++;
        Assert.True(differing == 0, $"{differing} sampled pixels differ: run `dotnet run --project tools/ArtSheet -- icon packaging/linux/panda-pipes.png`");
    }

    [Fact]
    public void The_window_icon_is_straight_rgba_with_a_clear_outside_and_an_opaque_badge()
    {
        var rgba = IconArt.Rgba();
        Assert.Equal(IconArt.PIXELS * IconArt.PIXELS * 4, rgba.Length);
        // Four bytes per pixel, row after row, with alpha as the fourth.
        int Alpha(int x, int y) => rgba[(y * IconArt.PIXELS + x) * 4 + 3];
        Assert.Equal(0, Alpha(2, 2));
        Assert.Equal(255, Alpha(IconArt.PIXELS / 2, IconArt.PIXELS / 2));
        // Straight alpha: a partly covered pixel of the dark outline keeps the outline's own colour.
        int edge = -1;
        // Walks in from the left along the middle row to the first partly covered pixel; edge
        // stays -1 if there is none.
        for (int x = 0; x < IconArt.PIXELS / 2; x++)
            if (Alpha(x, IconArt.PIXELS / 2) is > 0 and < 200) { edge = x; break; }
        Assert.True(edge >= 0);
        int i = (IconArt.PIXELS / 2 * IconArt.PIXELS + edge) * 4;
        // Offset 2 is blue. Premultiplied colour cannot exceed its alpha, so at alpha 100 blue
        // would be at most 100 and fall below this range.
        Assert.InRange(rgba[i + 2], 120, 255);
    }

    [Fact]
    public void The_desktop_entry_names_the_game_its_icon_and_the_executable()
    {
        var entry = File.ReadAllLines(Path.Combine(Repo(), "packaging", "linux", "panda-pipes.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        // Contains compares whole lines here, so extra spaces or a longer value would fail.
        Assert.Contains("Name=Panda Pipes", entry);
        Assert.Contains("Icon=panda-pipes", entry);
        Assert.Contains("Exec=PandaPipes", entry);
        Assert.Contains("Type=Application", entry);
    }
}
