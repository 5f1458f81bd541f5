/*
 * Draws two contact sheets of the panda, one for hats and one for masks, by building it in a
 * headless world and painting its sprites with Skia. Sheet builds a fresh panda for each cell,
 * puts on one skin, applies one pose and hands it to Draw, which repeats the sprite transforms on
 * the canvas. Textures are converted once per sheet through a cache that Sheet owns and disposes.
 */
using System.Runtime.InteropServices;
using PandaPipes.Content;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using SkiaSharp;
using PandaPipes.Game.Store;

namespace PandaPipes.Tools.ArtSheet;

/// <summary>
/// The panda as the game assembles it (its rig, skins and procedural clips, on a headless world), in every pose
/// with every hat or mask: one row per skin, one column per pose, so a skin that slips off in a pose shows at once.
/// </summary>
public static class SkinSheet
{
    /// <summary>Poses and the moment of each clip that is drawn (normalised time).</summary>
    static readonly (string state, float t, bool store)[] _poses =
    {
        ("Idle", 0.25f, false), ("Listening", 0.25f, false), ("Playing", 0.3f, false),
        ("Win", 0.25f, false), ("Lose", 0.55f, false), ("Store", 0.7f, true),
    };

    /// <summary>
    /// Cell sizes are in world units: 1.25 by 1.85 at 160 pixels a unit makes a cell 200 by 296
    /// pixels, and six poses make a sheet 1200 wide.
    /// </summary>
    const float PPU = 160f, CellW = 1.25f, CellH = 1.85f;

    public static void Write(string dir)
    {
        var h = new Harness(withCamera: false);
        var skins = Enum.GetValues<PandaSkin>();
        Sheet(h, Path.Combine(dir, "skins_hats.png"), skins.Where(PandaSkinArt.IsHat).ToArray());
        Sheet(h, Path.Combine(dir, "skins_masks.png"), skins.Where(s => !PandaSkinArt.IsHat(s)).ToArray());
        h.world.Shutdown();
    }

    static void Sheet(Harness h, string path, PandaSkin[] rows)
    {
        int w = (int)(CellW * PPU * _poses.Length), hgt = (int)(CellH * PPU * rows.Length);
        using var bmp = new SKBitmap(w, hgt);
        using var canvas = new SKCanvas(bmp);
        ContactSheet.DrawChecker(canvas, w, hgt);
        var bitmaps = new Dictionary<Texture2D, SKBitmap>();
        for (int r = 0; r < rows.Length; r++)
            for (int p = 0; p < _poses.Length; p++)
            {
                var panda = PandaBuilder.StorePanda(null, System.Numerics.Vector2.Zero, 1f, "GUI");
                h.Step();
                var dress = panda.GetComponent<SkinManager>();
                foreach (var s in dress.skins) s.SetActive(false);
                // The enum value is the index, so the skins list must keep the order of PandaSkin.
                dress.skins[(int)rows[r]].SetActive(true);
                var (state, t, store) = _poses[p];
                var controller = store ? PandaBuilder.StoreController : PandaBuilder.Controller;
                // The pose is set directly, with no frame between this and Draw that could move
                // the panda again.
                controller.FindState(state).motion.Apply(panda, t);
                // The panda's origin sits mid-column, 0.2 units above the cell's bottom edge: the
                // first cell puts it at (100, 264).
                float ox = (p + 0.5f) * CellW * PPU, oy = (r + 1) * CellH * PPU - 0.2f * PPU;
                Draw(canvas, panda, ox, oy, bitmaps);
                EngineObject.Destroy(panda);
                h.Step();
            }
        foreach (var b in bitmaps.Values) b.Dispose();
        ContactSheet.Save(bmp, path);
    }

    static void Draw(SKCanvas canvas, SceneObject root, float ox, float oy, Dictionary<Texture2D, SKBitmap> bitmaps)
    {
        // Lower sorting orders are painted first, and equal ones keep the order in which the
        // hierarchy lists them. Skins switched off are inactive and drop out here.
        var renderers = root.GetComponentsInChildren<SpriteRenderer>().Where(r => r.sceneObject.activeInHierarchy && r.sprite != null)
            .Select((r, i) => (r, i)).OrderBy(x => x.r.sortingOrder).ThenBy(x => x.i).Select(x => x.r);
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var r in renderers)
        {
            var sprite = r.sprite;
            var m = r.transform.localToWorldMatrix;
            // World y points up and canvas y down, hence the negative scale: a point one unit
            // above the origin lands 160 pixels higher.
            var toPixels = new SKMatrix(PPU, 0, ox, 0, -PPU, oy, 0, 0, 1);
            // The engine's matrix keeps its translation in M31 and M32, while SKMatrix wants it at
            // the end of each row, so the terms are transposed.
            var world = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
            canvas.Save();
            canvas.SetMatrix(toPixels.PreConcat(world));
            var size = sprite.size;
            // Moves to the sprite's top left corner. A 2 by 1 sprite with a centred pivot starts
            // at (-1, 0.5).
            canvas.Translate(-sprite.pivot.X * size.X, (1 - sprite.pivot.Y) * size.Y);
            canvas.Scale(size.X / sprite.rect.width, -size.Y / sprite.rect.height);
            // Sprite rects count from the texture's bottom, bitmap rows from the top. In a texture
            // 100 high, a rect at y 10 and 30 high covers rows 60 to 90.
            canvas.DrawBitmap(Bitmap(sprite.texture, bitmaps), new SKRect(sprite.rect.x, sprite.texture.height - sprite.rect.y - sprite.rect.height,
                sprite.rect.x + sprite.rect.width, sprite.texture.height - sprite.rect.y), new SKRect(0, 0, sprite.rect.width, sprite.rect.height), paint);
            canvas.Restore();
        }
    }

    static SKBitmap Bitmap(Texture2D texture, Dictionary<Texture2D, SKBitmap> cache)
    {
        if (cache.TryGetValue(texture, out var b)) return b;
        b = new SKBitmap(new SKImageInfo(texture.width, texture.height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Marshal.Copy(texture.pixels, 0, b.GetPixels(), texture.pixels.Length);
        return cache[texture] = b;
    }
}
