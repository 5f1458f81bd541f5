using System.Globalization;
using System.Text;
using System.Text.Json;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Services;

/// <summary>
/// The achievements and event counts of the local games profile, kept in one file of the profile folder. An unlock
/// or new steps are written at once, through a temporary file renamed over the old one; event counts, which
/// grow with every right note, wait for the next write or <see cref="Flush"/> (the game flushes whenever it
/// saves), so a playing never waits for the disk. A file that cannot be read is kept aside as
/// <c>*.unreadable</c> and the book starts empty, with a line in the log.
/// </summary>
public sealed class AchievementBook
{
    public const string FILE_NAME = "achievements.json";

    readonly string _path;
    AchievementsRecord _record = new();
    bool _writeFailing;
    bool _writeBlocked;
    bool _dirty;
    static readonly UTF8Encoding s_strictUtf8 = new(false, true);

    public AchievementBook(string folder)
    {
        _path = Path.Combine(folder, FILE_NAME);
        AtomicFile.RemoveLeftovers(folder);
        Read();
    }

    public string path => _path;

    /// <summary>The progress of a known achievement (a blank one while nothing is recorded); null for an unknown id.</summary>
    public AchievementProgress Get(string id)
    {
        if (Achievements.Find(id) == null) return null;
        return _record.achievements.TryGetValue(id, out var p) ? p : new AchievementProgress();
    }

    public int EventCount(string id) => id != null && _record.events.TryGetValue(id, out var n) ? n : 0;

    /// <summary>Unlocks a known achievement; true when it was locked until now.</summary>
    public bool Unlock(string id)
    {
        var a = Achievements.Find(id);
        if (a == null) return false;
        var p = Entry(id);
        if (p.unlocked) return false;
        p.unlocked = true;
        if (a.isIncremental) p.steps = a.totalSteps;
        p.unlockedAt = DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture);
        Write();
        return true;
    }

    /// <summary>Adds steps to a locked incremental achievement, unlocking it at its target; true when that unlocked it.</summary>
    public bool Increment(string id, int steps)
    {
        var a = Achievements.Find(id);
        if (a == null || !a.isIncremental || steps <= 0) return false;
        var p = Entry(id);
        if (p.unlocked) return false;
        p.steps = (int)Math.Min((long)p.steps + steps, a.totalSteps);
        if (p.steps < a.totalSteps)
        {
            Write();
            return false;
        }
        return Unlock(id);
    }

    public void IncrementEvent(string id, int steps)
    {
        if (string.IsNullOrEmpty(id) || steps <= 0) return;
        _record.events[id] = (int)Math.Min((long)EventCount(id) + steps, int.MaxValue);
        _dirty = true;
    }

    /// <summary>Writes what is not on disk yet (the event counts since the last write).</summary>
    public void Flush()
    {
        if (_dirty) Write();
    }

    AchievementProgress Entry(string id)
    {
        if (!_record.achievements.TryGetValue(id, out var p)) _record.achievements[id] = p = new AchievementProgress();
        return p;
    }

    void Read()
    {
        if (!File.Exists(_path)) return;
        string problem;
        try
        {
            long length = new FileInfo(_path).Length;
            if (length > StorageLimits.ACHIEVEMENTS)
                problem = $"it holds {StorageLimits.Size(length)}, more than the {StorageLimits.Size(StorageLimits.ACHIEVEMENTS)} an achievements file may";
            else
            {
                var record = JsonSerializer.Deserialize(s_strictUtf8.GetString(File.ReadAllBytes(_path)), SaveJson.Default.AchievementsRecord);
                if (record != null && record.achievements != null && record.events != null)
                {
                    _record = Checked(record);
                    return;
                }
                problem = "it holds no achievements record";
            }
        }
        catch (DecoderFallbackException) { problem = "it is not valid UTF-8"; }
        catch (Exception e) when (StorageLimits.IsReadFailure(e)) { problem = e.Message; }
        KeepAside(problem);
    }

    void KeepAside(string problem)
    {
        try
        {
            var aside = AtomicFile.KeepAside(_path);
            Log.Error($"The achievements file {_path} is unreadable ({problem}); kept it as {aside} and started afresh.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left where it is, it is not written over either: this run's achievements are not kept.
            _writeBlocked = true;
            Log.Error($"The achievements file {_path} is unreadable ({problem}) and could not be moved aside ({e.Message}); this run's achievements are not kept.");
        }
    }

    // Numbers out of range are brought back: steps within 0..target, an unlocked incremental one at its target.
    static AchievementsRecord Checked(AchievementsRecord record)
    {
        var result = new AchievementsRecord();
        foreach (var (id, p) in record.achievements)
        {
            var a = Achievements.Find(id);
            if (a == null || p == null) continue;
            int steps = a.isIncremental ? Math.Clamp(p.steps, 0, a.totalSteps) : 0;
            if (a.isIncremental && steps == a.totalSteps) p.unlocked = true;
            if (a.isIncremental && p.unlocked) steps = a.totalSteps;
            result.achievements[id] = new AchievementProgress { steps = steps, unlocked = p.unlocked, unlockedAt = p.unlockedAt ?? "" };
        }
        foreach (var (id, n) in record.events) result.events[id] = Math.Max(0, n);
        return result;
    }

    void Write()
    {
        if (_writeBlocked) return;
        _dirty = false;
        try
        {
            AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(_record, SaveJson.Default.AchievementsRecord));
            if (_writeFailing) Log.Info("The achievements file can be written again.");
            _writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Said once while it keeps failing; the book in memory stays right for this run.
            if (!_writeFailing) Log.Error($"The achievements file {_path} could not be written: {e.Message}");
            _writeFailing = true;
        }
    }
}
