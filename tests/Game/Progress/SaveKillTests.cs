using System.Diagnostics;
using PandaPipes.Engine.Hosting;
using System.Text;
using System.Text.Json;
using PandaPipes.SaveChild;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Services;

namespace PandaPipes.Game.Tests.Progress;

[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class SaveProcesses
{
    public const string NAME = "Save processes";
}

/// <summary>
/// A game process saving a large record over and over is killed at an unforeseen moment; what it leaves on disk
/// must always read back as one whole record, the last one it reported or a newer one.
/// </summary>
[Collection(SaveProcesses.NAME)]
public class SaveKillTests : IDisposable
{
    // Reading the records back goes through the game's own reader, which logs to a world.
    readonly Harness _h = new();
    const int SAVES = 100;
    const int SKINS = 20_000;
    static readonly TimeSpan _patience = TimeSpan.FromSeconds(60);
    readonly List<string> _folders = new();

    public void Dispose()
    {
        foreach (var f in _folders)
        {
            try { Directory.Delete(f, true); } catch (DirectoryNotFoundException) { }
            File.Delete(f + ".progress");
        }
    }

    string NewFolder()
    {
        var f = Path.Combine(Path.GetTempPath(), "pp-kill-" + Guid.NewGuid().ToString("N"));
        _folders.Add(f);
        return f;
    }

    static Process StartChild(string folder, string progress, int saves = SAVES)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "PandaPipes.SaveChild.dll");
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(dll);
        psi.ArgumentList.Add(folder);
        psi.ArgumentList.Add(saves.ToString());
        psi.ArgumentList.Add(SKINS.ToString());
        psi.ArgumentList.Add(progress);
        return Process.Start(psi);
    }

    // The child says how far it got in a file of its own: a pipe to the test host can be read late.
    static string Progress(string progress)
    {
        try
        {
            using var f = new FileStream(progress, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(f).ReadToEnd();
        }
        catch (FileNotFoundException) { return ""; }
    }

    static int WaitForSave(Process child, string progress, int save)
    {
        var patience = Stopwatch.StartNew();
        while (patience.Elapsed < _patience)
        {
            var text = Progress(progress);
            if (int.TryParse(text, out var n) && n >= save) return n;
            if (child.HasExited) Assert.Fail($"the save process ended with {child.ExitCode} at \"{Progress(progress)}\": {child.StandardError.ReadToEnd()}");
            Thread.Sleep(1);
        }
        Assert.Fail("the save process went quiet");
        return 0;
    }

    static GameInfo WholeRecord(string json, out int n)
    {
        Assert.True(GameInfo.TryFromJson(json, out var g, out var problem), problem);
        Assert.True(SaveRecord.IsWhole(g, SKINS, out n), $"record of save {g.coins} is a mix of saves");
        return g;
    }

    /// <summary>
    /// The save number of the local entry and of the cloud copy (0 when either has none yet). A kill between
    /// keeping the old preferences back and putting the new ones in place leaves the previous file, which the
    /// game reads then.
    /// </summary>
    static (int local, int cloud) ReadBack(string folder)
    {
        Assert.Empty(Directory.GetFiles(folder, "*.unreadable", SearchOption.AllDirectories));
        var file = Path.Combine(folder, "preferences.json");
        if (!File.Exists(file)) file = Path.Combine(folder, "preferences.previous.json");
        using var prefs = JsonDocument.Parse(File.ReadAllText(file));
        var name = prefs.RootElement.GetProperty(SaveGame.LAST_SAVE_GAME).GetString();
        Assert.True(InternalData.TryFromJson(prefs.RootElement.GetProperty(name).GetString(), out var entry));
        int local = 0;
        if (entry.data.Length > 0) WholeRecord(entry.data, out local);

        // The achievements file, rewritten with every save, reads whole too.
        var achievements = Path.Combine(folder, AchievementBook.FILE_NAME);
        if (File.Exists(achievements))
        {
            var record = JsonSerializer.Deserialize(File.ReadAllText(achievements), SaveJson.Default.AchievementsRecord);
            Assert.True(record?.achievements != null && record.events != null, "the achievements file holds no whole record");
        }

        int cloud = 0;
        var cloudFile = Path.Combine(folder, LocalGamesService.CLOUD_FOLDER, name + LocalCloud.EXTENSION);
        if (File.Exists(cloudFile))
        {
            Assert.True(LocalCloud.TryFromJson(File.ReadAllText(cloudFile), out var save, out var problem), problem);
            WholeRecord(Encoding.UTF8.GetString(save.data), out cloud);
        }
        return (local, cloud);
    }

    // Thirty kills in all, as six chains of five on profiles of their own, side by side: each chain still goes from
    // a first start through kills early and late to a last start that must clean up after them.
    const int CHAINS = 6;
    const int KILLS_PER_CHAIN = 5;
    // The start after the kills only has to show that it goes on from the last save, and it passes every
    // achievement once (each save reports the next one).
    static readonly int LAST_SAVES = Achievements.all.Count;

    // Temporary files of writes whose process is gone; a start removes them before it writes anything.
    static List<string> Leftovers(string folder, int runningPid) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.tmp-*", SearchOption.AllDirectories).Where(f => !f.EndsWith(".tmp-" + runningPid)).ToList()
            : new List<string>();

    [Fact]
    public async Task Thirty_kills_at_random_moments_never_leave_an_unreadable_save_or_lose_progress()
    {
        var chains = new Task[CHAINS];
        for (int c = 0; c < CHAINS; c++)
        {
            var folder = NewFolder();
            int seed = 1225 + c;
            chains[c] = Task.Factory.StartNew(() => KillChain(folder, seed), TaskCreationOptions.LongRunning);
        }
        await Task.WhenAll(chains);
    }

    static void KillChain(string folder, int seed)
    {
        var random = new Random(seed);
        var progress = folder + ".progress";
        int lastLocal = 0, lastCloud = 0, lastReported = 0;
        for (int round = 0; round < KILLS_PER_CHAIN; round++)
        {
            File.Delete(progress);
            using (var child = StartChild(folder, progress))
            {
                try
                {
                    if (round % 3 == 0)
                    {
                        // Anywhere from start-up to the first saves.
                        Thread.Sleep(random.Next(0, 900));
                    }
                    else
                    {
                        WaitForProgress(child, progress, "ready");
                        Assert.True(Leftovers(folder, child.Id).Count == 0, $"chain {seed}, round {round}: left from an interrupted write: {string.Join(", ", Leftovers(folder, child.Id))}");
                        int target = lastReported + random.Next(1, 30);
                        lastReported = WaitForSave(child, progress, target);
                        // The number is written as a save ends; a pause of up to a few frames puts the kill inside the next writes.
                        Thread.SpinWait(random.Next(0, 200_000));
                        Thread.Sleep(random.Next(0, 30));
                    }
                    if (int.TryParse(Progress(progress), out var said)) lastReported = Math.Max(lastReported, said);
                }
                finally
                {
                    // Also when a check fails: a child left running would go on writing into the folder.
                    if (!child.HasExited) child.Kill();
                }
                Assert.True(child.WaitForExit((int)_patience.TotalMilliseconds));
            }

            // Killed before its first write: nothing is stored yet.
            if (!File.Exists(Path.Combine(folder, "preferences.json")) && !File.Exists(Path.Combine(folder, "preferences.previous.json"))) continue;
            var (local, cloud) = ReadBack(folder);
            Assert.True(local >= lastReported && local >= lastLocal, $"chain {seed}, round {round}: the local save went back to {local} (reported {lastReported}, stored before {lastLocal})");
            Assert.True(cloud >= lastCloud && cloud <= local, $"chain {seed}, round {round}: the cloud save is {cloud} (before {lastCloud}, local {local})");
            lastLocal = local;
            lastCloud = cloud;
            lastReported = local;
        }

        // The next start clears what the kills left and goes on from the last save.
        using (var child = StartChild(folder, progress, LAST_SAVES))
        {
            Assert.True(child.WaitForExit((int)_patience.TotalMilliseconds));
            Assert.Equal(0, child.ExitCode);
        }
        var (final, finalCloud) = ReadBack(folder);
        Assert.Equal(lastLocal + LAST_SAVES, final);
        var book = JsonSerializer.Deserialize(File.ReadAllText(Path.Combine(folder, AchievementBook.FILE_NAME)), SaveJson.Default.AchievementsRecord);
        Assert.True(book.events[GamesServiceID.event_hit_the_right_note] >= LAST_SAVES);
        Assert.True(book.achievements[GamesServiceID.achievement_sloth].unlocked);
        Assert.Equal(final, finalCloud);
        Assert.Empty(Leftovers(folder, -1));
    }

    static void WaitForProgress(Process child, string progress, string text)
    {
        var patience = Stopwatch.StartNew();
        while (patience.Elapsed < _patience)
        {
            if (Progress(progress).Length > 0) return;
            if (child.HasExited) Assert.Fail($"the save process ended with {child.ExitCode} before \"{text}\": {child.StandardError.ReadToEnd()}");
            Thread.Sleep(1);
        }
        Assert.Fail("the save process went quiet");
    }

    [Fact]
    public void Left_to_finish_the_save_process_leaves_its_last_record_locally_and_in_the_cloud()
    {
        var folder = NewFolder();
        using (var child = StartChild(folder, folder + ".progress"))
        {
            Assert.True(child.WaitForExit((int)_patience.TotalMilliseconds));
            Assert.Equal(0, child.ExitCode);
        }

        Assert.Equal((SAVES, SAVES), ReadBack(folder));
    }
}
