using SkiaSharp;

namespace PandaPipes.Content.Art;

/// <summary>
/// The region backgrounds: three parallax layers per region, drifting clouds,
/// the stage the teacher stands on and the carved sign. Painted at
/// <see cref="BackgroundLayout.DefaultPpu"/> by default; sizes in <see cref="BackgroundLayout"/>.
/// </summary>
public static class BackgroundArt
{
    public const int Regions = 4;

    public static RegionScenery Scenery(int region) => (((region % Regions) + Regions) % Regions) switch
    {
        0 => MeadowScenery.Scenery,
        1 => SeasideScenery.Scenery,
        2 => SnowScenery.Scenery,
        _ => NightScenery.Scenery,
    };

    /// <summary>One layer of region <paramref name="region"/>'s background.</summary>
    public static PaintedSprite Paint(int region, BackgroundLayer layer, float ppu = BackgroundLayout.DefaultPpu)
    {
        var s = Scenery(region);
        var (w, h) = BackgroundLayout.Size(layer);
        return layer == BackgroundLayer.Sky
            ? SpriteCanvas.PaintCentred(w, h, ppu, s.sky)
            : SpriteCanvas.Paint(new SKRect(-w / 2, 0, w / 2, h), new SKPoint(0, 0), ppu, layer == BackgroundLayer.Far ? s.far : s.near);
    }

    /// <summary>
    /// A drifting cloud (five puffs on a base), whole inside its picture with room for its soft rim; pivot at its
    /// centre.
    /// </summary>
    public static PaintedSprite Cloud(int variant, float ppu = BackgroundLayout.DefaultPpu) =>
        SpriteCanvas.PaintCentred(BackgroundLayout.CloudWidth, BackgroundLayout.CloudHeight, ppu, c =>
        {
            float r = BackgroundLayout.CloudWidth * (0.36f - 0.03f * (variant % 3));
            uint seed = (uint)(variant * 13 + 5);
            using (var shape = SceneryKit.CloudShape(0, 0, r, seed))
                SceneryKit.FitCentred(c, shape.TightBounds, BackgroundLayout.CloudWidth, BackgroundLayout.CloudHeight, r * 0.03f + 0.03f);
            SceneryKit.Cloud(c, 0, 0, r, seed, SKColors.White, new SKColor(218, 228, 248));
        });

    /// <summary>What the teacher stands on; pivot on its top, where the teacher's feet go.</summary>
    public static PaintedSprite Stage(int region, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.Paint(new SKRect(-BackgroundLayout.StageWidth / 2, -0.48f, BackgroundLayout.StageWidth / 2, BackgroundLayout.StageHeight - 0.48f),
            new SKPoint(0, 0), ppu, Scenery(region).stage);

    /// <summary>The carved wooden sign of a region with its emblem; pivot at the foot of its posts.</summary>
    public static PaintedSprite Carving(int region, float ppu = SpriteCanvas.DefaultPpu) =>
        SpriteCanvas.Paint(new SKRect(-BackgroundLayout.CarvingWidth / 2, 0, BackgroundLayout.CarvingWidth / 2, BackgroundLayout.CarvingHeight),
            new SKPoint(0, 0), ppu, c => DrawCarving(c, region));

    private static void DrawCarving(SKCanvas c, int region)
    {
        var wood = new SKColor(205, 140, 80);
        var line = new SKColor(110, 65, 40);
        using (var post = Pens.Vertical(0, 0.6f, new SKColor(150, 95, 55), new SKColor(180, 120, 70)))
        using (var postLine = Pens.Stroke(line, 0.02f))
            foreach (float x in new[] { -0.5f, 0.5f })
            {
                var r = new SKRect(x - 0.06f, 0.01f, x + 0.06f, 0.6f);
                c.DrawRoundRect(r, 0.03f, 0.03f, post);
                c.DrawRoundRect(r, 0.03f, 0.03f, postLine);
            }
        var board = new SKRect(-0.8f, 0.42f, 0.8f, 1.2f);
        using (var path = Shapes.RoundRect(board, 0.14f))
        {
            Shapes.Shadow(c, path, 0, -0.02f, 0.02f, 0.3f);
            using var fill = Pens.Vertical(board.Top, board.Bottom, Ink.Shade(wood, 0.85f), Ink.Lighten(wood, 0.15f));
            Shapes.FillOutlined(c, path, fill, line, 0.025f);
        }
        using (var grain = Pens.Stroke(Ink.Alpha(Ink.Shade(wood, 0.7f), 0.6f), 0.012f))
        {
            c.DrawLine(-0.65f, 0.6f, -0.2f, 0.6f, grain);
            c.DrawLine(0.25f, 1.05f, 0.65f, 1.05f, grain);
            c.DrawLine(0.3f, 0.55f, 0.6f, 0.55f, grain);
        }
        // The carved medallion: a recessed disc with the region's emblem.
        using (var recess = Pens.Fill(Ink.Shade(wood, 0.75f)))
            c.DrawCircle(0, 0.81f, 0.29f, recess);
        using (var face = Pens.Fill(new SKColor(255, 240, 210)))
            c.DrawCircle(0, 0.8f, 0.26f, face);
        Scenery(region).emblem(c, 0, 0.8f, 0.2f);
        using var nail = Pens.Fill(new SKColor(140, 130, 140));
        foreach (float x in new[] { -0.68f, 0.68f })
        {
            c.DrawCircle(x, 1.08f, 0.025f, nail);
            c.DrawCircle(x, 0.54f, 0.025f, nail);
        }
    }
}
