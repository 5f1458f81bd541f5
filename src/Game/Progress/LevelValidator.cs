using PandaPipes.Game.Machine;

namespace PandaPipes.Game.Progress;

/// <summary>
/// Checks a level asset before it ships: five slots whose used ones come first and without gaps; every pipe a
/// catalogue pipe; a solution the player can build (each used slot starts with a plain pipe, sounds a note between
/// the machine's lowest allowed note and 19, and holds at most three pipes of one kind; no consumables anywhere);
/// a positive snail time; and the machine, playing the level's own solution, sounding exactly the level's melody.
/// </summary>
public static class LevelValidator
{
    public const int HIGHEST_NOTE = StepRule.TOP_NOTE - 1;
    /// <summary>The drag handler takes a special pipe only onto a slot with fewer than three of its kind.</summary>
    public const int MAX_PIPES_OF_A_KIND = 3;

    /// <summary>The catalogue: the effect of the pipe of that name; false when there is none.</summary>
    public delegate bool TryLookUp(string name, out PipeEffect effect);

    /// <summary>Places a solution (pipe names per slot, bottom first) in the machine, plays it and returns what it sounded.</summary>
    public delegate IReadOnlyList<MusicStep> Player(IReadOnlyList<IReadOnlyList<string>> solution);

    /// <summary>Every problem found, in words; empty for a good level.</summary>
    public static List<string> Validate(LevelFile level, TryLookUp catalogue, int lowestNoteAllowed, Player play)
    {
        var problems = Structure(level, catalogue, lowestNoteAllowed);
        if (problems.Count > 0) return problems;
        var melody = Melody(level, catalogue);
        var sounded = play(level.slots);
        if (sounded == null || !sounded.SequenceEqual(melody))
            problems.Add($"played, the solution sounds {Text(sounded)} but the melody is {Text(melody)}");
        return problems;
    }

    /// <summary>
    /// The level's melody: exactly what the machine sounds for the level's own solution. Only for a level whose
    /// pipes are all in the catalogue.
    /// </summary>
    public static MusicStep[] Melody(LevelFile level, TryLookUp catalogue) => StepRule.MelodyOf(Effects(level.slots, catalogue));

    /// <summary>Everything but the playing.</summary>
    public static List<string> Structure(LevelFile level, TryLookUp catalogue, int lowestNoteAllowed)
    {
        var problems = new List<string>();
        if (level == null) { problems.Add("not a level record"); return problems; }
        if (level.slots == null || level.slots.Count != LevelFile.SLOT_COUNT || level.slots.Any(s => s == null))
        {
            problems.Add($"needs {LevelFile.SLOT_COUNT} slot lists");
            return problems;
        }

        int used = level.slots.Count(s => s.Count > 0);
        if (used == 0) problems.Add("no slot is used");
        for (int i = 0; i < used; i++)
            if (level.slots[i].Count == 0)
            {
                problems.Add($"used slots are not first and contiguous: slot {i} is empty");
                break;
            }

        for (int i = 0; i < level.slots.Count; i++)
            foreach (var name in level.slots[i])
                if (!catalogue(name, out _)) problems.Add($"slot {i}: {Quote(name)} is not in the catalogue");
        foreach (var name in level.extraPipes ?? new List<string>())
        {
            if (!catalogue(name, out var e)) problems.Add($"extra pipe {Quote(name)} is not in the catalogue");
            else if (IsConsumable(e.type)) problems.Add($"extra pipe {name} is a consumable, which comes from the player's stock");
        }
        if (!(level.snailArrivalTime > 0) || float.IsInfinity(level.snailArrivalTime))
            problems.Add($"snail time {level.snailArrivalTime} is not a positive number of seconds");
        if (problems.Count > 0) return problems;

        var effects = Effects(level.slots, catalogue);
        for (int i = 0; i < used; i++)
        {
            var slot = effects[i];
            var names = level.slots[i];
            if (slot[0].type != PipeEffectType.demitones)
                problems.Add($"slot {i}: starts with the special pipe {names[0]}, which only goes onto a sounding slot");
            for (int k = 0; k < slot.Count; k++)
                if (IsConsumable(slot[k].type)) problems.Add($"slot {i}: holds the consumable {names[k]}");
            foreach (var g in names.GroupBy(n => n))
                if (g.Count() > MAX_PIPES_OF_A_KIND) problems.Add($"slot {i}: {g.Count()} pipes {g.Key}, at most {MAX_PIPES_OF_A_KIND}");
            int note = StepRule.NoteOf(slot);
            if (note < lowestNoteAllowed || note > HIGHEST_NOTE)
                problems.Add($"slot {i}: note {note} is outside {lowestNoteAllowed}..{HIGHEST_NOTE}");
        }
        return problems;
    }

    static List<IReadOnlyList<PipeEffect>> Effects(List<List<string>> slots, TryLookUp catalogue)
    {
        var list = new List<IReadOnlyList<PipeEffect>>();
        foreach (var s in slots)
        {
            var effects = new List<PipeEffect>();
            foreach (var name in s)
            {
                if (!catalogue(name, out var e)) throw new ArgumentException($"{name} is not in the catalogue");
                effects.Add(e);
            }
            list.Add(effects);
        }
        return list;
    }

    static bool IsConsumable(PipeEffectType t) => t == PipeEffectType.autoTune || t == PipeEffectType.leaf;

    static string Quote(string name) => name == null ? "(none)" : "\"" + name + "\"";

    static string Text(IReadOnlyList<MusicStep> steps) =>
        steps == null ? "nothing" : "[" + string.Join(" ", steps) + "]";
}
