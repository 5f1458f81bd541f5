using System.Globalization;
using System.Text;
using System.Text.Json;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Services;

/// <summary>
/// The saved games of the local games service: one file per save in a folder of the profile, written atomically.
/// A commit made after someone else committed the same save since it was opened is kept beside it as a
/// conflicting copy; opening a save resolves its copies by keeping the one with the longest played time.
/// </summary>
public sealed class LocalCloud
{
    public const string EXTENSION = ".save";
    /// <summary>Conflicting copies are named save + this mark + a unique part; the mark cannot occur in a save name.</summary>
    public const char COPY_MARK = '#';
    const int MAX_NAME = 100;

    public readonly string folder;

    /// <summary>The time a commit is stamped with (tests move it); it only ever labels a save, it never orders one.</summary>
    public Func<DateTime> clock = () => DateTime.UtcNow;

    /// <summary>How many damaged files were kept aside since the folder was opened.</summary>
    public int setAside { get; private set; }

    static readonly UTF8Encoding _strictUtf8 = new(false, true);

    public LocalCloud(string folder)
    {
        this.folder = folder;
        if (File.Exists(folder))
            Log.Error($"The saved-games folder {folder} is a file; kept it as {Aside(folder)} so saved games can be written.");
        AtomicFile.RemoveLeftovers(folder);
    }

    static string Aside(string path)
    {
        try { return AtomicFile.KeepAside(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return $"(nowhere: it could not be moved: {e.Message})"; }
    }

    /// <summary>1 to 100 characters among letters, digits and - . _ ~ (and not dots alone).</summary>
    public static bool IsValidName(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MAX_NAME) return false;
        bool allDots = true;
        foreach (var c in name)
        {
            bool ok = c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' or '-' or '.' or '_' or '~';
            if (!ok) return false;
            if (c != '.') allDots = false;
        }
        return !allDots;
    }

    public string PathOf(string name) => Path.Combine(folder, name + EXTENSION);

    /// <summary>
    /// Opens a save, resolving its conflicting copies by the rule of <see cref="SaveCopies"/>; a copy in conflict
    /// with the one kept is named in the log and kept aside. A save that does not exist yet opens empty.
    /// </summary>
    public SavedGameMetadata Open(string name)
    {
        var candidates = new List<(string path, SavedGameMetadata save)>();
        foreach (var path in CopiesOf(name))
        {
            var save = Load(path);
            if (save != null) candidates.Add((path, save));
        }
        if (candidates.Count == 0)
            return new SavedGameMetadata { filename = name, isOpen = true, exists = false };

        var best = candidates[0];
        foreach (var c in candidates)
            if (Newer(c.save, best.save)) best = c;
        var main = PathOf(name);
        if (candidates.Count > 1 || best.path != main)
        {
            if (best.path != main) Store(main, best.save);
            foreach (var c in candidates)
            {
                if (c.path == main) continue;
                if (c.path != best.path && SaveCopies.InConflict(CopyOf(c.save), CopyOf(best.save)))
                {
                    var aside = Aside(c.path);
                    Log.Warning($"Saved game {name} was written by two games at once; kept {SaveCopies.Describe(CopyOf(best.save))} and set {SaveCopies.Describe(CopyOf(c.save))} aside as {aside}.");
                }
                else File.Delete(c.path);
            }
            if (candidates.Count > 1) Log.Info($"Saved game {name} had {candidates.Count} copies; kept the newest (save {best.save.saveCount}, {best.save.totalTimePlayed.TotalSeconds:0.#} s played).");
        }
        best.save.filename = name;
        best.save.isOpen = true;
        best.save.exists = true;
        return best.save;
    }

    /// <summary>A saved game as a copy the rule weighs (its bytes taken as the record's text).</summary>
    public static SaveCopy CopyOf(SavedGameMetadata s) =>
        new("cloud copy", s.saveCount, s.totalTimePlayed.TotalSeconds, Encoding.UTF8.GetString(s.data ?? System.Array.Empty<byte>()));

    static bool Newer(SavedGameMetadata a, SavedGameMetadata b)
    {
        int c = SaveCopies.Compare(CopyOf(a), CopyOf(b));
        // Copies of one commit: the service's own revision orders them, never the clock.
        return c != 0 ? c > 0 : a.revision > b.revision;
    }

