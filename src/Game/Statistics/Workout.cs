using PandaPipes.Engine.Platform;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Statistics;

/// <summary>
/// A short level made of the player's weakest intervals: their notes, weakest first, chained where one move ends on
/// the note the next starts from, up to the machine's five slots. It is made by the rules of the catalogue's levels
/// (<see cref="LevelMaking"/>), one plain pipe stack per note and two plain decoys, and checked by the same validator
/// before it is offered, so it is always winnable with its own pipes.
/// </summary>
public static class Workout
{
    public const int DECOYS = 2;
    /// <summary>The record's name for steps played in a workout.</summary>
    public const string RECORD_NAME = "workout";

    /// <summary>The notes of the workout, at most one per slot; fewer than two when there is nothing to work on.</summary>
    public static List<int> Notes(IReadOnlyList<WeakInterval> weakest, int lowestNote)
    {
        var notes = new List<int>();
        foreach (var move in weakest)
        {
            if (!Playable(move.from, lowestNote) || !Playable(move.to, lowestNote)) continue;
            bool chained = notes.Count > 0 && notes[^1] == move.from;
            int needs = chained ? 1 : 2;
            if (notes.Count + needs > LevelFile.SLOT_COUNT) continue;
            if (!chained) notes.Add(move.from);
            notes.Add(move.to);
        }
        return notes;
    }

    static bool Playable(int note, int lowestNote) => note >= lowestNote && note <= LevelValidator.HIGHEST_NOTE;

    /// <summary>
    /// The workout's level record, or null (with the reason in <paramref name="problem"/>) when the weak intervals
    /// give no melody or the made level does not pass the validator.
    /// </summary>
    public static LevelFile Make(IReadOnlyList<WeakInterval> weakest, int lowestNote, out string problem)
    {
        problem = null;
        var notes = Notes(weakest, lowestNote);
        if (notes.Count < 2)
        {
            problem = "no weak interval to work on";
            return null;
        }
        // The same weak intervals make the same workout.
        var random = new Random(notes.Aggregate(17, (h, n) => h * 31 + n));
        var plain = notes.Select(n => LevelMaking.PlainStack(n, LevelMaking.FewestPlainPipes(n), (lo, hi) => random.Next(lo, hi + 1))).ToList();
        var file = new LevelFile { slots = new List<List<string>>(), extraPipes = LevelMaking.NearDecoys(plain.SelectMany(v => v), DECOYS, random), tips = new List<string>() };
        for (int i = 0; i < LevelFile.SLOT_COUNT; i++)
            file.slots.Add(i < plain.Count ? plain[i].Select(PipeNames.Plain).ToList() : new List<string>());
        var melody = notes.Select(n => new MusicStep(n)).ToArray();
        var effects = file.slots.Select(s => s.Select(n => PipeNames.TryGetEffect(n, out var e) ? e : default));
        file.snailArrivalTime = LevelMaking.SnailTime(effects, notes.Count, file.extraPipes.Count, melody);

        var problems = LevelValidator.Structure(file, PipeNames.TryGetEffect, lowestNote);
        if (problems.Count == 0 && !LevelValidator.Melody(file, PipeNames.TryGetEffect).SequenceEqual(melody))
            problems.Add("its solution does not sound its melody");
        if (problems.Count == 0) return file;
        problem = string.Join("; ", problems);
        Log.Error($"A workout of {string.Join(" ", notes)} was not offered: {problem}");
        return null;
    }
}
