using PandaPipes;
using PandaPipes.Content;
using PandaPipes.Content.Art;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Raylib;
using PandaPipes.Engine.Scene;
using PandaPipes.Smoke;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Editor;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Services;
using PandaPipes.Game.Statistics;
using PandaPipes.Game.UI;

// The last guard: whatever escapes the game is one line and exit code 70, never the runtime's abort and trace.
AppDomain.CurrentDomain.UnhandledException += (_, e) => Environment.Exit(LastGuard.Report(e.ExceptionObject as Exception));
try { return Run(args); }
catch (Exception e) { return LastGuard.Report(e); }

static int Run(string[] args)
{
    NativeHeap.ReturnLargeBlocks();
    var options = CommandLine.Parse(args);
    if (options.unknown.Count > 0 || options.missingFolders.Count > 0)
    {
        foreach (var option in options.unknown) Console.Error.WriteLine(CommandLine.UnknownMessage(option));
        foreach (var option in options.missingFolders) Console.Error.WriteLine(CommandLine.MissingFolderMessage(option));
        return (int)ExitCode.UnknownOption;
    }
    if (options.showHelp)
    {
        Console.WriteLine(CommandLine.USAGE);
        return 0;
    }
    if (options.showVersion)
    {
        Console.WriteLine($"Panda Pipes {CommandLine.Version}");
        return 0;
    }
    foreach (var problem in options.problems) Log.Warning(problem);

    // Checked in order: the profile folder, the smoke run's folder, then the display, the OpenGL context and the
    // window; each failure is one line and an exit code of its own (README, "Exit codes").
    // A smoke run starts from an empty profile of its own unless it is given one: it never touches a player's saves.
    var xdgConfig = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
    if (options.profileFolder == null && !string.IsNullOrEmpty(xdgConfig) && !Path.IsPathRooted(xdgConfig))
        Log.Warning($"XDG_CONFIG_HOME is not an absolute path ({xdgConfig}); it is ignored, and the saves stay in {Application.DefaultProfileFolder()}.");
    var profile = options.profileFolder
        ?? (options.smokeFolder != null ? Path.Combine(Path.GetTempPath(), $"panda-pipes-smoke-{Guid.NewGuid():N}") : Application.DefaultProfileFolder());
    if (!StartupChecks.ProfileFolder(profile, out var why))
        return StartupChecks.Refuse(ExitCode.ProfileFolder, $"The profile folder {profile} cannot be used: {why}.");
    if (options.smokeFolder != null && !StartupChecks.WritableFolder(options.smokeFolder, out why))
        return StartupChecks.Refuse(ExitCode.SmokeFolder, $"The smoke run's folder {options.smokeFolder} cannot be used: {why}.");

    var probe = options.measureStartup ? new StartupProbe() : null;
    // The content is read back (or made) on worker threads while the window opens; the pictures in the pipes'
    // colours wait for the palette, which the preferences hold.
    PipeColours.Defer();
    GameContent.StartMaking(ContentCache.Open(ContentCache.DefaultRoot(), ContentCache.Producer()));
    // The boot's first JSON reads cost little once their readers have been used; a worker uses them first.
    _ = Task.Run(GameContent.WarmUp);
    // The window's icon is painted on a worker too.
    var icon = Task.Run(() => IconArt.Rgba());
    RaylibBackend backend;
    try { backend = new RaylibBackend(); }
    catch (WindowStartException e)
    {
        return StartupChecks.Refuse(StartupChecks.CodeOf(e.step), e.Message + ".");
    }
    probe?.WindowOpen();
    // The world owns every service (preferences, paths, settings), so what the command line chose is set in it.
    var world = new World(backend);
    // The icon goes on the window as soon as it is painted, without holding up the first frame.
    void SetIconWhenPainted()
    {
        if (!icon.IsCompleted) return;
        world.frameEnded -= SetIconWhenPainted;
        if (icon.IsCompletedSuccessfully) backend.SetIcon(IconArt.PIXELS, IconArt.PIXELS, icon.Result);
        else Log.Warning($"The window's icon could not be painted: {icon.Exception?.GetBaseException().Message}");
    }
    world.frameEnded += SetIconWhenPainted;
    // A logout, a shutdown or Ctrl+C saves and closes as the window's close button does.
    using var quitSignals = QuitSignals.Install(world);
    Application.persistentDataPath = profile;
    try { Preferences.Open(profile); }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        backend.Shutdown();
        return StartupChecks.Refuse(ExitCode.ProfileFolder, $"The profile folder {profile} cannot be used: {e.Message}.");
    }
    PipeColours.Choose(options.palette ?? TrainingSettings.palette);
    // Every judged step goes to the profile's record, written on a thread of its own.
    StepRecorder.Open(profile);
    if (options.importFile != null) ImportLevel(options.importFile, profile);
    Resources.root = Path.Combine(AppContext.BaseDirectory, "Resources");
    LocalGamesService.offline = options.offline;
    GamePrefs.commandLineLanguage = TextManager.FromCode(options.language);
    var settings = new GameSettings { noAds = options.noAds };
    SettingsFile.Load(settings);

    int exitCode = 0;
    try
    {
        probe?.Watch(world, () => GameContent.firstScreenTakesTaps, () => GameContent.loaded);
        Action started = () =>
        {
            if (options.smokeFolder != null) SmokeScripts.Attach(options.smokeFolder, GameContent.START_SCENE);
        };
        GameContent.Boot(world, settings, started);
        world.Run();
        if (options.smokeFolder != null) exitCode = SmokeDriver.verdict;
    }
    catch (Exception e)
    {
        exitCode = LastGuard.Report(e);
    }
    finally
    {
        Config.RememberFullScreen();
        Preferences.Save();
        StepRecorder.current?.Dispose();
        backend.Shutdown();
    }
    return exitCode;
}

// A level handed over on the command line is checked and kept before the game starts; what happened is printed
// and shown on the player's levels screen, in the player's language, when it first opens.
static void ImportLevel(string file, string profile)
{
    var refused = new MyLevels(profile).Import(file, out var kept);
    MyLevelsScreen.notice = refused ?? new LevelProblem(TextKeys.MY_LEVELS_IMPORTED, kept.name);
    if (refused is LevelProblem p) Console.Error.WriteLine($"The level {file} was not imported: {p}");
    else Console.WriteLine($"The level {file} was imported as {kept.name} ({kept.path}).");
}
