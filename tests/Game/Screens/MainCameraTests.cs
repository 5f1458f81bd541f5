/*
 * Pins down how MainCamera travels to a new aim, both between screens and inside a level. Bare
 * puts a camera on a plain Harness and the tests drive it with SetTarget; the level tests take a
 * MachineFixture, where SetTargetOffset or a stack placed on a slot sets the aim. Those calls set
 * the goal at once, but the camera moves as the harness steps frames, so a test steps past the
 * start delay and then runs until updating is false. In a level the display, Level.gui, is also
 * followed as it changes parent between the level and the camera.
 */
using System.Numerics;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;

namespace PandaPipes.Game.Tests.Screens;

/// <summary>The camera between screens and in a level: wake-up, zoom, glide, arrival, and the display riding along.</summary>
public class MainCameraTests
{
    /// <summary>
    /// Clears the static tutorial flag and current level before the camera is added, so an earlier
    /// test can't hold it still or put it in a level. The two move factors differ (0.1 and 0.2) so
    /// that currentFactor tells which one is in use.
    /// </summary>
    static MainCamera Bare(Harness h)
    {
        LevelManager.isTutorial = false;
        Level.current = null;
        var c = h.camera.sceneObject.AddComponent<MainCamera>();
        c.moveFactor = 0.1f;
        c.moveFactorInGame = 0.2f;
        return c;
    }

    static bool Resting(MainCamera c) => !c.updating;

