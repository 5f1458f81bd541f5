/*
 * Runs the game in a child process, signals it while a change waits to be saved, then checks the
 * exit code and the disk. The two processes communicate through a progress file, in which the
 * child reports "ready" and later "done" and which Said reads. The child is separate because a
 * signal to this process would hit the test runner.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Tests.Progress;

/// <summary>A logout or Ctrl+C while a settings change waits for its save: the change reaches the disk and the game exits with 0.</summary>
public partial class QuitSignalTests : IDisposable
{
    readonly Harness _h = new();
    readonly string _folder = Path.Combine(Path.GetTempPath(), "pp-signal-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (DirectoryNotFoundException) { }
        File.Delete(_folder + ".progress");
    }

    /// <summary>
    /// Goes to the C library because Process.Kill cannot send a chosen signal.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);

    [Theory]
    [InlineData(15)]   // SIGTERM
    [InlineData(2)]    // SIGINT
    public async Task A_signal_during_a_settings_change_saves_it_and_exits_with_zero(int signal)
    {
        var progress = _folder + ".progress";
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "PandaPipes.SaveChild.dll"), _folder, "settings", "0.3", progress }) psi.ArgumentList.Add(a);
        using var child = Process.Start(psi)!;
        // Reading starts before the waits: a child that filled the error pipe would otherwise
        // block and never exit.
        var errors = child.StandardError.ReadToEndAsync();
        // A signal sent before "ready" could arrive with no change waiting. The loop gives up
        // after 30 s or when the child exits, and the assertion after it then fails.
        var patience = Stopwatch.StartNew();
        while (Said(progress) != "ready" && !child.HasExited && patience.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(10);
        Assert.Equal("ready", Said(progress));

        Assert.Equal(0, Kill(child.Id, signal));
        Assert.True(child.WaitForExit(10_000), "the game did not end after the signal");

        var said = await errors;
        Assert.True(child.ExitCode == 0, $"exit {child.ExitCode}: {said}");
        Assert.Equal("done", Said(progress));
        Preferences.Open(_folder);
        var record = SaveGameLocal.Read(Preferences.GetString(SaveGame.LAST_SAVE_GAME));
        Assert.True(GameInfo.TryFromJson(record, out var g, out var problem), problem);
        Assert.Equal(0.3f, g.volume, 3);
    }

    static string Said(string path)
    {
        try
        {
            // Shares write and delete access so the child can update or replace the file during
            // the read. A missing file reads as empty: nothing said yet.
            using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(f).ReadToEnd();
        }
        catch (FileNotFoundException) { return ""; }
    }
}
