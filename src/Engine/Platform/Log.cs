using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Platform;

public enum LogLevel { Info, Warning, Error, Debug }

/// <summary>One line written to the log.</summary>
public readonly record struct LogLine(LogLevel level, string text);

/// <summary>
/// The engine's log. Lines go to standard error and are kept (the most recent ones) with the world, so tests can
/// read them. A line written where no world is current (before the first one is made, or from a library's own
/// thread) is only printed.
/// </summary>
public static class Log
{
    const int KEEP = 4096;
    static readonly bool _debugFromEnvironment = Environment.GetEnvironmentVariable("PANDA_PIPES_DEBUG") == "1";

    // Content jobs write from worker threads, so the kept lines are locked.
    sealed class Record
    {
        public readonly List<LogLine> lines = new();
        public bool echo = true;
        public bool echoDebug = _debugFromEnvironment;
    }

    static readonly PerWorld<Record> _recordCell = new(() => new Record());

    static Record record => World.Current is { } w ? _recordCell.In(w) : null;

    /// <summary>When false, lines are only kept, not printed (tests turn printing off).</summary>
    public static bool echo
    {
        get => record?.echo ?? true;
        set { if (record is { } r) r.echo = value; }
    }

    /// <summary>When true (or PANDA_PIPES_DEBUG=1 in the environment), debug lines are printed too; they are always kept.</summary>
    public static bool echoDebug
    {
        get => record?.echoDebug ?? _debugFromEnvironment;
        set { if (record is { } r) r.echoDebug = value; }
    }

    /// <summary>Chatter of the libraries under the engine: kept for a reader of the log, not printed.</summary>
    public static void Debug(string text) => Write(LogLevel.Debug, text);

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
        bool echoes = r?.echo ?? true;
        bool debugEchoes = r?.echoDebug ?? _debugFromEnvironment;
        if (echoes && (level != LogLevel.Debug || debugEchoes)) Console.Error.WriteLine(level == LogLevel.Info ? text : $"[{level}] {text}");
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
