using PandaPipes.Game;

namespace PandaPipes.Tools.LevelGen;

/// <summary>
/// What one level asks of the player: how many slots, which notes, how many stacked slots, which special pipes and
/// how many decoys. The schedule rises through the 18 levels of a region, through the regions and through the
/// difficulties: easy is single plain pipes in more and more slots; medium stacks plain pipes, lower and taller;
/// hard brings repeats (region 1), lengths (region 2), chords (region 3) and all of them with decoys (region 4).
/// </summary>
public sealed class LevelProfile
{
    public int difficulty, region, level;
    public int slots;
    public int lowNote, highNote;
    public int maxLeap;
    /// <summary>Slots that must hold at least two plain pipes / at least three.</summary>
    public int stackedSlots, tripleSlots;
    /// <summary>Whether consecutive equal notes share one slot with quantity pipes.</summary>
    public bool repeats;
    public bool lengths;
    public int minRepeatedRuns, minLengthenedRuns;
    public int chords;
    /// <summary>A chord may reach round the end of the machine (first slot to last, or last to first).</summary>
    public bool wrapChords;
    /// <summary>A chord may reach two slots away (two dual pipes of the same sign).</summary>
    public bool farChords;
    public int plainDecoys, specialDecoys;
    public string[] specialDecoyPool = Array.Empty<string>();

    public static LevelProfile For(int d, int r, int l)
    {
        var p = new LevelProfile { difficulty = d, region = r, level = l };
        switch (d)
        {
            case 0: Easy(p, r, l); break;
            case 1: Medium(p, r, l); break;
            default: Hard(p, r, l); break;
        }
        return p;
    }

    static void Easy(LevelProfile p, int r, int l)
    {
        p.lowNote = 20 - PipeNames.HIGHEST_PLAIN;   // one plain pipe per slot reaches down to 8
        p.highNote = 20 - PipeNames.LOWEST_PLAIN;
        switch (r)
        {
            case 0: p.slots = l < 6 ? 2 : l < 14 ? 3 : 4; p.maxLeap = 4 + l / 4; break;
            case 1: p.slots = l < 6 ? 3 : 4; p.maxLeap = 5 + l / 4; break;
            case 2: p.slots = l < 8 ? 4 : 5; p.maxLeap = 7 + l / 6; break;
            default: p.slots = 5; p.maxLeap = 9 + l / 6; break;
        }
    }

    static void Medium(LevelProfile p, int r, int l)
    {
        // Every slot can take two pipes: its note is at most 18.
        p.highNote = 18;
        switch (r)
        {
            case 0:
                p.slots = 3; p.lowNote = 6; p.maxLeap = 7;
                p.stackedSlots = l < 6 ? 1 : l < 12 ? 2 : 3;
                break;
            case 1:
                p.slots = l < 9 ? 3 : 4; p.lowNote = 4; p.highNote = 17; p.maxLeap = 9;
                p.stackedSlots = l < 6 ? 2 : p.slots;
                p.tripleSlots = l < 12 ? 0 : 1;
                break;
            case 2:
                p.slots = l < 6 ? 4 : 5; p.lowNote = 2; p.highNote = 17; p.maxLeap = 10;
                p.stackedSlots = p.slots;
                p.tripleSlots = 1 + l / 9;
                break;
            default:
                p.slots = 5; p.lowNote = 1; p.highNote = 16; p.maxLeap = 12;
                p.stackedSlots = 5;
                p.tripleSlots = 2 + l / 6;
                break;
        }
    }

    static void Hard(LevelProfile p, int r, int l)
    {
        p.repeats = true;
        p.slots = l < 6 ? 3 : l < 12 ? 4 : 5;
        p.maxLeap = 12;
        switch (r)
        {
            case 0:
                p.lowNote = 5; p.highNote = 19;
                p.minRepeatedRuns = l < 6 ? 1 : 2;
                p.stackedSlots = l / 6;
                p.plainDecoys = l < 4 ? 0 : l < 12 ? 1 : 2;
                break;
            case 1:
                p.lowNote = 4; p.highNote = 19;
                p.lengths = true;
                p.minLengthenedRuns = l < 9 ? 1 : 2;
                p.stackedSlots = 1 + l / 6;
                p.plainDecoys = 1;
                p.specialDecoys = l < 9 ? 0 : 1;
                p.specialDecoyPool = new[] { PipeNames.LENGTH_UP, PipeNames.LENGTH_DOWN, PipeNames.QUANTITY };
                break;
            case 2:
                p.lowNote = 3; p.highNote = 18;
                p.lengths = true;
                p.chords = l < 12 ? 1 : 2;
                p.minLengthenedRuns = l < 9 ? 0 : 1;
                p.stackedSlots = 1 + l / 6;
                p.plainDecoys = 1;
                p.specialDecoys = l < 6 ? 0 : 1;
                p.specialDecoyPool = new[]
                    { PipeNames.LENGTH_UP, PipeNames.LENGTH_DOWN, PipeNames.QUANTITY, PipeNames.DUAL_UP, PipeNames.DUAL_DOWN };
                break;
            default:
                p.slots = l < 4 ? 4 : 5;
                p.lowNote = 1; p.highNote = 18;
                p.lengths = true;
                p.chords = l < 9 ? 1 : 2;
                p.wrapChords = l >= 6;
                p.farChords = l >= 12;
                p.minRepeatedRuns = 1;
                p.minLengthenedRuns = 1;
                p.stackedSlots = p.slots;
                p.tripleSlots = l / 6;
                p.plainDecoys = 1 + l / 9;
                p.specialDecoys = 1 + l / 6;
                p.specialDecoyPool = new[]
                    { PipeNames.LENGTH_UP, PipeNames.LENGTH_DOWN, PipeNames.QUANTITY, PipeNames.DUAL_UP, PipeNames.DUAL_DOWN };
                break;
        }
    }
}
