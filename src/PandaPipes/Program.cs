using PandaPipes;
using PandaPipes.Content;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Raylib;
using PandaPipes.Engine.Scene;
using PandaPipes.Game;
using PandaPipes.Smoke;

NativeHeap.ReturnLargeBlocks();
var options = CommandLine.Parse(args);
foreach (var problem in options.problems) Log.Warning(problem);
if (options.showHelp)
{
    Console.WriteLine(CommandLine.USAGE);
    return 0;
}

// Checked in order: the profile folder, the smoke run's folder, then the display, the OpenGL context and the
// window; each failure is one line and an exit code of its own (README, "Exit codes").
var profile = options.profileFolder ?? Application.DefaultProfileFolder();
if (!StartupChecks.ProfileFolder(profile, out var why))
    return StartupChecks.Refuse(ExitCode.ProfileFolder, $"The profile folder {profile} cannot be used: {why}.");
if (options.smokeFolder != null && !StartupChecks.WritableFolder(options.smokeFolder, out why))
    return StartupChecks.Refuse(ExitCode.SmokeFolder, $"The smoke run's folder {options.smokeFolder} cannot be used: {why}.");

var probe = options.measureStartup ? new StartupProbe() : null;
// The content is read back (or made) on worker threads while the window opens.
GameContent.StartMaking(ContentCache.Open(ContentCache.DefaultRoot(), ContentCache.Producer()));
RaylibBackend backend;
try { backend = new RaylibBackend(); }
catch (WindowStartException e)
{
    return StartupChecks.Refuse(StartupChecks.CodeOf(e.step), e.Message + ".");
}
probe?.WindowOpen();
// The world owns every service (preferences, paths, settings), so what the command line chose is set in it.
var world = new World(backend);
Application.persistentDataPath = profile;
try { Preferences.Open(profile); }
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    backend.Shutdown();
    return StartupChecks.Refuse(ExitCode.ProfileFolder, $"The profile folder {profile} cannot be used: {e.Message}.");
}
Resources.root = Path.Combine(AppContext.BaseDirectory, "Resources");
LocalGamesService.offline = options.offline;
GamePrefs.commandLineLanguage = TextManager.FromCode(options.language);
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
    exitCode = (int)ExitCode.Unexpected;
}
finally
{
    Preferences.Save();
    backend.Shutdown();
}
return exitCode;
