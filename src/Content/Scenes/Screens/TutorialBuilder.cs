/*
 * Builds the playable tutorial scene and connects it to a UITutorial component, which runs the
 * steps. Build lays the backdrop, adds the component early so that tap handlers can point at it,
 * then makes the two performers, the machine's boxes, the inventory with its pipes, the songs, the
 * messages and the skip button. One set of three pipe values drives the boxes, the offered pipes
 * and both songs, so they agree by construction. The boxes have to exist before the inventory,
 * because each pipe is given its target box. Two small animators, one for the step notes and one
 * for the gears, are generated in code.
 */
using System.Numerics;
using PandaPipes.Content.Art;
using PandaPipes.Content.Audio;
using PandaPipes.Engine.Animation;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Machine;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Tutorials;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Content;

/// <summary>
/// The first-run tutorial: the meadow in miniature, the fox on the left, the panda on the right, a machine of three
/// boxes between them and three pipes above, an instruction line on top, six notes along the bottom that mark the
/// steps, and the skip button in the corner. The pipes rising in pitch from left to right (E, F, G) are offered
/// out of order, so each must be matched with the box where its outline blinks.
/// </summary>
public static class TutorialBuilder
{
    /// <summary>Drawn over any screen the camera shows while the tutorial is on.</summary>
    public const string LAYER = "Overlay0";
    public const int REGION = 0;
    public const float NOTE_SECONDS = 0.6f, LAST_NOTE_SECONDS = 1.0f;
    /// <summary>The machine's boxes from left to right hold these plain pipes.</summary>
    public static readonly int[] SLOT_PIPES = { 4, 3, 1 };
    /// <summary>Which box's pipe each inventory place offers, left to right.</summary>
    public static readonly int[] INVENTORY_ORDER = { 2, 0, 1 };
    /// <summary>
    /// Indexed by box, in step with SLOT_PIPES; the next array is indexed by inventory place
    /// instead. INVENTORY_ORDER has to name each box exactly once, or a box is left without a pipe.
    /// As it stands, places 0, 1, 2 offer pipes 1, 4, 3, and none sits above its own box.
    /// </summary>
    public static readonly float[] SLOT_X = { -0.95f, 0f, 0.95f };
    public static readonly float[] INVENTORY_X = { -0.75f, 0f, 0.75f };
    /// <summary>
    /// The boxes and both characters are placed from this height, so changing it moves them
    /// together.
    /// </summary>
    public const float GROUND_Y = -1.5f;
    public const float INVENTORY_Y = 0.95f;
    public const float INVENTORY_SCALE = 1.35f;
    /// <summary>
    /// The instruction hangs from the top of the screen, left of the skip button: the longest of the four
    /// languages wraps within <see cref="MESSAGE_WIDTH"/> and stays above the inventory.
    /// </summary>
    public const float MESSAGE_TOP = 2.3f, MESSAGE_X = -0.35f, MESSAGE_WIDTH = 4.9f, MESSAGE_HEIGHT = 0.28f;
    public static readonly Vector2 FOX_AT = new(-2.85f, GROUND_Y - 0.05f);
    public static readonly Vector2 PANDA_AT = new(2.75f, GROUND_Y - 0.05f);
    public static readonly Vector2 SKIP_CORNER = new(1.05f, 0.97f);
    /// <summary>
    /// Six notes spaced 0.45 apart are centred on x 0, so they run from -1.125 to 1.125.
    /// </summary>
    public const float STEPS_Y = -2.15f;
    public const float STEP_SPACING = 0.45f;
    public const int STEP_COUNT = 6;
    public static readonly Color STEP_DONE = Color.FromRgb(0xFFD84A), STEP_TODO = Color.FromRgb(0xFFFFFF, 0.45f);
    public static readonly Color MESSAGE_COLOR = Color.FromRgb(0xFFFFFF);

