namespace PandaPipes.Engine.Raylib.Tests;

/// <summary>The desktop entry a player installs names the class of the window the game opens.</summary>
public class DesktopEntryTests
{
    static string Repo()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "PandaPipes.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return dir.FullName;
    }

    [Fact]
    public void The_entry_s_window_class_is_the_title_the_window_opens_with()
    {
        var entry = File.ReadAllLines(Path.Combine(Repo(), "packaging", "linux", "panda-pipes.desktop"));
        var wmClass = Assert.Single(entry, l => l.StartsWith("StartupWMClass=", StringComparison.Ordinal));
        // On X11 the window library gives the window its title as both parts of its class.
        Assert.Equal("StartupWMClass=" + new RaylibBackendOptions().Title, wmClass);
    }
}
