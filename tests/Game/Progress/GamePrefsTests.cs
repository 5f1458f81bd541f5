/*
 * Checks the record operations of GamePrefs through its statically imported members, such as
 * LevelPassed, SetStarsGiven and HatID. The constructor makes a GameRun on a scratch folder,
 * starts it, checks the sign-in and empties the service's report list, so a test sees only what it
 * caused. A test then calls the operations and compares two results: the state held in saveInfo,
 * and the reports collected by the local games service, filtered by id through Reports. The state
 * is static and belongs to the current run, so Dispose must quit that run before the folder goes.
 */
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Services;
using PandaPipes.Game.Store;
using PandaPipes.Game.UI;
using PandaPipes.Testing;
using static PandaPipes.Game.Progress.GamePrefs;

namespace PandaPipes.Game.Tests.Progress;

/// <summary>The record's operations, on a game started and signed in to the local profile.</summary>
public class GamePrefsTests : IDisposable
{
    readonly ScratchFolder _folder = new("pp-prefs-");
    readonly GameRun _run;

    public GamePrefsTests()
    {
        _run = new GameRun(_folder);
        _run.Start();
        Assert.True(SaveGame.isSignedIn);
        // Start-up and sign-in may leave reports behind, which would upset exact counts such as
        // Assert.Single.
        _run.service.reports.Clear();
    }

    public void Dispose()
    {
        // Quitting writes the preferences into the scratch folder, so the folder must still exist
        // at this point.
        _run.Quit();
        _folder.Dispose();
    }

    /// <summary>
    /// Copies the matching reports in the order they arrived, which is what lets tests compare
    /// sequences of running totals.
    /// </summary>
    List<ServiceReport> Reports(string id) => _run.service.reports.Where(r => r.id == id).ToList();

    [Fact]
    public void Ten_distinct_three_heart_passes_in_a_row_unlock_perfectionist_and_a_replay_starts_the_run_again()
    {
        LevelPassed(0, 0, 0, 3);
        LevelPassed(0, 0, 1, 3);
        // Level 0 is already in the run of two, so this pass empties the run and begins a new one
        // with itself: one entry is left, not two or none.
        LevelPassed(0, 0, 0, 3);
        Assert.Equal(new[] { new LevelIndexes(0, 0, 0) }, saveInfo.levelsWith3Hearts);

        // Levels 1 to 9 join the level 0 kept from the replay, which makes exactly ten distinct
        // levels.
        for (int l = 1; l < 10; l++) LevelPassed(0, 0, l, 3);

        Assert.Equal(10, saveInfo.levelsWith3Hearts.Count);
        Assert.Single(Reports(GamesServiceID.achievement_perfectionist));
        Assert.Equal(ServiceReportKind.Progress, Reports(GamesServiceID.achievement_perfectionist)[0].kind);
    }

    [Fact]
    public void A_lost_heart_breaks_the_three_heart_run()
    {
        for (int l = 0; l < 9; l++) LevelPassed(1, 2, l, 3);
        // Nine passes are in the run here. The lost heart empties it, so the tenth pass begins a
        // run of one instead of completing ten.
        LostHeart();
        LevelPassed(1, 2, 9, 3);

        Assert.Single(saveInfo.levelsWith3Hearts);
        Assert.Empty(Reports(GamesServiceID.achievement_perfectionist));
    }

    [Fact]
    public void Three_distinct_one_heart_passes_unlock_by_a_hair_and_any_other_pass_breaks_that_run()
    {
        LevelPassed(0, 0, 0, 1);
        LevelPassed(0, 0, 1, 1);
        // Two one-heart passes are waiting for a third; a two-heart pass discards them.
        LevelPassed(0, 0, 2, 2);
        Assert.Empty(saveInfo.levelsWith1Heart);
        LevelPassed(0, 0, 3, 1);
        // A three-heart pass does two things: it discards the one-heart run and begins a
        // three-heart run with this level.
        LevelPassed(0, 0, 4, 3);
        Assert.Empty(saveInfo.levelsWith1Heart);
        Assert.Single(saveInfo.levelsWith3Hearts);

        LevelPassed(2, 0, 0, 1);
        LevelPassed(2, 0, 1, 1);
        LevelPassed(2, 0, 2, 1);

        Assert.Single(Reports(GamesServiceID.achievement_by_a_hair));
    }

    [Fact]
    public void A_two_heart_pass_leaves_the_three_heart_run_as_it_was()
    {
        LevelPassed(0, 0, 0, 3);
        // Two hearts neither extend nor empty the three-heart run. Only the pass before it is
        // listed afterwards.
        LevelPassed(0, 0, 1, 2);

        Assert.Single(saveInfo.levelsWith3Hearts);
    }

