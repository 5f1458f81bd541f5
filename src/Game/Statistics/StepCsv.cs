using System.Globalization;
using System.Text;
using PandaPipes.Engine.Platform;

namespace PandaPipes.Game.Statistics;

/// <summary>
/// The record of played steps as a table for a spreadsheet: one line a step, oldest first, the notes by number and
/// by name. Written into the profile folder's <c>exports</c> folder, whole or not at all.
/// </summary>
public static class StepCsv
{
    public const string FOLDER = "exports";
    public const string HEADER = "played_at_utc,level,expected_note,expected_name,played_note,played_name,interval,correct";

    public static void Write(IEnumerable<PlayedStep> steps, TextWriter w, bool english)
    {
        w.Write(HEADER);
        w.Write('\n');
        foreach (var s in steps)
        {
            w.Write(s.at.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture));
            w.Write(',');
            w.Write(Quoted(s.level));
            w.Write(',');
            w.Write(s.expected.ToString(CultureInfo.InvariantCulture));
            w.Write(',');
            w.Write(NoteNames.Name(s.expected, english));
            w.Write(',');
            w.Write(s.played.ToString(CultureInfo.InvariantCulture));
            w.Write(',');
            w.Write(NoteNames.Name(s.played, english));
            w.Write(',');
            if (s.interval is int i) w.Write(i.ToString(CultureInfo.InvariantCulture));
            w.Write(',');
            w.Write(s.correct ? "1" : "0");
            w.Write('\n');
        }
    }

    // A level's name is the game's own, but a field holding a comma, a quote or a line break is quoted all the same.
    static string Quoted(string field)
    {
        field ??= "";
        if (field.IndexOfAny([',', '"', '\n', '\r']) < 0) return field;
        return "\"" + field.Replace("\"", "\"\"") + "\"";
    }

    /// <summary>Writes the whole record to a new file in the profile's exports folder and returns its path.</summary>
    public static string Export(StepStore store, string profileFolder, DateTime nowUtc, bool english)
    {
        var folder = Path.Combine(profileFolder, FOLDER);
        Directory.CreateDirectory(folder);
        var name = $"steps-{nowUtc.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var path = Path.Combine(folder, name + ".csv");
        for (int i = 2; File.Exists(path); i++) path = Path.Combine(folder, $"{name}-{i}.csv");
        var text = new StringWriter(new StringBuilder(), CultureInfo.InvariantCulture);
        Write(store.ReadAll(), text, english);
        AtomicFile.WriteAllText(path, text.ToString());
        return path;
    }
}
