using PandaPipes.Game.Machine;

namespace PandaPipes.Content.Art;

/// <summary>
/// The pitch-class colours the painters use, as 0xRRGGBB: those of the notes and pipes in the run's palette
/// (<see cref="PipeColours"/>), and the game's own wheel for decoration that does not stand for a note.
/// </summary>
public static class ArtPalette
{
    /// <summary>Pitch class of note n: (n + 60) mod 12.</summary>
    public static int PitchClass(int note) => PipeColours.PitchClass(note);

    /// <summary>Strong colour of the pitch class of note n, in the run's palette.</summary>
    public static uint Strong(int note) => (uint)PipeColours.Strong(PipeColours.current, note);

    /// <summary>Pale colour of the pitch class of note n, in the run's palette.</summary>
    public static uint Pale(int note) => (uint)PipeColours.Pale(PipeColours.current, note);

    /// <summary>The game's own colour of note n's pitch class, whatever the palette: flowers, letters, a cat's scarf.</summary>
    public static uint Decor(int note) => (uint)PipeColours.Strong(ColourPalette.Standard, note);

    /// <summary>The note a plain pipe of <paramref name="value"/> semitones sounds alone in a slot.</summary>
    public static int NoteOfLonePipe(int value) => StepRule.NoteOfOne(value);

    /// <summary>The strong colour a plain pipe of <paramref name="value"/> semitones is painted in.</summary>
    public static uint PlainPipeColor(int value) => Strong(NoteOfLonePipe(value));
}
