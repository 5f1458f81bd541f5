using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Animation;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Audio;
using PandaPipes.Game.Interaction;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.Tutorials;

namespace PandaPipes.Game.Machine;

/// <summary>
/// The row of slot boxes the player fills and the panda plays, left to right, handing every sounded step to the
/// play rules at the moment it starts. Carries the machine-wide sounds and effect templates.
/// </summary>
public partial class MusicMachine : Component
{
    public Template particlesTemplate;
    public Template notesParticlesTemplate;
    /// <summary>The sample set in use: the current region's, taken when the machine opens.</summary>
    public PipesAudio pipesAudio;
    public int boxNumber = 5;
    public float boxDistance;
    public Panda panda;
    /// <summary>Seconds from the start of a playing to the first box.</summary>
    public float startingDelay = 1f;
    public Animator animController;
    public Template heartParticles;
    /// <summary>Left limit and height of a dropped leaf.</summary>
    public Transform leafLeftLimit;
    public AudioSource gearSound;
    public AudioSource gearSound2;
    public AudioSource addToSlotSound;
    public AudioSource addOnPipeSound;
    public AudioSource removeSound;
    public SlotBox[] boxes = Array.Empty<SlotBox>();

    /// <summary>The stacks of the boxes' slots, in box order, for the step rule.</summary>
    public IReadOnlyList<IReadOnlyList<Pipe>> stacks => _stacks ??= new BoxStacks(this);
    BoxStacks _stacks;
    public ExtraSlotBox extraSlotBox;
    public Template rainbow;
    /// <summary>The time unit: a step of length exponent L lasts 2^L × this.</summary>
    public float secondsBetweenNotes = 1f;
    public int slotIndex;
    public bool playing;
    /// <summary>The lowest note a slot may reach.</summary>
    public int lowestNoteAllowed;
    public float rainbowOffset = 1.5f;
    public Template outlineTemplate;

    readonly List<SlotBox> _allBoxes = new();
    bool _gearStarted;

    protected override void Awake()
    {
        // Only boxes of exactly the base kind are played; the builder's scratch box is kept apart.
        var found = new List<SlotBox>();
        foreach (var box in GetComponentsInChildren<SlotBox>())
            if (box.GetType() == typeof(SlotBox)) found.Add(box);
        boxes = found.ToArray();
        extraSlotBox = FindObjectOfType<ExtraSlotBox>(true);
        if (extraSlotBox != null) extraSlotBox.UpdateActiveStatus();
    }

    // ---- a level ----

    /// <summary>Prepares the machine for a level: box indexes, the region's sample set, which boxes are used.</summary>
    public void Open()
    {
        ClearWrongSteps();
        // A playing cut short when the last screen closed (the editor left while it played) does not outlive it.
        if (_playing != null) StopCoroutine(_playing);
        _playing = null;
        playing = false;
        if (panda != null) panda.playing = false;
        StartCoroutine(Opening());
        Load();
    }

    IEnumerator Opening()
    {
        for (int i = 0; i < boxes.Length; i++) boxes[i].index = i;
        yield return null;
        pipesAudio = SoundMaker.current.machineSets.currentSet;
    }

    /// <summary>The first boxes the level uses are available; the others are covered.</summary>
    public void Load()
    {
        if (extraSlotBox != null) extraSlotBox.UpdateActiveStatus();
        int used = LevelManager.currentSlotsAvailable;
        for (int i = 0; i < boxNumber; i++) boxes[i].available = i < used;
        RefreshFirstNote();
    }

    // ---- playing ----

    public void Play()
    {
        playing = true;
        _gearStarted = false;
        panda.playing = true;
        _playing = StartCoroutine(Playing());
        Level.RaiseTutorialEvent(GameEvent.pandaPlayed);
    }

    // Steps are counted on a beat of their own: each wait ends at the exact time its step is due, not one
    // frame's lateness after the last one. Each step's sound is posted a little ahead of its beat
    // (LOOKAHEAD), so it starts on its sample even when the frame that reaches the beat comes late; the
    // step is judged, and its box shows it, when the player hears it: the audio offset after its sound (a
    // negative offset plays the sound that much after the beat instead).
    Coroutine _playing;

    IEnumerator Playing()
    {
        int n = LevelManager.currentSlotsAvailable;
        double offset = TrainingSettings.audioOffsetSeconds;
        double soundAfterBeat = Math.Max(0, -offset), judgeAfterBeat = Math.Max(0, offset);
        ClearJudging();
        double beat = Time.timeAsDouble + startingDelay;
        var step = default(MusicStep);
        int k = 0;
        if (n > 0)
        {
            yield return Until(beat - AudioMixer.LOOKAHEAD);
            step = boxes[0].currentStep;
            k = boxes[0].timesToRepeat + 1;
            PlayAt(0, step, beat + soundAfterBeat, beat + judgeAfterBeat);
        }
        yield return Until(beat);
        slotIndex = 0;
        Level.playData.StartListening();
        if (animController != null) animController.SetBool("playing", true);
        while (slotIndex < n)
        {
            var nextStep = step;
            int nextK = k;
            for (int r = 0; r < k; r++)
            {
                // Judged at the moment it is heard.
                Judge(step, slotIndex, beat + judgeAfterBeat);
                bool lastOfBox = r == k - 1;
                if (lastOfBox && slotIndex == n - 1) break;
                beat += secondsBetweenNotes * step.lengthToTime;
                yield return Until(beat - AudioMixer.LOOKAHEAD);
                if (lastOfBox)
                {
                    // The next box's step and count, read once for that box.
                    nextStep = boxes[slotIndex + 1].currentStep;
                    nextK = boxes[slotIndex + 1].timesToRepeat + 1;
                    PlayAt(slotIndex + 1, nextStep, beat + soundAfterBeat, beat + judgeAfterBeat);
                }
                else PlayAt(slotIndex, step, beat + soundAfterBeat, beat + judgeAfterBeat);
                yield return Until(beat);
            }
            // The panda winds down as the last box begins.
            if (slotIndex >= n - 2) panda.playing = false;
            slotIndex++;
            step = nextStep;
            k = nextK;
        }
        // The last steps are judged once they are heard.
        while (JudgeDue()) yield return null;
        Level.RaiseTutorialEvent(GameEvent.stepFinished);
        Level.playData.FinishMelody();
        if (animController != null) animController.SetBool("playing", false);
        playing = false;
        yield return Wait.Seconds(0.5f);
        if (gearSound2 != null) gearSound2.Stop();
    }

