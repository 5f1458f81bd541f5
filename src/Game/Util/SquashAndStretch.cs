using System.Numerics;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Util;

/// <summary>A pulsing scale that keeps the area: width and height vary inversely around <see cref="masterScale"/>.</summary>
public class SquashAndStretch : Component
{
    /// <summary>Radians per 60th of a second.</summary>
    public float speed = 0.31415927f;
    public float amplitude = 0.5f;
    public float masterScale = 1f;
    public float targetMasterScale = 1f;
    public float phase;

    protected override void Update()
    {
        masterScale += (targetMasterScale - masterScale) * 0.2f;
        phase += speed * Chronos.chiTime;
        ApplyPhase(phase);
    }

    public void ApplyPhase(float p)
    {
        float stretch = MathF.Pow(1f + amplitude, MathF.Sin(p));
        transform.localScale = new Vector3(masterScale * stretch, masterScale / stretch, 1f);
    }

    protected override void OnDisable()
    {
        masterScale = 1f;
        ApplyPhase(0f);
    }
}
