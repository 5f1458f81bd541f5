using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// Plain pipes: candy-coloured tubes with a collar at each end, one groove per
/// semitone boundary and their value printed on a white disc, so the size reads
/// without the colour. Sprite: <see cref="PipeLayout.PlainWidth"/> wide,
/// value × <see cref="PipeLayout.SemitoneHeight"/> tall, pivot at the centre.
/// </summary>
public static class PlainPipeArt
{
    /// <summary>The plain pipe of <paramref name="value"/> (1..12) semitones in colour <paramref name="rgb"/> (0xRRGGBB).</summary>
    public static PaintedSprite Paint(int value, uint rgb, float ppu = SpriteCanvas.DefaultPpu)
    {
        if (value < 1) throw new ArgumentOutOfRangeException(nameof(value));
        float h = PipeLayout.PlainHeight(value);
        float w = PipeLayout.PlainWidth;
        return SpriteCanvas.Paint(new SKRect(-w / 2, 0, w / 2, h), new SKPoint(0, h / 2), ppu,
            c => Draw(c, 0, 0, 1f, value, Ink.Rgb(rgb), true));
    }

    /// <summary>
    /// Draws a plain pipe with its bottom centre at (cx, bottom), scaled by
    /// <paramref name="scale"/> horizontally and by its own height vertically.
    /// </summary>
    public static void Draw(SKCanvas c, float cx, float bottom, float scale, int value, SKColor color, bool grooves, float? heightOverride = null, bool label = true)
    {
        float h = heightOverride ?? PipeLayout.PlainHeight(value) * scale;
        float tw = PipeLayout.TubeWidth * scale, cw = PipeLayout.CollarWidth * scale;
        float ch = Math.Min(PipeLayout.CollarHeight * scale, h * 0.2f);
        float line = 0.014f * scale;
        var outline = Ink.OutlineOf(color);

        // Tube.
        var tube = new SKRect(cx - tw / 2, bottom + ch * 0.5f, cx + tw / 2, bottom + h - ch * 0.5f);
        using (var body = CylinderPaint(cx, tw, color, 1f))
            c.DrawRect(tube, body);

        // One groove per semitone boundary.
        if (grooves)
        {
            using var dark = Pens.Stroke(Ink.Alpha(Ink.Shade(color, 0.62f), 0.9f), 0.011f * scale);
            using var light = Pens.Stroke(Ink.Alpha(Ink.Lighten(color, 0.55f), 0.8f), 0.007f * scale);
            float step = heightOverride.HasValue ? h / value : PipeLayout.SemitoneHeight * scale;
            for (int k = 1; k < value; k++)
            {
                float y = bottom + k * step;
                c.DrawLine(cx - tw / 2 + line, y + 0.004f * scale, cx + tw / 2 - line, y + 0.004f * scale, dark);
                c.DrawLine(cx - tw / 2 + line, y - 0.005f * scale, cx + tw / 2 - line, y - 0.005f * scale, light);
            }
        }

        // Shine down the left of the tube.
        using (var shine = Pens.Fill(Ink.Alpha(SKColors.White, 0.5f)))
        {
            float sx = cx - tw * 0.3f;
            c.DrawRoundRect(new SKRect(sx - 0.022f * scale, tube.Top + ch, sx + 0.022f * scale, tube.Bottom - ch), 0.02f * scale, 0.02f * scale, shine);
        }

        using (var side = Pens.Stroke(outline, line))
        {
            c.DrawLine(tube.Left + line / 2, tube.Top, tube.Left + line / 2, tube.Bottom, side);
            c.DrawLine(tube.Right - line / 2, tube.Top, tube.Right - line / 2, tube.Bottom, side);
        }

        // Collars at both ends.
        DrawCollar(c, new SKRect(cx - cw / 2 + line / 2, bottom + line / 2, cx + cw / 2 - line / 2, bottom + ch), cx, cw, color, outline, line);
        DrawCollar(c, new SKRect(cx - cw / 2 + line / 2, bottom + h - ch, cx + cw / 2 - line / 2, bottom + h - line / 2), cx, cw, color, outline, line);

        // The value on a white disc (a pill for two digits).
        float discR = Math.Min(0.075f * scale, (h - 2 * ch) * 0.47f);
        if (label && discR > 0.02f * scale)
        {
            string text = value.ToString();
            float cy = bottom + h / 2;
            float halfW = text.Length > 1 ? discR * 1.45f : discR;
            var pill = new SKRect(cx - halfW, cy - discR, cx + halfW, cy + discR);
            using (var shadow = Pens.Fill(Ink.Alpha(Ink.Shade(color, 0.4f), 0.35f)))
                c.DrawRoundRect(new SKRect(pill.Left, pill.Top - 0.01f * scale, pill.Right, pill.Bottom - 0.01f * scale), discR, discR, shadow);
            using (var disc = Pens.Vertical(pill.Top, pill.Bottom, new SKColor(238, 236, 246), SKColors.White))
                c.DrawRoundRect(pill, discR, discR, disc);
            using (var ring = Pens.Stroke(outline, line * 0.8f))
                c.DrawRoundRect(pill, discR, discR, ring);
            var ink = Ink.Mix(Ink.Shade(color, 0.55f), new SKColor(40, 30, 70), 0.35f);
            Glyphs.Draw(c, text, cx, cy, discR * 1.1f, ink, ink, 0);
        }
    }

    /// <summary>A horizontal "round tube" gradient: dark rims, a light band left of centre.</summary>
    internal static SKPaint CylinderPaint(float cx, float width, SKColor color, float alpha)
    {
        var a = (byte)(alpha * 255);
        return Pens.Linear(cx - width / 2, 0, cx + width / 2, 0, new[]
        {
            Ink.Shade(color, 0.68f).WithAlpha(a),
            color.WithAlpha(a),
            Ink.Lighten(color, 0.42f).WithAlpha(a),
            color.WithAlpha(a),
            Ink.Shade(color, 0.82f).WithAlpha(a),
            Ink.Shade(color, 0.6f).WithAlpha(a),
        }, new[] { 0f, 0.16f, 0.32f, 0.52f, 0.84f, 1f });
    }

    private static void DrawCollar(SKCanvas c, SKRect r, float cx, float width, SKColor color, SKColor outline, float line)
    {
        float rad = Math.Min(r.Height * 0.45f, 0.016f * width / PipeLayout.CollarWidth);
        using (var fill = CylinderPaint(cx, width, Ink.Lighten(color, 0.12f), 1f))
            c.DrawRoundRect(r, rad, rad, fill);
        using (var s = Pens.Stroke(outline, line))
            c.DrawRoundRect(r, rad, rad, s);
    }
}