    public static UITutorial Build()
    {
        var o = new SceneObject(ScreenManager.TUTORIAL);
        // Grid cell (-3, 0) becomes world position (-12, 0, 0), three cells left of the level on
        // the ground row. Everything below is local to this point.
        o.transform.localPosition = ScreenGrid.WorldOf(ScreenGrid.TUTORIAL);
        var t = o.transform;
        Backdrop(t);

        // Added before the characters and the skip button because their actions are methods of
        // this instance, and because the step animation looks it up on the same object as the
        // animator.
        var screen = o.AddComponent<UITutorial>();
        screen.cameraPosition = ScreenGrid.TUTORIAL;
        var stepNotes = StepNotes(t);
        var own = o.AddComponent<Animator>();
        own.controller = StepController(stepNotes);

        screen.foxAnimator = TeacherBuilder.Performer(REGION, t, FOX_AT, 1f, LAYER);
        Tappable(screen.foxAnimator.sceneObject, new Vector2(1.1f, 1.5f), screen.OnPlayFox);
        var foxSource = screen.foxAnimator.sceneObject.AddComponent<AudioSource>();
        foxSource.volume = 1f;
        // The release after a note depends on the fox's instrument: wind voices use the held
        // value, others the struck one.
        foxSource.release = SoundLibrary.TeacherIsWind(TeacherBuilder.VoiceOf(REGION)) ? PipesAudio.HELD_RELEASE : PipesAudio.STRUCK_RELEASE;
        screen.foxParticles = Notes(screen.foxAnimator.transform, new Vector2(0.45f, 1.1f), Color.FromRgb(0x5b3fa8), 3);

        // The hint hangs from the screen and not from the fox, so the fox's own movement does not
        // carry it along.
        screen.foxTapHint = TapHint(t, FOX_AT + new Vector2(0.45f, 1.45f));

        screen.pandaAnimator = PandaBuilder.Performer(t, PANDA_AT, 0.95f, LAYER);
        screen.pandaTapHint = TapHint(t, PANDA_AT + new Vector2(0.5f, PandaLayout.Height * 0.95f + 0.05f));
        Tappable(screen.pandaAnimator.sceneObject, new Vector2(0.9f, PandaLayout.Height), screen.OnPlayPanda);
        screen.pandaAnimator.sceneObject.AddComponent<AudioSource>();

        // The machine's clips, indexed by note. The same array voices the individual pipes and the
        // panda's song, so what the player hears while matching is what the panda plays.
        var machineVoice = SoundLibrary.MachineSet(REGION);
        var machine = new SceneObject("Machine", t);
        var gears = new List<Transform>();
        var slots = new UIMachineSlot[3];
        // Each call also appends its gear to the list, so gears end up in box order; the gear
        // animation relies on that to alternate directions.
        for (int i = 0; i < 3; i++) slots[i] = Slot(machine.transform, i, gears);
        screen.leftMachineSlot = slots[0];
        screen.midleMachineSlot = slots[1];
        screen.rightMachineSlot = slots[2];
        var machineAnimator = machine.AddComponent<Animator>();
        machineAnimator.controller = GearsController(gears);
        screen.machine = machineAnimator;

        var inventory = new SceneObject("Inventory", t);
        inventory.transform.localPosition = new Vector3(0, INVENTORY_Y, 0);
        for (int i = 0; i < 3; i++)
        {
            // Translates the place into its box, then takes both the target slot and the pipe
            // value by that box, so pipe and target cannot disagree. Place 0 gives box 2, hence
            // pipe 1.
            int box = INVENTORY_ORDER[i];
            InventoryPlace(inventory.transform, i, slots[box], SLOT_PIPES[box], machineVoice);
        }

        var panda = new List<GameSong>();
        // The song follows the boxes from left to right, not the inventory. Its notes last 0.6,
        // 0.6 and 1 second, 2.2 in all.
        for (int i = 0; i < 3; i++) panda.Add(new GameSong(machineVoice[MusicNote(SLOT_PIPES[i])], SongSeconds(i)));
        screen.pandaSong = panda.ToArray();
        // The fox's voice is read as the tutorial first opens (a new player's boot reads it ahead, on a worker).
        screen.makeFoxsSong = () =>
        {
            var foxVoice = SoundLibrary.TeacherVoice(TeacherBuilder.VoiceOf(REGION));
            // Uses the same pipes and durations as the panda's song, with the teacher's clips in
            // place of the machine's. Each call builds a new array, so the caller should keep the
            // result.
            return Enumerable.Range(0, 3).Select(i => new GameSong(foxVoice[MusicNote(SLOT_PIPES[i])], SongSeconds(i))).ToArray();
        };
        var win = new SceneObject("Win song", t).AddComponent<AudioSource>();
        win.clip = SoundLibrary.Effect(SoundEffects.Victory);
        screen.winSong = win;

        // The six messages occupy the same spot and start hidden; showing two at once would print
        // one over the other.
        screen.playFoxMessage = Message(t, TextKeys.TUTORIAL_FOX);
        screen.playInventoryMessage = Message(t, TextKeys.TUTORIAL_INVENTORY);
        screen.locatePipesMessage = Message(t, TextKeys.TUTORIAL_LOCATE);
        screen.playPipesMesssage = Message(t, TextKeys.TUTORIAL_SLOTS);
        screen.playFoxCompletedGameMessage = Message(t, TextKeys.TUTORIAL_FOX_AGAIN);
        screen.playPandaMessage = Message(t, TextKeys.TUTORIAL_PANDA);

        var skip = UiKit.Button(t, "Skip", ArtLibrary.Get(ScreenArt.WIDE), Vector2.Zero, new Vector2(ScreenArt.WideWidth * 0.6f, ScreenArt.WideHeight * 0.8f),
            40, ArtLibrary.Get("hover_tile"), LAYER);
        // Squeezes the wide button art to 0.6 by 0.8 of its size. Children inherit this scale,
        // which is why the label below has to undo it.
        skip.transform.localScale = new Vector3(0.6f, 0.8f, 1f);
        skip.onCorner = true;
        skip.corner = SKIP_CORNER;
        var label = UiKit.Label(skip.transform, "Label", TextKeys.SKIP, new Vector2(0, 0.02f), 0.3f, 42, outline: 0.06f, layer: LAYER);
        // The inverse scale cancels the parent's, 0.6 × 1/0.6 = 1, so the letters keep their
        // proportions.
        label.transform.localScale = new Vector3(1f / 0.6f, 1f / 0.8f, 1f);
        UiKit.Fit(label, ScreenArt.WideWidth * 0.6f - 0.2f);
        skip.action = screen.OnSkip;
        return screen;
    }