    [Fact]
    public void ResetGame_keeps_the_settings_and_the_balloon_and_practice_counters()
    {
        Volume = 0.4f;
        Language = GameLanguage.French;
        EnglishSignature = true;
        Music = false;
        SFX = false;
        // Balloon coins are a counter of their own, kept by the reset, while the Coins set below
        // are cleared.
        GotCoinsFromBalloons(55);
        MinutesInPracticeMode = 17.5f;
        Coins = 900;
        HatID = 3;
        UnlockSkin(3);
        Autotuners = 4;
        Leaves = 2;
        TappedBird();
        LevelPassed(0, 0, 0, 3);
        SetStarsGiven(0, 0, 0, 3);
        SetPlayStatus(0, 0, 0, (int)PlayStatus.passed);

        ResetGame();

        Assert.Equal(0.4f, Volume);
        Assert.Equal(GameLanguage.French, Language);
        Assert.True(EnglishSignature);
        Assert.False(Music);
        Assert.False(SFX);
        Assert.Equal(55, saveInfo.coinsFromBallons);
        Assert.Equal(17.5f, MinutesInPracticeMode);
        // Comparing the whole JSON shows that everything not named here is back at its default,
        // including coins, hat, skins, autotuners, leaves, bird taps and level entries. Language 4
        // is French as stored, and notation 1 is what EnglishSignature = true writes.
        Assert.Equal(new GameInfo { sfx = false, music = false, volume = 0.4f, language = 4, notation = 1, coinsFromBallons = 55, minutesInPracticeMode = 17.5f }.ToJson(),
            saveInfo.ToJson());
    }

    [Fact]
    public void Resetting_the_game_resets_the_catalogue_reporting_dark_skies_once_per_level()
    {
        EngineObject.Instantiate(new Template("Catalogue", () =>
        {
            var root = new SceneObject("All regions");
            root.AddComponent<AllRegions>();
            var easy = new SceneObject("Easy", root.transform).AddComponent<Difficulty>();
            for (int r = 0; r < 2; r++)
            {
                var region = new SceneObject("Region " + r, easy.transform).AddComponent<Region>();
                region.index = r;
                for (int l = 0; l < 18; l++) new SceneObject("Level " + l, region.transform).AddComponent<LevelData>();
            }
            return root;
        }));
        _run.h.Step();
        SetStarsGiven(0, 1, 4, 2);

        ResetGame();

        // The catalogue has 2 regions of 18 levels. Setting each level's stars to zero sends one
        // dark skies report, so the reset gives 2 × 18 = 36.
        Assert.Equal(36, Reports(GamesServiceID.achievement_dark_skies).Count);
        Assert.Equal(0, AllRegions.current.difficulties[0].stars);
        Assert.Equal(0, GetStarsGiven(0, 1, 4));
    }

    /// <summary>
    /// The value is minutes × (100 / 60) / target hours, cut down and not rounded: 59 minutes give
    /// 9.83, reported as 9. With the default target of 10 hours, 600 minutes land just under 100 in
    /// float arithmetic and report 99, so 600.1 is the first row to reach 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(6.1f, 1)]
    [InlineData(30f, 4)]   // 1.6666666 / 10 × 30 = 4.99999998
    [InlineData(59f, 9)]
    [InlineData(600f, 99)]
    [InlineData(600.1f, 100)]
    public void Practice_minutes_report_hundredths_of_the_creative_target(float minutes, int steps)
    {
        MinutesInPracticeMode = minutes;

        Assert.Equal(minutes, saveInfo.minutesInPracticeMode);
        Assert.Equal(new ServiceReport(ServiceReportKind.Total, GamesServiceID.achievement_creative, steps), Reports(GamesServiceID.achievement_creative).Single());
    }

    [Fact]
    public void The_creative_target_follows_the_authored_hours()
    {
        // With a target of one hour, 12.5 minutes are 20.83 hundredths, cut down to 20.
        current.hoursToCreativeAchievement = 1f;
        MinutesInPracticeMode = 12.5f;

        Assert.Equal(20, (int)Reports(GamesServiceID.achievement_creative).Single().value);
    }

    [Fact]
    public void New_looks_count_distinct_hats_and_masks_and_four_of_them_unlock_fashionist()
    {
        // A panda in the scene puts on every change at once.
        var panda = new SceneObject("Panda");
        var skins = Enumerable.Range(0, 10).Select(i => new SceneObject($"skin {i}", panda.transform)).ToArray();
        foreach (var s in skins) s.SetActive(false);
        panda.AddComponent<SkinManager>().skins = skins;
        // Lists the indexes of the active skin objects in ascending order, whichever of hat or
        // mask was put on first.
        int[] Worn() => Enumerable.Range(0, skins.Length).Where(i => skins[i].activeSelf).ToArray();

        HatID = 3;
        Assert.Equal(new[] { 3 }, Worn());
        // Wearing the same hat again must not add a second look, and -1 takes the hat off without
        // being recorded as one.
        HatID = 3;
        HatID = -1;
        Assert.Empty(Worn());
        MaskID = 7;
        Assert.Equal(new[] { 7 }, Worn());
        MaskID = -1;
        Assert.Equal(new[] { 3, 7 }, saveInfo.pandaSkinLooks);
        HatID = 1;
        // Three looks are recorded by now (3, 7 and 1), one short of the four needed.
        Assert.Empty(Reports(GamesServiceID.achievement_fashionist));
        MaskID = 8;

        Assert.Equal(new[] { 3, 7, 1, 8 }, saveInfo.pandaSkinLooks);
        Assert.Single(Reports(GamesServiceID.achievement_fashionist));
        // A hat and a mask are worn together, each with its own skin object active.
        Assert.Equal(new[] { 1, 8 }, Worn());
        Assert.Equal(8, MaskID);
        Assert.Equal(1, HatID);
    }

