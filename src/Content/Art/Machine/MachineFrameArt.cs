/*
 * Paints two sprites: the static frame, and the crank wheel that is laid over the tower. Draw
 * works back to front through ground shadow, manifold, wheels and bench, then calls Tower, because
 * each later layer hides the rough ends of the earlier ones. Positions come from MachineLayout, so
 * the frame follows the boxes when their spacing changes, while the sprite bounds here are fixed
 * numbers. Y grows upward, so an SKRect's Top holds the lower edge and its Bottom the upper one.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The machine's frame, drawn behind the five boxes: a brass manifold pipe that
/// links them, a wooden bench they stand on with little wheels, and at the left
/// end a crank tower with a brass horn. The crank wheel is its own sprite so the
/// panda can turn it. Pivot of the frame: the machine origin (box 2's origin).
/// </summary>
public static class MachineFrameArt
{
    /// <summary>
    /// Anything painted outside these bounds is lost. The tightest fit is the tilted horn, whose
    /// mouth reaches to about x = -2.99 and y = 0.58, so moving the crank tower left means moving
    /// Left as well.
    /// </summary>
    public const float Left = -3.0f, Right = 2.62f, Bottom = -0.86f, Top = 0.62f;
    public const float CrankRadius = 0.17f;

    public static PaintedSprite Frame(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.Paint(new SKRect(Left, Bottom, Right, Top), new SKPoint(0, 0), ppu, Draw);

    /// <summary>The crank wheel with its handle; pivot at the wheel's centre.</summary>
    public static PaintedSprite Crank(float ppu = SpriteCanvas.DefaultPpu)
    {
        // The margin of 0.07 makes room for the knob, which is centred on the rim and sticks out
        // by its radius of 0.05 plus half its line. The sprite stays square about the wheel's
        // centre, so the crank can turn on its pivot.
        float s = (CrankRadius + 0.07f) * 2;
        return SpriteCanvas.PaintCentred(s, s, ppu, DrawCrank);
    }

    private static void Draw(SKCanvas c)
    {
        var line = MachineColors.Outline;
        // Puts the bench top at -0.57, exactly where the feet drawn by SlotBoxArt end (-0.5 - 0.03
        // - 0.04), so the boxes stand on the wood.
        float benchTop = MachineLayout.BoxBottomY - 0.07f, benchBottom = benchTop - 0.13f;
        // The bench runs 0.55 past the centres of the first and last box: with five boxes, from
        // -2.45 to 2.45.
        float x0 = MachineLayout.BoxX(0) - 0.55f, x1 = MachineLayout.BoxX(MachineLayout.BoxCount - 1) + 0.55f;

        using (var shadow = Pens.Soft(new SKColor(40, 30, 60, 70), 0.04f))
            c.DrawOval(new SKRect(Left + 0.05f, benchBottom - 0.16f, x1 + 0.05f, benchBottom - 0.02f), shadow);

        // Manifold pipe linking the boxes, behind them.
        float py = -0.02f;
        using (var pipe = MachineColors.BrassPaint(0, py + 0.06f, 0, py - 0.06f))
        using (var pipeLine = Pens.Stroke(line, 0.016f))
        {
            // Both ends are meant to be hidden: the left one starts at the crank's centre, under
            // the tower painted later, and the right one stops at 2.25, behind the last box, whose
            // body reaches 2.32.
            var r = new SKRect(MachineLayout.CrankX, py - 0.055f, x1 - 0.2f, py + 0.055f);
            c.DrawRoundRect(r, 0.05f, 0.05f, pipe);
            c.DrawRoundRect(r, 0.05f, 0.05f, pipeLine);
            // One joint for each gap, hence one fewer than the boxes. The first sits at (-1.9 -
            // 0.95) / 2 = -1.425, and its width of 0.07 fits the 0.11 left between two bodies.
            for (int i = 0; i < MachineLayout.BoxCount - 1; i++)
            {
                float jx = (MachineLayout.BoxX(i) + MachineLayout.BoxX(i + 1)) / 2;
                var j = Shapes.Box(jx, py, 0.07f, 0.15f);
                c.DrawRoundRect(j, 0.02f, 0.02f, pipe);
                c.DrawRoundRect(j, 0.02f, 0.02f, pipeLine);
            }
        }

        // Wheels, then the bench.
        foreach (float wx in new[] { x0 + 0.25f, x1 - 0.25f })
            Wheel(c, wx, benchBottom - 0.02f, 0.085f);
        // Painted after the wheels, whose centres lie just below its lower edge, so only their
        // lower halves show.
        var bench = new SKRect(x0, benchBottom, x1, benchTop);
        using (var wood = Pens.Vertical(bench.Top, bench.Bottom, MachineColors.WoodDark, MachineColors.Wood))
        using (var benchPath = Shapes.RoundRect(bench, 0.05f))
            Shapes.FillOutlined(c, benchPath, wood, line, 0.018f);
        using (var grain = Pens.Stroke(Ink.Alpha(MachineColors.WoodDark, 0.55f), 0.009f))
        {
            // The grain is placed from both ends of the bench. The middle line needs a bench
            // longer than 3.0 to keep its direction; it is 4.9 long now.
            c.DrawLine(x0 + 0.3f, benchTop - 0.045f, x0 + 1.6f, benchTop - 0.045f, grain);
            c.DrawLine(x0 + 2.1f, benchTop - 0.085f, x1 - 0.9f, benchTop - 0.085f, grain);
            c.DrawLine(x1 - 0.7f, benchTop - 0.04f, x1 - 0.2f, benchTop - 0.04f, grain);
        }
        using (var highlight = Pens.Stroke(Ink.Alpha(SKColors.White, 0.35f), 0.012f))
            c.DrawLine(x0 + 0.06f, benchTop - 0.018f, x1 - 0.06f, benchTop - 0.018f, highlight);

        Tower(c, benchBottom);
    }

    /// <summary>The crank tower at the left end, with a brass horn on top.</summary>
    private static void Tower(SKCanvas c, float benchBottom)
    {
        var line = MachineColors.Outline;
        float cx = MachineLayout.CrankX, hw = 0.2f;
        var body = new SKRect(cx - hw, benchBottom, cx + hw, 0.2f);

        // A brass horn on the tower, where the music comes out.
        c.Save();
        // Moves the origin to the horn's foot before turning, so the horn tilts about that foot.
        // With y upward, a positive angle leans it to the left, away from the boxes.
        c.Translate(cx + 0.02f, 0.2f);
        c.RotateDegrees(22);
        using (var horn = new SKPath())
        {
            horn.MoveTo(-0.035f, 0);
            // The two curves mirror each other, widening from 0.07 at the throat to 0.36 at the
            // mouth. Change both together, and the mouth oval's width with them.
            horn.CubicTo(-0.035f, 0.16f, -0.06f, 0.25f, -0.18f, 0.32f);
            horn.LineTo(0.18f, 0.32f);
            horn.CubicTo(0.06f, 0.25f, 0.035f, 0.16f, 0.035f, 0);
            horn.Close();
            using var brass = MachineColors.BrassPaint(-0.18f, 0, 0.18f, 0);
            Shapes.FillOutlined(c, horn, brass, line, 0.016f);
        }
        using (var mouth = Pens.Radial(0, 0.31f, 0.18f, new[] { new SKColor(120, 70, 30), MachineColors.BrassDark }))
        using (var rim = Pens.Stroke(line, 0.016f))
        using (var lip = Pens.Stroke(new SKColor(255, 230, 150), 0.02f))
        {
            var opening = Shapes.Box(0, 0.32f, 0.36f, 0.09f);
            c.DrawOval(opening, mouth);
            c.DrawArc(Shapes.Box(0, 0.32f, 0.32f, 0.06f), 180, 180, false, lip);
            c.DrawOval(opening, rim);
        }
        // Ends the tilt; the body and cap below use frame coordinates and cover the horn's foot.
        c.Restore();

        using (var bodyPath = Shapes.RoundRect(body, 0.08f))
        {
            using var fill = Pens.Linear(body.Left, 0, body.Right, 0, new[] { MachineColors.CreamShade, MachineColors.Cream, MachineColors.CreamShade });
            Shapes.FillOutlined(c, bodyPath, fill, line, 0.018f);
        }
        var cap = new SKRect(cx - hw - 0.03f, 0.12f, cx + hw + 0.03f, 0.22f);
        using (var capPath = Shapes.RoundRect(cap, 0.04f))
        using (var wood = Pens.Vertical(cap.Top, cap.Bottom, MachineColors.WoodDark, MachineColors.Wood))
            Shapes.FillOutlined(c, capPath, wood, line, 0.016f);
        // Panel behind the crank and a row of notes painted below it.
        using (var panel = Pens.Fill(Ink.Rgb(0xFF9E80)))
        using (var panelLine = Pens.Stroke(Ink.OutlineOf(Ink.Rgb(0xFF9E80)), 0.012f))
        {
            // The panel is 0.035 wider than the crank wheel, so it shows as a coloured ring when
            // the crank sprite is placed at CrankX, CrankY.
            c.DrawCircle(cx, MachineLayout.CrankY, CrankRadius + 0.035f, panel);
            c.DrawCircle(cx, MachineLayout.CrankY, CrankRadius + 0.035f, panelLine);
        }
        // Reuses the emblems of boxes 0 and 1, a single note and a pair, so a change to those in
        // SlotBoxArt also shows here.
        SlotBoxArt.EmblemFor(c, 0, cx - 0.07f, benchBottom + 0.16f, 0.05f);
        SlotBoxArt.EmblemFor(c, 1, cx + 0.07f, benchBottom + 0.16f, 0.045f);
    }

    private static void Wheel(SKCanvas c, float x, float y, float r)
    {
        using var tyre = Pens.Fill(new SKColor(90, 70, 90));
        using var rim = MachineColors.BrassPaint(x - r, y + r, x + r, y - r);
        using var line = Pens.Stroke(MachineColors.Outline, 0.014f);
        c.DrawCircle(x, y, r, tyre);
        c.DrawCircle(x, y, r, line);
        c.DrawCircle(x, y, r * 0.5f, rim);
        c.DrawCircle(x, y, r * 0.5f, line);
    }

    private static void DrawCrank(SKCanvas c)
    {
        float r = CrankRadius;
        var line = MachineColors.Outline;
        using (var wheel = MachineColors.BrassPaint(-r, r, r, -r))
        {
            c.DrawCircle(0, 0, r, wheel);
            using var s = Pens.Stroke(line, 0.016f);
            c.DrawCircle(0, 0, r, s);
            c.DrawCircle(0, 0, r * 0.72f, s);
        }
        using (var spoke = Pens.Stroke(MachineColors.BrassDark, 0.03f))
            for (int i = 0; i < 3; i++)
            {
                // Spokes stand 120 degrees apart, starting at 90, so the first one points straight
                // up at the handle knob.
                float a = (90 + i * 120) * MathF.PI / 180f;
                c.DrawLine(0, 0, r * 0.72f * MathF.Cos(a), r * 0.72f * MathF.Sin(a), spoke);
            }
        using (var hub = Pens.Fill(MachineColors.Wood))
        using (var hubLine = Pens.Stroke(line, 0.012f))
        {
            c.DrawCircle(0, 0, 0.04f, hub);
            c.DrawCircle(0, 0, 0.04f, hubLine);
        }
        // The handle knob on the rim, where the panda's paw goes.
        using var knob = Pens.Radial(-0.01f, r + 0.015f, 0.06f, new[] { Ink.Lighten(Ink.Rgb(0xE0503A), 0.4f), Ink.Rgb(0xE0503A) });
        using var knobLine = Pens.Stroke(line, 0.014f);
        c.DrawCircle(0, r, 0.05f, knob);
        c.DrawCircle(0, r, 0.05f, knobLine);
    }
}
