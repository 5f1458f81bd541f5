/*
 * Paints the hummingbird's body and wings as separate sprites, plus a translucent golden pipe used
 * as a hint. Paint takes a part's box and pivot from BirdLayout and picks the matching painter,
 * and both wings share one shape with different roots and tints. Bird coordinates are relative to
 * the middle of the body, with the beak pointing left, so they must agree with the layout's pivots
 * and beak tip. GhostPipe is independent of the bird and takes its proportions from PipeLayout.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The hint hummingbird (see <see cref="BirdLayout"/>) and the golden ghost pipe
/// it shows where the next pipe belongs.
/// </summary>
public static class BirdArt
{
    private static readonly SKColor _green = new(40, 190, 150);
    private static readonly SKColor _throat = new(255, 80, 120);

    /// <summary>
    /// The part must have an entry in BirdLayout.Parts, as the dictionary lookup throws for a
    /// missing key.
    /// </summary>
    public static PaintedSprite Paint(BirdPart part, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.Paint(BirdLayout.Parts[part], ppu, c =>
        {
            switch (part)
            {
                case BirdPart.Body: Body(c); break;
                // Each wing's root repeats its pivot in BirdLayout, (0.03, 0.05) here and (0.02,
                // 0.04) in front; change them in pairs or the wing flaps about the wrong point.
                // The darker tint makes this one look further away.
                case BirdPart.WingBack: Wing(c, 0.03f, 0.05f, Ink.Shade(_green, 0.75f)); break;
                case BirdPart.WingFront: Wing(c, 0.02f, 0.04f, Ink.Lighten(_green, 0.25f)); break;
            }
        });

    /// <summary>
    /// The pipe is 0.46 tall, so this box leaves 0.08 above and below for the blurred glow, which
    /// spreads past the shapes.
    /// </summary>
    public const float GhostWidth = 0.62f, GhostHeight = 0.62f;

    /// <summary>
    /// The bird's ghost pipe: a see-through golden pipe with a dashed tube and
    /// solid collars, glowing, with two sparkles; pivot at its centre.
    /// </summary>
    public static PaintedSprite GhostPipe(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(GhostWidth, GhostHeight, ppu, c =>
        {
            var gold = new SKColor(255, 196, 30);
            var deep = new SKColor(215, 130, 0);
            float h = 0.46f, tw = PipeLayout.TubeWidth / 2, cw = PipeLayout.CollarWidth / 2, ch = PipeLayout.CollarHeight + 0.01f;
            // The tube ends halfway into each collar, so no gap shows between them and the collars
            // overlay its short ends.
            var tube = new SKRect(-tw, -h / 2 + ch * 0.5f, tw, h / 2 - ch * 0.5f);
            var bottom = new SKRect(-cw, -h / 2, cw, -h / 2 + ch);
            var top = new SKRect(-cw, h / 2 - ch, cw, h / 2);
            // The glow goes under everything; painted later, it would blur over the crisp edges.
            using (var glow = Pens.Soft(Ink.Alpha(gold, 0.55f), 0.035f))
            {
                c.DrawRect(tube, glow);
                c.DrawRect(top, glow);
                c.DrawRect(bottom, glow);
            }
            using (var fill = Pens.Fill(Ink.Alpha(new SKColor(255, 236, 150), 0.5f)))
                c.DrawRect(tube, fill);
            // Traces the whole tube rectangle, short ends included; the collars painted next
            // largely hide those ends.
            using (var dash = Pens.Dashed(deep, 0.02f, 0.045f, 0.03f))
                c.DrawRect(tube, dash);
            using (var collar = Pens.Fill(Ink.Alpha(gold, 0.85f)))
            using (var collarLine = Pens.Stroke(deep, 0.016f))
                foreach (var r in new[] { top, bottom })
                {
                    c.DrawRoundRect(r, 0.015f, 0.015f, collar);
                    c.DrawRoundRect(r, 0.015f, 0.015f, collarLine);
                }
            using var white = Pens.Fill(SKColors.White);
            using var edge = Pens.Stroke(deep, 0.01f);
            // Three sparkles as centre and radius. The outermost reaches 0.22 + 0.07 = 0.29,
            // inside the box's half width of 0.31, so its tips are not cut off.
            foreach (var (x, y, r) in new[] { (0.22f, 0.2f, 0.07f), (-0.22f, -0.1f, 0.05f), (0.05f, 0.02f, 0.035f) })
            {
                using var s = Shapes.Sparkle(x, y, r);
                c.DrawPath(s, white);
                c.DrawPath(s, edge);
            }
        });

    private static void Body(SKCanvas c)
    {
        // Tail feathers.
        using (var tail = new SKPath())
        {
            // The feathers are painted before the body, which covers their root.
            tail.MoveTo(0.1f, -0.02f);
            tail.LineTo(0.25f, -0.08f);
            tail.LineTo(0.24f, -0.14f);
            tail.LineTo(0.2f, -0.11f);
            tail.LineTo(0.17f, -0.15f);
            tail.LineTo(0.06f, -0.06f);
            tail.Close();
            using var fill = Pens.Fill(Ink.Shade(_green, 0.7f));
            CharacterInk.Draw(c, tail, fill, 0.012f);
        }
        using var body = new SKPath();
        // Four curves run from the face along the back to the rump and return under the belly to
        // the starting point. The same path later serves as fill, clip and outline.
        body.MoveTo(-0.16f, 0.08f);
        body.CubicTo(-0.14f, 0.14f, -0.04f, 0.14f, 0.0f, 0.08f);
        body.CubicTo(0.06f, 0.04f, 0.14f, 0.0f, 0.16f, -0.04f);
        body.CubicTo(0.1f, -0.1f, -0.02f, -0.1f, -0.08f, -0.04f);
        body.CubicTo(-0.12f, -0.01f, -0.18f, 0.02f, -0.16f, 0.08f);
        body.Close();
        using (var fill = Pens.Radial(-0.08f, 0.08f, 0.22f, new[] { Ink.Lighten(_green, 0.35f), _green, Ink.Shade(_green, 0.7f) }))
            CharacterInk.Draw(c, body, fill, 0.014f);
        // Ruby throat and pale belly.
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using (var throat = Pens.Fill(_throat)) c.DrawOval(Shapes.Box(-0.1f, 0.0f, 0.1f, 0.08f), throat);
        using (var belly = Pens.Fill(new SKColor(235, 250, 240))) c.DrawOval(Shapes.Box(0.0f, -0.07f, 0.16f, 0.07f), belly);
        c.Restore();
        // The throat and belly patches paint over the inner half of the first outline, so it is
        // drawn again.
        using (var line = Pens.Stroke(CharacterInk.Line, 0.014f)) c.DrawPath(body, line);
        // Long beak.
        using (var beak = new SKPath())
        {
            // The base starts just inside the body's edge at -0.16, leaving no gap. The tip at
            // (-0.31, 0.05) equals BirdLayout.BeakPoint and must move with it.
            beak.MoveTo(-0.15f, 0.075f);
            beak.LineTo(-0.31f, 0.05f);
            beak.LineTo(-0.15f, 0.055f);
            beak.Close();
            using var dark = Pens.Fill(new SKColor(60, 45, 60));
            CharacterInk.Draw(c, beak, dark, 0.008f);
        }
        using (var eye = Pens.Fill(new SKColor(25, 18, 30))) c.DrawCircle(-0.1f, 0.085f, 0.018f, eye);
        using (var shine = Pens.Fill(SKColors.White)) c.DrawCircle(-0.106f, 0.092f, 0.006f, shine);
        Shapes.Gloss(c, -0.07f, 0.1f, 0.04f, 0.02f, 0.6f);
    }

    private static void Wing(SKCanvas c, float rx, float ry, SKColor color)
    {
        using var wing = new SKPath();
        // Every point is an offset from the root, so the same wing can be placed anywhere. Its tip
        // is at (rx + 0.22, ry + 0.22), which puts the front wing's at (0.24, 0.26), within its
        // layout box.
        wing.MoveTo(rx, ry);
        wing.CubicTo(rx + 0.02f, ry + 0.12f, rx + 0.12f, ry + 0.24f, rx + 0.22f, ry + 0.22f);
        wing.CubicTo(rx + 0.2f, ry + 0.12f, rx + 0.12f, ry + 0.03f, rx + 0.05f, ry - 0.03f);
        wing.Close();
        // The gradient follows the wing's length, from the given colour at the root to a paler one
        // near the tip.
        using var fill = Pens.Linear(rx, ry, rx + 0.2f, ry + 0.2f, new[] { color, Ink.Lighten(color, 0.45f) });
        CharacterInk.Draw(c, wing, fill, 0.012f);
        using var vein = Pens.Stroke(Ink.Alpha(SKColors.White, 0.6f), 0.008f);
        c.DrawLine(rx + 0.03f, ry + 0.02f, rx + 0.17f, ry + 0.19f, vein);
    }
}
