/*
 * Checks the controls drawn over the game: the common button, the display that freezes and
 * unfreezes its buttons, the hint text and the sliding block buttons. Each test builds its own
 * harness or machine fixture first, then the scene objects, then drives taps, frames or Hermes
 * events and reads the resulting state. The button tests share the nested Rig, which wires one
 * button to a sound set and an action counter. Assertions made without running a frame show which
 * effects are immediate, and those after RunSeconds show which need time.
 */
using System.Numerics;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.UI;

/// <summary>The common button, the hint text and the block buttons.</summary>
public class HudControlsTests
{
    sealed class Rig
    {
        /// <summary>
        /// A field initialiser runs before the constructor body, so the harness already exists when
        /// the body creates its first scene object.
        /// </summary>
        public readonly Harness h = new();
        public readonly CommonButton button;
        public int actions;

        public Rig(Vector2 corner = default, bool onCorner = false)
        {
            var sound = new SceneObject("Sound");
            sound.AddComponent<SoundMaker>();
            var set = new SceneObject("Button set").AddComponent<PipesAudio>();
            // Twenty clips of 441 samples at 44100 Hz, 10 ms each. The "note " prefix is what
            // buttonSounds counts by, so the two must change together.
            set.samples = Enumerable.Range(0, 20).Select(n => new AudioClip($"note {n}", new float[441], 44100)).ToArray();
            // The corner fields are set inside the builder, so they are in place before
            // Instantiate returns. The corner test depends on this, because it reads the position
            // without running a frame.
            button = EngineObject.Instantiate<CommonButton>(new Template("Button", () =>
            {
                var o = new SceneObject("Button");
                o.transform.localPosition = new Vector3(0.5f, 0.5f, 2f);
                o.AddComponent<SpriteRenderer>();
                o.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
                o.AddComponent<Tremble>();
                var b = o.AddComponent<CommonButton>();
                b.pipesAudio = set;
                b.onCorner = onCorner;
                b.corner = corner;
                return o;
            }));
            button.action = () => actions++;
        }

        /// <summary>
        /// Read from the transform at each call, so a tap aims at wherever the button has been
        /// placed.
        /// </summary>
        public Vector2 at => new(button.transform.position.X, button.transform.position.Y);

        public int buttonSounds => h.sounds.Count(s => s.clip.StartsWith("note "));
    }

    [Fact]
    public void A_tap_plays_a_note_of_the_set_shakes_and_runs_the_action_after_the_delay()
    {
        var r = new Rig();
        r.h.Tap(r.at);
        // The note and the shake are there straight after the tap, while the action waits. The
        // checks below bracket that wait: nothing 0.05 s after the tap, exactly one run by 0.15 s.
        Assert.Equal(1, r.buttonSounds);
        Assert.NotEqual(0f, r.button.tremble.offset);
        Assert.Equal(0, r.actions);
        r.h.RunSeconds(0.05f);
        Assert.Equal(0, r.actions);
        r.h.RunSeconds(0.1f);
        Assert.Equal(1, r.actions);
    }

    [Fact]
    public void A_quick_tap_whose_press_and_release_fall_inside_one_frame_is_a_tap()
    {
        var r = new Rig();
        r.h.QuickTap(r.at);
        r.h.RunSeconds(0.2f);
        Assert.Equal(1, r.buttonSounds);
        Assert.Equal(1, r.actions);
    }

    [Fact]
    public void A_gated_button_whose_condition_is_false_does_nothing_at_all()
    {
        var r = new Rig();
        // The condition stops the sound and the shake as well as the action. Half a second is well
        // past the action delay, so a zero count means nothing was scheduled, not that it is still
        // pending.
        r.button.ableCall = () => false;
        r.h.Tap(r.at);
        r.h.RunSeconds(0.5f);
        Assert.Equal(0, r.buttonSounds);
        Assert.Equal(0f, r.button.tremble.offset);
        Assert.Equal(0, r.actions);
    }

    [Fact]
    public void A_frozen_button_is_half_transparent_takes_no_taps_and_thaws_back()
    {
        var r = new Rig();
        // The setter works at once: the alpha and the collider are checked with no frame in
        // between. With the collider off, the tap has nothing to hit.
        r.button.frozen = true;
        Assert.Equal(0.5f, r.button.sr.color.a);
        Assert.False(r.button.col.enabled);
        r.h.Tap(r.at);
        r.h.RunSeconds(0.5f);
        Assert.Equal(0, r.actions);

        r.button.frozen = false;
        Assert.Equal(1f, r.button.sr.color.a);
        r.h.Tap(r.at);
        r.h.RunSeconds(0.5f);
        Assert.Equal(1, r.actions);
    }

    [Fact]
    public void Freezing_during_the_delay_does_not_cancel_the_action_and_no_action_is_logged()
    {
        var r = new Rig();
        r.h.Tap(r.at);
        // Freezing blocks new taps only. The tap already taken keeps its pending action, which
        // still runs once.
        r.button.frozen = true;
        r.h.RunSeconds(0.5f);
        Assert.Equal(1, r.actions);

        r.button.frozen = false;
        // With no action set, a tap must leave a log entry once the delay has passed, and must not
        // throw.
        r.button.action = null;
        r.h.Tap(r.at);
        r.h.RunSeconds(0.5f);
        Assert.True(Engine.Platform.Log.Contains(CommonButton.NO_ACTION_LOG));
    }

