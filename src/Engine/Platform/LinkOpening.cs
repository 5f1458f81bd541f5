using System.Diagnostics;

namespace PandaPipes.Engine.Platform;

/// <summary>
/// A link handed to the system's opener. The opener answers when it is done: it may start a browser and end at
/// once, or wait while the browser runs; only an opener that ends in failure (no browser, no handler for web
/// links) makes the opening <see cref="LinkState.Failed"/>. Its answer arrives on another thread and is only
/// read from the main thread, by polling.
/// </summary>
public sealed class LinkOpening
{
    volatile LinkState _state;

    public LinkOpening(string url, LinkState state)
    {
        this.url = url;
        _state = state;
    }

    /// <summary>The address, as it was handed over.</summary>
    public string url { get; }

    public LinkState state => _state;

    /// <summary>Watches a started opener until it ends, then takes its answer from its exit code.</summary>
    internal void Watch(Process process)
    {
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) =>
        {
            int code;
            try { code = process.ExitCode; }
            catch (InvalidOperationException) { code = -1; }
            _state = code == 0 ? LinkState.Opened : LinkState.Failed;
            process.Dispose();
        };
        // It may have ended before the handler was in place.
        if (process.HasExited && _state == LinkState.Pending)
            _state = process.ExitCode == 0 ? LinkState.Opened : LinkState.Failed;
    }
}

/// <summary>How far a link's opening has come.</summary>
public enum LinkState
{
    /// <summary>The opener is still at work (or waits while the browser it started runs).</summary>
    Pending = 0,
    Opened = 1,
    Failed = 2,
}
