/*
 * Runs the tutorial as a state machine: m_step holds the current step, and Update calls Step each
 * frame to test whether it is finished. Open resets the pieces and starts the Opening coroutine,
 * which sets the first step. Coroutines play the songs and also act as time limits that move some
 * steps on without the player. Step and these coroutines both write m_step, so a step finished by
 * the player stops the running coroutines before the next delay starts. The Block flags on the
 * slots and characters decide which taps and drags count in each step.
 */
using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Animation;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>
/// The first-run tutorial: one miniature level walked through in six steps. The fox plays a short song while the
/// panda listens; the player taps the three pipes, drags each into its box, taps the full boxes, hears the fox play
/// the finished song and taps the panda, who plays it back. Then the levels screen. Skip and back leave at any time.
/// It is drawn over whatever the camera shows, which stays put while the tutorial is on.
/// </summary>
public class UITutorial : Screen
{
    public const string PANDA_LISTENING = "listening";
    public const string PANDA_PLAYING = "playing";
    public const string FOX_PLAY = "play";
    public const string ANIMATOR_CHANGE_STATE = "change step";
    /// <summary>
    /// Seconds between the fox's play trigger and the sound of its note.
    /// </summary>
    public const float FOX_NOTE_LEAD = 0.05f;
    /// <summary>
    /// Seconds added after the last note of either song before the animator flags drop, and Step
    /// reads the fox song's end from such a flag.
    /// </summary>
    public const float SONG_TAIL = 1.3f;
    public const float RETURN_WAIT = 3f;
    public const string STEP_LOG = "Tutorial step: ";

    public Animator pandaAnimator, foxAnimator;
    /// <summary>The little machine's own motion: on while the panda plays.</summary>
    public Animator machine;
    public UIMachineSlot leftMachineSlot, midleMachineSlot, rightMachineSlot;
    public SceneObject playFoxMessage, playInventoryMessage, locatePipesMessage, playPipesMesssage, playFoxCompletedGameMessage, playPandaMessage;
    /// <summary>
    /// Time limits in seconds: when one runs out, its step gives way to the next even if the player
    /// did nothing. LocatePipes has no limit and waits until every box is filled.
    /// </summary>
    public float playInventoryDelay = 3f, playPipesDelay = 3f, playFoxCompletedGameDelay = 3f;
    public GameSong[] foxsSong = Array.Empty<GameSong>();
    public GameSong[] pandaSong = Array.Empty<GameSong>();
    public AudioSource winSong;
    public ParticleSystem foxParticles;
    /// <summary>Bubbles over the fox and the panda, up while the step waits for that character to be tapped.</summary>
    public SceneObject foxTapHint, pandaTapHint;

    Animator m_animator;
    AudioSource m_pandaAudioSource, m_foxAudioSource;
    MainCamera m_mainCamera;
    UIMachineSlot[] m_machineSlots = Array.Empty<UIMachineSlot>();
    UIInventorySlot[] m_inventorySlots = Array.Empty<UIInventorySlot>();
    /// <summary>
    /// m_loggedStep trails m_step so that Update logs a step once, when it changes, and not every
    /// frame.
    /// </summary>
    TutorialSteps m_step = TutorialSteps.None, m_loggedStep = TutorialSteps.None;
    /// <summary>
    /// Set when the panda's song starts, not when it ends; Step also waits for the machine to be
    /// switched off.
    /// </summary>
    bool m_IsEndTutorial;

    /// <summary>
    /// While true, OnPlayFox or OnPlayPanda ignores the tap, and the matching bubble stays hidden.
    /// </summary>
    public bool BlockFox, BlockPanda;

    public TutorialSteps step => m_step;
    public IReadOnlyList<UIInventorySlot> inventorySlots => m_inventorySlots;
    public IReadOnlyList<UIMachineSlot> machineSlots => m_machineSlots;

