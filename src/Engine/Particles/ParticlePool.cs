using System.Numerics;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Particles;

/// <summary>
/// Copies of one particle template, made ahead and played again and again: <see cref="Play"/> takes a copy
/// whose bursts are over, moves it and restarts its systems; a new copy is made only while every one is still
/// busy. The copies live under <see cref="parent"/> and go with it.
/// </summary>
public sealed class ParticlePool
{
    readonly List<PooledParticles> _copies = new();

    public Template template { get; }
    public Transform parent { get; }

    /// <summary>Makes <paramref name="prewarm"/> idle copies now, so that the first plays make nothing.</summary>
    public ParticlePool(Template template, Transform parent, int prewarm)
    {
        this.template = template;
        this.parent = parent;
        for (int i = 0; i < prewarm; i++) Make();
    }

    /// <summary>Copies made so far, busy or idle.</summary>
    public int count => _copies.Count;

    /// <summary>Plays a copy at world <paramref name="position"/>, unrotated; the copy goes idle again when its particles are gone.</summary>
    public SceneObject Play(Vector3 position)
    {
        PooledParticles copy = null;
        for (int i = 0; i < _copies.Count; i++)
        {
            var c = _copies[i];
            if (c == null) continue;
            if (!c.sceneObject.activeSelf)
            {
                copy = c;
                break;
            }
        }
        copy ??= Make();
        var t = copy.transform;
        t.position = position;
        t.rotation = 0f;
        copy.sceneObject.SetActive(true);
        copy.Restart();
        return copy.sceneObject;
    }

    PooledParticles Make()
    {
        var o = EngineObject.Instantiate(template, parent);
        var copy = o.AddComponent<PooledParticles>();
        copy.Collect();
        copy.StopAndClear();
        o.SetActive(false);
        _copies.Add(copy);
        return copy;
    }
}
