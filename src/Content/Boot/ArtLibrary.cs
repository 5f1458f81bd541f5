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

    static readonly ConcurrentDictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    static readonly Dictionary<string, ArtEntry> _entries = ArtCatalogue.All.ToDictionary(e => e.name, StringComparer.Ordinal);

    /// <summary>The sprite of a catalogue entry (painted now if the loader has not reached it yet).</summary>
    public static Sprite Get(string name)
    {
        if (_sprites.TryGetValue(name, out var s)) return s;
        if (!_entries.TryGetValue(name, out var entry))
        {
            Log.Error($"Art: there is no sprite called '{name}'.");
            return SpriteBaker.White;
        }
        return _sprites.GetOrAdd(name, _ => Paint(entry));
    }

    public static bool Has(string name) => _entries.ContainsKey(name);

    /// <summary>The family of the region backdrops: big, and shown only by scenes built with them.</summary>
    public const string BACKDROPS = "backgrounds";

    /// <summary>
    /// The pictures any scene may take up at any moment of play (everything made but the backdrops, which a scene
    /// shows only when it was built with them): uploaded while the game loads.
    /// </summary>
    public static IEnumerable<Texture2D> sharedPictures =>
        _sprites.Where(kv => !_entries.TryGetValue(kv.Key, out var e) || e.family != BACKDROPS).Select(kv => kv.Value.texture);

    /// <summary>
    /// The big boards of the screens and menus, and the region backdrops' layers. The boards are shown at about
    /// their painted size (at 1280×720 three quarters of it, at the widest zoom of a level about half), the
    /// backdrops (painted at half the resolution, and stretched rather than shrunk) larger than painted in any
    /// window of 1280×720 or more: a chain of mipmaps would only add a third to the memory they take and the time
    /// they take to upload.
    /// </summary>
    static readonly HashSet<string> _fullSize = new(BackdropLayers(), StringComparer.Ordinal)
    {
        StoreArt.BOARD, StoreArt.HELP,
        OverlayArt.SETTINGS_BOARD, OverlayArt.PAUSE_BOARD,
        OverlayArt.REGION_BOARD, OverlayArt.CONGRATS_BOARD,
        "results_panel_win", "results_panel_lose",
        ScreenArt.CONSENT, ScreenArt.TITLE,
        ScreenArt.POPUP, ScreenArt.POPUP_WARNING,
    };

    /// <summary>False for a picture drawn at about its painted size or larger, which is uploaded without mipmaps.</summary>
    public static bool IsMipmapped(string name) => !_fullSize.Contains(name);

    static IEnumerable<string> BackdropLayers() =>
        from region in Enumerable.Range(0, BackgroundArt.Regions)
        from layer in Enum.GetValues<BackgroundLayer>()
        select ArtCatalogue.BackdropName(region, layer);

    /// <summary>Turns a painter's result into an engine sprite.</summary>
    public static Sprite FromPainted(string name, PaintedSprite painted)
    {
        using var bitmap = painted.bitmap;
        return SpriteBaker.ToSprite(name, bitmap, painted.pivotX, painted.pivotY, painted.pixelsPerUnit, IsMipmapped(name));
    }

    static float PpuOf(ArtEntry e) => e.family == BACKDROPS ? BACKDROP_PPU : PPU;

    static string KeyOf(ArtEntry e) => $"art.{e.name}.{PpuOf(e)}";

    static Sprite Paint(ArtEntry e)
    {
        _painting.Wait();
        try { return FromPainted(e.name, e.paint(PpuOf(e))); }
        finally { _painting.Release(); }
    }

    /// <summary>
    /// Pictures painted at once, at most: each holds its canvas and its baked pixels until it is kept, so a first
    /// start that painted on every core at once held several hundred MiB of them.
    /// </summary>
    public static readonly int PAINTERS = Math.Max(1, Environment.ProcessorCount / 4);
    static readonly SemaphoreSlim _painting = new(PAINTERS);

    /// <summary>
    /// Adds the painting of every catalogue sprite to the loading screen's jobs, one job per family; with a
    /// cache, a sprite painted by an earlier run is read back instead and a new one is kept for the next.
    /// </summary>
    public static void AddLoadingJobs(ContentCache cache = null, IReadOnlyCollection<string> first = null)
    {
        // The first screen's few pictures before everything else, each made (or read back) on its own; the
        // family jobs after them find those already there.
        if (first is { Count: > 0 })
        {
            var entries = first.Where(_entries.ContainsKey).Select(n => _entries[n]).ToArray();
            // Not kept by an earlier run: this is a first start, which paints everything; the rest waits until the
            // first screen shows.
            if (cache == null || !entries.All(e => cache.Has(KeyOf(e)))) ContentLibrary.HoldRest();
            ContentLibrary.AddFirstJob("art: first screen", entries.Length * 0.2f, () =>
                Parallel.ForEach(entries, e => _sprites.GetOrAdd(e.name, _ => cache == null ? Paint(e) : ReadOrPaint(cache, e))));
        }
        foreach (var family in ArtCatalogue.All.GroupBy(e => e.family))
        {
            var entries = family.ToArray();
            ContentLibrary.AddJob("art: " + family.Key, entries.Length * 0.2f, () =>
            {
                // Reading back is a few small reads per family, done in turn; painting is spread over the cores.
                // (Waiting on a loop inside a loop would make the thread pool add threads, each with its memory.)
                if (cache != null && entries.All(e => cache.Has(KeyOf(e))))
                    foreach (var e in entries) _sprites.GetOrAdd(e.name, _ => ReadOrPaint(cache, e));
                else
                    Parallel.ForEach(entries, e => _sprites.GetOrAdd(e.name, _ => cache == null ? Paint(e) : ReadOrPaint(cache, e)));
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
    /// upload copies from, and a damaged entry is painted again then. A sprite painted now is handed out the same
    /// way once it is kept, so that a first start does not hold every picture twice (here and in the driver); one
    /// the cache could not keep holds its pixels until it is uploaded.
    /// </summary>
    public static Sprite ReadOrPaint(ContentCache cache, ArtEntry e)
    {
        string key = KeyOf(e);
        if (cache.TryReadMeta(key, out byte[] metaBytes, out long bytes) && metaBytes.Length == Marshal.SizeOf<Meta>())
        {
            var m = MemoryMarshal.Read<Meta>(metaBytes);
            if (m.width > 0 && m.height > 0 && m.levels == (IsMipmapped(e.name) ? MipChain.LevelCount(m.width, m.height) : 1)
                && bytes == MipChain.ByteCount(m.width, m.height, m.levels))
                return FromKept(cache, key, e, m);
            Log.Warning($"Cache: {key} does not describe a picture; it is painted again");
        }
        return PaintAndKeep(cache, key, e);
    }

    /// <summary>
    /// Paints a sprite and keeps it: once on disk its pixels are let go, and read back as it is uploaded (a first
    /// start paints hundreds of pictures); a sprite the cache could not keep holds them until then.
    /// </summary>
    static Sprite PaintAndKeep(ContentCache cache, string key, ArtEntry e)
    {
        _painting.Wait();
        try { return PaintAndKeepNow(cache, key, e); }
        finally
        {
            _painting.Release();
            // What painting it left behind is collected as it piles up, not when the collector gets to it.
            ContentLibrary.CollectIfGrown();
        }
    }

    static Sprite PaintAndKeepNow(ContentCache cache, string key, ArtEntry e)
    {
        var painted = e.paint(PpuOf(e));
        using var bitmap = painted.bitmap;
        bool mipmapped = IsMipmapped(e.name);
        int width = bitmap.Width, height = bitmap.Height, bytes = SpriteBaker.BakedBytes(width, height, mipmapped);
        var pixels = new byte[bytes];
        SpriteBaker.Bake(e.name, bitmap, mipmapped, pixels);
        var meta = new Meta
        {
            width = width, height = height, levels = mipmapped ? MipChain.LevelCount(width, height) : 1,
            pivotX = painted.pivotX, pivotY = painted.pivotY, pixelsPerUnit = painted.pixelsPerUnit,
        };
        if (Keep(cache, key, meta, pixels)) return FromKept(cache, key, e, meta);
        var texture = SpriteBaker.Wrap(e.name, width, height, pixels, mipmapped);
        return new Sprite(e.name, texture, new System.Numerics.Vector2(painted.pivotX, painted.pivotY), painted.pixelsPerUnit);
    }

    static Sprite FromKept(ContentCache cache, string key, ArtEntry e, Meta m)
    {
        var texture = new Texture2D(e.name, m.width, m.height, chain =>
        {
            if (cache.TryReadPayload(key, chain)) return;
            // Damaged or gone since: painted again into the upload's own memory, and kept again.
            var painted = e.paint(PpuOf(e));
            using var bitmap = painted.bitmap;
            if (bitmap.Width != m.width || bitmap.Height != m.height) return;
            SpriteBaker.Bake(e.name, bitmap, IsMipmapped(e.name), chain);
            Keep(cache, key, m, chain);
        }, IsMipmapped(e.name));
        return new Sprite(e.name, texture, new System.Numerics.Vector2(m.pivotX, m.pivotY), m.pixelsPerUnit);
    }

    static bool Keep(ContentCache cache, string key, Meta m, ReadOnlySpan<byte> pixels) =>
        cache.Write(key, MemoryMarshal.AsBytes(new ReadOnlySpan<Meta>(in m)), pixels);
}
