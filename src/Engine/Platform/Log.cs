using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>One line written to the log.</summary>
public readonly record struct LogLine(LogLevel level, string text);

/// <summary>
/// The engine's log. Lines go to standard error and are kept (the most recent ones) with the world, so tests can
/// read them. A line written where no world is current (before the first one is made) is only printed.
/// </summary>
public static class Log
{
    const int KEEP = 4096;

    // Content jobs write from worker threads, so the kept lines are locked.
    sealed class Record
    {
        public readonly List<LogLine> lines = new();
        public bool echo = true;
    }

    static readonly PerWorld<Record> recordCell = new(() => new Record());

    static Record record => World.Current is { } w ? recordCell.In(w) : null;

    /// <summary>When false, lines are only kept, not printed (tests turn printing off).</summary>
    public static bool echo
    {
        get => record?.echo ?? true;
        set { if (record is { } r) r.echo = value; }
    }

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Write(LogLevel level, string text)
    {
        var r = record;
        if (r != null)
            lock (r)
            {
                if (r.lines.Count >= KEEP) r.lines.RemoveRange(0, KEEP / 2);
                r.lines.Add(new LogLine(level, text));
            }
        if (r == null || r.echo) Console.Error.WriteLine(level == LogLevel.Info ? text : $"[{level}] {text}");
    }

    /// <summary>A copy of the kept lines, oldest first.</summary>
    public static List<LogLine> Lines
    {
        get
        {
            var r = record;
            if (r == null) return new List<LogLine>();
            lock (r) return new List<LogLine>(r.lines);
        }
    }

    public static bool Contains(string fragment)
    {
        var r = record;
        if (r == null) return false;
        lock (r)
            foreach (var l in r.lines)
                if (l.text.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public static void Clear()
    {
        var r = record;
        if (r == null) return;
        lock (r) r.lines.Clear();
    }
}
