using PandaPipes.Engine.Rendering;

namespace PandaPipes.Content;

/// <summary>The pictures of the machine and its effects.</summary>
public sealed record MachineArt
{
    /// <summary>A box's housing, drawn below the slot's mouth.</summary>
    public Sprite box { get; init; }
    /// <summary>The cover over a box the level does not use.</summary>
    public Sprite cover { get; init; }
    public Sprite gear { get; init; }
    public Sprite slotBulb { get; init; }
    /// <summary>The glow a box gives off each time it sounds.</summary>
    public Sprite light { get; init; }
    /// <summary>The sparks of a sounding box.</summary>
    public Sprite spark { get; init; }
    public Sprite heart { get; init; }
    public Sprite rainbow { get; init; }
    public Sprite outlineTop { get; init; }
    public Sprite outlineBottom { get; init; }
    /// <summary>The machine's running lights.</summary>
    public Sprite lamp { get; init; }
    /// <summary>Note names by pitch class, C first, in English letters and in Latin syllables.</summary>
    public Sprite[] englishNames { get; init; } = new Sprite[12];
    public Sprite[] latinNames { get; init; } = new Sprite[12];
}
