/*
 * Holds an object's components and its place in the active hierarchy, and reports changes of
 * either to the roster of the world it was made in. SetActive leads to HierarchyActiveChanged,
 * which settles the stored flag, has the roster enable or disable the components, and then goes
 * down through the children. Both AddComponent methods go through AttachComponent, which may run
 * Awake before it returns. The look-ups skip destroyed components but return disabled ones.
 */
namespace PandaPipes.Engine.Scene;

/// <summary>
/// An object of the scene: a name, an active flag, a transform with parent and children, and components.
/// An object is active in the hierarchy when it and all its ancestors are active.
/// </summary>
public sealed class SceneObject : EngineObject
{
    string _name;
    bool _activeSelf = true;
    /// <summary>
    /// Stored rather than worked out at each read; set only by the constructor and
    /// HierarchyActiveChanged, so it must be brought up to date whenever an ancestor's state
    /// changes.
    /// </summary>
    bool _activeInHierarchy;
    internal readonly List<Component> _components = new();
    /// <summary>
    /// Fixed at construction, so later calls reach this object's own world even when another one is
    /// current.
    /// </summary>
    internal readonly World _world;
    internal int _id;

    public readonly Transform transform;

    /// <summary>Name of the scene this object belongs to (its root's scene).</summary>
    public string scene { get; internal set; }

    /// <summary>A free integer layer, kept for game code that groups objects.</summary>
    public int layer { get; set; }

    public string tag { get; set; } = "";

    /// <summary>
    /// A root is active at once and needs no callbacks, having no components yet. Under a parent
    /// the flag starts false. The scene is the one being loaded, until a parent's scene replaces
    /// it.
    /// </summary>
    public SceneObject(string name = "Object", Transform parent = null)
    {
        _world = World.Current ?? throw new InvalidOperationException("No world: create one before making objects.");
        _name = name;
        transform = new Transform(this);
        scene = _world.sceneBeingLoaded;
        _world.roster.Register(this);
        if (parent != null) transform.SetParent(parent, false);
        else _activeInHierarchy = true;
    }

    public override string name { get => _name; set => _name = value; }

    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => _activeInHierarchy && !_destroyed;

    public IReadOnlyList<Component> components => _components;

    /// <summary>
    /// Under an inactive parent only activeSelf changes: the object was and stays inactive in the
    /// hierarchy, so no component hears of it.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || _destroyed) return;
        bool was = _activeInHierarchy;
        _activeSelf = value;
        HierarchyActiveChanged(was);
    }

    internal void OnParentChanged()
    {
        // An object taken out from under its parent keeps the scene it had there.
        if (transform.parent != null) scene = transform.parent.sceneObject.scene;
    }

    /// <summary>Recomputes the active-in-hierarchy flag of this subtree and sends enable/disable on change.</summary>
    internal void HierarchyActiveChanged(bool wasActive)
    {
        var p = transform.parent;
        bool now = _activeSelf && (p == null || p.sceneObject._activeInHierarchy);
        // No change here means none below, so the whole subtree is skipped.
        if (now == wasActive && now == _activeInHierarchy) return;
        // Stored before the roster is told, because ObjectActivated and Activate read it through
        // activeInHierarchy.
        _activeInHierarchy = now;
        if (now) _world.roster.ObjectActivated(this);
        else _world.roster.ObjectDeactivated(this);
        // Children follow their parent's components, since their own state is worked out from the
        // parent's flag. The index loop allows callbacks to add or remove children. A child that
        // is itself switched off stays inactive and ends the walk there.
        for (int i = 0; i < transform._children.Count; i++)
        {
            var c = transform._children[i].sceneObject;
            c.HierarchyActiveChanged(c._activeInHierarchy);
        }
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    /// <summary>
    /// For a type known only at run time: it needs a public parameterless constructor, and the cast
    /// throws for anything that is not a Component before it is attached.
    /// </summary>
    public Component AddComponent(Type type)
    {
        var c = (Component)Activator.CreateInstance(type);
        AttachComponent(c);
        return c;
    }

    void AttachComponent(Component c)
    {
        if (_destroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object {name}.");
        // Owner and list entry come first, because ComponentAdded reads the owner and may run an
        // Awake that looks up components here.
        c._owner = this;
        _components.Add(c);
        _world.roster.ComponentAdded(c);
    }

    internal void RemoveComponentInternal(Component c) => _components.Remove(c);

    /// <summary>
    /// Returns the first match in list order; T may also be an interface, as the test is by type
    /// and not by exact class.
    /// </summary>
    public T GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i]._destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    /// <summary>
    /// Adds to the list without clearing it, which lets GetComponentsInChildren gather a whole
    /// subtree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i]._destroyed) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>This object's component or the first in its descendants (depth first), skipping inactive ones unless asked.</summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Stopping at an inactive object loses nothing, as its descendants are inactive too.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform._children)
        {
            var found = child.sceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        foreach (var child in transform._children)
            child.sceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public T GetComponentInParent<T>() where T : class
    {
        // Starts with this object itself and then climbs to the root, whether or not the objects
        // are active.
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.sceneObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public override string ToString() => $"SceneObject({_name})";
}
