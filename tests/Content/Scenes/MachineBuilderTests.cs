/*
 * Checks the music machine that MachineBuilder makes, first as a lone object and then inside a
 * small level that is opened and played. Blank pictures, silent named clips and a three-slot level
 * with no melody keep the inputs small, so results are recognised by clip and sprite names. The
 * playing test joins the region's sample set, the pipe catalogue and the machine, and follows
 * pipes in a slot to the clip that sounds and the step that is recorded. Static game state is
 * assigned at the start of the tests that depend on it, before the machine is instantiated.
 */
using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Content.Audio;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;
using static PandaPipes.Content.Tests.BlankArt;

namespace PandaPipes.Content.Tests.Scenes;

public class MachineBuilderTests
{
    /// <summary>
    /// 441 zero samples at 44100 a second, so ten milliseconds of silence; the tests tell clips
    /// apart by name.
    /// </summary>
    static AudioClip Clip(string name) => new(name, new float[441], 44100);

    static MachineArt Art() => new()
    {
        boxes = Enumerable.Range(0, 5).Select(i => Blank($"box {i}")).ToArray(), frame = Blank("frame"), crank = Blank("crank"), cover = Blank("cover"), gear = Blank("gear"), bulbOff = Blank("bulb off"), bulbOn = Blank("bulb on"), light = Blank("light"),
        spark = Blank("spark"), heart = Blank("heart"), rainbow = Blank("rainbow"), outlineTop = Blank("top"),
        outlineBottom = Blank("bottom"), lamp = Blank("lamp"),
        englishNames = Enumerable.Range(0, 12).Select(i => Blank($"en {i}")).ToArray(),
        latinNames = Enumerable.Range(0, 12).Select(i => Blank($"la {i}")).ToArray(),
    };

    /// <summary>
    /// The order matters: the third clip, "add", is the one the machine's addToSlotSound is
    /// expected to carry.
    /// </summary>
    static MachineSounds Sounds() => new(Clip("gear"), Clip("gear2"), Clip("add"), Clip("on"), Clip("remove"));

    /// <summary>
    /// Three slots, but no expected pipes and no melody, so what the machine plays comes from the
    /// pipes a test adds. With five boxes built, the last two lie beyond the level's slots.
    /// </summary>
    sealed class OneLevel : LevelBase
    {
        public override PipeData[] getExpectedPipes(int slotIndex) => Array.Empty<PipeData>();
        public override int getSlotsAvailable() => 3;
        public override int[] getExpectedLengths() => Array.Empty<int>();
        public override MusicStep[] getMelody() => Array.Empty<MusicStep>();
        public override PipeData[] getPipes() => Array.Empty<PipeData>();
    }

    [Fact]
    public void The_machine_has_five_boxes_left_to_right_a_hidden_scratch_box_and_its_authored_values()
    {
        var h = new Harness();
        // Set here so that the outcome does not hang on what another test left in the static
        // field.
        LevelManager.isBuilderOn = false;
        var machine = EngineObject.Instantiate(MachineBuilder.Template(Art(), Sounds())).GetComponent<MusicMachine>();

        Assert.Equal(5, machine.boxes.Length);
        var xs = machine.boxes.Select(b => b.transform.localPosition.X).ToArray();
        // Comparing the positions with their sorted copy proves the left-to-right order; the
        // middle box of five must then sit at the centre.
        Assert.Equal(xs.OrderBy(x => x), xs);
        Assert.Equal(0f, xs[2], 5);
        Assert.False(machine.extraSlotBox.sceneObject.activeSelf);
        Assert.Equal(5, machine.boxNumber);
        Assert.Equal(1f, machine.secondsBetweenNotes);
        Assert.Equal(1f, machine.startingDelay);
        Assert.Equal(1, machine.lowestNoteAllowed);
        Assert.Equal(1.5f, machine.rainbowOffset);
        Assert.False(machine.gearSound.loop);
        Assert.True(machine.gearSound2.loop);
        Assert.Equal("add", machine.addToSlotSound.clip.name);
        Assert.True(machine.animController.HasParameter("playing"));
        Assert.Equal(2, machine.GetComponentInChildren<LightMachine>().lights.Length);

        foreach (var box in machine.boxes)
        {
            Assert.NotNull(box.slot);
            Assert.NotNull(box.slot.tremble);
            Assert.NotNull(box.slot.ghostImageTemplate);
            Assert.NotNull(box.gear);
            Assert.NotNull(box.boxAudio);
            Assert.NotNull(box.lightTemplate);
            Assert.Equal("cover", box.coverSprite.name);
            // The box holds its cover picture but does not show it yet. Opening the machine for a
            // level with fewer slots puts it on the renderer, as the three-box test checks.
            Assert.Null(box.cover.sprite);
            Assert.True(box.bCollider.size.Y > 4f);
        }
    }

    [Fact]
    public void The_machine_sounds_are_the_synthesised_effects()
    {
        var sounds = MachineSounds.Synthesised();
        Assert.Equal(new[] { "gear_start", "gear_loop", "pipe_add_to_slot", "pipe_add_on_pipe", "pipe_remove" },
            new[] { sounds.gear, sounds.gear2, sounds.addToSlot, sounds.addOnPipe, sounds.remove }.Select(c => c.name));
        // gear2 is left out of the length check: it is the clip for the looping gear sound, so its
        // length does not set how long it is heard.
        Assert.All(new[] { sounds.gear, sounds.addToSlot, sounds.addOnPipe, sounds.remove }, c => Assert.InRange(c.length, 0.05f, 2f));
    }

