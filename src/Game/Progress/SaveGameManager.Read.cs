using System.Text;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Services;

namespace PandaPipes.Game.Progress;

// Reading a save: every copy that reads intact is weighed by the rule of SaveCopies, and the newest is the record.
public sealed partial class SaveGameManager
{
    /// <summary>
    /// Reads a save. A stored entry that cannot be read is kept aside whole. Of the local entry and its previous
    /// generation the newer is handed over at once; signed in, the cloud copy is read too, and the game goes on
    /// from whichever copy is newest. Only when no copy anywhere is intact does a new record start, of which the
    /// player is told before it can replace anything.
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
        var best = NewestLocal(fileName, damage);
        Saw(best);
        if (localStorage)
        {
            if (best is SaveCopy copy)
            {
                readCallback(fileName, copy.data);
                return;
            }
            NewRecord(fileName, damage);
            if (!SaveGameLocal.Taken(fileName)) SaveGameLocal.Write(fileName, "", 0f, "");
            readCallback(fileName, "");
            return;
        }
        if (damage != null && best == null) Log.Error(damage + "; looking for its cloud copy.");
        readCallback(fileName, best?.data ?? "");
        m_readQueue.Insert(0, new InternalData { fileName = fileName, data = "", description = "", readCallback = readCallback });
    }

    /// <summary>
    /// The newer of the local entry and its previous generation; when that is the previous one, it is put back as
    /// the entry (and the previous generation is kept as it is for this run). <paramref name="damage"/>, when
    /// given, is the start of the line that says what was found damaged.
    /// </summary>
    SaveCopy? NewestLocal(string fileName, string damage)
    {
        var local = SaveGameLocal.LocalCopy(fileName);
        var previous = SaveGameLocal.PreviousCopy(fileName);
        var best = SaveCopies.Newest(local, previous);
        if (best is not SaveCopy copy || local is SaveCopy l && SaveCopies.Compare(l, copy) >= 0) return best;
        Preferences.SetString(fileName, Preferences.GetPreviousString(fileName));
        Preferences.KeepPreviousGeneration();
        _damaged.Remove(fileName);
        if (damage != null) Log.Error(damage + "; restored its previous local copy.");
        else if (local == null) Log.Info($"Save {fileName} has no local entry with a record; restored its previous local copy.");
        else Log.Info($"Save {fileName}: its previous local copy is newer than the local entry (save {copy.saveCount} against {local.Value.saveCount}); restored it.");
        return best;
    }

    // Nothing intact is left of a save that was found damaged: a new record takes its place, and the player hears of it.
    void NewRecord(string fileName, string damage = null)
    {
        if (!_damaged.Remove(fileName)) return;
        if (damage != null) Log.Error(damage + "; no intact copy of it was found, so a new record starts under that name.");
        else Log.Error($"No intact copy of save {fileName} was found; a new record starts under that name (the damaged text is kept aside).");
        SaveGame.TellRecordLost(fileName);
    }

    // ---- cloud read ----

    void OpenRead(InternalData item)
    {
        m_readPending = true;
        int setAside = _client.cloud?.setAside ?? 0;
        _client.OpenWithAutomaticConflictResolution(item.fileName, (status, save) =>
        {
            // A cloud file kept aside as the save was opened was a copy of it, and it was damaged.
            if ((_client.cloud?.setAside ?? 0) > setAside) _damaged.Add(item.fileName);
            OnReadOpened(item, status, save);
        });
    }

    void OnReadOpened(InternalData item, SavedGameRequestStatus status, SavedGameMetadata save)
    {
        if (status != SavedGameRequestStatus.Success || !save.exists)
        {
            m_readPending = false;
            RemoveBack(m_readQueue);
            NothingFromCloud(item);
            return;
        }
        _client.ReadBinaryData(save, (readStatus, bytes) =>
        {
            m_readPending = false;
            RemoveBack(m_readQueue);
            if (readStatus != SavedGameRequestStatus.Success || item.readCallback == null
                || !CloudText(item.fileName, bytes ?? System.Array.Empty<byte>(), out var text) || text.Length == 0)
            {
                if (readStatus == SavedGameRequestStatus.Success && bytes is { Length: > 0 }) _damaged.Add(item.fileName);
                NothingFromCloud(item);
                return;
            }
            var cloud = new SaveCopy("cloud copy", save.saveCount, save.totalTimePlayed.TotalSeconds, text);
            Saw(cloud);
            Weigh(item, cloud);
        });
    }

    /// <summary>The cloud copy against the local entry the game runs on: the newer is the record, and goes to both places.</summary>
    void Weigh(InternalData item, SaveCopy cloud)
    {
        var name = item.fileName;
        if (SaveGameLocal.LocalCopy(name) is not SaveCopy local)
        {
            if (_damaged.Remove(name)) Log.Info($"Save {name} was restored from its cloud copy.");
            TakeUp(item, cloud);
            return;
        }
        if (SaveCopies.InConflict(cloud, local))
        {
            // Two games saved this number at once. The one this game runs on stays; the other is named and kept.
            var aside = UnreadableText.Keep(name + ".other-game", cloud.data);
            Log.Warning($"Save {name} was saved by two games at once; the game goes on from {SaveCopies.Describe(local)}, and {SaveCopies.Describe(cloud)} is kept as {aside ?? "(nowhere: it could not be written)"}.");
            PushLocal(name, local);
            return;
        }
        int newer = SaveCopies.Compare(cloud, local);
        if (newer > 0 && cloud.data != local.data)
        {
            Log.Info($"The cloud copy of save {name} is newer than its local entry (save {cloud.saveCount} against {local.saveCount}); the game goes on from it.");
            TakeUp(item, cloud);
            return;
        }
        if (newer < 0 || cloud.data != local.data) PushLocal(name, local);
        else ReleaseHeld(name);
    }

    // The cloud copy becomes the record, and the local entry a copy of it.
    void TakeUp(InternalData item, SaveCopy cloud)
    {
        SaveGameLocal.Store(item.fileName, cloud);
        item.readCallback(item.fileName, cloud.data);
        DropHeld(item.fileName);
    }

    // The local entry is newer than the cloud's copy (or the cloud has none): it goes to the cloud, unless a save
    // held back meanwhile is newer still, which then goes instead.
    void PushLocal(string fileName, SaveCopy local)
    {
        if (_held.ContainsKey(fileName)) ReleaseHeld(fileName);
        else Write(fileName, local.data, false, -1f, "");
    }

    /// <summary>The cloud's bytes as a record's text; false (kept aside, logged) when they are not one.</summary>
    bool CloudText(string fileName, byte[] bytes, out string text)
    {
        string problem;
        try
        {
            text = _strictUtf8.GetString(bytes);
            problem = text.Length > StorageLimits.RECORD
                ? $"its record holds {StorageLimits.Size(text.Length)}, more than the {StorageLimits.Size(StorageLimits.RECORD)} a record may"
                : SaveGame.RecordProblem(text);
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

    // The cloud gave no record: the local copy the game already runs on stands, and goes to the cloud.
    void NothingFromCloud(InternalData item)
    {
        if (IsBeingRead(item.fileName)) return;
        if (SaveGameLocal.LocalCopy(item.fileName) is SaveCopy local)
        {
            _damaged.Remove(item.fileName);
            PushLocal(item.fileName, local);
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
