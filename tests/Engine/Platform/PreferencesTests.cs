/*
 * Runs the static Preferences store against a scratch folder and checks what it writes, recovers
 * and logs. Calling Open again stands for a new run of the game: it drops what is in memory and
 * reads the disk. The tests cover three kinds of file beside the current one: the previous
 * generation, copies set aside as .unreadable, and temporary files of a write. Most damage is made
 * by writing the file by hand between a Save and the next Open.
 */
using System.Text;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Testing;

namespace PandaPipes.Engine.Tests.Platform;

public class PreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's files.
    /// </summary>
    readonly ScratchFolder _folder = new("pp-prefs-");

    // Each test has a world of its own, and with it a store of its own.
    readonly Harness _h = new();

    public void Dispose()
    {
        _folder.Dispose();
    }

    [Fact]
    public void Values_survive_reopening_the_profile_folder()
    {
        Preferences.Open(_folder);
        Preferences.SetInt("First Use", 1);
        Preferences.SetFloat("volume", 0.25f);
        Preferences.SetString("GameSave_abc", "{\"data\":\"ñandú ¿sí?\"}");
        Preferences.Save();

        // Reopening makes the values below come from the file. The string holds quotes and
        // non-ASCII letters, so both JSON escaping and the encoding are put to the test.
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
        // The damaged file is moved, not copied, which leaves its name free for the next Save.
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
        // The name .unreadable is taken by then, so a number goes in before the ending.
        Assert.Equal("second{", File.ReadAllText(file + ".1.unreadable"));
    }

    /// <summary>
    /// Joined on each use from the test's own folder. A property called plain File would hide
    /// System.IO.File in this class.
    /// </summary>
    string File_ => Path.Combine(_folder, Preferences.FILE_NAME);

    [Fact]
    public void A_profile_that_cannot_be_written_logs_once_in_a_thousand_frames_and_writes_again_once_it_can()
    {
        var h = new Harness();
        Preferences.Open(_folder);
        var states = new List<bool>();
        Action<bool> told = states.Add;
        Preferences.writeFailingChanged += told;
        try
        {
            // A folder where the write's temporary file goes makes every write fail, even for root.
            var blocker = Directory.CreateDirectory(File_ + ".tmp-" + Environment.ProcessId);
            for (int frame = 0; frame < 1000; frame++)
            {
                // Each frame changes the value, and with no call to Save it is the frame itself
                // that tries to write. That makes a thousand failures, of which the first is
                // logged.
                Preferences.SetInt("frame", frame);
                h.Step();
            }
            Assert.Single(Log.Lines, l => l.level == LogLevel.Error);
            Assert.Contains("could not be written", Log.Lines.Single(l => l.level == LogLevel.Error).text);
            Assert.True(Preferences.writeFailing);

            blocker.Delete();
            // Nothing changes in these five frames, so no write is tried although the way is free
            // again.
            h.Step(5);
            Assert.True(Preferences.writeFailing, "a failed write waits for the next change");
            Preferences.SetInt("frame", 1000);
            h.Step();

            Assert.False(Preferences.writeFailing);
            // The event reports changes of state, once into failing and once out of it, and not
            // each failed write.
            Assert.Equal(new[] { true, false }, states);
            Preferences.Open(_folder);
            Assert.Equal(1000, Preferences.GetInt("frame"));
        }
        finally { Preferences.writeFailingChanged -= told; }
    }

    [Fact]
    public void Temporary_files_of_interrupted_writes_are_removed_when_the_profile_opens()
    {
        Directory.CreateDirectory(_folder);
        // No process has this id on Linux (it is above the largest possible pid).
        File.WriteAllText(File_ + ".tmp-4999999", "{\"half\":");
        File.WriteAllText(Path.Combine(_folder, "other.txt"), "kept");

        Preferences.Open(_folder);

        // The unrelated file stays, and opening a profile that has no preferences does not create
        // one.
        Assert.Equal(new[] { "other.txt" }, Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void The_file_the_run_began_with_is_kept_one_generation_back_and_taken_when_the_file_is_lost()
    {
        Preferences.Open(_folder);
        Preferences.SetString("save", "first run");
        Preferences.Save();
        Preferences.Open(_folder);
        Preferences.SetString("save", "second run");
        Preferences.Save();
        Preferences.SetString("save", "second run, later");
        Preferences.Save();

        // The second run saved twice, yet the previous file still holds the first run's value: it
        // is replaced once after an Open, not at each Save. Otherwise it would read "second run".
        Assert.Contains("\"first run\"", File.ReadAllText(Path.Combine(_folder, Preferences.PREVIOUS_FILE_NAME)));
        Preferences.Open(_folder);
        Assert.Equal("first run", Preferences.GetPreviousString("save"));
        Assert.Equal("second run, later", Preferences.GetString("save"));

        // A kill between keeping the old file back and putting the new one in place leaves only the previous one.
        File.Delete(File_);
        Preferences.Open(_folder);
        Assert.Equal("first run", Preferences.GetString("save"));
    }

    [Fact]
    public void An_unreadable_file_is_kept_aside_and_the_previous_generation_is_used()
    {
        Preferences.Open(_folder);
        Preferences.SetString("save", "kept");
        Preferences.Save();
        Preferences.Open(_folder);
        Preferences.SetString("save", "newer");
        Preferences.Save();
        // By now the previous file holds "kept" and the current one "newer"; cutting the current
        // one short leaves "kept" as the last readable value.
        File.WriteAllText(File_, "{ cut sh");

        Preferences.Open(_folder);

        Assert.Equal("kept", Preferences.GetString("save"));
        Assert.Equal("{ cut sh", File.ReadAllText(File_ + ".unreadable"));
        Assert.Single(Log.Lines, l => l.level == LogLevel.Error && l.text.Contains("started from the previous copy"));
    }

    [Fact]
    public void Invalid_UTF8_is_read_strictly_and_only_the_values_it_touches_are_lost()
    {
        Directory.CreateDirectory(_folder);
        // 0xFF never occurs in UTF-8, and 0xC3 opens a two-byte letter that the following d does
        // not complete. Both lie inside the value of b, so a and c can still be read.
        var bytes = Encoding.UTF8.GetBytes("{\"a\": \"good\", \"b\": \"ba").Concat(new byte[] { 0xFF, 0xC3 }).Concat(Encoding.UTF8.GetBytes("d\", \"c\": 3}")).ToArray();
        File.WriteAllBytes(File_, bytes);

        Preferences.Open(_folder);

        Assert.Equal("good", Preferences.GetString("a"));
        Assert.Equal(3, Preferences.GetInt("c"));
        Assert.False(Preferences.HasKey("b"));
        Assert.False(Preferences.GetString("a").Contains('\uFFFD'));
        // The copy is compared byte for byte, since passing the text through a decoder would
        // already have altered it.
        Assert.Equal(bytes, File.ReadAllBytes(File_ + ".unreadable"));
        Assert.Single(Log.Lines, l => l.level == LogLevel.Error && l.text.Contains("not valid UTF-8") && l.text.Contains("\"b\""));
    }

    [Fact]
    public void A_value_of_the_wrong_type_counts_as_not_set_is_logged_once_and_the_file_is_copied_aside()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(File_, "{\"First Use\": \"zero\", \"name\": 12}");

        Preferences.Open(_folder);

        Assert.Equal(1, Preferences.GetInt("First Use", 1));
        // The second read gives the same fallback without a second log line, so the two errors
        // counted below are one for each key.
        Assert.Equal(1, Preferences.GetInt("First Use", 1));
        Assert.Equal("", Preferences.GetString("name"));
        Assert.Equal(2, Log.Lines.Count(l => l.level == LogLevel.Error));
        Assert.Contains(Log.Lines, l => l.text.StartsWith("Preference \"First Use\" holds \"zero\", not a number; it counts as not set; kept a copy"));
        Assert.Equal("{\"First Use\": \"zero\", \"name\": 12}", File.ReadAllText(File_ + ".unreadable"));
        // Here the file is copied and stays in place, unlike one that cannot be parsed, which is
        // moved away.
        Assert.True(File.Exists(File_));
    }

    [Fact]
    public void A_folder_where_the_file_belongs_is_moved_aside_and_writing_works()
    {
        Directory.CreateDirectory(File_);
        File.WriteAllText(Path.Combine(File_, "inside.txt"), "x");

        Preferences.Open(_folder);
        Preferences.SetInt("x", 4);
        Preferences.Save();

        // The folder is moved whole, with what was inside it.
        Assert.True(File.Exists(Path.Combine(File_ + ".unreadable", "inside.txt")));
        Assert.Single(Log.Lines, l => l.level == LogLevel.Error && l.text.Contains("is a folder, not a file"));
        Preferences.Open(_folder);
        Assert.Equal(4, Preferences.GetInt("x"));
    }

    [Fact]
    public void An_unreadable_previous_generation_is_kept_aside_and_not_used()
    {
        Directory.CreateDirectory(_folder);
        var previous = Path.Combine(_folder, Preferences.PREVIOUS_FILE_NAME);
        File.WriteAllText(previous, "{\"save\": ");
        File.WriteAllText(File_, "{\"save\": \"current\"}");

        Preferences.Open(_folder);

        Assert.Equal("current", Preferences.GetString("save"));
        Assert.Equal("", Preferences.GetPreviousString("save"));
        Assert.Equal("{\"save\": ", File.ReadAllText(previous + ".unreadable"));
        // The current file is sound, so the loss of the spare is a warning and not an error.
        Assert.Single(Log.Lines, l => l.level == LogLevel.Warning && l.text.Contains("previous copy of the preferences"));
    }

    [Fact]
    public void A_key_given_twice_takes_neither_value_and_the_previous_copy_gives_it_back()
    {
        Preferences.Open(_folder);
        Preferences.SetString("Last Save Game", "GameSave_a");
        Preferences.SetInt("coins", 5);
        Preferences.Save();
        Preferences.Open(_folder);
        Preferences.SetInt("coins", 6);
        Preferences.Save();
        var file = Path.Combine(_folder, Preferences.FILE_NAME);
        // The previous file holds GameSave_a and 5 coins. The damage touches one key, so the coins
        // keep the current 6 instead of falling back with it.
        File.WriteAllText(file, "{\"Last Save Game\": \"GameSave_a\", \"Last Save Game\": \"GameSave_b\", \"coins\": 6}");

        Preferences.Open(_folder);

        Assert.Equal("GameSave_a", Preferences.GetString("Last Save Game"));
        Assert.Equal(6, Preferences.GetInt("coins"));
        Assert.True(Preferences.damagedAtOpen);
        var line = Assert.Single(Log.Lines, l => l.level == LogLevel.Error);
        Assert.Contains("given 2 times", line.text);
        Assert.Single(Directory.GetFiles(_folder, "*.unreadable"));
    }

    [Fact]
    public void A_file_over_its_size_limit_is_kept_aside_and_the_previous_copy_is_used()
    {
        Preferences.Open(_folder);
        Preferences.SetInt("coins", 5);
        Preferences.Save();
        Preferences.Open(_folder);
        Preferences.SetInt("coins", 6);
        Preferences.Save();
        var file = Path.Combine(_folder, Preferences.FILE_NAME);
        // The padding alone is as long as the limit, one byte for each x, so the text around it
        // takes the file over.
        File.WriteAllText(file, "{\"coins\": 7, \"padding\": \"" + new string('x', (int)StorageLimits.PREFERENCES) + "\"}");

        Preferences.Open(_folder);

        // Neither 7 from the oversized file nor 6 from the save before it: the whole file is
        // passed over, and the previous generation holds 5.
        Assert.Equal(5, Preferences.GetInt("coins"));
        Assert.Contains("more than", Assert.Single(Log.Lines, l => l.level == LogLevel.Error).text);
        Assert.True(new FileInfo(Assert.Single(Directory.GetFiles(_folder, "*.unreadable"))).Length > StorageLimits.PREFERENCES);
    }

    [Theory]
    [InlineData("/home/me/conf", "/home/me", "/home/me/conf/panda-pipes")]
    [InlineData("", "/home/me", "/home/me/.config/panda-pipes")]
    [InlineData(null, "/home/me", "/home/me/.config/panda-pipes")]
    [InlineData("relative/conf", "/home/me", "/home/me/.config/panda-pipes")]
    public void The_profile_lives_in_the_XDG_config_folder_and_a_relative_one_is_ignored(string xdg, string home, string expected)
    {
        // Both folders are passed in as arguments, so the test needs no environment variables; an
        // empty, null or relative first one falls back to .config under the home folder.
        Assert.Equal(expected, Application.ProfileFolderFor(xdg, home));
    }
}
