/*
 * Checks the heads-up display: the heart row, the scale jump, number labels, level start, the
 * bird's marker, particles and the coin display. Static helpers build the parts through templates,
 * and a test assigns them to Level.gui after creating a MachineFixture, because the display writes
 * to whatever parts it holds. Tests of a single part use a bare harness instead. Coins, the text
 * table and the practice and builder flags are static state, so tests set them before the call
 * that reads them.
 */
using System.Numerics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.UI;

/// <summary>The heads-up display: hearts and their jump, the number label's pop, the level start, the bird's marker.</summary>
public class HudTests
{
    /// <summary>
    /// The sprites share one blank texture and differ by name alone, which is how a test tells a
    /// full heart from an empty one.
    /// </summary>
    static Sprite Named(string name) => new(name, MachineFixture.Blank.texture, MachineFixture.Blank.pivot, 10);

    /// <summary>
    /// Builds three hearts and only then adds the Hearts component to the row, so its children
    /// exist by the time it is created. On each heart the renderer, the sprite switch and the
    /// jumper likewise come before Heart.
    /// </summary>
    static Hearts HeartsRow(Transform parent) => EngineObject.Instantiate<Hearts>(new Template("Hearts", () =>
    {
        var row = new SceneObject("Hearts");
        for (int i = 0; i < 3; i++)
        {
            var h = new SceneObject($"Heart {i}", row.transform);
            h.AddComponent<SpriteRenderer>();
            var binary = h.AddComponent<BinaryRenderer>();
            binary.spriteFull = Named("full");
            binary.spriteEmpty = Named("empty");
            h.AddComponent<Jumper>();
            h.AddComponent<Heart>();
        }
        row.AddComponent<Hearts>();
        return row;
    }), parent);

    /// <summary>
    /// The text mesh and the text field are added before JumperText, which shows its number through
    /// that field.
    /// </summary>
    static JumperText Label(Transform parent) => EngineObject.Instantiate<JumperText>(new Template("Coins", () =>
    {
        var o = new SceneObject("Coins");
        o.AddComponent<TextMesh>();
        o.AddComponent<StandardTextField>();
        o.AddComponent<JumperText>();
        return o;
    }), parent);

    static BirdsGhostPipe Marker(Transform parent) => EngineObject.Instantiate<BirdsGhostPipe>(new Template("Bird ghost", () =>
    {
        var o = new SceneObject("Bird ghost");
        o.AddComponent<SpriteRenderer>();
        o.AddComponent<Twinkle>();
        o.AddComponent<BirdsGhostPipe>();
        return o;
    }), parent);

    /// <summary>Puts the fixture's level in region 0 of a difficulty titled "Easy".</summary>
    static void InEasyRegion(MachineFixture f)
    {
        // The region is the only child of the difficulty, hence number 0. The title key set here
        // supplies the word in the level title.
        f.levelData.region = EngineObject.Instantiate<Difficulty>(new Template("Easy", () =>
        {
            var d = new SceneObject("Easy");
            d.AddComponent<Difficulty>().titleKey = "Easy";
            new SceneObject("Region", d.transform).AddComponent<Region>();
            return d;
        })).GetComponentInChildren<Region>();
    }

    [Fact]
    public void Setting_the_hearts_fills_them_from_the_first_and_only_changed_hearts_jump()
    {
        var f = new MachineFixture();
        var hearts = HeartsRow(Level.gui.transform);
        Level.gui.hearts = hearts;
        Level.gui.currentHearts = 3;
        // Going to three hearts may start jumps of its own. A second lets them end, so that jumps
        // seen later come from the next change.
        f.h.RunSeconds(1f);
        Assert.All(hearts.items, h => Assert.Equal(1f, h.transform.localScale.X));

        // From 3 to 2 only the heart at index 2 changes state, so it alone may jump.
        Level.gui.currentHearts = 2;
        Assert.Equal(new[] { "full", "full", "empty" }, hearts.items.Select(h => h.bRenderer.spriteRenderer.sprite.name));
        Assert.False(hearts.items[0].jumper.updating);
        Assert.False(hearts.items[1].jumper.updating);
        Assert.True(hearts.items[2].jumper.updating);
        f.h.Step();
        // One frame closes a third of the gap from 8 to 1: 8 - 7/3 is about 5.67, hence the bound
        // of 5.
        Assert.True(hearts.items[2].transform.localScale.X > 5f, "the lost heart jumps from 8 towards 1");
        Assert.Equal(1f, hearts.items[0].transform.localScale.X);

        f.h.RunSeconds(1f);
        // Setting the same count again changes no heart, so no jump may start.
        Level.gui.currentHearts = 2;
        Assert.All(hearts.items, h => Assert.False(h.jumper.updating));
        Assert.Equal(2, Level.gui.currentHearts);
    }

