/*
 * Starts the game on stored text that cannot be parsed and checks that the text survives unchanged
 * in a file ending in .unreadable. The bad text is written first, then Start is called on a
 * GameRun, and most tests play on by setting Coins and calling Save. LaterStart prepares the
 * preferences of a returning player, while the damaged-file test writes the preference file by
 * hand. The game state is reached through static members, and the files live in one scratch folder
 * that Dispose removes.
 */
using System.Text;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Services;
using PandaPipes.Game.UI;
using PandaPipes.Testing;
using static PandaPipes.Game.Progress.GamePrefs;

namespace PandaPipes.Game.Tests.Progress;

/// <summary>Stored text the game cannot read starts a new record and is kept beside the saves, never lost.</summary>
public class UnreadableSaveTests : IDisposable
{
    const string NAME = "GameSave_11-02-2026_09-30-00";
    readonly ScratchFolder _folder = new("pp-unread-");

    public void Dispose()
    {
        _folder.Dispose();
    }

    /// <summary>
    /// Describes a returning player: first-use flag 0, logged flag opposite to offline, and the
    /// entry stored under the name of the last save. The run comes back not yet started, so a
    /// caller can still add to the folder, such as a cloud copy, before Start.
    /// </summary>
    GameRun LaterStart(bool offline, string entry)
    {
        var run = new GameRun(_folder, offline);
        Preferences.SetInt(SaveGame.FIRST_USE_KEY, 0);
        Preferences.SetInt(SaveGame.IS_LOGGED_KEY, offline ? 0 : 1);
        Preferences.SetString(SaveGame.LAST_SAVE_GAME, NAME);
        Preferences.SetString(NAME, entry);
        return run;
    }

    /// <summary>
    /// The first record is cut off inside a list. The other two are well-formed JSON of the wrong
    /// shape: text where a number belongs, and an array where an object belongs.
    /// </summary>
    [Theory]
    [InlineData("{\"coins\":12,\"easy1\":[{\"stars\":3,")]
    [InlineData("{\"coins\":\"twelve\"}")]
    [InlineData("[{\"coins\":12}]")]
    public void A_record_that_does_not_parse_starts_a_new_record_and_is_kept_as_unreadable(string record)
    {
        // The wrapper itself is valid, so only its inner data fails to parse.
        var entry = new InternalData { description = "", fileName = NAME, data = record, totalTimePlayed = 30f }.ToJson();
        var run = LaterStart(offline: false, entry);
        run.Start();

        Assert.Equal(new GameInfo { language = (int)GameLanguage.English }.ToJson(), saveInfo.ToJson());
        // The entry is kept whole, wrapper and all.
        var kept = Path.Combine(_folder, NAME + ".unreadable");
        Assert.Equal(entry, File.ReadAllText(kept));
        Assert.Single(Directory.GetFiles(_folder, "*.unreadable"));
        Assert.True(Log.Contains($"Local entry of save {NAME} is unreadable ("));
        Assert.True(Log.Contains($"kept it whole as {kept};"));
        Assert.Equal(NAME, SaveGame.lostRecord);

        Coins = 3;
        Save();
        // The save just made must not touch the kept file, or the player's old text would be lost
        // one step later.
        Assert.Equal(entry, File.ReadAllText(kept));
        run.Quit();
    }

    [Fact]
    public void A_damaged_preference_file_is_kept_aside_and_the_game_starts_as_on_a_first_start()
    {
        Directory.CreateDirectory(_folder);
        var prefs = Path.Combine(_folder, Preferences.FILE_NAME);
        // The text stops inside a string, so the file fails as a whole and not just one key.
        File.WriteAllText(prefs, "{\"First Use\": 0, \"Last Save Game\": \"Game");

        var run = new GameRun(_folder, offline: true);
        run.Start();

        Assert.Equal("{\"First Use\": 0, \"Last Save Game\": \"Game", File.ReadAllText(prefs + ".unreadable"));
        Assert.Equal(new GameInfo { language = (int)GameLanguage.English }.ToJson(), saveInfo.ToJson());
        // Only the prefix is checked, because the new save gets a name of its own.
        Assert.StartsWith("GameSave_", Preferences.GetString(SaveGame.LAST_SAVE_GAME));
        Assert.True(Log.Contains("is unreadable"));
        Coins = 5;
        Save();
        run.Quit();
        Preferences.Open(_folder);
        // The default of 1 differs from the expected 0, so this passes only if the flag was
        // written and can be read back after reopening the folder.
        Assert.Equal(0, Preferences.GetInt(SaveGame.FIRST_USE_KEY, 1));
    }

    [Fact]
    public void An_unreadable_local_entry_is_kept_aside_before_it_is_replaced()
    {
        // Here even the wrapper is missing: the entry is plain text and not JSON.
        var run = LaterStart(offline: true, "GameSave v1: coins=12");
        run.Start();
        Assert.Equal(0, Coins);

        Coins = 4;
        Save();

        Assert.Equal("GameSave v1: coins=12", File.ReadAllText(Path.Combine(_folder, NAME + ".unreadable")));
        Assert.True(SaveGameLocal.Exists(NAME));
        Assert.True(Log.Contains($"Local entry of save {NAME} is unreadable"));
        run.Quit();
    }

    [Fact]
    public void A_signed_in_start_with_an_unreadable_local_entry_restores_the_cloud_copy()
    {
        var run = LaterStart(offline: false, "not an entry");
        var cloud = new LocalCloud(Path.Combine(_folder, LocalGamesService.CLOUD_FOLDER));
        // The cloud copy has to be committed before Start. Its 640 coins can come from nowhere
        // else, so seeing them proves the restore.
        cloud.Commit(cloud.Open(NAME), new SavedGameMetadataUpdate(TimeSpan.FromMinutes(20), ""), Encoding.UTF8.GetBytes(new GameInfo { coins = 640 }.ToJson()));
        run.Start();

        Assert.True(run.h.RunUntil(() => Coins == 640, 1f));
        run.Quit();
    }
}