    /// <summary>
    /// Takes the position in the song, 0 to 2, not the musical note; the closing position is held
    /// longer. Both songs use it, which keeps their rhythm equal.
    /// </summary>
    static float SongSeconds(int note) => note == 2 ? LAST_NOTE_SECONDS : NOTE_SECONDS;

    /// <summary>The note a slot holding one plain pipe of this value sounds.</summary>
    public static int MusicNote(int plainValue) => StepRule.NoteOfOne(plainValue);

    static void Backdrop(Transform t)
    {
        // The backdrop uses orders 0 to 4, under the boxes at 10 to 13, the inventory at 20 and
        // 21, and the travelling pipe at 35. A new piece has to fit into this sequence.
        Layer(t, "Sky", $"bg{REGION}_Sky", 0, 0, 0);
        Layer(t, "Far", $"bg{REGION}_Far", 0, BackgroundLayout.FarY, 2);
        Layer(t, "Near", $"bg{REGION}_Near", 0, BackgroundLayout.NearY, 3);
        Layer(t, "Stage", $"stage_{REGION}", FOX_AT.X, FOX_AT.Y - 0.05f, 4);
    }

    static Transform Layer(Transform parent, string name, string art, float x, float y, int order) =>
        UiKit.Picture(parent, name, ArtLibrary.Get(art), new Vector2(x, y), order, LAYER).transform;

    static SceneObject Message(Transform parent, string key)
    {
        var label = UiKit.Label(parent, key, key, new Vector2(MESSAGE_X, MESSAGE_TOP), MESSAGE_HEIGHT, 50, MESSAGE_COLOR, 0.07f, LAYER, maxWidth: MESSAGE_WIDTH);
        // Anchored at its upper edge, so a translation that wraps to more lines grows downwards
        // from MESSAGE_TOP and does not leave the top of the screen.
        label.GetComponent<TextMesh>().anchor = TextAnchor.UpperCenter;
        label.sceneObject.AddComponent<Wobbler>().amplitude = 0.5f;
        label.sceneObject.SetActive(false);
        return label.sceneObject;
    }

