namespace PandaPipes.Game.Machine;

/// <summary>
/// The pitch-class colours (strong and pale, 0xRRGGBB) of each palette, and the palette the art is painted in.
/// A plain pipe is coloured by the pitch class of the note it sounds alone (20 minus its value), so the ten
/// plain pipes take ten of the twelve classes; the other palettes choose those ten to stay apart for the eyes
/// they are made for. The palette is one for the whole run: the pictures are painted in it as the game starts.
/// </summary>
public static class PipeColours
{
    static readonly int[][] _strong =
    {
        // The game's own: the hue wheel from red.
        new[] { 0xFF0000, 0xFF5500, 0xFFDD00, 0x88DD00, 0x00DD00, 0x00DD88, 0x00DDFF, 0x0055FF, 0x0000FF, 0x8800FF, 0xFF00FF, 0xFF0088 },
        RED_GREEN,
        BLUE_YELLOW,
        HIGH_CONTRAST,
    };

    // By pitch class. The ten plain pipes run from light (the shortest, value 1, class 7) to dark (value 10,
    // class 10); classes 8 and 9 belong to no plain pipe alone and take their neighbours' colours.
    static int[] RED_GREEN => new[] { 0x0012EF, 0x3C838B, 0x3778FF, 0xC66700, 0x32C0FF, 0xF5D800, 0x8EECE2, 0xCEE687, 0xCEE687, 0x920024, 0x920024, 0x024889 };
    static int[] BLUE_YELLOW => new[] { 0x7200FF, 0x0F8400, 0xBD00FF, 0xFF000D, 0xFF00D5, 0xEAB810, 0xBAE44D, 0x00FC2A, 0x00FC2A, 0x8C1A0D, 0x8C1A0D, 0x584607 };
    static int[] HIGH_CONTRAST => new[] { 0x4F4A58, 0x5309FF, 0xE35900, 0x1D97FF, 0xE58A99, 0xF1C7FF, 0x11FA82, 0xB0F100, 0xB0F100, 0x862400, 0x862400, 0x7B1D91 };

    static readonly int[] _pale =
    {
        0xFFAAAA, 0xFFDDAA, 0xFFFFAA, 0xDDFFAA, 0xAAFFAA, 0xAAFFDD,
        0xAAFFFF, 0xAA55FF, 0xAAAAFF, 0xDDAAFF, 0xFFAAFF, 0xFFAADD,
    };

    /// <summary>Pitch class 0..11 of a note (note 12 is C).</summary>
    public static int PitchClass(int note) => ((note + 60) % 12 + 12) % 12;

    public static int Strong(ColourPalette palette, int note) => _strong[(int)palette][PitchClass(note)];

    /// <summary>The pale colour: the game's own table, or the strong colour taken half way to white.</summary>
    public static int Pale(ColourPalette palette, int note)
    {
        if (palette == ColourPalette.Standard) return _pale[PitchClass(note)];
        int c = Strong(palette, note);
        int r = (c >> 16) & 0xFF, g = (c >> 8) & 0xFF, b = c & 0xFF;
        return ((r + 255) / 2 << 16) | ((g + 255) / 2 << 8) | (b + 255) / 2;
    }

    /// <summary>The strong colour of a plain pipe of <paramref name="value"/> semitones.</summary>
    public static int PlainPipe(ColourPalette palette, int value) => Strong(palette, 20 - value);

    // The run's palette: one for the whole run, as the pictures it paints are.
    static readonly PaletteChoice _run = new();

    /// <summary>The palette the pictures are painted in (waits, while the run has yet to choose it).</summary>
    public static ColourPalette current => _run.current;

    /// <summary>The run will choose its palette soon: until then, a painting that needs it waits.</summary>
    public static void Defer() => _run.Defer();

    /// <summary>The run's palette; the pictures waiting on it go ahead.</summary>
    public static void Choose(ColourPalette palette) => _run.Choose(palette);
}
