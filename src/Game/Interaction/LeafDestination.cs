using System.Numerics;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Interaction;

/// <summary>Drifts straight towards the target at a steady speed and stops within one step of it.</summary>
public class LeafDestination : Destination
{
    /// <summary>Units of the pipe's parent's frame per sixtieth of a second.</summary>
    public float speed = 0.3f;

    public LeafDestination(Vector2 position, Action callback = null) : base(position, callback) { }

    public override void Move()
    {
        var t = pipe.transform;
        var toTarget = position - t.localPosition;
        float distance = toTarget.Length();
        if (distance == 0f) return;
        t.localPosition += toTarget / distance * (speed * Chronos.chiTime);
    }

    public override bool Reaches() => Vector3.DistanceSquared(position, pipe.transform.localPosition) < speed * speed;
}
