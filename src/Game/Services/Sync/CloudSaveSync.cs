/*
 * Keeps a progress record in memory, copies it to preferences and a local file whenever it is
 * replaced, and passes requests to CloudSaves. Awake claims the per-world instance and runs
 * Initialize, which subscribes to the login, cloud and quest events, loads the stored state and
 * then connects. Set and the OnCreate and OnRead handlers append to the queue, and Update sends
 * its head only while no request is in process. OnFinishRead, OnFinished and OnError clear that
 * flag, which lets the next request go.
 */
using System.Globalization;
using System.Text.Json;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Services;

namespace PandaPipes.Game.Services.Sync;

/// <summary>
/// A self-contained synchroniser of a progress record with one cloud save of the local profile, for a scene that
/// carries it (the game's own scenes do not: they save through the save layer). It keeps its own copy of the
/// record in a file of the profile folder, its save's name, description and played time in the preferences,
/// and works through its queue of create, read and write requests one at a time, first in first out.
/// </summary>
public sealed class CloudSaveSync : Component
{
    public const string FILE_ID = "FileName", DESC_ID = "Description", TIME_ID = "TotalTime", GAMES_SERVICE_SETTINGS_ID = "UseGamesService";
    public const string LOCAL_FILE = "GameData.json";
    public const string DESCRIPTION_PREFIX = "Save game At ";

    static CloudSaveSync s_instance { get => ServicesState.current.cloudSaveSync; set => ServicesState.current.cloudSaveSync = value; }

    public static CloudSaveSync instance => s_instance;

    /// <summary>Told when <see cref="Get"/> has new content (or a request failed).</summary>
    public event Action onReload;

    string m_fileName = "";
    /// <summary>
    /// Seconds the save already had when it was loaded, read or created; writes send this plus
    /// m_playedTime and leave both unchanged.
    /// </summary>
    float m_totalPlayedTime;
    string m_description = "";
    float m_playedTime;
    bool m_useGamesService;
    GameInfo m_data = new();
    /// <summary>
    /// Set from the cloud's state after a request is sent and cleared by the finish and error
    /// handlers; while true, Update sends nothing.
    /// </summary>
    bool m_eventInProcess;
    readonly List<SaveEvent> m_saveEvents = new();
    bool _subscribed;

    public bool useGamesService => m_useGamesService;
    public string fileName => m_fileName;
    public string description => m_description;
    public float playedTime => m_playedTime;
    public float totalPlayedTime => m_totalPlayedTime;
    public bool eventInProcess => m_eventInProcess;
    public int queued => m_saveEvents.Count;
    public static string localPath => Path.Combine(Application.persistentDataPath, LOCAL_FILE);

    protected override void Awake()
    {
        if (s_instance != null)
        {
            // Removes only this duplicate component. Its OnDestroy then finds another instance in
            // the slot and returns, so the live one keeps its slot and subscriptions.
            Destroy(this);
            return;
        }
        s_instance = this;
        DontDestroyOnLoad(sceneObject);
        Initialize();
    }

    protected override void OnDestroy()
    {
        if (s_instance != this) return;
        s_instance = null;
        Unsubscribe();
    }

    public void Initialize()
    {
        // Initialize is public and can run again; without this guard each handler would be added
        // twice, and one completed quest would pay its coins twice.
        if (!_subscribed)
        {
            _subscribed = true;
            GamesProfileLogin.onConnect += OnConnect;
            GamesProfileLogin.onDisconnect += OnDisconnect;
            CloudSaves.onCreate += OnCreate;
            CloudSaves.onRead += OnRead;
            CloudSaves.onFinishRead += OnFinishRead;
            CloudSaves.onFinishWrite += OnFinished;
            CloudSaves.onFinishCreate += OnFinished;
            CloudSaves.onError += OnError;
            ProfileQuests.onQuestCompleted += OnQuestCompleted;
        }
        GamesProfileLogin.Initialize();

        m_fileName = Preferences.GetString(FILE_ID, Guid.NewGuid().ToString());
        m_description = Preferences.GetString(DESC_ID, DESCRIPTION_PREFIX + DateTime.Now.ToString(CultureInfo.CurrentCulture));
        m_totalPlayedTime = Preferences.GetFloat(TIME_ID, 0f);
        m_useGamesService = Preferences.GetInt(GAMES_SERVICE_SETTINGS_ID, 1) == 1;
        if (!File.Exists(localPath)) m_data = new GameInfo();
        else if (ReadLocal() is GameInfo read) m_data = read;

        // Connecting comes after loading because OnConnect saves the current fields; run earlier,
        // it would overwrite the stored name and record with the initial empty ones.
        if (m_useGamesService) GamesProfileLogin.Connect();
    }

