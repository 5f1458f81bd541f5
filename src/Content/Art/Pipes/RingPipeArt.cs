using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// Special pipes: rings that sit around the pipe column, each with a white
/// medallion showing the icon of its kind. A ring comes in two sprites: the
/// front (band and medallion, drawn in front of the plain pipes) and the back
/// (the inside of the ring, drawn behind them). The leaf is not a ring: its
/// front is a leaf and its back a soft shadow. Sprites are
/// <see cref="PipeLayout.SpecialWidth"/> × <see cref="PipeLayout.SpecialHeight"/>, pivot at the centre.
/// </summary>
public static class RingPipeArt
{
    // Ring geometry around the sprite centre.
    internal const float HalfWidth = PipeLayout.RingWidth / 2f;
    internal const float TopY = 0.15f, BottomY = -0.13f, EllipseY = 0.075f, Rim = 0.04f;
    /// <summary>Centre height and radius of the icon medallion on a ring, from the sprite centre.</summary>
    public const float MedallionY = -0.07f, MedallionR = 0.15f;

    public static PaintedSprite Front(RingPipeKind kind, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(PipeLayout.SpecialWidth, PipeLayout.SpecialHeight, ppu, c => DrawFront(c, kind));

    public static PaintedSprite Back(RingPipeKind kind, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(PipeLayout.SpecialWidth, PipeLayout.SpecialHeight, ppu, c => DrawBack(c, kind));

    /// <summary>Draws the front of the ring (or the leaf) centred on the origin.</summary>
    public static void DrawFront(SKCanvas c, RingPipeKind kind, bool medallion = true)
    {
        if (kind == RingPipeKind.Leaf)
        {
            LeafArt.DrawLeaf(c, 0, 0.01f, 0.56f, 40f);
            return;
        }
        var color = Ink.Rgb(RingPipeStyle.RingColor(kind));
        var outline = Ink.OutlineOf(color);
        float line = 0.014f;

        using (var band = BandPath())
        {
            using var fill = PlainPipeArt.CylinderPaint(0, PipeLayout.RingWidth, color, 1f);
            Shapes.FillOutlined(c, band, fill, outline, line);
            // Darker lower edge so the band reads as round.
            using var shade = Pens.Vertical(BottomY - EllipseY, BottomY + 0.05f, Ink.Alpha(Ink.Shade(color, 0.5f), 0.45f), Ink.Alpha(color, 0));
            c.Save();
            c.ClipPath(band, SKClipOperation.Intersect, true);
            c.DrawRect(new SKRect(-HalfWidth, BottomY - EllipseY, HalfWidth, BottomY + 0.05f), shade);
            c.Restore();
            // Rivets along the band.
            using var rivet = Pens.Fill(Ink.Lighten(color, 0.6f));
            foreach (float x in new[] { -0.24f, 0.24f })
                c.DrawCircle(x, (TopY + BottomY) / 2 - 0.055f * (x * x / 0.06f), 0.017f, rivet);
        }
        using (var lip = LipPath())
        {
            using var fill = Pens.Fill(Ink.Lighten(color, 0.35f));
            Shapes.FillOutlined(c, lip, fill, outline, line);
        }

        if (medallion) DrawMedallion(c, kind, 0, MedallionY, MedallionR);
    }

    /// <summary>The white medallion with the kind's icon, radius r around (cx, cy).</summary>
    public static void DrawMedallion(SKCanvas c, RingPipeKind kind, float cx, float cy, float r)
    {
        var color = Ink.Rgb(RingPipeStyle.RingColor(kind));
        var outline = Ink.OutlineOf(color);
        float k = r / MedallionR;
        using (var disc = Shapes.Circle(cx, cy, r))
        {
            Shapes.Shadow(c, disc, 0.006f * k, -0.012f * k, 0.01f * k, 0.35f);
            using var white = Pens.Radial(cx - 0.04f * k, cy + 0.05f * k, r * 1.3f, new[] { SKColors.White, new SKColor(232, 228, 244) });
            Shapes.FillOutlined(c, disc, white, outline, 0.018f * k);
        }
        PipeIcons.Draw(c, kind, cx, cy, r * 0.82f, IconInk(kind));
    }

    /// <summary>The ink the icon of a kind is drawn in: a deep shade of its ring colour.</summary>
    public static SKColor IconInk(RingPipeKind kind) =>
        Ink.Mix(Ink.Shade(Ink.Rgb(RingPipeStyle.RingColor(kind)), 0.62f), new SKColor(40, 20, 70), 0.3f);

    /// <summary>Draws the inside of the ring (or the leaf's shadow) centred on the origin.</summary>
    public static void DrawBack(SKCanvas c, RingPipeKind kind)
    {
        if (kind == RingPipeKind.Leaf)
        {
            using var soft = Pens.Soft(new SKColor(30, 40, 20, 80), 0.03f);
            c.DrawOval(Shapes.Box(0.02f, -0.2f, 0.42f, 0.1f), soft);
            return;
        }
        var color = Ink.Rgb(RingPipeStyle.RingColor(kind));
        var outline = Ink.OutlineOf(color);
        var outer = Shapes.Box(0, TopY, HalfWidth * 2, EllipseY * 2);
        using (var rim = Pens.Fill(Ink.Lighten(color, 0.2f)))
            c.DrawOval(outer, rim);
        var inner = Shapes.Box(0, TopY - 0.004f, HalfWidth * 2 - Rim * 2, EllipseY * 2 - Rim);
        using (var inside = Pens.Vertical(inner.Top, inner.Bottom, Ink.Shade(color, 0.5f), Ink.Shade(color, 0.3f)))
            c.DrawOval(inner, inside);
        using var s = Pens.Stroke(outline, 0.014f);
        c.DrawOval(outer, s);
    }

    /// <summary>The outer face of the band: from the top ellipse's front arc down to the bottom ellipse's.</summary>
    internal static SKPath BandPath()
    {
        var p = new SKPath();
        p.MoveTo(-HalfWidth, TopY);
        p.ArcTo(Shapes.Box(0, TopY, HalfWidth * 2, EllipseY * 2), 180, 180, false);
        p.LineTo(HalfWidth, BottomY);
        p.ArcTo(Shapes.Box(0, BottomY, HalfWidth * 2, EllipseY * 2), 0, -180, false);
        p.Close();
        return p;
    }

    /// <summary>The front half of the ring's top rim.</summary>
    private static SKPath LipPath()
    {
        var p = new SKPath();
        p.MoveTo(-HalfWidth, TopY);
        p.ArcTo(Shapes.Box(0, TopY, HalfWidth * 2, EllipseY * 2), 180, 180, false);
        p.ArcTo(Shapes.Box(0, TopY - 0.004f, HalfWidth * 2 - Rim * 2, EllipseY * 2 - Rim), 0, -180, false);
        p.Close();
        return p;
    }
}
