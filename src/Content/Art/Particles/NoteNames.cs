namespace PandaPipes.Content.Art;

/// <summary>Names of the twelve pitch classes (0 = C), as printed on the note-name particles.</summary>
public static class NoteNames
{
    public static string Name(int pitchClass, bool latin) => Game.Statistics.NoteNames.Name(pitchClass, !latin);
}
