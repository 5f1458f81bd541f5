using PandaPipes.Engine.Platform;
using PandaPipes.Game;

namespace PandaPipes;

/// <summary>Puts the command line's choices where the game reads them, before anything is created.</summary>
public static class StartOptions
{
    public static void Apply(CommandLine options)
    {
        if (!string.IsNullOrEmpty(options.profileFolder)) Application.persistentDataPath = Path.GetFullPath(options.profileFolder);
        Preferences.Open(Application.persistentDataPath);
        LocalGamesService.offline = options.offline;
        GamePrefs.commandLineLanguage = TextManager.FromCode(options.language);
    }
}