    [Fact]
    public void A_jumper_closes_a_third_of_the_gap_each_sixtieth_and_settles_exactly_then_rests()
    {
        var h = new Engine.Hosting.Harness();
        var jumper = new SceneObject("Jumper").AddComponent<Jumper>();
        // The first value is the starting scale and the second the goal. After one frame 4 becomes
        // 4 - 3/3 = 3, with z left at 1.
        jumper.SetScaleJump(4f, 1f);

        h.Step();
        Assert.Equal(3f, jumper.currentScale, 4);
        Assert.Equal(new Vector3(3f, 3f, 1f), jumper.transform.localScale);
        h.Step();
        // The gap is now 2 and two thirds of it remain: 1 + 4/3, about 2.33.
        Assert.Equal(1f + 2f * 2f / 3f, jumper.currentScale, 4);

        // Starts at 2 for the frames already stepped above.
        int frames = 2;
        while (jumper.updating)
        {
            h.Step();
            frames++;
        }
        // From 4, a third of the gap each frame: 3 × (2/3)^15 is the first gap under 0.01.
        Assert.Equal(15, frames);
        // Compared without tolerance, because the jumper must land on the goal itself when it
        // stops. After 14 frames the gap is still about 0.0103, and after 15 it is about 0.0069,
        // so the last frame drops that remainder.
        Assert.Equal(1f, jumper.currentScale);
        Assert.Equal(new Vector3(1f, 1f, 1f), jumper.transform.localScale);
        h.Step();
        Assert.Equal(1f, jumper.currentScale);
    }

    [Fact]
    public void A_long_frame_settles_the_jump_instead_of_throwing_it_past_its_goal()
    {
        // A frame of 0.1 s is six sixtieths. At a third of the gap per sixtieth that makes twice
        // the whole gap, which unlimited would carry the scale from 8 to -6. The step has to stop
        // at the goal.
        var h = new Engine.Hosting.Harness(frameTime: 0.1f);
        var jumper = new SceneObject("Jumper").AddComponent<Jumper>();
        jumper.SetScaleJump(8f, 1f);
        h.Step();
        Assert.Equal(1f, jumper.currentScale);
        Assert.False(jumper.updating);
    }

    [Fact]
    public void A_number_label_shows_its_number_and_pops_from_its_present_scale_plus_one_each_time()
    {
        var h = new Engine.Hosting.Harness();
        var label = Label(null);

        // The first number given to a fresh label sets the text without a pop, so the scale stays
        // at 1.
        label.number = 12;
        Assert.Equal("12", label.textField.text);
        Assert.Equal(1f, label.currentScale);
        h.RunSeconds(0.5f);

        label.number = 13;
        Assert.Equal(2f, label.currentScale);
        h.Step(2);
        // Taken in the middle of a pop, so the next number has to add 1 to this scale and not to
        // the resting scale of 1.
        float partWay = label.currentScale;
        label.number = 14;
        Assert.Equal(partWay + 1f, label.currentScale, 4);
        Assert.Equal(14, label.number);
        Assert.True(h.RunUntil(() => !label.updating, 2f));
        Assert.Equal(Vector3.One, label.transform.localScale);
    }

    [Fact]
    public void A_level_start_sets_hearts_title_pipes_and_coins_and_hides_the_bird_marker()
    {
        var f = new MachineFixture();
        var gui = Level.gui;
        gui.hearts = HeartsRow(gui.transform);
        gui.levelTitle = new SceneObject("Title", gui.transform).AddComponent<TextMesh>();
        gui.coins = Label(gui.transform);
        gui.birdPoint = Marker(gui.transform);
        InEasyRegion(f);
        // The index counts from zero and the title from one, so 4 gives "Easy 5".
        f.levelData.index = 4;
        // Two pipes of the same kind must collect in one inventory item with the number 2.
        f.levelData.pipes = new[] { f.Plain(3), f.Plain(3) };
        GamePrefs.Coins = 25;
        // The marker is shown first, so that finding it hidden afterwards is the work of
        // StartLevel.
        gui.ShowBirdHint(Vector2.Zero);
        // The key maps to itself so that the title has a table entry to find and the expected text
        // keeps its mixed case.
        TextManager.textTable = new System.Collections.Hashtable { ["Easy"] = "Easy" };

        gui.StartLevel();

        Assert.Equal(3, gui.currentHearts);
        Assert.Equal("Easy 5", gui.levelTitle.text);
        Assert.True(gui.levelTitle.sceneObject.activeSelf);
        Assert.True(gui.hearts.sceneObject.activeSelf);
        Assert.Equal(2, gui.inventory.ItemOf(f.Plain(3)).number);
        Assert.Equal(25, gui.currentCoins);
        Assert.Equal("25", gui.coins.textField.text);
        Assert.False(gui.birdPoint.sr.enabled);
    }

