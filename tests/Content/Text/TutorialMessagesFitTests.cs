/*
 * Boots the game headlessly through a Harness in one language, taps through the consent screen and
 * waits for the tutorial's first step. The test then shows each instruction in turn, lays its text
 * out and compares the resulting box with the camera's view, the skip button and the top of the
 * inventory slots. Boot leaves its harness in _h, which Dispose uses to shut that world down after
 * each language.
 */
using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Services;
using PandaPipes.Game.Tutorials;
using PandaPipes.Game.UI;

namespace PandaPipes.Content.Tests.Text;

/// <summary>
/// The first-run tutorial's instructions, laid out with the game's own face in every language: each stays on the
/// screen, clear of the skip button and above the inventory.
/// </summary>
public class TutorialMessagesFitTests : IDisposable
{
    Harness _h;

    public void Dispose()
    {
        // Null when the harness could not be constructed, in which case there is no world to shut
        // down.
        if (_h == null) return;
        _h.world.MakeCurrent();
        _h.world.Shutdown();
    }

    UITutorial Boot(GameLanguage language)
    {
        var h = _h = new Harness(withCamera: false);
        // Text is measured with the game's font, so the boxes compared below have the widths of
        // the real glyphs.
        h.backend.graphics.measure = GameFont.Measure;
        LocalGamesService.offline = true;
        GamePrefs.commandLineLanguage = language;
        Application.persistentDataPath = Directory.CreateTempSubdirectory("pp-tutorial-text-").FullName;
        Resources.root = Path.Combine(AppContext.BaseDirectory, "Resources");
        SoundLibrary.AddLoadingJobs();
        ArtLibrary.AddLoadingJobs();
        ContentLibrary.LoadNow();
        PandaPipes.Content.Scenes.RegisterAll();
        new SceneObject("Game Prefs").AddComponent<GamePrefs>();
        ConsentBuilder.Build(GameContent.SCENES, "https://pandapipes.example/privacy");
        h.Step(3);
        var accept = World.Current.Find(ConsentBuilder.ACCEPT);
        h.Tap(new Vector2(accept.transform.position.X, accept.transform.position.Y));
        // Waits for the transition to end as well as for the screen to change, so nothing is
        // measured part way through it.
        Assert.True(h.RunUntil(() => ScreenManager.currentScreen == ScreenManager.TUTORIAL && !ScreenManager.inTransition, 10f));
        var tutorial = (UITutorial)ScreenManager.FindScreen(ScreenManager.TUTORIAL);
        Assert.True(h.RunUntil(() => tutorial.step == TutorialSteps.PlayFox, 2f));
        return tutorial;
    }

    /// <summary>
    /// Strict comparisons: boxes that only share an edge do not overlap. With a.xMax = 2 and b.x =
    /// 2, 2 &lt; 2 is false.
    /// </summary>
    static bool Overlap(RectF a, RectF b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    [Theory]
    [InlineData(GameLanguage.English)]
    [InlineData(GameLanguage.Spanish)]
    [InlineData(GameLanguage.Portuguese)]
    [InlineData(GameLanguage.French)]
    public void Every_instruction_stays_on_screen_clear_of_the_skip_button_and_above_the_pipes(GameLanguage language)
    {
        var t = Boot(language);
        var cam = Camera.main;
        var c = cam.transform.position;
        // The camera gives half sizes around its centre: at (0, 0) with halves 8 and 4.5 the
        // rectangle starts at (-8, -4.5) and measures 16 by 9.
        var screen = new RectF(c.X - cam.halfWidth, c.Y - cam.orthographicSize, 2 * cam.halfWidth, 2 * cam.orthographicSize);
        var skip = World.Current.Find("Skip").GetComponent<BoxCollider2D>().bounds;
        // The highest slot sets the limit for every message. Max throws on an empty list, so a
        // tutorial without slots fails here.
        float pipesTop = t.inventorySlots.Max(s => s.GetComponent<BoxCollider2D>().bounds.yMax);
        var messages = new[] { t.playFoxMessage, t.playInventoryMessage, t.locatePipesMessage, t.playPipesMesssage,
            t.playFoxCompletedGameMessage, t.playPandaMessage };
        foreach (var m in messages)
        {
            m.SetActive(true);
            // Refreshes the label before its text and bounds are read, without running a frame.
            m.GetComponent<StandardTextField>().UpdateLabel();
            var tm = m.GetComponent<TextMesh>();
            Assert.False(string.IsNullOrWhiteSpace(tm.text));
            // Measured upright, so a tilt does not widen the box.
            m.transform.rotation = 0f;
            var r = tm.bounds;
            string what = $"\"{tm.text}\" ({language}) at [{r.x:0.00}, {r.y:0.00}, {r.xMax:0.00}, {r.yMax:0.00}]";
            // The bottom edge is left out here; the comparison with pipesTop limits it.
            Assert.True(r.x >= screen.x && r.xMax <= screen.xMax && r.yMax <= screen.yMax, $"{what} leaves the screen");
            Assert.False(Overlap(r, skip), $"{what} runs under the skip button at [{skip.x:0.00}, {skip.y:0.00}, {skip.xMax:0.00}, {skip.yMax:0.00}]");
            Assert.True(r.y > pipesTop, $"{what} reaches down to the pipes (their top at {pipesTop:0.00})");
            m.SetActive(false);
        }
    }
}
