using System.Globalization;

namespace PandaPipes.Content.Audio;

/// <summary>
/// Reads scores written as text, one event after another: <c>E5:.5</c> is E in octave 5
/// for half a beat, <c>r:1</c> a one-beat rest, <c>C4+E4+G4:2</c> a chord for two beats.
/// Octaves count from middle C = C4 = MIDI 60; sharps with '#', flats with 'b'.
/// Bar lines '|' are for the reader and are skipped. An optional velocity follows '@'
/// (<c>G5:1@0.6</c>).
/// </summary>
public static class Score
{
    public static ScoreNote[] Parse(string text, double velocity = 1.0, double startBeat = 0)
    {
        var notes = new List<ScoreNote>();
        double beat = startBeat;
        foreach (string token in text.Split((char[])null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            int colon = token.IndexOf(':');
            if (colon <= 0) throw new FormatException($"score event '{token}' has no length");
            string pitches = token[..colon];
            string rest = token[(colon + 1)..];
            double v = velocity;
            int at = rest.IndexOf('@');
            if (at >= 0)
            {
                v = double.Parse(rest[(at + 1)..], CultureInfo.InvariantCulture);
                rest = rest[..at];
            }
            double beats = double.Parse(rest, CultureInfo.InvariantCulture);
            if (pitches != "r")
                foreach (string p in pitches.Split('+'))
                    notes.Add(new ScoreNote(Pitch(p), beat, beats, v));
            beat += beats;
        }
        return notes.ToArray();
    }

    /// <summary>Total beats of a score text, rests included.</summary>
    public static double Length(string text)
    {
        double beats = 0;
        foreach (string token in text.Split((char[])null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            string rest = token[(token.IndexOf(':') + 1)..];
            int at = rest.IndexOf('@');
            beats += double.Parse(at >= 0 ? rest[..at] : rest, CultureInfo.InvariantCulture);
        }
        return beats;
    }

    /// <summary>MIDI number of a pitch name such as "C4" (60), "F#3" (54) or "Bb2" (46).</summary>
    public static int Pitch(string name)
    {
        int pc = PitchClass(name, out int used);
        int octave = int.Parse(name[used..], CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + pc;
    }

    /// <summary>Pitch class 0..11 of a note letter with an optional '#' or 'b'; <paramref name="used"/> is the characters read.</summary>
    public static int PitchClass(string name, out int used)
    {
        int pc = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"'{name}' is not a pitch"),
        };
        used = 1;
        if (name.Length > 1 && name[1] == '#') { pc++; used = 2; }
        else if (name.Length > 1 && name[1] == 'b') { pc--; used = 2; }
        return (pc + 12) % 12;
    }
}