    public override void Open()
    {
        // The tutorial lies where the camera is: the camera does not move while it is on.
        var cam = ScreenManager.current != null ? ScreenManager.current.mainCamera : null;
        if (cam != null)
        {
            var at = cam.transform.position;
            transform.position = new Vector3(at.X, at.Y, 0f);
            // Scales the screen with the camera's view: a target size 1.5 times the default gives
            // a scale of 1.5, so the tutorial covers the same share of the view.
            float zoom = cam.targetSize / DEFAULT_CAMERA_SIZE;
            transform.localScale = new Vector3(zoom, zoom, 1f);
        }
        base.Open();
        m_machineSlots = new[] { leftMachineSlot, midleMachineSlot, rightMachineSlot };
        m_inventorySlots = sceneObject.GetComponentsInChildren<UIInventorySlot>();
        m_animator = GetComponent<Animator>();
        m_pandaAudioSource = pandaAnimator != null ? pandaAnimator.GetComponentInParent<AudioSource>() : null;
        m_foxAudioSource = foxAnimator != null ? foxAnimator.GetComponentInParent<AudioSource>() : null;
        m_IsEndTutorial = false;
        // Needs the slot arrays and the animator fetched above, and must come before Opening sets
        // the first step.
        Restart();
        StartCoroutine(Opening());
    }

    public override void StartScreen() => backAction = BackAction;

    // Opened again after it was played, the tutorial starts over: every pipe home, every box empty and untapped.
    void Restart()
    {
        foreach (var s in m_inventorySlots)
        {
            s.Clear();
            if (s.m_pipe != null) s.m_pipe.Rest();
        }
        foreach (var s in m_machineSlots) if (s != null) s.Clear();
        // Returns the animator to its first state, since an earlier run left it further along the
        // chain of step changes.
        if (m_animator != null && m_animator.controller != null && m_animator.controller.defaultState != null)
            m_animator.Play(m_animator.controller.defaultState.name);
        if (machine != null) machine.enabled = false;
    }

    IEnumerator Opening()
    {
        yield return null;
        // FoxSong raises the panda's listening flag, and Step stays in PlayFox while that flag is
        // up.
        m_step = TutorialSteps.PlayFox;
        StartCoroutine(FoxSong());
        Show(playFoxMessage, true);
        // Holds the screen's animation in its first state while the fox plays; Step sets the speed
        // back to 1 when the song is over.
        if (m_animator != null) m_animator.speed = 0f;
        foreach (var s in m_inventorySlots)
        {
            s.BlockDrag = true;
            s.BlockSlotClick = true;
        }
        foreach (var s in m_machineSlots) s.BlockClickSlot = true;
        BlockFox = BlockPanda = true;
        yield return null;
        if (BackgroundSwitcher.Instance != null) BackgroundSwitcher.Instance.sceneObject.SetActive(false);
        m_mainCamera = ScreenManager.current != null ? ScreenManager.current.mainCamera : null;
        // Switching off the camera component keeps the view where Open placed the tutorial. Return
        // and LeaveToLevels switch it on again.
        if (m_mainCamera != null) m_mainCamera.enabled = false;
        LevelManager.isTutorial = true;
        // The fox's own instruction stays up while the fox plays; the others wait for their steps.
        Show(playInventoryMessage, false);
        Show(locatePipesMessage, false);
        Show(playPipesMesssage, false);
        Show(playFoxCompletedGameMessage, false);
        Show(playPandaMessage, false);
        if (machine != null) machine.enabled = false;
        if (foxParticles != null) foxParticles.Stop();
        if (winSong != null) winSong.Stop();
    }

    /// <summary>
    /// Plays each note as trigger, short lead, sound, then the note's own time. Two notes of 0.5 s
    /// take about 0.1 + 2 × (0.05 + 0.5) + 1.3 = 2.5 s. The listening flag spans the whole song and
    /// is how Step and the fox's bubble know it is still running.
    /// </summary>
    IEnumerator FoxSong()
    {
        if (pandaAnimator != null) pandaAnimator.SetBool(PANDA_LISTENING, true);
        yield return Wait.Seconds(0.1f);
        foreach (var s in foxsSong)
        {
            if (foxAnimator != null) foxAnimator.SetTrigger(FOX_PLAY);
            yield return Wait.Seconds(FOX_NOTE_LEAD);
            Sound(m_foxAudioSource, s.clip);
            if (foxParticles != null) foxParticles.Play();
            yield return Wait.Seconds(s.time);
        }
        yield return Wait.Seconds(SONG_TAIL);
        if (pandaAnimator != null) pandaAnimator.SetBool(PANDA_LISTENING, false);
    }