    /// <summary>
    /// One row for each mode, so either flag alone must be enough to hide the title and hearts and
    /// to keep the level's pipes out of the inventory.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void In_practice_or_builder_the_title_and_hearts_hide_and_the_level_fills_no_inventory(bool practice, bool builder)
    {
        var f = new MachineFixture();
        var gui = Level.gui;
        gui.hearts = HeartsRow(gui.transform);
        gui.levelTitle = new SceneObject("Title", gui.transform).AddComponent<TextMesh>();
        InEasyRegion(f);
        f.levelData.pipes = new[] { f.Plain(3) };
        LevelManager.isPracticeModeOn = practice;
        LevelManager.isBuilderOn = builder;

        gui.StartLevel();

        Assert.False(gui.levelTitle.sceneObject.activeSelf);
        Assert.False(gui.hearts.sceneObject.activeSelf);
        Assert.Equal(0, gui.inventory.ItemOf(f.Plain(3)).number);
        // The practice title is written even though its object is inactive. The text is checked
        // for that mode only.
        if (practice) Assert.Equal(LevelManager.PRACTICE_TITLE, gui.levelTitle.text);
        // The flags are static and outlive the fixture, so they are put back for the tests that
        // follow.
        LevelManager.isPracticeModeOn = LevelManager.isBuilderOn = false;
    }

    [Fact]
    public void The_bird_marker_sits_right_of_and_below_the_point_and_blinks_while_shown()
    {
        var f = new MachineFixture();
        var marker = Marker(Level.gui.transform);
        Level.gui.birdPoint = marker;

        Level.gui.ShowBirdHint(new Vector2(1f, 0.5f));
        // The marker stands 0.39 to the right of the point and 0.019 below it: 1 + 0.39 and 0.5 -
        // 0.019.
        Assert.Equal(1.39f, marker.transform.position.X, 4);
        Assert.Equal(0.481f, marker.transform.position.Y, 4);
        Assert.True(marker.sr.enabled);
        Assert.True(marker.t.enabled);

        Level.gui.HideBirdHint();
        Assert.False(marker.sr.enabled);
        Assert.False(marker.t.enabled);
    }

    [Fact]
    public void The_help_call_goes_on_the_help_button_and_the_win_particles_above_the_display()
    {
        var f = new MachineFixture();
        var gui = Level.gui;
        // The display is moved off the origin so that a mix-up of local and world positions would
        // show in the numbers below.
        gui.transform.position = new Vector3(1f, 0.5f, 0);
        gui.helpButton = new SceneObject("Help", gui.transform).AddComponent<CommonButton>();
        gui.helpButton.transform.localPosition = new Vector3(3, 2, 0);
        gui.helpParticles = new Template("Help call", () => new SceneObject("Help call"));
        gui.winParticlesTemplate = new Template("Win", () =>
        {
            var o = new SceneObject("Win");
            o.AddComponent<SpriteRenderer>();
            return o;
        });

        gui.HighlightHelpButton();
        gui.PlayWinParticles();

        var call = gui.helpButton.transform.Find("Help call");
        Assert.NotNull(call);
        // A local position of zero under the help button puts the call on the button wherever that
        // stands.
        Assert.Equal(Vector3.Zero, call.localPosition);
        // Single also checks that exactly one copy was made. It has no parent, so its position is
        // a world one: the display's (1, 0.5) plus 2 upwards.
        var win = Component.FindObjectsOfType<SpriteRenderer>().Single(r => r.sceneObject.name == "Win").transform;
        Assert.Null(win.parent);
        Assert.Equal(new Vector3(1f, 2.5f, 0), win.position);
    }

    [Fact]
    public void A_sparkle_is_a_particle_copy_within_a_tenth_of_the_label_scaled_as_authored()
    {
        var h = new Engine.Hosting.Harness();
        var label = Label(null);
        label.transform.position = new Vector3(2f, 1f, 0);
        label.particlesScale = 0.5f;
        label.particles = new Template("Sparkle", () =>
        {
            var o = new SceneObject("Sparkle");
            o.AddComponent<SpriteRenderer>();
            return o;
        });

        label.Sparkle();

        var sparkle = label.transform.Find("Sparkle");
        Assert.NotNull(sparkle);
        // The copy may land anywhere up to 0.1 from the label on each axis, so the test checks a
        // range around (2, 1) and not a point.
        Assert.InRange(sparkle.position.X, 1.9f, 2.1f);
        Assert.InRange(sparkle.position.Y, 0.9f, 1.1f);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), sparkle.localScale);
    }

    [Fact]
    public void The_coins_display_shows_the_stored_coins_when_it_first_wakes_and_on_update()
    {
        var h = new Engine.Hosting.Harness();
        // Stored before the display is made, since the display reads the coins when it first
        // wakes.
        GamePrefs.Coins = 7;
        var display = EngineObject.Instantiate<CoinsDisplay>(new Template("Coins", () =>
        {
            var o = new SceneObject("Coins");
            o.AddComponent<TextMesh>();
            o.AddComponent<StandardTextField>();
            o.AddComponent<CoinsDisplay>();
            return o;
        }));
        h.Step();
        Assert.Same(display, CoinsDisplay.current);
        Assert.Equal("7", display.stf.text);

        GamePrefs.Coins = 12;
        // The display is told to read the stored coins again after they change.
        display.UpdateValue();
        Assert.Equal("12", display.stf.text);
    }
}
