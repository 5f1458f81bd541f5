/*
 * Builds a playable level in code, so that tests can drive the machine, hand and inventory without
 * asset files. The constructor first resets static game state, then makes the camera, catalogue,
 * sounds and pipe factory, and only then instantiates the level, whose inventory takes the
 * catalogue. It opens the machine and runs one frame before a test gets it. Afterwards tests stack
 * pipes with Place, wait with Settle, and read results through SoundsOn or RecordEnteredSteps.
 * FixtureLevel supplies the level data and can be changed while the fixture is in use.
 */
using System.Numerics;
using PandaPipes.Engine.Animation;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Hosting;
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Tests;

/// <summary>
/// A level with a machine of a few boxes, its panda, the player's hand, a heads-up display with the inventory,
/// the pipe catalogue of the game (plain 1–12, then the special kinds) and a sample set whose clip n is named
/// "note n". Boxes sit 1.1 apart from x = −2.2; sprites are blank, clips short and silent.
/// </summary>
public sealed class MachineFixture
{
    public readonly Harness h;
    public readonly Level level;
    /// <summary>
    /// The full name is needed because Game alone means the namespace here.
    /// </summary>
    public readonly PandaPipes.Game.Play.Game game;
    public readonly MusicMachine machine;
    public readonly Panda panda;
    public readonly PipeDragHandler hand;
    public readonly PlayData playData;
    public readonly Inventory inventory;
    public readonly AllPipesData catalogue;
    /// <summary>
    /// The one set handed to the sound maker, so its samples and cutNotes are what a test changes
    /// to alter the sound.
    /// </summary>
    public readonly PipesAudio sampleSet;
    public readonly MainCamera mainCamera;
    /// <summary>
    /// The same object as the current level in LevelManager, so writing its fields changes what the
    /// game reads from then on.
    /// </summary>
    public readonly FixtureLevel levelData;

    public SlotBox[] boxes => machine.boxes;
    /// <summary>
    /// Boxes count from 0, and the slot is looked up on each call rather than kept.
    /// </summary>
    public Slot Slot(int box) => machine.boxes[box].slot;

    /// <summary>
    /// Relies on the plain pipes coming first in the catalogue: Plain(5) is list[4], named
    /// "plain_5". The range is 1 to 12; 13 would return dualSlot_plus, and 0 throws.
    /// </summary>
    public PipeData Plain(int semitones) => catalogue.list[semitones - 1];
    public PipeData DualPlus => Kind("dualSlot_plus");
    public PipeData DualMinus => Kind("dualSlot_minus");
    public PipeData LengthPlus => Kind("length_plus");
    public PipeData LengthMinus => Kind("length_minus");
    public PipeData QuantityPlus => Kind("quantity_plus");
    public PipeData Third => Kind("third");
    public PipeData AutoTune => Kind("autoTune");
    public PipeData Leaf => Kind("leaf");

    /// <summary>
    /// Gives null when no entry has the name, so a mistyped kind fails later, where the pipe is
    /// used.
    /// </summary>
    PipeData Kind(string name) => Array.Find(catalogue.list, d => d.name == name);

    /// <summary>
    /// Two by two pixels at four bytes each make the 16 bytes. One instance serves all the
    /// fixtures, so a test must not alter it.
    /// </summary>
    public static readonly Sprite Blank = new("blank", new Texture2D("blank", 2, 2, new byte[16]), new Vector2(0.5f, 0.5f), 10);

