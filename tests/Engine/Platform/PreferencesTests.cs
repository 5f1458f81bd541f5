using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;

namespace PandaPipes.Engine.Tests.Platform;

public class PreferencesTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "pp-prefs-" + Guid.NewGuid().ToString("N"));

    // Each test has a world of its own, and with it a store of its own.
    readonly Harness _h = new();

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (DirectoryNotFoundException) { }
    }

    [Fact]
    public void Values_survive_reopening_the_profile_folder()
    {
        Preferences.Open(_folder);
        Preferences.SetInt("First Use", 1);
        Preferences.SetFloat("volume", 0.25f);
        Preferences.SetString("GameSave_abc", "{\"data\":\"ñandú ¿sí?\"}");
        Preferences.Save();

        Preferences.Open(_folder);
        Assert.Equal(1, Preferences.GetInt("First Use"));
        Assert.Equal(0.25f, Preferences.GetFloat("volume"));
        Assert.Equal("{\"data\":\"ñandú ¿sí?\"}", Preferences.GetString("GameSave_abc"));
        Assert.Equal(7, Preferences.GetInt("missing", 7));
        Assert.Equal("", Preferences.GetString("missing"));
    }

    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"a\": {\"nested\": true}}")]
    [InlineData("")]
    public void Damaged_file_is_kept_aside_logged_and_the_game_starts_empty(string damaged)
    {
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, Preferences.FILE_NAME);
        File.WriteAllText(file, damaged);

        Preferences.Open(_folder);

        Assert.False(Preferences.HasKey("a"));
        Assert.Equal(damaged, File.ReadAllText(file + ".unreadable"));
        Assert.False(File.Exists(file));
        Assert.Contains(Log.Lines, l => l.level == LogLevel.Error && l.text.Contains("unreadable"));

        Preferences.SetInt("x", 3);
        Preferences.Save();
        Preferences.Open(_folder);
        Assert.Equal(3, Preferences.GetInt("x"));
    }

    [Fact]
    public void A_second_damaged_file_does_not_overwrite_the_first_kept_copy()
    {
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, Preferences.FILE_NAME);
        File.WriteAllText(file, "first{");
        Preferences.Open(_folder);
        File.WriteAllText(file, "second{");
        Preferences.Open(_folder);
        Assert.Equal("first{", File.ReadAllText(file + ".unreadable"));
        Assert.Equal("second{", File.ReadAllText(file + ".1.unreadable"));
    }
}
