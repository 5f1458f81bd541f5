namespace PandaPipes.Content.Art;

/// <summary>
/// Where the machine's pieces sit, in world units. A box's origin (its sprite's
/// pivot) is its slot's origin: plain pipes stand from 0.3 above it, on the
/// socket in the box's lid.
/// </summary>
public static class MachineLayout
{
    public const int BoxCount = 5;

    /// <summary>Distance between neighbouring boxes' origins.</summary>
    public const float BoxSpacing = 0.95f;

    /// <summary>Width of a box's body.</summary>
    public const float BoxWidth = 0.84f;

    /// <summary>y of the box's lid top (where the pipes stand), above the box origin.</summary>
    public const float SocketY = 0.3f;

    /// <summary>y of the bottom of the box's body, below the box origin.</summary>
    public const float BoxBottomY = -0.5f;

    /// <summary>Sprite bounds of a box (and of its cover), relative to the box origin.</summary>
    public const float BoxLeft = -0.47f, BoxRight = 0.47f, BoxSpriteBottom = -0.6f, BoxSpriteTop = 0.38f;

    /// <summary>Centre of the gear window on a box's front, from the box origin.</summary>
    public const float GearX = 0f, GearY = -0.17f;

    /// <summary>Radius of the gear (teeth included).</summary>
    public const float GearRadius = 0.16f;

    /// <summary>Base of the bulb on a box's lid, from the box origin.</summary>
    public const float BulbX = 0.36f, BulbY = 0.24f;

    /// <summary>x of box i's origin from the machine's origin (the middle box sits at 0).</summary>
    public static float BoxX(int index) => (index - (BoxCount - 1) / 2f) * BoxSpacing;

    /// <summary>Centre of the crank wheel at the machine's left end, from the machine's origin.</summary>
    public const float CrankX = -2.72f, CrankY = -0.2f;

    /// <summary>Accent colour of box i's front panel (0xRRGGBB); the index also shows as that many studs.</summary>
    public static uint BoxAccent(int index) => _accents[((index % _accents.Length) + _accents.Length) % _accents.Length];

    private static readonly uint[] _accents = { 0xFF7A6B, 0xFFC44D, 0x58D6A6, 0x5BB8FF, 0xB58CFF };
}