    [Fact]
    public void A_corner_button_is_placed_in_units_of_three_across_and_two_up()
    {
        var r = new Rig(new Vector2(-1f, 1.03f), onCorner: true);
        // The corner is scaled by 3 across and 2 up: -1 × 3 = -3 and 1.03 × 2 = 2.06. The z of 2
        // comes from the template and is kept.
        Assert.Equal(new Vector3(-3f, 2.06f, 2f), r.button.transform.localPosition);
    }

    [Fact]
    public void The_display_freezes_both_buttons_and_switches_their_colliders_with_the_inventory()
    {
        var f = new MachineFixture();
        var gui = Level.gui;
        CommonButton Button(string name)
        {
            var o = new SceneObject(name, gui.transform);
            o.AddComponent<SpriteRenderer>();
            o.AddComponent<BoxCollider2D>();
            return o.AddComponent<CommonButton>();
        }
        gui.pauseButton = Button("Pause");
        gui.helpButton = Button("Help");

        gui.buttonsFrozen = true;
        Assert.True(gui.pauseButton.frozen && gui.helpButton.frozen);
        Assert.Equal(0.5f, gui.helpButton.sr.color.a);
        // Freezing also turns colliders off, so the buttons are thawed first. The collider checks
        // below then depend on collidersEnabled alone.
        gui.buttonsFrozen = false;

        gui.collidersEnabled = false;
        Assert.False(gui.inventory.collidersEnabled);
        Assert.False(gui.pauseButton.col.enabled || gui.helpButton.col.enabled);
        gui.collidersEnabled = true;
        Assert.True(gui.inventory.collidersEnabled);
        Assert.True(gui.pauseButton.col.enabled && gui.helpButton.col.enabled);
    }

    [Fact]
    public void The_hint_text_rises_fading_in_creeps_up_then_leaves_fading_out_and_waits()
    {
        var h = new Harness();
        var hint = EngineObject.Instantiate<HintText>(new Template("Hint", () =>
        {
            var o = new SceneObject("Hint");
            o.AddComponent<TextMesh>();
            o.AddComponent<HintText>();
            return o;
        }));
        Assert.False(hint.updating);

        hint.Play("Tap the panda");
        Assert.Equal("Tap the panda", hint.tm.text);
        Assert.Equal(new Vector3(0, -2f, 0), hint.transform.position);
        Assert.Equal(0f, hint.tm.color.a);
        // RunUntil gives false if the state is not reached within the seconds allowed, so the
        // limit is part of the check. Position and alpha are then compared loosely, near -0.1 and
        // above 0.95.
        Assert.True(h.RunUntil(() => hint.status == SignStatus.showing, 5f));
        Assert.Equal(-0.1f, hint.transform.localPosition.Y, 2);
        Assert.True(hint.tm.color.a > 0.95f);

        float y = hint.transform.localPosition.Y;
        h.Step(10);
        // The showing speed is a distance per frame, not per second: ten steps add ten times its
        // value.
        Assert.Equal(y + 10 * hint.showingSpeed, hint.transform.localPosition.Y, 5);

        Assert.True(h.RunUntil(() => hint.status == SignStatus.exiting, 20f));
        Assert.True(h.RunUntil(() => hint.status == SignStatus.waiting, 5f));
        Assert.True(hint.tm.color.a < 0.05f);
        // One more frame is run after the waiting state is reached before the hint is expected to
        // have stopped updating.
        h.Step();
        Assert.False(hint.updating);
    }

    [Fact]
    public void Block_buttons_slide_away_on_a_win_and_no_longer_come_back_on_the_buttons_event()
    {
        var h = new Harness();
        var block = new SceneObject("Block");
        // Placed before the component is added. This x of 3 is the place the block returns to when
        // the buttons event carries true.
        block.transform.position = new Vector3(3f, 2f, 0);
        var b = block.AddComponent<GUIBlockButton>();

        Hermes.Broadcast(HermesEvent.GameButtonsStatus, false);
        // The destination changes on the broadcast itself, two units left of x 3, while the block
        // needs frames to get there.
        Assert.Equal(new Vector3(1f, 2f, 0), b.destination);
        h.RunSeconds(30f);
        Assert.Equal(1f, block.transform.position.X, 2);
        Hermes.Broadcast(HermesEvent.GameButtonsStatus, true);
        h.RunSeconds(5f);
        Assert.Equal(3f, block.transform.position.X, 2);

        // Away from where it is now, and it stays away.
        Hermes.Broadcast(HermesEvent.GameWin);
        var away = b.destination;
        // A win measures the two units from where the block is now. The later true event must
        // leave that destination alone, unlike before the win.
        Assert.Equal(block.transform.position.X - 2f, away.X, 4);
        Hermes.Broadcast(HermesEvent.GameButtonsStatus, true);
        Assert.Equal(away, b.destination);

        EngineObject.Destroy(block);
        h.Step();
        // A count of zero shows that the destroyed block took its handlers off the event hub.
        Assert.Equal(0, Hermes.Count());
    }
}
