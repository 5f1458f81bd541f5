using System.Numerics;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Interaction;

/// <summary>Closes a quarter of the remaining distance every sixtieth of a second and lands exactly on the target.</summary>
public class LogDestination : Destination
{
    public LogDestination(Vector2 position, Action callback = null) : base(position, callback) { }

    public override void Move()
    {
        var t = pipe.transform;
        // A long frame must not throw the pipe past its target.
        float k = MathF.Min(1f, 0.25f * Chronos.chiTime);
        t.localPosition += (position - t.localPosition) * k;
        t.localRotation = 0f;
    }

    public override bool Reaches() => Vector3.Distance(position, pipe.transform.localPosition) < 0.01f;

    public override void Finish()
    {
        pipe.transform.localPosition = position;
        callback();
    }
}
