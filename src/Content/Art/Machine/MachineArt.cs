using PandaPipes.Engine.Rendering;

namespace PandaPipes.Content.Art;

/// <summary>The pictures of the machine and its effects.</summary>
public sealed record MachineArt
{
    /// <summary>Each box's body, by box index; its pivot is the slot's mouth.</summary>
    public Sprite[] boxes { get; init; } = new Sprite[MachineSetup.BOX_NUMBER];
    /// <summary>The bench and manifold behind the boxes, and the crank wheel at the machine's left end.</summary>
    public Sprite frame { get; init; }
    public Sprite crank { get; init; }
    /// <summary>The cover over a box the level does not use.</summary>
    public Sprite cover { get; init; }
    public Sprite gear { get; init; }
    /// <summary>The bulb on a box's lid, unlit, and its lit picture that flashes over it.</summary>
    public Sprite bulbOff { get; init; }
    public Sprite bulbOn { get; init; }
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
    /// <summary>
    /// Note names in English letters and in Latin syllables, as the note-name particle indexes them:
    /// from C♯ (note 1) up to C (note 12).
    /// </summary>
    public Sprite[] englishNames { get; init; } = new Sprite[12];
    public Sprite[] latinNames { get; init; } = new Sprite[12];
}