    [Fact]
    public void A_screen_at_one_minus_one_is_reached_at_four_minus_two_point_four_and_the_callback_runs_once()
    {
        var h = new Harness();
        var c = Bare(h);
        int calls = 0;
        c.SetTarget(1, -1, 3f, () => calls++);
        // A screen cell is 4 units wide and 2.4 high, so column 1, row -1 gives (4, -2.4), while z
        // stays at -10. The target is set inside the call, before a frame has run.
        Assert.Equal(new Vector3(4f, -2.4f, -10f), c.target);
        // Three steps get past the two frames of waiting, so the check for rest starts with the
        // camera already under way.
        h.Step(3);
        Assert.True(h.RunUntil(() => Resting(c), 10f));
        Assert.Equal(new Vector3(4f, -2.4f, -10f), c.transform.localPosition);
        Assert.Equal(3f, h.camera.orthographicSize);
        Assert.Equal(1, calls);
        // Zoom is the standard size over the present one: 2.4 / 3 = 0.8.
        Assert.Equal(2.4f / 3f, c.zoom, 5);
        // Ten more frames at rest would expose a callback that is run again after arrival.
        h.Step(10);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_camera_waits_two_frames_then_zooms_by_a_fixed_share_per_frame_and_glides_by_frame_time()
    {
        var h = new Harness();
        var c = Bare(h);
        // 3.4 lies exactly 1 above the starting size of 2.4, so the first zoom step equals the
        // factor itself: 2.4 + 1 * 0.1 = 2.5.
        c.SetTarget(1, 0, 3.4f, null);
        h.Step(2);
        Assert.Equal(new Vector3(0, 0, -10), c.transform.localPosition);
        Assert.Equal(2.4f, h.camera.orthographicSize);
        h.Step();
        Assert.Equal(2.4f + 1f * c.moveFactor, h.camera.orthographicSize, 5);
        // The glide covers the remaining 4 units at a rate of 3.5 times the frame time, so unlike
        // the zoom its step depends on the frame length.
        Assert.Equal(4f * 3.5f * h.frameTime, c.transform.localPosition.X, 4);
        Assert.Equal(c.moveFactor, c.currentFactor);
        // Aiming by offset puts the camera in a level, which swaps the factor from 0.1 to 0.2 at
        // once.
        c.SetTargetOffset(0f, 0f);
        Assert.Equal(c.moveFactorInGame, c.currentFactor);
    }

    [Fact]
    public void While_the_first_run_tutorial_is_on_the_camera_neither_moves_nor_zooms()
    {
        var h = new Harness();
        var c = Bare(h);
        // Set after Bare, which clears the flag. It is static, so the finally block must reset it
        // even when an assertion fails, or cameras in later tests would stay frozen.
        LevelManager.isTutorial = true;
        try
        {
            c.SetTarget(1, 1, 3f, null);
            h.Step(30);
            Assert.Equal(new Vector3(0, 0, -10), c.transform.localPosition);
            Assert.Equal(2.4f, h.camera.orthographicSize);
        }
        finally { LevelManager.isTutorial = false; }
    }

    [Fact]
    public void An_offset_of_zero_in_a_level_keeps_the_standard_zoom_and_leaves_the_display_in_place()
    {
        var f = new MachineFixture();
        var gui = Level.gui;
        f.mainCamera.SetTargetOffset(0f, 0f);
        f.h.RunSeconds(1f);
        Assert.True(f.mainCamera.inGame);
        Assert.Equal(2.4f, f.h.camera.orthographicSize, 5);
        Assert.Same(f.level.transform, gui.transform.parent);
        Assert.Equal(Vector3.One, gui.transform.localScale);
    }

    [Fact]
    public void A_tall_stack_zooms_out_keeping_the_bottom_edge_and_the_display_rides_along_at_its_screen_size()
    {
        var f = new MachineFixture();
        f.mainCamera.inGameZoomScale = 3.6f;
        f.inventory.levelPipes = new[] { f.Plain(3) };
        var item = f.inventory.ItemOf(f.Plain(3));
        // Taken before the stack is placed, as the reference for where the item must still appear
        // once the view has grown.
        var itemOnScreen = f.h.camera.WorldToScreenPoint(item.transform.position);

        // 12 + 7 semitones: note 1, eight below 9.
        f.Place(0, f.Plain(12), f.Plain(7));
        // Eight semitones too low, at 0.035 each and scaled by 3.6, add 1.008, so the target size
        // is 3.408.
        float size = 2.4f + 0.035f * 8 * 3.6f;
        Assert.Equal(size, f.mainCamera.targetSize, 4);
        Assert.Same(f.mainCamera.transform, Level.gui.transform.parent);
        // The destination is 1.2 up, yet the camera comes to rest at 1.008: the bottom edge is
        // held at -2.4, and 1.008 - 3.408 = -2.4.
        Assert.Equal(new Vector3(0f, 0.15f * 8, -10f), f.mainCamera.destination);
        f.h.Step(3);
        Assert.True(f.h.RunUntil(() => !f.mainCamera.updating, 10f));

        Assert.Equal(size, f.h.camera.orthographicSize, 4);
        Assert.Equal(-2.4f, f.mainCamera.transform.position.Y - size, 4);
        Assert.Equal(0f, f.mainCamera.transform.position.X, 4);
        // The display grows by the same ratio as the view, 3.408 / 2.4 = 1.42, which cancels the
        // zoom on the screen.
        Assert.Equal(size / 2.4f, Level.gui.transform.localScale.X, 4);
        Assert.Equal(size / 2.4f, Level.gui.transform.localScale.Y, 4);
        var nowOnScreen = f.h.camera.WorldToScreenPoint(item.transform.position);
        // Precision 0 compares the screen positions rounded to whole numbers, leaving room for
        // float error in the scaling.
        Assert.Equal(itemOnScreen.X, nowOnScreen.X, 0);
        Assert.Equal(itemOnScreen.Y, nowOnScreen.Y, 0);
        // The stack's top, 19 semitones above the slot, is inside the view.
        var top = f.Slot(0).transform.position.Y + Slot.Y0 + 19 * 0.215f;
        Assert.True(top < f.mainCamera.transform.position.Y + size);
    }

    [Fact]
    public void The_next_screen_takes_the_display_back_under_the_level_at_its_old_place_and_size()
    {
        var f = new MachineFixture();
        var gui = Level.gui;
        // Must be read before the stack is placed, because the display then moves under the camera
        // and its local position changes.
        var home = gui.transform.localPosition;
        f.Place(0, f.Plain(12), f.Plain(7));
        f.h.Step(3);
        f.h.RunUntil(() => !f.mainCamera.updating, 10f);
        Assert.Same(f.mainCamera.transform, gui.transform.parent);

        // The display is handed back inside SetTarget: parent, place and scale are checked before
        // another frame runs, so it doesn't wait for the camera to arrive.
        f.mainCamera.SetTarget(0, 0, 2.4f, null);
        Assert.False(f.mainCamera.inGame);
        Assert.Same(f.level.transform, gui.transform.parent);
        Assert.Equal(home, gui.transform.localPosition);
        Assert.Equal(Vector3.One, gui.transform.localScale);
        f.h.Step(3);
        Assert.True(f.h.RunUntil(() => !f.mainCamera.updating, 10f));
        Assert.Equal(new Vector3(0, 0, -10), f.mainCamera.transform.position);
        Assert.Equal(2.4f, f.h.camera.orthographicSize, 4);
    }

    [Fact]
    public void A_display_riding_under_the_camera_closes_with_its_level()
    {
        var f = new MachineFixture();
        var gui = Level.gui;
        f.Place(0, f.Plain(12), f.Plain(7));
        Assert.Same(f.mainCamera.transform, gui.transform.parent);

        // At this point the display hangs under the camera, so destroying the level's object
        // doesn't reach it through the hierarchy; it has to be closed along with the level.
        EngineObject.Destroy(f.level.sceneObject);
        f.h.Step(2);
        // The local still holds its reference, so this relies on the engine's equality, which
        // reports a destroyed object as null. Assert.Null on hud is stricter: the camera must have
        // dropped its reference.
        Assert.True(gui == null);
        Assert.Null(f.mainCamera.hud);
        Assert.Equal(0, f.mainCamera.transform.childCount);
    }
}
