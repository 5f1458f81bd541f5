/*
 * Pins down the progress record itself: the contents of a new one, the JSON it writes and which
 * texts TryFromJson accepts. Most tests make a GameInfo directly and need no running game, just
 * the world of a Harness. The number of tip flags comes from that world: without a tips catalogue
 * the lists are empty, and with one they take its size. Reading either gives a full record, with
 * defaults for what is missing, or refuses the text with a reason.
 */
using System.Text.Json;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Tests.Progress;

public class GameInfoTests
{
    // The record's rules read the game's hooks, which live with a world.
    readonly Harness _h = new();

    /// <summary>
    /// The tips are placed under the object before AllTips is added, so the catalogue is complete
    /// from the moment it exists.
    /// </summary>
    static void TipsCatalogue(int tips)
    {
        var o = new SceneObject("Tips");
        for (int i = 0; i < tips; i++) new SceneObject("Tip " + i, o.transform).AddComponent<Tip>();
        o.AddComponent<AllTips>();
    }

    [Fact]
    public void A_new_record_has_twelve_regions_of_eighteen_levels_with_only_each_first_level_open()
    {
        var g = new GameInfo();

        int entries = 0;
        for (int list = 0; list < GameInfo.TOTAL_REGIONS; list++)
        {
            Assert.Equal(18, g.RegionList(list).Count);
            for (int level = 0; level < 18; level++)
            {
                var info = g.GetLevelInfo(list, level);
                Assert.Equal(0, info.stars);
                Assert.Equal(level == 0 ? (int)PlayStatus.unlocked : (int)PlayStatus.locked, info.status);
                entries++;
            }
        }
        Assert.Equal(216, entries);
        // One past the last region and one past the last level give null instead of an exception:
        // the valid indexes are 0 to 11 and 0 to 17.
        Assert.Null(g.GetLevelInfo(12, 0));
        Assert.Null(g.GetLevelInfo(0, 18));
        // The same object comes back, not a copy, so a change made through GetLevel changes the
        // record.
        Assert.Same(g.hard4[5], g.GetLevel(2, 3, 5));
    }

    [Fact]
    public void A_new_record_has_the_default_settings_and_counters()
    {
        var g = new GameInfo();

        Assert.True(g.sfx);
        Assert.True(g.music);
        Assert.Equal(1f, g.volume);
        Assert.Equal(0, g.language);
        Assert.Equal(0, g.notation);
        // For the hat and the mask -1 is the empty choice, since 0 is an ordinary index;
        // KeepInRange also takes -1 as the lowest hatID.
        Assert.Equal(-1, g.hatID);
        Assert.Equal(-1, g.maskID);
        Assert.Equal(0, g.coins);
        Assert.Empty(g.storeSkins);
        Assert.Empty(g.tipsUnlocked);
        Assert.Empty(g.levelsWith3Hearts);
    }

    [Fact]
    public void Tip_flags_come_with_a_tips_catalogue_and_grow_with_it()
    {
        var h = new Harness();
        TipsCatalogue(5);
        var g = new GameInfo();
        Assert.Equal(5, g.tipsUnlocked.Count);
        Assert.Equal(5, g.tipsSeen.Count);

        g.tipsUnlocked[4] = true;
        // The larger catalogue replaces the one of five for counting. InitTipsData then lengthens
        // the lists and keeps the flags already set: index 4 stays true, and 5 and 6 are added as
        // false.
        TipsCatalogue(7);
        g.InitTipsData();

        Assert.Equal(new[] { false, false, false, false, true, false, false }, g.tipsUnlocked);
        Assert.Equal(7, g.tipsSeen.Count);
        // With the world shut down its catalogue no longer counts, so a new record has no flags
        // again.
        h.world.Shutdown();
        Assert.Empty(new GameInfo().tipsUnlocked);
    }

    /// <summary>
    /// The keys in the order they are written. A field added to, renamed in or moved within the
    /// record has to be changed here too.
    /// </summary>
    static readonly string[] _keys =
    {
        "sfx", "music", "volume", "language", "notation", "hatID", "maskID", "coins", "storeSkins", "autotunerNumber",
        "leafNumber", "lastRegion", "lastDifficulty", "pandaSkinLooks", "secondsInPractice", "birdTaps", "coinsFromBallons",
        "minutesInPracticeMode", "levelsWith1Heart", "levelsWith3Hearts", "easy1", "easy2", "easy3", "easy4",
        "medium1", "medium2", "medium3", "medium4", "hard1", "hard2", "hard3", "hard4", "tipsUnlocked", "tipsSeen",
    };

