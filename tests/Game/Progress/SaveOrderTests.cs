using PandaPipes.Engine.Hosting;
using System.Text;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Services;
using PandaPipes.Game.UI;
using static PandaPipes.Game.Progress.GamePrefs;

namespace PandaPipes.Game.Tests.Progress;

/// <summary>Which copy is the progress when several games, clocks and resets have had their say.</summary>
public class SaveOrderTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "pp-order-" + Guid.NewGuid().ToString("N"));
    readonly Harness _h = new();

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (DirectoryNotFoundException) { }
    }

    LocalCloud Cloud() => new(Path.Combine(_folder, LocalGamesService.CLOUD_FOLDER));

    static string SaveName => Preferences.GetString(SaveGame.LAST_SAVE_GAME);

    static GameInfo Record(string json)
    {
        Assert.True(GameInfo.TryFromJson(json, out var g, out var problem), problem);
        return g;
    }

    GameInfo CloudRecord(string name) => Record(Encoding.UTF8.GetString(Cloud().Open(name).data));

    static void Pass(int level)
    {
        SetPlayStatus(0, 0, level, (int)PlayStatus.passed);
        Save();
    }

    // What the current world's log warned of.
    static List<string> Warnings() => Log.Lines.Where(l => l.level == LogLevel.Warning).Select(l => l.text).ToList();

    [Fact]
    public void Two_games_on_one_profile_never_lose_a_pass_without_a_line()
    {
        var first = new GameRun(_folder);
        first.Start();
        Pass(0);
        first.h.Step(5);
        first.Quit();

        // Both games start from the same save, and each passes a level of its own.
        var a = new GameRun(_folder);
        a.Start();
        var b = new GameRun(_folder);
        b.Start();
        a.h.world.MakeCurrent();
        Pass(1);
        a.h.Step(5);
        b.h.world.MakeCurrent();
        Pass(2);
        b.h.Step(5);
        a.Quit();
        var said = Warnings();
        b.Quit();
        said.AddRange(Warnings());

        var third = new GameRun(_folder);
        third.Start();
        third.h.Step(5);
        said.AddRange(Warnings());
        bool both = GetPlayStatus(0, 0, 1, 0) == (int)PlayStatus.passed && GetPlayStatus(0, 0, 2, 0) == (int)PlayStatus.passed;
        // Otherwise one was kept, and a line names the other, which is kept aside with its pass.
        Assert.True(both || said.Any(l => l.Contains("two games") || l.Contains("another game")), string.Join(" | ", said));
        if (!both)
        {
            var kept = Directory.GetFiles(_folder, "*other-game*");
            Assert.NotEmpty(kept);
            int missing = GetPlayStatus(0, 0, 1, 0) == (int)PlayStatus.passed ? 2 : 1;
            Assert.Contains(kept, f => Record(File.ReadAllText(f)).easy1[missing].status == (int)PlayStatus.passed);
        }
        third.Quit();
    }

    [Fact]
    public void With_the_clock_moved_back_between_two_saves_the_newest_progress_is_kept()
    {
        var run = new GameRun(_folder);
        run.Start();
        var name = SaveName;
        Pass(0);
        run.h.Step(5);
        // A year back: the next commit is stamped earlier than the first.
        run.service.cloud.clock = () => DateTime.UtcNow.AddYears(-1);
        Pass(1);
        run.h.Step(5);
        run.Quit();
        Assert.True(Cloud().Open(name).lastModifiedTimestamp < DateTime.UtcNow.AddMonths(-6));

        // A conflicting copy from the earlier commit, stamped now, sits beside the newest one.
        var older = new GameInfo();
        older.easy1[0].status = (int)PlayStatus.passed;
        var cloud = Cloud();
        var opened = cloud.Open(name);
        File.WriteAllText(Path.Combine(cloud.folder, name + LocalCloud.COPY_MARK + "old" + LocalCloud.EXTENSION), LocalCloud.ToJson(new SavedGameMetadata
        {
            filename = name, description = "", totalTimePlayed = opened.totalTimePlayed + TimeSpan.FromHours(1),
            lastModifiedTimestamp = DateTime.UtcNow, revision = opened.revision, saveCount = 1, data = Encoding.UTF8.GetBytes(older.ToJson()),
        }));
        // The preferences are lost too, so the cloud alone says which save and which copy is the newest.
        File.Delete(Path.Combine(_folder, Preferences.FILE_NAME));
        File.Delete(Path.Combine(_folder, Preferences.PREVIOUS_FILE_NAME));

        var next = new GameRun(_folder);
        next.Start();
        next.h.Step(5);
        Assert.Equal(name, SaveName);
        Assert.Equal((int)PlayStatus.passed, GetPlayStatus(0, 0, 1, 0));
        next.Quit();
    }

    [Fact]
    public void A_save_taken_up_when_the_name_is_lost_is_the_newest_by_number_not_by_date()
    {
        var cloud = Cloud();
        Directory.CreateDirectory(cloud.folder);
        var abandoned = new GameInfo { coins = 1 };
        var current = new GameInfo { coins = 2 };
        cloud.clock = () => DateTime.UtcNow;
        cloud.Commit(cloud.Open("GameSave_abandoned"), new SavedGameMetadataUpdate(TimeSpan.FromHours(9), "", 4), Encoding.UTF8.GetBytes(abandoned.ToJson()));
        cloud.clock = () => DateTime.UtcNow.AddYears(-1);
        cloud.Commit(cloud.Open("GameSave_current"), new SavedGameMetadataUpdate(TimeSpan.FromHours(1), "", 5), Encoding.UTF8.GetBytes(current.ToJson()));

        var run = new GameRun(_folder);
        run.Start();
        run.h.Step(5);

        Assert.Equal("GameSave_current", SaveName);
        Assert.Equal(2, Coins);
        run.Quit();
    }

    [Fact]
    public void A_reset_saved_is_not_undone_by_the_clouds_older_copy()
    {
        var run = new GameRun(_folder);
        run.Start();
        var name = SaveName;
        Coins = 500;
        Pass(0);
        Pass(1);
        run.h.Step(5);
        Assert.Equal(500, CloudRecord(name).coins);
        // The reset is saved locally; the game quits before the cloud hears of it.
        ResetGame();
        Save();
        run.Quit();
        Assert.Equal(500, CloudRecord(name).coins);

        var next = new GameRun(_folder);
        next.Start();
        next.h.Step(5);

        Assert.Equal(0, Coins);
        Assert.Equal((int)PlayStatus.unlocked, GetPlayStatus(0, 0, 0, 0));
        Assert.Equal(0, CloudRecord(name).coins);
        next.Quit();
    }

    [Fact]
    public void Played_time_of_each_copy_grows_by_what_was_played_only()
    {
        double local = 0, cloud = 0;
        for (int start = 0; start < 3; start++)
        {
            var run = new GameRun(_folder);
            run.Start();
            run.h.RunSeconds(10f);
            Coins = start;
            Save();
            run.h.RunSeconds(2f);
            run.Quit();
            var name = SaveName;
            double nowLocal = SaveGameLocal.TotalPlayedTime(name), nowCloud = Cloud().Open(name).totalTimePlayed.TotalSeconds;
            // About 10 s a run (a little more for the frames around the save), never another copy's total on top.
            Assert.InRange(nowLocal - local, 9.5, 14);
            Assert.InRange(nowCloud - cloud, 9.5, 14);
            local = nowLocal;
            cloud = nowCloud;
        }
    }
}
