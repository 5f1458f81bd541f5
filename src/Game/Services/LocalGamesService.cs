using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Game.Services;

/// <summary>
/// The games service of the desktop: a local profile to sign in to, and saved games kept in the profile's
/// "cloud" folder. Like a networked client it answers on the main thread, one frame after it was asked at the
/// soonest: a commit is written on the world's write worker, in order with the other writes, and its answer (and
/// every answer asked after it) waits for that write.
/// Achievement and event reports are recorded in <see cref="reports"/>.
/// </summary>
public sealed class LocalGamesService : Component
{
    public const string CLOUD_FOLDER = "cloud";

    /// <summary>The game runs with <c>--offline</c>: signing in fails, as it would without a network.</summary>
    public static bool offline { get => ServicesState.current.offline; set => ServicesState.current.offline = value; }

    /// <summary>Shows the saved-game selection screen; while unset, the screen closes at once.</summary>
    public static Action<SavedGameSelection> showSavedGames { get => ServicesState.current.showSavedGames; set => ServicesState.current.showSavedGames = value; }

    /// <summary>Shows the achievements screen.</summary>
    public static Action showAchievements { get => ServicesState.current.showAchievements; set => ServicesState.current.showAchievements = value; }

    /// <summary>Told of each achievement as it unlocks (the toast shows it).</summary>
    public static Action<Achievement> achievementUnlocked { get => ServicesState.current.achievementUnlocked; set => ServicesState.current.achievementUnlocked = value; }

    static LocalGamesService s_current { get => ServicesState.current.localGamesService; set => ServicesState.current.localGamesService = value; }

    readonly List<(int frame, Func<bool> ready, Action answer)> _answers = new();
    readonly List<Action> _due = new();
    readonly HashSet<string> _failing = new(StringComparer.Ordinal);
    LocalCloud _cloud;
    AchievementBook _book;

    /// <summary>The client, once activated; null before (or after its world ended).</summary>
    public static LocalGamesService current => s_current == null ? null : s_current;

    public bool savedGamesEnabled { get; private set; }
    public bool debugLog { get; private set; }
    public bool isAuthenticated { get; private set; }
    public LocalCloud cloud => _cloud;
    /// <summary>The profile's achievements and event counts.</summary>
    public AchievementBook achievements => _book;

    /// <summary>Every achievement and event report received, oldest first.</summary>
    public readonly List<ServiceReport> reports = new();

    /// <summary>Configures the client (making it the first time) and returns it.</summary>
    public static LocalGamesService Activate(bool enableSavedGames, bool debugLog)
    {
        if (s_current == null)
        {
            var o = new SceneObject("Local Games Service");
            o.AddComponent<LocalGamesService>();
            DontDestroyOnLoad(o);
        }
        s_current.savedGamesEnabled = enableSavedGames;
        s_current.debugLog = debugLog;
        return s_current;
    }

    protected override void Awake()
    {
        s_current = this;
        _cloud = new LocalCloud(Path.Combine(Application.persistentDataPath, CLOUD_FOLDER));
        _book = new AchievementBook(Application.persistentDataPath);
    }

    // The event counts not written yet go with the game when it quits.
    protected override void OnDestroy() => _book?.Flush();

    protected override void Update()
    {
        // In the order asked: an answer whose work is still on the worker holds back those after it.
        int due = 0;
        while (due < _answers.Count && _answers[due].frame < Time.frameCount && (_answers[due].ready == null || _answers[due].ready())) due++;
        for (int i = 0; i < due; i++) _due.Add(_answers[i].answer);
        _answers.RemoveRange(0, due);
        for (int i = 0; i < _due.Count; i++)
        {
            try { _due[i](); }
            catch (Exception e) { Log.Error($"Games service answer failed: {e}"); }
        }
        _due.Clear();
    }

    void Answer(Action answer, Func<bool> ready = null) => _answers.Add((Time.frameCount, ready, answer));

