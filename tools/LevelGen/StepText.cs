using PandaPipes.Game.Machine;


namespace PandaPipes.Tools.LevelGen;

/// <summary>Steps by note name: "C4", a chord "C4+E4", "(x2)" for twice as long, "(/2)" for half.</summary>
public static class StepText
{
    public static string Of(MusicStep s)
    {
        var notes = s.b == 0 ? NoteText.Name(s.a) : NoteText.Name(s.a) + "+" + NoteText.Name(s.b);
        if (s.length == 0) return notes;
        return notes + (s.length > 0 ? $"(x{1 << s.length})" : $"(/{1 << -s.length})");
    }

    public static string Of(IEnumerable<MusicStep> steps) => string.Join(" ", steps.Select(Of));
}
