using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The machine's lights: a small bulb on a box's lid (lit or dark; the lit glass
/// is near white so code can tint it) and a soft white glow for the light burst
/// when a box sounds (tinted by code).
/// </summary>
public static class MachineLightArt
{
    public const float BulbWidth = 0.18f, BulbHeight = 0.26f, GlowSize = 0.9f;

    // The bulb is painted at this fraction of its box so it sits beside the socket.
    private const float BulbScale = 0.78f;

    /// <summary>The bulb; pivot at the bottom centre of its socket.</summary>
    public static PaintedSprite Bulb(bool lit, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.Paint(new SKRect(-BulbWidth / 2, 0, BulbWidth / 2, BulbHeight), new SKPoint(0, 0), ppu, c => DrawBulb(c, lit));

    /// <summary>A round soft glow, white in the middle and fading to nothing; pivot at the centre.</summary>
    public static PaintedSprite Glow(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(GlowSize, GlowSize, ppu, c =>
        {
            using var p = Pens.Radial(0, 0, GlowSize / 2, new[]
            {
                Ink.Alpha(SKColors.White, 0.95f), Ink.Alpha(SKColors.White, 0.55f), Ink.Alpha(SKColors.White, 0.15f), Ink.Alpha(SKColors.White, 0),
            }, new[] { 0f, 0.2f, 0.55f, 1f });
            c.DrawCircle(0, 0, GlowSize / 2, p);
        });

    private static void DrawBulb(SKCanvas c, bool lit)
    {
        c.Scale(BulbScale);
        var line = MachineColors.Outline;
        // Socket.
        var socket = new SKRect(-0.045f, 0.01f, 0.045f, 0.075f);
        using (var metal = Pens.Linear(-0.05f, 0, 0.05f, 0, new[] { new SKColor(150, 150, 165), new SKColor(225, 225, 235), new SKColor(130, 130, 145) }))
        using (var socketLine = Pens.Stroke(line, 0.01f))
        {
            c.DrawRoundRect(socket, 0.012f, 0.012f, metal);
            c.DrawRoundRect(socket, 0.012f, 0.012f, socketLine);
        }
        using (var ridge = Pens.Stroke(new SKColor(110, 110, 125), 0.007f))
        {
            c.DrawLine(-0.04f, 0.035f, 0.04f, 0.035f, ridge);
            c.DrawLine(-0.04f, 0.055f, 0.04f, 0.055f, ridge);
        }
        // Glass.
        float gy = 0.16f, gr = 0.075f;
        using var glass = new SKPath();
        glass.MoveTo(-0.035f, 0.075f);
        glass.CubicTo(-0.04f, 0.1f, -gr, 0.11f, -gr, gy);
        glass.ArcTo(Shapes.Box(0, gy, gr * 2, gr * 2), 180, -180, false);
        glass.CubicTo(gr, 0.11f, 0.04f, 0.1f, 0.035f, 0.075f);
        glass.Close();
        if (lit)
        {
            using var halo = Pens.Soft(Ink.Alpha(new SKColor(255, 250, 220), 0.8f), 0.02f);
            c.DrawCircle(0, gy, gr * 1.05f, halo);
        }
        using (var fill = lit
            ? Pens.Radial(0, gy, gr * 1.3f, new[] { SKColors.White, new SKColor(255, 252, 236), new SKColor(246, 240, 220) })
            : Pens.Radial(-0.02f, gy + 0.02f, gr * 1.3f, new[] { new SKColor(200, 205, 220), new SKColor(150, 155, 175) }))
            Shapes.FillOutlined(c, glass, fill, lit ? new SKColor(200, 170, 90) : new SKColor(90, 90, 110), 0.01f);
        // Filament.
        using (var filament = Pens.Stroke(lit ? new SKColor(255, 200, 80) : new SKColor(110, 110, 125), 0.008f))
        {
            using var f = new SKPath();
            f.MoveTo(-0.02f, 0.085f);
            f.LineTo(-0.02f, 0.15f);
            f.QuadTo(-0.01f, 0.18f, 0, 0.15f);
            f.QuadTo(0.01f, 0.18f, 0.02f, 0.15f);
            f.LineTo(0.02f, 0.085f);
            c.DrawPath(f, filament);
        }
        Shapes.Gloss(c, -0.03f, gy + 0.035f, 0.025f, 0.018f, lit ? 0.9f : 0.6f);
    }
}
