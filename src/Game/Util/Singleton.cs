using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Util;

/// <summary>
/// A <see cref="Script"/> of which one root instance lives across scene loads. A copy under a parent becomes the
/// instance without that protection; a second root copy removes its own component.
/// </summary>
public abstract class Singleton<T> : Script where T : Singleton<T>
{
    protected static T m_instance
    {
        get => UtilState.current.singletons.TryGetValue(typeof(T), out var o) ? (T)o : null;
        set => UtilState.current.singletons[typeof(T)] = value;
    }

    public static T Instance => m_instance;

    protected override void Awake()
    {
        base.Awake();
        if (m_transform.parent != null)
        {
            m_instance = (T)this;
            return;
        }
        if (m_instance == null)
        {
            m_instance = (T)this;
            DontDestroyOnLoad(m_sceneObject);
            OnSingleInstance();
            return;
        }
        Destroy(this);
    }

    /// <summary>Called once, on the root instance that survives; the kind initialises itself here.</summary>
    protected virtual void OnSingleInstance() { }
}
