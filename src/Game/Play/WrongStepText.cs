using PandaPipes.Game.Machine;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Play;

/// <summary>
/// What a wrong step got wrong, in words: the box's note and the melody's, and how far apart and which way
/// (its lower notes compared, for a chord); the right note held the wrong time; a silent box; a note after
/// the melody's end.
/// </summary>
public static class WrongStepText
{
    public static string Describe(MusicStep played, MusicStep expected, bool latin)
    {
        string p = NoteNames.OfStep(played, latin);
        string e = NoteNames.OfStep(expected, latin);
        if (expected.a == 0) return TextManager.GetText(TextKeys.WRONG_AFTER_END, p);
        if (played.a == 0) return TextManager.GetText(TextKeys.WRONG_SILENT, e);
        int d = Lowest(played) - Lowest(expected);
        if (d != 0)
        {
            int n = Math.Abs(d);
            string key = d < 0
                ? n == 1 ? TextKeys.WRONG_LOWER_ONE : TextKeys.WRONG_LOWER
                : n == 1 ? TextKeys.WRONG_HIGHER_ONE : TextKeys.WRONG_HIGHER;
            return TextManager.GetText(key, p, e, n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        if (p != e || Highest(played) != Highest(expected)) return TextManager.GetText(TextKeys.WRONG_CHORD, p, e);
        return TextManager.GetText(played.length > expected.length ? TextKeys.WRONG_TOO_LONG : TextKeys.WRONG_TOO_SHORT, p);
    }

    static int Lowest(MusicStep s) => s.b == 0 ? s.a : Math.Min(s.a, s.b);
    static int Highest(MusicStep s) => s.b == 0 ? s.a : Math.Max(s.a, s.b);
}
