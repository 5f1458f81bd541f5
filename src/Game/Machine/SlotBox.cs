using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;

namespace PandaPipes.Game.Machine;

/// <summary>
/// One housing of the music machine: holds a slot, sounds its step (sample, shake, gear, light and note-name
/// particles), covers itself when the level does not use it, and runs the autotuner's clear-and-fill.
/// </summary>
public class SlotBox : Component
{
    public MusicMachine machine;
    public AudioSource boxAudio;
    public Slot slot;
    public Sprite coverSprite;
    public SpriteRenderer cover;
    public BoxCollider2D bCollider;
    /// <summary>Position in the machine's boxes, written when the machine opens.</summary>
    public int index;
    public Template lightTemplate;
    public Gear gear;
    /// <summary>Autotuned: its pipes stay put, the machine's clear skips it and other autotuners leave it alone.</summary>
    public bool isSealed;
    public bool fadingOut;

    protected bool m_available;
    protected bool m_colliderEnabled;

    /// <summary>Copies of each effect made ahead, so that a sounding note makes no new objects.</summary>
    public const int EFFECT_COPIES = 3;
    ParticlePool _lights, _sparks, _names;


    protected override void Awake()
    {
        updating = false;
        machine = GetComponentInParent<MusicMachine>();
        boxAudio = GetComponent<AudioSource>();
        slot = GetComponentInChildren<Slot>(true);
        bCollider = GetComponent<BoxCollider2D>();
        gear = GetComponentInChildren<Gear>(true);
    }

    // Made when the level comes up, before the first note.
    protected override void Start() => PrepareEffects();

    void PrepareEffects()
    {
        Prepare(ref _lights, lightTemplate);
        if (machine == null) return;
        Prepare(ref _sparks, machine.particlesTemplate);
        Prepare(ref _names, machine.notesParticlesTemplate);
    }

    // A template swapped after the box was made gets a pool of its own.
    void Prepare(ref ParticlePool pool, Template template)
    {
        if (template == null) pool = null;
        else if (pool == null || pool.template != template) pool = new ParticlePool(template, transform, EFFECT_COPIES);
    }

    public int currentNote => slot.currentNote;
    public MusicStep currentStep => slot.currentStep;
    public int timesToRepeat => slot.timesToRepeat;
    public PipesAudio pipesAudio => machine.pipesAudio;

    // ---- sounding ----

    /// <summary>The box's latest note; its fade, if it has one, is its own.</summary>
    public AudioVoice lastNote;
    int _notes;

    /// <summary>Sounds the slot's current step once.</summary>
    public void Play() => Play(slot.currentStep, Time.timeAsDouble);

    /// <summary>Sounds a step: a chord's second note on the partner box, in the same frame as the first.</summary>
    public void Play(MusicStep step) => Play(step, Time.timeAsDouble);

    /// <summary>
    /// Sounds a step that begins at game time <paramref name="at"/>: the notes are heard from that very moment.
    /// The machine calls this a little ahead of the beat, so the sound is on its way however the next frame
    /// falls; the box shows the note (gear, light, shake, particles) when the beat comes.
    /// </summary>
    public void Play(MusicStep step, double at)
    {
        var colour = Notes.IntToColorColor(step.a);
        if (step.b != 0) slot.relatedSlot.box.Play(step.b, colour, at);
        Play(step.a, colour, at);
    }

    void Play(int n, Color colour, double at)
    {
        // A box with no note to sound (empty, or holding rings alone) only lights up and spins.
        if (n != 0) Sound(n, at);
        if (at <= Time.timeAsDouble)
        {
            Show(n);
            return;
        }
        ref var show = ref _shows[_showCount++ % SHOWS];
        show.note = n;
        show.at = at;
        show.on = true;
        updating = true;
    }

    void Sound(int n, double at)
    {
        fadingOut = false;
        boxAudio.volume = 1f;
        boxAudio.release = pipesAudio.release;
        lastNote = boxAudio.PlayOneShotScheduled(pipesAudio.samples[n], at);
        _notes++;
        if (pipesAudio.cutNotes && slot.dualValue == 0)
        {
            ref var fade = ref _fades[_notes % FADES];
            fade.note = lastNote;
            fade.number = _notes;
            fade.at = at + 0.8f * slot.currentStep.lengthToTime;
            fade.on = true;
            updating = true;
        }
    }

    void Show(int n)
    {
        PrepareEffects();
        gear.playing = true;
        PlayAt(_lights);
        if (n == 0) return;
        slot.tremble.Shake(3f, null);
        PlayAt(_sparks);
        var names = PlayAt(_names);
        if (names != null) names.GetComponent<NotesParticles>().note = n;
    }

    /// <summary>A note posted ahead, to be shown at its beat.</summary>
    struct PendingShow
    {
        public int note;
        public double at;
        public bool on;
    }

    const int SHOWS = 4;
    readonly PendingShow[] _shows = new PendingShow[SHOWS];
    int _showCount;