    // The bubble that says a character is waiting for a tap, hidden until its step.
    static SceneObject TapHint(Transform parent, Vector2 at)
    {
        // Order 48 lies above the particles at 45 and below the messages at 50.
        var bubble = UiKit.Picture(parent, "Tap hint", ArtLibrary.Get("tap_hint"), at, 48, LAYER);
        bubble.transform.localScale = new Vector3(1.2f, 1.2f, 1f);
        bubble.sceneObject.AddComponent<TapBubble>();
        bubble.sceneObject.SetActive(false);
        return bubble.sceneObject;
    }

    /// <summary>
    /// Makes a character react to taps. The collider is raised by half its height so that it starts
    /// at the feet: a height of 1.5 puts its centre at 0.75. Its order 30 is above the inventory at
    /// 20 and the boxes at 10.
    /// </summary>
    static void Tappable(SceneObject o, Vector2 size, Action action)
    {
        var col = o.AddComponent<BoxCollider2D>();
        col.size = size;
        col.offset = new Vector2(0, size.Y / 2);
        col.sortingLayerName = LAYER;
        col.sortingOrder = 30;
        o.AddComponent<Tremble>();
        var button = o.AddComponent<CommonButton>();
        button.delay = 0f;
        button.shakePower = 3f;
        button.action = action;
    }

    static UIMachineSlot Slot(Transform machine, int index, List<Transform> gears)
    {
        // The box's centre is 0.6 above the ground, and the collider below uses the same 0.6 to
        // reach down to it. Change both together.
        var box = UiKit.Picture(machine, $"Box {index}", ArtLibrary.Get($"box_{index}"), new Vector2(SLOT_X[index], GROUND_Y + 0.6f), 10, LAYER);
        var gear = UiKit.Picture(box.transform, "Gear", ArtLibrary.Get("gear"), new Vector2(MachineLayout.GearX, MachineLayout.GearY), 12, LAYER);
        gears.Add(gear.transform);
        float h = PipeLayout.PlainHeight(SLOT_PIPES[index]);
        var rest = new SceneObject("Pipe rest", box.transform);
        // The rest marks the middle of the standing pipe: half the pipe's height above the socket,
        // so pipes of different length all have their lower end in it.
        rest.transform.localPosition = new Vector3(0, MachineLayout.SocketY + h / 2, 0);
        var ghost = UiKit.Picture(rest.transform, "Ghost", ArtLibrary.Get($"ghost_plain_{SLOT_PIPES[index]}"), Vector2.Zero, 13, LAYER);
        // Fully transparent to begin with; the slot gets the picture as ghostImage and can make it
        // blink by raising the alpha.
        ghost.color = Color.white.WithAlpha(0f);

        var col = box.sceneObject.AddComponent<BoxCollider2D>();
        col.size = new Vector2(MachineLayout.BoxWidth, 1.0f + h);
        // The collider covers the box and the pipe standing in it, with its lower edge fixed at
        // -0.6. For h = 0.5 it is 1.5 tall, centred at 0.15, and spans -0.6 to 0.9.
        col.offset = new Vector2(0, (1.0f + h) / 2 - 0.6f);
        col.sortingLayerName = LAYER;
        col.sortingOrder = 10;
        var slot = box.sceneObject.AddComponent<UIMachineSlot>();
        slot.ghostImage = ghost;
        slot.pipeRest = rest.transform;
        // The notes leave from the pipe's upper end, in the colour of the pitch it sounds. The
        // inventory uses the same colour rule, so a pipe and its box match.
        slot.noteParticles = Notes(rest.transform, new Vector2(0, h / 2), Color.FromRgb(ArtPalette.Strong(MusicNote(SLOT_PIPES[index]))), 3);
        slot.lightParticles = Sparks(box.transform, new Vector2(0, MachineLayout.SocketY));
        return slot;
    }

