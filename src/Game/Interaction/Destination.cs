using System.Numerics;

namespace PandaPipes.Game.Interaction;

/// <summary>
/// One leg of a pipe's flight: a target in the local frame of the pipe's parent and a callback run on arrival.
/// This base kind does not move and arrives at once.
/// </summary>
public class Destination
{
    public Vector3 position;
    public Action callback;
    /// <summary>The pipe this leg moves; stamped by the flight queue.</summary>
    public Pipe pipe;

    public static void DoNothing() { }

    public Destination(Vector2 position, Action callback = null)
    {
        this.position = new Vector3(position, 0);
        this.callback = callback ?? DoNothing;
    }

    public virtual bool Reaches() => true;

    public virtual void Move() { }

    public virtual void Finish() => callback();

    public override string ToString() => $"{GetType().Name}({position.X:0.###}, {position.Y:0.###})";
}
