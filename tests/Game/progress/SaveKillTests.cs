using System.Diagnostics;
using PandaPipes.Engine.Hosting;
using System.Text;
using System.Text.Json;
using PandaPipes.Game.Saves;
using PandaPipes.SaveChild;
using static PandaPipes.Game.GamePrefs;

namespace PandaPipes.Game.Tests.Progress;

/// <summary>
/// A game process saving a large record over and over is killed at an unforeseen moment; what it leaves on disk
/// must always read back as one whole record, the last one it reported or a newer one.
/// </summary>
[Collection(ProcessKills.NAME)]
public class SaveKillTests : IDisposable
{
    // Reading the records back goes through the game's own reader, which logs to a world.
    readonly Harness _h = new();
    const int SAVES = 100;
    const int SKINS = 20_000;
    static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);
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

    static Process StartChild(string folder, string progress)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "PandaPipes.SaveChild.dll");
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(dll);
        psi.ArgumentList.Add(folder);
        psi.ArgumentList.Add(SAVES.ToString());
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
        while (patience.Elapsed < s_patience)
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

    /// <summary>The save number of the local entry and of the cloud copy (0 when the cloud has none yet).</summary>
    static (int local, int cloud) ReadBack(string folder)
    {
        Assert.Empty(Directory.GetFiles(folder, "*.unreadable", SearchOption.AllDirectories));
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "preferences.json")));
        var name = prefs.RootElement.GetProperty(SaveGame.LAST_SAVE_GAME).GetString();
        Assert.True(InternalData.TryFromJson(prefs.RootElement.GetProperty(name).GetString(), out var entry));
        WholeRecord(entry.data, out var local);

        int cloud = 0;
        var cloudFile = Path.Combine(folder, LocalGamesService.CLOUD_FOLDER, name + LocalCloud.EXTENSION);
        if (File.Exists(cloudFile))
        {
            Assert.True(LocalCloud.TryFromJson(File.ReadAllText(cloudFile), out var save, out var problem), problem);
            WholeRecord(Encoding.UTF8.GetString(save.data), out cloud);
        }
        return (local, cloud);
    }

    [Fact]
    public void A_kill_in_the_middle_of_a_hundred_saves_leaves_a_whole_record_old_or_new()
    {
        var random = new Random(1223);
        for (int round = 0; round < 12; round++)
        {
            var folder = NewFolder();
            int killAfter = random.Next(1, SAVES - 10);
            var progress = folder + ".progress";
            int reported;
            using (var child = StartChild(folder, progress))
            {
                reported = WaitForSave(child, progress, killAfter);
                // The number is written as a save ends; a pause of up to a few frames puts the kill anywhere in the next ones.
                Thread.Sleep(random.Next(0, 40));
                child.Kill();
                Assert.True(child.WaitForExit((int)s_patience.TotalMilliseconds));
            }

            var (local, cloud) = ReadBack(folder);

            Assert.InRange(local, reported, SAVES);
            Assert.InRange(cloud, 0, local);
        }
    }

    [Fact]
    public void Left_to_finish_the_save_process_leaves_its_last_record_locally_and_in_the_cloud()
    {
        var folder = NewFolder();
        using (var child = StartChild(folder, folder + ".progress"))
        {
            Assert.True(child.WaitForExit((int)s_patience.TotalMilliseconds));
            Assert.Equal(0, child.ExitCode);
        }

        Assert.Equal((SAVES, SAVES), ReadBack(folder));
    }
}
