using System.Text;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Services;

namespace PandaPipes.Game.Progress;

/// <summary>
/// Writes local entries at once and works through the queued cloud writes and reads, one of each at a time,
/// oldest first. A save of a name whose cloud read is still under way is held back until the read answers:
/// until then the game runs on a stand-in record, which must not replace the copy being read.
/// </summary>
public sealed class SaveGameManager : Component
{
    static SaveGameManager s_instance { get => _instanceCell.Value; set => _instanceCell.Value = value; }
    static readonly PerWorld<SaveGameManager> _instanceCell = new();

    // New items go in at the front; the one at the back, the oldest, is the one being processed.
    internal readonly List<InternalData> m_writeQueue = new();
    internal readonly List<InternalData> m_readQueue = new();
    internal bool m_writePending;
    internal bool m_readPending;

    readonly Dictionary<string, (InternalData item, bool localStorage)> _held = new(StringComparer.Ordinal);
    // Saves whose stored entry was found damaged in this read and not yet replaced by an intact copy.
    readonly HashSet<string> _damaged = new(StringComparer.Ordinal);
    static readonly UTF8Encoding _strictUtf8 = new(false, true);
    LocalGamesService _client;

    // Kept even once destroyed: the progress holder still writes its local entry while the game quits.
    public static SaveGameManager Instance => s_instance;

    public static void Initialize() => new SceneObject("Save Game Manager").AddComponent<SaveGameManager>();

    protected override void Awake()
    {
        if (s_instance != null && s_instance != this)
        {
            Destroy(sceneObject);
            return;
        }
        s_instance = this;
        DontDestroyOnLoad(sceneObject);
        m_writeQueue.Clear();
        m_readQueue.Clear();
        m_writePending = false;
        m_readPending = false;
#if DEBUG
        m_client = LocalGamesService.Activate(enableSavedGames: true, debugLog: true);
#else
        _client = LocalGamesService.Activate(enableSavedGames: true, debugLog: false);
#endif
        PlayedTime.Clear();
    }

    /// <summary>Whether a write of this name would be held back now.</summary>
    public bool IsHeld(string fileName) => _held.ContainsKey(fileName);

    public void Write(string fileName, string data, bool localStorage, float totalTime, string description)
    {
        var item = new InternalData { description = description, fileName = fileName, data = data, totalTimePlayed = totalTime };
        if (IsBeingRead(fileName))
        {
            if (!_held.ContainsKey(fileName)) Log.Info($"Save of {fileName} is held back until its cloud read answers.");
            _held[fileName] = (item, localStorage);
            return;
        }
        SaveGameLocal.Write(fileName, data, PlayedTime.deltaTime, description);
        if (!localStorage) m_writeQueue.Insert(0, item);
    }

    /// <summary>
    /// Reads a save. A stored entry that cannot be read is kept aside whole, and the save falls back in order to
    /// its cloud copy (when signed in), its previous local copy, and only then a new record, of which the player
    /// is told before it can replace anything.
    /// </summary>
    public void Read(string fileName, bool localStorage, Action<string, string> readCallback)
    {
        var state = SaveGameLocal.Check(fileName, out var problem);
        string damage = null;
        if (state == LocalEntryState.Damaged)
        {
            _damaged.Add(fileName);
            var aside = SaveGameLocal.SetAside(fileName);
            damage = $"Local entry of save {fileName} is unreadable ({problem}); kept it whole as {aside ?? "(nowhere: it could not be written, so it stays in place)"}";
        }
        if (localStorage)
        {
            if (state == LocalEntryState.Readable)
            {
                readCallback(fileName, SaveGameLocal.Read(fileName));
                return;
            }
            // Signed out, the outcome is known at once and goes into the same line.
            if (RestorePrevious(fileName, readCallback, damage)) return;
            NewRecord(fileName, damage);
            SaveGameLocal.Write(fileName, "", 0f, "");
            readCallback(fileName, SaveGameLocal.Read(fileName));
            return;
        }
        if (damage != null) Log.Error(damage + "; looking for its cloud copy, then its previous local copy.");
        // An entry with no record yet knows less than any cloud copy: the cloud is asked.
        if (state == LocalEntryState.Readable && SaveGameLocal.Read(fileName).Length > 0)
        {
            readCallback(fileName, SaveGameLocal.Read(fileName));
            return;
        }
        readCallback(fileName, "");
        m_readQueue.Insert(0, new InternalData { fileName = fileName, data = "", description = "", readCallback = readCallback });
    }

