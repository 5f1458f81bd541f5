/*
 * Checks the levels screen: the grid, the look of each button, the arrows between regions, and
 * what a tap does. Each test builds a fresh LevelScreensFixture, writes statuses and stars with
 * SetLevel and opens a region, mostly before it looks at the buttons. Buttons are reused from
 * region to region, so several tests check that nothing of an earlier level remains. A change to
 * the record shows only after the screen is opened again or UpdateStarsDisplay is called.
 */
using System.Numerics;
using PandaPipes.Engine.Platform;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;

namespace PandaPipes.Game.Tests.Screens;

public class LevelsScreenTests
{
    [Fact]
    public void Eighteen_levels_make_three_rows_of_six_centred_on_the_grid()
    {
        var f = new LevelScreensFixture();
        f.OpenLevels(0);
        var shown = f.shownButtons;
        Assert.Equal(18, shown.Length);
        Assert.Equal(3, f.levels.rows);
        var d = LevelScreensFixture.DISTANCE;
        // Column offsets in units of the spacing, symmetric about zero: the first is -2.5 × 1.2 =
        // -3 and the last is 3.
        float[] columns = { -2.5f, -1.5f, -0.5f, 0.5f, 1.5f, 2.5f };
        for (int i = 0; i < 18; i++)
        {
            var p = f.levels.buttons[i].transform.localPosition;
            Assert.Equal(columns[i % 6] * d.X, p.X, 4);
            // Whole-number division gives row 0, 1 or 2 before it becomes a float. Row 0 lies at
            // -0.3 + 1.1 = 0.8 and row 2 at -0.3 - 1.1 = -1.4.
            float row = i / 6;
            Assert.Equal(LevelScreensFixture.Y_CENTER + d.Y * (1f - row), p.Y, 4);
            Assert.Same(f.LevelAt(0, i), f.levels.buttons[i].level);
        }
        Assert.Equal(LevelScreensFixture.Y_CENTER + d.Y, f.levels.buttons[0].transform.localPosition.Y, 4);
        Assert.Equal(LevelScreensFixture.Y_CENTER - d.Y, f.levels.buttons[17].transform.localPosition.Y, 4);
    }

    /// <summary>
    /// The sign follows row plus column, not the index. Index 6 is row 1, column 0, an odd sum, so
    /// it tilts by -5 although 6 is even; index 7 is row 1, column 1, and tilts by 5.
    /// </summary>
    [Theory]
    [InlineData(0, 5f)]
    [InlineData(1, -5f)]
    [InlineData(5, -5f)]
    [InlineData(6, -5f)]
    [InlineData(7, 5f)]
    [InlineData(12, 5f)]
    [InlineData(13, -5f)]
    public void Neighbouring_buttons_tilt_in_a_checkerboard(int index, float degrees)
    {
        var f = new LevelScreensFixture();
        f.OpenLevels(0);
        Assert.Equal(degrees, f.levels.buttons[index].transform.localRotation, 4);
    }

    /// <summary>
    /// A started row counts as a whole one: 6 levels fill one row, 7 need two, 12 still two and 13
    /// three.
    /// </summary>
    [Theory]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    [InlineData(12, 2)]
    [InlineData(13, 3)]
    public void Other_level_counts_round_the_rows_up_and_stay_centred(int count, int rows)
    {
        var f = new LevelScreensFixture();
        var region = f.easy.regions[1];
        // The region is shortened before it is opened, because the screen lays out its buttons
        // from this array.
        region.levels = region.levels.Take(count).ToArray();
        f.SetLevel(0, 17, PlayStatus.passed, 3);
        f.OpenLevels(1);
        Assert.Equal(rows, f.levels.rows);
        Assert.Equal(count, f.shownButtons.Length);
        // The first button is in the top row and the last in the bottom row, so their mean height
        // is the centre for any number of rows.
        float top = f.levels.buttons[0].transform.localPosition.Y, bottom = f.levels.buttons[count - 1].transform.localPosition.Y;
        Assert.Equal(LevelScreensFixture.Y_CENTER, (top + bottom) / 2f, 4);
    }