    /// <summary>
    /// Makes one inventory frame and the pipe that leaves it. The slot has to be the box holding
    /// the same pipe value, and the voice array has to contain a clip at that value's note.
    /// </summary>
    static void InventoryPlace(Transform inventory, int place, UIMachineSlot slot, int value, AudioClip[] voice)
    {
        var frame = UiKit.Picture(inventory, $"Item {place}", ArtLibrary.Get("item_background"), new Vector2(INVENTORY_X[place], 0), 20, LAYER);
        frame.transform.localScale = new Vector3(INVENTORY_SCALE, INVENTORY_SCALE, 1f);
        var icon = UiKit.Picture(frame.transform, "Icon", ArtLibrary.Get($"icon_plain_{value}"), Vector2.Zero, 21, LAYER);
        var col = frame.sceneObject.AddComponent<BoxCollider2D>();
        col.size = new Vector2(InventoryArt.Width, InventoryArt.Height);
        col.sortingLayerName = LAYER;
        col.sortingOrder = 20;
        var drag = frame.sceneObject.AddComponent<AudioSource>();
        drag.clip = SoundLibrary.Effect(SoundEffects.PipePickUp);

        // The pipe is made under the screen, not the frame: it travels to the machine at its own size.
        var pipeObject = new SceneObject($"Pipe {value}", inventory.parent);
        // As a child of the screen the pipe does not inherit the inventory's height, so
        // INVENTORY_Y is added here, while the frame above uses y 0 for the same place.
        pipeObject.transform.localPosition = new Vector3(INVENTORY_X[place], INVENTORY_Y, 0);
        var art = UiKit.Picture(pipeObject.transform, "Picture", ArtLibrary.Get($"plain_{value}"), Vector2.Zero, 35, LAYER);
        var note = pipeObject.AddComponent<AudioSource>();
        note.clip = voice[MusicNote(value)];

        var invSlot = frame.sceneObject.AddComponent<UIInventorySlot>();
        invSlot.m_image = icon;
        invSlot.dragClip = drag;
        invSlot.noteParticles = Notes(frame.transform, new Vector2(0, 0.3f), Color.FromRgb(ArtPalette.Strong(MusicNote(value))), 3);

        // The pipe knows its target box and its home place, and the place knows its pipe. The link
        // back is set last, once the pipe exists; the machine slot is given none here.
        var pipe = pipeObject.AddComponent<UIPipe>();
        pipe.machineSlot = slot;
        pipe.inventorySlot = invSlot;
        pipe.noteSong = note;
        invSlot.m_pipe = pipe;
    }

    /// <summary>
    /// A small puff of note pictures for a sounding pipe or the fox. The three callers choose
    /// position and colour; the shape, speed and size are common to them.
    /// </summary>
    static ParticleSystem Notes(Transform parent, Vector2 at, Color color, int count)
    {
        var o = new SceneObject("Notes", parent);
        o.transform.localPosition = new Vector3(at, 0);
        var ps = Burst(o, ArtLibrary.Get("note"), count, 1.1f);
        ps.shape = ParticleShape.Cone(30f, 80f, 0.05f);
        ps.startSpeed = new FloatRange(0.5f, 0.9f);
        ps.startSize = new FloatRange(0.16f, 0.24f);
        ps.startColor = color;
        ps.gravityModifier = -0.02f;
        return ps;
    }

    /// <summary>
    /// Eight short-lived sparkles at the box's socket, spread from a circle instead of the notes'
    /// cone.
    /// </summary>
    static ParticleSystem Sparks(Transform parent, Vector2 at)
    {
        var o = new SceneObject("Light", parent);
        o.transform.localPosition = new Vector3(at, 0);
        var ps = Burst(o, ArtLibrary.Get("sparkle"), 8, 0.5f);
        ps.shape = ParticleShape.Circle(0.15f);
        ps.startSpeed = new FloatRange(0.4f, 1.0f);
        ps.startSize = new FloatRange(0.08f, 0.16f);
        ps.startColor = Color.FromRgb(0xFFF2A8);
        return ps;
    }

    /// <summary>
    /// Common base for both effects. With no start on awake, no loop and a zero rate, nothing
    /// appears until the system is played; it then emits count particles at once, at time 0. The
    /// caller still has to set shape, speed, size and colour.
    /// </summary>
    static ParticleSystem Burst(SceneObject o, Sprite sprite, int count, float lifetime)
    {
        var ps = o.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.loop = false;
        ps.duration = 0.1f;
        ps.rateOverTime = 0f;
        ps.bursts.Add(new ParticleBurst(0f, count));
        // Leaves room for three overlapping bursts, as particles can outlive the 0.1 second
        // duration when it is replayed quickly: 9 for three notes, 24 for eight sparkles.
        ps.maxParticles = count * 3;
        ps.startLifetime = lifetime;
        ps.sprite = sprite;
        ps.colorOverLifetime = true;
        ps.sortingLayerName = LAYER;
        ps.sortingOrder = 45;
        return ps;
    }

