using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The level buttons' tiles: for each zone (region) twelve candy tiles whose colour walks along the zone's two
/// colours, each with its own little motif, and the twelve gold tiles of passed levels; plus the row of stars a
/// passed level shows under its tile. The number is a label drawn over the tile by the game. Pivots at the centre.
/// </summary>
public static class LevelButtonArt
{
    public const int Zones = 5, TilesPerZone = 12;
    public const float TileSize = 0.9f, StarsWidth = 0.78f, StarsHeight = 0.3f;
    const float Corner = 0.2f, Lip = 0.06f;

    /// <summary>The two colours each zone's tiles walk between, first tile first.</summary>
    static readonly (uint from, uint to)[] _zoneColors =
    {
        (0x8CD94E, 0x22B38A), // bamboo greens
        (0x5CC8F5, 0x4A6FE3), // lake blues
        (0xB49CF2, 0x6F8DF0), // peak lavenders
        (0xF7B84F, 0xE8577E), // dune sunsets
        (0xFF8FB8, 0xD45AD9), // spare: blossom pinks
    };

    public static PaintedSprite Zone(int zone, int index, float ppu = SpriteCanvas.DefaultPpu)
    {
        if (zone < 0 || zone >= Zones) throw new ArgumentOutOfRangeException(nameof(zone));
        if (index < 0 || index >= TilesPerZone) throw new ArgumentOutOfRangeException(nameof(index));
        var (from, to) = _zoneColors[zone];
        var color = Ink.Mix(Ink.Rgb(from), Ink.Rgb(to), index / (TilesPerZone - 1f));
        return SpriteCanvas.PaintCentred(TileSize, TileSize, ppu, c =>
        {
            Tile(c, color, out var face);
            Motif(c, zone, index, face, Ink.Alpha(SKColors.White, 0.5f));
            Gloss(c, face);
        });
    }

    public static PaintedSprite Gold(int index, float ppu = SpriteCanvas.DefaultPpu)
    {
        if (index < 0 || index >= TilesPerZone) throw new ArgumentOutOfRangeException(nameof(index));
        // A touch warmer tile by tile, so a row of passed levels still shimmers.
        var color = Ink.Mix(new SKColor(255, 206, 60), new SKColor(246, 166, 34), index / (TilesPerZone - 1f));
        return SpriteCanvas.PaintCentred(TileSize, TileSize, ppu, c =>
        {
            Tile(c, color, out var face);
            Rays(c, face, index);
            Motif(c, -1, index, face, Ink.Alpha(new SKColor(255, 252, 225), 0.85f));
            Gloss(c, face);
        });
    }

    /// <summary><paramref name="won"/> of three small stars, the middle one raised.</summary>
    public static PaintedSprite Stars(int won, float ppu = SpriteCanvas.DefaultPpu)
    {
        if (won < 0 || won > 3) throw new ArgumentOutOfRangeException(nameof(won));
        return SpriteCanvas.PaintCentred(StarsWidth, StarsHeight, ppu, c =>
        {
            float r = 0.115f;
            for (int i = 0; i < 3; i++)
            {
                float x = (i - 1) * 0.25f, y = i == 1 ? 0.025f : -0.02f;
                HudArt.DrawStar(c, x, y, i == 1 ? r * 1.12f : r, i < won);
            }
        });
    }

    static void Tile(SKCanvas c, SKColor color, out SKRect face)
    {
        float h = TileSize / 2 - 0.04f;
        face = new SKRect(-h, -h + Lip, h, h);
        var under = new SKRect(-h, -h, h, h - Lip);
        using var underPath = Shapes.RoundRect(under, Corner);
        Shapes.Shadow(c, underPath, 0, -0.012f, 0.014f, 0.35f);
        using (var dark = Pens.Fill(Ink.Shade(color, 0.68f)))
            c.DrawPath(underPath, dark);
        using var facePath = Shapes.RoundRect(face, Corner);
        using (var fill = Pens.Vertical(face.Top, face.Bottom, Ink.Shade(color, 0.92f), Ink.Lighten(color, 0.28f)))
            c.DrawPath(facePath, fill);
        // A soft inner well where the number sits.
        using (var well = Pens.Radial(0, face.MidY, h * 0.8f, new[] { Ink.Alpha(SKColors.White, 0.28f), Ink.Alpha(SKColors.White, 0f) }))
            c.DrawCircle(0, face.MidY, h * 0.8f, well);
        using var rim = Pens.Stroke(Ink.OutlineOf(color), 0.022f);
        using var all = Shapes.RoundRect(new SKRect(face.Left, under.Top, face.Right, face.Bottom), Corner);
        c.DrawPath(all, rim);
        using var edge = Pens.Stroke(Ink.Alpha(SKColors.White, 0.45f), 0.012f);
        c.DrawRoundRect(new SKRect(face.Left + 0.03f, face.Top + 0.03f, face.Right - 0.03f, face.Bottom - 0.03f), Corner - 0.03f, Corner - 0.03f, edge);
    }

