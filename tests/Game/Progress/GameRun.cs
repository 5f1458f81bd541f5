using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Services;

namespace PandaPipes.Game.Tests.Progress;

/// <summary>
/// One run of the game on a profile folder: a fresh headless world (so everything starts as in a fresh process)
/// whose preferences, saves and cloud live in that folder.
/// </summary>
sealed class GameRun
{
    public readonly Harness h;
    public readonly string folder;
    bool _ended;

    public GameRun(string folder, bool offline = false, string systemLanguage = "en")
    {
        this.folder = folder;
        h = new Harness();
        LocalGamesService.offline = offline;
        Application.persistentDataPath = folder;
        Application.systemLanguage = systemLanguage;
        Resources.root = LanguageFixture.Folder();
        Preferences.Open(folder);
    }

    /// <summary>Creates the progress holder, as the boot does, and runs a few frames.</summary>
    public GamePrefs Start(int frames = 3)
    {
        var prefs = new SceneObject("Game Prefs").AddComponent<GamePrefs>();
        h.Step(frames);
        return prefs;
    }

    public LocalGamesService service => LocalGamesService.current;

    /// <summary>The game quits: every object is destroyed and the preferences are written.</summary>
    public void Quit()
    {
        if (_ended) return;
        _ended = true;
        h.world.MakeCurrent();
        h.world.Shutdown();
    }
}

/// <summary>Tiny language files, one key each, in a resource folder of their own.</summary>
static class LanguageFixture
{
    // Made once for the whole run of the tests, by whichever test asks first.
    static readonly Lazy<string> _folder = new(Make);

    public static string Folder() => _folder.Value;

    static string Make()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pp-lang-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Lang"));
        foreach (var (code, play) in new[] { ("en", "Play"), ("es", "Jugar"), ("po", "Jogar"), ("fr", "Jouer") })
            File.WriteAllText(Path.Combine(folder, "Lang", code + ".po"), $"msgid \"Play\"\nmsgstr \"{play}\"\n");
        return folder;
    }
}
