/*
 * Keeps a growing list of copies of one template and hands them out by their active flag. The
 * constructor fills the list with inactive copies; Get scans it for an inactive one and adds a new
 * copy only when it finds none. No separate record of use is kept, so a copy that is deactivated
 * by other means than Release is also free to be handed out again.
 */
using System.Numerics;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Util;

/// <summary>Reuses copies of a template: <see cref="Get"/> activates an idle copy, <see cref="Release"/> deactivates it.</summary>
public class Pool<T> where T : Script
{
    public const int DEFAULT_START_SIZE = 4;
    /// <summary>
    /// Initial capacity of the list, not a limit: past 64 copies it grows.
    /// </summary>
    public const int CACHE_ALLOC_SIZE = 64;

    protected readonly List<T> m_cache = new(CACHE_ALLOC_SIZE);
    protected readonly Template m_template;
    protected readonly string m_scene;
    protected readonly Vector3 m_position;
    protected readonly float m_rotation;
    protected readonly Transform m_parent;

    public Pool(Template template, int startSize)
        : this(template, startSize, null, null, Vector3.Zero, 0f) { }

    public Pool(Template template, int startSize, Transform parent)
        : this(template, startSize, parent, null, Vector3.Zero, 0f) { }

    public Pool(Template template, int startSize, Transform parent, Vector3 position, float rotation)
        : this(template, startSize, parent, null, position, rotation) { }

    public Pool(Template template, int startSize, string scene)
        : this(template, startSize, null, scene, Vector3.Zero, 0f) { }

    public Pool(Template template, int startSize, string scene, Vector3 position, float rotation)
        : this(template, startSize, null, scene, position, rotation) { }

    Pool(Template template, int startSize, Transform parent, string scene, Vector3 position, float rotation)
    {
        m_template = template;
        m_parent = parent;
        m_scene = scene;
        m_position = position;
        m_rotation = rotation;
        // Must come last: Instantiate reads the fields set above. It is virtual, so an override
        // runs here before its own class's constructor body.
        m_cache.AddRange(Instantiate(startSize));
    }

    /// <summary>Every copy the pool has made, active or not.</summary>
    public IReadOnlyList<T> cache => m_cache;

    /// <summary>Makes one inactive copy placed at the pool's position and rotation.</summary>
    public virtual T Instantiate()
    {
        var copy = EngineObject.Instantiate(m_template);
        if (m_parent != null) copy.transform.SetParent(m_parent, false);
        else if (m_scene != null && SceneManager.IsLoaded(m_scene)) SceneManager.MoveObjectToScene(copy, m_scene);
        // Set after parenting, so the position is relative to the parent. This happens only at
        // creation; a reused copy keeps whatever place its last user gave it.
        copy.transform.localPosition = m_position;
        copy.transform.localRotation = m_rotation;
        copy.SetActive(false);
        return copy.GetComponent<T>();
    }

    /// <summary>
    /// The copies are not added to the cache here; the constructor does that itself, and another
    /// caller's copies stay unknown to Get.
    /// </summary>
    public List<T> Instantiate(int count)
    {
        var list = new List<T>(count);
        for (int i = 0; i < count; i++) list.Add(Instantiate());
        return list;
    }

    /// <summary>The first idle copy in cache order, activated; a new one when all are in use.</summary>
    public T Get()
    {
        for (int i = 0; i < m_cache.Count; i++)
        {
            var element = m_cache[i];
            // Null entries are passed over but stay in the list.
            if (element != null && !element.sceneObject.activeSelf)
            {
                element.sceneObject.SetActive(true);
                return element;
            }
        }
        // With a start size of 4 and all four active, the fifth Get lands here and the cache grows
        // to 5.
        var made = Instantiate();
        m_cache.Add(made);
        made.sceneObject.SetActive(true);
        return made;
    }

    public void Release(T element)
    {
        // The copy never left the cache, so deactivating it is all that makes it available again.
        if (element != null) element.sceneObject.SetActive(false);
    }

    /// <summary>Forgets every copy; the copies themselves stay.</summary>
    public void Clear() => m_cache.Clear();
}
