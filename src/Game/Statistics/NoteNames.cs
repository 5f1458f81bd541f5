using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Statistics;

/// <summary>Names of pitch classes in English letters (C D E) or Latin syllables (Do Re Mi), as the game prints and paints them.</summary>
public static class NoteNames
{
    static readonly string[] s_english = ["C", "C♯", "D", "D♯", "E", "F", "F♯", "G", "G♯", "A", "A♯", "B"];
    static readonly string[] s_latin = ["Do", "Do♯", "Re", "Re♯", "Mi", "Fa", "Fa♯", "Sol", "Sol♯", "La", "La♯", "Si"];

    public static string Name(int note, bool english) => (english ? s_english : s_latin)[Notes.IntIn12(note)];

    /// <summary>The name in the notation the player chose in the settings.</summary>
    public static string Chosen(int note) => Name(note, GamePrefs.EnglishSignature);

    /// <summary>An interval as its two notes, "E → G".</summary>
    public static string Move(int from, int to, bool english) => $"{Name(from, english)} → {Name(to, english)}";
}
