/*
 * Checks what a box does when it sounds and how it passes pointer input on to the hand. Each test
 * builds its own MachineFixture, stacks pipes with Place and, where they must be at rest first,
 * calls Settle. It then plays the box or sends pointer events through the harness `f.h`, which
 * also advances frames and records sounds with their times. Expected notes follow from the pipes:
 * a stack sounds 20 less the sum of its plain pipes, so Plain(5) gives note 15.
 */
using System.Numerics;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Machine;

namespace PandaPipes.Game.Tests.Machine;

public class SlotBoxTests
{
    /// <summary>
    /// Pointer events take 2D points, so the depth of a scene position is dropped.
    /// </summary>
    static Vector2 At(Vector3 p) => new(p.X, p.Y);

    static int Count<T>() where T : class => Component.FindObjectsOfType<T>().Length;
    /// <summary>
    /// Counts by scene object name because the light and the burst are both ParticleSystem
    /// components and the type alone cannot tell them apart.
    /// </summary>
    static int Named(string name) => Component.FindObjectsOfType<Engine.Particles.ParticleSystem>().Count(p => p.sceneObject.name == name);

    [Fact]
    public void A_chord_sounds_its_second_note_on_the_partner_box_in_the_same_frame()
    {
        var f = new MachineFixture();
        // Box 0 holds 5, giving 20 - 5 = 15. Its dual pipe points one slot on, where 8 gives 12,
        // so the step is (15, 12).
        f.Place(0, f.Plain(5), f.DualPlus);
        f.Place(1, f.Plain(8));
        f.Settle();
        Assert.Equal(new MusicStep(15, 12), f.boxes[0].currentStep);

        f.boxes[0].Play();
        var box0 = Assert.Single(f.SoundsOn("Box 0"));
        var box1 = Assert.Single(f.SoundsOn("Box 1"));
        Assert.Equal("note 15", box0.clip);
        Assert.Equal("note 12", box1.clip);
        Assert.Equal(box0.time, box1.time);
        Assert.True(f.boxes[1].gear.play);
    }

    [Fact]
    public void A_sounding_box_plays_its_clip_shakes_its_slot_and_shows_its_particles()
    {
        var f = new MachineFixture();
        f.Place(3, f.Plain(7));
        f.Settle();
        // The volume is lowered first so that the check for 1 below proves that Play raises it
        // again.
        f.boxes[3].boxAudio.volume = 0.3f;

        f.boxes[3].Play();
        var sound = Assert.Single(f.SoundsOn("Box 3"));
        Assert.Equal("note 13", sound.clip);
        Assert.Equal(1f, f.boxes[3].boxAudio.volume);
        Assert.Equal(3f, f.Slot(3).tremble.offset);
        Assert.True(f.boxes[3].gear.play);
        Assert.Equal(1, Named("Light"));
        Assert.Equal(1, Named("Burst"));
        var names = Component.FindObjectOfType<NotesParticles>();
        Assert.Equal(f.boxes[3].transform.position, names.transform.position);
        // Plain(7) gives note 13, and for that note the particles take the first english sprite.
        Assert.Same(names.english[0], names.GetComponent<Engine.Particles.ParticleSystem>().sprite);

        f.h.Step();
        // One frame after Play the offset of 3 shows as a rotation of -2.88, that is 0.96 of it to
        // the other side.
        Assert.Equal(-2.88f, f.Slot(3).transform.localRotation, 3);
    }

    [Fact]
    public void An_empty_box_only_spins_its_gear_and_lights_up()
    {
        var f = new MachineFixture();
        // No pipes means note 0, so Play has nothing to sound. The gear and the light still react,
        // but the slot does not shake and neither burst nor note names appear.
        f.boxes[2].Play();
        Assert.True(f.boxes[2].gear.play);
        Assert.Equal(1, Named("Light"));
        // The prefix matches the source of any box, so a sound on a neighbour would fail the test
        // too.
        Assert.DoesNotContain(f.h.sounds, s => s.source.StartsWith("Box"));
        Assert.Equal(0f, f.Slot(2).tremble.offset);
        Assert.Equal(0, Named("Burst"));
        Assert.Equal(0, Count<NotesParticles>());
    }

