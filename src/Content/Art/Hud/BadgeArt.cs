/*
 * Paints a count as a red disc with its shadow beneath and the digits drawn last, so that they
 * stay on top.
 */
using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>The count badges of the inventory (2..9): a red button with a white digit. Pivot at the centre.</summary>
public static class BadgeArt
{
    public const float Size = 0.2f;

    public static PaintedSprite Count(int n, float ppu = SpriteCanvas.DefaultPpu)
    {
        if (n < 0) throw new ArgumentOutOfRangeException(nameof(n));
        return SpriteCanvas.PaintCentred(Size, Size, ppu, c =>
        {
            // The margin leaves room for the white rim: radius 0.088 plus half of the 0.014 stroke
            // reaches 0.095 of the 0.1 available.
            float r = Size / 2 - 0.012f;
            using var disc = Shapes.Circle(0, 0, r);
            Shapes.Shadow(c, disc, 0, -0.006f, 0.006f, 0.35f);
            using var fill = Pens.Radial(-0.02f, 0.03f, r * 1.4f, new[] { new SKColor(255, 110, 110), new SKColor(226, 40, 70) });
            Shapes.FillOutlined(c, disc, fill, SKColors.White, 0.014f);
            Glyphs.Draw(c, n.ToString(), 0, 0, 0.085f, SKColors.White, new SKColor(150, 20, 50), 0.012f);
        });
    }
}
