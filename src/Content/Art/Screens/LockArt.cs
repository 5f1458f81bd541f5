/*
 * Paints the padlock from back to front: shackle, body, keyhole, then the shine on top.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>A golden padlock with a keyhole and a shine. Pivot at the centre.</summary>
public static class LockArt
{
    public const float Width = 0.5f, Height = 0.6f;

    public static PaintedSprite Lock(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(Width, Height, ppu, c =>
        {
            var gold = new SKColor(255, 196, 60);
            var outline = new SKColor(120, 70, 30);
            // The shackle, drawn first so the body covers its feet.
            using (var shackleBack = Pens.Stroke(outline, 0.085f))
                c.DrawArc(Shapes.Box(0, 0.05f, 0.3f, 0.34f), 0, 180, false, shackleBack);
            // The same arc is drawn again with a thinner stroke, so 0.0175 of the dark one stays
            // visible on each side as an outline. With y growing upwards, 0 to 180 degrees is the
            // upper half.
            using (var shackle = Pens.Stroke(new SKColor(210, 214, 226), 0.05f))
                c.DrawArc(Shapes.Box(0, 0.05f, 0.3f, 0.34f), 0, 180, false, shackle);
            using (var feet = Pens.Stroke(new SKColor(210, 214, 226), 0.05f))
            {
                // The feet carry on from the arc's ends at y = 0.05 down to -0.02. The body's top
                // edge is at 0.06, so it hides them and the shackle seems to enter it.
                c.DrawLine(-0.15f, 0.05f, -0.15f, -0.02f, feet);
                c.DrawLine(0.15f, 0.05f, 0.15f, -0.02f, feet);
            }
            var body = new SKRect(-0.22f, -0.27f, 0.22f, 0.06f);
            using var bodyPath = Shapes.RoundRect(body, 0.07f);
            Shapes.Shadow(c, bodyPath, 0, -0.015f, 0.015f, 0.4f);
            using (var fill = Pens.Vertical(body.Top, body.Bottom, Ink.Shade(gold, 0.8f), Ink.Lighten(gold, 0.35f)))
                Shapes.FillOutlined(c, bodyPath, fill, outline, 0.022f);
            using (var hole = Pens.Fill(new SKColor(90, 50, 25)))
            {
                c.DrawCircle(0, -0.07f, 0.045f, hole);
                // The slot starts at -0.08, inside the circle, which reaches down to -0.115, so
                // the two merge into one keyhole. It narrows from 0.05 to 0.03 on the way down.
                using var slot = new SKPath();
                slot.MoveTo(-0.025f, -0.08f);
                slot.LineTo(0.025f, -0.08f);
                slot.LineTo(0.015f, -0.19f);
                slot.LineTo(-0.015f, -0.19f);
                slot.Close();
                c.DrawPath(slot, hole);
            }
            Shapes.Gloss(c, -0.1f, 0.0f, 0.08f, 0.03f, 0.7f);
        });
}