    /// <summary>
    /// Puts back the previous local copy of a save, when it holds a readable record. <paramref name="damage"/>, when
    /// given, is the start of the line that says what was found damaged.
    /// </summary>
    bool RestorePrevious(string fileName, Action<string, string> readCallback, string damage = null)
    {
        var previous = Preferences.GetPreviousString(fileName);
        if (SaveGameLocal.CheckText(previous, out _) != LocalEntryState.Readable) return false;
        InternalData.TryFromJson(previous, out var entry);
        if (entry.data.Length == 0) return false;
        Preferences.SetString(fileName, previous);
        _damaged.Remove(fileName);
        if (damage != null) Log.Error(damage + "; restored its previous local copy.");
        else Log.Info($"Save {fileName} was restored from its previous local copy.");
        readCallback?.Invoke(fileName, entry.data);
        return true;
    }

    // Nothing intact is left of a save that was found damaged: a new record takes its place, and the player hears of it.
    void NewRecord(string fileName, string damage = null)
    {
        if (!_damaged.Remove(fileName)) return;
        if (damage != null) Log.Error(damage + "; no intact copy of it was found, so a new record starts under that name.");
        else Log.Error($"No intact copy of save {fileName} was found; a new record starts under that name (the damaged text is kept aside).");
        SaveGame.TellRecordLost(fileName);
    }

    /// <summary>A write of this name waits in the queue in front of the one being processed.</summary>
    bool HasNewerWrite(string fileName)
    {
        for (int i = 0; i < m_writeQueue.Count - 1; i++)
            if (m_writeQueue[i].fileName == fileName) return true;
        return false;
    }

    bool IsBeingRead(string fileName)
    {
        foreach (var item in m_readQueue)
            if (item.fileName == fileName) return true;
        return false;
    }

    protected override void Update()
    {
        if (m_writeQueue.Count > 0 && !m_writePending) OpenWrite(m_writeQueue[^1]);
        if (m_readQueue.Count > 0 && !m_readPending) OpenRead(m_readQueue[^1]);
    }

    static void RemoveBack(List<InternalData> queue)
    {
        if (queue.Count > 0) queue.RemoveAt(queue.Count - 1);
    }

    // ---- cloud write ----

    void OpenWrite(InternalData item)
    {
        m_writePending = true;
        _client.OpenWithAutomaticConflictResolution(item.fileName, (status, save) => OnWriteOpened(item, status, save));
    }

    void OnWriteOpened(InternalData item, SavedGameRequestStatus status, SavedGameMetadata save)
    {
        if (status != SavedGameRequestStatus.Success)
        {
            m_writePending = false;
            RemoveBack(m_writeQueue);
            return;
        }
        var played = SafeTime.Add(save.totalTimePlayed, SafeTime.FromSeconds(PlayedTime.deltaTime));
        if (item.totalTimePlayed > 0f) played = SafeTime.FromSeconds(item.totalTimePlayed);
        var description = "Save Game At " + DateTime.Now;
        // The local entry already holds every save made since this one was queued; an older record must not
        // go back over a newer one.
        var localData = HasNewerWrite(save.filename) ? SaveGameLocal.Read(save.filename) : item.data;
        SaveGameLocal.Write(save.filename, localData, (float)Math.Min(played.TotalSeconds, float.MaxValue), description);
        _client.CommitUpdate(save, new SavedGameMetadataUpdate(played, description), Encoding.UTF8.GetBytes(item.data ?? ""), (_, _) =>
        {
            m_writePending = false;
            RemoveBack(m_writeQueue);
        });
        PlayedTime.Clear();
    }

