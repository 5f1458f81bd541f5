/*
 * Turns the JSON text of a level into a Builder.Level, resolving every pipe name against the
 * catalogue. Load fetches the text and passes it to Parse, which owns the error handling; Read
 * checks the structure and Pipes checks each list of names. Both report a bad level by throwing
 * LevelFormatException, which Parse logs and turns into null. A level is therefore returned
 * complete or not at all, and callers must be ready for null.
 */
using System.Globalization;
using System.Text.Json;
using PandaPipes.Engine.Platform;

namespace PandaPipes.Game;

/// <summary>
/// The stored form of a level: a JSON object with `slots` (arrays of catalogue pipe names, bottom first),
/// `extraPipes`, `snailArrivalTime` and optional `tips`. Pipe names are those of <see cref="PipeNames"/>.
/// Damaged text is reported in the log and gives no level, so the game carries on.
/// </summary>
public static class LevelAsset
{
    /// <summary>Loads the asset at a resource path; null when it is missing or cannot be used.</summary>
    public static Builder.Level Load(string path, AllPipesData catalogue)
    {
        var text = Resources.LoadText(path);
        if (text == null)
        {
            Log.Warning($"Level {path} was not found.");
            return null;
        }
        return Parse(text, catalogue, path);
    }

    public static Builder.Level Parse(string text, AllPipesData catalogue, string path)
    {
        // Checked before parsing, so that a missing catalogue is logged as such and not blamed on
        // the level's text.
        if (catalogue == null)
        {
            Log.Error($"Level {path} could not be read: there is no pipe catalogue to read it with.");
            return null;
        }
        try
        {
            // Comments and trailing commas are accepted, which lets level files be edited by hand.
            // The document is disposed on return, so the level must hold strings and pipes, never
            // JsonElements.
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return Read(doc.RootElement, catalogue);
        }
        catch (Exception e) when (e is JsonException or LevelFormatException)
        {
            Log.Error($"Level {path} could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Marks text that is valid JSON but not a valid level. Its message goes into the log after the
    /// path, so it should name the faulty part.
    /// </summary>
    sealed class LevelFormatException(string message) : Exception(message);

    static Builder.Level Read(JsonElement root, AllPipesData catalogue)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new LevelFormatException("the level is not a JSON object");

        if (!root.TryGetProperty("slots", out var slotsJson) || slotsJson.ValueKind != JsonValueKind.Array)
            throw new LevelFormatException("\"slots\" is missing or not an array");
        var slots = new List<Builder.Slot>();
        int i = 0;
        // The number in the error text counts from zero: a bad third entry is reported as "slot
        // 2".
        foreach (var slotJson in slotsJson.EnumerateArray())
            slots.Add(new Builder.Slot(Pipes(slotJson, catalogue, $"slot {i++}")));
        // The machine always has its five boxes; a short list leaves the others unused.
        while (slots.Count < Builder.Level.MACHINE_SLOTS) slots.Add(new Builder.Slot());

        // Stays null when the key is missing or null, whereas an empty array in the file gives an
        // empty array.
        PipeData[] extra = null;
        if (root.TryGetProperty("extraPipes", out var extraJson) && extraJson.ValueKind != JsonValueKind.Null)
            extra = Pipes(extraJson, catalogue, "extraPipes");

        if (!root.TryGetProperty("snailArrivalTime", out var snailJson) || snailJson.ValueKind != JsonValueKind.Number)
            throw new LevelFormatException("\"snailArrivalTime\" is missing or not a number");
        // The negated comparison also refuses NaN, which a plain "snail <= 0" would let through.
        // Infinity needs its own test because a number such as 1e39 is valid JSON but beyond the
        // range of a float.
        float snail = snailJson.GetSingle();
        if (!(snail > 0f) || float.IsInfinity(snail))
            throw new LevelFormatException("\"snailArrivalTime\" must be a positive number of seconds, not " + snail.ToString(CultureInfo.InvariantCulture));

        // Unlike extraPipes, missing or null tips give an empty array, not null.
        var tips = new List<string>();
        if (root.TryGetProperty("tips", out var tipsJson) && tipsJson.ValueKind != JsonValueKind.Null)
        {
            if (tipsJson.ValueKind != JsonValueKind.Array) throw new LevelFormatException("\"tips\" is not an array");
            foreach (var t in tipsJson.EnumerateArray())
            {
                if (t.ValueKind != JsonValueKind.String) throw new LevelFormatException("a tip is not a name");
                tips.Add(t.GetString());
            }
        }

        var level = new Builder.Level
        {
            slots = slots.ToArray(),
            extraPipes = extra,
            snailArrivalTime = snail,
            tipNames = tips.ToArray(),
        };
        return level;
    }

    /// <summary>
    /// Keeps the order of the names, which for a slot is bottom first, and allows an empty list.
    /// The where text only serves the error messages.
    /// </summary>
    static PipeData[] Pipes(JsonElement array, AllPipesData catalogue, string where)
    {
        if (array.ValueKind != JsonValueKind.Array) throw new LevelFormatException($"{where} is not an array of pipe names");
        var pipes = new List<PipeData>();
        foreach (var nameJson in array.EnumerateArray())
        {
            if (nameJson.ValueKind != JsonValueKind.String) throw new LevelFormatException($"{where} holds something that is not a pipe name");
            var name = nameJson.GetString();
            var data = PipeNames.Find(catalogue, name);
            // One unknown name rejects the whole level, because leaving the pipe out would
            // silently change the solution.
            if (data == null) throw new LevelFormatException($"{where} names the pipe \"{name}\", which the catalogue lacks");
            pipes.Add(data);
        }
        return pipes.ToArray();
    }
}
