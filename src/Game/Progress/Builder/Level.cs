using PandaPipes.Game.Machine;

namespace PandaPipes.Game.Progress.Builder;

/// <summary>
/// The level asset that is played: the stack of pipes that solves each machine slot, the decoys added to the
/// inventory, and the snail's time. Its melody is what the machine sounds when loaded with that solution.
/// Loaded assets are not placed on any scene object; the level manager keeps the current one.
/// </summary>
public class Level : LevelBase
{
    /// <summary>Slots among these indexes count towards <see cref="getSlotsAvailable"/>: the machine's boxes.</summary>
    public const int MACHINE_SLOTS = 5;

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
            if (slot.pipes.Length > 0) notes.Add(20 - PlainSum(slot));
        return notes.ToArray();
    }

    public override PipeData[] getExpectedPipes(int slotIndex) => slots[slotIndex].pipes;

    /// <summary>
    /// Slot by slot, the step the machine sounds for the solution, as often as it sounds it: the slot's note, the
    /// note of the slot its chord pipes point to as the second note, the sum of its length pipes, and once plus
    /// the sum of its repeat values. A slot without a plain pipe adds no step.
    /// </summary>
    public override MusicStep[] getMelody()
    {
        var melody = new List<MusicStep>();
        for (int i = 0; i < slots.Length; i++)
        {
            if (PlainSum(slots[i]) <= 0) continue;
            var step = StepOf(i);
            int times = 1 + Sum(slots[i], PipeEffectType.quantity);
            for (int k = 0; k < times; k++) melody.Add(step);
        }
        return melody.ToArray();
    }

    public override PipeData[] getPipes()
    {
        var all = new List<PipeData>();
        foreach (var slot in slots) all.AddRange(slot.pipes);
        if (extraPipes != null) all.AddRange(extraPipes);
        return all.ToArray();
    }

    public override int getSlotsAvailable()
    {
        int n = 0;
        for (int i = 0; i < Math.Min(MACHINE_SLOTS, slots.Length); i++)
            if (slots[i].pipes.Length > 0) n++;
        return n;
    }

    // The slot step rule of the machine, applied to the solution's stacks.
    MusicStep StepOf(int i)
    {
        var step = new MusicStep();
        int note = NoteOf(i);
        if (note != 0)
        {
            step.a = note;
            int d = Sum(slots[i], PipeEffectType.dualSlot);
            if (d != 0) step.b = NoteOf(RelatedIndex(i, d));
        }
        step.Fix();
        step.length = Sum(slots[i], PipeEffectType.length);
        return step;
    }

    int NoteOf(int i) => i >= slots.Length || slots[i].pipes.Length == 0 ? 0 : 20 - PlainSum(slots[i]);

    int RelatedIndex(int i, int d)
    {
        int count = Math.Max(MACHINE_SLOTS, slots.Length);
        int t = i + d;
        while (t < 0) t += count;
        return t % count;
    }

    static int PlainSum(Slot slot) => Sum(slot, PipeEffectType.demitones);

    static int Sum(Slot slot, PipeEffectType type)
    {
        int s = 0;
        foreach (var p in slot.pipes)
            if (p.effect.type == type) s += p.effect.value;
        return s;
    }
}
