using PandaPipes;
using PandaPipes.Content;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Raylib;
using PandaPipes.Engine.Scene;
using PandaPipes.Game;
using PandaPipes.Smoke;

var options = CommandLine.Parse(args);
foreach (var problem in options.problems) Log.Warning(problem);
if (options.showHelp)
{
    Console.WriteLine(CommandLine.USAGE);
    return 0;
}

Application.persistentDataPath = options.profileFolder ?? Application.DefaultProfileFolder();
Preferences.Open(Application.persistentDataPath);
Resources.root = Path.Combine(AppContext.BaseDirectory, "Resources");
LocalGamesService.offline = options.offline;
GamePrefs.commandLineLanguage = TextManager.FromCode(options.language);

var probe = options.measureStartup ? new StartupProbe() : null;
// The content is read back (or made) on worker threads while the window opens.
GameContent.StartMaking(ContentCache.Open(ContentCache.DefaultRoot(), ContentCache.Producer()));
RaylibBackend backend;
try { backend = new RaylibBackend(); }
catch (InvalidOperationException e)
{
    // No display or no OpenGL: say why, in one line, rather than crash with a trace.
    Log.Error(e.Message);
    return 69;
}
probe?.WindowOpen();
var world = new World(backend);
var settings = new GameSettings { noAds = options.noAds };

int exitCode = 0;
try
{
    Action started = () =>
    {
        probe?.SceneReady(world);
        if (options.smokeFolder != null) SmokeScripts.Attach(options.smokeFolder, GameContent.START_SCENE);
    };
    GameContent.Boot(world, settings, started);
    world.Run();
    if (options.smokeFolder != null) exitCode = SmokeDriver.verdict;
}
catch (Exception e)
{
    Log.Error($"The game stopped on an unexpected error: {e}");
    exitCode = 70;
}
finally
{
    Preferences.Save();
    backend.Shutdown();
}
return exitCode;