    /// <summary>
    /// The machine's animator is enabled for exactly the length of the song and its tail, and Step
    /// takes its switching off as the sign that the panda has finished.
    /// </summary>
    IEnumerator PandaSong()
    {
        m_IsEndTutorial = true;
        if (machine != null) machine.enabled = true;
        foreach (var s in pandaSong)
        {
            Sound(m_pandaAudioSource, s.clip);
            if (pandaAnimator != null) pandaAnimator.SetBool(PANDA_PLAYING, true);
            yield return Wait.Seconds(s.time);
        }
        yield return Wait.Seconds(SONG_TAIL);
        if (pandaAnimator != null) pandaAnimator.SetBool(PANDA_PLAYING, false);
        if (machine != null) machine.enabled = false;
    }

    static void Sound(AudioSource source, AudioClip clip)
    {
        if (source == null) return;
        // Stopping first makes the note start from its beginning even if the previous clip is
        // still sounding.
        source.Stop();
        source.clip = clip;
        source.Play();
    }

    protected override void Update()
    {
        // Runs before the log and the bubbles, so both already reflect a step changed in this
        // frame.
        Step();
        if (m_step != m_loggedStep)
        {
            m_loggedStep = m_step;
            Log.Info(STEP_LOG + m_step);
        }
        // The fox may be tapped (and it is not already playing): its bubble says so. The panda's says the same.
        bool foxWaits = m_step == TutorialSteps.PlayFoxCompletedGame && !BlockFox
            && (pandaAnimator == null || !pandaAnimator.GetBool(PANDA_LISTENING));
        bool pandaWaits = m_step == TutorialSteps.PlayPanda && !BlockPanda && !m_IsEndTutorial;
        ShowHint(foxTapHint, foxWaits);
        ShowHint(pandaTapHint, pandaWaits);
    }

    static void ShowHint(SceneObject hint, bool shown)
    {
        // Called every frame, so it touches the object only when its state really differs.
        if (hint != null && hint.activeSelf != shown) hint.SetActive(shown);
    }

    /// <summary>
    /// Tests the current step's end condition and, once it holds, sets up the next step. An unmet
    /// condition leaves through break or return and is tried again next frame. None has no case, so
    /// nothing happens before Opening or after the end.
    /// </summary>
    void Step()
    {
        switch (m_step)
        {
            case TutorialSteps.PlayFox:
                if (pandaAnimator != null && pandaAnimator.GetBool(PANDA_LISTENING)) break;
                Show(playFoxMessage, false);
                Show(playInventoryMessage, true);
                // This change of step only lets the held animation run; the later ones go through
                // ChangeStep.
                if (m_animator != null) m_animator.speed = 1f;
                m_step = TutorialSteps.PlayInventory;
                foreach (var s in m_inventorySlots) s.BlockSlotClick = false;
                StartCoroutine(InventoryDelay());
                break;
            case TutorialSteps.PlayInventory:
                foreach (var s in m_inventorySlots) if (!s.WasClicked) return;
                // Stops InventoryDelay, which would otherwise call ToLocatePipes a second time and
                // restart a step the player may have left.
                StopAllCoroutines();
                ToLocatePipes(slotsClickable: false);
                break;
            case TutorialSteps.LocatePipes:
                foreach (var s in m_machineSlots) if (s.SlotIsFree) return;
                m_step = TutorialSteps.PlayPipes;
                ChangeStep();
                Show(locatePipesMessage, false);
                Show(playPipesMesssage, true);
                // Must come before PipesDelay is started, or the new delay would be stopped with
                // the rest.
                StopAllCoroutines();
                StartCoroutine(PipesDelay());
                foreach (var s in m_inventorySlots)
                {
                    s.BlockDrag = true;
                    s.BlockSlotClick = true;
                }
                foreach (var s in m_machineSlots)
                {
                    s.BlockClickSlot = false;
                    s.EnableGhost = false;
                }
                break;
            case TutorialSteps.PlayPipes:
                foreach (var s in m_machineSlots) if (!s.WasClicked) return;
                StopAllCoroutines();
                ToFoxCompletedGame();
                // Holds for the rest of this frame only, as the next Update enters the case below
                // and lets the fox be tapped.
                BlockFox = true;
                break;
            case TutorialSteps.PlayFoxCompletedGame:
                BlockFox = false;
                break;
            case TutorialSteps.PlayPanda:
                BlockFox = true;
                BlockPanda = false;
                // Before the tap the first test breaks; during the song the flag is set but the
                // machine is still enabled, so the second one does. Only when PandaSong has
                // switched the machine off does the tutorial end.
                if (!m_IsEndTutorial || (machine != null && machine.enabled)) break;
                m_step = TutorialSteps.None;
                ChangeStep();
                Show(playPandaMessage, false);
                if (winSong != null) winSong.Play();
                StopAllCoroutines();
                StartCoroutine(Return());
                break;
        }
    }

