using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Services;
using PandaPipes.Game.UI;

namespace PandaPipes.Content.Tests.Scenes;

/// <summary>
/// Boots the game's own scenes in the current world as the executable does, on a fresh temporary profile with the
/// local games service offline unless asked to sign in; the caller steps its harness until the screen it wants is up.
/// </summary>
public static class GameBoot
{
    public static void Start(string profilePrefix, GameLanguage language, bool consentGiven, bool signedIn = false)
    {
        LocalGamesService.offline = !signedIn;
        GamePrefs.commandLineLanguage = language;
        Application.persistentDataPath = Directory.CreateTempSubdirectory(profilePrefix).FullName;
        Resources.root = Path.Combine(AppContext.BaseDirectory, "Resources");
        // What is already made comes from the caches.
        SoundLibrary.AddLoadingJobs();
        ArtLibrary.AddLoadingJobs();
        ContentLibrary.LoadNow();
        PandaPipes.Content.Scenes.RegisterAll();
        if (consentGiven) Preferences.SetInt(LoadingProgress.PREFS_KEY, 1);
        new SceneObject("Game Prefs").AddComponent<GamePrefs>();
        ConsentBuilder.Build(GameContent.SCENES, "https://pandapipes.example/privacy");
    }
}