    [Fact]
    public void Status_and_stars_report_their_totals()
    {
        SetPlayStatus(0, 0, 0, (int)PlayStatus.passed);
        SetPlayStatus(1, 3, 17, (int)PlayStatus.passed);
        SetStarsGiven(0, 0, 0, 3);
        SetStarsGiven(1, 3, 17, 3);
        SetStarsGiven(2, 0, 4, 0);

        Assert.Equal(new double[] { 1, 2 }, Reports(GamesServiceID.achievement_soloist).Select(r => r.value));
        // Only three-star levels count here, and the zero-star entry sends no report of this kind.
        // That entry accounts for the single dark skies report instead, while good start gets one
        // report for each of the two levels given stars.
        Assert.Equal(new double[] { 1, 2 }, Reports(GamesServiceID.achievement_perfect_pitch).Select(r => r.value));
        Assert.Equal(2, Reports(GamesServiceID.achievement_good_start).Count);
        Assert.Single(Reports(GamesServiceID.achievement_dark_skies));
        Assert.Equal(3, GetStarsGiven(1, 3, 17));
        Assert.Equal((int)PlayStatus.passed, GetPlayStatus(1, 3, 17, 0));
    }

    [Fact]
    public void UnlockLevel_opens_only_a_locked_level_of_the_current_difficulty_and_region()
    {
        // UnlockLevel takes only a level index, so difficulty and region must be set as current
        // beforehand.
        Difficulty.current = new SceneObject("Medium").AddComponent<Difficulty>();
        Difficulty.current.index = 1;
        Region.currentIndex = 2;
        SetPlayStatus(1, 2, 5, (int)PlayStatus.passed);
        // Marking level 5 as passed has just sent a soloist report, which must not be counted
        // below.
        _run.service.reports.Clear();

        UnlockLevel(4);
        UnlockLevel(5);

        Assert.Equal((int)PlayStatus.unlocked, GetPlayStatus(1, 2, 4, 0));
        Assert.Equal((int)PlayStatus.passed, GetPlayStatus(1, 2, 5, 0));
        // Writing the status of level 4 sends the one report. Level 5 is already passed, so its
        // status is not written again.
        Assert.Single(Reports(GamesServiceID.achievement_soloist));
    }

    [Fact]
    public void Buying_every_skin_of_the_store_unlocks_compulsive_buyer_once()
    {
        StoreUI.totalSkins = 2;

        UnlockSkin(5);
        // A second purchase of the same skin must not be stored twice, or two entries would match
        // the store's total of 2 with only one distinct skin owned.
        UnlockSkin(5);
        Assert.True(AvailableSkin(5));
        Assert.False(AvailableSkin(6));
        UnlockSkin(6);

        Assert.Equal(new[] { 5, 6 }, saveInfo.storeSkins);
        Assert.Single(Reports(GamesServiceID.achievement_compulsive_buyer));
    }

    [Fact]
    public void Bird_taps_and_balloon_coins_report_their_running_totals_without_adding_coins()
    {
        TappedBird();
        TappedBird();
        GotCoinsFromBalloons(10);
        GotCoinsFromBalloons(15);

        Assert.Equal(new double[] { 1, 2 }, Reports(GamesServiceID.achievement_birds_in_flight).Select(r => r.value));
        // Each report carries the total so far and not the amount just gained: 10, then 10 + 15 =
        // 25.
        Assert.Equal(new double[] { 10, 25 }, Reports(GamesServiceID.achievement_collector).Select(r => r.value));
        Assert.Equal(0, Coins);
    }

    [Fact]
    public void Signed_out_every_report_is_dropped()
    {
        SaveGame.SignOut();

        SetStarsGiven(0, 0, 0, 3);
        TappedBird();
        SaveGame.IncrementEvent(GamesServiceID.event_hit_the_right_note);

        Assert.Empty(_run.service.reports);
        // Signing out stops only the reports; the record goes on counting.
        Assert.Equal(1, saveInfo.birdTaps);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void English_note_names_only_for_notation_one(int notation, bool english)
    {
        // Writes the stored number directly, because the property takes a bool and could not
        // produce values such as 2 or -1.
        saveInfo.notation = notation;
        Assert.Equal(english, EnglishSignature);
    }

    [Fact]
    public void A_level_outside_the_record_fails_clearly()
    {
        // Levels run from 0 to 17 and difficulties from 0 to 2, so 18 and 3 are the first values
        // past each end.
        Assert.Throws<ArgumentOutOfRangeException>(() => GetStarsGiven(0, 0, 18));
        Assert.Throws<ArgumentOutOfRangeException>(() => SetPlayStatus(3, 0, 0, 1));
    }
}
