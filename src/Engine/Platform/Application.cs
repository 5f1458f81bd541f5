using PandaPipes.Engine.Scene;
using System.Diagnostics;
using System.Globalization;

namespace PandaPipes.Engine.Platform;

/// <summary>The running game: its data folder, the system language, links and quitting.</summary>
public static class Application
{
    /// <summary>The player's profile folder (config folder of the game, or <c>--profile DIR</c>).</summary>
    public static string persistentDataPath { get => _persistentDataPathCell.Value; set => _persistentDataPathCell.Value = value; }
    static readonly PerWorld<string> _persistentDataPathCell = new(DefaultProfileFolder);

    /// <summary>ISO 639-1 code of the system language ("en", "es", "pt", "fr", ...). Can be set for tests.</summary>
    public static string systemLanguage { get => _systemLanguageCell.Value; set => _systemLanguageCell.Value = value; }
    static readonly PerWorld<string> _systemLanguageCell = new(DetectLanguage);

    public static bool quitRequested { get => _quitRequestedCell.Value; private set => _quitRequestedCell.Value = value; }
    static readonly PerWorld<bool> _quitRequestedCell = new();

    /// <summary>The game's window has the keyboard and mouse; the backend keeps it up to date (always true headless).</summary>
    public static bool isFocused { get => _isFocusedCell.Value; set => _isFocusedCell.Value = value; }
    static readonly PerWorld<bool> _isFocusedCell = new(() => true);

    /// <summary>Where URLs went instead of a browser when <see cref="openUrlHook"/> is set (tests).</summary>
    public static Action<string> openUrlHook { get => _openUrlHookCell.Value; set => _openUrlHookCell.Value = value; }
    static readonly PerWorld<Action<string>> _openUrlHookCell = new();

    public static string DefaultProfileFolder() =>
        ProfileFolderFor(Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// $XDG_CONFIG_HOME/panda-pipes, or ~/.config/panda-pipes when it is not set. A relative value is ignored, as
    /// the XDG rules say: it would put the saves wherever the game happened to be started from.
    /// </summary>
    public static string ProfileFolderFor(string xdgConfigHome, string home) =>
        !string.IsNullOrEmpty(xdgConfigHome) && Path.IsPathRooted(xdgConfigHome)
            ? Path.Combine(xdgConfigHome, "panda-pipes")
            : Path.Combine(home, ".config", "panda-pipes");

    static string DetectLanguage()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE" })
        {
            var v = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrEmpty(v) && v != "C" && v != "POSIX" && v.Length >= 2) return v[..2].ToLowerInvariant();
        }
        var c = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        return string.IsNullOrEmpty(c) || c == "iv" ? "en" : c;
    }

    /// <summary>The program that hands links to the player's browser; tests name another.</summary>
    public static string linkOpener { get => linkOpenerCell.Value; set => linkOpenerCell.Value = value; }
    static readonly PerWorld<string> linkOpenerCell = new(() =>
        OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer" : "xdg-open");

    /// <summary>
    /// Opens a web link in the player's browser. Only absolute http and https links are opened; the link is passed
    /// to the opener as one argument, never through a shell. False when it could not even be handed over.
    /// </summary>
    public static bool OpenURL(string url) => OpenLink(url).state != LinkState.Failed;

    /// <summary>
    /// Opens a web link as <see cref="OpenURL"/> does, and keeps watching: the answer tells, a moment later,
    /// whether a browser took it, so the player can be told when none did.
    /// </summary>
    public static LinkOpening OpenLink(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Refused to open a link that is not http or https: {url}");
            return new LinkOpening(url ?? "", LinkState.Failed);
        }
        if (openUrlHook != null)
        {
            openUrlHook(uri.AbsoluteUri);
            return new LinkOpening(uri.AbsoluteUri, LinkState.Opened);
        }
        try
        {
            var psi = new ProcessStartInfo(linkOpener)
            {
                UseShellExecute = false,
            };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            var process = Process.Start(psi);
            if (process == null) return new LinkOpening(uri.AbsoluteUri, LinkState.Failed);
            // Explorer answers 1 even when it opened the page: on Windows a started opener is all there is to know.
            if (OperatingSystem.IsWindows())
            {
                process.Dispose();
                return new LinkOpening(uri.AbsoluteUri, LinkState.Opened);
            }
            var opening = new LinkOpening(uri.AbsoluteUri, LinkState.Pending);
            opening.Watch(process);
            return opening;
        }
        catch (Exception e)
        {
            Log.Warning($"Could not open {uri.AbsoluteUri}: {e.Message}");
            return new LinkOpening(uri.AbsoluteUri, LinkState.Failed);
        }
    }

    public static void Quit() => quitRequested = true;
}
