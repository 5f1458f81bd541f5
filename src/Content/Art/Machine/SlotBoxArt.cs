/*
 * Paints a slot box for a given index and the blanket that hides an unavailable one. DrawBox
 * layers the cabinet from the ground up to its panel, window and studs, then DrawLid adds the
 * wood, emblem and socket. Both sprites share the same bounds and pivot, so a cover placed at a
 * box's position lines up with it. Measures come from MachineLayout, which MachineFrameArt and
 * GearArt also use, so the bench, gear and boxes fit together. Y grows upward, so a rectangle's
 * Top is its lower edge.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The slot boxes: cream cabinets with a caramel lid, a brass socket the pipes
/// stand in, and a gear window on the front. Each index has its own panel
/// colour, emblem and number of studs. Pivot at the box origin (see <see cref="MachineLayout"/>).
/// </summary>
public static class SlotBoxArt
{
    public static PaintedSprite Box(int index, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.Paint(Bounds, new SKPoint(0, 0), ppu, c => DrawBox(c, index));

    /// <summary>The cover over an unavailable box: a quilted blanket with a padlock.</summary>
    public static PaintedSprite Cover(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.Paint(Bounds, new SKPoint(0, 0), ppu, DrawCover);

    /// <summary>
    /// SKRect takes left, top, right, bottom; the lower y goes in as top because y grows upward.
    /// </summary>
    internal static SKRect Bounds => new(MachineLayout.BoxLeft, MachineLayout.BoxSpriteBottom, MachineLayout.BoxRight, MachineLayout.BoxSpriteTop);

    /// <summary>
    /// The index picks accent and emblem by wrapping round five, but the studs simply count index +
    /// 1. Index 5 would therefore look like box 0 with six studs, and a negative index draws no
    /// studs at all.
    /// </summary>
    public static void DrawBox(SKCanvas c, int index)
    {
        float hw = MachineLayout.BoxWidth / 2, bottom = MachineLayout.BoxBottomY;
        var accent = Ink.Rgb(MachineLayout.BoxAccent(index));
        var line = MachineColors.Outline;

        // Shadow on the ground and little feet.
        using (var shadow = Pens.Soft(new SKColor(50, 30, 60, 70), 0.025f))
            c.DrawOval(Shapes.Box(0, bottom - 0.05f, hw * 2.05f, 0.09f), shadow);
        using (var foot = Pens.Vertical(bottom - 0.07f, bottom, MachineColors.WoodDark, MachineColors.Wood))
        using (var footLine = Pens.Stroke(line, 0.014f))
            foreach (float fx in new[] { -hw + 0.12f, hw - 0.12f })
            {
                // The foot's upper edge lies 0.01 inside the body, which is painted next and hides
                // the join. Its lower edge, at -0.57, is the height of the bench top in
                // MachineFrameArt.
                var r = Shapes.Box(fx, bottom - 0.03f, 0.14f, 0.08f);
                c.DrawRoundRect(r, 0.03f, 0.03f, foot);
                c.DrawRoundRect(r, 0.03f, 0.03f, footLine);
            }

        // Body.
        var body = new SKRect(-hw, bottom, hw, 0.2f);
        using (var bodyPath = Shapes.RoundRect(body, 0.09f))
        {
            // The four stops keep the middle of the front evenly cream from 25% to 70% of the
            // width and darken only towards the sides, which makes the cabinet look slightly
            // rounded.
            using var fill = Pens.Linear(-hw, 0, hw, 0, new[] { MachineColors.CreamShade, MachineColors.Cream, MachineColors.Cream, MachineColors.CreamShade }, new[] { 0f, 0.25f, 0.7f, 1f });
            Shapes.FillOutlined(c, bodyPath, fill, line, 0.018f);
        }

        // Front panel in the box's own colour.
        var panel = new SKRect(-hw + 0.07f, bottom + 0.07f, hw - 0.07f, 0.1f);
        using (var panelPath = Shapes.RoundRect(panel, 0.06f))
        {
            using var fill = Pens.Vertical(panel.Top, panel.Bottom, Ink.Shade(accent, 0.88f), Ink.Lighten(accent, 0.25f));
            Shapes.FillOutlined(c, panelPath, fill, Ink.OutlineOf(accent), 0.014f);
            Shapes.Gloss(c, panel.Left + 0.12f, panel.Bottom - 0.06f, 0.12f, 0.04f, 0.5f);
        }

        // Gear window: the gear sprite turns on top of it.
        float gx = MachineLayout.GearX, gy = MachineLayout.GearY, wr = MachineLayout.GearRadius + 0.03f;
        // The window's radius is the gear's plus 0.03, or 0.19, so the teeth turn without touching
        // the brass. The bezel is a full disc 0.03 wider still; the dark hole painted over it
        // leaves only a ring.
        using (var bezel = MachineColors.BrassPaint(gx - wr, gy + wr, gx + wr, gy - wr))
        using (var bezelLine = Pens.Stroke(line, 0.014f))
        {
            c.DrawCircle(gx, gy, wr + 0.03f, bezel);
            c.DrawCircle(gx, gy, wr + 0.03f, bezelLine);
        }
        using (var hole = Pens.Radial(gx, gy + 0.05f, wr, new[] { Ink.Mix(MachineColors.Hole, accent, 0.25f), MachineColors.Hole }))
            c.DrawCircle(gx, gy, wr, hole);

        // Studs along the bottom of the panel: one per box number.
        int studs = index + 1;
        // The width of the row between its first and last stud, used to centre it. Box 2 has three
        // studs, so the span is 0.14 and they sit at -0.07, 0 and 0.07.
        float span = 0.07f * (studs - 1);
        using (var stud = MachineColors.BrassPaint(0, 0, 0.05f, -0.05f))
        using (var studLine = Pens.Stroke(line, 0.01f))
            for (int i = 0; i < studs; i++)
            {
                // Panel.Top is the panel's lower edge, so the row sits at -0.43 + 0.045 = -0.385.
                // That overlaps the lowest part of the bezel, which is why the studs are painted
                // after the window.
                float sx = -span / 2 + 0.07f * i, sy = panel.Top + 0.045f;
                c.DrawCircle(sx, sy, 0.022f, stud);
                c.DrawCircle(sx, sy, 0.022f, studLine);
            }

        // Corner bolts on the body.
        using (var bolt = Pens.Fill(Ink.Shade(MachineColors.CreamShade, 0.85f)))
            foreach (var (bx, by) in new[] { (-hw + 0.04f, bottom + 0.04f), (hw - 0.04f, bottom + 0.04f) })
                c.DrawCircle(bx, by, 0.014f, bolt);

        // Lid and socket.
        DrawLid(c, accent, index);
    }

    /// <summary>
    /// Must run after the body: the lid spans 0.14 to 0.27 and covers the body's upper edge at 0.2.
    /// It is also 0.03 wider on each side, so it overhangs.
    /// </summary>
    private static void DrawLid(SKCanvas c, SKColor accent, int index)
    {
        float hw = MachineLayout.BoxWidth / 2 + 0.03f, top = MachineLayout.SocketY;
        var line = MachineColors.Outline;
        var lid = new SKRect(-hw, 0.14f, hw, top - 0.03f);
        using (var lidPath = Shapes.RoundRect(lid, 0.05f))
        {
            using var fill = Pens.Vertical(lid.Top, lid.Bottom, MachineColors.WoodDark, MachineColors.Wood);
            Shapes.FillOutlined(c, lidPath, fill, line, 0.018f);
        }
        using (var grain = Pens.Stroke(Ink.Alpha(MachineColors.WoodDark, 0.5f), 0.008f))
        {
            // The grain lines stop at 0.3 on either side, just clear of the brass socket, which
            // reaches 0.28.
            c.DrawLine(-hw + 0.06f, 0.19f, -0.3f, 0.19f, grain);
            c.DrawLine(0.3f, 0.215f, hw - 0.08f, 0.215f, grain);
        }
        // A little emblem on the lid's front, different for every box.
        EmblemFor(c, index, -hw + 0.1f, (lid.Top + lid.Bottom) / 2, 0.045f);

        // The brass socket the pipes stand in.
        var collar = Shapes.Box(0, top - 0.015f, 0.56f, 0.1f);
        using (var brass = MachineColors.BrassPaint(-0.28f, 0, 0.28f, 0))
        using (var collarLine = Pens.Stroke(line, 0.016f))
        {
            // The strip forms the collar's front wall, and the oval laid over its upper half forms
            // the top face. Only the oval is outlined, so the two read as one solid ring.
            c.DrawRoundRect(new SKRect(collar.Left, collar.Top - 0.02f, collar.Right, collar.MidY), 0.02f, 0.02f, brass);
            c.DrawOval(collar, brass);
            c.DrawOval(collar, collarLine);
        }
        // Narrower than the collar by 0.06 on each side, which leaves the brass lip.
        using (var hole = Pens.Vertical(top - 0.05f, top + 0.02f, MachineColors.Hole, Ink.Shade(MachineColors.Hole, 0.6f)))
            c.DrawOval(Shapes.Box(0, top - 0.012f, 0.44f, 0.06f), hole);
    }

    /// <summary>Draws box i's emblem: a note, two notes, a star, a heart or a flower.</summary>
    internal static void EmblemFor(SKCanvas c, int index, float cx, float cy, float r)
    {
        using var cream = Pens.Fill(MachineColors.Cream);
        // In C# the remainder of a negative number is negative, so 5 is added and the remainder
        // taken again: -1 becomes 4, the flower. BoxAccent wraps its index the same way.
        switch (((index % 5) + 5) % 5)
        {
            case 0:
                // Offsets, sizes and line widths in these emblems are multiples of r, so they keep
                // their look both on the lids and on the smaller or larger copies on the tower.
                c.DrawOval(Shapes.Box(cx - 0.2f * r, cy - 0.45f * r, 0.8f * r, 0.6f * r), cream);
                using (var stem = Pens.Stroke(MachineColors.Cream, 0.22f * r)) c.DrawLine(cx + 0.15f * r, cy - 0.4f * r, cx + 0.15f * r, cy + 0.75f * r, stem);
                break;
            case 1:
                c.DrawOval(Shapes.Box(cx - 0.55f * r, cy - 0.5f * r, 0.6f * r, 0.45f * r), cream);
                c.DrawOval(Shapes.Box(cx + 0.45f * r, cy - 0.35f * r, 0.6f * r, 0.45f * r), cream);
                using (var stem = Pens.Stroke(MachineColors.Cream, 0.2f * r))
                {
                    // Both stems are 1.05r long, and the right note sits 0.15r higher than the
                    // left, so the beam joining their tops has the same slant as the heads.
                    c.DrawLine(cx - 0.28f * r, cy - 0.45f * r, cx - 0.28f * r, cy + 0.6f * r, stem);
                    c.DrawLine(cx + 0.72f * r, cy - 0.3f * r, cx + 0.72f * r, cy + 0.75f * r, stem);
                    c.DrawLine(cx - 0.28f * r, cy + 0.6f * r, cx + 0.72f * r, cy + 0.75f * r, stem);
                }
                break;
            case 2:
                using (var star = Shapes.Star(cx, cy, r, 0.45f * r)) c.DrawPath(star, cream);
                break;
            case 3:
                // Heart takes a full width where Star takes a radius, hence 1.8r to make the two
                // look about equally large.
                using (var heart = Shapes.Heart(cx, cy, 1.8f * r)) c.DrawPath(heart, cream);
                break;
            default:
                for (int i = 0; i < 5; i++)
                {
                    // Five petals 72 degrees apart, the first pointing up. Neighbouring centres
                    // are about 0.59r apart and each petal is 0.72r across, so they overlap into
                    // one flower; the brass middle goes on last.
                    float a = (90 + i * 72) * MathF.PI / 180f;
                    c.DrawCircle(cx + 0.5f * r * MathF.Cos(a), cy + 0.5f * r * MathF.Sin(a), 0.36f * r, cream);
                }
                using (var mid = Pens.Fill(MachineColors.Brass)) c.DrawCircle(cx, cy, 0.3f * r, mid);
                break;
        }
    }

    private static void DrawCover(SKCanvas c)
    {
        // The cloth is a little larger than the body on each side and rises to 0.35, past the top
        // of the socket's collar at 0.335.
        float hw = MachineLayout.BoxWidth / 2 + 0.04f, bottom = MachineLayout.BoxBottomY - 0.02f, top = MachineLayout.SocketY + 0.05f;
        var cloth = new SKColor(150, 140, 200);
        var clothDark = new SKColor(112, 100, 168);
        using var path = new SKPath();
        path.MoveTo(-hw, bottom + 0.02f);
        // Wavy hem along the bottom.
        int waves = 5;
        // Five waves of 0.184 fill the width of 0.92 exactly, so the hem ends at hw, where the
        // right side begins.
        float step = hw * 2 / waves;
        for (int i = 0; i < waves; i++)
        {
            float x0 = -hw + i * step;
            // A quadratic curve goes only halfway to its control point: with the control 0.06
            // below the ends, each wave hangs 0.03.
            path.QuadTo(x0 + step / 2, bottom - 0.04f, x0 + step, bottom + 0.02f);
        }
        path.LineTo(hw - 0.02f, top - 0.12f);
        path.QuadTo(hw - 0.02f, top, hw - 0.14f, top);
        path.LineTo(-hw + 0.14f, top);
        path.QuadTo(-hw + 0.02f, top, -hw + 0.02f, top - 0.12f);
        path.Close();
        using (var fill = Pens.Linear(-hw, 0, hw, 0, new[] { clothDark, cloth, Ink.Lighten(cloth, 0.15f), clothDark }, new[] { 0f, 0.3f, 0.55f, 1f }))
            Shapes.FillOutlined(c, path, fill, new SKColor(70, 58, 120), 0.018f);
        // Quilting.
        c.Save();
        // The quilting lines run far beyond the cloth, so they are clipped to its path. Save and
        // Restore keep the clip from affecting the padlock.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using (var stitch = Pens.Dashed(Ink.Alpha(SKColors.White, 0.55f), 0.01f, 0.03f, 0.025f))
        {
            // Each pass draws one line rising to the right and its mirror image, and together they
            // form diamonds. Starting at -1 lets lines that begin outside the left edge reach the
            // upper corner. Should rounding in the float steps add a pass near d = 1, its lines
            // start beyond the cloth and are clipped away.
            for (float d = -1f; d < 1f; d += 0.2f)
            {
                c.DrawLine(-hw + d, bottom, -hw + d + 1f, bottom + 1f, stitch);
                c.DrawLine(hw - d, bottom, hw - d - 1f, bottom + 1f, stitch);
            }
        }
        c.Restore();
        // Padlock.
        float ly = -0.08f;
        using (var shackle = Pens.Stroke(new SKColor(120, 120, 135), 0.035f))
        using (var shackleLine = Pens.Stroke(new SKColor(60, 50, 80), 0.06f))
        {
            var arc = Shapes.Box(0, ly + 0.06f, 0.16f, 0.18f);
            c.DrawArc(arc, 180, 180, false, shackleLine);
            c.DrawArc(arc, 180, 180, false, shackle);
        }
        using (var lockBody = Shapes.RoundRect(Shapes.Box(0, ly - 0.04f, 0.24f, 0.19f), 0.04f))
        {
            using var gold = MachineColors.BrassPaint(-0.12f, ly + 0.05f, 0.12f, ly - 0.13f);
            Shapes.FillOutlined(c, lockBody, gold, new SKColor(60, 50, 80), 0.016f);
        }
        using (var key = Pens.Fill(new SKColor(90, 60, 50)))
        {
            // The round hole reaches down to -0.125 and the slot up to -0.115, so they overlap and
            // read as one keyhole.
            c.DrawCircle(0, ly - 0.02f, 0.025f, key);
            c.DrawRect(Shapes.Box(0, ly - 0.065f, 0.018f, 0.06f), key);
        }
    }
}
