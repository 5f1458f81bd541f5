/*
 * Collect caches the systems below this object, Restart replays them and turns updating on, and
 * Update waits until none is alive, then deactivates the object, which is how ParticlePool.Play
 * recognises an idle copy.
 */
using PandaPipes.Engine.Scene;

namespace PandaPipes.Engine.Particles;

/// <summary>A copy owned by a <see cref="ParticlePool"/>: it hides itself once all its systems have finished.</summary>
public sealed class PooledParticles : Component
{
    ParticleSystem[] _systems = Array.Empty<ParticleSystem>();

    internal void Collect() => _systems = GetComponentsInChildren<ParticleSystem>(true);

    internal void StopAndClear()
    {
        foreach (var ps in _systems)
        {
            ps.Stop();
            ps.Clear();
        }
    }

    internal void Restart()
    {
        foreach (var ps in _systems)
        {
            // Play returns at once while a system is emitting, so Stop must come first.
            ps.Stop();
            ps.Clear();
            ps.Play();
        }
        updating = true;
    }

    protected internal override void Update()
    {
        foreach (var ps in _systems)
            if (ps.IsAlive()) return;
        updating = false;
        sceneObject.SetActive(false);
    }
}
