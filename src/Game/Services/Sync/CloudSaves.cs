/*
 * Each request is kept in one shared cell, not passed along: Create, Write and Read store their
 * kind and arguments there, then ask the games service to open the save. The open's answer looks
 * at the stored kind to choose between reading the bytes and committing new ones. The kind goes
 * back to None when the request ends, before subscribers hear of it. Since there is a single cell,
 * a caller should wait for that end before starting the next request. The selection board only
 * reports the player's choice and leaves acting on it to subscribers.
 */
using System.Text;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Services;

namespace PandaPipes.Game.Services.Sync;

/// <summary>
/// The cloud synchroniser's saved games on the local profile: create, write and read one save at a time by name,
/// each through an open with automatic conflict resolution. Every operation does nothing while the connection is
/// down. Answers and failures are told to the subscribers.
/// </summary>
public static class CloudSaves
{
    public enum State { None = 0, Read = 1, Write = 2, Create = 3 }

    internal sealed class Cell
    {
        public State status;
        public string fileName = "", description = "";
        public byte[] data = Array.Empty<byte>();
        public float totalPlayTime;
        public Action<string> onRead;
        public Action onFinishWrite, onFinishCreate, onCreate;
        public Action<string, MemoryStream, float, string> onFinishRead;
        public Action<CloudSaveError> onError;
    }

    /// <summary>
    /// Looked up at each use, callbacks included, so an answer works on whichever state is current
    /// when it arrives.
    /// </summary>
    static Cell c => ServicesState.current.cloudSaves;

    public static State Status => c.status;

    /// <summary>
    /// Raised by the board with the chosen save's name; no bytes have been read yet, so a
    /// subscriber has to call Read to get them.
    /// </summary>
    public static event Action<string> onRead { add => c.onRead += value; remove => c.onRead -= value; }
    public static event Action onFinishWrite { add => c.onFinishWrite += value; remove => c.onFinishWrite -= value; }
    public static event Action onFinishCreate { add => c.onFinishCreate += value; remove => c.onFinishCreate -= value; }
    public static event Action onCreate { add => c.onCreate += value; remove => c.onCreate -= value; }
    public static event Action<string, MemoryStream, float, string> onFinishRead { add => c.onFinishRead += value; remove => c.onFinishRead -= value; }
    public static event Action<CloudSaveError> onError { add => c.onError += value; remove => c.onError -= value; }

    /// <summary>
    /// Null stands for "not connected", which is how the public methods come to do nothing, without
    /// raising an error.
    /// </summary>
    static LocalGamesService client => GamesProfileLogin.Status == GamesProfileLogin.State.Disconnect ? null : LocalGamesService.current;

    public static void CreateFile(string fileName, string description)
    {
        if (client == null) return;
        c.status = State.Create;
        c.fileName = fileName;
        c.description = description;
        Open(fileName);
    }

    public static void Write(string fileName, MemoryStream data, float totalPlayTime, string description)
    {
        if (client == null) return;
        c.status = State.Write;
        c.fileName = fileName;
        // ToArray copies the whole stream whatever its position, so the caller may reuse or
        // dispose it while the open is pending. A null stream becomes an empty save.
        c.data = data?.ToArray() ?? Array.Empty<byte>();
        c.totalPlayTime = totalPlayTime;
        c.description = description;
        Open(fileName);
    }

    public static void Read(string fileName)
    {
        if (client == null) return;
        c.status = State.Read;
        c.fileName = fileName;
        Open(fileName);
    }

