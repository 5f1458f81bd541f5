using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Animation;
using PandaPipes.Engine.Audio;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Progress;
using PandaPipes.Game.Screens;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Tutorials;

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
    public const float FOX_NOTE_LEAD = 0.05f;
    public const float SONG_TAIL = 1.3f;
    public const float RETURN_WAIT = 3f;
    public const string STEP_LOG = "Tutorial step: ";

    public Animator pandaAnimator, foxAnimator;
    /// <summary>The little machine's own motion: on while the panda plays.</summary>
    public Animator machine;
    public UIMachineSlot leftMachineSlot, midleMachineSlot, rightMachineSlot;
    public SceneObject playFoxMessage, playInventoryMessage, locatePipesMessage, playPipesMesssage, playFoxCompletedGameMessage, playPandaMessage;
    public float playInventoryDelay = 3f, playPipesDelay = 3f, playFoxCompletedGameDelay = 3f;
    public GameSong[] foxsSong = Array.Empty<GameSong>();
    /// <summary>
    /// Makes <see cref="foxsSong"/> the first time the tutorial opens: the fox's voice is read then, not with the
    /// screens of every start, most of which never show the tutorial.
    /// </summary>
    public Func<GameSong[]> makeFoxsSong;
    public GameSong[] pandaSong = Array.Empty<GameSong>();
    public AudioSource winSong;
    public ParticleSystem foxParticles;
    /// <summary>Bubbles over the fox and the panda, up while the step waits for that character to be tapped.</summary>
    public SceneObject foxTapHint, pandaTapHint;

    Animator _animator;
    AudioSource _pandaAudioSource, _foxAudioSource;
    MainCamera _mainCamera;
    UIMachineSlot[] _machineSlots = Array.Empty<UIMachineSlot>();
    UIInventorySlot[] _inventorySlots = Array.Empty<UIInventorySlot>();
    TutorialSteps _step = TutorialSteps.None, _loggedStep = TutorialSteps.None;
    bool _isEndTutorial;

    public bool BlockFox, BlockPanda;

    public TutorialSteps step => _step;
    public IReadOnlyList<UIInventorySlot> inventorySlots => _inventorySlots;
    public IReadOnlyList<UIMachineSlot> machineSlots => _machineSlots;

    public override void Open()
    {
        // The tutorial lies where the camera is: the camera does not move while it is on.
        var cam = ScreenManager.current != null ? ScreenManager.current.mainCamera : null;
        if (cam != null)
        {
            var at = cam.transform.position;
            transform.position = new Vector3(at.X, at.Y, 0f);
            float zoom = cam.targetSize / DEFAULT_CAMERA_SIZE;
            transform.localScale = new Vector3(zoom, zoom, 1f);
        }
        if (makeFoxsSong != null)
        {
            foxsSong = makeFoxsSong();
            makeFoxsSong = null;
        }
        base.Open();
        _machineSlots = new[] { leftMachineSlot, midleMachineSlot, rightMachineSlot };
        _inventorySlots = sceneObject.GetComponentsInChildren<UIInventorySlot>();
        _animator = GetComponent<Animator>();
        _pandaAudioSource = pandaAnimator != null ? pandaAnimator.GetComponentInParent<AudioSource>() : null;
        _foxAudioSource = foxAnimator != null ? foxAnimator.GetComponentInParent<AudioSource>() : null;
        _isEndTutorial = false;
        Restart();
        StartCoroutine(Opening());
    }

    public override void StartScreen() => backAction = BackAction;

    // Opened again after it was played, the tutorial starts over: every pipe home, every box empty and untapped.
    void Restart()
    {
        foreach (var s in _inventorySlots)
        {
            s.Clear();
            if (s.m_pipe != null) s.m_pipe.Rest();
        }
        foreach (var s in _machineSlots) if (s != null) s.Clear();
        if (_animator != null && _animator.controller != null && _animator.controller.defaultState != null)
            _animator.Play(_animator.controller.defaultState.name);
        if (machine != null) machine.enabled = false;
    }

    IEnumerator Opening()
    {
        yield return null;
        _step = TutorialSteps.PlayFox;
        StartCoroutine(FoxSong());
        Show(playFoxMessage, true);
        if (_animator != null) _animator.speed = 0f;
        foreach (var s in _inventorySlots)
        {
            s.BlockDrag = true;
            s.BlockSlotClick = true;
        }
        foreach (var s in _machineSlots) s.BlockClickSlot = true;
        BlockFox = BlockPanda = true;
        yield return null;
        if (BackgroundSwitcher.Instance != null) BackgroundSwitcher.Instance.sceneObject.SetActive(false);
        _mainCamera = ScreenManager.current != null ? ScreenManager.current.mainCamera : null;
        if (_mainCamera != null) _mainCamera.enabled = false;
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

    IEnumerator FoxSong()
    {
        if (pandaAnimator != null) pandaAnimator.SetBool(PANDA_LISTENING, true);
        yield return Wait.Seconds(0.1f);
        foreach (var s in foxsSong)
        {
            if (foxAnimator != null) foxAnimator.SetTrigger(FOX_PLAY);
            yield return Wait.Seconds(FOX_NOTE_LEAD);
            Sound(_foxAudioSource, s.clip);
            if (foxParticles != null) foxParticles.Play();
            yield return Wait.Seconds(s.time);
        }
        yield return Wait.Seconds(SONG_TAIL);
        if (pandaAnimator != null) pandaAnimator.SetBool(PANDA_LISTENING, false);
    }

    IEnumerator PandaSong()
    {
        _isEndTutorial = true;
        if (machine != null) machine.enabled = true;
        foreach (var s in pandaSong)
        {
            Sound(_pandaAudioSource, s.clip);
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
        source.Stop();
        source.clip = clip;
        source.Play();
    }

    protected override void Update()
    {
        Step();
        if (_step != _loggedStep)
        {
            _loggedStep = _step;
            Log.Info(STEP_LOG + _step);
        }
        // The fox may be tapped (and it is not already playing): its bubble says so. The panda's says the same.
        bool foxWaits = _step == TutorialSteps.PlayFoxCompletedGame && !BlockFox
            && (pandaAnimator == null || !pandaAnimator.GetBool(PANDA_LISTENING));
        bool pandaWaits = _step == TutorialSteps.PlayPanda && !BlockPanda && !_isEndTutorial;
        ShowHint(foxTapHint, foxWaits);
        ShowHint(pandaTapHint, pandaWaits);
    }

    static void ShowHint(SceneObject hint, bool shown)
    {
        if (hint != null && hint.activeSelf != shown) hint.SetActive(shown);
    }

    void Step()
    {
        switch (_step)
        {
            case TutorialSteps.PlayFox:
                if (pandaAnimator != null && pandaAnimator.GetBool(PANDA_LISTENING)) break;
                Show(playFoxMessage, false);
                Show(playInventoryMessage, true);
                if (_animator != null) _animator.speed = 1f;
                _step = TutorialSteps.PlayInventory;
                foreach (var s in _inventorySlots) s.BlockSlotClick = false;
                StartCoroutine(InventoryDelay());
                break;
            case TutorialSteps.PlayInventory:
                foreach (var s in _inventorySlots) if (!s.WasClicked) return;
                StopAllCoroutines();
                ToLocatePipes(slotsClickable: false);
                break;
            case TutorialSteps.LocatePipes:
                foreach (var s in _machineSlots) if (s.SlotIsFree) return;
                _step = TutorialSteps.PlayPipes;
                ChangeStep();
                Show(locatePipesMessage, false);
                Show(playPipesMesssage, true);
                StopAllCoroutines();
                StartCoroutine(PipesDelay());
                foreach (var s in _inventorySlots)
                {
                    s.BlockDrag = true;
                    s.BlockSlotClick = true;
                }
                foreach (var s in _machineSlots)
                {
                    s.BlockClickSlot = false;
                    s.EnableGhost = false;
                }
                break;
            case TutorialSteps.PlayPipes:
                foreach (var s in _machineSlots) if (!s.WasClicked) return;
                StopAllCoroutines();
                ToFoxCompletedGame();
                BlockFox = true;
                break;
            case TutorialSteps.PlayFoxCompletedGame:
                BlockFox = false;
                break;
            case TutorialSteps.PlayPanda:
                BlockFox = true;
                BlockPanda = false;
                if (!_isEndTutorial || (machine != null && machine.enabled)) break;
                _step = TutorialSteps.None;
                ChangeStep();
                Show(playPandaMessage, false);
                if (winSong != null) winSong.Play();
                StopAllCoroutines();
                StartCoroutine(Return());
                break;
        }
    }

    void ToLocatePipes(bool slotsClickable)
    {
        _step = TutorialSteps.LocatePipes;
        ChangeStep();
        Show(playInventoryMessage, false);
        Show(locatePipesMessage, true);
        foreach (var s in _inventorySlots)
        {
            s.BlockDrag = false;
            s.BlockSlotClick = true;
        }
        foreach (var s in _machineSlots)
        {
            s.BlockClickSlot = !slotsClickable;
            s.EnableGhost = true;
        }
    }

    void ToFoxCompletedGame()
    {
        _step = TutorialSteps.PlayFoxCompletedGame;
        Show(playPipesMesssage, false);
        ChangeStep();
        Show(playFoxCompletedGameMessage, true);
        foreach (var s in _machineSlots) s.BlockClickSlot = true;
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

    IEnumerator FoxCompletedDelay()
    {
        yield return Wait.Seconds(playFoxCompletedGameDelay);
        _step = TutorialSteps.PlayPanda;
        Show(playFoxCompletedGameMessage, false);
        Show(playPandaMessage, true);
        ChangeStep();
        BlockPanda = false;
        BlockFox = true;
    }

    IEnumerator Return()
    {
        if (BackgroundSwitcher.Instance != null) BackgroundSwitcher.Instance.sceneObject.SetActive(true);
        if (_mainCamera != null) _mainCamera.enabled = true;
        yield return Wait.Seconds(RETURN_WAIT);
        LeaveToLevels();
    }

    void ChangeStep()
    {
        if (_animator != null) _animator.SetTrigger(ANIMATOR_CHANGE_STATE);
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
        if (_mainCamera != null) _mainCamera.enabled = true;
        LevelManager.isTutorial = false;
        ScreenManager.GoToLevels();
    }

    public override void Close()
    {
        StopAllCoroutines();
        _step = TutorialSteps.None;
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
