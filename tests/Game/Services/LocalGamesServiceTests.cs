/*
 * Exercises LocalGamesService directly: signing in, opening, reading and committing saves in its
 * cloud folder, and choosing one on a selection screen. Requests answer through callbacks on a
 * later frame, so the helpers SignIn, Open, Commit and Read each make one request, step the
 * Harness and check or return the answer. A save has to be opened after signing in before it can
 * be read or committed, and a commit ends that opening.
 */
using System.Text;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Services;
using PandaPipes.Testing;

namespace PandaPipes.Game.Tests.Services;

public class LocalGamesServiceTests : IDisposable
{
    readonly ScratchFolder _folder = new("pp-service-");
    readonly Harness _h;
    readonly LocalGamesService _service;

    public LocalGamesServiceTests()
    {
        // The data path is set before the service is activated, so its cloud folder lies inside
        // the scratch folder. The static switches are reset as well, because they outlive a single
        // test.
        _h = new Harness();
        Application.persistentDataPath = _folder;
        LocalGamesService.offline = false;
        LocalGamesService.showSavedGames = null;
        _service = LocalGamesService.Activate(enableSavedGames: true, debugLog: false);
    }

    public void Dispose()
    {
        // The world shuts down before its folder is removed, and offline is cleared so that it
        // does not carry over into the next test.
        _h.world.Shutdown();
        LocalGamesService.offline = false;
        _folder.Dispose();
    }

    /// <summary>
    /// Also shows that a null callback is accepted: the outcome is read from the service after the
    /// frame.
    /// </summary>
    void SignIn()
    {
        _service.Authenticate(null);
        _h.Step();
        Assert.True(_service.isAuthenticated);
    }

    /// <summary>
    /// Opens an existing save or a new, empty one. If no answer came within the frame, the caller
    /// would get null.
    /// </summary>
    SavedGameMetadata Open(string name)
    {
        SavedGameMetadata opened = null;
        _service.OpenWithAutomaticConflictResolution(name, (status, save) =>
        {
            Assert.Equal(SavedGameRequestStatus.Success, status);
            opened = save;
        });
        _h.Step();
        return opened;
    }

    void Commit(SavedGameMetadata save, double seconds, string data)
    {
        // Set only after the status has been checked, so a callback that never ran, or one that
        // reported a failure, leaves it false and fails the test.
        bool done = false;
        _service.CommitUpdate(save, new SavedGameMetadataUpdate(TimeSpan.FromSeconds(seconds), "played " + seconds), Encoding.UTF8.GetBytes(data), (status, _) =>
        {
            Assert.Equal(SavedGameRequestStatus.Success, status);
            done = true;
        });
        _h.Step();
        Assert.True(done);
    }