    /// <summary>Six notes along the bottom: the ones passed turn gold, the current one bobs.</summary>
    static SpriteRenderer[] StepNotes(Transform parent)
    {
        var row = new SceneObject("Steps", parent);
        row.transform.localPosition = new Vector3(0, STEPS_Y, 0);
        var notes = new SpriteRenderer[STEP_COUNT];
        for (int i = 0; i < STEP_COUNT; i++)
        {
            // Subtracting half of the last index centres the row: i = 0 gives -2.5 × 0.45 =
            // -1.125, i = 5 gives 1.125.
            notes[i] = UiKit.Picture(row.transform, $"Step {i + 1}", ArtLibrary.Get("note"), new Vector2((i - (STEP_COUNT - 1) / 2f) * STEP_SPACING, 0), 40, LAYER);
            notes[i].transform.localScale = new Vector3(0.42f, 0.42f, 1f);
            notes[i].color = STEP_TODO;
        }
        return notes;
    }

    // The screen's own animator: its speed stays 0 while the fox plays; each change of step makes the new note hop.
    static AnimatorController StepController(SpriteRenderer[] notes)
    {
        var c = new AnimatorController("Tutorial steps");
        c.AddParameter(UITutorial.ANIMATOR_CHANGE_STATE, AnimatorControllerParameterType.Trigger);
        // Both clips draw the whole row through ShowSteps and differ in strength and curve: a
        // looping sway of 0.08 here, a single hop of 0.4 in the next state. Because the step is
        // read at each sample, the clips need no copy per step.
        var steady = c.AddState("Steady", new AnimationClip("Tutorial step steady", 1.2f, true, (root, t) => ShowSteps(root, notes, 0.08f * Easing.Wave(t))));
        var hop = c.AddState("Hop", new AnimationClip("Tutorial step hop", 0.5f, false, (root, t) => ShowSteps(root, notes, 0.4f * Easing.Hop(t))));
        c.defaultState = steady;
        // The trigger leads to the hop from any state, and the hop returns to steady when it has
        // played to its end. UITutorial owns the trigger's name, so both sides use its constant.
        c.AddAnyStateTransition(hop).AddCondition(AnimatorConditionMode.If, UITutorial.ANIMATOR_CHANGE_STATE);
        hop.AddTransition(steady).ExitTime(1f);
        return c;
    }

    static void ShowSteps(SceneObject root, SpriteRenderer[] notes, float lift)
    {
        var screen = root.GetComponent<UITutorial>();
        // Steps are numbered from 1 and notes from 0, hence the minus one. Step 3 gives current 2:
        // notes 0 to 2 are gold and note 2 is the enlarged one. Without a UITutorial on the root
        // the first note counts as current.
        int current = screen == null ? 0 : (int)screen.step - 1;
        // With no step active, current is set past the last index, so the six notes turn gold and
        // none is enlarged.
        if (screen != null && screen.step == TutorialSteps.None) current = STEP_COUNT;
        for (int i = 0; i < notes.Length; i++)
        {
            bool now = i == current;
            notes[i].color = i <= current ? STEP_DONE : STEP_TODO;
            // The lift changes size, not position: at a lift of 0.4 the current note measures 0.55
            // × 1.4 = 0.77, while the rest stay at 0.42, the scale StepNotes gives them at
            // creation.
            float s = now ? 0.55f * (1f + lift) : 0.42f;
            notes[i].transform.localScale = new Vector3(s, s, 1f);
        }
    }

    // While the panda plays, the boxes' gears turn.
    static AnimatorController GearsController(List<Transform> gears)
    {
        var c = new AnimatorController("Tutorial machine");
        var turning = c.AddState("Turning", new AnimationClip("Tutorial gears", 1f, true, (_, t) =>
        {
            // Neighbouring gears turn opposite ways: at t = 0.25 gear 0 is at -90 degrees and gear
            // 1 at 90. A full turn fits the clip, so the loop restarts without a jump.
            for (int i = 0; i < gears.Count; i++) gears[i].localRotation = (i % 2 == 0 ? -360f : 360f) * t;
        }));
        c.defaultState = turning;
        return c;
    }
}
