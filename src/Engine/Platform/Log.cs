namespace PandaPipes.Engine.Platform;

public enum LogLevel { Info, Warning, Error, Debug }

/// <summary>One line written to the log.</summary>
public readonly record struct LogLine(LogLevel level, string text);

/// <summary>
/// The engine's log. Lines go to standard error and are kept (the most recent ones) so tests can read them.
/// </summary>
public static class Log
{
    const int KEEP = 4096;
    static readonly List<LogLine> s_lines = new();
    static readonly object s_lock = new();

    /// <summary>When false, lines are only kept, not printed (tests turn printing off).</summary>
    public static bool echo = true;

    /// <summary>When true (or PANDA_PIPES_DEBUG=1 in the environment), debug lines are printed too; they are always kept.</summary>
    public static bool echoDebug = Environment.GetEnvironmentVariable("PANDA_PIPES_DEBUG") == "1";

    /// <summary>Chatter of the libraries under the engine: kept for a reader of the log, not printed.</summary>
    public static void Debug(string text) => Write(LogLevel.Debug, text);

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Write(LogLevel level, string text)
    {
        lock (s_lock)
        {
            if (s_lines.Count >= KEEP) s_lines.RemoveRange(0, KEEP / 2);
            s_lines.Add(new LogLine(level, text));
        }
        if (echo && (level != LogLevel.Debug || echoDebug)) Console.Error.WriteLine(level == LogLevel.Info ? text : $"[{level}] {text}");
    }

    /// <summary>A copy of the kept lines, oldest first.</summary>
    public static List<LogLine> Lines
    {
        get { lock (s_lock) return new List<LogLine>(s_lines); }
    }

    public static bool Contains(string fragment)
    {
        lock (s_lock)
            foreach (var l in s_lines)
                if (l.text.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public static void Clear()
    {
        lock (s_lock) s_lines.Clear();
    }
}
