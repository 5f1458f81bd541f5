using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Statistics;

/// <summary>
/// Note names as the statistics print and paint them: the machine's table of names, taken by note number and by
/// the notation the player chose.
/// </summary>
public static class NoteNames
{
    public static string Name(int note, bool english) => Machine.NoteNames.OfNote(note, !english);

    /// <summary>The name in the notation the player chose in the settings.</summary>
    public static string Chosen(int note) => Name(note, GamePrefs.EnglishSignature);

    /// <summary>An interval as its two notes, "E → G".</summary>
    public static string Move(int from, int to, bool english) => $"{Name(from, english)} → {Name(to, english)}";
}
