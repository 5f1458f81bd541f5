using System.Collections.Concurrent;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;

namespace PandaPipes.Content;

/// <summary>
/// Every painted sprite of the game by its catalogue name, painted once at start-up (in parallel) and shared.
/// Backdrops are painted at 100 pixels per world unit, everything else at 200.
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

    /// <summary>Turns a painter's result into an engine sprite.</summary>
    public static Sprite FromPainted(string name, PaintedSprite painted)
    {
        using var bitmap = painted.bitmap;
        return SpriteBaker.ToSprite(name, bitmap, painted.pivotX, painted.pivotY, painted.pixelsPerUnit);
    }

    static Sprite Paint(ArtEntry e) => FromPainted(e.name, e.paint(e.family == "backgrounds" ? BACKDROP_PPU : PPU));

    /// <summary>Adds the painting of every catalogue sprite to the loading screen's jobs, one job per family.</summary>
    public static void AddLoadingJobs()
    {
        foreach (var family in ArtCatalogue.All.GroupBy(e => e.family))
        {
            var entries = family.ToArray();
            ContentLibrary.AddJob("art: " + family.Key, entries.Length * 0.2f, () =>
                Parallel.ForEach(entries, e => s_sprites.GetOrAdd(e.name, _ => Paint(e))));
        }
    }
}
