using PandaPipes.Engine.Rendering;

namespace PandaPipes.Engine.Particles;

/// <summary>Emits sprite particles from its object.</summary>
public sealed class ParticleSystem : Renderer
{
    /// <summary>Seconds one emission cycle lasts.</summary>
    public float duration = 5f;
    public bool loop = true;
    /// <summary>Seconds between Play and the first emission.</summary>
    public float startDelay;
    /// <summary>Seconds each particle lives.</summary>
    public FloatRange startLifetime = 5f;

    internal override void Draw(RenderContext ctx) { }

    public override RectF bounds => new(transform.position.X, transform.position.Y, 0, 0);
}
