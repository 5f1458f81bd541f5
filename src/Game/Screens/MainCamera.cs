using System.Collections;
using System.Numerics;
using PandaPipes.Engine.Coroutines;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;
using PandaPipes.Game.Play;
using PandaPipes.Game.Progress;
using PandaPipes.Game.UI;

namespace PandaPipes.Game.Screens;

/// <summary>
/// The camera that glides between screens and, in a level, zooms out for tall stacks of pipes. It rests until
/// <see cref="SetTarget"/> or <see cref="SetTargetOffset"/> wakes it (two frames later); each frame it then zooms
/// by a fixed share of the remaining size and glides toward <see cref="target"/>, and on arrival it snaps there,
/// calls back and rests again. In a level the heads-up display rides along under it, scaled with the zoom so
/// that it keeps its size on screen.
/// </summary>
public class MainCamera : Component
{
    /// <summary>Reference half-height of the view.</summary>
    public const float REFERENCE_SIZE = 2.4f;
    /// <summary>Glide weight per second of frame time.</summary>
    public const float MOVE_WEIGHT = 3.5f;
    /// <summary>Closer than this to the target, the camera has arrived.</summary>
    public const float ARRIVED = 0.01f;
    /// <summary>Closer than this to the target size, the zoom is done.</summary>
    public const float ZOOMED = 0.001f;

    public static MainCamera current { get => ScreenFlow.current.mainCamera; set => ScreenFlow.current.mainCamera = value; }

    /// <summary>World units per unit of a screen's camera position.</summary>
    public Vector2 sceneOffset = new(4f, 2.4f);
    /// <summary>Authored: the share of the remaining zoom covered per frame outside a level.</summary>
    public float moveFactor = 0.08f;
    /// <summary>Authored: the share of the remaining zoom covered per frame in a level.</summary>
    public float moveFactorInGame = 0.08f;
    /// <summary>
    /// Authored: how much of the machine's zoom offset the camera takes. The machine asks for a little room per
    /// low note; the pipes' authored height decides how much room a stack really needs.
    /// </summary>
    public float inGameZoomScale = 1f;
    /// <summary>The local position to reach.</summary>
    public Vector3 target;
    /// <summary>The orthographic half-height to reach.</summary>
    public float targetSize = REFERENCE_SIZE;
    /// <summary>Called on arrival.</summary>
    public Action cb;
    public bool inGame;
    public float inGameOffsetY;

    Camera _camera;
    ScreenManager _manager;
    // The screen's own aim and size, from the last SetTarget; a level rises from there.
    Vector3 _screenTarget;
    float _screenSize = REFERENCE_SIZE;
    Coroutine _wakeUp;
    // The display riding along, and where it lived before.
    GUI _hud;
    Transform _hudHome;
    Vector3 _hudHomePosition;
    Vector3 _hudHomeScale = Vector3.One;

    protected override void Awake()
    {
        current = this;
        _camera = GetComponent<Camera>();
        target = transform.localPosition;
        _screenTarget = target;
        if (_camera != null) _screenSize = targetSize = _camera.orthographicSize;
        updating = false;
    }

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    /// <summary>A point 10 units toward the viewer from the current screen's position, raised by <see cref="inGameOffsetY"/> in a level.</summary>
    public Vector3 destination => new(_screenTarget.X, _screenTarget.Y + (inGame ? inGameOffsetY : 0f), -10f);

    public float currentFactor => inGame ? moveFactorInGame : moveFactor;

    public float zoom => REFERENCE_SIZE / targetSize;

    /// <summary>The display currently riding under the camera, if any.</summary>
    public GUI hud => _hud;

    /// <summary>Aims at screen position (<paramref name="x"/>, <paramref name="y"/>) with half-height <paramref name="size"/>.</summary>
    public void SetTarget(float x, float y, float size, Action callback)
    {
        if (inGame) ReturnHud();
        inGame = false;
        inGameOffsetY = 0f;
        target = new Vector3(sceneOffset.X * x, sceneOffset.Y * y, transform.localPosition.Z);
        _screenTarget = target;
        targetSize = size;
        _screenSize = size;
        cb = callback;
        WakeUp();
    }

