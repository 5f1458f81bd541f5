/*
 * Checks the timing and result of a playing: when a box's step is judged, when its notes sound,
 * and when the machine, panda and gears stop. A test usually fills boxes through MachineFixture,
 * lets them settle, notes the clock in start, calls Play and then runs simulated time, so expected
 * moments are offsets from start. The first box begins one second after Play, and later ones
 * follow by the length and repeats of the step before. A plain pipe of value v gives note 20 - v,
 * so Plain(6) is heard as 14.
 */
using System.Numerics;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Tests.Machine;

public class MachinePlayingTests
{
    /// <summary>
    /// Rounding to hundredths hides the error of summed frame times but not a whole frame: a step
    /// judged 1/60 s late would show as 1.02 instead of 1.0.
    /// </summary>
    static double[] Since(double start, IEnumerable<double> times) => times.Select(t => Math.Round(t - start, 2)).ToArray();

    /// <summary>
    /// Box 0 holds one note and two quantity rings, which makes three soundings at 1, 2 and 3 s.
    /// Box 1 therefore cannot begin before 4 s.
    /// </summary>
    [Fact]
    public void Each_repeat_is_judged_as_it_starts_to_sound_and_the_next_box_waits_for_the_last_repeat()
    {
        var f = new MachineFixture(slotsAvailable: 2);
        f.Place(0, f.Plain(6), f.QuantityPlus, f.QuantityPlus);
        f.Place(1, f.Plain(3));
        f.Settle();
        double start = Time.timeAsDouble;

        f.machine.Play();
        var entered = f.RecordEnteredSteps(5f);

        // A repeat is judged as a step of its own, so the same step is entered three times before
        // box 1's.
        Assert.Equal(new[] { new MusicStep(14), new MusicStep(14), new MusicStep(14), new MusicStep(17) }, entered.Select(e => e.step));
        Assert.Equal(new[] { 1.0, 2.0, 3.0, 4.0 }, Since(start, entered.Select(e => e.time)));
        Assert.Equal(new[] { 1.0, 2.0, 3.0 }, Since(start, f.SoundsOn("Box 0").Select(s => s.time)));
        Assert.Equal(new[] { 4.0 }, Since(start, f.SoundsOn("Box 1").Select(s => s.time)));
    }

    /// <summary>
    /// A step lasts 2 to the power of its length, times secondsBetweenNotes. With 0.5 s a unit,
    /// length 1 lasts 1 s (1.0 to 2.0), length -1 lasts 0.25 s (to 2.25) and the silent box lasts
    /// 0.5 s (to 2.75). The wait before the first box stays one second, whatever the unit.
    /// </summary>
    [Fact]
    public void A_step_holds_the_playing_for_its_length_in_time_units()
    {
        var f = new MachineFixture(slotsAvailable: 4);
        f.machine.secondsBetweenNotes = 0.5f;
        f.Place(0, f.Plain(1), f.LengthPlus);
        f.Place(1, f.Plain(2), f.LengthMinus);
        f.Place(3, f.Plain(4));
        f.Settle();
        double start = Time.timeAsDouble;

        f.machine.Play();
        var entered = f.RecordEnteredSteps(4f);
        // Box 2 is silent and still takes one unit.
        Assert.Equal(new[] { new MusicStep(19, 0, 1), new MusicStep(18, 0, -1), new MusicStep(0), new MusicStep(16) }, entered.Select(e => e.step));
        Assert.Equal(new[] { 1.0, 2.0, 2.25, 2.75 }, Since(start, entered.Select(e => e.time)));
    }

    /// <summary>
    /// All five boxes get a pipe, so silence from the last two can only come from slotsAvailable,
    /// not from their being empty.
    /// </summary>
    [Fact]
    public void Only_the_levels_boxes_are_played_and_the_others_stay_covered()
    {
        var f = new MachineFixture(slotsAvailable: 3);
        for (int i = 0; i < 5; i++) f.Place(i, f.Plain(i + 1));
        f.Settle();

        f.machine.Play();
        var entered = f.RecordEnteredSteps(6f);
        Assert.Equal(new[] { 19, 18, 17 }, entered.Select(e => e.step.a));
        Assert.Empty(f.SoundsOn("Box 3"));
        Assert.Empty(f.SoundsOn("Box 4"));
        Assert.Same(f.boxes[4].coverSprite, f.boxes[4].cover.sprite);
    }