    public MachineFixture(int boxCount = 5, int slotsAvailable = 5, bool cutNotes = false, float clipSeconds = 0.01f)
    {
        h = new Harness();
        // These are static and outlive a fixture. Without setting them here, a failed level or
        // practice mode left on by one test would carry over into the next.
        LevelManager.isBuilderOn = false;
        PlayData.levelFailed = false;
        LevelManager.isPracticeModeOn = false;
        Region.currentIndex = 0;
        // A fresh record drops whatever progress or coins an earlier test saved.
        GamePrefs.saveInfo = new GameInfo { autotunerNumber = 3, notation = 1 };
        // The difficulty titles in English, as the language file gives them.
        TextManager.textTable = new System.Collections.Hashtable { ["Easy"] = "Easy", ["Medium"] = "Medium", ["Hard"] = "Hard" };
        levelData = new FixtureLevel { slotsAvailable = slotsAvailable };
        // Set before the level is built, so code that asks for the current level during
        // construction finds this one.
        LevelManager.m_current = levelData;

        mainCamera = h.camera.sceneObject.AddComponent<MainCamera>();

        var catalogueObject = new SceneObject("Catalogue");
        catalogue = catalogueObject.AddComponent<AllPipesData>();
        catalogue.list = BuildCatalogue(catalogueObject.transform);
        catalogue.autotunersAvailable = 3;

        var sound = new SceneObject("Sound");
        sampleSet = new SceneObject("Set 0", sound.transform).AddComponent<PipesAudio>();
        sampleSet.samples = new AudioClip[20];
        // The index is the note number of a step, and note 0 means silence, so clip 0 has no
        // samples. With the default 0.01 seconds the others have about 441 samples at 44100 a
        // second.
        for (int n = 0; n < 20; n++) sampleSet.samples[n] = new AudioClip($"note {n}", new float[n == 0 ? 0 : (int)(44100 * clipSeconds)], 44100);
        sampleSet.cutNotes = cutNotes;
        var sets = sound.AddComponent<AllMachineSets>();
        sets.audios = new[] { sampleSet };
        sound.AddComponent<SoundMaker>().machineSets = sets;

        // Pipes are created through this factory, so it has to exist before any test calls Place.
        new SceneObject("Pipe factory").AddComponent<PipeFactory>().pipeTemplate = PipeTemplate();

        // The level hierarchy comes from BuildLevel, run through a template. The static
        // Level.game, Level.playData and Level.gui are read below only after this, when they
        // belong to the new level.
        var root = EngineObject.Instantiate(new Template("Level", () => BuildLevel(boxCount)));
        level = root.GetComponent<Level>();
        game = Level.game;
        machine = game.machine;
        panda = game.panda;
        hand = game.dragHandler;
        playData = Level.playData;
        inventory = Level.gui.inventory;

        // As a level load does: the hand waits, the machine opens for the level.
        hand.enabled = false;
        machine.Open();
        h.Step();
    }

    // ---- building ----

    PipeData[] BuildCatalogue(Transform parent)
    {
        var list = new List<PipeData>();
        // Appends one entry, so the order of the calls is the order of the catalogue.
        PipeData Add(string name, PipeEffectType type, int value)
        {
            var d = new SceneObject(name, parent).AddComponent<PipeData>();
            d.effect = new PipeEffect(type, value);
            d.sprite = d.sprite2 = d.ghostSprite = d.inventoryIcon = d.linesSprite = Blank;
            list.Add(d);
            return d;
        }
        // Must stay first and in rising order, since Plain turns a value into an index: value v
        // lands at v - 1.
        for (int v = 1; v <= 12; v++) Add($"plain_{v}", PipeEffectType.demitones, v);
        // Plus and minus kinds carry 1 and -1, so effects of one type cancel when summed: a
        // dualSlot_plus and a dualSlot_minus in one stack point at the slot itself.
        Add("dualSlot_plus", PipeEffectType.dualSlot, 1);
        Add("dualSlot_minus", PipeEffectType.dualSlot, -1);
        Add("length_plus", PipeEffectType.length, 1);
        Add("length_minus", PipeEffectType.length, -1);
        Add("quantity_plus", PipeEffectType.quantity, 1);
        Add("third", PipeEffectType.third, 0);
        Add("autoTune", PipeEffectType.autoTune, 0);
        Add("leaf", PipeEffectType.leaf, 0);
        return list.ToArray();
    }