    /// <summary>The saved-game selection board, new saves and deletions allowed.</summary>
    public static void ShowUI(string title, int maxDisplay)
    {
        client?.ShowSelectSavedGameUI(title, maxDisplay, true, true, (status, save) =>
        {
            switch (status)
            {
                // A selected save without a name means the player asked for a new one. This case
                // must stay above the next, which would match it too; a selection with a null save
                // falls to the default and is reported as Internal.
                case SelectUIStatus.SavedGameSelected when save != null && string.IsNullOrEmpty(save.filename): c.onCreate?.Invoke(); break;
                case SelectUIStatus.SavedGameSelected when save != null: c.onRead?.Invoke(save.filename); break;
                case SelectUIStatus.UserClosedUI: Fail(CloudSaveError.UserClosed, false); break;
                case SelectUIStatus.BadInputError: Fail(CloudSaveError.BadInput, false); break;
                case SelectUIStatus.AuthenticationError: Fail(CloudSaveError.Authentication, false); break;
                case SelectUIStatus.TimeoutError: Fail(CloudSaveError.TimeOut, false); break;
                default: Fail(CloudSaveError.Internal, false); break;
            }
        });
    }

    static void Open(string fileName) =>
        client.OpenWithAutomaticConflictResolution(fileName, (status, save) =>
        {
            if (status != SavedGameRequestStatus.Success)
            {
                Fail(ErrorOf(status), true);
                return;
            }
            // With None stored no case matches, and the opened save is left alone.
            switch (c.status)
            {
                case State.Read: InternalRead(save); break;
                case State.Write: Commit(save, c.totalPlayTime, c.data, c.onFinishWrite); break;
                // A new save is committed with zero play time and a single space, one byte (0x20),
                // so its content is not empty.
                case State.Create: Commit(save, 0f, Encoding.UTF8.GetBytes(" "), c.onFinishCreate); break;
            }
        });

    static void InternalRead(SavedGameMetadata save)
    {
        if (save == null || !save.isOpen)
        {
            Fail(CloudSaveError.FileIsNotOpen, true);
            return;
        }
        // Taken before the read starts, so the callback needs only these values and not the
        // metadata.
        var name = save.filename;
        float seconds = (float)save.totalTimePlayed.TotalSeconds;
        var description = save.description;
        LocalGamesService.current.ReadBinaryData(save, (status, bytes) =>
        {
            // Cleared before subscribers run: a handler may start the next request at once, and
            // clearing afterwards would wipe the kind that request had just stored.
            c.status = State.None;
            if (status == SavedGameRequestStatus.Success) c.onFinishRead?.Invoke(name, new MemoryStream(bytes), seconds, description);
            else Fail(status == SavedGameRequestStatus.InternalError ? CloudSaveError.Internal
                : status == SavedGameRequestStatus.TimeoutError ? CloudSaveError.TimeOut : CloudSaveError.BadInput, true);
        });
    }

    static void Commit(SavedGameMetadata save, float seconds, byte[] bytes, Action finished)
    {
        if (save == null || !save.isOpen)
        {
            Fail(CloudSaveError.FileIsNotOpen, true);
            return;
        }
        var update = new SavedGameMetadataUpdate(SafeTime.FromSeconds(seconds), c.description);
        // The finished delegate was picked when the open was answered, so a handler subscribed
        // while the commit runs is not called for it.
        LocalGamesService.current.CommitUpdate(save, update, bytes, (status, _) =>
        {
            if (status != SavedGameRequestStatus.Success)
            {
                Fail(ErrorOf(status), true);
                return;
            }
            c.status = State.None;
            finished?.Invoke();
        });
    }

    static CloudSaveError ErrorOf(SavedGameRequestStatus status) => status switch
    {
        SavedGameRequestStatus.BadInputError => CloudSaveError.BadInput,
        SavedGameRequestStatus.AuthenticationError => CloudSaveError.Authentication,
        SavedGameRequestStatus.TimeoutError => CloudSaveError.TimeOut,
        _ => CloudSaveError.Internal,
    };

    static void Fail(CloudSaveError error, bool clearStatus)
    {
        // The board passes false because it never sets a kind, and clearing here could drop that
        // of a request still under way.
        if (clearStatus) c.status = State.None;
        c.onError?.Invoke(error);
    }
}