    /// <summary>
    /// The dual ring joins the next box's note to its own: 8 gives note 12, box 1's 4 gives note
    /// 16, and the step becomes (12, 16). The second note is played by Box 1's own source, which is
    /// why the sounds are looked up on two boxes.
    /// </summary>
    [Fact]
    public void A_chord_box_sounds_both_notes_in_the_frame_its_step_is_judged()
    {
        var f = new MachineFixture(slotsAvailable: 2);
        f.Place(0, f.Plain(8), f.DualPlus);
        f.Place(1, f.Plain(4));
        f.Settle();
        double start = Time.timeAsDouble;

        f.machine.Play();
        var entered = f.RecordEnteredSteps(3f);
        Assert.Equal(new MusicStep(12, 16), entered[0].step);
        // The judging happens in a frame and is compared to hundredths only. The sounds below are
        // placed on the beat itself and are compared to nine decimals.
        Assert.Equal(start + 1, entered[0].time, 2);
        // Both notes are heard from the step's own beat, which the judging frame reached a little after.
        var first = f.SoundsOn("Box 0")[0];
        var second = f.SoundsOn("Box 1")[0];
        Assert.Equal(("note 12", "note 16"), (first.clip, second.clip));
        Assert.Equal(start + 1, first.time, 9);
        Assert.Equal(first.time, second.time);
        Assert.InRange(entered[0].time - first.time, 0, 1 / 60.0 + 1e-6);
    }

    /// <summary>
    /// Four boxes at one second each put the last step at 4 s, and playing turns false in that same
    /// frame, not after the note's length has passed.
    /// </summary>
    [Fact]
    public void The_verdict_comes_in_the_frame_the_last_step_starts_and_the_gears_fall_silent_half_a_second_later()
    {
        var f = new MachineFixture(boxCount: 5, slotsAvailable: 4);
        for (int i = 0; i < 4; i++) f.Place(i, f.Plain(2));
        f.Settle();
        double start = Time.timeAsDouble;

        f.machine.Play();
        Assert.True(f.machine.playing);
        f.h.RunSeconds(0.5f);
        // The gears are started by hand here, so that there is a running noise whose end can be
        // timed.
        f.machine.PlayGear();
        Assert.True(f.machine.gearSound2.isPlaying);
        Assert.True(f.h.RunUntil(() => !f.machine.playing, 6f));

        Assert.Equal(4, f.playData.stepsSoFar.Count);
        Assert.Equal(start + 4, Time.timeAsDouble, 2);
        Assert.Equal(start + 4, f.SoundsOn("Box 3")[0].time, 9);
        Assert.False(f.machine.animController.GetBool("playing"));
        Assert.True(f.machine.gearSound2.isPlaying);

        // The two runs bracket the half second: the noise is still there 0.45 s after the end and
        // gone at 0.55 s.
        f.h.RunSeconds(0.45f);
        Assert.True(f.machine.gearSound2.isPlaying);
        f.h.RunSeconds(0.1f);
        Assert.False(f.machine.gearSound2.isPlaying);
    }

    /// <summary>
    /// The animator's flag follows the first box and not the call to Play: it is still false right
    /// after Play and true one second later.
    /// </summary>
    [Fact]
    public void The_machine_animator_plays_from_the_first_box_on()
    {
        var f = new MachineFixture(slotsAvailable: 2);
        f.machine.Play();
        Assert.False(f.machine.animController.GetBool("playing"));
        f.h.RunSeconds(1f);
        Assert.True(f.machine.animController.GetBool("playing"));
    }

    /// <summary>
    /// The boxes are left empty, as a silent box still takes one unit. The last of n boxes then
    /// begins at n seconds, which is when the panda must stop.
    /// </summary>
    [Theory]
    [InlineData(3, 3.0)]
    [InlineData(2, 2.0)]
    [InlineData(1, 1.0)]
    public void The_panda_winds_down_as_the_last_box_begins(int boxesUsed, double seconds)
    {
        var f = new MachineFixture(slotsAvailable: boxesUsed);
        double start = Time.timeAsDouble;
        f.machine.Play();
        Assert.True(f.panda.playing);
        Assert.True(f.h.RunUntil(() => !f.panda.playing, 6f));
        Assert.Equal(start + seconds, Time.timeAsDouble, 2);
    }

    [Fact]
    public void Tapping_the_panda_twice_starts_one_playing()
    {
        var f = new MachineFixture(slotsAvailable: 1);
        f.Place(0, f.Plain(5));
        f.Settle();
        // The tap needs a flat point, so the panda's own X and Y are used and its depth is
        // dropped.
        var panda = new Vector2(f.panda.transform.position.X, f.panda.transform.position.Y);
        f.h.Tap(panda);
        f.h.Tap(panda);
        Assert.True(f.machine.playing);
        f.h.RunSeconds(3f);
        // Three seconds leave room for a second playing to sound the box again, which would make
        // two sounds and fail here.
        Assert.Single(f.SoundsOn("Box 0"));
    }

    [Fact]
    public void A_wrong_step_bursts_hearts_above_the_box_being_played()
    {
        var f = new MachineFixture();
        // LoseHeart takes the box from slotIndex, so setting it stands in for a playing that has
        // reached the third box.
        f.machine.slotIndex = 2;
        f.machine.LoseHeart();
        // Single also fails when more than one burst was made for the one lost heart.
        var heart = Engine.Scene.Component.FindObjectsOfType<Engine.Particles.ParticleSystem>().Single(p => p.sceneObject.name == "Heart burst");
        Assert.Equal(f.boxes[2].transform.position + new Vector3(0, 1, 0), heart.transform.position);
    }

