using System.Collections;
using PandaPipes.Engine.Coroutines;

namespace PandaPipes.Engine.Scene;

/// <summary>
/// Base of every behaviour on a scene object. The engine calls its entry points in this order:
/// <list type="number">
/// <item><see cref="Awake"/> — creation, once, when its object is first active (after a template's authored values are set);</item>
/// <item><see cref="OnEnable"/> — each time it becomes effectively enabled (object active in the hierarchy and <see cref="enabled"/>);</item>
/// <item><see cref="Start"/> — first activation, once, before its first frame;</item>
/// <item><see cref="FixedUpdate"/> — every physics step of 0.02 s of game time (several per frame when a frame is long);</item>
/// <item>pointer entry points — pressed, released, released-as-click, entered, left;</item>
/// <item><see cref="Update"/> — every frame while <see cref="updating"/>;</item>
/// <item>timed sequences resume;</item>
/// <item><see cref="LateUpdate"/> — every frame after all updates, while <see cref="updating"/>;</item>
/// <item><see cref="OnDisable"/> — each time it stops being effectively enabled;</item>
/// <item><see cref="OnDestroy"/> — destruction, at the end of the frame in which it was destroyed.</item>
/// </list>
/// Enable and disable fire only on a real change. A component with nothing to animate switches <see cref="updating"/>
/// off; the operation that starts an animation switches it back on.
/// </summary>
public abstract class Component : EngineObject
{
    internal SceneObject _owner;
    bool _enabled = true;
    bool _updating = true;
    internal bool _awoken;
    internal bool _started;
    internal bool _effectivelyEnabled;
    internal int _sequence;
    internal ComponentHooks _hooks;

    public SceneObject sceneObject => _owner;
    public Transform transform => _owner.transform;

    public override string name { get => _owner?.name ?? GetType().Name; set => _owner.name = value; }

    /// <summary>Enabled flag. Disabling sends <see cref="OnDisable"/> and stops this component's timed sequences.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            _owner?._world.roster.ComponentEnabledChanged(this);
        }
    }

    /// <summary>Whether the per-frame entry points run. Switching it does not send enable or disable.</summary>
    public bool updating
    {
        get => _updating;
        set => _updating = value;
    }

    /// <summary>The object is active in the hierarchy and the component is enabled.</summary>
    public bool isActiveAndEnabled => _effectivelyEnabled;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The pointer went down on this object's topmost collider.</summary>
    protected internal virtual void OnPointerPressed() { }
    /// <summary>
    /// The pointer went up after a press that began on this object, wherever it now is; also on a component that
    /// took the press with <see cref="CapturePointer"/>.
    /// </summary>
    protected internal virtual void OnPointerReleased() { }
    /// <summary>The pointer went up over the same object on which the press began.</summary>
    protected internal virtual void OnPointerClick() { }
    protected internal virtual void OnPointerEnter() { }
    protected internal virtual void OnPointerExit() { }

    /// <summary>
    /// Takes over the press under way: its release comes to this component too (after the pressed object), once,
    /// while it is enabled. A component that handles a press begun on other objects listens this way instead of
    /// watching the button.
    /// </summary>
    protected void CapturePointer() => World.Current?.pointer.Capture(this);

    // ---- timed sequences ----

    /// <summary>Starts a timed sequence owned by this component; its first step runs now.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        if (routine == null) return null;
        if (_owner == null || !_owner.activeInHierarchy)
        {
            Platform.Log.Warning($"Coroutine couldn't be started because the object '{name}' is inactive!");
            return null;
        }
        return _owner._world.coroutines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine routine)
    {
        if (routine != null) _owner?._world.coroutines.Stop(routine);
    }

    public void StopAllCoroutines() => _owner?._world.coroutines.StopAll(this);

    // ---- conveniences ----

    public T GetComponent<T>() where T : class => _owner.GetComponent<T>();
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => _owner.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => _owner.GetComponentsInChildren<T>(includeInactive);
    public T GetComponentInParent<T>() where T : class => _owner.GetComponentInParent<T>();
    public T[] GetComponents<T>() where T : class => _owner.GetComponents<T>();

    public static T FindObjectOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectOfType<T>(includeInactive);
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectsOfType<T>(includeInactive);

    /// <summary>Keeps the root of this object alive when scenes are unloaded.</summary>
    public static void DontDestroyOnLoad(SceneObject o) => World.Current.DontDestroyOnLoad(o);

    public override string ToString() => $"{GetType().Name}({name})";
}
