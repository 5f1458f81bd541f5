using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Tests.Progress;

/// <summary>
/// One run of the game on a profile folder: a fresh headless world whose preferences, saves and cloud live in
/// that folder, with every static the save layer reads set as a fresh process would have it.
/// </summary>
sealed class GameRun
{
    // A test that failed half-way leaves its run open; the next run ends it first, as quitting would.
    static GameRun s_open;

    public readonly Harness h;
    public readonly string folder;
    bool _ended;

    public GameRun(string folder, bool offline = false, string systemLanguage = "en")
    {
        s_open?.Quit();
        s_open = this;
        this.folder = folder;
        h = new Harness();
        LocalGamesService.offline = offline;
        LocalGamesService.showSavedGames = null;
        GamePrefs.commandLineLanguage = GameLanguage.None;
        TextManager.language = GameLanguage.None;
        TextManager.textTable = null;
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
    static string s_folder;

    public static string Folder()
    {
        if (s_folder != null) return s_folder;
        var folder = Path.Combine(Path.GetTempPath(), "pp-lang-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Lang"));
        foreach (var (code, play) in new[] { ("en", "Play"), ("es", "Jugar"), ("po", "Jogar"), ("fr", "Jouer") })
            File.WriteAllText(Path.Combine(folder, "Lang", code + ".po"), $"msgid \"Play\"\nmsgstr \"{play}\"\n");
        return s_folder = folder;
    }
}
