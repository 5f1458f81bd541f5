/*
 * Paints round buttons by joining one shared body with a small icon callback. Round draws the
 * shadow, the dark lower disc, the lit face and the outline, moves the origin to the middle of the
 * face, calls the icon with the button's size, then adds the gloss on top. Icons express their
 * lengths as fractions of that size, so RetryIcon serves both retry buttons. PanelArt uses Round
 * too, with its own size, so a change there alters its buttons as well.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The round icon buttons of the levels and results screens, in the style of the level's pause and help buttons:
/// back, home, the level grid, retry and next. Pivots at the centre.
/// </summary>
public static class ScreenIconArt
{
    public const float Size = 0.56f, BigSize = 0.8f;

    public static PaintedSprite Back(float ppu = SpriteCanvas.DefaultPpu) => Round(Size, new SKColor(255, 150, 60), ppu, (c, s) =>
    {
        using var arrow = Shapes.ArrowHead(-s * 0.12f, 0, 180, s * 0.2f);
        using var white = Pens.Fill(SKColors.White);
        c.DrawPath(arrow, white);
        using var shaft = Pens.Stroke(SKColors.White, s * 0.12f);
        // Starts at -0.1 s, a little inside the arrowhead placed at -0.12 s, so that head and
        // shaft join without a gap.
        c.DrawLine(-s * 0.1f, 0, s * 0.2f, 0, shaft);
    });

    public static PaintedSprite Home(float ppu = SpriteCanvas.DefaultPpu) => Round(Size, new SKColor(90, 170, 255), ppu, (c, s) =>
    {
        using var white = Pens.Fill(SKColors.White);
        using var roof = new SKPath();
        roof.MoveTo(-s * 0.26f, s * 0.02f);
        roof.LineTo(0, s * 0.26f);
        roof.LineTo(s * 0.26f, s * 0.02f);
        roof.Close();
        // This paint only carries the corner effect: GetFillPath returns the roof's outline with
        // the rounding applied, and that path is then filled in white.
        using var round = new SKPaint { PathEffect = SKPathEffect.CreateCorner(s * 0.04f) };
        using var softRoof = round.GetFillPath(roof);
        c.DrawPath(softRoof, white);
        // The walls reach up to 0.06 s, past the roof's base at 0.02 s, so the two white shapes
        // merge into one.
        c.DrawRoundRect(new SKRect(-s * 0.17f, -s * 0.22f, s * 0.17f, s * 0.06f), s * 0.03f, s * 0.03f, white);
        using var door = Pens.Fill(new SKColor(60, 120, 200));
        c.DrawRoundRect(new SKRect(-s * 0.05f, -s * 0.22f, s * 0.05f, -s * 0.06f), s * 0.02f, s * 0.02f, door);
    });

    public static PaintedSprite Levels(float ppu = SpriteCanvas.DefaultPpu) => Round(Size, new SKColor(180, 120, 240), ppu, (c, s) =>
    {
        using var white = Pens.Fill(SKColors.White);
        float cell = s * 0.13f, gap = s * 0.05f;
        // Three columns by two rows, as y takes only -1 and 1. Columns are 0.18 s apart; the
        // factor 0.55 brings the rows to 0.198 s apart, so the gaps are 0.05 s across and 0.068 s
        // up.
        for (int x = -1; x <= 1; x++)
            for (int y = -1; y <= 1; y += 2)
                c.DrawRoundRect(Shapes.Box(x * (cell + gap), y * (cell + gap) * 0.55f, cell, cell), s * 0.025f, s * 0.025f, white);
    });

    public static PaintedSprite Retry(float ppu = SpriteCanvas.DefaultPpu) => Round(Size, new SKColor(255, 190, 50), ppu, RetryIcon);

    public static PaintedSprite RetryBig(float ppu = SpriteCanvas.DefaultPpu) => Round(BigSize, new SKColor(255, 150, 50), ppu, RetryIcon);

    public static PaintedSprite Next(float ppu = SpriteCanvas.DefaultPpu) => Round(BigSize, new SKColor(80, 200, 100), ppu, (c, s) =>
    {
        using var white = Pens.Fill(SKColors.White);
        using var tri = new SKPath();
        // The tip is further from the centre than the back edge, which puts the triangle's centre
        // of mass at about -0.017 s, close to the middle of the face.
        tri.MoveTo(s * 0.25f, 0);
        tri.LineTo(-s * 0.15f, s * 0.24f);
        tri.LineTo(-s * 0.15f, -s * 0.24f);
        tri.Close();
        using var round = new SKPaint { PathEffect = SKPathEffect.CreateCorner(s * 0.05f) };
        using var soft = round.GetFillPath(tri);
        c.DrawPath(soft, white);
    });

    // A ring running clockwise from the top, its head at the end pointing on along the turn.
    static void RetryIcon(SKCanvas c, float s)
    {
        float r = s * 0.19f;
        const float from = 100f, sweep = 285f;
        using var ring = new SKPath();
        for (int i = 0; i <= 48; i++)
        {
            // With y up, a falling angle runs clockwise. The ring goes from 100 degrees to -185,
            // the same direction as 175, and leaves a gap of 75 degrees at the upper left.
            float a = (from - sweep * i / 48f) * MathF.PI / 180f;
            if (i == 0) ring.MoveTo(r * MathF.Cos(a), r * MathF.Sin(a));
            else ring.LineTo(r * MathF.Cos(a), r * MathF.Sin(a));
        }
        using var stroke = Pens.Stroke(SKColors.White, s * 0.11f);
        stroke.StrokeCap = SKStrokeCap.Butt;
        c.DrawPath(ring, stroke);
        float end = (from - sweep) * MathF.PI / 180f;
        // The clockwise direction of travel at angle a is (sin a, -cos a). At -185 degrees that is
        // about (0.09, 1.0), so the head points at 85 degrees, almost straight up.
        float heading = MathF.Atan2(-MathF.Cos(end), MathF.Sin(end)) * 180f / MathF.PI;
        using var head = Shapes.ArrowHead(r * MathF.Cos(end), r * MathF.Sin(end), heading, s * 0.15f);
        using var white = Pens.Fill(SKColors.White);
        c.DrawPath(head, white);
    }

    /// <summary>A round candy button of <paramref name="size"/> in <paramref name="color"/>, its icon drawn by <paramref name="icon"/>.</summary>
    internal static PaintedSprite Round(float size, SKColor color, float ppu, Action<SKCanvas, float> icon) =>
        SpriteCanvas.PaintCentred(size, size, ppu, c =>
        {
            // The 0.035 margin is fixed and does not scale: a 0.56 button gets a radius of 0.245
            // and a 0.8 one gets 0.365.
            float r = size / 2 - 0.035f;
            using var lower = Shapes.Circle(0, -size * 0.025f, r);
            Shapes.Shadow(c, lower, 0, -0.01f, 0.012f, 0.35f);
            using (var dark = Pens.Fill(Ink.Shade(color, 0.7f)))
                c.DrawPath(lower, dark);
            // The face is smaller and higher than the lower disc, so about 0.03 of the dark disc
            // shows beneath it at size 0.56 and gives the button its thickness.
            using var face = Shapes.Circle(0, size * 0.01f, r - 0.01f);
            using (var fill = Pens.Radial(-size * 0.12f, size * 0.16f, r * 1.4f, new[] { Ink.Lighten(color, 0.35f), color }))
                c.DrawPath(face, fill);
            using (var line = Pens.Stroke(Ink.OutlineOf(color), 0.018f))
                c.DrawCircle(0, -size * 0.005f, r + 0.005f, line);
            c.Save();
            // Makes (0, 0) the middle of the face for the icon; Restore brings back the button's
            // own centre, from which the gloss is measured.
            c.Translate(0, size * 0.01f);
            icon(c, size);
            c.Restore();
            Shapes.Gloss(c, -size * 0.14f, size * 0.2f, size * 0.16f, size * 0.08f, 0.55f);
        });
}
