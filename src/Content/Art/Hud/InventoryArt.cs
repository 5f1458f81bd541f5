using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// Inventory items: a rounded tile with the pipe kind on it. A plain pipe's tile
/// shows its value in large print and a short pipe whose height grows with the
/// value; a special's tile shows its ring and a big medallion. Pivots at the centre.
/// </summary>
public static class InventoryArt
{
    public const float Width = 0.42f, Height = 0.58f;

    /// <summary>The bare tile (also the base of every icon).</summary>
    public static PaintedSprite ItemBackground(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(Width, Height, ppu, c => DrawTile(c, new SKColor(255, 244, 226)));

    public static PaintedSprite PlainIcon(int value, uint rgb, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(Width, Height, ppu, c =>
        {
            var color = Ink.Rgb(rgb);
            DrawTile(c, Ink.Mix(new SKColor(255, 250, 240), color, 0.12f));
            float h = 0.1f + value * 0.021f;
            PlainPipeArt.Draw(c, 0, -0.245f, 0.5f, value, color, true, h, false);
            var ink = Ink.Mix(Ink.Shade(color, 0.55f), new SKColor(40, 30, 70), 0.4f);
            Glyphs.Draw(c, value.ToString(), 0, 0.18f, 0.1f, ink, SKColors.White, 0.035f);
        });

    public static PaintedSprite SpecialIcon(RingPipeKind kind, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(Width, Height, ppu, c =>
        {
            var color = Ink.Rgb(RingPipeStyle.RingColor(kind));
            DrawTile(c, Ink.Mix(new SKColor(255, 250, 240), color, 0.12f));
            if (kind == RingPipeKind.Leaf)
            {
                LeafArt.DrawLeaf(c, 0, 0, 0.4f, 30f);
                return;
            }
            c.Save();
            c.Translate(0, -0.125f);
            c.Scale(0.62f);
            RingPipeArt.DrawBack(c, kind);
            RingPipeArt.DrawFront(c, kind, false);
            c.Restore();
            RingPipeArt.DrawMedallion(c, kind, 0, 0.095f, 0.145f);
        });

    private static void DrawTile(SKCanvas c, SKColor tint)
    {
        var r = Shapes.Box(0, 0, Width - 0.02f, Height - 0.03f);
        r.Offset(0, 0.005f);
        using var tile = Shapes.RoundRect(r, 0.08f);
        Shapes.Shadow(c, tile, 0, -0.012f, 0.01f, 0.3f);
        using var fill = Pens.Vertical(r.Top, r.Bottom, Ink.Shade(tint, 0.93f), Ink.Lighten(tint, 0.5f));
        Shapes.FillOutlined(c, tile, fill, new SKColor(150, 110, 90), 0.014f);
        using var inner = Pens.Stroke(Ink.Alpha(SKColors.White, 0.8f), 0.01f);
        c.DrawRoundRect(Shapes.Box(0, 0.005f, Width - 0.06f, Height - 0.07f), 0.06f, 0.06f, inner);
    }
}
