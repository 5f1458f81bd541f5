namespace PandaPipes.Game.Machine;

/// <summary>Names of the twelve pitch classes (0 = C) in English letters or Latin syllables.</summary>
public static class NoteNames
{
    static readonly string[] s_english = { "C", "C♯", "D", "D♯", "E", "F", "F♯", "G", "G♯", "A", "A♯", "B" };
    static readonly string[] s_latin = { "Do", "Do♯", "Re", "Re♯", "Mi", "Fa", "Fa♯", "Sol", "Sol♯", "La", "La♯", "Si" };

    public static string Name(int pitchClass, bool latin) => (latin ? s_latin : s_english)[((pitchClass % 12) + 12) % 12];

    /// <summary>The name of a note number (note 12 is C).</summary>
    public static string OfNote(int note, bool latin) => Name(Notes.IntIn12(note), latin);

    /// <summary>A step's note, or its chord's two notes lower first ("C+E").</summary>
    public static string OfStep(MusicStep step, bool latin)
    {
        if (step.b == 0 || step.b == step.a) return OfNote(step.a, latin);
        int low = Math.Min(step.a, step.b), high = Math.Max(step.a, step.b);
        return OfNote(low, latin) + "+" + OfNote(high, latin);
    }
}