    void Unsubscribe()
    {
        if (!_subscribed) return;
        _subscribed = false;
        GamesProfileLogin.onConnect -= OnConnect;
        GamesProfileLogin.onDisconnect -= OnDisconnect;
        CloudSaves.onCreate -= OnCreate;
        CloudSaves.onRead -= OnRead;
        CloudSaves.onFinishRead -= OnFinishRead;
        CloudSaves.onFinishWrite -= OnFinished;
        CloudSaves.onFinishCreate -= OnFinished;
        CloudSaves.onError -= OnError;
        ProfileQuests.onQuestCompleted -= OnQuestCompleted;
    }

    public GameInfo Get() => m_data;

    /// <summary>
    /// Saves locally first, then queues a write if the service is in use. A record set while it is
    /// off stays local: OnConnect does not queue it later.
    /// </summary>
    public void Set(GameInfo data)
    {
        m_data = data;
        SaveLocalData();
        // The time is summed as the write is queued: with 100 s stored and 20 s played it sends
        // 120, and 30 s later 150. Adding the session to the stored total here would count it
        // twice.
        if (m_useGamesService)
            m_saveEvents.Add(new SaveEvent(SaveEventType.Write, m_fileName, m_data, m_description, m_totalPlayedTime + m_playedTime));
    }

    public void LocalSet(GameInfo data)
    {
        m_data = data;
        SaveLocalData();
    }

    protected override void Update()
    {
        // While the service is off, neither the played time nor the queue advances; requests
        // already queued wait.
        if (!m_useGamesService) return;
        m_playedTime += Time.unscaledDeltaTime;
        if (m_eventInProcess || m_saveEvents.Count == 0) return;
        var e = m_saveEvents[0];
        // Removed before it is sent, so a request that fails is dropped, not retried.
        m_saveEvents.RemoveAt(0);
        switch (e.type)
        {
            case SaveEventType.Create: CloudSaves.CreateFile(e.fileName, e.description); break;
            case SaveEventType.Read: CloudSaves.Read(e.fileName); break;
            case SaveEventType.Write:
                using (var stream = new MemoryStream())
                {
                    JsonSerializer.Serialize(stream, e.data ?? new GameInfo(), SaveJson.Default.GameInfo);
                    CloudSaves.Write(e.fileName, stream, e.totalPlayedTime, e.description);
                }
                break;
        }
        // Asked of a connection that is down, nothing answers: the request is gone and the queue goes on.
        m_eventInProcess = CloudSaves.Status != CloudSaves.State.None;
    }

    void OnConnect(bool success)
    {
        if (!success) return;
        m_useGamesService = true;
        SaveLocalData();
    }

    /// <summary>
    /// The off setting is stored too, so the next Initialize reads 0 and does not connect.
    /// </summary>
    void OnDisconnect()
    {
        m_useGamesService = false;
        SaveLocalData();
    }

    /// <summary>
    /// Switches to a fresh, empty save locally at once and tells listeners before the cloud has
    /// created it. Requests queued earlier carry their own file name, so they still go to the
    /// previous save.
    /// </summary>
    void OnCreate()
    {
        m_fileName = Guid.NewGuid().ToString();
        m_description = DESCRIPTION_PREFIX + DateTime.Now.ToString(CultureInfo.CurrentCulture);
        m_totalPlayedTime = 0f;
        m_playedTime = 0f;
        m_useGamesService = true;
        m_data = new GameInfo();
        SaveLocalData();
        m_saveEvents.Add(new SaveEvent(SaveEventType.Create, m_fileName, m_data, m_description, 0f));
        onReload?.Invoke();
    }

