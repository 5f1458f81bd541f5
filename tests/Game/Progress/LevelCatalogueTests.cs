/*
 * Covers how LevelManager, Difficulty and Region choose, load, number, unlock and reset levels,
 * and what the practice level hears. Catalogue builds a play fixture and points Resources.root at
 * a temporary folder, so a level has a file only if the test wrote one with WriteLevel.
 * SelectLevel then yields either a Builder.Level read from that file or, when it is missing or
 * damaged, the catalogue's own level. The results are read from LevelManager.m_current, the
 * catalogue's regions and the log. ShippedLevelTests at the end runs the same loading on the real
 * resources.
 */
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Overlays;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;
using Builder = PandaPipes.Game.Progress.Builder;

namespace PandaPipes.Game.Tests.Progress;

public class LevelCatalogueTests : IDisposable
{
    readonly string _content = Directory.CreateTempSubdirectory("levels-").FullName;

    public LevelCatalogueTests() => Directory.CreateDirectory(Path.Combine(_content, "Levels"));

    public void Dispose() => Directory.Delete(_content, true);

    /// <summary>
    /// LevelFilename already includes the Levels folder, which is why the constructor creates it;
    /// only the extension is added here.
    /// </summary>
    void WriteLevel(int d, int r, int l, string json) =>
        File.WriteAllText(Path.Combine(_content, LevelManager.LevelFilename(d, r, l) + ".json"), json);

    /// <summary>
    /// Two slots hold pipes and three are empty. The second slot mixes plain pipes with a special
    /// one, so that lengths are added up and an effect is applied.
    /// </summary>
    const string TWO_SLOTS = """
        {
          "slots": [["plain_8"], ["plain_3", "plain_2", "length_plus"], [], [], []],
          "extraPipes": ["plain_1"],
          "snailArrivalTime": 60,
          "tips": ["plainPipes"]
        }
        """;

    PlayFixture Catalogue()
    {
        var f = new PlayFixture(false, 2, new MusicStep(12));
        Region.currentIndex = 0;
        // From here on level files are looked up in the test's own folder, so any level not
        // written there counts as missing.
        Resources.root = _content;
        return f;
    }

    /// <summary>
    /// In the last row all 18 levels are passed, so there is none left to pick and the choice
    /// returns to the first.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    [InlineData(18, 0)]
    public void Selecting_a_region_picks_its_first_level_not_yet_passed(int passedFromStart, int selected)
    {
        var f = Catalogue();
        var region = f.difficulty.regions[2];
        for (int l = 0; l < passedFromStart; l++) region.levels[l].currentPlayStatus = PlayStatus.passed;
        // A passed level further on does not count: the first one not passed is chosen.
        if (passedFromStart == 5) region.levels[7].currentPlayStatus = PlayStatus.passed;

        LevelManager.SelectLevel(2);
        Assert.Same(region.levels[selected], LevelManager.m_current);
    }

    [Fact]
    public void Selecting_a_level_loads_its_asset_into_the_catalogue_s_place_for_it()
    {
        var f = Catalogue();
        // A one-word table is enough to show that the title uses the translated difficulty name.
        // The table is static, so it is set back to null after the title checks.
        TextManager.textTable = new System.Collections.Hashtable { ["Easy"] = "Fácil" };
        var tip = new Engine.Scene.SceneObject("Tip").AddComponent<Tip>();
        // The Tip objects come from the catalogue's level, while the file supplies only names,
        // which end up in tipNames.
        f.difficulty.regions[1].levels[4].tips = new[] { tip };
        WriteLevel(0, 1, 4, TWO_SLOTS);

        LevelManager.SelectLevel(0, 1, 4);
        var level = Assert.IsType<Builder.Level>(LevelManager.m_current);
        Assert.Equal(4, level.index);
        Assert.Equal(1, level.regionIndex);
        Assert.Same(f.difficulty.regions[1], level.region);
        Assert.Same(tip, Assert.Single(level.tips));
        Assert.Equal(new[] { "plainPipes" }, level.tipNames);
        Assert.Equal(60f, level.snailArrivalTime);
        Assert.Equal(2, level.getSlotsAvailable());
        // A note is 20 minus the summed plain lengths: 20 - 8 = 12, then 20 - (3 + 2) = 15, where
        // length_plus sets the step's third value to 1.
        Assert.Equal(new[] { new MusicStep(12), new MusicStep(15, 0, 1) }, level.getMelody());
        // Pipes of the slots come first, in file order, followed by the extra pipes.
        Assert.Equal(new[] { f.m.Plain(8), f.m.Plain(3), f.m.Plain(2), f.m.LengthPlus, f.m.Plain(1) }, level.getPipes());
        // Numbers run on through the regions of a difficulty: 1 × 18 + 4 + 1 = 23.
        Assert.Equal(23, level.number);
        Assert.Equal("Fácil 23", level.title);
        Assert.Equal("Fácil 23", LevelManager.levelTitle);
        TextManager.textTable = null;

        // Its status and stars are the catalogue level's entry of the record.
        f.difficulty.regions[1].levels[4].starsGiven = 2;
        Assert.Equal(2, level.starsGiven);
    }