    /// <summary>
    /// Indexes past 11 reuse the twelfth tile, so levels 11, 15 and 17 all show number 11. A passed
    /// level takes gold instead of its zone's tile, with the same limit.
    /// </summary>
    [Theory]
    [InlineData(0, PlayStatus.unlocked, "zone1_0")]
    [InlineData(11, PlayStatus.locked, "zone1_11")]
    [InlineData(15, PlayStatus.locked, "zone1_11")]
    [InlineData(17, PlayStatus.unlocked, "zone1_11")]
    [InlineData(15, PlayStatus.passed, "gold_11")]
    [InlineData(4, PlayStatus.passed, "gold_4")]
    public void A_button_shows_the_tile_of_its_zone_or_gold_by_index_up_to_the_twelfth(int index, PlayStatus status, string tile)
    {
        var f = new LevelScreensFixture();
        // Only a passed level gets stars here, which is why the star row of the others must be
        // empty.
        f.SetLevel(0, index, status, status == PlayStatus.passed ? 2 : 0);
        f.OpenLevels(0);
        var button = f.levels.buttons[index];
        Assert.Equal(tile, button.background.sprite.name);
        Assert.Equal(status, button.currentStatus);
        Assert.Equal((index + 1).ToString(), button.number.text);
        Assert.Equal(status == PlayStatus.locked, button.levelLock.sprite != null);
        Assert.Equal(status == PlayStatus.passed ? "stars_2" : null, button.stars.sprite?.name);
    }

    /// <summary>
    /// The mark belongs to the unlocked status alone: both passed and locked levels go without it.
    /// </summary>
    [Fact]
    public void Only_the_open_levels_not_yet_passed_carry_the_mark_of_the_level_to_play_next()
    {
        var f = new LevelScreensFixture();
        f.SetLevel(0, 0, PlayStatus.passed, 3);
        f.SetLevel(0, 1, PlayStatus.unlocked);
        f.OpenLevels(0);
        var marked = f.levels.buttons.Take(18).Select(b => b.nextMark.activeSelf).ToArray();
        Assert.Equal(Enumerable.Range(0, 18).Select(i => i == 1), marked);
        f.SetLevel(0, 1, PlayStatus.passed, 1);
        f.SetLevel(0, 2, PlayStatus.unlocked);
        // The record has changed but the buttons have not; this refresh moves the mark from the
        // second level to the third.
        f.levels.UpdateStarsDisplay();
        Assert.False(f.levels.buttons[1].nextMark.activeSelf);
        Assert.True(f.levels.buttons[2].nextMark.activeSelf);
    }

    [Fact]
    public void A_region_index_outside_the_zones_logs_and_leaves_the_tile_empty()
    {
        var f = new LevelScreensFixture();
        var sprites = f.levels.buttons[0].sprites;
        var level = f.LevelAt(0, 3);
        // The five zones have indexes 0 to 4, so 5 is the first one outside.
        level.regionIndex = 5;
        Assert.Null(sprites.GetBackground(level));
        Assert.Contains(Log.Lines, l => l.text.Contains(LevelSprites.INVALID_REGION_LOG));
    }

    [Fact]
    public void The_first_region_shows_the_tutorial_and_no_previous_arrow_and_the_last_hides_the_next_arrow()
    {
        var f = new LevelScreensFixture();
        f.OpenLevels(0);
        Assert.True(f.levels.buttonTutorial.sceneObject.activeSelf);
        Assert.False(f.levels.previousRegionButton.sceneObject.activeSelf);
        Assert.True(f.levels.nextRegionButton.sceneObject.activeSelf);

        // Opens the region directly, without a change of screen, so the arrows can be checked at
        // once.
        f.levels.OpenRegion(f.easy.regions[3]);
        Assert.False(f.levels.buttonTutorial.sceneObject.activeSelf);
        Assert.True(f.levels.previousRegionButton.sceneObject.activeSelf);
        Assert.False(f.levels.nextRegionButton.sceneObject.activeSelf);
    }

    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    public void The_next_arrow_freezes_with_a_lock_until_the_next_region_opens(int stars, bool locked)
    {
        var f = new LevelScreensFixture();
        // Hands out the stars three at a time. For 29 that is nine levels with 3 and a tenth with
        // 2; for 30 it is ten levels with 3. The loop ends when nothing is left.
        for (int i = 0; stars > 0; i++)
        {
            f.SetLevel(0, i, PlayStatus.passed, Math.Min(3, stars));
            stars -= 3;
        }
        f.OpenLevels(0);
        // The second region needs 30 stars, so 29 keeps the arrow frozen and exactly 30 frees it.
        Assert.Equal(locked, f.levels.nextRegionButton.frozen);
        Assert.Equal(locked, f.levels.nextRegionLock.activeSelf);
    }

