/*
 * Plays the level editor as a user would: boots the game in a harness, taps from the title to the
 * player's levels and on into the editor, then saves, exports, imports and plays what was made.
 * The helpers carry the order this needs: Arrived waits until a screen and its camera have
 * settled, and only then does Press tap a button at its world position. Each test keeps its
 * harness in one field so that Dispose can shut its world down. Pipes go straight into the
 * machine's slots instead of being dragged, while buttons are tapped.
 */
using System.Numerics;
using PandaPipes.Content.Tests.Scenes;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Editor;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;

namespace PandaPipes.Content.Tests.Editor;

/// <summary>The real editor and the player's levels screen of the game's scenes, reached from the title's button.</summary>
public sealed class EditorSceneTests : IDisposable
{
    /// <summary>
    /// Stays null until a test has made its harness, which is why Dispose checks it.
    /// </summary>
    Harness _h;

    public void Dispose()
    {
        if (_h == null) return;
        // Shutdown follows once this world is the current one, so code that looks up the current
        // world while closing finds the one being closed.
        _h.world.MakeCurrent();
        _h.world.Shutdown();
    }

    /// <summary>
    /// The name alone isn't enough: during a transition or a camera move the buttons are still
    /// shifting, and a tap aimed at one could miss. Gives false after 15 seconds, which callers
    /// assert on with their own message.
    /// </summary>
    bool Arrived(string screen) =>
        _h.RunUntil(() => ScreenManager.current != null && MainCamera.current != null && ScreenManager.currentScreen == screen
            && !ScreenManager.inTransition && !MainCamera.current.updating, 15f);

    static Vector2 At(Component c) => new(c.transform.position.X, c.transform.position.Y);

    void Press(Component button)
    {
        _h.Tap(At(button));
        // Gives the tap's effects time to play out before the caller looks at the result.
        _h.RunSeconds(0.4f);
    }

    MyLevelsScreen OpenFromTheTitle(GameLanguage language)
    {
        // No camera comes from the harness; Arrived waits for the one that the booted game brings.
        _h = new Harness(withCamera: false);
        GameBoot.Start("pp-editor-", language, consentGiven: true);
        Assert.True(Arrived(ScreenManager.SPLASH), "the title did not open");
        var splash = (SplashScreen)ScreenManager.FindScreen(ScreenManager.SPLASH);
        _h.RunSeconds(1f);
        Press(splash.buttonMyLevels);
        Assert.True(Arrived(ScreenManager.MY_LEVELS), "the title's button did not lead to the player's levels");
        return (MyLevelsScreen)Screen.current;
    }

    EditorBoard OpenTheEditor(MyLevelsScreen screen)
    {
        _h.RunSeconds(0.5f);
        Press(screen.buttonNew);
        Assert.True(Arrived(ScreenManager.GAME), "New did not open the editor");
        // Searches inactive objects too, so the board is found even while its panel is still
        // hidden; the next line waits for it to appear.
        var board = Level.current.GetComponentInChildren<EditorBoard>(true);
        Assert.True(_h.RunUntil(() => board.panel.activeSelf, 3f), "the editor's board is hidden");
        return board;
    }

    /// <summary>
    /// Looks in the current pipe data, so it can be used only after the game has booted.
    /// </summary>
    static PipeData Pipe(string name) => PipeNames.Find(AllPipesData.current, name);