    /// <summary>
    /// Returns the save's text or, on failure, the name of the status, so one comparison can check
    /// either outcome.
    /// </summary>
    string Read(SavedGameMetadata save)
    {
        string text = null;
        _service.ReadBinaryData(save, (status, bytes) => text = status == SavedGameRequestStatus.Success ? Encoding.UTF8.GetString(bytes) : status.ToString());
        _h.Step();
        return text;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Sign_in_answers_one_frame_later_and_fails_when_offline(bool offline, bool expected)
    {
        LocalGamesService.offline = offline;
        // Three states are needed: null means no answer yet, which a plain bool could not tell
        // from a refusal.
        bool? answer = null;

        _service.Authenticate(ok => answer = ok);
        Assert.Null(answer);
        _h.Step();

        Assert.Equal(expected, answer);
        Assert.Equal(expected, _service.isAuthenticated);
    }

    [Fact]
    public void Saved_games_need_a_signed_in_profile()
    {
        SavedGameRequestStatus? status = null;
        _service.OpenWithAutomaticConflictResolution("GameSave_1", (s, _) => status = s);
        _h.Step();
        Assert.Equal(SavedGameRequestStatus.AuthenticationError, status);

        SignIn();
        // Having been signed in once is not enough; signing out closes access to saves again.
        _service.SignOut();
        _service.OpenWithAutomaticConflictResolution("GameSave_1", (s, _) => status = s);
        _h.Step();
        Assert.Equal(SavedGameRequestStatus.AuthenticationError, status);
    }

    /// <summary>
    /// A save's name becomes its file name, so separators and parent-folder names such as ../prefs
    /// could reach outside the cloud folder. The last row shows that only plain ASCII letters count
    /// as letters.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../prefs")]
    [InlineData("a/b")]
    [InlineData("a b")]
    [InlineData("GameSave#1")]
    [InlineData("ñandú")]
    public void Names_outside_letters_digits_and_dash_dot_underscore_tilde_are_refused(string name)
    {
        SignIn();
        SavedGameRequestStatus? status = null;
        _service.OpenWithAutomaticConflictResolution(name, (s, _) => status = s);
        _h.Step();

        Assert.Equal(SavedGameRequestStatus.BadInputError, status);
        // The folder may or may not exist after a refusal; what matters is that no file was put in
        // it.
        Assert.False(Directory.Exists(Path.Combine(_folder, "cloud")) && Directory.GetFiles(Path.Combine(_folder, "cloud")).Length > 0);
    }

    [Fact]
    public void A_committed_save_opens_again_with_its_data_played_time_and_description()
    {
        SignIn();
        var fresh = Open("GameSave_12-23-2026_05-20-23");
        // A name never used before opens successfully, with no played time and no data, instead of
        // failing as not found.
        Assert.Equal(TimeSpan.Zero, fresh.totalTimePlayed);
        Assert.Equal("", Read(fresh));

        Commit(fresh, 42.5, "{\"coins\":9}");
        // The commit ended the first opening, so the save is opened again before it is read.
        var again = Open("GameSave_12-23-2026_05-20-23");

        Assert.Equal("{\"coins\":9}", Read(again));
        Assert.Equal(42.5, again.totalTimePlayed.TotalSeconds);
        Assert.Equal("played 42.5", again.description);
        Assert.True(File.Exists(Path.Combine(_folder, "cloud", "GameSave_12-23-2026_05-20-23.save")));
    }

    [Fact]
    public void A_save_that_is_not_open_can_be_neither_read_nor_committed()
    {
        SignIn();
        var save = Open("GameSave_x");
        // A successful commit closes the save, which leaves this metadata stale for both requests
        // below.
        Commit(save, 1, "one");

        Assert.Equal(nameof(SavedGameRequestStatus.BadInputError), Read(save));
        SavedGameRequestStatus? status = null;
        _service.CommitUpdate(save, new SavedGameMetadataUpdate(null, null), new byte[1], (s, _) => status = s);
        _h.Step();
        Assert.Equal(SavedGameRequestStatus.BadInputError, status);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_commits_of_one_opening_keep_the_copy_with_the_longest_played_time(bool longerCommitsFirst)
    {
        SignIn();
        // Both are opened before either commits, so the second commit finds the save changed since
        // its own opening. The copy played 300 seconds must win over the one played 120, whichever
        // is committed first.
        var here = Open("GameSave_shared");
        var there = Open("GameSave_shared");

        if (longerCommitsFirst) { Commit(there, 300, "there"); Commit(here, 120, "here"); }
        else { Commit(here, 120, "here"); Commit(there, 300, "there"); }
        var resolved = Open("GameSave_shared");

        Assert.Equal("there", Read(resolved));
        Assert.Equal(300, resolved.totalTimePlayed.TotalSeconds);
        // The losing copy leaves no second file behind.
        Assert.Single(Directory.GetFiles(Path.Combine(_folder, "cloud")));
    }

    [Fact]
    public void An_unreadable_cloud_file_is_kept_aside_and_the_save_opens_empty()
    {
        SignIn();
        Commit(Open("GameSave_bad"), 10, "ok");
        var file = Path.Combine(_folder, "cloud", "GameSave_bad.save");
        // The text stops in the middle of a property name, as an interrupted write might leave it.
        File.WriteAllText(file, "{\"name\":\"GameSave_bad\",\"played");

        var opened = Open("GameSave_bad");

        Assert.Equal("", Read(opened));
        Assert.Equal("{\"name\":\"GameSave_bad\",\"played", File.ReadAllText(file + ".unreadable"));
        Assert.True(Log.Contains("GameSave_bad.save is unreadable"));
    }

    [Fact]
    public void The_selection_screen_lists_saves_newest_first_and_answers_with_the_pick_a_frame_later()
    {
        SignIn();
        Commit(Open("GameSave_old"), 5, "old");
        Commit(Open("GameSave_new"), 6, "new");
        SavedGameSelection shown = null;
        LocalGamesService.showSavedGames = s => shown = s;
        (SelectUIStatus status, SavedGameMetadata save)? answer = null;
        try
        {
            _service.ShowSelectSavedGameUI("Select saved game", 200, true, true, (s, m) => answer = (s, m));
            _h.Step();
            Assert.Equal(new[] { "GameSave_new", "GameSave_old" }, shown.saves.Select(s => s.filename));

            // The second entry is picked, because an answer that simply took the newest save would
            // pass with the first.
            shown.Pick(shown.saves[1]);
            Assert.Null(answer);
            _h.Step();
        }
        finally { LocalGamesService.showSavedGames = null; }

        Assert.Equal(SelectUIStatus.SavedGameSelected, answer.Value.status);
        Assert.Equal("GameSave_old", answer.Value.save.filename);
    }

    [Fact]
    public void Without_a_selection_screen_the_selection_closes()
    {
        SignIn();
        SelectUIStatus? status = null;
        // The constructor cleared the screen handler, so the service has nothing to show and
        // answers as if the player had closed the screen.
        _service.ShowSelectSavedGameUI("Select saved game", 200, true, true, (s, _) => status = s);
        _h.Step();
        Assert.Equal(SelectUIStatus.UserClosedUI, status);
    }

    /// <summary>
    /// Each row makes a request hit a different trouble, and the callback must still be called; an
    /// answer left null would mean a caller waiting forever.
    /// </summary>
    [Theory]
    [InlineData("commit into a blocked folder", "InternalError")]
    [InlineData("open a save played beyond any clock", "Success True")]
    [InlineData("a selection screen that throws", "InternalError")]
    public void Every_request_is_answered_even_when_its_work_fails(string request, string expected)
    {
        SignIn();
        string answer = null;
        switch (request)
        {
            case "commit into a blocked folder":
                var opened = Open("GameSave_1");
                // A folder now occupies the temporary name the commit writes to, process id
                // included, so the write fails and must come back as an InternalError.
                Directory.CreateDirectory(_service.cloud.PathOf("GameSave_1") + ".tmp-" + Environment.ProcessId);
                _service.CommitUpdate(opened, new SavedGameMetadataUpdate(TimeSpan.FromSeconds(5), "d"), new byte[] { 1 }, (status, _) => answer = status.ToString());
                break;
            case "open a save played beyond any clock":
                Directory.CreateDirectory(_service.cloud.folder);
                // A TimeSpan reaches only about 9.2e11 seconds, so 1e300 would overflow on
                // conversion. The save must open all the same, with its played time held at
                // TimeSpan.MaxValue.
                File.WriteAllText(_service.cloud.PathOf("GameSave_2"), "{\"name\":\"GameSave_2\",\"playedSeconds\":1e300,\"revision\":1,\"data\":\"AQ==\"}");
                _service.OpenWithAutomaticConflictResolution("GameSave_2", (status, save) => answer = $"{status} {save.totalTimePlayed == TimeSpan.MaxValue}");
                break;
            case "a selection screen that throws":
                // The exception is thrown inside the service's call to the screen, and it has to
                // become a status instead of escaping into the frame.
                LocalGamesService.showSavedGames = _ => throw new InvalidOperationException("no screen");
                _service.ShowSelectSavedGameUI("t", 10, true, true, (status, _) => answer = status.ToString());
                break;
        }
        _h.Step(2);
        // The handler is static, so it is cleared before the assertion, which could otherwise fail
        // and leave it set.
        LocalGamesService.showSavedGames = null;

        Assert.Equal(expected, answer);
    }
}
