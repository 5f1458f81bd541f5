using PandaPipes.Game.Machine;

namespace PandaPipes.Game.Progress;

/// <summary>
/// The melody a level's own solution makes the machine sound, worked out without a machine: box by box over the
/// slots the level uses, each box's step by the slot's rule (note = 20 less its plain pipes; chord partner = the
/// note of the solved slot its dual pipes point to, round the machine; length = the sum of its length pipes),
/// sounded once plus the sum of its quantity values.
/// </summary>
public static class SolutionMelody
{
    public const int TOP_NOTE = 20;
    public const int BOX_NUMBER = 5;

    public static int NoteOf(IReadOnlyList<PipeEffect> slot)
    {
        if (slot.Count == 0) return 0;
        int note = TOP_NOTE;
        foreach (var e in slot)
            if (e.type == PipeEffectType.demitones) note -= e.value;
        return note;
    }

    public static int SumOf(IReadOnlyList<PipeEffect> slot, PipeEffectType type)
    {
        int sum = 0;
        foreach (var e in slot)
            if (e.type == type) sum += e.value;
        return sum;
    }

    /// <summary>The box <paramref name="distance"/> places from box <paramref name="index"/>, wrapping round.</summary>
    public static int RelatedIndex(int index, int distance, int boxNumber = BOX_NUMBER)
    {
        int t = index + distance;
        while (t < 0) t += boxNumber;
        return t % boxNumber;
    }

    /// <summary>Slots the level uses: those among the machine's boxes whose pipe list is not empty.</summary>
    public static int SlotsAvailable(IReadOnlyList<IReadOnlyList<PipeEffect>> slots)
    {
        int n = 0;
        for (int i = 0; i < Math.Min(BOX_NUMBER, slots.Count); i++)
            if (slots[i].Count > 0) n++;
        return n;
    }

    public static MusicStep StepOf(IReadOnlyList<IReadOnlyList<PipeEffect>> slots, int index)
    {
        var slot = slots[index];
        var step = new MusicStep();
        int note = NoteOf(slot);
        if (note != 0)
        {
            step.a = note;
            int d = SumOf(slot, PipeEffectType.dualSlot);
            if (d != 0)
            {
                // A partner beyond the level's slots is a covered, empty box: no second note.
                int t = RelatedIndex(index, d);
                step.b = t < slots.Count ? NoteOf(slots[t]) : 0;
            }
        }
        step.Fix();
        step.length = SumOf(slot, PipeEffectType.length);
        return step;
    }

    /// <summary>Every step the machine hands to the play rules when it plays the solution, in order.</summary>
    public static MusicStep[] Of(IReadOnlyList<IReadOnlyList<PipeEffect>> slots)
    {
        var steps = new List<MusicStep>();
        int n = SlotsAvailable(slots);
        for (int i = 0; i < n; i++)
        {
            var step = StepOf(slots, i);
            int times = SumOf(slots[i], PipeEffectType.quantity) + 1;
            for (int k = 0; k < times; k++) steps.Add(step);
        }
        return steps.ToArray();
    }

    /// <summary>The same from the slots' catalogue entries, bottom first.</summary>
    public static MusicStep[] Of(IReadOnlyList<PipeData[]> slots) =>
        Of(slots.Select(s => (IReadOnlyList<PipeEffect>)(s ?? Array.Empty<PipeData>()).Select(p => p.effect).ToList()).ToList());
}
