/*
 * Draws the icon once as vector shapes and hands it out in three forms: a sprite, raw pixel rows
 * and PNG bytes. Both byte forms paint a fresh sprite at the size asked for, copy or encode its
 * bitmap and dispose it before returning. The drawing runs from back to front, so the order of the
 * steps decides what covers what, and y grows upwards.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The game's icon: the panda's face on a round sky badge, with a green pipe and a note beside it. Painted square
/// for the window and the desktop entry.
/// </summary>
public static class IconArt
{
    public const float Size = 1f;
    /// <summary>Pixels a side of the window's and the desktop entry's icon.</summary>
    public const int PIXELS = 256;

    /// <summary>The icon as straight (not premultiplied) RGBA rows from the top, as windows take it.</summary>
    public static byte[] Rgba(int pixels = PIXELS)
    {
        // Size is 1 unit, so pixels per unit is also the side in pixels: 256 gives a 256 × 256
        // bitmap, or 262,144 bytes at four a pixel.
        using var painted = Icon(pixels).bitmap;
        var info = new SKImageInfo(painted.Width, painted.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[info.BytesSize];
        // ReadPixels writes through a raw address, so the array is pinned to keep the garbage
        // collector from moving it during the copy. The finally block unpins it even when the read
        // throws.
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(rgba, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            using var pixmap = painted.PeekPixels();
            // The read also converts the painted pixels to the RGBA order and straight alpha that
            // info describes.
            if (pixmap == null || !pixmap.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0))
                throw new InvalidOperationException("Could not read the icon's pixels.");
        }
        finally { handle.Free(); }
        return rgba;
    }

    /// <summary>The icon as a PNG file's bytes.</summary>
    public static byte[] Png(int pixels = PIXELS)
    {
        using var painted = Icon(pixels).bitmap;
        using var data = painted.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public static PaintedSprite Icon(float ppu = 256f) =>
        SpriteCanvas.PaintCentred(Size, Size, ppu, c =>
        {
            using var badge = Shapes.Circle(0, 0, 0.47f);
            using (var sky = Pens.Vertical(-0.47f, 0.47f, new SKColor(150, 215, 255), new SKColor(70, 150, 240)))
                Shapes.FillOutlined(c, badge, sky, new SKColor(40, 70, 140), 0.03f);
            // The hill is 1.2 wide, broader than the badge, so it is clipped to the circle. The
            // clip must be lifted again afterwards: the note's flag ends about 0.52 from the
            // centre, outside the badge's 0.47.
            c.Save();
            c.ClipPath(badge, SKClipOperation.Intersect, true);
            using (var hill = Pens.Fill(new SKColor(110, 200, 90)))
                c.DrawOval(0, -0.5f, 0.6f, 0.2f, hill);
            c.Restore();

            // A green pipe standing at the right.
            var pipe = new SKRect(0.16f, -0.36f, 0.33f, 0.12f);
            using (var green = Pens.Linear(pipe.Left, 0, pipe.Right, 0, new[] { new SKColor(40, 150, 50), new SKColor(120, 230, 110), new SKColor(40, 150, 50) }))
                c.DrawRoundRect(pipe, 0.04f, 0.04f, green);
            // With y growing upwards, the rectangle's Bottom (0.12) is the pipe's upper end, so
            // the rim sits at the mouth, from 0.07 to 0.14.
            using (var rim = Pens.Fill(new SKColor(60, 180, 70)))
                c.DrawRoundRect(new SKRect(pipe.Left - 0.03f, pipe.Bottom - 0.05f, pipe.Right + 0.03f, pipe.Bottom + 0.02f), 0.03f, 0.03f, rim);
            using (var line = Pens.Stroke(new SKColor(20, 90, 30), 0.015f))
                c.DrawRoundRect(pipe, 0.04f, 0.04f, line);

            // The panda's head.
            var black = new SKColor(40, 36, 48);
            using var ink = Pens.Fill(black);
            // The ears come before the head so that it overlaps them. Ears, eye patches and cheeks
            // are placed in pairs around x = -0.15, the head's centre, so moving the head means
            // moving them all.
            c.DrawCircle(-0.33f, 0.2f, 0.1f, ink);
            c.DrawCircle(0.03f, 0.2f, 0.1f, ink);
            using var head = Shapes.Oval(-0.15f, 0.0f, 0.27f, 0.24f);
            using (var white = Pens.Radial(-0.2f, 0.08f, 0.35f, new[] { SKColors.White, new SKColor(232, 232, 240) }))
                Shapes.FillOutlined(c, head, white, black, 0.018f);
            c.DrawOval(-0.24f, 0.01f, 0.07f, 0.09f, ink);
            c.DrawOval(-0.06f, 0.01f, 0.07f, 0.09f, ink);
            using var shine = Pens.Fill(SKColors.White);
            c.DrawCircle(-0.23f, 0.03f, 0.028f, shine);
            c.DrawCircle(-0.05f, 0.03f, 0.028f, shine);
            c.DrawOval(-0.15f, -0.08f, 0.035f, 0.024f, ink);
            // The arc runs from 200 to 340 degrees, passing its lowest point at 270, so the mouth
            // curves up at both ends.
            using (var mouth = Pens.Stroke(black, 0.016f))
                c.DrawArc(Shapes.Box(-0.15f, -0.12f, 0.08f, 0.06f), 200, 140, false, mouth);
            using (var cheek = Pens.Fill(new SKColor(255, 150, 170, 140)))
            {
                c.DrawCircle(-0.3f, -0.09f, 0.035f, cheek);
                c.DrawCircle(0.0f, -0.09f, 0.035f, cheek);
            }

            // A note rising from the pipe.
            using var note = Pens.Fill(new SKColor(255, 215, 60));
            using var noteLine = Pens.Stroke(new SKColor(150, 90, 20), 0.012f);
            using var head2 = Shapes.Oval(0.28f, 0.25f, 0.045f, 0.035f);
            c.DrawPath(head2, note);
            c.DrawPath(head2, noteLine);
            using var stem = Pens.Stroke(new SKColor(150, 90, 20), 0.02f);
            c.DrawLine(0.32f, 0.26f, 0.32f, 0.4f, stem);
            c.DrawLine(0.32f, 0.4f, 0.38f, 0.36f, stem);
            Shapes.Gloss(c, -0.18f, 0.3f, 0.2f, 0.08f, 0.35f);
        });
}