    [Fact]
    public void After_the_arrows_switch_regions_every_button_shows_its_new_level()
    {
        var f = new LevelScreensFixture();
        f.SetLevel(1, 2, PlayStatus.passed, 1);
        f.SetLevel(1, 3, PlayStatus.unlocked);
        f.OpenLevels(0);
        f.levels.NextRegion();
        Assert.Same(f.easy.regions[1], f.levels.currentRegion);
        var b = f.levels.buttons;
        // Numbers run on across regions: the second starts after the first 18 levels at 19 and
        // ends at 36.
        Assert.Equal("19", b[0].number.text);
        Assert.Equal("36", b[17].number.text);
        Assert.Equal("gold_2", b[2].background.sprite.name);
        Assert.Equal("stars_1", b[2].stars.sprite.name);
        Assert.Equal("zone2_3", b[3].background.sprite.name);
        Assert.Null(b[3].levelLock.sprite);
        Assert.NotNull(b[4].levelLock.sprite);
        Assert.Null(b[4].stars.sprite);
        f.levels.PreviousRegion();
        Assert.Equal("1", b[0].number.text);
        Assert.Equal("zone1_2", b[2].background.sprite.name);
        // This same button showed one star a moment ago, so the switch has to clear the star row
        // as well as fill it.
        Assert.Null(b[2].stars.sprite);
    }

    [Fact]
    public void Tapping_an_open_level_pushes_the_others_away_and_starts_it_after_half_a_second()
    {
        var f = new LevelScreensFixture();
        f.OpenLevels(0);
        var tapped = f.levels.buttons[0];
        var neighbour = f.levels.buttons[1];
        // The position is noted before the tap, because the push changes it.
        var before = f.At(neighbour);
        f.h.Tap(f.At(tapped));
        // The size changes within the tap itself, before any waiting.
        Assert.Equal(1.3f, tapped.transform.localScale.X, 4);
        Assert.Contains(f.h.sounds, s => s.clip == "go");
        // With its collider off, a neighbour cannot take a second tap while the chosen level is
        // about to start.
        Assert.False(neighbour.GetComponent<Engine.Physics.BoxCollider2D>().enabled);
        f.h.RunSeconds(0.3f);
        Assert.True(f.At(neighbour).X > before.X, "the neighbour was not pushed away");
        Assert.DoesNotContain(ScreenManager.GAME, f.requested);
        // 0.3 s and 0.25 s make 0.55 s, just past the half second; the check above shows that
        // nothing was requested at 0.3 s.
        f.h.RunSeconds(0.25f);
        Assert.Contains(ScreenManager.GAME, f.requested);
        Assert.Equal(0, LevelManager.currentLevelIndex);
        Assert.Equal(ScreenManager.GAME, ScreenManager.currentScreen);
    }

    [Fact]
    public void A_locked_level_only_plays_its_locked_sound()
    {
        var f = new LevelScreensFixture();
        f.OpenLevels(0);
        var locked = f.levels.buttons[5];
        // Press and release are sent separately so the size can be checked while the button is
        // held.
        f.h.PointerDown(f.At(locked));
        Assert.Equal(1f, locked.transform.localScale.X, 4);
        f.h.PointerUp(f.At(locked));
        // A full second is twice the delay of an open level, so a wrongly started level would have
        // shown up by now.
        f.h.RunSeconds(1f);
        Assert.Contains(f.h.sounds, s => s.clip == "locked");
        Assert.DoesNotContain(ScreenManager.GAME, f.requested);
    }