    [Fact]
    public void A_missing_asset_is_replaced_by_the_catalogue_level_of_the_current_difficulty()
    {
        var f = Catalogue();
        // No file was written, so the catalogue's level is used. The logged path pads the level
        // index to two digits.
        LevelManager.SelectLevel(0, 3, 9);
        Assert.Same(f.difficulty.regions[3].levels[9], LevelManager.m_current);
        Assert.True(Log.Contains("Levels/level_0_3_09 was not found"));
    }

    /// <summary>
    /// Each row pairs a damaged text with a fragment its error line must contain, so the message
    /// has to name the actual fault. The rows cover broken syntax, wrong types, nulls, an unknown
    /// pipe, a missing or negative time and more slots than the machine's 5.
    /// </summary>
    [Theory]
    [InlineData("{ \"slots\": [[\"plain_8\"]], ", "")]
    [InlineData("[1, 2]", "not a JSON object")]
    [InlineData("{ \"slots\": [[\"plain_99\"]], \"snailArrivalTime\": 30 }", "\"plain_99\"")]
    [InlineData("{ \"slots\": [[\"plain_8\"]] }", "snailArrivalTime")]
    [InlineData("{ \"slots\": [[\"plain_8\"]], \"snailArrivalTime\": -4 }", "positive")]
    [InlineData("{ \"slots\": \"plain_8\", \"snailArrivalTime\": 30 }", "\"slots\"")]
    [InlineData("{ \"slots\": [[8]], \"snailArrivalTime\": 30 }", "slot 0")]
    [InlineData("{ \"slots\": [[\"plain_8\"]], \"extraPipes\": 3, \"snailArrivalTime\": 30 }", "extraPipes")]
    [InlineData("{ \"slots\": [[\"plain_8\"], [\"plain_7\"], [\"plain_6\"], [\"plain_5\"], [\"plain_4\"], [\"plain_3\"], [\"plain_2\"]], \"snailArrivalTime\": 30 }", "it has 7 slots and the machine has 5")]
    [InlineData("{ \"slots\": [[\"plain_8\"], null], \"snailArrivalTime\": 30 }", "slot 1 is null")]
    [InlineData("{ \"slots\": [[\"plain_8\", null]], \"snailArrivalTime\": 30 }", "slot 0 holds null")]
    [InlineData("{ \"slots\": [[\"plain_8\"]], \"snailArrivalTime\": \"soon\" }", "\"snailArrivalTime\" is not a number")]
    public void A_damaged_asset_is_reported_and_the_catalogue_level_stands_in(string text, string reason)
    {
        var f = Catalogue();
        WriteLevel(0, 0, 2, text);
        LevelManager.SelectLevel(0, 0, 2);
        Assert.Same(f.difficulty.regions[0].levels[2], LevelManager.m_current);
        // Exactly one line may be logged for the level, so one fault is not reported twice.
        var line = Assert.Single(Log.Lines, l => l.text.StartsWith("Level Levels/level_0_0_02 could not be read: "));
        Assert.Equal(LogLevel.Error, line.level);
        Assert.Contains(reason, line.text);
    }

