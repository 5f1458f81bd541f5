using System.Numerics;
using PandaPipes.Game.Util;

namespace PandaPipes.Game.Interaction;

/// <summary>Rises straight up at a steady speed until it is level with the target (the target's x is ignored).</summary>
public class LineDestination : Destination
{
    /// <summary>World units per sixtieth of a second.</summary>
    public float speed = 0.3f;

    public LineDestination(Vector2 position, Action callback = null) : base(position, callback) { }

    public override void Move() => pipe.transform.localPosition += new Vector3(0, speed * Chronos.chiTime, 0);

    public override bool Reaches() => position.Y <= pipe.transform.localPosition.Y;
}