    // ---- sign-in ----

    public void Authenticate(Action<bool> callback)
    {
        Answer(() =>
        {
            isAuthenticated = !offline;
            Log.Info(isAuthenticated ? "Signed in to the local games profile." : "Could not sign in to the local games profile: the game runs offline.");
            callback?.Invoke(isAuthenticated);
        });
    }

    public void SignOut()
    {
        isAuthenticated = false;
        if (debugLog) Log.Info("Signed out of the local games profile.");
    }

    // ---- saved games ----

    /// <summary>Opens a save by name; copies in conflict are resolved by keeping the longest played.</summary>
    public void OpenWithAutomaticConflictResolution(string name, Action<SavedGameRequestStatus, SavedGameMetadata> callback) =>
        AnswerWith(callback, "open", name, () =>
        {
            var status = Check(name);
            return status != SavedGameRequestStatus.Success ? (status, null) : (SavedGameRequestStatus.Success, _cloud.Open(name));
        });

    public void ReadBinaryData(SavedGameMetadata save, Action<SavedGameRequestStatus, byte[]> callback) =>
        AnswerWith(callback, "read", save?.filename, () =>
        {
            if (!isAuthenticated) return (SavedGameRequestStatus.AuthenticationError, null);
            if (save == null || !save.isOpen) return (SavedGameRequestStatus.BadInputError, null);
            return (SavedGameRequestStatus.Success, (byte[])save.data.Clone());
        });

    /// <summary>Writes an opened save; the write (and its flush) is done on the write worker, not in a frame.</summary>
    public void CommitUpdate(SavedGameMetadata save, SavedGameMetadataUpdate update, byte[] data, Action<SavedGameRequestStatus, SavedGameMetadata> callback)
    {
        // Checked as it is asked, on the main thread: the worker touches only the cloud's files.
        var status = !isAuthenticated ? SavedGameRequestStatus.AuthenticationError
            : save == null || !save.isOpen ? SavedGameRequestStatus.BadInputError
            : SavedGameRequestStatus.Success;
        if (status != SavedGameRequestStatus.Success) AnswerWith<SavedGameMetadata>(callback, "write", save?.filename, () => (status, null));
        else AnswerWith(callback, "write", save.filename, () => (SavedGameRequestStatus.Success, _cloud.Commit(save, update, data)), onWorker: true);
    }

    /// <summary>
    /// Answers next frame with what the work gives, done then (an open or a read sees the saves as they are when it
    /// answers); <paramref name="onWorker"/> work (a commit) is done on the write worker as soon as it is asked, in
    /// order with every other write, and answered next frame or once it is done. Work that fails answers with an
    /// internal error, so a caller waiting for the answer always gets one. The callback itself runs on the main
    /// thread, outside the work's guard.
    /// </summary>
    void AnswerWith<T>(Action<SavedGameRequestStatus, T> callback, string verb, string name, Func<(SavedGameRequestStatus, T)> work, bool onWorker = false)
        where T : class
    {
        var job = new Job<T>();
        void Run()
        {
            try { job.answer = work(); }
            catch (Exception e)
            {
                job.failure = e.Message;
                job.answer = (SavedGameRequestStatus.InternalError, null);
            }
            Volatile.Write(ref job.done, true);
        }
        if (onWorker) WriteQueue.current.Post(Run);
        Answer(() =>
        {
            if (!onWorker) Run();
            if (job.failure == null)
            {
                if (_failing.Remove(verb)) Log.Info($"Saved games can be {(verb == "write" ? "written" : verb == "read" ? "read" : "opened")} again.");
            }
            // Said once while it keeps failing: a profile that cannot be written fails every save.
            else if (_failing.Add(verb)) Log.Error($"Could not {verb} saved game {name}: {job.failure}");
            callback?.Invoke(job.answer.status, job.answer.result);
        }, onWorker ? () => Volatile.Read(ref job.done) : null);
    }

