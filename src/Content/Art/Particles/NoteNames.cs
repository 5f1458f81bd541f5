namespace PandaPipes.Content.Art;

/// <summary>Names of the twelve pitch classes (0 = C), as printed on the note-name particles.</summary>
public static class NoteNames
{
    private static readonly string[] _english = { "C", "C♯", "D", "D♯", "E", "F", "F♯", "G", "G♯", "A", "A♯", "B" };
    private static readonly string[] _latin = { "Do", "Do♯", "Re", "Re♯", "Mi", "Fa", "Fa♯", "Sol", "Sol♯", "La", "La♯", "Si" };

    public static string Name(int pitchClass, bool latin) => (latin ? _latin : _english)[((pitchClass % 12) + 12) % 12];
}
