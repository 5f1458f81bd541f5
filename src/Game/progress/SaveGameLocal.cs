using PandaPipes.Engine.Platform;
using PandaPipes.Game.Saves;

namespace PandaPipes.Game;

/// <summary>Local entries of saves: one preference string per save name, holding the entry's JSON.</summary>
public static class SaveGameLocal
{
    /// <summary>
    /// Whether a readable entry is stored under the name. An entry that cannot be read counts as none, so a
    /// signed-in start still reads the cloud copy instead of starting from nothing.
    /// </summary>
    public static bool Exists(string fileName)
    {
        var text = Preferences.GetString(fileName);
        return !string.IsNullOrEmpty(text) && InternalData.TryFromJson(text, out _);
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
    /// Stores the entry, adding <paramref name="timePlayed"/> to the played time of the entry already there (whose
    /// stored file name stays). An entry that cannot be read is kept aside before it is replaced.
    /// </summary>
    public static void Write(string fileName, string data, float timePlayed, string description)
    {
        var stored = Preferences.GetString(fileName);
        var entry = new InternalData { description = description, fileName = fileName, data = data, totalTimePlayed = timePlayed };
        if (!string.IsNullOrEmpty(stored))
        {
            if (InternalData.TryFromJson(stored, out var old))
            {
                entry.totalTimePlayed = old.totalTimePlayed + timePlayed;
                if (!string.IsNullOrEmpty(old.fileName)) entry.fileName = old.fileName;
            }
            else
            {
                var aside = UnreadableText.Keep(fileName, stored);
                Log.Error($"Local entry of save {fileName} is unreadable; kept it as {aside ?? "(nowhere: it could not be written)"} and wrote a new one.");
            }
        }
        Preferences.SetString(fileName, entry.ToJson());
    }

    public static string Read(string fileName) => BufferFromJson(fileName).data;
    public static float TotalPlayedTime(string fileName) => BufferFromJson(fileName).totalTimePlayed;
    public static string Description(string fileName) => BufferFromJson(fileName).description;
}