    [Fact]
    public void An_edited_level_is_saved_exported_imported_and_played_to_a_win_that_changes_no_progress()
    {
        var screen = OpenFromTheTitle(GameLanguage.English);
        Assert.Equal("No level of your own yet: make one with New.", screen.statusLine.text);
        var board = OpenTheEditor(screen);
        var machine = Level.game.machine;
        // Slots count from zero: one pipe goes in the first, two in the second, and the order of
        // adding is the order expected in the saved file.
        machine.boxes[0].slot.AddPipe(Pipe("plain_7"));
        machine.boxes[1].slot.AddPipe(Pipe("plain_5"));
        machine.boxes[1].slot.AddPipe(Pipe(PipeNames.THIRD));
        _h.RunSeconds(0.5f);
        Press(board.snailMore);
        Press(board.snailMore);
        Press(board.extrasLess);
        Assert.Equal("Snail: 80 s", board.snailLine.text);
        Assert.Equal("Extra pipes: 1", board.extrasLine.text);
        Press(board.buttonListen);
        Assert.True(machine.playing, "Listen did not play the machine");
        Assert.True(_h.RunUntil(() => !machine.playing, 15f), "the machine never finished the tune");

        Press(board.buttonSave);
        Assert.True(Arrived(ScreenManager.MY_LEVELS), "saving did not lead to the player's levels");
        Assert.Equal("Saved: My level 1", screen.statusLine.text);
        var saved = Assert.Single(screen.shown);
        // Just the first two slots are compared, since the others were left empty.
        Assert.Equal(new[] { new[] { "plain_7" }, new[] { "plain_5", PipeNames.THIRD } }, saved.level.slots.Take(2).Select(s => s.ToArray()));
        Assert.Equal(80f, saved.level.snailArrivalTime);
        Assert.Single(saved.level.extraPipes);

        Press(screen.rows[0].export);
        // The export's file name is the level's title in lower case with underscores for spaces.
        var exported = Path.Combine(Application.persistentDataPath, MyLevels.EXPORTS, "my_level_1.json");
        Assert.True(File.Exists(exported), "the export wrote no file: " + screen.statusLine.text);
        Assert.Equal($"Exported to {exported}", screen.statusLine.text);

        var imports = Path.Combine(Application.persistentDataPath, MyLevelsScreen.IMPORTS);
        Directory.CreateDirectory(imports);
        // A different file name from the level's title shows that the list offers file names,
        // while the imported level takes its name from elsewhere.
        var handed = Path.Combine(imports, "from-a-friend.json");
        File.Copy(exported, handed);
        Press(screen.buttonImport);
        // While choosing, the same rows list files instead of levels, and a row's play button
        // imports its file.
        Assert.True(screen.choosing);
        int offered = screen.offered.IndexOf(handed);
        Assert.True(offered >= 0, "the import list does not offer the handed file");
        Assert.Equal("from-a-friend.json", screen.rows[offered].name.text);
        Press(screen.rows[offered].play);
        // The title is already taken by the saved level, so the import gets a 2 added to it.
        Assert.Equal("Imported: My level 1 2", screen.statusLine.text);
        Assert.Equal(new[] { "My level 1", "My level 1 2" }, screen.shown.Select(e => e.name));

        // Read before the level is played and compared after the win, which must not pay out
        // anything.
        int coins = GamePrefs.Coins;
        Press(screen.rows[1].play);
        Assert.True(Arrived(ScreenManager.GAME), "the imported level did not open");
        var level = Assert.IsType<PlayerLevel>(LevelManager.currentLevel);
        Assert.Equal("My level 1 2", LevelManager.levelTitle);
        // Two slots were filled in the editor, so the played level offers two.
        Assert.Equal(2, level.getSlotsAvailable());
        Assert.Equal(80f, level.snailArrivalTime);
        Assert.Null(LevelTutorials.GuideFor(level));
        // The teacher plays the tune first; the answer goes in only after it has finished.
        Assert.True(_h.RunUntil(() => PandaPipes.Game.Play.Game.teacher != null && !PandaPipes.Game.Play.Game.teacher.playing, 30f), "the teacher never finished");
        // Fills each slot with exactly the pipes the level expects, which makes the coming
        // performance a win.
        for (int i = 0; i < level.getSlotsAvailable(); i++)
            foreach (var pipe in level.getExpectedPipes(i))
            {
                Level.game.machine.boxes[i].slot.AddPipe(pipe);
                _h.RunSeconds(0.2f);
            }
        _h.RunSeconds(1f);
        var panda = Level.game.panda.transform.position;
        _h.Tap(new Vector2(panda.X, panda.Y + 0.6f));
        Assert.True(Level.game.machine.playing, "tapping the panda did not play the machine");
        Assert.True(_h.RunUntil(() => ScreenManager.currentScreen == ScreenManager.MY_LEVELS && !ScreenManager.inTransition, 30f),
            "the won level did not end on the player's levels");
        Assert.Equal("You won My level 1 2!", screen.statusLine.text);
        Assert.Equal(coins, GamePrefs.Coins);
    }