    [Fact]
    public void Gear_spins_for_a_second_after_the_latest_note_and_then_runs_down()
    {
        var f = new MachineFixture();
        var gear = f.boxes[0].gear;
        gear.playing = true;
        f.h.RunSeconds(0.6f);
        // Setting playing again restarts the one-second count. At the next check 1.2 s have passed
        // since the first note but only 0.6 s since this one, so the gear still turns at full
        // speed.
        gear.playing = true;
        f.h.RunSeconds(0.6f);
        Assert.True(gear.play);
        Assert.Equal(10f, gear.speed, 1);
        // Now 1.1 s after the latest note: play goes off, but the gear goes on updating until its
        // speed has died away.
        f.h.RunSeconds(0.5f);
        Assert.False(gear.play);
        Assert.True(f.h.RunUntil(() => !gear.updating, 10f));
        Assert.True(MathF.Abs(gear.speed) < 0.0001f);
    }

    [Fact]
    public void With_cut_notes_a_note_fades_from_four_fifths_of_its_length()
    {
        // One length pipe makes the note 2 s long, so its fade is due at 0.8 × 2 = 1.6 s. The 4 s
        // clip outlasts that, so the end of the clip cannot be mistaken for the fade.
        var f = new MachineFixture(cutNotes: true, clipSeconds: 4f);
        f.Place(0, f.Plain(4), f.LengthPlus);
        f.Settle();
        var audio = f.boxes[0].boxAudio;
        double start = Time.timeAsDouble;

        f.boxes[0].Play();
        var note = f.boxes[0].lastNote;
        // Stops just short of 1.6 s, while the note is still at full volume; RunUntil then finds
        // the first frame of the fade.
        f.h.RunSeconds(1.58f);
        Assert.Equal(1f, note.volume);
        Assert.True(f.h.RunUntil(() => note.volume < 1f, 0.1f));
        Assert.Equal(start + 1.6, Time.timeAsDouble, 2);
        Assert.True(f.boxes[0].fadingOut);
        // Each frame of the fade multiplies the volume by 0.8: 1, 0.8, 0.64.
        Assert.Equal(0.8f, note.volume, 4);
        f.h.Step();
        Assert.Equal(0.64f, note.volume, 4);
        // The fade is the note's own: the box's source stays at full volume.
        Assert.Equal(1f, audio.volume);

        // A new note on the box ends the box's fading and sounds at full volume; the old note fades on to silence.
        f.boxes[0].Play();
        // Play moves lastNote to the new note, while `note` still holds the earlier one. Two more
        // frames take that one to 0.64 × 0.8 × 0.8 = 0.4096.
        var next = f.boxes[0].lastNote;
        Assert.False(f.boxes[0].fadingOut);
        f.h.Step(2);
        Assert.Equal(1f, audio.volume);
        Assert.Equal(1f, next.volume);
        Assert.Equal(0.64f * 0.8f * 0.8f, note.volume, 4);
        Assert.True(f.h.RunUntil(() => note.volume < 0.01f, 1f));
        Assert.Equal(1f, next.volume);
    }

    [Fact]
    public void With_cut_notes_a_chord_slot_rings_on()
    {
        var f = new MachineFixture(cutNotes: true);
        // The dual pipe makes this a chord of 16 and, from box 1, 18. A chord does not start the
        // fade even with cut notes on.
        f.Place(0, f.Plain(4), f.DualPlus);
        f.Place(1, f.Plain(2));
        f.Settle();
        f.boxes[0].Play();
        f.h.RunSeconds(3f);
        Assert.Equal(1f, f.boxes[0].boxAudio.volume);
        Assert.False(f.boxes[0].fadingOut);
    }

    [Fact]
    public void Without_cut_notes_nothing_fades()
    {
        var f = new MachineFixture(cutNotes: false);
        f.Place(0, f.Plain(4));
        f.Settle();
        f.boxes[0].Play();
        f.h.RunSeconds(2f);
        Assert.Equal(1f, f.boxes[0].boxAudio.volume);
    }

    [Fact]
    public void Tap_to_listen_plays_the_step_once_per_repeat_plus_one_a_length_apart()
    {
        var f = new MachineFixture();
        // Two quantity pipes add two repeats to the first play, three in all. One length pipe
        // makes the step 2 s long, so the plays start at 0, 2 and 4 s.
        f.Place(0, f.Plain(6), f.QuantityPlus, f.QuantityPlus, f.LengthPlus);
        f.Settle();
        double start = Time.timeAsDouble;

        f.boxes[0].ApplySpecialTubesAndPlay();
        f.h.RunSeconds(6f);
        var plays = f.SoundsOn("Box 0");
        Assert.Equal(3, plays.Count);
        Assert.All(plays, p => Assert.Equal("note 14", p.clip));
        Assert.Equal(new[] { 0.0, 2.0, 4.0 }, plays.Select(p => Math.Round(p.time - start, 2)));
    }

