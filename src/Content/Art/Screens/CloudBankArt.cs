using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// A long bank of soft clouds the screens above the world rest on: overlapping puffs in two tones over a pale
/// base, so that copies laid side by side join without a seam. Pivot at the bottom centre.
/// </summary>
public static class CloudBankArt
{
    public const float Width = 14f, Height = 1.9f;

    public static PaintedSprite Bank(int variant, float ppu = BackgroundLayout.DefaultPpu) =>
        SpriteCanvas.Paint(new SKRect(-Width / 2, 0, Width / 2, Height), new SKPoint(0, 0), ppu, c =>
        {
            var rand = new ArtRandom((uint)(variant * 31 + 7));
            var top = variant == 0 ? SKColors.White : new SKColor(246, 249, 255);
            var under = variant == 0 ? new SKColor(214, 226, 248) : new SKColor(200, 214, 242);
            // Back row of big puffs, then a front row of smaller ones; both wrap at the edges.
            for (int row = 0; row < 2; row++)
            {
                float y = row == 0 ? 0.95f : 0.55f;
                float r0 = row == 0 ? 0.62f : 0.5f;
                int n = row == 0 ? 13 : 16;
                var radii = new float[n];
                var heights = new float[n];
                for (int i = 0; i < n; i++)
                {
                    radii[i] = r0 * (0.8f + 0.4f * rand.Next());
                    heights[i] = y + 0.12f * (rand.Next() - 0.5f);
                }
                // The puff on the right edge is the one on the left edge again, so the halves meet.
                float shift = row == 0 ? 0 : Width / n / 2;
                for (int i = -1; i <= n; i++)
                {
                    int k = ((i % n) + n) % n;
                    float x = -Width / 2 + Width * i / n + shift;
                    var shade = row == 0 ? Ink.Mix(top, under, 0.25f) : top;
                    SceneryKit.Cloud(c, x, heights[k], radii[k], (uint)(k * 7 + row * 101 + variant), shade, under);
                }
            }
            using var base_ = Pens.Vertical(0, 0.6f, under, top);
            c.DrawRect(new SKRect(-Width / 2, 0, Width / 2, 0.55f), base_);
        });
}
