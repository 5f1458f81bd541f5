using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Editor;

/// <summary>
/// Whether a level of the player's own can be won, said so the player can mend it: the machine empty, a gap between
/// used slots, a slot whose note the instruments lack, too short a time; and, behind these, everything the catalogue
/// levels' validator asks, whose own words a refusal names when none of the plainer reasons fits.
/// </summary>
public static class LevelCheck
{
    public const int SHORTEST_SNAIL = 20, LONGEST_SNAIL = 600;

    public static LevelProblem? First(LevelFile level)
    {
        if (level?.slots == null || level.slots.Count != LevelFile.SLOT_COUNT) return new LevelProblem(TextKeys.EDITOR_NOT_WINNABLE, "5 slots");
        int used = level.slots.Count(s => s.Count > 0);
        if (used == 0) return new LevelProblem(TextKeys.EDITOR_EMPTY);
        for (int i = 0; i < used; i++)
            if (level.slots[i].Count == 0) return new LevelProblem(TextKeys.EDITOR_GAP, (i + 1).ToString());
        for (int i = 0; i < used; i++)
        {
            var effects = new List<PipeEffect>();
            foreach (var name in level.slots[i])
                if (PipeNames.TryGetEffect(name, out var e)) effects.Add(e);
            if (effects.Count == level.slots[i].Count && effects[0].type == PipeEffectType.demitones)
            {
                int note = StepRule.NoteOf(effects);
                if (note < LevelMaking.LOWEST_NOTE || note > LevelValidator.HIGHEST_NOTE) return new LevelProblem(TextKeys.EDITOR_NOTE_OUT, (i + 1).ToString());
            }
        }
        if (!(level.snailArrivalTime >= SHORTEST_SNAIL) || level.snailArrivalTime > LONGEST_SNAIL)
            return new LevelProblem(TextKeys.EDITOR_SNAIL_TIME, $"{SHORTEST_SNAIL}–{LONGEST_SNAIL}");
        var problems = LevelValidator.Structure(level, PipeNames.TryGetEffect, LevelMaking.LOWEST_NOTE);
        return problems.Count == 0 ? null : new LevelProblem(TextKeys.EDITOR_NOT_WINNABLE, problems[0]);
    }
}
