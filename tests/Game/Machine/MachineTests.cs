/*
 * Checks the machine apart from its playing: which boxes are in use, how pipes move the camera,
 * clearing, colliders, sample sets, landing sounds and lights. A test builds its own
 * MachineFixture, calls the machine or broadcasts an event, and compares the state of the scene.
 * Where an effect comes later, the fixture's clock is moved by one frame with Step or by a time
 * with RunSeconds. Region.currentIndex, LevelManager.isBuilderOn and SoundMaker.current are
 * static, and tests that change them do so after building the fixture.
 */
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests.Machine;

public class MachineTests
{
    [Fact]
    public void Opening_numbers_the_boxes_and_takes_the_regions_sample_set_a_frame_later()
    {
        var f = new MachineFixture();
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, f.boxes.Select(b => b.index));
        Assert.Same(f.sampleSet, f.machine.pipesAudio);
        Assert.DoesNotContain(f.boxes, b => b is ExtraSlotBox);

        // A second set is needed to see a change: the region's index picks from audios, so index 1
        // means this one.
        var other = new SceneObject("Set 1", SoundMaker.current.transform).AddComponent<PipesAudio>();
        SoundMaker.current.machineSets.audios = new[] { f.sampleSet, other };
        Region.currentIndex = 1;
        f.machine.Open();
        // Open leaves the old set in place and the new one arrives with the next frame, so code
        // that reads pipesAudio straight after Open still gets the former set.
        Assert.Same(f.sampleSet, f.machine.pipesAudio);
        f.h.Step();
        Assert.Same(other, f.machine.pipesAudio);
    }

    /// <summary>
    /// The fixture allows two boxes only, so the five available ones after Load come from builder
    /// mode. The flag has no effect here until Load reads it.
    /// </summary>
    [Fact]
    public void The_scratch_box_shows_only_in_builder_mode_and_builder_mode_uses_all_five_boxes()
    {
        var f = new MachineFixture(slotsAvailable: 2);
        var extra = f.machine.extraSlotBox;
        Assert.NotNull(extra);
        Assert.False(extra.sceneObject.activeSelf);

        LevelManager.isBuilderOn = true;
        f.machine.Load();
        Assert.True(extra.sceneObject.activeSelf);
        Assert.All(f.boxes, b => Assert.True(b.available));
        Assert.True(extra.available);
        extra.colliderEnabled = true;
        Assert.True(extra.bCollider.enabled);
    }

    [Fact]
    public void Unload_empties_every_box_the_shown_scratch_box_too()
    {
        var f = new MachineFixture();
        LevelManager.isBuilderOn = true;
        f.machine.Load();
        f.h.Step();
        f.Place(0, f.Plain(3));
        f.Place(4, f.Plain(2), f.LengthPlus);
        // The scratch box is not among the numbered boxes, so its pipe goes straight into its own
        // slot.
        f.machine.extraSlotBox.slot.AddPipe(f.Plain(6));

        f.machine.Unload();
        Assert.All(f.boxes, b => Assert.Empty(b.slot.pipes));
        Assert.Empty(f.machine.extraSlotBox.slot.pipes);
    }

    /// <summary>
    /// A 0 in plainPerBox leaves that box empty. Plain 12 gives note 8, one below nine, so the
    /// camera moves one step: 0.15 in offset and 0.035 in size. Note 9 itself needs no step, and a
    /// machine without notes reports 20 as its lowest.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 0, 12 }, 8, 1)]
    [InlineData(new int[0], 20, 0)]
    [InlineData(new[] { 11 }, 9, 0)]
    public void The_camera_makes_room_for_every_note_below_nine(int[] plainPerBox, int lowest, int steps)
    {
        var f = new MachineFixture();
        for (int i = 0; i < plainPerBox.Length; i++)
            if (plainPerBox[i] != 0) f.Place(i, f.Plain(plainPerBox[i]));
        f.machine.UpdateCameraDestination();
        Assert.Equal(lowest, f.machine.lowestNote);
        Assert.True(f.mainCamera.inGame);
        Assert.Equal(0.15f * steps, f.mainCamera.inGameOffsetY, 5);
        Assert.Equal(2.4f + 0.035f * steps, f.mainCamera.targetSize, 5);
    }

    /// <summary>
    /// The test never asks for a camera update itself: adding or removing a pipe must do it. Pipes
    /// in one box add up, so 12 and 7 make 19, which is note 1 and eight steps below nine.
    /// </summary>
    [Fact]
    public void Adding_and_removing_pipes_reframes_the_camera()
    {
        var f = new MachineFixture();
        f.Place(0, f.Plain(12));
        Assert.Equal(2.4f + 0.035f, f.mainCamera.targetSize, 5);
        f.Place(0, f.Plain(7));
        Assert.Equal(2.4f + 8 * 0.035f, f.mainCamera.targetSize, 5);
        Assert.Equal(8 * 0.15f, f.mainCamera.inGameOffsetY, 5);
        // One call takes off one pipe, so two are needed to empty the box and bring the camera
        // back to its base size.
        f.Slot(0).RemovePipe();
        f.Slot(0).RemovePipe();
        Assert.Equal(2.4f, f.mainCamera.targetSize, 5);
    }

    /// <summary>
    /// Box 0 is sealed and takes no turn, so box 1 starts at 0 s. The empty box 2 still uses its
    /// turn at 0.15 s, and box 3 follows at 0.3 s. The removal at 0.25 s is box 1's second pipe.
    /// </summary>
    [Fact]
    public void Clear_all_starts_the_boxes_emptying_fifteen_hundredths_apart_and_skips_sealed_ones_at_no_cost()
    {
        var f = new MachineFixture();
        f.Place(0, f.Plain(1));
        f.Place(1, f.Plain(2), f.Plain(3));
        f.Place(3, f.Plain(4));
        f.Settle();
        f.boxes[0].isSealed = true;
        double start = Time.timeAsDouble;

        f.machine.ClearAll();
        // One of box 1's two pipes is already gone when ClearAll returns, with no frame run in
        // between.
        Assert.Single(f.Slot(1).pipes);
        // The checks at 0.28 and 0.32 s enclose box 3's turn at 0.3 s.
        f.h.RunSeconds(0.28f);
        Assert.Single(f.Slot(3).pipes);
        f.h.RunSeconds(0.04f);
        Assert.Empty(f.Slot(3).pipes);
        var removals = f.SoundsOn("Remove sound").Select(s => Math.Round(s.time - start, 2));
        Assert.Equal(new[] { 0.0, 0.25, 0.3 }, removals);
        Assert.Single(f.Slot(0).pipes);
        Assert.Empty(f.Slot(1).pipes);
    }

    /// <summary>
    /// Box 1 is filled before box 0 to show that the first box is the one with the lowest index,
    /// not the one filled earliest. With no pipe at all the answer is null.
    /// </summary>
    [Fact]
    public void Filled_boxes_are_counted_over_the_levels_boxes_only()
    {
        var f = new MachineFixture(slotsAvailable: 2);
        Assert.Null(f.machine.firstBoxWithAnItem);
        Assert.False(f.machine.allSlotsAreFilled);
        f.Place(1, f.Plain(2));
        Assert.Same(f.boxes[1], f.machine.firstBoxWithAnItem);
        Assert.False(f.machine.allSlotsAreFilled);
        f.Place(0, f.Plain(2));
        Assert.True(f.machine.allSlotsAreFilled);
        Assert.Same(f.boxes[0], f.machine.firstBoxWithAnItem);
    }

    /// <summary>
    /// Switching off reaches all five boxes, but switching on again leaves the fifth off, as the
    /// level offers four. The pipes have a switch of their own.
    /// </summary>
    [Fact]
    public void Machine_colliders_switch_every_box_and_every_pipe()
    {
        var f = new MachineFixture(slotsAvailable: 4);
        f.Place(0, f.Plain(2));
        f.Place(2, f.Plain(5), f.LengthPlus);
        f.machine.collidersEnabled = false;
        Assert.All(f.boxes, b => Assert.False(b.bCollider.enabled));
        f.machine.collidersEnabled = true;
        Assert.Equal(new[] { true, true, true, true, false }, f.boxes.Select(b => b.bCollider.enabled));
        f.machine.pipesCollidersEnabled = false;
        Assert.All(f.boxes.SelectMany(b => b.slot.pipes), p => Assert.False(p.col.enabled));
        f.machine.pipesCollidersEnabled = true;
        Assert.All(f.boxes.SelectMany(b => b.slot.pipes), p => Assert.True(p.col.enabled));
    }

    /// <summary>
    /// A note of 0 means no note and gives no clip, so a silent step gives an empty list. The
    /// step's length of 2 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(12, 16, new[] { "note 12", "note 16" })]
    [InlineData(7, 0, new[] { "note 7" })]
    [InlineData(0, 0, new string[0])]
    public void A_sample_set_gives_one_clip_per_note_of_a_step(int a, int b, string[] clips)
    {
        var f = new MachineFixture();
        Assert.Equal(clips, f.sampleSet.GetSamples(new MusicStep(a, b, 2)).Select(c => c.name));
    }

    [Fact]
    public void Any_clip_comes_from_ten_to_eighteen()
    {
        // The fixed seed makes the draws repeatable, and 400 draws over nine clips make a missing
        // one very unlikely. Both lists are sorted as text, so they can be compared in order.
        var f = new MachineFixture();
        Rand.Seed(7);
        var seen = Enumerable.Range(0, 400).Select(_ => f.sampleSet.any.name).Distinct().OrderBy(n => n).ToArray();
        Assert.Equal(Enumerable.Range(10, 9).Select(n => $"note {n}").OrderBy(n => n), seen);
    }

    /// <summary>
    /// The set takes over the samples array itself and cutNotes when UpdateSet is called, so it
    /// must be called again after the region changes.
    /// </summary>
    [Fact]
    public void The_dynamic_set_mirrors_the_current_regions_set()
    {
        var f = new MachineFixture();
        var other = new SceneObject("Set 1", SoundMaker.current.transform).AddComponent<PipesAudio>();
        other.samples = new[] { new AudioClip("bell", new float[1], 44100) };
        other.cutNotes = true;
        SoundMaker.current.machineSets.audios = new[] { f.sampleSet, other };
        var dynamic = new SceneObject("Dynamic").AddComponent<DynamicPipesAudio>();
        SoundMaker.current.dynamicSet = dynamic;

        Region.currentIndex = 1;
        dynamic.UpdateSet();
        Assert.Same(other.samples, dynamic.samples);
        Assert.True(dynamic.cutNotes);
        Region.currentIndex = 0;
        dynamic.UpdateSet();
        Assert.Same(f.sampleSet.samples, dynamic.samples);
        Assert.False(dynamic.cutNotes);
    }

    /// <summary>
    /// The argument true means that the pipe landed in an empty slot. The whole list of sounds is
    /// compared, so an extra sound would fail too.
    /// </summary>
    [Fact]
    public void Landing_sounds_tell_a_first_pipe_from_one_on_others()
    {
        var f = new MachineFixture();
        f.machine.PipeAddedToSlot(true);
        f.machine.PipeAddedToSlot(false);
        f.machine.PipeRemoved();
        Assert.Equal(new[] { "Add to slot sound", "Add on pipe sound", "Remove sound" }, f.h.sounds.Select(s => s.source));
    }

    /// <summary>
    /// After StartGame the lights are on from 2 to 7 s. The checks sit at 1.95, 2.05, 6.95 and 7.05
    /// s, just to either side of both changes. The enable and disable events act at once, without a
    /// frame between.
    /// </summary>
    [Fact]
    public void Machine_lights_come_on_two_seconds_after_a_level_starts_for_five_seconds_and_follow_the_carry()
    {
        var f = new MachineFixture();
        var lightObject = new SceneObject("Lights", f.machine.transform);
        var lamp = new SceneObject("Lamp", lightObject.transform).AddComponent<ParticleSystem>();
        var lights = lightObject.AddComponent<LightMachine>();
        lights.lights = new[] { lamp };
        // Starts from dark, so that the lamp seen burning later was lit by the event.
        lights.DisableLight();
        Assert.False(lamp.isPlaying);

        Hermes.Broadcast(HermesEvent.StartGame);
        f.h.RunSeconds(1.95f);
        Assert.False(lamp.isPlaying);
        f.h.RunSeconds(0.1f);
        Assert.True(lamp.isPlaying);
        f.h.RunSeconds(4.9f);
        Assert.True(lamp.isPlaying);
        f.h.RunSeconds(0.1f);
        Assert.False(lamp.isPlaying);

        Hermes.Broadcast(HermesEvent.EnableMachineLight);
        Assert.True(lamp.isPlaying);
        Hermes.Broadcast(HermesEvent.DisableMachineLight);
        Assert.False(lamp.isPlaying);

        // A destroyed LightMachine must no longer listen. The frame lets the destruction take
        // effect, and the cleared log ensures that the message about an unassigned event comes
        // from this broadcast.
        EngineObject.Destroy(lightObject);
        f.h.Step();
        Log.Clear();
        Hermes.Broadcast(HermesEvent.EnableMachineLight);
        Assert.True(Log.Contains("Evento no Asignado = EnableMachineLight"));
    }
}