    // ---- cloud read ----

    void OpenRead(InternalData item)
    {
        m_readPending = true;
        _client.OpenWithAutomaticConflictResolution(item.fileName, (status, save) => OnReadOpened(item, status, save));
    }

    void OnReadOpened(InternalData item, SavedGameRequestStatus status, SavedGameMetadata save)
    {
        if (status != SavedGameRequestStatus.Success)
        {
            m_readPending = false;
            RemoveBack(m_readQueue);
            NothingFromCloud(item);
            return;
        }
        if (SaveGameLocal.Exists(save.filename) && SaveGameLocal.TotalPlayedTime(save.filename) > save.totalTimePlayed.TotalSeconds)
        {
            // The local copy has been played longer: it wins and goes to the cloud.
            var localData = SaveGameLocal.Read(save.filename);
            var localTime = SaveGameLocal.TotalPlayedTime(save.filename);
            m_readPending = false;
            RemoveBack(m_readQueue);
            item.readCallback?.Invoke(item.fileName, localData);
            DropHeld(item.fileName);
            Write(save.filename, localData, false, localTime, "");
            return;
        }
        _client.ReadBinaryData(save, (readStatus, bytes) =>
        {
            m_readPending = false;
            RemoveBack(m_readQueue);
            if (readStatus != SavedGameRequestStatus.Success || item.readCallback == null)
            {
                NothingFromCloud(item);
                return;
            }
            if (!CloudText(item.fileName, bytes ?? System.Array.Empty<byte>(), out var text) || text.Length == 0)
            {
                // An empty cloud save gives the same new record the game already runs on; keep what was played meanwhile.
                NothingFromCloud(item);
                return;
            }
            if (_damaged.Remove(item.fileName)) Log.Info($"Save {item.fileName} was restored from its cloud copy.");
            item.readCallback(item.fileName, text);
            DropHeld(item.fileName);
        });
    }

    /// <summary>The cloud's bytes as a record's text; false (kept aside, logged) when they are not one.</summary>
    bool CloudText(string fileName, byte[] bytes, out string text)
    {
        string problem;
        try
        {
            text = _strictUtf8.GetString(bytes);
            problem = SaveGame.RecordProblem(text);
        }
        catch (DecoderFallbackException)
        {
            text = Encoding.UTF8.GetString(bytes);
            problem = "it is not valid UTF-8";
        }
        if (problem == null) return true;
        var aside = UnreadableText.Keep(fileName + ".cloud", text);
        Log.Error($"The cloud copy of save {fileName} is unreadable ({problem}); kept it as {aside ?? "(nowhere: it could not be written)"}.");
        text = "";
        return false;
    }

    // The cloud gave no record: the previous local copy, or the record the game already runs on.
    void NothingFromCloud(InternalData item)
    {
        if (IsBeingRead(item.fileName)) return;
        if (_damaged.Contains(item.fileName) && RestorePrevious(item.fileName, item.readCallback))
        {
            DropHeld(item.fileName);
            return;
        }
        NewRecord(item.fileName);
        ReleaseHeld(item.fileName);
    }

    void ReleaseHeld(string fileName)
    {
        // Another read of the same save may still be queued; the save stays held until the last one answers.
        if (IsBeingRead(fileName) || !_held.Remove(fileName, out var held)) return;
        Log.Info($"Save of {fileName} held back during its cloud read is written now.");
        Write(fileName, held.item.data, held.localStorage, held.item.totalTimePlayed, held.item.description);
    }

    void DropHeld(string fileName)
    {
        if (IsBeingRead(fileName) || !_held.Remove(fileName)) return;
        Log.Info($"Save of {fileName} held back during its cloud read was dropped: the record read replaced the one it held.");
    }
}
