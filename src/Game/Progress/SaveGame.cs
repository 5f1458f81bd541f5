using System.Globalization;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Services;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Progress;

/// <summary>
/// The save layer as the game sees it: the buffer holding the record's JSON, the reload notification, the start-up
/// flow, signing in and out, and the saved-game selection screen.
/// </summary>
public static partial class SaveGame
{
    public const string IS_LOGGED_KEY = "Logged";
    public const string FIRST_USE_KEY = "First Use";
    public const string LAST_SAVE_GAME = "Last Save Game";
    const string SELECT_TITLE = TextKeys.SELECT_SAVED_GAME;
    const int MAX_SAVES_SHOWN = 200;

    /// <summary>The record's JSON text; null until the first read.</summary>
    public static string s_bufferData { get => ProgressState.current.bufferData; set => ProgressState.current.bufferData = value; }

    /// <summary>Told each time a read has filled the buffer.</summary>
    public static event Action saveReload { add => ProgressState.current.saveReload += value; remove => ProgressState.current.saveReload -= value; }

    /// <summary>
    /// Told, with the save's name, when a stored record could not be read and no intact copy of it was found, so
    /// that a new record is about to replace it (the damaged text is kept aside). The title screen tells the player.
    /// </summary>
    public static event Action<string> recordLost { add => ProgressState.current.recordLost += value; remove => ProgressState.current.recordLost -= value; }

    /// <summary>The last save whose record was lost this run (see <see cref="recordLost"/>); null when none.</summary>
    public static string lostRecord { get => ProgressState.current.lostRecord; private set => ProgressState.current.lostRecord = value; }

    static Func<string, string> s_recordCheck { get => ProgressState.current.recordCheck; set => ProgressState.current.recordCheck = value; }

    static string s_lastKeptAside { get => ProgressState.current.lastKeptAside; set => ProgressState.current.lastKeptAside = value; }
    static string s_lastClamped { get => ProgressState.current.lastClamped; set => ProgressState.current.lastClamped = value; }

    public static class Login
    {
        public enum Status
        {
            Error = 0,
            SignIn = 1,
            SignOut = 2,
        }

        public static Status status { get => ProgressState.current.status; set => ProgressState.current.status = value; }
    }

    public static bool isSignedIn => Login.status == Login.Status.SignIn;
    public static bool isSignedOut => Login.status == Login.Status.SignOut;

    static bool isLogged => Preferences.GetInt(IS_LOGGED_KEY, 0) == 1;
    static string lastSaveGame => Preferences.GetString(LAST_SAVE_GAME, "");

    /// <summary>Starts the save layer and the first read (called once, by the progress holder).</summary>
    public static void Initialize()
    {
        s_bufferData = null;
        s_lastKeptAside = null;
        s_lastClamped = null;
        lostRecord = null;
        Login.status = Login.Status.SignOut;
        SaveGameManager.Initialize();

        var name = lastSaveGame;
        bool firstUse = Preferences.GetInt(FIRST_USE_KEY, 1) == 1 || name.Length == 0;
        bool takenUpFromCloud = false;
        int damagedBefore = LocalGamesService.current?.cloud?.setAside ?? 0;
        // A save name that names nothing stored (or no name at all: the preferences lost it) is no reason to start
        // afresh while a save with progress is stored: the newest of them is taken up again.
        if (!IsStored(name) && NewestStoredSave(out takenUpFromCloud) is string found)
        {
            Log.Info(name.Length == 0
                ? $"No save name is stored; the newest save stored, {found}, is taken up again."
                : $"The stored save name {name} names no save; the newest save stored, {found}, is taken up again.");
            Preferences.SetString(LAST_SAVE_GAME, found);
            name = found;
            firstUse = false;
        }
        // A save already stored under the last name is never left for a new one, whatever "First Use" holds.
        if (firstUse && IsStored(name)) firstUse = false;
        Preferences.SetInt(FIRST_USE_KEY, 0);
        if (firstUse)
        {
            Preferences.SetString(LAST_SAVE_GAME, GetNewNameFile());
            // Saves were there, but none of them reads: the player is told that the game starts afresh.
            if ((LocalGamesService.current?.cloud?.setAside ?? 0) > damagedBefore)
            {
                Log.Error($"No intact copy of any save was found (the damaged ones are kept aside); a new record starts as {lastSaveGame}.");
                TellRecordLost(lastSaveGame);
            }
            WriteBuffer(true, 0f, lastSaveGame);
            ReadBuffer();
            SignIn();
            return;
        }
        if (!isLogged && !takenUpFromCloud)
        {
            ReadBuffer();
            return;
        }
        SignIn();
    }

    // Anything at all is kept under the name: a local entry, one in the previous preferences, or a cloud save.
    static bool IsStored(string name)
    {
        if (name.Length == 0) return false;
        if (SaveGameLocal.Taken(name) || Preferences.GetPreviousString(name).Length > 0) return true;
        var cloud = LocalGamesService.current?.cloud;
        try { return cloud != null && LocalCloud.IsValidName(name) && File.Exists(cloud.PathOf(name)); }
        catch (Exception e) when (StorageLimits.IsReadFailure(e)) { return false; }
    }

