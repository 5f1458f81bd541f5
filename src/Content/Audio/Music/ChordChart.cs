using System.Globalization;

namespace PandaPipes.Content.Audio;

/// <summary>
/// A chord progression written as text, <c>C:4 Am:4 F:2 G:2</c> (root, optional 'm' for
/// minor and '7' for a dominant seventh, then beats), and the accompaniment figures the
/// themes build on it: bass, off-beat chords, arpeggios and held pads.
/// </summary>
public sealed class ChordChart
{
    public readonly record struct Chord(int root, bool minor, bool seventh, double start, double beats)
    {
        /// <summary>Chord tones as semitones above the root: 0, third, fifth (and the seventh).</summary>
        public int[] intervals => seventh ? new[] { 0, minor ? 3 : 4, 7, 10 } : new[] { 0, minor ? 3 : 4, 7 };
    }

    public IReadOnlyList<Chord> chords { get; }

    public double length { get; }

    public ChordChart(string text)
    {
        var list = new List<Chord>();
        double beat = 0;
        foreach (string token in text.Split((char[])null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            int colon = token.IndexOf(':');
            string symbol = token[..colon];
            double beats = double.Parse(token[(colon + 1)..], CultureInfo.InvariantCulture);
            int root = Score.PitchClass(symbol, out int used);
            string quality = symbol[used..];
            list.Add(new Chord(root, quality.StartsWith('m'), quality.EndsWith('7'), beat, beats));
            beat += beats;
        }
        chords = list;
        length = beat;
    }

    private static int InOctave(int pitchClass, int octave) => 12 * (octave + 1) + pitchClass;

    /// <summary>Root on the first beat of each chord and the fifth below on the third (chords of four beats or more).</summary>
    public ScoreNote[] Bass(int octave, double velocity)
    {
        var notes = new List<ScoreNote>();
        foreach (Chord c in chords)
        {
            int root = InOctave(c.root, octave);
            notes.Add(new ScoreNote(root, c.start, Math.Min(2, c.beats), velocity));
            if (c.beats >= 4)
                notes.Add(new ScoreNote(root - 5, c.start + 2, 2, velocity * 0.85));
        }
        return notes.ToArray();
    }

    /// <summary>The chord's triad (close position from the root) on every off-beat, short.</summary>
    public ScoreNote[] OffBeats(int octave, double velocity, double noteBeats = 0.35)
    {
        var notes = new List<ScoreNote>();
        foreach (Chord c in chords)
            for (double b = 0.5; b < c.beats; b += 1.0)
                foreach (int iv in c.intervals.Take(3))
                    notes.Add(new ScoreNote(InOctave(c.root, octave) + iv, c.start + b, noteBeats, velocity));
        return notes.ToArray();
    }

    /// <summary>
    /// A rolling arpeggio: root, fifth, octave, tenth, octave, fifth ... one note every
    /// <paramref name="step"/> beats, each ringing <paramref name="ring"/> beats.
    /// </summary>
    public ScoreNote[] Arpeggio(int octave, double step, double ring, double velocity)
    {
        int[] shape = { 0, 7, 12, 16, 19, 16, 12, 7 };
        var notes = new List<ScoreNote>();
        foreach (Chord c in chords)
        {
            int i = 0;
            for (double b = 0; b < c.beats - 1e-9; b += step, i++)
            {
                int iv = shape[i % shape.Length];
                if (c.minor && (iv == 16 || iv == 4)) iv--;
                double accent = i % 4 == 0 ? 1.0 : 0.8;
                notes.Add(new ScoreNote(InOctave(c.root, octave) + iv, c.start + b, ring, velocity * accent));
            }
        }
        return notes.ToArray();
    }

    /// <summary>The triad held for the whole chord (third and fifth voiced above the root).</summary>
    public ScoreNote[] Pad(int octave, double velocity)
    {
        var notes = new List<ScoreNote>();
        foreach (Chord c in chords)
            foreach (int iv in c.intervals.Take(3))
                notes.Add(new ScoreNote(InOctave(c.root, octave) + iv, c.start, c.beats, velocity));
        return notes.ToArray();
    }

    /// <summary>Unpitched hits every <paramref name="every"/> beats from <paramref name="offset"/>, through <paramref name="beats"/> beats.</summary>
    public static ScoreNote[] Hits(double beats, double every, double offset, double velocity)
    {
        var notes = new List<ScoreNote>();
        for (double b = offset; b < beats - 1e-9; b += every)
            notes.Add(new ScoreNote(60, b, Math.Min(every, 0.5) * 0.5, velocity));
        return notes.ToArray();
    }
}
