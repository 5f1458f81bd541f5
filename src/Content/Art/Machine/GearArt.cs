/*
 * Builds the gear sprite: one closed path of teeth with four holes cut from it, then a hub and an
 * off-centre mark on top. The radius comes from MachineLayout, which also sizes the window that
 * SlotBoxArt leaves for the gear.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>The spinning gear in a box's window: brass, ten teeth, pivot at its centre.</summary>
public static class GearArt
{
    public const int Teeth = 10;

    public static PaintedSprite Gear(float ppu = SpriteCanvas.DefaultPpu)
    {
        // The extra 0.02 leaves 0.01 on each side for the outline round the tooth tips: 0.16 * 2 +
        // 0.02 = 0.34.
        float size = MachineLayout.GearRadius * 2 + 0.02f;
        return SpriteCanvas.PaintCentred(size, size, ppu, c => DrawGear(c, MachineLayout.GearRadius));
    }

    public static void DrawGear(SKCanvas c, float r)
    {
        float inner = r * 0.78f;
        using var path = new SKPath();
        // Each tooth takes 18 degrees at its root and 12 at its tip. With ten teeth the pitch is
        // 36 degrees, so tooth 0 ends at 9, tooth 1 starts at 27, and the line between them forms
        // the valley. The half-angles are fixed: at 20 teeth the valleys would vanish.
        for (int i = 0; i < Teeth; i++)
        {
            float a0 = i * 360f / Teeth;
            AddPoint(path, inner, a0 - 9, i == 0);
            AddPoint(path, r, a0 - 6, false);
            AddPoint(path, r, a0 + 6, false);
            AddPoint(path, inner, a0 + 9, false);
        }
        path.Close();
        // Four round holes make it read as a wheel and show it turning.
        for (int i = 0; i < 4; i++)
        {
            float a = (45 + i * 90) * MathF.PI / 180f;
            path.AddCircle(r * 0.45f * MathF.Cos(a), r * 0.45f * MathF.Sin(a), r * 0.14f, SKPathDirection.CounterClockwise);
        }
        // Even-odd filling leaves a point inside two contours empty, which turns the circles into
        // holes whatever their direction.
        path.FillType = SKPathFillType.EvenOdd;
        using var fill = MachineColors.BrassPaint(-r, r, r, -r);
        Shapes.FillOutlined(c, path, fill, MachineColors.Outline, r * 0.07f);
        using var hub = Pens.Radial(-r * 0.08f, r * 0.08f, r * 0.25f, new[] { new SKColor(255, 245, 200), MachineColors.BrassDark });
        using var hubLine = Pens.Stroke(MachineColors.Outline, r * 0.06f);
        c.DrawCircle(0, 0, r * 0.2f, hub);
        c.DrawCircle(0, 0, r * 0.2f, hubLine);
        // A single mark so a slow turn is visible too.
        using var mark = Pens.Fill(Ink.Alpha(SKColors.White, 0.9f));
        // Teeth and holes together look the same after half a turn; this mark breaks that
        // symmetry.
        c.DrawCircle(0, r * 0.66f, r * 0.06f, mark);
    }

    private static void AddPoint(SKPath p, float r, float deg, bool first)
    {
        float a = deg * MathF.PI / 180f;
        if (first) p.MoveTo(r * MathF.Cos(a), r * MathF.Sin(a));
        else p.LineTo(r * MathF.Cos(a), r * MathF.Sin(a));
    }
}
