using PandaPipes.Engine.Rendering;
using PandaPipes.Game.Machine;

namespace PandaPipes.Content.Art;

/// <summary>The painted pictures of the machine and of each kind of pipe, from the art library.</summary>
public static class MachinePictures
{
    static Sprite Get(string name) => ArtLibrary.Get(name);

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

    static RingPipeKind KindOf(PipeCatalogue.Entry entry) => entry.type switch
    {
        PipeEffectType.dualSlot => entry.value > 0 ? RingPipeKind.DualSlotPlus : RingPipeKind.DualSlotMinus,
        PipeEffectType.length => entry.value > 0 ? RingPipeKind.LengthPlus : RingPipeKind.LengthMinus,
        PipeEffectType.quantity => RingPipeKind.QuantityPlus,
        PipeEffectType.third => RingPipeKind.Third,
        PipeEffectType.autoTune => RingPipeKind.AutoTune,
        PipeEffectType.leaf => RingPipeKind.Leaf,
        _ => throw new ArgumentOutOfRangeException(nameof(entry), entry, "not a special pipe"),
    };
}