    static Wait Until(double time) => Wait.Seconds((float)Math.Max(0, time - Time.timeAsDouble));

    void PlayAt(int i, MusicStep step, double soundAt, double showAt) => boxes[i].Play(step, soundAt, showAt);

    /// <summary>
    /// The running noise, started on the beat of the panda's cranking: once per playing, however many times
    /// the panda cranks (the running loop goes on until the playing ends).
    /// </summary>
    public void PlayGear()
    {
        if (gearSound.isPlaying || !playing || _gearStarted) return;
        _gearStarted = true;
        gearSound.Play();
        gearSound2.Play();
    }

    // ---- sounds and effects ----

    public void PipeRemoved() => removeSound.Play();

    public void PipeAddedToSlot(bool onlyPipe) => (onlyPipe ? addToSlotSound : addOnPipeSound).Play();

    // At most one wrong step per playing: one copy of the hearts, made with the machine.
    ParticlePool _hearts;

    /// <summary>The wrong-step burst above the box being played.</summary>
    public void LoseHeart()
    {
        if (heartParticles == null) return;
        if (_hearts == null || _hearts.template != heartParticles) _hearts = new ParticlePool(heartParticles, transform, 1);
        _hearts.Play(boxes[slotIndex].transform.position + new Vector3(0, 1, 0));
    }

    protected override void Start()
    {
        if (heartParticles != null && _hearts == null) _hearts = new ParticlePool(heartParticles, transform, 1);
    }

    public void ShowOutline(Pipe[] pipes)
    {
        var outline = Instantiate<SlotOutline>(outlineTemplate, transform);
        outline.Show(pipes);
    }

    // ---- camera ----

    /// <summary>The smallest note the boxes sound; the top note when none sounds.</summary>
    public int lowestNote
    {
        get
        {
            int lowest = StepRule.TOP_NOTE;
            foreach (var box in boxes)
            {
                int n = box.slot.currentNote;
                if (n != 0 && n < lowest) lowest = n;
            }
            return lowest;
        }
    }

    /// <summary>Asks the camera for room above the machine for the stack that sounds <see cref="lowestNote"/>.</summary>
    public void UpdateCameraDestination()
    {
        var (rise, widen) = CameraOffsetFor(lowestNote);
        var cam = Camera.main == null ? null : Camera.main.GetComponent<MainCamera>();
        if (cam != null) cam.SetTargetOffset(rise, widen);
    }

    /// <summary>Every note below 9 raises the camera's destination by 0.15 and widens its view by 0.035, making room for the taller stack.</summary>
    public static (float rise, float widen) CameraOffsetFor(int lowestNote)
    {
        int x = Math.Max(0, 9 - lowestNote);
        return (0.15f * x, 0.035f * x);
    }

    // ---- teardown and clearing ----

    /// <summary>Destroys every pipe of every box, the scratch box's too when it is shown.</summary>
    public void Unload()
    {
        _allBoxes.Clear();
        sceneObject.GetComponentsInChildren(_allBoxes);
        foreach (var box in _allBoxes) box.Unload();
    }

    /// <summary>The player's clear: boxes start emptying 0.15 s apart; sealed boxes are skipped and cost no wait.</summary>
    public void ClearAll() => StartCoroutine(ClearingAll());

    IEnumerator ClearingAll()
    {
        var all = GetComponentsInChildren<SlotBox>();
        foreach (var box in all)
        {
            if (box.isSealed) continue;
            box.Clear(null);
            yield return Wait.Seconds(0.15f);
        }
    }

    public bool collidersEnabled
    {
        set
        {
            foreach (var box in boxes) box.colliderEnabled = value;
        }
    }

    public bool pipesCollidersEnabled
    {
        set
        {
            foreach (var box in boxes) box.pipesCollidersEnabled = value;
        }
    }

    /// <summary>The first box holding a pipe; the caller asks only when there is one.</summary>
    public SlotBox firstBoxWithAnItem
    {
        get
        {
            foreach (var box in boxes)
                if (box.slot.pipes.Count > 0) return box;
            return null;
        }
    }

    public bool allSlotsAreFilled
    {
        get
        {
            int used = LevelManager.currentSlotsAvailable;
            for (int i = 0; i < used; i++)
                if (boxes[i].slot.pipes.Count == 0) return false;
            return true;
        }
    }
}