    [Fact]
    public void With_all_levels_unlocked_a_locked_button_does_not_shrink_but_starts_its_level()
    {
        var f = new LevelScreensFixture();
        // This overrides the locks without changing the statuses in the record: the button still
        // does not react in size, but its level starts.
        LevelManager.current.enableAllLevels = true;
        f.OpenLevels(0);
        var locked = f.levels.buttons[9];
        f.h.PointerDown(f.At(locked));
        Assert.Equal(1f, locked.transform.localScale.X, 4);
        f.h.PointerUp(f.At(locked));
        f.h.RunSeconds(0.6f);
        Assert.Contains(ScreenManager.GAME, f.requested);
        Assert.Equal(9, LevelManager.currentLevelIndex);
    }

    [Fact]
    public void Coming_back_the_buttons_are_in_their_places_again_still_and_at_rest_size()
    {
        var f = new LevelScreensFixture();
        f.SetLevel(0, 7, PlayStatus.unlocked);
        f.OpenLevels(0);
        // The places are saved before the tap pushes the buttons apart, and later compared without
        // tolerance.
        var expected = f.levels.buttons.Take(18).Select(b => b.transform.localPosition).ToArray();
        f.h.Tap(f.At(f.levels.buttons[7]));
        // Covers the half second before the level starts and the 1 s transition after it.
        f.h.RunSeconds(1.6f);
        Assert.Equal(ScreenManager.GAME, ScreenManager.currentScreen);
        ScreenManager.GoToLevels();
        f.h.RunSeconds(1.1f);
        for (int i = 0; i < 18; i++)
        {
            var b = f.levels.buttons[i];
            Assert.Equal(expected[i], b.transform.localPosition);
            // A button left with speed would drift out of its place again after being put back.
            Assert.Equal(Vector2.Zero, b.body.velocity);
            Assert.Equal(1f, b.transform.localScale.X);
        }
        Assert.Equal(ScreenManager.LEVEL_SELECT, ScreenManager.currentScreen);
        Assert.False(ScreenManager.inTransition);
        // The tap had switched the colliders off, so they must be on again or the levels could not
        // be chosen a second time.
        Assert.True(f.levels.buttons[0].GetComponent<Engine.Physics.BoxCollider2D>().enabled);
    }

    [Fact]
    public void Back_goes_to_the_regions_and_the_refresh_shows_a_level_passed_meanwhile()
    {
        var f = new LevelScreensFixture();
        f.OpenLevels(0);
        Assert.Equal(ScreenManager.GoToRegions, f.levels.backAction);
        f.SetLevel(0, 0, PlayStatus.passed, 3);
        // The screen stays open, so this call alone must bring the new tile and stars onto the
        // button.
        f.levels.UpdateStarsDisplay();
        Assert.Equal("gold_0", f.levels.buttons[0].background.sprite.name);
        Assert.Equal("stars_3", f.levels.buttons[0].stars.sprite.name);
    }

    // A region's sounds are got ready ahead of the frame that first plays them: for the region shown, for the
    // next one once its arrow is open, and for a level chosen from anywhere.
    [Theory]
    [InlineData(29, new[] { 0 })]
    [InlineData(30, new[] { 0, 1 })]
    public void Opening_a_region_gets_its_sounds_and_the_open_next_regions_ready(int stars, int[] prepared)
    {
        var f = new LevelScreensFixture();
        var asked = new List<int>();
        // The hook takes the place of the real preparation and notes which regions were asked for.
        SoundMaker.regionPreparer = asked.Add;
        // Level l gets what remains after three stars for each level before it, between 0 and 3.
        // With 29 stars the tenth level gets 29 - 27 = 2, with 30 it gets 3.
        for (int l = 0; l < 10; l++) f.SetLevel(0, l, PlayStatus.passed, Math.Min(3, stars - 3 * l > 0 ? stars - 3 * l : 0));
        Assert.Equal(stars, f.easy.stars);

        f.levels.OpenRegion(f.easy.regions[0]);
        // Repeats and order are ignored: what counts is which regions were prepared, and region 1
        // joins only at its threshold of 30.
        Assert.Equal(prepared, asked.Distinct().OrderBy(r => r));

        asked.Clear();
        LevelManager.SelectLevel(0, 2, 4);
        // Here repeats do count: choosing a level in region 2 asks for that region exactly once,
        // although the screen shows region 0.
        Assert.Equal(new[] { 2 }, asked);
    }
}
