using Microsoft.Data.Sqlite;
using PandaPipes.Engine.Platform;

namespace PandaPipes.Game.Statistics;

/// <summary>
/// The database of played steps in the profile folder. A file that is not a readable step record (damaged, cut
/// short, or written by a later version of the game) is kept aside whole as <c>steps.db.unreadable</c> and a new
/// record is started. Not thread-safe: its owner uses it from one thread at a time.
/// </summary>
public sealed class StepStore : IDisposable
{
    public const string FILE_NAME = "steps.db";
    /// <summary>The layout of the table this build writes; a file of another layout is not read.</summary>
    public const int VERSION = 1;

    const int SQLITE_CORRUPT = 11;
    const int SQLITE_NOTADB = 26;

    readonly SqliteConnection _connection;
    SqliteCommand _insert;

    public string path { get; }

    /// <summary>Where the damaged file found at opening was kept, or null when the file was sound.</summary>
    public string keptAside { get; }

    StepStore(string path, SqliteConnection connection, string keptAside)
    {
        this.path = path;
        _connection = connection;
        this.keptAside = keptAside;
    }

    /// <summary>Opens (or makes) the record in a folder; an unreadable file is set aside first.</summary>
    public static StepStore Open(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FILE_NAME);
        string aside = null;
        var connection = TryOpen(path, out var problem);
        if (connection == null)
        {
            aside = SetAside(path);
            Log.Error($"The step record {path} is unreadable ({problem}); kept it as {aside} and started a new one.");
            connection = TryOpen(path, out problem) ?? throw new IOException($"A new step record cannot be made at {path}: {problem}");
        }
        return new StepStore(path, connection, aside);
    }

    static SqliteConnection TryOpen(string path, out string problem)
    {
        problem = null;
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            int version = Convert.ToInt32(Scalar(connection, "PRAGMA user_version"));
            if (version > VERSION) problem = $"it was written by a later version of the game (layout {version})";
            else if (Scalar(connection, "PRAGMA quick_check") is not "ok") problem = "its pages do not check";
            else if (HasTable(connection) && !HasColumns(connection)) problem = "its table of steps has other columns";
            else
            {
                // Nothing is written to the file before it has passed every check: a file set aside is kept as found.
                Execute(connection, "PRAGMA synchronous = NORMAL");
                Execute(connection,
                    "CREATE TABLE IF NOT EXISTS steps (id INTEGER PRIMARY KEY, at INTEGER NOT NULL, level TEXT NOT NULL, " +
                    "expected INTEGER NOT NULL, played INTEGER NOT NULL, previous INTEGER, correct INTEGER NOT NULL)");
                if (version != VERSION) Execute(connection, $"PRAGMA user_version = {VERSION}");
            }
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB)
        {
            problem = e.Message;
        }
        if (problem == null) return connection;
        connection.Dispose();
        return null;
    }

    static bool HasTable(SqliteConnection connection) =>
        Convert.ToInt64(Scalar(connection, "SELECT COUNT(*) FROM sqlite_master WHERE type = 'table' AND name = 'steps'")) > 0;

    static bool HasColumns(SqliteConnection connection)
    {
        var names = new HashSet<string>();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "PRAGMA table_info(steps)";
        using var r = cmd.ExecuteReader();
        while (r.Read()) names.Add(r.GetString(1));
        return names.SetEquals(["id", "at", "level", "expected", "played", "previous", "correct"]);
    }

    // The file and its journal go aside together: the journal belongs to the pages it was written for.
    static string SetAside(string path)
    {
        var aside = path + ".unreadable";
        for (int i = 1; File.Exists(aside); i++) aside = $"{path}.{i}.unreadable";
        File.Move(path, aside);
        var journal = path + "-journal";
        if (File.Exists(journal)) File.Move(journal, aside + "-journal", true);
        return aside;
    }

    /// <summary>Adds the steps in one transaction: after a kill the record holds all of them or none.</summary>
    public void Append(ReadOnlySpan<PlayedStep> steps)
    {
        if (steps.Length == 0) return;
        using var tx = _connection.BeginTransaction();
        var insert = InsertCommand();
        insert.Transaction = tx;
        foreach (var s in steps)
        {
            insert.Parameters[0].Value = s.atMs;
            insert.Parameters[1].Value = s.level ?? "";
            insert.Parameters[2].Value = s.expected;
            insert.Parameters[3].Value = s.played;
            insert.Parameters[4].Value = s.previous is int p ? p : DBNull.Value;
            insert.Parameters[5].Value = s.correct ? 1 : 0;
            insert.ExecuteNonQuery();
        }
        tx.Commit();
    }

    SqliteCommand InsertCommand()
    {
        if (_insert != null) return _insert;
        _insert = _connection.CreateCommand();
        _insert.CommandText = "INSERT INTO steps (at, level, expected, played, previous, correct) VALUES ($at, $level, $expected, $played, $previous, $correct)";
        foreach (var name in new[] { "$at", "$level", "$expected", "$played", "$previous", "$correct" })
            _insert.Parameters.Add(new SqliteParameter { ParameterName = name });
        _insert.Prepare();
        return _insert;
    }

    public long count => Convert.ToInt64(Scalar(_connection, "SELECT COUNT(*) FROM steps"));

    /// <summary>Drops the oldest steps so that at most <paramref name="keep"/> are left.</summary>
    public void Trim(long keep)
    {
        using var cmd = _connection.CreateCommand();
        cmd.CommandText = "DELETE FROM steps WHERE id <= (SELECT MAX(id) FROM steps) - $keep";
        cmd.Parameters.AddWithValue("$keep", keep);
        cmd.ExecuteNonQuery();
    }

    /// <summary>Every step, oldest first.</summary>
    public IEnumerable<PlayedStep> ReadAll()
    {
        using var cmd = _connection.CreateCommand();
        cmd.CommandText = "SELECT at, level, expected, played, previous, correct FROM steps ORDER BY id";
        using var r = cmd.ExecuteReader();
        while (r.Read())
            yield return new PlayedStep(r.GetInt64(0), r.GetString(1), r.GetInt32(2), r.GetInt32(3),
                r.IsDBNull(4) ? null : r.GetInt32(4), r.GetInt32(5) != 0);
    }

    /// <summary>
    /// Hands over every step's week (0 for the oldest of <paramref name="weeks"/> weeks ending at
    /// <paramref name="now"/>, −1 outside them), expected note, previous note and verdict, oldest first.
    /// </summary>
    public void Scan(long now, long weekMs, int weeks, Action<int, int, int?, bool> step)
    {
        // One number a row: each column read costs a call into the library, and this is read for 100,000 steps.
        // Week (4 bits, 15 for none), verdict, whether there is a previous note, then both notes offset by 2048.
        using var cmd = _connection.CreateCommand();
        cmd.CommandText =
            "SELECT ((CASE WHEN at >= $since AND at <= $now THEN MIN((at - $since) / $week, $last) ELSE 15 END) << 26) " +
            "| (correct << 25) | ((previous IS NOT NULL) << 24) | (((COALESCE(previous, 0) + 2048) & 4095) << 12) " +
            "| ((expected + 2048) & 4095) FROM steps ORDER BY id";
        cmd.Parameters.AddWithValue("$since", now - weeks * weekMs);
        cmd.Parameters.AddWithValue("$now", now);
        cmd.Parameters.AddWithValue("$week", weekMs);
        cmd.Parameters.AddWithValue("$last", weeks - 1);
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            long v = r.GetInt64(0);
            int week = (int)(v >> 26);
            int? previous = (v & (1 << 24)) != 0 ? (int)((v >> 12) & 4095) - 2048 : null;
            step(week == 15 ? -1 : week, (int)(v & 4095) - 2048, previous, (v & (1 << 25)) != 0);
        }
    }

    static object Scalar(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    public void Dispose()
    {
        _insert?.Dispose();
        _connection.Dispose();
    }
}