    /// <summary>
    /// One second is 20 frames of 1/20 s but no whole number of 0.07 s frames (14 make 0.98 s, 15
    /// make 1.05 s). Sounds started at the frame's own time would then be up to a frame late, and
    /// the check to six decimals would fail.
    /// </summary>
    [Theory]
    [InlineData(1f / 60)]
    [InlineData(1f / 20)]
    [InlineData(0.07f)]
    public void Each_step_is_heard_on_its_own_beat_however_long_the_frames(float frame)
    {
        var f = new MachineFixture(slotsAvailable: 3);
        f.Place(0, f.Plain(6), f.QuantityPlus);
        f.Place(1, f.Plain(4), f.LengthPlus);
        f.Place(2, f.Plain(2));
        f.Settle();
        f.h.frameTime = frame;
        double start = Time.timeAsDouble;

        f.machine.Play();
        f.h.RunSeconds(6f);

        // Box 0 sounds twice, at 1 and 2 s. Box 1 begins at 3 s and its length ring makes it last
        // two units, so box 2 begins at 5 s.
        var box0 = f.SoundsOn("Box 0");
        Assert.Equal(new[] { "note 14", "note 14" }, box0.Select(s => s.clip));
        Assert.Equal(start + 1, box0[0].time, 6);
        Assert.Equal(start + 2, box0[1].time, 6);
        Assert.Equal("note 16", f.SoundsOn("Box 1")[0].clip);
        Assert.Equal(start + 3, f.SoundsOn("Box 1")[0].time, 6);
        Assert.Equal(start + 5, f.SoundsOn("Box 2")[0].time, 6);
    }

    [Fact]
    public void The_running_noise_starts_once_per_playing_however_often_the_panda_cranks()
    {
        var f = new MachineFixture(slotsAvailable: 2);
        f.Place(0, f.Plain(2));
        f.Place(1, f.Plain(3));
        f.Settle();

        f.machine.Play();
        // The cranks fall at 0.4, 0.8, 1.2 and 1.6 s, all before the playing ends at 2 s. Only the
        // first may start the noise.
        for (int i = 0; i < 4; i++)
        {
            f.h.RunSeconds(0.4f);
            f.machine.PlayGear();
        }
        Assert.Single(f.SoundsOn("Gear sound"));
        Assert.Single(f.SoundsOn("Gear sound 2"));
        Assert.True(f.machine.gearSound2.isPlaying);
        Assert.True(f.h.RunUntil(() => !f.machine.playing, 5f));
        // The noise outlasts the playing by half a second, so the wait must be longer than that
        // before silence is checked.
        f.h.RunSeconds(0.6f);
        Assert.False(f.machine.gearSound2.isPlaying);

        f.machine.Play();
        f.h.RunSeconds(0.4f);
        f.machine.PlayGear();
        // The recorded sounds add up over both playings, so two means one start in each.
        Assert.Equal(2, f.SoundsOn("Gear sound 2").Count);
    }

    /// <summary>
    /// These are the name values of catalogue entries; the test finds its ring by them, and First
    /// throws if one is missing.
    /// </summary>
    public static IEnumerable<object[]> RingKinds() =>
        new[] { "dualSlot_plus", "length_plus", "quantity_plus", "third" }.Select(k => new object[] { k });

    /// <summary>
    /// Box 1 holds only a ring and box 3 nothing, and neither adds a step. The melody keeps the
    /// three notes in box order: 12, 8 and 4 give 8, 12 and 16.
    /// </summary>
    [Theory]
    [MemberData(nameof(RingKinds))]
    public void In_practice_only_boxes_that_sound_a_note_add_to_the_played_melody(string ring)
    {
        var f = new MachineFixture();
        // The flag is static and outlives the fixture, so the finally block resets it even when an
        // assertion fails. Otherwise later tests would run in practice mode.
        LevelManager.isPracticeModeOn = true;
        try
        {
            f.Place(0, f.Plain(12));
            // A ring alone in a box: nothing under it to sound.
            f.Slot(1).AddPipe(f.catalogue.list.First(p => p.name == ring));
            f.Place(2, f.Plain(8));
            f.Place(4, f.Plain(4));
            f.Settle();
            // Makes sure the ring stayed in the box after settling; with an empty box the test
            // would prove nothing about rings.
            Assert.Single(f.Slot(1).pipes);

            f.machine.Play();
            // If the playing never ends, the failure message carries the log lines gathered so
            // far.
            Assert.True(f.h.RunUntil(() => !f.machine.playing, 20f), string.Join(" / ", f.h.logLines.Select(l => l.text)));

            Assert.Equal(new[] { new MusicStep(8), new MusicStep(12), new MusicStep(16) }, f.playData.stepsSoFar);
            Assert.Empty(f.SoundsOn("Box 1"));
            Assert.Equal(0, f.Slot(1).currentNote);
        }
        finally { LevelManager.isPracticeModeOn = false; }
    }
}
