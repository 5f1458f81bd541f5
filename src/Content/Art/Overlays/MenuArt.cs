/*
 * Paints the menu pictures in code, one sprite per call, by handing a drawing callback to
 * SpriteCanvas.PaintCentred or, for the round buttons, to ScreenIconArt.Round. Within a callback
 * the origin is the picture's centre and y grows upwards, so the Top of an SKRect is its lower
 * edge on screen and the first colour of a vertical gradient lies at the bottom. Steps paint over
 * one another, so their order decides what stays visible. The methods share constants but no
 * changing state, so they need no order of calls.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The pause and settings menus' pictures: a cream board with a stitched edge and a ribbon for the title, the
/// round icon buttons that only the menus have (settings gear, tips, store, close, volume down and up), the
/// switch pills and the volume slider's bars. Pivots at the centre.
/// </summary>
public static class MenuArt
{
    /// <summary>
    /// Board sizes as passed to Board, not the size of what it returns: its sprite is 1.1 wider
    /// (5.4 gives 6.5) and the painted body slightly narrower (5.28), so lay out controls from
    /// these numbers and not from the sprite's bounds.
    /// </summary>
    public const float PauseWidth = 5.4f, PauseHeight = 4.0f;
    public const float SettingsWidth = 6.6f, SettingsHeight = 4.6f;
    /// <summary>The ribbon's middle lies this far below a board's top edge.</summary>
    public const float RibbonDrop = 0.5f;
    public const float SwitchWidth = 2.1f, SwitchHeight = 0.46f;
    public const float BarWidth = 0.17f, BarHeight = 0.5f;
    /// <summary>
    /// Size handed to ScreenIconArt.Round for the close, ear and step buttons; gear, tips and store
    /// use ScreenIconArt.Size instead.
    /// </summary>
    public const float SmallRound = 0.44f;

    /// <summary>
    /// SKColor is a struct that cannot be a const, hence static readonly.
    /// </summary>
    public static readonly SKColor PauseRibbon = new(90, 150, 240);
    public static readonly SKColor SettingsRibbon = new(255, 160, 60);

    /// <param name="notes">A scatter of faint notes along the bottom, for a board whose lowest row leaves room for them.</param>
    public static PaintedSprite Board(float width, float height, SKColor ribbon, bool notes, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(width + 1.1f, height, ppu, c =>
        {
            // The body stops at the ribbon's middle line, so the ribbon straddles its upper edge.
            // With height 4.0 it runs from y = -1.92 to 1.5, and the ribbon is centred on 1.5.
            var body = new SKRect(-width / 2 + 0.06f, -height / 2 + 0.08f, width / 2 - 0.06f, height / 2 - RibbonDrop);
            using var path = Shapes.RoundRect(body, 0.32f);
            Shapes.Shadow(c, path, 0, -0.05f, 0.05f, 0.38f);
            var edge = new SKColor(176, 112, 64);
            using (var fill = Pens.Vertical(body.Top, body.Bottom, new SKColor(255, 232, 196), new SKColor(255, 250, 238)))
                Shapes.FillOutlined(c, path, fill, edge, 0.04f);
            // The stitching sits 0.09 inside the body, and its corner radius shrinks from 0.32 to
            // 0.24 to roughly follow the body's corners.
            using (var dashes = Pens.Dashed(new SKColor(226, 172, 116), 0.018f, 0.06f, 0.045f))
                c.DrawRoundRect(new SKRect(body.Left + 0.09f, body.Top + 0.09f, body.Right - 0.09f, body.Bottom - 0.09f), 0.24f, 0.24f, dashes);
            if (notes) Notes(c, body);
            // Drawn last to cover the body's edge and stitching. Its width argument follows the
            // board up to a width of 4.6 and stays at 4.0 beyond that, so both menu sizes above
            // get 4.0.
            ResultsArt.Ribbon(c, ribbon, height / 2 - RibbonDrop, MathF.Min(width - 0.6f, 4.0f));
        });

    // A scatter of faint music notes low on the board, where no control sits over them.
    static void Notes(SKCanvas c, SKRect body)
    {
        // The constant seed keeps the scatter from depending on the run. Each note draws x, y and
        // then its scale from the same generator, so adding or reordering a draw moves the notes
        // that follow.
        var rng = new ArtRandom(5);
        using var ink = Pens.Fill(new SKColor(226, 172, 116, 70));
        using var stem = Pens.Stroke(new SKColor(226, 172, 116, 70), 0.02f);
        for (int i = 0; i < 9; i++)
        {
            // Top is the lower edge, so this band lies 0.2 to 0.55 above the board's bottom. The
            // body must be wider than 0.6 for the x range to stay in order.
            float x = rng.Range(body.Left + 0.3f, body.Right - 0.3f), y = rng.Range(body.Top + 0.2f, body.Top + 0.55f);
            float s = rng.Range(0.7f, 1.1f);
            c.DrawOval(x, y, 0.07f * s, 0.052f * s, ink);
            // The stem stands at 0.06 of the scale, just inside the head's half width of 0.07, so
            // the two join at any scale.
            c.DrawLine(x + 0.06f * s, y, x + 0.06f * s, y + 0.22f * s, stem);
        }
    }

    /// <summary>
    /// Builds a toothed outline from points around a circle, rounds its corners and lays a
    /// hole-coloured disc on top. Measures are fractions of the s that Round passes in, so the icon
    /// keeps its proportions at another size.
    /// </summary>
    public static PaintedSprite Gear(float ppu = SpriteCanvas.DefaultPpu) => ScreenIconArt.Round(ScreenIconArt.Size, new SKColor(120, 150, 200), ppu, (c, s) =>
    {
        using var white = Pens.Fill(SKColors.White);
        using var gear = new SKPath();
        const int teeth = 8;
        float outer = s * 0.25f, inner = s * 0.19f;
        for (int i = 0; i < teeth * 4; i++)
        {
            float a = i * MathF.PI * 2f / (teeth * 4);
            // Four points make one tooth, 11.25 degrees apart: two on the outer radius for the
            // tip, two on the inner for the gap. Points 0 and 1 lie at 0.25 s, 2 and 3 at 0.19 s,
            // and point 4 starts the next tooth at 45 degrees.
            float r = (i % 4) is 0 or 1 ? outer : inner;
            float x = r * MathF.Cos(a), y = r * MathF.Sin(a);
            if (i == 0) gear.MoveTo(x, y); else gear.LineTo(x, y);
        }
        gear.Close();
        using var round = new SKPaint { PathEffect = SKPathEffect.CreateCorner(s * 0.02f) };
        // GetFillPath applies the corner effect to the geometry, giving a rounded path that a
        // plain fill can paint.
        using var soft = round.GetFillPath(gear);
        c.DrawPath(soft, white);
        // The hole is paint, not a cut-out: a darker blue than the button's, to be changed along
        // with it.
        using var hole = Pens.Fill(new SKColor(90, 118, 170));
        c.DrawCircle(0, 0, s * 0.075f, hole);
    });

    public static PaintedSprite Tips(float ppu = SpriteCanvas.DefaultPpu) => ScreenIconArt.Round(ScreenIconArt.Size, new SKColor(120, 210, 110), ppu, (c, s) =>
        Glyphs.Draw(c, "?", 0, s * 0.01f, s * 0.34f, SKColors.White, new SKColor(40, 110, 50), s * 0.03f));

    /// <summary>A little shopping bag with a note on it.</summary>
    public static PaintedSprite Store(float ppu = SpriteCanvas.DefaultPpu) => ScreenIconArt.Round(ScreenIconArt.Size, new SKColor(255, 120, 170), ppu, (c, s) =>
    {
        using var white = Pens.Fill(SKColors.White);
        using var handle = Pens.Stroke(SKColors.White, s * 0.04f);
        // With y upwards, the sweep from 0 to 180 degrees is the upper half of the oval. Its ends
        // meet the bag's mouth at y = 0.07 s, and the bag, painted afterwards, covers where they
        // join.
        c.DrawArc(Shapes.Box(0, s * 0.07f, s * 0.2f, s * 0.26f), 0, 180, false, handle);
        using var bag = new SKPath();
        bag.MoveTo(-s * 0.2f, s * 0.07f);
        bag.LineTo(s * 0.2f, s * 0.07f);
        bag.LineTo(s * 0.23f, -s * 0.22f);
        bag.LineTo(-s * 0.23f, -s * 0.22f);
        bag.Close();
        using var round = new SKPaint { PathEffect = SKPathEffect.CreateCorner(s * 0.03f) };
        using var soft = round.GetFillPath(bag);
        c.DrawPath(soft, white);
        var pink = new SKColor(220, 80, 140);
        using var note = Pens.Fill(pink);
        c.DrawOval(-s * 0.03f, -s * 0.12f, s * 0.045f, s * 0.034f, note);
        using var stem = Pens.Stroke(pink, s * 0.022f);
        c.DrawLine(s * 0.012f, -s * 0.12f, s * 0.012f, s * 0.0f, stem);
        c.DrawLine(s * 0.012f, s * 0.0f, s * 0.07f, -s * 0.035f, stem);
    });

    public static PaintedSprite Close(float ppu = SpriteCanvas.DefaultPpu) => ScreenIconArt.Round(SmallRound, new SKColor(240, 90, 90), ppu, (c, s) =>
    {
        using var pen = Pens.Stroke(SKColors.White, s * 0.11f);
        pen.StrokeCap = SKStrokeCap.Round;
        float d = s * 0.14f;
        c.DrawLine(-d, -d, d, d, pen);
        c.DrawLine(-d, d, d, -d, pen);
    });

    /// <summary>The way to the ear-training settings: an ear on teal.</summary>
    public static PaintedSprite Ear(float ppu = SpriteCanvas.DefaultPpu) => ScreenIconArt.Round(SmallRound, new SKColor(40, 170, 170), ppu, (c, s) =>
    {
        using var pen = Pens.Stroke(SKColors.White, s * 0.09f);
        pen.StrokeCap = SKStrokeCap.Round;
        // One open stroke: from the left side over the top, down the right side and in to the lobe
        // at the lower left. Each curve starts where the last one ended.
        using var outer = new SKPath();
        outer.MoveTo(-s * 0.1f, s * 0.02f);
        outer.CubicTo(-s * 0.12f, s * 0.22f, s * 0.16f, s * 0.24f, s * 0.15f, s * 0.04f);
        outer.CubicTo(s * 0.14f, -s * 0.08f, s * 0.03f, -s * 0.08f, s * 0.02f, -s * 0.18f);
        outer.CubicTo(s * 0.01f, -s * 0.26f, -s * 0.09f, -s * 0.25f, -s * 0.1f, -s * 0.17f);
        c.DrawPath(outer, pen);
        using var inner = new SKPath();
        inner.MoveTo(-s * 0.02f, s * 0.02f);
        inner.CubicTo(-s * 0.02f, s * 0.1f, s * 0.07f, s * 0.1f, s * 0.06f, s * 0.02f);
        c.DrawPath(inner, pen);
    });

    /// <summary>The slider's step buttons: a minus (down) or a plus (up).</summary>
    public static PaintedSprite Step(bool up, float ppu = SpriteCanvas.DefaultPpu) => ScreenIconArt.Round(SmallRound, new SKColor(255, 170, 60), ppu, (c, s) =>
    {
        using var pen = Pens.Stroke(SKColors.White, s * 0.12f);
        pen.StrokeCap = SKStrokeCap.Round;
        float d = s * 0.17f;
        c.DrawLine(-d, 0, d, 0, pen);
        if (up) c.DrawLine(0, -d, 0, d, pen);
    });

    /// <summary>A speaker with its sound waves, drawn on the board before the slider.</summary>
    public static PaintedSprite Speaker(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(0.5f, 0.44f, ppu, c =>
        {
            var ink = new SKColor(90, 60, 90);
            using var body = new SKPath();
            body.MoveTo(-0.2f, 0.06f);
            body.LineTo(-0.12f, 0.06f);
            body.LineTo(-0.02f, 0.15f);
            body.LineTo(-0.02f, -0.15f);
            body.LineTo(-0.12f, -0.06f);
            body.LineTo(-0.2f, -0.06f);
            body.Close();
            using var fill = Pens.Fill(new SKColor(255, 160, 60));
            Shapes.FillOutlined(c, body, fill, ink, 0.02f);
            using var wave = Pens.Stroke(ink, 0.028f);
            wave.StrokeCap = SKStrokeCap.Round;
            // Arcs from -45 to 45 degrees open to the right, away from the speaker's cone. Both
            // share the centre x = 0, so they read as one spreading sound.
            c.DrawArc(Shapes.Box(0.0f, 0, 0.16f, 0.16f), -45, 90, false, wave);
            c.DrawArc(Shapes.Box(0.0f, 0, 0.32f, 0.3f), -45, 90, false, wave);
        });

    /// <summary>One step of the volume slider: a rounded bar, taller for louder steps. Dimmed by its alpha when off.</summary>
    public static PaintedSprite Bar(int step, int steps, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(BarWidth, BarHeight, ppu, c =>
        {
            // Maps steps 0 to steps - 1 onto 0 to 1. A single step counts as the loudest, which
            // also avoids dividing by zero; the cast prevents integer division.
            float t = steps <= 1 ? 1f : step / (float)(steps - 1);
            float h = BarHeight * (0.35f + 0.6f * t);
            // Bars share the lower edge y = -0.23 and grow upwards, so sprites placed at the same
            // height line up at the foot. The painted height is h - 0.04: 0.135 for the first step
            // and 0.435 for the last.
            var bar = new SKRect(-BarWidth / 2 + 0.02f, -BarHeight / 2 + 0.02f, BarWidth / 2 - 0.02f, -BarHeight / 2 + 0.02f + h - 0.04f);
            var color = Ink.Mix(new SKColor(120, 210, 110), new SKColor(255, 150, 50), t);
            using var path = Shapes.RoundRect(bar, 0.05f);
            using var fill = Pens.Vertical(bar.Top, bar.Bottom, Ink.Shade(color, 0.85f), Ink.Lighten(color, 0.3f));
            Shapes.FillOutlined(c, path, fill, Ink.OutlineOf(color), 0.016f);
        });

    /// <summary>
    /// A switch pill: on is green with its knob at the right, off grey with the knob at the left; a choice is
    /// blue with a turning arrow at its right end. The label is drawn over it by the game.
    /// </summary>
    public static PaintedSprite Switch(SwitchLook look, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(SwitchWidth, SwitchHeight, ppu, c =>
        {
            var color = look switch
            {
                SwitchLook.On => new SKColor(80, 196, 106),
                SwitchLook.Off => new SKColor(170, 170, 186),
                _ => new SKColor(90, 160, 240),
            };
            // Half the pill's height, 0.2, also serves as its corner radius, which makes the ends
            // full half circles. The knob's centre lies the same distance in from an end, at x =
            // 0.82 or -0.82.
            float r = SwitchHeight / 2 - 0.03f;
            var pill = new SKRect(-SwitchWidth / 2 + 0.03f, -r, SwitchWidth / 2 - 0.03f, r);
            using var path = Shapes.RoundRect(pill, r);
            Shapes.Shadow(c, path, 0, -0.015f, 0.012f, 0.3f);
            using (var fill = Pens.Vertical(pill.Top, pill.Bottom, Ink.Shade(color, 0.85f), Ink.Lighten(color, 0.25f)))
                Shapes.FillOutlined(c, path, fill, Ink.OutlineOf(color), 0.018f);
            float knobX = pill.Right - r;
            if (look == SwitchLook.Off) knobX = pill.Left + r;
            // A choice has no knob: the arrow takes the knob's place at the right end, and the
            // early return skips the knob and the gloss.
            if (look == SwitchLook.Choice)
            {
                using var turn = Pens.Stroke(SKColors.White, 0.035f);
                turn.StrokeCap = SKStrokeCap.Round;
                c.DrawArc(Shapes.Box(knobX, 0, r * 0.95f, r * 0.95f), -60, 270, false, turn);
                // The head sits where the arc starts, on its radius of 0.475 r. It points along
                // -150 degrees, the tangent there (-60 - 90) running against the sweep, so the
                // arrow turns clockwise. Change the arc's start angle, this angle and the head's
                // direction together.
                float a = -60f * MathF.PI / 180f;
                using var head = Shapes.ArrowHead(knobX + r * 0.475f * MathF.Cos(a), r * 0.475f * MathF.Sin(a), -150f, 0.09f);
                using var white = Pens.Fill(SKColors.White);
                c.DrawPath(head, white);
                return;
            }
            using var knob = Shapes.Circle(knobX, 0, r - 0.05f);
            using (var knobFill = Pens.Radial(knobX - 0.03f, 0.04f, r, new[] { SKColors.White, new SKColor(230, 232, 240) }))
                Shapes.FillOutlined(c, knob, knobFill, Ink.OutlineOf(color), 0.014f);
            Shapes.Gloss(c, pill.MidX, r * 0.5f, SwitchWidth * 0.3f, r * 0.22f, 0.3f);
        });
}