    /// <summary>
    /// A template holds a builder, not an object, so each pipe gets components of its own and
    /// changing one leaves the others alone.
    /// </summary>
    static Template PipeTemplate() => new("Pipe", () =>
    {
        var o = new SceneObject("Pipe");
        o.AddComponent<SpriteRenderer>().sprite = Blank;
        o.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 1f);
        o.AddComponent<PipeAnimation>();
        o.AddComponent<SquashAndStretch>().enabled = false;
        o.AddComponent<FadeAndDestroy>().alpha = 1f;
        var pipe = o.AddComponent<Pipe>();
        pipe.yByDemitone = 0.215f;
        // A nested template, so the sprite objects behind a pipe are built separately from the
        // pipe itself.
        pipe.spriteTemplate = new Template("Pipe back", () =>
        {
            var back = new SceneObject("Pipe back");
            back.AddComponent<SpriteRenderer>();
            return back;
        });
        return o;
    });

    /// <summary>
    /// A short burst with looping off, so it can run out within the few seconds a test simulates.
    /// The name tells the effects apart.
    /// </summary>
    static Template Effect(string name) => new(name, () =>
    {
        var o = new SceneObject(name);
        var ps = o.AddComponent<ParticleSystem>();
        ps.loop = false;
        ps.duration = 0.3f;
        ps.startLifetime = 0.3f;
        o.AddComponent<ParticleDestroyer>();
        return o;
    });

    /// <summary>
    /// Not static, because the inventory is given this fixture's catalogue. Level and PlayData
    /// share the root; the game branch holds the hand, machine and panda, and the GUI branch holds
    /// the inventory and error sign.
    /// </summary>
    SceneObject BuildLevel(int boxCount)
    {
        var levelObject = new SceneObject("Level");
        levelObject.AddComponent<Level>();
        levelObject.AddComponent<PlayData>();

        var gameObject = new SceneObject("Game", levelObject.transform);
        gameObject.AddComponent<PandaPipes.Game.Play.Game>();
        new SceneObject("Hand", gameObject.transform).AddComponent<PipeDragHandler>();

        var machineObject = new SceneObject("Machine", gameObject.transform);
        var m = machineObject.AddComponent<MusicMachine>();
        // Has to agree with the number of boxes built in the loop further down.
        m.boxNumber = boxCount;
        m.lowestNoteAllowed = 1;
        m.secondsBetweenNotes = 1f;
        m.startingDelay = 1f;
        m.rainbowOffset = 1.5f;
        m.particlesTemplate = Effect("Burst");
        m.heartParticles = Effect("Heart burst");
        m.notesParticlesTemplate = new Template("Note name", () =>
        {
            // Built at once instead of being nested as a template, because NotesParticles must be
            // added to the effect object itself.
            var o = Effect("Note name").Build(null);
            var names = o.AddComponent<NotesParticles>();
            for (int i = 0; i < 12; i++)
            {
                // Each sprite has its own name over the shared texture, so a test can tell which
                // of the 12 notes was shown and in which notation.
                names.english[i] = new Sprite($"english {i}", Blank.texture, Blank.pivot, 10);
                names.latin[i] = new Sprite($"latin {i}", Blank.texture, Blank.pivot, 10);
            }
            return o;
        });
        m.rainbow = new Template("Rainbow", () =>
        {
            var o = new SceneObject("Rainbow");
            o.AddComponent<SpriteRenderer>().sprite = Blank;
            return o;
        });
        m.outlineTemplate = new Template("Outline", () =>
        {
            var o = new SceneObject("Outline");
            var outline = o.AddComponent<SlotOutline>();
            outline.srTemplate = new Template("Outline line", () =>
            {
                var line = new SceneObject("Outline line");
                line.AddComponent<SpriteRenderer>();
                return line;
            });
            outline.topSprite = new SceneObject("Top", o.transform).AddComponent<SpriteRenderer>();
            outline.bottomSprite = new SceneObject("Bottom", o.transform).AddComponent<SpriteRenderer>();
            var fade = o.AddComponent<FadeAndDestroy>();
            // Starts fully visible, and the fade is set to wait half a second first.
            fade.alpha = 1f;
            fade.waitAndFadeOut = true;
            fade.delay = 0.5f;
            return o;
        });
        m.gearSound = Sound(machineObject, "Gear sound");
        m.gearSound2 = Sound(machineObject, "Gear sound 2", loop: true);
        m.addToSlotSound = Sound(machineObject, "Add to slot sound");
        m.addOnPipeSound = Sound(machineObject, "Add on pipe sound");
        m.removeSound = Sound(machineObject, "Remove sound");
        m.animController = machineObject.AddComponent<Animator>();
        var controller = new AnimatorController("Machine");
        // The controller has just this parameter and one state, enough for code that switches
        // "playing" without any real animation.
        controller.AddParameter("playing", AnimatorControllerParameterType.Bool);
        controller.AddState("Idle");
        m.animController.controller = controller;

        for (int i = 0; i < boxCount; i++) BuildBox(machineObject.transform, i);
        // Gets the index after the last ordinary box, 5 in a machine of five. BuildBox would place
        // it at -2.2 + 5.5 = 3.3, nearly on the panda, so its position is then overwritten to the
        // left of the row.
        var extra = BuildBox<ExtraSlotBox, ExtraSlot>(machineObject.transform, "Extra box", boxCount);
        extra.transform.localPosition = new Vector3(-3.5f, 0, 0);

        var pandaObject = new SceneObject("Panda", gameObject.transform);
        // Clear of the default row: the fifth box is centred at 2.2 and reaches 2.7, while the
        // panda starts at 3. A sixth box, centred at 3.3, would overlap the panda's collider.
        pandaObject.transform.localPosition = new Vector3(3.5f, 0, 0);
        pandaObject.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        var p = pandaObject.AddComponent<Panda>();
        // Machine and panda refer to each other, so both links are set once both exist.
        p.machine = m;
        m.panda = p;

        var gui = new SceneObject("GUI", levelObject.transform);
        gui.AddComponent<GUI>();
        var inventoryObject = new SceneObject("Inventory", gui.transform);
        var inv = inventoryObject.AddComponent<Inventory>();
        inv.allPipesData = catalogue;
        inv.itemTemplate = new Template("Item", () =>
        {
            var o = new SceneObject("Item");
            o.AddComponent<SpriteRenderer>();
            o.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.4f);
            o.AddComponent<InventoryItem>();
            return o;
        });
        var sign = new SceneObject("Error sign", gui.transform);
        sign.AddComponent<SpriteRenderer>();
        sign.AddComponent<Twinkle>();
        sign.AddComponent<PipeErrorSign>();
        return levelObject;
    }

    void BuildBox(Transform machineTransform, int i) => BuildBox<SlotBox, Slot>(machineTransform, $"Box {i}", i);

    /// <summary>
    /// Generic so that the ordinary and the extra box share the same wiring and differ only in
    /// their component types. The index sets only the position here.
    /// </summary>
    static SlotBox BuildBox<TBox, TSlot>(Transform machineTransform, string name, int i) where TBox : SlotBox, new() where TSlot : Slot, new()
    {
        var o = new SceneObject(name, machineTransform);
        o.transform.localPosition = new Vector3(-2.2f + 1.1f * i, 0, 0);
        o.AddComponent<AudioSource>();
        // One unit wide at a spacing of 1.1, which leaves a gap of 0.1 between neighbours, so a
        // point hits at most one box of the row.
        o.AddComponent<BoxCollider2D>().size = new Vector2(1f, 3f);
        var box = o.AddComponent<TBox>();
        box.lightTemplate = Effect("Light");
        box.cover = new SceneObject("Cover", o.transform).AddComponent<SpriteRenderer>();
        box.coverSprite = Blank;
        var gear = new SceneObject("Gear", o.transform);
        gear.AddComponent<SpriteRenderer>().sprite = Blank;
        gear.AddComponent<Gear>();
        var slotObject = new SceneObject("Slot", o.transform);
        slotObject.AddComponent<Tremble>();
        slotObject.AddComponent<TSlot>().ghostImageTemplate = new Template("Ghost", () =>
        {
            var g = new SceneObject("Ghost");
            g.AddComponent<SpriteRenderer>();
            // The ghost starts invisible, with its twinkling off.
            g.AddComponent<FadeAndDestroy>().alpha = 0f;
            g.AddComponent<Twinkle>().enabled = false;
            g.AddComponent<GhostImage>();
            return g;
        });
        return box;
    }

    /// <summary>
    /// Each sound sits on a child object of its own, with the clip named like the object, so the
    /// sounds stay distinguishable in a record. The clip lasts 4410 / 44100 = 0.1 seconds.
    /// </summary>
    static AudioSource Sound(SceneObject parent, string name, bool loop = false)
    {
        var source = new SceneObject(name, parent.transform).AddComponent<AudioSource>();
        source.clip = new AudioClip(name, new float[4410], 44100);
        source.loop = loop;
        return source;
    }

    // ---- using it ----

    /// <summary>Puts a pipe of each kind on top of a box's slot, through the slot's own operation.</summary>
    public void Place(int box, params PipeData[] kinds)
    {
        // Added in the order given, so the last kind ends on top: Place(0, Plain(5), DualPlus)
        // puts the dual pipe above the plain one.
        foreach (var pd in kinds) Slot(box).AddPipe(pd);
    }

    /// <summary>Runs frames until no pipe is flying.</summary>
    public void Settle(float maxSeconds = 5f) =>
        Assert.True(h.RunUntil(() => Array.TrueForAll(Component.FindObjectsOfType<PipeAnimation>(), a => !a.isOn), maxSeconds), "pipes still flying");

    /// <summary>The times at which clips started on a source, from the harness's sound record.</summary>
    public List<(string clip, double time)> SoundsOn(string source) =>
        h.sounds.Where(s => s.source == source).Select(s => (s.clip, s.time)).ToList();

    /// <summary>Steps one frame at a time and notes the game time at which the play rules got each step.</summary>
    public List<(MusicStep step, double time)> RecordEnteredSteps(float seconds)
    {
        var entered = new List<(MusicStep, double)>();
        double end = Engine.Timing.Time.timeAsDouble + seconds;
        var seen = playData.stepsSoFar;
        // Counts the steps of the list already noted. It starts at 0, so steps present before the
        // recording are noted too, with the time of its first frame.
        int count = 0;
        while (Engine.Timing.Time.timeAsDouble < end)
        {
            h.Step();
            // A new playing starts the list again, emptied or replaced.
            if (!ReferenceEquals(seen, playData.stepsSoFar) || seen.Count < count) { seen = playData.stepsSoFar; count = 0; }
            // Goes on where the last frame stopped: with 2 noted and 3 in the list, only the third
            // is added. Steps that arrive within one frame get the same time, so times are exact
            // only to a frame.
            for (; count < seen.Count; count++) entered.Add((seen[count], Engine.Timing.Time.timeAsDouble));
        }
        return entered;
    }
}

/// <summary>A level whose expected pipes, melody and inventory the test writes.</summary>
public sealed class FixtureLevel : LevelBase
{
    public int slotsAvailable = 5;
    /// <summary>
    /// Entries start as null, which getExpectedPipes turns into an empty array, so a test fills in
    /// only the slots it needs. An index outside 0 to 4 throws.
    /// </summary>
    public PipeData[][] expected = new PipeData[5][];
    public MusicStep[] melody = Array.Empty<MusicStep>();
    public PipeData[] pipes = Array.Empty<PipeData>();
    public int[] expectedLengths = Array.Empty<int>();

    public override PipeData[] getExpectedPipes(int slotIndex) => expected[slotIndex] ?? Array.Empty<PipeData>();
    public override int getSlotsAvailable() => slotsAvailable;
    /// <summary>
    /// Hands out the field itself, so a melody assigned after construction is seen at the next
    /// call.
    /// </summary>
    public override MusicStep[] getMelody() => melody;
    public override PipeData[] getPipes() => pipes;
    public override int[] getExpectedLengths() => expectedLengths;
}
