/*
 * Paints round HUD buttons, a rectangular button of a chosen colour and a panel, each into a new
 * bitmap through SpriteCanvas.PaintCentred. The origin is therefore the centre, y goes up, sizes
 * are world units, and a ppu of zero or less throws. The round buttons first call Round for the
 * disc and then draw their symbol over it. Drawing order is the layering: shadow, dark underside,
 * face, outline, then gloss or symbol. In an SKRect here Top is the lower y and Bottom the higher.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// Buttons and panels. The generic button and the panel keep their corner radius
/// fixed whatever their size, so they can also be cut into nine slices
/// (<see cref="ButtonCorner"/>, <see cref="PanelCorner"/>). Pivots at the centre.
/// </summary>
public static class ButtonArt
{
    /// <summary>
    /// Corner radii are world units, not fractions of the size. Skia shrinks a radius that does not
    /// fit, so the corners stay fixed only while a side is at least twice the radius.
    /// </summary>
    public const float RoundSize = 0.5f, ButtonCorner = 0.14f, PanelCorner = 0.2f;

    public static PaintedSprite Pause(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(RoundSize, RoundSize, ppu, c =>
        {
            Round(c, new SKColor(90, 170, 255));
            using var bar = Pens.Fill(SKColors.White);
            // Centred at y = 0.01 like the face that Round draws. The bars' inner edges are at
            // -0.02 and 0.02, leaving a gap of 0.04.
            c.DrawRoundRect(Shapes.Box(-0.045f, 0.01f, 0.05f, 0.16f), 0.02f, 0.02f, bar);
            c.DrawRoundRect(Shapes.Box(0.045f, 0.01f, 0.05f, 0.16f), 0.02f, 0.02f, bar);
        });

    public static PaintedSprite Help(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(RoundSize, RoundSize, ppu, c =>
        {
            Round(c, new SKColor(120, 210, 110));
            Glyphs.Draw(c, "?", 0, 0.012f, 0.17f, SKColors.White, new SKColor(40, 110, 50), 0.02f);
        });

    /// <summary>The slow replay: a note with a slow dial round it, on orange.</summary>
    public static PaintedSprite Slow(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(RoundSize, RoundSize, ppu, c =>
        {
            var orange = new SKColor(255, 165, 60);
            Round(c, orange);
            var ink = Ink.OutlineOf(orange);
            using (var dial = Pens.Stroke(SKColors.White, 0.022f))
            {
                // Three quarters of a clock face, open at the top right where its hand points.
                using var arc = new SKPath();
                // The box is centred on the face at (0, 0.01). With y up, positive angles run
                // anticlockwise: from the right edge over the top and left side to the bottom at
                // (0, -0.14), leaving the lower right quarter open.
                arc.AddArc(new SKRect(-0.15f, -0.14f, 0.15f, 0.16f), 0f, 270f);
                c.DrawPath(arc, dial);
            }
            // Points up from the arc's starting end: its base is at y = 0 and its tip at 0.07.
            using (var head = Shapes.ArrowHead(0.15f, 0.02f, 90f, 0.05f))
            using (var fill = Pens.Fill(SKColors.White))
                c.DrawPath(head, fill);
            using var note = Pens.Fill(SKColors.White);
            using var edge = Pens.Stroke(ink, 0.008f);
            using var noteHead = Shapes.Oval(-0.025f, -0.045f, 0.042f, 0.03f);
            c.DrawPath(noteHead, note);
            c.DrawPath(noteHead, edge);
            // Drawn after the head's edge line, so the stem covers that line where the two meet.
            c.DrawRect(Shapes.Box(0.011f, 0.02f, 0.016f, 0.13f), note);
            using var flag = new SKPath();
            // Starts at the stem's top left corner and closes along the stem's left side, so flag
            // and stem join without a gap.
            flag.MoveTo(0.003f, 0.085f);
            flag.CubicTo(0.05f, 0.07f, 0.07f, 0.04f, 0.055f, 0.0f);
            flag.CubicTo(0.05f, 0.03f, 0.03f, 0.045f, 0.003f, 0.05f);
            flag.Close();
            c.DrawPath(flag, note);
        });

    /// <summary>A candy button <paramref name="width"/> × <paramref name="height"/> in colour <paramref name="rgb"/>.</summary>
    public static PaintedSprite Button(float width, float height, uint rgb, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(width, height, ppu, c =>
        {
            var color = Ink.Rgb(rgb);
            float lip = 0.04f;
            var face = new SKRect(-width / 2 + 0.02f, -height / 2 + 0.02f + lip, width / 2 - 0.02f, height / 2 - 0.02f);
            var under = new SKRect(face.Left, face.Top - lip, face.Right, face.Bottom - lip);
            using var shadowPath = Shapes.RoundRect(under, ButtonCorner);
            Shapes.Shadow(c, shadowPath, 0, -0.006f, 0.008f, 0.3f);
            using (var dark = Pens.Fill(Ink.Shade(color, 0.7f)))
                c.DrawRoundRect(under, ButtonCorner, ButtonCorner, dark);
            using (var fill = Pens.Vertical(face.Top, face.Bottom, color, Ink.Lighten(color, 0.3f)))
                c.DrawRoundRect(face, ButtonCorner, ButtonCorner, fill);
            using (var line = Pens.Stroke(Ink.OutlineOf(color), 0.014f))
            {
                // Spans both layers, from the underside's bottom to the face's top, so one line
                // encloses the button and its lip.
                var all = new SKRect(face.Left, under.Top, face.Right, face.Bottom);
                c.DrawRoundRect(all, ButtonCorner, ButtonCorner, line);
            }
            using var gloss = Pens.Fill(Ink.Alpha(SKColors.White, 0.35f));
            c.DrawRoundRect(new SKRect(face.Left + 0.05f, face.MidY + 0.01f, face.Right - 0.05f, face.Bottom - 0.03f), ButtonCorner * 0.6f, ButtonCorner * 0.6f, gloss);
        });

    /// <summary>A cream panel <paramref name="width"/> × <paramref name="height"/> with a soft shadow and a stitched edge.</summary>
    public static PaintedSprite Panel(float width, float height, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(width, height, ppu, c =>
        {
            // The bottom margin is the widest because the shadow is shifted downward. Full corners
            // need a panel of at least 0.5 × 0.51.
            var r = new SKRect(-width / 2 + 0.05f, -height / 2 + 0.07f, width / 2 - 0.05f, height / 2 - 0.04f);
            using var path = Shapes.RoundRect(r, PanelCorner);
            Shapes.Shadow(c, path, 0, -0.025f, 0.02f, 0.3f);
            using var fill = Pens.Vertical(r.Top, r.Bottom, new SKColor(255, 236, 206), new SKColor(255, 250, 238));
            Shapes.FillOutlined(c, path, fill, new SKColor(170, 110, 70), 0.024f);
            using var stitch = Pens.Dashed(new SKColor(220, 170, 120), 0.012f, 0.04f, 0.03f);
            var inner = new SKRect(r.Left + 0.05f, r.Top + 0.05f, r.Right - 0.05f, r.Bottom - 0.05f);
            // Inset and radius both shrink by 0.05, so the stitching keeps an even distance from
            // the edge round the corners.
            c.DrawRoundRect(inner, PanelCorner - 0.05f, PanelCorner - 0.05f, stitch);
        });

    private static void Round(SKCanvas c, SKColor color)
    {
        // Gives 0.22. The lower disc reaches y = -0.232 and the face 0.22, and the outline's
        // stroke covers both edges, so a change to one radius or offset affects the others.
        float r = RoundSize / 2 - 0.03f;
        using var lower = Shapes.Circle(0, -0.012f, r);
        Shapes.Shadow(c, lower, 0, -0.01f, 0.01f, 0.35f);
        using (var dark = Pens.Fill(Ink.Shade(color, 0.7f)))
            c.DrawPath(lower, dark);
        using var face = Shapes.Circle(0, 0.01f, r - 0.01f);
        using (var fill = Pens.Radial(-0.06f, 0.08f, r * 1.4f, new[] { Ink.Lighten(color, 0.35f), color }))
            c.DrawPath(face, fill);
        using (var line = Pens.Stroke(Ink.OutlineOf(color), 0.016f))
            c.DrawCircle(0, -0.002f, r + 0.005f, line);
        Shapes.Gloss(c, -0.07f, 0.1f, 0.08f, 0.04f, 0.6f);
    }
}
