/*
 * Opens the statistics from the title on a record of 17 known steps, then checks the figures
 * shown, the exported table and the workout built from the weakest intervals. OpenFromTheTitle
 * does the shared work: it boots the game, writes Record to the profile's database, starts a
 * recorder on it and taps its way to the screen. Frames alone don't finish the reading or the
 * export, which run on a worker, so Within waits for them in real time while Arrived waits for
 * screens in game time. Dispose closes the recorder, then the world, then the database
 * connections.
 */
using System.Numerics;
using Microsoft.Data.Sqlite;
using PandaPipes.Content.Art;
using PandaPipes.Content.Tests.Scenes;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Services;
using PandaPipes.Game.Statistics;
using PandaPipes.Game.UI;

namespace PandaPipes.Content.Tests.Statistics;

/// <summary>The real statistics screen of the game's scenes, opened from the title's button on a known record.</summary>
public sealed class StatisticsSceneTests : IDisposable
{
    Harness _h;
    StepRecorder _recorder;

    public void Dispose()
    {
        // Both fields may still be null if a test failed early in its opening, so each is checked.
        // The recorder goes first, while the world it records for still stands.
        _recorder?.Dispose();
        if (_h != null)
        {
            _h.world.MakeCurrent();
            _h.world.Shutdown();
        }
        // SQLite connections are pooled and can hold the database file open after they are closed;
        // clearing the pools lets the file go.
        SqliteConnection.ClearAllPools();
    }

    /// <summary>
    /// The null checks come first because the screen manager and the camera may not exist in the
    /// first frames after booting.
    /// </summary>
    bool Arrived(string screen) =>
        _h.RunUntil(() => ScreenManager.current != null && MainCamera.current != null && ScreenManager.currentScreen == screen
            && !ScreenManager.inTransition && !MainCamera.current.updating, 15f);

