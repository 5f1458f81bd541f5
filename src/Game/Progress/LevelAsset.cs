using System.Globalization;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Machine;

namespace PandaPipes.Game.Progress;

/// <summary>
/// Turns a level file (read by <see cref="LevelFile"/>) into the level that is played, against the pipe catalogue.
/// A level that cannot be played as written (a pipe the catalogue lacks, more slots than the machine has, no
/// positive snail time) is refused whole, with a log line naming the file and the entry, so the game carries on
/// with the catalogue's level instead of a trimmed one.
/// </summary>
public static class LevelAsset
{
    /// <summary>Loads the asset at a resource path; null when it is missing or cannot be used.</summary>
    public static Builder.Level Load(string path, AllPipesData catalogue)
    {
        var bytes = Resources.LoadBytes(path, StorageLimits.LEVEL);
        if (bytes == null)
        {
            Log.Warning($"Level {path} was not found.");
            return null;
        }
        string text;
        try { text = _strictUtf8.GetString(bytes); }
        catch (System.Text.DecoderFallbackException)
        {
            Log.Error($"Level {path} could not be read: it is not valid UTF-8");
            return null;
        }
        return Parse(text, catalogue, path);
    }

    static readonly System.Text.UTF8Encoding _strictUtf8 = new(false, true);

    public static Builder.Level Parse(string text, AllPipesData catalogue, string path)
    {
        if (catalogue == null)
        {
            Log.Error($"Level {path} could not be read: there is no pipe catalogue to read it with.");
            return null;
        }
        string problem;
        if (LevelFile.TryParse(text, out var file, out problem))
        {
            var level = ToLevel(file, catalogue, out problem);
            if (level != null) return level;
        }
        Log.Error($"Level {path} could not be read: {problem}");
        return null;
    }

    /// <summary>The level to play of a level record made while playing (a workout); null, with the problem, when it cannot be played.</summary>
    public static Builder.Level ToLevel(LevelFile file, AllPipesData catalogue, out string problem)
    {
        problem = null;
        if (file.slots.Count > StepRule.BOX_NUMBER)
        {
            problem = $"it has {file.slots.Count} slots and the machine has {StepRule.BOX_NUMBER}; it is not played";
            return null;
        }
        float snail = file.snailArrivalTime;
        if (!(snail > 0f) || float.IsInfinity(snail))
        {
            problem = "\"snailArrivalTime\" must be a positive number of seconds, not " + snail.ToString(CultureInfo.InvariantCulture);
            return null;
        }
        var slots = new Builder.Slot[StepRule.BOX_NUMBER];
        for (int i = 0; i < slots.Length; i++)
        {
            // The machine always has its five boxes; a short list leaves the others unused.
            var names = i < file.slots.Count ? file.slots[i] : new List<string>();
            var pipes = Pipes(names, catalogue, $"slot {i}", ref problem);
            if (pipes == null) return null;
            slots[i] = new Builder.Slot(pipes);
        }
        if (Unplayable(slots, file.slots) is string why)
        {
            problem = why + "; it is not played";
            return null;
        }
        PipeData[] extra = null;
        if (file.extraPipes != null)
        {
            extra = Pipes(file.extraPipes, catalogue, "extraPipes", ref problem);
            if (extra == null) return null;
        }
        return new Builder.Level
        {
            slots = slots,
            extraPipes = extra,
            snailArrivalTime = snail,
            tipNames = (file.tips ?? new List<string>()).ToArray(),
        };
    }

    /// <summary>
    /// Why the teacher or the machine could not play the level's own solution: a used slot that does not start
    /// with a plain pipe sounds nothing, and a note outside what the instruments hold has no sound to play.
    /// </summary>
    static string Unplayable(Builder.Slot[] slots, List<List<string>> names)
    {
        var pipes = slots.Select(s => s.pipes).ToList();
        for (int i = 0; i < pipes.Count; i++)
        {
            if (pipes[i].Length == 0) continue;
            if (pipes[i][0].effect.type != PipeEffectType.demitones)
                return $"slot {i} starts with the special pipe {names[i][0]}, which only goes onto a sounding slot";
            int note = StepRule.NoteOf(pipes[i]);
            if (note < 1 || note > LevelValidator.HIGHEST_NOTE)
                return $"slot {i} sounds note {note}, outside the 1..{LevelValidator.HIGHEST_NOTE} the instruments hold";
        }
        return null;
    }

    static PipeData[] Pipes(List<string> names, AllPipesData catalogue, string where, ref string problem)
    {
        var pipes = new PipeData[names.Count];
        for (int k = 0; k < names.Count; k++)
        {
            pipes[k] = PipeNames.Find(catalogue, names[k]);
            if (pipes[k] == null)
            {
                problem = $"{where} names the pipe \"{names[k]}\", which the catalogue lacks";
                return null;
            }
        }
        return pipes;
    }
}
