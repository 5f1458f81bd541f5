using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Util;

/// <summary>A slow endless rocking of the world rotation.</summary>
public class Wobbler : Component
{
    public float phase;
    /// <summary>Degrees.</summary>
    public float amplitude = 2f;
    /// <summary>Radians per 60th of a second.</summary>
    public float speed = 0.015f;

    protected override void Update()
    {
        phase += speed * Chronos.chiTime;
        transform.rotation = MathF.Sin(phase) * amplitude;
    }
}
