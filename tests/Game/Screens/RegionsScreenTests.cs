/*
 * Checks what RegionsScreen shows and lets the player enter, given the stars and play statuses in
 * the save. Rig assembles the screen by hand on a ScreensFixture, with templates that build the
 * region buttons and three tabs as children. A test writes progress through GamePrefs first, then
 * calls Open, which fills the buttons from it, and reads them back through Button. Taps go through
 * the fixture's harness and need simulated time to pass, because a region is entered after a
 * delay. The save and the current difficulty are static, so a new Rig starts from an empty
 * GameInfo.
 */
using System.Numerics;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.Screens;

/// <summary>Region buttons: locks by the difficulty's stars, the counts, coming soon, placement and the tabs.</summary>
public class RegionsScreenTests
{
    sealed class Rig
    {
        /// <summary>
        /// A field initializer runs before the constructor body, so the fixture is in place before
        /// the save is replaced and the screen is built.
        /// </summary>
        public readonly ScreensFixture f = new();
        public readonly RegionsScreen screen;

        public Rig()
        {
            GamePrefs.saveInfo = new GameInfo();
            var o = new SceneObject("Regions screen");
            // Inactive while it is put together, so the screen isn't live with its container and
            // template still unset. The constructor leaves it that way, and the tests call Open.
            o.SetActive(false);
            o.AddComponent<FadeOutAllSR>();
            screen = o.AddComponent<RegionsScreen>();
            screen.container = new SceneObject("Container", o.transform).transform;
            // The template holds a function, not a finished object, so a button made from it gets
            // its own lock, labels and nested coming-soon template.
            screen.regionButtonTemplate = new Template("Region button", () =>
            {
                var b = new SceneObject("Region button");
                b.AddComponent<SpriteRenderer>();
                var col = b.AddComponent<BoxCollider2D>();
                // Buttons sit 1.4 apart and are 1.2 wide, which leaves a gap of 0.2, so a tap on
                // the centre of one can't also hit its neighbour.
                col.size = new Vector2(1.2f, 1.6f);
                var button = b.AddComponent<RegionButton>();
                // This is the half second that the tap test measures between the tap and the
                // entry.
                button.delay = 0.5f;
                var lockObject = new SceneObject("Lock", b.transform);
                button.spriteLocked = lockObject.AddComponent<SpriteRenderer>();
                button.starsNeeded = Label("Stars needed", b.transform);
                button.starsWon = Label("Stars won", b.transform);
                button.levelsCompleted = Label("Levels passed", b.transform);
                button.comingSoonTemplate = new Template("Coming soon", () =>
                {
                    var label = new SceneObject("Coming soon");
                    label.AddComponent<TextMesh>();
                    label.AddComponent<StandardTextField>().key = "COMING SOON";
                    return label;
                });
                return b;
            });
            // The tabs are parented to the screen but not assigned to it; the tab test reads them
            // from diffTabs in the order they are made here.
            for (int i = 0; i < 3; i++)
            {
                var tab = new SceneObject($"Tab {i}", o.transform);
                tab.AddComponent<SpriteRenderer>();
                tab.AddComponent<BoxCollider2D>();
                tab.AddComponent<DifficultyTab>();
            }
        }

        static StandardTextField Label(string name, Transform parent)
        {
            var o = new SceneObject(name, parent);
            o.AddComponent<TextMesh>();
            return o.AddComponent<StandardTextField>();
        }

        /// <summary>
        /// Gives the first levels of a region the same number of stars and marks them passed.
        /// Stars(0, 0, 3, 10), for instance, yields 30 stars and ten levels passed in a row; later
        /// levels are left untouched.
        /// </summary>
        public void Stars(int d, int r, int perLevel, int levels)
        {
            for (int l = 0; l < levels; l++)
            {
                GamePrefs.SetStarsGiven(d, r, l, perLevel);
                GamePrefs.SetPlayStatus(d, r, l, (int)PlayStatus.passed);
            }
        }

        public RegionButton Button(int i) => screen.buttons[i];
    }

    [Theory]
    [InlineData(29, false, "30")]
    [InlineData(30, true, "")]
    public void A_region_needing_thirty_stars_opens_at_thirty_and_shows_what_it_needs_until_then(int stars, bool open, string shown)
    {
        var r = new Rig();
        // Region 0 holds the stars: 29 = 9 levels of 3 and one of 2.
        r.Stars(0, 0, 3, stars / 3);
        // The remainder goes to the next level, index 9 for 29 stars, which gets its 2 stars
        // without being marked passed. With 30 stars there is no remainder and the line does
        // nothing.
        if (stars % 3 != 0) GamePrefs.SetStarsGiven(0, 0, stars / 3, stars % 3);
        r.screen.Open();

        // The stars were won in region 0, yet they open region 1: the threshold is held against
        // the difficulty's total, not the region's own count.
        var region1 = r.Button(1);
        Assert.Equal(open, region1.unlocked);
        Assert.Equal(!open, region1.spriteLocked.enabled);
        Assert.Equal(shown, region1.starsNeeded.text);
        Assert.True(r.Button(0).unlocked);
    }