    sealed class Job<T>
    {
        public (SavedGameRequestStatus status, T result) answer;
        public string failure;
        public bool done;
    }

    public void Delete(string name)
    {
        if (!isAuthenticated || !LocalCloud.IsValidName(name)) return;
        try { _cloud.Delete(name); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"Saved game {name} could not be deleted: {e.Message}"); }
    }

    public void ShowSelectSavedGameUI(string title, int maxDisplayed, bool allowCreate, bool allowDelete, Action<SelectUIStatus, SavedGameMetadata> callback)
    {
        Answer(() =>
        {
            if (!isAuthenticated) { callback(SelectUIStatus.AuthenticationError, null); return; }
            if (showSavedGames == null) { callback(SelectUIStatus.UserClosedUI, null); return; }
            var selection = new SavedGameSelection
            {
                title = title,
                maxDisplayed = maxDisplayed,
                allowCreate = allowCreate,
                allowDelete = allowDelete,
                saves = ListSaves(maxDisplayed),
            };
            selection.answer = (status, save) => Answer(() => callback(status, save));
            try { showSavedGames(selection); }
            catch (Exception e)
            {
                Log.Error($"The saved-game selection screen could not open: {e.Message}");
                callback(SelectUIStatus.InternalError, null);
            }
        });
    }

    IReadOnlyList<SavedGameMetadata> ListSaves(int max)
    {
        try { return _cloud.List(max); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The saved games could not be listed: {e.Message}");
            return System.Array.Empty<SavedGameMetadata>();
        }
    }

    SavedGameRequestStatus Check(string name)
    {
        if (!isAuthenticated) return SavedGameRequestStatus.AuthenticationError;
        if (!savedGamesEnabled) return SavedGameRequestStatus.InternalError;
        if (!LocalCloud.IsValidName(name)) return SavedGameRequestStatus.BadInputError;
        return SavedGameRequestStatus.Success;
    }

    // ---- achievements and events ----

    /// <summary>
    /// Progress in percent: 100 or more unlocks the achievement; less brings an incremental one up to that share
    /// of its steps. Only a signed-in profile's reports count.
    /// </summary>
    public void ReportProgress(string id, double progress)
    {
        reports.Add(new ServiceReport(ServiceReportKind.Progress, id, progress));
        if (!isAuthenticated) return;
        if (progress >= 100.0)
        {
            if (_book.Unlock(id)) Unlocked(id);
            return;
        }
        var a = Achievements.Find(id);
        if (a != null && a.isIncremental && progress > 0) ReachTotal(id, (int)Math.Floor(a.totalSteps * progress / 100.0));
    }

    /// <summary>
    /// An incremental achievement should reach this many steps: a known, incremental, locked one whose steps are
    /// below the total goes up by the difference; anything else changes nothing, so a total reported twice counts
    /// once and a lower one never lowers the count.
    /// </summary>
    public void ReportTotal(string id, int steps)
    {
        reports.Add(new ServiceReport(ServiceReportKind.Total, id, steps));
        if (isAuthenticated) ReachTotal(id, steps);
    }

    void ReachTotal(string id, int steps)
    {
        var a = Achievements.Find(id);
        var p = _book.Get(id);
        if (a == null || !a.isIncremental || p.unlocked || p.steps >= steps) return;
        if (_book.Increment(id, steps - p.steps)) Unlocked(id);
    }

    public void IncrementEvent(string id, int steps)
    {
        reports.Add(new ServiceReport(ServiceReportKind.Event, id, steps));
        if (isAuthenticated) _book.IncrementEvent(id, steps);
    }

    void Unlocked(string id)
    {
        var a = Achievements.Find(id);
        Log.Info($"Achievement unlocked: {id}");
        try { achievementUnlocked?.Invoke(a); }
        catch (Exception e) { Log.Error($"Showing the unlocked achievement {id} failed: {e}"); }
    }

    public void ShowAchievementsUI() => showAchievements?.Invoke();
}