    static void Gloss(SKCanvas c, SKRect face)
    {
        using var gloss = Pens.Linear(0, face.Bottom, 0, face.MidY, new[] { Ink.Alpha(SKColors.White, 0.42f), Ink.Alpha(SKColors.White, 0f) });
        c.DrawRoundRect(new SKRect(face.Left + 0.06f, face.MidY + 0.06f, face.Right - 0.06f, face.Bottom - 0.035f), Corner * 0.7f, Corner * 0.7f, gloss);
    }

    static void Rays(SKCanvas c, SKRect face, int index)
    {
        c.Save();
        using var clip = Shapes.RoundRect(face, Corner);
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        using var ray = Pens.Fill(Ink.Alpha(SKColors.White, 0.16f));
        float start = index * 7.5f;
        for (int i = 0; i < 8; i++)
        {
            float a0 = (start + i * 45f) * MathF.PI / 180f, a1 = a0 + 18f * MathF.PI / 180f;
            using var p = new SKPath();
            p.MoveTo(0, face.MidY);
            p.LineTo(MathF.Cos(a0) * 1f, face.MidY + MathF.Sin(a0) * 1f);
            p.LineTo(MathF.Cos(a1) * 1f, face.MidY + MathF.Sin(a1) * 1f);
            p.Close();
            c.DrawPath(p, ray);
        }
        c.Restore();
    }

    // Each tile of a zone keeps its motif in a different corner and turn, so no two tiles are alike.
    static void Motif(SKCanvas c, int zone, int index, SKRect face, SKColor ink)
    {
        float inset = 0.14f;
        var corners = new[]
        {
            new SKPoint(face.Left + inset, face.Bottom - inset), new SKPoint(face.Right - inset, face.Bottom - inset),
            new SKPoint(face.Right - inset, face.Top + inset), new SKPoint(face.Left + inset, face.Top + inset),
        };
        var at = corners[index % 4];
        var second = corners[(index + 2) % 4];
        float turn = (index / 4) * 25f - 25f;
        using var paint = Pens.Fill(ink);
        DrawMotif(c, zone, at.X, at.Y, 0.085f, turn, paint);
        DrawMotif(c, zone, second.X, second.Y, 0.05f, -turn, paint);
    }

    static void DrawMotif(SKCanvas c, int zone, float x, float y, float size, float turn, SKPaint paint)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(-turn);
        switch (zone)
        {
            case 0: // a bamboo leaf
            {
                using var leaf = new SKPath();
                leaf.MoveTo(-size, -size * 0.6f);
                leaf.QuadTo(0, size * 0.9f, size, size * 0.6f);
                leaf.QuadTo(0, -size * 0.3f, -size, -size * 0.6f);
                c.DrawPath(leaf, paint);
                break;
            }
            case 1: // a bubble with its shine
            {
                using var ring = Pens.Stroke(paint.Color, size * 0.28f);
                c.DrawCircle(0, 0, size * 0.75f, ring);
                c.DrawCircle(-size * 0.25f, size * 0.25f, size * 0.18f, paint);
                break;
            }
            case 2: // a snowflake
            {
                using var arm = Pens.Stroke(paint.Color, size * 0.26f);
                for (int i = 0; i < 3; i++)
                {
                    float a = i * MathF.PI / 3f;
                    c.DrawLine(-MathF.Cos(a) * size, -MathF.Sin(a) * size, MathF.Cos(a) * size, MathF.Sin(a) * size, arm);
                }
                break;
            }
            case 3: // a little star
            {
                using var star = Shapes.Star(0, 0, size, size * 0.45f);
                c.DrawPath(star, paint);
                break;
            }
            case 4: // a heart
            {
                using var heart = Shapes.Heart(0, 0, size * 1.8f);
                c.DrawPath(heart, paint);
                break;
            }
            default: // gold: a twinkle
            {
                using var sparkle = Shapes.Sparkle(0, 0, size * 1.3f);
                c.DrawPath(sparkle, paint);
                break;
            }
        }
        c.Restore();
    }
}
