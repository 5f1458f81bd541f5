using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The local advertisement cards: a poster of sun rays in the feature's colours, framed like the game's panels,
/// filling the view. Pivot at the centre.
/// </summary>
public static class AdArt
{
    /// <summary>Painted at half the size it is shown at: soft rays need no more.</summary>
    public const float Width = 4.35f, Height = 2.45f, SHOWN_SCALE = 2f;
    public const float Ppu = 200f;

    /// <summary>The card's colours by feature: the store's pink, practice's orange, a new region's blue.</summary>
    public static readonly (uint inner, uint outer)[] Colours = { (0xFFB3D9, 0xE0559B), (0xFFD88A, 0xF28C28), (0xA9E0FF, 0x3D7DD8) };

    public static string Card(int feature) => $"ad_card_{feature}";

    public static IEnumerable<ArtEntry> Entries()
    {
        for (int f = 0; f < Colours.Length; f++)
        {
            int feature = f;
            yield return new ArtEntry("ads", Card(feature), Width, Height, ppu => Poster(feature, ppu), true);
        }
    }

    public static PaintedSprite Poster(int feature, float ppu = Ppu)
    {
        var (inner, outer) = Colours[feature];
        return SpriteCanvas.PaintCentred(Width, Height, ppu, c =>
        {
            var a = Ink.Rgb(inner);
            var b = Ink.Rgb(outer);
            var all = new SKRect(-Width / 2, -Height / 2, Width / 2, Height / 2);
            using (var ground = Pens.Radial(0, 0.2f, Width * 0.6f, new[] { Ink.Lighten(a, 0.5f), a, b }, new[] { 0f, 0.45f, 1f }))
                c.DrawRect(all, ground);
            // Rays turning out from a point above the middle.
            using (var ray = Pens.Fill(Ink.Alpha(SKColors.White, 0.18f)))
            {
                const int rays = 18;
                for (int i = 0; i < rays; i++)
                {
                    float a0 = i * MathF.Tau / rays, a1 = a0 + MathF.Tau / rays / 2;
                    using var wedge = new SKPath();
                    wedge.MoveTo(0, 0.2f);
                    wedge.LineTo(8 * MathF.Cos(a0), 0.2f + 8 * MathF.Sin(a0));
                    wedge.LineTo(8 * MathF.Cos(a1), 0.2f + 8 * MathF.Sin(a1));
                    wedge.Close();
                    c.DrawPath(wedge, ray);
                }
            }
            // Confetti of notes and stars along the edges.
            var rnd = new ArtRandom((uint)(7 + feature));
            using var confetti = Pens.Fill(Ink.Alpha(SKColors.White, 0.55f));
            for (int i = 0; i < 26; i++)
            {
                float x = (rnd.Next() - 0.5f) * Width, y = (rnd.Next() - 0.5f) * Height;
                if (MathF.Abs(x) < Width * 0.3f && MathF.Abs(y) < Height * 0.3f) continue;
                using var star = Shapes.Star(x, y, 0.035f + 0.025f * rnd.Next(), 0.018f, 5, rnd.Next() * 70f);
                c.DrawPath(star, confetti);
            }
            using var frame = Pens.Stroke(Ink.OutlineOf(b), 0.04f);
            c.DrawRoundRect(new SKRect(-Width / 2 + 0.04f, -Height / 2 + 0.04f, Width / 2 - 0.04f, Height / 2 - 0.04f), 0.1f, 0.1f, frame);
        });
    }
}