    [Fact]
    public void A_level_file_that_is_not_valid_UTF8_is_refused_whole_with_a_line()
    {
        var f = Catalogue();
        var bytes = System.Text.Encoding.UTF8.GetBytes(TWO_SLOTS.Replace("plain_8", "plain_\u00e9")).ToList();
        // The accented letter is encoded as the bytes C3 A9. Dropping the second leaves C3
        // followed by a quotation mark, which is not a valid sequence.
        int at = bytes.IndexOf(0xC3);
        bytes.RemoveAt(at + 1);
        File.WriteAllBytes(Path.Combine(_content, LevelManager.LevelFilename(0, 0, 2) + ".json"), bytes.ToArray());

        LevelManager.SelectLevel(0, 0, 2);

        Assert.Same(f.difficulty.regions[0].levels[2], LevelManager.m_current);
        // The line speaks of the encoding and not of an unknown pipe, so the text is refused
        // before its pipe names are looked up.
        Assert.Single(Log.Lines, l => l.level == LogLevel.Error && l.text == "Level Levels/level_0_0_02 could not be read: it is not valid UTF-8");
    }

    [Fact]
    public void Selecting_outside_the_catalogue_or_past_a_region_s_last_level_keeps_the_current_level()
    {
        var f = Catalogue();
        Region.currentIndex = 1;
        LevelManager.SelectLevel(0, 1, 17);
        var last = LevelManager.m_current;
        Assert.True(LevelManager.currentLevelIsLastInRegion);

        // Level 17 is the last, and the next index, 18, has neither a file nor a place in the
        // catalogue to fall back on. The attempt is logged and the selection stays.
        LevelManager.GotoNextLevel();
        Assert.Same(last, LevelManager.m_current);
        Assert.True(Log.Contains("Levels/level_0_1_18 was not found"));

        // The catalogue has four regions, so region 7 has no level to stand in either.
        LevelManager.SelectLevel(0, 7, 0);
        Assert.Same(last, LevelManager.m_current);
    }

    [Fact]
    public void Going_to_the_next_level_selects_the_following_one_of_the_current_region()
    {
        var f = Catalogue();
        // GotoNextLevel works within the current region, so this index has to agree with the level
        // selected below.
        Region.currentIndex = 2;
        // Only level 6 has a file: level 5 comes from the catalogue, and the Builder.Level type
        // afterwards proves that the next one was loaded.
        WriteLevel(0, 2, 6, TWO_SLOTS);
        LevelManager.SelectLevel(0, 2, 5);
        LevelManager.GotoNextLevel();
        Assert.IsType<Builder.Level>(LevelManager.m_current);
        Assert.Equal(6, LevelManager.currentLevelIndex);
        Assert.Equal(2, LevelManager.currentRegionIndex);
    }

    /// <summary>
    /// The rows 49 and 50 pin a threshold from both sides: the region opens on reaching the number,
    /// not on exceeding it.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(19, 0)]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    [InlineData(120, 3)]
    public void The_last_region_unlocked_by_a_star_total_follows_the_thresholds(int stars, int region)
    {
        var f = Catalogue();
        Assert.Equal(region, Difficulty.StarsToLastRegionUnlockedIndex(stars));
        f.difficulty.stars = stars;
        // Each region's own unlocked flag must agree with the index computed from the star total.
        Assert.Equal(region, Array.FindLastIndex(f.difficulty.regions, r => r.unlocked));
    }

    [Fact]
    public void Before_the_first_threshold_no_region_is_unlocked()
    {
        var f = Catalogue();
        f.difficulty.regions[0].starsNeeded = 5;
        // With the first threshold raised to 5, 4 stars reach no region, and -1 stands for none.
        // Callers must not use the result as an index unchecked.
        Assert.Equal(-1, Difficulty.StarsToLastRegionUnlockedIndex(4, f.difficulty));
    }

