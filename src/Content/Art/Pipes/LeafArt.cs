using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>The leaf: the snail-stopping consumable, and its icon.</summary>
public static class LeafArt
{
    /// <summary>
    /// Draws a plump green leaf of the given length centred on (cx, cy), its tip
    /// pointing <paramref name="angleDeg"/> degrees from straight up (clockwise positive).
    /// </summary>
    public static void DrawLeaf(SKCanvas c, float cx, float cy, float length, float angleDeg)
    {
        float L = length / 2, W = length * 0.3f;
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(-angleDeg);
        using var leaf = new SKPath();
        leaf.MoveTo(0, -L);
        leaf.CubicTo(W * 1.25f, -L * 0.55f, W * 1.1f, L * 0.45f, 0, L);
        leaf.CubicTo(-W * 1.1f, L * 0.45f, -W * 1.25f, -L * 0.55f, 0, -L);
        leaf.Close();
        using var fill = Pens.Linear(-W, 0, W, 0, new[] { new SKColor(120, 220, 90), new SKColor(60, 180, 70), new SKColor(30, 130, 55) });
        Shapes.FillOutlined(c, leaf, fill, new SKColor(25, 95, 45), length * 0.035f);
        using var vein = Pens.Stroke(new SKColor(210, 250, 170, 220), length * 0.03f);
        c.DrawLine(0, -L * 1.05f, 0, L * 0.8f, vein);
        using var small = Pens.Stroke(new SKColor(210, 250, 170, 170), length * 0.018f);
        for (int i = 0; i < 3; i++)
        {
            float y = -L * 0.45f + i * L * 0.45f;
            c.DrawLine(0, y, W * 0.62f, y + L * 0.28f, small);
            c.DrawLine(0, y, -W * 0.62f, y + L * 0.28f, small);
        }
        // Stalk.
        using var stalk = Pens.Stroke(new SKColor(40, 120, 50), length * 0.05f);
        c.DrawLine(0, -L, -W * 0.2f, -L * 1.18f, stalk);
        c.Restore();
    }
}