    /// <summary>
    /// The newest save with an intact record among the local entries and the cloud's saves (by the rule of
    /// <see cref="SaveCopies"/>, never by when they were written); null when there is none.
    /// </summary>
    static string NewestStoredSave(out bool fromCloud)
    {
        fromCloud = false;
        string bestName = null;
        SaveCopy? best = null;
        foreach (var stored in SaveGameLocal.StoredNames())
        {
            var copy = SaveCopies.Newest(SaveGameLocal.LocalCopy(stored), SaveGameLocal.PreviousCopy(stored));
            if (copy is SaveCopy c && (best is not SaveCopy b || SaveCopies.Compare(c, b) > 0)) { best = c; bestName = stored; }
        }
        var cloud = LocalGamesService.current?.cloud;
        if (cloud == null) return bestName;
        try
        {
            foreach (var save in cloud.List(0))
            {
                var c = LocalCloud.CopyOf(save);
                if (c.data.Length == 0 || RecordProblem(c.data) != null) continue;
                if (best is not SaveCopy b || SaveCopies.Compare(c, b) > 0) { best = c; bestName = save.filename; fromCloud = true; }
            }
        }
        catch (Exception e) when (StorageLimits.IsReadFailure(e)) { Log.Warning($"The saved games could not be listed: {e.Message}"); }
        return bestName;
    }

    /// <summary>
    /// The record held by the buffer, or <paramref name="defaultValue"/> when it holds none. Text that is not such a
    /// record also gives the default, and is kept aside beside the save first (see <see cref="UnreadableText"/>).
    /// </summary>
    public static T Get<T>(T defaultValue) where T : ISaveRecord<T>
    {
        if (string.IsNullOrEmpty(s_bufferData)) return defaultValue;
        if (T.TryFromJson(s_bufferData, out var record, out var problem))
        {
            var changes = record.KeepInRange();
            if (changes.Count > 0 && s_bufferData != s_lastClamped)
            {
                s_lastClamped = s_bufferData;
                Log.Warning($"The saved record of {lastSaveGame} held values out of range, brought within their rules: {string.Join("; ", changes)}.");
            }
            return record;
        }
        if (s_bufferData != s_lastKeptAside)
        {
            s_lastKeptAside = s_bufferData;
            var aside = UnreadableText.Keep(lastSaveGame, s_bufferData);
            Log.Error($"The saved record of {lastSaveGame} is unreadable ({problem}); kept it as {aside ?? "(nowhere: it could not be written)"} and started a new record.");
        }
        return defaultValue;
    }

    /// <summary>Records of this type are what the buffer holds; stored text is checked against it before use.</summary>
    public static void CheckRecordsAs<T>() where T : ISaveRecord<T> =>
        s_recordCheck = text => T.TryFromJson(text, out _, out var problem) ? null : problem;

    /// <summary>Why a stored record's text cannot be read; null when it can, or when it is empty (no record yet).</summary>
    public static string RecordProblem(string text) =>
        string.IsNullOrEmpty(text) || s_recordCheck == null ? null : s_recordCheck(text);

    /// <summary>The player is to be told that the record of this save is lost; a new one replaces it from now on.</summary>
    internal static void TellRecordLost(string fileName)
    {
        lostRecord = fileName;
        ProgressState.current.recordLost?.Invoke(fileName);
    }

    public static void Set<T>(T value) where T : ISaveRecord<T>
    {
        s_bufferData = value.ToJson();
        WriteBuffer(!isLogged, -1f, "");
        LocalGamesService.current?.achievements?.Flush();
    }

    public static void ToggleSignIn()
    {
        switch (Login.status)
        {
            case Login.Status.SignOut: SignIn(); break;
            case Login.Status.SignIn: SignOut(); break;
        }
    }

    public static void SignIn()
    {
        var client = LocalGamesService.current;
        if (client == null) return;
        client.Authenticate(success =>
        {
            if (success) Login.status = Login.Status.SignIn;
            Preferences.SetInt(IS_LOGGED_KEY, success ? 1 : 0);
            ReadBuffer();
        });
    }

    public static void SignOut()
    {
        Login.status = Login.Status.SignOut;
        LocalGamesService.current?.SignOut();
        Preferences.SetInt(IS_LOGGED_KEY, 0);
    }

    public static void ShowSaveGameUI()
    {
        if (!hasGPAndIsSignedIn) return;
        LocalGamesService.current.ShowSelectSavedGameUI(SELECT_TITLE, MAX_SAVES_SHOWN, true, true, (status, save) =>
        {
            if (status != SelectUIStatus.SavedGameSelected || save == null) return;
            if (string.IsNullOrEmpty(save.filename))
            {
                var name = GetNewNameFile();
                Preferences.SetString(LAST_SAVE_GAME, name);
                WriteBuffer(false, 0f, name);
            }
            else Preferences.SetString(LAST_SAVE_GAME, save.filename);
            ReadBuffer();
        });
    }

    /// <summary>
    /// A new save name from the current date and time. The date is written the same way whatever the player's
    /// language, so that a name only holds letters, digits, "-" and "_" and the saved-games service accepts it;
    /// a name already in use this second gets a number after it.
    /// </summary>
    public static string GetNewNameFile()
    {
        var name = SaveNameFrom(DateTime.Now.ToString(CultureInfo.InvariantCulture));
        var unique = name;
        for (int i = 2; unique == lastSaveGame || SaveGameLocal.Taken(unique); i++) unique = name + "_" + i;
        return unique;
    }

    /// <summary>"GameSave_" + the date text, blanks made "_" and slashes and colons "-".</summary>
    public static string SaveNameFrom(string dateText) =>
        string.Format("GameSave_{0}", dateText).Replace(" ", "_").Replace("/", "-").Replace(":", "-");

    static void WriteBuffer(bool localStorage, float totalTime, string description) =>
        SaveGameManager.Instance?.Write(lastSaveGame, s_bufferData ?? "", localStorage, totalTime, description);

    static void ReadBuffer() => SaveGameManager.Instance?.Read(lastSaveGame, !isLogged, ReadCallback);

    static void ReadCallback(string fileName, string data)
    {
        s_bufferData = data;
        ProgressState.current.saveReload?.Invoke();
    }
}
