using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game;

namespace PandaPipes.Content.Tests.Scenes;

/// <summary>The first-run tutorial as the game builds it, played on the headless world with the pointer.</summary>
public class FirstRunTutorialTests : IDisposable
{
    Harness _h;

    public void Dispose()
    {
        if (_h == null) return;
        _h.world.MakeCurrent();
        _h.world.Shutdown();
    }

    UITutorial Boot()
    {
        var h = _h = new Harness(withCamera: false);
        LocalGamesService.offline = true;
        GamePrefs.commandLineLanguage = GameLanguage.English;
        Application.persistentDataPath = Directory.CreateTempSubdirectory("pp-tutorial-").FullName;
        Resources.root = Path.Combine(AppContext.BaseDirectory, "Resources");
        SoundLibrary.AddLoadingJobs();
        ArtLibrary.AddLoadingJobs();
        ContentLibrary.LoadNow();
        PandaPipes.Content.Scenes.RegisterAll();
        new SceneObject("Game Prefs").AddComponent<GamePrefs>();
        ConsentBuilder.Build(GameContent.SCENES, "https://pandapipes.example/privacy");
        h.Step(3);
        var accept = World.Current.Find(ConsentBuilder.ACCEPT);
        h.Tap(At(accept.transform));
        Assert.True(h.RunUntil(() => ScreenManager.currentScreen == ScreenManager.TUTORIAL && !ScreenManager.inTransition, 10f),
            $"a new profile's first start did not open the tutorial (now {ScreenManager.currentScreen}; screens {string.Join(",", ScreenManager.current.screens.Select(s => s.sceneObject.name))})");
        var tutorial = (UITutorial)ScreenManager.FindScreen(ScreenManager.TUTORIAL);
        Assert.True(h.RunUntil(() => tutorial.step == TutorialSteps.PlayFox, 2f));
        return tutorial;
    }

    static Vector2 At(Transform t) => new(t.position.X, t.position.Y);

    bool Arrived(string screen) =>
        _h.RunUntil(() => ScreenManager.currentScreen == screen && !ScreenManager.inTransition && !MainCamera.current.updating, 15f);

    [Fact]
    public void A_new_profile_opens_on_the_tutorial_with_the_fox_playing_and_nothing_tappable()
    {
        var t = Boot();
        Assert.True(LevelManager.isTutorial);
        Assert.True(t.pandaAnimator.GetBool(UITutorial.PANDA_LISTENING));
        Assert.True(t.BlockFox && t.BlockPanda);
        Assert.All(t.inventorySlots, s => Assert.True(s.BlockDrag && s.BlockSlotClick));
        Assert.True(t.playFoxMessage.activeSelf);
        Assert.False(t.playInventoryMessage.activeSelf);
    }
}
