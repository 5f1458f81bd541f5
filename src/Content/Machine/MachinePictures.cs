using System.Collections.Concurrent;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Rendering;

namespace PandaPipes.Content;

/// <summary>
/// The painted pictures of the machine and the pipes as engine sprites, painted once per run on first use
/// (several at a time) and shared after that.
/// </summary>
public static class MachinePictures
{
    /// <summary>Painting resolution of the machine's pictures.</summary>
    public const float PIXELS_PER_UNIT = 200f;

    static readonly Dictionary<string, ArtEntry> s_entries = ArtCatalogue.All.ToDictionary(e => e.name);
    static readonly ConcurrentDictionary<string, Sprite> s_sprites = new();

    /// <summary>The sprite of the art entry of that name.</summary>
    public static Sprite Get(string name) => s_sprites.GetOrAdd(name, n =>
    {
        var painted = s_entries[n].paint(PIXELS_PER_UNIT);
        using (painted.bitmap)
            return SpriteBaker.ToSprite(n, painted.bitmap, painted.pivotX, painted.pivotY, painted.pixelsPerUnit);
    });

    /// <summary>Paints everything the machine and the pipe catalogue show, in parallel.</summary>
    public static void PaintAll() => Parallel.ForEach(AllNames(), name => Get(name));

    static IEnumerable<string> AllNames()
    {
        for (int i = 0; i < MachineSetup.BOX_NUMBER; i++) yield return $"box_{i}";
        foreach (var n in new[] { "box_cover", "gear", "bulb_on", "bulb_off", "light_glow", "frame", "crank", "rainbow",
                     "outline_top", "outline_bottom", "ghost_ring", "sparkle", "soft", "heart" })
            yield return n;
        for (int pc = 0; pc < 12; pc++)
        {
            yield return $"note_english_{pc}";
            yield return $"note_latin_{pc}";
        }
        foreach (var entry in PipeCatalogue.entries)
            foreach (var n in PipeNames(entry))
                if (n != null) yield return n;
    }

    public static MachineArt Machine() => new()
    {
        boxes = Enumerable.Range(0, MachineSetup.BOX_NUMBER).Select(i => Get($"box_{i}")).ToArray(),
        cover = Get("box_cover"),
        frame = Get("frame"),
        crank = Get("crank"),
        gear = Get("gear"),
        bulbOff = Get("bulb_off"),
        bulbOn = Get("bulb_on"),
        light = Get("light_glow"),
        spark = Get("sparkle"),
        heart = Get("heart"),
        rainbow = Get("rainbow"),
        outlineTop = Get("outline_top"),
        outlineBottom = Get("outline_bottom"),
        lamp = Get("soft"),
        // The particle picks its name by (note + 11) mod 12: the first picture is note 1, C sharp.
        englishNames = Enumerable.Range(0, 12).Select(i => Get($"note_english_{(i + 1) % 12}")).ToArray(),
        latinNames = Enumerable.Range(0, 12).Select(i => Get($"note_latin_{(i + 1) % 12}")).ToArray(),
    };

    /// <summary>The pictures of one catalogue entry.</summary>
    public static PipeArt Pipe(PipeCatalogue.Entry entry)
    {
        var n = PipeNames(entry);
        return new PipeArt(Get(n[0]), n[1] == null ? null : Get(n[1]), Get(n[2]), Get(n[3]), n[4] == null ? null : Get(n[4]));
    }

    /// <summary>Art names of an entry's main picture, back layer, ghost, icon and outline (none where it has none).</summary>
    static string[] PipeNames(PipeCatalogue.Entry entry)
    {
        if (!entry.isSpecial)
        {
            int v = entry.value;
            return new[] { $"plain_{v}", null, $"ghost_plain_{v}", $"icon_plain_{v}", $"outline_lines_{v}" };
        }
        var kind = KindOf(entry);
        return new[] { $"special_{kind}_front", $"special_{kind}_back", "ghost_ring", $"icon_{kind}", null };
    }

    static SpecialPipeKind KindOf(PipeCatalogue.Entry entry) => entry.type switch
    {
        Game.pipeEffectType.dualSlot => entry.value > 0 ? SpecialPipeKind.DualSlotPlus : SpecialPipeKind.DualSlotMinus,
        Game.pipeEffectType.length => entry.value > 0 ? SpecialPipeKind.LengthPlus : SpecialPipeKind.LengthMinus,
        Game.pipeEffectType.quantity => SpecialPipeKind.QuantityPlus,
        Game.pipeEffectType.third => SpecialPipeKind.Third,
        Game.pipeEffectType.autoTune => SpecialPipeKind.AutoTune,
        Game.pipeEffectType.leaf => SpecialPipeKind.Leaf,
        _ => throw new ArgumentOutOfRangeException(nameof(entry), entry, "not a special pipe"),
    };
}
