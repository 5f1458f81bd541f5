using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game;

/// <summary>Destroys its object once the longest of its particle systems has finished (delay + duration + lifetime).</summary>
public class ParticleDestroyer : Component
{
    protected override void Start()
    {
        float t = 0f;
        foreach (var ps in GetComponentsInChildren<ParticleSystem>(true))
            t = MathF.Max(t, ps.startDelay + ps.duration + ps.startLifetime.max);
        Destroy(sceneObject, t);
    }
}
