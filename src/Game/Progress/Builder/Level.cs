using PandaPipes.Game.Machine;

namespace PandaPipes.Game.Progress.Builder;

/// <summary>
/// The level asset that is played: the stack of pipes that solves each machine slot, the decoys added to the
/// inventory, and the snail's time. Its melody is what the machine sounds when loaded with that solution.
/// Loaded assets are not placed on any scene object; the level manager keeps the current one.
/// </summary>
public class Level : LevelBase
{
    public Slot[] slots = Array.Empty<Slot>();
    public PipeData[] extraPipes;
    /// <summary>The tip names written in the asset, for the scene builders; play uses the catalogue level's tips.</summary>
    public string[] tipNames = Array.Empty<string>();

    /// <summary>Reads an asset's text against the pipe catalogue; null (with a log line) when it cannot be used.</summary>
    public static Level FromJson(string text, AllPipesData catalogue, string path) =>
        LevelAsset.Parse(text, catalogue, path);

    public override int[] getExpectedLengths()
    {
        var notes = new List<int>();
        foreach (var slot in slots)
            if (slot.pipes.Length > 0) notes.Add(StepRule.TOP_NOTE - StepRule.PlainSum(slot.pipes));
        return notes.ToArray();
    }

    public override PipeData[] getExpectedPipes(int slotIndex) => slots[slotIndex].pipes;

    /// <summary>What the machine sounds when it plays the solution, by the step rule: a slot without a plain pipe adds no step.</summary>
    public override MusicStep[] getMelody() => StepRule.MelodyOf(stacks);

    public override PipeData[] getPipes()
    {
        var all = new List<PipeData>();
        foreach (var slot in slots) all.AddRange(slot.pipes);
        if (extraPipes != null) all.AddRange(extraPipes);
        return all.ToArray();
    }

    public override int getSlotsAvailable() => StepRule.BoxesUsed(stacks);

    PipeData[][] stacks => Array.ConvertAll(slots, s => s.pipes);
}