    [Fact]
    public void Tap_to_listen_without_repeats_plays_once()
    {
        var f = new MachineFixture();
        f.Place(4, f.Plain(1));
        f.Settle();
        f.boxes[4].ApplySpecialTubesAndPlay();
        f.h.RunSeconds(3f);
        Assert.Single(f.SoundsOn("Box 4"));
    }

    [Fact]
    public void An_unavailable_box_shows_its_cover_and_never_answers_the_pointer()
    {
        // Three available slots are boxes 0 to 2, so box 3 is the first covered one and box 2 the
        // last open one.
        var f = new MachineFixture(slotsAvailable: 3);
        var covered = f.boxes[3];
        Assert.False(covered.available);
        Assert.Same(covered.coverSprite, covered.cover.sprite);
        Assert.False(covered.bCollider.enabled);
        // A covered box ignores the setter, and reading the property back gives false, not the
        // value just written.
        covered.colliderEnabled = true;
        Assert.False(covered.bCollider.enabled);
        Assert.False(covered.colliderEnabled);

        var open = f.boxes[2];
        Assert.True(open.available);
        Assert.Null(open.cover.sprite);
        open.colliderEnabled = false;
        Assert.False(open.bCollider.enabled);
        open.colliderEnabled = true;
        Assert.True(open.bCollider.enabled);
    }

    [Fact]
    public void Pipe_colliders_of_a_box_switch_together()
    {
        var f = new MachineFixture();
        f.Place(0, f.Plain(2), f.LengthPlus);
        f.boxes[0].pipesCollidersEnabled = false;
        Assert.All(f.Slot(0).pipes, p => Assert.False(p.col.enabled));
        f.boxes[0].pipesCollidersEnabled = true;
        Assert.All(f.Slot(0).pipes, p => Assert.True(p.col.enabled));
    }

    [Fact]
    public void Pressing_a_box_hands_its_slot_and_top_pipe_to_the_hand()
    {
        var f = new MachineFixture();
        var below = At(f.boxes[1].transform.position) + new Vector2(0, -1.3f);
        f.h.PointerDown(below);
        // With no pipe to pick up the hand stays disabled, yet it still learns which slot was
        // pressed.
        Assert.False(f.hand.enabled);
        Assert.Same(f.Slot(1), f.hand.slot);
        f.h.PointerUp(below);

        f.Place(1, f.Plain(3), f.Plain(2));
        f.Settle();
        // The same point now enables the hand, because the slot has a top pipe, Plain(2), to give
        // it.
        f.h.PointerDown(below);
        Assert.True(f.hand.enabled);
        Assert.True(f.hand.onSlot);
        Assert.Same(f.Slot(1), f.hand.slot);
        Assert.Same(f.Slot(1).lastPipe, f.hand.pipe);
    }

    [Fact]
    public void Pointer_entering_and_leaving_a_box_tells_the_hand()
    {
        var f = new MachineFixture();
        f.h.PointerMove(At(f.boxes[4].transform.position));
        Assert.Same(f.Slot(4), f.hand.slot);
        // This point lies off the boxes, so the move counts as leaving box 4 and clears the hand's
        // slot.
        f.h.PointerMove(new Vector2(0, 2.2f));
        Assert.Null(f.hand.slot);
    }

    [Fact]
    public void Pressing_a_pipe_hands_that_pipe_to_the_hand_only_while_its_box_answers()
    {
        var f = new MachineFixture();
        f.Place(2, f.Plain(4), f.Plain(3));
        f.Settle();
        var bottom = f.Slot(2).pipes[0];

        f.boxes[2].colliderEnabled = false;
        f.h.PointerDown(At(bottom.transform.position));
        Assert.False(f.hand.enabled);
        // The release ends the refused press, so the PointerDown below starts a new one.
        f.h.PointerUp(At(bottom.transform.position));

        f.boxes[2].colliderEnabled = true;
        f.h.PointerDown(At(bottom.transform.position));
        Assert.True(f.hand.enabled);
        Assert.Same(bottom, f.hand.pipe);
    }
}
