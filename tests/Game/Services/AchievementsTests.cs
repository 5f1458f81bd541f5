/*
 * Exercises the local profile's achievements and event counts end to end: each test reports
 * through SaveGame and reads the outcome back from the book of the running GameRun. The
 * constructor starts a signed-in run on a folder of its own, and Dispose quits it and deletes the
 * folder. Tests about persistence quit that run, sometimes rewrite the book's file in between, and
 * start another GameRun on the same folder, so what they read afterwards has to come from disk.
 */
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Services;
using PandaPipes.Game.Tests.Progress;

namespace PandaPipes.Game.Tests.Services;

/// <summary>The profile's achievements, as the game reports them through the save facade, across runs and damage.</summary>
public class AchievementsTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so the fresh GUID gives every theory row an
    /// empty profile and keeps one case's progress out of another's.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "pp-ach-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Holds whichever run is current. A test that starts another run must store it here, because
    /// Dispose quits only this one.
    /// </summary>
    GameRun _run;

    public AchievementsTests()
    {
        _run = new GameRun(_folder);
        _run.Start();
        // Reports made while signed out are dropped, so a failed sign-in is caught here rather
        // than showing up later as a puzzling zero count.
        Assert.True(SaveGame.isSignedIn);
    }

    public void Dispose()
    {
        // The run quits before the folder goes, so nothing it writes on the way out can land in a
        // folder already deleted. Only a missing folder is tolerated; other file errors still
        // surface.
        _run.Quit();
        try { Directory.Delete(_folder, true); } catch (DirectoryNotFoundException) { }
    }

    /// <summary>
    /// Looked up on each use, because a restart replaces the run. A book kept in a local variable
    /// would still be the one of the run that has quit.
    /// </summary>
    AchievementBook book => _run.service.achievements;

    /// <summary>
    /// Keeps the folder but replaces the run, so memory is lost and only saved state carries over.
    /// The old run quits first, which lets it write what is still pending.
    /// </summary>
    void Restart()
    {
        _run.Quit();
        _run = new GameRun(_folder);
        _run.Start();
    }

    /// <summary>
    /// The second argument is a total, not an amount to add: after 7, a report of 9 gives 9 and not
    /// 16. All totals here stay below the soloist's target, so the achievement must remain locked.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 7)]   // a lower total never lowers the count
    [InlineData(7, 7, 7)]   // the same total again changes nothing
    [InlineData(7, 9, 9)]   // a higher one adds the difference
    [InlineData(0, 0, 0)]
    public void A_total_only_ever_raises_the_steps_to_it(int before, int total, int after)
    {
        const string id = GamesServiceID.achievement_soloist;
        SaveGame.IncrementAchievement(id, before);
        // The book starts at zero, so the first total becomes the count as it stands. Checking it
        // here separates a failed setup from a failed second report.
        Assert.Equal(before, book.Get(id).steps);

        SaveGame.IncrementAchievement(id, total);

        Assert.Equal(after, book.Get(id).steps);
        Assert.False(book.Get(id).unlocked);
    }

    [Fact]
    public void Reaching_the_target_unlocks_once_and_further_totals_change_nothing()
    {
        const string id = GamesServiceID.achievement_birds_in_flight;
        var unlocked = new List<string>();
        // Ids are collected in a list rather than a flag, so a second unlock of the same
        // achievement would show up as an extra entry.
        LocalGamesService.achievementUnlocked += a => unlocked.Add(a.id);

        // One step short of the target must not unlock. The next total passes the target by 5 and
        // unlocks, and the one after it, 9 past, must neither raise the event again nor push the
        // steps beyond the target.
        SaveGame.IncrementAchievement(id, Achievements.BIRDS_IN_FLIGHT_STEPS - 1);
        Assert.Empty(unlocked);
        SaveGame.IncrementAchievement(id, Achievements.BIRDS_IN_FLIGHT_STEPS + 5);
        SaveGame.IncrementAchievement(id, Achievements.BIRDS_IN_FLIGHT_STEPS + 9);

        Assert.Equal(new[] { id }, unlocked);
        Assert.Equal(Achievements.BIRDS_IN_FLIGHT_STEPS, book.Get(id).steps);
        Assert.True(book.Get(id).unlocked);
    }

    [Fact]
    public void Plain_achievements_ignore_totals_and_unknown_ids_change_nothing()
    {
        // The sloth achievement has no steps to count, so a total given to it is ignored rather
        // than unlocking it.
        SaveGame.IncrementAchievement(GamesServiceID.achievement_sloth, 5);
        SaveGame.IncrementAchievement("achievement_nobody_knows", 5);
        SaveGame.UnlockingAchievement("achievement_nobody_knows");

        Assert.Equal(0, book.Get(GamesServiceID.achievement_sloth).steps);
        Assert.False(book.Get(GamesServiceID.achievement_sloth).unlocked);
        Assert.Null(book.Get("achievement_nobody_knows"));
        // The profile began without this file, so its absence shows that none of the three ignored
        // reports caused a write.
        Assert.False(File.Exists(book.path));
    }

    [Fact]
    public void Signed_out_no_report_reaches_the_profile_and_the_achievements_screen_does_not_open()
    {
        int opened = 0;
        LocalGamesService.showAchievements = () => opened++;
        // This call while signed in proves the handler is wired. Without it, a count that stays
        // the same after signing out would prove nothing.
        SaveGame.ShowAchievements();
        Assert.Equal(1, opened);
        SaveGame.SignOut();

        SaveGame.UnlockingAchievement(GamesServiceID.achievement_sloth);
        SaveGame.IncrementAchievement(GamesServiceID.achievement_soloist, 3);
        SaveGame.IncrementEvent(GamesServiceID.event_hit_the_right_note);
        SaveGame.ShowAchievements();

        Assert.Equal(1, opened);
        // The book can still be read after signing out, which is how the three dropped reports are
        // checked.
        Assert.False(book.Get(GamesServiceID.achievement_sloth).unlocked);
        Assert.Equal(0, book.Get(GamesServiceID.achievement_soloist).steps);
        Assert.Equal(0, book.EventCount(GamesServiceID.event_hit_the_right_note));
    }

    [Fact]
    public void Achievements_progress_and_events_survive_quitting_and_starting_again()
    {
        SaveGame.UnlockingAchievement(GamesServiceID.achievement_sloth);
        SaveGame.IncrementAchievement(GamesServiceID.achievement_collector, 35);
        // Events count calls, unlike achievement totals, so two identical reports make 2.
        SaveGame.IncrementEvent(GamesServiceID.event_hit_the_right_note);
        SaveGame.IncrementEvent(GamesServiceID.event_hit_the_right_note);

        Restart();

        Assert.True(book.Get(GamesServiceID.achievement_sloth).unlocked);
        Assert.NotEmpty(book.Get(GamesServiceID.achievement_sloth).unlockedAt);
        Assert.Equal(35, book.Get(GamesServiceID.achievement_collector).steps);
        Assert.Equal(2, book.EventCount(GamesServiceID.event_hit_the_right_note));
    }

    [Fact]
    public void Right_notes_wait_in_memory_for_the_next_save_and_the_file_holds_them_after_it()
    {
        SaveGame.UnlockingAchievement(GamesServiceID.achievement_sloth);
        // The unlock above writes the file at once, which gives the text to compare with. Event
        // counts alone would not have created it yet.
        var written = File.ReadAllText(book.path);
        SaveGame.IncrementEvent(GamesServiceID.event_hit_the_right_note);
        SaveGame.IncrementEvent(GamesServiceID.event_hit_the_right_note);

        Assert.Equal(2, book.EventCount(GamesServiceID.event_hit_the_right_note));
        // The count is already 2 in memory while the file is unchanged, so the events were not
        // written one by one.
        Assert.Equal(written, File.ReadAllText(book.path));

        // Saving the preferences also writes the waiting event counts, so they reach the disk
        // together with the game's own save.
        GamePrefs.Save();
        Assert.Contains("\"event_hit_the_right_note\":2", File.ReadAllText(book.path));
    }

    /// <summary>
    /// The rows cover JSON cut off midway, text that is no JSON, valid JSON of the wrong shape, and
    /// an object whose achievements are null. The last two parse without error and must still be
    /// treated as damage.
    /// </summary>
    [Theory]
    [InlineData("{\"achievements\": {\"achievement_sloth\": ")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"achievements\": null, \"events\": {}}")]
    public void A_damaged_file_is_kept_aside_and_the_record_and_saves_are_untouched(string damaged)
    {
        GamePrefs.Coins = 321;
        GamePrefs.Save();
        SaveGame.UnlockingAchievement(GamesServiceID.achievement_sloth);
        // The path is taken while the run is alive, and the file is damaged only after quitting,
        // so the closing run cannot write over the damaged text.
        var path = book.path;
        _run.Quit();
        File.WriteAllText(path, damaged);

        _run = new GameRun(_folder);
        _run.Start();

        Assert.Equal(damaged, File.ReadAllText(path + ".unreadable"));
        Assert.False(book.Get(GamesServiceID.achievement_sloth).unlocked);
        // Coins are stored apart from the achievements, so losing one file must not cost the
        // player the other.
        Assert.Equal(321, GamePrefs.Coins);
        Assert.Contains(_run.h.logLines, l => l.text.Contains("achievements file") && l.text.Contains(".unreadable"));
        // The book starts afresh and writes a readable file again.
        SaveGame.UnlockingAchievement(GamesServiceID.achievement_sloth);
        // Reading the new unlock back after a restart shows that the replacement file is valid,
        // not merely present.
        Restart();
        Assert.True(book.Get(GamesServiceID.achievement_sloth).unlocked);
    }

    [Fact]
    public void A_file_over_its_size_limit_is_kept_aside_unread()
    {
        var path = book.path;
        _run.Quit();
        // The filler alone is as long as the limit, so the JSON around it takes the file over. The
        // content is otherwise well formed and says the sloth is unlocked, so finding it locked
        // shows the file was not taken in.
        var huge = "{\"achievements\": {\"achievement_sloth\": {\"steps\": 0, \"unlocked\": true, \"unlockedAt\": \"" +
            new string('x', (int)Engine.Platform.StorageLimits.ACHIEVEMENTS) + "\"}}, \"events\": {}}";
        File.WriteAllText(path, huge);

        _run = new GameRun(_folder);
        _run.Start();

        Assert.False(book.Get(GamesServiceID.achievement_sloth).unlocked);
        // The text is plain ASCII and is written without a byte order mark, so its length in
        // characters equals the file's length in bytes.
        Assert.Equal(huge.Length, new FileInfo(path + ".unreadable").Length);
        Assert.Contains(_run.h.logLines, l => l.text.Contains("more than the"));
    }

    [Fact]
    public void Steps_out_of_range_in_the_file_are_brought_back()
    {
        var path = book.path;
        _run.Quit();
        // Loading corrects both ends: 9999 comes down to the soloist's target and, having reached
        // it, counts as unlocked although the file says false, while -4 comes up to 0.
        File.WriteAllText(path, "{\"achievements\": {\"achievement_soloist\": {\"steps\": 9999, \"unlocked\": false, \"unlockedAt\": \"\"}," +
            " \"achievement_collector\": {\"steps\": -4, \"unlocked\": false, \"unlockedAt\": \"\"}}, \"events\": {}}");

        _run = new GameRun(_folder);
        _run.Start();

        Assert.Equal(Achievements.SOLOIST_STEPS, book.Get(GamesServiceID.achievement_soloist).steps);
        Assert.True(book.Get(GamesServiceID.achievement_soloist).unlocked);
        Assert.Equal(0, book.Get(GamesServiceID.achievement_collector).steps);
    }

    [Fact]
    public void The_eighteen_achievements_have_distinct_ids_texts_and_reachable_targets()
    {
        Assert.Equal(18, Achievements.all.Count);
        Assert.Equal(18, Achievements.all.Select(a => a.id).Distinct().Count());
        Assert.Equal(18, Achievements.all.Select(a => a.nameKey).Distinct().Count());
        // These six must be incremental, and the count of six below then rules out any other, so a
        // new stepped achievement has to be added to both checks.
        foreach (var id in new[] { GamesServiceID.achievement_soloist, GamesServiceID.achievement_perfect_pitch, GamesServiceID.achievement_traveler,
                     GamesServiceID.achievement_creative, GamesServiceID.achievement_birds_in_flight, GamesServiceID.achievement_collector })
            Assert.True(Achievements.Find(id).isIncremental, id);
        Assert.Equal(6, Achievements.all.Count(a => a.isIncremental));
        Assert.Equal(100, Achievements.Find(GamesServiceID.achievement_creative).totalSteps);
        // The traveller counts region indexes 0..3; the soloist and perfect pitch fit in the levels of one difficulty.
        Assert.Equal(3, Achievements.Find(GamesServiceID.achievement_traveler).totalSteps);
        Assert.True(Achievements.SOLOIST_STEPS <= 72 && Achievements.PERFECT_PITCH_STEPS <= Achievements.SOLOIST_STEPS);
    }
}
