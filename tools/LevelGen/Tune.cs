using System.Globalization;

namespace PandaPipes.Tools.LevelGen;

/// <summary>One note of a written tune: MIDI pitch and duration in beats of the tune's own unit.</summary>
public readonly record struct TuneNote(int midi, double beats);

/// <summary>
/// A tune written down as text: note names separated by blanks, bar lines "|" ignored, a duration suffix of
/// "*n" (n beats) or "/n" (1/n beat); a bare note lasts one beat. "E4 E4 F4*2 D4/2" is two beats of E, a two-beat
/// F and a half-beat D.
/// </summary>
public sealed class Tune
{
    public readonly string title;
    public readonly string origin;
    public readonly IReadOnlyList<TuneNote> notes;
    /// <summary>Indexes of the notes that begin a bar (the first note included).</summary>
    public readonly IReadOnlySet<int> barStarts;

    public Tune(string title, string origin, string text)
    {
        this.title = title;
        this.origin = origin;
        var bars = new HashSet<int>();
        notes = Parse(text, bars);
        barStarts = bars;
    }

    public static List<TuneNote> Parse(string text, ISet<int> barStarts = null)
    {
        var list = new List<TuneNote>();
        barStarts?.Add(0);
        foreach (var raw in text.Split((char[])null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (raw == "|") { barStarts?.Add(list.Count); continue; }
            int cut = raw.IndexOfAny(new[] { '*', '/' });
            string name = cut < 0 ? raw : raw[..cut];
            double beats = 1;
            if (cut >= 0)
            {
                double n = double.Parse(raw.AsSpan(cut + 1), NumberStyles.Float, CultureInfo.InvariantCulture);
                if (n <= 0) throw new FormatException($"bad duration in {raw}");
                beats = raw[cut] == '*' ? n : 1 / n;
            }
            list.Add(new TuneNote(NoteText.Midi(name), beats));
        }
        if (list.Count == 0) throw new FormatException("a tune needs notes");
        return list;
    }
}