    [Fact]
    public void Pipes_from_the_template_are_0215_per_semitone()
    {
        var h = new Harness();
        var catalogue = PipeCatalogue.Create(null, e => new PipeArt(Blank(e.name), Blank(e.name), null, null, null));
        PipeTemplate.CreateFactory(null);
        // Index 3 holds the plain pipe of value 4, because the plain pipes start at 1. Its length
        // is 4 * 0.215 = 0.86, and the collider must be just as tall.
        var pipe = PipeFactory.CreatePipe(catalogue.list[3]);
        Assert.Equal(4 * 0.215f, pipe.length, 5);
        Assert.Equal(new Vector2(MachineSetup.PIPE_COLLIDER_WIDTH, 4 * 0.215f), pipe.col.size);
        Assert.False(pipe.squashAndStretch.enabled);
        var ring = PipeFactory.CreatePipe(catalogue.TypeToData(PipeEffectType.quantity));
        // This kind has a fixed height of 0.63, not one worked out from its value.
        Assert.Equal(0.63f, ring.col.size.Y);
    }

    [Fact]
    public void A_built_machine_opened_for_a_three_box_level_plays_its_boxes_with_the_regions_set()
    {
        var h = new Harness();
        LevelManager.isBuilderOn = false;
        LevelManager.isPracticeModeOn = false;
        LevelManager.m_current = new OneLevel();
        // Picks the second entry of machineSets below. That set holds the "n" clips and has the
        // flag that must turn up as cutNotes; with the first set the notes would be named "m"
        // instead.
        Region.currentIndex = 1;
        GamePrefs.saveInfo = new GameInfo();
        var sound = new SceneObject("Sound").AddComponent<SoundMaker>();
        var clips = Enumerable.Range(0, 20).Select(n => Clip($"n{n}")).ToArray();
        var other = Enumerable.Range(0, 20).Select(n => Clip($"m{n}")).ToArray();
        sound.machineSets = SampleSets.CreateMachineSets(sound.transform, new[] { new SampleSet(other, false), new SampleSet(clips, true) });
        var catalogue = PipeCatalogue.Create(null, e => new PipeArt(Blank(e.name), Blank(e.name), Blank(e.name), Blank(e.name), Blank(e.name)));
        // The factory is set up before the machine opens and pipes are added to its slots.
        PipeTemplate.CreateFactory(null);

        // The whole level is built inside one template, with the game, panda, machine and
        // interface parented under it, so that Level.game and its machine can be reached once
        // Instantiate returns.
        var levelObject = EngineObject.Instantiate(new Template("Level", () =>
        {
            var level = new SceneObject("Level");
            level.AddComponent<Level>();
            level.AddComponent<PlayData>();
            var game = new SceneObject("Game", level.transform);
            game.AddComponent<PandaPipes.Game.Play.Game>();
            // Dragging is switched off, since the test puts pipes into the slots directly.
            new SceneObject("Hand", game.transform).AddComponent<PipeDragHandler>().enabled = false;
            new SceneObject("Panda", game.transform).AddComponent<Panda>();
            EngineObject.Instantiate(MachineBuilder.Template(Art(), Sounds()), game.transform);
            var gui = new SceneObject("GUI", level.transform);
            gui.AddComponent<GUI>();
            var inventory = new SceneObject("Inventory", gui.transform).AddComponent<Inventory>();
            inventory.allPipesData = catalogue;
            inventory.itemTemplate = new Template("Item", () =>
            {
                var item = new SceneObject("Item");
                item.AddComponent<SpriteRenderer>();
                item.AddComponent<InventoryItem>();
                return item;
            });
            return level;
        }));
        var machine = Level.game.machine;
        // The panda and the machine refer to each other, so both links are made by hand before the
        // machine opens.
        machine.panda = Level.game.panda;
        Level.game.panda.machine = machine;

        machine.Open();
        h.Step();
        Assert.True(machine.pipesAudio.cutNotes);
        // Box 3 is the first one past the level's three slots, so opening the machine must have
        // covered it.
        Assert.Same(machine.boxes[3].coverSprite, machine.boxes[3].cover.sprite);
        // The note is 20 less the total value of the pipes in the slot. Box 0 gets value 8, giving
        // 12. Box 2 gets 12 and 7, together 19, giving 1, the lowest note allowed. Box 1 stays
        // empty.
        machine.boxes[0].slot.AddPipe(catalogue.list[7]);
        machine.boxes[2].slot.AddPipe(catalogue.list[11]);
        machine.boxes[2].slot.AddPipe(catalogue.list[6]);

        machine.Play();
        // One second of starting delay and one second per note let all three boxes have their turn
        // within these four.
        h.RunSeconds(4f);
        Assert.Equal(new[] { "n12" }, h.sounds.Where(s => s.source == "Box 0").Select(s => s.clip));
        Assert.Equal(new[] { "n1" }, h.sounds.Where(s => s.source == "Box 2").Select(s => s.clip));
        Assert.DoesNotContain(h.sounds, s => s.source == "Box 3");
        // The empty middle box still takes its step and is recorded as 0, so the list keeps one
        // entry per slot in box order.
        Assert.Equal(new[] { 12, 0, 1 }, Level.playData.stepsSoFar.Select(s => s.a));
    }
}
