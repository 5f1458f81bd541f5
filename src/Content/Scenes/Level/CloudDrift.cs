using System.Numerics;
using PandaPipes.Engine.Scene;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Content;

/// <summary>A cloud sliding slowly across the sky and coming round again.</summary>
public sealed class CloudDrift : Component
{
    /// <summary>World units per second (negative drifts left).</summary>
    public float speed = 0.05f;
    public float halfRange = 5.5f;

    protected override void Update()
    {
        var p = transform.localPosition;
        float x = p.X + speed * Time.deltaTime;
        if (x > halfRange) x -= 2 * halfRange;
        else if (x < -halfRange) x += 2 * halfRange;
        transform.localPosition = new Vector3(x, p.Y, p.Z);
    }
}
