/*
 * Gives derived components shorthand for the transform and scene object they sit on. Awake stores
 * both references, and the members below read those fields instead of looking the object up again,
 * so they work only once Awake has run. Singleton shows the pattern: it calls base.Awake first and
 * then reads m_transform.parent. Most members forward to one transform property or call, with a
 * Space argument choosing between local and world values, while the search methods walk the tree
 * beneath the object.
 */
using System.Numerics;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Util;

/// <summary>
/// A component base that caches its object and transform at creation and offers transform conveniences.
/// Kinds that override <see cref="Awake"/> call this one first.
/// </summary>
public abstract class Script : Component
{
    /// <summary>
    /// Null until Awake has run, so an override that skips the base call makes the members below
    /// throw.
    /// </summary>
    protected Transform m_transform;
    protected SceneObject m_sceneObject;

    protected override void Awake()
    {
        m_sceneObject = sceneObject;
        m_transform = transform;
    }

    public virtual Vector3 Forward => m_transform.forward;
    public virtual Vector3 Up => m_transform.up;
    public virtual Vector3 Right => m_transform.right;
    /// <summary>
    /// Negates the transform's own vector, not Forward, so overriding Forward leaves this
    /// unchanged; Down and Left work likewise.
    /// </summary>
    public virtual Vector3 Back => -m_transform.forward;
    public virtual Vector3 Down => -m_transform.up;
    public virtual Vector3 Left => -m_transform.right;

    /// <summary>
    /// Reads the object's own flag, whereas BalloonSpawner tests activeInHierarchy.
    /// </summary>
    public bool IsSceneObjectActive() => m_sceneObject.activeSelf;
    public virtual Transform GetTransform() => m_transform;
    public virtual SceneObject GetSceneObject() => m_sceneObject;
    public void SetLayer(int layer) => m_sceneObject.layer = layer;
    public int GetLayer() => m_sceneObject.layer;
    public virtual void SetActive(bool value) => m_sceneObject.SetActive(value);

    public virtual void SetPosition(Vector3 position, Space space)
    {
        if (space == Space.Self) m_transform.localPosition = position;
        else m_transform.position = position;
    }

    /// <summary>Rotation about the view axis in degrees.</summary>
    public virtual void SetRotation(float rotation, Space space)
    {
        if (space == Space.Self) m_transform.localRotation = rotation;
        else m_transform.rotation = rotation;
    }

    public virtual void SetRotation(Vector3 eulerAngles, Space space)
    {
        if (space == Space.Self) m_transform.localEulerAngles = eulerAngles;
        else m_transform.eulerAngles = eulerAngles;
    }

    /// <summary>
    /// Packs the angles as X = pitch, Y = yaw, Z = roll and goes through the vector overload, so an
    /// override of that one applies here too.
    /// </summary>
    public virtual void SetRotation(float pitch, float yaw, float roll, Space space) =>
        SetRotation(new Vector3(pitch, yaw, roll), space);

    public virtual void SetPositionAndRotation(Vector3 position, float rotation, Space space)
    {
        // Both steps call the virtual setters, so a subclass that overrides either changes this
        // method as well.
        SetPosition(position, space);
        SetRotation(rotation, space);
    }

    public virtual Vector3 Position(Space space) => space == Space.World ? m_transform.position : m_transform.localPosition;
    public virtual float Rotation(Space space) => space == Space.World ? m_transform.rotation : m_transform.localRotation;

    public virtual Vector3 Scale() => m_transform.localScale;
    public virtual void SetScale(Vector3 scale) => m_transform.localScale = scale;
    /// <summary>
    /// Writes the transform directly; an override of the vector overload is not called from here.
    /// </summary>
    public virtual void SetScale(float x, float y, float z) => m_transform.localScale = new Vector3(x, y, z);

    public virtual void SetParent(Transform parent, bool worldPositionStays) => m_transform.SetParent(parent, worldPositionStays);

    public virtual Vector3 TransformPoint(Vector3 point) => m_transform.TransformPoint(point);
    public virtual Vector3 TransformDirection(Vector3 direction) => m_transform.TransformDirection(direction);
    public virtual Vector3 InverseTransformPoint(Vector3 point) => m_transform.InverseTransformPoint(point);
    public virtual Vector3 InverseTransformDirection(Vector3 direction) => m_transform.InverseTransformDirection(direction);

    public virtual Transform Find(string name) => m_transform.Find(name);

    /// <summary>Every descendant whose name contains the text, a node before its children, children in order.</summary>
    public virtual List<Transform> FindContain(string text)
    {
        var found = new List<Transform>(20);
        CollectContaining(m_transform, text, found);
        return found;
    }

    /// <summary>The same for each text in turn, into one list; a node matching two texts is listed twice.</summary>
    public virtual List<Transform> FindContain(string[] texts)
    {
        var found = new List<Transform>(20);
        // Each text gets its own full walk, so all matches of the first text come before those of
        // the second.
        foreach (var text in texts) CollectContaining(m_transform, text, found);
        return found;
    }

    /// <summary>
    /// Depth-first and case-sensitive. The starting node is not tested, and a child that fails the
    /// test is still descended into. With children A (holding B) and C all matching, the list is A,
    /// B, C.
    /// </summary>
    static void CollectContaining(Transform node, string text, List<Transform> found)
    {
        for (int i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i);
            if (child.name.Contains(text, StringComparison.Ordinal)) found.Add(child);
            CollectContaining(child, text, found);
        }
    }

    public void ResetToOrigin()
    {
        m_transform.localPosition = Vector3.Zero;
        m_transform.localRotation = 0f;
        m_transform.localScale = Vector3.One;
    }

    /// <summary>The first T on a direct child or below it, children in order; the object itself is not searched.</summary>
    public T GetComponentOnlyChildren<T>() where T : class
    {
        for (int i = 0; i < m_transform.childCount; i++)
        {
            // Finishes one child's whole subtree before the next, so a deep match under the first
            // child wins over a direct match on the second.
            var found = m_transform.GetChild(i).sceneObject.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }
}
