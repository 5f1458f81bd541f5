using System.Numerics;
using PandaPipes.Engine.Scene;

namespace PandaPipes.Game.Util;

/// <summary>
/// Eases its local position to a target, covering <see cref="div"/> of the remaining distance per 60th of a second;
/// snaps when close and calls <see cref="callback"/> on the frame after.
/// </summary>
public class BasicMover : Component
{
    public float div = 0.3f;
    public float tX, tY;
    public bool anXY;
    /// <summary>Squared distance under which the mover snaps onto the target.</summary>
    public float threshold = 0.001f;
    /// <summary>Called each time the mover comes to rest; it stays set.</summary>
    public Action callback;

    public float TargetX
    {
        get => tX;
        set => Target(value, transform.localPosition.Y);
    }

    public float TargetY
    {
        get => tY;
        set => Target(transform.localPosition.X, value);
    }

    public Vector2 TargetXY
    {
        get => new(tX, tY);
        set => Target(value.X, value.Y);
    }

    void Target(float x, float y)
    {
        tX = x;
        tY = y;
        anXY = true;
        updating = true;
    }

    protected override void Awake() => updating = false;

    protected override void Update()
    {
        if (!anXY)
        {
            updating = false;
            callback?.Invoke();
            return;
        }
        var p = transform.localPosition;
        float chi = Chronos.chiTime;
        p.X += div * (tX - p.X) * chi;
        p.Y += div * (tY - p.Y) * chi;
        float dx = tX - p.X, dy = tY - p.Y;
        if (dx * dx + dy * dy < threshold)
        {
            p = new Vector3(tX, tY, p.Z);
            anXY = false;
        }
        transform.localPosition = p;
    }
}