    [Fact]
    public void A_region_counts_its_levels_passed_in_a_row_and_is_done_when_its_last_level_is()
    {
        var f = Catalogue();
        var region = f.difficulty.regions[0];
        // Level 2 is left out, so the count stops at 2 although three levels are passed.
        foreach (int l in new[] { 0, 1, 3 }) region.levels[l].currentPlayStatus = PlayStatus.passed;
        Assert.Equal(2, region.levelsPassed);
        Assert.False(region.allLevelsArePassed);
        region.levels[17].currentPlayStatus = PlayStatus.passed;
        // Only the last level decides this: levels 2 and 4 to 16 are still not passed.
        Assert.True(region.allLevelsArePassed);
        Assert.Same(f.difficulty.regions[1], region.nextRegion);
        Assert.Null(f.difficulty.regions[3].nextRegion);
        // A passed level also counts as unlocked.
        Assert.True(region.levels[0].isUnlocked);
        Assert.False(region.levels[0].isLocked);
        Assert.True(region.levels[2].isLocked);
        region.levels[2].Unlock();
        Assert.Equal(PlayStatus.unlocked, region.levels[2].currentPlayStatus);
        // Unlock acts only on a locked level, so a passed one is not set back to unlocked.
        region.levels[0].Unlock();
        Assert.Equal(PlayStatus.passed, region.levels[0].currentPlayStatus);
    }

    [Fact]
    public void Passing_a_level_keeps_its_best_stars_recounts_the_difficulty_and_opens_the_next_level_but_not_past_the_region()
    {
        var f = Catalogue();
        Region.currentIndex = 1;
        LevelManager.SelectLevel(0, 1, 3);
        var level = LevelManager.m_current;
        level.starsGiven = 2;
        // SetAsPassed takes the stars from these static flags. This pass earns one, fewer than the
        // 2 already recorded, so the 2 must stay.
        PlayData.heartStar = true;
        PlayData.snailStar = PlayData.birdStar = false;
        level.SetAsPassed();
        Assert.Equal(2, level.starsGiven);
        Assert.Equal(PlayStatus.passed, level.currentPlayStatus);
        Assert.Equal(PlayStatus.unlocked, f.difficulty.regions[1].levels[4].currentPlayStatus);
        Assert.Equal(2, f.difficulty.regions[1].stars);
        // The difficulty's total follows from passing the level, with no separate recount by the
        // caller.
        Assert.Equal(2, f.difficulty.stars);

        PlayData.snailStar = PlayData.birdStar = true;
        // A new record opens every region's first level; closed again, it must stay closed.
        f.difficulty.regions[2].levels[0].currentPlayStatus = PlayStatus.locked;
        LevelManager.SelectLevel(0, 1, 17);
        LevelManager.m_current.SetAsPassed();
        Assert.Equal(3, LevelManager.m_current.starsGiven);
        // The 2 stars of level 3 and the 3 of level 17 add up to 5.
        Assert.Equal(5, f.difficulty.stars);
        // Nothing past the region's last level is opened: the next region's levels stay as they were.
        Assert.Equal(PlayStatus.locked, f.difficulty.regions[2].levels[1].currentPlayStatus);
    }

    [Fact]
    public void Resetting_progress_leaves_only_the_first_level_open_and_no_stars()
    {
        var f = Catalogue();
        f.difficulty.regions[2].levels[5].starsGiven = 3;
        f.difficulty.regions[2].levels[5].currentPlayStatus = PlayStatus.passed;
        // Recounts the total from the levels, so that the reset below has something to clear.
        f.difficulty.UpdateStarsNumber();
        Assert.Equal(3, f.difficulty.stars);

        LevelManager.ResetProgress();
        Assert.Equal(0, f.difficulty.stars);
        Assert.Equal(PlayStatus.locked, f.difficulty.regions[2].levels[5].currentPlayStatus);
        Assert.Equal(PlayStatus.unlocked, f.difficulty.regions[0].levels[0].currentPlayStatus);
    }

    [Fact]
    public void Titles_numbers_and_modes_answer_as_the_screens_expect()
    {
        var f = Catalogue();
        LevelManager.isPracticeModeOn = true;
        Assert.Equal(LevelManager.PRACTICE_TITLE, LevelManager.levelTitle);
        Assert.IsType<PracticeLevel>(LevelManager.currentLevel);
        // Practice offers all 5 slots, whatever the selected level uses.
        Assert.Equal(5, LevelManager.currentSlotsAvailable);
        LevelManager.isPracticeModeOn = false;

        // With no level selected, the title and the index must still answer instead of failing on
        // null.
        LevelManager.m_current = null;
        Assert.Equal("", LevelManager.levelTitle);
        Assert.Equal(0, LevelManager.currentLevelIndex);

        var first = f.difficulty.regions[0].levels[0];
        // Only the first level of the first region is a tutorial: neither its neighbour nor
        // another region's first level qualifies.
        Assert.True(LevelManager.LevelIsTutorial(first));
        Assert.False(LevelManager.LevelIsTutorial(f.difficulty.regions[0].levels[1]));
        Assert.False(LevelManager.LevelIsTutorial(f.difficulty.regions[1].levels[0]));
        // The very last level: 3 × 18 + 17 + 1 = 72.
        Assert.Equal(72, f.difficulty.regions[3].levels[17].number);
        // A catalogue level's melody is normalised when it is made.
        Assert.Equal(new[] { new MusicStep(12), new MusicStep(15) }, first.getMelody());
        // A b of 0 marks a step with a single note.
        Assert.Equal(0, first.getMelody()[0].b);
    }

