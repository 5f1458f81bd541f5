using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;


namespace PandaPipes.Tools.LevelGen;

/// <summary>One generated level with what it was made from.</summary>
public sealed class GeneratedLevel
{
    public int difficulty, region, level;
    public LevelProfile profile;
    public Fragment fragment;
    /// <summary>Game note = MIDI − <see cref="NoteText.MIDI_OF_NOTE_ZERO"/> + shift.</summary>
    public int shift;
    public int[] notes;
    /// <summary>Per used slot: the dual distance of its chord, 0 for none.</summary>
    public int[] chordDistance;
    public List<List<string>> slots;
    public List<string> extraPipes;
    public int snailArrivalTime;
    public List<string> tips;
    /// <summary>The melody the fragment asks for; the generator checks that the solution sounds exactly this.</summary>
    public List<MusicStep> melody;

    /// <summary>Slots the level uses.</summary>
    public int slotsUsed => slots.Count(s => s.Count > 0);

    /// <summary>What the inventory holds: every pipe of the solution and every decoy.</summary>
    public int pipesToPlace => slots.Sum(s => s.Count) + extraPipes.Count;

    public string fileName => LevelJson.FileName(difficulty, region, level);

    public LevelFile ToFile() => new()
    {
        slots = slots,
        extraPipes = extraPipes,
        snailArrivalTime = snailArrivalTime,
        tips = tips.Count > 0 ? tips : null,
    };
}