    SceneObject PlayAt(ParticlePool pool) => pool?.Play(transform.position);

    /// <summary>A note's own fade-out: when it starts, and whether it is still to run.</summary>
    struct NoteFade
    {
        public AudioVoice note;
        public int number;
        public double at;
        public bool on;
    }

    // More than the notes of one box that can overlap a fade; the oldest gives way.
    const int FADES = 4;
    readonly NoteFade[] _fades = new NoteFade[FADES];

    // The fades wait and run here rather than in timed sequences, so a note makes no new object. Each fade is
    // its note's own: a newer note on the box ends the box's fading (and sounds at full volume) while the older
    // note still fades on to silence rather than ringing on.
    protected override void Update()
    {
        bool any = false;
        double now = Time.timeAsDouble;
        for (int i = 0; i < SHOWS; i++)
        {
            ref var show = ref _shows[i];
            if (!show.on) continue;
            if (now < show.at) { any = true; continue; }
            show.on = false;
            Show(show.note);
        }
        for (int i = 0; i < FADES; i++)
        {
            ref var fade = ref _fades[i];
            if (!fade.on) continue;
            any = true;
            if (now < fade.at) continue;
            if (fade.number == _notes) fadingOut = true;
            if (fade.note.volume > 0.01f) fade.note.volume *= 0.8f;
            else fade.on = false;
        }
        if (!any) updating = false;
    }

    /// <summary>The tap-to-listen: the step as many times as its repeats say, one length apart.</summary>
    public void ApplySpecialTubesAndPlay()
    {
        int r = slot.timesToRepeat;
        if (r <= 0) Play();
        else StartCoroutine(PlayRepeated(r));
    }

    // Like the machine, each repeat after the first is posted a little ahead of its beat and shown at it.
    IEnumerator PlayRepeated(int r)
    {
        double beat = Time.timeAsDouble;
        for (int i = 0; i <= r; i++)
        {
            Play(slot.currentStep, beat);
            beat += MathF.ScaleB(1f, slot.lengthValue) * machine.secondsBetweenNotes;
            // The wait after the last repeat runs to its end, as the others run to their next repeat.
            double post = i < r ? beat - AudioMixer.LOOKAHEAD : beat;
            yield return Wait.Seconds((float)Math.Max(0, post - Time.timeAsDouble));
        }
    }

    // ---- availability and pointer ----

    /// <summary>The level uses this box. An unavailable box shows its cover and ignores the pointer.</summary>
    public virtual bool available
    {
        get => m_available;
        set
        {
            m_available = value;
            colliderEnabled = value;
            if (cover != null) cover.sprite = value ? null : coverSprite;
        }
    }

    public virtual bool colliderEnabled
    {
        get => m_colliderEnabled;
        set
        {
            m_colliderEnabled = value && m_available;
            bCollider.enabled = m_colliderEnabled;
        }
    }

    public bool pipesCollidersEnabled
    {
        set
        {
            foreach (var p in slot.pipes) p.col.enabled = value;
        }
    }

    protected override void OnPointerPressed() => Level.game.dragHandler.DownOnSlot(slot);
    protected override void OnPointerEnter() => Level.game.dragHandler.MouseEnterSlot(slot);
    protected override void OnPointerExit() => Level.game.dragHandler.MouseExitSlot();

    public void Clear(Action cb) => slot.Clear(cb);

    public void Unload() => slot.Unload();

    // ---- autotuner ----

    /// <summary>Seals the box, empties its slot and fills it with the level's expected pipes.</summary>
    public void AutoTunerAdded()
    {
        Level.current.collidersEnabled = false;
        isSealed = true;
        AllPipesData.current.autotunersAvailable -= 1;
        slot.Clear(() => StartCoroutine(Fill()));
    }

    IEnumerator Fill()
    {
        yield return Wait.Seconds(0.5f);
        foreach (var pd in LevelManager.currentLevel.getExpectedPipes(index))
        {
            GetPipeToAssign(pd);
            yield return Wait.Seconds(0.2f);
        }
        GetPipeToAssign(AllPipesData.current.TypeToData(PipeEffectType.autoTune));
        yield return Wait.Seconds(0.2f);
        Level.current.collidersEnabled = true;
        slot.addingAutotune = false;
        slot.AddRainbow();
    }

    /// <summary>Brings a pipe of kind <paramref name="pd"/>: from the inventory, else from an unsealed box.</summary>
    void GetPipeToAssign(PipeData pd)
    {
        var inventory = Inventory.current;
        if (inventory.HasPipe(pd))
        {
            var item = inventory.Remove(pd);
            var pipe = PipeFactory.CreatePipe(pd);
            pipe.transform.position = item.transform.position;
            slot.AddPipe(pipe, false);
            return;
        }
        foreach (var other in machine.boxes)
        {
            if (other == this || other.isSealed) continue;
            int i = other.slot.LastIndexOfPipe(pd);
            if (i == -1) continue;
            slot.AddPipe(other.slot.RemovePipeAt(i), false);
            return;
        }
    }
}
