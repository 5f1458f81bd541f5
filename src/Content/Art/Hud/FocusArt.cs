using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// A corner of the keyboard's focus ring: a golden bracket with a dark rim, its bend at the picture's middle
/// (the pivot), one arm going right and one going down. The ring turns it for its other three corners.
/// </summary>
public static class FocusArt
{
    public const float Size = 0.5f, Arm = 0.19f, Thickness = 0.055f;

    public static PaintedSprite Corner(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(Size, Size, ppu, c =>
        {
            using var path = new SKPath();
            path.MoveTo(Arm, 0);
            path.LineTo(0, 0);
            path.LineTo(0, -Arm);
            using var rim = Pens.Stroke(new SKColor(70, 40, 90), Thickness + 0.03f);
            rim.StrokeCap = SKStrokeCap.Round;
            rim.StrokeJoin = SKStrokeJoin.Round;
            c.DrawPath(path, rim);
            using var gold = Pens.Stroke(new SKColor(255, 214, 60), Thickness);
            gold.StrokeCap = SKStrokeCap.Round;
            gold.StrokeJoin = SKStrokeJoin.Round;
            c.DrawPath(path, gold);
        });
}