    [Fact]
    public void The_counts_show_stars_of_all_and_the_levels_passed_in_a_row_from_the_first()
    {
        var r = new Rig();
        r.Stars(0, 0, 2, 7);
        // Replaces the 2 stars of level 0 with 3, so the sum is 7 * 2 + 1 = 15, out of 18 levels
        // of 3 = 54. Adding instead of replacing would show 17.
        GamePrefs.SetStarsGiven(0, 0, 0, 3);
        r.screen.Open();
        Assert.Equal("15/54", r.Button(0).starsWon.text);
        Assert.Equal("7/18", r.Button(0).levelsCompleted.text);

        // Levels 4 to 6 are still passed, but the count stops at the first level that isn't, so 7
        // drops to 3. UpdateStarsDisplay rereads the save without the screen being opened again.
        GamePrefs.SetPlayStatus(0, 0, 3, (int)PlayStatus.unlocked);
        r.screen.UpdateStarsDisplay();
        Assert.Equal("3/18", r.Button(0).levelsCompleted.text);
    }

    [Fact]
    public void Four_regions_sit_in_a_row_centred_on_the_container()
    {
        var r = new Rig();
        r.screen.Open();
        Assert.Equal(4, r.screen.buttons.Length);
        var xs = r.screen.buttons.Select(b => b.transform.localPosition.X).ToArray();
        // With a spacing of 1.4 the first of four sits at -1.5 * 1.4 = -2.1 and the rest follow
        // evenly around zero. Rounding takes out the float error before the exact comparison.
        Assert.Equal(new[] { -2.1f, -0.7f, 0.7f, 2.1f }, xs.Select(x => MathF.Round(x, 4)));
        // The screen keeps a fixed pool of CACHE_SIZE buttons and activates as many as there are
        // regions; closing switches them off but keeps them in the pool.
        Assert.Equal(RegionsScreen.CACHE_SIZE, r.screen.m_cacheRegionButtons.Count);
        Assert.Equal(4, r.screen.m_cacheRegionButtons.Count(b => b.sceneObject.activeSelf));

        r.screen.Close();
        Assert.DoesNotContain(r.screen.m_cacheRegionButtons, b => b.sceneObject.activeSelf);
    }

    [Fact]
    public void A_tapped_tab_shows_its_difficulty_s_regions_and_comes_to_the_front()
    {
        var r = new Rig();
        // Puts 30 stars in difficulty 1 and none in difficulty 0, so region 1 is locked before the
        // tab is tapped and open after it. Stars from one difficulty don't count in another.
        r.Stars(1, 0, 3, 10);
        r.screen.Open();
        Assert.False(r.Button(1).unlocked);

        r.screen.TabTapped(1);
        Assert.Same(r.f.catalogue.difficulties[1], Difficulty.current);
        Assert.True(r.Button(1).unlocked);
        Assert.Same(r.f.catalogue.difficulties[1].regions[1], r.Button(1).region);
        // The chosen tab gets sorting order 1 and the others 0, which draws it over its
        // neighbours.
        Assert.Equal(new[] { 0, 1, 0 }, r.screen.diffTabs.Select(t => t.sr.sortingOrder));
    }

    [Fact]
    public void Tapping_an_open_region_enters_it_after_half_a_second_and_a_locked_one_stays()
    {
        var r = new Rig();
        r.screen.Open();
        var entered = new List<int>();
        // Replaces what entering does with a recorder of region indices. It has to come after
        // Open, as the buttons array is filled there.
        foreach (var b in r.screen.buttons) b.action = entered.Add;
        r.f.h.Step();
        var locked = r.Button(2);
        r.f.h.Tap(new Vector2(locked.transform.position.X, locked.transform.position.Y));
        // A whole second is twice the button's delay, so an empty list means the tap was refused
        // rather than still pending.
        r.f.h.RunSeconds(1f);
        Assert.Empty(entered);

        var open = r.Button(0);
        r.f.h.Tap(new Vector2(open.transform.position.X, open.transform.position.Y));
        Assert.Equal(new Vector3(1.1f, 1.1f, 1f), open.transform.localScale);
        // 0.4 s falls short of the 0.5 s delay and 0.6 s in total passes it, which brackets the
        // moment of entry. The growth to 1.1 shows at once, as the immediate answer to the tap.
        r.f.h.RunSeconds(0.4f);
        Assert.Empty(entered);
        r.f.h.RunSeconds(0.2f);
        Assert.Equal(new[] { 0 }, entered);
    }

    [Fact]
    public void A_coming_soon_region_cannot_be_entered_at_its_threshold_unless_every_level_is_open()
    {
        var r = new Rig();
        r.f.catalogue.difficulties[0].regions[0].comingSoon = true;
        r.screen.Open();
        var b = r.Button(0);
        // The region counts as unlocked and still refuses the tap, so unlocked alone doesn't
        // decide whether a region can be entered.
        Assert.True(b.unlocked);
        Assert.NotNull(b.comingSoon);
        var entered = new List<int>();
        b.action = entered.Add;
        r.f.h.Step();
        r.f.h.Tap(new Vector2(b.transform.position.X, b.transform.position.Y));
        r.f.h.RunSeconds(1f);
        Assert.Empty(entered);

        // Set with the screen already open and followed by a tap on the same button, so the switch
        // is looked up when the tap comes, not when the button is filled.
        LevelManager.current.enableAllLevels = true;
        r.f.h.Tap(new Vector2(b.transform.position.X, b.transform.position.Y));
        r.f.h.RunSeconds(1f);
        Assert.Equal(new[] { 0 }, entered);
    }
}
