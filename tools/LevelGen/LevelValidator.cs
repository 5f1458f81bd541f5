namespace PandaPipes.Tools.LevelGen;

/// <summary>
/// Checks a level file: five slots whose used ones come first and without gaps, every pipe a catalogue pipe,
/// a solution the player can build (each used slot starts with a plain pipe and sounds a note the machine allows,
/// no more than three pipes of one kind in a slot, no consumables), a positive snail time, and the machine
/// playing the solution sounding exactly the level's melody.
/// </summary>
public static class LevelValidator
{
    public const int MAX_PIPES_OF_A_KIND = 3;

    /// <param name="lookUp">The catalogue: a pipe's effect by name, false when there is no such pipe.</param>
    /// <param name="play">Plays a solution in the machine and returns the steps it sounded.</param>
    /// <param name="melody">The level's melody.</param>
    public static List<string> Validate(LevelFile level, TryLookUp lookUp,
        Func<IReadOnlyList<IReadOnlyList<PipeSpec>>, IReadOnlyList<Step>> play,
        Func<IReadOnlyList<IReadOnlyList<PipeSpec>>, IReadOnlyList<Step>> melody)
    {
        var problems = new List<string>();
        if (level == null) { problems.Add("no level"); return problems; }
        if (level.slots == null || level.slots.Count != LevelFile.SLOT_COUNT || level.slots.Any(s => s == null))
        {
            problems.Add($"needs {LevelFile.SLOT_COUNT} slot lists");
            return problems;
        }

        int used = level.slots.Count(s => s.Count > 0);
        if (used == 0) problems.Add("no slot is used");
        for (int i = 0; i < used; i++)
            if (level.slots[i].Count == 0) { problems.Add($"used slots are not first and contiguous (slot {i} is empty)"); break; }

        var slots = new List<IReadOnlyList<PipeSpec>>();
        bool allKnown = true;
        for (int i = 0; i < level.slots.Count; i++)
        {
            var specs = new List<PipeSpec>();
            foreach (var name in level.slots[i])
            {
                if (!lookUp(name, out var spec)) { problems.Add($"slot {i}: {Quote(name)} is not in the catalogue"); allKnown = false; continue; }
                specs.Add(spec);
            }
            slots.Add(specs);
        }
        foreach (var name in level.extraPipes ?? new List<string>())
        {
            if (!lookUp(name, out var spec)) { problems.Add($"extra pipe {Quote(name)} is not in the catalogue"); allKnown = false; }
            else if (IsConsumable(spec.kind)) problems.Add($"extra pipe {name} is a consumable");
        }
        if (!(level.snailArrivalTime > 0) || float.IsInfinity(level.snailArrivalTime))
            problems.Add($"snail time {level.snailArrivalTime} is not a positive number of seconds");
        if (!allKnown || problems.Count > 0) return problems;

        for (int i = 0; i < used; i++)
        {
            var slot = slots[i];
            var names = level.slots[i];
            if (!slot[0].isPlain) problems.Add($"slot {i}: starts with the special pipe {names[0]}");
            if (slot.Any(p => IsConsumable(p.kind))) problems.Add($"slot {i}: holds a consumable");
            foreach (var g in names.GroupBy(n => n))
                if (g.Count() > MAX_PIPES_OF_A_KIND) problems.Add($"slot {i}: {g.Count()} pipes {g.Key}");
            int note = SolutionMelody.NoteOf(slot);
            if (note < LevelGenerator.LOWEST_NOTE_ALLOWED || note > LevelGenerator.HIGHEST_NOTE)
                problems.Add($"slot {i}: note {note} is outside {LevelGenerator.LOWEST_NOTE_ALLOWED}..{LevelGenerator.HIGHEST_NOTE}");
        }
        if (problems.Count > 0) return problems;

        var expected = melody(slots);
        var sounded = play(slots);
        if (!sounded.SequenceEqual(expected))
            problems.Add($"the machine sounds [{string.Join(" ", sounded)}] but the melody is [{string.Join(" ", expected)}]");
        return problems;
    }

    public delegate bool TryLookUp(string name, out PipeSpec spec);

    static bool IsConsumable(PipeKind kind) => kind == PipeKind.autoTune || kind == PipeKind.leaf;

    static string Quote(string name) => name == null ? "(none)" : "\"" + name + "\"";
}
