/*
 * Brings a loaded GameInfo inside its rules, in place, and reports the changes as text. Apply is
 * the way in, called by GameInfo.KeepInRange: it clamps single numbers, drops list entries that
 * are out of range, then goes through the region lists with Levels. The helpers share one list of
 * changes and add to it only when a value really changes. The record's lists must not be null,
 * which GameInfo.FillMissing sees to while the text is read.
 */
using System.Globalization;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Progress;

/// <summary>
/// The range each stored value of the progress record may take. A record read from disk is brought inside them
/// before the game uses it, so a damaged or edited number can neither break the rules nor be written back.
/// </summary>
public static class GameInfoRanges
{
    public const int MAX_STARS = 3;
    public const int MAX_LANGUAGE = (int)GameLanguage.French;
    /// <summary>
    /// The value GameInfo.Reset gives hatID and maskID, and so the lowest one allowed for them.
    /// </summary>
    public const int NO_SKIN = -1;

    /// <summary>Clamps every value to its rule; returns what was changed, in words (empty when nothing was).</summary>
    public static List<string> Apply(GameInfo g)
    {
        var changes = new List<string>();
        g.volume = Clamp(g.volume, 0f, 1f, "volume", changes);
        // A number that names no language is no choice at all: the system language chooses again.
        if (g.language < 0 || g.language > MAX_LANGUAGE)
        {
            changes.Add($"language {g.language} names no language, it is chosen again");
            g.language = (int)GameLanguage.None;
        }
        g.hatID = Clamp(g.hatID, NO_SKIN, int.MaxValue, "hatID", changes);
        g.maskID = Clamp(g.maskID, NO_SKIN, int.MaxValue, "maskID", changes);
        g.coins = Clamp(g.coins, 0, int.MaxValue, "coins", changes);
        g.autotunerNumber = Clamp(g.autotunerNumber, 0, int.MaxValue, "autotunerNumber", changes);
        g.leafNumber = Clamp(g.leafNumber, 0, int.MaxValue, "leafNumber", changes);
        // This and the next value are indexes, so the top is the count less one: with 4 regions, a
        // stored 4 becomes 3.
        g.lastRegion = Clamp(g.lastRegion, 0, GameInfo.REGIONS_BY_DIFICULTY - 1, "lastRegion", changes);
        g.lastDifficulty = Clamp(g.lastDifficulty, 0, GameInfo.COUNT_DIFICULTY - 1, "lastDifficulty", changes);
        g.secondsInPractice = Clamp(g.secondsInPractice, 0, int.MaxValue, "secondsInPractice", changes);
        g.birdTaps = Clamp(g.birdTaps, 0, int.MaxValue, "birdTaps", changes);
        g.coinsFromBallons = Clamp(g.coinsFromBallons, 0, int.MaxValue, "coinsFromBallons", changes);
        g.minutesInPracticeMode = Clamp(g.minutesInPracticeMode, 0f, float.MaxValue, "minutesInPracticeMode", changes);
        // Entries are removed and not clamped, since a clamped id would name a different skin or
        // level.
        DropWhere(g.storeSkins, id => id < 0, "storeSkins", changes);
        DropWhere(g.pandaSkinLooks, id => id < 0, "pandaSkinLooks", changes);
        DropWhere(g.levelsWith1Heart, i => !IsLevel(i), "levelsWith1Heart", changes);
        DropWhere(g.levelsWith3Hearts, i => !IsLevel(i), "levelsWith3Hearts", changes);
        for (int list = 0; list < GameInfo.TOTAL_REGIONS; list++) Levels(g, list, changes);
        return changes;
    }

    static void Levels(GameInfo g, int list, List<string> changes)
    {
        var levels = g.RegionList(list);
        string name = RegionName(list);
        if (levels.Count > AllRegions.LEVELS_IN_REGIONS)
        {
            changes.Add($"{name} has {levels.Count} levels, kept the first {AllRegions.LEVELS_IN_REGIONS}");
            // With 20 stored levels this removes 2, from index 18 on. A short list is not
            // lengthened here; GameInfo.FillMissing does that.
            levels.RemoveRange(AllRegions.LEVELS_IN_REGIONS, levels.Count - AllRegions.LEVELS_IN_REGIONS);
        }
        for (int l = 0; l < levels.Count; l++)
        {
            if (levels[l] == null)
            {
                changes.Add($"{name}[{l}] is null, made it a locked level");
                // The first level of a region is open here as it is in a new record, see
                // GameInfo.Reset.
                levels[l] = new LevelInfo { status = l == 0 ? (int)PlayStatus.unlocked : (int)PlayStatus.locked };
                continue;
            }
            levels[l].stars = Clamp(levels[l].stars, 0, MAX_STARS, $"{name}[{l}].stars", changes);
            levels[l].status = Clamp(levels[l].status, (int)PlayStatus.locked, (int)PlayStatus.passed, $"{name}[{l}].status", changes);
        }
    }

    /// <summary>
    /// The null test comes first because a stored list can hold null entries, which are then
    /// dropped.
    /// </summary>
    static bool IsLevel(LevelIndexes i) =>
        i != null && i.difficulty is >= 0 and < GameInfo.COUNT_DIFICULTY && i.region is >= 0 and < GameInfo.REGIONS_BY_DIFICULTY
        && i.level >= 0 && i.level < AllRegions.LEVELS_IN_REGIONS;

    /// <summary>
    /// Follows the order of GameInfo.RegionList: for list 6, 6 / 4 is 1 and 6 % 4 + 1 is 3, which
    /// gives medium3.
    /// </summary>
    static string RegionName(int list) =>
        (list / GameInfo.REGIONS_BY_DIFICULTY) switch { 0 => "easy", 1 => "medium", _ => "hard" } + (list % GameInfo.REGIONS_BY_DIFICULTY + 1);

    static int Clamp(int value, int min, int max, string name, List<string> changes)
    {
        int c = Math.Clamp(value, min, max);
        if (c != value) changes.Add($"{name} {value} became {c}");
        return c;
    }

    static float Clamp(float value, float min, float max, string name, List<string> changes)
    {
        // Math.Clamp returns NaN for NaN, so that case is caught first and becomes min. NaN is
        // unequal to everything, so the test below reports this change too.
        float c = float.IsNaN(value) ? min : Math.Clamp(value, min, max);
        if (c != value) changes.Add(string.Create(CultureInfo.InvariantCulture, $"{name} {value} became {c}"));
        return c;
    }

    static void DropWhere<T>(List<T> list, Predicate<T> bad, string name, List<string> changes)
    {
        int removed = list.RemoveAll(bad);
        if (removed > 0) changes.Add($"{name}: dropped {removed} entr{(removed == 1 ? "y" : "ies")} out of range");
    }
}