    /// <summary>Puts the camera on screen position (<paramref name="x"/>, <paramref name="y"/>) with half-height <paramref name="size"/> at once, without a glide.</summary>
    public void PlaceAt(float x, float y, float size)
    {
        var at = new Vector3(sceneOffset.X * x, sceneOffset.Y * y, transform.localPosition.Z);
        transform.localPosition = at;
        target = at;
        _screenTarget = at;
        targetSize = size;
        _screenSize = size;
        if (_camera != null) _camera.orthographicSize = size;
        ParallaxModifier.ApplyAll();
    }

    /// <summary>In a level: make room above the machine by zooming out by <paramref name="offset"/>.</summary>
    public void SetTargetOffset(float y, float offset)
    {
        inGame = true;
        inGameOffsetY = y;
        targetSize = REFERENCE_SIZE + offset * inGameZoomScale;
        // The bottom of the view stays where the screen put it: the view grows upward only, over the pipes.
        target = _screenTarget + new Vector3(0f, targetSize - _screenSize, 0f);
        WakeUp();
        if (offset > 0f) AdoptHud();
    }

    void WakeUp()
    {
        if (_wakeUp != null) StopCoroutine(_wakeUp);
        _wakeUp = StartCoroutine(WakingUp());
    }

    IEnumerator WakingUp()
    {
        updating = false;
        yield return null;
        yield return null;
        updating = true;
        _wakeUp = null;
    }

    protected override void Update()
    {
        if (LevelManager.isTutorial) return;
        // Among the screens (their manager rides on this camera), the camera waits until one of them is open.
        if (_manager == null) _manager = GetComponent<ScreenManager>();
        if (_manager != null && Screen.current == null) return;
        if (_camera != null) _camera.orthographicSize += (targetSize - _camera.orthographicSize) * currentFactor;
        var p = transform.localPosition;
        transform.localPosition = Vector3.Lerp(p, target, MOVE_WEIGHT * Time.deltaTime);
        // Arrival waits for the zoom too: a level's reframing may hardly move the camera at all.
        bool zoomed = _camera == null || MathF.Abs(_camera.orthographicSize - targetSize) < ZOOMED;
        if (Vector3.Distance(transform.localPosition, target) < ARRIVED && zoomed)
        {
            transform.localPosition = target;
            if (_camera != null) _camera.orthographicSize = targetSize;
            updating = false;
            var callback = cb;
            cb = null;
            callback?.Invoke();
        }
        ParallaxModifier.ApplyAll();
        if (inGame) ScaleHud();
    }

    void ScaleHud()
    {
        var gui = Level.gui;
        if (gui == null || _camera == null) return;
        // In the view's plane only: the display's depths stay as built.
        float s = _camera.orthographicSize / REFERENCE_SIZE;
        gui.transform.localScale = new Vector3(s, s, 1f);
    }

    void AdoptHud()
    {
        var gui = Level.gui;
        if (gui == null || gui == _hud) return;
        if (_hud != null) ReturnHud();
        _hud = gui;
        _hudHome = gui.transform.parent;
        _hudHomePosition = gui.transform.localPosition;
        _hudHomeScale = gui.transform.localScale;
        float z = gui.transform.position.Z;
        gui.transform.SetParent(transform, false);
        // The display is laid out around the view's middle; its depth stays where it was.
        gui.transform.localPosition = new Vector3(0f, 0f, z - transform.position.Z);
        ScaleHud();
    }

    void ReturnHud()
    {
        if (_hud == null) return;
        var gui = _hud;
        _hud = null;
        if (!HomeStands())
        {
            // Its level is gone: the display must not outlive it under the camera.
            Destroy(gui.sceneObject);
            return;
        }
        gui.transform.SetParent(_hudHome, false);
        gui.transform.localPosition = _hudHomePosition;
        gui.transform.localScale = _hudHomeScale;
        _hudHome = null;
    }

    bool HomeStands() => _hudHome != null && _hudHome.sceneObject != null;

    /// <summary>A level closes: a display riding under the camera goes with it.</summary>
    public void LevelClosed(Level level)
    {
        if (_hud == null) return;
        if (HomeStands() && _hudHome != level.transform) return;
        Destroy(_hud.sceneObject);
        _hud = null;
        _hudHome = null;
    }
}