    // The record is read and the plots painted on a worker: frames run until it is done, in real time.
    bool Within(Func<bool> condition)
    {
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && patience.Elapsed < TimeSpan.FromSeconds(30))
        {
            _h.Step();
            // The short sleep gives the worker time to run, instead of spinning through frames.
            Thread.Sleep(2);
        }
        // Asked once more after the loop, so a result that came just as the time ran out still
        // counts.
        return condition();
    }

    static Vector2 At(Component c) => new(c.transform.position.X, c.transform.position.Y);

    // E → G twice right of six, C → E nine of ten, and a first step of a playing.
    static IEnumerable<PlayedStep> Record()
    {
        long now = PlayedStep.ToMs(DateTime.UtcNow.AddHours(-1));
        // The arguments are time, level, expected note, played note, the note before and whether
        // it was right. For i = 0 and 1 the expected 19 is played; for i = 2 to 5 it is 21, which
        // makes two right of six from 16 to 19.
        for (int i = 0; i < 6; i++) yield return new PlayedStep(now, "0_0_01", 19, i < 2 ? 19 : 21, 16, i < 2);
        for (int i = 0; i < 10; i++) yield return new PlayedStep(now, "0_0_00", 16, i < 9 ? 16 : 17, 12, i < 9);
        // A first step has no note before it, so it counts in the total but belongs to no
        // interval.
        yield return new PlayedStep(now, "0_0_00", 12, 12, null, true);
    }

    StatisticsScreen OpenFromTheTitle(bool english)
    {
        _h = new Harness(withCamera: false);
        GameBoot.Start("pp-statistics-", GameLanguage.English, consentGiven: true);
        // The record is written and this store closed before the recorder opens the same folder
        // and before the screen reads it.
        using (var store = StepStore.Open(Application.persistentDataPath)) store.Append(Record().ToArray());
        _recorder = StepRecorder.current = new StepRecorder(Application.persistentDataPath);
        Assert.True(Arrived(ScreenManager.SPLASH), "the title did not open");
        // Chosen before the statistics open, so that their lines are written in these names from
        // the start.
        GamePrefs.EnglishSignature = english;
        var splash = (SplashScreen)ScreenManager.FindScreen(ScreenManager.SPLASH);
        _h.RunSeconds(1f);
        _h.Tap(At(splash.buttonStatistics));
        Assert.True(Arrived(ScreenManager.STATISTICS), "the title's statistics button did not lead to the statistics");
        var screen = (StatisticsScreen)Screen.current;
        // Arriving on the screen is not enough: shown stays null until the worker has read the
        // record.
        Assert.True(Within(() => screen.shown != null), "the statistics were never shown: " + screen.statusLine.text);
        return screen;
    }

    [Theory]
    [InlineData(false, "Mi → Sol: 2 of 6 right", "Do → Mi: 9 of 10 right")]
    [InlineData(true, "E → G: 2 of 6 right", "C → E: 9 of 10 right")]
    public void The_title_s_button_shows_the_record_with_its_weakest_intervals_in_the_chosen_note_names(bool english, string weakest, string next)
    {
        var screen = OpenFromTheTitle(english);

        // 6 + 10 + 1 steps make 17, and 2 + 9 + 1 right ones make 12; 12 / 17 is 0.706, shown as
        // 71%.
        Assert.Equal(new Accuracy(17, 12), screen.shown.total);
        // Weakest first: 2 of 6 is 33% and 9 of 10 is 90%. The record has only these two
        // intervals, so the other three lines are blank.
        Assert.Equal(new[] { weakest, next, "", "", "" }, screen.weakLines.Select(l => l.text));
        Assert.Equal("17 notes played, 71% right", screen.totalLine.text);
        Assert.Equal("", screen.statusLine.text);
        foreach (var (plot, width, height) in new[] { (screen.notesPlot, StatisticsPlots.NotesWidth, StatisticsPlots.NotesHeight),
                     (screen.intervalsPlot, StatisticsPlots.IntervalsWidth, StatisticsPlots.IntervalsHeight), (screen.weeksPlot, StatisticsPlots.WeeksWidth, StatisticsPlots.WeeksHeight) })
        {
            Assert.NotNull(plot.sprite);
            // The sprite's size is compared in world units, so a plot painted at the wrong scale
            // fails even though it has a picture.
            Assert.Equal(width, plot.sprite.size.X, 2);
            Assert.Equal(height, plot.sprite.size.Y, 2);
        }
    }

    [Fact]
    public void Export_writes_the_whole_record_as_a_table_in_the_profile_and_escape_goes_back_to_the_title()
    {
        var screen = OpenFromTheTitle(english: true);
        _h.RunSeconds(0.5f);
        _h.Tap(At(screen.buttonExport));
        Assert.True(Within(() => screen.exportedTo != null), "the export never finished: " + screen.statusLine.text);

        Assert.Equal(Path.Combine(Application.persistentDataPath, StepCsv.FOLDER), Path.GetDirectoryName(screen.exportedTo));
        var lines = File.ReadAllLines(screen.exportedTo);
        Assert.Equal(StepCsv.HEADER, lines[0]);
        // One heading and 17 steps.
        Assert.Equal(18, lines.Length);
        Assert.EndsWith(",0_0_01,19,G,21,A,3,0", lines[3]);
        // The first step of a playing leaves the interval's column empty, hence the two commas in
        // a row.
        Assert.EndsWith(",0_0_00,12,C,12,C,,1", lines[^1]);
        Assert.Equal($"Saved as {screen.exportedTo}", screen.statusLine.text);

        _h.PressKey(Engine.Backend.Key.Escape);
        Assert.True(Arrived(ScreenManager.SPLASH), "Escape did not lead back to the title");
    }

    [Fact]
    public void The_workout_of_the_weakest_intervals_is_played_to_a_win_and_ends_on_the_statistics_that_count_it()
    {
        var screen = OpenFromTheTitle(english: true);
        Assert.NotNull(screen.workout);
        Assert.True(screen.buttonWorkout.sceneObject.activeSelf, "the workout button is hidden");
        Assert.Equal("Workout", screen.buttonWorkout.GetComponentInChildren<StandardTextField>().text);
        _h.RunSeconds(0.5f);
        _h.Tap(At(screen.buttonWorkout));
        Assert.True(Arrived(ScreenManager.GAME), "the workout button did not open the game");
        Assert.IsType<WorkoutLevel>(LevelManager.currentLevel);
        Assert.Equal("Workout", LevelManager.levelTitle);
        // E → G, then C → E: four slots.
        Assert.Equal(new[] { 16, 19, 12, 16 }, LevelManager.currentLevel.getMelody().Select(s => s.a));
        Assert.True(_h.RunUntil(() => PandaPipes.Game.Play.Game.teacher != null && !PandaPipes.Game.Play.Game.teacher.playing, 30f), "the teacher never finished");

        var level = LevelManager.currentLevel;
        var machine = Level.game.machine;
        // Builds the solution box by box from the level's own expected pipes, with a few frames
        // after each pipe for the slot to take it in.
        for (int i = 0; i < level.getSlotsAvailable(); i++)
            foreach (var pipe in level.getExpectedPipes(i))
            {
                machine.boxes[i].slot.AddPipe(pipe);
                _h.RunSeconds(0.2f);
            }
        _h.RunSeconds(1f);
        // Read just before playing, so the comparison at the end shows that winning a workout pays
        // no coins.
        int coins = GamePrefs.Coins;
        machine.Play();
        Assert.True(_h.RunUntil(() => ScreenManager.currentScreen == ScreenManager.STATISTICS && !ScreenManager.inTransition, 30f),
            "the won workout did not end on the statistics");
        Assert.True(Within(() => screen.shown != null), "the statistics were not read again");
        // The four workout steps were all right, so 17 and 12 become 21 and 16.
        Assert.Equal(new Accuracy(21, 16), screen.shown.total);
        Assert.Equal(coins, GamePrefs.Coins);
        using var store = StepStore.Open(Application.persistentDataPath);
        // Read back from the database itself: the four steps are stored under the workout's own
        // name, apart from the steps of ordinary levels.
        Assert.Equal(4, store.ReadAll().Count(s => s.level == Workout.RECORD_NAME && s.correct));
    }
}
