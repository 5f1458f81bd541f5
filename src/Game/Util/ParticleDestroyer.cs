using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Util;

/// <summary>Destroys its object once the longest of its particle systems has finished (delay + duration + lifetime).</summary>
public class ParticleDestroyer : Component
{
    // One list for every one-shot: starts run one at a time on the frame loop, and a burst per note makes no garbage.
    static List<ParticleSystem> s_systems => UtilState.current.systems;

    protected override void Start()
    {
        // A pool's copy is played again, not destroyed: it hides itself when its bursts are over.
        if (GetComponent<PooledParticles>() != null) return;
        float t = 0f;
        s_systems.Clear();
        sceneObject.GetComponentsInChildren(s_systems, true);
        foreach (var ps in s_systems)
            t = MathF.Max(t, ps.startDelay + ps.duration + ps.startLifetime.max);
        s_systems.Clear();
        Destroy(sceneObject, t);
    }
}
