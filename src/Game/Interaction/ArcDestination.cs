using System.Numerics;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Interaction;

/// <summary>
/// A steering turn: sets off straight up and bends towards the target, handing over once it heads within 40° of it
/// or has turned more than 150° away from straight up.
/// </summary>
public class ArcDestination : Destination
{
    public float speed = 0.2f;
    /// <summary>Current heading in degrees; 0 is up, positive turns counter-clockwise.</summary>
    public float angle;
    public float targetAngle;

    public ArcDestination(Vector2 position, Action callback = null) : base(position, callback) { }

    public override void Move()
    {
        var t = pipe.transform;
        var p = t.localPosition;
        targetAngle = MathF.Atan2(p.X - position.X, position.Y - p.Y) * (180f / MathF.PI);
        angle = LerpAngle(angle, targetAngle, MathF.Min(1f, 0.3f * Chronos.chiTime));
        float rad = angle * (MathF.PI / 180f);
        t.localPosition += new Vector3(-MathF.Sin(rad), MathF.Cos(rad), 0) * (speed * Chronos.chiTime);
    }

    public override bool Reaches() => MathF.Abs(DeltaAngle(angle, targetAngle)) < 40f || MathF.Abs(angle) > 150f;

    /// <summary>The shortest signed turn from one heading to another, in −180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d < 0) d += 360f;
        if (d > 180f) d -= 360f;
        return d;
    }

    /// <summary>Interpolates along the shorter arc; the result is not wrapped.</summary>
    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * t;
}