    /// <summary>
    /// Reached from Step when every pipe was tapped, with the boxes closed to clicks, or from
    /// InventoryDelay when time ran out, with them open. Either way the pipes can now be dragged
    /// and no longer tapped.
    /// </summary>
    void ToLocatePipes(bool slotsClickable)
    {
        m_step = TutorialSteps.LocatePipes;
        ChangeStep();
        Show(playInventoryMessage, false);
        Show(locatePipesMessage, true);
        foreach (var s in m_inventorySlots)
        {
            s.BlockDrag = false;
            s.BlockSlotClick = true;
        }
        foreach (var s in m_machineSlots)
        {
            s.BlockClickSlot = !slotsClickable;
            s.EnableGhost = true;
        }
    }

    /// <summary>
    /// Reached from Step once all boxes were tapped, or from PipesDelay when time ran out; it
    /// starts the time limit of the step it opens.
    /// </summary>
    void ToFoxCompletedGame()
    {
        m_step = TutorialSteps.PlayFoxCompletedGame;
        Show(playPipesMesssage, false);
        ChangeStep();
        Show(playFoxCompletedGameMessage, true);
        foreach (var s in m_machineSlots) s.BlockClickSlot = true;
        StartCoroutine(FoxCompletedDelay());
    }

    IEnumerator InventoryDelay()
    {
        yield return Wait.Seconds(playInventoryDelay);
        ToLocatePipes(slotsClickable: true);
    }

    IEnumerator PipesDelay()
    {
        yield return Wait.Seconds(playPipesDelay);
        ToFoxCompletedGame();
    }

    /// <summary>
    /// Moves on to the panda after the delay whether or not the fox was tapped. Step sets the same
    /// two Block flags again on each frame of PlayPanda.
    /// </summary>
    IEnumerator FoxCompletedDelay()
    {
        yield return Wait.Seconds(playFoxCompletedGameDelay);
        m_step = TutorialSteps.PlayPanda;
        Show(playFoxCompletedGameMessage, false);
        Show(playPandaMessage, true);
        ChangeStep();
        BlockPanda = false;
        BlockFox = true;
    }

    /// <summary>
    /// Brings the background and camera back first, then leaves time for the win song before
    /// changing screen. LeaveToLevels repeats both settings, which changes nothing by then.
    /// </summary>
    IEnumerator Return()
    {
        if (BackgroundSwitcher.Instance != null) BackgroundSwitcher.Instance.sceneObject.SetActive(true);
        if (m_mainCamera != null) m_mainCamera.enabled = true;
        yield return Wait.Seconds(RETURN_WAIT);
        LeaveToLevels();
    }

    /// <summary>
    /// One trigger serves all changes, so the animator cannot tell which step is meant. Each change
    /// after PlayInventory must fire it once, or pictures and steps drift apart.
    /// </summary>
    void ChangeStep()
    {
        if (m_animator != null) m_animator.SetTrigger(ANIMATOR_CHANGE_STATE);
    }

    public void OnPlayFox()
    {
        if (!BlockFox) StartCoroutine(FoxSong());
    }

    public void OnPlayPanda()
    {
        if (!BlockPanda) StartCoroutine(PandaSong());
    }

    public void OnSkip() => LeaveToLevels();

    public void BackAction() => LeaveToLevels();

    // The camera is switched back on here too: the levels screen could not be reached without it.
    void LeaveToLevels()
    {
        if (BackgroundSwitcher.Instance != null) BackgroundSwitcher.Instance.sceneObject.SetActive(true);
        if (m_mainCamera != null) m_mainCamera.enabled = true;
        // Opening sets this static flag, and it outlives the screen, so leaving has to clear it.
        LevelManager.isTutorial = false;
        ScreenManager.GoToLevels();
    }

    public override void Close()
    {
        // Without this a pending delay could still set a step or show a message on the closed
        // screen. Setting None then keeps Step idle until Opening runs again.
        StopAllCoroutines();
        m_step = TutorialSteps.None;
        base.Close();
    }

    // A message waits hidden while the screen's labels are filled in, so it takes its text as it shows.
    static void Show(SceneObject message, bool shown)
    {
        if (message == null) return;
        message.SetActive(shown);
        if (!shown) return;
        var label = message.GetComponent<StandardTextField>();
        if (label != null) label.UpdateLabel();
    }
}
