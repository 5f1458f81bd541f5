/*
 * Covers the step that follows reading a record: TryFromJson accepts numbers outside their rule,
 * and KeepInRange then changes them and returns one text per change. The first tests call the two
 * directly on small JSON texts and new records. The last one puts a bad record in the preferences
 * and lets a GameRun load it, which must log the changes as a single line and save a record that
 * needs none.
 */
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;
using static PandaPipes.Game.Progress.GamePrefs;

namespace PandaPipes.Game.Tests.Progress;

/// <summary>Numbers read from a save that lie outside their rule are brought inside it, and each change is named.</summary>
public class GameInfoRangesTests
{
    // The record's rules read the game's hooks, which live with a world; each test has its own.
    readonly Harness _h = new();

    /// <summary>
    /// An empty change means that KeepInRange has nothing to report. 1e300 is such a case: it is
    /// beyond the largest float, yet the value is already finite when reading ends.
    /// </summary>
    [Theory]
    [InlineData("{\"easy1\":[{\"stars\":99999,\"status\":2}]}", "easy1[0].stars 99999 became 3")]
    [InlineData("{\"medium2\":[{\"stars\":-5,\"status\":1}]}", "medium2[0].stars -5 became 0")]
    [InlineData("{\"hard4\":[{\"stars\":1,\"status\":7}]}", "hard4[0].status 7 became 2")]
    [InlineData("{\"language\":99}", "language 99 names no language, it is chosen again")]
    [InlineData("{\"language\":-2}", "language -2 names no language, it is chosen again")]
    [InlineData("{\"volume\":3.5}", "volume 3.5 became 1")]
    [InlineData("{\"coins\":-40}", "coins -40 became 0")]
    [InlineData("{\"hatID\":-9}", "hatID -9 became -1")]
    [InlineData("{\"birdTaps\":-1}", "birdTaps -1 became 0")]
    [InlineData("{\"minutesInPracticeMode\":1e300}", "")]
    [InlineData("{\"levelsWith3Hearts\":[{\"difficulty\":5,\"region\":0,\"level\":0}]}", "levelsWith3Hearts: dropped 1 entry out of range")]
    public void A_value_out_of_range_is_clamped_and_named(string json, string change)
    {
        Assert.True(GameInfo.TryFromJson(json, out var g, out var problem), problem);

        var changes = g.KeepInRange();

        if (change.Length == 0) Assert.Empty(changes);
        else Assert.Contains(change, changes);
        // The ranges are checked for the whole record in each case, not just for the field that
        // was given, so a correction that spoils another value shows as well.
        Assert.All(g.levelsWhich(_ => true), i => Assert.InRange(i.stars, 0, 3));
        Assert.All(g.levelsWhich(_ => true), i => Assert.InRange(i.status, 0, 2));
        Assert.InRange(g.language, 0, 4);
        Assert.InRange(g.volume, 0f, 1f);
        Assert.True(float.IsFinite(g.minutesInPracticeMode));
        Assert.All(g.levelsWith3Hearts, i => Assert.InRange(i.difficulty, 0, 2));
    }

    [Fact]
    public void A_region_list_of_512_levels_keeps_its_first_18()
    {
        var levels = string.Join(",", Enumerable.Range(0, 512).Select(_ => "{\"stars\":1,\"status\":2}"));
        Assert.True(GameInfo.TryFromJson("{\"easy3\":[" + levels + "]}", out var g, out _));

        // Reading keeps all 512 levels, as the reported count shows; the cut to 18 happens here.
        // All were passed, so levelsPassed drops to 18 with them.
        var changes = g.KeepInRange();

        Assert.Equal(18, g.easy3.Count);
        Assert.Equal(18, g.levelsPassed.Count);
        Assert.Contains("easy3 has 512 levels, kept the first 18", changes);
    }

    [Fact]
    public void A_record_inside_every_range_is_left_as_it_is()
    {
        // Language 4, hatID -1 and 3 stars lie on the edge of their ranges and must pass. Level 3
        // has stars though a new record has it locked: the numbers are judged one by one, not
        // against each other.
        var g = new GameInfo { coins = 123, language = 4, volume = 0.5f, hatID = -1 };
        g.easy1[3].stars = 3;
        var before = g.ToJson();

        Assert.Empty(g.KeepInRange());
        Assert.Equal(before, g.ToJson());
    }

    [Fact]
    public void A_stored_record_out_of_range_is_clamped_once_with_one_line_and_saved_within_range()
    {
        const string NAME = "GameSave_12-24-2026_20-00-00";
        var folder = Path.Combine(Path.GetTempPath(), "pp-ranges-" + Guid.NewGuid().ToString("N"));
        try
        {
            var run = new GameRun(folder, offline: false);
            var record = new GameInfo { language = 99, coins = 40 }.ToJson().Replace("\"easy1\":[{\"stars\":0", "\"easy1\":[{\"stars\":99999");
            // The preferences are filled after the run is made and before Start, which loads the
            // record they point to.
            Preferences.SetInt(SaveGame.FIRST_USE_KEY, 0);
            Preferences.SetInt(SaveGame.IS_LOGGED_KEY, 1);
            Preferences.SetString(SaveGame.LAST_SAVE_GAME, NAME);
            Preferences.SetString(NAME, new InternalData { fileName = NAME, description = "", data = record, totalTimePlayed = 9f }.ToJson());
            run.Start();

            Assert.Equal(3, saveInfo.easy1[0].stars);
            Assert.Equal(40, Coins);
            Assert.Equal(GameLanguage.English, Language);
            var line = Assert.Single(Log.Lines, l => l.level != LogLevel.Info);
            // The changes are joined by "; " into one sentence, with the language before the
            // levels, so a different order of checks in KeepInRange changes this text.
            Assert.Equal($"The saved record of {NAME} held values out of range, brought within their rules: language 99 names no language, it is chosen again; easy1[0].stars 99999 became 3.", line.text);
            Save();
            // Reads the stored text again instead of the record in memory, to show that the
            // corrected values were written.
            Assert.True(GameInfo.TryFromJson(SaveGameLocal.Read(NAME), out var stored, out _));
            Assert.Empty(stored.KeepInRange());
            run.Quit();
        }
        finally { Directory.Delete(folder, true); }
    }
}
