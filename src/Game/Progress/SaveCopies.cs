namespace PandaPipes.Game.Progress;

/// <summary>
/// Which copy of a save is the player's progress. This is the one place that decides it; every reader of the
/// local entry, its previous generation, the cloud copy and the cloud's conflicting copies asks here.
/// <list type="number">
/// <item>Only copies that read intact count: the wrapper and the record inside both read, and the record is not
/// empty. A copy that is missing or damaged is never replaced by a new record while an intact one exists.</item>
/// <item>Of those, the newest wins, by its save number: every commit of the record (a reset of the game is one
/// like any other) takes a number one above the highest this game has seen in any copy, and every copy carries the
/// number it was written with. The wall clock never decides, nor does played time while the numbers differ.</item>
/// <item>Copies written before copies were numbered carry 0, and rank among themselves by played time, longest
/// first; the first commit after reading one gives it a number.</item>
/// <item>Two intact copies with the same number and different records were written by two games at once: one is
/// kept, and the other is named in the log and kept aside, never dropped without a word.</item>
/// </list>
/// Played time is each copy's own: a commit adds the seconds played since that copy was last written, never
/// another copy's total.
/// </summary>
public static class SaveCopies
{
    /// <summary>Greater than 0 when <paramref name="a"/> is newer than <paramref name="b"/> by the rule.</summary>
    public static int Compare(SaveCopy a, SaveCopy b)
    {
        if (a.saveCount != b.saveCount) return a.saveCount.CompareTo(b.saveCount);
        return a.playedSeconds.CompareTo(b.playedSeconds);
    }

    /// <summary>The newest of the copies that are there (null ones are missing or damaged); null when none is.</summary>
    public static SaveCopy? Newest(params SaveCopy?[] copies)
    {
        SaveCopy? best = null;
        foreach (var c in copies)
            if (c is SaveCopy copy && (best is not SaveCopy b || Compare(copy, b) > 0)) best = copy;
        return best;
    }

    /// <summary>Two numbered copies of one commit that hold different records: two games saved at once.</summary>
    public static bool InConflict(SaveCopy a, SaveCopy b) =>
        a.saveCount > 0 && a.saveCount == b.saveCount && !string.Equals(a.data, b.data, StringComparison.Ordinal);

    /// <summary>What a copy holds, in a few words, so the log can name the one it did not keep.</summary>
    public static string Describe(SaveCopy c)
    {
        var passed = GameInfo.TryFromJson(c.data, out var g, out _) ? g.levelsPassed.Count : -1;
        var what = passed < 0 ? "a record" : $"{passed} passed level(s), {g.coins} coin(s)";
        return $"the {c.where} (save {c.saveCount}, {what})";
    }
}
