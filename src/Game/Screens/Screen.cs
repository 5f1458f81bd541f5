using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.UI;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Screens;

/// <summary>
/// Base of every screen. All screens lie side by side in one world and register with the screen manager when
/// they are created, so the manager must exist first. Opening a screen refreshes its labels at once, restores its
/// fade one frame later and starts the screen <see cref="wait"/> seconds after that; its colliders stay off until
/// the manager's transition is over.
/// </summary>
public abstract class Screen : Component
{
    public const float DEFAULT_CAMERA_SIZE = 2.4f;

    /// <summary>The screen opened last.</summary>
    public static Screen current { get => ScreenFlow.current.screen; set => ScreenFlow.current.screen = value; }

    /// <summary>Seconds between the restored fade and <see cref="StartScreen"/>.</summary>
    public float wait = 0.4f;
    /// <summary>What the back key does while this screen is current and no overlay is open.</summary>
    public Action backAction;
    /// <summary>The button Enter and Space press while this screen is current and no overlay is open.</summary>
    public CommonButton defaultButton;
    /// <summary>Refreshes the screen's stars and coins displays.</summary>
    public Action updateStarsDisplay;
    public FadeOutAllSR fader;
    /// <summary>Where the camera goes for this screen, in screen-grid units.</summary>
    public Vector2 cameraPosition;
    public float cameraSize = DEFAULT_CAMERA_SIZE;
    /// <summary>
    /// The next opening starts the screen without its <see cref="wait"/>: the boot's first screen, which the camera
    /// already frames and which has no screen before it to take over from.
    /// </summary>
    public bool startsAtOnce;
    /// <summary>True once <see cref="StartScreen"/> has run since the screen last opened: its controls are bound.</summary>
    public bool isStarted { get; private set; }

    readonly List<BoxCollider2D> _colliders = new();
    readonly List<StandardTextField> _labels = new();
    readonly List<Tremble> _trembles = new();

    protected override void Awake()
    {
        fader = GetComponent<FadeOutAllSR>();
        if (ScreenManager.current != null) ScreenManager.current.screens.Add(this);
    }

    protected override void OnDestroy()
    {
        if (ScreenManager.current != null) ScreenManager.current.screens.Remove(this);
        if (current == this) current = null;
    }

    /// <summary>Shows the screen with its colliders off; opening the current screen again restarts it.</summary>
    public virtual void Open()
    {
        isStarted = false;
        sceneObject.SetActive(true);
        StartCoroutine(Init());
        collidersEnabled = false;
        current = this;
    }

    IEnumerator Init()
    {
        bool atOnce = startsAtOnce;
        startsAtOnce = false;
        _labels.Clear();
        sceneObject.GetComponentsInChildren(_labels);
        for (int i = 0; i < _labels.Count; i++) _labels[i].UpdateLabel();
        yield return null;
        if (fader != null) fader.Revert();
        if (!atOnce) yield return Wait.Seconds(wait);
        StartScreen();
        isStarted = true;
    }

    /// <summary>The screen's own behaviour starts here: buttons, music, sequences.</summary>
    public virtual void StartScreen() { }

    public virtual void FadeIn()
    {
        if (fader != null) fader.target = 1f;
    }

    public virtual void FadeOut()
    {
        if (fader != null) fader.target = 0f;
    }

    /// <summary>Another screen is about to open.</summary>
    public virtual void StartExit() { }

    public void UpdateStarsDisplay() => updateStarsDisplay?.Invoke();

    /// <summary>
    /// An overlay over the screen makes it not current. Only its per-frame work stops: its sequences (a delayed
    /// start, the title's panda) carry on under the overlay.
    /// </summary>
    public virtual bool isCurrent
    {
        set
        {
            updating = value;
            collidersEnabled = value;
        }
    }

    /// <summary>Every collider on the screen's active children.</summary>
    public virtual bool collidersEnabled
    {
        set
        {
            _colliders.Clear();
            sceneObject.GetComponentsInChildren(_colliders);
            for (int i = 0; i < _colliders.Count; i++) _colliders[i].enabled = value;
        }
    }

    public virtual void Close()
    {
        _trembles.Clear();
        sceneObject.GetComponentsInChildren(_trembles, true);
        for (int i = 0; i < _trembles.Count; i++)
        {
            _trembles[i].offset = 0f;
            _trembles[i].transform.localRotation = 0f;
        }
        sceneObject.SetActive(false);
        if (fader != null) fader.enabled = false;
    }
}
