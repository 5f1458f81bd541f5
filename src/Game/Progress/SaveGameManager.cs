using System.Text;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Services;

namespace PandaPipes.Game.Progress;

/// <summary>
/// Writes local entries at once and works through the queued cloud writes and reads, one of each at a time,
/// oldest first. A save of a name whose cloud read is still under way is held back until the read answers:
/// until then the game runs on a stand-in record, which must not replace the copy being read.
/// </summary>
public sealed partial class SaveGameManager : Component
{
    static SaveGameManager s_instance { get => ProgressState.current.saveGameManager; set => ProgressState.current.saveGameManager = value; }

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
    // The highest save number seen in any copy this run: the next commit takes the one above it.
    int _saveCount;
    // When the local entry was last written: what it adds to its played time is what was played since.
    float _lastLocalWrite;
    bool _tooLargeSaid;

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
        _client = LocalGamesService.Activate(enableSavedGames: true, debugLog: true);
#else
        _client = LocalGamesService.Activate(enableSavedGames: true, debugLog: false);
#endif
        PlayedTime.Clear();
        _saveCount = 0;
        _lastLocalWrite = Time.realtimeSinceStartup;
    }

    /// <summary>The number the last commit of this run took (0 before any).</summary>
    public int saveCount => _saveCount;

    /// <summary>Whether a write of this name would be held back now.</summary>
    public bool IsHeld(string fileName) => _held.ContainsKey(fileName);

    /// <summary>
    /// Commits a record: the local entry at once, and the cloud copy through the queue unless
    /// <paramref name="localStorage"/>. A record takes the next save number (an empty one, the entry of a save
    /// with no record yet, takes none); a record over its size limit is not written, with a line.
    /// </summary>
    public void Write(string fileName, string data, bool localStorage, float totalTime, string description)
    {
        data ??= "";
        if (data.Length > StorageLimits.RECORD)
        {
            if (!_tooLargeSaid) Log.Error($"The record of save {fileName} would take {StorageLimits.Size(data.Length)}, more than the {StorageLimits.Size(StorageLimits.RECORD)} a record may; it is not saved, and the last save stands.");
            _tooLargeSaid = true;
            return;
        }
        var item = new InternalData { description = description, fileName = fileName, data = data, totalTimePlayed = totalTime };
        if (IsBeingRead(fileName))
        {
            if (!_held.ContainsKey(fileName)) Log.Info($"Save of {fileName} is held back until its cloud read answers.");
            _held[fileName] = (item, localStorage);
            return;
        }
        if (data.Length > 0) item.saveCount = ++_saveCount;
        SaveGameLocal.Write(fileName, data, LocalPlayed(), description, item.saveCount);
        if (!localStorage) m_writeQueue.Insert(0, item);
    }

    // Seconds played since the local entry was last written.
    float LocalPlayed()
    {
        float now = Time.realtimeSinceStartup;
        float played = MathF.Max(0f, now - _lastLocalWrite);
        _lastLocalWrite = now;
        return played;
    }

    /// <summary>A copy read this run carries this number: the next commit goes above it.</summary>
    void Saw(SaveCopy? copy)
    {
        if (copy is SaveCopy c) _saveCount = Math.Max(_saveCount, c.saveCount);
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
        // The cloud copy's own total grows by what was played since it was last committed, and by nothing else.
        var played = SafeTime.Add(save.totalTimePlayed, SafeTime.FromSeconds(PlayedTime.deltaTime));
        int count = item.saveCount;
        if (save.exists && count > 0 && save.saveCount >= count)
        {
            // Someone else committed this number or a later one since this game read the save: another game
            // plays on the same profile. This game's save is the later one and goes on top; the other is kept.
            var theirs = LocalCloud.CopyOf(save);
            if (theirs.data != item.data)
            {
                var aside = UnreadableText.Keep(save.filename + ".other-game", theirs.data);
                Log.Warning($"Save {save.filename} was also saved by another game at the same time; this game's later save is kept, and {SaveCopies.Describe(theirs)} is kept as {aside ?? "(nowhere: it could not be written)"}.");
            }
            count = save.saveCount + 1;
            _saveCount = Math.Max(_saveCount, count);
        }
        var description = "Save Game At " + DateTime.Now;
        SaveGameLocal.SetDescription(save.filename, description);
        _client.CommitUpdate(save, new SavedGameMetadataUpdate(played, description, count > 0 ? count : null), Encoding.UTF8.GetBytes(item.data ?? ""), (_, _) =>
        {
            m_writePending = false;
            RemoveBack(m_writeQueue);
        });
        PlayedTime.Clear();
    }

}
