using System.Globalization;

namespace PandaPipes.Tools.LevelGen;

/// <summary>
/// Note names in scientific pitch ("C4" is middle C, "F#3", "Bb4") and the game's note numbers: a game note n is
/// MIDI note 48 + n, so note 12 is middle C.
/// </summary>
public static class NoteText
{
    public const int MIDI_OF_NOTE_ZERO = 48;

    static readonly string[] _names = { "C", "C#", "D", "Eb", "E", "F", "F#", "G", "G#", "A", "Bb", "B" };

    public static int Midi(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new FormatException("empty note name");
        int pc = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"not a note name: {name}"),
        };
        int i = 1;
        while (i < name.Length && (name[i] == '#' || name[i] == 'b'))
            pc += name[i++] == '#' ? 1 : -1;
        if (!int.TryParse(name.AsSpan(i), NumberStyles.Integer, CultureInfo.InvariantCulture, out int octave))
            throw new FormatException($"note without octave: {name}");
        return 12 * (octave + 1) + pc;
    }

    /// <summary>The name of a game note ("C4" for 12); "-" for no note.</summary>
    public static string Name(int note)
    {
        if (note == 0) return "-";
        int midi = note + MIDI_OF_NOTE_ZERO;
        return _names[((midi % 12) + 12) % 12] + (Math.DivRem(midi, 12, out _) - 1).ToString(CultureInfo.InvariantCulture);
    }
}