    /// <summary>
    /// Update uses only the name of a read request; the current record stays in place until
    /// OnFinishRead replaces it.
    /// </summary>
    void OnRead(string name) => m_saveEvents.Add(new SaveEvent(SaveEventType.Read, name, null, "", 0f));

    void OnFinishRead(string name, MemoryStream stream, float seconds, string desc)
    {
        m_eventInProcess = false;
        m_fileName = name;
        try { m_data = JsonSerializer.Deserialize(stream, SaveJson.Default.GameInfo) ?? new GameInfo(); }
        catch (JsonException e)
        {
            Log.Error($"The cloud save {name} holds no progress record ({e.Message}); a new record stands in.");
            m_data = new GameInfo();
        }
        m_totalPlayedTime = seconds;
        m_description = desc;
        // The session restarts because the cloud's seconds are now the base: after reading 300 s,
        // a Set 20 s later sends 320.
        m_playedTime = 0f;
        SaveLocalData();
        onReload?.Invoke();
    }

    void OnFinished() => m_eventInProcess = false;

    void OnError(CloudSaveError error)
    {
        m_eventInProcess = false;
        Log.Info($"Cloud sync: {error}");
        onReload?.Invoke();
    }

    /// <summary>
    /// Takes the number after the last equals sign: "{ coins = 50 }" becomes "coins=50", then "50",
    /// and adds 50 coins. Text without an equals sign is tried whole, a leading minus lowers the
    /// count, and anything that is not an integer changes nothing.
    /// </summary>
    void OnQuestCompleted(string text)
    {
        var piece = text.Replace("{", "").Replace("}", "").Replace(" ", "").Split('=')[^1];
        if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var coins)) return;
        GamePrefs.Coins += coins;
        GamePrefs.Save();
    }

    void SaveLocalData()
    {
        Preferences.SetString(FILE_ID, m_fileName);
        Preferences.SetString(DESC_ID, m_description);
        Preferences.SetFloat(TIME_ID, m_totalPlayedTime);
        Preferences.SetInt(GAMES_SERVICE_SETTINGS_ID, m_useGamesService ? 1 : 0);
        Preferences.Save();
        // A failed file write is logged and not passed on, so callers carry on with the record in
        // memory and Set still queues its cloud write.
        try { AtomicFile.WriteAllText(localPath, JsonSerializer.Serialize(m_data, SaveJson.Default.GameInfo)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"Cloud sync: the local copy {localPath} could not be written: {e.Message}");
        }
    }

    /// <summary>The record of the local file; a file that does not read is kept aside as <c>*.unreadable</c>.</summary>
    static GameInfo ReadLocal()
    {
        string problem;
        try
        {
            // The size is checked before the text is loaded, so an oversized file is never read
            // into memory; one exactly at the limit is accepted.
            long length = new FileInfo(localPath).Length;
            if (length > StorageLimits.RECORD) problem = $"it holds {StorageLimits.Size(length)}, more than the {StorageLimits.Size(StorageLimits.RECORD)} a record may";
            else if (JsonSerializer.Deserialize(File.ReadAllText(localPath), SaveJson.Default.GameInfo) is GameInfo read) return read;
            else problem = "it holds null";
        }
        catch (Exception e) when (StorageLimits.IsReadFailure(e)) { problem = e.Message; }
        // Reached only when no record was returned. Moving the file aside matters because the next
        // SaveLocalData writes to the same path and would replace its contents.
        try { Log.Error($"Cloud sync: the local copy {localPath} is unreadable ({problem}); kept it as {AtomicFile.KeepAside(localPath)}."); }
        catch (Exception moving) when (moving is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cloud sync: the local copy {localPath} is unreadable ({problem}) and could not be moved aside: {moving.Message}");
        }
        return null;
    }
}
