using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The loading screen's own pictures, painted in a moment on the first frame (the rest of the art is being made
/// meanwhile): the meadow's sky as a strip to be stretched over the window, and a glossy bead; a row of beads in
/// the notes' colours fills up as the game gets ready.
/// </summary>
public static class LoadingArt
{
    public const float BeadSize = 0.3f;
    /// <summary>The sky's strip is painted at this size and stretched; its colours only change from bottom to top.</summary>
    public const float SkyWidth = 0.2f, SkyHeight = 2f;
    public static readonly SKColor SkyTop = new(96, 178, 250), SkyBottom = new(214, 238, 255);

    public static PaintedSprite Sky(float ppu = 32f) =>
        SpriteCanvas.PaintCentred(SkyWidth, SkyHeight, ppu, c =>
        {
            using var fill = Pens.Vertical(-SkyHeight / 2, SkyHeight / 2, SkyBottom, SkyTop);
            c.DrawRect(new SKRect(-SkyWidth, -SkyHeight, SkyWidth, SkyHeight), fill);
        });

    /// <summary>A white bead with a dark rim and a gloss: tinted, it takes any note's colour.</summary>
    public static PaintedSprite Bead(float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.PaintCentred(BeadSize, BeadSize, ppu, c =>
        {
            float r = BeadSize * 0.36f;
            using var disc = Shapes.Circle(0, 0, r);
            using var fill = Pens.Vertical(-r, r, new SKColor(214, 214, 214), SKColors.White);
            Shapes.FillOutlined(c, disc, fill, new SKColor(90, 70, 100), r * 0.16f);
            Shapes.Gloss(c, -r * 0.3f, r * 0.35f, r * 0.45f, r * 0.22f, 0.7f);
        });
}
