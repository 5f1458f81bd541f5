using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;

namespace PandaPipes.Content.Tests.Overlays;

/// <summary>
/// The whole game as it boots, on a headless world with frames of one physics step (0.02 s), a temporary profile
/// and the consent given, run until the title is up. The menus and signs are the game's own templates.
/// </summary>
public sealed class OverlaysRig : IDisposable
{
    public readonly Harness h = new(frameTime: 0.02f, withCamera: false);

    public OverlaysRig(GameLanguage language = GameLanguage.English)
    {
        Scenes.GameBoot.Start("pp-overlays-", language, consentGiven: true);
        Assert.True(Arrive(ScreenManager.SPLASH), "the title did not come up");
        // After a language from the command line, the one stored rules.
        GamePrefs.commandLineLanguage = GameLanguage.None;
    }

    public bool Arrive(string screen) =>
        h.RunUntil(() => ScreenManager.current != null && MainCamera.current != null && ScreenManager.currentScreen == screen
            && !ScreenManager.inTransition && !MainCamera.current.updating, 15f);

    /// <summary>Level 1 of the first region, played until its teacher has finished.</summary>
    public void OpenLevel(bool practice = false)
    {
        if (practice) ScreenManager.GoToPractice();
        else ScreenManager.GoToGame(AllRegions.GetLevel(0, 0, 0));
        Assert.True(Arrive(ScreenManager.GAME));
        Assert.True(h.RunUntil(() => Level.game != null && (practice || PandaPipes.Game.Play.Game.teacher != null && !PandaPipes.Game.Play.Game.teacher.playing), 20f),
            "the attempt did not begin");
        h.RunSeconds(0.2f);
    }

    /// <summary>A click on the control, then long enough for a button's action to follow its shake.</summary>
    public void Tap(Component c)
    {
        h.Tap(new Vector2(c.transform.position.X, c.transform.position.Y));
        h.RunSeconds(0.2f);
    }

    public void Escape() => h.PressKey(Engine.Backend.Key.Escape);

    public T Top<T>() where T : Overlay => Assert.IsType<T>(OverlayContainer.currentOverlay);

    public void Dispose()
    {
        h.world.MakeCurrent();
        h.world.Shutdown();
    }
}
