namespace PandaPipes.Tools.LevelGen;

/// <summary>
/// The melody a level's own solution makes the machine sound: box by box over the used slots, each box's step by
/// the slot rule (note = 20 minus its plain pipes; chord partner = the note of the slot its dual pipes point to,
/// wrapping round the machine; length = sum of its length pipes), sounded once plus the sum of its quantity values.
/// </summary>
public static class SolutionMelody
{
    public const int TOP_NOTE = 20;
    public const int BOX_NUMBER = 5;

    public static int NoteOf(IReadOnlyList<PipeSpec> slot)
    {
        if (slot.Count == 0) return 0;
        int note = TOP_NOTE;
        foreach (var p in slot) if (p.isPlain) note -= p.value;
        return note;
    }

    public static int Sum(IReadOnlyList<PipeSpec> slot, PipeKind kind)
    {
        int s = 0;
        foreach (var p in slot) if (p.kind == kind) s += p.value;
        return s;
    }

    /// <summary>The box <paramref name="distance"/> places away from box <paramref name="index"/>, cyclic.</summary>
    public static int RelatedIndex(int index, int distance, int boxNumber = BOX_NUMBER)
    {
        int t = index + distance;
        while (t < 0) t += boxNumber;
        return t % boxNumber;
    }

    public static Step StepOf(IReadOnlyList<IReadOnlyList<PipeSpec>> slots, int index)
    {
        var slot = slots[index];
        int note = NoteOf(slot);
        int a = 0, b = 0;
        if (note != 0)
        {
            a = note;
            int d = Sum(slot, PipeKind.dualSlot);
            if (d != 0)
            {
                int t = RelatedIndex(index, d, Math.Max(BOX_NUMBER, slots.Count));
                b = t < slots.Count ? NoteOf(slots[t]) : 0;
            }
        }
        return new Step(a, b, Sum(slot, PipeKind.length));
    }

    /// <summary>Slots counted as available: those among the machine's boxes whose pipe list is not empty.</summary>
    public static int SlotsAvailable(IReadOnlyList<IReadOnlyList<PipeSpec>> slots)
    {
        int n = 0;
        for (int i = 0; i < Math.Min(BOX_NUMBER, slots.Count); i++)
            if (slots[i].Count > 0) n++;
        return n;
    }

    /// <summary>Every step the machine hands to the play rules when it plays the solution, in order.</summary>
    public static List<Step> Of(IReadOnlyList<IReadOnlyList<PipeSpec>> slots)
    {
        var steps = new List<Step>();
        int n = SlotsAvailable(slots);
        for (int i = 0; i < n; i++)
        {
            var s = StepOf(slots, i);
            int times = Sum(slots[i], PipeKind.quantity) + 1;
            for (int k = 0; k < times; k++) steps.Add(s);
        }
        return steps;
    }
}
