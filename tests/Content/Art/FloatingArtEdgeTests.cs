using PandaPipes.Content.Art;
using SkiaSharp;

namespace PandaPipes.Content.Tests.Art;

/// <summary>
/// Pictures that float over others (clouds, the game's name, the region medallions, balloons, coins) fade to
/// nothing before the edge of their bitmap: an opaque pixel on the outer row means the painting was cut flat.
/// </summary>
public class FloatingArtEdgeTests
{
    [Flags]
    public enum Edges { Top = 1, Bottom = 2, Left = 4, Right = 8, All = 15 }

    // A cloud bank stands on the bottom of the screen and runs off both sides: only its top floats.
    public static TheoryData<string, Edges> Floating()
    {
        var data = new TheoryData<string, Edges>();
        foreach (var e in ArtCatalogue.All)
        {
            if (e.name.StartsWith("cloud_bank_", StringComparison.Ordinal)) data.Add(e.name, Edges.Top);
            else if (e.name.StartsWith("cloud_", StringComparison.Ordinal) || e.name.StartsWith("region_card_", StringComparison.Ordinal)
                || e.name.StartsWith("balloon", StringComparison.Ordinal))
                data.Add(e.name, Edges.All);
        }
        data.Add(ScreenArt.TITLE, Edges.All);
        data.Add("coin", Edges.All);
        return data;
    }

    /// <summary>Pixels on the given outer rows that are more than faintly visible.</summary>
    public static List<string> OpaqueOnEdges(SKBitmap b, Edges edges)
    {
        const byte FAINT = 8;
        var found = new List<string>();
        int w = b.Width, h = b.Height;
        void Row(string side, int count, Func<int, SKColor> at)
        {
            int n = 0;
            for (int i = 0; i < count; i++) if (at(i).Alpha > FAINT) n++;
            if (n > 0) found.Add($"{n} on the {side}");
        }
        if (edges.HasFlag(Edges.Top)) Row("top", w, x => b.GetPixel(x, 0));
        if (edges.HasFlag(Edges.Bottom)) Row("bottom", w, x => b.GetPixel(x, h - 1));
        if (edges.HasFlag(Edges.Left)) Row("left", h, y => b.GetPixel(0, y));
        if (edges.HasFlag(Edges.Right)) Row("right", h, y => b.GetPixel(w - 1, y));
        return found;
    }

    [Theory]
    [MemberData(nameof(Floating))]
    public void A_floating_picture_has_a_clear_outer_row_at_the_game_s_resolutions(string name, Edges edges)
    {
        var entry = ArtCatalogue.All.Single(e => e.name == name);
        foreach (float ppu in new[] { 100f, SpriteCanvas.DefaultPpu })
        {
            using var bitmap = entry.paint(ppu).bitmap;
            var found = OpaqueOnEdges(bitmap, edges);
            Assert.True(found.Count == 0, $"{name} at {ppu} px a unit is cut: {string.Join(", ", found)}");
        }
    }

    [Fact]
    public void The_edge_check_finds_a_disc_cut_flat_on_one_side_and_only_there()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(20, 10, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bitmap))
        {
            c.Clear(SKColors.Transparent);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            c.DrawCircle(10, 8, 7, paint);
        }
        var found = Assert.Single(OpaqueOnEdges(bitmap, Edges.All));
        Assert.EndsWith("on the bottom", found);
        Assert.Empty(OpaqueOnEdges(bitmap, Edges.Top | Edges.Left | Edges.Right));
    }
}
