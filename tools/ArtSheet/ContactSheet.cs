/*
 * Paints catalogue entries and lays them out in rows on one PNG. Write works in two passes,
 * placing every sprite before drawing any, because the bitmap's height is known only once the last
 * row is filled. DrawChecker and Save also serve the other pictures of this tool.
 */
using PandaPipes.Content.Art;
using SkiaSharp;

namespace PandaPipes.Tools.ArtSheet;

/// <summary>Lays every catalogue sprite out on a checkerboard with its name under it.</summary>
public static class ContactSheet
{
    public static void Write(IEnumerable<ArtEntry> entries, float ppu, float displayScale, string path, int sheetWidth = 2400, float maxCell = 330)
    {
        var list = entries.ToList();
        var order = list.Select(e => e.family).Distinct().ToList();
        // Families keep the order of their first appearance, and as OrderBy is stable, sprites
        // keep their order within a family.
        var painted = list.OrderBy(e => order.IndexOf(e.family)).Select(e => (e, s: e.paint(ppu))).ToList();
        const int pad = 14, label = 22;
        // Shelf packing, row by row.
        var places = new List<(ArtEntry e, PaintedSprite s, int x, int y, int w, int h)>();
        int cx = pad, cy = pad, rowH = 0;
        string family = null;
        foreach (var (e, s) in painted)
        {
            // Shrinks a sprite that is wider than 2.4 cells or taller than one. With maxCell 330
            // and displayScale 1, a 1000 × 400 sprite gets min(1, 0.792, 0.825) = 0.792 and is
            // drawn 792 × 316.
            float k = Math.Min(displayScale, Math.Min(maxCell * 2.4f / s.bitmap.Width, maxCell / s.bitmap.Height));
            int w = (int)(s.bitmap.Width * k), h = (int)(s.bitmap.Height * k);
            // A narrow sprite still takes 90 pixels, which leaves room for its name.
            int cellW = Math.Max(w, 90);
            // A row ends when the family changes or when the cell would pass the right edge;
            // family is null only before the first sprite.
            if (family != null && e.family != family || cx + cellW + pad > sheetWidth)
            {
                cx = pad; cy += rowH + label + pad; rowH = 0;
                // Room for the family heading, which the second pass draws 8 pixels above the row.
                if (e.family != family) cy += 26;
            }
            family ??= e.family;
            if (e.family != family) family = e.family;
            places.Add((e, s, cx, cy, w, h));
            cx += cellW + pad;
            rowH = Math.Max(rowH, h);
        }
        // cy is still the top of the last row, so that row's height and label are added here.
        int height = cy + rowH + label + pad * 2;
        using var sheet = new SKBitmap(sheetWidth, height);
        using var canvas = new SKCanvas(sheet);
        DrawChecker(canvas, sheetWidth, height);
        using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans"), 14);
        using var bold = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold), 18);
        using var text = new SKPaint { IsAntialias = true, Color = new SKColor(20, 20, 30) };
        using var frame = new SKPaint { IsAntialias = false, Style = SKPaintStyle.Stroke, Color = new SKColor(255, 0, 128, 90) };
        string lastFamily = null;
        foreach (var (e, s, x, y, w, h) in places)
        {
            if (e.family != lastFamily)
            {
                canvas.DrawText(e.family.ToUpperInvariant(), x, y - 8, SKTextAlign.Left, bold, text);
                lastFamily = e.family;
            }
            using var img = SKImage.FromBitmap(s.bitmap);
            var dest = new SKRect(x, y, x + w, y + h);
            canvas.DrawImage(img, dest, new SKSamplingOptions(SKCubicResampler.Mitchell));
            canvas.DrawRect(dest, frame);
            // Pivot marker.
            float pxp = x + s.pivotX * w, pyp = y + (1 - s.pivotY) * h;
            using var pv = new SKPaint { IsAntialias = true, Color = new SKColor(255, 0, 128), Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f };
            canvas.DrawLine(pxp - 4, pyp, pxp + 4, pyp, pv);
            canvas.DrawLine(pxp, pyp - 4, pxp, pyp + 4, pv);
            canvas.DrawText(e.name, x, y + h + 16, SKTextAlign.Left, font, text);
        }
        Save(sheet, path);
    }

    public static void DrawChecker(SKCanvas canvas, int w, int h)
    {
        using var a = new SKPaint { Color = new SKColor(236, 236, 240) };
        using var b = new SKPaint { Color = new SKColor(206, 206, 214) };
        canvas.DrawRect(0, 0, w, h, a);
        // Odd rows start 16 pixels in, which staggers the squares.
        for (int y = 0; y < h; y += 16)
            for (int x = (y / 16 % 2) * 16; x < w; x += 32)
                canvas.DrawRect(x, y, 16, 16, b);
    }

    public static void Save(SKBitmap bmp, string path)
    {
        // The path must include a folder, which is made if missing; an existing file is replaced.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        using var f = File.Create(path);
        data.SaveTo(f);
    }
}