    /// <summary>The save the player used last: the newest of every save by the rule, or null when there is none.</summary>
    public SavedGameMetadata Newest()
    {
        SavedGameMetadata best = null;
        foreach (var s in List(0))
            if (best == null || Newer(s, best)) best = s;
        return best;
    }

    /// <summary>Writes an opened save. Returns the committed description (closed).</summary>
    public SavedGameMetadata Commit(SavedGameMetadata opened, SavedGameMetadataUpdate update, byte[] data)
    {
        var name = opened.filename;
        var committed = new SavedGameMetadata
        {
            filename = name,
            description = update.description ?? opened.description,
            totalTimePlayed = update.playedTime ?? opened.totalTimePlayed,
            saveCount = update.saveCount ?? opened.saveCount,
            lastModifiedTimestamp = clock(),
            revision = opened.revision + 1,
            exists = true,
            data = data ?? System.Array.Empty<byte>(),
        };
        var main = PathOf(name);
        var onDisk = File.Exists(main) ? Load(main) : null;
        bool untouched = onDisk == null ? !opened.exists : onDisk.revision == opened.revision;
        if (untouched) Store(main, committed);
        else
        {
            var copy = Path.Combine(folder, name + COPY_MARK + Guid.NewGuid().ToString("N") + EXTENSION);
            Store(copy, committed);
            Log.Info($"Saved game {name} was written by someone else since it was opened; this commit is kept beside it until the next open picks the longest played.");
        }
        opened.isOpen = false;
        return committed;
    }

    /// <summary>Every save, most recently written first (each save resolved as opening it would).</summary>
    public List<SavedGameMetadata> List(int max)
    {
        var list = new List<SavedGameMetadata>();
        if (!Directory.Exists(folder)) return list;
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var path in Directory.GetFiles(folder, "*" + EXTENSION))
        {
            var file = Path.GetFileName(path);
            var name = file[..^EXTENSION.Length];
            int mark = name.IndexOf(COPY_MARK);
            if (mark >= 0) name = name[..mark];
            if (IsValidName(name)) names.Add(name);
        }
        foreach (var name in names)
        {
            var save = Open(name);
            save.isOpen = false;
            if (save.exists) list.Add(save);
        }
        list.Sort((a, b) => b.lastModifiedTimestamp.CompareTo(a.lastModifiedTimestamp));
        if (max > 0 && list.Count > max) list.RemoveRange(max, list.Count - max);
        return list;
    }

    public bool Delete(string name)
    {
        bool any = false;
        foreach (var path in CopiesOf(name)) { File.Delete(path); any = true; }
        return any;
    }

    IEnumerable<string> CopiesOf(string name)
    {
        if (!Directory.Exists(folder)) yield break;
        var main = PathOf(name);
        if (Directory.Exists(main))
        {
            setAside++;
            Log.Error($"Saved game {main} is a folder, not a file; kept it as {Aside(main)}.");
        }
        if (File.Exists(main)) yield return main;
        foreach (var copy in Directory.GetFiles(folder, name + COPY_MARK + "*" + EXTENSION)) yield return copy;
    }

    // ---- the file ----

    void Store(string path, SavedGameMetadata save) => AtomicFile.WriteAllText(path, ToJson(save));

    /// <summary>Reads one file; an unreadable one is moved aside as *.unreadable, logged, and gives null.</summary>
    SavedGameMetadata Load(string path)
    {
        string problem;
        try
        {
            long length = new FileInfo(path).Length;
            if (length > StorageLimits.CLOUD_FILE)
                problem = $"it holds {StorageLimits.Size(length)}, more than the {StorageLimits.Size(StorageLimits.CLOUD_FILE)} a saved game may";
            else if (TryFromJson(_strictUtf8.GetString(File.ReadAllBytes(path)), out var save, out problem)) return save;
        }
        catch (DecoderFallbackException)
        {
            problem = "it is not valid UTF-8";
        }
        catch (Exception e) when (StorageLimits.IsReadFailure(e))
        {
            problem = e.Message;
        }
        string aside;
        try { aside = AtomicFile.KeepAside(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { aside = $"(could not move it aside: {e.Message})"; }
        setAside++;
        Log.Error($"Saved game file {path} is unreadable ({problem}); kept it as {aside}.");
        return null;
    }

    internal static string ToJson(SavedGameMetadata s) => LocalCloudFile.Write(s);

    internal static bool TryFromJson(string json, out SavedGameMetadata save, out string problem) =>
        LocalCloudFile.TryRead(json, out save, out problem);
}
