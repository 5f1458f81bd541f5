using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;

namespace PandaPipes.Content;

/// <summary>
/// Every painted sprite of the game by its catalogue name, painted once at start-up (in parallel, or read back
/// from the <see cref="ContentCache"/>) and shared. Backdrops are painted at 100 pixels per world unit,
/// everything else at 200.
/// </summary>
public static class ArtLibrary
{
    public const float PPU = 200f;
    public const float BACKDROP_PPU = 100f;

    static readonly ConcurrentDictionary<string, Sprite> s_sprites = new(StringComparer.Ordinal);
    static readonly Dictionary<string, ArtEntry> s_entries = ArtCatalogue.All.ToDictionary(e => e.name, StringComparer.Ordinal);

    /// <summary>The sprite of a catalogue entry (painted now if the loader has not reached it yet).</summary>
    public static Sprite Get(string name)
    {
        if (s_sprites.TryGetValue(name, out var s)) return s;
        if (!s_entries.TryGetValue(name, out var entry))
        {
            Log.Error($"Art: there is no sprite called '{name}'.");
            return SpriteBaker.White;
        }
        return s_sprites.GetOrAdd(name, _ => Paint(entry));
    }

    public static bool Has(string name) => s_entries.ContainsKey(name);

    /// <summary>The family of the region backdrops: big, and shown only by scenes built with them.</summary>
    public const string BACKDROPS = "backgrounds";

    /// <summary>
    /// The pictures any scene may take up at any moment of play (everything made but the backdrops, which a scene
    /// shows only when it was built with them): uploaded while the game loads.
    /// </summary>
    public static IEnumerable<Texture2D> sharedPictures =>
        s_sprites.Where(kv => !s_entries.TryGetValue(kv.Key, out var e) || e.family != BACKDROPS).Select(kv => kv.Value.texture);

    /// <summary>Turns a painter's result into an engine sprite.</summary>
    public static Sprite FromPainted(string name, PaintedSprite painted)
    {
        using var bitmap = painted.bitmap;
        return SpriteBaker.ToSprite(name, bitmap, painted.pivotX, painted.pivotY, painted.pixelsPerUnit);
    }

    static float PpuOf(ArtEntry e) => e.family == BACKDROPS ? BACKDROP_PPU : PPU;

    static string KeyOf(ArtEntry e) => $"art.{e.name}.{PpuOf(e)}";

    static Sprite Paint(ArtEntry e) => FromPainted(e.name, e.paint(PpuOf(e)));

    /// <summary>
    /// Adds the painting of every catalogue sprite to the loading screen's jobs, one job per family; with a
    /// cache, a sprite painted by an earlier run is read back instead and a new one is kept for the next.
    /// </summary>
    public static void AddLoadingJobs(ContentCache cache = null)
    {
        foreach (var family in ArtCatalogue.All.GroupBy(e => e.family))
        {
            var entries = family.ToArray();
            ContentLibrary.AddJob("art: " + family.Key, entries.Length * 0.2f, () =>
            {
                // Reading back is a few small reads per family, done in turn; painting is spread over the cores.
                // (Waiting on a loop inside a loop would make the thread pool add threads, each with its memory.)
                if (cache != null && entries.All(e => cache.Has(KeyOf(e))))
                    foreach (var e in entries) s_sprites.GetOrAdd(e.name, _ => ReadOrPaint(cache, e));
                else
                    Parallel.ForEach(entries, e => s_sprites.GetOrAdd(e.name, _ => cache == null ? Paint(e) : ReadOrPaint(cache, e)));
            });
        }
    }

    // An entry's meta: width, height, levels, then the pivot and pixels per unit.
    [StructLayout(LayoutKind.Sequential)]
    struct Meta
    {
        public int width, height, levels;
        public float pivotX, pivotY, pixelsPerUnit;
    }

    /// <summary>
    /// The sprite of <paramref name="e"/> as an earlier run kept it, or painted now and kept. A kept sprite is
    /// described by its entry's meta; its pixels are read only as it is uploaded, straight into the memory the
    /// upload copies from, and a damaged entry is painted again then.
    /// </summary>
    public static Sprite ReadOrPaint(ContentCache cache, ArtEntry e)
    {
        string key = KeyOf(e);
        if (cache.TryReadMeta(key, out byte[] metaBytes, out long bytes) && metaBytes.Length == Marshal.SizeOf<Meta>())
        {
            var m = MemoryMarshal.Read<Meta>(metaBytes);
            if (m.width > 0 && m.height > 0 && m.levels == MipChain.LevelCount(m.width, m.height)
                && bytes == MipChain.ByteCount(m.width, m.height, m.levels))
            {
                var texture = new Texture2D(e.name, m.width, m.height, chain =>
                {
                    if (cache.TryReadPayload(key, chain)) return;
                    var painted = PaintAndKeep(cache, key, e).texture;
                    if (painted.width == m.width && painted.height == m.height) painted.pixels.CopyTo(chain);
                });
                return new Sprite(e.name, texture, new System.Numerics.Vector2(m.pivotX, m.pivotY), m.pixelsPerUnit);
            }
            Log.Warning($"Cache: {key} does not describe a picture; it is painted again");
        }
        return PaintAndKeep(cache, key, e);
    }

    static Sprite PaintAndKeep(ContentCache cache, string key, ArtEntry e)
    {
        var sprite = Paint(e);
        var t = sprite.texture;
        var meta = new Meta { width = t.width, height = t.height, levels = t.mipLevels, pivotX = sprite.pivot.X, pivotY = sprite.pivot.Y, pixelsPerUnit = sprite.pixelsPerUnit };
        cache.Write(key, MemoryMarshal.AsBytes(new ReadOnlySpan<Meta>(in meta)), (ReadOnlySpan<byte>)t.pixels);
        return sprite;
    }
}
