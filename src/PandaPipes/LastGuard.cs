using PandaPipes.Engine.Platform;

namespace PandaPipes;

/// <summary>What the game does with an error nobody expected: one line saying what and where, and exit code 70.</summary>
public static class LastGuard
{
    public static int Report(Exception e)
    {
        Log.Error(Line(e));
        // The whole trace is there for whoever asks for the debug log.
        Log.Debug(e?.ToString() ?? "");
        return (int)ExitCode.Unexpected;
    }

    /// <summary>One line: the error, its message and the place it came from.</summary>
    public static string Line(Exception e)
    {
        if (e == null) return "The game stopped on an unexpected error.";
        var inner = e.GetBaseException();
        var where = (inner.StackTrace ?? e.StackTrace)?.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
        var message = inner.Message.ReplaceLineEndings(" ");
        return $"The game stopped on an unexpected error: {inner.GetType().Name}: {message}{(where != null ? $" ({where})" : "")}";
    }
}