    [Fact]
    public void A_level_started_after_the_editor_was_left_while_it_played_plays_when_the_panda_is_tapped()
    {
        var screen = OpenFromTheTitle(GameLanguage.English);
        var board = OpenTheEditor(screen);
        var machine = Level.game.machine;
        machine.boxes[0].slot.AddPipe(Pipe("plain_7"));
        machine.boxes[1].slot.AddPipe(Pipe("plain_5"));
        _h.RunSeconds(0.5f);
        Press(board.buttonListen);
        Assert.True(machine.playing);
        // Saved while the machine is still playing, so the editor is left in the middle of its
        // tune.
        Press(board.buttonSave);
        Assert.True(Arrived(ScreenManager.MY_LEVELS), "saving did not lead to the player's levels");

        Press(screen.rows[0].play);
        Assert.True(Arrived(ScreenManager.GAME), "the saved level did not open");
        Assert.True(_h.RunUntil(() => PandaPipes.Game.Play.Game.teacher != null && !PandaPipes.Game.Play.Game.teacher.playing, 30f), "the teacher never finished");
        // The new level's machine must start out idle, with no playing state carried over.
        Assert.False(Level.game.machine.playing, "the editor's playing outlived the editor");
    }

    [Fact]
    public void The_editor_refuses_an_empty_machine_and_a_gap_and_says_so_in_the_player_s_language()
    {
        var screen = OpenFromTheTitle(GameLanguage.Spanish);
        var board = OpenTheEditor(screen);
        Press(board.buttonSave);
        Assert.Equal("Pon tubos en la primera casilla: la máquina aún no toca nada.", board.messageLine.text);

        // Only the second slot is filled, leaving a gap before it. The message counts slots from
        // one, so index 0 is reported as slot 1.
        Level.game.machine.boxes[1].slot.AddPipe(Pipe("plain_4"));
        _h.RunSeconds(0.5f);
        Press(board.buttonSave);
        Assert.Equal("La casilla 1 está vacía: las casillas usadas deben ir seguidas desde la primera.", board.messageLine.text);
        Assert.Equal(ScreenManager.GAME, ScreenManager.currentScreen);
        // Neither refused save may leave anything on disk, not even the folder.
        Assert.False(Directory.Exists(Path.Combine(Application.persistentDataPath, MyLevels.FOLDER)));
    }

    [Fact]
    public void More_levels_than_the_board_holds_open_on_the_newest_and_page_back_to_the_oldest()
    {
        _h = new Harness(withCamera: false);
        GameBoot.Start("pp-editor-", GameLanguage.English, consentGiven: true);
        var store = MyLevelsScreen.store;
        var level = new LevelFile { slots = new() { new() { "plain_7" }, new(), new(), new(), new() }, extraPipes = new(), snailArrivalTime = 40 };
        // One level more than the rows hold makes a second page with a single entry.
        for (int i = 1; i <= EditorLayout.ROWS + 1; i++)
        {
            // Save returns null when it succeeds.
            Assert.Null(store.Save($"Tune {i}", level, out var saved));
            // Sets the ages apart by a minute each: Tune 1 is 19 minutes old, Tune 2 is 18. Files
            // saved in quick succession could otherwise share a time and have no clear order.
            File.SetLastWriteTimeUtc(saved.path, DateTime.UtcNow.AddMinutes(i - 20));
        }
        Assert.True(Arrived(ScreenManager.SPLASH), "the title did not open");
        ScreenManager.GoToMyLevels();
        Assert.True(Arrived(ScreenManager.MY_LEVELS));
        var screen = (MyLevelsScreen)Screen.current;

        // Pages run from oldest to newest and the screen opens on the last one, so the newest
        // level stands there alone and the second row is hidden.
        Assert.Equal(new[] { $"Tune {EditorLayout.ROWS + 1}" }, screen.shown.Select(e => e.name));
        Assert.False(screen.buttonLater.sceneObject.activeSelf);
        Assert.False(screen.rows[1].root.activeSelf);
        Press(screen.buttonEarlier);
        Assert.Equal(Enumerable.Range(1, EditorLayout.ROWS).Select(i => $"Tune {i}"), screen.shown.Select(e => e.name));
        Assert.Equal("Tune 1", screen.rows[0].name.text);
        // On the first page nothing lies earlier, so only the button towards later levels remains.
        Assert.False(screen.buttonEarlier.sceneObject.activeSelf);
        Assert.True(screen.buttonLater.sceneObject.activeSelf);
    }
}
