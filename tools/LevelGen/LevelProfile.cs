using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;


namespace PandaPipes.Tools.LevelGen;

/// <summary>
/// What one level asks of the player: how many slots, which notes, how many stacked slots, which special pipes and
/// how many decoys. The schedule rises through the 18 levels of a region, through the regions and through the
/// difficulties, bringing in one new thing at a time and keeping what came before:
///   easy   — single plain pipes in more and more slots; late in region 3 the third ring, which changes nothing
///            and so is safe to meet first; in region 4 the first decoys;
///   medium — stacked plain pipes (region 1), then repeats (region 2), lengths (region 3) and chords (region 4),
///            with a decoy or two, special ones from region 3;
///   hard   — all of them together with taller stacks, wider chords and more decoys.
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
    /// <summary>Slots whose solution carries a third ring on top: it sounds nothing new, so the player may leave it.</summary>
    public int thirds;
    public int plainDecoys, specialDecoys;
    public string[] specialDecoyPool = Array.Empty<string>();

    static readonly string[] _repeatAndLength = { PipeNames.LENGTH_UP, PipeNames.LENGTH_DOWN, PipeNames.QUANTITY };
    static readonly string[] _allSpecial =
        { PipeNames.LENGTH_UP, PipeNames.LENGTH_DOWN, PipeNames.QUANTITY, PipeNames.DUAL_UP, PipeNames.DUAL_DOWN };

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
        p.lowNote = StepRule.NoteOfOne(PipeNames.HIGHEST_PLAIN);   // one plain pipe per slot reaches down to 8
        p.highNote = StepRule.NoteOfOne(PipeNames.LOWEST_PLAIN);
        switch (r)
        {
            case 0: p.slots = l < 6 ? 2 : l < 14 ? 3 : 4; p.maxLeap = 4 + l / 4; break;
            case 1: p.slots = l < 6 ? 3 : 4; p.maxLeap = 5 + l / 4; break;
            case 2:
                p.slots = l < 8 ? 4 : 5; p.maxLeap = 7 + l / 6;
                p.thirds = l < 12 ? 0 : 1;
                break;
            default:
                p.slots = 5; p.maxLeap = 9 + l / 6;
                p.plainDecoys = l < 6 ? 0 : 1;
                p.thirds = l % 6 == 5 ? 1 : 0;
                break;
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
                p.plainDecoys = l < 9 ? 0 : 1;
                break;
            case 1:
                p.repeats = true;
                p.slots = l < 9 ? 3 : 4; p.lowNote = 4; p.highNote = 17; p.maxLeap = 9;
                p.minRepeatedRuns = 1;
                p.stackedSlots = l < 6 ? 2 : p.slots;
                p.plainDecoys = FirstOfItsKind(l) ? 0 : 1;
                break;
            case 2:
                p.repeats = true;
                p.lengths = true;
                p.slots = l < 6 ? 4 : 5; p.lowNote = 2; p.highNote = 17; p.maxLeap = 10;
                p.minLengthenedRuns = l < 9 ? 1 : 2;
                p.stackedSlots = p.slots;
                p.tripleSlots = l / 9;
                p.plainDecoys = FirstOfItsKind(l) ? 0 : 1;
                p.specialDecoys = l < 9 ? 0 : 1;
                p.specialDecoyPool = _repeatAndLength;
                break;
            default:
                p.repeats = true;
                p.lengths = true;
                p.slots = 5; p.lowNote = 1; p.highNote = 16; p.maxLeap = 12;
                p.chords = 1;
                p.stackedSlots = 5;
                p.tripleSlots = 1 + l / 9;
                p.plainDecoys = FirstOfItsKind(l) ? 0 : 1;
                // The first chords are met without a chord pipe that could trick.
                p.specialDecoys = l < 3 ? 0 : 1;
                p.specialDecoyPool = _allSpecial;
                break;
        }
    }

    /// <summary>The first two levels of a medium region that brings a new pipe: that pipe is all there is to learn.</summary>
    static bool FirstOfItsKind(int l) => l < 2;

    static void Hard(LevelProfile p, int r, int l)
    {
        p.repeats = true;
        p.lengths = true;
        p.maxLeap = 12;
        p.specialDecoyPool = _allSpecial;
        switch (r)
        {
            case 0:
                p.slots = l < 6 ? 4 : 5;
                p.lowNote = 3; p.highNote = 18;
                p.chords = 1;
                p.minRepeatedRuns = 1;
                p.stackedSlots = p.slots;
                p.tripleSlots = 1 + l / 9;
                p.plainDecoys = 1;
                p.specialDecoys = 1;
                break;
            case 1:
                p.slots = 5;
                p.lowNote = 2; p.highNote = 18;
                p.chords = l < 9 ? 1 : 2;
                p.wrapChords = l >= 9;
                p.minRepeatedRuns = 1;
                p.minLengthenedRuns = 1;
                p.stackedSlots = 5;
                p.tripleSlots = 1 + l / 9;
                p.plainDecoys = 1 + l / 12;
                p.specialDecoys = 1;
                break;
            case 2:
                p.slots = 5;
                p.lowNote = 1; p.highNote = 18;
                p.chords = 2;
                p.wrapChords = true;
                p.farChords = l >= 12;
                p.minRepeatedRuns = 1;
                p.minLengthenedRuns = 1;
                p.stackedSlots = 5;
                p.tripleSlots = 1 + l / 6;
                p.plainDecoys = 2;
                p.specialDecoys = 1 + l / 12;
                break;
            default:
                p.slots = 5;
                p.lowNote = 1; p.highNote = 18;
                p.chords = 2;
                p.wrapChords = true;
                p.farChords = l >= 6;
                p.minRepeatedRuns = 1;
                p.minLengthenedRuns = 1;
                p.stackedSlots = 5;
                p.tripleSlots = 2 + l / 9;
                p.plainDecoys = 2;
                p.specialDecoys = 2 + l / 12;
                break;
        }
    }
}
