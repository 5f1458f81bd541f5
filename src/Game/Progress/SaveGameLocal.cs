using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Progress;

/// <summary>What is stored under a save name.</summary>
public enum LocalEntryState
{
    /// <summary>Nothing.</summary>
    None,
    /// <summary>An entry whose wrapper and record both read.</summary>
    Readable,
    /// <summary>Something that is not such an entry, or an entry whose record cannot be read.</summary>
    Damaged,
}

/// <summary>Local entries of saves: one preference string per save name, holding the entry's JSON.</summary>
public static class SaveGameLocal
{
    /// <summary>
    /// Whether a readable entry is stored under the name. An entry that cannot be read counts as none, so a
    /// signed-in start still reads the cloud copy instead of starting from nothing.
    /// </summary>
    public static bool Exists(string fileName) => Check(fileName, out _) == LocalEntryState.Readable;

    /// <summary>Whether anything at all, readable or not, is stored under the name.</summary>
    public static bool Taken(string fileName) => Preferences.HasKey(fileName);

    public static LocalEntryState Check(string fileName, out string problem) => CheckText(Preferences.GetString(fileName), out problem);

    /// <summary>The same check for an entry's text, wherever it comes from.</summary>
    public static LocalEntryState CheckText(string text, out string problem)
    {
        problem = null;
        if (string.IsNullOrEmpty(text)) return LocalEntryState.None;
        if (text.Length > 2 * StorageLimits.RECORD)
        {
            problem = $"it holds {StorageLimits.Size(text.Length)}, more than an entry may";
            return LocalEntryState.Damaged;
        }
        if (!InternalData.TryFromJson(text, out var entry, out problem)) return LocalEntryState.Damaged;
        problem = entry.data.Length > StorageLimits.RECORD
            ? $"its record holds {StorageLimits.Size(entry.data.Length)}, more than the {StorageLimits.Size(StorageLimits.RECORD)} a record may"
            : SaveGame.RecordProblem(entry.data);
        return problem == null ? LocalEntryState.Readable : LocalEntryState.Damaged;
    }

    /// <summary>The entry under a save name; all fields empty or 0 when there is none or it cannot be read.</summary>
    public static InternalData BufferFromJson(string fileName)
    {
        var text = Preferences.GetString(fileName);
        if (string.IsNullOrEmpty(text)) return InternalData.Empty();
        InternalData.TryFromJson(text, out var entry);
        return entry;
    }

    /// <summary>
    /// Keeps a damaged entry aside whole (wrapper and all) and removes it, so that what replaces it never
    /// overwrites the only copy. Returns where it went, or null when it could not be kept (it then stays in place).
    /// </summary>
    public static string SetAside(string fileName)
    {
        var stored = Preferences.GetString(fileName);
        var aside = UnreadableText.Keep(fileName, stored);
        if (aside != null) Preferences.DeleteKey(fileName);
        Preferences.KeepPreviousGeneration();
        return aside;
    }

    /// <summary>
    /// Stores the entry with its save number, adding <paramref name="timePlayed"/> (the seconds played since this
    /// entry was last written) to the played time of the entry already there, whose stored file name stays. An
    /// entry that cannot be read is kept aside before it is replaced.
    /// </summary>
    public static void Write(string fileName, string data, float timePlayed, string description, int saveCount = 0)
    {
        var stored = Preferences.GetString(fileName);
        var entry = new InternalData { description = description, fileName = fileName, data = data, totalTimePlayed = timePlayed, saveCount = saveCount };
        if (!string.IsNullOrEmpty(stored))
        {
            // The entry this run wrote last is known whole: a save reads neither it nor its record again.
            if (ReferenceEquals(stored, s_lastWritten.text) && s_lastWritten.key == fileName)
            {
                entry.totalTimePlayed = SafeTime.AddSeconds(s_lastWritten.entry.totalTimePlayed, timePlayed);
                if (!string.IsNullOrEmpty(s_lastWritten.entry.fileName)) entry.fileName = s_lastWritten.entry.fileName;
            }
            else if (CheckText(stored, out var problem) == LocalEntryState.Readable && InternalData.TryFromJson(stored, out var old))
            {
                entry.totalTimePlayed = SafeTime.AddSeconds(old.totalTimePlayed, timePlayed);
                if (!string.IsNullOrEmpty(old.fileName)) entry.fileName = old.fileName;
            }
            else
            {
                var aside = UnreadableText.Keep(fileName, stored);
                Log.Error($"Local entry of save {fileName} is unreadable ({problem}); kept it as {aside ?? "(nowhere: it could not be written)"} and wrote a new one.");
            }
        }
        var text = entry.ToJson();
        Preferences.SetString(fileName, text);
        // The store hands back the very text it was given until something else is stored under the name.
        s_lastWritten = (fileName, text, entry);
    }

    static (string key, string text, InternalData entry) s_lastWritten { get => ProgressState.current.lastWritten; set => ProgressState.current.lastWritten = value; }

    /// <summary>Gives the entry a new description; its record, number and played time stay as they are.</summary>
    public static void SetDescription(string fileName, string description)
    {
        if (LocalCopy(fileName) == null || !InternalData.TryFromJson(Preferences.GetString(fileName), out var entry)) return;
        entry.description = description ?? "";
        Preferences.SetString(fileName, entry.ToJson());
    }

    /// <summary>Stores a copy of the save read elsewhere as the local entry: its record, number and played time as they are.</summary>
    public static void Store(string fileName, SaveCopy copy) =>
        Preferences.SetString(fileName, new InternalData
        {
            description = "", fileName = fileName, data = copy.data, saveCount = copy.saveCount,
            totalTimePlayed = (float)Math.Min(copy.playedSeconds, float.MaxValue),
        }.ToJson());

    /// <summary>The local entry as a copy of the save's progress; null when it is missing, damaged or holds no record.</summary>
    public static SaveCopy? LocalCopy(string fileName) => CopyOf(Preferences.GetString(fileName), "local entry");

    /// <summary>The entry the previous generation of the preferences held, as a copy; null when it holds none intact.</summary>
    public static SaveCopy? PreviousCopy(string fileName) => CopyOf(Preferences.GetPreviousString(fileName), "previous local copy");

    static SaveCopy? CopyOf(string text, string where)
    {
        if (CheckText(text, out _) != LocalEntryState.Readable || !InternalData.TryFromJson(text, out var entry) || entry.data.Length == 0) return null;
        return new SaveCopy(where, entry.saveCount, entry.totalTimePlayed, entry.data);
    }

    /// <summary>The names of every save with an entry stored in the preferences.</summary>
    public static IEnumerable<string> StoredNames()
    {
        foreach (var key in Preferences.Keys())
            if (key.StartsWith("GameSave_", StringComparison.Ordinal)) yield return key;
    }

    public static string Read(string fileName) => BufferFromJson(fileName).data;
    public static float TotalPlayedTime(string fileName) => BufferFromJson(fileName).totalTimePlayed;
    public static string Description(string fileName) => BufferFromJson(fileName).description;
}
