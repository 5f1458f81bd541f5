using PandaPipes.Engine.Particles;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Scene;
using PandaPipes.Game.Util;

namespace PandaPipes.Content;

/// <summary>
/// The common shape of the game's one-shot effects: one burst that fades out, then the object goes (or, for a
/// copy a pool plays again, hides until its next play).
/// </summary>
public static class OneShotBurst
{
    public static ParticleSystem Add(SceneObject o, Sprite sprite, int count, FloatRange lifetime, string layer, int order)
    {
        var ps = o.AddComponent<ParticleSystem>();
        ps.loop = false;
        ps.duration = 0.1f;
        ps.rateOverTime = 0f;
        ps.bursts.Add(new ParticleBurst(0f, count));
        // One burst at a time: a copy is played again only once its particles are gone.
        ps.maxParticles = count;
        ps.startLifetime = lifetime;
        ps.sprite = sprite;
        ps.colorOverLifetime = true;
        ps.sortingLayerName = layer;
        ps.sortingOrder = order;
        o.AddComponent<ParticleDestroyer>();
        return ps;
    }
}
