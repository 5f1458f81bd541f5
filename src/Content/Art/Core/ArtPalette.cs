using PandaPipes.Game.Machine;

namespace PandaPipes.Content.Art;

/// <summary>
/// The two pitch-class palettes of the notes (strong and pale), as 0xRRGGBB,
/// and the pitch-class rule the pipes are coloured by.
/// </summary>
public static class ArtPalette
{
    private static readonly uint[] _strongColors =
    {
        0xFF0000, 0xFF5500, 0xFFDD00, 0x88DD00, 0x00DD00, 0x00DD88,
        0x00DDFF, 0x0055FF, 0x0000FF, 0x8800FF, 0xFF00FF, 0xFF0088,
    };

    private static readonly uint[] _paleColors =
    {
        0xFFAAAA, 0xFFDDAA, 0xFFFFAA, 0xDDFFAA, 0xAAFFAA, 0xAAFFDD,
        0xAAFFFF, 0xAA55FF, 0xAAAAFF, 0xDDAAFF, 0xFFAAFF, 0xFFAADD,
    };

    /// <summary>Pitch class of note n: (n + 60) mod 12.</summary>
    public static int PitchClass(int note) => ((note + 60) % 12 + 12) % 12;

    /// <summary>Strong colour of the pitch class of note n.</summary>
    public static uint Strong(int note) => _strongColors[PitchClass(note)];

    /// <summary>Pale colour of the pitch class of note n.</summary>
    public static uint Pale(int note) => _paleColors[PitchClass(note)];

    /// <summary>The note a plain pipe of <paramref name="value"/> semitones sounds alone in a slot.</summary>
    public static int NoteOfLonePipe(int value) => StepRule.NoteOfOne(value);

    /// <summary>The strong colour a plain pipe of <paramref name="value"/> semitones is painted in.</summary>
    public static uint PlainPipeColor(int value) => Strong(NoteOfLonePipe(value));
}