    [Fact]
    public void The_practice_level_hears_the_machine_as_it_stands()
    {
        var f = Catalogue();
        f.m.Place(0, f.m.Plain(5), f.m.DualPlus, f.m.QuantityPlus);
        f.m.Place(1, f.m.Plain(8));
        f.m.Place(3, f.m.Plain(1));
        f.m.Settle();
        var melody = PracticeLevel.Instance.getMelody();
        // Slot 0 gives 20 - 5 = 15; the dual ring adds 12 as a second note and the quantity ring
        // plays the step twice. Slot 1 gives 12, the empty slot 2 is skipped and slot 3 gives 19.
        Assert.Equal(new[] { new MusicStep(15, 12), new MusicStep(15, 12), new MusicStep(12), new MusicStep(19) }, melody);
        Assert.Same(PracticeLevel.Instance, PracticeLevel.Instance);
        Assert.Equal("(singleton) PracticeLevel", PracticeLevel.Instance.sceneObject.name);
    }

    [Fact]
    public void In_practice_a_slot_left_with_only_rings_adds_no_step()
    {
        var f = Catalogue();
        f.m.Place(0, f.m.Plain(5), f.m.LengthPlus, f.m.QuantityPlus);
        f.m.Place(1, f.m.Plain(8));
        f.m.Settle();
        // The rings follow the last plain pipe out one by one; until they have, the slot holds only rings.
        f.m.Slot(0).RemovePipe(f.m.Slot(0).nonSpecialPipes[0]);
        // Makes sure the rings are still in the slot; if they had already left, the melody below
        // would only prove that an empty slot is skipped.
        Assert.NotEmpty(f.m.Slot(0).pipes);
        Assert.Equal(new[] { new MusicStep(12) }, PracticeLevel.Instance.getMelody());
    }
}

/// <summary>
/// Loads each shipped level the way the game does, through LevelManager, and compares it with the
/// same file parsed directly.
/// </summary>
public class ShippedLevelTests
{
    [Theory]
    [MemberData(nameof(LevelAssetsTests.AllLevels), MemberType = typeof(LevelAssetsTests))]
    public void A_shipped_level_loads_through_the_level_manager_with_the_validated_melody(int d, int r, int l)
    {
        var f = new PlayFixture(false, 5, new MusicStep(12));
        // Points at the real resources beside the test binaries, in place of a temporary folder.
        Resources.root = Path.Combine(AppContext.BaseDirectory, "Resources");
        var level = LevelManager.LoadLevelData(d, r, l);
        Assert.NotNull(level);
        var file = LevelFile.Parse(Resources.LoadText(LevelFile.ResourcePath(d, r, l)));

        bool InCatalogue(string name, out PipeEffect effect)
        {
            var pd = PipeNames.Find(f.m.catalogue, name);
            effect = pd == null ? default : pd.effect;
            return pd != null;
        }

        // The melody is worked out twice, by the validator from the raw file and by the loaded
        // level from its pipes. Both must agree, or levels would be validated against a tune the
        // game does not play.
        Assert.Equal(LevelValidator.Melody(file, InCatalogue), level.getMelody());
        Assert.Equal(file.slots.Count(s => s.Count > 0), level.getSlotsAvailable());
        Assert.Equal(file.snailArrivalTime, level.snailArrivalTime);
        // A file may leave out extraPipes, which then reads as null and counts as an empty list.
        Assert.Equal(file.slots.SelectMany(s => s).Concat(file.extraPipes ?? new List<string>()), level.getPipes().Select(p => p.name));
    }
}