    [Fact]
    public void Json_is_compact_with_the_field_names_in_declaration_order()
    {
        var g = new GameInfo();
        // A list needs an entry before the key order inside it can be checked.
        g.levelsWith1Heart.Add(new LevelIndexes(1, 2, 3));

        var json = g.ToJson();

        // Looking for a plain space works because the record holds no free text, so a space could
        // come just from the formatting.
        Assert.DoesNotContain(" ", json);
        Assert.DoesNotContain("\n", json);
        using var doc = JsonDocument.Parse(json);
        Assert.Equal(_keys, doc.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(new[] { "stars", "status" }, doc.RootElement.GetProperty("easy1")[0].EnumerateObject().Select(p => p.Name));
        Assert.Equal(new[] { "difficulty", "region", "level" }, doc.RootElement.GetProperty("levelsWith1Heart")[0].EnumerateObject().Select(p => p.Name));
        Assert.StartsWith("{\"sfx\":true,\"music\":true,\"volume\":1,\"language\":0,", json);
    }

    [Fact]
    public void A_record_reads_back_what_it_wrote()
    {
        var g = new GameInfo
        {
            sfx = false, volume = 0.35f, language = 3, notation = 1, hatID = 4, maskID = 9, coins = 1234,
            autotunerNumber = 2, leafNumber = 7, birdTaps = 11, coinsFromBallons = 90, minutesInPracticeMode = 12.3f,
        };
        g.storeSkins.AddRange(new[] { 4, 9, 2 });
        g.pandaSkinLooks.AddRange(new[] { 4, 9 });
        g.levelsWith3Hearts.Add(new LevelIndexes(0, 1, 17));
        g.medium3[6].stars = 3;
        g.medium3[6].status = (int)PlayStatus.passed;
        g.tipsUnlocked.AddRange(new[] { true, false });
        g.tipsSeen.AddRange(new[] { true, true });

        Assert.True(GameInfo.TryFromJson(g.ToJson(), out var back, out var problem), problem);

        // Equal texts alone would not reveal a field that is missing from both, so some values are
        // compared directly below. 0.35 and 12.3 have no exact binary form and must still come
        // back as the same floats.
        Assert.Equal(g.ToJson(), back.ToJson());
        Assert.Equal(0.35f, back.volume);
        Assert.Equal(12.3f, back.minutesInPracticeMode);
        Assert.Equal(new LevelIndexes(0, 1, 17), back.levelsWith3Hearts[0]);
        Assert.Equal(3, back.medium3[6].stars);
    }

    [Fact]
    public void Reading_accepts_integers_for_floats_and_keeps_defaults_for_missing_keys()
    {
        // A whole number written as 7.0 is taken for an int, whereas 1.5 is refused in the test
        // below. The unknown key is skipped, whatever its value holds.
        Assert.True(GameInfo.TryFromJson("{\"volume\":0,\"minutesInPracticeMode\":42,\"coins\":7.0,\"unknown\":[1,2],\"hard2\":[{\"stars\":2,\"status\":2}]}", out var g, out var problem), problem);

        Assert.Equal(0f, g.volume);
        Assert.Equal(42f, g.minutesInPracticeMode);
        Assert.Equal(7, g.coins);
        Assert.True(g.music);
        Assert.Equal(-1, g.hatID);
        Assert.Equal(18, g.easy1.Count);
        // A list cut short keeps the levels it has and gets new-record entries for the rest.
        Assert.Equal(18, g.hard2.Count);
        Assert.Equal(2, g.hard2[0].stars);
        Assert.Equal((int)PlayStatus.locked, g.hard2[1].status);
    }

    /// <summary>
    /// One wrong type is enough to refuse the whole text, also deep inside a list: no half-read
    /// record is returned, just null and a reason. Numbers are not taken for bools, nor bools for
    /// numbers.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"coins\":\"many\"}")]
    [InlineData("{\"coins\":1.5}")]
    [InlineData("{\"sfx\":1}")]
    [InlineData("{\"volume\":true}")]
    [InlineData("{\"storeSkins\":{\"a\":1}}")]
    [InlineData("{\"easy1\":[1,2,3]}")]
    [InlineData("{\"tipsSeen\":[true,\"no\"]}")]
    [InlineData("   ")]
    public void Text_that_is_not_the_record_is_refused_with_a_reason(string json)
    {
        Assert.False(GameInfo.TryFromJson(json, out var g, out var problem));
        Assert.Null(g);
        Assert.False(string.IsNullOrEmpty(problem));
    }

    [Fact]
    public void A_float_with_no_number_value_is_stored_as_zero_so_the_record_stays_readable()
    {
        // JSON has no number for NaN or infinity. The volume comes back as the stored 0 and not as
        // its default of 1, because the key is present.
        var g = new GameInfo { volume = float.NaN, minutesInPracticeMode = float.PositiveInfinity };

        Assert.True(GameInfo.TryFromJson(g.ToJson(), out var back, out _));
        Assert.Equal(0f, back.volume);
        Assert.Equal(0f, back.minutesInPracticeMode);
    }
}
